using System.Numerics;
using Raylib_cs;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// Paints the sky material as one full-window quad after the opaque scenery, depth-tested at the far
/// plane so only the pixels the scenery left empty are shaded.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader;
    private readonly int inverseViewProjection, cameraPosition, horizonColor, zenithColor, useTexture, texture1;

    public SkyPass()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The sky shader did not compile (see the log)");
        inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        horizonColor = Raylib.GetShaderLocation(shader, "horizonColor");
        zenithColor = Raylib.GetShaderLocation(shader, "zenithColor");
        useTexture = Raylib.GetShaderLocation(shader, "useTexture");
        texture1 = Raylib.GetShaderLocation(shader, "texture1");
    }

    /// <param name="viewProjection">raylib view × projection of the camera.</param>
    public void Draw(Tamberlin.Engine.Material sky, Raylib_cs.Texture2D? texture, Matrix4x4 viewProjection, Vector3 eye, int width, int height)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValueMatrix(shader, inverseViewProjection, Raymath.MatrixInvert(viewProjection));
        Raylib.SetShaderValue(shader, cameraPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizonColor, Rgb(sky.horizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, zenithColor, Rgb(sky.color), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, useTexture, texture.HasValue ? 1f : 0f, ShaderUniformDataType.Float);
        if (texture.HasValue) Raylib.SetShaderValueTexture(shader, texture1, texture.Value);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector3 Rgb(Tamberlin.Engine.Color c) => new(c.r, c.g, c.b);

    public void Dispose() => Raylib.UnloadShader(shader);
}
