using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Run;

/// <summary>
/// The path is straight; its turns are drawn by the world bend. A fixed cycle bends the road ahead
/// left, back, right and back again, one phase every 10 s after the first 30 s.
/// </summary>
public sealed class PathTurn : Behaviour
{
    private const float BendLimit = 8f;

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
        InvokeRepeating(nameof(UpdatePath), 0f, 0.01f);
    }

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
        if (curvedWorld.sidewaysBend <= BendLimit) curvedWorld.sidewaysBend += Time.deltaTime;
        else CancelInvoke(nameof(UpdatePath));
    }

    public void RightTurn()
    {
        if (curvedWorld.sidewaysBend >= -BendLimit) curvedWorld.sidewaysBend -= Time.deltaTime;
        else CancelInvoke(nameof(UpdatePath));
    }

    public void LeftToCenter()
    {
        if (curvedWorld.sidewaysBend >= 0f) curvedWorld.sidewaysBend -= Time.deltaTime;
        else CancelInvoke(nameof(UpdatePath));
    }

    public void RightToCenter()
    {
        if (curvedWorld.sidewaysBend <= 0f) curvedWorld.sidewaysBend += Time.deltaTime;
        else CancelInvoke(nameof(UpdatePath));
    }

    /// <summary>Straightens the world at a game over; the cycle's timing goes on untouched.</summary>
    public void PathTurnReset()
    {
        curvedWorld.sidewaysBend = 0f;
        currentDirection = Direction.Center;
    }
}
