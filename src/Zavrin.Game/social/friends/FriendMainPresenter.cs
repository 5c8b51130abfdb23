using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Tweening;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// The friends screen's logic: fills each tab's table from the user directory or the search, switches the lists,
/// keeps titles and empty notes current, answers the rows' and notices' topics, and opens a private chat in place.
/// </summary>
public sealed partial class FriendMainPresenter : IStartable, IDisposable
{
    public const string SceneName = "Friend";

    private readonly FriendMainScreen _screen;
    private readonly FriendDataService _data;
    private readonly FriendScrollerViews friendScrollerViews;
    private readonly PopupFriendSearch popupFriendSearch;
    private readonly ChatService chatService;
    private readonly FriendTables _tables;
    private readonly Dictionary<string, UserModel> _suggestFriend = new(StringComparer.Ordinal);
    private readonly SingleButtonDisableService _tabs = new();
    private ETabFriend _currentTab;
    private FriendDataVariable? _friendOpenChat;
    private readonly List<TopicObserver> _topics = new();
    private const float DirectoryRefreshDelay = 0.25f;
    private bool _directoryRefreshDue;
    private bool _disposed;

    public FriendMainPresenter(FriendMainScreen screen, FriendDataService data, FriendScrollerViews scrollers, PopupFriendSearch search,
        ChatService chatService, FriendTables tables)
    {
        _screen = screen;
        _data = data;
        friendScrollerViews = scrollers;
        popupFriendSearch = search;
        this.chatService = chatService;
        _tables = tables;
    }

    public FriendMainScreen Screen => _screen;

    public ETabFriend CurrentTab => _currentTab;

    public FriendScrollerViews Scrollers => friendScrollerViews;

    public Action? OnShowDoneSuggestScroller { get; set; }

    public Action? OnShowDoneMyFriendScroller { get; set; }

    private static FriendTableSO? Realtime => MasterManager.DataManager?.RealtimeFriendTableSO;

    private static RedDotSO? Dots => MasterManager.DataManager?.RedDotSo;

    private static readonly FeatureEnum[] _featureIgnoreTabFriend = [FeatureEnum.FRIEND_ACCEPTED];

    public void Start()
    {
        Observe(EventNameFriend.RemoveFriend.Observer(HandleRemoveFriend));
        Observe(EventNameFriend.FriendSendGiftSuccess.Observer(HandleSendGiftSuccess));
        Observe(EventName.FriendSendGiftError.Observer(HandleFriendSendGiftError));
        Observe(EventNameFriend.FriendSendRequestSuccess.Observer(HandleSendRequestSuccess));
        Observe(EventNameFriend.FriendVisisted.Observer(HandleVisisted));
        Observe(EventNameFriend.ClickFriendCellView.Observer(ClickFriendCellView));
        Observe(EventNameFriend.ItemFriendClickChat.Observer(HandleClickChat));
        Observe(EventNameFriend.ClickInformation.Observer(HandleClickInformation));
        Observe(EventName.Unfriend.Observer(UnfriendHandle));
        Observe(EventName.AcceptRequestAddFriend.Observer(AcceptRequestAddFriendHandle));
        Observe(EventName.AcceptFriendDone.Observer(AcceptFriendDone));
        Observe(EventNameNet.ReceiveChatPrivate.Observer(HandleNewPrivateChat));
        foreach (var observer in _topics)
            EventManager.Instance.AddEvent(observer);
        friendScrollerViews.Register();
        _screen.btnTabFriend.OnClick.AddListener(() => OnClickTabMyFriend().Forget("My friends tab"));
        _screen.btnTabAddFriend.OnClick.AddListener(() => OnClickTabAddFriend().Forget("Requests tab"));
        _screen.btnTabSendRequestFriend.OnClick.AddListener(() => OnClickSendRequestFr().Forget("Sent requests tab"));
        _screen.btnTabSearch.OnClick.AddListener(() => OnClickSearch().Forget("Suggestions tab"));
        _screen.btnTabGiftFriend.OnClick.AddListener(OnClickGiftFr);
        _screen.BtnClose.OnClick.AddListener(OnClickClose);
        _screen.BtnCloseChat.OnClick.AddListener(OnClickCloseChat);
        _screen.btnReturn.OnClick.AddListener(OnClickBackSearch);
        _tabs.AddAndRegisterButtons(_screen.btnTabFriend, _screen.btnTabAddFriend, _screen.btnTabSendRequestFriend, _screen.btnTabSearch, _screen.btnTabGiftFriend);
        popupFriendSearch.OnSearch = text => PopupFriendSearch_OnSearch(text).Forget("Friend search");
        popupFriendSearch.OnRefreshSuggest = () => PopupFriendSearch_OnRefreshSuggest().Forget("Refresh suggestions");
        friendScrollerViews.ScrollerMyFriend.Scroller.OnUpdateData += ScrollerMyFriendOnUpdateData;
        friendScrollerViews.ScrollerSendRequestFriend.Scroller.OnUpdateData += ScrollerSendRequestFriendOnUpdateData;
        friendScrollerViews.ScrollerGift.Scroller.OnUpdateData += ScrollerGiftOnUpdateData;
        friendScrollerViews.ScrollerMyFriend.Scroller.OnNoData = () => _screen.popupNoDataTabMyFriend.SetActive(true);
        friendScrollerViews.ScrollerAddFriend.Scroller.OnNoData = () => _screen.popupNoDataTabAddFriend.SetActive(true);
        friendScrollerViews.ScrollerSearch.Scroller.OnNoData = () => _screen.popupNoDataTabSearch.SetActive(true);
        friendScrollerViews.ScrollerGift.Scroller.OnNoData = () => _screen.popupNoDataGift.SetActive(true);
        foreach (var list in new[] { friendScrollerViews.ScrollerMyFriend, friendScrollerViews.ScrollerAddFriend, friendScrollerViews.ScrollerSearch,
                     friendScrollerViews.ScrollerSendRequestFriend, friendScrollerViews.ScrollerGift })
            list.Scroller.OnHasData = _screen.HideNoData;
        _screen.popupFriendInfomation.itemFriendView.OnRemoveDone = OnRemoveFriendInPopupInfomation;
        _screen.chooseGiftScreen.OnAccept = SendChosenGift;
        // Hidden under the gift dialog the list skips the redraws of a reload, and its rows would keep the records
        // the reload replaced: a gift sent to the new record would leave them offering it still.
        _screen.OnGiftListBack = friendScrollerViews.ScrollerGift.UpdateData;
        WireChat();
        SocketDataManager.Instance.Changed += OnDirectoryChanged;
        _screen.friendTutorial?.Init(this);
        _screen.btnTabFriend.OnClick.Invoke();
        UiApp.Current.LogEvent("ClickFriend");
    }

    private void Observe(TopicObserver observer) => _topics.Add(observer);

    public void Dispose()
    {
        _disposed = true;
        foreach (var observer in _topics)
            EventManager.Instance.RemoveEvent(observer);
        friendScrollerViews.Unregister();
        SocketDataManager.Instance.Changed -= OnDirectoryChanged;
        UnwireChat();
        RemoveCacheOpenChat();
        RemoveIgnoreAllTab();
    }

    public bool IsHaveFriend() => _tables.MyFriendTableSO.Data.Count > 0;

    public bool IsHaveAnyFriendSentGift() => _tables.MyFriendTableSO.Data.Values.Any(record => !record.IsSendGiftable());

    private void HideAll()
    {
        _screen.messageChatScreen.GameObject.SetActive(false);
        _screen.HideFriendNameInChat();
        _screen.addFriendScreen.GameObject.SetActive(false);
        _screen.HideChoseGiftPopup();
        _screen.BtnCloseChat.GameObject.SetActive(false);
        _screen.HideNoData();
        _screen.HideFriendNumberOb();
        _screen.HideReturnOb();
        friendScrollerViews.HideAllScroller();
        popupFriendSearch.Hide();
    }

    /// <summary>
    /// Forgets the open conversation, in the chat model too: a message from that friend after the child left it is
    /// unread again, wherever the child went (another tab, or out of the screen).
    /// </summary>
    private void RemoveCacheOpenChat()
    {
        if (_friendOpenChat is null)
            return;
        _friendOpenChat.IsOpenChat = false;
        if (chatService._targetFriendChatId == _friendOpenChat.Value.UserId)
            chatService.ChangeChatMode(ChatModeEnum.Global);
        _friendOpenChat = null;
    }

    private static List<UserModel> Directory(Func<UserModel, bool> which) => SocketDataManager.Instance.Users.Values.Where(which).ToList();

    /// <summary>The shared table holds exactly the tab's records, so any feature finds them by id.</summary>
    private static void Share(FriendTableSO table) => Realtime?.ClearAndCopy(table);

    private void Show(FriendScrollerView list)
    {
        HideAll();
        list.Show(true);
        list.UpdateData();
    }

    public async Task OnClickTabMyFriend()
    {
        RemoveCacheOpenChat();
        _currentTab = ETabFriend.MyFriend;
        friendScrollerViews.ChangeCurrentTab(ETabFriend.MyFriend);
        var friends = Directory(user => user.FriendStatus == EFriendStatus.ACCEPTED);
        _tables.MyFriendTableSO.Clear();
        await _tables.MyFriendTableSO.TryAddsNotNotify([.. friends]);
        Share(_tables.MyFriendTableSO);
        _screen.dotCatagoryGift.SetActive(friends.Any(user => user.TakeStatus == FriendGiftTakeEnum.NOT_RECEIVED));
        Show(friendScrollerViews.ScrollerMyFriend);
        // While the friends are in view, a friendship made meanwhile is seen at once: no new-friend dots pile up.
        RemoveIgnoreAllTab();
        Dots?.IgnoreFeatures(_featureIgnoreTabFriend);
        OnShowDoneMyFriendScroller?.Invoke();
    }

    /// <summary>
    /// Friends who come online (or the directory filled after the screen opened) show in the open friends or gift
    /// list; a burst of presence changes, a crowd entering the map, costs one reload.
    /// </summary>
    private void OnDirectoryChanged()
    {
        if (_directoryRefreshDue)
            return;
        _directoryRefreshDue = true;
        Tweens.DelayedCall(DirectoryRefreshDelay, () => RefreshMyFriends().Forget("Friends refresh"), ignoreTimeScale: true);
    }

    private async Task RefreshMyFriends()
    {
        _directoryRefreshDue = false;
        // Another tab or an open chat shows nothing of this list; opening the tab loads it afresh.
        if (_disposed || _currentTab != ETabFriend.MyFriend || _friendOpenChat is not null)
            return;
        var table = _tables.MyFriendTableSO;
        var hadFriends = table.Data.Count > 0;
        table.Clear();
        await table.TryAddsNotNotify([.. Directory(user => user.FriendStatus == EFriendStatus.ACCEPTED)]);
        if (_disposed || _currentTab != ETabFriend.MyFriend)
            return;
        Share(table);
        foreach (var list in new[] { friendScrollerViews.ScrollerMyFriend, friendScrollerViews.ScrollerGift })
        {
            if (list.Scroller.GameObject.ActiveSelf)
                list.UpdateData();
        }
        // The first friends to arrive fill the tab as its opening would have: the guides that need a friend are looked at again.
        if (!hadFriends && table.Data.Count > 0)
            OnShowDoneMyFriendScroller?.Invoke();
    }

    public async Task OnClickTabAddFriend()
    {
        RemoveCacheOpenChat();
        _currentTab = ETabFriend.AddFriend;
        friendScrollerViews.ChangeCurrentTab(ETabFriend.AddFriend);
        _tables.AddFriendTableSO.Clear();
        await _tables.AddFriendTableSO.TryAddsNotNotify([.. Directory(user => user.FriendStatus == EFriendStatus.REQUESTED && !user.IsMyRequest)]);
        Share(_tables.AddFriendTableSO);
        Show(friendScrollerViews.ScrollerAddFriend);
        SetDotCatagoryWhenClickTab(_screen.dotCatagoryAddFriend);
        _screen.dotCatagoryAddFriend.Seen();
    }

    /// <summary>While a tab is shown its own notices are not kept; the others' are again.</summary>
    public void SetDotCatagoryWhenClickTab(DotCatagory dot)
    {
        RemoveIgnoreAllTab();
        dot.Ignore();
    }

    public async Task OnClickSendRequestFr()
    {
        _tables.SendRequestTableSO.Clear();
        await _tables.SendRequestTableSO.TryAddsNotNotify([.. Directory(user => user.FriendStatus == EFriendStatus.REQUESTED && user.IsMyRequest)]);
        Share(_tables.SendRequestTableSO);
        Show(friendScrollerViews.ScrollerSendRequestFriend);
    }

    /// <summary>The gift tab lists the friends with today's gift state; its table is the friends table.</summary>
    public void OnClickGiftFr()
    {
        Show(friendScrollerViews.ScrollerGift);
    }

    public async Task OnClickSearch()
    {
        RemoveCacheOpenChat();
        _currentTab = ETabFriend.Suggest;
        friendScrollerViews.ChangeCurrentTab(ETabFriend.Suggest);
        _tables.SuggestFriendTableSo.Clear();
        await _tables.SuggestFriendTableSo.TryAddsNotNotify([.. GetListSuggestFriend().friends ?? []]);
        if (_screen.friendTutorial?.IsAddFriendReady() == true)
            await AddTutorialBot();
        Share(_tables.SuggestFriendTableSo);
        HideAll();
        popupFriendSearch.Show();
        friendScrollerViews.ScrollerSuggest.Show(true);
        friendScrollerViews.ScrollerSuggest.UpdateData();
        OnShowDoneSuggestScroller?.Invoke();
        RemoveIgnoreAllTab();
    }

    public void RemoveIgnoreAllTab()
    {
        _screen.dotCatagoryAddFriend.RemoveIgnore();
        Dots?.RemoveIgnoreFeatures(_featureIgnoreTabFriend);
    }

    /// <summary>As a press of the find tab, so the tab group shows it chosen.</summary>
    public void OnClickSearchFr() => _screen.btnTabSearch.OnClick.Invoke();

    /// <summary>From a search's results back to the suggestions.</summary>
    public void OnClickBackSearch() => OnClickSearch().Forget("Back to the suggestions");

    /// <summary>The online players (people, not bots) who are not friends yet.</summary>
    public Tessaly.APIDataType.GetListFriendModel GetListSuggestFriend()
    {
        _suggestFriend.Clear();
        foreach (var user in SocketDataManager.Instance.Users.Values.ToList())
        {
            if (!user.IsOnline || MasterManager.CheckIsMine(user.UserId) || user.UserRole is not (UserRole.PLAYER or UserRole.ADMIN) || user.UserId is not { } id)
                continue;
            _suggestFriend[id] = user;
        }
        foreach (var user in SocketDataManager.Instance.Users.Values.Where(user => user.FriendStatus == EFriendStatus.ACCEPTED).ToList())
            _suggestFriend.Remove(user.UserId ?? string.Empty);
        return new Tessaly.APIDataType.GetListFriendModel { friends = _suggestFriend.Values.ToList() };
    }

    private async Task PopupFriendSearch_OnRefreshSuggest()
    {
        _tables.SuggestFriendTableSo.Clear();
        await _tables.SuggestFriendTableSo.TryAddsNotNotify([.. GetListSuggestFriend().friends ?? []]);
        Share(_tables.SuggestFriendTableSo);
        friendScrollerViews.ScrollerSuggest.UpdateData();
    }

    /// <summary>The first page of players by name; a failed search leaves the screen as it was.</summary>
    public async Task PopupFriendSearch_OnSearch(string filter)
    {
        _currentTab = ETabFriend.Search;
        friendScrollerViews.ChangeCurrentTab(ETabFriend.Search);
        _tables.SearchTableSO.Clear();
        Tessaly.APIDataType.GetListFriendModel reply;
        try
        {
            reply = await APIMasterCall.SearchFriend(filter, 1, APIMasterCall.FriendSearchPageSize, APIMasterCall.OnErrorAPIInFriend);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Friend search failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        // The directory learns each found user's relation, so every list shows the same buttons for them.
        foreach (var user in reply.friends ?? [])
        {
            if (user.UserId is { Length: > 0 } id && SocketDataManager.Instance.Users.TryGetValue(id, out var known))
                (known.FriendStatus, known.IsMyRequest) = (user.FriendStatus, user.IsMyRequest);
            else if (user.UserId is { Length: > 0 } fresh)
                SocketDataManager.Instance.Users.TryAdd(fresh, user);
        }
        await _tables.SearchTableSO.TryAddsNotNotify([.. reply.friends ?? []]);
        Share(_tables.SearchTableSO);
        Show(friendScrollerViews.ScrollerSearch);
        _screen.ShowSearchOb();
        _screen.SetTitleSearch(TextTerms.Format(DataFriendConstants.SearchFrFormat, _tables.SearchTableSO.GetCount()));
        _screen.ShowReturnOb();
    }

    private void ScrollerMyFriendOnUpdateData(int _) => _screen.SetTitleFr(TextTerms.Format(FriendTerms.FRIEND_online_count,
        _tables.MyFriendTableSO.GetNumberFriendOnline(), _tables.MyFriendTableSO.GetCount()));

    private void ScrollerSendRequestFriendOnUpdateData(int _) => _screen.SetTitleFr(TextTerms.Format(DataFriendConstants.SendFrFormat,
        _tables.SendRequestTableSO.Data.Count, DataFriendConstants.MaxFriends));

    private void ScrollerGiftOnUpdateData(int _) => _screen.SetTitleFr(TextTerms.Format(DataFriendConstants.GiftFrFormat,
        _tables.MyFriendTableSO.Data.Count, DataFriendConstants.MaxFriends));

    public void OnClickClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        SceneGameManager.Instance.RemoveScene(SceneName);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }

    private void HandleVisisted(FriendDataVariable record) => _data.OnClickVisitFriend(record.Value).Forget("House visit");
}
