namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// One opaque draw of a frame: a single item, or a run of equal items drawn instanced. Runs are drawn
/// nearest first so the depth test rejects hidden pixels before they are shaded.
/// </summary>
internal readonly record struct OpaqueRun(int first, int count, bool instanced, float nearest)
{
    /// <summary>Nearest first, as a cached delegate so sorting allocates nothing.</summary>
    public static readonly Comparison<OpaqueRun> FrontToBack = static (a, b) => a.nearest.CompareTo(b.nearest);
}
