namespace Tamberlin.Desktop.Rendering.Shaders;

/// <summary>The two source texts of one scene shader variant.</summary>
internal readonly record struct ShaderSource(string Vertex, string Fragment)
{
    public static ShaderSource For(ShaderFeatures features) => new(ShaderSources.SceneVertex(features), ShaderSources.SceneFragment(features));
}
