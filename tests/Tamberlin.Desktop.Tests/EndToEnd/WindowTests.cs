/*
 * Starts the built game as a separate process through GameProcess and judges it from outside: by
 * its exit code, its output, the screenshots and UI dump it writes, and the files it leaves in its
 * data folder. Files the game should find, such as preferences, a key script or a window state,
 * are written before the process starts, and results are read once it has ended. Runs that play
 * carry --quit-after, so that they end by themselves with an exit code to check. The tests marked
 * DisplayFact need a window, while the two marked Fact run under NoDisplay and expect an error
 * exit.
 */
using System.Drawing;
using Tamberlin.Desktop.Hosting;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>The built game started as a player would, in a window on the current display.</summary>
public sealed class WindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Both names are listed because a Linux desktop may offer X11, Wayland or both, and either one
    /// left in place could still give the game a window.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [DisplayFact]
    public void A_scripted_key_is_pressed_as_a_player_s_and_moves_the_focus_on_the_menu()
    {
        using var data = new TempDataFolder();
        // The inner using closes the store before the game starts, so the game process finds a
        // finished database that nobody else holds open.
        using (var store = Tamberlin.Engine.SqlitePreferenceStore.Open(data.File("prefs.db")))
        {
            store.SetInt("ConsentValue", 2);
            store.Save();
        }
        var script = data.File("keys.txt");
        // The key at 2.5 falls between the shots at 2 and 3, so the dump holds the focus before
        // and after it. The wait at 1 comes first, since a key means nothing until the menu's
        // button is there.
        File.WriteAllLines(script, ["1 wait MainMenu/Play Button", $"2 shot {data.File("before.png")}", "2.5 key Tab", $"3 shot {data.File("after.png")}"]);
        var dump = data.File("ui.json");
        var run = GameProcess.Run(["--data-dir", data.Path, "--scene", "MainLevel", "--input-script", script, "--dump-ui", dump, "--quit-after", "5"]);
        output.WriteLine(run.ToString());
        Assert.Equal(0, run.ExitCode);

        var shots = TourShot.Load(dump);
        // Gives null when no widget has the focus, and a widget without a "focused" entry counts
        // as not focused.
        string? Focused(TourShot shot) => shot.Widgets.Where(w => w.TryGetProperty("focused", out var f) && f.GetBoolean())
            .Select(w => w.GetProperty("path").GetString()).FirstOrDefault();
        var before = Focused(shots[0]);
        // Single is stricter than Focused: it throws when no widget, or more than one, holds the
        // focus after the key.
        var after = shots[1].Widgets.Single(w => w.TryGetProperty("focused", out var f) && f.GetBoolean());
        Assert.NotNull(before);
        Assert.NotEqual(before, after.GetProperty("path").GetString());
        Assert.True(after.GetProperty("focus_ring").GetBoolean(), "the ring does not show after a key");
    }

    [DisplayFact]
    public void The_fixture_screenshot_shows_the_scene_the_right_way_round()
    {
        using var data = new TempDataFolder();
        var shot = data.File("shot.png");
        var run = GameProcess.Run(["--data-dir", data.Path, "--scene", "RendererFixture", "--screenshot", shot, "--screenshot-at", "2", "--quit-after", "3"]);
        output.WriteLine(run.ToString());
        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(shot), "no screenshot written");

        var image = PngImage.Load(shot);
        // No --size is given, so this is also a check of the default window size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        var scene = new ScreenshotAnalysis(image);
        output.WriteLine(scene.Describe());

        // The pixel counts come first because a mean position taken from a few stray pixels would
        // say nothing about where the shape is.
        Assert.True(scene.Red.count > 500, $"red box not found ({scene.Red.count} pixels)");
        Assert.True(scene.Blue.count > 500, $"blue ball not found ({scene.Blue.count} pixels)");
        // With a width of 540 the middle is column 270. A picture mirrored left to right would
        // swap the two shapes and fail both checks.
        Assert.True(scene.Red.meanX > image.Width / 2, $"red box at x {scene.Red.meanX:0}, expected on the right");
        Assert.True(scene.Blue.meanX < image.Width / 2, $"blue ball at x {scene.Blue.meanX:0}, expected on the left");

        var (light, dark, changes) = scene.TitleContrast();
        Assert.True(light > 400 && dark > 400, $"title band: {light} light and {dark} dark pixels");
        // A band split into one light and one dark half would pass the counts above but change
        // only a few times; lettering changes again and again.
        Assert.True(changes > 60, $"title band: only {changes} light/dark changes");

        var (nearY, nearX, farY, farX) = scene.PathCentres();
        // Rows count downwards, so the near end of the path has the larger row. An upside-down
        // picture makes the difference negative.
        Assert.True(nearY - farY > 150, $"path seen only from row {farY} to {nearY}");
        // For a width of 540 this is 216 to 324, the middle fifth of the picture.
        Assert.InRange(nearX, image.Width * 0.4, image.Width * 0.6);
        // A positive bend curves the road ahead to the left.
        Assert.True(nearX - farX > 40, $"path centre at x {nearX:0} near and {farX:0} far: no bend");
    }

    [DisplayFact]
    public void The_window_comes_back_as_it_was_left_and_a_broken_state_gives_the_default()
    {
        using var data = new TempDataFolder();
        var stateFile = data.File(WindowStateFile.FileName);
        var shot = data.File("shot.png");
        // No --size here, so the window's size can only come from the state file or the default.
        // All three runs below share these arguments.
        string[] arguments = ["--data-dir", data.Path, "--scene", "RendererFixture", "--screenshot", shot, "--screenshot-at", "1", "--quit-after", "1.5"];
        var windowed = new WindowState(new WindowSize(600, 400), new Point(50, 60), Fullscreen: false);

        // A broken file: the default window, one log line, and a good file at close.
        File.WriteAllText(stateFile, "{ \"width\": ");
        var (image, saved) = Play();
        Assert.Equal((540, 960), image);
        Assert.Equal(WindowSize.Default, saved.Size);
        Assert.False(saved.Fullscreen);
        // Single with a condition wants exactly one matching line, so a fault logged twice fails
        // as well; other lines in the log do not matter.
        Assert.Single(File.ReadAllLines(data.File(DataFolder.LogFileName)), line => line.Contains("Window: ") && line.Contains("cannot be read as JSON"));

        // Left as a window: it opens there, at that size.
        File.WriteAllText(stateFile, WindowStateFile.Format(windowed));
        (image, saved) = Play();
        // The picture proves the size the window opened with; its place is checked through the
        // state saved at close.
        Assert.Equal((600, 400), image);
        Assert.Equal(windowed, saved);

        // Left fullscreen: it opens fullscreen and still keeps the window's size and place to come back to.
        File.WriteAllText(stateFile, WindowStateFile.Format(windowed with { Fullscreen = true }));
        (image, saved) = Play();
        // The size of the screen is not known here, so the picture only has to be larger than the
        // 600 x 400 window both ways.
        Assert.True(image.width > 600 && image.height > 400, $"fullscreen screenshot is only {image.width} x {image.height}");
        Assert.Equal(windowed with { Fullscreen = true }, saved);

        ((int width, int height) image, WindowState saved) Play()
        {
            // Without this, a run that wrote no screenshot would be judged by the picture of the
            // run before it. Delete does not mind that the file is absent the first time.
            File.Delete(shot);
            var run = GameProcess.Run(arguments);
            output.WriteLine(run.ToString());
            Assert.Equal(0, run.ExitCode);
            var picture = PngImage.Load(shot);
            var faults = new List<string>();
            var state = WindowStateFile.Parse(File.ReadAllText(stateFile), faults);
            // Parse reports what it could not use through this list, so an empty one shows that
            // the game left a well-formed file, even when it started from a broken one.
            Assert.Empty(faults);
            return ((picture.Width, picture.Height), state);
        }
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_with_2()
    {
        using var data = new TempDataFolder();
        var run = GameProcess.Run(["--data-dir", data.Path, "--quit-after", "2"], NoDisplay, TimeSpan.FromSeconds(30));
        output.WriteLine(run.ToString());
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("Tamberlin needs a display: ", line);
        // The word " at " opens each line of a .NET stack trace, so this keeps a raw exception
        // from the player.
        Assert.DoesNotContain(" at ", run.Error);
        // Tighter than the 30 seconds allowed to the process, so a slow exit is reported with its
        // duration.
        Assert.True(run.Duration < TimeSpan.FromSeconds(10), $"took {run.Duration}");
    }

    [Fact]
    public void An_unknown_option_prints_the_usage_and_fails()
    {
        var run = GameProcess.Run(["--no-such-option"], NoDisplay, TimeSpan.FromSeconds(30));
        output.WriteLine(run.ToString());
        Assert.Equal(1, run.ExitCode);
        // The two streams are joined, so the test does not depend on which one carries the message
        // and which the usage.
        Assert.Contains("--no-such-option", run.Output + run.Error);
        Assert.Contains("Usage:", run.Output + run.Error);
        Assert.Contains("--screenshot-at", run.Output + run.Error);
    }

    [DisplayFact]
    public void A_damaged_store_is_moved_aside_and_the_game_still_runs()
    {
        using var data = new TempDataFolder();
        var junk = new byte[4096];
        // The fixed seed gives the same 4096 bytes on each run, so a failure can be repeated.
        new Random(3).NextBytes(junk);
        File.WriteAllBytes(data.File("prefs.db"), junk);

        var run = GameProcess.Run(["--data-dir", data.Path, "--scene", "RendererFixture", "--quit-after", "2"]);
        output.WriteLine(run.ToString());
        Assert.Equal(0, run.ExitCode);
        var aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.db.damaged-*"));
        // Equal bytes show that the player's file was kept whole under its new name, not rewritten
        // or cut short.
        Assert.Equal(junk, File.ReadAllBytes(aside));
        var log = File.ReadAllText(data.File("tamberlin.log"));
        Assert.Contains("could not be read", log);
        Assert.Contains("Scene \"RendererFixture\" loaded", log);
    }
}
