using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// Collects the interface's textured quads and triangles in its own vertex arrays and sends them to the device
/// as one indexed mesh per run of quads sharing a texture and a clip: a quad costs a few stores, not a dozen
/// calls into the native library. Rectangles use the white block of the interface's page of pictures, so
/// shapes, icons and text share a texture and a draw call. Scissoring changes only when the clip rectangle
/// does. Quads keep Raylib's corner order and split into the same two triangles as its own batch.
/// </summary>
internal sealed unsafe class QuadDrawer : IDisposable
{
    /// <summary>The quads one draw call holds; a longer run is sent in parts.</summary>
    public const int MaxQuads = 4096;

    // Within the interface's orthographic depth range, which nothing tests against.
    private const float Depth = -0.5f;

    private readonly float[] _positions = new float[MaxQuads * 4 * 3];
    private readonly float[] _uvs = new float[MaxQuads * 4 * 2];
    private readonly byte[] _colors = new byte[MaxQuads * 4 * 4];
    private int _pending;
    private uint _pendingTexture;
    private Mesh _mesh;
    private Material _material;
    private bool _onDevice;
    private uint _whiteTexture;
    private Vector2 _whiteUv;
    private RectF _screen;
    private RectF _scissor;
    private bool _scissoring;
    private uint _lastTexture;
    private int _quads;
    private int _switches;
    private int _clips;
    private double _filled;
    private int _large;

    /// <summary>The quads of the frame so far, and how often the texture and the clip changed (each change is a draw call).</summary>
    public (int Quads, int TextureSwitches, int ClipChanges) Counts => (_quads, _switches, _clips);

    /// <summary>
    /// The pixels the frame's quads cover so far, within their clips, in windows' worth, and how many of them cover at
    /// least half the window: what the rasteriser fills, which at a large window is most of the interface's cost.
    /// </summary>
    public (float Windows, int LargeQuads) Fill => ((float)(_filled / Math.Max(1, _screen.Width * _screen.Height)), _large);

    public void Begin(RectF screen, AtlasRegion white)
    {
        _screen = screen;
        _scissoring = false;
        _lastTexture = 0;
        _pending = 0;
        _quads = _switches = _clips = _large = 0;
        _filled = 0;
        _whiteTexture = white.Texture;
        _whiteUv = new Vector2(white.Centre.U, white.Centre.V);
        // What the passes before drew through Raylib's own batch goes first.
        Rlgl.DrawRenderBatchActive();
        // Mirrored or reversed quads (fills, fans) must not vanish to face culling.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Flush();
        if (_scissoring)
            Raylib.EndScissorMode();
        _scissoring = false;
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The quads from here to <see cref="EndOpaque"/> are drawn without blending: they are wholly opaque.</summary>
    public void BeginOpaque()
    {
        Flush();
        Rlgl.DisableColorBlend();
    }

    public void EndOpaque()
    {
        Flush();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Sends the quads collected so far; call before anything draws through Raylib directly.</summary>
    public void Flush()
    {
        if (_pending == 0)
            return;
        if (!_onDevice)
            CreateMesh();
        fixed (float* positions = _positions)
            Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, positions, _pending * 4 * 3 * sizeof(float), 0);
        fixed (float* uvs = _uvs)
            Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, uvs, _pending * 4 * 2 * sizeof(float), 0);
        fixed (byte* colors = _colors)
            Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, colors, _pending * 4 * 4, 0);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Raylib_cs.Texture2D { Id = _pendingTexture };
        var frame = _mesh;
        frame.TriangleCount = _pending * 2;
        Raylib.DrawMesh(frame, _material, Matrix4x4.Identity);
        _pending = 0;
    }

    public void SetClip(RectF clip)
    {
        var coversScreen = clip.X <= _screen.X && clip.Y <= _screen.Y && clip.XMax >= _screen.XMax && clip.YMax >= _screen.YMax;
        if (coversScreen)
        {
            if (_scissoring)
            {
                Flush();
                Raylib.EndScissorMode();
                _scissoring = false;
                _clips++;
            }
            return;
        }
        if (_scissoring && clip == _scissor)
            return;
        Flush();
        var x = (int)MathF.Floor(MathF.Max(clip.X, _screen.X));
        var y = (int)MathF.Floor(MathF.Max(clip.Y, _screen.Y));
        var xMax = (int)MathF.Ceiling(MathF.Min(clip.XMax, _screen.XMax));
        var yMax = (int)MathF.Ceiling(MathF.Min(clip.YMax, _screen.YMax));
        Raylib.BeginScissorMode(x, y, Math.Max(0, xMax - x), Math.Max(0, yMax - y));
        _clips++;
        _scissor = clip;
        _scissoring = true;
    }

    public void Rect(RectF r, RlColor color) =>
        Quad(_whiteTexture, r.X, r.Y, r.XMax, r.YMax, _whiteUv.X, _whiteUv.Y, _whiteUv.X, _whiteUv.Y, color, 0, 0);

    /// <summary>A quad from (x0, y0) top-left to (x1, y1); the top and bottom edges shift right by the given amounts (slanted text).</summary>
    public void Quad(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RlColor color, float topShift, float bottomShift)
    {
        var at = Start(texture);
        Count(MathF.Min(x0 + topShift, x0 + bottomShift), y0, MathF.Max(x1 + topShift, x1 + bottomShift), y1);
        Vertex(at, x0 + topShift, y0, u0, v0, color);
        Vertex(at + 1, x0 + bottomShift, y1, u0, v1, color);
        Vertex(at + 2, x1 + bottomShift, y1, u1, v1, color);
        Vertex(at + 3, x1 + topShift, y0, u1, v0, color);
    }

    /// <summary>A quad of any four corners (clockwise from the top-left of its texture); with texture 0 it uses the white texel.</summary>
    public void Quad(uint texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, RectF uv, RlColor color)
    {
        if (texture == 0)
        {
            texture = _whiteTexture;
            uv = new RectF(_whiteUv.X, _whiteUv.Y, 0, 0);
        }
        var at = Start(texture);
        Count(MathF.Min(MathF.Min(topLeft.X, topRight.X), MathF.Min(bottomLeft.X, bottomRight.X)), MathF.Min(MathF.Min(topLeft.Y, topRight.Y), MathF.Min(bottomLeft.Y, bottomRight.Y)),
            MathF.Max(MathF.Max(topLeft.X, topRight.X), MathF.Max(bottomLeft.X, bottomRight.X)), MathF.Max(MathF.Max(topLeft.Y, topRight.Y), MathF.Max(bottomLeft.Y, bottomRight.Y)));
        Vertex(at, topLeft.X, topLeft.Y, uv.X, uv.Y, color);
        Vertex(at + 1, bottomLeft.X, bottomLeft.Y, uv.X, uv.YMax, color);
        Vertex(at + 2, bottomRight.X, bottomRight.Y, uv.XMax, uv.YMax, color);
        Vertex(at + 3, topRight.X, topRight.Y, uv.XMax, uv.Y, color);
    }

    /// <summary>A textured triangle; with texture 0 it uses the white texel.</summary>
    public void Triangle(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, RlColor color)
    {
        if (texture == 0)
        {
            texture = _whiteTexture;
            uvA = uvB = uvC = _whiteUv;
        }
        // A quad whose last corner is its first: the triangle, in the same run as the quads around it.
        var at = Start(texture);
        Vertex(at, a.X, a.Y, uvA.X, uvA.Y, color);
        Vertex(at + 1, c.X, c.Y, uvC.X, uvC.Y, color);
        Vertex(at + 2, b.X, b.Y, uvB.X, uvB.Y, color);
        Vertex(at + 3, a.X, a.Y, uvA.X, uvA.Y, color);
    }

    /// <summary>Makes room for a quad of the texture (sending the run before when the texture changes or the arrays are full); its first vertex.</summary>
    private int Start(uint texture)
    {
        _quads++;
        if (texture != _lastTexture)
        {
            _switches++;
            _lastTexture = texture;
        }
        if (_pending > 0 && (texture != _pendingTexture || _pending == MaxQuads))
            Flush();
        _pendingTexture = texture;
        return _pending++ * 4;
    }

    // A quad's bounds within the clip; a turned quad or a triangle counts its bounding box, an upper bound.
    private void Count(float x0, float y0, float x1, float y1)
    {
        var clip = _scissoring ? _scissor.Intersect(_screen) : _screen;
        var width = MathF.Min(x1, clip.XMax) - MathF.Max(x0, clip.X);
        var height = MathF.Min(y1, clip.YMax) - MathF.Max(y0, clip.Y);
        if (width <= 0 || height <= 0)
            return;
        var area = (double)width * height;
        _filled += area;
        if (area * 2 >= (double)_screen.Width * _screen.Height)
            _large++;
    }

    private void Vertex(int index, float x, float y, float u, float v, RlColor color)
    {
        var p = index * 3;
        _positions[p] = x;
        _positions[p + 1] = y;
        _positions[p + 2] = Depth;
        var t = index * 2;
        _uvs[t] = u;
        _uvs[t + 1] = v;
        var c = index * 4;
        _colors[c] = color.R;
        _colors[c + 1] = color.G;
        _colors[c + 2] = color.B;
        _colors[c + 3] = color.A;
    }

    // The index pattern never changes: each quad is (0, 1, 2) and (0, 2, 3) of its corners, as in Raylib's batch.
    private void CreateMesh()
    {
        _mesh = new Mesh(MaxQuads * 4, MaxQuads * 2);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        var indices = _mesh.Indices;
        for (var q = 0; q < MaxQuads; q++)
        {
            var i = q * 6;
            var v = (ushort)(q * 4);
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
        Raylib.UploadMesh(ref _mesh, true);
        _material = Raylib.LoadMaterialDefault();
        _onDevice = true;
    }

    public void Dispose()
    {
        if (!_onDevice)
            return;
        // The material's texture is the page's or a picture's, freed by their owners.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMesh(_mesh);
        _onDevice = false;
    }
}
