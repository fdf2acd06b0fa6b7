using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tamberlin.Engine.Tests.Storage;

/// <summary>
/// Makes a folder refuse new files until disposed: by its mode for an ordinary user, by the immutable
/// attribute for root (whom modes do not stop).
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private static readonly Lazy<bool> Supported = new(Probe);
    private readonly string path;
    private readonly UnixFileMode mode;

    private ReadOnlyFolder(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        if (Environment.IsPrivilegedProcess) Run("chattr", "+i", path);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    public static bool CanBeMade => Supported.Value;

    public static ReadOnlyFolder Make(string path) => new(path);

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess) Run("chattr", "-i", path);
        else File.SetUnixFileMode(path, mode);
    }

    private static bool Probe()
    {
        using var temp = new TempFolder();
        try
        {
            using (Make(temp.Path))
            {
                File.WriteAllText(temp.File("probe"), "");
            }

            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new IOException($"{program} failed: {process.StandardError.ReadToEnd()}");
    }
}

/// <summary>A test that needs <see cref="ReadOnlyFolder"/>; skipped where the machine cannot make one.</summary>
internal sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows() || !ReadOnlyFolder.CanBeMade) Skip = "this machine cannot make a folder read-only for the test's user";
    }
}
