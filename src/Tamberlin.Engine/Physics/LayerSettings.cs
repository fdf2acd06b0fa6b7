/*
 * Decides which layers may touch and maps layer names to numbers. PhysicsWorld asks Collide before
 * the shape tests for pairs and sweeps, while LayerMask goes through Find, NameOf and SetName.
 * Each row of the matrix is a 32-bit mask, and Ignore writes both rows so argument order does not
 * matter.
 */
namespace Tamberlin.Engine;

/// <summary>
/// The 32 layers of one engine: their names and which pairs of layers collide (symmetric, all on
/// at the start). Layers 0, 1, 2, 4 and 5 carry fixed names; content names the others.
/// </summary>
internal sealed class LayerSettings
{
    public const int Count = 32;

    private static readonly string[] BuiltInNames = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    private readonly string[] names = new string[Count];
    private readonly uint[] collides = new uint[Count];

    public LayerSettings()
    {
        Array.Fill(names, "");
        BuiltInNames.CopyTo(names, 0);
        Array.Fill(collides, uint.MaxValue);
    }

    /// <summary>
    /// A negative number would index outside the array, so SetName runs Check first.
    /// </summary>
    public static bool IsBuiltIn(int layer) => layer < BuiltInNames.Length && BuiltInNames[layer].Length > 0;

    public string NameOf(int layer) => (uint)layer < Count ? names[layer] : "";

    public int Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(names, name);
    }

    public void SetName(int layer, string name)
    {
        Check(layer, nameof(layer));
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (IsBuiltIn(layer))
            throw new ArgumentException($"Layer {layer} is built in as \"{names[layer]}\" and cannot be renamed", nameof(layer));
        // Find returns the first match, so a duplicate would be unreachable by name; giving a
        // layer its current name again passes.
        int existing = Find(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"Layer name \"{name}\" is already used by layer {existing}", nameof(name));
        names[layer] = name;
    }

    /// <summary>
    /// Unchecked: b = 32 would wrap to bit 0, so callers pass Collider.Layer or checked numbers.
    /// </summary>
    public bool Collide(int a, int b) => (collides[a] & (1u << b)) != 0;

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (ignore)
        {
            // Ignoring 8 and 9 clears bit 9 of row 8 and bit 8 of row 9.
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        else
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
    }

    public bool IsIgnored(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return !Collide(a, b);
    }

    private static void Check(int layer, string argument)
    {
        // The cast turns -1 into 4294967295, so one comparison rejects both ends.
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(argument, layer, $"A layer is a number from 0 to {Count - 1}");
    }
}
