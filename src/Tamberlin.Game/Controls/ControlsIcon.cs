/*
 * Draws a gamepad from simple shapes and turns it into a 96 by 96 sprite, built at its first use
 * and shared afterwards.
 */
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Controls;

/// <summary>A gamepad on the menus' round badge, for the controls that open the Controls card.</summary>
internal static class ControlsIcon
{
    private static readonly Color Ink = Palette.UiDeepBlue;

    private static readonly Lazy<Sprite> sprite = new(() => Sprite.FromShape(Shape(), 96, 96, "Controls Icon"));

    public static Sprite Sprite => sprite.Value;

    /// <summary>
    /// Places are fractions of a unit square. The white body comes first and the ink marks follow,
    /// to lie on top of it; the two ink rectangles cross at (0.3, 0.47).
    /// </summary>
    private static VectorShape Shape() => new VectorShape()
        .Circle(Color.white, new Vector2(0.27f, 0.6f), 0.15f)
        .Circle(Color.white, new Vector2(0.73f, 0.6f), 0.15f)
        .RoundedRectangle(Color.white, new Vector2(0.12f, 0.3f), new Vector2(0.88f, 0.66f), 0.12f)
        .Rectangle(Ink, new Vector2(0.22f, 0.44f), new Vector2(0.38f, 0.5f))
        .Rectangle(Ink, new Vector2(0.27f, 0.39f), new Vector2(0.33f, 0.55f))
        .Circle(Ink, new Vector2(0.66f, 0.42f), 0.045f)
        .Circle(Ink, new Vector2(0.74f, 0.52f), 0.045f);
}
