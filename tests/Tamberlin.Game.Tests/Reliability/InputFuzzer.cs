using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Tests.Reliability;

/// <summary>
/// Seeded random input for a whole game, one frame at a time. It alternates phases in which the
/// built-in player plays (so runs, deaths, revives, game overs and restarts happen), phases of pure
/// chaos over whatever screen shows, and phases in which chaos is laid over the built-in player.
/// Chaos is what a careless hand does: fingers in any phase order, tilts, keys (the back key,
/// Return, P, the pause, power-bar and mute keys and others), mouse buttons, clicks at random
/// places and on random shown buttons, and window resizes.
/// </summary>
internal sealed class InputFuzzer
{
    private enum Phase { Autoplay, Chaos, ChaosOverAutoplay }

    private const float MinFrame = 1f / 240f;
    private const float MaxFrame = 1f / 10f;
    private const int MaxFingers = 4;

    // The built-in player only knows the menu, the run and the game over; when chaos leaves it on
    // another screen, or under a popup, and no run has scrolled for longer than a death, the revive
    // offer and a countdown take, it taps shown controls as a lost player would until one does.
    private const float LostAfter = 12f;
    private const float LostTapEvery = 0.5f;

    private static readonly KeyCode[] Keys =
        [KeyCode.Escape, KeyCode.Return, KeyCode.P, KeyCode.Space, KeyCode.A, KeyCode.S, KeyCode.Backspace,
         KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.F12, KeyCode.Menu,
         KeyCode.E, KeyCode.M, KeyCode.Pause, KeyCode.JoystickButton2, KeyCode.JoystickButton7];

    private static readonly TouchPhase[] Phases = Enum.GetValues<TouchPhase>();

    private readonly Random random;
    private readonly int seed;
    private Phase phase;
    private float phaseLeft;
    private AutoPlayer autoPlayer;
    private float lostFor;

    public InputFuzzer(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        autoPlayer = new AutoPlayer(seed);
    }

    /// <summary>Phases begun so far, by kind, for the printed figures.</summary>
    public int AutoplayPhases { get; private set; }

    public int ChaosPhases { get; private set; }

    public int ButtonClicks { get; private set; }

    public int Resizes { get; private set; }

    /// <summary>The built-in player is at the controls this frame (alone or under chaos).</summary>
    public bool Playing => phase != Phase.Chaos;

    /// <summary>Writes this frame's input into the engine's next frame and returns the frame time to step.</summary>
    public float Next(GameEngine engine)
    {
        float dt = FrameTime();
        phaseLeft -= dt;
        if (phaseLeft <= 0f) BeginPhase();
        if (phase != Phase.Chaos)
        {
            autoPlayer.Update(engine, dt);
            FindTheWayBack(engine, dt);
        }
        if (phase == Phase.Chaos) Chaos(engine, 1f);
        else if (phase == Phase.ChaosOverAutoplay) Chaos(engine, 0.15f);
        return dt;
    }

    private void FindTheWayBack(GameEngine engine, float dt)
    {
        var ui = UI_Manager.instance;
        bool progressing = !EngineObject.Exists(ui) || ui._GameOver.activeInHierarchy
                     || ui._LoadingPanel.activeInHierarchy || PathManager.get is { speed: > 0f, activePaths.Count: > 0 };
        lostFor = progressing ? 0f : lostFor + dt;
        if (lostFor < LostAfter) return;
        ClickShownButton(engine);
        lostFor = LostAfter - LostTapEvery;
    }

    // Log-uniform between 1/240 s and 1/10 s, so short and long frames are both common.
    private float FrameTime() =>
        MinFrame * MathF.Pow(MaxFrame / MinFrame, (float)random.NextDouble());

    private void BeginPhase()
    {
        double roll = random.NextDouble();
        if (roll < 0.5)
        {
            phase = Phase.Autoplay;
            phaseLeft = 10f + 50f * (float)random.NextDouble();
            // Often a player who stops dodging after a while, so runs end and the offers show.
            float giveUp = random.NextDouble() < 0.6 ? 1f + 25f * (float)random.NextDouble() : float.PositiveInfinity;
            autoPlayer = new AutoPlayer(seed + AutoplayPhases, giveUp);
            AutoplayPhases++;
        }
        else
        {
            phase = roll < 0.8 ? Phase.Chaos : Phase.ChaosOverAutoplay;
            phaseLeft = 2f + 18f * (float)random.NextDouble();
            ChaosPhases++;
        }
    }

    // Each kind of input fires with its own chance, scaled by how wild the phase is.
    private void Chaos(GameEngine engine, float wildness)
    {
        var next = engine.Input.Next;
        int w = engine.ScreenWidth, h = engine.ScreenHeight;
        if (Chance(0.3 * wildness)) AddTouches(next, w, h);
        if (Chance(0.2 * wildness)) next.acceleration = new Vector3(Signed(1.5f), Signed(1.5f), Signed(1.5f));
        if (Chance(0.08 * wildness)) next.keysDown.Add(Pick(Keys));
        if (Chance(0.03 * wildness)) next.keysUp.Add(Pick(Keys));
        if (Chance(0.02 * wildness))
        {
            var key = Pick(Keys);
            if (!next.keysHeld.Remove(key)) next.keysHeld.Add(key);
        }
        if (Chance(0.2 * wildness))
        {
            next.mousePosition = Somewhere(w, h);
            next.mouseDown = random.Next(8);
            next.mouseHeld = random.Next(8);
            next.mouseUp = random.Next(8);
            next.scrollDelta = Signed(3f);
        }
        if (Chance(0.03 * wildness)) engine.Pointer.ClickAt(Somewhere(w, h));
        if (Chance(0.04 * wildness)) ClickShownButton(engine);
        if (Chance(0.002 * wildness)) Resize(engine);
    }

    private void AddTouches(InputFrame next, int w, int h)
    {
        int fingers = 1 + random.Next(MaxFingers);
        for (int i = 0; i < fingers; i++)
        {
            next.touches.Add(new Touch
            {
                fingerId = random.Next(-1, 10),
                position = Somewhere(w, h),
                deltaPosition = new Vector2(Signed(300f), Signed(300f)),
                phase = Pick(Phases),
                tapCount = random.Next(4),
            });
        }
    }

    private void ClickShownButton(GameEngine engine)
    {
        var shown = EngineObject.FindObjectsOfType<Button>().Where(b => b.gameObject.activeInHierarchy).ToArray();
        if (shown.Length == 0) return;
        if (engine.Pointer.Click(shown[random.Next(shown.Length)])) ButtonClicks++;
    }

    // Window sizes from a small phone held either way to a large monitor.
    private void Resize(GameEngine engine)
    {
        engine.ScreenWidth = 160 + random.Next(2400);
        engine.ScreenHeight = 160 + random.Next(1600);
        Resizes++;
    }

    // A little past the edges too: a finger can slide off the screen.
    private Vector2 Somewhere(int w, int h) =>
        new((float)(random.NextDouble() * (w + 40) - 20), (float)(random.NextDouble() * (h + 40) - 20));

    private bool Chance(double p) => random.NextDouble() < p;

    private float Signed(float range) => ((float)random.NextDouble() * 2f - 1f) * range;

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
