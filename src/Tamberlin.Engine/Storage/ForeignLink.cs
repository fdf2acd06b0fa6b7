namespace Tamberlin.Engine;

/// <summary>
/// The game makes no links in its data folder, so one found where its own file or folder should be
/// was put there by someone else: following it would write wherever it points. Such a file is not
/// used, and the report says so.
/// </summary>
public static class ForeignLink
{
    /// <summary>Why <paramref name="path"/> is left alone; null when it is no link (or is not there).</summary>
    public static string? Reason(string path) =>
        new FileInfo(path).LinkTarget is { } target ? $"it is a link to '{target}', which the game did not make, and is left alone" : null;
}
