using System.Numerics;

namespace Zavrin.Engine.Rendering;

/// <summary>One mesh part of a visible renderer, with where its vertices go in the frame's batch buffers.</summary>
internal struct DrawItem
{
    public MeshPart Part;
    public Matrix4x4 World;
    public Matrix4x4 NormalMatrix;
    public Vector4 Albedo;
    public bool Unlit;

    /// <summary>A mirroring transform turns the winding around; the indices are swapped back.</summary>
    public bool Mirrored;

    public float Depth;
    public int Buffer;
    public int VertexOffset;
    public int IndexOffset;
}
