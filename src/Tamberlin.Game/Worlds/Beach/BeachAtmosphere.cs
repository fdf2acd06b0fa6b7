using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// The look around the path: blue sky fading to a pale horizon, a warm sun from behind the camera's
/// right shoulder, and fog in the horizon's colour that swallows the far end of the road.
/// </summary>
internal static class BeachAtmosphere
{
    /// <summary>Linear fog from here...</summary>
    public const float FogStart = 30f;

    /// <summary>
    /// ...to full at here: the road's far end is never nearer than about 110 units. What lies between
    /// 85 and 100 would be more than three quarters fog, a faint smudge that costs the software
    /// rasteriser about a seventh of a millisecond a frame.
    /// </summary>
    public const float FogEnd = 85f;

    private static readonly Lazy<Material> sky = new(() => new Material("Beach Sky", MaterialKind.Sky) { color = Palette.SkyTop, horizonColor = Palette.SkyHorizon });

    /// <summary>The beach's sky, also the one the scenery choice puts back after snow.</summary>
    public static Material Sky => sky.Value;

    public static void Apply(RenderSettings settings)
    {
        settings.skybox = Sky;
        settings.ambientLight = Palette.Ambient;
        settings.fog = true;
        settings.fogMode = FogMode.Linear;
        settings.fogColor = Palette.SkyHorizon;
        settings.fogStartDistance = FogStart;
        settings.fogEndDistance = FogEnd;
    }

    public static Light Sun()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = Palette.Sun;
        sun.intensity = 0.95f;
        sun.transform.eulerAngles = new Vector3(48f, -35f, 0f);
        return sun;
    }
}
