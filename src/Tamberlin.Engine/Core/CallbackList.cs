namespace Tamberlin.Engine;

/// <summary>
/// A list of components for one per-frame callback. Removal leaves a hole that
/// <see cref="Compact"/> closes after the pass, so the list can change while it is iterated.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Behaviour?> items = [];
    private readonly Dictionary<Behaviour, int> slots = new(ReferenceEqualityComparer.Instance);
    private bool hasHoles;
    private int reserved;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour c)
    {
        if (slots.ContainsKey(c)) return;
        slots[c] = items.Count;
        items.Add(c);
    }

    /// <summary>Counts one more component that may join, and makes room for all counted ones.</summary>
    public void Reserve()
    {
        reserved++;
        if (items.Capacity < reserved) items.Capacity = reserved;
        slots.EnsureCapacity(reserved);
    }

    public void Release() => reserved--;

    public void Remove(Behaviour c)
    {
        if (!slots.Remove(c, out var slot)) return;
        items[slot] = null;
        hasHoles = true;
    }

    public void Compact()
    {
        if (!hasHoles) return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            slots[c] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }
}
