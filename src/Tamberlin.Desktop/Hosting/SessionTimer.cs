namespace Tamberlin.Desktop.Hosting;

/// <summary>The command line's timed actions: one screenshot at a given time, and quitting after a time.</summary>
internal sealed class SessionTimer(HostOptions options)
{
    private bool screenshotTaken;

    /// <summary>A screenshot is asked for and due at <paramref name="elapsed"/> seconds (or the session ends now).</summary>
    public bool ScreenshotDue(double elapsed, bool ending) =>
        options.ScreenshotPath is not null && !screenshotTaken && (elapsed >= options.ScreenshotAt || ending);

    public void ScreenshotDone() => screenshotTaken = true;

    public bool QuitDue(double elapsed) => options.QuitAfter is { } limit && elapsed >= limit;
}
