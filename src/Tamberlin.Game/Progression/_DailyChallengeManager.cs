namespace Tamberlin.Game.Progression;

/// <summary>The daily word challenge. Until the day's word exists there is no letter to hand out.</summary>
public sealed class _DailyChallengeManager : Behaviour
{
    public static _DailyChallengeManager Instance = null!;

    /// <summary>Shown instead of the word once today's word is complete.</summary>
    public SceneObject? timerPanel;

    protected override void Awake() => Instance = this;

    /// <summary>The next letter of the day's word as a new pickup, or none when there is no letter to give.</summary>
    public SceneObject? GetAlphabet() => null;
}
