// The shop's popups call the fitter MapperSizeRect: both names stand for this one class.
global using MapperSizeRect = Zavrin.MapperSizeRectTransform;
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Sizes panels to their content, plus a margin, along the chosen axes.</summary>
public sealed class MapperSizeRectTransform : Behaviour
{
    public List<RectTransform> panels = new();
    public RectTransform? content;
    public bool mapperX;
    public float bonusX;
    public bool mapperY;
    public float bonusY;

    public void Map()
    {
        if (content is null)
            return;
        var size = content.Size;
        foreach (var panel in panels)
        {
            var delta = panel.SizeDelta;
            if (mapperX)
                delta.X = size.X + bonusX;
            if (mapperY)
                delta.Y = size.Y + bonusY;
            panel.SizeDelta = new Vector2(delta.X, delta.Y);
        }
    }
}
