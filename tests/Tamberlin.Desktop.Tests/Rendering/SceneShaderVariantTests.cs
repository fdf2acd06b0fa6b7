using Raylib_cs;
using Tamberlin.Desktop.Rendering.Shaders;
using Tamberlin.Desktop.Tests.EndToEnd;

namespace Tamberlin.Desktop.Tests.Rendering;

/// <summary>
/// The scene shaders are compiled at their first draw, so a variant that does not compile would only
/// fail in the middle of a run; every one is compiled here, in a hidden window of the test's own. A
/// compile in the middle of a run must not cost the frame a managed allocation worth the name either.
/// </summary>
public sealed class SceneShaderVariantTests
{
    [DisplayFact]
    public void Every_scene_shader_variant_compiles_from_its_prepared_sources_allocating_next_to_nothing()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "shader variants");
        try
        {
            Assert.True(Raylib.IsWindowReady());
            var compiled = new List<string>();
            foreach (var features in ShaderFeatures.All())
            {
                var source = ShaderSource.For(features);
                long before = GC.GetAllocatedBytesForCurrentThread();
                using var shader = new SceneShader(features, source);
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(allocated < 1024, $"compiling {features} allocated {allocated} bytes");
                compiled.Add(features.ToString());
            }
            Assert.Equal(40, compiled.Distinct().Count());
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
