using System.Globalization;
using System.Text;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Appends log lines to the data folder's log file. The previous session's log is kept once, beside it,
/// so a file never grows without bound.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly Lock gate = new();

    public FileLogSink(string path)
    {
        if (File.Exists(path)) File.Move(path, path + ".previous", overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer.Write(DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.Write(level switch { LogLevel.Warning => " WARN  ", LogLevel.Error => " ERROR ", _ => " INFO  " });
            writer.WriteLine(message);
        }
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
