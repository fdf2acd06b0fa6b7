using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// A click whose press and release reach the window together, as a quick tap of a touchpad sends them
/// (here xdotool's click, through the X server): it presses the control under the pointer.
/// </summary>
public sealed class QuickClickWindowTests(ITestOutputHelper output)
{
    private const string Screen = "2600x1500x24";
    private const string Gear = "MainMenu/Settings Button";
    private static readonly TimeSpan MenuLimit = TimeSpan.FromSeconds(60);

    [OwnServerFact(ClicksInTheWindow = true)]
    public void A_click_pressed_and_lifted_at_once_on_the_gear_opens_the_settings_popup()
    {
        using var data = new TempDataFolder();
        var run = Tour.QuickClick.Play(data, ["--size", "1280x720"], Screen, x => ClickTheGear(data, x));
        output.WriteLine(run.ToString());
        var shots = TourShot.Load(Tour.DumpOf(data)).ToDictionary(s => s.Name);

        Assert.True(shots.TryGetValue("settings.png", out var settings), $"the click on the gear did not open the settings popup\n{run}");
        Assert.True(settings.CanPress("Settings Popup/Card/Settings Yes"), settings.Describe());
        Assert.Equal(0, run.ExitCode);
        Assert.True(run.Duration.TotalSeconds < Tour.Limit, $"the game did not end by itself: {run}");
    }

    // Once the menu is shot, the pointer goes to the gear's middle and clicks there in one xdotool call.
    private static void ClickTheGear(TempDataFolder data, XDisplay x)
    {
        var window = x.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tamberlin$").Split('\n')[0];
        var gear = WindowRect.Of(MenuShot(data).Find(Gear) ?? throw new InvalidOperationException($"menu.png shows no {Gear}"));
        x.Xdotool("mousemove", "--window", window, Text(gear.X + gear.Width / 2), Text(gear.Y + gear.Height / 2), "click", "1");
    }

    private static TourShot MenuShot(TempDataFolder data)
    {
        var dump = Tour.DumpOf(data);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < MenuLimit)
        {
            if (File.Exists(dump) && TourShot.Load(dump).FirstOrDefault(s => s.Name == "menu.png") is { } menu) return menu;
            Thread.Sleep(50);
        }
        throw new TimeoutException($"menu.png was not shot within {MenuLimit.TotalSeconds} s");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
