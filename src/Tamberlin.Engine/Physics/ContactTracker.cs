using System.Runtime.InteropServices;

namespace Tamberlin.Engine;

/// <summary>
/// Remembers which collider pairs touch and turns each step's contacts into enter, stay and exit
/// callbacks. A pair that is not seen at a step has ended — also when a side was disabled,
/// deactivated or destroyed since the last step (the exit then comes at that next step, and an
/// object that is inactive or destroyed by then gets no callback). Trigger pairs get a stay at
/// every step after the one they entered at; solid pairs get no stay. Every behaviour of the object
/// that overrides the callback hears it, enabled or not, so a handler can switch a component on.
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind : byte
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        CollisionExit,
    }

    private struct Pair
    {
        public Collider a, b;
        public bool trigger;
        public int stamp;
    }

    private readonly record struct Contact(Collider A, Collider B, Kind Kind);

    private readonly Lifecycle lifecycle;
    // Sized past a busy stretch of road, so a crowded moment does not grow them mid-run.
    private readonly Dictionary<long, Pair> pairs = new(256);
    private readonly List<long> ended = new(64);
    private readonly List<Contact> contacts = new(64);
    private readonly Action<Behaviour>[] calls;
    private Collider other = null!;
    private int stamp;

    public ContactTracker(Lifecycle lifecycle)
    {
        this.lifecycle = lifecycle;
        // Built once: each reads the collider being delivered from the field, so nothing is allocated per callback.
        calls =
        [
            b => b.OnTriggerEnter(other),
            b => b.OnTriggerStay(other),
            b => b.OnTriggerExit(other),
            b => b.OnCollisionEnter(other),
            b => b.OnCollisionExit(other),
        ];
    }

    /// <summary>Pairs in contact as of the last step.</summary>
    public int Count => pairs.Count;

    /// <summary>Compares this step's touching pairs with the last step's and delivers the changes.</summary>
    public void Dispatch(List<ColliderPair> touching)
    {
        contacts.Clear();
        stamp++;
        foreach (var p in touching) Observe(p.A, p.B, p.Trigger);
        CollectEnded();
        // Delivery last: callbacks may enable, move or destroy anything without disturbing the bookkeeping.
        foreach (var c in contacts)
        {
            Deliver(c.A, c.B, c.Kind);
            Deliver(c.B, c.A, c.Kind);
        }
        contacts.Clear();
    }

    private void Observe(Collider a, Collider b, bool trigger)
    {
        long key = a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool known);
        if (!known)
        {
            pair = new Pair { a = a, b = b, trigger = trigger };
            contacts.Add(new Contact(a, b, EnterKind(trigger)));
        }
        else if (pair.trigger != trigger)
        {
            // The pair turned from trigger to solid or back: it ends as the one and begins as the other.
            contacts.Add(new Contact(pair.a, pair.b, ExitKind(pair.trigger)));
            contacts.Add(new Contact(pair.a, pair.b, EnterKind(trigger)));
            pair.trigger = trigger;
        }
        else if (trigger)
        {
            contacts.Add(new Contact(pair.a, pair.b, Kind.TriggerStay));
        }
        pair.stamp = stamp;
    }

    private void CollectEnded()
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.stamp == stamp) continue;
            ended.Add(key);
            contacts.Add(new Contact(pair.a, pair.b, ExitKind(pair.trigger)));
        }
        foreach (var key in ended) pairs.Remove(key);
    }

    private static Kind EnterKind(bool trigger) => trigger ? Kind.TriggerEnter : Kind.CollisionEnter;

    private static Kind ExitKind(bool trigger) => trigger ? Kind.TriggerExit : Kind.CollisionExit;

    /// <summary>Calls the behaviours of <paramref name="self"/>'s object, and of its rigid body's object if that is another one.</summary>
    private void Deliver(Collider self, Collider argument, Kind kind)
    {
        var own = self.gameObject;
        DeliverTo(own, argument, kind);
        var bodyObject = self.body?.gameObject;
        if (bodyObject is not null && bodyObject != own) DeliverTo(bodyObject, argument, kind);
    }

    private void DeliverTo(SceneObject go, Collider argument, Kind kind)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.awoken || !Wants(c.callbacks, kind)) continue;
            other = argument;
            lifecycle.Call(c, calls[(int)kind]);
        }
    }

    private static bool Wants(CallbackSet cb, Kind kind) => kind switch
    {
        Kind.TriggerEnter => cb.OnTriggerEnter,
        Kind.TriggerStay => cb.OnTriggerStay,
        Kind.TriggerExit => cb.OnTriggerExit,
        Kind.CollisionEnter => cb.OnCollisionEnter,
        _ => cb.OnCollisionExit,
    };
}
