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

        BindDeclaredCalls(type);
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

    /// <summary>
    /// The call of a parameterless method by name on any component of <paramref name="type"/>, bound
    /// once per type and name, so a component's first delayed call by name costs nothing.
    /// </summary>
    public static Action<Behaviour> NamedCall(Type type, string name) => NamedCalls.GetOrAdd((type, name), BindNamed);

    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Behaviour>> NamedCalls = new();

    // The methods a component type declares that can be called by name are bound with the type, when
    // its first component is made, so the first delayed call of one mid-run binds nothing. Names from
    // the engine's base classes are bound when first used.
    private static void BindDeclaredCalls(Type type)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetParameters().Length != 0 || m.IsGenericMethodDefinition || m.Name.StartsWith('<')) continue;
                if (m.ReturnType != typeof(void) && !typeof(System.Collections.IEnumerator).IsAssignableFrom(m.ReturnType)) continue;
                NamedCall(type, m.Name);
            }
        }
    }

    private static Action<Behaviour> BindNamed((Type Type, string Name) key)
    {
        var method = FindMethod(key.Type, key.Name)
            ?? throw new MissingMethodException($"{key.Type.Name} has no parameterless method \"{key.Name}\" to call by name");
        var declaring = method.DeclaringType!;
        if (method.ReturnType == typeof(void) || typeof(System.Collections.IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            var bind = typeof(CallbackSet).GetMethod(nameof(BindTyped), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(declaring);
            return (Action<Behaviour>)bind.Invoke(null, [method])!;
        }
        return target => method.Invoke(target, null);
    }

    // An open delegate over the declaring type, so calling it needs no reflection and no per-component delegate.
    private static Action<Behaviour> BindTyped<T>(MethodInfo method) where T : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            var call = method.CreateDelegate<Action<T>>();
            return target => call((T)target);
        }
        // A routine method called by name starts as a timed routine of its component; nobody holds its handle.
        var routine = method.CreateDelegate<Func<T, System.Collections.IEnumerator>>();
        return target => GameEngine.Current.Routines.StartUnheld(target, routine((T)target));
    }
}
