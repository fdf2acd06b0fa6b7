/*
 * Checks the Animation component, which plays named clips directly without a state machine. Most
 * tests hand Animated one or more clips, start one with Play or CrossFade, step the engine and
 * read the position the clip wrote. The Rise clip writes its own clip time as the height, so that
 * height tells which moment was sampled. Other tests cover automatic play on activation, unknown
 * names and clones made from a template.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class ClipAnimationTests
{
    // A clip that moves its object up by one unit per second of clip time.
    private static AnimationClipData Rise(string name, WrapMode wrap, float length = 1f, float offset = 0f) =>
        new(name, length, wrap, [""], (pose, t) => pose.SetPosition(0, new Vector3(offset, t, 0f)));

    private static Animation Animated(params AnimationClipData[] clips)
    {
        var go = new SceneObject("crocodile");
        var anim = go.AddComponent<Animation>();
        // Switched off so that each test decides when playback begins.
        anim.playAutomatically = false;
        anim.clips = clips;
        return anim;
    }

    /// <summary>
    /// At 1.5 s Once and ClampForever both show the end pose, but only ClampForever still counts as
    /// playing. At 1.25 s Loop has wrapped to 0.25, while PingPong is on its way back at 2 − 1.25 =
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, 1f, false)]
    [InlineData(WrapMode.ClampForever, 1.5f, 1f, true)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f, true)]
    public void Wrap_modes_decide_the_pose_past_the_end_and_whether_it_still_plays(WrapMode wrap, float seconds, float expectedY, bool playing)
    {
        var engine = EngineFixture.NewEngine();
        var anim = Animated(Rise("bite", wrap));
        Assert.True(anim.Play("bite"));
        engine.StepFrames(30);
        Assert.Equal(0.5f, anim.transform.localPosition.Y, 4);
        // Half a second has already been stepped, so only the remainder is added to reach the
        // total given in the row.
        engine.StepSeconds(seconds - 0.5f);
        Assert.Equal(expectedY, anim.transform.localPosition.Y, 3);
        Assert.Equal(playing, anim.isPlaying);
        Assert.Equal(playing, anim.IsPlaying("bite"));
    }

    [Fact]
    public void Play_restarts_a_clip_and_cuts_the_others()
    {
        var engine = EngineFixture.NewEngine();
        var anim = Animated(Rise("idle", WrapMode.Loop, 2f, offset: 5f), Rise("bite", WrapMode.Once));
        anim.Play("idle");
        engine.StepFrames(30);
        anim.Play("bite");
        Assert.False(anim.IsPlaying("idle"));
        engine.StepFrames(12);
        // Twelve frames is 0.2 s of the new clip. An x of 0 shows that nothing of idle's offset of
        // 5 is left in the pose.
        Assert.Equal(new Vector3(0f, 0.2f, 0f), anim.transform.localPosition);
        anim.Play("bite");
        // Playing the running clip again rewinds it and writes its first pose before any step.
        Assert.Equal(0f, anim.transform.localPosition.Y, 5);
    }

    [Fact]
    public void CrossFade_blends_into_the_clip_and_drops_the_old_one_when_faded_out()
    {
        var engine = EngineFixture.NewEngine();
        // Both clips hold a constant pose, at heights 0 and 2, so the height is simply twice the
        // incoming clip's weight.
        var idle = new AnimationClipData("idle", 1f, WrapMode.Loop, [""], (pose, _) => pose.SetPosition(0, Vector3.Zero));
        var bite = new AnimationClipData("biteHigh", 1f, WrapMode.Once, [""], (pose, _) => pose.SetPosition(0, new Vector3(0f, 2f, 0f)));
        var anim = Animated(idle, bite);
        anim.Play("idle");
        engine.StepFrames(10);

        anim.CrossFade("biteHigh", 0.2f);
        engine.StepFrames(6);
        // 0.1 s into a 0.2 s fade gives a weight of one half, hence height 1, and both clips count
        // as playing.
        Assert.Equal(1f, anim.transform.localPosition.Y, 3);
        Assert.True(anim.IsPlaying("idle"));
        Assert.True(anim.IsPlaying("biteHigh"));
        engine.StepFrames(6);
        Assert.Equal(2f, anim.transform.localPosition.Y, 4);
        Assert.False(anim.IsPlaying("idle"));
        Assert.True(anim.IsPlaying("biteHigh"));
        // The Once clip lasts 1 s and has already run for 0.2 s, so it ends here; its last pose
        // must stay on the object.
        engine.StepSeconds(1f);
        Assert.False(anim.isPlaying);
        Assert.Equal(2f, anim.transform.localPosition.Y, 4);
    }

    [Fact]
    public void A_default_clip_plays_on_each_activation_and_disabling_stops_it()
    {
        var engine = EngineFixture.NewEngine();
        var popup = new SceneObject("popup");
        // Made inactive first so the clip is in place before activation; assigning it afterwards
        // would leave the activation nothing to play.
        popup.SetActive(false);
        var anim = popup.AddComponent<Animation>();
        anim.clip = Rise("PopupOpen", WrapMode.Once, 0.5f);
        popup.SetActive(true);
        Assert.True(anim.IsPlaying("PopupOpen"));
        // 0.1 s into a 0.5 s clip, so it is disabling that stops playback and not the clip's own
        // end.
        engine.StepFrames(6);
        anim.enabled = false;
        Assert.False(anim.isPlaying);
        var held = anim.transform.localPosition;
        engine.StepFrames(6);
        Assert.Equal(held, anim.transform.localPosition);
    }

    [Fact]
    public void An_unknown_clip_is_reported_and_changes_nothing()
    {
        var engine = EngineFixture.NewEngine();
        var anim = Animated(Rise("alph", WrapMode.Once));
        using var log = new LogCapture();
        Assert.False(anim.Play("PopupClose"));
        anim.CrossFade("PopupClose", 0.2f);
        Assert.False(anim.isPlaying);
        // One line from Play and one from CrossFade: each failed call reports exactly once.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("\"PopupClose\"")));
    }

    [Fact]
    public void A_clone_plays_its_first_clip_without_allocating_and_rests_where_it_stood_at_that_first_play()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("crocodile");
        new SceneObject("Jaw", template.transform).transform.localPosition = new Vector3(0f, 1f, 0f);
        var anim = template.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clips = [new AnimationClipData("bite", 1f, WrapMode.Loop, ["Jaw"], (pose, t) => pose.MoveFromRest(0, new Vector3(t, 0f, 0f)))];

        var clone = EngineObject.Instantiate(template);
        engine.StepFrames(2);
        // Moved after it was made and before it first plays: the clip moves it from here.
        var jaw = clone.transform.Find("Jaw")!;
        // The clip adds its motion to the rest pose, so the final height tells when that pose was
        // taken: 3 means at first play, 1 would mean at cloning.
        jaw.localPosition = new Vector3(0f, 3f, 0f);
        var cloneAnim = clone.GetComponent<Animation>()!;
        // Cloning, lookups and two frames are already done, so the window holds the first Play and
        // 30 frames, including any binding of bones done then.
        long before = GC.GetAllocatedBytesForCurrentThread();
        cloneAnim.Play("bite");
        engine.StepFrames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0.5f, jaw.localPosition.X, 4);
        Assert.Equal(3f, jaw.localPosition.Y);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void A_clip_naming_a_part_the_clone_lacks_is_reported_when_it_first_plays_not_when_the_clone_is_made()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("look");
        var anim = template.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clips = [new AnimationClipData("showcase", 1f, WrapMode.Loop, ["Hitbox"], (pose, t) => pose.MoveFromRest(0, new Vector3(t, 0f, 0f)))];
        // Opened before the clone is made, so a report during cloning or the idle frames would be
        // caught by the empty check.
        using var log = new LogCapture();

        var clone = EngineObject.Instantiate(template);
        engine.StepFrames(2);
        Assert.Empty(log.Lines);

        clone.GetComponent<Animation>()!.Play("showcase");
        engine.StepFrames(5);
        // Five frames were played, yet a single line is expected: the missing part is not reported
        // again on each frame.
        Assert.Single(log.Lines, l => l.Contains("has no part \"Hitbox\""));
    }
}
