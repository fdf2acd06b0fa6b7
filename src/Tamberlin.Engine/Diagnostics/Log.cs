namespace Tamberlin.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Receives log lines; the desktop writes them to a file and the console, tests collect them.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine log. <see cref="Enabled"/> is the off switch the game uses for its own lines; host
/// notices (a missing audio device, a damaged store) and failures go out whatever the switch says.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly Lock Gate = new();

    public static bool Enabled { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Info(string message) => Emit(LogLevel.Info, message, force: false);

    public static void Warning(string message) => Emit(LogLevel.Warning, message, force: false);

    public static void Error(string message) => Emit(LogLevel.Error, message, force: false);

    /// <summary>A line from the host about the machine or the data folder; never silenced.</summary>
    public static void Notice(string message) => Emit(LogLevel.Warning, message, force: true);

    /// <summary>Something the engine or the host failed to do (a component that threw, a file not written); never silenced.</summary>
    public static void Failure(string message) => Emit(LogLevel.Error, message, force: true);

    private static void Emit(LogLevel level, string message, bool force)
    {
        if (!force && !Enabled) return;
        lock (Gate)
        {
            foreach (var s in Sinks) s.Write(level, message);
        }
    }
}
