using Tamberlin.Game.Run;

namespace Tamberlin.Game.Pickups;

/// <summary>
/// On every coin: spins it at a speed that flickers from frame to frame, hides it once it is
/// behind the camera, and pulls it towards the player while the magnet is on.
/// </summary>
public sealed class RotateScript : Behaviour
{
    private const int MinSpin = 100;
    private const int MaxSpinExclusive = 600;
    private const float MagnetReach = 10f;
    private const float MagnetPull = 20f;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        // Out of sight for good; the rest of the step still runs this frame.
        if (camera is not null && transform.position.Z < camera.transform.position.Z) gameObject.SetActive(false);
        transform.Rotate(0f, 0f, Time.deltaTime * GameRandom.Range(MinSpin, MaxSpinExclusive));
        CheckMagnetIsEnable();
    }

    /// <summary>Within reach of the player's coin picker, the coin flies straight to it without overshooting.</summary>
    public void CheckMagnetIsEnable()
    {
        var game = _GameManager.Instance;
        if (!game.isMagnetPick || !EngineObject.Exists(game.coinsPicker)) return;
        var target = game.coinsPicker!.transform.position;
        var position = transform.position;
        if (Vector3.Distance(position, target) < MagnetReach)
        {
            transform.position = VectorMath.MoveTowards(position, target, MagnetPull * Time.deltaTime);
        }
    }
}
