/*
 * Draws round character portraits as vector shapes in a unit square whose y grows downward, and
 * turns them into square sprites. Of looks a sprite up by character number; the first request runs
 * Draw and later ones reuse the result. Draw paints from back to front, so a shape added later
 * covers the earlier ones and moving a call changes what shows. Features adds the face to the same
 * shape, while Cap, Shoulders and Ellipse only compute outlines for Draw's polygons.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Runner;

namespace Tamberlin.Game.Selection;

/// <summary>
/// Head-and-shoulders pictures of the characters for the selection screen's choice controls, in
/// each character's own colours against a round patch of sky. Coordinates run from the top-left.
/// </summary>
internal static class CharacterPortraits
{
    private const int Size = 160;
    private const float Radius = 0.46f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Face = new(0.5f, 0.47f);
    private static readonly Color Sky = new(0.55f, 0.84f, 1f);

    /// <summary>
    /// Of indexes this array with a character number, so CharacterLooks.All has to list the
    /// characters in number order from 0.
    /// </summary>
    private static readonly Lazy<Sprite>[] portraits =
        [.. CharacterLooks.All.Select(look => new Lazy<Sprite>(() => Sprite.FromShape(Draw(look), Size, Size, $"{look.Name} Portrait")))];

    /// <summary>The portrait of character <paramref name="number"/>.</summary>
    public static Sprite Of(int number) => portraits[number].Value;

    private static VectorShape Draw(CharacterLook look)
    {
        var outfit = look.Outfit;
        var looks = look.Looks;
        // The sky's radius of 0.46 on a disc of 0.5 leaves a dark rim 0.04 wide, which is 6.4
        // pixels at size 160.
        var s = new VectorShape().Circle(Palette.UiDeepBlue, Centre, 0.5f, 48).Circle(Sky, Centre, Radius, 48);
        // Added before the shirt and the head, so this hair lies behind them and shows where it
        // reaches past the face's right edge at 0.7.
        if (look.Number == CharacterLooks.Nalu) s.Polygon(looks.Hair, Ellipse(new Vector2(0.73f, 0.5f), new Vector2(0.085f, 0.17f), 18f));
        s.Polygon(outfit.Shirt, Shoulders());
        s.Rectangle(looks.Skin, new Vector2(0.44f, 0.6f), new Vector2(0.56f, 0.74f));
        s.Arc(outfit.Trim, new Vector2(0.5f, 0.66f), new Vector2(0.1f, 0.07f), 0.03f, 0f, 180f, 12);
        if (look.Number == CharacterLooks.Barnaby)
        {
            for (int i = 0; i < 3; i++) s.Rectangle(outfit.Trim, new Vector2(0.25f, 0.8f + i * 0.06f), new Vector2(0.75f, 0.83f + i * 0.06f));
        }
        // The ears are centred at 0.3 and 0.7, right on the edge of the face (0.5 ± 0.2); the face
        // comes next and covers their inner halves.
        s.Circle(looks.Skin, new Vector2(0.3f, 0.49f), 0.045f, 16).Circle(looks.Skin, new Vector2(0.7f, 0.49f), 0.045f, 16);
        s.Circle(looks.Skin, Face, 0.2f, 40);
        // The flat lower edge at 0.43 stays above the eyes, whose tops are at 0.45, and the radius
        // is slightly larger than the face's 0.2, so the hair frames it.
        s.Polygon(looks.Hair, Cap(new Vector2(0.5f, 0.43f), 0.215f));
        // Comes before the headwear so that the hat overlaps the upper end of the eye patch's
        // band.
        Features(s, looks, patched: look.Number == CharacterLooks.Barnaby);
        switch (look.Number)
        {
            case CharacterLooks.Kai:
                s.Polygon(looks.Headwear, Cap(new Vector2(0.5f, 0.37f), 0.21f));
                s.Line(looks.Headwear, new Vector2(0.5f, 0.35f), new Vector2(0.75f, 0.38f), 0.06f);
                // Sits on the very top of the crown: 0.37 - 0.21 = 0.16.
                s.Circle(looks.HeadwearTrim, new Vector2(0.5f, 0.16f), 0.025f, 12);
                break;
            case CharacterLooks.Nalu:
                // With y growing downward, 195 to 345 degrees is the upper side of the circle.
                // Centre and radius match the hair's, so the band follows its edge.
                s.Arc(looks.Headwear, new Vector2(0.5f, 0.43f), new Vector2(0.215f), 0.045f, 195f, 345f, 20);
                for (int i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart. Each reaches to within 0.035 - 0.028 = 0.007
                    // of the middle, and the circle added after the loop covers that gap.
                    float a = MathF.Tau * i / 5f;
                    s.Circle(looks.HeadwearTrim, new Vector2(0.31f, 0.31f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.035f, 0.028f, 12);
                }
                s.Circle(looks.Headwear, new Vector2(0.31f, 0.31f), 0.022f, 12);
                break;
            case CharacterLooks.Barnaby:
                Vector2 left = new(0.1f, 0.3f), right = new(0.9f, 0.3f), front = new(0.5f, 0.36f);
                s.Polygon(looks.Headwear, left, new Vector2(0.3f, 0.12f), new Vector2(0.5f, 0.08f), new Vector2(0.7f, 0.12f), right, front);
                s.Line(looks.HeadwearTrim, left, front, 0.03f).Line(looks.HeadwearTrim, front, right, 0.03f);
                s.Circle(looks.HeadwearTrim, new Vector2(0.29f, 0.56f), 0.022f, 12);
                break;
        }
        return s;
    }

    // Eyes, cheeks and a smile; the pirate's right eye (on the viewer's left) under a patch on a band.
    private static void Features(VectorShape s, Looks looks, bool patched)
    {
        s.Ellipse(Palette.Pupil, new Vector2(0.57f, 0.48f), new Vector2(0.022f, 0.03f), 12);
        if (patched)
        {
            s.Line(Palette.Pupil, new Vector2(0.31f, 0.52f), new Vector2(0.69f, 0.33f), 0.022f);
            s.Ellipse(Palette.Pupil, new Vector2(0.43f, 0.47f), new Vector2(0.05f, 0.045f), 16);
        }
        else s.Ellipse(Palette.Pupil, new Vector2(0.43f, 0.48f), new Vector2(0.022f, 0.03f), 12);
        s.Ellipse(looks.Cheek, new Vector2(0.38f, 0.55f), new Vector2(0.03f, 0.018f), 12);
        s.Ellipse(looks.Cheek, new Vector2(0.62f, 0.55f), new Vector2(0.03f, 0.018f), 12);
        // Angles from 20 to 160 degrees have a positive sine, which points down here, so the arc
        // curves as a smile.
        s.Arc(Palette.Mouth, new Vector2(0.5f, 0.53f), new Vector2(0.07f, 0.055f), 0.02f, 20f, 160f, 12);
    }

    // The upper half of a circle: hair and the crown of a cap.
    private static Vector2[] Cap(Vector2 centre, float radius)
    {
        var points = new Vector2[17];
        for (int i = 0; i < points.Length; i++)
        {
            // Runs from 180 to 360 degrees, left end over the top to the right end. Dividing by
            // Length - 1 makes the last of the 17 points land on the right end; the polygon's
            // closing edge is the flat bottom.
            float a = MathF.PI + MathF.PI * i / (points.Length - 1);
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    // The top of the shoulders, then back along the sky's rim so nothing spills out of the circle.
    private static Vector2[] Shoulders()
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
        {
            float a = MathF.PI + MathF.PI * i / 16f;
            var p = new Vector2(0.5f, 0.95f) + new Vector2(MathF.Cos(a) * 0.36f, MathF.Sin(a) * 0.28f);
            var off = p - Centre;
            // A point outside the sky is pulled straight towards the centre onto its rim. The
            // first one, (0.14, 0.95), is 0.576 away and moves to about (0.21, 0.86).
            points.Add(off.Length() > Radius ? Centre + Vector2.Normalize(off) * Radius : p);
        }
        // Both ends lie below the centre, so the angles go from about 51 to 129 degrees through
        // the bottom at 90, without crossing the jump at 180.
        float from = MathF.Atan2(points[^1].Y - 0.5f, points[^1].X - 0.5f), to = MathF.Atan2(points[0].Y - 0.5f, points[0].X - 0.5f);
        // Starts at 1 and stops before 12 because both end points are already in the list.
        for (int i = 1; i < 12; i++)
        {
            float a = from + (to - from) * i / 12f;
            points.Add(Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius);
        }
        return [.. points];
    }

    private static Vector2[] Ellipse(Vector2 centre, Vector2 radii, float degrees)
    {
        float turn = degrees * MathF.PI / 180f, c = MathF.Cos(turn), sn = MathF.Sin(turn);
        var points = new Vector2[20];
        for (int i = 0; i < points.Length; i++)
        {
            // Divides by Length, unlike Cap, because the outline closes on itself and a last point
            // at 360 degrees would repeat the first.
            float a = MathF.Tau * i / points.Length;
            var p = new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
            // Turns the scaled point about the origin before moving it to the centre. A positive
            // angle turns clockwise on the picture: at 18 degrees the lower end (0, 0.17) goes to
            // about (-0.05, 0.16).
            points[i] = centre + new Vector2(p.X * c - p.Y * sn, p.X * sn + p.Y * c);
        }
        return points;
    }
}
