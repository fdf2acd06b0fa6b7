/*
 * Draws the three death pictures in code, as 128 by 128 sprites from shapes measured 0 to 1
 * across. Each sprite is made when its property is first read and the same one is returned
 * afterwards. GameOverControls hands them to GameOverMenu, which shows Burnt after a hit and picks
 * one of the other two at random after any other death.
 */
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Screens;

/// <summary>
/// The game-over screen's pictures of how a run ended: singed by fire or a devil (a hit), or lost
/// in a fall, into the sea or down a gap.
/// </summary>
internal static class DeathPictures
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Layers go from back to front: the red flame, the smaller orange one inside it, then the
    /// yellow core. In another order the red would cover the rest.
    /// </summary>
    private static readonly Lazy<Sprite> burnt = new(() => Sprite.FromShape(Badge(Palette.UiRed)
        .Polygon(Palette.FlameRed, new(0.5f, 0.14f), new(0.74f, 0.46f), new(0.72f, 0.7f), new(0.5f, 0.84f), new(0.28f, 0.7f), new(0.26f, 0.46f), new(0.38f, 0.52f))
        .Polygon(Palette.FlameOrange, new(0.52f, 0.32f), new(0.64f, 0.54f), new(0.62f, 0.7f), new(0.5f, 0.78f), new(0.38f, 0.7f), new(0.38f, 0.56f), new(0.46f, 0.6f))
        .Ellipse(Palette.FlameYellow, new(0.5f, 0.68f), new(0.08f, 0.1f))
        .Line(Color.white, new(0.2f, 0.22f), new(0.28f, 0.3f), 0.035f)
        .Line(Color.white, new(0.8f, 0.22f), new(0.72f, 0.3f), 0.035f), 128, 128, "Burnt"));

    private static readonly Lazy<Sprite> splash = new(() => Sprite.FromShape(Badge(Palette.SeaDeep)
        .Ellipse(Palette.SeaShallow, new(0.5f, 0.72f), new(0.3f, 0.09f))
        .Arc(Palette.Foam, new(0.5f, 0.72f), new(0.3f, 0.09f), 0.03f)
        .Polygon(Palette.Foam, new(0.5f, 0.66f), new(0.4f, 0.5f), new(0.46f, 0.28f), new(0.5f, 0.44f), new(0.56f, 0.24f), new(0.62f, 0.48f))
        .Circle(Palette.Foam, new(0.3f, 0.42f), 0.045f)
        .Circle(Palette.Foam, new(0.72f, 0.36f), 0.04f)
        .Circle(Palette.Foam, new(0.24f, 0.58f), 0.03f), 128, 128, "Splash"));

    /// <summary>
    /// The arrow's shaft ends at 0.5, inside the head that begins at 0.46, so no gap shows between
    /// them.
    /// </summary>
    private static readonly Lazy<Sprite> fall = new(() => Sprite.FromShape(Badge(Palette.PlankDark)
        .Ellipse(Palette.Charcoal, new(0.5f, 0.66f), new(0.3f, 0.12f))
        .Line(Color.white, new(0.5f, 0.2f), new(0.5f, 0.5f), 0.07f)
        .Polygon(Color.white, new(0.36f, 0.46f), new(0.64f, 0.46f), new(0.5f, 0.62f)), 128, 128, "Fall"));

    public static Sprite Burnt => burnt.Value;

    public static Sprite Splash => splash.Value;

    public static Sprite Fall => fall.Value;

    /// <summary>
    /// Each call starts a new shape, so the layers one picture adds cannot turn up in another.
    /// </summary>
    private static VectorShape Badge(Color ring) => new VectorShape()
        .Circle(Palette.UiDeepBlue, Middle, 0.48f, 48)
        .Arc(ring, Middle, new(0.48f, 0.48f), 0.06f, segments: 48);
}
