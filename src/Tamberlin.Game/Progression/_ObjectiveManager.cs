namespace Tamberlin.Game.Progression;

/// <summary>
/// The mission tracker. Pickups already report their per-run counts here; until the missions
/// exist there is no mission to complete, so a report changes nothing.
/// </summary>
public sealed class _ObjectiveManager : Behaviour
{
    public static _ObjectiveManager Instance = null!;

    protected override void Start() => Instance = this;

    /// <summary>Checks the current mission of kind <paramref name="key"/> against <paramref name="value"/>.</summary>
    public void IsObjectiveComplete(int value, string key)
    {
    }
}
