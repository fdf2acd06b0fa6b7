/*
 * Checks that FileLogSink keeps the last session's log and that trouble with the file ends up in
 * Problem and not in an exception. Each test works in a fresh temporary folder that Dispose
 * deletes. The full-disk test mounts a small file system over that folder and has to unmount it
 * before Dispose runs.
 */
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Tests.EndToEnd;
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
        // The first sink is disposed by now, so its file is closed and complete when the second
        // one sets it aside as ".previous".
        using (var second = new FileLogSink(path)) second.Write(LogLevel.Warning, "second session");

        Assert.Contains("first session", File.ReadAllText(path + ".previous"));
        var now = File.ReadAllText(path);
        Assert.Contains("WARN  second session", now);
        Assert.DoesNotContain("first session", now);
    }

    [Fact]
    public void AFolderThatRefusesTheFileLeavesTheLogOffWithAReason()
    {
        // The folder "missing" is never created, so the file cannot be opened; neither the
        // constructor nor Write may throw because of it.
        var path = Path.Combine(folder, "missing", "tamberlin.log");
        using var sink = new FileLogSink(path);

        sink.Write(LogLevel.Info, "nowhere to go");

        Assert.Contains(path, sink.Problem);
        Assert.Contains("goes on without it", sink.Problem);
    }

    [RootFact]
    public void AFullDiskStopsTheLogAtTheFirstFailedLine()
    {
        // A small disk of its own, filled up before the log starts.
        Assert.Equal(0, RootFactAttribute.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder));
        try
        {
            var path = Path.Combine(folder, "tamberlin.log");
            Fill(Path.Combine(folder, "filler"));
            using var sink = new FileLogSink(path);
            // An empty file can still be created on the full disk, so there is no problem to
            // report until a line is written.
            Assert.Null(sink.Problem);

            sink.Write(LogLevel.Info, "one");
            // A write after the failed one must pass quietly too.
            sink.Write(LogLevel.Info, "two");

            Assert.Contains("No space left", sink.Problem);
        }
        finally
        {
            // The sink is disposed at the end of the try block, before this runs; a file still
            // open would keep the disk busy. A mounted folder could not be deleted by Dispose.
            RootFactAttribute.Run("umount", folder);
        }
    }

    [Fact]
    public void ALinkWhereTheLogShouldBeIsLeftAloneWithAReason()
    {
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "keep me");
        var path = Path.Combine(folder, "tamberlin.log");
        File.CreateSymbolicLink(path, victim);

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "a line");
            Assert.Contains("is a link to", sink.Problem);
        }

        // Writing through the link would change this file, and setting the log aside would move
        // the link. The checks here rule out both.
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(victim, new FileInfo(path).LinkTarget);
        Assert.False(File.Exists(path + ".previous"));
    }

    /// <summary>
    /// Returns only when a write fails, so call it on a small disk made for the purpose: anywhere
    /// else it would use up the real one.
    /// </summary>
    private static void Fill(string path)
    {
        try
        {
            using var filler = File.OpenWrite(path);
            var block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }
}
