namespace Tamberlin.Game.Player;

/// <summary>
/// Shows the jump, slide and tilt hints for 2 s while the tutorial is on, and remembers for good when
/// it is over. The hints are scene content; one not given is left alone.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    private const float HintTime = 2f;
    private const string CountKey = "SETCOUNT";

    public static TutorialManager Instance = null!;

    /// <summary>Copy of the stored tutorial counter, read on creation.</summary>
    public static int Setvalue;

    /// <summary>The jump hint.</summary>
    public Image? upArrow;

    /// <summary>The slide hint.</summary>
    public Image? DownArrow;

    /// <summary>The tilt hint.</summary>
    public SceneObject? LeftRight;

    private bool isTutorialPlay = true;
    private readonly string value = "Tutorial";

    /// <summary>The stored tutorial counter; nothing in the game writes it.</summary>
    public static int countValue => PlayerPrefs.GetInt(CountKey, 0);

    protected override void Awake()
    {
        Instance = this;
        if (!PlayerPrefs.HasKey(value)) PlayerPrefs.SetInt(value, 0);
        else isTutorialPlay = PlayerPrefs.GetInt(value) == 0;
        Setvalue = countValue;
    }

    public void JumpText() => ShowHint(upArrow?.gameObject);

    public void SlideText() => ShowHint(DownArrow?.gameObject);

    public void TiltLeftRight() => ShowHint(LeftRight);

    // Each hint schedules its own hiding, and each hiding takes all three away.
    public void DisAbleText() => HideHints();

    /// <summary>The end of a run takes a hint away at once.</summary>
    public void GameOver() => HideHints();

    public void TutorailOff()
    {
        PlayerPrefs.SetInt(value, 1);
        isTutorialPlay = false;
    }

    private void ShowHint(SceneObject? hint)
    {
        if (!isTutorialPlay) return;
        hint?.SetActive(true);
        Invoke(nameof(DisAbleText), HintTime);
    }

    private void HideHints()
    {
        LeftRight?.SetActive(false);
        DownArrow?.gameObject.SetActive(false);
        upArrow?.gameObject.SetActive(false);
    }
}
