/*
 * Checks on real files that AtomicFile replaces a file whole or leaves it alone, and that links
 * are neither followed nor mistaken for files. xUnit builds a new instance for each test, so each
 * has its own temporary folder, removed by Dispose. Several tests list that folder to show that no
 * temporary file stays behind.
 */
namespace Tamberlin.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string Target => temp.File("notifications.json");

    private string Victim => temp.File("victim.txt");

    // The names a writer of old used beside its file; a link left at one must not be written through.
    [Theory]
    [InlineData(".tmp")]
    [InlineData(".writing")]
    public void ALinkAtATemporaryNameIsNotWrittenThrough(string suffix)
    {
        File.WriteAllText(Victim, "keep me");
        File.CreateSymbolicLink(Target + suffix, Victim);

        AtomicFile.WriteText(Target, "new");

        Assert.Equal("keep me", File.ReadAllText(Victim));
        Assert.Equal("new", File.ReadAllText(Target));
        // Exactly these three entries: the planted link is still there, and the write left nothing
        // of its own.
        Assert.Equal([Target, Target + suffix, Victim], Directory.GetFileSystemEntries(temp.Path).Order());
    }

    [Fact]
    public void ALinkAtTheFileItselfIsReplacedNotFollowed()
    {
        File.WriteAllText(Victim, "keep me");
        File.CreateSymbolicLink(Target, Victim);

        AtomicFile.WriteText(Target, "new");

        Assert.Equal("keep me", File.ReadAllText(Victim));
        // A null link target means the path now holds an ordinary file.
        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.Equal("new", File.ReadAllText(Target));
    }

    [Fact]
    public void AWriteThatFailsLeavesTheOldFileAndNoTemporaryOne()
    {
        File.WriteAllText(Target, "old");

        // The callback fails after writing part of the data; the exception must reach the caller,
        // and the half-written text must not reach the target.
        Assert.Throws<IOException>(() => AtomicFile.Write(Target, stream =>
        {
            stream.Write("half"u8);
            throw new IOException("the disk is full");
        }));
        // Returning false from the callback is the quiet way to give up: Replace reports false and
        // keeps the old file.
        Assert.False(AtomicFile.Replace(Target, ".png", _ => false));

        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFileSystemEntries(temp.Path));
    }

    [Fact]
    public void EachWriteUsesATemporaryNameOfItsOwn()
    {
        var seen = new HashSet<string>();
        // The set drops repeated names, so a count of 20 after 20 calls means that no temporary
        // name came back.
        for (int i = 0; i < 20; i++)
            AtomicFile.Replace(Target, ".png", temporary => seen.Add(Path.GetFileName(temporary)) && File.Exists(temporary));

        Assert.Equal(20, seen.Count);
        Assert.All(seen, name => Assert.EndsWith(".png", name));
    }

    [Fact]
    public void ALinkIsNamedWithWhereItPointsAndAFileOrNothingIsNot()
    {
        File.WriteAllText(Victim, "");
        File.CreateSymbolicLink(Target, Victim);

        // A link yields a text that includes its target; an ordinary file and a missing path both
        // yield null.
        Assert.Contains(Victim, ForeignLink.Reason(Target));
        Assert.Null(ForeignLink.Reason(Victim));
        Assert.Null(ForeignLink.Reason(temp.File("missing")));
    }
}
