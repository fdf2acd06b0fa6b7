using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Scenes;

/// <summary>
/// The loading screen before the game: the bar fills from its scene value at a quarter per second of
/// scaled time, stays full for 3 s, then the game scene replaces this one.
/// </summary>
public sealed class LoadSceneAsync : Behaviour
{
    private const string GameScene = "MainLevel";
    private const float FillPerSecond = 0.25f;
    private const float FullFor = 3f;

    /// <summary>The bar is still filling.</summary>
    public bool check;

    public Slider slider = null!;

    public LoadSceneAsync() => check = true;

    protected override void Update()
    {
        if (!check) return;
        // A bar whose range ends below 1 is full at its end; otherwise it would never load.
        if (slider.value < MathF.Min(1f, slider.maxValue))
        {
            slider.value += Time.deltaTime * FillPerSecond;
            return;
        }
        check = false;
        Invoke(nameof(LoadingScene), FullFor);
    }

    public void LoadingScene()
    {
        if (EngineObject.Exists(AdsManagerWrapper.Instance)) AdsManagerWrapper.Instance.HideRectBanner();
        GameEngine.Current.Scenes.LoadSceneAsync(GameScene);
    }
}
