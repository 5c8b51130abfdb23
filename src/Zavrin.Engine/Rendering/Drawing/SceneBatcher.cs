using System.Numerics;
using System.Runtime.InteropServices;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Builds the frame's batches on the CPU: culls renderers against the view, sorts opaque parts front to back
/// and transparent ones back to front, packs them into as few buffers as the 16-bit indices allow, then
/// transforms and lights the vertices in parallel. Buffers and lists are reused from frame to frame.
/// </summary>
internal sealed class SceneBatcher
{
    private const int ParallelThreshold = 64;

    private readonly List<BatchBuffer> _buffers = new();
    private readonly Action<int> _fillOne;
    private DrawItem[] _items = new DrawItem[256];
    private double[] _keys = new double[256];
    private int[] _order = new int[256];
    private int _itemCount;
    private SceneLighting _lighting = null!;

    public SceneBatcher() => _fillOne = Fill;

    public IReadOnlyList<BatchBuffer> Buffers => _buffers;

    /// <summary>Buffers in use this frame: the opaque ones first, then the transparent ones.</summary>
    public int BufferCount { get; private set; }

    public int FirstTransparentBuffer { get; private set; }

    public int VisibleParts => _itemCount;

    public void Build(RenderWorld world, Camera camera, SceneLighting lighting)
    {
        _lighting = lighting;
        _itemCount = 0;
        var frustum = new Frustum(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var renderers = world.Renderers;
        var transparentCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || !r.IsActiveAndEnabled)
                continue;
            var data = MeshRenderData.For(r.Mesh);
            var m = r.Transform.LocalToWorldMatrix;
            var center = Vector3.Transform(data.Center, m);
            if (!frustum.IntersectsSphere(center, data.Radius * MaxAxisScale(m)))
                continue;
            var material = r.Material;
            var transparent = material.IsTransparent;
            Matrix4x4.Invert(m, out var inverse);
            var item = new DrawItem
            {
                World = m,
                NormalMatrix = Matrix4x4.Transpose(inverse),
                Albedo = new Vector4(material.Color.R, material.Color.G, material.Color.B, material.Color.A),
                Unlit = material.Unlit,
                Mirrored = m.GetDeterminant() < 0,
                Depth = Vector3.Dot(center - eye, forward),
            };
            foreach (var part in data.Parts)
            {
                item.Part = part;
                Add(item, transparent);
                if (transparent)
                    transparentCount++;
            }
        }
        AssignBuffers(transparentCount);
        if (_itemCount >= ParallelThreshold)
            Parallel.For(0, _itemCount, _fillOne);
        else
        {
            for (var i = 0; i < _itemCount; i++)
                Fill(i);
        }
    }

    private void Add(in DrawItem item, bool transparent)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _items.Length);
            Array.Resize(ref _order, _items.Length);
        }
        _items[_itemCount] = item;
        // Opaque first, nearest first; then transparent, farthest first.
        _keys[_itemCount] = transparent ? 1e12 - item.Depth : item.Depth - 1e12;
        _order[_itemCount] = _itemCount;
        _itemCount++;
    }

    private void AssignBuffers(int transparentCount)
    {
        Array.Sort(_keys, _order, 0, _itemCount);
        var firstTransparent = _itemCount - transparentCount;
        var buffer = -1;
        FirstTransparentBuffer = -1;
        for (var k = 0; k < _itemCount; k++)
        {
            ref var item = ref _items[_order[k]];
            var startsTransparent = k == firstTransparent;
            if (buffer < 0 || startsTransparent || !_buffers[buffer].Fits(item.Part))
            {
                buffer++;
                if (buffer == _buffers.Count)
                    _buffers.Add(new BatchBuffer());
                _buffers[buffer].VertexCount = 0;
                _buffers[buffer].IndexCount = 0;
            }
            if (startsTransparent)
                FirstTransparentBuffer = buffer;
            var target = _buffers[buffer];
            item.Buffer = buffer;
            item.VertexOffset = target.VertexCount;
            item.IndexOffset = target.IndexCount;
            target.VertexCount += item.Part.VertexCount;
            target.IndexCount += item.Part.IndexCount;
        }
        BufferCount = buffer + 1;
    }

    private void Fill(int index)
    {
        ref readonly var item = ref _items[index];
        var buffer = _buffers[item.Buffer];
        var part = item.Part;
        var positions = MemoryMarshal.Cast<float, Vector3>(buffer.Positions.AsSpan()).Slice(item.VertexOffset, part.VertexCount);
        var colors = buffer.Colors.AsSpan(item.VertexOffset * 4, part.VertexCount * 4);
        var sourceColors = part.Colors;
        for (var v = 0; v < positions.Length; v++)
        {
            positions[v] = Vector3.Transform(part.Positions[v], item.World);
            var albedo = item.Albedo;
            if (sourceColors is not null)
            {
                var c = sourceColors[v];
                albedo *= new Vector4(c.R, c.G, c.B, c.A);
            }
            var rgb = new Vector3(albedo.X, albedo.Y, albedo.Z);
            if (!item.Unlit)
            {
                var normal = Vector3.TransformNormal(part.Normals[v], item.NormalMatrix);
                var length = normal.Length();
                rgb *= _lighting.Irradiance(length > 1e-12f ? normal / length : normal);
            }
            colors[v * 4] = Color.ToByte(rgb.X);
            colors[v * 4 + 1] = Color.ToByte(rgb.Y);
            colors[v * 4 + 2] = Color.ToByte(rgb.Z);
            colors[v * 4 + 3] = Color.ToByte(albedo.W);
        }
        var indices = buffer.Indices.AsSpan(item.IndexOffset, part.IndexCount);
        var source = part.Indices;
        var offset = item.VertexOffset;
        for (var i = 0; i < source.Length; i += 3)
        {
            indices[i] = (ushort)(source[i] + offset);
            var b = (ushort)(source[i + 1] + offset);
            var c = (ushort)(source[i + 2] + offset);
            indices[i + 1] = item.Mirrored ? c : b;
            indices[i + 2] = item.Mirrored ? b : c;
        }
    }

    private static float MaxAxisScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
