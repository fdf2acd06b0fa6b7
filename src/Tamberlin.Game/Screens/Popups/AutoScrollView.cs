namespace Tamberlin.Game.Screens.Popups;

/// <summary>Settings a scroll view carries in the scenes; it scrolls nothing by itself.</summary>
public sealed class AutoScrollView : Behaviour
{
    public SceneObject? _bar;
    public float startValue;
    public float endValue = 1f;
}
