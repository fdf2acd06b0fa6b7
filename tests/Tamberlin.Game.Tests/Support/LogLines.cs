using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>
/// Collects every log line until disposed, then puts the log's switch back as it found it. Game
/// components switch the log off as they wake, so a test switches it on where the lines count.
/// </summary>
internal sealed class LogLines : ILogSink, IDisposable
{
    private readonly bool wasOn = Log.Enabled;

    public LogLines()
    {
        Log.AddSink(this);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = wasOn;
    }
}
