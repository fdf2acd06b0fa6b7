using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>Collects the log's warnings, with the log switched on (the scene's ad manager switches it off).</summary>
internal sealed class WarningLog : ILogSink, IDisposable
{
    private readonly bool wasOn = Log.Enabled;

    public WarningLog()
    {
        Log.Enabled = true;
        Log.AddSink(this);
    }

    public List<string> Lines { get; } = [];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Lines.Add(message);
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = wasOn;
    }
}
