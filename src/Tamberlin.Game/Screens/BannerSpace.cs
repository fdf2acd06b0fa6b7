using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Screens;

/// <summary>
/// Keeps a full-screen panel's top clear of the smart banner while one is up, so the banner never
/// covers the coins, the score or the pause control. The banner is 50 of a phone's 360 points of
/// width high; the canvas keeps its 720 × 1280 shape inside the window.
/// </summary>
public sealed class BannerSpace : Behaviour
{
    public const float BannerPoints = 50f, PhonePoints = 360f;

    public RectTransform panel = null!;

    private float applied = -1f;

    protected override void LateUpdate()
    {
        var ads = AdsManagerWrapper.Instance;
        bool up = EngineObject.Exists(ads) && ads.BannerisShowing;
        float space = up ? BannerUnits() : 0f;
        if (space == applied) return;
        applied = space;
        panel.offsetMax = new Vector2(panel.offsetMax.X, -space);
    }

    private static float BannerUnits()
    {
        float width = Screen.width, height = Screen.height;
        if (width <= 0f || height <= 0f) return 0f;
        float canvasScale = MathF.Min(width / 720f, height / 1280f);
        return width * BannerPoints / PhonePoints / canvasScale;
    }
}
