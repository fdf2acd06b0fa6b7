using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>A picture for the UI: a region of a texture and the point it is placed by.</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture2D texture, PixelRect rect, Vector2 pivot, string name = "Sprite")
    {
        if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 ||
            rect.x + rect.width > texture.width || rect.y + rect.height > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite \"{name}\": {rect} is outside the {texture.width}×{texture.height} texture \"{texture.name}\"");
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.name = name;
    }

    /// <summary>The whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture2D texture, string? name = null) =>
        new(texture, new PixelRect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), name ?? texture.name);

    /// <summary>A vector icon painted at <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static Sprite FromShape(VectorShape shape, int width, int height, string name = "Icon") =>
        Create(shape.Rasterize(width, height, name), name);

    public Texture2D texture { get; }

    public PixelRect rect { get; }

    /// <summary>0 to 1 within the rect, (0, 0) the top-left corner.</summary>
    public Vector2 pivot { get; }

    /// <summary>Texture coordinates of the rect's top-left and bottom-right corners.</summary>
    public Vector2 uvMin => new((float)rect.x / texture.width, (float)rect.y / texture.height);

    public Vector2 uvMax => new((float)(rect.x + rect.width) / texture.width, (float)(rect.y + rect.height) / texture.height);
}
