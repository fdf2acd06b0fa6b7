namespace Tamberlin.Engine;

/// <summary>
/// An animator controller made of states (each a clip) and transitions on bool parameters. The
/// first state added is where every animator starts.
/// </summary>
public sealed class AnimatorStateMachine : AnimatorController
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];

    public AnimatorStateMachine(string name) => this.name = name;

    public override IReadOnlyDictionary<string, bool> BoolDefaults => bools;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public void AddBool(string parameter, bool defaultValue = false) => bools[parameter] = defaultValue;

    public AnimatorState AddState(string stateName, AnimationClipData clip, float speed = 1f)
    {
        if (IndexOf(stateName) >= 0) throw new ArgumentException($"Controller \"{name}\" already has a state \"{stateName}\"", nameof(stateName));
        var state = new AnimatorState(stateName, clip, speed);
        states.Add(state);
        return state;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> as soon as the conditions hold.</summary>
    public void AddTransition(string from, string to, float blendTime, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(from, to, conditions, blendTime, null));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once it has played to <paramref name="exitTime"/> and the conditions hold.</summary>
    public void AddExitTransition(string from, string to, float blendTime, float exitTime = 1f, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(from, to, conditions, blendTime, exitTime));

    /// <summary>From whatever state plays (but the target itself) to <paramref name="to"/> when the conditions hold.</summary>
    public void AddAnyStateTransition(string to, float blendTime, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(null, to, conditions, blendTime, null));

    public override AnimatorPlayback CreatePlayback(Animator animator)
    {
        if (states.Count == 0) throw new InvalidOperationException($"Controller \"{name}\" has no state to play");
        return new StateMachinePlayback(this, animator);
    }

    internal int IndexOf(string stateName)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].name == stateName) return i;
        }
        return -1;
    }

    private void Add(AnimatorTransition transition)
    {
        if (transition.from is { } from && IndexOf(from) < 0)
            throw new ArgumentException($"Controller \"{name}\" has no state \"{from}\" to leave", nameof(transition));
        if (IndexOf(transition.to) < 0)
            throw new ArgumentException($"Controller \"{name}\" has no state \"{transition.to}\" to enter", nameof(transition));
        foreach (var c in transition.conditions)
        {
            if (!bools.ContainsKey(c.parameter))
                throw new ArgumentException($"Controller \"{name}\" has no bool \"{c.parameter}\"; add it with AddBool first", nameof(transition));
        }
        if (transition.blendTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(transition), $"Controller \"{name}\": blend time {transition.blendTime} is negative");
        transitions.Add(transition);
    }
}
