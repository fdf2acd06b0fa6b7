/*
 * Registers itself as a log sink when constructed and unregisters on Dispose, so tests hold it in
 * a using declaration and search Lines.
 */
namespace Tamberlin.Engine.Tests.Presentation;

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    public readonly List<string> Lines = [];

    public LogCapture() => Log.AddSink(this);

    public void Write(LogLevel level, string message) => Lines.Add(message);

    public void Dispose() => Log.RemoveSink(this);
}
