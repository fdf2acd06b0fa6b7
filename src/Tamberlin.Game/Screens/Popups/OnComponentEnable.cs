using Tamberlin.Game.DailyWord;

namespace Tamberlin.Game.Screens.Popups;

/// <summary>
/// Takes its size when shown and brings its companion along, except while the daily word
/// challenge is done for the day and shows its timer instead.
/// </summary>
public sealed class OnComponentEnable : Behaviour
{
    public static readonly Vector2 ShownSize = new(555f, 82f);

    public SceneObject? other;

    protected override void OnEnable()
    {
        ((RectTransform)transform).sizeDelta = ShownSize;
        if (other is not null && !ChallengeTimerShown()) other.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (other is not null && EngineObject.Exists(other)) other.SetActive(false);
    }

    private static bool ChallengeTimerShown()
    {
        var challenge = _DailyChallengeManager.Instance;
        return EngineObject.Exists(challenge) && challenge.timerPanel is { } panel && EngineObject.Exists(panel) && panel.activeSelf;
    }
}
