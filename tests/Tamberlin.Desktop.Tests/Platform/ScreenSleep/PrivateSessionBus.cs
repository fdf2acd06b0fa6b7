using System.Diagnostics;

namespace Tamberlin.Desktop.Tests.Platform.ScreenSleep;

/// <summary>
/// A session bus of the test's own, in a temporary folder, and on it (when asked) the stand-in
/// screensaver service. The bus's process is ended, by its own handle, when it is disposed.
/// </summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("tamberlin-bus-").FullName;
    private readonly Process daemon;
    private ScreenSaverStandIn? service;

    public PrivateSessionBus()
    {
        daemon = Start("dbus-daemon", "--session", "--nofork", "--print-address=1", $"--address=unix:path={Path.Combine(folder, "bus")}");
        var address = daemon.StandardOutput.ReadLineAsync();
        Assert.True(address.Wait(Wait) && address.Result is not null, "dbus-daemon did not say its address");
        Address = address.Result!;
    }

    public string Address { get; }

    /// <summary>Puts the stand-in screensaver service on the bus; it owns its name once this returns.</summary>
    public void StartScreenSaver() => service = new ScreenSaverStandIn(Address);

    /// <summary>The next call the stand-in service took.</summary>
    public string NextCall() => service!.Calls.TryTake(out var call, Wait) ? call : "(none within 10 s)";

    public void Dispose()
    {
        service?.Dispose();
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit(Wait);
        daemon.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }
}
