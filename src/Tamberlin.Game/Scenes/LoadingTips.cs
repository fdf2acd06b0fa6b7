using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Scenes;

/// <summary>
/// Shows one hint after another while the game loads, starting at a random one, so the wait teaches the
/// controls, each in the words of the device the player last used.
/// </summary>
public sealed class LoadingTips : Behaviour
{
    public Text tipText = null!;

    public PromptPhrase[] tips = [];

    /// <summary>Seconds (scaled) each hint stays.</summary>
    public float interval = 2.4f;

    [NonSerialized] private int shown;
    [NonSerialized] private DevicePrompt? prompt;

    protected override void Start()
    {
        if (tips.Length == 0) return;
        shown = GameRandom.Range(0, tips.Length);
        prompt = DevicePrompt.Attach(tipText, tips[shown]);
        if (tips.Length > 1) InvokeRepeating(nameof(NextTip), interval, interval);
    }

    public void NextTip()
    {
        shown = (shown + 1) % tips.Length;
        prompt?.Show(tips[shown]);
    }
}
