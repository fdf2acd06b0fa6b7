namespace Tamberlin.Game.Player;

/// <summary>
/// A second body controller, for a player moved by a character controller instead of a rigid body:
/// sideways by the raw tilt, down by its own gravity, with the same jump and slide animator flags as
/// <see cref="PlayerMovement"/> and a forward-speed value with a booster maximum. The run itself
/// steers with <see cref="PlayerMovement"/>; nothing in the game calls this one.
/// </summary>
public sealed class _PlayerMovement : Behaviour
{
    private const float TiltGain = 0.5f;
    private const float FlagTime = 0.2f;
    private const float GrowthPerSecond = 1f / 50f;
    private const float ResetForwardSpeed = 40f;
    private const float ResetJumpSpeed = 1000f;

    public float forwardSpeed;
    public float jumpSpeed;

    /// <summary>Downward acceleration, units per second squared.</summary>
    public float gravity;

    private readonly float maxSpeedWithoutBooster = 25f;
    private readonly float maxSpeedWithBooster = 35f;
    private CharacterController controller = null!;
    private Vector3 moveDirection;

    // Kept apart from the tilt, which is rebuilt every frame.
    private float verticalSpeed;
    private Animator animator = null!;

    protected override void Awake()
    {
        animator = GetComponent<Animator>()!;
        controller = GetComponent<CharacterController>()!;
    }

    protected override void Update() => Movement();

    // The vertical speed is carried from frame to frame, so a jump rises and a fall gathers speed;
    // landing takes the downward speed away again.
    private void Movement()
    {
        ForWordMovement();
        verticalSpeed -= gravity * Time.deltaTime;
        moveDirection.Y += verticalSpeed;
        controller.Move(moveDirection * Time.deltaTime);
        if (controller.isGrounded && verticalSpeed < 0f) verticalSpeed = 0f;
    }

    // The raw tilt, not normalised: a harder tilt steers faster.
    private void ForWordMovement() =>
        moveDirection = transform.TransformDirection(new Vector3(Input.acceleration.X * TiltGain, 0f, 0f));

    /// <summary>Grows the forward speed by 2 % of itself per second until it passes the unboosted ceiling.</summary>
    public void InceaseSpeedWithTime()
    {
        if (forwardSpeed <= maxSpeedWithoutBooster) forwardSpeed += forwardSpeed * GrowthPerSecond * Time.deltaTime;
    }

    public void Slide()
    {
        animator.SetBool("Slide", true);
        Invoke(nameof(ResetSlide), FlagTime);
    }

    public void ResetSlide() => animator.SetBool("Slide", false);

    public void Jump()
    {
        verticalSpeed = jumpSpeed;
        animator.SetBool("Jump", true);
        Invoke(nameof(JumpReset), FlagTime);
    }

    public void JumpReset() => animator.SetBool("Jump", false);

    public void Reset()
    {
        forwardSpeed = ResetForwardSpeed;
        jumpSpeed = ResetJumpSpeed;
        transform.rotation = Quaternion.Identity;
    }

    public void SpeedUp() => forwardSpeed = maxSpeedWithBooster;

    /// <summary>Half the boosted speed, whatever the speed was before the boost.</summary>
    public void NormalSpeed() => forwardSpeed = maxSpeedWithBooster * 0.5f;
}
