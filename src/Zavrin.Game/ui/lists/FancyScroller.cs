using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>A cell of a <see cref="FancyScroller"/>: given its item each time the list redraws, none once the list has no item for it.</summary>
public interface IFancyScrollerCell
{
    GameObject GameObject { get; }

    void UpdateContent(object? itemData);
}

/// <summary>
/// A recycling vertical list: one cell per item, made when the list first needs it and kept for later redraws, so a
/// list that changes often does not build rows again. After a redraw it tells whether it has items, then how many.
/// </summary>
public sealed class FancyScroller(ScrollRect scrollRect, Transform content, Func<IFancyScrollerCell> newCell)
{
    private readonly List<IFancyScrollerCell> _cells = new();

    public ScrollRect ScrollRect => scrollRect;

    public GameObject GameObject => scrollRect.GameObject;

    public bool IsDestroyed => scrollRect.IsDestroyed;

    /// <summary>The cells showing an item now, in list order.</summary>
    public IEnumerable<IFancyScrollerCell> Cells => _cells.Where(cell => cell.GameObject.ActiveSelf);

    public event Action<int>? OnUpdateData;

    public Action? OnNoData { get; set; }

    public Action? OnHasData { get; set; }

    /// <summary>Called for each cell made, so the owner can wire it.</summary>
    public Action<IFancyScrollerCell>? OnCellMade { get; set; }

    /// <summary>Redraws the list with these items from the top.</summary>
    public void UpdateData<T>(IReadOnlyList<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (i == _cells.Count)
            {
                var made = newCell();
                made.GameObject.Transform.SetParent(content, false);
                OnCellMade?.Invoke(made);
                _cells.Add(made);
            }
            _cells[i].GameObject.SetActive(true);
            _cells[i].UpdateContent(items[i]);
        }
        for (var i = items.Count; i < _cells.Count; i++)
        {
            _cells[i].UpdateContent(null);
            _cells[i].GameObject.SetActive(false);
        }
        scrollRect.VerticalNormalizedPosition = 1;
        (items.Count == 0 ? OnNoData : OnHasData)?.Invoke();
        OnUpdateData?.Invoke(items.Count);
    }
}
