/*
 * Checks what a path chunk carries when it first appears and again after it has been recycled. The
 * chunk templates are fitted with one coin pattern, one power-up and their spawn places before the
 * path starts, so the chunks built from them have known contents. The second chunk is then pushed
 * behind the runner by hand, and a few frames later it must hold one fresh set at the right
 * places.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Run;

public sealed class PathChunkTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Every_appearance_carries_fresh_coins_and_power_up_and_the_wave_follows_the_scenery(int mode, bool waveShown)
    {
        var scene = RunScene.Build(prefs: ("_Mode", mode));
        var coinPattern = SceneObject.CreateTemplate("coins");
        var powerUp = SceneObject.CreateTemplate("magnet");
        foreach (var template in scene.Path.chunks)
        {
            var chunk = template.GetComponent<Path_Chunk>()!;
            chunk.coins = [coinPattern];
            chunk.powerUps = [powerUp];
            var spawner = new SceneObject("Coinspawner", template.transform);
            spawner.transform.localPosition = new Vector3(0f, 0f, 20f);
            chunk.Coinspawner = spawner.transform;
            var place = new SceneObject("PowerUpPlace", template.transform);
            place.transform.localPosition = new Vector3(1f, 9f, 50f);
            chunk.PowerUpSpawnPos = [place];
            chunk.wave = new SceneObject("wave", template.transform);
        }
        scene.Path.StartGame();
        // The built chunks stay in activePaths after the stop, and the test moves one itself
        // instead of scrolling the path.
        scene.Path.StopGame();
        scene.Engine.Step(GameFixture.Frame);

        var opening = scene.Path.activePaths[0];
        var second = scene.Path.activePaths[1];
        // The opening chunk carries no coins, so the spawn checks use the second one.
        Assert.Null(opening.transform.Find("coins"));
        Assert.Equal(waveShown, opening.transform.Find("wave")!.gameObject.activeSelf);
        var firstPowerUp = second.transform.Find("magnet")!.gameObject;
        // The spawn place is at height 9 and the power-up is expected at 10.5, so it sits 1.5
        // above its place.
        Assert.Equal(second.transform.position + new Vector3(1f, 10.5f, 50f), firstPowerUp.transform.position);
        // Hidden as if collected, so the later check proves that recycling shows it again.
        firstPowerUp.SetActive(false);
        Assert.Equal(second.transform.position + new Vector3(0f, 0f, 20f), second.transform.Find("coins")!.position);

        var p = second.transform.position;
        // Far enough back for the path to recycle the chunk within the three frames stepped next.
        second.transform.position = new Vector3(p.X, p.Y, -121f);
        scene.Engine.StepFrames(3);

        // The power-up may be the same clone handed out again, but it is back in place and shown.
        var refill = second.transform.Find("magnet")!;
        Assert.True(refill.gameObject.activeInHierarchy);
        Assert.Equal(second.transform.position + new Vector3(1f, 10.5f, 50f), refill.position);
        // Destroyed children are filtered out first; a live leftover from the first appearance
        // would make a second entry and fail the single checks.
        var live = Enumerable.Range(0, second.transform.childCount).Select(second.transform.GetChild)
            .Where(t => EngineObject.Exists(t.gameObject)).Select(t => t.name).ToList();
        Assert.Single(live, n => n == "coins");
        Assert.Single(live, n => n == "magnet");
    }
}
