namespace Tamberlin.Game.Content;

/// <summary>
/// Coin pattern templates for <see cref="Run.Path_Chunk.coins"/>: lines, zigzags, weaves and jump
/// arcs of gold discs that spin, each tagged "coin" with a trigger collider. A pattern's origin
/// goes on the chunk's coin place on the road; the coins run forward (+z) from it.
/// </summary>
internal static class CoinPatterns
{
    public const string CoinTag = "coin";
    public const float CoinHeight = 0.85f;
    public const float CoinRadius = 0.42f;
    public const float SpinDegreesPerSecond = 190f;

    private static readonly Lazy<Mesh> coinMesh = new(() =>
    {
        var b = new LowPolyMesh();
        b.Disc(Vector3.Zero, Vector3.UnitZ, CoinRadius, 0.1f, 10, Palette.Gold, Palette.GoldRim);
        b.Box(Vector3.Zero, new Vector3(0.14f, 0.4f, 0.13f), new Color(1f, 0.92f, 0.45f));
        return b.Build("Coin");
    });

    public static Mesh CoinMesh => coinMesh.Value;

    public static SceneObject[] Build() =>
    [
        Pattern("Coins Line", Enumerable.Range(0, 12).Select(i => new Vector3(0f, CoinHeight, i * 3f))),
        Pattern("Coins Left", Enumerable.Range(0, 10).Select(i => new Vector3(-0.6f, CoinHeight, i * 3f))),
        Pattern("Coins Right", Enumerable.Range(0, 10).Select(i => new Vector3(0.6f, CoinHeight, i * 3f))),
        Pattern("Coins Zigzag", Enumerable.Range(0, 16).Select(i => new Vector3(Zigzag(i) * 0.7f, CoinHeight, i * 2.5f))),
        Pattern("Coins Weave", Enumerable.Range(0, 16).Select(i => new Vector3(0.65f * MathF.Sin(i * 0.55f), CoinHeight, i * 2.5f))),
        Pattern("Coins Arcs", Enumerable.Range(0, 21).Select(i => Arc(i))),
    ];

    /// <summary>One spinning coin under <paramref name="parent"/>.</summary>
    public static SceneObject Coin(Transform parent, Vector3 localPosition, int index)
    {
        var coin = new SceneObject($"Coin {index}", parent) { tag = CoinTag };
        coin.transform.localPosition = localPosition;
        coin.transform.localEulerAngles = new Vector3(0f, index * 27f % 180f, 0f);
        var renderer = coin.AddComponent<MeshRenderer>();
        renderer.mesh = CoinMesh;
        renderer.sharedMaterial = BeachMaterials.Coin;
        var trigger = coin.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 0.5f;
        var spin = coin.AddComponent<ConstantMotion>();
        spin.rotateDegreesPerSecond = new Vector3(0f, SpinDegreesPerSecond, 0f);
        return coin;
    }

    private static SceneObject Pattern(string name, IEnumerable<Vector3> places)
    {
        var root = SceneObject.CreateTemplate(name);
        int i = 0;
        foreach (var p in places) Coin(root.transform, p, i++);
        return root;
    }

    // −1, 0, 1, 0, −1 ... with a step of a quarter period per coin.
    private static float Zigzag(int i) => (i % 4) switch { 0 => -1f, 2 => 1f, _ => 0f };

    // Three hops of seven coins each: the arc a jump draws.
    private static Vector3 Arc(int i)
    {
        int hop = i / 7, k = i % 7;
        float z = hop * 18f + k * 1.6f;
        return new Vector3(0f, CoinHeight + 1.5f * MathF.Sin(MathF.PI * k / 6f), z);
    }
}
