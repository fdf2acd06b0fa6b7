using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>The loading screen the game opens on, as the window shows it.</summary>
public sealed class LoadingWindowTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void Two_and_a_half_seconds_in_the_bar_is_part_filled_under_the_title_on_the_beach()
    {
        using var data = new TempDataFolder();
        var shot = data.File("loading.png");
        var run = GameProcess.Run(["--data-dir", data.Path, "--screenshot", shot, "--screenshot-at", "2.5", "--quit-after", "3"]);
        output.WriteLine(run.ToString());
        Assert.Equal(0, run.ExitCode);
        var image = PngImage.Load(shot);

        // The bar is the row of the lower half where the golden fill and the deep-blue track reach furthest.
        int barRow = -1, barLeft = 0, barRight = 0, goldRight = 0, widest = 0;
        for (int y = image.Height / 2; y < image.Height; y++)
        {
            int left = -1, right = -1, gold = -1;
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                bool isGold = IsGold(r, g, b), isTrack = r < 40 && g < 70 && b is > 70 and < 130;
                if (!isGold && !isTrack) continue;
                if (left < 0) left = x;
                right = x;
                if (isGold) gold = x;
            }
            if (gold < 0 || right - left <= widest) continue;
            (barRow, barLeft, barRight, goldRight, widest) = (y, left, right, gold, right - left);
        }
        output.WriteLine($"bar on row {barRow} from x {barLeft} to {barRight}, gold up to {goldRight}");
        Assert.True(barRow >= 0, "no golden fill on a deep-blue track in the lower half");
        Assert.True(widest > image.Width / 2, $"the bar is only {widest} pixels wide");
        // 2.5 s of a 4 s fill: clearly started, clearly not done.
        double filled = (goldRight - barLeft) / (double)widest;
        Assert.InRange(filled, 0.35, 0.85);

        int sand = Share(image, image.Height * 9 / 10, image.Height, static (r, g, b) => r > 235 && g is > 200 and < 240 && b is > 120 and < 190);
        int sky = Share(image, image.Height * 2 / 5, image.Height / 2, static (r, g, b) => b > 200 && b > r + 40);
        output.WriteLine($"sand {sand}% of the bottom tenth, sky {sky}% above the horizon");
        Assert.True(sand > 80, "the bottom of the screen is not sand");
        Assert.True(sky > 50, "no sky above the sea");

        // The title: white letters with a deep-blue outline in the top third.
        int white = Share(image, image.Height / 5, image.Height * 3 / 10, static (r, g, b) => r > 235 && g > 235 && b > 235);
        int outline = Share(image, image.Height / 5, image.Height * 3 / 10, static (r, g, b) => r < 40 && g < 70 && b is > 70 and < 130);
        output.WriteLine($"title band: {white}% white, {outline}% outline");
        Assert.True(white > 10 && outline > 5, "no outlined title under the sky");
    }

    private static bool IsGold(byte r, byte g, byte b) => r > 230 && g is > 170 and < 225 && b < 90;

    /// <summary>Percent of the pixels of rows <paramref name="from"/> to <paramref name="to"/> that <paramref name="match"/>.</summary>
    private static int Share(PngImage image, int from, int to, Func<byte, byte, byte, bool> match)
    {
        int hits = 0, total = 0;
        for (int y = from; y < to; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                total++;
                if (match(r, g, b)) hits++;
            }
        }
        return total == 0 ? 0 : hits * 100 / total;
    }
}
