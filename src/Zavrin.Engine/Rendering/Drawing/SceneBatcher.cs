using System.Numerics;
using System.Runtime.InteropServices;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Builds the frame's batches on the CPU: culls renderers against the view, sorts opaque parts by texture and
/// then front to back and transparent ones back to front, packs them into as few buffers as the 16-bit
/// indices and texture changes allow, then transforms and lights the vertices in parallel. Buffers and lists
/// are reused from frame to frame.
/// </summary>
internal sealed class SceneBatcher
{
    private const int ParallelThreshold = 64;

    /// <summary>Parts per parallel task: enough work to outweigh the scheduling of a task.</summary>
    private const int ItemsPerTask = 32;

    private readonly List<BatchBuffer> _buffers = new();
    private readonly Action<int> _fillRange;
    private DrawItem[] _items = new DrawItem[256];
    private double[] _keys = new double[256];
    private int[] _order = new int[256];
    private int[] _keptIndices = new int[256];
    private Vector3 _eye;
    private readonly Dictionary<Texture2D, int> _textureGroups = new();
    private int _itemCount;
    private SceneLighting _lighting = null!;
    private FogSettings _fog;

    public SceneBatcher() => _fillRange = FillRange;

    public IReadOnlyList<BatchBuffer> Buffers => _buffers;

    /// <summary>Buffers in use this frame: the opaque ones first, then the transparent ones.</summary>
    public int BufferCount { get; private set; }

    public int FirstTransparentBuffer { get; private set; }

    public int VisibleParts => _itemCount;

    public void Build(RenderWorld world, Camera camera, SceneLighting lighting)
    {
        _lighting = lighting;
        _fog = world.Fog;
        _itemCount = 0;
        _textureGroups.Clear();
        var frustum = new Frustum(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        var eye = camera.Transform.Position;
        _eye = eye;
        var forward = camera.Transform.Forward;
        var pixelsPerUnitAtDepth1 = Screen.Height * 0.5f / MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var renderers = world.Renderers;
        var transparentCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || !r.IsActiveAndEnabled || !camera.Draws(r.GameObject.Layer))
                continue;
            var data = MeshRenderData.For(r.Mesh);
            var m = r.Transform.LocalToWorldMatrix;
            var center = Vector3.Transform(data.Center, m);
            var radius = data.Radius * MaxAxisScale(m);
            if (!frustum.IntersectsSphere(center, radius))
                continue;
            var depth = Vector3.Dot(center - eye, forward);
            if (r.Mesh.LowDetail is { } coarse && depth > radius && radius * pixelsPerUnitAtDepth1 < r.Mesh.LowDetailPixels * depth)
                data = MeshRenderData.For(coarse);
            var material = r.Material;
            var transparent = material.IsTransparent;
            var item = new DrawItem
            {
                World = m,
                Albedo = new Vector4(material.Color.R, material.Color.G, material.Color.B, material.Color.A),
                Unlit = material.Unlit,
                Texture = material.Texture,
                TextureOffset = material.TextureOffset,
                Depth = depth,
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
            Parallel.For(0, (_itemCount + ItemsPerTask - 1) / ItemsPerTask, _fillRange);
        else
        {
            for (var i = 0; i < _itemCount; i++)
                Fill(i);
        }
        CompactIndices();
    }

    private void Add(in DrawItem item, bool transparent)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _keys, _items.Length);
            Array.Resize(ref _order, _items.Length);
            Array.Resize(ref _keptIndices, _items.Length);
        }
        _items[_itemCount] = item;
        // Opaque first, grouped by texture and nearest first within a group; then transparent, farthest first.
        _keys[_itemCount] = transparent ? 1e12 - item.Depth : TextureGroup(item.Texture) * 1e7 + Math.Clamp(item.Depth, -1e6, 1e6) - 1e12;
        _order[_itemCount] = _itemCount;
        _itemCount++;
    }

    private int TextureGroup(Texture2D? texture)
    {
        if (texture is null)
            return 0;
        if (!_textureGroups.TryGetValue(texture, out var group))
            _textureGroups[texture] = group = _textureGroups.Count + 1;
        return group;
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
            if (buffer < 0 || startsTransparent || !_buffers[buffer].Fits(item.Part, item.Texture))
            {
                buffer++;
                if (buffer == _buffers.Count)
                    _buffers.Add(new BatchBuffer());
                _buffers[buffer].VertexCount = 0;
                _buffers[buffer].IndexCount = 0;
                _buffers[buffer].Texture = item.Texture;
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

    private void FillRange(int task)
    {
        var end = Math.Min(_itemCount, (task + 1) * ItemsPerTask);
        for (var i = task * ItemsPerTask; i < end; i++)
            Fill(i);
    }

    private void Fill(int index)
    {
        ref readonly var item = ref _items[index];
        var buffer = _buffers[item.Buffer];
        // Normals go through the inverse transpose so that non-uniform scale keeps them perpendicular.
        Matrix4x4.Invert(item.World, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring transform turns the winding around; the indices are swapped back.
        var mirrored = item.World.GetDeterminant() < 0;
        var part = item.Part;
        var positions = MemoryMarshal.Cast<float, Vector3>(buffer.Positions.AsSpan()).Slice(item.VertexOffset, part.VertexCount);
        var colors = buffer.Colors.AsSpan(item.VertexOffset * 4, part.VertexCount * 4);
        var sourceColors = part.Colors;
        if (item.Texture is not null)
        {
            var uvs = MemoryMarshal.Cast<float, Vector2>(buffer.TexCoords.AsSpan()).Slice(item.VertexOffset, part.VertexCount);
            part.Uvs.AsSpan().CopyTo(uvs);
            if (item.TextureOffset != Vector2.Zero)
            {
                for (var v = 0; v < uvs.Length; v++)
                    uvs[v] += item.TextureOffset;
            }
        }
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
                var normal = Vector3.TransformNormal(part.Normals[v], normalMatrix);
                var length = normal.Length();
                rgb *= _lighting.Irradiance(length > 1e-12f ? normal / length : normal);
            }
            if (_fog.Enabled)
                rgb = _fog.Apply(rgb, Vector3.Distance(positions[v], _eye));
            colors[v * 4] = Color.ToByte(rgb.X);
            colors[v * 4 + 1] = Color.ToByte(rgb.Y);
            colors[v * 4 + 2] = Color.ToByte(rgb.Z);
            colors[v * 4 + 3] = Color.ToByte(albedo.W);
        }
        // Triangles facing away are dropped here: the software rasteriser sets up every triangle it is given
        // on one thread, so not sending them saves more than culling them on the CPU costs.
        var indices = buffer.Indices.AsSpan(item.IndexOffset, part.IndexCount);
        var source = part.Indices;
        var offset = item.VertexOffset;
        var kept = 0;
        for (var i = 0; i < source.Length; i += 3)
        {
            var a = source[i];
            var b = mirrored ? source[i + 2] : source[i + 1];
            var c = mirrored ? source[i + 1] : source[i + 2];
            var pa = positions[a];
            var facing = Vector3.Cross(positions[b] - pa, positions[c] - pa);
            if (Vector3.Dot(facing, _eye - pa) <= 0)
                continue;
            indices[kept] = (ushort)(a + offset);
            indices[kept + 1] = (ushort)(b + offset);
            indices[kept + 2] = (ushort)(c + offset);
            kept += 3;
        }
        _keptIndices[index] = kept;
    }

    /// <summary>Closes the gaps the dropped triangles left, buffer by buffer, in the order the parts were placed.</summary>
    private void CompactIndices()
    {
        var buffer = -1;
        var cursor = 0;
        for (var k = 0; k < _itemCount; k++)
        {
            var index = _order[k];
            ref readonly var item = ref _items[index];
            if (item.Buffer != buffer)
            {
                if (buffer >= 0)
                    _buffers[buffer].IndexCount = cursor;
                buffer = item.Buffer;
                cursor = 0;
            }
            var indices = _buffers[buffer].Indices;
            var kept = _keptIndices[index];
            if (item.IndexOffset != cursor)
                indices.AsSpan(item.IndexOffset, kept).CopyTo(indices.AsSpan(cursor));
            cursor += kept;
        }
        if (buffer >= 0)
            _buffers[buffer].IndexCount = cursor;
    }

    private static float MaxAxisScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
