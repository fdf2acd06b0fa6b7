using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Colour, textures and shading kind of a surface. A material asset is shared by every renderer that
/// uses it, so swapping its texture re-textures all of them at once.
/// </summary>
public sealed class Material : EngineObject
{
    public Material(string name, MaterialKind kind = MaterialKind.LitBent)
    {
        this.name = name;
        this.kind = kind;
    }

    /// <summary>A copy with the same values and textures (the textures themselves stay shared).</summary>
    public Material(Material source)
    {
        name = source.name;
        kind = source.kind;
        color = source.color;
        horizonColor = source.horizonColor;
        emissionColor = source.emissionColor;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        doubleSided = source.doubleSided;
    }

    public MaterialKind kind;

    /// <summary>Multiplies the texture and the vertex colours; the zenith colour of a sky.</summary>
    public Color color = Color.white;

    /// <summary>Sky only: the colour at and below the horizon.</summary>
    public Color horizonColor = Color.white;

    /// <summary>Added after lighting (lava, embers); black for none.</summary>
    public Color emissionColor = Color.black;

    public Texture2D? mainTexture;

    public Vector2 mainTextureOffset = Vector2.Zero;

    public Vector2 mainTextureScale = Vector2.One;

    /// <summary>Draw both faces (thin fences, leaves).</summary>
    public bool doubleSided;
}
