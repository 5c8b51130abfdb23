using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// Emits textured quads and triangles into Raylib's batch. Rectangles use the white block of the
/// interface's page of pictures, so shapes, icons and text share a texture and a draw call. Scissoring changes only
/// when the clip rectangle does (each change flushes the batch).
/// </summary>
internal sealed class QuadDrawer
{
    private uint _whiteTexture;
    private Vector2 _whiteUv;
    private RectF _screen;
    private RectF _scissor;
    private bool _scissoring;
    private uint _lastTexture;
    private int _quads;
    private int _switches;
    private int _clips;

    /// <summary>The quads of the frame so far, and how often the texture and the clip changed (each change is a draw call).</summary>
    public (int Quads, int TextureSwitches, int ClipChanges) Counts => (_quads, _switches, _clips);

    public void Begin(RectF screen, AtlasRegion white)
    {
        _screen = screen;
        _scissoring = false;
        _lastTexture = 0;
        _quads = _switches = _clips = 0;
        _whiteTexture = white.Texture;
        _whiteUv = new Vector2(white.Centre.U, white.Centre.V);
        // Mirrored or reversed quads (fills, fans) must not vanish to face culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        if (_scissoring)
            Raylib.EndScissorMode();
        _scissoring = false;
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void SetClip(RectF clip)
    {
        var coversScreen = clip.X <= _screen.X && clip.Y <= _screen.Y && clip.XMax >= _screen.XMax && clip.YMax >= _screen.YMax;
        if (coversScreen)
        {
            if (_scissoring)
            {
                Raylib.EndScissorMode();
                _scissoring = false;
                _clips++;
            }
            return;
        }
        if (_scissoring && clip == _scissor)
            return;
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
        Counted(texture);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0 + topShift, y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0 + bottomShift, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1 + bottomShift, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1 + topShift, y0);
        Rlgl.End();
    }

    /// <summary>A quad of any four corners (clockwise from the top-left of its texture); with texture 0 it uses the white texel.</summary>
    public void Quad(uint texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, RectF uv, RlColor color)
    {
        if (texture == 0)
        {
            texture = _whiteTexture;
            uv = new RectF(_whiteUv.X, _whiteUv.Y, 0, 0);
        }
        Corners(texture, color, (topLeft, uv.Min), (bottomLeft, new Vector2(uv.X, uv.YMax)), (bottomRight, uv.Max), (topRight, new Vector2(uv.XMax, uv.Y)));
    }

    /// <summary>A textured triangle; with texture 0 it uses the white texel.</summary>
    public void Triangle(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, RlColor color)
    {
        if (texture == 0)
        {
            texture = _whiteTexture;
            uvA = uvB = uvC = _whiteUv;
        }
        // Raylib's quads are its cheapest primitive; a degenerate quad draws the triangle in the same batch.
        Corners(texture, color, (a, uvA), (c, uvC), (b, uvB), (a, uvA));
    }

    private void Counted(uint texture)
    {
        _quads++;
        if (texture == _lastTexture)
            return;
        _switches++;
        _lastTexture = texture;
    }

    private void Corners(uint texture, RlColor color, (Vector2 At, Vector2 Uv) p0, (Vector2 At, Vector2 Uv) p1, (Vector2 At, Vector2 Uv) p2, (Vector2 At, Vector2 Uv) p3)
    {
        Counted(texture);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        foreach (var (at, uv) in (ReadOnlySpan<(Vector2, Vector2)>)[p0, p1, p2, p3])
        {
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(at.X, at.Y);
        }
        Rlgl.End();
    }
}
