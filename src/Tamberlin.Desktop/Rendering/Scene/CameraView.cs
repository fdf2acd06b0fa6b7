using System.Numerics;
using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>One camera's placement and matrices for a frame, in both spaces.</summary>
internal readonly struct CameraView
{
    public readonly Vector3 engineEye;
    public readonly Vector3 engineForward;

    /// <summary>Right-handed eye, right and up axes.</summary>
    public readonly Vector3 eye, right, up, forward;

    /// <summary>raylib view and projection matrices.</summary>
    public readonly Matrix4x4 view, projection;

    public readonly float far;

    public CameraView(Tamberlin.Engine.Camera camera, float aspect)
    {
        var t = camera.transform;
        engineEye = t.position;
        engineForward = t.forward;
        eye = SpaceConversion.Point(engineEye);
        forward = SpaceConversion.Direction(engineForward);
        up = SpaceConversion.Direction(t.up);
        // Mirroring flips handedness, so the right-handed right axis is forward × up.
        right = Vector3.Normalize(Vector3.Cross(forward, up));
        float near = MathF.Max(camera.nearClipPlane, 0.01f);
        far = MathF.Max(camera.farClipPlane, near + 0.01f);
        view = Raymath.MatrixLookAt(eye, eye + forward, up);
        projection = Raymath.MatrixPerspective(Math.Clamp(camera.fieldOfView, 1f, 179f) * EulerMath.Deg2Rad, aspect, near, far);
    }

    public Matrix4x4 ViewProjection => Raymath.MatrixMultiply(view, projection);
}
