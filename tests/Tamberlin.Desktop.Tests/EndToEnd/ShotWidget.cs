/*
 * Reads one widget's JSON through Of into an immutable record, which is then queried by path and
 * printed on a single line.
 */
using System.Text.Json;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>One widget of a --dump-ui shot, as the layout rules read it.</summary>
internal sealed record ShotWidget(string Path, string Kind, string? Text, WindowRect Rect, float? FontPx, bool? Fits, bool Covered)
{
    public bool IsText => Kind == "text";

    /// <summary>Listed and not hidden by a modal layer or a full-screen ad.</summary>
    public bool Visible => !Covered;

    /// <summary>
    /// The added slash demands a whole path segment: "Card/Back" is an ancestor of
    /// "Card/Back/Label", but not of "Card/Backdrop" or of itself.
    /// </summary>
    public bool IsAncestorOf(ShotWidget other) => other.Path.StartsWith(Path + "/", StringComparison.Ordinal);

    public override string ToString() =>
        Text is null ? $"{Kind} {Path} {Rect}" : $"{Kind} {Path} \"{Shorten(Text)}\" {Rect}";

    /// <summary>
    /// A missing path or kind throws; missing text, font_px or fits gives null, and missing covered
    /// counts as not covered.
    /// </summary>
    public static ShotWidget Of(JsonElement widget) => new(
        widget.GetProperty("path").GetString()!,
        widget.GetProperty("kind").GetString()!,
        widget.TryGetProperty("text", out var text) ? text.GetString() : null,
        WindowRect.Of(widget),
        widget.TryGetProperty("font_px", out var size) ? size.GetSingle() : null,
        widget.TryGetProperty("fits", out var fits) ? fits.GetBoolean() : null,
        widget.TryGetProperty("covered", out var covered) && covered.GetBoolean());

    private static string Shorten(string text)
    {
        var line = text.Replace("\n", " | ", StringComparison.Ordinal);
        // Measured after line breaks have grown to three characters; 41 characters become 37 plus
        // the dots, exactly 40.
        return line.Length <= 40 ? line : line[..37] + "...";
    }
}
