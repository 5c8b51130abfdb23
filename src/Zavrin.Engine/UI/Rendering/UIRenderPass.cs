using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Skeletal;
using Zavrin.Engine.UI.Still;
using Zavrin.Engine.UI.Typography;
using Color = Zavrin.Engine.Core.Color;
using Font = Zavrin.Engine.UI.Typography.Font;
using Image = Zavrin.Engine.UI.Images.Image;
using RlColor = Raylib_cs.Color;
using Texture2D = Zavrin.Engine.Rendering.Texture2D;
using TextureFilter = Zavrin.Engine.Rendering.TextureFilter;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>
/// Draws the canvases after the 3D view: layers in sorting order, each subtree in hierarchy order,
/// with canvas-group alpha and mask clipping by scissor rectangles. Graphics outside their clip or
/// the screen are skipped. A turned picture (plain or sliced) draws turned; turned text and fills draw as their screen bounds.
/// </summary>
internal sealed class UIRenderPass : IRenderPass, IDisposable
{
    private const float ItalicSlant = 0.2f;

    private readonly EventSystem _events;
    private readonly RaylibFontCache _fonts = new();
    private readonly GpuTextures _textures = new();
    private readonly QuadDrawer _draw = new();
    private readonly CoveredLayers _gathered = new();
    private const int PagePictureSide = 160;

    private readonly PageTexture _page = new();
    private readonly UIAtlas _atlas;
    private readonly Func<FontAtlas, AtlasRegion> _fontPicture;
    private int _glyphQuads;
    private readonly List<SkeletonQuad> _skeletonQuads = new();
    private RectF _screen;
    // The graphic being drawn's clip, and whether its colour is wholly opaque.
    private RectF _clip;
    private bool _opaque;
    // The layer being walked's canvas units to pixels: the scale its texts have when nothing scales them further.
    private float _layerScale = 1f;

    private UIRenderPass(EventSystem events)
    {
        _events = events;
        _atlas = new UIAtlas(_page, _draw.Flush);
        _fontPicture = Picture;
    }

    public int Order => 100;

    public static UIRenderPass Install(EngineRuntime runtime, EventSystem events)
    {
        var pass = new UIRenderPass(events);
        events.FontMetrics = pass._fonts;
        runtime.AddRenderPass(new GatherPass(pass));
        runtime.AddRenderPass(pass);
        return pass;
    }

    /// <summary>
    /// Gathers the frame's interface before the 3D pass, which need not draw a view the interface hides; nothing
    /// between the two changes the interface.
    /// </summary>
    private sealed class GatherPass(UIRenderPass pass) : IRenderPass
    {
        public int Order => -1;

        public void Render(EngineRuntime runtime)
        {
            pass._gathered.Gather(pass._events.SortedLayers(), new RectF(0, 0, runtime.Screen.Width, runtime.Screen.Height));
            RenderWorld.For(runtime).InterfaceHidesWindow = pass._gathered.HidesWindow;
        }
    }

    public void Render(EngineRuntime runtime)
    {
        _textures.Collect();
        _atlas.BeginFrame();
        _atlas.Collect(IsGone);
        _screen = new RectF(0, 0, runtime.Screen.Width, runtime.Screen.Height);
        _draw.Begin(_screen, _atlas.White);
        _glyphQuads = 0;
        try
        {
            var layers = _gathered.Layers;
            for (var i = 0; i < layers.Count; i++)
            {
                _layerScale = layers[i].RootCanvas.ScaleFactor;
                var graphics = _gathered.GraphicsOf(i);
                for (var g = 0; g < graphics.Count; g++)
                    DrawGraphic(graphics[g].Graphic, graphics[g].Clip, graphics[g].Alpha);
            }
        }
        finally
        {
            var (quads, switches, clips) = _draw.Counts;
            var (filled, large) = _draw.Fill;
            RenderWorld.For(runtime).LastInterface = new InterfaceDrawCounts(quads, _glyphQuads, switches + clips, filled, large);
            _draw.End();
            _fonts.ReleaseReplaced();
        }
    }

    private static readonly Func<object, bool> IsGone = static owner => owner is Texture2D { Disposed: true } or FontAtlas { Disposed: true };

    /// <summary>
    /// Where a picture is drawn from: the shared page when it belongs there, else its own texture. The page takes
    /// the interface's own icons and shapes; photos and item pictures, larger and many, would only fill it again
    /// and again as screens change, so they keep textures of their own.
    /// </summary>
    private AtlasRegion Picture(Texture2D texture)
    {
        if (texture.Filter == TextureFilter.Bilinear && texture.Width <= PagePictureSide && texture.Height <= PagePictureSide && _atlas.Place(texture, texture.Version, texture.Width, texture.Height, texture.RawPixels) is { } region)
            return region;
        return OwnPicture(texture);
    }

    private AtlasRegion OwnPicture(Texture2D texture)
    {
        var own = _textures.Get(texture);
        return AtlasRegion.Whole(own.Id, own.Width, own.Height);
    }

    private static AtlasRegion OwnPicture(FontAtlas atlas) => AtlasRegion.Whole(atlas.Texture.Id, atlas.Width, atlas.Height);

    private AtlasRegion Picture(FontAtlas atlas) => _atlas.Place(atlas, 1, atlas.Width, atlas.Height, atlas.Pixels) ?? OwnPicture(atlas);

    private void DrawGraphic(Graphic graphic, RectF clip, float alpha)
    {
        var rect = graphic.RectTransform;
        var world = rect.WorldRect;
        if (graphic is UIParticles particles)
        {
            _draw.SetClip(clip);
            var (texture, uv, _) = SpriteSource(particles.Sprite);
            UIParticleDrawing.Draw(particles, world.Center, rect.LossyScale.X, alpha, _draw, texture, uv);
            return;
        }
        if (!VisibleBounds(graphic, rect, world).Overlaps(clip))
            return;
        var color = graphic.Color * graphic.TintColor;
        color = color with { A = color.A * alpha };
        if (color.A <= 0.001f)
            return;
        _draw.SetClip(clip);
        _clip = clip;
        _opaque = Texture2D.ToByte(color.A) == 255;
        switch (graphic)
        {
            case Image image:
                DrawImage(image, rect, world, ToRaylib(color));
                break;
            case RawImage raw:
                DrawRaw(raw, world, ToRaylib(color));
                break;
            case Text text:
                DrawText(text, rect, clip, color, alpha);
                break;
            case SkeletonGraphic skeleton:
                DrawSkeleton(skeleton, color);
                break;
        }
    }

    private void DrawSkeleton(SkeletonGraphic skeleton, Color tint)
    {
        _skeletonQuads.Clear();
        skeleton.CollectQuads(_skeletonQuads);
        foreach (var quad in _skeletonQuads)
        {
            var region = quad.Texture is null ? default : Picture(quad.Texture);
            _draw.Quad(region.Texture, quad.TopLeft, quad.TopRight, quad.BottomRight, quad.BottomLeft, region.Texture == 0 ? quad.Uv : region.Map(quad.Uv), ToRaylib(quad.Color * tint));
        }
    }

    // Text may overflow its rectangle; grow the bounds by the overflow on every side, whatever the alignment.
    private static RectF VisibleBounds(Graphic graphic, RectTransform rect, RectF world)
    {
        if (graphic is not Text text)
            return world;
        var content = text.Layout.ContentSize;
        var scale = rect.LossyScale.X;
        var dx = MathF.Max(0, content.X - rect.Size.X) * scale + text.ScrollX * scale;
        var dy = MathF.Max(0, content.Y - rect.Size.Y) * scale;
        return new RectF(world.X - dx, world.Y - dy, world.Width + 2 * dx, world.Height + 2 * dy);
    }

    private void DrawRaw(RawImage raw, RectF world, RlColor color)
    {
        if (raw.RenderTexture is { } target)
        {
            if (target.TextureId == 0 || target.Disposed)
                return;
            // Render textures are stored bottom-up.
            _draw.Quad(target.TextureId, world.X, world.Y, world.XMax, world.YMax, 0, 1, 1, 0, color, 0, 0);
            return;
        }
        if (raw.Texture is null)
        {
            if (LargeAndOpaque(world))
                DrawUnblended(0, world, default, color);
            else
                _draw.Rect(world, color);
            return;
        }
        var texture = _textures.Get(raw.Texture);
        var uv = raw.UVRect;
        if (LargeAndOpaque(world) && raw.Texture.IsOpaque)
            DrawUnblended(texture.Id, world, uv, color);
        else
            _draw.Quad(texture.Id, world.X, world.Y, world.XMax, world.YMax, uv.X, uv.Y, uv.XMax, uv.YMax, color, 0, 0);
    }

    private void DrawImage(Image image, RectTransform rect, RectF world, RlColor color)
    {
        var sprite = image.Sprite;
        var (texture, uv, region) = SpriteSource(sprite);
        var matrix = rect.LocalToWorldMatrix;
        if (image.Type != ImageType.Filled && TurnedQuads.IsTurned(matrix))
        {
            DrawTurned(image, rect, matrix, texture, uv, region, color);
            return;
        }
        var dest = image.PreserveAspect && image.Type != ImageType.Sliced ? LocalToWorld(rect, image.GetDrawingRect()) : world;
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                DrawSliced(region, sprite, dest, rect.LossyScale.X, color);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(texture, dest, uv, image.FillAmount, color);
                break;
            case ImageType.Filled:
                DrawLinearFill(texture, dest, uv, image, color);
                break;
            default:
                if (LargeAndOpaque(dest) && (sprite is null || sprite.Texture.IsOpaqueIn(CoveredLayers.ShownPart(sprite.Rect, dest, Shown(dest)))))
                    DrawUnblended(texture, dest, uv, color);
                else
                    DrawQuad(texture, dest, uv, color);
                break;
        }
    }

    /// <summary>
    /// Whether the graphic being drawn is opaque in colour and covers a large share of the window where it is drawn:
    /// worth drawing without blending, so the rasteriser neither reads the pixels under it nor keeps the work queued
    /// for the parts of the window it covers whole. Small pictures are left in their batch.
    /// </summary>
    private bool LargeAndOpaque(RectF dest)
    {
        if (!_opaque)
            return false;
        var shown = Shown(dest);
        return shown.Width > 0 && shown.Height > 0 && shown.Width * shown.Height * OpaqueShare >= _screen.Width * _screen.Height;
    }

    // A large picture is at least an eighth of the window.
    private const float OpaqueShare = 8;

    /// <summary>The part of <paramref name="dest"/> drawn: within the graphic's clip and the window.</summary>
    private RectF Shown(RectF dest) => dest.Intersect(_clip).Intersect(_screen);

    /// <summary>A quad that is large and wholly opaque (texture 0 is a plain colour), drawn without blending.</summary>
    private void DrawUnblended(uint texture, RectF dest, RectF uv, RlColor color)
    {
        _draw.BeginOpaque();
        DrawQuad(texture, dest, uv, color);
        _draw.EndOpaque();
    }

    /// <summary>A rectangle of texture pixels, a pixel wider on every side for the bilinear filter's reach.</summary>
    private static PixelRegion Pixels(RectF r) =>
        new((int)MathF.Floor(r.X) - 1, (int)MathF.Floor(r.Y) - 1, (int)MathF.Ceiling(r.Width) + 2, (int)MathF.Ceiling(r.Height) + 2);

    private void DrawTurned(Image image, RectTransform rect, in Matrix4x4 matrix, uint texture, RectF uv, AtlasRegion region, RlColor color)
    {
        if (image.Type == ImageType.Sliced && image.Sprite is { HasBorder: true } sprite)
        {
            var (r, b) = (sprite.Rect, sprite.Border);
            var borderUv = new Vector4(region.U(r.X + b.X), region.V(r.Y + b.Y), region.U(r.XMax - b.Z), region.V(r.YMax - b.W));
            Span<(RectF Local, RectF Uv)> cells = stackalloc (RectF, RectF)[TurnedQuads.MaxSlicedCells];
            var count = TurnedQuads.SlicedCells(rect.Rect, b, uv, borderUv, cells);
            foreach (var (cell, cellUv) in cells[..count])
                TurnedQuad(region.Texture, matrix, cell, cellUv, color);
            return;
        }
        TurnedQuad(texture, matrix, image.PreserveAspect ? image.GetDrawingRect() : rect.Rect, uv, color);
    }

    private void TurnedQuad(uint texture, in Matrix4x4 matrix, RectF local, RectF uv, RlColor color)
    {
        var (topLeft, topRight, bottomRight, bottomLeft) = TurnedQuads.Corners(matrix, local);
        _draw.Quad(texture, topLeft, topRight, bottomRight, bottomLeft, uv, color);
    }

    /// <summary>Where a sprite draws from: its texture, its share of it and its region; none (the white texel) for no sprite.</summary>
    private (uint Texture, RectF Uv, AtlasRegion Region) SpriteSource(Sprite? sprite, Func<Texture2D, AtlasRegion>? picture = null)
    {
        if (sprite is null)
            return (0, new RectF(0, 0, 1, 1), default);
        var region = (picture ?? Picture)(sprite.Texture);
        var r = sprite.Rect;
        return (region.Texture, new RectF(region.U(r.X), region.V(r.Y), region.U(r.XMax) - region.U(r.X), region.V(r.YMax) - region.V(r.Y)), region);
    }

    private void DrawQuad(uint texture, RectF dest, RectF uv, RlColor color)
    {
        if (texture == 0)
            _draw.Rect(dest, color);
        else
            _draw.Quad(texture, dest.X, dest.Y, dest.XMax, dest.YMax, uv.X, uv.Y, uv.XMax, uv.YMax, color, 0, 0);
    }

    private void DrawLinearFill(uint texture, RectF dest, RectF uv, Image image, RlColor color)
    {
        var amount = image.FillAmount;
        if (amount <= 0)
            return;
        var fromEnd = image.FillOrigin == FillOrigin.End;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var width = dest.Width * amount;
            var uvWidth = uv.Width * amount;
            dest = fromEnd ? dest with { X = dest.XMax - width, Width = width } : dest with { Width = width };
            uv = fromEnd ? uv with { X = uv.XMax - uvWidth, Width = uvWidth } : uv with { Width = uvWidth };
        }
        else
        {
            var height = dest.Height * amount;
            var uvHeight = uv.Height * amount;
            dest = fromEnd ? dest with { Y = dest.YMax - height, Height = height } : dest with { Height = height };
            uv = fromEnd ? uv with { Y = uv.YMax - uvHeight, Height = uvHeight } : uv with { Height = uvHeight };
        }
        DrawQuad(texture, dest, uv, color);
    }

    // A fan from the centre, clockwise from the top, through each corner the fill passes.
    private void DrawRadial(uint texture, RectF dest, RectF uv, float amount, RlColor color)
    {
        if (amount <= 0)
            return;
        if (amount >= 1)
        {
            DrawQuad(texture, dest, uv, color);
            return;
        }
        var centre = dest.Center;
        var half = dest.Size / 2;
        var corner = MathF.Atan2(half.X, half.Y);
        var end = amount * MathF.Tau;
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = 0;
        foreach (var a in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
        {
            if (a < end)
                angles[count++] = a;
        }
        angles[count++] = end;
        for (var i = 0; i < count - 1; i++)
        {
            var p0 = Boundary(centre, half, angles[i]);
            var p1 = Boundary(centre, half, angles[i + 1]);
            _draw.Triangle(texture, centre, p0, p1, UvAt(dest, uv, centre), UvAt(dest, uv, p0), UvAt(dest, uv, p1), color);
        }

        static Vector2 Boundary(Vector2 c, Vector2 half, float angle)
        {
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(dir.X);
            var ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(dir.Y);
            return c + dir * MathF.Min(tx, ty);
        }

        static Vector2 UvAt(RectF dest, RectF uv, Vector2 p) =>
            new(uv.X + (p.X - dest.X) / dest.Width * uv.Width, uv.Y + (p.Y - dest.Y) / dest.Height * uv.Height);
    }

    // Nine quads: corners keep their size (texture pixels times the canvas scale), edges and centre stretch.
    private void DrawSliced(AtlasRegion region, Sprite sprite, RectF dest, float scale, RlColor color)
    {
        var b = sprite.Border;
        var left = MathF.Min(b.X * scale, dest.Width / 2);
        var top = MathF.Min(b.Y * scale, dest.Height / 2);
        var right = MathF.Min(b.Z * scale, dest.Width / 2);
        var bottom = MathF.Min(b.W * scale, dest.Height / 2);
        Span<float> xs = [dest.X, dest.X + left, dest.XMax - right, dest.XMax];
        Span<float> ys = [dest.Y, dest.Y + top, dest.YMax - bottom, dest.YMax];
        var r = sprite.Rect;
        Span<float> us = [region.U(r.X), region.U(r.X + b.X), region.U(r.XMax - b.Z), region.U(r.XMax)];
        Span<float> vs = [region.V(r.Y), region.V(r.Y + b.Y), region.V(r.YMax - b.W), region.V(r.YMax)];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0 || ys[row + 1] - ys[row] <= 0)
                    continue;
                var cell = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var cellUv = new RectF(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                // The centre of a frame is where a large card is mostly drawn, and it is opaque when the card is.
                if (row == 1 && column == 1 && LargeAndOpaque(cell) && sprite.Texture.IsOpaqueIn(Pixels(new RectF(r.X + b.X, r.Y + b.Y, r.Width - b.X - b.Z, r.Height - b.Y - b.W))))
                    DrawUnblended(region.Texture, cell, cellUv, color);
                else
                    _draw.Quad(region.Texture, cell.X, cell.Y, cell.XMax, cell.YMax, cellUv.X, cellUv.Y, cellUv.XMax, cellUv.YMax, color, 0, 0);
            }
        }
    }

    private void DrawText(Text text, RectTransform rect, RectF clip, Color baseColor, float alpha)
    {
        var layout = text.Layout;
        var scale = rect.LossyScale.X;
        var local = rect.Rect;
        var origin3 = rect.TransformPoint(new Vector3(local.X, local.Y, 0));
        var field = text.EditedBy;
        var origin = new Vector2(origin3.X - text.ScrollX * scale, origin3.Y);
        var font = text.EffectiveFont;
        if (field is not null)
        {
            // An edited text may be scrolled: keep it inside its own rectangle.
            clip = clip.Intersect(rect.WorldRect);
            _draw.SetClip(clip);
        }
        if (field is { IsFocused: true })
            DrawSelection(field, layout, origin, scale, alpha);

        var outline = text.OutlineWidth > 0 && text.OutlineColor.A > 0 ? text.OutlineColor with { A = text.OutlineColor.A * alpha } : (Color?)null;
        DrawRun(RunOf(text, layout, font, scale), origin, clip, baseColor, text.TintColor, alpha, outline, text.OutlineWidth * scale);

        if (field is { CaretVisible: true })
        {
            var emptyX = local.Width * text.Alignment.Alignment(0);
            var emptyY = layout.Lines.Count > 0 ? layout.Lines[0].Top : 0;
            var lineHeight = _events.FontMetrics.LineHeight(font, text.ResolvedFontSize);
            var (position, height) = layout.CaretAt(field.CaretPosition, lineHeight, emptyX, emptyY);
            var caretColor = field.CaretColor;
            _draw.Rect(new RectF(origin.X + position.X * scale, origin.Y + position.Y * scale, MathF.Max(1, 2 * scale), height * scale),
                ToRaylib(caretColor with { A = caretColor.A * alpha }));
        }
    }

    private void DrawRun(GlyphRun run, Vector2 origin, RectF clip, Color baseColor, Color tint, float alpha, Color? outline, float outlineWidth)
    {
        var outlineColor = outline is { } o ? ToRaylib(o) : default;
        var glyphs = run.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var x = origin.X + glyph.X;
            var y = origin.Y + glyph.Y;
            var size = glyph.Size;
            if (x > clip.XMax || y > clip.YMax || x + size * 1.5f < clip.X || y + size * 1.5f < clip.Y)
                continue;
            var color = glyph.RunColor is { } runColor ? runColor * tint : baseColor;
            if (glyph.RunColor is not null)
                color = color with { A = color.A * alpha };
            if (outline is not null)
            {
                // The letter in the outline colour, shifted in eight directions under the letter itself.
                foreach (var direction in OutlineDirections)
                    DrawGlyph(glyph, x + direction.X * outlineWidth, y + direction.Y * outlineWidth, outlineColor);
            }
            DrawGlyph(glyph, x, y, ToRaylib(color));
        }
    }

    /// <summary>
    /// Draws a still picture over the whole screen, with the same primitives, fonts and atlases as the
    /// interface objects <see cref="StillPicture.Build"/> makes of it, so the frames that follow match it.
    /// Its pictures draw from their own textures: the shared page is made with the first frame of the interface,
    /// after this one is on the screen.
    /// </summary>
    public void DrawStill(StillPicture picture, int screenWidth, int screenHeight)
    {
        _screen = new RectF(0, 0, screenWidth, screenHeight);
        var scale = picture.ScaleFor(screenWidth, screenHeight);
        var canvas = new Vector2(screenWidth / scale, screenHeight / scale);
        var runs = new List<TextRun>();
        _draw.Begin(_screen, AtlasRegion.Whole(Rlgl.GetTextureIdDefault(), 1, 1));
        try
        {
            _draw.SetClip(_screen);
            foreach (var piece in picture.Pieces)
            {
                var local = piece.Place.In(canvas);
                var world = new RectF(local.X * scale, local.Y * scale, local.Width * scale, local.Height * scale);
                switch (piece)
                {
                    case StillShape shape when shape.Color.A > 0.001f:
                        var (texture, uv, _) = SpriteSource(shape.Sprite, OwnPicture);
                        DrawQuad(texture, world, uv, ToRaylib(shape.Color));
                        break;
                    case StillText text when text.Color.A > 0.001f:
                        var layout = new TextLayout();
                        var settings = text.Settings;
                        layout.Build(text.Parse(runs), runs, settings, _fonts, local.Size);
                        var run = new GlyphRun();
                        run.Refresh(layout, settings.Font, scale, scale, _fonts, _atlas.Repacks, OwnPicture);
                        DrawRun(run, new Vector2(world.X, world.Y), _screen, text.Color, Color.White, 1f, null, 0);
                        break;
                }
            }
        }
        finally
        {
            _draw.End();
            _fonts.ReleaseReplaced();
        }
    }

    private void DrawSelection(InputField field, TextLayout layout, Vector2 origin, float scale, float alpha)
    {
        var (start, end) = field.Selection;
        if (end <= start)
            return;
        var color = ToRaylib(field.SelectionColor with { A = field.SelectionColor.A * alpha });
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.CharIndex < start || glyph.CharIndex >= end)
                continue;
            var line = layout.Lines[glyph.Line];
            _draw.Rect(new RectF(origin.X + glyph.X * scale, origin.Y + line.Top * scale, MathF.Max(glyph.Advance, 2) * scale, line.Height * scale), color);
        }
    }

    private static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    /// <summary>The text's glyph run, laid out again only when something it depends on changed.</summary>
    private GlyphRun RunOf(Text text, TextLayout layout, Font font, float scale)
    {
        var run = text.Run ??= new GlyphRun();
        run.Refresh(layout, font, scale, _layerScale, _fonts, _atlas.Repacks, _fontPicture);
        return run;
    }

    private void DrawGlyph(in RunGlyph glyph, float x, float y, RlColor color)
    {
        var texture = glyph.Region.Texture;
        if (texture == 0)
        {
            _draw.Flush();
            Raylib.DrawTextCodepoint(Raylib.GetFontDefault(), glyph.Codepoint, new Vector2(x, y), glyph.Size, color);
            Rlgl.DrawRenderBatchActive();
            return;
        }
        // Whole pixels: the atlas is rasterised at this size, so aligned texels stay sharp.
        var x0 = MathF.Round(x + glyph.OffsetX) + glyph.Inset;
        var y0 = MathF.Round(y + glyph.OffsetY) + glyph.Inset;
        var x1 = x0 + glyph.Width;
        var y1 = y0 + glyph.Height;
        float topShift = 0, bottomShift = 0;
        if (glyph.Italic)
        {
            var baseline = y + glyph.Ascent;
            topShift = (baseline - y0) * ItalicSlant;
            bottomShift = (baseline - y1) * ItalicSlant;
        }
        _draw.Quad(texture, x0, y0, x1, y1, glyph.U0, glyph.V0, glyph.U1, glyph.V1, color, topShift, bottomShift);
        _glyphQuads++;
        // No bold face: thicken by drawing again a pixel to the right.
        if (glyph.Thicken)
        {
            _draw.Quad(texture, x0 + 1, y0, x1 + 1, y1, glyph.U0, glyph.V0, glyph.U1, glyph.V1, color, topShift, bottomShift);
            _glyphQuads++;
        }
    }

    private static RectF LocalToWorld(RectTransform rect, RectF local)
    {
        var p = rect.TransformPoint(new Vector3(local.X, local.Y, 0));
        var s = rect.LossyScale;
        return new RectF(p.X, p.Y, local.Width * s.X, local.Height * s.Y);
    }

    private static RlColor ToRaylib(Color c) =>
        new(Texture2D.ToByte(c.R), Texture2D.ToByte(c.G), Texture2D.ToByte(c.B), Texture2D.ToByte(c.A));

    public void Dispose()
    {
        _fonts.Dispose();
        _textures.Dispose();
        _page.Dispose();
        _draw.Dispose();
    }
}
