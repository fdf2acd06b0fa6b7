/*
 * Clicks the HUD's pause button and checks what happens in that same call, what follows half a
 * second later, and which speed a resume restores.
 */
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Hud;

public sealed class PauseTests : IDisposable
{
    /// <summary>
    /// The pause leaves the static time scale at 0, which would freeze game time in later tests.
    /// </summary>
    public void Dispose()
    {
        Log.Enabled = true;
        Time.timeScale = 1f;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Pause_shows_the_menu_and_stops_the_path_at_once_and_game_time_half_a_second_later(int removeAds, int interstitials)
    {
        var scene = HudScene.Build(removeAds);

        Assert.True(scene.Engine.Pointer.Click(scene.PauseButton));
        Assert.True(scene.Ui._PauseMenu.activeSelf);
        Assert.False(scene.Ui._HudMenu.activeSelf);
        Assert.Equal(0f, scene.Path.speed);
        Assert.Equal(interstitials, scene.Ads.InterstitialsShown);
        Assert.Equal(2, scene.Plays(scene.Click));

        // The two steps end at 0.45 s and 0.55 s, on either side of the half-second delay.
        scene.StepSeconds(0.45f);
        Assert.Equal(1f, Time.timeScale);
        scene.StepSeconds(0.1f);
        Assert.Equal(0f, Time.timeScale);

        // What the countdown after the resume gives back is the speed the run had.
        scene.Path.ResumeGame();
        Assert.Equal(1.7f, scene.Path.speed);
    }
}
