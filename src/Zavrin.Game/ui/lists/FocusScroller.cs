using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Lists;

namespace Zavrin;

/// <summary>Where a focused cell lands in the list's viewport.</summary>
public enum FocusAlignment
{
    Upper = 0,
    Middle = 1,
    Lower = 2,
}

/// <summary>What a focus list shares with its cells: the selected index and the click that selects.</summary>
public class FocusContext
{
    /// <summary>The selected index; -1 until something is selected.</summary>
    public int SelectedIndex { get; set; } = -1;

    /// <summary>Cells raise this with their own index when tapped.</summary>
    public Action<int>? OnCellClicked { get; set; }
}

/// <summary>
/// A list with one selected cell, which is brought to the middle with a short ease-out glide. Once
/// something is selected exactly one index stays selected; new data keeps the index.
/// </summary>
public class FocusScroller : SmoothScrollView<object?, FocusContext>
{
    private const float SelectSeconds = 0.35f;

    public Action? OnNoData;
    public Action? OnHasData;
    public Action? OnUpdateData;

    private event Action<int>? onOnCellClickedAction;

    /// <summary>Raised with the index whenever a cell becomes selected by a tap, a navigation button or a jump.</summary>
    public event Action<int>? OnOnCellClickedAction
    {
        add => onOnCellClickedAction += value;
        remove => onOnCellClickedAction -= value;
    }

    public int DataCount => Items.Count;

    public float PaddingTop
    {
        get => PaddingHead;
        set => PaddingHead = value;
    }

    public float PaddingBottom
    {
        get => PaddingTail;
        set => PaddingTail = value;
    }

    /// <summary>A tap on a cell selects it.</summary>
    public void Initialized() => Context.OnCellClicked = HandleClickCell;

    /// <summary>Taps on cells go to <paramref name="callback"/> instead.</summary>
    public void OnCellClicked(Action<int>? callback) => Context.OnCellClicked = callback;

    public FocusScroller UpdateData(IList<object?> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        UpdateContents(items);
        if (items.Count > 0)
            OnHasData?.Invoke();
        else
            OnNoData?.Invoke();
        OnUpdateData?.Invoke();
        return this;
    }

    /// <summary>Selects the cell and glides it to the middle; an index out of range or already selected changes nothing.</summary>
    public void SelectCell(int index)
    {
        if (index < 0 || index >= DataCount || index == Context.SelectedIndex)
            return;
        UpdateSelection(index);
        base.ScrollTo(index, SelectSeconds, Ease.OutCubic, GetAlignment(FocusAlignment.Middle));
        onOnCellClickedAction?.Invoke(index);
    }

    public void SelectNextCell() => SelectCell(Context.SelectedIndex + 1);

    public void SelectPrevCell() => SelectCell(Context.SelectedIndex - 1);

    /// <summary>Marks the index selected and redraws the cells on screen.</summary>
    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
            return;
        Context.SelectedIndex = index;
        Refresh();
    }

    public void HandleClickCell(int index) => SelectCell(index);

    /// <summary>Selects and glides to the index; the caller keeps it within the list, and no event is raised.</summary>
    public void ScrollTo(int index, float duration, Ease ease, FocusAlignment alignment)
    {
        UpdateSelection(index);
        base.ScrollTo(index, duration, ease, GetAlignment(alignment));
    }

    /// <summary>Selects the index and puts it at the alignment at once; the caller keeps it within the list.</summary>
    public void JumpTo(int index, FocusAlignment alignment)
    {
        UpdateSelection(index);
        base.JumpTo(index, GetAlignment(alignment));
        onOnCellClickedAction?.Invoke(index);
    }

    public void JumpToFirst() => JumpTo(0, FocusAlignment.Middle);

    public static float GetAlignment(FocusAlignment alignment) => alignment switch
    {
        FocusAlignment.Upper => 0,
        FocusAlignment.Lower => 1,
        _ => 0.5f,
    };
}
