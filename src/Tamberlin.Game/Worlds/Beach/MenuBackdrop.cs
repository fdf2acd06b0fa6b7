using Tamberlin.Game.Run;

namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// The menu has no path (chunks exist only during a run), so a still piece of beach stands in for
/// it while no chunk is out, and steps aside as soon as the run's path is built.
/// </summary>
public sealed class MenuBackdrop : Behaviour
{
    public SceneObject? backdrop;

    protected override void LateUpdate()
    {
        if (backdrop is null) return;
        bool show = PathManager.get.activePaths.Count == 0;
        if (backdrop.activeSelf != show) backdrop.SetActive(show);
    }
}
