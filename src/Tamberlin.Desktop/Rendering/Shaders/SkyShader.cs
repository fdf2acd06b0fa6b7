/*
 * Compiles one sky program and feeds it a frame's values. The constructor looks up the uniform
 * places once; Begin switches to the program and uploads through them. SkyPass.Draw picks the
 * variant by whether a texture is given, draws the geometry and ends shader mode itself.
 */
using System.Numerics;
using Raylib_cs;

namespace Tamberlin.Desktop.Rendering.Shaders;

/// <summary>One of the sky's two programs (plain or textured) and the places of its values.</summary>
internal sealed class SkyShader : IDisposable
{
    /// <summary>
    /// The plain program has no texture1 and the textured one no horizonColor; raylib gives -1 for
    /// such a place and ignores values set there.
    /// </summary>
    private readonly int inverseViewProjection, cameraPosition, horizonColor, zenithColor, texture1;

    public SkyShader(bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex(textured), ShaderSources.SkyFragment(textured));
        // On a failed compile raylib can return its default shader, which counts as valid, so the
        // id is compared too.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The sky shader did not compile (see the log)");
        inverseViewProjection = Raylib.GetShaderLocation(Shader, "inverseViewProjection");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        horizonColor = Raylib.GetShaderLocation(Shader, "horizonColor");
        zenithColor = Raylib.GetShaderLocation(Shader, "zenithColor");
        texture1 = Raylib.GetShaderLocation(Shader, "texture1");
    }

    public Shader Shader { get; }

    /// <summary>Starts drawing with this program and sets the sky's values.</summary>
    public void Begin(Tamberlin.Engine.Material sky, Texture2D? texture, in Matrix4x4 inverse, Vector3 eye)
    {
        Raylib.BeginShaderMode(Shader);
        Raylib.SetShaderValueMatrix(Shader, inverseViewProjection, inverse);
        Raylib.SetShaderValue(Shader, cameraPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, horizonColor, Rgb(sky.horizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, zenithColor, Rgb(sky.color), ShaderUniformDataType.Vec3);
        // Must follow BeginShaderMode: switching programs flushes raylib's batch, which forgets
        // extra textures.
        if (texture.HasValue) Raylib.SetShaderValueTexture(Shader, texture1, texture.Value);
    }

    private static Vector3 Rgb(Tamberlin.Engine.Color c) => new(c.r, c.g, c.b);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
