using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>The main camera behind the runner and the two points the runner's movement moves it between.</summary>
internal static class ChaseCamera
{
    public static readonly Vector3 DefaultPoint = new(0f, -5f, -12f);
    public static readonly Vector3 UpperPoint = new(0f, -2f, -12f);

    /// <summary>The camera at its default point; the points are found by name, as the real scene's are.</summary>
    public static Camera Build()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = DefaultPoint;
        var camera = cameraObject.AddComponent<Camera>();
        new SceneObject("CameraDefaultpoint").transform.position = DefaultPoint;
        new SceneObject("CameraUpperPoint").transform.position = UpperPoint;
        return camera;
    }
}
