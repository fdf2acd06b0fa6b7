using System.Runtime.InteropServices;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Consent;

namespace Tamberlin.Game.Autoplay;

/// <summary>
/// A built-in player for demonstrations, end-to-end tests and benchmarks. Called once per frame
/// before the engine steps, it acts only through the input a person has: it clicks the menu's play
/// control and the full power bar through the pointer events, tilts, and swipes up or down with a
/// quick one-finger stroke. It looks ahead along the road at the colliders that end a run (the tags
/// the runner's pickup handler dies on, and the fall triggers), steers round what it can, jumps
/// what is low, slides under what is high, and otherwise goes for power-ups and coins. It needs no
/// window, and after the hazards of a chunk are first looked up it allocates nothing per frame.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Seconds the menu is shown before the player presses play.</summary>
    public const float MenuPause = 0.4f;

    /// <summary>Seconds the game-over screen shows before the built-in player plays again.</summary>
    public const float GameOverPause = 2f;

    /// <summary>Length of a swipe stroke in pixels, covered in two moved frames.</summary>
    public const float StrokeLength = 200f;

    /// <summary>Full tilt: a 40° roll of the phone.</summary>
    public const float FullTiltDegrees = 40f;

    // Road space the runner keeps to and what its hit box covers (the runner's own sizes).
    private const float Band = 0.85f;
    private const float HalfWidth = CharacterBuilder.HitboxHalfWidth;
    private const float HalfDepth = CharacterBuilder.HitboxHalfDepth;
    private const float StandingTop = 1.6f;
    private const float SlidingTop = 0.8f;
    private const float JumpedBottom = 0.75f;
    private const float Margin = 0.03f;

    // A move clears low or high hazards from about 0.1 s to 0.58 s after the swipe is recognised,
    // one frame after the stroke begins; it is started so that the crossing begins a little after
    // the body is clear, and ends well before it comes down.
    private const float ClearFrom = 0.17f;
    private const float StrokeDelay = 1f / 60f;
    private const float MoveBusy = 0.74f;

    private const float LookAhead = 45f;
    private const float GroupDepth = 3f;
    private const float SteerSpeed = 2.6f;
    private const float SteerGain = 10f;
    private const float ChaseClearance = 1.1f;
    private const float ChaseReach = 40f;
    private const float ChunkScroll = 10f;
    private const float PoolScroll = 8f;
    private const int StrokeFingerId = 7;
    private const int Lanes = 35;

    private static readonly string[] PowerUpTags =
        [PickupTemplates.MagnetTag, PickupTemplates.ShieldTag, PickupTemplates.BoosterTag, PickupTemplates.SunglassesTag,
         PickupTemplates.BalloonTag, PickupTemplates.BigDiamondTag, PickupTemplates.CoconutTag];

    private readonly float weavePhase;
    // Each chunk's hazards, as a stretch of one shared list: both sized for a path's chunks, so the
    // first sight of one mid-run allocates nothing.
    private readonly Dictionary<SceneObject, (int start, int count)> hazardsOf = new(64);
    private readonly List<Collider> knownHazards = new(1024);

    // Scratch list of Deadly, reused for every chunk.
    private readonly List<Collider> scannedColliders = new(256);
    private (int start, int count)? poolHazards;
    private SceneObject? player;
    private _Player_PickUps? pickups;
    private PlayerMovement? movement;
    private Button? powerBar;
    private Consent? consent;
    private float menuShownFor;
    private float gameOverShownFor;
    private float runTime;
    private float busyUntil;
    private float nextBarTap;
    private int strokeFrame = -1;
    private float strokeDirection;
    private Vector2 strokeOrigin;

    // The nearest group of hazards ahead, gathered afresh each frame.
    private int threatCount;
    private readonly Bounds[] threats = new Bounds[16];
    private readonly bool[] passing = new bool[16];
    private Bounds[] inView = new Bounds[64];
    private float[] inViewApproach = new float[64];
    private int inViewCount;

    private readonly float giveUpAfter;

    /// <summary>
    /// <paramref name="seed"/> varies the idle weave between players, so runs differ. With
    /// <paramref name="giveUpAfter"/> seconds it stops dodging after that long in each run and runs
    /// straight on until something ends the run, so the revive offer and the game over can be seen.
    /// </summary>
    public AutoPlayer(int seed = 1, float giveUpAfter = float.PositiveInfinity)
    {
        if (!(giveUpAfter > 0f)) throw new ArgumentOutOfRangeException(nameof(giveUpAfter), giveUpAfter, "must be more than 0 seconds");
        weavePhase = (float)new Random(seed).NextDouble() * MathF.Tau;
        this.giveUpAfter = giveUpAfter;
    }

    /// <summary>Runs started by pressing play.</summary>
    public int RunsStarted { get; private set; }

    /// <summary>Jumps and slides asked for.</summary>
    public int Strokes { get; private set; }

    /// <summary>Full power bars claimed with a tap.</summary>
    public int BarsTapped { get; private set; }

    /// <summary>Looks at the game and writes this frame's input into <paramref name="engine"/>'s next input frame.</summary>
    public void Update(GameEngine engine, float deltaTime)
    {
        var next = engine.Input.Next;
        if (PressPlayWhenMenuShows(engine, deltaTime)) return;
        if (PlayAgainWhenGameOverShows(engine, deltaTime)) return;

        var game = _GameManager.Instance;
        if (game is null || !EngineObject.Exists(game.activePlayer) || !game.activePlayer!.activeInHierarchy || game.isPlayerDead)
        {
            runTime = 0f;
            busyUntil = 0f;
            strokeFrame = -1;
            return;
        }
        if (game.activePlayer != player) Follow(game.activePlayer);
        // The handler learns its fire tags on its first frame; until then nothing can be judged.
        if (pickups is null || pickups.fireEmojiTag.Count == 0) return;
        if (poolHazards is null) poolHazards = EngineObject.Exists(ObjectHandler.instance) ? Deadly(ObjectHandler.instance.gameObject) : (knownHazards.Count, 0);

        runTime += deltaTime;
        if (runTime >= giveUpAfter)
        {
            next.acceleration = new Vector3(0f, 0f, -1f);
            return;
        }
        TapFullBar(engine);
        var position = player!.transform.position;
        float target = Plan(position, out float stroke);
        float tilt = Math.Clamp((target - position.X) * SteerGain, -1f, 1f);
        float angle = tilt * FullTiltDegrees * (MathF.PI / 180f);
        next.acceleration = new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle));

        if (stroke != 0f && strokeFrame < 0 && runTime >= busyUntil)
        {
            strokeDirection = stroke;
            strokeFrame = 0;
            strokeOrigin = new Vector2(engine.ScreenWidth * 0.5f, engine.ScreenHeight * 0.4f);
            busyUntil = runTime + MoveBusy;
            Strokes++;
        }
        if (strokeFrame >= 0) next.touches.Add(StrokeTouch());
    }

    // A new runner: its components, and the chunk clones of the path it runs on.
    private void Follow(SceneObject runner)
    {
        player = runner;
        pickups = runner.GetComponent<_Player_PickUps>();
        movement = runner.GetComponent<PlayerMovement>();
        hazardsOf.Clear();
        knownHazards.Clear();
        poolHazards = null;
    }

    /// <summary>The x to steer to; <paramref name="stroke"/> is +1 for a jump, −1 for a slide, 0 for none.</summary>
    private float Plan(Vector3 body, out float stroke)
    {
        stroke = 0f;
        // Dodging goes on under a shield or the booster too: they may end any moment.
        bool flying = movement is { isFlying: true };
        float speed = PathManager.get.speed;
        if (flying || speed <= 0f) return ChaseTarget(body, float.MaxValue);

        float soonest = GatherThreats(body.Z, speed);
        if (threatCount == 0 || soonest > ChaseClearance)
        {
            float chase = ChaseTarget(body, soonest);
            return Clear(chase, 0f, StandingTop) ? chase : body.X;
        }

        // Steer round the group if there is room and time, else jump it, else slide under it.
        float reach = SteerSpeed * MathF.Max(0f, soonest) + 0.02f;
        if (FreeLane(body.X, reach, 0f, StandingTop, out float x)) return x;
        if (FreeLane(body.X, reach, JumpedBottom, 10f, out x))
        {
            if (StrokeDue(soonest)) stroke = 1f;
            return x;
        }
        if (FreeLane(body.X, reach, -10f, SlidingTop, out x))
        {
            if (StrokeDue(soonest)) stroke = -1f;
            return x;
        }
        return body.X;
    }

    private static bool StrokeDue(float timeToEntry) => timeToEntry <= ClearFrom + StrokeDelay;

    // The hazards that matter for the next one still ahead: those whose crossing overlaps its own.
    // Returns the seconds until that next one reaches the body.
    private float GatherThreats(float bodyZ, float speed)
    {
        threatCount = 0;
        inViewCount = 0;
        var path = PathManager.get.activePaths;
        for (int c = 0; c < path.Count; c++)
        {
            var chunk = path[c];
            if (!chunk.activeSelf) continue;
            Collect(Stretch(HazardsOf(chunk)), speed * ChunkScroll, bodyZ);
        }
        Collect(Stretch(poolHazards!.Value), speed * PoolScroll, bodyZ);

        // First the soonest entry of a hazard not yet reached; then the hazards entering within a
        // group's depth of it, and those being passed right now.
        float soonest = float.MaxValue;
        for (int i = 0; i < inViewCount; i++)
        {
            float entry = Entry(i, bodyZ);
            if (entry >= 0f && entry < soonest) soonest = entry;
        }
        for (int i = 0; i < inViewCount; i++)
        {
            var box = inView[i];
            float approach = inViewApproach[i];
            float entry = Entry(i, bodyZ);
            float exit = (box.max.Z - bodyZ + HalfDepth) / approach;
            if (entry >= 0f && entry <= soonest + GroupDepth / approach)
            {
                Add(box, false);
            }
            else if (entry < 0f && exit > 0f)
            {
                // Being passed right now, on foot: the lane must stay clear of it until it is behind.
                Add(box, true);
            }
        }
        return soonest;
    }

    private float Entry(int i, float bodyZ) => (inView[i].min.Z - bodyZ - HalfDepth) / inViewApproach[i];

    // The shapes of the live hazards from just behind the body to the look-ahead, each worked out once a frame.
    private ReadOnlySpan<Collider> Stretch((int start, int count) hazards) => CollectionsMarshal.AsSpan(knownHazards).Slice(hazards.start, hazards.count);

    private void Collect(ReadOnlySpan<Collider> colliders, float approach, float bodyZ)
    {
        for (int i = 0; i < colliders.Length; i++)
        {
            var c = colliders[i];
            if (!c.gameObject.activeInHierarchy) continue;
            var box = c.bounds;
            if (box.max.Z < bodyZ - HalfDepth || box.min.Z > bodyZ + LookAhead) continue;
            if (inViewCount == inView.Length)
            {
                Array.Resize(ref inView, inViewCount * 2);
                Array.Resize(ref inViewApproach, inViewCount * 2);
            }
            inView[inViewCount] = box;
            inViewApproach[inViewCount++] = approach;
        }
    }

    private void Add(Bounds box, bool now)
    {
        if (threatCount == threats.Length) return;
        passing[threatCount] = now;
        threats[threatCount++] = box;
    }

    // The lane nearest the body, within reach, that no gathered hazard overlapping the given
    // height range blocks.
    private bool FreeLane(float from, float reach, float bottom, float top, out float x)
    {
        x = from;
        float best = float.MaxValue;
        for (int i = 0; i < Lanes; i++)
        {
            float lane = -Band + 2f * Band * i / (Lanes - 1);
            if (MathF.Abs(lane - from) > reach || !Clear(lane, bottom, top) || !Reachable(from, lane)) continue;
            float cost = MathF.Abs(lane - from) + (Clear(lane - 0.15f, bottom, top) && Clear(lane + 0.15f, bottom, top) ? 0f : 0.3f);
            if (cost < best)
            {
                best = cost;
                x = lane;
            }
        }
        return best < float.MaxValue;
    }

    // The way across to a lane must not lead through what is being passed right now.
    private bool Reachable(float from, float lane)
    {
        float step = lane > from ? 0.05f : -0.05f;
        for (float x = from; MathF.Abs(lane - x) > 0.05f; x += step)
        {
            for (int i = 0; i < threatCount; i++)
            {
                if (passing[i] && x + HalfWidth > threats[i].min.X && x - HalfWidth < threats[i].max.X) return false;
            }
        }
        return true;
    }

    private bool Clear(float lane, float bottom, float top)
    {
        for (int i = 0; i < threatCount; i++)
        {
            var box = threats[i];
            bool across = lane + HalfWidth + Margin > box.min.X && lane - HalfWidth - Margin < box.max.X;
            bool level = passing[i] ? box.min.Y < StandingTop && box.max.Y > 0f : box.min.Y < top && box.max.Y > bottom;
            if (across && level) return false;
        }
        return true;
    }

    // With time to spare: the nearest power-up ahead, else the nearest coin at running height.
    private float ChaseTarget(Vector3 body, float soonest)
    {
        float bestZ = float.MaxValue, bestX = 0.4f * MathF.Sin(0.9f * runTime + weavePhase);
        bool bestIsPowerUp = false;
        var path = PathManager.get.activePaths;
        for (int c = 0; c < path.Count; c++)
        {
            var chunk = path[c].transform;
            if (!chunk.gameObject.activeSelf) continue;
            for (int i = 0; i < chunk.childCount; i++)
            {
                var child = chunk.GetChild(i);
                if (!child.gameObject.activeSelf) continue;
                if (IsPowerUp(child.gameObject.tag)) Offer(child.position, true, body, ref bestZ, ref bestX, ref bestIsPowerUp);
                else if (child.childCount > 0 && child.GetChild(0).gameObject.CompareTag(CoinPatterns.CoinTag))
                {
                    for (int k = 0; k < child.childCount; k++)
                    {
                        var coin = child.GetChild(k);
                        if (coin.gameObject.activeSelf && coin.position.Y < 1.3f) Offer(coin.position, false, body, ref bestZ, ref bestX, ref bestIsPowerUp);
                    }
                }
            }
        }
        // Only what can be reached before the next hazard needs the lane; else the idle weave.
        if (bestZ < float.MaxValue && bestZ - body.Z > soonest * PathManager.get.speed * ChunkScroll) return body.X;
        return Math.Clamp(bestX, -Band, Band);
    }

    private static void Offer(Vector3 at, bool powerUp, Vector3 body, ref float bestZ, ref float bestX, ref bool bestIsPowerUp)
    {
        float ahead = at.Z - body.Z;
        if (ahead < 0.5f || ahead > ChaseReach) return;
        if (bestIsPowerUp && !powerUp) return;
        if (!(powerUp && !bestIsPowerUp) && at.Z >= bestZ) return;
        bestZ = at.Z;
        bestX = at.X;
        bestIsPowerUp = powerUp;
    }

    private static bool IsPowerUp(string tag)
    {
        for (int i = 0; i < PowerUpTags.Length; i++)
        {
            if (PowerUpTags[i] == tag) return true;
        }
        return false;
    }

    private (int start, int count) HazardsOf(SceneObject chunk)
    {
        if (!hazardsOf.TryGetValue(chunk, out var hazards)) hazardsOf[chunk] = hazards = Deadly(chunk);
        return hazards;
    }

    // What ends a run: the tags the runner's pickup handler dies on, and the fall triggers.
    private (int start, int count) Deadly(SceneObject root)
    {
        root.GetComponentsInChildren(includeInactive: true, scannedColliders);
        int start = knownHazards.Count;
        foreach (var c in scannedColliders)
        {
            var tag = c.gameObject.tag;
            if (pickups!.fireEmojiTag.Contains(tag) || tag == pickups.DevilEmojiTag || c.gameObject.GetComponent<DeathTrigger>() is not null) knownHazards.Add(c);
        }
        return (start, knownHazards.Count - start);
    }

    // A full bar waits for its tap: claim it, at most once a second.
    private void TapFullBar(GameEngine engine)
    {
        var hud = HUD_Menu.instance;
        if (!EngineObject.Exists(hud) || runTime < nextBarTap || !hud.BarCompleted.gameObject.activeInHierarchy) return;
        powerBar ??= hud.fillBarImage.GetComponentInParent<TapToGetPowerUp>()?.gameObject.GetComponent<Button>();
        nextBarTap = runTime + 1f;
        if (powerBar is not null && engine.Pointer.Click(powerBar)) BarsTapped++;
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
        // A first start asks for consent over the menu: the built-in player accepts, as most players do.
        if (AcceptConsent(engine)) return true;
        var play = ui._MainMenu.transform.Find(GameScreens.PlayButtonName)?.gameObject.GetComponent<Button>();
        if (play is not null && engine.Pointer.Click(play))
        {
            RunsStarted++;
            menuShownFor = 0f;
            powerBar = null;
        }
        return true;
    }

    private bool AcceptConsent(GameEngine engine)
    {
        if (!EngineObject.Exists(consent)) consent = EngineObject.FindObjectOfType<Consent>(includeInactive: true);
        if (consent is null || !consent.gameObject.activeInHierarchy) return false;
        var accept = consent.AcceptButton?.GetComponent<Button>();
        if (accept is not null && accept.gameObject.activeInHierarchy) engine.Pointer.Click(accept);
        return true;
    }

    // After a game over it plays again, as a player would after a look at the results.
    private bool PlayAgainWhenGameOverShows(GameEngine engine, float deltaTime)
    {
        var ui = UI_Manager.instance;
        if (ui is null || !EngineObject.Exists(ui) || ui._GameOver is null || !ui._GameOver.activeInHierarchy)
        {
            gameOverShownFor = 0f;
            return false;
        }
        gameOverShownFor += deltaTime;
        if (gameOverShownFor < GameOverPause) return true;
        var again = ui._GameOver.transform.Find(GameOverControls.RestartName)?.gameObject.GetComponent<Button>();
        if (again is not null && engine.Pointer.Click(again))
        {
            RunsStarted++;
            gameOverShownFor = 0f;
            powerBar = null;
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
