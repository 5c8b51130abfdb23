using System.Numerics;
using Zavrin.Engine.Rendering.Drawing;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Pictures of a model from <see cref="Views"/> directions around it, in one pose or several, drawn once into a shared atlas so that
/// far away the model can be one camera-facing quad (<see cref="ImpostorRenderer"/>) instead of its meshes.
/// The pictures are drawn by the window's 3D pass a few at a time; until then <see cref="IsReady"/> is false
/// and the owner draws something else. Without a window they are never drawn.
/// </summary>
public sealed class Impostor
{
    /// <summary>Directions the model is pictured from, evenly around its vertical axis.</summary>
    public const int Views = 8;

    /// <summary>How far above the horizon the pictures are taken, in degrees: about how the street's camera sees far people.</summary>
    public const float PitchDegrees = 20f;

    private Impostor(IReadOnlyList<IReadOnlyList<ImpostorPart>> poses, Vector3 center, Vector2 halfSize)
    {
        Poses = poses;
        Center = center;
        HalfSize = halfSize;
    }

    /// <summary>The model's meshes as pictured in its first pose.</summary>
    public IReadOnlyList<ImpostorPart> Parts => Poses[0];

    /// <summary>The model's meshes in each pose it is pictured in, the first the one shown unless another is asked for.</summary>
    public IReadOnlyList<IReadOnlyList<ImpostorPart>> Poses { get; }

    /// <summary>The middle of the model in its own space, where the quad is centred.</summary>
    public Vector3 Center { get; }

    /// <summary>Half the quad's width and height in the model's units: wide enough for any view of any pose, tall enough for the model.</summary>
    public Vector2 HalfSize { get; }

    /// <summary>Whether the pictures are in the atlas and the quad can be drawn.</summary>
    public bool IsReady => Cells is not null;

    /// <summary>The atlas slot of each pose, once drawn.</summary>
    internal IReadOnlyList<ImpostorAtlas.Slot>? Cells { get; set; }

    /// <summary>Asks for pictures of the model made of <paramref name="parts"/>; they are drawn at a coming frame.</summary>
    public static Impostor Of(IReadOnlyList<ImpostorPart> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return OfPoses([parts]);
    }

    /// <summary>
    /// Asks for pictures of the model in each of <paramref name="poses"/> (the same meshes placed otherwise, as a
    /// figure's limbs in a stride), all on quads of one size so that changing the pose does not move the picture.
    /// </summary>
    public static Impostor OfPoses(IReadOnlyList<IReadOnlyList<ImpostorPart>> poses)
    {
        ArgumentNullException.ThrowIfNull(poses);
        if (poses.Count == 0 || poses.Any(p => p is null || p.Count == 0))
            throw new ArgumentException("A picture needs at least one mesh in every pose.", nameof(poses));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in poses.SelectMany(p => p))
        {
            var bounds = part.Mesh.Bounds.Transformed(part.Placement);
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }
        var center = (min + max) * 0.5f;
        var extents = (max - min) * 0.5f;
        // Seen from any side at the pitch, the model stays within its horizontal radius across and its
        // bounding sphere up and down.
        var across = new Vector2(extents.X, extents.Z).Length();
        var halfSize = new Vector2(across, extents.Length()) * 1.02f;
        var impostor = new Impostor(poses.Select(p => (IReadOnlyList<ImpostorPart>)p.ToArray()).ToArray(), center, halfSize);
        ImpostorBaker.Pending.Enqueue(impostor);
        return impostor;
    }

    /// <summary>The view whose picture shows the model as seen along <paramref name="towardsEye"/>, given in the model's space.</summary>
    public static int ViewFor(Vector3 towardsEye)
    {
        var angle = MathF.Atan2(towardsEye.X, towardsEye.Z);
        var view = (int)MathF.Round(angle / (MathF.Tau / Views));
        return ((view % Views) + Views) % Views;
    }

    /// <summary>The unit direction from the model's centre towards the camera of a view's picture, in the model's space.</summary>
    public static Vector3 ViewDirection(int view)
    {
        var yaw = view * MathF.Tau / Views;
        var pitch = PitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }
}
