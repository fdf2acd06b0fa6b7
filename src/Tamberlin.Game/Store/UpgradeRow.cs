namespace Tamberlin.Game.Store;

/// <summary>The widgets of one upgrade on the store screen that change with a purchase.</summary>
[Serializable]
public sealed class UpgradeRow
{
    /// <summary>The level bar with its empty segments, punched when a level is bought.</summary>
    public Transform bar = null!;

    public Text duration = null!;

    /// <summary>The buy control with the price on it; at the top level it gives way to <see cref="topLevel"/>.</summary>
    public Button buy = null!;

    public Text price = null!;

    public SceneObject topLevel = null!;
}
