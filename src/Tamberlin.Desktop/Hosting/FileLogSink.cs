using System.Globalization;
using System.Text;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Appends log lines to the data folder's log file. The previous session's log is kept once, beside it,
/// so a file never grows without bound. A folder that refuses the file, or a disk that fills up, costs
/// the log and nothing else: <see cref="Problem"/> says why, once, and the game goes on.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        Path = path;
        if (ForeignLink.Reason(path) is { } link)
        {
            Fail(link);
            return;
        }
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".previous", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The old log stays where it is; this session's lines are added after it.
        }
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex.Message);
        }
    }

    public string Path { get; }

    /// <summary>Why the log is not being written; null while it is.</summary>
    public string? Problem { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.Write(DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture));
                writer.Write(level switch { LogLevel.Warning => " WARN  ", LogLevel.Error => " ERROR ", _ => " INFO  " });
                writer.WriteLine(message);
            }
            catch (IOException ex)
            {
                Fail(ex.Message);
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    // The console is the one place left to say it; the host shows it in the window too.
    private void Fail(string reason)
    {
        Problem = $"The log cannot be written to '{Path}' ({reason}); the game goes on without it.";
        Console.Error.WriteLine($"Tamberlin: {Problem}");
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // What was left in the buffer has nowhere to go.
        }
        writer = null;
    }
}
