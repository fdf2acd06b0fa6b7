using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// raylib's own messages go to the log file only, not to the console, and below warnings not at all.
/// They bypass the engine log's off switch: they are about the machine, not the game.
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private static ILogSink? target;

    public static void RouteTo(ILogSink sink)
    {
        target = sink;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var sink = target;
        if (sink is null || level < (int)TraceLogLevel.Warning) return;
        var text = Logging.GetLogMessage((nint)format, (nint)args);
        sink.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, "raylib: " + text);
    }
}
