namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The banner that flies in over the run when a letter of the daily word is picked: it shows that
/// letter and the word as the menu's display shows it now, slides from its hidden place to its
/// shown one, stays a second and goes.
/// </summary>
public sealed class ShowPopUp : Behaviour
{
    /// <summary>The clip on the banner's animation that the pickup plays as the banner appears.</summary>
    public const string ClipName = "alph";

    public const float MoveSeconds = 0.5f;
    public const float ShownSeconds = 1f;

    public static ShowPopUp instance = null!;

    /// <summary>The banner; it carries an animation with the clip "alph".</summary>
    public Transform? targetObject;

    public Transform? initialPos;
    public Transform? finalPos;

    /// <summary>The letter just picked.</summary>
    public Image? letterImage;

    /// <summary>The word's letters, copied from the word display's slots.</summary>
    public Image[] wordSlots = [];

    protected override void Start() => instance = this;

    public void ShowWordMenu()
    {
        if (targetObject is null || initialPos is null) return;
        // A banner still on its way from an earlier letter starts over instead of being cut short.
        targetObject.DOKill();
        CancelInvoke(nameof(Hide));
        targetObject.position = initialPos.position;
        targetObject.gameObject.SetActive(true);
        Invoke(nameof(Show), 0f);
    }

    public void Show()
    {
        if (targetObject is null || finalPos is null) return;
        targetObject.DOMove(finalPos.position, MoveSeconds);
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide()
    {
        if (targetObject is null || initialPos is null) return;
        targetObject.DOMove(initialPos.position, MoveSeconds);
        targetObject.gameObject.SetActive(false);
    }

    /// <summary>Puts the picture of the letter at <paramref name="position"/> and the word's slots, as the word display now shows them, on the banner.</summary>
    public void ShowLetter(int position)
    {
        var display = _DailyChallengeManager.Instance.DailyChallengeText_Image;
        if (letterImage is not null && (uint)position < (uint)display.Length) letterImage.sprite = display[position].sprite;
        int slots = Math.Min(wordSlots.Length, display.Length);
        for (int i = 0; i < slots; i++)
        {
            wordSlots[i].sprite = display[i].sprite;
            wordSlots[i].gameObject.SetActive(display[i].gameObject.activeSelf);
        }
    }
}
