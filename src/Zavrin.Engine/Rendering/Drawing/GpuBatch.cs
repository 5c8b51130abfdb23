using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>A dynamic vertex array on the GPU sized for one <see cref="BatchBuffer"/>, refilled and drawn each frame.</summary>
internal sealed unsafe class GpuBatch : IDisposable
{
    private RMesh _mesh;

    public GpuBatch()
    {
        _mesh = new RMesh(BatchLimits.MaxVertices, BatchLimits.MaxIndices / 3);
        _mesh.AllocVertices();
        _mesh.AllocColors();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    /// <summary>Uploads the buffer and draws it with the material, whose diffuse texture the caller has set.</summary>
    public void Draw(BatchBuffer buffer, Raylib_cs.Material material)
    {
        if (buffer.IndexCount == 0)
            return;
        fixed (float* positions = buffer.Positions)
            Raylib.UpdateMeshBuffer(_mesh, RMesh.VboIdIndexVertices, positions, buffer.VertexCount * 3 * sizeof(float), 0);
        fixed (byte* colors = buffer.Colors)
            Raylib.UpdateMeshBuffer(_mesh, RMesh.VboIdIndexColors, colors, buffer.VertexCount * 4, 0);
        // Untextured draws sample the default white texture, where any coordinates do.
        if (buffer.Texture is not null)
        {
            fixed (float* uvs = buffer.TexCoords)
                Raylib.UpdateMeshBuffer(_mesh, RMesh.VboIdIndexTexCoords, uvs, buffer.VertexCount * 2 * sizeof(float), 0);
        }
        fixed (ushort* indices = buffer.Indices)
            Raylib.UpdateMeshBuffer(_mesh, RMesh.VboIdIndexIndices, indices, buffer.IndexCount * sizeof(ushort), 0);
        var frame = _mesh;
        frame.TriangleCount = buffer.IndexCount / 3;
        Raylib.DrawMesh(frame, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
