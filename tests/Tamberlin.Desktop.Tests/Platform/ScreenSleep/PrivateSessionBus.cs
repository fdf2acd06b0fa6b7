using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tamberlin.Desktop.Tests.Platform.ScreenSleep;

/// <summary>
/// A session bus of the test's own, in a temporary folder, and on it (when asked) a stand-in
/// org.freedesktop.ScreenSaver that hands out cookies from 42 on and writes each call it takes as a line.
/// Both processes are ended, by their own handles, when it is disposed.
/// </summary>
internal sealed class PrivateSessionBus : IDisposable
{
    // The system's Python, where Debian's GLib bindings are.
    public static readonly string PythonPath = File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : ScreenSaverBusFactAttribute.Python;

    private const string ServiceScript = """
        import sys
        from gi.repository import Gio, GLib
        xml = '''<node><interface name="org.freedesktop.ScreenSaver">
        <method name="Inhibit"><arg type="s" direction="in"/><arg type="s" direction="in"/><arg type="u" direction="out"/></method>
        <method name="UnInhibit"><arg type="u" direction="in"/></method></interface></node>'''
        info = Gio.DBusNodeInfo.new_for_xml(xml).interfaces[0]
        cookie = [41]
        def call(conn, sender, path, iface, method, params, invocation):
            if method == "Inhibit":
                cookie[0] += 1
                print("inhibit", *params.unpack(), cookie[0], sep="|", flush=True)
                invocation.return_value(GLib.Variant("(u)", (cookie[0],)))
            else:
                print("uninhibit", *params.unpack(), sep="|", flush=True)
                invocation.return_value(None)
        flags = Gio.DBusConnectionFlags.AUTHENTICATION_CLIENT | Gio.DBusConnectionFlags.MESSAGE_BUS_CONNECTION
        bus = Gio.DBusConnection.new_for_address_sync(sys.argv[1], flags, None, None)
        bus.register_object("/org/freedesktop/ScreenSaver", info, call, None)
        Gio.bus_own_name_on_connection(bus, "org.freedesktop.ScreenSaver", Gio.BusNameOwnerFlags.NONE, lambda *a: print("ready", flush=True), None)
        GLib.MainLoop().run()
        """;

    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("tamberlin-bus-").FullName;
    private readonly Process daemon;
    private Process? service;

    public PrivateSessionBus()
    {
        daemon = Start("dbus-daemon", "--session", "--nofork", "--print-address=1", $"--address=unix:path={Path.Combine(folder, "bus")}");
        var address = daemon.StandardOutput.ReadLineAsync();
        Assert.True(address.Wait(Wait) && address.Result is not null, "dbus-daemon did not say its address");
        Address = address.Result!;
    }

    public string Address { get; }

    /// <summary>The calls the stand-in service took, in order.</summary>
    public BlockingCollection<string> Calls { get; } = [];

    public void StartScreenSaver()
    {
        var script = Path.Combine(folder, "screensaver.py");
        File.WriteAllText(script, ServiceScript);
        service = Start(PythonPath, script, Address);
        service.OutputDataReceived += (_, line) => { if (line.Data is { } text) Calls.Add(text); };
        service.BeginOutputReadLine();
        Assert.Equal("ready", NextCall());
    }

    public string NextCall() => Calls.TryTake(out var call, Wait) ? call : "(none within 10 s)";

    public void Dispose()
    {
        foreach (var process in new[] { service, daemon })
        {
            if (process is null) continue;
            if (!process.HasExited) process.Kill();
            process.WaitForExit(Wait);
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    private static Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }
}
