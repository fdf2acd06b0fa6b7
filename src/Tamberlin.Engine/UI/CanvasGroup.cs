namespace Tamberlin.Engine;

/// <summary>
/// Settings for a whole UI subtree. Groups on the object and its ancestors combine: their alphas
/// multiply, and any one that is not interactable (or does not block raycasts) turns that off
/// for everything below it. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: the buttons and sliders below do not react (and show their disabled tint).</summary>
    public bool interactable = true;

    /// <summary>Off: the pointer goes through the subtree as if it were not there.</summary>
    public bool blocksRaycasts = true;

    internal static bool AllowInteraction(Transform from)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.enabled && !g.destroyed && !g.interactable) return false;
            }
        }
        return true;
    }
}
