using Tamberlin.Engine;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Desktop.Hosting;

/// <summary>Where the player's configuration file lives, and putting what it says in force before the first scene.</summary>
internal static class ConfigFolder
{
    public const string FileName = "config.json";

    /// <summary>The platform's per-user configuration file of the game.</summary>
    public static string ResolveFile(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            var appData = environment("APPDATA");
            if (string.IsNullOrEmpty(appData)) appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, "Tamberlin", FileName);
        }
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Tamberlin", FileName);
        var xdg = environment("XDG_CONFIG_HOME");
        // A relative XDG_CONFIG_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tamberlin", FileName);
        return Path.Combine(home, ".config", "tamberlin", FileName);
    }

    /// <summary>
    /// Reads the file the command line names (which must exist), else the player's own; sets
    /// <see cref="GameConfiguration.Current"/> and logs every fault. Returns the error the player should see, if any.
    /// </summary>
    public static string? Apply(string? commandLineFile, Func<string, string?> environment)
    {
        var path = commandLineFile is null ? ResolveFile(environment) : Path.GetFullPath(commandLineFile);
        var load = GameConfigurationFile.Load(path, required: commandLineFile is not null);
        foreach (var warning in load.Warnings) Log.Notice(warning);
        if (load.Error is not null) Log.Notice(load.Error);
        GameConfiguration.Current = load.Configuration;
        return load.Error;
    }
}
