using System.Numerics;
using Zavrin.Engine.Core;

namespace LazyScroller;

/// <summary>
/// The geometry of a lazy list. Positions are local to the content with x to the right and y upward
/// from the content's top edge (rows go to negative y); a content position is the content's own
/// offset inside the viewport, whose y grows as the user scrolls down.
/// </summary>
public abstract class BaseLayoutLazyScroller : Behaviour
{
    public abstract Vector3 GetPositionCellAtIndex(int index);

    public abstract int GetIndexFromPostion(Vector3 position);

    public abstract void ChangeSizeContentAllowData(RectTransform content, int count);

    protected static void SetHeight(RectTransform content, float height) => content.SetSizeWithCurrentAnchors(1, height);
}

/// <summary>One column of cells of one height.</summary>
public sealed class VerticalLayout : BaseLayoutLazyScroller
{
    public float cellSize = 100;
    public float paddingCell = 10;

    public override Vector3 GetPositionCellAtIndex(int index) => new(0, -(paddingCell + cellSize / 2 + index * (cellSize + paddingCell)), 0);

    public override int GetIndexFromPostion(Vector3 position) => (int)(position.Y / (cellSize + paddingCell));

    public override void ChangeSizeContentAllowData(RectTransform content, int count) => SetHeight(content, GetHeightOfContent(count));

    public float GetHeightOfContent(int numberCell) => (cellSize + paddingCell) * (numberCell - 1) + 2 * (paddingCell + cellSize / 2);
}

/// <summary>Rows of <see cref="numberCellOnRow"/> cells, centred on the content.</summary>
public sealed class GridLayout : BaseLayoutLazyScroller
{
    public float cellSizeX = 100, cellSizeY = 100, paddingX = 10, paddingY = 10;
    public int numberCellOnRow = 1;

    private int Columns => Math.Max(1, numberCellOnRow);

    private float Px => cellSizeX + paddingX;

    private float Py => cellSizeY + paddingY;

    /// <summary>The centre x of the first column.</summary>
    public float FirstColumnX
    {
        get
        {
            var n = Columns;
            return n % 2 == 1 ? -(n / 2) * Px : (1 - n / 2) * Px - paddingX - cellSizeX / 2;
        }
    }

    public override Vector3 GetPositionCellAtIndex(int index)
    {
        var row = index / Columns;
        var column = index - row * Columns;
        return new Vector3(FirstColumnX + column * Px, -(paddingY + cellSizeY / 2 + row * Py), 0);
    }

    /// <summary>
    /// The first index of the row band the position is in. The column comes from how far the content
    /// has moved sideways, so an unscrolled content (x = 0) starts at the row's first cell.
    /// </summary>
    public override int GetIndexFromPostion(Vector3 position)
    {
        var column = Math.Clamp((int)(-position.X / Px), 0, Columns - 1);
        return column + Columns * (int)(position.Y / Py);
    }

    public override void ChangeSizeContentAllowData(RectTransform content, int count) => SetHeight(content, GetHeightOfContent(count));

    public float GetHeightOfContent(int numberCell)
    {
        var rows = numberCell / Columns + (numberCell % Columns == 0 ? 0 : 1);
        return Py * (rows - 1) + 2 * (paddingY + cellSizeY / 2);
    }
}
