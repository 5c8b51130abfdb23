using System.Numerics;

namespace Zavrin.Engine.UI.Skeletal;

/// <summary>One bone of a posed skeleton: its local pose (relative to its parent) and, after posing, its world transform.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The bone's setup pose.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone; none for a root.</summary>
    public Bone? Parent { get; }

    /// <summary>Local offset along x.</summary>
    public float X { get; set; }

    /// <summary>Local offset along y (down).</summary>
    public float Y { get; set; }

    /// <summary>Local rotation in degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Local scale along x.</summary>
    public float ScaleX { get; set; }

    /// <summary>Local scale along y.</summary>
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    /// <summary>Puts the local pose back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>The local transform: scale, then rotation, then the offset.</summary>
    public Matrix3x2 Local =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);

    internal void UpdateWorld() => World = Parent is null ? Local : Local * Parent.World;
}

/// <summary>A skeleton made from its data: its bones, posed by animations and then by <see cref="UpdateWorldTransform"/>.</summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, Bone> _byName = new(StringComparer.Ordinal);

    /// <summary>Makes the skeleton in its setup pose, its world transforms up to date.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new List<Bone>(data.Bones.Count);
        foreach (var boneData in data.Bones)
        {
            // The data lists every bone after its parent, so a parent is always made first.
            var bone = new Bone(boneData, boneData.Parent is { } parent ? _byName[parent] : null);
            bones.Add(bone);
            _byName[boneData.Name] = bone;
        }
        Bones = bones;
        UpdateWorldTransform();
    }

    /// <summary>The skeleton's data.</summary>
    public SkeletonData Data { get; }

    /// <summary>The bones, each after its parent.</summary>
    public IReadOnlyList<Bone> Bones { get; }

    /// <summary>The bone of that name, or null.</summary>
    public Bone? FindBone(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Every bone back to its setup pose.</summary>
    public void SetToSetupPose()
    {
        foreach (var bone in Bones)
            bone.SetToSetupPose();
    }

    /// <summary>Computes the world transform of every bone from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in Bones)
            bone.UpdateWorld();
    }
}
