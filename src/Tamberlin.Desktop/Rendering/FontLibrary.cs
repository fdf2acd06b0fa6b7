using System.Diagnostics;
using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// The UI font: a bold sans-serif face of the system, rasterised once at a large size with the
/// Latin-1 characters and drawn with mipmapped bilinear filtering so it stays clean at any size.
/// Without one, raylib's built-in font stands in.
/// </summary>
internal static class FontLibrary
{
    public const int AtlasSize = 128;
    private const int FirstCodepoint = 32;
    private const int LastCodepoint = 255;

    private static readonly string[] WindowsCandidates = ["segoeuib.ttf", "arialbd.ttf", "verdanab.ttf", "tahomabd.ttf"];
    private static readonly string[] MacCandidates =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    public static Font Load()
    {
        var path = FindSystemFont();
        if (path is not null)
        {
            var codepoints = new int[LastCodepoint - FirstCodepoint + 1];
            for (int i = 0; i < codepoints.Length; i++) codepoints[i] = FirstCodepoint + i;
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                Log.Info($"UI font: {path}");
                return font;
            }
        }
        Log.Notice($"No system font found{(path is null ? "" : $" ({path} did not load)")}: the UI uses raylib's built-in font");
        return Raylib.GetFontDefault();
    }

    private static string? FindSystemFont()
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstExisting(WindowsCandidates.Select(f => Path.Combine(folder, f)));
        }
        if (OperatingSystem.IsMacOS()) return FirstExisting(MacCandidates);
        return FontConfigMatch("DejaVu Sans:bold") ?? FontConfigMatch("sans-serif:bold");
    }

    private static string? FirstExisting(IEnumerable<string> paths) => paths.FirstOrDefault(File.Exists);

    /// <summary>The file fontconfig picks for a pattern, or null when fontconfig is missing or finds nothing.</summary>
    private static string? FontConfigMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            return process.ExitCode == 0 && IsTrueType(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    // raylib reads TrueType and OpenType outlines, not bitmap or Type 1 faces.
    private static bool IsTrueType(string file) =>
        File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
