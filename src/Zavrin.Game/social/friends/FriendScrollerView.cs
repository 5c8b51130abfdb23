using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// One friends list bound to its table: on each change of the table it redraws, in its order, a moment later (a
/// burst of changes costs one redraw each, never a half-built list). Only the list of the open tab redraws.
/// </summary>
public sealed class FriendScrollerView
{
    private readonly List<ItemFriendView> _rows = new();
    private readonly Func<ItemFriendView> _newRow;
    private ETabFriend _currentTab;
    private List<FriendDataVariable> _friendsSorted = new();

    public FriendScrollerView(FriendTableSO table, ETabFriend tab, ScrollRect scroller, Transform content, Func<ItemFriendView> newRow)
    {
        friendTableSO = table;
        this.tab = tab;
        this.scroller = scroller;
        this.content = content;
        _newRow = newRow;
    }

    public readonly FriendTableSO friendTableSO;
    public readonly ETabFriend tab;
    private readonly ScrollRect scroller;
    private readonly Transform content;

    public ScrollRect Scroller => scroller;

    public IReadOnlyList<FriendDataVariable> FriendsSorted => _friendsSorted;

    /// <summary>The rows shown now, in list order.</summary>
    public IEnumerable<ItemFriendView> Rows => _rows.Where(row => row.GameObject.ActiveSelf);

    public Func<FriendTableSO, List<FriendDataVariable>>? OnSort { get; set; }

    /// <summary>Raised after a redraw: the number of rows.</summary>
    public event Action<int>? OnUpdateData;

    public Action? OnNoData { get; set; }

    public Action? OnHasData { get; set; }

    /// <summary>Called for each row made, so the owner can wire its callbacks.</summary>
    public Action<ItemFriendView>? OnRowMade { get; set; }

    public void Register() => friendTableSO.OnChangeEvent += ChangeFriendTableSO;

    public void Unregister() => friendTableSO.OnChangeEvent -= ChangeFriendTableSO;

    public void ChangeFriendTableSO() => Tweens.DelayedCall(0.02f, UpdateData, ignoreTimeScale: true);

    public void ChangeCurrentTab(ETabFriend value) => _currentTab = value;

    public void Show(bool shown) => scroller.GameObject.SetActive(shown);

    public void UpdateData()
    {
        if (scroller.IsDestroyed || tab != _currentTab || OnSort is null)
            return;
        _friendsSorted = OnSort(friendTableSO);
        for (var i = 0; i < _friendsSorted.Count; i++)
        {
            if (i == _rows.Count)
            {
                var made = _newRow();
                made.Transform.SetParent(content, false);
                OnRowMade?.Invoke(made);
                _rows.Add(made);
            }
            _rows[i].GameObject.SetActive(true);
            _rows[i].SetData([_friendsSorted[i]]);
        }
        for (var i = _friendsSorted.Count; i < _rows.Count; i++)
        {
            _rows[i].TryRemoveListener();
            _rows[i].GameObject.SetActive(false);
        }
        scroller.VerticalNormalizedPosition = 1;
        OnUpdateData?.Invoke(_friendsSorted.Count);
        (_friendsSorted.Count == 0 ? OnNoData : OnHasData)?.Invoke();
    }
}
