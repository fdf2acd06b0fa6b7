namespace Tamberlin.Game.Run;

/// <summary>
/// Clones of the chunks' coin patterns and power-ups, kept for the next time their chunk comes round
/// instead of being destroyed and cloned afresh at every recycle. A clone handed out again is put
/// back as its template is: every part where the template has it and shown as the template shows
/// it, so collected coins are back and the magnet's pull is undone.
/// </summary>
internal sealed class PatternPool
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> idle = [];
    private readonly Dictionary<SceneObject, SceneObject> templateOf = [];

    /// <summary>A clone of <paramref name="template"/>, inactive and without a parent, as the template is.</summary>
    public SceneObject Rent(SceneObject template)
    {
        if (idle.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var clone = stack.Pop();
                if (!EngineObject.Exists(clone))
                {
                    templateOf.Remove(clone);
                    continue;
                }
                Restore(clone.transform, template.transform);
                return clone;
            }
        }
        var fresh = EngineObject.Instantiate(template);
        templateOf[fresh] = template;
        return fresh;
    }

    /// <summary>One idle clone of each template, made while the scene starts rather than at a recycle mid-run.</summary>
    public void Prewarm(IEnumerable<SceneObject> templates)
    {
        foreach (var template in templates) Prewarm(template, 1);
    }

    /// <summary>Idle clones of <paramref name="template"/> until there are <paramref name="count"/>.</summary>
    public void Prewarm(SceneObject template, int count)
    {
        int have = idle.TryGetValue(template, out var stack) ? stack.Count : 0;
        for (; have < count; have++)
        {
            var clone = EngineObject.Instantiate(template);
            templateOf[clone] = template;
            Return(clone);
        }
    }

    /// <summary>Takes a clone back; one this pool did not hand out is destroyed as before, and one destroyed while out is forgotten.</summary>
    public void Return(SceneObject? clone)
    {
        if (clone is null) return;
        if (!EngineObject.Exists(clone))
        {
            templateOf.Remove(clone);
            return;
        }
        if (!templateOf.TryGetValue(clone, out var template))
        {
            EngineObject.Destroy(clone);
            return;
        }
        clone.SetActive(false);
        clone.transform.SetParent(null, false);
        if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<SceneObject>();
        stack.Push(clone);
    }

    // Both trees have the same shape: a clone's parts are copies of the template's, in order.
    private static void Restore(Transform clone, Transform template)
    {
        clone.localPosition = template.localPosition;
        clone.localRotation = template.localRotation;
        clone.localScale = template.localScale;
        int count = Math.Min(clone.childCount, template.childCount);
        for (int i = 0; i < count; i++)
        {
            var part = clone.GetChild(i);
            var model = template.GetChild(i);
            Restore(part, model);
            if (part.gameObject.activeSelf != model.gameObject.activeSelf) part.gameObject.SetActive(model.gameObject.activeSelf);
        }
        clone.gameObject.SetActive(template.gameObject.activeSelf);
    }
}
