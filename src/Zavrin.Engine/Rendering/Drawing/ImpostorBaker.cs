using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Draws the pictures of waiting impostors, a few each frame within a small time budget: each view of each pose into its
/// cell of a scratch image, read back, its colours spread one pixel into the see-through border (so filtering at
/// the edge does not darken it) and copied into the impostor's atlas slot.
/// </summary>
internal sealed unsafe class ImpostorBaker : IDisposable
{
    /// <summary>Impostors whose pictures are not drawn yet, in the order they were asked for.</summary>
    public static readonly Queue<Impostor> Pending = new();

    private const double BudgetMilliseconds = 3;
    private const int Width = Impostor.Views * ImpostorAtlas.CellWidth;
    private const int Height = ImpostorAtlas.CellHeight;

    private RenderTexture2D _scratch;
    private bool _hasScratch;

    /// <summary>Draws pictures until the budget is spent; <paramref name="draw"/> draws the batched model with a projection and a view.</summary>
    public void Bake(SceneBatcher batcher, SceneLighting lighting, Action<Matrix4x4, Matrix4x4> draw)
    {
        if (Pending.Count == 0)
            return;
        if (!_hasScratch)
        {
            _scratch = Raylib.LoadRenderTexture(Width, Height);
            _hasScratch = true;
        }
        var clock = Stopwatch.StartNew();
        while (Pending.Count > 0 && clock.Elapsed.TotalMilliseconds < BudgetMilliseconds)
        {
            var impostor = Pending.Dequeue();
            var half = impostor.HalfSize;
            var projection = Matrix4x4.CreateOrthographic(half.X * 2, half.Y * 2, 0.05f, 40f);
            var slots = new ImpostorAtlas.Slot[impostor.Poses.Count];
            for (var pose = 0; pose < slots.Length; pose++)
            {
                Raylib.BeginTextureMode(_scratch);
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                for (var view = 0; view < Impostor.Views; view++)
                {
                    var eye = impostor.Center + Impostor.ViewDirection(view) * 20f;
                    batcher.BuildModel(impostor.Poses[pose], Matrix4x4.Identity, eye, lighting);
                    Rlgl.Viewport(view * ImpostorAtlas.CellWidth, 0, ImpostorAtlas.CellWidth, ImpostorAtlas.CellHeight);
                    draw(projection, Matrix4x4.CreateLookAt(eye, impostor.Center, Vector3.UnitY));
                }
                Raylib.EndTextureMode();
                var slot = slots[pose] = ImpostorAtlas.Take();
                CopyInto(slot);
                slot.Page.Apply(slot.X, slot.Y, Width, Height);
            }
            impostor.Cells = slots;
        }
    }

    private void CopyInto(ImpostorAtlas.Slot slot)
    {
        var image = Raylib.LoadImageFromTexture(_scratch.Texture);
        try
        {
            var source = new ReadOnlySpan<byte>(image.Data, Width * Height * 4);
            var pixels = slot.Page.Pixels;
            var rowBytes = Width * 4;
            for (var y = 0; y < Height; y++)
            {
                // Render textures are stored bottom-up; the atlas is top-down.
                var from = source.Slice((Height - 1 - y) * rowBytes, rowBytes);
                from.CopyTo(pixels.Slice(((slot.Y + y) * ImpostorAtlas.PageWidth + slot.X) * 4, rowBytes));
            }
            Bleed(pixels, slot);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Gives see-through pixels next to drawn ones the drawn colour, keeping them see-through.</summary>
    private static void Bleed(Span<byte> pixels, ImpostorAtlas.Slot slot)
    {
        for (var y = slot.Y; y < slot.Y + Height; y++)
        {
            for (var x = slot.X; x < slot.X + Width; x++)
            {
                var at = (y * ImpostorAtlas.PageWidth + x) * 4;
                if (pixels[at + 3] != 0)
                    continue;
                var near = Drawn(pixels, slot, x - 1, y);
                if (near < 0)
                    near = Drawn(pixels, slot, x + 1, y);
                if (near < 0)
                    near = Drawn(pixels, slot, x, y - 1);
                if (near < 0)
                    near = Drawn(pixels, slot, x, y + 1);
                if (near < 0)
                    continue;
                pixels[at] = pixels[near];
                pixels[at + 1] = pixels[near + 1];
                pixels[at + 2] = pixels[near + 2];
            }
        }
    }

    /// <summary>The byte index of a pixel inside the slot drawn fully opaque, or -1.</summary>
    private static int Drawn(Span<byte> pixels, ImpostorAtlas.Slot slot, int x, int y)
    {
        if (x < slot.X || x >= slot.X + Width || y < slot.Y || y >= slot.Y + Height)
            return -1;
        var at = (y * ImpostorAtlas.PageWidth + x) * 4;
        return pixels[at + 3] == 255 ? at : -1;
    }

    public void Dispose()
    {
        if (_hasScratch)
            Raylib.UnloadRenderTexture(_scratch);
        _hasScratch = false;
    }
}
