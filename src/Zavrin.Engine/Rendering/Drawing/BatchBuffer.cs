
namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>World-space vertices, lit colours, texture coordinates and 16-bit indices of one batched draw with one texture, filled on the CPU each frame.</summary>
internal sealed class BatchBuffer
{
    public float[] Positions { get; } = new float[BatchLimits.MaxVertices * 3];

    public byte[] Colors { get; } = new byte[BatchLimits.MaxVertices * 4];

    public float[] TexCoords { get; } = new float[BatchLimits.MaxVertices * 2];

    public ushort[] Indices { get; } = new ushort[BatchLimits.MaxIndices];

    public int VertexCount { get; set; }

    public int IndexCount { get; set; }

    /// <summary>The one texture of the draw; null for plain colours.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Whether pixels the texture leaves transparent are dropped, so the rest can be drawn as opaque.</summary>
    public bool Cutout { get; set; }

    public bool Fits(MeshPart part, Texture2D? texture, bool cutout)
        => texture == Texture && cutout == Cutout && VertexCount + part.VertexCount <= BatchLimits.MaxVertices && IndexCount + part.IndexCount <= BatchLimits.MaxIndices;
}
