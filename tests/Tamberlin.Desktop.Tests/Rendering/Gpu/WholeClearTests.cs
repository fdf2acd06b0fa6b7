/*
 * Draws a near red cube, clears through WholeClear, then draws a farther green cube on the same
 * line of sight and reads the pixels back. Green at the centre shows that the old depth is gone,
 * and blue at the corner, which neither cube covers, shows that the colour was filled. It all
 * happens within one frame of a hidden window, which is closed even when an assertion fails.
 */
using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Desktop.Tests.EndToEnd;

namespace Tamberlin.Desktop.Tests.Rendering.Gpu;

/// <summary>The frame's clear goes past raylib's to the driver, so it must still empty both the colour and the depth of the window.</summary>
public sealed class WholeClearTests
{
    [DisplayFact]
    public void A_clear_between_two_draws_lets_a_farther_surface_show_where_a_nearer_one_was()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "whole clear");
        try
        {
            Assert.True(Raylib.IsWindowReady());
            var camera = new Camera3D(new Vector3(0f, 0f, 10f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
            Raylib.BeginDrawing();
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(new Vector3(0f, 0f, 4f), 2f, 2f, 2f, Color.Red);
            Raylib.EndMode3D();
            // raylib batches its draws, so the red cube has to be flushed here; left pending, it
            // would reach the driver only after the clear.
            Rlgl.DrawRenderBatchActive();

            WholeClear.Clear(Color.Blue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(new Vector3(0f, 0f, -4f), 2f, 2f, 2f, Color.Green);
            Raylib.EndMode3D();
            Rlgl.DrawRenderBatchActive();

            var screen = Raylib.LoadImageFromScreen();
            var centre = Raylib.GetImageColor(screen, 32, 32);
            var corner = Raylib.GetImageColor(screen, 1, 1);
            Raylib.UnloadImage(screen);
            Raylib.EndDrawing();

            Assert.Equal((Color.Green.R, Color.Green.G, Color.Green.B), (centre.R, centre.G, centre.B));
            Assert.Equal((Color.Blue.R, Color.Blue.G, Color.Blue.B), (corner.R, corner.G, corner.B));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
