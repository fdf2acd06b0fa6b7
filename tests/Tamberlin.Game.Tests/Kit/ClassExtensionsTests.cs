/*
 * Pins down the small extension methods on scene objects, transforms, vectors and images, mainly
 * at their edges: destroyed objects, null, a zero direction and parents away from the origin.
 * Tests that use scene objects first make an engine through GameFixture, even when they discard
 * the reference to it. Destroy takes effect when the engine steps, so those tests step a frame
 * before they look at the result.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Tests.Kit;

public sealed class ClassExtensionsTests
{
    [Fact]
    public void Null_tests_are_plain_reference_tests_and_names_compare_exactly()
    {
        var engine = GameFixture.NewEngine();
        var go = new SceneObject("Coin");
        EngineObject.Destroy(go);
        // After this step the object is destroyed while the variable still refers to it. IsNull
        // therefore answers false, whereas EngineObject.Exists would report it gone.
        engine.Step(GameFixture.Frame);

        Assert.False(go.IsNull());
        Assert.True(((SceneObject?)null).IsNull());
        Assert.True(((Behaviour?)null).IsNull());
        Assert.True(go.CompareName("Coin"));
        Assert.False(go.CompareName("coin"));
        Assert.False(go.CompareName("Coin "));
    }

    [Fact]
    public void Moving_children_moves_all_of_them_in_order_and_keeps_their_world_placement()
    {
        var engine = GameFixture.NewEngine();
        var from = new SceneObject("from");
        from.transform.position = new Vector3(0, 0, 5);
        var to = new SceneObject("to");
        to.transform.position = new Vector3(3, 0, 0);
        var names = new[] { "a", "b", "c" };
        // Each child stands at (0, 0, 5) + (1, 0, 0) = (1, 0, 5) in the world. It must still be
        // there under the new parent; had the local position been kept instead, it would be at (4,
        // 0, 0).
        foreach (var n in names) new SceneObject(n, from.transform).transform.localPosition = new Vector3(1, 0, 0);

        from.MoveChildren(to);

        Assert.Equal(0, from.transform.childCount);
        // The names are compared in sibling order, so a child that was skipped or moved out of
        // turn shows up here.
        Assert.Equal(names, Enumerable.Range(0, 3).Select(i => to.transform.GetChild(i).name));
        Assert.Equal(new Vector3(1, 0, 5), to.transform.GetChild(2).position);
    }

    [Fact]
    public void Destroying_children_destroys_every_child_at_the_end_of_the_frame()
    {
        var engine = GameFixture.NewEngine();
        var parent = new SceneObject("parent");
        var kids = Enumerable.Range(0, 4).Select(i => new SceneObject($"k{i}", parent.transform)).ToArray();

        parent.DestroyChildren();
        // The children still exist until the frame is stepped, so code running later in the same
        // frame can still meet them.
        Assert.All(kids, k => Assert.True(EngineObject.Exists(k)));
        engine.Step(GameFixture.Frame);

        Assert.All(kids, k => Assert.False(EngineObject.Exists(k)));
        Assert.True(EngineObject.Exists(parent));
        Assert.Equal(0, parent.transform.childCount);
    }

    [Fact]
    public void The_layer_mask_follows_the_collision_matrix_and_minus_one_means_the_own_layer()
    {
        _ = GameFixture.NewEngine();
        var go = new SceneObject("o") { layer = 8 };
        // The two values of -1 mean different things. As the argument it selects the object's own
        // layer, here 8; as the result it is a mask with all 32 bits set, so no layer is ignored.
        Assert.Equal(-1, go.GetLayerCollisionMask(-1));

        Physics.IgnoreLayerCollision(8, 31);
        Physics.IgnoreLayerCollision(8, 2);
        // Bits 31 and 2 are cleared from a full mask. Bit 31 is the sign bit, so the result is a
        // positive number.
        Assert.Equal(~((1 << 31) | (1 << 2)), go.GetLayerCollisionMask(-1));
        // The ignored pairs involve layer 8, so asking for layer 0 still gives the full mask
        // although the object is on layer 8.
        Assert.Equal(-1, go.GetLayerCollisionMask(0));
    }

    [Fact]
    public void Transform_reset_and_single_axis_setters_work_in_world_space()
    {
        _ = GameFixture.NewEngine();
        var parent = new SceneObject("p");
        parent.transform.position = new Vector3(10, 10, 10);
        var t = new SceneObject("t", parent.transform).transform;
        t.localPosition = new Vector3(1, 2, 3);
        t.localEulerAngles = new Vector3(0, 45, 0);
        t.localScale = new Vector3(2, 2, 2);

        t.SetPositionX(-1);
        t.SetPositionY(-2);
        t.SetPositionZ(-3);
        // The parent stands at (10, 10, 10), so setters that wrote local values would give (9, 8,
        // 7) here.
        Assert.Equal(new Vector3(-1, -2, -3), t.position);

        // The reset puts the world position at zero, which leaves a local position of (-10, -10,
        // -10) under this parent. Rotation and scale are checked as local values.
        t.ResetTransform();
        Assert.Equal(Vector3.Zero, t.position);
        Assert.Equal(Quaternion.Identity, t.localRotation);
        Assert.Equal(Vector3.One, t.localScale);
    }

    /// <summary>
    /// In the second row the direction has length 2 and is normalised first, so the point's offset
    /// along it is 7 and not 14. In the third the point already lies on the line and must come back
    /// as it is.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, bool, Vector3> LineCases => new()
    {
        // direction, point, point on line, normalised, expected
        { new Vector3(0, 0, 1), new Vector3(3, 4, 7), Vector3.Zero, true, new Vector3(0, 0, 7) },
        { new Vector3(0, 0, 2), new Vector3(3, 4, 7), Vector3.Zero, false, new Vector3(0, 0, 7) },
        { new Vector3(1, 1, 0), new Vector3(2, 2, 0), new Vector3(1, 1, 0), false, new Vector3(2, 2, 0) },
        { new Vector3(1, 0, 0), new Vector3(5, 1, 1), new Vector3(0, 1, 1), true, new Vector3(5, 1, 1) },
        // A zero direction has no line: the given point on it comes back instead of NaN.
        { Vector3.Zero, new Vector3(5, 1, 1), new Vector3(0, 1, 1), false, new Vector3(0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void Nearest_point_on_a_line(Vector3 direction, Vector3 point, Vector3 onLine, bool normalised, Vector3 expected)
    {
        var p = direction.NearestPointOnLine(point, onLine, normalised);
        // Normalising takes a square root, so the result is compared within a small distance and
        // not for exact equality.
        Assert.True(Vector3.Distance(expected, p) < 1e-5f, $"expected {expected}, got {p}");
    }

    [Fact]
    public void Unnormalised_direction_marked_normalised_is_used_unchanged()
    {
        // The dot product is 1 × 2 = 2, and 2 × (0, 0, 2) gives (0, 0, 4), while the nearest point
        // is (0, 0, 1). A caller that passes true must therefore supply a unit vector.
        var p = new Vector3(0, 0, 2).NearestPointOnLine(new Vector3(0, 0, 1), Vector3.Zero, true);
        Assert.Equal(new Vector3(0, 0, 4), p);
    }

    [Fact]
    public void Transparency_changes_only_alpha_and_skips_missing_images()
    {
        var engine = GameFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var image = UiObject.Create("img", canvas.transform).AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);

        image.SetTransparency(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.color);

        // Just the component is destroyed, and the variable still refers to it. SetTransparency
        // must notice that and leave the alpha at 0.25, and the last call shows that a null image
        // is accepted as well.
        EngineObject.Destroy(image);
        engine.Step(GameFixture.Frame);
        image.SetTransparency(0.9f);
        Assert.Equal(0.25f, image.color.a);
        ((Image?)null).SetTransparency(0.5f);
    }
}
