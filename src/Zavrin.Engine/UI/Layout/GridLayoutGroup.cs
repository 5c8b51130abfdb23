/*
 * Lays children out in equal cells, row by row, one axis at a time. The two Calculate methods turn
 * the constraint and child count into columns and rows, and Span turns those into the sizes
 * reported for the group. The two Set methods share SetCells, which works out the grid again and
 * places each child along the axis asked for. In flexible mode the column count comes from the
 * rectangle's current width, so the width must be settled before the vertical input is calculated
 * or cells are placed.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Layout;

/// <summary>What fixes a grid's shape.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    /// <summary>A set number of columns.</summary>
    FixedColumnCount,
    /// <summary>A set number of rows.</summary>
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row from the top-left; the block of cells is aligned as a whole.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetProperty(ref _cellSize, value);
    }

    /// <summary>Space between cells, across and down.</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>What fixes the grid's shape.</summary>
    public GridConstraint Constraint
    {
        get => _constraint;
        set => SetProperty(ref _constraint, value);
    }

    /// <summary>The columns or rows of a fixed constraint.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the count is used as a divisor.
        set => SetProperty(ref _constraintCount, Math.Max(1, value));
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // The float cast keeps the fraction for rounding up: 7 children in 3 rows need 3
                // columns, where integer division would give 2.
                minColumns = preferredColumns = (int)Math.Ceiling(RectChildren.Count / (float)_constraintCount);
                break;
            default:
                minColumns = 1;
                // Prefers a near-square grid: 7 children ask for 3 columns.
                preferredColumns = (int)Math.Ceiling(Math.Sqrt(RectChildren.Count));
                break;
        }
        SetLayoutInputForAxis(Padding.Horizontal + Span(minColumns, 0), Padding.Horizontal + Span(preferredColumns, 0), -1, 0);
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputVertical()
    {
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => (int)Math.Ceiling(RectChildren.Count / (float)_constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => (int)Math.Ceiling(RectChildren.Count / (float)ColumnsThatFit()),
        };
        // Minimum and preferred height are equal, since the row count is already decided here.
        var height = Padding.Vertical + Span(rows, 1);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    /// <inheritdoc/>
    public override void SetLayoutHorizontal() => SetCells(0);

    /// <inheritdoc/>
    public override void SetLayoutVertical() => SetCells(1);

    /// <summary>
    /// There is one gap fewer than cells: 3 cells of 100 with spacing 10 span 320. A count of 0
    /// gives 0, not a negative gap.
    /// </summary>
    private float Span(int count, int axis) =>
        count <= 0 ? 0 : count * _cellSize.GetAxis(axis) + (count - 1) * _spacing.GetAxis(axis);

    private int ColumnsThatFit()
    {
        var width = RectTransform.Size.X - Padding.Horizontal;
        // Adding one spacing pairs every cell with a gap: a width of 430 with cells of 100 and
        // spacing 10 gives 440 / 110 = 4 columns. The 0.001 stops float rounding from losing a
        // column on an exact fit, and a too narrow rectangle still gets one.
        return Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
    }

    private void SetCells(int axis)
    {
        var count = RectChildren.Count;
        // Without children the cap below would make columns 0, the divisor of the row count.
        if (count == 0)
            return;
        int columns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                columns = (int)Math.Ceiling(count / (float)_constraintCount);
                break;
            default:
                columns = ColumnsThatFit();
                break;
        }
        // Unused columns are left out, so 2 children under 5 fixed columns are aligned as a block
        // 2 cells wide.
        columns = Math.Min(columns, count);
        var rows = (int)Math.Ceiling(count / (float)columns);
        var start = new Vector2(GetStartOffset(0, Span(columns, 0)), GetStartOffset(1, Span(rows, 1)));
        for (var i = 0; i < count; i++)
        {
            // With 3 columns, child 5 goes to column 2 of row 1, counted from 0.
            var cell = axis == 0 ? i % columns : i / columns;
            var position = start.GetAxis(axis) + cell * (_cellSize.GetAxis(axis) + _spacing.GetAxis(axis));
            SetChildAlongAxis(RectChildren[i], axis, position, _cellSize.GetAxis(axis));
        }
    }
}
