using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Lists;

/// <summary>
/// The root component of a cell template of a <see cref="RecyclingScrollView"/>. The view sets the
/// indexes when it shows the cell; a cell that scrolls out is deactivated and kept for the next row
/// of the same template, so whatever a row sets on it must be set again by the next one.
/// </summary>
public class RecyclingCellView : Behaviour
{
    /// <summary>The row this cell shows.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The position of the cell in the list; the list does not loop, so it equals <see cref="DataIndex"/>.</summary>
    public int CellIndex { get; internal set; } = -1;

    /// <summary>The template the cell was made from; recycled cells are handed out again by it.</summary>
    public string CellIdentifier { get; internal set; } = "";

    /// <summary>Redraws the cell from its row; called by <see cref="RecyclingScrollView.RefreshActiveCellViews"/>.</summary>
    public virtual void RefreshCellView()
    {
    }
}
