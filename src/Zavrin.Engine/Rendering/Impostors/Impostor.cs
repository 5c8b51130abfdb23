using System.Numerics;
using Zavrin.Engine.Rendering.Drawing;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Pictures of a model from <see cref="Views"/> directions around it, drawn once into a shared atlas so that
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

    private Impostor(IReadOnlyList<ImpostorPart> parts, Vector3 center, Vector2 halfSize)
    {
        Parts = parts;
        Center = center;
        HalfSize = halfSize;
    }

    /// <summary>The model's meshes as pictured.</summary>
    public IReadOnlyList<ImpostorPart> Parts { get; }

    /// <summary>The middle of the model in its own space, where the quad is centred.</summary>
    public Vector3 Center { get; }

    /// <summary>Half the quad's width and height in the model's units: wide enough for any view, tall enough for the model.</summary>
    public Vector2 HalfSize { get; }

    /// <summary>Whether the pictures are in the atlas and the quad can be drawn.</summary>
    public bool IsReady => Cells is not null;

    internal ImpostorAtlas.Slot? Cells { get; set; }

    /// <summary>Asks for pictures of the model made of <paramref name="parts"/>; they are drawn at a coming frame.</summary>
    public static Impostor Of(IReadOnlyList<ImpostorPart> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Count == 0)
            throw new ArgumentException("A picture needs at least one mesh.", nameof(parts));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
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
        var impostor = new Impostor(parts.ToArray(), center, halfSize);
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
