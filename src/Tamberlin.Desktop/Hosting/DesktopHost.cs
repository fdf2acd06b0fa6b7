using System.Diagnostics;
using Raylib_cs;
using Tamberlin.Desktop.Audio;
using Tamberlin.Desktop.Bench;
using Tamberlin.Desktop.Fixtures;
using Tamberlin.Desktop.Input;
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Desktop.Platform.ScreenSleep;
using Tamberlin.Desktop.Platform;
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Desktop.Rendering;
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// One play session in the window. Each frame: read the devices into the engine's next input,
/// step the engine by the real frame time, feed the audio streams, draw the scene and the UI,
/// take any screenshot asked for, show the frame; stop when the window closes, the game quits or
/// the command line's time is up. With a <paramref name="bench"/> the bench runs its own loop instead,
/// with the frame rate uncapped.
/// </summary>
internal sealed class DesktopHost(HostOptions options, WindowBench? bench = null)
{
    public int Run()
    {
        Func<string, string?> environment = Environment.GetEnvironmentVariable;
        string dataFolder;
        DataFolderLock folderLock;
        try
        {
            dataFolder = DataFolder.Prepare(DataFolder.Resolve(options.DataDirectory, environment));
            // Before the log: a second game would otherwise move the first one's log aside.
            folderLock = DataFolderLock.Take(dataFolder);
        }
        catch (HostStartException ex)
        {
            // No folder, so no log to write it to: the one line goes to the console.
            Console.Error.WriteLine(ex.Message);
            return ex.ExitCode;
        }
        using var heldLock = folderLock;
        using var fileLog = new FileLogSink(Path.Combine(dataFolder, DataFolder.LogFileName));
        var consoleLog = new ConsoleLogSink(Console.Error);
        Log.AddSink(fileLog);
        try
        {
            fileLog.Write(LogLevel.Info, $"Tamberlin starting; data folder {dataFolder}");
            if (DisplayCheck.MissingReason(environment) is { } reason)
            {
                fileLog.Write(LogLevel.Error, DisplayCheck.Message(reason));
                Console.Error.WriteLine(DisplayCheck.Message(reason));
                return HostExitCodes.NoDisplay;
            }
            Log.AddSink(consoleLog);
            RaylibTraceLog.RouteTo(fileLog);
            var configurationError = ConfigFolder.Apply(options.ConfigFile, environment);
            return Play(dataFolder, [fileLog.Problem, configurationError]);
        }
        catch (HostStartException ex)
        {
            fileLog.Write(LogLevel.Error, ex.Message);
            Console.Error.WriteLine(ex.Message);
            return ex.ExitCode;
        }
        catch (Exception ex)
        {
            // The details go to the log; the console gets one line that says where to look.
            fileLog.Write(LogLevel.Error, $"Stopped by an error: {ex}");
            Console.Error.WriteLine($"Tamberlin stopped on an error: {ex.Message} (details in {Path.Combine(dataFolder, DataFolder.LogFileName)})");
            return HostExitCodes.Crashed;
        }
        finally
        {
            Log.RemoveSink(consoleLog);
            Log.RemoveSink(fileLog);
        }
    }

    /// <param name="startNews">What went wrong before the window opened (the log, the configuration), shown in it.</param>
    private int Play(string dataFolder, string?[] startNews)
    {
        // The font, the window's icon and the game's pictures need no window: they are made while it opens.
        FontLibrary.BeginLoading();
        WindowIcon.BeginPainting();
        ContentWarmUp.Begin();
        var windowFile = Path.Combine(dataFolder, WindowStateFile.FileName);
        using var window = OpenWindow(windowFile);
        using var store = SqlitePreferenceStore.Open(Path.Combine(dataFolder, DataFolder.StoreFileName));
        // The language the player chose, read from the store itself: the game restores it only once it runs.
        var banner = new HostBanner(new HostText(() =>
            store.HasKey(LocalizationScript.CurrentLangKey) ? store.GetString(LocalizationScript.CurrentLangKey) : null));
        // Each has been logged already; the player sees each once too, one after another.
        foreach (var news in startNews.OfType<string>()) banner.Show(news);
        if (store.OpenReport.Message is { } storeMessage) banner.Show(storeMessage);
        store.WriteFailed += banner.Show;
        var screenshots = new DesktopScreenshots(Path.Combine(dataFolder, DataFolder.ScreenshotFolderName));
        screenshots.Failed += banner.Show;
        var adSettings = GameConfiguration.Current.Ads;
        var ads = new HouseAdNetwork(new ThreadPoolAdScheduler(), new Random(options.Seed ?? Environment.TickCount),
            adSettings.StandInLoadFailureChance, TimeSpan.FromSeconds(adSettings.InterstitialMinimumSeconds));
        using var notifications = DesktopNotifications.ForThisMachine(dataFolder, new BannerToast(banner));
        // Disposed before the window closes: the display lock is given back at exit.
        using var screenAwake = new ScreenAwake(ScreenAwakeLocks.ForThisMachine());
        var services = new PlatformServices
        {
            Analytics = new FileAnalytics(dataFolder),
            Notifications = notifications,
            ScreenSleep = screenAwake,
            Ads = ads,
            Screenshots = screenshots,
            Toast = new BannerToast(banner),
            UrlOpener = new SystemUrlOpener(),
            TextDownloader = new HttpTextDownloader(),
            DataFolder = dataFolder,
        };
        var keys = new KeyBindingsFile(Path.Combine(dataFolder, KeyBindingsFile.FileName), services.KeyBindings);
        if (keys.Load() is { } keysMessage) banner.Show(keysMessage);
        var audio = RaylibAudioBackend.Open();
        try
        {
            var engine = new GameEngine(new EngineOptions
            {
                Seed = options.Seed ?? Environment.TickCount,
                ScreenWidth = window.Width,
                ScreenHeight = window.Height,
                AudioBackend = audio,
                Preferences = store,
                Services = services,
            });
            using var renderer = new FrameRenderer();
            StartFirstScene(engine, options.Scene);
            var stats = options.FrameStats ? new FrameStats() : null;
            if (bench is not null) bench.Run(engine, window, renderer, audio as RaylibAudioBackend);
            else Loop(new Session(engine, window, renderer, audio as RaylibAudioBackend, screenshots, banner, ads, keys), stats);
            if (bench is null) WindowStateFile.Save(windowFile, window.State);
            engine.Shutdown();
            if (stats is not null) Console.WriteLine($"Frame stats: {stats.Summary()}");
            return HostExitCodes.Normal;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Opens the window as it was left, unless <c>--size</c> says otherwise. The bench measures at its
    /// own size every time, so it neither reads nor writes the window's state.
    /// </summary>
    private GameWindow OpenWindow(string windowFile)
    {
        var faults = new List<string>();
        var remembered = bench is null ? WindowStateFile.Load(windowFile, faults) : null;
        var asked = bench is not null || options.SizeGiven ? options.Size : (WindowSize?)null;
        var window = GameWindow.Open(asked, remembered, vsync: bench is null, faults);
        if (faults.Count > 0)
            Log.Notice($"Window: {windowFile}: {string.Join("; ", faults)}; the default serves for that, and the file is written afresh at close.");
        return window;
    }

    private static void StartFirstScene(GameEngine engine, string? requested)
    {
        GameScenes.Register(engine);
        RendererFixture.Register(engine);
        var scene = requested ?? GameScenes.First;
        if (!engine.Scenes.IsRegistered(scene))
            throw new HostStartException($"--scene: there is no scene \"{scene}\" (scenes: {string.Join(", ", HostCommandLine.SceneNames)})", HostExitCodes.BadCommandLine);
        engine.Scenes.LoadNow(scene);
    }

    private void Loop(Session session, FrameStats? stats)
    {
        var (engine, window, renderer, audio, screenshots, banner, ads, keys) = session;
        var adOverlay = new HouseAdOverlay(ads.Stage);
        var raw = new RawInput();
        var gamepad = new RaylibGamepad();
        var mapper = new InputMapper(engine.Services.KeyBindings);
        using var clickSource = QuickClickSources.ForThisMachine();
        var quickClicks = new QuickClicks(clickSource);
        var autoPlayer = options.Autoplay
            ? new AutoPlayer(options.Seed ?? 1, (float)(options.AutoplayGivesUpAfter ?? double.PositiveInfinity))
            : null;
        var timer = new SessionTimer(options);
        var script = options.InputScript is { } steps ? new ScriptedPlayer(steps) : null;
        // Texts are measured with the painter the window draws them with.
        var dump = options.DumpUi is { } dumpPath ? new UiDump(dumpPath, renderer.Text) : null;
        var pacer = new FramePacer(GameWindow.RefreshRate);
        var sceneMemory = new SceneMemory();
        var clock = Stopwatch.StartNew();
        double lastFrame = 0;
        bool minimized = false;

        while (!Raylib.WindowShouldClose())
        {
            double elapsed = clock.Elapsed.TotalSeconds;
            bool ending = timer.QuitDue(elapsed);
            float dt = engine.Clock.frameCount == 0 ? 1f / 60f : (float)(elapsed - lastFrame);
            lastFrame = elapsed;

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            int width = window.Width, height = window.Height;
            engine.ScreenWidth = width;
            engine.ScreenHeight = height;
            RaylibInputSource.Read(raw, gamepad);
            quickClicks.AddTo(raw);
            script?.PressKey(raw, elapsed);
            if (raw.windowMinimized != minimized)
            {
                minimized = !minimized;
                engine.SetApplicationPaused(minimized);
            }
            // A full-screen ad takes the player's input and holds the game, as an ad's own screen does on a phone.
            if (!HouseAdInput.Take(ads.Stage, raw))
            {
                mapper.Fill(raw, dt, engine.Input.Next);
                autoPlayer?.Update(engine, dt);
            }
            else if (autoPlayer is not null)
            {
                HouseAdInput.Autoplay(ads.Stage);
            }
            script?.Apply(engine, elapsed);
            HouseAdInput.TakeScripted(ads.Stage, engine.Input.Next);
            if (!ads.Stage.CoversGame) engine.Step(dt);
            keys.SaveIfChanged(banner.Show);
            ads.Stage.Advance(dt);
            audio?.Update();

            Raylib.BeginDrawing();
            renderer.Draw(engine, width, height);
            adOverlay.Draw(renderer.Text, width, height);
            banner.Draw(renderer.Text, dt, width, height);
            if (timer.ScreenshotDue(elapsed, ending))
            {
                var path = options.ScreenshotPath!;
                if (WindowCapture.SaveBackBuffer(path) is { } failed) Log.Failure($"Could not save the screenshot to {path}: {failed}");
                else Log.Info($"Screenshot saved to {path}");
                dump?.Record(path, elapsed, engine, banner, ads.Stage, width, height);
                timer.ScreenshotDone();
            }
            if (script?.TakeShots(elapsed) is { } shot) dump?.Record(shot, elapsed, engine, banner, ads.Stage, width, height);
            screenshots.CapturePending(engine, renderer, width, height);
            Raylib.EndDrawing();
            // raylib has just read the window's events: the raw ones read now are the same.
            quickClicks.AfterPoll();
            sceneMemory.AfterFrame(engine);

            // A frame's time is what it takes to make and show it, not the wait for the next one;
            // the first frame carries the start-up and is left out.
            if (stats is not null && engine.Clock.frameCount > 1) stats.Add((clock.Elapsed.TotalSeconds - elapsed) * 1000.0);
            if (ending || engine.QuitRequested)
            {
                if (script?.HeldOn(elapsed) is { } held) Log.Notice($"Input script still waiting at the end, {held} never showed");
                break;
            }
            pacer.WaitForNextFrame(clock, elapsed);
        }
    }

    private sealed record Session(GameEngine Engine, GameWindow Window, FrameRenderer Renderer, RaylibAudioBackend? Audio,
        DesktopScreenshots Screenshots, HostBanner Banner, HouseAdNetwork Ads, KeyBindingsFile Keys);
}
