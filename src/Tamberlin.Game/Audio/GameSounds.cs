namespace Tamberlin.Game.Audio;

/// <summary>
/// The game's clips, synthesized once per process and shared by every scene that loads (they are
/// assets), and handed to a scene's sound manager. The effects take a few milliseconds and are
/// made at once; the two music loops take a few hundred, so they render on worker threads while
/// the first frames run, and reach the sound manager when they are done.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundEffectSet> effects = new(() => Measured("Sound effects", () => new SoundEffectSet(
        SoundEffects.ButtonClick(), SoundEffects.Death(), SoundEffects.ObjectPickUp(), SoundEffects.Coin(), SoundEffects.Slide(),
        SoundEffects.Jump(), SoundEffects.WaterSplash(), SoundEffects.FallScream(), SoundEffects.Popup(), SoundEffects.CountdownTick())));

    private static readonly Lazy<Task<MusicSet>> music = new(RenderMusic);

    /// <summary>Completes when both music loops exist.</summary>
    public static Task Music => music.Value;

    public static void Assign(_SoundManager manager)
    {
        var e = effects.Value;
        manager._buttonClickSound = e.ButtonClick;
        manager._deathSound = e.Death;
        manager._objectPickUp = e.ObjectPickUp;
        manager._coinsPickIp = e.Coin;
        manager._SlideSound = e.Slide;
        manager._jumpSound = e.Jump;
        manager._WaterFall = e.WaterSplash;
        manager._FallScreaming = e.FallScream;
        manager._popupSound = e.Popup;
        manager.tickSound = e.CountdownTick;

        var loops = music.Value;
        if (loops.IsCompletedSuccessfully) AssignMusic(manager, loops.Result);
        else manager.gameObject.AddComponent<MusicArrival>().pending = loops;
    }

    internal static void AssignMusic(_SoundManager manager, MusicSet loops)
    {
        manager._gameplaySounds = loops.Gameplay;
        manager.MenuSounds = loops.Menu;
    }

    private static Task<MusicSet> RenderMusic()
    {
        var menu = Task.Run(() => Measured("Menu music", MusicLoops.Menu));
        var gameplay = Task.Run(() => Measured("Gameplay music", MusicLoops.Gameplay));
        return Task.WhenAll(menu, gameplay).ContinueWith(_ => new MusicSet(menu.Result, gameplay.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private static T Measured<T>(string what, Func<T> render)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var result = render();
        Log.Info($"{what} synthesized in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
        return result;
    }

    private sealed record SoundEffectSet(AudioClip ButtonClick, AudioClip Death, AudioClip ObjectPickUp, AudioClip Coin, AudioClip Slide,
        AudioClip Jump, AudioClip WaterSplash, AudioClip FallScream, AudioClip Popup, AudioClip CountdownTick);
}

internal sealed record MusicSet(AudioClip Menu, AudioClip Gameplay);
