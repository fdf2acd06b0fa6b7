/*
 * Checks the ways to look up scene objects and components: by name or path, among a transform's
 * descendants, and by type across the scene. The tests share a small tree from Rig, with an active
 * marker under the body and a second one hidden by its inactive parent, and then change activity,
 * enablement or parentage to see which results differ. The lookups by name and by type are static
 * and take no engine, so a test creates a new one before it builds its tree.
 */
namespace Tamberlin.Engine.Tests.Core;

public sealed class SceneQueryTests
{
    /// <summary>
    /// Base of Marker, so that a search by base type can be told from one by the exact type.
    /// </summary>
    private abstract class Tag : Behaviour
    {
    }

    private sealed class Marker : Tag
    {
    }

    private sealed class Other : Behaviour
    {
    }

    // rig ─ body ─ hand(Marker)
    //     └ cape(inactive) ─ tassel(Marker)
    private static (SceneObject rig, Marker hand, Marker tassel) Rig(SceneObject? root = null)
    {
        // A passed root lets the same tree be built under a template or a differently named scene
        // root.
        var rig = root ?? new SceneObject("rig");
        var body = new SceneObject("body", rig.transform);
        var hand = new SceneObject("hand", body.transform).AddComponent<Marker>();
        var cape = new SceneObject("cape", rig.transform);
        var tassel = new SceneObject("tassel", cape.transform).AddComponent<Marker>();
        // The tassel's own active flag is left alone, so it is hidden through its parent.
        cape.SetActive(false);
        return (rig, hand, tassel);
    }

    [Fact]
    public void Find_by_name_or_path_sees_active_objects_at_any_depth_and_paths_start_at_a_root()
    {
        EngineFixture.NewEngine();
        var (rig, hand, _) = Rig();

        Assert.Same(hand.gameObject, SceneObject.Find("hand"));
        Assert.Same(hand.gameObject, SceneObject.Find("rig/body/hand"));
        // A path must begin with a root's name, so this fails although a single name matches at
        // any depth.
        Assert.Null(SceneObject.Find("body/hand"));
        Assert.Null(SceneObject.Find("tassel"));
        Assert.Null(SceneObject.Find("rig/cape/tassel"));

        // Switching off an ancestor is enough to hide hand, whose own flag is not touched.
        rig.SetActive(false);
        Assert.Null(SceneObject.Find("hand"));
    }

    [Fact]
    public void Transform_Find_follows_a_path_of_child_names_active_or_not()
    {
        EngineFixture.NewEngine();
        var (rig, hand, tassel) = Rig();

        Assert.Same(hand.transform, rig.transform.Find("body/hand"));
        Assert.Same(tassel.transform, rig.transform.Find("cape/tassel"));
        // The first segment is matched against direct children, and hand is a grandchild; the
        // empty segment in the next path matches nothing.
        Assert.Null(rig.transform.Find("hand"));
        Assert.Null(rig.transform.Find("body//hand"));
        // Children keep their creation order: body is 0, cape is 1.
        Assert.Same(rig.transform.GetChild(1), rig.transform.Find("cape"));
    }

    [Fact]
    public void Child_searches_skip_inactive_branches_unless_asked_and_answer_alike_for_templates()
    {
        EngineFixture.NewEngine();
        var (rig, hand, tassel) = Rig();
        var (template, templateHand, templateTassel) = Rig(SceneObject.CreateTemplate("rig template"));

        Assert.Equal([hand], rig.GetComponentsInChildren<Marker>());
        Assert.Equal([hand, tassel], rig.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Equal([templateHand], template.GetComponentsInChildren<Marker>());
        Assert.Equal([templateHand, templateTassel], template.GetComponentsInChildren<Marker>(includeInactive: true));

        // Into a reused list: what it held before is gone, the answer is the same.
        var results = new List<Marker> { templateHand };
        rig.GetComponentsInChildren(includeInactive: true, results);
        Assert.Equal([hand, tassel], results);
        rig.GetComponentsInChildren(includeInactive: false, results);
        Assert.Equal([hand], results);

        var cape = tassel.transform.parent!.gameObject;
        // Here the inactive object is itself the start of the search, and that still gives nothing
        // without the flag.
        Assert.Null(cape.GetComponentInChildren<Marker>());
        Assert.Empty(cape.GetComponentsInChildren<Marker>());
        Assert.Same(tassel, cape.GetComponentInChildren<Marker>(includeInactive: true));

        hand.gameObject.SetActive(false);
        // With hand off as well, no active marker is left under rig; asking for inactive ones
        // returns hand, ahead of the tassel.
        Assert.Null(rig.GetComponentInChildren<Marker>());
        Assert.Same(hand, rig.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Disabled_components_still_count_for_child_searches_but_not_for_finding_by_type()
    {
        EngineFixture.NewEngine();
        var (rig, hand, _) = Rig();
        var other = rig.AddComponent<Other>();
        hand.enabled = false;

        Assert.Same(hand, rig.GetComponentInChildren<Marker>());
        // Both markers are passed over: hand is disabled and the tassel is inactive.
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.Same(other, EngineObject.FindObjectOfType<Other>());
        // The flag brings back the disabled component as well as the inactive one, hence two.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Marker>(includeInactive: true).Length);
    }

    [Fact]
    public void Finding_by_type_takes_the_first_match_depth_first_across_roots_and_allocates_nothing()
    {
        EngineFixture.NewEngine();
        var (_, hand, tassel) = Rig();
        var (_, laterHand, _) = Rig(new SceneObject("second rig"));
        Assert.Same(hand, EngineObject.FindObjectOfType<Marker>());
        // A base type finds what derives from it.
        Assert.Same(hand, EngineObject.FindObjectOfType<Tag>());

        // Passed over when hidden or disabled, unless inactive ones are asked for; the cape comes after the body.
        hand.gameObject.SetActive(false);
        Assert.Same(laterHand, EngineObject.FindObjectOfType<Marker>());
        Assert.Same(hand, EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        // As a root of its own, hand is no longer reached through the first rig, so the tassel
        // there is met first.
        hand.transform.SetParent(null);
        Assert.Same(tassel, EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        hand.gameObject.SetActive(true);
        hand.enabled = false;
        Assert.Same(laterHand, EngineObject.FindObjectOfType<Marker>());

        // The counter covers the current thread, and the same query has already run above, so
        // first-use costs fall outside the span. The assertions wait until after the second
        // reading to keep their own allocations out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var found = EngineObject.FindObjectOfType<Marker>();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(laterHand, found);
        Assert.Equal(0, allocated);
    }
}
