/*
 * Steps the renderer's fixture scene in an engine without a window and checks its motion, its
 * button and its layout. Load has to come first in each test, because objects are then looked up
 * through static members such as SceneObject.Find, Camera.main and GameEngine.Current.
 */
using System.Diagnostics;
using System.Numerics;
using Tamberlin.Desktop.Fixtures;
using Tamberlin.Engine;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.Fixtures;

/// <summary>The renderer's fixture scene stepped without a window, as the game's headless tests run scenes.</summary>
public sealed class RendererFixtureHeadlessTests(ITestOutputHelper output)
{
    private static GameEngine Load()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true });
        // The scene is loaded by name, so it has to be registered before LoadNow.
        RendererFixture.Register(engine);
        engine.Scenes.LoadNow(RendererFixture.SceneName);
        return engine;
    }

    [Fact]
    public void One_minute_of_game_time_runs_headless()
    {
        var engine = Load();
        var coin = SceneObject.Find("Coin 0")!;
        var before = coin.transform.rotation;
        var clock = Stopwatch.StartNew();
        // 3600 steps of 1/60 second make 60 seconds; the clock is compared to two decimals because
        // 1/60 has no exact float value.
        for (int i = 0; i < 3600; i++) engine.Step(1f / 60f);
        clock.Stop();
        output.WriteLine($"3600 frames of the renderer fixture: {clock.Elapsed.TotalMilliseconds:0} ms");

        Assert.Equal(60.0, engine.Clock.time, 2);
        Assert.NotEqual(before, coin.transform.rotation);
        var embers = engine.Presentation.ParticleSystems[0];
        Assert.True(embers.particleCount > 0, "the lamp keeps emitting");
        // Ground, box, ball and sixteen coins.
        Assert.Equal(19, engine.Presentation.Renderers.Count);
    }

    [Fact]
    public void The_button_answers_a_click_through_the_pointer_events()
    {
        var engine = Load();
        var speaker = SceneObject.Find("Press Me")!.GetComponent<AudioSource>()!;
        // The scene gets one frame before the click, so work done on its first step is over by
        // then.
        engine.Step(1f / 60f);
        var button = SceneObject.Find("Press Me")!.GetComponent<Button>()!;
        var label = SceneObject.Find("Canvas/Press Me/Label")!.GetComponent<Text>()!;
        var background = button.GetComponent<Image>()!;

        Assert.True(engine.Pointer.Click(button));
        Assert.Equal("Pressed!", label.text);
        Assert.Equal(FixturePressMe.PressedColor, background.color);
        Assert.True(speaker.isPlaying, "the chord starts");
        Assert.Equal(1, speaker.oneShotCount);
        // The same button works as a switch: the second click has to bring back the label and stop
        // the sound.
        Assert.True(engine.Pointer.Click(button));
        Assert.Equal("Press me", label.text);
        Assert.False(speaker.isPlaying, "the chord stops");
    }

    [Fact]
    public void The_ball_is_left_and_the_box_right_of_the_camera_view()
    {
        Load();
        var camera = Camera.main!;
        // Viewport x runs from 0 at the left to 1 at the right, so both ranges stay clear of the
        // middle at 0.5.
        Assert.InRange(camera.WorldToViewportPoint(SceneObject.Find("Red Box")!.transform.position).X, 0.55f, 0.95f);
        Assert.InRange(camera.WorldToViewportPoint(SceneObject.Find("Blue Ball")!.transform.position).X, 0.05f, 0.45f);
        Assert.Equal(RendererFixture.Bend, Assert.Single(SceneObjectsWith<WorldBend>()).sidewaysBend);
        // For unit vectors a dot product above 0.9 means less than about 26 degrees off +Z, so the
        // camera looks down the road and left and right are not swapped.
        Assert.True(Vector3.Dot(camera.transform.forward, Vector3.UnitZ) > 0.9f);
    }

    /// <summary>
    /// Collects from each root in turn, since a component search covers just the tree below the
    /// object it starts from.
    /// </summary>
    private static List<T> SceneObjectsWith<T>() where T : Behaviour
    {
        var list = new List<T>();
        foreach (var root in GameEngine.Current.Lifecycle.Roots) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }
}
