using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>
/// One friends list bound to its table: on each change of the table it redraws, in its order, a moment later (a
/// burst of changes costs one redraw each, never a half-built list). Only the list of the open tab redraws.
/// </summary>
public sealed class FriendScrollerView(FriendTableSO table, ETabFriend tab, FancyScroller scroller)
{
    private ETabFriend _currentTab;
    private List<FriendDataVariable> _friendsSorted = new();

    public readonly FriendTableSO friendTableSO = table;
    public readonly ETabFriend tab = tab;

    public FancyScroller Scroller => scroller;

    /// <summary>The rows on show, top first.</summary>
    public IEnumerable<ItemFriendView> Rows => scroller.Cells.OfType<FriendCellScreenCommon>().Select(cell => cell.ItemFriendView);

    public IReadOnlyList<FriendDataVariable> FriendsSorted => _friendsSorted;

    public Func<FriendTableSO, List<FriendDataVariable>>? OnSort { get; set; }

    public void Register() => friendTableSO.OnChangeEvent += ChangeFriendTableSO;

    public void Unregister() => friendTableSO.OnChangeEvent -= ChangeFriendTableSO;

    public void ChangeFriendTableSO() => Tweens.DelayedCall(0.02f, UpdateData, ignoreTimeScale: true);

    public void ChangeCurrentTab(ETabFriend value) => _currentTab = value;

    public void Show(bool shown) => scroller.GameObject.SetActive(shown);

    /// <summary>Redraws in order; a hidden list waits until it is shown (it would retitle the screen meanwhile).</summary>
    public void UpdateData()
    {
        if (scroller.IsDestroyed || !scroller.GameObject.ActiveSelf || tab != _currentTab || OnSort is null)
            return;
        _friendsSorted = OnSort(friendTableSO);
        scroller.UpdateData(_friendsSorted);
    }
}
