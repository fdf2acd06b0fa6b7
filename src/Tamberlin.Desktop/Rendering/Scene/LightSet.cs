using System.Numerics;
using Tamberlin.Desktop.Rendering.Shaders;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// The lights one camera's frame uses: the first directional light as the sun and the point lights
/// that reach closest to the camera, at most <see cref="ShaderSources.MaxPointLights"/>. Reused every frame.
/// </summary>
internal sealed class LightSet
{
    public readonly Vector4[] positions = new Vector4[ShaderSources.MaxPointLights];
    public readonly Vector3[] colors = new Vector3[ShaderSources.MaxPointLights];
    private readonly float[] scores = new float[ShaderSources.MaxPointLights];
    public int pointCount;

    /// <summary>Direction towards the sun (right-handed space) and its colour; zero colour without a sun.</summary>
    public Vector3 sunDirection = Vector3.UnitY;
    public Vector3 sunColor;

    public void Gather(PresentationList<Light> lights, Vector3 cameraEngine)
    {
        pointCount = 0;
        sunColor = Vector3.Zero;
        sunDirection = Vector3.UnitY;
        bool haveSun = false;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.enabled || light.intensity <= 0f) continue;
            var rgb = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            if (light.type == LightType.Directional)
            {
                if (haveSun) continue;
                haveSun = true;
                sunColor = rgb;
                // The light travels along its forward axis; the shader wants the way back to it.
                sunDirection = -Vector3.Normalize(SpaceConversion.Direction(light.transform.forward));
                continue;
            }
            var position = light.transform.position;
            // Lights whose reach ends nearest the camera matter most.
            float score = Vector3.Distance(position, cameraEngine) - light.range;
            Insert(score, new Vector4(SpaceConversion.Point(position), light.range), rgb);
        }
    }

    private void Insert(float score, Vector4 position, Vector3 color)
    {
        int slot = pointCount;
        if (slot == ShaderSources.MaxPointLights)
        {
            if (score >= scores[slot - 1]) return;
            slot--;
        }
        else
        {
            pointCount++;
        }
        while (slot > 0 && scores[slot - 1] > score)
        {
            scores[slot] = scores[slot - 1];
            positions[slot] = positions[slot - 1];
            colors[slot] = colors[slot - 1];
            slot--;
        }
        scores[slot] = score;
        positions[slot] = position;
        colors[slot] = color;
    }
}
