using Tamberlin.Game.Audio;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Player;

/// <summary>
/// Moves the player's body: the world scrolls past, so the body only steers sideways by the tilt
/// inside a narrow band and settles at its running (or flying) height. Jump and slide are animator
/// flags that short delayed calls clear again.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    private const float BandHalfWidth = 0.85f;
    private const float SteeringGain = 3.5f;
    private const float RunningHeight = -9.0004f;
    private const float FlyingHeight = -6.0004f;
    private const float BodyDepth = -3.2f;
    private const float SettlingSpeed = 5f;
    private const float JumpTime = 0.2f;
    private const float SlideTime = 0.1f;
    private const float DiePulse = 0.3f;
    private const string WallTag = "Wall";

    private Vector3 newPos;

    /// <summary>Where the camera goes while flying.</summary>
    public SceneObject cemarUpperPoint = null!;

    /// <summary>Where the camera goes while running.</summary>
    public SceneObject cameraDownPoint = null!;

    public Camera camera = null!;

    /// <summary>The balloon flight is on.</summary>
    public bool isFlying;

    public Animator playerAnimations = null!;

    // Touching a wall: the tilt would push the body through it, so steering waits.
    private bool isTriger;

    private bool isNextJump = true;

    protected override void Awake()
    {
        playerAnimations = GetComponent<Animator>()!;
        cemarUpperPoint = SceneObject.Find("CameraUpperPoint")!;
        cameraDownPoint = SceneObject.Find("CameraDefaultpoint")!;
        camera = Camera.main!;
    }

    // Every time the body comes back (a clone, the end of a countdown) it shows the hit pose briefly.
    protected override void OnEnable()
    {
        playerAnimations.SetBool("Die", true);
        Invoke(nameof(Reset), DiePulse);
    }

    public void Reset() => playerAnimations.SetBool("Die", false);

    protected override void Update()
    {
        if (!isTriger) Steer();
        Settle();
    }

    // The clamp comes first, so the body may end a frame outside the band by that frame's step.
    private void Steer()
    {
        var position = transform.position;
        position.X = Math.Clamp(position.X, -BandHalfWidth, BandHalfWidth);
        transform.position = position;
        newPos = new Vector3(VectorMath.Normalized(Input.acceleration).X * SteeringGain, 0f, 0f);
        transform.Translate(newPos * Time.deltaTime);
    }

    // The target keeps the body's own x, so settling never fights the steering.
    private void Settle()
    {
        if (_GameManager.Instance.isPlayerDead) return;
        float step = SettlingSpeed * Time.deltaTime;
        var position = transform.position;
        float height = isFlying ? FlyingHeight : RunningHeight;
        var cameraTarget = isFlying ? cemarUpperPoint : cameraDownPoint;
        transform.position = VectorMath.MoveTowards(position, new Vector3(position.X, height, BodyDepth), step);
        camera.transform.position = VectorMath.MoveTowards(camera.transform.position, cameraTarget.transform.position, step);
    }

    public void Jump()
    {
        if (!isNextJump) return;
        _SoundManager.Instance.JumpSound();
        playerAnimations.SetBool("Jump", true);
        Invoke(nameof(ResetJump), JumpTime);
        isNextJump = false;
    }

    public void ResetJump()
    {
        playerAnimations.SetBool("Jump", false);
        isNextJump = true;
    }

    // No gate: every swipe restarts the slide, and the first reset already ends it.
    public void Slide()
    {
        _SoundManager.Instance.SlideSound();
        playerAnimations.SetBool("Slide", true);
        Invoke(nameof(ResetSlide), SlideTime);
    }

    public void ResetSlide() => playerAnimations.SetBool("Slide", false);

    public void OnFlyingClicked() => isFlying = !isFlying;

    protected override void OnCollisionEnter(Collider other) => isTriger = other.CompareTag(WallTag);

    protected override void OnCollisionExit(Collider other)
    {
        if (other.CompareTag(WallTag)) isTriger = false;
    }
}
