/*
 * Checks that points, model matrices and triangle winding survive the change from the engine's
 * space to raylib's. Camera builds a real CameraView, and Ndc takes an engine point through
 * SpaceConversion.Point and the view projection to the screen, where the tests can tell left from
 * right and up from down. The model matrix is compared with the engine's own TransformPoint, and
 * the winding test adds GpuMesh.GlCorner to the same path.
 */
using System.Numerics;
using Tamberlin.Desktop.Fixtures;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Desktop.Rendering.Scene;
using Tamberlin.Desktop.Rendering;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering;

/// <summary>The mirror into raylib's space, checked through the same view and projection the renderer uses.</summary>
public sealed class SpaceConversionTests
{
    /// <summary>
    /// Width over height, so these views are taller than they are wide.
    /// </summary>
    private const float Aspect = 540f / 960f;

    private static CameraView Camera(Vector3 position, Vector3 euler)
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var go = new SceneObject("Camera");
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        return new CameraView(go.AddComponent<Camera>(), Aspect);
    }

    /// <summary>Normalised device coordinates of an engine point (x right, y up on the screen).</summary>
    private static Vector3 Ndc(in CameraView view, Vector3 engine)
    {
        // raylib's matrices act on column vectors: v' = M v.
        var clip = Vector4.Transform(new Vector4(SpaceConversion.Point(engine), 1f), Matrix4x4.Transpose(view.ViewProjection));
        // The division by W is the perspective step. It keeps left and right only for points in
        // front of the camera, where W is positive, as the points in these tests are.
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void Looking_along_plus_z_plus_x_is_on_the_right_and_up_is_up()
    {
        var view = Camera(Vector3.Zero, Vector3.Zero);
        var right = Ndc(view, new Vector3(2f, 0f, 10f));
        var left = Ndc(view, new Vector3(-2f, 0f, 10f));
        var high = Ndc(view, new Vector3(0f, 2f, 10f));
        Assert.True(right.X > 0.2f, $"+x at {right}");
        Assert.True(left.X < -0.2f, $"-x at {left}");
        Assert.True(high.Y > 0.2f, $"+y at {high}");
        Assert.InRange(right.Z, -1f, 1f);
    }

    [Fact]
    public void The_game_camera_looking_back_along_minus_z_sees_plus_x_on_its_left()
    {
        // A yaw of 180 degrees turns the camera to face -z, which puts +x on its left. The point
        // straight ahead stays at X 0 because the pitch of 18 degrees moves it only up or down.
        var view = Camera(new Vector3(0f, 3f, 0f), new Vector3(18f, 180f, 0f));
        var plusX = Ndc(view, new Vector3(2f, 0f, -10f));
        var ahead = Ndc(view, new Vector3(0f, 0f, -10f));
        Assert.True(plusX.X < -0.1f, $"+x at {plusX}");
        Assert.Equal(0f, ahead.X, 3);
        Assert.InRange(ahead.Z, -1f, 1f);
    }

    [Fact]
    public void The_model_matrix_places_vertices_where_the_engine_puts_them()
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(1f, 2f, 3f);
        parent.transform.eulerAngles = new Vector3(10f, 70f, -20f);
        // The uneven scale above a rotated child gives a sheared world matrix, which a single
        // position, rotation and scale could not reproduce, so the whole matrix has to be carried
        // over.
        parent.transform.localScale = new Vector3(1f, 2f, 0.5f);
        var child = new SceneObject("Child", parent.transform);
        child.transform.localPosition = new Vector3(0.5f, -1f, 4f);
        child.transform.localEulerAngles = new Vector3(0f, -35f, 5f);

        var model = SpaceConversion.Model(child.transform.localToWorldMatrix);
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -2f, 1.5f) })
        {
            // The local point goes in without SpaceConversion.Point, so the model matrix must
            // contain the mirror itself. The transpose is needed because System.Numerics
            // multiplies row vectors.
            var drawn = Vector4.Transform(new Vector4(local, 1f), Matrix4x4.Transpose(model));
            var expected = SpaceConversion.Point(child.transform.TransformPoint(local));
            Assert.Equal(expected.X, drawn.X, 4);
            Assert.Equal(expected.Y, drawn.Y, 4);
            Assert.Equal(expected.Z, drawn.Z, 4);
        }
    }

    [Fact]
    public void Front_faces_reach_the_screen_counter_clockwise_as_opengl_keeps_them()
    {
        var view = Camera(new Vector3(0f, 0f, -5f), Vector3.Zero);
        var box = FixtureMeshes.Box(Vector3.One, Engine.Color.white);
        int facing = 0;
        var screen = new Vector2[3];
        for (int t = 0; t < box.triangleCount; t++)
        {
            var n = box.normals[box.triangles[t * 3]];
            if (n != -Vector3.UnitZ && n != Vector3.UnitZ) continue;
            for (int k = 0; k < 3; k++)
            {
                // GlCorner says which stored corner is drawn as the k-th, so the winding measured
                // here is the one that results from that reordering.
                var p = Ndc(view, box.vertices[box.triangles[t * 3 + GpuMesh.GlCorner(k)]]);
                screen[k] = new Vector2(p.X, p.Y);
            }
            // Twice the signed area, positive for counter-clockwise corners when y points up:
            // (0,0), (1,0), (0,1) gives 1.
            float area = (screen[1].X - screen[0].X) * (screen[2].Y - screen[0].Y) - (screen[2].X - screen[0].X) * (screen[1].Y - screen[0].Y);
            // The face towards the camera (normal −z) must be counter-clockwise, the far one clockwise.
            if (n == -Vector3.UnitZ) Assert.True(area > 0f, "near face culled");
            else Assert.True(area < 0f, "far face kept");
            facing++;
        }
        // Two faces of two triangles each; without this count, a box whose normals matched neither
        // direction would pass with nothing checked.
        Assert.Equal(4, facing);
    }
}
