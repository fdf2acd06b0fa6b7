namespace Tamberlin.Engine;

/// <summary>Without a host nothing is drawn, so there is nothing to capture.</summary>
internal sealed class NoScreenshots : IScreenshotService
{
    public void Capture(string path, int superSize = 1) => Log.Info($"Nothing is drawn on this host; no screenshot written to '{path}'.");
}
