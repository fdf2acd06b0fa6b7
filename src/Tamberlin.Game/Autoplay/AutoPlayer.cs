using Tamberlin.Game.Content;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Autoplay;

/// <summary>
/// A built-in player for demonstrations, end-to-end tests and benchmarks. Called once per frame
/// before the engine steps, it acts only through the input a person has: it clicks the menu's play
/// control through the pointer events, tilts towards a gently weaving line near the road's centre,
/// and now and then swipes up or down with a quick one-finger stroke. It allocates nothing per
/// frame and needs no window.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Seconds the menu is shown before the player presses play.</summary>
    public const float MenuPause = 0.4f;

    /// <summary>Length of a swipe stroke in pixels, covered in two moved frames.</summary>
    public const float StrokeLength = 200f;

    /// <summary>Full tilt: a 40° roll of the phone.</summary>
    public const float FullTiltDegrees = 40f;

    private const float WeaveAmplitude = 0.4f;
    private const float WeaveRate = 0.9f;
    private const float SteerGain = 2.5f;
    private const int StrokeFingerId = 7;

    private readonly Random random;
    private float menuShownFor;
    private float runTime;
    private float nextMove;
    private int strokeFrame = -1;
    private float strokeDirection;
    private Vector2 strokeOrigin;

    public AutoPlayer(int seed = 1) => random = new Random(seed);

    /// <summary>Runs started by pressing play.</summary>
    public int RunsStarted { get; private set; }

    /// <summary>Jumps and slides asked for.</summary>
    public int Strokes { get; private set; }

    /// <summary>Looks at the game and writes this frame's input into <paramref name="engine"/>'s next input frame.</summary>
    public void Update(GameEngine engine, float deltaTime)
    {
        var next = engine.Input.Next;
        if (PressPlayWhenMenuShows(engine, deltaTime)) return;

        var game = _GameManager.Instance;
        if (game is null || !EngineObject.Exists(game.activePlayer) || !game.activePlayer!.activeInHierarchy || game.isPlayerDead)
        {
            runTime = 0f;
            nextMove = 2f;
            strokeFrame = -1;
            return;
        }

        runTime += deltaTime;
        float target = WeaveAmplitude * MathF.Sin(WeaveRate * runTime);
        float tilt = Math.Clamp((target - game.activePlayer.transform.position.X) * SteerGain, -1f, 1f);
        float angle = tilt * FullTiltDegrees * (MathF.PI / 180f);
        next.acceleration = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle));

        if (strokeFrame < 0 && runTime >= nextMove)
        {
            strokeDirection = random.Next(3) == 0 ? -1f : 1f;
            strokeFrame = 0;
            strokeOrigin = new Vector2(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.4f);
            nextMove = runTime + 1.6f + (float)random.NextDouble() * 2.4f;
            Strokes++;
        }
        if (strokeFrame >= 0) next.touches.Add(StrokeTouch());
    }

    private bool PressPlayWhenMenuShows(GameEngine engine, float deltaTime)
    {
        var ui = UI_Manager.instance;
        if (ui is null || !EngineObject.Exists(ui) || ui._MainMenu is null || !ui._MainMenu.activeInHierarchy)
        {
            menuShownFor = 0f;
            return false;
        }
        menuShownFor += deltaTime;
        if (menuShownFor < MenuPause) return true;
        var play = ui._MainMenu.transform.Find(GameScreens.PlayButtonName)?.gameObject.GetComponent<Button>();
        if (play is not null && engine.Pointer.Click(play))
        {
            RunsStarted++;
            menuShownFor = 0f;
        }
        return true;
    }

    // Began, moved half way, moved the whole way, ended: judged on the moved frames like a real stroke.
    private Touch StrokeTouch()
    {
        const int moveFrames = 2;
        int moved = Math.Min(strokeFrame, moveFrames);
        var touch = new Touch
        {
            fingerId = StrokeFingerId,
            position = strokeOrigin + new Vector2(0f, strokeDirection * StrokeLength * moved / moveFrames),
            deltaPosition = strokeFrame is > 0 and <= moveFrames ? new Vector2(0f, strokeDirection * StrokeLength / moveFrames) : Vector2.Zero,
            phase = strokeFrame == 0 ? TouchPhase.Began : strokeFrame <= moveFrames ? TouchPhase.Moved : TouchPhase.Ended,
            tapCount = 1,
        };
        strokeFrame = strokeFrame > moveFrames ? -1 : strokeFrame + 1;
        return touch;
    }
}
