/*
 * Runs the minimap's tabbed list, where one scrolling column is emptied and refilled for areas,
 * NPCs or friends. A tab button calls HideAll and then its Click method, which creates the rows;
 * area and NPC rows report a choice through the panel's events. The friends tab also subscribes to
 * friend and status changes, which keep the rows, the count of visible ones and the "no friend"
 * notice in step until HideAll or OnDestroy unsubscribes. Create builds the whole panel, including
 * the colour picker that the friend rows share, and Initialized opens it on the areas tab.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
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

    public List<UserStatusEnum> enumsActive = [.. DefaultEnumsActive];
    /// <summary>
    /// Decides whether a friend's row is visible. The constructor copies it from enumsActive, whose
    /// initialiser has already run by then; later changes to that list do not reach this set.
    /// </summary>
    public HashSet<UserStatusEnum> enumsActiveHashSet;

    public UIMiniMapAreas() => enumsActiveHashSet = [.. enumsActive];
    private RectTransform _rows = null!;
    public GameObject noFriendInMinimap = null!;
    public Button btnTabAreas = null!;
    public Button btnTabNPCs = null!;
    public Button btnTabPlayers = null!;
    /// <summary>
    /// Friend rows by user id, including hidden ones, so that a status change can bring a row back
    /// without rebuilding it.
    /// </summary>
    private readonly Dictionary<string, ItemMiniMapPlayer> _friendRows = new(StringComparer.Ordinal);
    private ItemMiniMapPlayer? _firstFriendRow;
    /// <summary>
    /// Number of friend rows that are currently active, not of friends; the "no friend" notice is
    /// shown when it is 0.
    /// </summary>
    private int _friendActive;
    /// <summary>
    /// True while the friend handlers are subscribed, which lets HideAll and OnDestroy both call
    /// StopFollowingFriends without unsubscribing twice.
    /// </summary>
    private bool _followingFriends;

    /// <summary>The colour picker of a friend's marker, one button per colour (index = colour index).</summary>
    public RectTransform popupSelectColor = null!;
    public List<Button> listColorButtons = new();
    public RectTransform selectButtonEffect = null!;
    public Vector2 offsetPopupSelectColorTrans = new(-150, 70);
    private ItemMiniMapPlayer? _currentItemMiniMapPlayer;

    public event Action<ItemMiniMapNPC>? OnSelectItemNPC;

    public event Action<ItemMiniMapArea>? OnSelectItemArea;

    public int FriendActive => _friendActive;

    public IReadOnlyDictionary<string, ItemMiniMapPlayer> FriendRows => _friendRows;

    public bool NoFriendShown => noFriendInMinimap.ActiveSelf;

    public int RowCount => _rows.ChildCount;

    public bool ColorPickerShown => popupSelectColor.GameObject.ActiveSelf;

    /// <summary>Wires the colour buttons; called once when the panel is made.</summary>
    public void Register()
    {
        for (var i = 0; i < listColorButtons.Count; i++)
        {
            // Copied for each pass because a for loop has one shared variable; a handler that
            // captured i itself would see its final value, the number of buttons, whichever colour
            // was clicked.
            var index = i;
            var button = listColorButtons[i];
            if (button.TargetGraphic is Image swatch)
                swatch.Color = FriendColors.All[index];
            button.OnClick.AddListener(() =>
            {
                popupSelectColor.GameObject.SetActive(false);
                _currentItemMiniMapPlayer?.SetColorIndex(index);
                MoveEffectTo(index);
            });
        }
    }

    /// <summary>Opens the colour picker beside a friend's row, the row's colour marked; below the first row, above any other.</summary>
    public void OnSelectColor(ItemMiniMapPlayer itemMiniMapPlayer, int currentIndex)
    {
        _currentItemMiniMapPlayer = itemMiniMapPlayer;
        popupSelectColor.GameObject.SetActive(true);
        popupSelectColor.Transform.SetAsLastSibling();
        MoveEffectTo(currentIndex);
        // Math.Abs drops the sign left by the previous opening, so only the size of the offset
        // carries over: with 70, the first row gets -70 and any other row 70, in whatever order
        // they are opened.
        var y = Math.Abs(offsetPopupSelectColorTrans.Y);
        offsetPopupSelectColorTrans = offsetPopupSelectColorTrans with { Y = itemMiniMapPlayer == _firstFriendRow ? -y : y };
        // Takes the row's position first and then shifts in local space, so the offset is always
        // measured from the row and does not build up between openings.
        popupSelectColor.Position = itemMiniMapPlayer.rectTransform.Position;
        popupSelectColor.LocalPosition += new Vector3(offsetPopupSelectColorTrans, 0);
    }

    /// <summary>
    /// An index outside the button list leaves the marker where it was.
    /// </summary>
    private void MoveEffectTo(int index)
    {
        if (index >= 0 && index < listColorButtons.Count)
            selectButtonEffect.Position = listColorButtons[index].Transform.Position;
    }

    // A press anywhere outside the open picker closes it; inside, a colour can be chosen.
    protected override void Update()
    {
        if (!popupSelectColor.GameObject.ActiveSelf || !GameInput.GetMouseButtonDown(0))
            return;
        if (!popupSelectColor.ContainsScreenPoint(GameInput.PointerPosition))
            popupSelectColor.GameObject.SetActive(false);
    }

    public void Initialized()
    {
        GameObject.SetActive(true);
        HideAll();
        ClickAreas();
    }

    /// <summary>
    /// Empties the list for the next tab. Following stops first, so no friend event can arrive for
    /// rows that are being cleared. The children are copied with ToList because destroying them may
    /// change the collection being walked, and the dictionary, first row and count are reset so
    /// that none refers to a destroyed row.
    /// </summary>
    public void HideAll()
    {
        StopFollowingFriends();
        noFriendInMinimap.SetActive(false);
        popupSelectColor.GameObject.SetActive(false);
        foreach (var child in _rows.Children.ToList())
            Destroy(child.GameObject);
        _friendRows.Clear();
        _firstFriendRow = null;
        _friendActive = 0;
    }

    public void ClickAreas()
    {
        // Without a data manager the loop runs over an empty list, so the tab simply shows no
        // rows.
        foreach (var place in MasterManager.DataManager?.LocationDataSO.GetNPCInCurrentMap() ?? [])
            OnInitItemArea(ItemMiniMapArea.Create(_rows), place);
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.MAP_CLICK_LOCATION);
    }

    public void ClickNPCs()
    {
        foreach (var npc in MasterManager.DataManager?.NpcDataSo.GetNPCInCurrentMap() ?? [])
            OnInitItemNPC(ItemMiniMapNPC.Create(_rows), npc);
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.MAP_CLICK_NPC);
    }

    public void OnInitItemArea(ItemMiniMapArea item, object data)
    {
        ISetDatable.TrySetData(item, [data]);
        item.SetOnSelect(_ => OnSelectItemArea?.Invoke(item));
    }

    public void OnInitItemNPC(ItemMiniMapNPC item, object data)
    {
        ISetDatable.TrySetData(item, [data]);
        item.SetOnSelect(_ => OnSelectItemNPC?.Invoke(item));
    }

    /// <summary>
    /// Expects HideAll to have run, as the tab buttons ensure; a second call without it would
    /// subscribe the handlers twice. Without a friend table it returns before touching the notice
    /// or subscribing. The rows are made before the notice is set, because it depends on the count
    /// they produce.
    /// </summary>
    public void ClickPlayers()
    {
        if (MasterManager.DataManager?.myFriend is not { } table)
            return;
        foreach (var (id, entry) in table.DictionaryFriends.ToList())
            GenerateItemPlayerInMiniMap(id, entry);
        noFriendInMinimap.SetActive(_friendActive == 0);
        table.OnAddFriend += OnAddFriends;
        table.OnRemoveFriend += OnRemoveFriends;
        EventManager.Instance.AddEvent(EventNameNet.ChangeUserStatus, HandleUserChangeStatus);
        _followingFriends = true;
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.MAP_CLICK_FRIEND);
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
        EventManager.Instance.RemoveEvent(EventNameNet.ChangeUserStatus, HandleUserChangeStatus);
    }

    /// <summary>
    /// The friend table and the event manager can outlive the panel and would otherwise go on
    /// calling its handlers.
    /// </summary>
    protected override void OnDestroy() => StopFollowingFriends();

    /// <summary>
    /// Creates or reuses the friend's row, moves it to the end of the list and fills it. Each call
    /// with a visible status raises _friendActive, so the id should not already have a counted row;
    /// HideAll guarantees this for the tab, and OnAddFriends checks for it.
    /// </summary>
    public void GenerateItemPlayerInMiniMap(string id, FriendDataInMiniMap entry)
    {
        if (!_friendRows.TryGetValue(id, out var row))
            _friendRows[id] = row = ItemMiniMapPlayer.Create(_rows);
        _firstFriendRow ??= row;
        row.Transform.SetAsLastSibling();
        row.SetData(id, entry, this);
        // Missing player data counts as status NONE. A row whose status is not in the set is still
        // created, but inactive and uncounted.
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
        noFriendInMinimap.SetActive(_friendActive == 0);
    }

    public void OnRemoveFriends(string id)
    {
        if (!_friendRows.Remove(id, out var row))
            return;
        // Hidden rows were never counted, so only a visible one lowers the count.
        if (row.GameObject.ActiveSelf)
        {
            _friendActive--;
            if (_friendActive == 0)
                noFriendInMinimap.SetActive(true);
        }
        if (row == _firstFriendRow)
            _firstFriendRow = null;
        Destroy(row.GameObject);
    }

    public void HandleUserChangeStatus(Zavrin.SslSocket.Response.UserStatusUpdateResponse change)
    {
        if (change.UserId is not { } userId || !_friendRows.TryGetValue(userId, out var row))
            return;
        row.UpdateStatusText();
        var shown = enumsActiveHashSet.Contains(change.Status);
        // The count moves only when visibility flips: with 3 visible rows, one going offline gives
        // 2, and a repeat of that same status leaves it at 2.
        if (shown != row.GameObject.ActiveSelf)
        {
            _friendActive += shown ? 1 : -1;
            row.GameObject.SetActive(shown);
        }
        noFriendInMinimap.SetActive(_friendActive == 0);
    }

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
        // Anchors and pivot sit on the top edge, so the content grows downwards as the size fitter
        // adds height for more rows.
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
        var buttons = new Button[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            var button = UiFactory.Button(panel, Utils.GetLocalize(tab.Term), tab.Style, () =>
            {
                // Must come before Open, which only adds rows and, for friends, subscribes;
                // otherwise the new tab's rows would join the old ones.
                areas.HideAll();
                tab.Open(areas);
            }, new Vector2(130, UiTheme.MinTarget));
            // The tabs start at 16, 154 and 292, leaving gaps of 8; the last ends at 422 in a
            // panel 440 wide.
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16 + i * 138, 16), new Vector2(130, UiTheme.MinTarget));
            buttons[i] = button;
            // A tab's word stays on one line; two lines do not fit its height.
            if (UiFactory.CaptionOf(button) is { } caption)
                caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
        }
        (areas.btnTabAreas, areas.btnTabNPCs, areas.btnTabPlayers) = (buttons[0], buttons[1], buttons[2]);
        areas._rows = ScrollingColumn(panel, new Vector2(20, 88), new Vector2(400, 452));
        var notice = UiFactory.Label(panel, Utils.GetLocalize("MINIMAP_no_friend"), UiTheme.BodyText, UiTheme.InkSoft);
        areas.noFriendInMinimap = notice.GameObject;
        notice.GameObject.SetActive(false);
        ColorPicker(panel, areas);
        // Has to follow ColorPicker, which fills the button list that Register walks through.
        areas.Register();
        return areas;
    }

    private static void ColorPicker(RectTransform panel, UIMiniMapAreas areas)
    {
        var count = FriendColors.All.Length;
        // Each swatch takes 60: 46 of width and 14 of gap. With 5 colours the picker would be 316
        // wide and the last swatch would end at 14 + 240 + 46 = 300, leaving 16 on the right.
        var size = new Vector2(count * 60 + 16, 76);
        var picker = UiFactory.Panel(panel, size, fill: Color.White, edge: UiTheme.Cloud, name: "SelectColor");
        UiFactory.Place(picker, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // Created before the swatches so that it is drawn behind them; at 58 against their 46 it
        // shows as a rim of 6 around the chosen one.
        var effect = UiFactory.Sliced(picker, "Chosen", UiSprites.Pill, UiTheme.Yellow.Fill);
        effect.RectTransform.SizeDelta = new Vector2(58, 58);
        effect.RaycastTarget = false;
        areas.selectButtonEffect = effect.RectTransform;
        for (var i = 0; i < count; i++)
        {
            var swatch = UiFactory.Sliced(picker, "Colour" + i, UiSprites.Pill, Color.White);
            UiFactory.Place(swatch.RectTransform, new Vector2(0, 0.5f), new Vector2(14 + i * 60, 0), new Vector2(46, 46));
            swatch.RaycastTarget = true;
            var button = swatch.GameObject.AddComponent<Button>();
            button.TargetGraphic = swatch;
            // The position in this list is the colour index that Register passes to the row, so
            // the order must match FriendColors.All.
            areas.listColorButtons.Add(button);
        }
        areas.popupSelectColor = picker;
        picker.GameObject.SetActive(false);
    }
}
