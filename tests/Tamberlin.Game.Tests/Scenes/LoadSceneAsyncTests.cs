using Tamberlin.Engine;
using Tamberlin.Game.Scenes;

namespace Tamberlin.Game.Tests.Scenes;

/// <summary>The loading bar on its own: a slider and the loader in a bare scene, with a stand-in game scene that notes when it is built.</summary>
public sealed class LoadSceneAsyncTests
{
    private const string BarScene = "Bar";

    private sealed class Fixture
    {
        public Fixture(float start, float max)
        {
            Engine = GameFixture.NewEngine();
            Engine.Scenes.Register(BarScene, _ =>
            {
                var canvas = UiObject.CreateCanvas("Canvas");
                Bar = UiObject.Create("Bar", canvas.transform).AddComponent<Slider>();
                Bar.maxValue = max;
                Bar.value = start;
                Loader = new SceneObject("Loader").AddComponent<LoadSceneAsync>();
                Loader.slider = Bar;
            });
            Engine.Scenes.Register(MainLevelScene.Name, _ => LoadedAt ??= Engine.Clock.time);
            Engine.Scenes.LoadNow(BarScene);
        }

        public GameEngine Engine { get; }

        public Slider Bar { get; private set; } = null!;

        public LoadSceneAsync Loader { get; private set; } = null!;

        /// <summary>Game time at which the game scene was built, if it was.</summary>
        public double? LoadedAt { get; private set; }

        public void StepSeconds(float seconds) => Engine.StepFrames((int)MathF.Round(seconds * 60f));
    }

    [Theory]
    [InlineData(0f, 1f, 7f)] // 4 s to fill, 3 s full
    [InlineData(0.5f, 1f, 5f)]
    [InlineData(1f, 1f, 3f)] // full in the scene: the wait is scheduled on the first frame
    [InlineData(1f, 4f, 3f)] // a longer range still counts as full at 1
    [InlineData(0f, 0.5f, 5f)] // a range that ends below 1 is full at its end, rather than never
    public void The_game_scene_is_loaded_three_seconds_after_the_bar_is_full(float start, float max, float expected)
    {
        var scene = new Fixture(start, max);
        scene.StepSeconds(expected - 0.1f);
        Assert.Null(scene.LoadedAt);
        Assert.True(EngineObject.Exists(scene.Loader));

        scene.StepSeconds(0.25f);
        Assert.NotNull(scene.LoadedAt);
        // The load takes effect a few frames after it is asked for.
        Assert.InRange(scene.LoadedAt!.Value, expected, expected + 0.12);
        Assert.Equal(MainLevelScene.Name, scene.Engine.Scenes.active.name);
        Assert.False(EngineObject.Exists(scene.Loader), "the loader outlived its scene");
        Assert.False(EngineObject.Exists(scene.Bar), "the bar outlived its scene");
    }

    [Fact]
    public void At_time_scale_0_neither_the_bar_nor_the_wait_after_it_moves_on()
    {
        var scene = new Fixture(0f, 1f);
        scene.StepSeconds(1f);
        float reached = scene.Bar.value;
        Assert.InRange(reached, 0.24f, 0.26f);

        Time.timeScale = 0f;
        scene.StepSeconds(10f);
        Assert.Equal(reached, scene.Bar.value);

        Time.timeScale = 1f;
        scene.StepSeconds(3.1f);
        Assert.Equal(1f, scene.Bar.value);
        Assert.False(scene.Loader.check);
        Time.timeScale = 0f;
        scene.StepSeconds(10f);
        Assert.Null(scene.LoadedAt);

        Time.timeScale = 1f;
        scene.StepSeconds(3.2f);
        Assert.NotNull(scene.LoadedAt);
    }
}
