using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// What a clip's pose function writes to: the local position, rotation or scale of its parts, by
/// their index in the clip's bone list. Channels a clip leaves alone keep their rest pose (the pose
/// the part had when the animation first touched it), so blends between clips stay smooth.
/// </summary>
public sealed class PoseWriter
{
    internal const byte PositionChannel = 1;
    internal const byte RotationChannel = 2;
    internal const byte ScaleChannel = 4;

    private readonly AnimationRig rig;
    private int[] map = [];
    private byte[] written = [];
    private Vector3[] positions = [];
    private Quaternion[] rotations = [];
    private Vector3[] scales = [];

    internal PoseWriter(AnimationRig rig) => this.rig = rig;

    /// <summary>The animated object, for effects outside the pose (they are not blended).</summary>
    public Transform root => rig.root;

    public void SetPosition(int bone, Vector3 localPosition)
    {
        if (!Writable(bone)) return;
        positions[bone] = localPosition;
        written[bone] |= PositionChannel;
    }

    public void SetRotation(int bone, Quaternion localRotation)
    {
        if (!Writable(bone)) return;
        rotations[bone] = localRotation;
        written[bone] |= RotationChannel;
    }

    public void SetScale(int bone, Vector3 localScale)
    {
        if (!Writable(bone)) return;
        scales[bone] = localScale;
        written[bone] |= ScaleChannel;
    }

    /// <summary>The rest position moved by <paramref name="offset"/> (in the parent's space).</summary>
    public void MoveFromRest(int bone, Vector3 offset)
    {
        if (Writable(bone)) SetPosition(bone, rig.RestPosition(map[bone]) + offset);
    }

    /// <summary>The rest rotation turned further by Euler degrees about the part's own axes.</summary>
    public void RotateFromRest(int bone, Vector3 eulerDegrees)
    {
        if (Writable(bone)) SetRotation(bone, rig.RestRotation(map[bone]) * EulerMath.FromEuler(eulerDegrees));
    }

    /// <summary>The rest scale multiplied by <paramref name="factor"/> per axis.</summary>
    public void ScaleFromRest(int bone, Vector3 factor)
    {
        if (Writable(bone)) SetScale(bone, rig.RestScale(map[bone]) * factor);
    }

    /// <summary>Makes room for clips of up to <paramref name="boneCount"/> bones.</summary>
    internal void Reserve(int boneCount)
    {
        if (written.Length >= boneCount) return;
        written = new byte[boneCount];
        positions = new Vector3[boneCount];
        rotations = new Quaternion[boneCount];
        scales = new Vector3[boneCount];
    }

    internal void Begin(int[] boneMap)
    {
        map = boneMap;
        Reserve(boneMap.Length);
        Array.Clear(written, 0, boneMap.Length);
    }

    /// <summary>Adds what the clip wrote, with its blend weight, to the rig's mix.</summary>
    internal void End(float weight)
    {
        for (int i = 0; i < map.Length; i++)
        {
            var channels = written[i];
            if (channels == 0) continue;
            rig.Accumulate(map[i], channels, positions[i], rotations[i], scales[i], weight);
        }
    }

    private bool Writable(int bone) => (uint)bone < (uint)map.Length && map[bone] >= 0;
}
