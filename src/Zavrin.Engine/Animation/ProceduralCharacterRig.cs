using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Animation;

/// <summary>
/// The bones of a character built of primitives: named child transforms, each with the rest pose it had
/// when bound. A pose moves and turns each bone on top of its rest pose; unbound names are ignored.
/// </summary>
public sealed class ProceduralCharacterRig : Component
{
    private readonly Dictionary<string, Bone> _bones = new(StringComparer.Ordinal);

    /// <summary>The names of the rig's bones.</summary>
    public IEnumerable<string> BoneNames => _bones.Keys;

    /// <summary>Binds a bone name to a transform; its current local position and rotation become the rest pose.</summary>
    public ProceduralCharacterRig Bind(string bone, Transform transform)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        ArgumentNullException.ThrowIfNull(transform);
        _bones[bone] = new Bone(transform, transform.LocalPosition, transform.LocalRotation);
        return this;
    }

    /// <summary>The transform of a bone, or null when the rig has no such bone.</summary>
    public Transform? GetBone(string bone) => _bones.TryGetValue(bone, out var found) ? found.Transform : null;

    /// <summary>Moves the rig's bones to the pose; bones the pose leaves out return to rest.</summary>
    public void Apply(Pose pose)
    {
        foreach (var (name, bone) in _bones)
        {
            if (!bone.Transform.IsAlive())
                continue;
            var offset = pose[name];
            bone.Transform.LocalPosition = bone.RestPosition + offset.Offset;
            // The offset turns the bone about its own rest axes.
            bone.Transform.LocalRotation = bone.RestRotation * offset.Rotation;
        }
    }

    private sealed record Bone(Transform Transform, Vector3 RestPosition, Quaternion RestRotation);
}
