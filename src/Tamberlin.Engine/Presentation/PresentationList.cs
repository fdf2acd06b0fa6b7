namespace Tamberlin.Engine;

/// <summary>
/// The enabled components of one kind, in no particular order. Adding and removing are O(1);
/// enumerating with foreach or by index allocates nothing.
/// </summary>
public sealed class PresentationList<T> where T : Behaviour
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    private int reserved;

    public int Count => items.Count;

    /// <summary>At least <see cref="Count"/>: every component a scene or clone brought, switched on or not, or the enabled ones when more.</summary>
    public int Room => Math.Max(reserved, items.Count);

    public T this[int index] => items[index];

    public bool Contains(T item) => slots.ContainsKey(item);

    internal void Add(T item)
    {
        if (slots.ContainsKey(item)) return;
        slots[item] = items.Count;
        items.Add(item);
    }

    /// <summary>Counts one more component that may join, and makes room for all counted ones.</summary>
    internal void Reserve()
    {
        reserved++;
        if (items.Capacity < reserved) items.Capacity = reserved;
        slots.EnsureCapacity(reserved);
    }

    internal void Release() => reserved--;

    internal void Remove(T item)
    {
        if (!slots.Remove(item, out var slot)) return;
        int last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            slots[moved] = slot;
        }
        items.RemoveAt(last);
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
