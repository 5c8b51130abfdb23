using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// Draws the pictures of waiting impostors, a few each frame within a small time budget: each view of each pose
/// into its cell of a scratch image (a row of cells a pose), read back once, its colours spread one pixel into the
/// see-through border (so filtering at the edge does not darken it) and copied into the impostor's atlas slots.
/// </summary>
internal sealed unsafe class ImpostorBaker : IDisposable
{
    /// <summary>Impostors whose pictures are not drawn yet, in the order they were asked for.</summary>
    private static readonly RuntimeLocal<List<Impostor>> PendingSlot = new(() => new());
    public static List<Impostor> Pending => PendingSlot.Value;

    private const double BudgetMilliseconds = 3;
    private const int Width = Impostor.Views * ImpostorAtlas.CellWidth;
    private const int Height = ImpostorAtlas.CellHeight;

    private RenderTexture2D _scratch;
    private int _scratchRows;

    /// <summary>The nearest of the pictures wanted in view in <paramref name="frame"/>, else the one asked for first; taken off the list.</summary>
    internal static Impostor TakeNext(long frame)
    {
        var next = 0;
        var wanted = false;
        for (var i = 0; i < Pending.Count; i++)
        {
            var candidate = Pending[i];
            if (candidate.IsWantedAt(frame) && (!wanted || candidate.WantedDistance < Pending[next].WantedDistance))
            {
                next = i;
                wanted = true;
            }
        }
        var impostor = Pending[next];
        Pending.RemoveAt(next);
        return impostor;
    }

    /// <summary>Draws pictures until the budget is spent; <paramref name="draw"/> draws the batched model with a projection and a view.</summary>
    public void Bake(SceneBatcher batcher, SceneLighting lighting, Action<Matrix4x4, Matrix4x4> draw)
    {
        if (Pending.Count == 0)
            return;
        var clock = Stopwatch.StartNew();
        while (Pending.Count > 0 && clock.Elapsed.TotalMilliseconds < BudgetMilliseconds)
        {
            var impostor = TakeNext(Time.FrameCount);
            var poses = impostor.Poses.Count;
            EnsureScratch(poses);
            // Every pose is drawn into its own row of one image, read back once: reading back waits for the
            // rasteriser, which costs more than drawing the small model.
            Raylib.BeginTextureMode(_scratch);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            for (var pose = 0; pose < poses; pose++)
            {
                var center = impostor.CenterOf(pose);
                for (var view = 0; view < Impostor.Views; view++)
                {
                    var half = impostor.HalfSizeOf(pose, view);
                    var projection = Matrix4x4.CreateOrthographic(half.X * 2, half.Y * 2, 0.05f, 40f);
                    var eye = center + Impostor.ViewDirection(view) * 20f;
                    batcher.BuildModel(impostor.Poses[pose], Matrix4x4.Identity, eye, lighting);
                    Rlgl.Viewport(view * ImpostorAtlas.CellWidth, pose * Height, ImpostorAtlas.CellWidth, ImpostorAtlas.CellHeight);
                    draw(projection, Matrix4x4.CreateLookAt(eye, center, Vector3.UnitY));
                }
            }
            Raylib.EndTextureMode();
            var slots = new ImpostorAtlas.Slot[poses];
            var image = Raylib.LoadImageFromTexture(_scratch.Texture);
            try
            {
                for (var pose = 0; pose < poses; pose++)
                {
                    var slot = slots[pose] = ImpostorAtlas.Take();
                    CopyInto(slot, new ReadOnlySpan<byte>(image.Data, Width * Height * _scratchRows * 4), pose);
                    slot.Page.Apply(slot.X, slot.Y, Width, Height);
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            impostor.Cells = slots;
        }
    }

    /// <summary>A scratch image with a row of cells for each of at least <paramref name="rows"/> poses.</summary>
    private void EnsureScratch(int rows)
    {
        if (_scratchRows >= rows)
            return;
        if (_scratchRows > 0)
            Raylib.UnloadRenderTexture(_scratch);
        _scratch = Raylib.LoadRenderTexture(Width, Height * rows);
        _scratchRows = rows;
    }

    /// <summary>Copies the cells of one pose's row of the read-back scratch image into the slot.</summary>
    private static void CopyInto(ImpostorAtlas.Slot slot, ReadOnlySpan<byte> source, int row)
    {
        var pixels = slot.Page.Pixels;
        var rowBytes = Width * 4;
        for (var y = 0; y < Height; y++)
        {
            // Render textures are stored bottom-up, the first pose's row at the bottom; the atlas is top-down.
            var from = source.Slice((row * Height + Height - 1 - y) * rowBytes, rowBytes);
            from.CopyTo(pixels.Slice(((slot.Y + y) * ImpostorAtlas.PageWidth + slot.X) * 4, rowBytes));
        }
        Bleed(pixels, slot);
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
        if (_scratchRows > 0)
            Raylib.UnloadRenderTexture(_scratch);
        _scratchRows = 0;
    }
}
