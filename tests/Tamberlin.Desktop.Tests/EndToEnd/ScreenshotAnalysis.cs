namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>Finds the renderer fixture's parts in a screenshot by their colours.</summary>
internal sealed class ScreenshotAnalysis(PngImage image)
{
    /// <summary>The title's band: the canvas puts it 70 to 220 units below the top of 1280, scaled to the window.</summary>
    private const double TitleTop = 70.0 / 1280, TitleBottom = 220.0 / 1280;

    /// <summary>The button's top edge: 240 units above the bottom of 1280.</summary>
    private const double ButtonTop = 1.0 - 240.0 / 1280;

    public (int count, double meanX) Red => Find(static (r, g, b) => r > 150 && g < 90 && b < 90, 0.3, ButtonTop);

    public (int count, double meanX) Blue => Find(static (r, g, b) => b > 140 && r < 90 && b - g > 80, 0.3, ButtonTop);

    private static bool Sand(byte r, byte g, byte b) => r > 170 && g > 130 && b > 70 && r - b > 45 && r >= g;

    private (int count, double meanX) Find(Func<byte, byte, byte, bool> match, double fromRow, double toRow)
    {
        long sum = 0;
        int count = 0;
        for (int y = (int)(image.Height * fromRow); y < (int)(image.Height * toRow); y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (!match(r, g, b)) continue;
                sum += x;
                count++;
            }
        }
        return (count, count == 0 ? double.NaN : (double)sum / count);
    }

    /// <summary>Pixels of the title band that are nearly white and nearly black, and how often a row flips between them.</summary>
    public (int light, int dark, int changes) TitleContrast()
    {
        int light = 0, dark = 0, changes = 0;
        for (int y = (int)(image.Height * TitleTop); y < (int)(image.Height * TitleBottom); y++)
        {
            int last = 0;
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                int luma = (299 * r + 587 * g + 114 * b) / 1000;
                int kind = luma > 215 ? 1 : luma < 70 ? -1 : 0;
                if (kind == 1) light++;
                if (kind == -1) dark++;
                if (kind != 0 && last != 0 && kind != last) changes++;
                if (kind != 0) last = kind;
            }
        }
        return (light, dark, changes);
    }

    /// <summary>The sand path's centre on the lowest and the highest rows where enough of it shows above the button.</summary>
    public (int nearY, double nearX, int farY, double farX) PathCentres()
    {
        int nearY = -1, farY = -1;
        double nearX = double.NaN, farX = double.NaN;
        for (int y = (int)(image.Height * ButtonTop) - 20; y > image.Height / 4; y--)
        {
            long sum = 0;
            int count = 0;
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (!Sand(r, g, b)) continue;
                sum += x;
                count++;
            }
            if (count < 6) continue;
            double centre = (double)sum / count;
            if (nearY < 0)
            {
                nearY = y;
                nearX = centre;
            }
            farY = y;
            farX = centre;
        }
        return (nearY, nearX, farY, farX);
    }

    public string Describe()
    {
        var red = Red;
        var blue = Blue;
        var title = TitleContrast();
        var path = PathCentres();
        return $"red {red.count} px at x {red.meanX:0}; blue {blue.count} px at x {blue.meanX:0}; " +
            $"title {title.light} light / {title.dark} dark / {title.changes} changes; " +
            $"path centre x {path.nearX:0} at row {path.nearY}, x {path.farX:0} at row {path.farY}";
    }
}
