using Tamberlin.Engine;
using Tamberlin.Game.Scenes;

namespace Tamberlin.Game.Tests.Scenes;

/// <summary>
/// The game as it opens, in a headless engine: every game scene registered and the first one,
/// the loading screen, built. Disposing loads an empty scene and turns the log back on, which the
/// ad manager switched off.
/// </summary>
internal sealed class LoadingRun : IDisposable
{
    private const string Empty = "Empty";

    public LoadingRun(IAdsSdk? ads = null)
    {
        var services = new PlatformServices();
        if (ads is not null) services.Ads = ads;
        Engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = services });
        GameScenes.Register(Engine);
        Engine.Scenes.Register(Empty, _ => { });
        // A player who answered the consent question at an earlier start.
        PlayerPrefs.SetInt(Tamberlin.Game.Services.Consent.Consent.ConsentValueKey, Tamberlin.Game.Services.Consent.Consent.Accepted);
        Engine.Scenes.LoadNow(GameScenes.First);
        Loader = EngineObject.FindObjectOfType<LoadSceneAsync>()!;
    }

    public GameEngine Engine { get; }

    public LoadSceneAsync Loader { get; }

    public Slider Bar => Loader.slider;

    public string Active => Engine.Scenes.active.name;

    /// <summary>Steps at 1/60 s until the real clock reaches <paramref name="seconds"/> after the screen opened.</summary>
    public void StepTo(double seconds)
    {
        while (Engine.Clock.unscaledTime < seconds - 1e-6) Engine.Step(GameFixture.Frame);
    }

    public void Dispose()
    {
        Engine.Scenes.LoadNow(Empty);
        Log.Enabled = true;
    }
}
