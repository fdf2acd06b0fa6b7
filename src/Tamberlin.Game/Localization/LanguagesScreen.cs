using Tamberlin.Game.Kit;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Localization;

/// <summary>
/// The languages screen: a card with its heading, one pill per language of the phrase table
/// written in that language's own name, and a back control. A pill switches the labels through
/// <see cref="LocalizationScript.OnValueChanged"/>; the language in force shows in gold with a tick,
/// marked again whenever the screen opens and after every choice.
/// </summary>
public sealed class LanguagesScreen : Behaviour
{
    public const string PanelName = "Languages", BackName = "Back";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PillSize = new(520f, 112f);
    private const float FirstPillY = 340f, PillStep = 132f;

    private static readonly Lazy<Sprite> tick = new(() => Sprite.FromShape(
        new VectorShape()
            .Circle(Palette.UiGreen, new Vector2(0.5f, 0.5f), 0.48f, 40)
            .Polygon(Color.white, new(0.22f, 0.5f), new(0.31f, 0.41f), new(0.44f, 0.54f), new(0.7f, 0.27f), new(0.79f, 0.36f), new(0.44f, 0.72f)),
            96, 96, "Tick"));

    /// <summary>The control that leaves the screen; its handler is bound by whoever opens the screen.</summary>
    public Button BackButton = null!;

    /// <summary>The heading; written in the current language as the localization's <c>Languages</c> label.</summary>
    public Text Heading = null!;

    /// <summary>The back control's caption; the localization's <c>_BackButton_LangMenu</c> label.</summary>
    public Text BackLabel = null!;

    /// <summary>One per language of the table, in its order.</summary>
    public LanguageChoice[] Choices = [];

    public SceneObject Panel => gameObject;

    /// <summary>The screen's say in the keys' focus: it opens on the language in force.</summary>
    public FocusScope Focus = null!;

    /// <summary>
    /// Builds the screen under <paramref name="canvasRoot"/>, hidden, with a pill per language that
    /// calls <paramref name="localization"/>; hands it the heading and back caption as its
    /// <c>Languages</c> and <c>_BackButton_LangMenu</c> labels.
    /// </summary>
    public static LanguagesScreen Build(Transform canvasRoot, LocalizationScript localization)
    {
        var panel = UiKit.Panel(PanelName, canvasRoot);
        panel.AddComponent<Image>().color = Palette.UiShade;
        BannerSpace.Keep(panel);
        var screen = panel.AddComponent<LanguagesScreen>();
        screen.Focus = panel.AddComponent<FocusScope>();

        // Opaque, so the menu's own controls do not show through the choices.
        var card = UiObject.CreateAnchored("Card", panel.transform, Centre, Vector2.Zero, new Vector2(660f, 1180f)).AddComponent<Image>();
        card.color = Palette.UiDeepBlue;
        var root = card.transform;

        screen.Heading = UiKit.Label(UiObject.CreateAnchored("Title", root, Centre, new Vector2(0f, 485f), new Vector2(600f, 130f)),
            "Languages", 88, Color.white, Palette.UiBlue);
        UiKit.OneLine(screen.Heading, 36);

        var languages = GamePhrases.Languages;
        screen.Choices = new LanguageChoice[languages.Count];
        for (int i = 0; i < languages.Count; i++)
        {
            screen.Choices[i] = Choice(root, languages[i], new Vector2(0f, FirstPillY - PillStep * i));
            var button = screen.Choices[i].button;
            button.onClick.AddListener(localization.OnValueChanged, languages[i].Name);
            button.onClick.AddListener(screen.MarkCurrent);
        }

        screen.BackButton = UiKit.Button(BackName, root, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(400f, 120f),
            Palette.UiGreen, "Back", 60, Palette.UiGreenDark);
        screen.BackLabel = UiKit.LabelOf(screen.BackButton);
        UiKit.OneLine(screen.BackLabel, 36);

        localization.Languages = screen.Heading;
        localization._BackButton_LangMenu = screen.BackLabel;
        panel.SetActive(false);
        return screen;
    }

    // Built hidden and opened from the menu, so the stored language is back by the time this runs.
    protected override void OnEnable() => MarkCurrent();

    /// <summary>Shows which language is in force: its pill in gold with a tick, the others in blue; the screen opens on it.</summary>
    public void MarkCurrent()
    {
        var current = GameEngine.Current.Services.Localization.CurrentLanguage;
        foreach (var choice in Choices)
        {
            bool chosen = choice.language == current;
            choice.background.color = chosen ? Palette.Gold : Palette.UiBlue;
            choice.label.outlineColor = chosen ? Palette.GoldRim : Palette.UiDeepBlue;
            choice.tick.gameObject.SetActive(chosen);
            if (chosen) Focus.first = choice.button;
        }
    }

    private static LanguageChoice Choice(Transform card, GamePhrases.Language language, Vector2 position)
    {
        var button = UiKit.Button(language.Name, card, Centre, position, PillSize, Palette.UiBlue, language.OwnName, 60, Palette.UiDeepBlue);
        var label = UiKit.LabelOf(button);
        // Inset on both sides alike, so the name stays centred and clear of the tick.
        var rect = (RectTransform)label.transform;
        rect.offsetMin = new Vector2(100f, 0f);
        rect.offsetMax = new Vector2(-100f, 0f);
        UiKit.OneLine(label, 36);
        var mark = UiObject.CreateAnchored("Tick", button.transform, new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(72f, 72f)).AddComponent<Image>();
        mark.sprite = tick.Value;
        mark.raycastTarget = false;
        return new LanguageChoice { language = language.Name, button = button, background = (Image)button.targetGraphic!, label = label, tick = mark };
    }

    /// <summary>One language's pill: the English name it passes on, and the parts that show whether it is in force.</summary>
    [Serializable]
    public sealed class LanguageChoice
    {
        public string language = "";
        public Button button = null!;
        public Image background = null!;
        public Text label = null!;
        public Image tick = null!;
    }
}
