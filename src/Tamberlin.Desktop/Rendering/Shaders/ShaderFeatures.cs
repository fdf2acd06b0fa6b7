using Tamberlin.Desktop.Rendering.Gpu;

namespace Tamberlin.Desktop.Rendering.Shaders;

/// <summary>
/// What one scene shader variant does. Each variant leaves out what its draws do not need, because a
/// software rasteriser pays for every value passed from the vertex to the pixel stage and for every
/// texture read, even of a plain white texture.
/// </summary>
/// <param name="lit">Sun and ambient light (else drawn as its colour).</param>
/// <param name="instanced">Model matrix per instance instead of per draw.</param>
/// <param name="points">Lit only: adds the frame's point lights, per pixel.</param>
/// <param name="textured">Reads the material's texture (an untextured material is its colour).</param>
/// <param name="twoSided">Lit only: a back face is lit as if its normal were turned round.</param>
/// <param name="faceted">Colour and light come from each triangle's last corner, not interpolated (<see cref="VertexWelder.Faceted"/>).</param>
internal readonly record struct ShaderFeatures(bool lit, bool instanced, bool points, bool textured, bool twoSided, bool faceted)
{
    public const int VariantCount = 64;

    /// <summary>Unlit shaders have no light to add or turn round.</summary>
    public ShaderFeatures Normalized => lit ? this : this with { points = false, twoSided = false };

    public int Index => (lit ? 1 : 0) | (instanced ? 2 : 0) | (points ? 4 : 0) | (textured ? 8 : 0) | (twoSided ? 16 : 0) | (faceted ? 32 : 0);

    /// <summary>Every distinct variant.</summary>
    public static IEnumerable<ShaderFeatures> All()
    {
        for (int i = 0; i < VariantCount; i++)
        {
            var f = new ShaderFeatures((i & 1) != 0, (i & 2) != 0, (i & 4) != 0, (i & 8) != 0, (i & 16) != 0, (i & 32) != 0);
            if (f.Normalized == f) yield return f;
        }
    }

    public override string ToString() =>
        $"{(lit ? points ? "point-lit" : "lit" : "unlit")}{(instanced ? " instanced" : "")}{(textured ? " textured" : "")}{(twoSided ? " two-sided" : "")}{(faceted ? " faceted" : "")}";
}
