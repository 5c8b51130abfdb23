namespace Zavrin.Engine.UI.Lists;

/// <summary>What a <see cref="RecyclingScrollView"/> asks of the code that owns its rows.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "A delegate in the design-pattern sense, the name the list code knows.")]
public interface IRecyclingScrollDelegate
{
    /// <summary>The number of rows.</summary>
    int GetNumberOfCells(RecyclingScrollView view);

    /// <summary>The size of a row along the scroll axis; asked once per row and reload.</summary>
    float GetCellViewSize(RecyclingScrollView view, int dataIndex);

    /// <summary>
    /// A filled cell for the row, taken from <see cref="RecyclingScrollView.GetCellView"/>; the view
    /// places it. Called only when the row comes into view.
    /// </summary>
    RecyclingCellView GetCellView(RecyclingScrollView view, int dataIndex, int cellIndex);
}
