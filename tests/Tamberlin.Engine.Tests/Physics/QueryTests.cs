/*
 * Checks the questions that can be asked of a scene without stepping it: collider bounds, nearest
 * points, sphere overlaps and raycasts, along with the layer names and masks that filter them.
 * Each test creates a new engine first, since Physics and LayerMask are static and their state
 * starts afresh with it. Queries are made straight after objects are placed, moved or switched
 * off, and must see those changes at once.
 */
using System.Numerics;
using static Tamberlin.Engine.Tests.Physics.PhysicsScene;

namespace Tamberlin.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Collider_bounds_follow_position_rotation_and_lossy_scale()
    {
        EngineFixture.NewEngine();
        var parent = new SceneObject("parent");
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var box = Box("box", Vector3.Zero, new Vector3(1f, 2f, 4f), parent: parent.transform);
        box.transform.localPosition = Vector3.Zero;
        box.center = new Vector3(0f, 0f, 1f);
        // A quarter turn about Y lays the box's local Z along world X. Scaled by 2, the size (1,
        // 2, 4) becomes 8 by 4 by 2, and the centre offset of 1 becomes 2 along X.
        box.transform.localRotation = EulerMath.FromEuler(0f, 90f, 0f);
        var ball = Add<SphereCollider>("ball", Vector3.Zero, parent.transform);
        ball.transform.localPosition = Vector3.Zero;
        ball.transform.localScale = new Vector3(1f, 3f, 1f);

        var b = box.bounds;
        Assert.Equal(10f + 2f, b.center.X, 4);
        Assert.Equal(8f, b.size.X, 4);
        Assert.Equal(4f, b.size.Y, 4);
        Assert.Equal(2f, b.size.Z, 4);
        Assert.Equal(3f, ball.bounds.extents.Y, 4);
        // The sphere stays round and takes its largest scale: 2 * 3 = 6 times a radius of 0.5 is
        // 3. It therefore reaches x = 13, although its own X scale is 1.
        Assert.Equal(new Vector3(13f, 0f, 0f), ball.ClosestPoint(new Vector3(20f, 0f, 0f)));
    }

    [Fact]
    public void OverlapSphere_finds_touching_boxes_and_spheres_on_the_masked_layers()
    {
        EngineFixture.NewEngine();
        // The near face is at 1.4 - 0.5 = 0.9, inside the query radius of 1, while the far box
        // starts at 2.5. The ball comes within 1.9 - 1 = 0.9.
        Box("near", new Vector3(1.4f, 0f, 0f), Vector3.One);
        Box("far", new Vector3(3f, 0f, 0f), Vector3.One);
        var ball = Add<SphereCollider>("ball", new Vector3(0f, 0f, -1.9f));
        ball.radius = 1f;
        Box("coin", Vector3.Zero, Vector3.One, trigger: true).gameObject.layer = 8;
        // It overlaps the query but its collider is disabled, so it must be missing from the
        // results.
        Box("off", new Vector3(0f, 0.5f, 0f), Vector3.One).enabled = false;

        Assert.Equal(["ball", "coin", "near"], Names(Tamberlin.Engine.Physics.OverlapSphere(Vector3.Zero, 1f)));
        // The mask has every bit but 8 set, which drops only the coin.
        Assert.Equal(["ball", "near"], Names(Tamberlin.Engine.Physics.OverlapSphere(Vector3.Zero, 1f, ~(1 << 8))));

        var buffer = new Collider[2];
        // Three colliders match but the buffer holds two, so the result is the number written and
        // not the number found.
        Assert.Equal(2, Tamberlin.Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer));
    }

    /// <summary>
    /// Sorts by name because the tests do not depend on the order in which a query returns its
    /// hits.
    /// </summary>
    private static string[] Names(Collider[] found) => [.. found.Select(c => c.name).Order(StringComparer.Ordinal)];

    [Fact]
    public void Raycast_reports_the_nearest_hit_and_skips_the_ignore_raycast_layer()
    {
        EngineFixture.NewEngine();
        Box("back", new Vector3(0f, 0f, 10f), Vector3.One);
        var ball = Add<SphereCollider>("ball", new Vector3(0f, 0f, 5f));
        ball.radius = 1f;
        var screen = Box("screen", new Vector3(0f, 0f, 2f), Vector3.One);
        screen.gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");

        // The direction has length 3, yet the distance is 5 - 1 = 4 world units, so the length of
        // the direction does not scale the result.
        Assert.True(Tamberlin.Engine.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), out var hit));
        Assert.Equal("ball", hit.collider.name);
        Assert.Equal(4f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        // Naming all layers brings the screen back in, and its face at 2 - 0.5 = 1.5 is now the
        // nearest.
        Assert.True(Tamberlin.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, Tamberlin.Engine.Physics.AllLayers));
        Assert.Equal("screen", hit.collider.name);
        Assert.Equal(1.5f, hit.distance, 4);

        ball.gameObject.SetActive(false);
        Assert.True(Tamberlin.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("back", hit.collider.name);
        // The back box begins at 9.5, just beyond this limit of 9.
        Assert.False(Tamberlin.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 9f));
        Assert.False(Tamberlin.Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Coins", -1)]
    [InlineData("", -1)]
    public void Built_in_layer_names_are_known_both_ways(string name, int layer)
    {
        EngineFixture.NewEngine();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // A layer of -1 means the name is unknown, so there is no index to look up in return.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void Content_names_its_own_layers_and_bad_names_are_refused()
    {
        EngineFixture.NewEngine();
        LayerMask.SetLayerName(8, "Coins");
        LayerMask.SetLayerName(3, "Player");
        Assert.Equal(8, LayerMask.NameToLayer("Coins"));
        Assert.Equal((1 << 8) | (1 << 3) | 1, LayerMask.GetMask("Coins", "Player", "Default"));
        // An unknown name adds no bit and does not spoil the rest of the mask.
        Assert.Equal(1 << 8, LayerMask.GetMask("Coins", "Nowhere"));

        // Refused in turn: renaming a built-in layer, a name another layer holds, a blank name,
        // and an index above 31.
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(4, "Sea"));
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(9, "Coins"));
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(9, " "));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Far"));
        Assert.Equal("", LayerMask.LayerToName(40));

        // Names given by content last only as long as the engine; a new one knows just the
        // built-in names again.
        EngineFixture.NewEngine();
        Assert.Equal(-1, LayerMask.NameToLayer("Coins"));
    }
}
