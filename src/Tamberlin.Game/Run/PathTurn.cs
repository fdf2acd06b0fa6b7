using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Run;

/// <summary>
/// The path is straight; its turns are drawn by the world bend. A fixed cycle bends the road ahead
/// left, back, right and back again, one phase every 10 s after the first 30 s.
/// </summary>
public sealed class PathTurn : Behaviour
{
    private const float BendLimit = 8f;
    private const float StepEvery = 0.01f;

    private static readonly Direction[] Cycle =
        [Direction.Center, Direction.Left, Direction.LeftToCenter, Direction.Right, Direction.RightToCenter];

    private WorldBend curvedWorld = null!;

    public Direction currentDirection = Direction.Center;

    private int current;

    protected override void Start()
    {
        curvedWorld = EngineObject.FindObjectOfType<WorldBend>()!;
        InvokeRepeating(nameof(UpdateDirection), 30f, 10f);
    }

    // A Center phase never cancels its own step call, so the Left phase after it bends twice as fast.
    public void UpdateDirection()
    {
        if (current >= 0 && current <= 4) currentDirection = Cycle[current];
        current = (current + 1) % Cycle.Length;
        InvokeRepeating(nameof(UpdatePath), 0f, StepEvery);
    }

    // A step call comes every 0.01 s of game time, but at most once a frame while frames are longer
    // than that: each call stands for the longer of the two, so the bend keeps its pace over time at
    // any refresh rate instead of slowing down on displays faster than 100 Hz.
    private static float Step => MathF.Max(Time.deltaTime, StepEvery);

    public void UpdatePath()
    {
        // A stored mode the scene has no template for means the first one, as the run manager's choice does.
        var templates = _GameManager.Instance.player;
        int mode = DataManager.data.SelectedMode;
        if (!templates[mode >= 0 && mode < templates.Length ? mode : 0].activeSelf) return;
        switch (currentDirection)
        {
            case Direction.Left: LeftTurn(); break;
            case Direction.Right: RightTurn(); break;
            case Direction.RightToCenter: RightToCenter(); break;
            case Direction.LeftToCenter: LeftToCenter(); break;
        }
    }

    public void LeftTurn()
    {
        if (curvedWorld.sidewaysBend <= BendLimit) curvedWorld.sidewaysBend += Step;
        else CancelInvoke(nameof(UpdatePath));
    }

    public void RightTurn()
    {
        if (curvedWorld.sidewaysBend >= -BendLimit) curvedWorld.sidewaysBend -= Step;
        else CancelInvoke(nameof(UpdatePath));
    }

    public void LeftToCenter()
    {
        if (curvedWorld.sidewaysBend >= 0f) curvedWorld.sidewaysBend -= Step;
        else CancelInvoke(nameof(UpdatePath));
    }

    public void RightToCenter()
    {
        if (curvedWorld.sidewaysBend <= 0f) curvedWorld.sidewaysBend += Step;
        else CancelInvoke(nameof(UpdatePath));
    }

    /// <summary>Straightens the world at a game over; the cycle's timing goes on untouched.</summary>
    public void PathTurnReset()
    {
        curvedWorld.sidewaysBend = 0f;
        currentDirection = Direction.Center;
    }
}
