namespace Tamberlin.Archiver;

/// <summary>A folder's files in a fixed order, each with its name in the archive (forward slashes, under the folder's own name).</summary>
internal static class ReleaseFiles
{
    public static IEnumerable<(string Path, string Name)> Of(string folder)
    {
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        var parent = Path.GetDirectoryName(root)!;
        return Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => (path, Path.GetRelativePath(parent, path).Replace(Path.DirectorySeparatorChar, '/')));
    }

    /// <summary>The file's permission bits; on Windows, where files have none, executables by their name.</summary>
    public static UnixFileMode Mode(string path)
    {
        if (!OperatingSystem.IsWindows()) return File.GetUnixFileMode(path);
        const UnixFileMode readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        return Path.GetExtension(path).Length == 0 ? readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute : readable;
    }
}
