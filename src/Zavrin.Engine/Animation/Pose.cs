using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Animation;

/// <summary>A bone's offset from its rest pose: a translation and a rotation applied on top of the rest.</summary>
public readonly record struct BonePose(Vector3 Offset, Quaternion Rotation)
{
    /// <summary>No offset and no rotation.</summary>
    public static BonePose Identity => new(Vector3.Zero, Quaternion.Identity);
}

/// <summary>Offsets of named bones; a bone not set stays at rest.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, BonePose> _bones = new(StringComparer.Ordinal);

    /// <summary>The bones posed so far, by name.</summary>
    public IReadOnlyDictionary<string, BonePose> Bones => _bones;

    /// <summary>A bone's offset and rotation; no offset and no rotation for a bone not posed.</summary>
    public BonePose this[string bone]
    {
        get => _bones.TryGetValue(bone, out var pose) ? pose : BonePose.Identity;
        set => _bones[bone] = value;
    }

    /// <summary>Sets a bone's offset and rotation.</summary>
    public void Set(string bone, Vector3 offset, Quaternion rotation) => _bones[bone] = new BonePose(offset, rotation);

    /// <summary>Turns a bone by Euler degrees (X pitch, Y yaw, Z roll), keeping its offset.</summary>
    public void Rotate(string bone, float pitch, float yaw = 0f, float roll = 0f)
        => _bones[bone] = this[bone] with { Rotation = MathUtil.FromEulerDegrees(pitch, yaw, roll) };

    /// <summary>Sets a bone's offset and keeps its rotation.</summary>
    public void Move(string bone, Vector3 offset) => _bones[bone] = this[bone] with { Offset = offset };

    /// <summary>Forgets every bone.</summary>
    public void Clear() => _bones.Clear();

    /// <summary>Sets this pose to <paramref name="from"/> blended towards <paramref name="to"/> by <paramref name="weight"/> (0: from, 1: to).</summary>
    public void Blend(Pose from, Pose to, float weight)
    {
        // Blending runs every frame for every character in a transition: no lists are made for it.
        _bones.Clear();
        foreach (var name in from._bones.Keys)
            _bones[name] = Mix(from[name], to[name], weight);
        foreach (var name in to._bones.Keys)
        {
            if (!from._bones.ContainsKey(name))
                _bones[name] = Mix(from[name], to[name], weight);
        }
    }

    private static BonePose Mix(BonePose a, BonePose b, float weight) =>
        new(Vector3.Lerp(a.Offset, b.Offset, weight), Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, weight)));

    /// <summary>Replaces this pose's bones with a copy of another's.</summary>
    public void CopyFrom(Pose other)
    {
        _bones.Clear();
        foreach (var (name, pose) in other._bones)
            _bones[name] = pose;
    }
}
