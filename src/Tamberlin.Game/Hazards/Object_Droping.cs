namespace Tamberlin.Game.Hazards;

/// <summary>
/// Drops a coconut or a rock as the player passes: the animator's "Yes" is held for four seconds.
/// Any entry schedules the reset, so an earlier entry's reset may end a later drop early.
/// </summary>
public class Object_Droping : Behaviour
{
    public const string DropParameter = "Yes";
    public const float DropSeconds = 4f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerGuard.PlayerTag)) SetDrop(true);
        Invoke(nameof(ResetObject), DropSeconds);
    }

    public void ResetObject() => SetDrop(false);

    private void SetDrop(bool on)
    {
        var animator = GetComponentInParent<Animator>();
        if (animator is null)
        {
            Log.Warning($"Drop trigger \"{name}\" has no animator on itself or above it");
            return;
        }
        animator.SetBool(DropParameter, on);
    }
}
