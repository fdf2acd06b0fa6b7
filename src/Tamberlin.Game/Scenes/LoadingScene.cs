using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Analytics;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Scenes;

/// <summary>
/// Builds "Loading", the screen the game opens on: the beach sky with the sun, palm fronds and a
/// sea running onto the sand, the title, a golden loading bar with its caption, and a line of hints.
/// The ad manager starts here and is kept for the game scene.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    private const string BarName = "Loading Bar";
    private const string LanguageKey = "CurrentLang";

    /// <summary>Crests are laid this far across, so the widest window (32:9, about 4550 units) shows no edge.</summary>
    private const float CrestsAcross = 5120f;

    private const float BarHeight = 60f;
    private const float RimWidth = 5f;
    private const float FillInset = 6f;

    private const string Tagline = "Run the endless beach!", Caption = "Loading...";

    // Each hint with the actions whose keys it names on the keyboard.
    private static readonly (string Phrase, RunAction[] Keys)[] Tips =
    [
        ("Tilt or press Left / Right to steer", [RunAction.SteerLeft, RunAction.SteerRight]),
        ("Swipe up or press Up to jump over fire", [RunAction.Jump]),
        ("Swipe down or press Down to slide under devils", [RunAction.Slide]),
        ("Coins fill the power bar: tap it when it is full", [RunAction.PowerBar]),
        ("Grab a magnet and the coins fly to you", []),
    ];

    /// <summary>The screen's texts, looked up in the phrase table by their English wording; the hints' other devices' words are in a book.</summary>
    public static readonly string[] Phrases = [Tagline, Caption, .. Tips.Select(t => t.Phrase)];

    private static readonly Lazy<Sprite> disc = new(() => Painted(
        new VectorShape().Circle(Color.white, new Vector2(0.5f, 0.5f), 0.5f, 48), 128, 128, "Loading Disc"));

    private static readonly Lazy<Sprite> sun = new(() => Painted(
        new VectorShape()
            .Circle(new Color(1f, 0.96f, 0.75f, 0.18f), new Vector2(0.5f, 0.5f), 0.5f, 64)
            .Circle(new Color(1f, 0.94f, 0.7f, 0.3f), new Vector2(0.5f, 0.5f), 0.37f, 64)
            .Circle(new Color(1f, 0.9f, 0.5f), new Vector2(0.5f, 0.5f), 0.25f, 64), 256, 256, "Loading Sun"));

    private static readonly Lazy<Sprite> cloud = new(() => Painted(
        new VectorShape()
            .Circle(Color.white, new Vector2(0.3f, 0.62f), 0.2f)
            .Circle(Color.white, new Vector2(0.52f, 0.45f), 0.28f)
            .Circle(Color.white, new Vector2(0.74f, 0.62f), 0.2f)
            .Rectangle(Color.white, new Vector2(0.3f, 0.62f), new Vector2(0.74f, 0.82f)), 256, 128, "Loading Cloud"));

    private static readonly Lazy<Sprite> fronds = new(() => Painted(Fronds(), 256, 256, "Loading Fronds"));

    private static readonly Lazy<Sprite> crest = new(() => Painted(Crest(), 128, 32, "Loading Crest"));

    // Clamped: a repeating texture would bleed the far edge's colour into the near one when filtered.
    private static Sprite Painted(VectorShape shape, int width, int height, string name)
    {
        var sprite = Sprite.FromShape(shape, width, height, name);
        sprite.texture.wrapMode = TextureWrapMode.Clamp;
        return sprite;
    }

    public static void Build(Scene scene)
    {
        BeachAtmosphere.Apply(RenderSettings.Current);
        CameraRig();
        new SceneObject("Ads").AddComponent<AdsManagerWrapper>();
        new SceneObject("Analytics").AddComponent<VarrowAnalytics>();

        var root = UiObject.CreateCanvas("Canvas").transform;
        Sky(root);
        Shore(root);

        var words = StoredLanguage();
        UiKit.Label(UiObject.CreateAnchored("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(700f, 170f)),
            words("Tamberlin"), 132, Color.white, Palette.UiDeepBlue);
        var tagline = UiKit.Label(UiObject.CreateAnchored("Tagline", root, new Vector2(0.5f, 1f), new Vector2(0f, -408f), new Vector2(700f, 70f)),
            words(Tagline), 44, Palette.Cap, Palette.UiDeepBlue);
        tagline.wrap = false;
        tagline.bestFit = true;
        tagline.minFontSize = 28;

        UiKit.Label(UiObject.CreateAnchored("Caption", root, new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2(600f, 80f)),
            words(Caption), 60, Color.white, Palette.UiDeepBlue);
        var bar = Bar(root);
        var tip = UiKit.Label(UiObject.CreateAnchored("Tip", root, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(640f, 56f)),
            "", 36, Color.white, Palette.UiDeepBlue);
        // One line always: a longer hint shrinks rather than wraps.
        tip.wrap = false;
        tip.bestFit = true;
        tip.minFontSize = 26;

        var loader = new SceneObject("Loader");
        loader.AddComponent<LoadSceneAsync>().slider = bar;
        var tips = loader.AddComponent<LoadingTips>();
        tips.tipText = tip;
        tips.tips = [.. Tips.Select(t => new PromptPhrase(t.Phrase, t.Keys))];
    }

    // The player's language, as the game scene will restore it, so the first screen already speaks it.
    private static Func<string, string> StoredLanguage()
    {
        var table = GameEngine.Current.Services.Localization;
        if (PlayerPrefs.HasKey(LanguageKey)) table.SetCurrentLanguage(PlayerPrefs.GetString(LanguageKey));
        return phrase => table.GetPhrase(phrase) ?? phrase;
    }

    // Looking up a touch, so the sky's pale horizon meets the painted sea's.
    private static void CameraRig()
    {
        var rig = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        rig.transform.eulerAngles = new Vector3(-3f, 0f, 0f);
        rig.AddComponent<Camera>().fieldOfView = 60f;
    }

    private static void Sky(Transform root)
    {
        Picture("Sun", root, new Vector2(1f, 1f), new Vector2(60f, 70f), new Vector2(330f, 330f), sun.Value, Color.white);
        Picture("Cloud Left", root, new Vector2(0f, 0f), new Vector2(-30f, 640f), new Vector2(300f, 150f), cloud.Value, new Color(1f, 1f, 1f, 0.92f));
        Picture("Cloud Right", root, new Vector2(1f, 0f), new Vector2(40f, 700f), new Vector2(250f, 125f), cloud.Value, new Color(1f, 1f, 1f, 0.85f));
        Picture("Fronds", root, new Vector2(0f, 1f), new Vector2(-40f, 40f), new Vector2(400f, 400f), fronds.Value, Color.white);
    }

    // Sea to the horizon, lighter shallows, a line of foam, then sand to the bottom. Each band reaches
    // past the canvas, and the crests of neighbouring bands are spaced apart differently so they do not
    // rise and fall together.
    private static void Shore(Transform root)
    {
        Band("Sea", root, 430f, 600f, Palette.SeaDeep);
        Band("Shallows", root, 400f, 522f, Palette.SeaShallow, crestWidth: 150f);
        Band("Foam", root, 400f, 448f, Palette.Foam, crestWidth: 118f);
        Band("Sand", root, 0f, 426f, Palette.SandLight, crestWidth: 96f);
    }

    /// <summary>
    /// A band across the whole window from <paramref name="bottom"/> to <paramref name="top"/> (canvas
    /// units from the bottom); with a <paramref name="crestWidth"/> its top edge is a row of swells that wide.
    /// </summary>
    private static void Band(string name, Transform root, float bottom, float top, Color color, float crestWidth = 0f)
    {
        const float swell = 16f;
        if (crestWidth <= 0f)
        {
            Fill(Across(name, root, bottom, top), null, color);
            return;
        }
        Fill(Across(name, root, bottom, top - swell), null, color);
        var row = (RectTransform)UiObject.Create(name + " Crests", root).transform;
        UiKit.Stretch(row);
        // From half a swell left of the window to past the widest one.
        for (float x = -crestWidth * 0.5f; x < CrestsAcross; x += crestWidth)
            Fill(Strip("Crest", row, x, top - swell, x + crestWidth, top), crest.Value, color);
    }

    /// <summary>A strip across the whole window between two heights in canvas units from the bottom.</summary>
    private static SceneObject Across(string name, Transform parent, float bottom, float top)
    {
        var go = UiObject.Create(name, parent);
        var rect = (RectTransform)go.transform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = new Vector2(1f, 0f);
        rect.pivot = Vector2.Zero;
        rect.offsetMin = new Vector2(0f, bottom);
        rect.offsetMax = new Vector2(0f, top);
        return go;
    }

    /// <summary>A rect given by its corners in canvas units from the bottom-left corner of the canvas.</summary>
    private static SceneObject Strip(string name, Transform parent, float left, float bottom, float right, float top)
    {
        var go = UiObject.Create(name, parent);
        var rect = (RectTransform)go.transform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(left, bottom);
        rect.sizeDelta = new Vector2(right - left, top - bottom);
        return go;
    }

    private static void Picture(string name, Transform root, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite, Color color)
    {
        var image = UiObject.CreateAnchored(name, root, anchor, position, size).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
    }

    /// <summary>
    /// A white-rimmed deep-blue pill with a golden fill that grows from a round bead at the left end
    /// to the whole track; the slider only moves the fill's right anchor.
    /// </summary>
    private static Slider Bar(Transform root)
    {
        var bar = UiObject.CreateAnchored(BarName, root, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(580f, BarHeight));
        var slider = bar.AddComponent<Slider>();
        slider.interactable = false;

        Pill(Stretched("Rim", bar.transform, 0f), BarHeight, new Color(1f, 1f, 1f, 0.95f));
        Pill(Stretched("Track", bar.transform, RimWidth), BarHeight - 2f * RimWidth, Palette.UiDeepBlue);

        // The fill's rect reaches half its height past each anchor, so at 0 it is a bead and at 1 the whole track.
        float fillHeight = BarHeight - 2f * (RimWidth + FillInset);
        float radius = fillHeight * 0.5f;
        var area = Stretched("Fill Area", bar.transform, RimWidth + FillInset);
        area.offsetMin += new Vector2(radius, 0f);
        area.offsetMax -= new Vector2(radius, 0f);
        var fill = Stretched("Fill", area, 0f);
        fill.offsetMin = new Vector2(-radius, 0f);
        fill.offsetMax = new Vector2(radius, 0f);
        Pill(fill, fillHeight, Palette.Gold);
        // A soft highlight along the top, kept between the caps' centres so it never leaves the pill.
        var shine = Stretched("Shine", fill, 0f);
        shine.anchorMin = new Vector2(0f, 0.58f);
        shine.anchorMax = new Vector2(1f, 0.84f);
        shine.offsetMin = new Vector2(radius, 0f);
        shine.offsetMax = new Vector2(-radius, 0f);
        Fill(shine.gameObject, null, new Color(1f, 1f, 1f, 0.4f));

        slider.fillRect = fill;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 0f;
        return slider;
    }

    private static RectTransform Stretched(string name, Transform parent, float inset)
    {
        var rect = (RectTransform)UiObject.Create(name, parent).transform;
        UiKit.Stretch(rect);
        rect.offsetMin = new Vector2(inset, inset);
        rect.offsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>Round caps as wide as <paramref name="height"/> at both ends and a plain middle: a pill of any length.</summary>
    private static void Pill(RectTransform rect, float height, Color color)
    {
        var left = (RectTransform)UiObject.Create("Left Cap", rect).transform;
        left.anchorMin = Vector2.Zero;
        left.anchorMax = new Vector2(0f, 1f);
        left.pivot = new Vector2(0f, 0.5f);
        left.sizeDelta = new Vector2(height, 0f);
        left.anchoredPosition = Vector2.Zero;
        Fill(left.gameObject, disc.Value, color);

        var right = (RectTransform)UiObject.Create("Right Cap", rect).transform;
        right.anchorMin = new Vector2(1f, 0f);
        right.anchorMax = Vector2.One;
        right.pivot = new Vector2(1f, 0.5f);
        right.sizeDelta = new Vector2(height, 0f);
        right.anchoredPosition = Vector2.Zero;
        Fill(right.gameObject, disc.Value, color);

        var middle = Stretched("Middle", rect, 0f);
        middle.offsetMin = new Vector2(height * 0.5f, 0f);
        middle.offsetMax = new Vector2(-height * 0.5f, 0f);
        Fill(middle.gameObject, null, color);
    }

    private static void Fill(SceneObject go, Sprite? sprite, Color color)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
    }

    /// <summary>One swell: filled below an edge that rises from the bottom to the top and back, across the sprite.</summary>
    private static VectorShape Crest()
    {
        const int steps = 24;
        var points = new Vector2[steps + 3];
        for (int i = 0; i <= steps; i++)
        {
            float x = i / (float)steps;
            points[i] = new Vector2(x, 0.5f + 0.5f * MathF.Cos(MathF.Tau * x));
        }
        points[steps + 1] = Vector2.One;
        points[steps + 2] = new Vector2(0f, 1f);
        return new VectorShape().Polygon(Color.white, points);
    }

    // Palm leaves reaching in from beyond the top-left corner: each a curved blade that tapers to its tip.
    private static VectorShape Fronds()
    {
        var shape = new VectorShape();
        // The crown sits just above the canvas corner; no blade crosses the picture's edges, so a wide
        // window, which shows beyond the canvas, sees whole leaves.
        var crown = new Vector2(0.1f, 0.04f);
        (float angle, float length, Color color)[] leaves =
        [
            (6f, 0.85f, Palette.LeafDark), (27f, 0.95f, Palette.LeafLight), (48f, 0.9f, Palette.LeafDark),
            (69f, 0.86f, Palette.LeafLight), (90f, 0.7f, Palette.LeafDark),
        ];
        foreach (var (angle, length, color) in leaves) shape.Polygon(color, Leaf(crown, angle, length));
        return shape;
    }

    private static Vector2[] Leaf(Vector2 from, float degrees, float length)
    {
        const int steps = 12;
        float a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var across = new Vector2(-along.Y, along.X);
        var points = new Vector2[2 * steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The blade droops as it goes out and is widest a third of the way along.
            var spine = from + along * (length * t) + new Vector2(0f, 0.15f * t * t);
            float half = 0.085f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
            points[i] = spine + across * half;
            points[2 * steps - i] = spine - across * half;
        }
        return points;
    }
}
