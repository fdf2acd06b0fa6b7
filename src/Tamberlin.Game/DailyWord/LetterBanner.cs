using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The banner that slides in from the right over the run when a letter of the daily word is
/// picked: a card with the picked letter large and the word's letters beside it, green so far.
/// Its clip "alph" pops it from small to a little over full size and back as it arrives.
/// </summary>
internal static class LetterBanner
{
    public const string Name = "Letter Banner";

    // Under the distance popup, at the top's centre; it waits past the window's right edge, whatever
    // the window's width.
    public static readonly Vector2 Size = new(600f, 150f);
    public static readonly Vector2 Shown = new(0f, -640f), Hidden = new(Size.X, -640f);
    public const float PopTime = 0.4f;

    private const float LetterSize = 118f, SlotSize = 50f;
    private static readonly Vector2 Top = new(0.5f, 1f), TopRight = new(1f, 1f), Left = new(0f, 0.5f), Right = new(1f, 0.5f), Centre = new(0.5f, 0.5f);
    private static readonly string[] Root = [""];
    private static readonly Lazy<AnimationClipData> pop = new(() => new AnimationClipData(ShowPopUp.ClipName, PopTime, WrapMode.Once, Root, PopPose));

    /// <summary>Builds the banner under <paramref name="parent"/> (the HUD) and the component that shows it.</summary>
    public static ShowPopUp Build(Transform parent)
    {
        var popup = new SceneObject("Letter Popup").AddComponent<ShowPopUp>();
        popup.initialPos = UiObject.CreateAnchored("Letter Banner Hidden", parent, TopRight, Hidden, Size).transform;
        popup.finalPos = UiObject.CreateAnchored("Letter Banner Shown", parent, Top, Shown, Size).transform;

        var banner = UiObject.CreateAnchored(Name, parent, Top, Shown, Size);
        var backing = banner.AddComponent<Image>();
        backing.sprite = UiKit.Rounded;
        backing.color = Palette.UiCard;
        backing.raycastTarget = false;
        var animation = banner.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(pop.Value);

        popup.letterImage = Picture("Letter", banner.transform, Left, new Vector2(16f, 0f), LetterSize);
        var caption = UiKit.Label(UiObject.CreateAnchored("Caption", banner.transform, new Vector2(1f, 1f), new Vector2(-16f, -10f), new Vector2(430f, 48f)),
            "DAILY WORD", 34, Color.white, Palette.UiDeepBlue).Localized("DAILY WORD");
        caption.wrap = false;

        var row = UiObject.CreateAnchored("Word", banner.transform, Right, new Vector2(-16f, -22f), new Vector2(430f, SlotSize + 4f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        layout.spacing = 3f;
        popup.wordSlots = new Image[DailyWords.LongestWord];
        for (int i = 0; i < popup.wordSlots.Length; i++)
        {
            popup.wordSlots[i] = Picture($"Slot {i}", row.transform, Centre, Vector2.Zero, SlotSize);
            popup.wordSlots[i].gameObject.SetActive(false);
        }
        popup.targetObject = banner.transform;
        banner.SetActive(false);
        return popup;
    }

    private static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var image = UiObject.CreateAnchored(name, parent, anchor, position, new Vector2(size, size)).AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    // Out of nothing to a tenth over full size in the first 60 % of the clip, then settling on it.
    private static void PopPose(PoseWriter pose, float time)
    {
        float t = time / PopTime;
        float scale = t < 0.6f
            ? 0.3f + 0.8f * Easing.Evaluate(Ease.OutQuad, t / 0.6f)
            : 1.1f - 0.1f * Easing.Evaluate(Ease.InOutQuad, (t - 0.6f) / 0.4f);
        pose.ScaleFromRest(0, new Vector3(scale));
    }
}
