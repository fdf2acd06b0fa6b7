using Tamberlin.Game.Run;

namespace Tamberlin.Game.Hazards;

/// <summary>
/// Hides a hazard's model once the runner has gone by it, as coins leave once passed: a devil at head
/// height, or a fire, would otherwise sweep on through the camera and fill the view. The model comes back when its
/// chunk, recycled, brings it round ahead again. It goes by the depth every runner runs at, so it works
/// with no runner too (the revive offer, where the path scrolls on).
/// </summary>
public sealed class HideOncePassed : Behaviour
{
    /// <summary>How far behind the runner's depth the hazard's centre must be to count as passed.</summary>
    public const float PassedBy = 0.5f;

    public SceneObject model = null!;

    protected override void LateUpdate()
    {
        var game = _GameManager.Instance;
        if (!EngineObject.Exists(game) || game._CheckPoint is null) return;
        bool passed = transform.position.Z < game._CheckPoint.position.Z - PassedBy;
        if (model.activeSelf == passed) model.SetActive(!passed);
    }
}
