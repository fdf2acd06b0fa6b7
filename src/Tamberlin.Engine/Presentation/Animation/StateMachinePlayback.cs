/*
 * Plays an animator's state machine. Each Update advances the clocks, takes at most one transition
 * and then poses the rig, in that order, so a state entered in an update is also posed in it. The
 * fields current and previous index the machine's states; previous is -1 outside a blend, and the
 * blend fields count only while it is not. Play jumps to a named state without blending, and
 * Restart goes back to state 0.
 */
namespace Tamberlin.Engine;

/// <summary>One animator's place in an <see cref="AnimatorStateMachine"/>: the current state, and the previous one while blending.</summary>
internal sealed class StateMachinePlayback : AnimatorPlayback
{
    private readonly AnimatorStateMachine machine;
    private readonly Animator animator;
    private readonly AnimationRig rig;
    private int current;
    private int previous = -1;
    /// <summary>
    /// Clip time in seconds, scaled by the state's speed and left unwrapped; Pose wraps it only for
    /// sampling.
    /// </summary>
    private float currentTime;
    private float previousTime;
    private float blendElapsed;
    private float blendDuration;

    public StateMachinePlayback(AnimatorStateMachine machine, Animator animator)
    {
        this.machine = machine;
        this.animator = animator;
        rig = new AnimationRig(animator.transform);
    }

    public override string? CurrentStateName => machine.States[current].name;

    /// <summary>
    /// Passes 1 when the clip has run through: 3 s into a 2 s clip gives 1.5, so an exit time above
    /// 1 can wait for later passes.
    /// </summary>
    public override float NormalizedTime => currentTime / machine.States[current].clip.length;

    public override bool InTransition => previous >= 0;

    public override void Update(float deltaTime)
    {
        var states = machine.States;
        currentTime += deltaTime * states[current].speed;
        if (previous >= 0)
        {
            previousTime += deltaTime * states[previous].speed;
            blendElapsed += deltaTime;
            // Ending the blend before Pose runs keeps the weight there below 1.
            if (blendElapsed >= blendDuration) previous = -1;
        }
        TakeTransition();
        Pose();
    }

    public override bool Play(string stateName, float normalizedTime)
    {
        int index = machine.IndexOf(stateName);
        // An unknown name leaves the state, the clocks and the pose as they were.
        if (index < 0) return false;
        current = index;
        previous = -1;
        currentTime = normalizedTime * machine.States[index].clip.length;
        Pose();
        return true;
    }

    public override void Prepare()
    {
        foreach (var state in machine.States) rig.Prepare(state.clip);
    }

    public override void Reset() => rig.RestoreRest();

    public override void Restart()
    {
        current = 0;
        previous = -1;
        currentTime = 0f;
        previousTime = 0f;
        blendElapsed = 0f;
        blendDuration = 0f;
        rig.CaptureRest();
    }

    private void TakeTransition()
    {
        var transitions = machine.Transitions;
        var currentName = machine.States[current].name;
        for (int pass = 0; pass < 2; pass++)
        {
            // Within a pass the first match wins, so the order of the list is the priority.
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                // Any-state transitions first, as they usually interrupt (a death cuts a jump).
                bool anyState = t.from is null;
                if (anyState != (pass == 0)) continue;
                // An any-state transition into the current state is skipped, or it would restart
                // that state on each update while its conditions hold.
                if (anyState ? t.to == currentName : t.from != currentName) continue;
                if (t.exitTime is { } exit && NormalizedTime < exit) continue;
                if (!ConditionsHold(t.conditions)) continue;
                Enter(machine.IndexOf(t.to), t.blendTime);
                return;
            }
        }
    }

    /// <summary>
    /// All conditions must hold; an empty array passes, which leaves the exit time alone to decide.
    /// </summary>
    private bool ConditionsHold(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            if (animator.GetBool(c.parameter) != c.value) return false;
        }
        return true;
    }

    private void Enter(int state, float blendTime)
    {
        if (blendTime > 0f)
        {
            // A transition taken during a blend drops the older state from the mix at once; the
            // new blend starts from the current clip alone.
            previous = current;
            previousTime = currentTime;
            blendElapsed = 0f;
            blendDuration = blendTime;
        }
        else
        {
            previous = -1;
        }
        current = state;
        currentTime = 0f;
    }

    private void Pose()
    {
        var states = machine.States;
        rig.BeginMix();
        // With 0.05 s of a 0.2 s blend elapsed, the current clip weighs 0.25 and the previous one
        // 0.75. Enter sets previous only for a positive blend time, so the divisor is not zero.
        float weight = previous >= 0 ? blendElapsed / blendDuration : 1f;
        if (previous >= 0)
        {
            var from = states[previous].clip;
            rig.Sample(from, from.WrapTime(previousTime), 1f - weight);
        }
        var clip = states[current].clip;
        rig.Sample(clip, clip.WrapTime(currentTime), weight);
        rig.ApplyMix();
    }
}
