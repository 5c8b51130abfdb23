using System.Numerics;
using Zavrin.Engine.Rendering.Drawing;

namespace Zavrin.Engine.Rendering.Impostors;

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

    private Impostor(IReadOnlyList<IReadOnlyList<ImpostorPart>> poses, Vector3[] centers, float[] radii, Vector2[,] halfSizes)
    {
        Poses = poses;
        _centers = centers;
        _radii = radii;
        _halfSizes = halfSizes;
    }

    private readonly Vector3[] _centers;
    private readonly float[] _radii;
    private readonly Vector2[,] _halfSizes;

    /// <summary>The model's meshes as pictured in its first pose.</summary>
    public IReadOnlyList<ImpostorPart> Parts => Poses[0];

    /// <summary>The model's meshes in each pose it is pictured in, the first the one shown unless another is asked for.</summary>
    public IReadOnlyList<IReadOnlyList<ImpostorPart>> Poses { get; }

    /// <summary>The middle of the model's bounds in a pose (clamped to the poses there are), in its own space, where the quad is centred.</summary>
    public Vector3 CenterOf(int pose) => _centers[ClampPose(pose)];

    /// <summary>The radius of a sphere around <see cref="CenterOf"/> that holds the model in a pose (clamped), for a view test before choosing the side.</summary>
    public float RadiusOf(int pose) => _radii[ClampPose(pose)];

    /// <summary>
    /// Half the quad's width and height in the model's units for a pose (clamped to the poses there are) seen
    /// from a view: the model's bounds as that view's picture sees them, so that no quad is bigger than its
    /// picture needs. A quad's see-through pixels cost the rasteriser as much as the drawn ones, and a tighter
    /// picture holds the model in more of its pixels.
    /// </summary>
    public Vector2 HalfSizeOf(int pose, int view) => _halfSizes[ClampPose(pose), ((view % Views) + Views) % Views];

    internal int ClampPose(int pose) => Math.Clamp(pose, 0, Poses.Count - 1);

    /// <summary>Whether the pictures are in the atlas and the quad can be drawn.</summary>
    public bool IsReady => Cells is not null;

    private long _wantedFrame = long.MinValue;

    /// <summary>
    /// Tells the baker that the model stands in view, <paramref name="distance"/> from the camera, while its pictures
    /// are not drawn yet: pictures wanted in the last frame go before the others, the nearest first, so that when a
    /// crowd comes at once the stand-ins left waiting are the farthest ones.
    /// </summary>
    public void Want(long frame, float distance)
    {
        _wantedFrame = frame;
        WantedDistance = distance;
    }

    /// <summary>Whether <see cref="Want"/> was told in <paramref name="frame"/> or the frame before it.</summary>
    internal bool IsWantedAt(long frame) => _wantedFrame >= frame - 1;

    internal float WantedDistance { get; private set; }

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
    /// figure's limbs in a stride), each on a quad around its own bounds, so that the model stands where it stands in
    /// every pose.
    /// </summary>
    public static Impostor OfPoses(IReadOnlyList<IReadOnlyList<ImpostorPart>> poses)
    {
        ArgumentNullException.ThrowIfNull(poses);
        if (poses.Count == 0 || poses.Any(p => p is null || p.Count == 0))
            throw new ArgumentException("A picture needs at least one mesh in every pose.", nameof(poses));
        var centers = new Vector3[poses.Count];
        var radii = new float[poses.Count];
        var halfSizes = new Vector2[poses.Count, Views];
        for (var i = 0; i < poses.Count; i++)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var part in poses[i])
            {
                var bounds = part.Mesh.Bounds.Transformed(part.Placement);
                min = Vector3.Min(min, bounds.Min);
                max = Vector3.Max(max, bounds.Max);
            }
            centers[i] = (min + max) * 0.5f;
            var extents = (max - min) * 0.5f;
            radii[i] = extents.Length() * 1.02f;
            for (var view = 0; view < Views; view++)
            {
                var (right, up) = ViewAxes(view);
                halfSizes[i, view] = new Vector2(Across(extents, right), Across(extents, up)) * 1.02f;
            }
        }
        var impostor = new Impostor(poses.Select(p => (IReadOnlyList<ImpostorPart>)p.ToArray()).ToArray(), centers, radii, halfSizes);
        ImpostorBaker.Pending.Add(impostor);
        return impostor;
    }

    /// <summary>The view whose picture shows the model as seen along <paramref name="towardsEye"/>, given in the model's space.</summary>
    public static int ViewFor(Vector3 towardsEye)
    {
        var angle = MathF.Atan2(towardsEye.X, towardsEye.Z);
        var view = (int)MathF.Round(angle / (MathF.Tau / Views));
        return ((view % Views) + Views) % Views;
    }

    /// <summary>The right and up directions of a view's picture, in the model's space.</summary>
    internal static (Vector3 Right, Vector3 Up) ViewAxes(int view)
    {
        var back = ViewDirection(view);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        return (right, Vector3.Cross(back, right));
    }

    /// <summary>How far a box of these half extents reaches along a unit direction from its middle.</summary>
    private static float Across(Vector3 extents, Vector3 direction) =>
        MathF.Abs(extents.X * direction.X) + MathF.Abs(extents.Y * direction.Y) + MathF.Abs(extents.Z * direction.Z);

    /// <summary>The unit direction from the model's centre towards the camera of a view's picture, in the model's space.</summary>
    public static Vector3 ViewDirection(int view)
    {
        var yaw = view * MathF.Tau / Views;
        var pitch = PitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }
}
