/// <summary>The selection shared by a lazy list and its cells: the selected row, and the click that changes it.</summary>
public class LazyContext
{
    public object? SelectedData { get; set; }

    public event Action<object?>? OnCellClicked;

    public void SelectAtIndex(object? objectSelected) => OnCellClicked?.Invoke(objectSelected);

    public void DeselectAll() => OnCellClicked?.Invoke(null);
}
