namespace Tamberlin.Engine;

/// <summary>Scene-wide look: the sky, the ambient light and the fog.</summary>
public sealed class RenderSettings
{
    /// <summary>The live engine's settings.</summary>
    public static RenderSettings Current => GameEngine.Current.Presentation.RenderSettings;

    /// <summary>A material of kind <see cref="MaterialKind.Sky"/>, or none (cameras clear to their background colour).</summary>
    public Material? skybox;

    /// <summary>Light every lit surface gets regardless of the lights.</summary>
    public Color ambientLight = new(0.4f, 0.4f, 0.45f);

    public bool fog;

    public Color fogColor = new(0.5f, 0.6f, 0.7f);

    public FogMode fogMode = FogMode.Linear;

    public float fogStartDistance = 40f;

    public float fogEndDistance = 150f;

    public float fogDensity = 0.01f;

    /// <summary>How much fog a point at this distance from the camera gets, 0 to 1.</summary>
    public float FogAmount(float distance)
    {
        if (!fog) return 0f;
        if (fogMode == FogMode.Exponential) return 1f - MathF.Exp(-fogDensity * MathF.Max(0f, distance));
        float span = fogEndDistance - fogStartDistance;
        if (span <= 0f) return distance >= fogEndDistance ? 1f : 0f;
        return Math.Clamp((distance - fogStartDistance) / span, 0f, 1f);
    }
}
