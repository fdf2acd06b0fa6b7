using Tamberlin.Desktop.Tests.Packaging;

namespace Tamberlin.Desktop.Tests.Release;

/// <summary>
/// The archives packaging/release.sh wrote, in the folder TAMBERLIN_RELEASE_DIR names (its artifacts/),
/// named Tamberlin-VERSION-RUNTIME with the version of Directory.Build.props.
/// </summary>
internal static class ReleaseArchive
{
    public const string FolderVariable = "TAMBERLIN_RELEASE_DIR";

    public static string? Folder => Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } folder ? folder : null;

    public static string Name(string runtime) => $"Tamberlin-{Checkout.Version}-{runtime}";

    public static string FileName(string runtime) => Name(runtime) + (runtime.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip");

    public static string PathOf(string runtime) => System.IO.Path.Combine(Folder ?? "", FileName(runtime));

    /// <summary>Null when the archive is there to check; otherwise why the test is skipped.</summary>
    public static string? Missing(string runtime)
    {
        if (Folder is null) return $"{FolderVariable} is unset: set it to the artifacts/ folder of packaging/release.sh to check the release archives (.ci/run does)";
        if (!File.Exists(PathOf(runtime))) return $"No {FileName(runtime)} in {Folder} (packaging/release.sh {runtime} makes it)";
        return null;
    }
}
