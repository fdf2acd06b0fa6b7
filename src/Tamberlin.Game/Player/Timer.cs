using System.Collections;
using Tamberlin.Game.Audio;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Player;

/// <summary>
/// The countdown "3", "2", "1", "Go!!" before the path moves. The player is hidden and the HUD locked
/// meanwhile, so the pause control cannot stop the path a second time and lose its saved speed. A new
/// run ends it at the starting speed; a revive or resume at the speed saved when the path stopped.
/// </summary>
public sealed class Timer : Behaviour
{
    private static readonly string[] Steps = ["3", "2", "1", "Go!!"];
    private static readonly WaitForSeconds StepTime = new(1f);

    public static Timer time = null!;

    /// <summary>The countdown label; its object is shown only while counting.</summary>
    public Text timerText = null!;

    /// <summary>The HUD, locked while counting.</summary>
    public CanvasGroup hud = null!;

    protected override void Awake() => time = this;

    /// <summary>The countdown of a new run or a restart.</summary>
    public void RestartWait(SceneObject player)
    {
        Prepare(player);
        StartCoroutine(WaitTime(player));
    }

    /// <summary>The countdown of a revive or a resume from the pause menu.</summary>
    public void StartTimer(SceneObject player)
    {
        Prepare(player);
        StartCoroutine(WaitTimer(player));
    }

    private void Prepare(SceneObject player)
    {
        hud.interactable = false;
        player.SetActive(false);
        timerText.gameObject.SetActive(true);
        _SoundManager.Instance.Pause_Resume_GameplaySounds(true);
    }

    private IEnumerator WaitTime(SceneObject player)
    {
        yield return CountDown(player);
        _SoundManager.Instance.Pause_Resume_GameplaySounds(false);
        PathManager.get.Reset();
    }

    private IEnumerator WaitTimer(SceneObject player)
    {
        yield return CountDown(player);
        PathManager.get.ResumeGame();
        _SoundManager.Instance.Pause_Resume_GameplaySounds(false);
    }

    private IEnumerator CountDown(SceneObject player)
    {
        foreach (var step in Steps)
        {
            timerText.text = GameText.Of(step);
            _SoundManager.Instance.TickSound();
            yield return StepTime;
        }
        timerText.gameObject.SetActive(false);
        // Activation restarts the player's own behaviour (the hit-pose pulse, power-up clean-up).
        player.SetActive(true);
        hud.interactable = true;
    }
}
