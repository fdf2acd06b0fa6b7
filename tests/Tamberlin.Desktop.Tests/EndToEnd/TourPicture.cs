namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>Whether a screenshot shows a picture at all: not one flat colour, not a handful of them.</summary>
internal static class TourPicture
{
    /// <summary>Why the picture is blank, or null when it shows something.</summary>
    public static string? BlankReason(PngImage image)
    {
        var colours = new Dictionary<int, int>();
        int samples = 0;
        for (int y = 0; y < image.Height; y += 8)
        {
            for (int x = 0; x < image.Width; x += 8)
            {
                var (r, g, b) = image[x, y];
                int key = (r >> 4) << 8 | (g >> 4) << 4 | (b >> 4);
                colours[key] = colours.GetValueOrDefault(key) + 1;
                samples++;
            }
        }
        int commonest = colours.Values.Max();
        if (colours.Count < 8) return $"the screenshot is blank: {colours.Count} colours";
        if (commonest > samples * 0.95) return $"the screenshot is blank: one colour covers {100.0 * commonest / samples:0}%";
        return null;
    }
}
