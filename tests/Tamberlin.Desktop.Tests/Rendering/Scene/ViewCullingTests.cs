using System.Numerics;
using Tamberlin.Desktop.Rendering.Scene;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering.Scene;

/// <summary>What a camera's culling leaves out: nothing it could show, and fully fogged surfaces only where they match what is behind them.</summary>
public sealed class ViewCullingTests
{
    private static readonly Color Horizon = new(0.8f, 0.9f, 1f);

    // Eye at height 3 looking along +z, slightly down; far plane 105, fog full at 100.
    private static (ViewCulling culling, Vector3 eye) Setup(Action<RenderSettings, Camera>? change = null)
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var go = new SceneObject("Camera");
        go.transform.position = new Vector3(0f, 3f, 0f);
        go.transform.eulerAngles = new Vector3(8f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 105f;
        var settings = new RenderSettings
        {
            fog = true, fogMode = FogMode.Linear, fogStartDistance = 30f, fogEndDistance = 100f, fogColor = Horizon,
            skybox = new Material("Sky", MaterialKind.Sky) { horizonColor = Horizon },
        };
        change?.Invoke(settings, camera);
        return (ViewCulling.For(new CameraView(camera, 16f / 9f), camera, settings), go.transform.position);
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true, true)]      // ahead
    [InlineData(0f, 0f, -5f, 1f, true, false)]     // behind the eye
    [InlineData(0f, 0f, -0.5f, 1f, true, true)]    // straddles the eye
    [InlineData(0f, 0f, 120f, 2f, false, false)]   // beyond the far plane
    [InlineData(0f, 0f, 103f, 2f, true, false)]    // fully fogged, below the eye: the horizon colour behind it
    [InlineData(0f, 3f, 103f, 2f, true, true)]     // fully fogged but reaching above the eye: lighter sky behind it
    [InlineData(0f, 0f, 103f, 2f, false, true)]    // unfogged surfaces keep their colour
    [InlineData(0f, 0f, 99f, 2f, true, true)]      // part of it nearer than the full fog
    [InlineData(40f, 0f, 95f, 2f, true, true)]     // far in a straight line yet not along the level forward direction
    public void Spheres_are_kept_exactly_when_they_can_change_a_pixel(float x, float y, float z, float radius, bool fogged, bool visible)
    {
        var (culling, _) = Setup();
        Assert.Equal(visible, culling.Visible(new Vector3(x, y, z), radius, fogged));
    }

    [Theory]
    [InlineData("horizon differs")]
    [InlineData("textured sky")]
    [InlineData("exponential fog")]
    [InlineData("solid background differs")]
    public void Full_fog_culls_nothing_when_the_background_is_not_the_fog_colour(string change)
    {
        var (culling, _) = Setup((settings, camera) =>
        {
            switch (change)
            {
                case "horizon differs": settings.skybox!.horizonColor = new Color(0.7f, 0.9f, 1f); break;
                case "textured sky": settings.skybox!.mainTexture = new Texture2D(2, 2); break;
                case "exponential fog": settings.fogMode = FogMode.Exponential; break;
                default:
                    camera.clearFlags = CameraClearFlags.SolidColor;
                    camera.backgroundColor = Color.black;
                    break;
            }
        });
        Assert.True(culling.Visible(new Vector3(0f, 0f, 103f), 2f, fogged: true));
    }

    [Fact]
    public void A_background_in_the_fog_colour_hides_fully_fogged_surfaces_at_any_height()
    {
        var (culling, _) = Setup((settings, camera) =>
        {
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = Horizon;
        });
        Assert.False(culling.Visible(new Vector3(0f, 20f, 103f), 2f, fogged: true));
    }
}
