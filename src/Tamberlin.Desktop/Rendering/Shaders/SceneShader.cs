/*
 * Wraps one compiled variant for SceneShaderSet, which constructs it at first need and hands it
 * out for drawing. The set calls SetFrame when frameSet differs from its own frame number and then
 * updates frameSet itself; SetFrame does not touch it. SetMaterial then supplies the per-material
 * values, which stay in the program until the next call. The raylib material refers to the same
 * GPU program as the shader field, and that sharing dictates how Dispose frees the two.
 */
using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Scene;
using RlMaterial = Raylib_cs.Material;

namespace Tamberlin.Desktop.Rendering.Shaders;

/// <summary>A compiled scene shader variant, the raylib material that draws with it, and the locations of its uniforms, looked up once.</summary>
internal sealed class SceneShader : IDisposable
{
    public readonly Shader shader;
    /// <summary>
    /// SceneShaderSet passes the normalised features, the same value whose Index picks this
    /// variant's slot, so they must describe the source text compiled here.
    /// </summary>
    public readonly ShaderFeatures features;
    /// <summary>
    /// A mutable struct kept in a plain field so it can be changed in place; copies of it still
    /// share one native Maps array.
    /// </summary>
    public RlMaterial material;
    private readonly int tint, emission, uvTransform, useFog;
    private readonly int bendOrigin, bendForward, bendRight, bendParams;
    private readonly int viewPosition, fogParams, fogColor, viewProjection;
    private readonly int ambient, sunDirection, sunColor, pointCount, pointLights, pointColors;

    /// <summary>The frame whose values were last set; they are set at a frame's first draw with the variant.</summary>
    public int frameSet = -1;

    public unsafe SceneShader(ShaderFeatures features, ShaderSource source)
    {
        this.features = features;
        shader = Raylib.LoadShaderFromMemory(source.Vertex, source.Fragment);
        // A failed build comes back from raylib as the default shader, which would draw without
        // any of the scene's uniforms, so its id is rejected here as well.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {features} scene shader did not compile (see the log)");
        // Redirects raylib's model matrix slot to the per-instance attribute, which is where
        // DrawMeshInstanced looks for it; variants that are not instanced keep the uniform
        // location raylib found.
        if (features.instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        // The default material brings an allocated Maps array but raylib's own shader, so the
        // shader is replaced straight after.
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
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
        // Unlit variants stop here, so the lighting values in the frame never reach them.
        if (!features.lit) return;
        Set(ambient, frame.ambient);
        Set(sunDirection, frame.sunDirection);
        Set(sunColor, frame.sunColor);
        // A negative location means this variant was built without point lights.
        if (pointCount < 0) return;
        Raylib.SetShaderValue(shader, pointCount, frame.lights.pointCount, ShaderUniformDataType.Int);
        // Sends MaxPointLights entries even when fewer lights are on; the count sent above tells
        // the shader how many to read, so leftover entries do no harm.
        Raylib.SetShaderValueV(shader, pointLights, frame.lights.positions, ShaderUniformDataType.Vec4, ShaderSources.MaxPointLights);
        Raylib.SetShaderValueV(shader, pointColors, frame.lights.colors, ShaderUniformDataType.Vec3, ShaderSources.MaxPointLights);
    }

    /// <summary>What one material sets; <paramref name="bend"/> is 0 for surfaces that stay straight.</summary>
    public void SetMaterial(Vector4 tintColor, Vector3 emissionColor, Vector4 uv, Vector2 bend, bool fogged)
    {
        Set(tint, tintColor);
        Set(emission, emissionColor);
        Set(uvTransform, uv);
        // As in the shader, x is the push per squared unit ahead and y the distance before it
        // starts, so x = 0 alone keeps a surface straight.
        Raylib.SetShaderValue(shader, bendParams, bend, ShaderUniformDataType.Vec2);
        if (useFog >= 0) Raylib.SetShaderValue(shader, useFog, fogged ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Variants differ in which uniforms survive linking, so both overloads skip a location of -1
    /// and the setters need not know which variant they serve.
    /// </summary>
    private void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void Set(int location, Vector4 value)
    {
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// To be called once, after the last draw with this variant. Textures placed in the maps are
    /// not unloaded, so they remain the responsibility of whoever loaded them; raylib's
    /// UnloadMaterial would release them along with the shader.
    /// </summary>
    public unsafe void Dispose()
    {
        // The material's shader is this one, unloaded here; free only its maps.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }
}
