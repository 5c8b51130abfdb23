using Zavrin.Engine.UI.Core;
using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The minimap's list panel: the places and the NPCs of the current map and the player's friends (with
/// presence text, a switch for their map marker and its colour). Choosing a place or an NPC opens its detail.
/// </summary>
public sealed class UIMiniMapAreas : Behaviour
{
    /// <summary>The presence statuses in which a friend's row is shown.</summary>
    public static readonly UserStatusEnum[] DefaultEnumsActive =
    [
        .. Enumerable.Range(200, 12).Select(v => (UserStatusEnum)v), UserStatusEnum.CAN_SHOW_POPUP_PARENT, UserStatusEnum.ON_MAP,
        UserStatusEnum.IN_HOUSE, UserStatusEnum.IN_LEARNING, UserStatusEnum.AREA_SCHOOL, UserStatusEnum.AREA_PARK, UserStatusEnum.AREA_ARENA,
        UserStatusEnum.ARENA_DEREVUDE, UserStatusEnum.AREA_ZAVRINCITY, UserStatusEnum.IN_ROOM,
    ];

    public HashSet<UserStatusEnum> enumsActiveHashSet = [.. DefaultEnumsActive];
    private RectTransform _rows = null!;
    private GameObject _noFriend = null!;
    private readonly Dictionary<string, FriendRow> _friendRows = new(StringComparer.Ordinal);
    private int _friendActive;
    private bool _followingFriends;

    public event Action<NPCMap>? OnSelectItemNPC;

    public event Action<LocationMap>? OnSelectItemArea;

    public int FriendActive => _friendActive;

    public IReadOnlyDictionary<string, FriendRow> FriendRows => _friendRows;

    public bool NoFriendShown => _noFriend.ActiveSelf;

    public int RowCount => _rows.ChildCount;

    public void Initialized()
    {
        GameObject.SetActive(true);
        HideAll();
        ClickAreas();
    }

    public void HideAll()
    {
        StopFollowingFriends();
        _noFriend.SetActive(false);
        foreach (var child in _rows.Children.ToList())
            Destroy(child.GameObject);
        _friendRows.Clear();
        _friendActive = 0;
    }

    public void ClickAreas()
    {
        foreach (var place in MasterManager.DataManager?.LocationDataSO.GetNPCInCurrentMap() ?? [])
            Row(place.name, UiTheme.Blue, () => OnSelectItemArea?.Invoke(place));
    }

    public void ClickNPCs()
    {
        foreach (var npc in MasterManager.DataManager?.NpcDataSo.GetNPCInCurrentMap() ?? [])
            Row(npc.name, UiTheme.Pink, () => OnSelectItemNPC?.Invoke(npc));
    }

    public void ClickPlayers()
    {
        if (MasterManager.DataManager?.myFriend is not { } table)
            return;
        foreach (var (id, entry) in table.DictionaryFriends.ToList())
            GenerateItemPlayerInMiniMap(id, entry);
        _noFriend.SetActive(_friendActive == 0);
        table.OnAddFriend += OnAddFriends;
        table.OnRemoveFriend += OnRemoveFriends;
        EventManager.Instance.AddEvent(EventName.ChangeUserStatus, HandleUserChangeStatus);
        _followingFriends = true;
    }

    private void StopFollowingFriends()
    {
        if (!_followingFriends)
            return;
        _followingFriends = false;
        if (MasterManager.DataManager?.myFriend is { } table)
        {
            table.OnAddFriend -= OnAddFriends;
            table.OnRemoveFriend -= OnRemoveFriends;
        }
        EventManager.Instance.RemoveEvent(EventName.ChangeUserStatus, HandleUserChangeStatus);
    }

    protected override void OnDestroy() => StopFollowingFriends();

    public void GenerateItemPlayerInMiniMap(string id, FriendDataInMiniMap entry)
    {
        if (!_friendRows.TryGetValue(id, out var row))
            _friendRows[id] = row = FriendRow.Create(_rows);
        row.Transform.SetAsLastSibling();
        row.SetData(entry);
        var shown = enumsActiveHashSet.Contains(entry.PlayerData?.Status ?? UserStatusEnum.NONE);
        row.GameObject.SetActive(shown);
        if (shown)
            _friendActive++;
    }

    public void OnAddFriends(string id, FriendDataInMiniMap entry)
    {
        if (_friendRows.ContainsKey(id))
            return;
        GenerateItemPlayerInMiniMap(id, entry);
        _noFriend.SetActive(_friendActive == 0);
    }

    public void OnRemoveFriends(string id)
    {
        if (!_friendRows.Remove(id, out var row))
            return;
        if (row.GameObject.ActiveSelf)
        {
            _friendActive--;
            if (_friendActive == 0)
                _noFriend.SetActive(true);
        }
        Destroy(row.GameObject);
    }

    public void HandleUserChangeStatus(object? data)
    {
        if (data is not Zavrin.SslSocket.Response.UserStatusUpdateResponse { UserId: { } userId } change || !_friendRows.TryGetValue(userId, out var row))
            return;
        row.UpdateStatusText();
        var shown = enumsActiveHashSet.Contains(change.Status);
        if (shown != row.GameObject.ActiveSelf)
        {
            _friendActive += shown ? 1 : -1;
            row.GameObject.SetActive(shown);
        }
        _noFriend.SetActive(_friendActive == 0);
    }

    private void Row(string? name, ButtonStyle style, Action onClick) =>
        UiFactory.Button(_rows, RichText.Escape(name), style, onClick, new Vector2(380, 58));

    /// <summary>A clipped, vertically scrolling column of rows under the tabs; returns the content to fill.</summary>
    private static RectTransform ScrollingColumn(RectTransform panel, Vector2 position, Vector2 size)
    {
        var frame = UiFactory.Group(panel, "List", stretch: false);
        UiFactory.Place(frame, new Vector2(0, 0), position, size);
        frame.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UiFactory.Group(frame, "Viewport");
        viewport.GameObject.AddComponent<RectMask2D>();
        var rows = UiFactory.Group(viewport, "Rows", stretch: false);
        rows.AnchorMin = new Vector2(0, 0);
        rows.AnchorMax = new Vector2(1, 0);
        rows.Pivot = new Vector2(0.5f, 0);
        rows.SizeDelta = Vector2.Zero;
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = false;
        rows.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Viewport = viewport;
        scroll.Content = rows;
        return rows;
    }

    public static UIMiniMapAreas Create(Transform parent)
    {
        var panel = UiFactory.Panel(parent, new Vector2(440, 560), name: "Areas");
        UiFactory.Place(panel, new Vector2(0, 0.5f), new Vector2(20, 20), new Vector2(440, 560));
        var areas = panel.GameObject.AddComponent<UIMiniMapAreas>();
        var tabs = new (string Term, ButtonStyle Style, Action<UIMiniMapAreas> Open)[]
        {
            ("MINIMAP_areas", UiTheme.Blue, a => a.ClickAreas()),
            ("MINIMAP_npcs", UiTheme.Pink, a => a.ClickNPCs()),
            ("MINIMAP_friends", UiTheme.Green, a => a.ClickPlayers()),
        };
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            var button = UiFactory.Button(panel, Utils.GetLocalize(tab.Term), tab.Style, () =>
            {
                areas.HideAll();
                tab.Open(areas);
            }, new Vector2(130, UiTheme.MinTarget));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16 + i * 138, 16), new Vector2(130, UiTheme.MinTarget));
            // A tab's word stays on one line; two lines do not fit its height.
            if (UiFactory.CaptionOf(button) is { } caption)
                caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
        }
        areas._rows = ScrollingColumn(panel, new Vector2(20, 88), new Vector2(400, 452));
        var notice = UiFactory.Label(panel, Utils.GetLocalize("MINIMAP_no_friend"), UiTheme.BodyText, UiTheme.InkSoft);
        areas._noFriend = notice.GameObject;
        notice.GameObject.SetActive(false);
        return areas;
    }
}

/// <summary>A friend's row: name, presence text, the marker's switch and its colour.</summary>
public sealed class FriendRow : Behaviour
{
    private FriendDataInMiniMap? _model;
    private Text _name = null!;
    private Text _status = null!;
    private Toggle _view = null!;
    private Image _swatch = null!;

    public bool SwitchOn => _view.IsOn;

    public bool SwitchUsable => _view.Interactable;

    public string StatusText => _status.Value;

    public void SetData(FriendDataInMiniMap model)
    {
        _model = model;
        _name.Value = RichText.Escape(model.PlayerData?.DisplayName);
        _view.OnValueChanged.RemoveAllListeners();
        _view.IsOn = model.ActiveIcon.Value;
        _view.OnValueChanged.AddListener(OnViewChanged);
        SetColorIndex(model.ColorIndex.Value);
        UpdateStatusText();
    }

    public void SetColorIndex(int index)
    {
        if (_model is null)
            return;
        _model.ColorIndex.Value = index;
        _swatch.Color = FriendColors.All[Math.Clamp(index, 0, FriendColors.All.Length - 1)];
    }

    public void OnViewChanged(bool value)
    {
        if (_model is not null)
            _model.ActiveIcon.Value = value;
    }

    public void UpdateStatusText()
    {
        var (turnOff, usable, term) = StatusLine(_model?.PlayerData?.Status ?? UserStatusEnum.NONE);
        if (turnOff)
            _view.IsOn = false;
        _view.Interactable = usable;
        _status.Value = term is null ? string.Empty : Utils.GetLocalize(term);
    }

    /// <summary>Per presence status: whether the marker switch goes off, whether it can be used, and the status term.</summary>
    public static (bool TurnOff, bool Usable, string? Term) StatusLine(UserStatusEnum status) => status switch
    {
        UserStatusEnum.ON_MAP => (false, true, null),
        UserStatusEnum.IN_ROOM => (true, false, "MINIMAP_in_room"),
        UserStatusEnum.IN_HOUSE => (true, false, "MINIMAP_in_house"),
        UserStatusEnum.IN_LEARNING => (true, false, "MINIMAP_in_learning"),
        >= (UserStatusEnum)200 and <= (UserStatusEnum)211 or UserStatusEnum.CAN_SHOW_POPUP_PARENT => (true, false, "MINIMAP_minigame"),
        UserStatusEnum.ARENA_DEREVUDE => (true, false, "MINIMAP_arena_derevude"),
        UserStatusEnum.AREA_SCHOOL => (false, true, "MINIMAP_area_school"),
        UserStatusEnum.AREA_PARK => (false, true, "MINIMAP_area_park"),
        UserStatusEnum.AREA_ARENA => (false, true, "MINIMAP_area_arena"),
        UserStatusEnum.AREA_ZAVRINCITY => (false, true, "MINIMAP_zavrin_city"),
        _ => (true, false, null),
    };

    public static FriendRow Create(Transform parent)
    {
        var panel = UiFactory.Panel(parent, new Vector2(380, 72), fill: Color.White, edge: UiTheme.Cloud, name: "Friend");
        var row = panel.GameObject.AddComponent<FriendRow>();
        var name = UiFactory.Group(panel, "Name", stretch: false);
        UiFactory.Place(name, new Vector2(0, 0), new Vector2(14, 6), new Vector2(250, 30));
        row._name = UiFactory.Label(name, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        var status = UiFactory.Group(panel, "Status", stretch: false);
        UiFactory.Place(status, new Vector2(0, 0), new Vector2(14, 38), new Vector2(250, 28));
        row._status = UiFactory.Label(status, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        var swatch = UiFactory.Sliced(panel, "Colour", UiSprites.Pill, Color.White);
        UiFactory.Place(swatch.RectTransform, new Vector2(1, 0.5f), new Vector2(-72, 0), new Vector2(44, 44));
        swatch.RaycastTarget = true;
        row._swatch = swatch;
        swatch.GameObject.AddComponent<Button>().OnClick.AddListener(() => row.SetColorIndex(((row._model?.ColorIndex.Value ?? 0) + 1) % FriendColors.All.Length));
        var toggle = UiFactory.Sliced(panel, "Show", UiSprites.Button, UiTheme.Green.Fill);
        UiFactory.Place(toggle.RectTransform, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(48, 48));
        toggle.RaycastTarget = true;
        row._view = toggle.GameObject.AddComponent<Toggle>();
        return row;
    }
}
