using Tamberlin.Game.Run;

namespace Tamberlin.Game.Pickups;

/// <summary>Lays the row of coins in the sky for a balloon flight and takes it away when the flight ends.</summary>
public sealed class GenerateUpperCoins : Behaviour
{
    private static readonly Vector3 RowOffset = new(0.15f, -0.58f, 60f);

    public static GenerateUpperCoins instance = null!;

    /// <summary>Template of the sky coin row.</summary>
    public SceneObject upperCoinsPrefab = null!;

    // The newest row only: a second flight's row does not remove the first.
    private SceneObject? gm;

    // A row taken away waits here for the next flight, its coins put back, instead of being cloned again.
    [NonSerialized] private readonly PatternPool rows = new();

    protected override void Start()
    {
        instance = this;
        // Made while the scene starts, so the first flight clones nothing mid-run.
        if (upperCoinsPrefab is not null) rows.Prewarm([upperCoinsPrefab]);
        // Rows are parented here in flight; room for a second flight's row too.
        transform.ReserveChildren(2);
    }

    public void GenerateCoins()
    {
        gm = rows.Rent(upperCoinsPrefab);
        gm.transform.SetParent(transform);
        gm.transform.position = transform.position + RowOffset;
    }

    /// <summary>The row goes with every coin still on it.</summary>
    public void DestroyUpperCoins() => rows.Return(gm);
}
