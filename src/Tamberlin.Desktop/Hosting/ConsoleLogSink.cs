using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>Warnings and errors also go to the console's error stream; information stays in the file.</summary>
internal sealed class ConsoleLogSink(TextWriter error) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        error.WriteLine(level == LogLevel.Error ? $"Tamberlin error: {message}" : $"Tamberlin: {message}");
    }
}
