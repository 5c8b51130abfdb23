/*
 * Derives the cell size and spacing of a grid from a measured area, once in Start and again
 * through SetLayoutGird. Both paths measure first and size after, since the sizing reads the
 * stored width and height.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Learning;

/// <summary>Sizes a two-by-two answer grid to its area: four cells with a 40-unit margin and 20-unit gaps.</summary>
public sealed class QuizAnswersGridSize : Behaviour
{
    private const float Margin = 80f;
    private static readonly Vector2 Gap = new(20f, 20f);

    public GridLayoutGroup? grid;
    public RectTransform? rectTransform;
    public float width;
    public float height;
    public int countItem;
    public int collums;
    public int rows;

    protected override void Start()
    {
        GetSizeContent();
        countItem = 4;
        SetSizeItem();
    }

    public void GetSizeContent()
    {
        // Without a rect the last measured width and height stay in force.
        if (rectTransform is null)
            return;
        width = rectTransform.Rect.Width;
        height = rectTransform.Rect.Height;
    }

    public void SetLayoutGird(int countItem)
    {
        GetSizeContent();
        this.countItem = countItem;
        SetSizeItem();
    }

    public void SetConstraintCount(int count)
    {
        if (grid is not null)
            grid.ConstraintCount = count;
    }

    public void SetSpacing(Vector2 spacing)
    {
        if (grid is not null)
            grid.Spacing = spacing;
    }

    public void SetSizeItem(Vector2 size)
    {
        if (grid is not null)
            grid.CellSize = size;
    }

    /// <summary>Always two by two, whatever the count of answers.</summary>
    public void SetSizeItem()
    {
        // An area of 1000 by 500 gives cells of 460 by 210; two cells and the 20 gap then take 940
        // of the width, which leaves 60 over.
        SetSizeItem(new Vector2((width - Margin) / 2, (height - Margin) / 2));
        SetSpacing(Gap);
    }
}
