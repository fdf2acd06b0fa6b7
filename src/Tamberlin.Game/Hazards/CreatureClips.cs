namespace Tamberlin.Game.Hazards;

/// <summary>
/// The procedural clips of the things around the road: the crocodile's "biteHigh" (it rears out of
/// the water and snaps), and the drop controller whose bool "Yes" lets a palm's coconuts fall onto
/// the road and puts them back when it is cleared.
/// </summary>
internal static class CreatureClips
{
    public const string Bite = "biteHigh";
    public const string DropFlag = "Yes";
    public const float BiteTime = 0.9f;
    public const float FallTime = 0.55f;

    private static readonly string[] CrocBones = ["Body", "Body/Jaw"];
    private static readonly Lazy<AnimationClipData> biteHigh = new(() =>
        new AnimationClipData(Bite, BiteTime, WrapMode.Once, CrocBones, BitePose));

    private static readonly Lazy<AnimatorStateMachine> drop = new(BuildDrop);

    public static AnimationClipData BiteHigh => biteHigh.Value;

    /// <summary>Bones "Nut 0"… under the drop's root, each falling from its hanging place by the drop height.</summary>
    public static AnimatorStateMachine CoconutDrop => drop.Value;

    public const int DropNuts = 3;

    public const float DropHeight = 6.6f;

    // Rises, rears up with the jaw wide open, snaps shut and sinks back.
    private static void BitePose(PoseWriter pose, float t)
    {
        float s = Math.Clamp(t / BiteTime, 0f, 1f);
        float rise = MathF.Sin(MathF.PI * s);
        float open = s < 0.55f ? MathF.Sin(MathF.PI * s / 0.55f * 0.5f) : MathF.Max(0f, 1f - (s - 0.55f) / 0.12f);
        pose.MoveFromRest(0, new Vector3(0f, 0.7f * rise, 0.3f * rise));
        pose.RotateFromRest(0, new Vector3(-28f * rise, 0f, 0f));
        pose.RotateFromRest(1, new Vector3(-50f * open, 0f, 0f));
    }

    private static AnimatorStateMachine BuildDrop()
    {
        var bones = Enumerable.Range(0, DropNuts).Select(i => $"Nut {i}").ToArray();
        var m = new AnimatorStateMachine("Coconut Drop");
        m.AddBool(DropFlag);
        m.AddState("Hang", new AnimationClipData("Hang", 1f, WrapMode.Loop, bones, (pose, t) =>
        {
            for (int i = 0; i < DropNuts; i++) pose.RotateFromRest(i, new Vector3(0f, 0f, 6f * MathF.Sin(MathF.Tau * t + i)));
        }));
        m.AddState("Fall", new AnimationClipData("Fall", FallTime + 0.3f, WrapMode.ClampForever, bones, (pose, t) =>
        {
            for (int i = 0; i < DropNuts; i++)
            {
                float s = Math.Clamp((t - 0.1f * i) / FallTime, 0f, 1f);
                float bounce = t - 0.1f * i > FallTime ? 0.15f * MathF.Sin(MathF.PI * Math.Min(1f, (t - 0.1f * i - FallTime) / 0.2f)) : 0f;
                pose.MoveFromRest(i, new Vector3(0f, -DropHeight * s * s + bounce, 0f));
            }
        }));
        m.AddTransition("Hang", "Fall", 0f, new AnimatorCondition(DropFlag));
        m.AddTransition("Fall", "Hang", 0.05f, new AnimatorCondition(DropFlag, false));
        return m;
    }
}
