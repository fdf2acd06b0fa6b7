/*
 * Builds the widgets of the upgrade shop and divides them between two objects: the store gets the
 * fill images and the refusal badge, while the view gets the balance, the rows and the buy clicks.
 * Fill is the entry point; it calls Balance, Refusal and Row, which rely on Backing and Label for
 * their common look. Figures that depend on progress start blank or at a placeholder until the
 * view's Refresh writes them. The level bars use two vector sprites from SegmentShape, shared by
 * all rows.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Store;

/// <summary>
/// The upgrades laid out on the upgrade store's card: the coin balance in the top corner, then one
/// row per power-up with its picture, name, a bar of five level segments, the seconds it lasts now
/// and a buy control with the next level's price ("MAX" once all five are bought). A purchase the
/// balance cannot pay turns the balance red with a crossed-out coin for a moment.
/// </summary>
internal static class UpgradeStoreScreen
{
    public const string BalanceName = "Balance", RefusalName = "Not Enough Coins", BuyName = "Buy", TopLevelName = "Max";

    /// <summary>
    /// The fill has to move by one fifth per level to match this count; changing one without the
    /// other would cut through segments.
    /// </summary>
    private const int Segments = 5;
    /// <summary>
    /// A step of 160 with a height of 144 leaves 16 between rows. The four rows are placed at -258,
    /// -418, -578 and -738.
    /// </summary>
    private const float RowHeight = 144f, RowStep = 160f, FirstRowTop = -258f;

    private static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f), Right = new(1f, 0.5f), BottomLeft = new(0f, 0f), Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Shared by the balance and the refusal badge, so that the badge covers the balance exactly.
    /// </summary>
    private static readonly Vector2 BalancePosition = new(-28f, -44f), BalanceSize = new(236f, 84f);
    private static readonly Vector2 BarSize = new(290f, 44f);
    private static readonly Color RowColor = new(0.1f, 0.27f, 0.56f);
    private static readonly Color SlotColor = new(0.03f, 0.09f, 0.24f, 0.9f);
    private static readonly Color SegmentShine = new(1f, 0.93f, 0.6f);

    /// <summary>
    /// Listed from top to bottom as displayed. The name serves as object name, caption and phrase
    /// to translate. Icons are functions, so the sprites are fetched when Fill runs and not when
    /// this class is initialised. A new entry also needs its enum value and a case in Fill's
    /// switch.
    /// </summary>
    private static readonly (StoreUpgrade upgrade, string name, Func<Sprite> icon)[] Upgrades =
    [
        (StoreUpgrade.Magnet, "Magnet", () => HudIcons.Magnet),
        (StoreUpgrade.Shield, "Shield", () => MenuIcons.Shield),
        (StoreUpgrade.FireEmoji, "Booster", () => MenuIcons.Booster),
        (StoreUpgrade.DoubleCoins, "Double Coins", () => MenuIcons.DoubleCoins),
    ];

    /// <summary>
    /// Drawn on first use, then reused by every row. The null leaves out the shine, so empty slots
    /// look flat.
    /// </summary>
    private static readonly Lazy<Sprite> emptySegments = new(() => Sprite.FromShape(SegmentShape(SlotColor, null), 320, 48, "Level Slots"));
    private static readonly Lazy<Sprite> filledSegments = new(() => Sprite.FromShape(SegmentShape(Palette.Gold, SegmentShine), 320, 48, "Level Segments"));

    /// <summary>Lays the upgrades of <paramref name="store"/> on <paramref name="screen"/>'s card and binds their buy controls.</summary>
    public static UpgradeStoreView Fill(SubScreen screen, _StoreManagers store)
    {
        var card = screen.Card;
        var view = screen.Panel.AddComponent<UpgradeStoreView>();
        view.store = store;
        store._UpgradeStore = screen.Panel;
        view.balance = Balance(card);
        // Here _Store holds the refusal badge. After a purchase that bought no level, the view
        // shakes it only if it is active.
        store._Store = Refusal(card);

        // The list index decides where a row is drawn, but the enum value decides where it is
        // stored, because the view turns array indexes back into StoreUpgrade values. The values
        // must therefore run from 0 to the length minus one without repeats, or a slot stays null
        // and Refresh fails on it.
        view.rows = new UpgradeRow[Upgrades.Length];
        for (int i = 0; i < Upgrades.Length; i++)
        {
            var (upgrade, name, icon) = Upgrades[i];
            var row = Row(card, name, icon(), FirstRowTop - i * RowStep, out var bar);
            row.buy.onClick.AddListener(view.Buy, upgrade);
            view.rows[(int)upgrade] = row;
            // The store gets each fill image because the view never changes a fill amount; it only
            // punches the bar's scale.
            switch (upgrade)
            {
                case StoreUpgrade.Magnet: store.MagnetBar = bar; break;
                case StoreUpgrade.Shield: store.ShieldBar = bar; break;
                case StoreUpgrade.FireEmoji: store.fireBar = bar; break;
                case StoreUpgrade.DoubleCoins: store.DoubleCoinsBar = bar; break;
            }
        }
        return view;
    }

    private static Text Balance(Transform card)
    {
        var pill = Backing(UiObject.CreateAnchored(BalanceName, card, TopRight, BalancePosition, BalanceSize), Palette.UiCardLine);
        UiKit.Picture("Coin", pill.transform, Left, new Vector2(12f, 0f), new Vector2(64f, 64f), HudIcons.Coin);
        // The "0" is a placeholder; Refresh replaces it with the saved coin total.
        var figure = Label(pill.transform, "Value", Left, new Vector2(84f, 0f), new Vector2(140f, 70f), "0", 48, Palette.Cap, TextAnchor.MiddleLeft);
        figure.bestFit = true;
        figure.minFontSize = 28;
        return figure;
    }

    // Over the balance, drawn after it: a red pill with a crossed-out coin, hidden until a refusal.
    private static SceneObject Refusal(Transform card)
    {
        var badge = Backing(UiObject.CreateAnchored(RefusalName, card, TopRight, BalancePosition, BalanceSize), Palette.UiRed);
        UiKit.Picture("Coin", badge.transform, Centre, new Vector2(-18f, 0f), new Vector2(66f, 66f), HudIcons.Coin);
        UiKit.Picture("Cross", badge.transform, Centre, new Vector2(26f, -12f), new Vector2(52f, 52f), MenuIcons.Close);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// The fill image comes back through bar, separately from the returned row, because it goes to
    /// the store and the row to the view.
    /// </summary>
    private static UpgradeRow Row(Transform card, string name, Sprite icon, float top, out Image bar)
    {
        var row = Backing(UiObject.CreateAnchored(name, card, Top, new Vector2(0f, top), new Vector2(620f, RowHeight)), RowColor).transform;

        var badge = UiObject.CreateAnchored("Badge", row, Left, new Vector2(14f, 0f), new Vector2(116f, 116f)).AddComponent<Image>();
        badge.sprite = UiKit.Disc;
        badge.color = Palette.UiDeepBlue;
        badge.raycastTarget = false;
        var picture = UiKit.Picture("Icon", badge.transform, Centre, Vector2.Zero, new Vector2(88f, 88f), icon);
        picture.preserveAspect = true;

        var caption = Label(row, "Name", TopLeft, new Vector2(144f, -14f), new Vector2(200f, 56f), name, 38, Color.white, TextAnchor.MiddleLeft).Localized(name);
        caption.bestFit = true;
        caption.minFontSize = 24;
        // The name spans 144 to 344 and the duration 344 to 434, which is also where the bar ends
        // (144 + 290).
        var duration = Label(row, "Duration", TopLeft, new Vector2(344f, -14f), new Vector2(90f, 56f), "", 40, Palette.Cap, TextAnchor.MiddleRight);

        var slots = UiKit.Picture("Level", row, BottomLeft, new Vector2(144f, 20f), BarSize, EmptySegments);
        // The fill lies exactly over the slots and reveals its sprite horizontally, starting at
        // nothing. At level 3 of 5 an amount of 0.6 shows three gold segments with two empty slots
        // beside them.
        bar = UiKit.Picture("Fill", slots.transform, Centre, Vector2.Zero, BarSize, FilledSegments);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillOrigin = 0;
        bar.fillAmount = 0f;

        var buy = UiKit.Button(BuyName, row, Right, new Vector2(-14f, 0f), new Vector2(160f, 100f), Palette.UiGreen, "", 40, Palette.UiGreenDark);
        var price = UiKit.IconCaption(buy, HudIcons.Coin);
        // Takes the same place and size as the buy button. The view shows one of the two,
        // depending on whether the top level is reached.
        var topLevel = Label(row, TopLevelName, Right, new Vector2(-14f, 0f), new Vector2(160f, 100f), "MAX", 50, Palette.Cap, TextAnchor.MiddleCenter).Localized("MAX").gameObject;
        topLevel.SetActive(false);

        // The row's bar is the slots' transform, not the fill. The fill is its child, so a punch
        // scales both together.
        return new UpgradeRow { bar = slots.transform, duration = duration, buy = buy, price = price, topLevel = topLevel };
    }

    /// <summary>
    /// Raycasts are off so that the backing does not catch clicks. The object is returned so that
    /// calls can be chained.
    /// </summary>
    private static SceneObject Backing(SceneObject go, Color color)
    {
        var image = go.AddComponent<Image>();
        image.sprite = UiKit.Rounded;
        image.color = color;
        image.raycastTarget = false;
        return go;
    }

    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment)
    {
        var label = UiKit.Label(UiObject.CreateAnchored(name, parent, anchor, position, size), text, fontSize, color, Palette.UiDeepBlue);
        label.alignment = alignment;
        label.wrap = false;
        return label;
    }

    private static Sprite EmptySegments => emptySegments.Value;

    private static Sprite FilledSegments => filledSegments.Value;

    // Five rounded segments across the bar, so a fill of one fifth per level shows whole segments.
    private static VectorShape SegmentShape(Color color, Color? shine)
    {
        // Shapes are given in fractions of the sprite, which is 320 by 48, so aspect is 0.15. A
        // horizontal radius must be scaled by it to look as long as the vertical one: 0.3 * 0.15 *
        // 320 and 0.3 * 48 are both 14.4 pixels.
        const float gap = 0.03f, aspect = 48f / 320f;
        var shape = new VectorShape();
        for (int i = 0; i < Segments; i++)
        {
            // The cast avoids integer division, which would give 0 for each i below 5. Half the
            // gap is taken from each side: for i = 2 the segment runs from 0.415 to 0.585, so a
            // fill cut at 0.6 falls in the gap before the next one at 0.615.
            float left = (float)i / Segments + gap / 2f, right = (float)(i + 1) / Segments - gap / 2f;
            shape.Polygon(color, RoundedBox(new Vector2(left, 0.08f), new Vector2(right, 0.92f), 0.3f * aspect, 0.3f));
            // The shine is inset by 0.012 on both sides and added after the segment it decorates.
            if (shine is { } light) shape.Polygon(light, RoundedBox(new Vector2(left + 0.012f, 0.16f), new Vector2(right - 0.012f, 0.42f), 0.12f * aspect, 0.12f));
        }
        return shape;
    }

    // Corners rounded with radii given per axis, so they look round on a wide sprite.
    private static Vector2[] RoundedBox(Vector2 min, Vector2 max, float rx, float ry)
    {
        // Each corner is a quarter circle of five steps, so six points. The corners are listed so
        // that each arc starts at the angle where the previous one ended, which keeps the outline
        // in one direction without crossing. Twice each radius must fit inside the box, or
        // neighbouring corners would overlap.
        const int steps = 5;
        (Vector2 centre, float start)[] corners =
        [
            (new(max.X - rx, min.Y + ry), -MathF.PI / 2f), (new(max.X - rx, max.Y - ry), 0f),
            (new(min.X + rx, max.Y - ry), MathF.PI / 2f), (new(min.X + rx, min.Y + ry), MathF.PI),
        ];
        // Four corners of six points make 24, exactly what the loops write.
        var points = new Vector2[4 * (steps + 1)];
        int n = 0;
        foreach (var (centre, start) in corners)
        {
            for (int i = 0; i <= steps; i++)
            {
                // The angle advances by 18 degrees per step, and i = steps is included so that the
                // arc reaches its full 90 degrees.
                float a = start + MathF.PI / 2f * i / steps;
                // The first arc runs from (max.X - rx, min.Y) to (max.X, min.Y + ry). The straight
                // sides are the edges between one arc's last point and the next arc's first.
                points[n++] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            }
        }
        return points;
    }
}
