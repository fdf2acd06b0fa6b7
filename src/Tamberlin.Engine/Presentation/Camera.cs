using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>A perspective view from its object's transform, looking along its forward (+z) axis.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;

    public float farClipPlane = 1000f;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;

    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in rising depth order.</summary>
    public float depth;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else none.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = GameEngine.Current.Presentation.Cameras;
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public float aspect
    {
        get
        {
            var e = GameEngine.Current;
            return e.ScreenHeight > 0 ? (float)e.ScreenWidth / e.ScreenHeight : 1f;
        }
    }

    /// <summary>
    /// A world point in viewport space: x and y from 0 (left, bottom) to 1 (right, top), z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = transform.InverseTransformDirection(world - transform.position);
        if (MathF.Abs(local.Z) < 1e-6f) local.Z = 1e-6f;
        float halfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float x = local.X / (local.Z * halfHeight * aspect);
        float y = local.Y / (local.Z * halfHeight);
        return new Vector3(0.5f + 0.5f * x, 0.5f + 0.5f * y, local.Z);
    }

    protected internal override void OnEnable() => GameEngine.Current.Presentation.Cameras.Add(this);

    protected internal override void OnDisable() => GameEngine.Current.Presentation.Cameras.Remove(this);
}
