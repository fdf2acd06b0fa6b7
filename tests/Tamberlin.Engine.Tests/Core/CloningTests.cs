/*
 * Checks what Instantiate copies, redirects and shares when it clones a template. Holder carries
 * one field for each kind of reference or value: objects inside the template, objects outside it,
 * lists, a nested serializable Slot, a delegate and a field marked NonSerialized. The first test
 * fills them all, clones once and compares the two holders field by field. The second covers
 * placement, parent and inactive children.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Core;

public sealed class CloningTests
{
    [Serializable]
    public sealed class Slot
    {
        public SceneObject? target;
        public int amount;
    }

    private sealed class Holder : Behaviour
    {
        public SceneObject? child;
        public Holder? self;
        public Transform? outside;
        public SceneObject[] list = [];
        public List<Transform> transforms = [];
        public Slot slot = new();
        public int[] numbers = [];
        public Action? onDone;
        public int calls;
        /// <summary>
        /// Not carried over by cloning, so a clone shows the initial value 7 whatever the template
        /// holds.
        /// </summary>
        [NonSerialized] public int runtimeOnly = 7;

        public void Done() => calls++;
    }

    [Fact]
    public void A_clone_points_into_itself_and_shares_what_lies_outside()
    {
        var engine = EngineFixture.NewEngine();
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("chunk");
        var child = new SceneObject("coin", template.transform);
        var holder = template.AddComponent<Holder>();
        holder.child = child;
        holder.self = holder;
        holder.outside = outside.transform;
        // Mixes an inner and an outer object, so each element has to be decided on its own: the
        // first is redirected to the clone's child and the second is shared.
        holder.list = [child, outside];
        holder.transforms = [child.transform];
        holder.slot = new Slot { target = child, amount = 3 };
        holder.numbers = [1, 2];
        // The delegate is bound to the template's holder, and cloning has to bind it to the
        // clone's holder instead.
        holder.onDone = holder.Done;
        holder.runtimeOnly = 99;

        var clone = EngineObject.Instantiate(template);
        var h = clone.GetComponent<Holder>()!;
        var cloneChild = clone.transform.Find("coin")!.gameObject;

        Assert.NotSame(holder, h);
        Assert.Same(cloneChild, h.child);
        Assert.Same(h, h.self);
        Assert.Same(outside.transform, h.outside);
        Assert.Equal([cloneChild, outside], h.list);
        Assert.Same(cloneChild.transform, h.transforms[0]);
        Assert.NotSame(holder.slot, h.slot);
        Assert.Same(cloneChild, h.slot.target);
        Assert.Equal(3, h.slot.amount);
        // The array must be a new one, or a change made through the clone would also alter the
        // template.
        Assert.NotSame(holder.numbers, h.numbers);
        Assert.Equal(7, h.runtimeOnly);

        // Counting calls on both holders shows which one the copied delegate runs on.
        h.onDone!();
        Assert.Equal(1, h.calls);
        Assert.Equal(0, holder.calls);
        Assert.True(clone.activeInHierarchy);
        Assert.False(template.activeInHierarchy);
    }

    [Fact]
    public void A_clone_takes_the_given_placement_and_parent_and_keeps_inactive_children_inactive()
    {
        var engine = EngineFixture.NewEngine();
        var parent = new SceneObject("path");
        // Moves the parent away from the origin, so that world and local positions differ and
        // can't be mixed up.
        parent.transform.position = new Vector3(0, 0, 10);
        var template = SceneObject.CreateTemplate("chunk");
        var hidden = new SceneObject("hidden", template.transform);
        hidden.SetActive(false);
        template.transform.localScale = new Vector3(2, 2, 2);

        var clone = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.transform);

        Assert.Same(parent.transform, clone.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), clone.transform.position);
        // The position given to Instantiate is in world space: 3 seen from a parent at 10 is -7
        // locally.
        Assert.Equal(new Vector3(1, 2, -7), clone.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), clone.transform.localScale);
        // The child was switched off in the template, and activating the clone must not switch it
        // on.
        Assert.False(clone.transform.Find("hidden")!.gameObject.activeSelf);
    }
}
