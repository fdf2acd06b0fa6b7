namespace Tamberlin.Desktop.Hosting;

/// <summary>Where the store, the log and screenshots live on this machine.</summary>
internal static class DataFolder
{
    public const string StoreFileName = "prefs.db";
    public const string LogFileName = "tamberlin.log";
    public const string ScreenshotFolderName = "screenshots";

    /// <summary>The platform's per-user data folder for the game, unless <paramref name="overridePath"/> names one.</summary>
    public static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (OperatingSystem.IsWindows())
        {
            var appData = environment("APPDATA");
            if (string.IsNullOrEmpty(appData)) appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, "Tamberlin");
        }
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Tamberlin");
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tamberlin");
        return Path.Combine(home, ".local", "share", "tamberlin");
    }

    /// <summary>
    /// Creates the folder if missing; a clear message if it cannot be. A folder that exists but refuses
    /// new files is still used: the store then keeps changes in memory and says so.
    /// </summary>
    public static string Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException($"Tamberlin cannot use the data folder {path}: {ex.Message}", HostExitCodes.DataFolder);
        }
    }
}
