namespace Tamberlin.Game.Runner;

/// <summary>
/// The runner's animator controller: a looping run (its pace follows the animator's speed), a jump
/// arc, a slide and a short hit pose, chosen by the bools "Jump", "Slide" and "Die". The jump and
/// the slide move the hit box with the model, so what the player sees is what can be touched.
/// Beside it, the selection screen's "Showcase" clip: the figure turning on the spot, at ease.
/// </summary>
internal static class RunnerAnimations
{
    public const string Jump = "Jump";
    public const string Slide = "Slide";
    public const string Die = "Die";
    public const string RunState = "Run";

    public const float RunCycle = 0.5f;
    public const float JumpTime = 0.7f;
    public const float JumpHeight = 1.6f;
    public const float SlideTime = 0.7f;
    public const float SlideDrop = 0.4f;
    public const float HitTime = 0.35f;

    /// <summary>One full turn of the showcase; its breathing and swaying repeat within it.</summary>
    public const float ShowcaseTurn = 8f;
    public const string ShowcaseClip = "Showcase";

    // Bone indices into Bones.
    private const int Model = 0, Hips = 1, Head = 2, ArmL = 3, ArmR = 4, LegL = 5, LegR = 6, Hitbox = 7;

    private static readonly string[] Bones =
        [CharacterParts.Model, CharacterParts.Hips, CharacterParts.Head, CharacterParts.ArmL, CharacterParts.ArmR,
         CharacterParts.LegL, CharacterParts.LegR, CharacterParts.Hitbox];

    private static readonly Lazy<AnimatorStateMachine> controller = new(BuildController);
    private static readonly Lazy<AnimationClipData> showcase = new(() =>
        new AnimationClipData(ShowcaseClip, ShowcaseTurn, WrapMode.Loop, Bones, ShowcasePose));

    public static AnimatorStateMachine Controller => controller.Value;

    /// <summary>A looping clip for a figure on display, for a legacy <see cref="Animation"/> on the runner's root.</summary>
    public static AnimationClipData Showcase => showcase.Value;

    /// <summary>Height of the jump arc <paramref name="t"/> seconds after take-off.</summary>
    public static float JumpLift(float t)
    {
        float s = Math.Clamp(t / JumpTime, 0f, 1f);
        return JumpHeight * 4f * s * (1f - s);
    }

    /// <summary>How far into the slide pose the body is: quick down, held, back up at the end.</summary>
    public static float SlideDepth(float t)
    {
        float s = Math.Clamp(t / SlideTime, 0f, 1f);
        return MathF.Min(1f, MathF.Min(s / 0.15f, (1f - s) / 0.2f));
    }

    private static AnimatorStateMachine BuildController()
    {
        var m = new AnimatorStateMachine("Runner");
        m.AddBool(Jump);
        m.AddBool(Slide);
        m.AddBool(Die);
        m.AddState(RunState, new AnimationClipData("Run", RunCycle, WrapMode.Loop, Bones, RunPose));
        m.AddState(Jump, new AnimationClipData("Jump", JumpTime, WrapMode.Once, Bones, JumpPose));
        m.AddState(Slide, new AnimationClipData("Slide", SlideTime, WrapMode.Once, Bones, SlidePose));
        m.AddState(Die, new AnimationClipData("Hit", HitTime, WrapMode.Once, Bones, HitPose));
        // A hit cuts anything; a jump or a slide cuts the run and each other.
        m.AddAnyStateTransition(Die, 0.05f, new AnimatorCondition(Die));
        m.AddAnyStateTransition(Jump, 0.06f, new AnimatorCondition(Jump));
        m.AddAnyStateTransition(Slide, 0.06f, new AnimatorCondition(Slide));
        m.AddExitTransition(Jump, RunState, 0.1f);
        m.AddExitTransition(Slide, RunState, 0.12f);
        m.AddExitTransition(Die, RunState, 0.1f);
        return m;
    }

    private static void RunPose(PoseWriter pose, float t)
    {
        float p = MathF.Tau * t / RunCycle;
        float s = MathF.Sin(p);
        pose.RotateFromRest(Model, new Vector3(8f, 0f, 0f));
        pose.MoveFromRest(Hips, new Vector3(0f, 0.06f * MathF.Abs(MathF.Cos(p)), 0f));
        pose.RotateFromRest(Hips, new Vector3(0f, 6f * s, 0f));
        pose.RotateFromRest(Head, new Vector3(-4f, -5f * s, 0f));
        pose.RotateFromRest(ArmL, new Vector3(50f * s, 0f, -8f));
        pose.RotateFromRest(ArmR, new Vector3(-50f * s, 0f, 8f));
        pose.RotateFromRest(LegL, new Vector3(-45f * s, 0f, 0f));
        pose.RotateFromRest(LegR, new Vector3(45f * s, 0f, 0f));
    }

    private static void JumpPose(PoseWriter pose, float t)
    {
        float lift = JumpLift(t);
        float tuck = MathF.Sin(MathF.PI * Math.Clamp(t / JumpTime, 0f, 1f));
        pose.MoveFromRest(Model, new Vector3(0f, lift, 0f));
        pose.RotateFromRest(Model, new Vector3(4f, 0f, 0f));
        pose.MoveFromRest(Hitbox, new Vector3(0f, lift, 0f));
        pose.RotateFromRest(ArmL, new Vector3(-140f * tuck, 0f, -20f * tuck));
        pose.RotateFromRest(ArmR, new Vector3(-140f * tuck, 0f, 20f * tuck));
        pose.RotateFromRest(LegL, new Vector3(-70f * tuck, 0f, 0f));
        pose.RotateFromRest(LegR, new Vector3(-20f * tuck, 0f, 0f));
        pose.RotateFromRest(Head, new Vector3(-10f * tuck, 0f, 0f));
    }

    private static void SlidePose(PoseWriter pose, float t)
    {
        float d = SlideDepth(t);
        pose.MoveFromRest(Model, new Vector3(0f, -SlideDrop * d, 0f));
        pose.RotateFromRest(Model, new Vector3(-55f * d, 0f, 0f));
        pose.RotateFromRest(LegL, new Vector3(-75f * d, 0f, 0f));
        pose.RotateFromRest(LegR, new Vector3(-60f * d, 0f, 0f));
        pose.RotateFromRest(ArmL, new Vector3(-30f * d, 0f, -50f * d));
        pose.RotateFromRest(ArmR, new Vector3(-30f * d, 0f, 50f * d));
        pose.RotateFromRest(Head, new Vector3(35f * d, 0f, 0f));
        pose.ScaleFromRest(Hitbox, new Vector3(1f, 1f - 0.55f * d, 1f));
    }

    private static void HitPose(PoseWriter pose, float t)
    {
        float e = MathF.Sin(MathF.PI * Math.Clamp(t / HitTime, 0f, 1f));
        pose.RotateFromRest(Model, new Vector3(-18f * e, 0f, 0f));
        pose.RotateFromRest(Head, new Vector3(-20f * e, 0f, 12f * e));
        pose.RotateFromRest(ArmL, new Vector3(-30f * e, 0f, -75f * e));
        pose.RotateFromRest(ArmR, new Vector3(-30f * e, 0f, 75f * e));
        pose.RotateFromRest(LegL, new Vector3(15f * e, 0f, -10f * e));
        pose.RotateFromRest(LegR, new Vector3(-15f * e, 0f, 10f * e));
    }

    // Turns once per clip; breathes and sways four times per turn, so the loop joins up.
    private static void ShowcasePose(PoseWriter pose, float t)
    {
        float turn = 360f * t / ShowcaseTurn;
        float p = MathF.Tau * t * 4f / ShowcaseTurn;
        float s = MathF.Sin(p);
        pose.RotateFromRest(Model, new Vector3(0f, turn, 0f));
        pose.MoveFromRest(Hips, new Vector3(0f, 0.015f * s, 0f));
        pose.RotateFromRest(Head, new Vector3(-3f * s, 8f * MathF.Sin(p * 0.5f), 4f * MathF.Sin(p * 0.5f)));
        pose.RotateFromRest(ArmL, new Vector3(6f * s, 0f, -10f - 3f * s));
        pose.RotateFromRest(ArmR, new Vector3(-6f * s, 0f, 10f + 3f * s));
        pose.RotateFromRest(LegL, new Vector3(0f, 0f, -3f));
        pose.RotateFromRest(LegR, new Vector3(0f, 0f, 3f));
    }
}
