using System.Security.Cryptography;
using System.Text;

namespace Tamberlin.Engine;

/// <summary>
/// Replaces a file whole: the new content goes to a temporary file beside it, under a name no one
/// can guess and created only if nothing is there (so never through a link someone left in its
/// place), then is renamed over the file, which replaces a link at the path instead of writing
/// through it. A kill mid-write leaves the old file or the new one; a failed write leaves no
/// temporary file behind.
/// </summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text, bool flushToDisk = false) =>
        Write(path, stream => stream.Write(new UTF8Encoding(false).GetBytes(text)), flushToDisk);

    public static void Write(string path, Action<FileStream> write, bool flushToDisk = false) =>
        Replace(path, ".tmp", temporary =>
        {
            using var stream = new FileStream(temporary, FileMode.Open, FileAccess.Write, FileShare.None);
            write(stream);
            if (flushToDisk) stream.Flush(flushToDisk: true);
            return true;
        });

    /// <summary>
    /// For writers that take a path, such as the native image writer: it is handed the temporary
    /// file, already created (empty) by this process, whose name ends in <paramref name="extension"/>.
    /// False, and the file left as it was, when the writer says it failed.
    /// </summary>
    public static bool Replace(string path, string extension, Func<string, bool> writeTo)
    {
        var full = Path.GetFullPath(path);
        var temporary = $"{full}.{RandomNumberGenerator.GetHexString(16, lowercase: true)}{extension}";
        try
        {
            new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            if (!writeTo(temporary))
            {
                File.Delete(temporary);
                return false;
            }
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The folder refuses this too; the write's own failure is what gets reported.
        }
    }
}
