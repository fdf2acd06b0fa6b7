/*
 * Takes an animated popup through open, close and reopen by stepping an engine in fixed amounts of
 * time. Popup builds the object, Closer starts the closing clip and schedules the deactivation,
 * and the test reads scale and playing state between steps.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

/// <summary>A popup that opens by its default clip and closes by a named clip and a delayed deactivation.</summary>
public sealed class PopupAnimationTests
{
    private sealed class Closer : Behaviour
    {
        public void Close()
        {
            GetComponent<Animation>()!.Play("PopupClose");
            Invoke(nameof(DisablePopup), 0.5f);
        }

        public void DisablePopup() => gameObject.SetActive(false);
    }

    /// <summary>
    /// Scales linearly over the clip: PopupClose, from 1 to 0 in 0.5 s, gives 1 + (0 - 1) * 0.25 /
    /// 0.5 = 0.5 at 0.25 s. The length is a divisor, so it must not be zero.
    /// </summary>
    private static AnimationClipData Scale(string name, float length, float from, float to) =>
        new(name, length, WrapMode.Once, [""], (pose, t) => pose.SetScale(0, new Vector3(from + (to - from) * t / length)));

    private static Closer Popup()
    {
        var popup = new SceneObject("stats popup");
        // Kept inactive until both clips are in place, because becoming active is what starts the
        // default clip.
        popup.SetActive(false);
        var anim = popup.AddComponent<Animation>();
        anim.clip = Scale("PopupOpen", 0.25f, 0f, 1f);
        anim.AddClip(Scale("PopupClose", 0.5f, 1f, 0f));
        var closer = popup.AddComponent<Closer>();
        popup.SetActive(true);
        return closer;
    }

    [Fact]
    public void Closing_plays_the_named_clip_then_hides_the_popup_and_reopening_plays_the_opening_again()
    {
        var engine = EngineFixture.NewEngine();
        var closer = Popup();
        var anim = closer.GetComponent<Animation>()!;
        engine.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, closer.transform.localScale);
        Assert.False(anim.isPlaying);

        closer.Close();
        Assert.False(anim.IsPlaying("PopupOpen"));
        engine.StepSeconds(0.25f);
        Assert.Equal(0.5f, closer.transform.localScale.X, 2);
        // The steps since Close now add up to 0.55 s, just past the 0.5 s delay, so DisablePopup
        // has run.
        engine.StepSeconds(0.3f);
        Assert.False(closer.gameObject.activeSelf);
        Assert.False(anim.isPlaying);
        Assert.InRange(closer.transform.localScale.X, 0f, 0.05f);

        closer.gameObject.SetActive(true);
        Assert.True(anim.IsPlaying("PopupOpen"));
        Assert.Equal(0f, closer.transform.localScale.X, 5);
        engine.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, closer.transform.localScale);
    }
}
