/*
 * Turns a card count into grid settings: MemoryCardDeck.Grid gives the rows and columns, ReadArea
 * the space, Cell the side and gaps, and the setters write them to the grid.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>Sizes the board's grid to its card count: the rows, the square cell that fits the area and the spacing.</summary>
public sealed class ContentSizeControl : Behaviour
{
    public const float MaxCell = 250;
    public const float MaxSpacingX = 200;
    public const float SpacingY = 40;

    public GridLayoutGroup? grid;
    public RectTransform? rectTransform;
    public float width;
    public float height;
    public int countItem;
    public int collums;
    public int rows;

    public void SetLayoutGirdMemorycard(int count)
    {
        countItem = count;
        (rows, collums) = MemoryCardDeck.Grid(count);
        // The rows and columns must be stored by now, since SetSizeItemMemorycard reads them from
        // the fields.
        SetConstraintCount(rows);
        SetSizeItemMemorycard();
    }

    public void SetSizeItemMemorycard()
    {
        ReadArea();
        var (side, spacing) = Cell(width, height, rows, collums, grid?.Spacing.Y ?? SpacingY);
        SetSizeItem(side, side);
        SetSpacing(spacing.X, spacing.Y);
    }

    /// <summary>
    /// Reuses the rows and columns of the last SetLayoutGirdMemorycard call, so that call has to
    /// come first.
    /// </summary>
    public void SetLayoutGirdLearning() => SetSizeItemLearning();

    public void SetSizeItemLearning() => SetSizeItemMemorycard();

    /// <summary>The square cell side and the spacing of a grid of <paramref name="rows"/> × <paramref name="columns"/> in an area.</summary>
    public static (float Side, Vector2 Spacing) Cell(float width, float height, int rows, int columns, float spacingY)
    {
        // For 1300 × 600 with 2 rows, 4 columns and a gap of 40, (600 - 40) / 2 = 280 is capped to
        // 250, and the gap across is (1300 - 1000) / 3 = 100.
        var side = Math.Min((height - spacingY * (rows - 1)) / Math.Max(1, rows), MaxCell);
        // One column has no gaps, and the check also avoids dividing by zero.
        var across = columns > 1 ? Math.Min((width - side * columns) / (columns - 1), MaxSpacingX) : 0;
        return (side, new Vector2(across, SpacingY));
    }

    private void ReadArea()
    {
        // Without a rectTransform the width and height keep the values they already hold.
        if (rectTransform is null)
            return;
        width = rectTransform.Size.X;
        height = rectTransform.Size.Y;
    }

    public void SetConstraintCount(int count)
    {
        if (grid is null)
            return;
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = count;
    }

    public void SetSpacing(float x, float y)
    {
        if (grid is not null)
            grid.Spacing = new Vector2(x, y);
    }

    public void SetSizeItem(float x, float y)
    {
        if (grid is not null)
            grid.CellSize = new Vector2(x, y);
    }
}
