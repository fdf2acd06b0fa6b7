/*
 * Paints the menus' pictures from vector shapes and keeps each as a sprite, made when its property
 * is first read. Icon wraps a shape method in a Lazy that calls it and passes the result to
 * Sprite.FromShape. The shape methods take one of two routes: glyphs are added straight onto the
 * discs from Badge, while pictures go through Outlined, which runs the same paint callback twice
 * with a different Pen, first for the ink silhouette and then for the colours. The point helpers
 * at the end return outlines in the same unit square, ready to be joined, turned or mirrored.
 * Paint order matters throughout, as later parts cover earlier ones.
 */
namespace Tamberlin.Game.Kit;

/// <summary>
/// Vector sprites of the menus. Actions (home, restart, settings...) are white or gold glyphs on a
/// deep-blue round badge, like the HUD's; things (gem, shield, trophy...) are coloured pictures with a
/// deep-blue outline, so both read on the deep-blue panels and on the bright pill buttons.
/// Shape coordinates run from the top-left (0, 0) to (1, 1).
/// </summary>
internal static class MenuIcons
{
    /// <summary>
    /// Pixel sizes of the finished sprites. The shapes use unit coordinates, so these can change
    /// without touching a shape as long as the proportions stay.
    /// </summary>
    private const int Large = 128, Small = 96;
    /// <summary>
    /// In shape units, added on each side of a part: about 4.5 px on a 128 px sprite.
    /// </summary>
    private const float OutlineWidth = 0.035f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Serves as the badge's face, the outline of the pictures and the dark details. Glyphs painted
    /// in it on a badge look like holes, which works just as long as the badge has the same colour.
    /// </summary>
    private static readonly Color Ink = Palette.UiDeepBlue;
    private static readonly Color BadgeRim = Palette.UiBlue;
    private static readonly Color GemLight = new(0.7f, 0.97f, 1f);
    private static readonly Color GemCyan = new(0.2f, 0.82f, 1f);
    private static readonly Color GemBlue = new(0.1f, 0.5f, 0.95f);
    private static readonly Color GemDeep = new(0.05f, 0.3f, 0.78f);
    private static readonly Color ShieldMid = new(0.3f, 0.62f, 1f);
    /// <summary>
    /// Partly transparent, so the colour underneath tints the highlight.
    /// </summary>
    private static readonly Color Gloss = new(1f, 1f, 1f, 0.75f);
    private static readonly Color GiftRed = Palette.UmbrellaRed;
    private static readonly Color GiftLid = new(1f, 0.42f, 0.38f);
    private static readonly Color GiftShadow = new(0.7f, 0.12f, 0.12f);
    private static readonly Color KnotRed = new(0.78f, 0.12f, 0.18f);
    private static readonly Color TickGreen = new(0.55f, 0.95f, 0.25f);
    private static readonly Color CloseRed = new(0.9f, 0.22f, 0.2f);
    private static readonly Color SceneSky = new(0.45f, 0.78f, 1f);

    /// <summary>
    /// The shape method is passed, not called, so nothing is painted while the static fields are
    /// being set, and the shapes can rely on the colours and Centre above.
    /// </summary>
    private static readonly Lazy<Sprite> gem = Icon(GemShape, Large, Large, "Gem Icon");
    private static readonly Lazy<Sprite> shield = Icon(ShieldShape, Large, Large, "Shield Icon");
    private static readonly Lazy<Sprite> booster = Icon(BoosterShape, Large, Large, "Booster Icon");
    private static readonly Lazy<Sprite> doubleCoins = Icon(DoubleCoinsShape, Large, Large, "Double Coins Icon");
    /// <summary>
    /// Narrower than it is tall, 96 by 128 px, which BalloonShape allows for in its x spans.
    /// </summary>
    private static readonly Lazy<Sprite> balloon = Icon(BalloonShape, Small, Large, "Balloon Icon");
    private static readonly Lazy<Sprite> home = Icon(HomeShape, Large, Large, "Home Icon");
    private static readonly Lazy<Sprite> restart = Icon(RestartShape, Large, Large, "Restart Icon");
    private static readonly Lazy<Sprite> store = Icon(StoreShape, Large, Large, "Store Icon");
    private static readonly Lazy<Sprite> back = Icon(BackShape, Small, Small, "Back Icon");
    private static readonly Lazy<Sprite> stats = Icon(StatsShape, Large, Large, "Stats Icon");
    private static readonly Lazy<Sprite> missions = Icon(MissionsShape, Large, Large, "Missions Icon");
    private static readonly Lazy<Sprite> languages = Icon(LanguagesShape, Large, Large, "Languages Icon");
    private static readonly Lazy<Sprite> settings = Icon(SettingsShape, Large, Large, "Settings Icon");
    private static readonly Lazy<Sprite> exit = Icon(ExitShape, Large, Large, "Exit Icon");
    private static readonly Lazy<Sprite> star = Icon(StarShape, Large, Large, "Star Icon");
    private static readonly Lazy<Sprite> moreGames = Icon(MoreGamesShape, Large, Large, "More Games Icon");
    private static readonly Lazy<Sprite> trophy = Icon(TrophyShape, Large, Large, "Trophy Icon");
    private static readonly Lazy<Sprite> character = Icon(CharacterShape, Large, Large, "Character Icon");
    private static readonly Lazy<Sprite> scenery = Icon(SceneryShape, Large, Large, "Scenery Icon");
    private static readonly Lazy<Sprite> gift = Icon(GiftShape, Large, Large, "Gift Icon");
    private static readonly Lazy<Sprite> tick = Icon(TickShape, Small, Small, "Tick Icon");
    private static readonly Lazy<Sprite> close = Icon(CloseShape, Small, Small, "Close Icon");
    /// <summary>
    /// Named so because lock is a C# keyword.
    /// </summary>
    private static readonly Lazy<Sprite> lockIcon = Icon(LockShape, Small, Small, "Lock Icon");
    private static readonly Lazy<Sprite> video = Icon(VideoShape, Large, Large, "Video Icon");
    private static readonly Lazy<Sprite> mail = Icon(MailShape, Large, Large, "Mail Icon");

    public static Sprite Gem => gem.Value;

    public static Sprite Shield => shield.Value;

    public static Sprite Booster => booster.Value;

    public static Sprite DoubleCoins => doubleCoins.Value;

    public static Sprite Balloon => balloon.Value;

    public static Sprite Home => home.Value;

    public static Sprite Restart => restart.Value;

    public static Sprite Store => store.Value;

    public static Sprite Back => back.Value;

    public static Sprite Stats => stats.Value;

    public static Sprite Missions => missions.Value;

    public static Sprite Languages => languages.Value;

    public static Sprite Settings => settings.Value;

    public static Sprite Exit => exit.Value;

    public static Sprite Star => star.Value;

    public static Sprite MoreGames => moreGames.Value;

    public static Sprite Trophy => trophy.Value;

    public static Sprite Character => character.Value;

    public static Sprite Scenery => scenery.Value;

    public static Sprite Gift => gift.Value;

    public static Sprite Tick => tick.Value;

    public static Sprite Close => close.Value;

    public static Sprite Lock => lockIcon.Value;

    /// <summary>A film camera, for offers paid by watching a video.</summary>
    public static Sprite Video => video.Value;

    public static Sprite Mail => mail.Value;

    /// <summary>
    /// Lazy's default mode lets one thread paint while others wait for the result. It also
    /// remembers an exception from the factory, so a shape that throws once will throw again at
    /// each read.
    /// </summary>
    private static Lazy<Sprite> Icon(Func<VectorShape> shape, int width, int height, string name) =>
        new(() => Sprite.FromShape(shape(), width, height, name));

    /// <summary>
    /// Returns a new shape at each call, so callers can go on adding to it. The inner disc leaves a
    /// rim 0.035 wide; a glyph part farther than 0.445 from the centre would run over it.
    /// </summary>
    private static VectorShape Badge() => new VectorShape()
        .Circle(BadgeRim, Centre, 0.48f, 48)
        .Circle(Ink, Centre, 0.445f, 48);

    private static VectorShape GemShape() => Outlined(pen =>
    {
        Vector2 tableLeft = new(0.32f, 0.2f), tableRight = new(0.68f, 0.2f), girdleLeft = new(0.08f, 0.42f), girdleRight = new(0.92f, 0.42f);
        Vector2 crownLeft = new(0.36f, 0.42f), crownRight = new(0.64f, 0.42f), tip = new(0.5f, 0.9f);
        // The whole silhouette in the middle tone. The flat top facet and the middle of the lower
        // part are not painted again, so this colour stays visible there.
        pen.Polygon(GemCyan, tableLeft, tableRight, girdleRight, tip, girdleLeft);
        var d = pen.Details;
        // In the ink pass Details is null and the facets are skipped; they lie inside the
        // silhouette and must not thicken it.
        if (d is null) return;
        d.Polygon(GemLight, tableLeft, crownLeft, girdleLeft);
        d.Polygon(GemLight, tableRight, girdleRight, crownRight);
        d.Polygon(GemBlue, girdleLeft, crownLeft, tip);
        d.Polygon(GemDeep, crownRight, girdleRight, tip);
        Sparkle(d, new Vector2(0.3f, 0.3f), 0.09f);
    });

    private static VectorShape ShieldShape() => Outlined(pen =>
    {
        pen.Polygon(Palette.ShieldBlue, ShieldOutline(1f));
        var d = pen.Details;
        if (d is null) return;
        // Shrunk to 0.74 about the middle, so the blue underneath remains as a border.
        d.Polygon(ShieldMid, ShieldOutline(0.74f));
        // Both ends of the half lie at x = 0.5, so the polygon closes straight down the middle and
        // lights just the left side.
        d.Polygon(Palette.ShieldLight, ShieldHalf(0.74f, left: true));
        d.Polygon(Gloss, Rotated(EllipsePoints(new Vector2(0.36f, 0.3f), new Vector2(0.05f, 0.1f)), new Vector2(0.36f, 0.3f), 35f));
    });

    /// <summary>
    /// Down the right side and back up the left; without the reversal the outline would cross over
    /// from the point to the top. Both halves hold the top and bottom points, so each occurs twice.
    /// </summary>
    private static Vector2[] ShieldOutline(float scale) => [.. ShieldHalf(scale, left: false), .. Reversed(ShieldHalf(scale, left: true))];

    /// <summary>One side of the shield, from the middle of its top edge round to the point at the bottom.</summary>
    private static Vector2[] ShieldHalf(float scale, bool left)
    {
        // Two curves, along the top and down the side. The step from y = 0.2 to 0.22 between them
        // becomes a short straight corner.
        Vector2[] right = [.. Curve(new(0.5f, 0.12f), new(0.68f, 0.12f), new(0.84f, 0.2f)), .. Curve(new(0.84f, 0.22f), new(0.86f, 0.74f), new(0.5f, 0.92f))];
        var pivot = new Vector2(0.5f, 0.5f);
        return [.. right.Select(p =>
        {
            // Scaling comes about a pivot on the mirror line, so the halves still meet at any
            // scale. With 0.74 the top point moves from y = 0.12 to 0.5 - 0.38 * 0.74, about 0.22.
            var q = pivot + (p - pivot) * scale;
            return left ? new Vector2(1f - q.X, q.Y) : q;
        })];
    }

    // A rocket flying to the top-right with a flame behind it.
    private static VectorShape BoosterShape() => Outlined(pen =>
    {
        var pivot = new Vector2(0.5f, 0.52f);
        // The rocket is laid out upright and each part is turned 45 degrees here, so the
        // coordinates below read as if it pointed straight up. That is why the flame may reach y =
        // 1.02: turned, that point lands near (0.15, 0.87), inside the sprite.
        Vector2[] R(params Vector2[] points) => Rotated(points, pivot, 45f);
        Vector2[] sideRight = Curve(new(0.5f, 0.06f), new(0.66f, 0.18f), new(0.64f, 0.42f));
        // From the nose down the right side, across the base and up the mirrored left side.
        Vector2[] body = [.. sideRight, new(0.62f, 0.68f), new(0.38f, 0.68f), .. Reversed(Mirror(sideRight))];
        // Flame and fins come before the body, which then covers their inner edges.
        pen.Polygon(Palette.FlameOrange, R(new(0.4f, 0.68f), new(0.6f, 0.68f), new(0.66f, 0.84f), new(0.5f, 1.02f), new(0.34f, 0.84f)));
        pen.Polygon(Palette.MagnetRed, R(new(0.62f, 0.46f), new(0.78f, 0.66f), new(0.78f, 0.76f), new(0.62f, 0.68f)));
        pen.Polygon(Palette.MagnetRed, R(new(0.38f, 0.46f), new(0.22f, 0.66f), new(0.22f, 0.76f), new(0.38f, 0.68f)));
        pen.Polygon(Palette.UmbrellaWhite, R(body));
        var d = pen.Details;
        if (d is null) return;
        d.Polygon(Palette.FlameYellow, R(new(0.44f, 0.68f), new(0.56f, 0.68f), new(0.58f, 0.8f), new(0.5f, 0.92f), new(0.42f, 0.8f)));
        // Follows the tip of the body's side; the mirrored half closes it with a straight edge at
        // y = 0.24.
        Vector2[] nose = Curve(new(0.5f, 0.06f), new(0.6f, 0.13f), new(0.625f, 0.24f));
        d.Polygon(Palette.MagnetRed, R([.. nose, .. Reversed(Mirror(nose))]));
        d.Polygon(Palette.RockDark, R(new(0.38f, 0.64f), new(0.62f, 0.64f), new(0.6f, 0.72f), new(0.4f, 0.72f)));
        // A circle looks the same when turned, so rotating its centre is enough.
        var window = R(new Vector2(0.5f, 0.4f))[0];
        d.Circle(Palette.RockDark, window, 0.085f).Circle(Palette.ShieldLight, window, 0.06f);
    });

    private static VectorShape DoubleCoinsShape() => Outlined(pen =>
    {
        // The back coin comes first so the front one overlaps it. The ink of both is already
        // beneath by the colour pass, so the front coin's darker rim is what parts them.
        Coin(pen, new Vector2(0.64f, 0.36f), 0.3f);
        Coin(pen, new Vector2(0.4f, 0.6f), 0.34f);
        var d = pen.Details;
        if (d is null) return;
        // "x2" embossed on the front coin.
        var c = new Vector2(0.4f, 0.6f);
        // Two crossing strokes for the "x"; both are offset from the front coin's centre, so c
        // must match the position given to Coin above.
        d.Line(Palette.GoldRim, c + new Vector2(-0.17f, -0.03f), c + new Vector2(-0.07f, 0.09f), 0.05f);
        d.Line(Palette.GoldRim, c + new Vector2(-0.17f, 0.09f), c + new Vector2(-0.07f, -0.03f), 0.05f);
        Two(d, Palette.GoldRim, c + new Vector2(0.07f, 0.01f), 0.22f);
    });

    /// <summary>
    /// The rim disc alone makes the silhouette; the lighter face is a detail and is left out of the
    /// ink pass. Rim and face are painted together so that a second coin covers both.
    /// </summary>
    private static void Coin(Pen pen, Vector2 centre, float radius)
    {
        pen.Circle(Palette.GoldRim, centre, radius);
        pen.Details?.Circle(Palette.Gold, centre, radius * 0.8f);
    }

    /// <summary>A "2" of strokes, <paramref name="height"/> tall around <paramref name="centre"/>.</summary>
    private static void Two(VectorShape s, Color color, Vector2 centre, float height)
    {
        // Height runs between the middles of the top and bottom strokes, so the figure reaches
        // half a stroke beyond it at either end.
        float w = height * 0.22f, r = height * 0.25f;
        var bowl = centre + new Vector2(0f, -height * 0.25f);
        // Starts at the left, goes over the top and ends 30 degrees past the right. Adding half
        // the stroke to the radii puts the stroke's middle at r.
        s.Arc(color, bowl, new Vector2(r + w * 0.5f), w, 180f, 390f, 16);
        // The arc's last point: 390 degrees is 30 degrees, or pi / 6. Change this with the arc's
        // end angle, or the diagonal comes loose from the bowl.
        var end = bowl + new Vector2(MathF.Cos(MathF.PI / 6f), MathF.Sin(MathF.PI / 6f)) * r;
        var corner = centre + new Vector2(-r, height * 0.5f);
        s.Line(color, end, corner, w).Line(color, corner, centre + new Vector2(r * 1.1f, height * 0.5f), w);
    }

    private static VectorShape BalloonShape() => Outlined(pen =>
    {
        // The sprite is 3:4, so x spans are stretched by 4/3 to look round.
        var centre = new Vector2(0.5f, 0.38f);
        // On 96 by 128 px the radii come to about 40 and 42 px, nearly a circle.
        var body = EllipsePoints(centre, new Vector2(0.42f, 0.33f), 40);
        for (int i = 0; i < body.Length; i++)
        {
            // Narrower towards the knot, like a real balloon.
            float below = MathF.Max(0f, body[i].Y - centre.Y) / 0.33f;
            // At the centre's height and above, below is 0 and the point stays put. Halfway down
            // it is 0.5, so the width shrinks to 1 - 0.3 * 0.25 = 0.925 of itself.
            body[i].X = centre.X + (body[i].X - centre.X) * (1f - 0.3f * below * below);
        }
        // Painted before the body, whose lowest point at y = 0.71 covers the knot's top at 0.68.
        pen.Polygon(KnotRed, new(0.5f, 0.68f), new(0.58f, 0.77f), new(0.42f, 0.77f));
        pen.Polygon(Palette.BalloonRed, body);
        var d = pen.Details;
        if (d is null) return;
        // Two curves bending opposite ways make an S. As a detail the thread gets no ink outline,
        // although it hangs outside the silhouette.
        Vector2[] thread = [.. Curve(new(0.5f, 0.76f), new(0.62f, 0.82f), new(0.5f, 0.87f), 6), .. Curve(new(0.5f, 0.87f), new(0.38f, 0.92f), new(0.5f, 0.98f), 6)];
        for (int i = 1; i < thread.Length; i++) d.Line(Color.white, thread[i - 1], thread[i], 0.035f, 4);
        d.Polygon(Gloss, Rotated(EllipsePoints(new Vector2(0.33f, 0.26f), new Vector2(0.06f, 0.1f)), new Vector2(0.33f, 0.26f), 25f));
    });

    /// <summary>
    /// The walls start at 0.48, above the roof's base at 0.5, so no seam shows. The door is in the
    /// badge's colour and runs 0.02 below the walls, so it reads as an opening.
    /// </summary>
    private static VectorShape HomeShape() => Badge()
        .Rectangle(Color.white, new Vector2(0.62f, 0.24f), new Vector2(0.7f, 0.42f))
        .Polygon(Color.white, new Vector2(0.5f, 0.19f), new Vector2(0.83f, 0.5f), new Vector2(0.17f, 0.5f))
        .Rectangle(Color.white, new Vector2(0.27f, 0.48f), new Vector2(0.73f, 0.78f))
        .RoundedRectangle(Ink, new Vector2(0.43f, 0.58f), new Vector2(0.57f, 0.8f), 0.04f);

    private static VectorShape RestartShape()
    {
        // The end angle is shared by the arc and the arrowhead, which keeps the head on the stroke
        // when it is changed.
        const float radius = 0.22f, width = 0.1f, end = 290f;
        var s = Badge().Arc(Color.white, Centre, new Vector2(radius + width * 0.5f), width, 20f, end);
        float a = end * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The radial direction turned a quarter clockwise, which is the way the arc travels. At
        // 290 degrees it points right and slightly down.
        var along = new Vector2(-radial.Y, radial.X);
        var foot = Centre + radial * radius;
        // The base spans 0.28 across a stroke 0.1 wide, and the tip lies 0.18 ahead along the
        // tangent, inside the gap left before the arc's start.
        return s.Polygon(Color.white, foot + radial * 0.14f, foot + along * 0.18f, foot - radial * 0.14f);
    }

    /// <summary>
    /// The ink strokes come after the white basket and, matching the badge, look like slots cut
    /// through it.
    /// </summary>
    private static VectorShape StoreShape() => Badge()
        .Line(Color.white, new Vector2(0.14f, 0.27f), new Vector2(0.25f, 0.27f), 0.07f)
        .Line(Color.white, new Vector2(0.25f, 0.27f), new Vector2(0.36f, 0.64f), 0.07f)
        .Line(Color.white, new Vector2(0.36f, 0.65f), new Vector2(0.74f, 0.65f), 0.07f)
        .Polygon(Color.white, new Vector2(0.28f, 0.33f), new Vector2(0.84f, 0.33f), new Vector2(0.76f, 0.58f), new Vector2(0.35f, 0.58f))
        .Line(Ink, new Vector2(0.49f, 0.39f), new Vector2(0.5f, 0.52f), 0.04f)
        .Line(Ink, new Vector2(0.64f, 0.39f), new Vector2(0.63f, 0.52f), 0.04f)
        .Circle(Color.white, new Vector2(0.4f, 0.76f), 0.06f)
        .Circle(Color.white, new Vector2(0.7f, 0.76f), 0.06f);

    /// <summary>
    /// The three strokes share the point (0.28, 0.5), so they join there into one arrowhead.
    /// </summary>
    private static VectorShape BackShape() => Badge()
        .Line(Color.white, new Vector2(0.28f, 0.5f), new Vector2(0.74f, 0.5f), 0.13f)
        .Line(Color.white, new Vector2(0.28f, 0.5f), new Vector2(0.48f, 0.3f), 0.13f)
        .Line(Color.white, new Vector2(0.28f, 0.5f), new Vector2(0.48f, 0.7f), 0.13f);

    /// <summary>
    /// The bars share their lower edge at 0.72, and the base line's upper edge is at 0.735, leaving
    /// a thin gap.
    /// </summary>
    private static VectorShape StatsShape() => Badge()
        .RoundedRectangle(Color.white, new Vector2(0.26f, 0.5f), new Vector2(0.37f, 0.72f), 0.025f)
        .RoundedRectangle(Color.white, new Vector2(0.445f, 0.37f), new Vector2(0.555f, 0.72f), 0.025f)
        .RoundedRectangle(Palette.Cap, new Vector2(0.63f, 0.24f), new Vector2(0.74f, 0.72f), 0.025f)
        .Line(Color.white, new Vector2(0.22f, 0.76f), new Vector2(0.78f, 0.76f), 0.05f);

    private static VectorShape MissionsShape()
    {
        Vector2[] top = [.. Curve(new(0.33f, 0.24f), new(0.45f, 0.15f), new(0.56f, 0.25f)), .. Curve(new(0.56f, 0.25f), new(0.66f, 0.34f), new(0.79f, 0.26f))];
        // The lower edge is the upper one shifted down by 0.28 and reversed, so the flag keeps one
        // height along the wave and the outline closes without crossing.
        Vector2[] flag = [.. top, .. Reversed(top).Select(p => p + new Vector2(0f, 0.28f))];
        // The pole is painted after the flag and reaches x = 0.3425, hiding the flag's left edge
        // at 0.33.
        return Badge()
            .Polygon(Palette.Cap, flag)
            .Line(Color.white, new Vector2(0.31f, 0.22f), new Vector2(0.31f, 0.82f), 0.065f)
            .Circle(Palette.Cap, new Vector2(0.31f, 0.19f), 0.05f);
    }

    private static VectorShape LanguagesShape()
    {
        // The distance from the centre at which the straight lines stop, half a stroke short of
        // the ring's radius.
        const float radius = 0.3f, width = 0.042f, inside = radius - width * 0.5f;
        var s = Badge()
            .Circle(Palette.UiBlue, Centre, radius)
            .Arc(Color.white, Centre, new Vector2(radius), width, 0f, 360f, 48)
            .Arc(Color.white, Centre, new Vector2(radius * 0.45f, radius), width, 0f, 360f, 40)
            .Line(Color.white, new Vector2(0.5f, 0.5f - inside), new Vector2(0.5f, 0.5f + inside), width)
            .Line(Color.white, new Vector2(0.5f - inside, 0.5f), new Vector2(0.5f + inside, 0.5f), width);
        foreach (float dy in (ReadOnlySpan<float>)[-0.15f, 0.15f])
        {
            // Half the chord at that height by Pythagoras, less half a stroke to stay inside the
            // ring: for 0.15, sqrt(0.279² - 0.15²) is about 0.235, leaving 0.214. An offset larger
            // than inside would give NaN.
            float half = MathF.Sqrt(inside * inside - dy * dy) - width * 0.5f;
            s.Line(Color.white, new Vector2(0.5f - half, 0.5f + dy), new Vector2(0.5f + half, 0.5f + dy), width);
        }
        return s;
    }

    private static VectorShape SettingsShape()
    {
        var s = Badge().Arc(Color.white, Centre, new Vector2(0.25f), 0.14f, 0f, 360f, 40);
        // The tooth at the top of the wheel. Its wide end at y = 0.3 is sunk into the ring, so no
        // gap opens between them.
        Vector2[] tooth = [new(0.43f, 0.3f), new(0.57f, 0.3f), new(0.555f, 0.16f), new(0.445f, 0.16f)];
        // Eight turns of 45 degrees make the full circle; the count and the step must be changed
        // together.
        for (int i = 0; i < 8; i++) s.Polygon(Color.white, Rotated(tooth, Centre, i * 45f));
        return s;
    }

    // The power sign: quitting the game.
    private static VectorShape ExitShape() => Badge()
        .Arc(Color.white, Centre, new Vector2(0.28f), 0.075f, 307f, 593f, 40)
        .Line(Color.white, new Vector2(0.5f, 0.18f), new Vector2(0.5f, 0.47f), 0.075f);

    private static VectorShape StarShape() => Outlined(pen =>
    {
        var centre = new Vector2(0.5f, 0.54f);
        // Even indexes are the tips and odd ones the notches, which the loop below depends on.
        var points = StarPoints(centre, 0.46f, 0.2f);
        pen.Polygon(Palette.Gold, points);
        var d = pen.Details;
        if (d is null) return;
        // Bevelled: each arm lit on one side.
        for (int i = 0; i < points.Length; i += 2)
        {
            // A triangle from the centre to a tip and the notch before it, so one half of the arm
            // is lit. For the first tip the index wraps to 9; without adding the length it would
            // be -1.
            d.Polygon(Palette.FlameYellow, centre, points[(i + points.Length - 1) % points.Length], points[i]);
        }
    });

    /// <summary>
    /// Four tiles 0.22 wide with gaps of 0.06, placed evenly about the badge's centre.
    /// </summary>
    private static VectorShape MoreGamesShape() => Badge()
        .RoundedRectangle(Palette.UmbrellaRed, new Vector2(0.25f, 0.25f), new Vector2(0.47f, 0.47f), 0.05f)
        .RoundedRectangle(Palette.Cap, new Vector2(0.53f, 0.25f), new Vector2(0.75f, 0.47f), 0.05f)
        .RoundedRectangle(Palette.UiGreen, new Vector2(0.25f, 0.53f), new Vector2(0.47f, 0.75f), 0.05f)
        .RoundedRectangle(Palette.ShieldLight, new Vector2(0.53f, 0.53f), new Vector2(0.75f, 0.75f), 0.05f);

    private static VectorShape TrophyShape() => Outlined(pen =>
    {
        Vector2[] side = Curve(new(0.74f, 0.14f), new(0.76f, 0.56f), new(0.5f, 0.6f));
        // Along the rim, down the right side and up its mirror image on the left.
        Vector2[] bowl = [new(0.26f, 0.14f), .. side, .. Reversed(Mirror(side))];
        // The angles pick the outer half of each ellipse: 90 to 270 is the left half, 270 to 450
        // the right.
        pen.Arc(Palette.Gold, new Vector2(0.27f, 0.3f), new Vector2(0.14f, 0.12f), 0.055f, 90f, 270f);
        pen.Arc(Palette.Gold, new Vector2(0.73f, 0.3f), new Vector2(0.14f, 0.12f), 0.055f, 270f, 450f);
        // Stem, foot, plinth and bowl each lap their neighbour by 0.01 to 0.04, so no cracks show
        // between them.
        pen.Polygon(Palette.Gold, new(0.45f, 0.56f), new(0.55f, 0.56f), new(0.58f, 0.74f), new(0.42f, 0.74f));
        pen.RoundedRectangle(Palette.GoldRim, new Vector2(0.34f, 0.72f), new Vector2(0.66f, 0.79f), 0.02f);
        pen.RoundedRectangle(Palette.PlankDark, new Vector2(0.26f, 0.78f), new Vector2(0.74f, 0.9f), 0.03f);
        pen.Polygon(Palette.Gold, bowl);
        var d = pen.Details;
        if (d is null) return;
        d.Polygon(Palette.FlameYellow, new Vector2(0.32f, 0.18f), new Vector2(0.4f, 0.18f), new Vector2(0.42f, 0.46f), new Vector2(0.37f, 0.44f));
        d.Polygon(Palette.GoldRim, StarPoints(new Vector2(0.55f, 0.34f), 0.11f, 0.045f));
    });

    private static VectorShape CharacterShape()
    {
        // The upper half of an ellipse, closed by a flat edge at y = 0.83. Its lower corners are
        // about 0.433 from the badge's centre, just inside the rim.
        var shoulders = new Vector2[25];
        for (int i = 0; i < shoulders.Length; i++)
        {
            // Dividing by the length less one puts the last point exactly at 360 degrees, level
            // with the first.
            float a = MathF.PI + MathF.PI * i / (shoulders.Length - 1);
            shoulders[i] = new Vector2(0.5f, 0.83f) + new Vector2(MathF.Cos(a) * 0.28f, MathF.Sin(a) * 0.27f);
        }
        var cap = new Vector2[17];
        for (int i = 0; i < cap.Length; i++)
        {
            float a = MathF.PI + MathF.PI * i / (cap.Length - 1);
            // Radius 0.155 against the head's 0.14, and set a little higher, so the cap covers the
            // top of the head.
            cap[i] = new Vector2(0.5f, 0.36f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.155f;
        }
        return Badge()
            .Polygon(Color.white, shoulders)
            .Circle(Color.white, new Vector2(0.5f, 0.39f), 0.14f)
            .Polygon(Palette.Cap, cap)
            .Line(Palette.Cap, new Vector2(0.5f, 0.35f), new Vector2(0.72f, 0.37f), 0.05f);
    }

    // A palm on a beach under the sun, in a round window.
    private static VectorShape SceneryShape()
    {
        // The window's radius. Slice gets the same value, so the edges of sea and sand follow the
        // round frame.
        const float radius = 0.425f;
        // Sea and sand overlap between 0.7 and 0.72. The sand ends at 0.5 + radius, the lowest
        // point of the window, where the slice has no width left.
        var s = new VectorShape()
            .Circle(BadgeRim, Centre, 0.48f, 48)
            .Circle(Ink, Centre, 0.455f, 48)
            .Circle(SceneSky, Centre, radius, 48)
            .Circle(Palette.Gold, new Vector2(0.32f, 0.32f), 0.11f)
            .Polygon(Palette.SeaShallow, Slice(Centre, radius, 0.62f, 0.72f))
            .Polygon(Palette.SandLight, Slice(Centre, radius, 0.7f, 0.5f + radius));
        var crown = new Vector2(0.6f, 0.34f);
        s.Polygon(Palette.Trunk, Trunk(new Vector2(0.55f, 0.86f), new Vector2(0.74f, 0.6f), crown, 0.085f, 0.05f));
        // With y down, negative headings point up. The dark leaves come first and the light ones
        // lie over them.
        foreach (var (heading, length) in (ReadOnlySpan<(float, float)>)[(-120f, 0.24f), (-55f, 0.24f), (150f, 0.26f), (25f, 0.26f)])
        {
            s.Polygon(Palette.LeafDark, Leaf(crown, heading, length));
        }
        foreach (var (heading, length) in (ReadOnlySpan<(float, float)>)[(-165f, 0.27f), (-90f, 0.2f), (-15f, 0.27f)])
        {
            s.Polygon(Palette.LeafLight, Leaf(crown, heading, length));
        }
        // Painted last, so the coconuts cover the place where trunk and leaves meet.
        return s.Circle(Palette.Coconut, crown + new Vector2(-0.03f, 0.03f), 0.03f).Circle(Palette.Coconut, crown + new Vector2(0.03f, 0.035f), 0.03f);
    }

    private static VectorShape GiftShape() => Outlined(pen =>
    {
        // The loops come before the lid, which hides their lower edges; the second one mirrors the
        // first, so its angle has the opposite sign.
        pen.Polygon(Palette.Gold, Rotated(EllipsePoints(new Vector2(0.37f, 0.26f), new Vector2(0.13f, 0.075f)), new Vector2(0.37f, 0.26f), 25f));
        pen.Polygon(Palette.Gold, Rotated(EllipsePoints(new Vector2(0.63f, 0.26f), new Vector2(0.13f, 0.075f)), new Vector2(0.63f, 0.26f), -25f));
        pen.RoundedRectangle(GiftRed, new Vector2(0.2f, 0.48f), new Vector2(0.8f, 0.88f), 0.02f);
        pen.RoundedRectangle(GiftLid, new Vector2(0.13f, 0.34f), new Vector2(0.87f, 0.5f), 0.03f);
        var d = pen.Details;
        if (d is null) return;
        d.Polygon(Palette.GoldRim, Rotated(EllipsePoints(new Vector2(0.38f, 0.265f), new Vector2(0.07f, 0.03f)), new Vector2(0.38f, 0.265f), 25f));
        d.Polygon(Palette.GoldRim, Rotated(EllipsePoints(new Vector2(0.62f, 0.265f), new Vector2(0.07f, 0.03f)), new Vector2(0.62f, 0.265f), -25f));
        // Starts where the lid ends, at 0.5, so it reads as the lid's shadow on the box.
        d.Rectangle(GiftShadow, new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.55f));
        // Spans lid and box in one piece, so it has to follow both and the shadow.
        d.Rectangle(Palette.Gold, new Vector2(0.44f, 0.34f), new Vector2(0.56f, 0.88f));
        d.Circle(Palette.GoldRim, new Vector2(0.5f, 0.32f), 0.055f);
    });

    // An envelope, its flap folded down to the middle.
    private static VectorShape MailShape() => Outlined(pen =>
    {
        pen.RoundedRectangle(Color.white, new Vector2(0.1f, 0.24f), new Vector2(0.9f, 0.76f), 0.06f);
        // When Details is null, the whole chain is skipped, not just the first call.
        pen.Details?
            .Line(Ink, new Vector2(0.17f, 0.32f), new Vector2(0.5f, 0.56f), 0.07f)
            .Line(Ink, new Vector2(0.83f, 0.32f), new Vector2(0.5f, 0.56f), 0.07f);
    });

    private static VectorShape TickShape() => Outlined(pen =>
    {
        Vector2 corner = new(0.41f, 0.72f);
        // Both strokes are inked before either is coloured, so the ink of the second does not cut
        // across the first at the corner.
        pen.Line(TickGreen, new Vector2(0.2f, 0.5f), corner, 0.15f);
        pen.Line(TickGreen, corner, new Vector2(0.8f, 0.28f), 0.15f);
    });

    private static VectorShape CloseShape() => Outlined(pen =>
    {
        pen.Circle(CloseRed, Centre, 0.43f);
        pen.Details?
            .Line(Color.white, new Vector2(0.34f, 0.34f), new Vector2(0.66f, 0.66f), 0.12f)
            .Line(Color.white, new Vector2(0.66f, 0.34f), new Vector2(0.34f, 0.66f), 0.12f);
    });

    private static VectorShape LockShape() => Outlined(pen =>
    {
        pen.Arc(Palette.Steel, new Vector2(0.5f, 0.38f), new Vector2(0.2f), 0.085f, 180f, 360f, 20);
        // The legs continue the arc's ends: 0.5 - 0.2 = 0.3 is its outer edge, and the width
        // equals its thickness of 0.085. They run down to 0.5, and the body, painted later, covers
        // them from 0.46.
        pen.Polygon(Palette.Steel, new(0.3f, 0.38f), new(0.385f, 0.38f), new(0.385f, 0.5f), new(0.3f, 0.5f));
        pen.Polygon(Palette.Steel, new(0.615f, 0.38f), new(0.7f, 0.38f), new(0.7f, 0.5f), new(0.615f, 0.5f));
        pen.RoundedRectangle(Palette.Gold, new Vector2(0.2f, 0.46f), new Vector2(0.8f, 0.9f), 0.08f);
        var d = pen.Details;
        if (d is null) return;
        d.Rectangle(Palette.FlameYellow, new Vector2(0.26f, 0.5f), new Vector2(0.74f, 0.55f));
        d.Circle(Ink, new Vector2(0.5f, 0.64f), 0.065f);
        // Starts inside the circle above and widens downwards, so the two make one keyhole.
        d.Polygon(Ink, new Vector2(0.47f, 0.66f), new Vector2(0.53f, 0.66f), new Vector2(0.56f, 0.8f), new Vector2(0.44f, 0.8f));
    });

    /// <summary>
    /// The lens starts at 0.6, inside the body's edge at 0.62, so the two join without a gap.
    /// </summary>
    private static VectorShape VideoShape() => Badge()
        .RoundedRectangle(Color.white, new Vector2(0.2f, 0.36f), new Vector2(0.62f, 0.66f), 0.05f)
        .Polygon(Color.white, new Vector2(0.6f, 0.5f), new Vector2(0.82f, 0.36f), new Vector2(0.82f, 0.66f))
        .Circle(Color.white, new Vector2(0.3f, 0.28f), 0.07f)
        .Circle(Color.white, new Vector2(0.48f, 0.28f), 0.07f)
        .Circle(Palette.UmbrellaRed, new Vector2(0.3f, 0.45f), 0.035f);

    /// <summary>
    /// Paints a picture twice: every part grown by the outline width in deep blue first, then the
    /// parts themselves, so one outline hugs the whole silhouette.
    /// </summary>
    private static VectorShape Outlined(Action<Pen> paint)
    {
        var shape = new VectorShape();
        // The callback runs twice, so it must draw the same parts each time and keep no state
        // between runs. As the ink is finished before any colour is laid, parts that overlap have
        // no ink line between them.
        paint(new Pen(shape, OutlineWidth, Ink));
        paint(new Pen(shape, 0f, null));
        return shape;
    }

    /// <summary>Draws a part either as its outline (grown, in the ink) or as itself; details only in the second pass.</summary>
    private sealed class Pen(VectorShape shape, float grow, Color? ink)
    {
        /// <summary>
        /// Null marks the ink pass, so callers must check it. Whatever is drawn through it gets no
        /// outline, which suits parts that lie inside the silhouette.
        /// </summary>
        public VectorShape? Details => ink is null ? shape : null;

        public void Polygon(Color color, params Vector2[] points)
        {
            if (ink is { } outline)
            {
                // Grows the polygon by stroking its edges: half of each stroke falls outside,
                // hence twice the growth. Starting j at the last point includes the closing edge;
                // a triangle gives the pairs 2-0, 0-1 and 1-2.
                for (int i = 0, j = points.Length - 1; i < points.Length; j = i++) shape.Line(outline, points[j], points[i], 2f * grow, 4);
            }
            shape.Polygon(ink ?? color, points);
        }

        public void Circle(Color color, Vector2 centre, float radius) => shape.Circle(ink ?? color, centre, radius + grow, 40);

        /// <summary>
        /// The width grows on both sides of the stroke, hence twice.
        /// </summary>
        public void Line(Color color, Vector2 from, Vector2 to, float width) => shape.Line(ink ?? color, from, to, width + 2f * grow);

        /// <summary>
        /// The outer edge moves out by the growth and the inner edge moves in by as much: radii 0.2
        /// with thickness 0.085 become 0.235 and 0.155. The angles stay as given.
        /// </summary>
        public void Arc(Color color, Vector2 centre, Vector2 radii, float thickness, float fromDegrees, float toDegrees, int segments = 24) =>
            shape.Arc(ink ?? color, centre, radii + new Vector2(grow), thickness + 2f * grow, fromDegrees, toDegrees, segments);

        /// <summary>
        /// The corner radius grows with the box, so the ink keeps an even width round the corners.
        /// </summary>
        public void RoundedRectangle(Color color, Vector2 min, Vector2 max, float radius) =>
            shape.RoundedRectangle(ink ?? color, min - new Vector2(grow), max + new Vector2(grow), radius + grow);
    }

    /// <summary>A four-pointed glint.</summary>
    private static void Sparkle(VectorShape s, Vector2 centre, float size)
    {
        // How far the notches lie from the centre on each axis; a smaller share makes the points
        // thinner.
        float t = size * 0.22f;
        s.Polygon(Color.white, centre + new Vector2(0f, -size), centre + new Vector2(t, -t), centre + new Vector2(size, 0f), centre + new Vector2(t, t),
            centre + new Vector2(0f, size), centre + new Vector2(-t, t), centre + new Vector2(-size, 0f), centre + new Vector2(-t, -t));
    }

    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts at the top, as -90 degrees is up with y down, and goes clockwise in steps of
            // 36 degrees.
            float a = -MathF.PI / 2f + MathF.PI * i / 5f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return points;
    }

    /// <summary>A quadratic curve from <paramref name="from"/> to <paramref name="to"/>, pulled towards <paramref name="control"/>.</summary>
    private static Vector2[] Curve(Vector2 from, Vector2 control, Vector2 to, int steps = 10)
    {
        // One point more than there are steps, so both ends are included; steps must be at least
        // 1.
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1f - t;
            // The weights add up to 1. Halfway they are 0.25, 0.5 and 0.25, so the curve is pulled
            // towards the control point without reaching it.
            points[i] = u * u * from + 2f * u * t * control + t * t * to;
        }
        return points;
    }

    /// <summary>
    /// Returns a new array and leaves the input as it was; MissionsShape uses the same points in
    /// both directions.
    /// </summary>
    private static Vector2[] Reversed(Vector2[] points) => [.. Enumerable.Reverse(points)];

    /// <summary>
    /// Reflects about x = 0.5 and keeps the order of the points, so callers closing an outline with
    /// it reverse the result as well.
    /// </summary>
    private static Vector2[] Mirror(Vector2[] points) => [.. points.Select(p => new Vector2(1f - p.X, p.Y))];

    /// <summary>Turns points about <paramref name="pivot"/>; positive degrees turn clockwise on screen.</summary>
    private static Vector2[] Rotated(Vector2[] points, Vector2 pivot, float degrees)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        return [.. points.Select(p =>
        {
            var v = p - pivot;
            // Check with 90 degrees: a point straight above the pivot, (0, -1), goes to (1, 0),
            // which is to the right.
            return pivot + new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        })];
    }

    /// <summary>
    /// Starts at the right and goes clockwise. The first point is not repeated at the end, as a
    /// polygon closes itself.
    /// </summary>
    private static Vector2[] EllipsePoints(Vector2 centre, Vector2 radii, int segments = 24)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radii;
        }
        return points;
    }

    /// <summary>The part of a disc between two heights, so a scene stays inside its round window.</summary>
    private static Vector2[] Slice(Vector2 centre, float radius, float top, float bottom)
    {
        const int steps = 8;
        // A height at or beyond the disc's edge gives width 0; without the clamp, a slightly
        // negative value from rounding would become NaN.
        float HalfWidth(float y) => MathF.Sqrt(MathF.Max(0f, radius * radius - (y - centre.Y) * (y - centre.Y)));
        var points = new Vector2[2 * (steps + 1)];
        // Fills the array from both ends, the right side downwards and the left side from the
        // back, so it reads as one loop. The last step writes the neighbours 8 and 9.
        for (int i = 0; i <= steps; i++)
        {
            float y = top + (bottom - top) * i / steps;
            points[i] = new Vector2(centre.X + HalfWidth(y), y);
            points[points.Length - 1 - i] = new Vector2(centre.X - HalfWidth(y), y);
        }
        return points;
    }

    /// <summary>A bent trunk, <paramref name="baseWidth"/> wide at the foot narrowing to <paramref name="topWidth"/>.</summary>
    private static Vector2[] Trunk(Vector2 foot, Vector2 bend, Vector2 top, float baseWidth, float topWidth)
    {
        var spine = Curve(foot, bend, top, 12);
        var points = new Vector2[spine.Length * 2];
        for (int i = 0; i < spine.Length; i++)
        {
            // The direction at a point is taken from its two neighbours, clamped to one side at
            // the ends. Neighbours at the same place would have no direction, and Normalize would
            // give NaN.
            var along = Vector2.Normalize(spine[Math.Min(i + 1, spine.Length - 1)] - spine[Math.Max(i - 1, 0)]);
            // Half the width at this point, set at right angles to the spine: 0.0425 at the foot
            // and 0.025 at the top for the palm in SceneryShape.
            var side = new Vector2(-along.Y, along.X) * (baseWidth + (topWidth - baseWidth) * i / (spine.Length - 1)) * 0.5f;
            points[i] = spine[i] + side;
            points[points.Length - 1 - i] = spine[i] - side;
        }
        return points;
    }

    /// <summary>A palm leaf from the crown towards <paramref name="heading"/> degrees, drooping at the tip.</summary>
    private static Vector2[] Leaf(Vector2 crown, float heading, float length)
    {
        float a = heading * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-direction.Y, direction.X) * length * 0.4f;
        // The sag is straight down whatever the heading. A leaf pointing up with length 0.2 ends
        // 0.2 - 0.07 = 0.13 above the crown.
        var tip = crown + direction * length + new Vector2(0f, length * 0.35f);
        // Raised a little, so the leaf arches before it droops.
        var middle = crown + direction * length * 0.5f + new Vector2(0f, -length * 0.05f);
        // Out along one side and back along the other. A curve goes half way to its control point,
        // so the blade is about 0.4 of its length across in the middle. Skip drops the tip, which
        // the first curve already holds.
        return [.. Curve(crown, middle + side, tip), .. Curve(tip, middle - side, crown).Skip(1)];
    }
}
