using System.Numerics;
using System.Runtime.InteropServices;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Builds the frame's batches on the CPU: culls renderers against the view, sorts opaque parts by texture and
/// then front to back and transparent ones back to front, packs them into as few buffers as the 16-bit
/// indices and texture changes allow, then transforms and lights the vertices in parallel slices. Buffers and lists
/// are reused from frame to frame.
/// </summary>
internal sealed class SceneBatcher
{
    private const int ParallelThreshold = 64;

    /// <summary>Parts per parallel task of dropping back faces: enough work to outweigh the scheduling of a task.</summary>
    private const int ItemsPerTask = 32;

    /// <summary>Vertices per slice of the parallel transform and lighting, and the fewest worth going parallel for.</summary>
    private const int VerticesPerSlice = 1024;

    private const int ParallelVertices = 4096;

    private readonly List<BatchBuffer> _buffers = new();
    private readonly Action<int> _fillSlice;
    private readonly Action<int> _cullRange;
    private (int Item, int From, int To)[] _slices = new (int, int, int)[256];
    private int _sliceCount;
    private int _build;
    private DrawItem[] _items = new DrawItem[256];
    private double[] _keys = new double[256];
    private int[] _order = new int[256];
    private int[] _keptIndices = new int[256];
    private Vector3 _eye;
    private readonly Dictionary<Texture2D, int> _textureGroups = new();

    /// <summary>Runs of part-local indices left out of their parts this frame (a faded renderer's in a static batch), by part in turn.</summary>
    private readonly List<(int From, int To)> _hidden = new();
    private int _itemCount;
    private SceneLighting _lighting = null!;
    private FogSettings _fog;

    public SceneBatcher()
    {
        _fillSlice = FillSlice;
        _cullRange = CullRange;
    }

    public IReadOnlyList<BatchBuffer> Buffers => _buffers;

    /// <summary>Buffers in use this frame: the opaque ones first, then the transparent ones.</summary>
    public int BufferCount { get; private set; }

    public int FirstTransparentBuffer { get; private set; }

    public int VisibleParts => _itemCount;

    /// <summary>What the buffers of the last build hold.</summary>
    public ViewDrawCounts Counts
    {
        get
        {
            int vertices = 0, indices = 0;
            for (var i = 0; i < BufferCount; i++)
            {
                vertices += _buffers[i].VertexCount;
                indices += _buffers[i].IndexCount;
            }
            return new ViewDrawCounts(BufferCount, vertices, indices / 3);
        }
    }

    public void Build(RenderWorld world, Camera camera, SceneLighting lighting)
    {
        var eye = camera.Transform.Position;
        Begin(lighting, world.Fog, eye);
        var frustum = new Frustum(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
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
            if (r.Batch is { FadedCount: > 0 } batch)
                transparentCount += AddBatchWithFaded(data, m, batch, depth, eye, forward);
            else
                transparentCount += AddMesh(data, m, r.Material, depth, r.Opacity);
        }
        var impostors = world.Impostors;
        for (var i = 0; i < impostors.Count; i++)
        {
            var r = impostors[i];
            if (r.IsActiveAndEnabled && camera.Draws(r.GameObject.Layer))
                transparentCount += AddImpostor(r, camera, frustum);
        }
        Finish(transparentCount);
    }

    /// <summary>Batches a model's parts placed by <paramref name="model"/> as seen from <paramref name="eye"/>, in full detail and without fog.</summary>
    public void BuildModel(IReadOnlyList<ImpostorPart> parts, Matrix4x4 model, Vector3 eye, SceneLighting lighting)
    {
        Begin(lighting, default, eye);
        var transparentCount = 0;
        foreach (var part in parts)
            transparentCount += AddMesh(MeshRenderData.For(part.Mesh), part.Placement * model, part.Material, 0);
        Finish(transparentCount);
    }

    private void Begin(SceneLighting lighting, FogSettings fog, Vector3 eye)
    {
        _lighting = lighting;
        _fog = fog;
        _eye = eye;
        _itemCount = 0;
        _hidden.Clear();
        _textureGroups.Clear();
        _build++;
    }

    /// <returns>The number of transparent parts added.</returns>
    private int AddMesh(MeshRenderData data, in Matrix4x4 world, Material material, float depth, float opacity = 1f)
    {
        var alpha = material.Color.A * opacity;
        var transparent = alpha < 0.999f;
        var item = new DrawItem
        {
            World = world,
            Albedo = new Vector4(material.Color.R, material.Color.G, material.Color.B, alpha),
            Unlit = material.Unlit,
            Texture = material.Texture,
            TextureOffset = material.TextureOffset,
            Cutout = material.Cutout && material.Texture is not null,
            Depth = depth,
        };
        foreach (var part in data.Parts)
        {
            item.Part = part;
            Add(item, transparent);
        }
        return transparent ? data.Parts.Length : 0;
    }

    /// <summary>
    /// A static batch some of whose renderers are faded: the merged mesh without their triangles, and each of them by
    /// itself, see-through.
    /// </summary>
    /// <returns>The number of transparent parts added.</returns>
    private int AddBatchWithFaded(MeshRenderData data, in Matrix4x4 world, StaticBatch batch, float depth, Vector3 eye, Vector3 forward)
    {
        var transparentCount = 0;
        var partStart = 0;
        foreach (var part in data.Parts)
        {
            // The merged mesh's parts hold its triangles in order: a part covers indices partStart to partEnd of the whole.
            var partEnd = partStart + part.IndexCount;
            var firstHidden = _hidden.Count;
            foreach (var slot in batch.Slots)
            {
                if (slot.Renderer.IsFaded && slot.EndIndex > partStart && slot.FirstIndex < partEnd)
                    _hidden.Add((Math.Max(slot.FirstIndex, partStart) - partStart, Math.Min(slot.EndIndex, partEnd) - partStart));
            }
            Add(new DrawItem
            {
                Part = part,
                World = world,
                Albedo = Vector4.One,
                Depth = depth,
                HiddenFirst = firstHidden,
                HiddenCount = _hidden.Count - firstHidden,
            }, false);
            partStart = partEnd;
        }
        foreach (var slot in batch.Slots)
        {
            var r = slot.Renderer;
            if (!r.IsFaded || r.IsDestroyed || r.Mesh is null)
                continue;
            var m = r.Transform.LocalToWorldMatrix;
            var faded = MeshRenderData.For(r.Mesh);
            transparentCount += AddMesh(faded, m, r.Material, Vector3.Dot(Vector3.Transform(faded.Center, m) - eye, forward), r.Opacity);
        }
        return transparentCount;
    }

    /// <summary>
    /// A quad through the model's centre facing the camera, with the picture taken from nearest the camera's
    /// direction; for a camera high above, the overhead mesh.
    /// </summary>
    /// <returns>The number of transparent parts added.</returns>
    private int AddImpostor(ImpostorRenderer renderer, Camera camera, in Frustum frustum)
    {
        var impostor = renderer.Impostor!;
        var model = renderer.Transform.LocalToWorldMatrix;
        var pose = impostor.ClampPose(renderer.Pose);
        var center = Vector3.Transform(impostor.CenterOf(pose), model);
        var scale = MaxAxisScale(model);
        if (!frustum.IntersectsSphere(center, impostor.RadiusOf(pose) * scale))
            return 0;
        var eye = camera.Transform.Position;
        var towardsEye = eye - center;
        Matrix4x4.Invert(model, out var toModel);
        var view = Impostor.ViewFor(Vector3.TransformNormal(towardsEye, toModel));
        var half = impostor.HalfSizeOf(pose, view) * scale;
        var depth = Vector3.Dot(center - eye, camera.Transform.Forward);
        if (towardsEye.Y > towardsEye.Length() * SinOverhead)
            return renderer.OverheadMesh is { } overhead ? AddMesh(MeshRenderData.For(overhead), model, renderer.OverheadMaterial, depth) : 0;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var facing = Vector3.Cross(right, up);
        var world = new Matrix4x4(
            right.X * half.X * 2, right.Y * half.X * 2, right.Z * half.X * 2, 0,
            up.X * half.Y * 2, up.Y * half.Y * 2, up.Z * half.Y * 2, 0,
            facing.X, facing.Y, facing.Z, 0,
            center.X, center.Y, center.Z, 1);
        var slot = impostor.Cells![pose];
        Add(new DrawItem
        {
            Part = ImpostorQuad,
            World = world,
            Albedo = Vector4.One,
            Unlit = true,
            Texture = slot.Page,
            TextureOffset = slot.Offset(view),
            Cutout = true,
            Depth = depth,
        }, false);
        return 0;
    }

    private static readonly float SinOverhead = MathF.Sin(ImpostorRenderer.OverheadAngle * MathF.PI / 180f);

    /// <summary>
    /// A unit quad whose texture coordinates span one atlas cell, top of the picture at the top. Its two
    /// triangles are given in both windings, so that one of each pair faces whichever way the quad is turned.
    /// </summary>
    private static readonly MeshPart ImpostorQuad = new(
        [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [new(0, ImpostorAtlas.CellSize.Y), ImpostorAtlas.CellSize, new(ImpostorAtlas.CellSize.X, 0), Vector2.Zero],
        null,
        [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);

    private void Finish(int transparentCount)
    {
        AssignBuffers(transparentCount);
        // Vertices are transformed and lit in slices of a bounded size, so that a few big merged meshes spread
        // over the cores as well as many small parts do; back faces are dropped per part once its vertices are in.
        // Kept vertices are only fogged and copied: too little work to be worth waiting for the other cores,
        // which on a busy machine can come late.
        var vertices = SplitIntoSlices();
        if (vertices >= ParallelVertices)
            FrameSlices.Run(_sliceCount, _fillSlice);
        else
        {
            for (var i = 0; i < _sliceCount; i++)
                FillSlice(i);
        }
        if (_itemCount >= ParallelThreshold)
            FrameSlices.Run((_itemCount + ItemsPerTask - 1) / ItemsPerTask, _cullRange);
        else
        {
            for (var i = 0; i < _itemCount; i++)
                CullBackFaces(i);
        }
        CompactIndices();
    }

    /// <returns>The number of vertices to transform and light (not those kept from before).</returns>
    private int SplitIntoSlices()
    {
        _sliceCount = 0;
        var total = 0;
        for (var i = 0; i < _itemCount; i++)
        {
            ref var item = ref _items[i];
            var count = item.Part.VertexCount;
            item.Lit = null;
            if (count >= LitVertices.MinVertices)
            {
                var lit = item.Part.Lit ??= new LitVertices(count);
                if (lit.ClaimForPlacement(_build, item.World, item.Albedo, item.Unlit, _lighting.Version) is { } claimed)
                    (item.Lit, item.Relight) = (claimed.Set, !claimed.Holds);
            }
            if (item.Lit is null || item.Relight)
                total += count;
            for (var from = 0; from < count; from += VerticesPerSlice)
            {
                if (_sliceCount == _slices.Length)
                    Array.Resize(ref _slices, _slices.Length * 2);
                _slices[_sliceCount++] = (i, from, Math.Min(count, from + VerticesPerSlice));
            }
        }
        return total;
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
            if (buffer < 0 || startsTransparent || !_buffers[buffer].Fits(item.Part, item.Texture, item.Cutout))
            {
                buffer++;
                if (buffer == _buffers.Count)
                    _buffers.Add(new BatchBuffer());
                _buffers[buffer].VertexCount = 0;
                _buffers[buffer].IndexCount = 0;
                _buffers[buffer].Texture = item.Texture;
                _buffers[buffer].Cutout = item.Cutout;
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

    private void FillSlice(int slice)
    {
        var (index, from, to) = _slices[slice];
        ref readonly var item = ref _items[index];
        var buffer = _buffers[item.Buffer];
        var part = item.Part;
        var first = item.VertexOffset + from;
        var count = to - from;
        var positions = MemoryMarshal.Cast<float, Vector3>(buffer.Positions.AsSpan()).Slice(first, count);
        var colors = buffer.Colors.AsSpan(first * 4, count * 4);
        if (item.Texture is not null)
        {
            var uvs = MemoryMarshal.Cast<float, Vector2>(buffer.TexCoords.AsSpan()).Slice(first, count);
            part.Uvs.AsSpan(from, count).CopyTo(uvs);
            if (item.TextureOffset != Vector2.Zero)
            {
                for (var v = 0; v < uvs.Length; v++)
                    uvs[v] += item.TextureOffset;
            }
        }
        if (item.Lit is { } kept)
        {
            if (item.Relight)
                Light(item, from, kept.Positions.AsSpan(from, count), kept.Colors.AsSpan(from, count));
            kept.Positions.AsSpan(from, count).CopyTo(positions);
            Fog(kept.Colors.AsSpan(from, count), positions, colors);
            return;
        }
        Span<Vector4> lit = stackalloc Vector4[Math.Min(count, VerticesPerSlice)];
        lit = lit[..count];
        Light(item, from, positions, lit);
        Fog(lit, positions, colors);
    }

    /// <summary>Places and lights the part's vertices from <paramref name="from"/> on, as many as <paramref name="positions"/> holds.</summary>
    private void Light(in DrawItem item, int from, Span<Vector3> positions, Span<Vector4> colors)
    {
        // Normals go through the inverse transpose so that non-uniform scale keeps them perpendicular.
        Matrix4x4.Invert(item.World, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var part = item.Part;
        var sourceColors = part.Colors;
        for (var v = 0; v < positions.Length; v++)
        {
            var source = from + v;
            positions[v] = Vector3.Transform(part.Positions[source], item.World);
            var albedo = item.Albedo;
            if (sourceColors is not null)
            {
                var c = sourceColors[source];
                albedo *= new Vector4(c.R, c.G, c.B, c.A);
            }
            if (!item.Unlit)
            {
                var normal = Vector3.TransformNormal(part.Normals[source], normalMatrix);
                var length = normal.Length();
                var rgb = new Vector3(albedo.X, albedo.Y, albedo.Z) * _lighting.Irradiance(length > 1e-12f ? normal / length : normal);
                albedo = new Vector4(rgb, albedo.W);
            }
            colors[v] = albedo;
        }
    }

    /// <summary>Fogs the lit colours by the vertices' distance from the eye and writes them as bytes.</summary>
    private void Fog(ReadOnlySpan<Vector4> lit, ReadOnlySpan<Vector3> positions, Span<byte> colors)
    {
        var fog = _fog;
        // Vertices nearer than the fog's start keep their colour: most of a street seen from close by.
        var clear = Math.Max(0, Math.Min(fog.Start, fog.End));
        var clearSquared = fog.Enabled ? clear * clear : float.PositiveInfinity;
        var eye = _eye;
        for (var v = 0; v < lit.Length; v++)
        {
            var c = lit[v];
            var rgb = new Vector3(c.X, c.Y, c.Z);
            if (Vector3.DistanceSquared(positions[v], eye) > clearSquared)
                rgb = fog.Apply(rgb, Vector3.Distance(positions[v], eye));
            colors[v * 4] = Color.ToByte(rgb.X);
            colors[v * 4 + 1] = Color.ToByte(rgb.Y);
            colors[v * 4 + 2] = Color.ToByte(rgb.Z);
            colors[v * 4 + 3] = Color.ToByte(c.W);
        }
    }

    private void CullRange(int task)
    {
        var end = Math.Min(_itemCount, (task + 1) * ItemsPerTask);
        for (var i = task * ItemsPerTask; i < end; i++)
            CullBackFaces(i);
    }

    private void CullBackFaces(int index)
    {
        ref readonly var item = ref _items[index];
        var buffer = _buffers[item.Buffer];
        var part = item.Part;
        var positions = MemoryMarshal.Cast<float, Vector3>(buffer.Positions.AsSpan()).Slice(item.VertexOffset, part.VertexCount);
        // A mirroring transform turns the winding around; the indices are swapped back.
        var mirrored = item.World.GetDeterminant() < 0;
        // Triangles facing away are dropped here: the software rasteriser sets up every triangle it is given
        // on one thread, so not sending them saves more than culling them on the CPU costs.
        var indices = buffer.Indices.AsSpan(item.IndexOffset, part.IndexCount);
        var source = part.Indices;
        var offset = item.VertexOffset;
        var kept = 0;
        var hidden = item.HiddenFirst;
        var hiddenEnd = hidden + item.HiddenCount;
        for (var i = 0; i < source.Length; i += 3)
        {
            if (hidden < hiddenEnd && i >= _hidden[hidden].From)
            {
                i = _hidden[hidden++].To - 3;
                continue;
            }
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
