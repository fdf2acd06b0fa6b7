/*
 * Clones an object tree in two passes that share one map from originals to copies. CopyTree first
 * builds the objects with bare components and fills the map; CopyFields then sets the component
 * fields, so a field may refer to an object that stands later in the tree. The root is then
 * parented and placed and, unless its parent is a template, handed to the engine's lifecycle. Only
 * the per-type field lists outlive a call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

// [Serializable] and [NonSerialized] mark what a clone copies, as in the scene format they stand for.
#pragma warning disable SYSLIB0050

namespace Tamberlin.Engine;

/// <summary>
/// Deep copy of an object tree. Fields that point inside the original point into the copy; assets
/// and outside objects stay shared. Arrays, lists and [Serializable] classes are copied; other
/// reference-typed state keeps the new component's own initial value, as if never set.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// Given a component or transform, this copies its whole object and returns the matching part
    /// of the copy. A null position or rotation keeps the original's placement.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        var source = original switch
        {
            SceneObject go => go,
            Behaviour c => c.gameObject,
            Transform t => t.gameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be cloned", nameof(original)),
        };
        if (source.destroyed) throw new ArgumentException($"\"{source.name}\" was destroyed and cannot be cloned", nameof(original));

        // Keyed by identity, because two separate instances that compare equal must each get their
        // own copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<(Behaviour from, Behaviour to)>();
        var root = CopyTree(source, map, components);
        foreach (var (from, to) in components) CopyFields(from, to, map);

        var lifecycle = GameEngine.Current.Lifecycle;
        if (parent is not null) root.transform.SetParent(parent, false);
        if (position is { } p) root.transform.position = p;
        if (rotation is { } r) root.transform.rotation = r;
        bool intoTemplate = parent?.gameObject.isTemplate ?? false;
        // Under a template parent the flags are left alone and no lifecycle call is made here.
        // Otherwise the whole tree is cleared before activation is refreshed, since code such as
        // AudioSource.CanPlay refuses to run on a template.
        if (!intoTemplate)
        {
            ClearTemplate(root);
            lifecycle.ReserveRoom(root);
            if (parent is null) lifecycle.AddRoot(root);
            lifecycle.RefreshActivation(root);
        }

        return original switch
        {
            SceneObject => (T)(object)root,
            Transform => (T)(object)root.transform,
            _ => (T)map[original],
        };
    }

    private static SceneObject CopyTree(SceneObject src, Dictionary<object, object> map, List<(Behaviour, Behaviour)> components)
    {
        var copy = SceneObject.CreateClone(src.name, src.transform.CreateEmpty());
        copy.tag = src.tag;
        copy.layer = src.layer;
        if (!src.activeSelf) copy.SetActive(false);
        src.transform.CopyPlacementTo(copy.transform);
        map[src] = copy;
        map[src.transform] = copy.transform;
        foreach (var c in src.Components)
        {
            if (c.destroyed) continue;
            var clone = (Behaviour)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // The enabled setter reads the component's owner, which a freshly constructed one
            // lacks, so the flag is written directly. CopyFields cannot carry it, as FieldsOf
            // stops before Behaviour.
            if (!c.enabled) clone.SetEnabledSilently(false);
            copy.AddClonedComponent(clone);
            map[c] = clone;
            components.Add((c, clone));
        }
        foreach (var child in src.transform.Children)
        {
            if (child.gameObject.destroyed) continue;
            var childCopy = CopyTree(child.gameObject, map, components);
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    private static void ClearTemplate(SceneObject go)
    {
        go.isTemplate = false;
        foreach (var child in go.transform.Children) ClearTemplate(child.gameObject);
    }

    /// <summary>
    /// Writes fields directly, so no property setter runs: a copied AudioSource gets its clip
    /// without the Stop call that assigning it would make.
    /// </summary>
    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            var value = field.GetValue(from);
            if (TryClone(value, map, out var cloned)) field.SetValue(to, cloned);
        }
    }

    /// <summary>
    /// Walks up class by class because reflection on a derived type leaves out the private fields
    /// of its bases. For AudioSource, assignedClip and gain are listed but paused is
    /// [NonSerialized], so the copy of a paused source starts unpaused.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Behaviour) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if ((f.Attributes & FieldAttributes.NotSerialized) == 0) list.Add(f);
            }
        }
        return [.. list];
    });

    /// <summary>False when the value is state the copy should not take over (it keeps its own).</summary>
    private static bool TryClone(object? value, Dictionary<object, object> map, out object? result)
    {
        switch (value)
        {
            // Null counts as a value and overwrites whatever the new instance's initializer set.
            case null:
                result = null;
                return true;
            case EngineObject eo:
                result = map.TryGetValue(eo, out var mapped) ? mapped : eo;
                return true;
            case string:
                result = value;
                return true;
            case Delegate d:
                result = RemapDelegate(d, map);
                return true;
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            result = value;
            return true;
        }
        // An instance met before yields the same copy, so two fields sharing a list still share
        // one. The branches below register a copy before filling it, which lets reference cycles
        // end.
        if (map.TryGetValue(value, out var seen))
        {
            result = seen;
            return true;
        }
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++)
            {
                if (TryClone(array.GetValue(i), map, out var e)) copy.SetValue(e, i);
            }
            result = copy;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            map[value] = copy;
            foreach (var item in source)
            {
                // On failure e is null and is still added, to keep the count and indices: a
                // record, a Dictionary and a record become copy, null, copy.
                TryClone(item, map, out var e);
                copy.Add(e);
            }
            result = copy;
            return true;
        }
        if (IsGameData(type))
        {
            // Running the constructor gives fields that TryClone declines their initial values.
            // Without a parameterless one no constructor runs, and those fields stay null.
            var copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor
                ? ctor.Invoke(null)
                : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            result = copy;
            return true;
        }
        result = null;
        return false;
    }

    /// <summary>The game's own [Serializable] records (framework collections are not copied field by field).</summary>
    private static bool IsGameData(Type type) =>
        (type.Attributes & TypeAttributes.Serializable) != 0 && !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);

    /// <summary>
    /// Rebuilds the invocation list in order, rebinding handlers whose target has a copy. Static
    /// handlers and those on outside objects are kept, so a copied button would call its own copied
    /// child but the same outside manager.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? combined = null;
        foreach (var part in d.GetInvocationList())
        {
            var piece = part.Target is not null && map.TryGetValue(part.Target, out var target)
                ? Delegate.CreateDelegate(part.GetType(), target, part.Method)
                : part;
            combined = Delegate.Combine(combined, piece);
        }
        return combined;
    }
}
