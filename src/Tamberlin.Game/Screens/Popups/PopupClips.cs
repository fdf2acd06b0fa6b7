namespace Tamberlin.Game.Screens.Popups;

/// <summary>
/// The popups' closing clip "PopupClose": the popup shrinks into its pivot and fades out, slowly at
/// first. Built once and shared by every popup.
/// </summary>
internal static class PopupClips
{
    public const float CloseTime = 0.4f;

    private static readonly string[] Root = [""];
    private static readonly Lazy<AnimationClipData> close = new(() =>
        new AnimationClipData(PopupAnimationController.CloseClip, CloseTime, WrapMode.Once, Root, ClosePose));

    public static AnimationClipData Close => close.Value;

    /// <summary>
    /// Gives a popup its closing: the clip on an Animation that waits to be asked, a canvas group
    /// for the fade, and the controller whose <see cref="PopupAnimationController.ReverseAnimationForPopu"/>
    /// the close control binds to.
    /// </summary>
    public static PopupAnimationController AddCloseAnimation(SceneObject popup)
    {
        var animation = popup.GetComponent<Animation>() ?? popup.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(Close);
        if (popup.GetComponent<CanvasGroup>() is null) popup.AddComponent<CanvasGroup>();
        return popup.GetComponent<PopupAnimationController>() ?? popup.AddComponent<PopupAnimationController>();
    }

    private static void ClosePose(PoseWriter pose, float time)
    {
        float shut = Easing.Evaluate(Ease.InQuad, time / CloseTime);
        pose.ScaleFromRest(0, new Vector3(1f - shut));
        // The fade is outside the blended pose; a popup only ever plays this one clip.
        if (pose.root.gameObject.GetComponent<CanvasGroup>() is { } group) group.alpha = 1f - shut;
    }
}
