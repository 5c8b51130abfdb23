using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.SessionalEvent;

/// <summary>A grid's padding at its design width; scaled with the grid's width.</summary>
public struct PaddingData
{
    public float left, right, top, bottom;
}

/// <summary>
/// Scales a grid to the width it gets: padding, cell size and spacing are given at a design width and grow or
/// shrink with the grid's current width (the padding in whole pixels).
/// </summary>
public sealed class SessionalEventGridLayoutScreen : Behaviour
{
    public GridLayoutGroup? gridLayoutGroup;
    public RectTransform? gridLayoutGroupRect;
    public float gridLayoutWidth;
    public PaddingData padding;
    public Vector2 cellSize, spacing;

    public void Rebuild()
    {
        // A rect not laid out yet has no width: the grid keeps its values until it has one.
        if (gridLayoutGroup is null || gridLayoutGroupRect is not { Rect.Width: > 0 } || gridLayoutWidth <= 0)
            return;
        var k = gridLayoutGroupRect.Rect.Width / gridLayoutWidth;
        gridLayoutGroup.Padding = new RectOffset((int)(k * padding.left), (int)(k * padding.right), (int)(k * padding.top), (int)(k * padding.bottom));
        gridLayoutGroup.CellSize = k * cellSize;
        gridLayoutGroup.Spacing = k * spacing;
    }
}
