using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// A sprite (or a plain colour without one) stretched over its rect. A filled image shows only the
/// part given by <see cref="fillAmount"/>, as bars and timers do.
/// </summary>
public class Image : Graphic
{
    public enum Type
    {
        Simple,
        Filled,
    }

    public enum FillMethod
    {
        /// <summary><see cref="fillOrigin"/> 0 fills from the left edge, 1 from the right.</summary>
        Horizontal,

        /// <summary><see cref="fillOrigin"/> 0 fills from the bottom edge, 1 from the top.</summary>
        Vertical,

        /// <summary>A pie from the centre; <see cref="fillOrigin"/> 0 starts at the bottom, 1 right, 2 top, 3 left.</summary>
        Radial360,
    }

    public Sprite? sprite;

    public Type type = Type.Simple;

    public FillMethod fillMethod = FillMethod.Horizontal;

    public int fillOrigin;

    /// <summary>The direction a radial fill grows in.</summary>
    public bool fillClockwise = true;

    /// <summary>Fit the sprite inside the rect keeping its aspect, centred, instead of stretching it.</summary>
    public bool preserveAspect;

    private float fillAmountValue = 1f;

    /// <summary>Kept within 0 to 1; it shows only when <see cref="type"/> is <see cref="Type.Filled"/>.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The area the sprite covers in <paramref name="rect"/>: all of it, or with <see cref="preserveAspect"/> the largest centred part of the sprite's aspect.</summary>
    public Rect FitToSprite(Rect rect)
    {
        if (!preserveAspect || sprite is null) return rect;
        float aspect = (float)sprite.rect.width / sprite.rect.height;
        if (rect.width > rect.height * aspect)
        {
            float w = rect.height * aspect;
            return new Rect(rect.x + (rect.width - w) * 0.5f, rect.y, w, rect.height);
        }
        float h = rect.width / aspect;
        return new Rect(rect.x, rect.y + (rect.height - h) * 0.5f, rect.width, h);
    }

    /// <summary>
    /// The visible part of <paramref name="area"/> (a canvas rect) for a simple or a horizontal or
    /// vertical fill, and the part of the sprite to show there as fractions of the sprite, (0, 0)
    /// its top-left corner and (1, 1) its bottom-right one. A radial fill returns the whole area:
    /// the renderer cuts the pie itself.
    /// </summary>
    public Rect GetFilledPart(Rect area, out Vector2 spriteMin, out Vector2 spriteMax)
    {
        spriteMin = Vector2.Zero;
        spriteMax = Vector2.One;
        if (type != Type.Filled || fillMethod == FillMethod.Radial360) return area;
        float f = fillAmountValue;
        if (fillMethod == FillMethod.Horizontal)
        {
            float w = area.width * f;
            if (fillOrigin == 1)
            {
                spriteMin.X = 1f - f;
                return new Rect(area.xMax - w, area.y, w, area.height);
            }
            spriteMax.X = f;
            return new Rect(area.x, area.y, w, area.height);
        }
        float h = area.height * f;
        if (fillOrigin == 1)
        {
            spriteMax.Y = f;
            return new Rect(area.x, area.yMax - h, area.width, h);
        }
        spriteMin.Y = 1f - f;
        return new Rect(area.x, area.y, area.width, h);
    }
}
