using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Merges the plain-coloured, opaque renderers under a root that never move into a few big meshes, one per
/// square cell of the ground, with the material colours baked into vertex colours. The drawing then sets up
/// one item per cell instead of one per part, and culling still drops the cells out of view. The merged
/// originals stay in place (their colliders and names keep working) with their renderers switched off; one that
/// is faded (<see cref="MeshRenderer.Opacity"/>) is left out of its cell's mesh and drawn by itself meanwhile.
/// </summary>
public static class StaticBatching
{
    /// <summary>Vertices per merged mesh, under the 16-bit index limit of a draw.</summary>
    private const int MaxVertices = 60000;

    /// <returns>The number of renderers merged.</returns>
    public static int Combine(IEnumerable<MeshRenderer> renderers, Transform parent, float cellSize = 24f)
    {
        var cells = new Dictionary<(int X, int Z), List<MeshRenderer>>();
        var merged = 0;
        foreach (var r in renderers)
        {
            if (r.Mesh is null || !r.IsActiveAndEnabled || r.Material.Texture is not null || r.Material.IsTransparent || r.Material.Unlit)
                continue;
            var p = r.Transform.Position;
            var key = ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Z / cellSize));
            if (!cells.TryGetValue(key, out var list))
                cells[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        foreach (var ((x, z), list) in cells.OrderBy(c => c.Key.X).ThenBy(c => c.Key.Z))
        {
            var chunk = 0;
            var builder = new MeshCombiner();
            var batch = new StaticBatch();
            foreach (var r in list)
            {
                if (builder.VertexCount + r.Mesh!.VertexCount > MaxVertices && builder.VertexCount > 0)
                {
                    Emit(builder, batch, parent, $"Static {x},{z} #{chunk++}");
                    builder = new MeshCombiner();
                    batch = new StaticBatch();
                }
                var first = builder.IndexCount;
                builder.Add(r.Mesh, r.Transform.LocalToWorldMatrix, r.Material.Color);
                var slot = new StaticBatchSlot(batch, r, first, builder.IndexCount);
                batch.Slots.Add(slot);
                r.Merged = slot;
                if (r.IsFaded)
                    batch.FadedCount++;
                r.Enabled = false;
                merged++;
            }
            if (builder.VertexCount > 0)
                Emit(builder, batch, parent, $"Static {x},{z} #{chunk}");
        }
        return merged;
    }

    private static void Emit(MeshCombiner merged, StaticBatch batch, Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        // The vertices are in world space: the holder must sit at the origin whatever its parent does.
        go.Transform.SetParent(null);
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.SetParent(parent, worldPositionStays: true);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = merged.ToMesh(name);
        renderer.Material = new Material(Color.White);
        renderer.Batch = batch;
    }
}
