using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>The game as it starts by default, played by the built-in player.</summary>
public sealed class AutoplayWindowTests(ITestOutputHelper output)
{
    // About 7 s of loading screen, a moment of menu, 4 s of countdown, then some running.
    [DisplayFact]
    public void Past_the_loading_screen_and_the_menu_the_runner_is_on_the_beach_road_at_nineteen_seconds()
    {
        using var data = new TempDataFolder();
        var shot = data.File("run.png");
        var run = GameProcess.Run(["--data-dir", data.Path, "--autoplay", "--frame-stats", "--screenshot", shot, "--screenshot-at", "19", "--quit-after", "20"]);
        output.WriteLine(run.ToString());
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Frame stats: frames ", run.Output);

        var image = PngImage.Load(shot);
        int planks = 0, sand = 0, playGreen = 0, total = 0;
        for (int y = image.Height / 2; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                var (r, g, b) = image[x, y];
                total++;
                // Sunlit planks are a saturated orange; sand is paler and yellower.
                if (r > 200 && g is > 120 and < 205 && b < 140 && r - b > 100) planks++;
                else if (r > 220 && g >= 205 && b is > 110 and < 210) sand++;
                if (g > r + 60 && g > b + 40) playGreen++;
            }
        }
        output.WriteLine($"lower half: {planks} plank, {sand} sand, {playGreen} menu-green of {total} samples");
        Assert.True(planks > total / 5, "the boardwalk does not fill the lower half");
        Assert.True(sand > total / 50, "no sand beside the road");
        Assert.True(playGreen < total / 100, "the menu's Play button is still showing");
    }
}
