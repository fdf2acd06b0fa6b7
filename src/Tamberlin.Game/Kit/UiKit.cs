namespace Tamberlin.Game.Kit;

/// <summary>Small helpers for building the panels: full-screen panels, buttons, outlined labels, rounded and icon sprites.</summary>
internal static class UiKit
{
    private static readonly Lazy<Sprite> rounded = new(() => Sprite.FromShape(RoundedRectangle(0.18f), 256, 96, "Rounded Button"));
    private static readonly Lazy<Sprite> pauseIcon = new(() => Sprite.FromShape(
        new VectorShape()
            .Circle(new Color(0.06f, 0.16f, 0.38f, 0.55f), new Vector2(0.5f, 0.5f), 0.48f)
            .Rectangle(Color.white, new Vector2(0.32f, 0.27f), new Vector2(0.44f, 0.73f))
            .Rectangle(Color.white, new Vector2(0.56f, 0.27f), new Vector2(0.68f, 0.73f)), 96, 96, "Pause Icon"));
    private static readonly Lazy<Sprite> playIcon = new(() => Sprite.FromShape(
        new VectorShape().Polygon(Color.white, new Vector2(0.2f, 0.1f), new Vector2(0.9f, 0.5f), new Vector2(0.2f, 0.9f)), 96, 96, "Play Icon"));

    public static Sprite Rounded => rounded.Value;

    private static readonly ColorBlock PressColors = new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(1.12f, 1.12f, 1.12f),
        pressedColor = new Color(0.75f, 0.75f, 0.75f),
        disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f),
    };

    public static Sprite PauseIcon => pauseIcon.Value;

    public static Sprite PlayIcon => playIcon.Value;

    /// <summary>A full-screen panel under the canvas; what waits past its edges does not show.</summary>
    public static SceneObject Panel(string name, Transform parent)
    {
        var go = UiObject.Create(name, parent);
        Stretch((RectTransform)go.transform);
        go.AddComponent<RectMask>();
        return go;
    }

    public static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
    }

    public static Text Label(SceneObject go, string text, int size, Color color, Color outline)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = true;
        label.outline = true;
        label.outlineColor = outline;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A pill-shaped button with a centred label; handlers are added by the caller.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, int fontSize, Color outline)
    {
        var go = UiObject.CreateAnchored(name, parent, anchor, position, size);
        var background = go.AddComponent<Image>();
        background.sprite = Rounded;
        background.color = color;
        var button = go.AddComponent<Button>();
        button.targetGraphic = background;
        button.colors = PressColors;
        var label = UiObject.Create("Label", go.transform);
        Stretch((RectTransform)label.transform);
        Label(label, caption, fontSize, Color.white, outline);
        return button;
    }

    /// <summary>A round badge button showing <paramref name="icon"/>; handlers are added by the caller.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite icon, Color backing)
    {
        var go = UiObject.CreateAnchored(name, parent, anchor, position, new Vector2(size, size));
        var background = go.AddComponent<Image>();
        background.sprite = Disc;
        background.color = backing;
        var button = go.AddComponent<Button>();
        button.targetGraphic = background;
        button.colors = PressColors;
        var image = UiObject.CreateAnchored("Icon", go.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.66f, size * 0.66f)).AddComponent<Image>();
        image.sprite = icon;
        image.raycastTarget = false;
        return button;
    }

    /// <summary>The rounded deep-blue card that popups and sub-screens lay their content on, centred in <paramref name="panel"/>.</summary>
    public static Image Card(Transform panel, Vector2 position, Vector2 size)
    {
        var card = UiObject.CreateAnchored("Card", panel, new Vector2(0.5f, 0.5f), position, size).AddComponent<Image>();
        card.sprite = Rounded;
        card.color = Palette.UiCard;
        return card;
    }

    /// <summary>The label a <see cref="Button"/> made here carries.</summary>
    public static Text LabelOf(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;

    /// <summary>One line that shrinks, down to <paramref name="smallest"/>, rather than spill out of its rect.</summary>
    public static Text OneLine(Text label, int smallest)
    {
        label.wrap = false;
        label.bestFit = true;
        label.minFontSize = smallest;
        return label;
    }

    /// <summary>A button's label made room for an icon on its left; the label shrinks to fit a long word.</summary>
    public static Text IconCaption(Button button, Sprite icon)
    {
        float height = button.rectTransform.sizeDelta.Y;
        Picture("Icon", button.transform, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(height * 0.55f, height * 0.55f), icon);
        var label = LabelOf(button);
        var rect = (RectTransform)label.transform;
        rect.offsetMin = new Vector2(16f + height * 0.55f, 0f);
        rect.offsetMax = new Vector2(-12f, 0f);
        return OneLine(label, 26);
    }

    /// <summary>A picture that takes no clicks.</summary>
    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = UiObject.CreateAnchored(name, parent, anchor, position, size).AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    public static Sprite Disc => disc.Value;

    private static readonly Lazy<Sprite> disc = new(() => Sprite.FromShape(
        new VectorShape().Circle(Color.white, new Vector2(0.5f, 0.5f), 0.48f, 48), 128, 128, "Disc"));

    private static VectorShape RoundedRectangle(float radius)
    {
        const int corner = 8;
        var points = new List<Vector2>();
        // Corners of a 256 × 96 sprite, so the rounding stays circular.
        float rx = radius * 96f / 256f, ry = radius;
        (Vector2 centre, float start)[] corners =
            [(new(1f - rx, ry), -MathF.PI / 2f), (new(1f - rx, 1f - ry), 0f), (new(rx, 1f - ry), MathF.PI / 2f), (new(rx, ry), MathF.PI)];
        foreach (var (centre, start) in corners)
        {
            for (int i = 0; i <= corner; i++)
            {
                float a = start + MathF.PI / 2f * i / corner;
                points.Add(centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
            }
        }
        return new VectorShape().Polygon(Color.white, [.. points]);
    }
}
