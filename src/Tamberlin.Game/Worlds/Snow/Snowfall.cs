using Tamberlin.Game.Run;

namespace Tamberlin.Game.Worlds.Snow;

/// <summary>
/// Keeps the snow around what the camera sees. The emitter rides ahead of the camera; the flakes
/// fall, and while a path is laid they also fly towards the camera at the path's speed, as the air
/// does for a runner who stands still while the world comes at him. The emitter's box is turned
/// with the flakes' heading and sized so that it always covers the same space in front of the camera.
/// </summary>
public sealed class Snowfall : Behaviour
{
    // Chunks scroll at 10 × the path speed units a second.
    private const float ScrollFactor = 10f;

    // Re-aim only when the path's speed has changed by more than this, units a second.
    private const float AimTolerance = 0.05f;

    public ParticleSystem flakes = null!;

    /// <summary>Units a second the flakes sink.</summary>
    public float fallSpeed = 2f;

    /// <summary>Centre of the snowy space, from the camera...</summary>
    public Vector3 viewOffset = new(0f, 2f, 26f);

    /// <summary>...and its size: wider than the sand either side, above the camera, out to the fog.</summary>
    public Vector3 viewSize = new(30f, 14f, 64f);

    /// <summary>Flakes per cubic unit of the emitter's box.</summary>
    public float density = 0.025f;

    [NonSerialized] private float aimedRun = -1f;

    protected override void OnEnable()
    {
        aimedRun = -1f;
        Follow();
        // The snow is already falling when the scenery turns to snow, not starting from an empty sky.
        flakes.Emit((int)(flakes.emissionRate * flakes.startLifetime.Lerp(0.5f)));
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var camera = Camera.main;
        if (camera is not null) transform.position = camera.transform.position + viewOffset;
        float run = RunSpeed();
        if (MathF.Abs(run - aimedRun) > AimTolerance) Aim(run);
    }

    // In the menu, the countdown and a pause the path stands still and the snow only falls.
    private static float RunSpeed() =>
        EngineObject.Exists(PathManager.get) && PathManager.get.activePaths.Count > 0 ? PathManager.get.speed * ScrollFactor : 0f;

    private void Aim(float run)
    {
        aimedRun = run;
        // The box emits along its own +z: turn it about x so +z points along (0, -fall, -run).
        float angle = MathF.Atan2(fallSpeed, -run);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        float cos = MathF.Abs(MathF.Cos(angle)), sin = MathF.Abs(MathF.Sin(angle));
        var box = new Vector3(viewSize.X, viewSize.Y * cos + viewSize.Z * sin, viewSize.Y * sin + viewSize.Z * cos);
        flakes.shapeBoxSize = box;
        float speed = MathF.Sqrt(fallSpeed * fallSpeed + run * run);
        flakes.startSpeed = new MinMax(speed * 0.85f, speed * 1.1f);
        flakes.emissionRate = density * box.X * box.Y * box.Z / flakes.startLifetime.Lerp(0.5f);
    }
}
