/*
 * Keeps a sliding window of room pages for one game and turns them into reusable rows. ShowAsync
 * sets the game, buttons and ticket, then GetListRoom replaces the whole list with one page, while
 * scrolling or the arrows call NextPageAsync and PreviousPageAsync to extend it at either end.
 * listPage remembers which reply supplied which rows, so that a page can be taken out again, and
 * rows go back to a pool. isGetingListRoom holds page loads back during a request and for a while
 * after the reply. Rows may be touched only after checking IsDestroyed when an await lies between.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The lobby of one quiz-arena game: its open rooms in a list that loads pages as it scrolls and keeps at most a few,
/// a search by name, quick play and a new room, each paid with the game's ticket when it has one.
/// </summary>
public sealed partial class MutiplayerLobby : Behaviour
{
    /// <summary>
    /// One more than VisibleRows, so even a nearly empty list is taller than its window and can be
    /// scrolled.
    /// </summary>
    public const int FewestRows = 6;
    /// <summary>
    /// How long page loading stays locked after a reply. Adding rows moves the scroll position,
    /// which could otherwise ask for another page at once.
    /// </summary>
    public const float ListLockSeconds = 2;

    public GameType gameType;
    public string? eventId;
    public bool isViewer;
    public UserRole userRole;
    public int currentPageSize = 30;
    /// <summary>
    /// Most pages kept at once. With pages 1 to 3 loaded, page 4 pushes out page 1, and
    /// currentPageMin becomes 2.
    /// </summary>
    public int limitPageView = 3;
    public float timeLockClickRefresh = 2;
    /// <summary>
    /// Lowest and highest page in the window; scrolling up asks for the page before the first and
    /// scrolling down for the one after the second.
    /// </summary>
    public int currentPageMin = 1;
    public int currentPageMax = 1;
    public int totalPage;
    public long totalRoom;
    /// <summary>
    /// Checked by NextPageAsync and PreviousPageAsync. GetListRoom sets it without checking it, so
    /// a search or refresh goes ahead even during a page load.
    /// </summary>
    public bool isGetingListRoom;
    /// <summary>
    /// Replies by page number. RemoveRowsOf reads the room ids from here, so an entry must stay
    /// until its rows are gone.
    /// </summary>
    public readonly Dictionary<int, GetRoomsReply> listPage = [];
    /// <summary>
    /// Visible room rows by room id. Placeholder rows have no id and are kept in the list below.
    /// </summary>
    public readonly Dictionary<string, ArenaRoomItem> listRoomHasdata = [];
    public readonly List<ArenaRoomItem> listRoomNodata = [];
    public InventoryItemVariable? ticketSO;
    public Action? OnLoadedLobby;

    public Transform? content;
    public ScrollRect? scrollView;
    public InputField? inputSearch;
    public Text? txtPage, txtNotFound, txtTicketNotice, txtTicketRequire, txtTicketAmount;
    public GameObject? objNotFound, objTicketRequire;
    public Image? imgTicketRequire, imgTicketTotal;
    public Button? btnBack, btnCreateRoom, btnCreateRoomEvent, btnNextPage, btnPreviousPage, btnNextPageDisable, btnPreviousPageDisable,
        btnRefresh, btnAddTicket, btnClearSearch;
    public InventoryItemView? ticketCell;
    public CartEquipmentView? cartEquipmentView;
    public JoinRoomPopup? joinPopup;
    public MutiplayerCreateRoomPopup? createPopup;
    public MutiplayerGameSelect? gameSelect;
    private Button? _btQuickPlay;
    /// <summary>
    /// Released rows waiting for reuse. They stay children of the content, which is why Rows
    /// filters by active state.
    /// </summary>
    private readonly Stack<ArenaRoomItem> _pool = new();
    private Routine? _building;
    /// <summary>
    /// Keeps the scroll listener from being added again on each rebuild, as the scroll view
    /// outlives the rows.
    /// </summary>
    private bool _scrollBound;

    public Button? BtQuickPlay => _btQuickPlay;

    /// <summary>The rows shown now, rooms and placeholders, top to bottom.</summary>
    public IReadOnlyList<ArenaRoomItem> Rows => content?.Children.Select(child => child.GameObject.GetComponent<ArenaRoomItem>())
        .OfType<ArenaRoomItem>().Where(row => row.GameObject.ActiveSelf).ToList() ?? [];

    protected override void Awake()
    {
        btnBack?.OnClick.AddListener(Back);
        btnCreateRoom?.OnClick.AddListener(CreateRoom);
        btnCreateRoomEvent?.OnClick.AddListener(CreateRoom);
        _btQuickPlay?.OnClick.AddListener(QuickPlay);
        btnNextPage?.OnClick.AddListener(() => { SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON); NextPageAsync().Forget("The next rooms"); });
        btnPreviousPage?.OnClick.AddListener(() => { SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON); PreviousPageAsync().Forget("The earlier rooms"); });
        btnRefresh?.OnClick.AddListener(RefreshPage);
        btnAddTicket?.OnClick.AddListener(AddTicket);
        btnClearSearch?.OnClick.AddListener(ClearSearch);
        // Submitting the field passes its text straight to SearchRoom, like the search button.
        inputSearch?.OnSubmit.AddListener(SearchRoom);
    }

    /// <summary>
    /// Hiding the lobby stops a list that is still being built, so no rows appear after Clear has
    /// emptied it.
    /// </summary>
    protected override void OnDisable() => StopRoutine(_building);

    public void ShowAsync(GameType gameType, string? eventId, bool isViewer) => Show(gameType, eventId, isViewer).Forget("Opening the lobby");

    private async Task Show(GameType type, string? eventOf, bool viewer)
    {
        (gameType, eventId, isViewer) = (type, eventOf, viewer);
        if (inputSearch is not null)
            inputSearch.Text = string.Empty;
        btnClearSearch?.GameObject.SetActive(false);
        // Must come before the list is requested: GetListRoom starts building rows only on an
        // active object.
        GameObject.SetActive(true);
        SetText(txtTicketAmount, "0");
        SetRefreshUsable(true);
        // Read before ShowButtonsOf, which uses the role for the create button. Without user data
        // the user counts as an ordinary player.
        userRole = MasterManager.DataManager?.UserDataVariable.Value?.UserRole ?? UserRole.PLAYER;
        ShowButtonsOf(type);
        var config = RoomTicket.Config(type);
        Debugger.Log(string.Format(CultureInfo.InvariantCulture, "GetRealtimeGameConfig gameType {0} config {1}", type,
            SslSocket.Common.WireJson.Describe(config)), LogLevel.NORMAL);
        if (config is null || !Utils.IsHasConfigTicket(config.TicketId, config.TicketNumber))
        {
            ticketCell?.GameObject.SetActive(false);
            objTicketRequire?.SetActive(false);
        }
        else
        {
            // The room request waits for the ticket's data. The lobby can be destroyed meanwhile,
            // hence the check after it.
            await ShowTicket(config);
            if (IsDestroyed)
                return;
            // Knock-out games hide the ticket counter but keep the label showing what entry costs.
            if (type == GameType.DEREVUDE_KNOCKOUT)
                ticketCell?.GameObject.SetActive(false);
        }
        GetListRoom(type, 1, currentPageSize, eventOf, TextTerms.DEREVUDE_no_room, string.Empty).Forget("Listing the rooms");
        AnalyticsManager.Instance.LogEventWithParameter("JoinArenaLobby", new Dictionary<string, object?> { ["ArenaName"] = type.ToString() });
    }

    private void ShowButtonsOf(GameType type)
    {
        // Game types without a case leave the buttons as they were.
        switch (type)
        {
            case GameType.DerevUde:
                _btQuickPlay?.GameObject.SetActive(true);
                btnCreateRoom?.GameObject.SetActive(true);
                btnAddTicket?.GameObject.SetActive(true);
                btnCreateRoomEvent?.GameObject.SetActive(false);
                break;
            case GameType.DEREVUDE_KNOCKOUT:
                _btQuickPlay?.GameObject.SetActive(!isViewer);
                btnCreateRoom?.GameObject.SetActive(false);
                btnAddTicket?.GameObject.SetActive(false);
                btnCreateRoomEvent?.GameObject.SetActive(userRole == UserRole.ADMIN);
                break;
        }
    }

    private async Task ShowTicket(DerevUdeConfigDto config)
    {
        ticketCell?.GameObject.SetActive(true);
        objTicketRequire?.SetActive(true);
        // Shown as a cost: a ticket number of 2 reads "-2".
        SetText(txtTicketRequire, (-config.TicketNumber).ToString(CultureInfo.InvariantCulture));
        Debugger.Log("MutiplayerLobby config.TicketId " + config.TicketId, LogLevel.NORMAL);
        // Not awaited, so a slow picture delays neither the ticket count nor the rooms.
        ShowTicketPicture(config.TicketId!).Forget("The ticket's picture");
        if (string.IsNullOrEmpty(config.TicketId))
            return;
        var reply = await APIMasterCall.GetInfoItems([config.TicketId]);
        if (IsDestroyed || reply.Items is not { Count: > 0 } items)
            return;
        // The lobby is reused between games. Without this, changes to the former ticket would
        // still call the handler.
        ticketSO?.RemoveListener(OnNumberTicketChange);
        ticketSO = InventoryItemVariable.Create(items[0]);
        ticketSO.AddListener(OnNumberTicketChange);
        ticketCell?.SetData([ticketSO]);
        // Writes the starting count; later changes arrive through the listener.
        OnNumberTicketChange();
    }

    private async Task ShowTicketPicture(string ticketId)
    {
        var texture = await ContentController.Instance.GetImageById(ticketId);
        // Without a picture the kit's tinted icon stays in place.
        if (texture is null || IsDestroyed)
            return;
        foreach (var image in new[] { imgTicketRequire, imgTicketTotal })
        {
            if (image is not null)
            {
                image.Sprite = new Sprite(texture);
                // White removes the icon's tint, so the picture keeps its own colours.
                image.Color = Color.White;
            }
        }
    }

    public void OnNumberTicketChange() => SetText(txtTicketAmount, (ticketSO?.Value?.Amount ?? 0).ToString(CultureInfo.InvariantCulture));

    public void Hide()
    {
        Clear();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the list to its unloaded state; used by Hide and at the start of each GetListRoom,
    /// so a search or refresh also closes the join and create popups. With totalPage at 0,
    /// NextPageAsync does nothing until a reply sets it.
    /// </summary>
    public void Clear()
    {
        SetText(txtTicketNotice, string.Empty);
        SetText(txtNotFound, string.Empty);
        objNotFound?.SetActive(false);
        // Rows are released before the collections are emptied, since these are what the loop
        // walks through.
        foreach (var row in listRoomHasdata.Values.Concat(listRoomNodata))
            Release(row);
        listRoomHasdata.Clear();
        listRoomNodata.Clear();
        listPage.Clear();
        (currentPageMin, currentPageMax, totalPage) = (1, 1, 0);
        joinPopup?.Hide();
        createPopup?.Hide();
    }

    public async Task GetListRoom(GameType type, int pageIndex, int pageSize, string? eventOf, string notify, string filter)
    {
        isGetingListRoom = true;
        Clear();
        UpdatePageInfo();
        var reply = await Ask(type, pageIndex, pageSize, eventOf, filter, GetListRoomError);
        if (IsDestroyed)
            return;
        if (reply?.RoomInfo is { Count: > 0 } rooms)
        {
            (totalPage, totalRoom, currentPageMin, currentPageMax) = (reply.TotalPages, reply.TotalItems, reply.PageIndex, reply.PageIndex);
            listPage[reply.PageIndex] = reply;
            UpdatePageInfo();
            UnlockListLater();
            // An earlier build that is still waiting would add its old rooms to the new list.
            StopRoutine(_building);
            if (GameObject.ActiveInHierarchy && Enabled)
                _building = StartRoutine(BuildRows(rooms));
            return;
        }
        UnlockListLater();
        // A failed request and an empty list both end here, as Ask returns null for the former.
        // OnLoadedLobby is raised here too, so listeners learn of an empty result.
        objNotFound?.SetActive(true);
        SetText(txtNotFound, notify);
        ShowPagingButtons(usable: false);
        OnLoadedLobby?.Invoke();
    }

    private static async Task<GetRoomsReply?> Ask(GameType type, int pageIndex, int pageSize, string? eventOf, string? filter, Action<APIException>? onError)
    {
        // Turns a failed call into null, which callers handle like an empty page. Only GetListRoom
        // passes an error handler; page loads stay silent.
        try
        {
            return await APIMasterCall.MultiplayerGetListRoom(type, pageIndex, pageSize, eventOf, filter, onError);
        }
        catch (RestCallException)
        {
            return null;
        }
    }

    private IEnumerator BuildRows(List<RoomModel> rooms)
    {
        yield return new WaitForEndOfFrame();
        foreach (var room in rooms)
            ShowRoom(room, last: true);
        FillUp();
        // Waits one more step before listening to the scroll view, so the first rows are in place
        // before positions can trigger paging.
        yield return null;
        if (scrollView is not null && !_scrollBound)
        {
            scrollView.OnValueChanged.AddListener(OnScrollChangeValue);
            _scrollBound = true;
        }
        OnLoadedLobby?.Invoke();
    }

    /// <summary>Whether the lobby lists a room: one of its game that is neither closed nor finished.</summary>
    public bool IsListed(RoomModel? room) =>
        room?.RoomInfo is { } info && info.GameType == gameType && room.Status is not (RoomGameStatus.Close or RoomGameStatus.Finish);

    private void ShowRoom(RoomModel room, bool last)
    {
        // Unlisted rooms get no row, so a page of 30 can show fewer, although PageInfo counts them
        // all.
        if (!IsListed(room))
            return;
        var row = Take();
        row.Show(room, SelectRoomCallBack);
        // A pooled row still has its old place among the children, so it must be moved. With last
        // false the caller sets the position.
        if (last)
            row.Transform.SetAsLastSibling();
        listRoomHasdata[room.RoomInfo!.Id.ToString()] = row;
    }

    /// <summary>Placeholders after the rooms, so the list never shows fewer than <see cref="FewestRows"/> rows.</summary>
    private void FillUp()
    {
        if (listRoomHasdata.Count > FewestRows - 1)
            return;
        // Four rooms get two placeholders, six or more get none. Old placeholders must be released
        // first, because the count covers rooms only.
        for (var i = listRoomHasdata.Count; i < FewestRows; i++)
        {
            var row = Take();
            row.Show();
            row.Transform.SetAsLastSibling();
            listRoomNodata.Add(row);
        }
    }

    private void ReleasePlaceholders()
    {
        foreach (var row in listRoomNodata)
            Release(row);
        listRoomNodata.Clear();
    }

    private void RemoveRowsOf(int page)
    {
        if (!listPage.TryGetValue(page, out var reply))
            return;
        foreach (var room in reply.RoomInfo ?? [])
        {
            // Rooms that never got a row are simply not found, and removing the key first prevents
            // releasing a row twice.
            if (room?.RoomInfo?.Id.ToString() is { } key && listRoomHasdata.Remove(key, out var row))
                Release(row);
        }
    }

    public void OnScrollChangeValue(Vector2 position)
    {
        // Position 0 is the bottom and 1 the top. This fires repeatedly during a scroll; the lock
        // in the two methods lets one request through.
        if (position.Y < 0.1f)
            NextPageAsync().Forget("The next rooms");
        else if (position.Y > 0.9f)
            PreviousPageAsync().Forget("The earlier rooms");
    }

    public async Task NextPageAsync()
    {
        if (isGetingListRoom || currentPageMax >= totalPage)
            return;
        isGetingListRoom = true;
        var reply = await Ask(gameType, currentPageMax + 1, currentPageSize, eventId, inputSearch?.Text ?? string.Empty, null);
        if (IsDestroyed)
            return;
        // The lock still lasts ListLockSeconds after a failure, which spaces out retries while the
        // list rests at the bottom.
        if (reply?.RoomInfo is not { Count: > 0 } rooms)
        {
            UnlockListLater();
            return;
        }
        (totalPage, currentPageMax) = (reply.TotalPages, reply.PageIndex);
        // If this page was loaded before, its old rows go while the old reply can still name them.
        RemoveRowsOf(reply.PageIndex);
        listPage[reply.PageIndex] = reply;
        UpdatePageInfo();
        UnlockListLater();
        // Drops the page at the far end, keeping the window at limitPageView pages. Its rows must
        // go before its entry does.
        if (listPage.Count > limitPageView && listPage.ContainsKey(currentPageMin))
        {
            RemoveRowsOf(currentPageMin);
            listPage.Remove(currentPageMin);
            currentPageMin++;
            UpdatePageInfo();
        }
        // New rooms are appended, so placeholders left in place would end up between the old rooms
        // and the new.
        ReleasePlaceholders();
        foreach (var room in rooms)
            ShowRoom(room, last: true);
        FillUp();
    }

    public async Task PreviousPageAsync()
    {
        // Page 1 is the first, so there is nothing to load above it.
        if (isGetingListRoom || currentPageMin < 2)
            return;
        isGetingListRoom = true;
        var reply = await Ask(gameType, currentPageMin - 1, currentPageSize, eventId, inputSearch?.Text ?? string.Empty, null);
        if (IsDestroyed)
            return;
        if (reply?.RoomInfo is not { Count: > 0 } rooms)
        {
            UnlockListLater();
            return;
        }
        (totalPage, currentPageMin) = (reply.TotalPages, reply.PageIndex);
        RemoveRowsOf(reply.PageIndex);
        listPage[reply.PageIndex] = reply;
        UpdatePageInfo();
        // The mirror of NextPageAsync: growth at the top pushes out the highest page.
        if (listPage.Count > limitPageView && listPage.ContainsKey(currentPageMax))
        {
            RemoveRowsOf(currentPageMax);
            listPage.Remove(currentPageMax);
            currentPageMax--;
            UpdatePageInfo();
        }
        UnlockListLater();
        ReleasePlaceholders();
        // The earlier page goes above the rows shown, in its own order.
        var at = 0;
        foreach (var room in rooms)
        {
            if (!IsListed(room))
                continue;
            ShowRoom(room, last: false);
            // The index grows only for listed rooms: with A, B, C and B closed, A goes to 0 and C
            // to 1, and the rows already shown move down.
            listRoomHasdata[room.RoomInfo!.Id.ToString()].Transform.SetSiblingIndex(at++);
        }
        FillUp();
    }

    /// <summary>"--/--" with nothing loaded; else the rooms up to the end of the highest loaded page, of all rooms.</summary>
    public string PageInfo()
    {
        if (listPage.Count == 0)
            return "--/--";
        var highest = listPage.Keys.Max();
        // Pages below the highest count as full: 12 rooms on page 3 with a page size of 30 give 12
        // + 60 = 72, even if page 1 has been dropped. The cast makes the product a long, so it
        // cannot overflow int.
        var shown = (listPage[highest].RoomInfo?.Count ?? 0) + (long)currentPageSize * (highest - 1);
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, totalRoom);
    }

    private void UpdatePageInfo() => SetText(txtPage, PageInfo());

    /// <summary>
    /// Counts from the reply in unscaled time, so a paused game does not keep the list locked.
    /// </summary>
    private void UnlockListLater() => Tweens.DelayedCall(ListLockSeconds, () => isGetingListRoom = false, ignoreTimeScale: true);

    private void ShowPagingButtons(bool usable)
    {
        btnNextPage?.GameObject.SetActive(usable);
        btnPreviousPage?.GameObject.SetActive(usable);
        btnNextPageDisable?.GameObject.SetActive(!usable);
        btnPreviousPageDisable?.GameObject.SetActive(!usable);
    }

    private ArenaRoomItem Take()
    {
        // Builds a row only when the pool is empty; content must be assigned by then.
        var row = _pool.Count > 0 ? _pool.Pop() : ArenaRoomItem.Build(content!);
        row.GameObject.SetActive(true);
        return row;
    }

    private void Release(ArenaRoomItem row)
    {
        // A destroyed row must not enter the pool, or Take would hand it out again.
        if (row.IsDestroyed)
            return;
        row.Hide();
        _pool.Push(row);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
