/*
 * Checks how a popup closes: at once through DisablePopup, or through ReverseAnimationForPopu,
 * which plays the close clip and hides half a second later. The constructor builds a popup inside
 * a holder, since a flag decides which of the two is hidden. The tests step the engine in frames
 * of 0.125 s and read scale, alpha, size and active flags on the way. Sound is checked through a
 * recording audio backend.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Audio;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Tests.Screens.Popups;

public sealed class PopupAnimationControllerTests
{
    private readonly RecordingAudioBackend audio = new();
    private readonly AudioClip click = new("click", new float[800], 1000);
    private readonly GameEngine engine;
    private readonly SceneObject holder;
    private readonly SceneObject popup;
    private readonly RectTransform rect;

    public PopupAnimationControllerTests()
    {
        // The manager is static, so one left by another test would otherwise still be there in the
        // silent cases.
        _SoundManager.Instance = null!;
        engine = PopupFixture.NewEngine(audio: audio);
        holder = PopupFixture.Widget("Holder", PopupFixture.Canvas(), new Vector2(720f, 1280f));
        popup = PopupFixture.Widget("Popup", holder.transform, new Vector2(600f, 900f));
        rect = (RectTransform)popup.transform;
        // Moved and resized since it was built, as an opening animation or a layout would leave it.
        rect.offsetMin = new Vector2(-290f, -440f);
        // Leaves a size offset of (620, 910) and a centre off the anchors, so a close that resets
        // nothing fails.
        rect.offsetMax = new Vector2(330f, 470f);
    }

    /// <summary>
    /// A size is set only where the parent is hidden; the second and third rows have flags and
    /// still end at zero. Where flags meet, the later one wins: statistics with first privacy gives
    /// 520 by 418, both privacy flags give 520 by 788.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, Vector2> Closings => new()
    {
        // parent deactive, statistics, first privacy, second privacy -> size offset after closing
        { false, false, false, false, Vector2.Zero },
        { false, true, false, false, Vector2.Zero },
        { false, false, true, true, Vector2.Zero },
        { true, false, false, false, Vector2.Zero },
        { true, true, false, false, new Vector2(677f, 1129f) },
        { true, false, true, false, new Vector2(520f, 418f) },
        { true, false, false, true, new Vector2(520f, 788f) },
        { true, false, true, true, new Vector2(520f, 788f) },
        { true, true, true, false, new Vector2(520f, 418f) },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_resets_the_rectangle_and_hides_the_popup_or_its_parent(bool parentDeactive, bool stat, bool gdrp, bool gdrp1, Vector2 size)
    {
        var controller = popup.AddComponent<PopupAnimationController>();
        controller._parentDeactive = parentDeactive;
        controller.statPopup = stat;
        controller.GDRP = gdrp;
        controller.GDRP1 = gdrp1;

        // No engine step follows: the reset and the hiding must be done when the call returns.
        controller.DisablePopup();

        Assert.Equal(size, rect.sizeDelta);
        // The corners were zeroed before the size was set, so the popup sits centred on its anchors.
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.Equal(!parentDeactive, holder.activeSelf);
        // When the holder is hidden the popup keeps its own active flag, so activating the holder
        // is enough to show it again.
        Assert.Equal(parentDeactive, popup.activeSelf);
        Assert.False(popup.activeInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Close_clicks_plays_the_close_clip_and_hides_half_a_second_later(bool withSoundManager)
    {
        // Without a manager the popup must still close, only with no click heard.
        if (withSoundManager) AddSoundManager();
        var controller = PopupClips.AddCloseAnimation(popup);
        var group = popup.GetComponent<CanvasGroup>()!;
        engine.Advance(PopupFixture.Frame);

        controller.ReverseAnimationForPopu();
        engine.Advance(0.25f);

        Assert.True(popup.GetComponent<Animation>()!.IsPlaying(PopupAnimationController.CloseClip));
        // Halfway through the half second, the wide range shows that the clip is moving without
        // fixing its curve.
        Assert.InRange(popup.transform.localScale.X, 0.05f, 0.95f);
        Assert.InRange(group.alpha, 0.05f, 0.95f);
        Assert.Equal(withSoundManager, audio.Calls.Any(c => c.voice.clip == click));

        // 0.375 s after the click the popup still shows; the next frame makes 0.5 s and hides it.
        engine.Advance(0.125f);
        Assert.True(popup.activeSelf);
        engine.Advance(0.125f);
        Assert.False(popup.activeSelf);
        // Whole again for the next opening.
        Assert.Equal(Vector3.One, popup.transform.localScale);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void A_reopened_popup_shows_whole_and_closes_again()
    {
        var controller = PopupClips.AddCloseAnimation(popup);
        // Closing now hides the holder and sets the statistics size, which must still hold after
        // reopening.
        controller._parentDeactive = true;
        controller.statPopup = true;
        engine.Advance(PopupFixture.Frame);
        controller.ReverseAnimationForPopu();
        engine.Advance(1f);
        Assert.False(holder.activeSelf);

        holder.SetActive(true);
        engine.Advance(PopupFixture.Frame);
        Assert.Equal(Vector3.One, popup.transform.localScale);
        Assert.Equal(new Vector2(677f, 1129f), rect.sizeDelta);

        controller.ReverseAnimationForPopu();
        engine.Advance(0.375f);
        // Three quarters of the way through the second closing; a clip that did not play again
        // would leave the scale at 1.
        Assert.InRange(popup.transform.localScale.X, 0f, 0.5f);
        engine.Advance(0.125f);
        Assert.False(holder.activeSelf);
    }

    [Fact]
    public void A_second_click_while_closing_closes_once_and_keeps_the_open_pose()
    {
        var controller = PopupClips.AddCloseAnimation(popup);
        // A scale other than 1 tells the popup's own open pose from a plain reset to one.
        popup.transform.localScale = new Vector3(1.5f);
        engine.Advance(PopupFixture.Frame);

        controller.ReverseAnimationForPopu();
        engine.Advance(0.25f);
        // This click comes while the popup is shrunk, and that scale must not be taken for the
        // open pose. The hide is counted from here: at 0.375 s the popup still shows, at 0.5 s,
        // 0.75 s after the first click, it is gone.
        controller.ReverseAnimationForPopu();
        engine.Advance(0.375f);
        Assert.True(popup.activeSelf);
        engine.Advance(0.125f);

        Assert.False(popup.activeSelf);
        Assert.Equal(new Vector3(1.5f), popup.transform.localScale);
    }

    private void AddSoundManager()
    {
        var go = new SceneObject("Sound");
        var sound = go.AddComponent<_SoundManager>();
        sound._audioSource = go.AddComponent<AudioSource>();
        sound.BG_Source = go.AddComponent<AudioSource>();
        sound.TickAudioSource = go.AddComponent<AudioSource>();
        // The test looks for this same clip object among the recorded voices, so another sound
        // would not count.
        sound._buttonClickSound = click;
    }
}
