using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The profile's title tab: one row per title the player holds, the worn one marked; a tap wears a title or,
/// on the worn one, takes it off. The call goes out without being waited for; a refused call puts the marks
/// back as the player's record stands (<see cref="TitleChoice"/>).
/// </summary>
public sealed class ProfileTitlePanel : Behaviour
{
    public Func<Transform, TitleMiniGameItem> titleMiniGameItem = TitleMiniGameItem.Create;
    public Transform content = null!;

    private readonly List<TitleMiniGameItem> _listItem = new();
    private readonly TitleChoice _choice = new();
    private TitleMiniGameItem? _currentItemSelected;

    public IReadOnlyList<TitleMiniGameItem> Items => _listItem;

    public TitleMiniGameItem? CurrentItemSelected => _currentItemSelected;

    private static UserDataVariable? User => MasterManager.DataManager?.UserDataVariable;

    protected override void OnDisable() => _listItem.Clear();

    public void SetData(List<TitleMiniGameDTO> datas)
    {
        ResetLeaderBoard();
        _listItem.Clear();
        _currentItemSelected = null;
        var worn = User?.TitleId.Value;
        foreach (var data in datas)
        {
            var row = titleMiniGameItem(content);
            row.InitData(data);
            row.BtnClick.OnClick.AddListener(() => OnItemClick(row));
            _listItem.Add(row);
            if (!string.IsNullOrEmpty(worn) && worn == data.TitleId)
            {
                row.ShowHideSeleted(true);
                _currentItemSelected = row;
            }
        }
    }

    public void ResetLeaderBoard()
    {
        for (var i = content.ChildCount - 1; i >= 0; i--)
            Destroy(content.GetChild(i).GameObject);
    }

    public void OnItemClick(TitleMiniGameItem itemCurrent)
    {
        if (!GameManager.Instance.HasInternet(true) || itemCurrent.Data is not { } data)
            return;
        _currentItemSelected?.ShowHideSeleted(false);
        var takeOff = _currentItemSelected is not null && _currentItemSelected.Id == itemCurrent.Id;
        _currentItemSelected = takeOff ? null : itemCurrent;
        _currentItemSelected?.ShowHideSeleted(true);
        PostUseTitle(data).Forget("Wear a title");
        AnalyticsManager.Instance.LogEvent("EquipTitle");
    }

    /// <summary>Sends the choice (the record and the topic are updated at once); when it is refused the marks follow the record back.</summary>
    public async Task PostUseTitle(TitleMiniGameDTO data)
    {
        await _choice.Tap(data);
        if (!this.IsAlive())
            return;
        var worn = _choice.WornId;
        _currentItemSelected = null;
        foreach (var row in _listItem)
        {
            row.ShowHideSeleted(worn is not null && row.Id == worn);
            if (row.IsWorn)
                _currentItemSelected = row;
        }
    }
}
