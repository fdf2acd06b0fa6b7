using System.Diagnostics;
using Raylib_cs;
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Desktop.Rendering.Glyphs;

/// <summary>
/// The UI font: a bold sans-serif face of the system, rasterised once at a large size with the
/// Latin-1 characters and the phrases' few symbols, and drawn with mipmapped bilinear filtering so it stays clean at any size.
/// Finding and rasterising the face needs no window, so <see cref="BeginLoading"/> starts it on a
/// worker while the window opens; <see cref="Load"/> then only sends the atlas to the GPU.
/// Without a face, raylib's built-in font stands in.
/// </summary>
internal static unsafe class FontLibrary
{
    // The largest size whose Latin-1 glyphs raylib packs on a 1024 px atlas: at 128 px it took 2048 px,
    // 11 MB with its mipmaps in the driver, four times the memory for titles a little sharper.
    public const int AtlasSize = 72;
    private const int FirstCodepoint = 32;
    private const int LastCodepoint = 255;

    // raylib's own spacing between glyphs in the atlas, so filtering never bleeds a neighbour in.
    private const int GlyphPadding = 4;

    private static readonly string[] WindowsCandidates = ["segoeuib.ttf", "arialbd.ttf", "verdanab.ttf", "tahomabd.ttf"];
    private static readonly string[] MacCandidates =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    private static Task<RasterisedFace?>? loading;

    /// <summary>Starts finding and rasterising the face; harmless to call more than once.</summary>
    public static void BeginLoading() => loading ??= Task.Run(Rasterise);

    public static Font Load()
    {
        BeginLoading();
        var face = loading!.Result;
        loading = null;
        if (face is { } f)
        {
            var atlas = f.Atlas;
            var font = new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = f.Count,
                GlyphPadding = GlyphPadding,
                Glyphs = f.Glyphs,
                Recs = f.Recs,
                Texture = Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
            if (font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Log.Info($"UI font: {f.Path}");
                return font;
            }
            Raylib.UnloadFont(font);
            Log.Notice($"The UI font {f.Path} could not be sent to the GPU: the UI uses raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        Log.Notice("No system font could be read: the UI uses raylib's built-in font");
        return Raylib.GetFontDefault();
    }

    /// <summary>The glyphs and their mipmapped atlas, made without a window.</summary>
    private static RasterisedFace? Rasterise()
    {
        var path = FindSystemFont();
        if (path is null) return null;
        int size = 0;
        byte* data = Raylib.LoadFileData(path, ref size);
        if (data is null) return null;
        try
        {
            int latin = LastCodepoint - FirstCodepoint + 1;
            int count = latin + PhraseText.Symbols.Length;
            var codepoints = stackalloc int[count];
            for (int i = 0; i < latin; i++) codepoints[i] = FirstCodepoint + i;
            for (int i = 0; i < PhraseText.Symbols.Length; i++) codepoints[latin + i] = PhraseText.Symbols[i];
            var glyphs = Raylib.LoadFontData(data, size, AtlasSize, codepoints, count, FontType.Default);
            if (glyphs is null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, AtlasSize, GlyphPadding, 0);
            Raylib.ImageMipmaps(ref atlas);
            // Each glyph's own picture is on the atlas now; only its metrics are read from here on.
            for (int i = 0; i < count; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            return new RasterisedFace(path, glyphs, recs, count, atlas);
        }
        finally
        {
            Raylib.UnloadFileData(data);
        }
    }

    private sealed class RasterisedFace(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        public string Path { get; } = path;

        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public int Count { get; } = count;

        public Raylib_cs.Image Atlas { get; } = atlas;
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
