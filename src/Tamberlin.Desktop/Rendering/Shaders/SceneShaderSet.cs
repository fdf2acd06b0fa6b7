using Tamberlin.Desktop.Rendering.Scene;

namespace Tamberlin.Desktop.Rendering.Shaders;

/// <summary>
/// The scene shader variants, each compiled at its first draw: a session uses a handful of the forty,
/// and every linked program holds over a megabyte in a software driver. Their source texts are all
/// written at start, so a variant first drawn in the middle of a run allocates next to nothing. A
/// variant gets the frame's shared values at its first draw of the frame, so variants a frame does not
/// use cost nothing.
/// </summary>
internal sealed class SceneShaderSet : IDisposable
{
    private readonly SceneShader?[] variants = new SceneShader?[ShaderFeatures.VariantCount];
    private readonly ShaderSource[] sources = new ShaderSource[ShaderFeatures.VariantCount];
    private FrameUniforms frame;
    private int frameNumber;
    private bool points;

    public SceneShaderSet()
    {
        foreach (var features in ShaderFeatures.All()) sources[features.Index] = ShaderSource.For(features);
    }

    /// <summary>Starts a camera's frame; <paramref name="pointLights"/>: whether lit draws add point lights.</summary>
    public void BeginFrame(in FrameUniforms uniforms, bool pointLights)
    {
        frame = uniforms;
        points = pointLights;
        frameNumber++;
    }

    /// <summary>The variant for a draw, with this frame's values set.</summary>
    public SceneShader For(bool lit, bool instanced, bool textured, bool twoSided, bool faceted)
    {
        var features = new ShaderFeatures(lit, instanced, points, textured, twoSided, faceted).Normalized;
        var shader = variants[features.Index] ??= new SceneShader(features, sources[features.Index]);
        if (shader.frameSet != frameNumber)
        {
            shader.SetFrame(frame);
            shader.frameSet = frameNumber;
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in variants) shader?.Dispose();
    }
}
