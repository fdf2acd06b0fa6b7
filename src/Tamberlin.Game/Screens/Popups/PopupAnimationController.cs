using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Screens.Popups;

/// <summary>
/// Closes a popup with its "PopupClose" clip, then hides it (or its parent) and puts its rectangle
/// back the way the next opening expects. The close control binds to <see cref="ReverseAnimationForPopu"/>.
/// </summary>
public sealed class PopupAnimationController : Behaviour
{
    public const string CloseClip = "PopupClose";
    public const float CloseDelay = 0.5f;

    public static readonly Vector2 StatsSize = new(677f, 1129f);
    public static readonly Vector2 PrivacySize = new(520f, 418f);
    public static readonly Vector2 PrivacyDetailsSize = new(520f, 788f);

    public bool _parentDeactive;
    public bool statPopup;
    public bool GDRP;
    public bool GDRP1;

    [NonSerialized] private bool closing;
    [NonSerialized] private Vector3 openScale;
    [NonSerialized] private float openAlpha;

    public void ReverseAnimationForPopu()
    {
        if (EngineObject.Exists(_SoundManager.Instance)) _SoundManager.Instance.Play_ButtonClick_Sound();
        // A second click while closing restarts the close; the pose to come back to is the one before the first.
        if (!closing) RememberOpenPose();
        closing = true;
        var animation = GetComponent<Animation>();
        if (animation is null) Log.Warning($"Popup \"{name}\" has no Animation for its \"{CloseClip}\" clip; it closes without it");
        else animation.Play(CloseClip);
        CancelInvoke(nameof(DisablePopup));
        Invoke(nameof(DisablePopup), CloseDelay);
    }

    public void DisablePopup()
    {
        var rect = (RectTransform)transform;
        if (!_parentDeactive)
        {
            gameObject.SetActive(false);
            if (statPopup) rect.sizeDelta = Vector2.Zero;
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
        }
        else
        {
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
            if (statPopup) rect.sizeDelta = StatsSize;
            if (GDRP) rect.sizeDelta = PrivacySize;
            if (GDRP1) rect.sizeDelta = PrivacyDetailsSize;
            transform.parent?.gameObject.SetActive(false);
        }
        if (!closing) return;
        closing = false;
        RestoreOpenPose();
    }

    // The close clip leaves the popup shrunk and faded; the next opening must find it whole.
    private void RememberOpenPose()
    {
        openScale = transform.localScale;
        openAlpha = GetComponent<CanvasGroup>() is { } group ? group.alpha : 1f;
    }

    private void RestoreOpenPose()
    {
        transform.localScale = openScale;
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = openAlpha;
    }
}
