/*
 * Holds fixed colours as red, green, blue and optional alpha fractions from 0 to 1, with no logic
 * and no state that changes after start-up. Each field is built from its own literals, so editing
 * one shade leaves its lighter or darker relatives as they were. UiKit reads UiCard from here to
 * tint its card, but takes button, outline and backing colours as arguments, so callers choose
 * those.
 */
namespace Tamberlin.Game.Kit;

/// <summary>The game's colours: warm sand, turquoise water, blue sky, and bright props that read at speed.</summary>
internal static class Palette
{
    /// <summary>
    /// Three numbers give red, green and blue; only UiShade and UiCard pass a fourth, alpha. Being
    /// static readonly, a field is set once when the type initialises and cannot be reassigned.
    /// </summary>
    public static readonly Color SkyTop = new(0.18f, 0.5f, 0.95f);
    public static readonly Color SkyHorizon = new(0.72f, 0.9f, 1f);
    public static readonly Color Ambient = new(0.5f, 0.52f, 0.6f);
    public static readonly Color Sun = new(1f, 0.95f, 0.84f);

    public static readonly Color SandLight = new(1f, 0.88f, 0.62f);
    public static readonly Color SandDark = new(0.93f, 0.76f, 0.47f);
    /// <summary>
    /// Continues the step down from SandLight through SandDark: red goes 1, 0.93, 0.8, and green
    /// and blue fall too. Keep that order when retuning, or wet sand stops reading as the darkest.
    /// </summary>
    public static readonly Color SandWet = new(0.8f, 0.66f, 0.45f);
    public static readonly Color SeaShallow = new(0.2f, 0.85f, 0.85f);
    public static readonly Color SeaDeep = new(0.05f, 0.56f, 0.75f);
    public static readonly Color Foam = new(0.95f, 1f, 1f);

    public static readonly Color PlankLight = new(0.86f, 0.62f, 0.38f);
    public static readonly Color PlankDark = new(0.66f, 0.43f, 0.24f);
    /// <summary>
    /// Darkest of the three plank shades in every channel, which keeps gaps distinct from PlankDark
    /// as well as PlankLight.
    /// </summary>
    public static readonly Color PlankGap = new(0.36f, 0.22f, 0.12f);
    public static readonly Color FenceWood = new(0.62f, 0.42f, 0.25f);
    public static readonly Color Trunk = new(0.6f, 0.44f, 0.28f);
    public static readonly Color TrunkRing = new(0.46f, 0.32f, 0.2f);
    public static readonly Color LeafLight = new(0.42f, 0.85f, 0.3f);
    public static readonly Color LeafDark = new(0.15f, 0.55f, 0.2f);
    public static readonly Color GrassLight = new(0.55f, 0.82f, 0.32f);
    public static readonly Color GrassDark = new(0.3f, 0.62f, 0.22f);
    public static readonly Color Coconut = new(0.42f, 0.27f, 0.14f);
    public static readonly Color Rock = new(0.62f, 0.62f, 0.66f);
    public static readonly Color RockDark = new(0.45f, 0.46f, 0.52f);
    public static readonly Color Shell = new(1f, 0.78f, 0.75f);
    public static readonly Color UmbrellaRed = new(0.95f, 0.25f, 0.22f);
    public static readonly Color UmbrellaWhite = new(1f, 0.97f, 0.92f);
    public static readonly Color TowelBlue = new(0.2f, 0.5f, 0.95f);
    public static readonly Color TowelYellow = new(1f, 0.8f, 0.15f);

    public static readonly Color Gold = new(1f, 0.78f, 0.12f);
    public static readonly Color GoldRim = new(0.9f, 0.6f, 0.08f);
    /// <summary>
    /// Far dimmer than Gold and without blue, so the two are not interchangeable.
    /// </summary>
    public static readonly Color GoldGlow = new(0.25f, 0.16f, 0f);

    public static readonly Color Skin = new(0.98f, 0.76f, 0.6f);
    public static readonly Color Hair = new(0.32f, 0.18f, 0.1f);
    public static readonly Color Shirt = new(1f, 0.42f, 0.2f);
    public static readonly Color Shorts = new(0.15f, 0.42f, 0.9f);
    public static readonly Color Shoe = new(0.95f, 0.95f, 0.95f);
    public static readonly Color Sole = new(0.2f, 0.2f, 0.25f);
    public static readonly Color EyeWhite = new(1f, 1f, 1f);
    public static readonly Color Pupil = new(0.08f, 0.08f, 0.12f);
    public static readonly Color Mouth = new(0.75f, 0.2f, 0.22f);
    public static readonly Color Cheek = new(1f, 0.6f, 0.55f);
    public static readonly Color Cap = new(1f, 0.85f, 0.1f);

    /// <summary>
    /// The three flame shades hold red at 1 and climb in green, 0.22, 0.55, then 0.9, which moves
    /// the hue from red to yellow.
    /// </summary>
    public static readonly Color FlameRed = new(1f, 0.22f, 0.05f);
    public static readonly Color FlameOrange = new(1f, 0.55f, 0.08f);
    public static readonly Color FlameYellow = new(1f, 0.9f, 0.3f);
    public static readonly Color Charcoal = new(0.22f, 0.14f, 0.1f);
    public static readonly Color DevilPurple = new(0.55f, 0.16f, 0.78f);
    public static readonly Color DevilDark = new(0.3f, 0.06f, 0.45f);
    public static readonly Color Horn = new(0.98f, 0.92f, 0.8f);
    public static readonly Color DevilEye = new(1f, 0.95f, 0.2f);
    public static readonly Color Croc = new(0.3f, 0.55f, 0.2f);
    public static readonly Color CrocBelly = new(0.72f, 0.78f, 0.45f);
    public static readonly Color Dolphin = new(0.45f, 0.62f, 0.8f);
    public static readonly Color DolphinBelly = new(0.88f, 0.92f, 0.96f);
    public static readonly Color DiamondRed = new(1f, 0.12f, 0.3f);
    public static readonly Color DiamondLight = new(1f, 0.55f, 0.65f);
    public static readonly Color MagnetRed = new(0.95f, 0.12f, 0.12f);
    public static readonly Color Steel = new(0.85f, 0.88f, 0.92f);
    public static readonly Color ShieldBlue = new(0.15f, 0.45f, 1f);
    public static readonly Color ShieldLight = new(0.6f, 0.85f, 1f);
    public static readonly Color BoosterOrange = new(1f, 0.5f, 0.05f);
    public static readonly Color LensDark = new(0.08f, 0.08f, 0.16f);
    public static readonly Color FramePink = new(1f, 0.3f, 0.6f);
    public static readonly Color BalloonRed = new(1f, 0.25f, 0.3f);
    public static readonly Color BalloonYellow = new(1f, 0.85f, 0.2f);
    public static readonly Color Basket = new(0.65f, 0.45f, 0.25f);

    public static readonly Color UiBlue = new(0.1f, 0.45f, 0.9f);
    /// <summary>
    /// UiCard repeats these three channels, and UiKit's pause icon writes them out again for its
    /// disc, so a change of hue has to be made in all three places.
    /// </summary>
    public static readonly Color UiDeepBlue = new(0.06f, 0.16f, 0.38f);
    public static readonly Color UiGreen = new(0.2f, 0.78f, 0.3f);
    public static readonly Color UiGreenDark = new(0.08f, 0.42f, 0.14f);
    /// <summary>
    /// Mostly transparent: blended normally over white at 0.35 alpha, it leaves about (0.65, 0.69,
    /// 0.74), a cool dimming that still shows what lies behind.
    /// </summary>
    public static readonly Color UiShade = new(0f, 0.1f, 0.25f, 0.35f);
    /// <summary>
    /// UiKit.Card puts this on the white rounded sprite, so the tint alone sets the card's colour.
    /// At 0.94 alpha a trace of the background still comes through.
    /// </summary>
    public static readonly Color UiCard = new(0.06f, 0.16f, 0.38f, 0.94f);
    /// <summary>
    /// Lighter than UiCard in every channel, for example 0.62 blue against 0.38, so it stands out
    /// when drawn on the card.
    /// </summary>
    public static readonly Color UiCardLine = new(0.16f, 0.32f, 0.62f);
    public static readonly Color UiPurple = new(0.55f, 0.25f, 0.85f);
    /// <summary>
    /// Roughly half of UiPurple in each channel; it is a separate literal, so adjust the pair
    /// together to keep the contrast.
    /// </summary>
    public static readonly Color UiPurpleDark = new(0.28f, 0.1f, 0.48f);
    public static readonly Color UiRed = new(0.85f, 0.25f, 0.22f);
    public static readonly Color UiRedDark = new(0.45f, 0.08f, 0.06f);
    public static readonly Color UiOrange = new(1f, 0.55f, 0.1f);
    public static readonly Color UiOrangeDark = new(0.55f, 0.25f, 0.02f);
}
