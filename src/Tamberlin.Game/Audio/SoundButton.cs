/*
 * Builds the menu button that turns the sound on and off, and draws its two pictures from vector
 * shapes. Build puts an image, a button and an AudioManager on one object; a click then runs the
 * AudioManager's Sound, which swaps the sprites and mutes or unmutes music and effects. Both icons
 * start from the same Speaker shape, to which Arc adds sound waves or Bar adds a cross.
 */
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Audio;

/// <summary>The menus' sound toggle: a round button in a corner with a speaker that shows sound on or off.</summary>
internal static class SoundButton
{
    public const string Name = "Sound Button";

    private static readonly Color Backing = new(0.06f, 0.16f, 0.38f, 0.55f);
    private static readonly Color Struck = new(1f, 0.35f, 0.3f);

    /// <summary>
    /// Drawn on first use, then shared by each button built later.
    /// </summary>
    private static readonly Lazy<Sprite> onIcon = new(() => Sprite.FromShape(Speaker()
        .Polygon(Color.white, Arc(0.24f, 0.3f)).Polygon(Color.white, Arc(0.36f, 0.42f)), 96, 96, "Sound On Icon"));

    private static readonly Lazy<Sprite> offIcon = new(() => Sprite.FromShape(Speaker()
        .Polygon(Struck, Bar(new Vector2(0.58f, 0.36f), new Vector2(0.82f, 0.64f)))
        .Polygon(Struck, Bar(new Vector2(0.58f, 0.64f), new Vector2(0.82f, 0.36f))), 96, 96, "Sound Off Icon"));

    public static Sprite OnIcon => onIcon.Value;

    public static Sprite OffIcon => offIcon.Value;

    /// <summary>The button at the top-right corner of <paramref name="parent"/>, wired to its toggle.</summary>
    public static AudioManager Build(Transform parent)
    {
        var go = UiObject.CreateAnchored(Name, parent, new Vector2(1f, 1f), new Vector2(-28f, -28f), new Vector2(104f, 104f));
        var image = go.AddComponent<Image>();
        // A new AudioManager starts with _soundOn true, so the first picture has to be the on icon
        // for the two to agree.
        image.sprite = OnIcon;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        var toggle = go.AddComponent<AudioManager>();
        toggle._SoundImage = image;
        toggle._SoundOnSprite = OnIcon;
        toggle._SoundOffSprite = OffIcon;
        button.onClick.AddListener(toggle.Sound);
        return toggle;
    }

    private static VectorShape Speaker() => new VectorShape()
        .Circle(Backing, new Vector2(0.5f, 0.5f), 0.48f)
        .Rectangle(Color.white, new Vector2(0.2f, 0.4f), new Vector2(0.32f, 0.6f))
        .Polygon(Color.white, new Vector2(0.3f, 0.4f), new Vector2(0.5f, 0.24f), new Vector2(0.5f, 0.76f), new Vector2(0.3f, 0.6f));

    /// <summary>A sound wave: a ring segment right of the speaker, between two radii.</summary>
    private static Vector2[] Arc(float inner, float outer)
    {
        const int segments = 10;
        var centre = new Vector2(0.42f, 0.5f);
        var points = new Vector2[2 * (segments + 1)];
        for (int i = 0; i <= segments; i++)
        {
            float a = -0.8f + 1.6f * i / segments;
            var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[i] = centre + direction * outer;
            // Outer points fill slots 0 to 10 while inner ones fill 21 down to 11, so the outline
            // runs along one edge and back along the other without crossing itself.
            points[2 * segments + 1 - i] = centre + direction * inner;
        }
        return points;
    }

    /// <summary>A thick stroke from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Vector2[] Bar(Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        // A quarter turn of the direction, 0.045 long, which makes the stroke 0.09 thick. The two
        // ends must differ, as a zero-length direction normalizes to NaN.
        var side = new Vector2(-along.Y, along.X) * 0.045f;
        return [from + side, to + side, to - side, from - side];
    }
}
