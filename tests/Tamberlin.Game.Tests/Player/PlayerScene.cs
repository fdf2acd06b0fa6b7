using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Support;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Tests.Player;

/// <summary>
/// A small scene around one player: sound manager with recorded clips, camera and its two points,
/// run manager (for the dead flag), path generator (for its speed), countdown with label and HUD.
/// </summary>
internal sealed class PlayerScene
{
    public const float Dt = GameFixture.Frame;
    public static readonly Vector3 RunningSpot = new(0f, -9.0004f, -3.2f);
    public static readonly Vector3 DefaultPoint = ChaseCamera.DefaultPoint;
    public static readonly Vector3 UpperPoint = ChaseCamera.UpperPoint;

    public GameEngine Engine { get; private set; } = null!;
    public RecordingAudioBackend Audio { get; } = new();
    public SceneObject Player { get; private set; } = null!;
    public PlayerMovement Movement { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public _GameManager Game { get; private set; } = null!;
    public PathManager Path { get; private set; } = null!;
    public Timer Timer { get; private set; } = null!;
    public Text Label { get; private set; } = null!;
    public CanvasGroup Hud { get; private set; } = null!;
    public Button PauseButton { get; private set; } = null!;
    public int PauseClicks { get; private set; }
    public AudioClip JumpClip { get; } = SceneSounds.Clip("jump");
    public AudioClip SlideClip { get; } = SceneSounds.Clip("slide");
    public AudioClip TickClip { get; } = SceneSounds.Clip("tick");

    public static PlayerScene Build(bool kinematicBody = false)
    {
        var scene = new PlayerScene();
        // Scene objects are made without naming an engine, so this one has to exist before
        // Populate runs. ThrowCallbackErrors turns an exception inside a component callback into a
        // failing step.
        scene.Engine = new GameEngine(new EngineOptions { Seed = 3, ThrowCallbackErrors = true, AudioBackend = scene.Audio });
        // The run manager's first frame asks for a banner; no ads keeps the ad manager out of this scene.
        PlayerPrefs.SetInt("RemoveAds", 1);
        scene.Populate(kinematicBody);
        // Past the run manager's own time-scale reset 1.5 s in, so a test may set the scale itself.
        scene.Engine.StepFrames(100);
        // Drops whatever sounded during the 100 warm-up frames (about 1.7 s), so Starts counts
        // from zero for the test.
        scene.Audio.Clear();
        return scene;
    }

    private void Populate(bool kinematicBody)
    {
        var sound = SceneSounds.Manager("SoundManager");
        sound._jumpSound = JumpClip;
        sound._SlideSound = SlideClip;
        sound.tickSound = TickClip;

        Camera = ChaseCamera.Build();

        Game = new SceneObject("GameManager").AddComponent<_GameManager>();
        Path = new SceneObject("PathManager").AddComponent<PathManager>();
        Path.speed = 1.1f;

        var canvas = UiObject.CreateCanvas("Canvas");
        var hud = UiObject.Create("HudMenu", canvas.transform);
        Hud = hud.AddComponent<CanvasGroup>();
        var pause = (RectTransform)UiObject.Create("Pause", hud.transform).transform;
        pause.sizeDelta = new Vector2(120f, 120f);
        pause.gameObject.AddComponent<Image>();
        PauseButton = pause.gameObject.AddComponent<Button>();
        PauseButton.onClick.AddListener(() => PauseClicks++);
        Timer = Countdown.Build(canvas.transform, Hud);
        Label = Timer.timerText;

        Player = new SceneObject("Player") { tag = "Player" };
        Player.transform.position = RunningSpot;
        Animator = Player.AddComponent<Animator>();
        var body = Player.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = kinematicBody;
        Player.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1.5f, 0.5f);
        Movement = Player.AddComponent<PlayerMovement>();
        var swipe = Player.AddComponent<SwipeInput>();
        swipe._MaxTime = PlayerTuning.MaxSwipeTime;
        swipe._MinSwipeDist = PlayerTuning.MinSwipeDistance;
    }

    public double Now => Engine.Clock.time;

    public void StepSeconds(float seconds, float dt = Dt) => Engine.StepSeconds(seconds, dt);

    /// <summary>How often <paramref name="clip"/> was started since the scene was built.</summary>
    public int Starts(AudioClip clip) => Audio.Starts(clip);

    /// <summary>Holds the device with acceleration <paramref name="acceleration"/> for the next frame.</summary>
    public void Tilt(Vector3 acceleration) => Engine.Input.Next.acceleration = acceleration;
}
