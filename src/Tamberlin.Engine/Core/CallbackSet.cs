using System.Collections.Concurrent;
using System.Reflection;

namespace Tamberlin.Engine;

/// <summary>Which callbacks a component type overrides, decided once per type.</summary>
internal sealed class CallbackSet
{
    private static readonly ConcurrentDictionary<Type, CallbackSet> Cache = new();

    public bool Awake, Start, Update, FixedUpdate, LateUpdate, OnEnable, OnDisable, OnDestroy;
    public bool OnApplicationPause, OnApplicationQuit;
    public bool OnTriggerEnter, OnTriggerStay, OnTriggerExit, OnCollisionEnter, OnCollisionExit;

    public bool AnyContact => OnTriggerEnter || OnTriggerStay || OnTriggerExit || OnCollisionEnter || OnCollisionExit;

    public static CallbackSet For(Type type) => Cache.GetOrAdd(type, Build);

    private static CallbackSet Build(Type type)
    {
        bool Has(string method)
        {
            for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
            }
            return false;
        }

        return new CallbackSet
        {
            Awake = Has(nameof(Behaviour.Awake)),
            Start = Has(nameof(Behaviour.Start)),
            Update = Has(nameof(Behaviour.Update)),
            FixedUpdate = Has(nameof(Behaviour.FixedUpdate)),
            LateUpdate = Has(nameof(Behaviour.LateUpdate)),
            OnEnable = Has(nameof(Behaviour.OnEnable)),
            OnDisable = Has(nameof(Behaviour.OnDisable)),
            OnDestroy = Has(nameof(Behaviour.OnDestroy)),
            OnApplicationPause = Has(nameof(Behaviour.OnApplicationPause)),
            OnApplicationQuit = Has(nameof(Behaviour.OnApplicationQuit)),
            OnTriggerEnter = Has(nameof(Behaviour.OnTriggerEnter)),
            OnTriggerStay = Has(nameof(Behaviour.OnTriggerStay)),
            OnTriggerExit = Has(nameof(Behaviour.OnTriggerExit)),
            OnCollisionEnter = Has(nameof(Behaviour.OnCollisionEnter)),
            OnCollisionExit = Has(nameof(Behaviour.OnCollisionExit)),
        };
    }

    /// <summary>A parameterless instance method by name, public or not, declared on the type or a base.</summary>
    public static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (m is not null) return m;
        }
        return null;
    }

    public static Action BindNamed(Behaviour target, string name)
    {
        var method = FindMethod(target.GetType(), name)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no parameterless method \"{name}\" to call by name");
        if (method.ReturnType == typeof(void)) return method.CreateDelegate<Action>(target);
        // A routine method called by name starts as a timed routine of its component.
        if (typeof(System.Collections.IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            var routine = method.CreateDelegate<Func<System.Collections.IEnumerator>>(target);
            return () => target.StartCoroutine(routine());
        }
        return () => method.Invoke(target, null);
    }
}
