namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Makes the data folder one game's at a time: each game keeps its progress in memory and writes it
/// back, so two on one folder would overwrite each other's coins and records. The lock file is held
/// open with no sharing for the life of the process (an exclusive flock on Linux and macOS, a share
/// lock on Windows); the system lets it go when the process ends, however it ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tamberlin.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>Takes the folder's lock, or says plainly why the game cannot start on it.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (new FileInfo(path).LinkTarget is { } target)
            throw new HostStartException($"Tamberlin cannot use the data folder {folder}: {FileName} is a link to {target}, which the game did not make", HostExitCodes.DataFolder);
        try
        {
            return new DataFolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite)
                ?? Open(path, FileMode.Open, FileAccess.Read));
        }
        catch (IOException)
        {
            throw new HostStartException($"Tamberlin is already running with the data folder {folder}", HostExitCodes.AlreadyRunning);
        }
    }

    public void Dispose() => file?.Dispose();

    /// <summary>
    /// The file locked; null when the folder refuses it (read-only, full), where no game can save
    /// anyway. Throws <see cref="IOException"/> when another process holds it.
    /// </summary>
    private static FileStream? Open(string path, FileMode mode, FileAccess access)
    {
        try
        {
            return new FileStream(path, mode, access, FileShare.None);
        }
        catch (IOException) when (!File.Exists(path))
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
