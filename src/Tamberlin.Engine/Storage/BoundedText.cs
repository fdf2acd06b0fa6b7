using System.Text;

namespace Tamberlin.Engine;

/// <summary>
/// Reads a text file a player or a test hands the game, up to a size: a file past it (or a device that
/// never ends, such as /dev/zero) is an <see cref="IOException"/> saying so, instead of filling memory;
/// so is anything but a plain file (a FIFO would hold the game at its start for good).
/// </summary>
public static class BoundedText
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>The file's UTF-8 text, without a byte-order mark.</summary>
    public static string Read(string path, int maxBytes)
    {
        if (FileKind.NotRegularReason(path) is { } reason) throw new IOException(reason);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, ChunkBytes, FileOptions.SequentialScan);
        using var text = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = file.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (text.Length + read > maxBytes) throw new IOException($"it is larger than {Describe(maxBytes)}");
            text.Write(chunk, 0, read);
        }
        return new UTF8Encoding(false).GetString(text.GetBuffer(), 0, (int)text.Length).TrimStart('\uFEFF');
    }

    private static string Describe(int bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes / 1024} KB";
}
