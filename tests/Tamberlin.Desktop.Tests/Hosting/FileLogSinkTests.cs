using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>The log file: kept for one session back, and never a reason for the game to stop.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tamberlin-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheLastSessionIsKeptBesideTheNewLog()
    {
        var path = Path.Combine(folder, "tamberlin.log");
        using (var first = new FileLogSink(path)) first.Write(LogLevel.Info, "first session");
        using (var second = new FileLogSink(path)) second.Write(LogLevel.Warning, "second session");

        Assert.Contains("first session", File.ReadAllText(path + ".previous"));
        var now = File.ReadAllText(path);
        Assert.Contains("WARN  second session", now);
        Assert.DoesNotContain("first session", now);
    }

    [Fact]
    public void AFolderThatRefusesTheFileLeavesTheLogOffWithAReason()
    {
        var path = Path.Combine(folder, "missing", "tamberlin.log");
        using var sink = new FileLogSink(path);

        sink.Write(LogLevel.Info, "nowhere to go");

        Assert.Contains(path, sink.Problem);
        Assert.Contains("goes on without it", sink.Problem);
    }

    [LinuxFact]
    public void AFullDiskStopsTheLogAtTheFirstFailedLine()
    {
        // The log is a link to a device that is always full; the old log cannot be moved aside either.
        var path = Path.Combine(folder, "tamberlin.log");
        File.CreateSymbolicLink(path, "/dev/full");
        Directory.CreateDirectory(path + ".previous");
        using var sink = new FileLogSink(path);
        Assert.Null(sink.Problem);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Info, "two");

        Assert.Contains("No space left", sink.Problem);
    }
}
