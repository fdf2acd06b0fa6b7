using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Screens;

/// <summary>
/// Keeps a full-screen panel clear of the smart banner while one is up, so the banner never covers
/// the coins, the score, the pause control or a screen's heading. The room kept is the part of the
/// banner's strip (<see cref="BannerLayout"/>, the rule the host draws it by) that reaches into the
/// canvas, so the panel's top edge is the strip's bottom edge.
/// </summary>
public sealed class BannerSpace : Behaviour
{
    public RectTransform panel = null!;

    /// <summary>
    /// The whole panel moves down instead of giving up its top: content centred on a panel nearly as
    /// tall as the canvas would move by only half the room and stay under the banner.
    /// </summary>
    public bool slide;

    private Canvas? canvas;
    private float applied = -1f;

    /// <summary>Keeps <paramref name="panel"/>, stretched over its canvas, clear of the banner.</summary>
    public static void Keep(SceneObject panel, bool slide = false)
    {
        var space = panel.AddComponent<BannerSpace>();
        space.panel = (RectTransform)panel.transform;
        space.slide = slide;
    }

    protected override void LateUpdate()
    {
        var ads = AdsManagerWrapper.Instance;
        bool up = EngineObject.Exists(ads) && ads.BannerisShowing;
        float space = up ? Room() : 0f;
        if (space == applied) return;
        applied = space;
        panel.offsetMax = new Vector2(panel.offsetMax.X, -space);
        if (slide) panel.offsetMin = new Vector2(panel.offsetMin.X, -space);
    }

    // In canvas units; nothing where the canvas starts below the strip.
    private float Room()
    {
        canvas ??= panel.gameObject.GetComponentInParent<Canvas>();
        if (canvas is null) return 0f;
        float scale = canvas.scaleFactor;
        if (!(scale > 0f)) return 0f;
        float strip = BannerLayout.Place(AdSize.SmartBanner, AdPosition.Top, Screen.width, Screen.height).yMax;
        float canvasTop = canvas.CanvasToScreenTopLeft(new Vector2(0f, canvas.rectTransform.rect.yMax)).Y;
        return MathF.Max(0f, strip - canvasTop) / scale;
    }
}
