using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// The parts an animation component moves, found once by path, with their rest pose and the
/// weighted mix of the clips sampled this frame. A part's rest pose is the pose it has when a clip
/// that moves it is first sampled, whether the clip was looked up then or beforehand.
/// </summary>
internal sealed class AnimationRig
{
    private readonly Dictionary<string, int> indexOfPath = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClipData, ClipMap> maps = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> bones = [];
    private readonly List<Vector3> restPositions = [];
    private readonly List<Quaternion> restRotations = [];
    private readonly List<Vector3> restScales = [];
    private byte[] animated = [];
    private bool[] restTaken = [];
    private Vector3[] mixPosition = [];
    private Vector4[] mixRotation = [];
    private Vector3[] mixScale = [];
    private Vector3[] weights = [];

    public AnimationRig(Transform root)
    {
        this.root = root;
        Writer = new PoseWriter(this);
    }

    public Transform root { get; }

    public PoseWriter Writer { get; }

    public Vector3 RestPosition(int i) => restPositions[i];

    public Quaternion RestRotation(int i) => restRotations[i];

    public Vector3 RestScale(int i) => restScales[i];

    /// <summary>Clears the mix for a new frame.</summary>
    public void BeginMix()
    {
        Array.Clear(mixPosition);
        Array.Clear(mixRotation);
        Array.Clear(mixScale);
        Array.Clear(weights);
    }

    /// <summary>Looks up the parts <paramref name="clip"/> moves ahead of play, so its first sample allocates nothing.</summary>
    public void Prepare(AnimationClipData clip)
    {
        var map = MapOf(clip);
        Writer.Reserve(map.bones.Length);
    }

    /// <summary>Samples <paramref name="clip"/> at clip time <paramref name="time"/> into the mix.</summary>
    public void Sample(AnimationClipData clip, float time, float weight)
    {
        if (weight <= 0f) return;
        var map = MapOf(clip);
        if (!map.sampled) FirstSample(map);
        Writer.Begin(map.bones);
        clip.sample(Writer, time);
        Writer.End(weight);
    }

    public void Accumulate(int bone, byte channels, Vector3 position, Quaternion rotation, Vector3 scale, float weight)
    {
        animated[bone] |= channels;
        ref var w = ref weights[bone];
        if ((channels & PoseWriter.PositionChannel) != 0)
        {
            mixPosition[bone] += position * weight;
            w.X += weight;
        }
        if ((channels & PoseWriter.RotationChannel) != 0)
        {
            var q = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
            // q and −q are the same turn; add along one hemisphere so the mix does not cancel out.
            if (Vector4.Dot(mixRotation[bone], q) < 0f) q = -q;
            mixRotation[bone] += q * weight;
            w.Y += weight;
        }
        if ((channels & PoseWriter.ScaleChannel) != 0)
        {
            mixScale[bone] += scale * weight;
            w.Z += weight;
        }
    }

    /// <summary>Writes the mix to the parts; where the clips' weights fall short, the rest pose makes up the rest.</summary>
    public void ApplyMix()
    {
        for (int i = 0; i < bones.Count; i++)
        {
            var channels = animated[i];
            if (channels == 0) continue;
            var t = bones[i];
            if (!EngineObject.Exists(t)) continue;
            var w = weights[i];
            if ((channels & PoseWriter.PositionChannel) != 0)
                t.localPosition = Fill(mixPosition[i], w.X, restPositions[i]);
            if ((channels & PoseWriter.RotationChannel) != 0)
                t.localRotation = FillRotation(mixRotation[i], w.Y, restRotations[i]);
            if ((channels & PoseWriter.ScaleChannel) != 0)
                t.localScale = Fill(mixScale[i], w.Z, restScales[i]);
        }
    }

    /// <summary>Puts every animated part back in its rest pose.</summary>
    public void RestoreRest()
    {
        for (int i = 0; i < bones.Count; i++)
        {
            var channels = animated[i];
            var t = bones[i];
            if (channels == 0 || !EngineObject.Exists(t)) continue;
            if ((channels & PoseWriter.PositionChannel) != 0) t.localPosition = restPositions[i];
            if ((channels & PoseWriter.RotationChannel) != 0) t.localRotation = restRotations[i];
            if ((channels & PoseWriter.ScaleChannel) != 0) t.localScale = restScales[i];
        }
    }

    /// <summary>Takes the parts' present pose as their rest pose.</summary>
    public void CaptureRest()
    {
        for (int i = 0; i < bones.Count; i++) TakeRest(i);
    }

    // A clip's first sample: its parts' rest poses, and word of the parts this object lacks (a clip
    // looked up ahead but never played here says nothing).
    private void FirstSample(ClipMap map)
    {
        for (int i = 0; i < map.bones.Length; i++)
        {
            int bone = map.bones[i];
            if (bone < 0) Log.Warning($"Clip \"{map.clip.name}\": \"{root.name}\" has no part \"{map.clip.bones[i]}\"; the clip leaves it out");
            else if (!restTaken[bone]) TakeRest(bone);
        }
        map.sampled = true;
    }

    private void TakeRest(int bone)
    {
        restTaken[bone] = true;
        var t = bones[bone];
        if (!EngineObject.Exists(t)) return;
        restPositions[bone] = t.localPosition;
        restRotations[bone] = t.localRotation;
        restScales[bone] = t.localScale;
    }

    private static Vector3 Fill(Vector3 sum, float weight, Vector3 rest) =>
        weight >= 1f ? sum / weight : sum + rest * (1f - weight);

    private static Quaternion FillRotation(Vector4 sum, float weight, Quaternion rest)
    {
        if (weight < 1f)
        {
            var r = new Vector4(rest.X, rest.Y, rest.Z, rest.W);
            if (Vector4.Dot(sum, r) < 0f) r = -r;
            sum += r * (1f - weight);
        }
        var len = sum.Length();
        return len < 1e-9f ? rest : Quaternion.Normalize(new Quaternion(sum.X, sum.Y, sum.Z, sum.W));
    }

    private ClipMap MapOf(AnimationClipData clip)
    {
        if (maps.TryGetValue(clip, out var map)) return map;
        var indices = new int[clip.bones.Length];
        for (int i = 0; i < indices.Length; i++) indices[i] = IndexOf(clip.bones[i]);
        map = new ClipMap(clip, indices);
        maps[clip] = map;
        return map;
    }

    private int IndexOf(string path)
    {
        if (indexOfPath.TryGetValue(path, out var index)) return index;
        var t = path.Length == 0 ? root : root.Find(path);
        if (t is null) return -1;
        index = bones.Count;
        bones.Add(t);
        restPositions.Add(default);
        restRotations.Add(Quaternion.Identity);
        restScales.Add(Vector3.One);
        indexOfPath[path] = index;
        Grow(bones.Count);
        return index;
    }

    private void Grow(int n)
    {
        Array.Resize(ref animated, n);
        Array.Resize(ref restTaken, n);
        Array.Resize(ref mixPosition, n);
        Array.Resize(ref mixRotation, n);
        Array.Resize(ref mixScale, n);
        Array.Resize(ref weights, n);
    }

    /// <summary>Where each bone of one clip sits in the rig, and whether their rest poses are taken.</summary>
    private sealed class ClipMap(AnimationClipData clip, int[] bones)
    {
        public readonly AnimationClipData clip = clip;
        public readonly int[] bones = bones;
        public bool sampled;
    }
}
