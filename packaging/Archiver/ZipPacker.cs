using System.IO.Compression;

namespace Tamberlin.Archiver;

/// <summary>
/// A .zip whose entries carry their Unix modes (the high half of the external attributes, as Info-ZIP
/// and macOS's Archive Utility read them), so an app bundle's executable stays executable.
/// </summary>
internal static class ZipPacker
{
    private const int RegularFile = 0x8000;

    public static void Pack(string folder, string output)
    {
        File.Delete(output);
        using var zip = ZipFile.Open(output, ZipArchiveMode.Create);
        foreach (var (path, name) in ReleaseFiles.Of(folder))
        {
            var entry = zip.CreateEntryFromFile(path, name, CompressionLevel.SmallestSize);
            entry.ExternalAttributes = (RegularFile | (int)ReleaseFiles.Mode(path)) << 16;
        }
    }
}
