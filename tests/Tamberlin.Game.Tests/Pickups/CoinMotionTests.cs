/*
 * Checks what happens to coins apart from a plain touch: the magnet's pull, hiding behind the
 * camera, the sky row and the volumes that catch or remove coins. Each test starts a run through
 * PickupScene, places coins at measured offsets and steps the engine by hand. Positions, active
 * flags, the coin count and the recorded sounds are then compared with values taken just before
 * the step under test.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;

namespace Tamberlin.Game.Tests.Pickups;

public sealed class CoinMotionTests
{
    /// <summary>
    /// Distance a pulled coin covers in one frame at 20 units a second.
    /// </summary>
    private const float StepPerFrame = 20f * PickupScene.Dt;

    /// <summary>
    /// The limit itself is outside the range: 9.9 is pulled and exactly 10 is not.
    /// </summary>
    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    public void The_magnet_pulls_coins_within_10_units_at_20_units_a_second(float distance, bool pulled)
    {
        var scene = PickupScene.StartRun();
        var picker = scene.Game.coinsPicker!.transform.position;
        var coin = scene.Coin(picker + new Vector3(distance, 0f, 0f));
        scene.Engine.Step(PickupScene.Dt);
        // Without a magnet the coin has not moved, so any later movement comes from the pull.
        Assert.Equal(distance, coin.transform.position.X - picker.X, 1e-4f);

        scene.Touch("Magnet");
        // Taken after the magnet is picked up, so exactly one frame of pull is measured.
        float before = coin.transform.position.X;
        scene.Engine.Step(PickupScene.Dt);

        Assert.Equal(pulled ? StepPerFrame : 0f, before - coin.transform.position.X, 1e-4f);
        Assert.True(coin.activeSelf);
    }

    [Fact]
    public void An_attracted_coin_reaches_the_player_and_is_collected_once()
    {
        var scene = PickupScene.StartRun();
        scene.Touch("Magnet");
        var picker = scene.Game.coinsPicker!.transform.position;
        var coin = scene.Coin(picker + new Vector3(0f, 0f, 6f));
        coin.AddComponent<BoxCollider>().isTrigger = true;
        int coins = scene.Score._Coins;

        // Six units at 20 units a second take 0.3 s. The time left over would show a second count
        // or sound if the coin were collected twice.
        scene.StepSeconds(0.5f);

        Assert.False(coin.activeSelf);
        Assert.Equal(coins + 1, scene.Score._Coins);
        Assert.Equal(1, scene.Starts(scene.CoinClip));
    }

    [Fact]
    public void A_coin_behind_the_camera_is_hidden_in_that_frame_even_while_attracted()
    {
        var scene = PickupScene.StartRun();
        scene.Touch("Magnet");
        float cameraZ = scene.Camera.transform.position.Z;
        // Its 40 units of sideways distance keep it out of the magnet's range, so only the camera
        // could hide it, and it lies 0.5 in front.
        var ahead = scene.Coin(new Vector3(40f, 0f, cameraZ + 0.5f));
        var behind = scene.Coin(new Vector3(0f, -9f, cameraZ - 0.1f));
        var start = behind.transform.position;

        scene.Engine.Step(PickupScene.Dt);

        Assert.True(ahead.activeSelf);
        Assert.False(behind.activeSelf);
        // The coin still moved by a full pull step in the frame that hid it.
        Assert.Equal(StepPerFrame, Vector3.Distance(start, behind.transform.position), 1e-4f);
        // Hidden for good: moving it back in view does not bring it back.
        behind.transform.position = new Vector3(0f, -9f, 20f);
        scene.Engine.Step(PickupScene.Dt);
        Assert.False(behind.activeSelf);
    }

    [Fact]
    public void The_sky_row_is_laid_ahead_scrolls_with_the_path_and_goes_at_once()
    {
        var scene = PickupScene.StartRun();
        scene.Path.speed = 2f;

        scene.SkyRow.GenerateCoins();
        var row = scene.SkyRowClone!;
        Assert.Equal(PickupScene.SkyRowHolder + new Vector3(0.15f, -0.58f, 60f), row.transform.position);
        Assert.Equal(3, row.transform.childCount);
        float z = row.transform.position.Z;

        scene.StepSeconds(1f);
        // With a path speed of 2 the row comes 20 units closer in one second.
        Assert.Equal(z - 20f, row.transform.position.Z, 1e-3f);

        // One coin is switched off as if it had been collected, so that the check on the next row
        // proves the coins are fresh ones.
        row.transform.GetChild(1).gameObject.SetActive(false);
        scene.SkyRow.DestroyUpperCoins();
        // No engine step lies between the call and this check, so the row must vanish at once and
        // not at the end of a frame.
        Assert.False(row.activeInHierarchy);
        Assert.Null(scene.SkyRowClone);

        // The next flight's row is laid afresh, every coin back in its place.
        scene.Engine.Step(PickupScene.Dt);
        scene.SkyRow.GenerateCoins();
        var next = scene.SkyRowClone!;
        Assert.True(next.activeInHierarchy);
        Assert.Equal(PickupScene.SkyRowHolder + new Vector3(0.15f, -0.58f, 60f), next.transform.position);
        Assert.Equal(3, next.transform.childCount);
        for (int i = 0; i < next.transform.childCount; i++) Assert.True(next.transform.GetChild(i).gameObject.activeSelf);
    }

    [Fact]
    public void A_coin_catcher_banks_one_coin_each_even_with_double_coins_and_a_remover_just_hides_them()
    {
        var scene = PickupScene.StartRun();
        scene.Touch("Sunglasses");
        // Removes the sound of the sunglasses, and the values below are read after that pickup
        // too, so only the volumes' own effects are measured.
        scene.Audio.Clear();
        float bar = scene.Bar;
        int coins = scene.Score._Coins;

        var catcher = Volume<CatchCoins>(new Vector3(20f, 0f, 10f));
        // Placed 40 units from the catcher so that neither volume reaches the other's coins.
        var remover = Volume<SetTrigger>(new Vector3(-20f, 0f, 10f));
        var caught = new[] { LooseCoin(catcher), LooseCoin(catcher) };
        var removed = LooseCoin(remover);
        // The same kind of object in the same place but with another tag, which the catcher must
        // leave alone.
        var rock = LooseCoin(catcher);
        rock.tag = "Rock";
        scene.Engine.StepFrames(3);

        Assert.All(caught, c => Assert.False(c.activeSelf));
        Assert.False(removed.activeSelf);
        Assert.True(rock.activeSelf);
        // Two coins add two and not four, although double coins is running.
        Assert.Equal(coins + 2, scene.Score._Coins);
        Assert.Equal(bar, scene.Bar);
        Assert.Empty(scene.Audio.Calls);
    }

    /// <summary>
    /// Builds a trigger box that carries the given behaviour. Only the volume has a Rigidbody, and
    /// it is kinematic so that it stays in place.
    /// </summary>
    private static SceneObject Volume<T>(Vector3 position) where T : Behaviour, new()
    {
        var volume = new SceneObject(typeof(T).Name);
        volume.transform.position = position;
        volume.AddComponent<BoxCollider>().isTrigger = true;
        volume.AddComponent<Rigidbody>().isKinematic = true;
        volume.AddComponent<T>();
        return volume;
    }

    /// <summary>
    /// Sets the coin at the volume's own centre, so the two overlap from the first step without any
    /// movement.
    /// </summary>
    private static SceneObject LooseCoin(SceneObject volume)
    {
        var coin = new SceneObject("Coin") { tag = "coin" };
        coin.transform.position = volume.transform.position;
        coin.AddComponent<BoxCollider>().isTrigger = true;
        return coin;
    }
}
