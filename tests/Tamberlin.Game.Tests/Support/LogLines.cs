using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>Collects every log line with the log switched on for the collection (game components switch it off).</summary>
internal sealed class LogLines : ILogSink, IDisposable
{
    private readonly bool wasOn = Log.Enabled;

    public LogLines()
    {
        Log.AddSink(this);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = wasOn;
    }
}
