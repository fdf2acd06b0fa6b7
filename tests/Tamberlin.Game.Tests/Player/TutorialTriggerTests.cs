/*
 * Checks which hint each marker tag brings up, how long it stays and what is stored, in a small
 * hand-built scene instead of the main level. Build wires three hidden hints into a
 * TutorialManager and parks a runner; Pass then lays a marker, moves a body into it and steps the
 * engine. The tests read the outcome from Shown and from the "Tutorial" preference.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Player;

namespace Tamberlin.Game.Tests.Player;

public sealed class TutorialTriggerTests
{
    private const string TiltMarker = "Untagged";

    private sealed class Stretch
    {
        public GameEngine Engine = null!;
        public SceneObject Up = null!, Down = null!, Tilt = null!, Runner = null!;
        /// <summary>
        /// Markers lie at 10, 20, 30 and so on; each is 1 deep, so a body placed in one does not
        /// touch the next.
        /// </summary>
        private float nextZ = 10f;

        /// <summary>
        /// Listed in the fixed order up, down, tilt, whichever came first; empty when no hint is
        /// active.
        /// </summary>
        public string Shown => string.Join(",", new[] { (Up, "up"), (Down, "down"), (Tilt, "tilt") }.Where(h => h.Item1.activeSelf).Select(h => h.Item2));

        /// <summary>A marker ahead of the last one; <paramref name="runner"/> is moved into it and the physics gets two frames to see it.</summary>
        public void Pass(string tag, SceneObject? runner = null)
        {
            var marker = new SceneObject($"Marker {tag}") { tag = tag };
            marker.transform.position = new Vector3(0f, 0f, nextZ);
            var box = marker.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4f, 4f, 1f);
            marker.AddComponent<_Utility>();
            (runner ?? Runner).transform.position = marker.transform.position;
            nextZ += 10f;
            Engine.StepFrames(2);
        }
    }

    private static Stretch Build()
    {
        var stretch = new Stretch { Engine = GameFixture.NewEngine() };
        var canvas = UiObject.CreateCanvas("Hud");
        stretch.Up = Hint("Up", withImage: true);
        stretch.Down = Hint("Down", withImage: true);
        stretch.Tilt = Hint("Tilt", withImage: false);
        var tutorial = new SceneObject("Tutorial").AddComponent<TutorialManager>();
        tutorial.upArrow = stretch.Up.GetComponent<Image>();
        tutorial.DownArrow = stretch.Down.GetComponent<Image>();
        tutorial.LeftRight = stretch.Tilt;
        stretch.Runner = Body("Player");
        // One frame passes before any marker exists, with the runner at z -50, well short of the
        // first marker at 10.
        stretch.Engine.Step(GameFixture.Frame);
        return stretch;

        SceneObject Hint(string name, bool withImage)
        {
            var hint = UiObject.Create(name, canvas.transform);
            if (withImage) hint.AddComponent<Image>();
            hint.SetActive(false);
            return hint;
        }
    }

    private static SceneObject Body(string tag)
    {
        var body = new SceneObject($"Body {tag}") { tag = tag };
        body.transform.position = new Vector3(0f, 0f, -50f);
        // Without gravity the body stays where Pass puts it while frames go by.
        body.AddComponent<Rigidbody>().useGravity = false;
        var box = body.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.7f, 1.6f, 0.6f);
        return body;
    }

    [Theory]
    [InlineData("Jump", "up", 0)]
    [InlineData("Slide", "down", 0)]
    [InlineData(TiltMarker, "tilt", 0)]
    [InlineData("Boundary", "tilt", 0)]
    [InlineData("5", "down", 1)]
    public void A_marker_shows_the_hint_its_tag_names_for_2_s_and_only_5_ends_the_tutorial(string tag, string hint, int storedFlag)
    {
        var stretch = Build();

        stretch.Pass(tag);

        Assert.Equal(hint, stretch.Shown);
        // The fallback of -1 tells a missing key from a stored 0, so the 0 cases also need the key
        // to have been written.
        Assert.Equal(storedFlag, PlayerPrefs.GetInt("Tutorial", -1));
        // With the two frames of Pass this makes 112, and 122 after the next step: 1.87 s and 2.03
        // s at 60 frames a second, either side of the 2 s.
        stretch.Engine.StepFrames(110);
        Assert.Equal(hint, stretch.Shown);
        stretch.Engine.StepFrames(10);
        Assert.Equal("", stretch.Shown);
    }

    [Fact]
    public void After_the_5_marker_no_marker_shows_a_hint_and_the_hiding_due_from_an_earlier_one_takes_the_last_with_it()
    {
        var stretch = Build();
        stretch.Pass("Jump");
        stretch.Engine.StepFrames(60);
        stretch.Pass("5");
        Assert.Equal("up,down", stretch.Shown);

        stretch.Pass("Slide");
        stretch.Pass(TiltMarker);
        // The tilt marker is the telling one: the down hint already shows, so a working Slide
        // marker would not change the text.
        Assert.Equal("up,down", stretch.Shown);
        // The jump hint's own hiding, 2 s after it, takes the slide hint of the 5 marker with it.
        stretch.Engine.StepFrames(60);
        // By now 128 frames have passed since the jump marker but only 66 since the 5 marker, so
        // the slide hint goes well before its own 2 s are up.
        Assert.Equal("", stretch.Shown);
        Assert.Equal(1, PlayerPrefs.GetInt("Tutorial"));
    }

    [Fact]
    public void Only_the_player_sets_a_marker_off()
    {
        var stretch = Build();
        var coconut = Body("coconut");

        // The runner stays parked at -50, so the coconut is the only body that enters these
        // markers.
        stretch.Pass("5", coconut);
        stretch.Pass("Jump", coconut);

        Assert.Equal("", stretch.Shown);
        Assert.Equal(0, PlayerPrefs.GetInt("Tutorial", -1));
    }
}
