/*
 * Lists the accepted friends who are online and sends one room invitation to those ticked.
 * BuildList creates an ItemInviteFriend row for each and passes it callbacks, through which the
 * row reports ticks and loaded avatars back to the popup. The ticked rows in itemInvitesSelected
 * decide whether the invite button is usable and who is invited. Sending starts a timed rest of
 * that button, which a further invitation or hiding the popup cancels. Build must come before
 * Show, since it creates the controls and leaves the popup hidden.
 */
using System.Numerics;
using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

/// <summary>
/// Invites online friends into the player's room: every accepted friend who is online now gets a row to tick, and one
/// invitation goes out for the ticked ones. The invite button then rests 5 seconds; the list refreshes at most every 2.
/// </summary>
public sealed class PopupInviteFriend : Behaviour
{
    public const float InviteRestSeconds = 5;
    public const float RefreshRestSeconds = 2;

    /// <summary>
    /// Rows by user id. itemInvitesSelected holds the ticked part of them, so both are cleared
    /// together when the rows are destroyed.
    /// </summary>
    private readonly Dictionary<string, ItemInviteFriend> itemInvitesAll = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ItemInviteFriend> itemInvitesSelected = new(StringComparer.Ordinal);
    /// <summary>
    /// Outlives BuildList, so a refresh or reopening shows known avatars at once instead of looking
    /// them up again. An entry is reused for as long as this popup exists.
    /// </summary>
    private readonly Dictionary<string, AvatarData> cacheAvatarData = new(StringComparer.Ordinal);
    public GameType gameType = GameType.DerevUde;
    public Button? btnClose, btnRefresh, btnInvite, btnSelectAll;
    public GameObject? selectAllMark, notification, listObject;
    public Text? txtNotification;
    public Transform? rowsParent;
    /// <summary>
    /// Cancels the invite rest now running; null until the first invitation is sent.
    /// </summary>
    private CancellationTokenSource? cts;
    /// <summary>
    /// Used only in the log line at the end of the rest; the wait itself takes its length from
    /// InviteRestSeconds.
    /// </summary>
    private int _timeRefresh;
    /// <summary>
    /// What the select-all button flips. It follows that button, not the rows: ticking each friend
    /// by hand leaves it false, while a rebuild or removing the last tick resets it.
    /// </summary>
    private bool _allTicked;
    private bool _refreshResting;

    public IReadOnlyDictionary<string, ItemInviteFriend> Rows => itemInvitesAll;

    public IReadOnlyDictionary<string, ItemInviteFriend> Selected => itemInvitesSelected;

    public bool CanInvite => btnInvite?.Interactable ?? false;

    public bool CanRefresh => btnRefresh?.Interactable ?? false;

    // Bound once the built screen has its buttons.
    protected override void Start()
    {
        btnClose?.OnClick.AddListener(OnClickClose);
        btnRefresh?.OnClick.AddListener(OnClickRefesh);
        btnInvite?.OnClick.AddListener(OnClickInvite);
        btnSelectAll?.OnClick.AddListener(() => SelectAll(!_allTicked));
    }

    /// <summary>
    /// Hiding the popup ends the invite rest early. Nothing is lost, because the next Show rebuilds
    /// the list with no ticks and the invite button off. The refresh rest is not cancelled and runs
    /// on while hidden.
    /// </summary>
    protected override void OnDisable() => cts?.Cancel();

    public void Show()
    {
        // Rebuilding would drop the ticks already made, so a popup that is open is left alone.
        if (GameObject.ActiveSelf)
            return;
        GameObject.SetActive(true);
        BuildList();
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClickClose()
    {
        Hide();
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
    }

    /// <summary>
    /// Starts again from nothing: rows, ticks and the select-all mark all go, so a refresh also
    /// clears the player's selection.
    /// </summary>
    private void BuildList()
    {
        itemInvitesAll.Clear();
        itemInvitesSelected.Clear();
        SetSelectAll(false);
        SetUsable(btnInvite, false);
        // Iterates over a copy, because destroying rows may change the parent's children during
        // the loop.
        foreach (var child in rowsParent?.Children.ToList() ?? [])
            Destroy(child.GameObject);
        var friends = SocketDataManager.Instance.Users.Values.Where(user => user.FriendStatus == EFriendStatus.ACCEPTED && user.IsOnline).ToList();
        notification?.SetActive(true);
        if (friends.Count == 0)
        {
            if (txtNotification is not null)
                txtNotification.Value = TextTerms.ARENA_popup_invite_empty_friend;
            listObject?.SetActive(false);
            return;
        }
        notification?.SetActive(false);
        listObject?.SetActive(true);
        foreach (var friend in friends)
        {
            // The id is the key for ticks and for the invitation, so a friend without one gets no
            // row.
            if (friend.Id is not { } id || rowsParent is null)
                continue;
            var row = ItemInviteFriend.Build(rowsParent);
            // For an avatar not cached yet this passes null, which makes the row load it and
            // report it through CacheAvatarData.
            row.Show(id, friend.DisplayName ?? string.Empty, cacheAvatarData.GetValueOrDefault(id), ItemSelected, ItemUnSelected, CacheAvatarData);
            itemInvitesAll[id] = row;
        }
    }

    /// <summary>
    /// Stored by key, so selecting a row that is already ticked, as select-all can do, keeps a
    /// single entry.
    /// </summary>
    public void ItemSelected(ItemInviteFriend row)
    {
        // A tick during the invite rest makes the button usable at once: the child has someone new to invite.
        itemInvitesSelected[row.userId] = row;
        SetUsable(btnInvite, true);
    }

    public void ItemUnSelected(ItemInviteFriend row)
    {
        // False for a row that was not ticked, which happens when select-all is switched off over
        // a partly ticked list; the button is then left as it is.
        if (!itemInvitesSelected.Remove(row.userId))
            return;
        // With three ticked, removing one leaves two and changes nothing else. Removing the last
        // one clears the select-all mark and disables the invite button.
        if (itemInvitesSelected.Count > 0)
            return;
        SetSelectAll(false);
        SetUsable(btnInvite, false);
    }

    public void CacheAvatarData(string userId, AvatarData data) => cacheAvatarData[userId] = data;

    public void SelectAll(bool value)
    {
        SetSelectAll(value);
        // Each call comes back through ItemSelected or ItemUnSelected, which change
        // itemInvitesSelected only. Adding to itemInvitesAll from there would make this
        // enumeration throw.
        foreach (var row in itemInvitesAll.Values)
            row.CheckBoxClick(value);
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
    }

    private void SetSelectAll(bool value)
    {
        _allTicked = value;
        selectAllMark?.SetActive(value);
    }

    public void OnClickRefesh()
    {
        // Guards the method itself, so a direct call during the rest is refused as well as a press
        // on the disabled button.
        if (_refreshResting)
            return;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        _refreshResting = true;
        SetUsable(btnRefresh, false);
        BuildList();
        // Ignores the time scale, so the refresh button comes back after 2 real seconds even when
        // the game is paused or slowed.
        Zavrin.Engine.Tweening.Tweens.DelayedCall(RefreshRestSeconds, () =>
        {
            _refreshResting = false;
            SetUsable(btnRefresh, true);
        }, ignoreTimeScale: true);
    }

    public void OnClickInvite()
    {
        if (itemInvitesSelected.Count == 0)
            return;
        // The ids are copied into a new collection, so later ticks do not alter what was handed
        // over. The ticks stay after sending, and the same friends can be invited again after the
        // rest.
        TcpInitialized.Instance.SendInvitePlayers([.. itemInvitesSelected.Keys], gameType);
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ARENA_notice_invitation_sent_success, TextTerms.COMMON_button_close, null, false);
        // The newest invitation's rest is the one that counts.
        cts?.Cancel();
        // A cancelled source cannot be used again, so each rest gets its own.
        cts = new CancellationTokenSource();
        _timeRefresh = (int)InviteRestSeconds;
        SetUsable(btnInvite, false);
        InviteRest(cts.Token).Forget("The invite button's rest");
    }

    private async Task InviteRest(CancellationToken cancellation)
    {
        try
        {
            // Say an invitation goes out at 0 s, a new tick re-enables the button, and another
            // goes out at 3 s. The first rest is cancelled and the second brings the button back
            // at 8 s, not 5 s.
            await Task.Delay(TimeSpan.FromSeconds(InviteRestSeconds), cancellation);
        }
        catch (OperationCanceledException)
        {
            Debugger.Log("Task was canceled.", LogLevel.NORMAL);
            // The button is left alone here: either a newer rest has taken over or the popup was
            // hidden, and the next BuildList sets it.
            return;
        }
        Debugger.Log(TextTerms.Format("Wait for refresh invite btn {0} seconds", _timeRefresh), LogLevel.NORMAL);
        _timeRefresh = 0;
        // Ticks may have been removed, or the list refreshed, during the rest. With none left the
        // button stays off until ItemSelected enables it.
        if (itemInvitesSelected.Count > 0)
            SetUsable(btnInvite, true);
    }

    private static void SetUsable(Button? button, bool usable)
    {
        if (button is null)
            return;
        button.Interactable = usable;
        if (button.GameObject.GetComponent<Zavrin.Engine.UI.Images.Image>() is { } image)
            image.Alpha = usable ? 1 : 0.45f;
    }

    /// <summary>The popup in the kit's look, hidden, under <paramref name="parent"/>.</summary>
    public static PopupInviteFriend Build(Transform parent, GameType gameType)
    {
        var (card, title, close) = LobbyLook.Popup(parent, "PopupInviteFriend", new Vector2(640, 560));
        title.Value = LobbyTerms.ROOM_invite_friends;
        // The component sits on the card's parent, so Show and Hide switch that whole object and
        // not just the card.
        var popup = card.Parent!.GameObject.AddComponent<PopupInviteFriend>();
        popup.gameType = gameType;
        popup.btnClose = close;
        var (scroll, content) = UiScroll.Vertical(card, "Friends", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(580, 330), 8);
        popup.listObject = scroll.GameObject;
        popup.rowsParent = content;
        var note = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, Zavrin.Engine.UI.Core.TextAnchor.MiddleCenter);
        UiFactory.Place(note.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(560, 100));
        popup.notification = note.GameObject;
        popup.txtNotification = note;
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(600, UiTheme.ButtonHeight), 16);
        // A tick drawn as an icon: the interface font has no tick mark.
        popup.btnSelectAll = UiFactory.IconButton(buttons, UiIcon.Check, UiTheme.Blue, null, UiTheme.ButtonHeight);
        popup.selectAllMark = UiFactory.Icon(popup.btnSelectAll.Transform, UiIcon.Check, 40, UiTheme.Gold).GameObject;
        popup.btnRefresh = UiFactory.IconButton(buttons, UiIcon.Refresh, UiTheme.Purple, null, UiTheme.ButtonHeight);
        popup.btnInvite = UiFactory.Button(buttons, LobbyTerms.ROOM_invite_send, UiTheme.Green, null, new Vector2(220, UiTheme.ButtonHeight));
        // Show returns early on an active popup, so it has to start inactive for the first Show to
        // build the list.
        card.Parent!.GameObject.SetActive(false);
        return popup;
    }
}

/// <summary>One friend of the invite list: avatar, name and a tick.</summary>
public sealed class ItemInviteFriend : Behaviour
{
    private const float AvatarSize = 64;

    public AvatarDisplay? avatarDisplay;
    public GameObject? checkMark;
    public Text? txtName;
    public Button? checkBox;
    /// <summary>
    /// Set by Show before any tick can be reported, since the popup files the row under it.
    /// </summary>
    public string userId = string.Empty;
    private Action<ItemInviteFriend>? _select, _unSelect;
    private Action<string, AvatarData>? _cacheAvatarData;
    private bool _ticked;

    public bool IsTicked => _ticked;

    public void Show(string id, string displayname, AvatarData? avatarData, Action<ItemInviteFriend> select, Action<ItemInviteFriend> unSelect,
        Action<string, AvatarData> cacheAvatarData)
    {
        GameObject.SetActive(true);
        userId = id;
        _select = select;
        _unSelect = unSelect;
        _cacheAvatarData = cacheAvatarData;
        if (txtName is not null)
            txtName.Value = Text.Escape(displayname);
        // Resets the tick without calling _unSelect; BuildList has already emptied the selection
        // before it shows new rows.
        _ticked = false;
        checkMark?.SetActive(false);
        if (avatarData is not null)
            avatarDisplay?.InitCommon(avatarData);
        else
            LoadAvatar().Forget("A friend's avatar");
    }

    private async Task LoadAvatar()
    {
        // A refresh destroys the rows while lookups may still be running. A row that is gone, or a
        // user not found, neither caches nor draws anything.
        if (await SocketDataManager.Instance.TryGetUser(userId) is not { } user || IsDestroyed)
            return;
        var data = AvatarData.ConvertToAvatarData(user);
        _cacheAvatarData?.Invoke(userId, data);
        avatarDisplay?.InitCommon(data);
    }

    /// <summary>
    /// Reports even when the value has not changed, so the callbacks have to cope with repeats, as
    /// ItemSelected and ItemUnSelected do.
    /// </summary>
    public void CheckBoxClick(bool value)
    {
        _ticked = value;
        checkMark?.SetActive(value);
        if (value)
            _select?.Invoke(this);
        else
            _unSelect?.Invoke(this);
    }

    public static ItemInviteFriend Build(Transform parent)
    {
        var row = UiFactory.Panel(parent, new Vector2(560, 72), UiTheme.Paper, UiTheme.PaperEdge, "Friend");
        row.GameObject.AddComponent<Zavrin.Engine.UI.Layout.LayoutElement>().PreferredHeight = 72;
        var item = row.GameObject.AddComponent<ItemInviteFriend>();
        item.avatarDisplay = AvatarBadge.Create(row, AvatarSize, withName: false);
        UiFactory.Place(item.avatarDisplay.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(AvatarSize, AvatarSize));
        item.txtName = UiFactory.Label(row, string.Empty, UiTheme.ButtonText, UiTheme.Ink, Zavrin.Engine.UI.Core.TextAnchor.MiddleLeft, bold: true);
        // The avatar spans 12 to 76, so the name starts 12 further on, at 24 + 64 = 88. Its width
        // of 400 - 64 = 336 ends it at 424, clear of the tick box at 560 - 12 - 56 = 492.
        UiFactory.Place(item.txtName.RectTransform, new Vector2(0, 0.5f), new Vector2(24 + AvatarSize, 0), new Vector2(400 - AvatarSize, 60));
        item.checkBox = UiFactory.Button(row, string.Empty, new ButtonStyle(Color.White, UiTheme.Ink), null, new Vector2(56, 56));
        UiFactory.Place(item.checkBox.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(56, 56));
        item.checkMark = UiFactory.Icon(item.checkBox.Transform, UiIcon.Check, 40, UiTheme.Green.Fill).GameObject;
        // Reads _ticked at the time of the press, so it flips correctly after select-all has
        // changed the row too.
        item.checkBox.OnClick.AddListener(() => item.CheckBoxClick(!item._ticked));
        return item;
    }
}
