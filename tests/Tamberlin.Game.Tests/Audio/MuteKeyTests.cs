/*
 * Checks that the M key and the menu's sound button drive the same mute state, on the menu and
 * during a run. PressM queues the key and steps the engine; the tests then read the AudioManager
 * flag and sprite and the mute flags of the two audio sources. Those are reached through static
 * instances, so a MainLevelRun must exist before Toggle or Muted is read.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Audio;

public sealed class MuteKeyTests
{
    private static AudioManager Toggle =>
        UI_Manager.instance._MainMenu.transform.Find(SoundButton.Name)!.gameObject.GetComponent<AudioManager>()!;

    /// <summary>
    /// True when both sources are muted, so Assert.False(Muted) would also pass with one of them
    /// still muted.
    /// </summary>
    private static bool Muted => _SoundManager.Instance._audioSource.mute && _SoundManager.Instance.BG_Source.mute;

    private static void PressM(MainLevelRun run)
    {
        run.Engine.Input.Next.keysDown.Add(KeyCode.M);
        run.StepSeconds(0.1f);
    }

    [Fact]
    public void M_on_the_menu_mutes_and_unmutes_as_the_sound_button_does()
    {
        using var run = new MainLevelRun();
        var toggle = Toggle;

        PressM(run);
        Assert.False(toggle._soundOn);
        Assert.Same(toggle._SoundOffSprite, toggle._SoundImage.sprite);
        Assert.True(Muted);

        // The button and the key share one state: the button's next press unmutes.
        Assert.True(run.Engine.Pointer.Click(toggle.gameObject.GetComponent<Button>()!));
        Assert.True(toggle._soundOn);
        Assert.False(Muted);

        // Two presses bring the state back to where it was, sound on.
        PressM(run);
        PressM(run);
        Assert.True(toggle._soundOn);
        Assert.Same(toggle._SoundOnSprite, toggle._SoundImage.sprite);
        Assert.False(Muted);
    }

    [Fact]
    public void M_mutes_a_run_where_the_sound_button_is_hidden()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        Assert.False(Toggle.gameObject.activeInHierarchy);

        PressM(run);
        Assert.True(Muted);
        Assert.False(Toggle._soundOn);
        PressM(run);
        Assert.False(Muted);
    }
}
