using System.Reflection;

namespace Tamberlin.Desktop.Hosting;

/// <summary>The game's version, as the build set it (Directory.Build.props); --version prints it.</summary>
internal static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
