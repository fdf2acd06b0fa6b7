using Tamberlin.Game.Kit;
using Tamberlin.Game.Run;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds;

namespace Tamberlin.Game.Pickups;

/// <summary>
/// Coin pattern templates for <see cref="Path_Chunk.coins"/>, each made for the layout of its chunk:
/// rows of gold discs along a lane that rise in a jump arc over the fires and gaps in that lane and
/// dip under its devils, so following the coins shows the way through. A pattern's origin goes on
/// the chunk's origin at road height. Also the sky row of a balloon flight and the pool's loose coin.
/// </summary>
internal static class CoinPatterns
{
    public const string CoinTag = "coin";
    public const float CoinHeight = 0.85f;
    public const float CoinRadius = 0.42f;

    private const float Spacing = 4.5f;
    private const float FirstZ = 2f;
    private const float LastZ = 102f;
    private const float ArcReach = 3.6f;
    private const float ArcHeight = 1.5f;
    private const float UnderDevilHeight = 0.45f;
    private static readonly float[] Lanes = [-0.6f, 0f, 0.6f];

    private static readonly Lazy<Mesh> coinMesh = new(() =>
    {
        // The disc faces along y: the coin object stands it up and spins it about its own z (the vertical).
        var b = new LowPolyMesh();
        b.Disc(Vector3.Zero, Vector3.UnitY, CoinRadius, 0.1f, 10, Palette.Gold, Palette.GoldRim);
        b.Box(Vector3.Zero, new Vector3(0.14f, 0.13f, 0.4f), new Color(1f, 0.92f, 0.45f));
        return b.Build("Coin");
    });

    public static Mesh CoinMesh => coinMesh.Value;

    /// <summary>One lane pattern per lane of the road, and a weave across the lanes.</summary>
    public static SceneObject[] ForLayout(ChunkLayout layout, string name)
    {
        var patterns = Lanes.Select(x => Pattern($"{name} Coins {x:+0.0;-0.0;0}", Row(layout, _ => x))).ToList();
        patterns.Add(Pattern($"{name} Coins Weave", Row(layout, z => 0.6f * MathF.Sin(z * 0.11f))));
        return [.. patterns];
    }

    /// <summary>The balloon flight's row: coins high over the road at the flying height, scrolling like the path.</summary>
    public static SceneObject SkyRow()
    {
        var root = SceneObject.CreateTemplate("Sky Coins");
        int scale = CoinsScale.Factor;
        for (int i = 0; i < 26 * scale; i++)
        {
            float step = (float)i / scale;
            Coin(root.transform, new Vector3(0.5f * MathF.Sin(step * 0.35f), 0f, step * 3.4f), i);
        }
        root.AddComponent<UpperCoinMovement>();
        return root;
    }

    /// <summary>The obstacle pool's loose coin: its own root carries the tag, trigger and scroller.</summary>
    public static SceneObject PoolCoin()
    {
        var root = SceneObject.CreateTemplate("Pool Coin");
        Dress(root, 3);
        root.transform.localScale = new Vector3(1.3f);
        root.AddComponent<ObjectScripts>();
        return root;
    }

    /// <summary>One spinning coin under <paramref name="parent"/>.</summary>
    public static SceneObject Coin(Transform parent, Vector3 localPosition, int index)
    {
        var coin = new SceneObject($"Coin {index}", parent);
        coin.transform.localPosition = localPosition;
        Dress(coin, index);
        return coin;
    }

    private static void Dress(SceneObject coin, int index)
    {
        coin.tag = CoinTag;
        coin.transform.localEulerAngles = new Vector3(-90f, index * 27f % 180f, 0f);
        var renderer = coin.AddComponent<MeshRenderer>();
        renderer.mesh = CoinMesh;
        renderer.sharedMaterial = BeachMaterials.Coin;
        var trigger = coin.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 0.5f;
        coin.AddComponent<RotateScript>();
    }

    // Coins every few units along a line; near a hazard in the way they take the path a player takes.
    private static IEnumerable<Vector3> Row(ChunkLayout layout, Func<float, float> laneAt)
    {
        float spacing = Spacing / CoinsScale.Factor;
        for (float z = FirstZ; z <= LastZ; z += spacing)
        {
            float x = laneAt(z);
            yield return new Vector3(x, HeightAt(layout, x, z), z);
        }
    }

    private static float HeightAt(ChunkLayout layout, float x, float z)
    {
        const float reach = 0.8f;
        float lift = 0f;
        foreach (var (fx, fz) in layout.Fires)
        {
            if (MathF.Abs(fx - x) < reach) lift = MathF.Max(lift, Arc(z - fz));
        }
        foreach (int row in layout.GapRows)
        {
            var (from, to) = ChunkLayout.GapSpan(row);
            float d = z < from ? z - from : z > to ? z - to : 0f;
            lift = MathF.Max(lift, Arc(d));
        }
        if (lift > 0f) return CoinHeight + lift;
        foreach (var (dx, dz) in layout.Devils)
        {
            if (MathF.Abs(dx - x) < reach && MathF.Abs(z - dz) < 2f) return UnderDevilHeight;
        }
        return CoinHeight;
    }

    private static float Arc(float distance) =>
        MathF.Abs(distance) >= ArcReach ? 0f : ArcHeight * MathF.Cos(MathF.PI * 0.5f * distance / ArcReach);

    private static SceneObject Pattern(string name, IEnumerable<Vector3> places)
    {
        var root = SceneObject.CreateTemplate(name);
        int i = 0;
        foreach (var p in places) Coin(root.transform, p, i++);
        return root;
    }
}
