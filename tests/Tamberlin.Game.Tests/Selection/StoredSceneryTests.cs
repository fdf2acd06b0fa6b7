using Tamberlin.Engine;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds.Snow;

namespace Tamberlin.Game.Tests.Selection;

/// <summary>
/// The snow scenery chosen in one session and the next launch of the game on the same store. The
/// shared materials keep a session's choice only within one process; a new process starts with them
/// as built (beach), so the start of the game scene must put the stored scenery up itself.
/// </summary>
public sealed class StoredSceneryTests
{
    /// <summary>One launch of the game scene on a store that outlives it, as the device's preference store does.</summary>
    private sealed class Launch : IDisposable
    {
        public Launch(IPreferenceStore store)
        {
            Engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = store });
            GameScenes.Register(Engine);
            Engine.Scenes.LoadNow(MainLevelScene.Name);
            // The first frame: everything has woken and started; the host draws after it.
            Engine.Step(GameFixture.Frame);
        }

        public GameEngine Engine { get; }

        public void Dispose() => Engine.Shutdown();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_a_relaunch_in_snow_the_first_frame_shows_the_snow_textures_sky_and_snowfall(int mode)
    {
        var store = new MemoryPreferenceStore();
        using (new Launch(store))
        {
            SceneryScreen.Mode.ChangeMode(mode);
        }
        AsBuilt();

        using var relaunch = new Launch(store);

        Assert.Equal(mode, PlayerPrefs.GetInt("_Mode", 0));
        Assert.Equal(
            [SnowTextures.Leaves, SnowTextures.Planks, SnowTextures.Fence, SnowTextures.Ground],
            [BeachMaterials.Leaves.mainTexture, BeachMaterials.Wood.mainTexture, BeachMaterials.Fence.mainTexture, BeachMaterials.Sand.mainTexture]);
        var sky = SceneryScreen.Mode.SnowSkyBox;
        Assert.Same(sky, RenderSettings.Current.skybox);
        Assert.Equal(sky.horizonColor, RenderSettings.Current.fogColor);
        Assert.True(SceneryScreen.Snowfall.activeSelf);
        AsBuilt();
    }

    // A new process: the shared materials wear what the beach built them with.
    private static void AsBuilt()
    {
        BeachMaterials.Leaves.mainTexture = BeachTextures.Leaves;
        BeachMaterials.Wood.mainTexture = BeachTextures.Wood;
        BeachMaterials.Fence.mainTexture = BeachTextures.FenceWood;
        BeachMaterials.Sand.mainTexture = BeachTextures.Sand;
    }
}
