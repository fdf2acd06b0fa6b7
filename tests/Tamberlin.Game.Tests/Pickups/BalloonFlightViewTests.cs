/*
 * Starts a flight by laying a balloon trigger over the runner, then looks through the main camera
 * every quarter of a second until the flight ends. At each look the balloon model is reduced to a
 * rectangle in view coordinates, and the view's centre, three points on the road and the sky row
 * must lie outside it.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Pickups;

/// <summary>A balloon flight on the real scene, seen through the chase camera.</summary>
public sealed class BalloonFlightViewTests
{
    /// <summary>
    /// View coordinates run from 0 to 1 on both axes, so this is the middle of the picture.
    /// </summary>
    private static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    // The road's middle ahead of the runner, where the next hazards and the sky row's coins come from.
    private static readonly float[] RoadAhead = [15f, 25f, 40f];

    [Fact]
    public void During_a_flight_the_balloon_keeps_clear_of_the_view_centre_and_the_road_ahead()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var camera = Camera.main!;
        var runner = _GameManager.Instance.activePlayer!;
        var balloon = new SceneObject("Touched Balloon") { tag = PickupTemplates.BalloonTag };
        balloon.transform.position = runner.transform.Find("Hitbox")!.position + new Vector3(0f, 0.5f, 0f);
        // Has to be a trigger that overlaps the runner; the two frames stepped next let the
        // contact start the flight.
        balloon.AddComponent<BoxCollider>().isTrigger = true;
        run.Engine.StepFrames(2);
        var movement = runner.GetComponent<PlayerMovement>()!;
        Assert.True(movement.isFlying, "the balloon did not start a flight");
        var model = runner.GetComponent<_Player_PickUps>()!._BallonObject;

        int looks = 0;
        // The flight's own flag ends the loop; t only dates the failure messages.
        for (float t = 0f; movement.isFlying; t += 0.25f)
        {
            run.StepProtected(0.25f);
            if (!model.activeInHierarchy) continue;
            var seen = ViewRect.Of(camera, model);
            Assert.True(seen is not null, $"{t:0.00} s into the flight: no balloon to be seen");
            var rect = seen!.Value;
            Assert.False(rect.Contains(ViewCentre), $"{t:0.00} s into the flight the balloon covers the view's centre: {rect}");
            foreach (float ahead in RoadAhead)
            {
                var road = ViewRect.Point(camera, new Vector3(0f, 0f, MainLevelScene.CheckPoint.Z + ahead));
                // The pattern also fails on null, so a point that cannot be projected counts as
                // out of view.
                Assert.True(road is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"the road {ahead} ahead is out of the view: {road}");
                Assert.False(rect.Contains(road!.Value), $"{t:0.00} s into the flight the balloon hides the road {ahead} ahead: {rect}");
            }
            // The sky row's coins, ahead at the flying runner's chest, are in sight over the balloon.
            var coins = ViewRect.Point(camera, new Vector3(0f, GenerateUpperCoins.instance.transform.position.Y, MainLevelScene.CheckPoint.Z + 25f));
            Assert.True(coins is { X: > 0f and < 1f, Y: > 0f and < 1f } && !rect.Contains(coins.Value), $"{t:0.00} s into the flight the sky row is out of sight: {coins}");
            looks++;
        }
        // Looks with the model hidden are skipped, so without this check the test could pass
        // having examined nothing. At 0.25 s a look, 20 to 40 looks are about 5 to 10 s of visible
        // balloon.
        Assert.InRange(looks, 20, 40);
    }
}
