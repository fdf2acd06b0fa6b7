using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The main menu's daily word strip, 680 × 130: a card with the gift, "Daily Word" and the reward
/// over one slot per letter of the day's word (grey until picked, then green), and in its place,
/// once the word is done, the timer card: the gift ticked off and the clock counting down to the
/// next word. Both are handed to the challenge, which shows one of them and fills the slots.
/// </summary>
internal sealed record DailyWordPanel(SceneObject Root, SceneObject WordPanel, SceneObject TimerPanel, Text Clock)
{
    public const string Name = "Daily Word";
    public static readonly Vector2 Size = new(680f, 130f);

    // The slots' margins until the word's length sets them.
    private const int StartMargin = 120;

    private const float SlotSize = 74f;
    private static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Left = new(0f, 0.5f), Right = new(1f, 0.5f),
        Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    private static readonly Lazy<Sprite> clockIcon = new(() => Sprite.FromShape(ClockShape(), 96, 96, "Clock Icon"));

    /// <summary>Builds the strip under <paramref name="parent"/>, anchored and placed like <see cref="UiObject.CreateAnchored"/>, and gives <paramref name="manager"/> its panels, slots and layout.</summary>
    public static DailyWordPanel Build(Transform parent, _DailyChallengeManager manager, Vector2 anchor, Vector2 position)
    {
        var root = UiObject.CreateAnchored(Name, parent, anchor, position, Size);
        var (word, slots, images) = WordCard(root.transform);
        var (timer, clock) = TimerCard(root.transform);

        manager.dailyChallengePanel = word;
        manager.timerPanel = timer;
        manager.layoutgroup = slots;
        manager.DailyChallengeText_Image = images;
        return new DailyWordPanel(root, word, timer, clock);
    }

    private static (SceneObject card, HorizontalLayoutGroup slots, Image[] images) WordCard(Transform root)
    {
        var card = Card("Word Panel", root);
        Icon("Gift", card.transform, TopLeft, new Vector2(16f, -6f), 46f, MenuIcons.Gift);
        Caption("Caption", card.transform, TopLeft, new Vector2(70f, -6f), new Vector2(330f, 46f), "DAILY WORD", 32, Color.white, TextAnchor.MiddleLeft).Localized("DAILY WORD");
        Icon("Reward Gem", card.transform, TopRight, new Vector2(-120f, -8f), 42f, MenuIcons.Gem);
        Caption("Reward", card.transform, TopRight, new Vector2(-16f, -6f), new Vector2(104f, 46f),
            $"+{_DailyChallengeManager.Reward}", 32, Palette.Cap, TextAnchor.MiddleRight);

        var row = UiObject.CreateAnchored("Slots", card.transform, Bottom, new Vector2(0f, 6f), new Vector2(Size.X, SlotSize + 4f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        layout.padding = new RectOffset(StartMargin, StartMargin, 0, 0);
        var images = new Image[DailyWords.LongestWord];
        for (int i = 0; i < images.Length; i++)
        {
            images[i] = UiObject.CreateAnchored($"Slot {i}", row.transform, Centre, Vector2.Zero, new Vector2(SlotSize, SlotSize)).AddComponent<Image>();
            images[i].preserveAspect = true;
            images[i].raycastTarget = false;
            // The challenge shows as many slots as the day's word has letters.
            images[i].gameObject.SetActive(false);
        }
        return (card, layout, images);
    }

    private static (SceneObject card, Text clock) TimerCard(Transform root)
    {
        var card = Card("Timer Panel", root);
        var gift = Icon("Gift", card.transform, Left, new Vector2(24f, 0f), 92f, MenuIcons.Gift);
        Icon("Tick", gift.transform, new Vector2(1f, 0f), new Vector2(10f, -8f), 46f, MenuIcons.Tick);
        Caption("Caption", card.transform, Centre, new Vector2(0f, 30f), new Vector2(400f, 46f), "NEXT WORD IN", 32, Color.white, TextAnchor.MiddleCenter).Localized("NEXT WORD IN");
        var clock = Caption("Clock", card.transform, Centre, new Vector2(0f, -22f), new Vector2(400f, 66f), "", 56, Palette.Cap, TextAnchor.MiddleCenter);
        Icon("Clock Icon", card.transform, Right, new Vector2(-24f, 0f), 88f, clockIcon.Value);
        // Hidden first: the clock starts counting when the challenge shows the card.
        card.SetActive(false);
        clock.gameObject.AddComponent<_Timer>().timerText = clock;
        return (card, clock);
    }

    private static SceneObject Card(string name, Transform root)
    {
        var card = UiKit.Panel(name, root);
        var background = card.AddComponent<Image>();
        background.sprite = UiKit.Rounded;
        background.color = Palette.UiCard;
        background.raycastTarget = false;
        return card;
    }

    private static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite sprite)
    {
        var image = UiKit.Picture(name, parent, anchor, position, new Vector2(size, size), sprite);
        image.preserveAspect = true;
        return image;
    }

    private static Text Caption(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment)
    {
        var label = UiKit.Label(UiObject.CreateAnchored(name, parent, anchor, position, size), text, fontSize, color, Palette.UiDeepBlue);
        label.alignment = alignment;
        label.wrap = false;
        label.bestFit = true;
        label.minFontSize = 22;
        return label;
    }

    // A round wall clock showing ten past ten: a blue rim, a white face, hour marks and two hands.
    private static VectorShape ClockShape()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var shape = new VectorShape()
            .Circle(Palette.UiDeepBlue, centre, 0.48f, 48)
            .Circle(Palette.UiBlue, centre, 0.44f, 48)
            .Circle(Color.white, centre, 0.36f, 48);
        for (int i = 0; i < 4; i++)
        {
            var d = new Vector2(MathF.Cos(i * MathF.PI / 2f), MathF.Sin(i * MathF.PI / 2f));
            shape.Line(Palette.UiDeepBlue, centre + d * 0.28f, centre + d * 0.32f, 0.05f);
        }
        shape.Line(Palette.UiDeepBlue, centre, centre + new Vector2(-0.15f, -0.12f), 0.07f);
        shape.Line(Palette.UiDeepBlue, centre, centre + new Vector2(0.2f, -0.16f), 0.055f);
        return shape.Circle(Palette.UiRed, centre, 0.045f, 16);
    }
}
