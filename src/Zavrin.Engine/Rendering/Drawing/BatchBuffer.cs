namespace Zavrin.Engine.Rendering;

/// <summary>World-space vertices, lit colours and 16-bit indices of one batched draw, filled on the CPU each frame.</summary>
internal sealed class BatchBuffer
{
    public float[] Positions { get; } = new float[BatchLimits.MaxVertices * 3];

    public byte[] Colors { get; } = new byte[BatchLimits.MaxVertices * 4];

    public ushort[] Indices { get; } = new ushort[BatchLimits.MaxIndices];

    public int VertexCount { get; set; }

    public int IndexCount { get; set; }

    public bool Fits(MeshPart part)
        => VertexCount + part.VertexCount <= BatchLimits.MaxVertices && IndexCount + part.IndexCount <= BatchLimits.MaxIndices;
}
