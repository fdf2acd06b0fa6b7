using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>
/// While a full-screen ad covers the game, the player's input is the ad's: Escape, a gamepad's B or a
/// click on the close control closes it (once the control is there), and nothing reaches the game.
/// </summary>
internal static class HouseAdInput
{
    private static readonly int EscapeKey = KeyMap.IndexOf(KeyCode.Escape);

    /// <summary>Takes this frame's devices for the ad; false when no ad covers the game and the input is the game's.</summary>
    public static bool Take(HouseAdStage stage, RawInput raw)
    {
        if (!stage.CoversGame) return false;
        bool clicked = (raw.mousePressed & RawInput.LeftButton) != 0 && HouseAdLayout.HitsCloseControl(raw.mouse, raw.windowWidth, raw.windowHeight);
        if (raw.keyPressed[EscapeKey] || (raw.padPressed & PadButton.B) != 0 || clicked) stage.Close();
        return true;
    }

    /// <summary>Keys an input script wrote for the game while an ad covers it go to the ad instead.</summary>
    public static void TakeScripted(HouseAdStage stage, InputFrame next)
    {
        if (!stage.CoversGame) return;
        if (next.keysDown.Contains(KeyCode.Escape)) stage.Close();
        next.Clear();
        next.keysHeld.Clear();
    }

    /// <summary>
    /// The autoplayer's way with ads, as a patient player's: an interstitial is closed as soon as it can
    /// be, a rewarded video is watched to its end.
    /// </summary>
    public static void Autoplay(HouseAdStage stage)
    {
        if (stage.FullScreen is { WatchedAfter: var end } && !float.IsFinite(end)) stage.Close();
    }
}
