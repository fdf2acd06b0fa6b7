namespace Tamberlin.Engine;

/// <summary>
/// The enabled colliders of one engine. Removal leaves a hole, closed at the next step, so
/// colliders can come and go in any callback; at each step the list is sorted by the near end of
/// each shape along z, which is what the sweep walks.
/// </summary>
internal sealed class ColliderRegistry
{
    private Collider?[] items = new Collider?[64];
    private float[] keys = new float[64];
    private int count;
    private bool hasHoles;

    /// <summary>Slots in use, holes included.</summary>
    public int Count => count;

    public Collider? this[int index] => items[index];

    public void Add(Collider c)
    {
        if (c.slot >= 0) return;
        // Holes left before the next step, or a collider made outside a scene or clone, may still need more.
        if (count == items.Length) EnsureCapacity(count * 2);
        c.slot = count;
        items[count++] = c;
    }

    public void EnsureCapacity(int capacity)
    {
        if (items.Length >= capacity) return;
        int length = Math.Max(capacity, items.Length * 2);
        Array.Resize(ref items, length);
        Array.Resize(ref keys, length);
    }

    public void Remove(Collider c)
    {
        if (c.slot < 0) return;
        items[c.slot] = null;
        c.slot = -1;
        hasHoles = true;
    }

    public void Compact()
    {
        if (!hasHoles) return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            c.slot = write;
            items[write++] = c;
        }
        Array.Clear(items, write, count - write);
        count = write;
        hasHoles = false;
    }

    /// <summary>Sorts by each shape's smallest z as last refreshed; call after <see cref="Compact"/>.</summary>
    public void SortAlongZ()
    {
        for (int i = 0; i < count; i++)
        {
            var box = items[i]!.box;
            keys[i] = box.center.Z - box.extents.Z;
        }
        Array.Sort(keys, items, 0, count);
        for (int i = 0; i < count; i++) items[i]!.slot = i;
    }
}
