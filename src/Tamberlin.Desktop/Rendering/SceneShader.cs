/*
 * Compiles one scene program from the texts in ShaderSources and feeds it values at two rates:
 * SetFrame for what a whole camera frame shares, SetMaterial for what changes between materials.
 * The constructor looks up the uniform locations by name and both setters write through them, so
 * the names there must match the GLSL. Uniform values stay in the program until overwritten, so
 * both setters must have run before a draw, but SetFrame need not be repeated for each material.
 * The object owns the GPU program, which Dispose releases.
 */
using System.Numerics;
using Raylib_cs;

namespace Tamberlin.Desktop.Rendering;

/// <summary>A compiled scene shader and the locations of its uniforms, looked up once.</summary>
internal sealed class SceneShader : IDisposable
{
    public readonly Shader shader;
    public readonly bool lit;
    /// <summary>
    /// A location is -1 when the linked program has no active uniform of that name, which includes
    /// one the GLSL declares but never uses.
    /// </summary>
    private readonly int tint, emission, uvTransform, useFog;
    private readonly int bendOrigin, bendForward, bendRight, bendParams;
    private readonly int viewPosition, fogParams, fogColor, viewProjection;
    private readonly int ambient, sunDirection, sunColor, pointCount, pointLights, pointColors;

    /// <param name="points">Lit only: whether the shader adds the point lights (per pixel).</param>
    public unsafe SceneShader(bool lit, bool instanced, bool points = false)
    {
        this.lit = lit;
        shader = Raylib.LoadShaderFromMemory(ShaderSources.SceneVertex(lit, instanced), lit ? ShaderSources.LitFragment(points) : ShaderSources.UnlitFragment);
        // raylib hands back its default shader when compiling or linking fails, so a valid handle
        // alone proves nothing; comparing the ids turns that quiet fallback into an exception.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {(lit ? "lit" : "unlit")}{(points ? " point-lit" : "")}{(instanced ? " instanced" : "")} scene shader did not compile (see the log)");
        // DrawMeshInstanced takes the attribute location for its per-instance matrices from the
        // MatrixModel slot. Locs points to native memory, so this write works although the struct
        // field is readonly.
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        tint = Raylib.GetShaderLocation(shader, "tint");
        emission = Raylib.GetShaderLocation(shader, "emission");
        uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        useFog = Raylib.GetShaderLocation(shader, "useFog");
        bendOrigin = Raylib.GetShaderLocation(shader, "bendOrigin");
        bendForward = Raylib.GetShaderLocation(shader, "bendForward");
        bendRight = Raylib.GetShaderLocation(shader, "bendRight");
        bendParams = Raylib.GetShaderLocation(shader, "bendParams");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        fogParams = Raylib.GetShaderLocation(shader, "fogParams");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        ambient = Raylib.GetShaderLocation(shader, "ambientColor");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        pointLights = Raylib.GetShaderLocation(shader, "pointLights");
        pointColors = Raylib.GetShaderLocation(shader, "pointColors");
    }

    /// <summary>What every draw of one camera's frame shares.</summary>
    public void SetFrame(in FrameUniforms frame)
    {
        Raylib.SetShaderValueMatrix(shader, viewProjection, frame.viewProjection);
        Set(viewPosition, frame.viewPosition);
        Set(fogParams, frame.fogParams);
        Set(fogColor, frame.fogColor);
        Set(bendOrigin, frame.bendOrigin);
        Set(bendForward, frame.bendForward);
        Set(bendRight, frame.bendRight);
        if (!lit) return;
        Set(ambient, frame.ambient);
        Set(sunDirection, frame.sunDirection);
        Set(sunColor, frame.sunColor);
        // Without an active pointCount uniform the program has no light loop to feed, so the two
        // arrays are skipped as well.
        if (pointCount < 0) return;
        Raylib.SetShaderValue(shader, pointCount, frame.lights.pointCount, ShaderUniformDataType.Int);
        // The full MaxPointLights elements are uploaded whatever the count, so both arrays must be
        // at least that long even with no light on.
        Raylib.SetShaderValueV(shader, pointLights, frame.lights.positions, ShaderUniformDataType.Vec4, ShaderSources.MaxPointLights);
        Raylib.SetShaderValueV(shader, pointColors, frame.lights.colors, ShaderUniformDataType.Vec3, ShaderSources.MaxPointLights);
    }

    /// <summary>What one material sets; <paramref name="bend"/> is 0 for surfaces that stay straight.</summary>
    public void SetMaterial(Vector4 tintColor, Vector3 emissionColor, Vector4 uv, Vector2 bend, bool fogged)
    {
        Set(tint, tintColor);
        Set(emission, emissionColor);
        Set(uvTransform, uv);
        Raylib.SetShaderValue(shader, bendParams, bend, ShaderUniformDataType.Vec2);
        // The flag travels as a float because the shader multiplies its fog amount by it; a
        // program without the uniform ignores the argument.
        if (useFog >= 0) Raylib.SetShaderValue(shader, useFog, fogged ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The overload chosen by the argument's type fixes the uniform type sent, so it has to match
    /// the GLSL declaration: a Vector4 cannot fill a vec3.
    /// </summary>
    private void Set(int location, Vector4 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
