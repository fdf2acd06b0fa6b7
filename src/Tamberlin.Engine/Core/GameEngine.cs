namespace Tamberlin.Engine;

/// <summary>
/// One live engine per process: the scene tree, clocks, input, physics, animation, scenes and
/// services, stepped frame by frame by a host (the window or a headless test).
/// </summary>
public sealed class GameEngine
{
    private static GameEngine? current;
    private double fixedAccumulator;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        // A new engine replaces the old one (tests make one per test): the old scene is gone, so single
        // instances still held in static fields must fail the existence test.
        current?.Lifecycle.Abandon();
        current = this;
        Clock = new GameClock();
        Random = new RandomSource(options.Seed);
        Input = new InputState();
        Services = options.Services ?? new PlatformServices();
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        ThrowCallbackErrors = options.ThrowCallbackErrors;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Invokes = new InvokeScheduler(this);
        Routines = new CoroutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(Clock);
        Presentation = new PresentationRegistry();
        Audio = new AudioSystem(options.AudioBackend ?? new NullAudioBackend());
        Ui = new UiSystem(this);
        Pointer = new PointerEvents(this);
        Focus = new UiFocus(this);
        Dispatcher = new MainThreadDispatcher();
    }

    /// <summary>The live engine.</summary>
    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine is running");

    public static bool IsRunning => current is not null;

    public GameClock Clock { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    public PlatformServices Services { get; }

    public IPreferenceStore Preferences { get; }

    public Lifecycle Lifecycle { get; }

    public SceneManager Scenes { get; }

    public InvokeScheduler Invokes { get; }

    public CoroutineScheduler Routines { get; }

    public PhysicsWorld Physics { get; }

    public AnimationSystem Animation { get; }

    /// <summary>What the renderer reads each frame: renderers, lights, cameras, particles, sky, bend.</summary>
    public PresentationRegistry Presentation { get; }

    public AudioSystem Audio { get; }

    /// <summary>The enabled canvases and what they show, for the pointer and the renderer.</summary>
    public UiSystem Ui { get; }

    public PointerEvents Pointer { get; }

    /// <summary>The control keys and the gamepad act on.</summary>
    public UiFocus Focus { get; }

    public MainThreadDispatcher Dispatcher { get; }

    public bool ThrowCallbackErrors { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    internal int SleepTimeout { get; set; } = Screen.SystemSetting;

    /// <summary>Set by <see cref="Application.Quit"/>; the host closes when it sees it.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>
    /// One frame: input snapshot, pending scene load, main-thread continuations, first frames,
    /// physics steps, per-frame steps, delayed calls, routines, animation, after-frame steps, destroys.
    /// </summary>
    public void Step(float unscaledDeltaTime)
    {
        var dt = Math.Clamp(unscaledDeltaTime, 0f, GameClock.MaximumDeltaTime);
        var clock = Clock;
        clock.frameCount++;
        clock.unscaledDeltaTime = dt;
        clock.unscaledTime += dt;
        clock.realtimeSinceStartup += dt;
        var scaled = dt * clock.timeScale;
        clock.time += scaled;
        clock.SmoothFrame(scaled);

        Input.TakeSnapshot();
        Presentation.BeginFrame();
        Scenes.ProcessPending();
        Dispatcher.RunPending();
        Lifecycle.RunPendingStarts();

        fixedAccumulator += scaled;
        while (fixedAccumulator >= GameClock.FixedStep - 1e-7)
        {
            fixedAccumulator -= GameClock.FixedStep;
            clock.inFixedTimeStep = true;
            clock.deltaTime = GameClock.FixedStep;
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdates();
            Physics.Simulate(GameClock.FixedStep);
            Physics.DispatchContacts();
            clock.inFixedTimeStep = false;
        }

        clock.deltaTime = scaled;
        Pointer.Process();
        Focus.Process();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        Invokes.RunDue();
        Routines.Tick();
        Animation.Tick(scaled, dt);
        Presentation.Tick(scaled);
        Audio.Tick(dt);
        Lifecycle.RunLateUpdates();
        Lifecycle.ProcessTimedDestroys();
        Lifecycle.ProcessDestroys();
        Ui.Refresh();
        Presentation.EndFrame();
    }

    /// <summary>Delivers the application's pause or resume to every component.</summary>
    public void SetApplicationPaused(bool paused) => Lifecycle.BroadcastApplicationPause(paused);

    /// <summary>The application quits: components hear of it, then every object of this engine fails the existence test.</summary>
    public void Shutdown()
    {
        Lifecycle.BroadcastApplicationQuit();
        // A later engine abandons only the one still current; single instances held in static
        // fields must not outlive a shut-down engine either.
        Lifecycle.Abandon();
        if (current == this) current = null;
    }
}
