using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Player;

/// <summary>
/// Turns one-finger vertical strokes into jumps (up) and slides (down). Sideways comes from the tilt,
/// so sideways strokes do nothing. A stroke is judged on every frame it moves, against where it began.
/// </summary>
public sealed class SwipeInput : Behaviour
{
    /// <summary>A stroke counts only while less than this many seconds have passed since touch-down.</summary>
    public float _MaxTime;

    /// <summary>A stroke counts only once it is longer than this, in screen pixels.</summary>
    public float _MinSwipeDist;

    private float startTime;
    private float endTime;
    private Vector3 startPos;
    private Vector3 endPos;
    private float swipeDistance;
    private float swipeTime;
    private PlayerMovement player = null!;

    protected override void Start() => player = GetComponent<PlayerMovement>()!;

    protected override void Update() => InputFromUser();

    private void InputFromUser()
    {
        if (Input.touchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
        {
            startTime = Time.time;
            startPos = new Vector3(touch.position, 0f);
            return;
        }
        if (touch.phase != TouchPhase.Moved) return;

        endTime = Time.time;
        endPos = new Vector3(touch.position, 0f);
        var d = endPos - startPos;
        swipeDistance = d.Length();
        swipeTime = endTime - startTime;
        if (swipeTime >= _MaxTime || swipeDistance <= _MinSwipeDist) return;
        if (MathF.Abs(d.X) >= MathF.Abs(d.Y)) return;
        if (d.Y > 0f)
        {
            player.Jump();
            // The stroke has its own jump sound, heard even when the jump gate turns the jump away.
            _SoundManager.Instance.JumpSound();
        }
        else
        {
            player.Slide();
        }
    }
}
