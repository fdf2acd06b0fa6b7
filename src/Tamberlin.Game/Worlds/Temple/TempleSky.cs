using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds.Snow;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// The dusk of a temple run. One is shared by every temple chunk (it is an asset, so clones share
/// it): the first temple chunk shown saves the scene's sky, fog, ambient light and sun and puts the
/// dusk in their place; the last one gone puts them back, so the menu, the game-over screen and a
/// beach or snow run keep the sky their scenery chose. A snowfall left on by the snow scenery rests
/// meanwhile.
/// </summary>
public sealed class TempleSky : EngineObject
{
    public static readonly Color Zenith = new(0.2f, 0.13f, 0.36f);
    public static readonly Color Horizon = new(0.98f, 0.56f, 0.36f);
    public static readonly Color Ambient = new(0.42f, 0.34f, 0.46f);
    public static readonly Color SunColor = new(1f, 0.62f, 0.42f);
    public const float SunIntensity = 0.6f;

    /// <summary>The fog closes in a little sooner than on the beach: dusk is hazier.</summary>
    public const float FogStart = 24f;

    private int shown;
    private Material? savedSky;
    private Color savedFog, savedAmbient, savedSunColor;
    private float savedFogStart, savedFogEnd, savedSunIntensity;
    private Light? sun;
    private SceneObject? restingSnow;

    public TempleSky() => name = "Temple Sky";

    public Material Sky { get; } = new("Dusk Sky", MaterialKind.Sky) { color = Zenith, horizonColor = Horizon };

    public void Raise()
    {
        if (shown++ > 0) return;
        var settings = RenderSettings.Current;
        (savedSky, savedFog, savedAmbient, savedFogStart, savedFogEnd) =
            (settings.skybox, settings.fogColor, settings.ambientLight, settings.fogStartDistance, settings.fogEndDistance);
        settings.skybox = Sky;
        settings.fogColor = Horizon;
        settings.ambientLight = Ambient;
        settings.fogStartDistance = FogStart;
        settings.fogEndDistance = BeachAtmosphere.FogEnd;

        sun = FirstSun();
        if (sun is not null)
        {
            (savedSunColor, savedSunIntensity) = (sun.color, sun.intensity);
            sun.color = SunColor;
            sun.intensity = SunIntensity;
        }

        restingSnow = FindObjectOfType<Snowfall>()?.gameObject;
        restingSnow?.SetActive(false);
    }

    public void Lower()
    {
        if (shown == 0 || --shown > 0) return;
        var settings = RenderSettings.Current;
        settings.skybox = savedSky;
        settings.fogColor = savedFog;
        settings.ambientLight = savedAmbient;
        settings.fogStartDistance = savedFogStart;
        settings.fogEndDistance = savedFogEnd;
        if (Exists(sun))
        {
            sun!.color = savedSunColor;
            sun.intensity = savedSunIntensity;
        }
        if (Exists(restingSnow)) restingSnow!.SetActive(true);
        (sun, restingSnow) = (null, null);
    }

    private static Light? FirstSun()
    {
        foreach (var light in GameEngine.Current.Presentation.Lights)
        {
            if (light.type == LightType.Directional) return light;
        }
        return null;
    }
}
