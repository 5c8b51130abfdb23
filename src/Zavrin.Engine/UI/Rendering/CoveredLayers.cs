using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Image = Zavrin.Engine.UI.Images.Image;

namespace Zavrin.Engine.UI.Rendering;

/// <summary>A graphic to draw this frame, with the clip and alpha the masks and groups above it give.</summary>
internal readonly record struct DrawnGraphic(Graphic Graphic, RectF Clip, float Alpha);

/// <summary>
/// What the interface draws in a frame, gathered from the top layer down before anything is drawn, and only down to
/// the first thing that hides the whole window: a graphic drawn fully opaque over every pixel (a screen's own
/// background), or a layer marked with <see cref="WorldCover"/>. Nothing beneath it is drawn, neither the layers
/// and graphics under it nor, when it hides the window, the 3D view; at a large window filling those pixels again
/// is most of what a frame costs the rasteriser.
/// </summary>
internal sealed class CoveredLayers : IUIVisitor
{
    private readonly List<List<DrawnGraphic>> _byLayer = new();
    private readonly List<Canvas> _layers = new();
    private List<DrawnGraphic> _gathering = null!;
    private RectF _screen;

    /// <summary>The layers to draw, bottom first; each one's graphics are <see cref="GraphicsOf"/>.</summary>
    public IReadOnlyList<Canvas> Layers => _layers;

    /// <summary>Whether the interface hides the whole window this frame, so the main 3D view need not be drawn.</summary>
    public bool HidesWindow { get; private set; }

    /// <summary>The graphics of <see cref="Layers"/>[<paramref name="index"/>] to draw, bottom first.</summary>
    public List<DrawnGraphic> GraphicsOf(int index) => _byLayer[index];

    /// <summary>Gathers the frame's graphics of <paramref name="sorted"/> (bottom first) in a window of <paramref name="screen"/>.</summary>
    public void Gather(List<Canvas> sorted, RectF screen)
    {
        _screen = screen;
        _layers.Clear();
        HidesWindow = false;
        var used = 0;
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            if (_byLayer.Count == used)
                _byLayer.Add(new List<DrawnGraphic>());
            _gathering = _byLayer[used++];
            _gathering.Clear();
            UITree.Walk(sorted[i], screen, this);
            _layers.Add(sorted[i]);
            if (LastOpaqueCover(_gathering) is var cover and >= 0)
            {
                _gathering.RemoveRange(0, cover);
                HidesWindow = true;
                break;
            }
            if (sorted[i].GameObject.GetComponent<WorldCover>() is { IsActiveAndEnabled: true })
                break;
        }
        // Gathered top first; drawn bottom first.
        _layers.Reverse();
        _byLayer.Reverse(0, used);
    }

    void IUIVisitor.Visit(Graphic graphic, Canvas layer, in UINodeState state)
    {
        if (state.Alpha > 0.001f)
            _gathering.Add(new DrawnGraphic(graphic, state.Clip, state.Alpha));
    }

    private int LastOpaqueCover(List<DrawnGraphic> graphics)
    {
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            if (IsOpaqueCover(graphics[i], _screen))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Whether the graphic paints every pixel of the screen fully opaque: a plain or sliced picture or a rectangle
    /// whose colour, groups and texture have no transparency, upright, stretched over the whole screen and not
    /// clipped short of it. Anything less (a veil, a letterboxed picture, a fading screen) lets what is beneath show.
    /// </summary>
    internal static bool IsOpaqueCover(in DrawnGraphic drawn, RectF screen)
    {
        var graphic = drawn.Graphic;
        var alpha = (graphic.Color * graphic.TintColor).A * drawn.Alpha;
        if (Texture2D.ToByte(alpha) < 255 || !Contains(drawn.Clip, screen))
            return false;
        var rect = graphic.RectTransform;
        if (!Contains(rect.WorldRect, screen) || TurnedQuads.IsTurned(rect.LocalToWorldMatrix))
            return false;
        return graphic switch
        {
            Image { Type: ImageType.Simple, PreserveAspect: false, Sprite: { } sprite } => sprite.Texture.IsOpaqueIn(ShownPart(sprite.Rect, rect.WorldRect, screen)),
            Image { Type: ImageType.Simple or ImageType.Sliced, PreserveAspect: false } image => image.Sprite is not { } sprite || sprite.Texture.IsOpaque,
            RawImage { RenderTexture: null } raw => raw.Texture is not { } texture || texture.IsOpaque,
            _ => false,
        };
    }

    /// <summary>
    /// The texture pixels of a picture stretched over <paramref name="drawn"/> that show in <paramref name="screen"/>,
    /// a pixel wider on every side for the filtering: a background drawn past the window's edges hides its rounded
    /// corners off screen.
    /// </summary>
    internal static PixelRegion ShownPart(RectF sprite, RectF drawn, RectF screen)
    {
        var across = sprite.Width / drawn.Width;
        var down = sprite.Height / drawn.Height;
        var x0 = (int)MathF.Floor(sprite.X + (screen.X - drawn.X) * across) - 1;
        var y0 = (int)MathF.Floor(sprite.Y + (screen.Y - drawn.Y) * down) - 1;
        var x1 = (int)MathF.Ceiling(sprite.X + (screen.XMax - drawn.X) * across) + 1;
        var y1 = (int)MathF.Ceiling(sprite.Y + (screen.YMax - drawn.Y) * down) + 1;
        return new PixelRegion(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Contains(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}
