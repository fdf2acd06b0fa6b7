using System.Formats.Tar;
using System.IO.Compression;

namespace Tamberlin.Archiver;

/// <summary>A gzip-compressed tar of the folder, each file with its mode and owned by no one in particular.</summary>
internal static class TarPacker
{
    public static void Pack(string folder, string output)
    {
        using var file = File.Create(output);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var (path, name) in ReleaseFiles.Of(folder))
        {
            using var data = File.OpenRead(path);
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, name)
            {
                DataStream = data,
                Mode = ReleaseFiles.Mode(path),
                ModificationTime = File.GetLastWriteTimeUtc(path),
            });
        }
    }
}
