using Tamberlin.Engine;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Tests.Support;

/// <summary>
/// The real "MainLevel" scene in a headless engine. Disposing loads an empty scene, so the scene's
/// single instances are destroyed and the next test's scene registers its own.
/// </summary>
internal sealed class MainLevelRun : IDisposable
{
    private const string Empty = "Empty";

    /// <summary>
    /// <paramref name="ads"/> stands in for the ads SDK where a test watches what is shown;
    /// <paramref name="consentAnswered"/> false starts as on a first launch, under the consent question;
    /// <paramref name="store"/> is a preference store that outlives this launch, as the device's does;
    /// <paramref name="services"/> stand in for the host's and <paramref name="audio"/> for its sound where a test watches them;
    /// <paramref name="language"/>, when given, is the one the player chose at an earlier start;
    /// <paramref name="dataFolder"/> is the saved data's folder, where a test plays on real files.
    /// </summary>
    public MainLevelRun(int seed = 1, IAdsSdk? ads = null, bool consentAnswered = true, IPreferenceStore? store = null,
        PlatformServices? services = null, IAudioBackend? audio = null, string? language = null, string dataFolder = "")
    {
        if (ads is not null) (services ??= new PlatformServices()).Ads = ads;
        if (dataFolder.Length > 0) (services ??= new PlatformServices()).DataFolder = dataFolder;
        Engine = new GameEngine(new EngineOptions { Seed = seed, ThrowCallbackErrors = true, Preferences = store, Services = services, AudioBackend = audio });
        GameScenes.Register(Engine);
        Engine.Scenes.Register(Empty, _ => { });
        // A player who answered the consent question at an earlier start.
        if (consentAnswered) PlayerPrefs.SetInt(Tamberlin.Game.Services.Consent.Consent.ConsentValueKey, Tamberlin.Game.Services.Consent.Consent.Accepted);
        if (language is not null) PlayerPrefs.SetString(LocalizationScript.CurrentLangKey, language);
        Engine.Scenes.LoadNow(MainLevelScene.Name);
        Engine.StepFrames(3);
    }

    public GameEngine Engine { get; }

    public Button PlayButton =>
        UI_Manager.instance._MainMenu.transform.Find(GameScreens.PlayButtonName)!.gameObject.GetComponent<Button>()!;

    /// <summary>Presses Play as a tap would and steps through the 4 s countdown and the runner's start-up pose.</summary>
    public void PlayThroughCountdown()
    {
        Assert.True(Engine.Pointer.Click(PlayButton), "the Play button did not take the click");
        Engine.StepFrames(5 * 60);
    }

    public SceneObject[] ActiveChunks => [.. PathManager.get.activePaths.Where(c => c.activeSelf)];

    public void Dispose() => Engine.Scenes.LoadNow(Empty);
}
