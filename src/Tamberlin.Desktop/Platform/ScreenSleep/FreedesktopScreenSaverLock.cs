using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Tamberlin.Desktop.Platform.ScreenSleep;

/// <summary>
/// Linux: asks the desktop's screensaver service on the session bus (org.freedesktop.ScreenSaver) to
/// hold off the screensaver and the display's power-off, through the dbus-send tool. The service
/// answers a cookie that gives the hold back. The bus is the one the desktop session names, or the
/// session's usual socket; with neither there is no session to ask (and none is started for the game).
/// </summary>
internal sealed class FreedesktopScreenSaverLock(string? sessionBusAddress = null) : IScreenAwakeLock
{
    public const string ApplicationName = "Tamberlin";
    public const string Reason = "A run is under way";
    private const string Service = "org.freedesktop.ScreenSaver";
    private const int ReplyTimeoutMilliseconds = 3000;
    private static readonly TimeSpan ToolWait = TimeSpan.FromSeconds(10);

    private readonly string? busAddress = sessionBusAddress ?? SessionBusAddress();
    private uint? cookie;

    public string? Take()
    {
        if (busAddress is null) return "no desktop session bus is running, so there is no screensaver service to ask.";
        var (ok, output) = Call("Inhibit", $"string:{ApplicationName}", $"string:{Reason}");
        if (!ok) return output;
        // The literal reply is "uint32 N".
        var words = output.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words is not [.., "uint32", var number] || !uint.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var taken))
            return $"the screensaver service answered \"{output.Trim()}\" instead of a cookie.";
        cookie = taken;
        return null;
    }

    public void Release()
    {
        if (cookie is not { } given) return;
        cookie = null;
        Call("UnInhibit", $"uint32:{given.ToString(CultureInfo.InvariantCulture)}");
    }

    private (bool Ok, string Output) Call(string method, params string[] arguments)
    {
        var start = new ProcessStartInfo("dbus-send")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])["--session", "--print-reply=literal", $"--reply-timeout={ReplyTimeoutMilliseconds}",
            $"--dest={Service}", "/org/freedesktop/ScreenSaver", $"{Service}.{method}", .. arguments])
            start.ArgumentList.Add(argument);
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = busAddress;
        try
        {
            using var tool = Process.Start(start)!;
            var error = tool.StandardError.ReadToEndAsync();
            string output = tool.StandardOutput.ReadToEnd();
            if (!tool.WaitForExit(ToolWait))
            {
                tool.Kill();
                return (false, "the session bus did not answer.");
            }
            if (tool.ExitCode == 0) return (true, output);
            var why = error.Result.Trim();
            return (false, why.Length > 0 ? $"the session bus said: {why}" : $"dbus-send ended with code {tool.ExitCode}.");
        }
        catch (Win32Exception)
        {
            return (false, "dbus-send, which asks the screensaver service, is not installed.");
        }
    }

    private static string? SessionBusAddress()
    {
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } named) return named;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return null;
        var socket = Path.Combine(runtime, "bus");
        return File.Exists(socket) ? $"unix:path={socket}" : null;
    }
}
