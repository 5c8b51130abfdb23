/*
 * Drives the profile screen from the user held in ProfileDataInitSO.Shared. Build creates the
 * screen, adds this behaviour to it, and Init wires the buttons and branches into BuildMine or
 * BuildOther. Init ends by opening the achievement tab through its own button, so the first load
 * takes the same path as a tap. Tab loads run asynchronously; each takes a request number, and a
 * reply that is outdated or finds the screen destroyed is dropped. Events of the user and friend
 * records are subscribed while building and removed in OnDestroy, so additions there need a
 * matching removal.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Model;

namespace Zavrin.Login.Profile;

/// <summary>
/// Runs the profile screen of <see cref="ProfileDataInitSO.Shared"/>: the player's own (frame, name, parents'
/// area, live updates of the record) or another player's (the like button); the achievement and history tabs.
/// </summary>
public sealed class ProfileMainPresenter : Behaviour
{
    public const string SceneName = "ProfileUpdate";
    public const string ParentScene = "Parent";
    /// <summary>
    /// The size the grid is padded to: five achievements get seven empty cells after them.
    /// </summary>
    private const int _itemShowMax = 12;
    /// <summary>
    /// If one of these scenes is open when the profile opens, the like and friend buttons stay
    /// hidden.
    /// </summary>
    private static readonly string[] MultiplayerScenes = ["DerevUdeNew", "MultiPlayerGameTypingRace"];

    private readonly ProfileAchievementCollection _collection = new();
    /// <summary>
    /// Cells are pooled: the list grows when a load needs more and keeps the surplus inactive for
    /// later loads. The history lines work the same way.
    /// </summary>
    private readonly List<ProfileAchievementItem> _cells = new();
    private readonly List<ProfileHistoryItem> _lines = new();
    private readonly ProfileMainService _mainService = new();
    private ProfileMainScreen _screen = null!;
    private ProfileAchievementsService _achievements = null!;
    private ProfileLifeTimeScope _scope = null!;
    private readonly FriendDataService _visit = new();
    /// <summary>
    /// Set only by BuildOther. It stays null on the player's own profile, and OnFriendChanged then
    /// hides the unfriend button.
    /// </summary>
    private FriendDataVariable? _friendDataVariable;
    private bool _isMine;
    /// <summary>
    /// Read once in Init, so a scene opened or closed later does not change which buttons show.
    /// </summary>
    private bool _multiplayerOpen;
    /// <summary>
    /// Number of the newest achievement load. Two quick loads get 1 and 2; when the reply to 1
    /// arrives it no longer equals the counter and is dropped. _historyRequest does the same for
    /// the history.
    /// </summary>
    private int _achievementRequest;
    private int _historyRequest;

    private static ProfileDataInitSO InitSO => ProfileDataInitSO.Shared;

    private static UserDataVariable? User => MasterManager.DataManager?.UserDataVariable;

    /// <summary>
    /// Read from the shared object at each use. Init checks for null before it wires the handlers
    /// that rely on this, and they need the model to stay set while the screen is open.
    /// </summary>
    private static UserModel Model => InitSO.ProfileModel!;

    /// <summary>The clock of the history's time texts.</summary>
    public Func<DateTimeOffset> Now { get; set; } = TimeProvider.System.GetLocalNow;

    public ProfileMainScreen Screen => _screen;

    public ProfileAchievementsService Achievements => _achievements;

    /// <summary>This opening's notice state.</summary>
    public ProfileMainService MainService => _mainService;

    /// <summary>
    /// Filters out pooled cells that are inactive, building a new list on each read.
    /// </summary>
    public IReadOnlyList<ProfileAchievementItem> AchievementCells => _cells.Where(c => c.GameObject.ActiveSelf).ToList();

    public IReadOnlyList<ProfileHistoryItem> HistoryLines => _lines.Where(l => l.GameObject.ActiveSelf).ToList();

    /// <summary>The scene's entry: builds the screen for the shown user.</summary>
    public static ProfileMainPresenter Build()
    {
        // The screen has to exist first: the scope is attached under its transform and the
        // presenter sits on its object. Nothing else calls Init, so adding the component without
        // Build leaves _screen unset.
        var screen = ProfileMainScreen.Build();
        ProfileScreenParameterTutorial.Place(screen, screen.BtnVisitHouse, ProfileMainScreen.SortingOrder);
        var presenter = screen.GameObject.AddComponent<ProfileMainPresenter>();
        presenter.Init(screen, ProfileLifeTimeScope.Attach(screen));
        return presenter;
    }

    private void Init(ProfileMainScreen screen, ProfileLifeTimeScope scope)
    {
        _screen = screen;
        _scope = scope;
        _achievements = scope.Resolve<ProfileAchievementsService>();
        // The way back comes first, so a screen that cannot be built still closes.
        screen.BtnBack.OnClick.AddListener(ClickBack);
        // Without a user only the back button works. _isMine stays false and no record is
        // subscribed, so OnDestroy has no handlers to remove.
        if (InitSO.ProfileModel is null)
        {
            Debugger.Log("The profile opened without a user", LogLevel.ERROR);
            return;
        }
        _isMine = InitSO.IsMine();
        _multiplayerOpen = MultiplayerScenes.Any(scene => SceneGameManager.Instance.IsSceneOpen(scene, null));
        screen.BtnCloseAchievementDetail.OnClick.AddListener(OnClickClosePopupAchievementDetail);
        screen.BtnAchievement.OnClick.AddListener(() => Choose(screen.BtnAchievement, OnClickAchievement));
        screen.BtnHistory.OnClick.AddListener(() => Choose(screen.BtnHistory, OnClickHistory));
        screen.BtnTitle.OnClick.AddListener(() => Choose(screen.BtnTitle, OnClickTitle));
        // Only the player's own titles are listed; the tab shows once the player turns out to have some.
        screen.BtnTitle.GameObject.SetActive(false);
        if (_isMine)
            BuildMine();
        else
            BuildOther();
        InitStatusProfile();
        CheckShowPet().Forget("Profile pet");
        screen.Preview.Dress(Model.Equipments);
        // Runs Choose and OnClickAchievement as a tap would, so it has to come after the listener
        // is added above.
        screen.BtnAchievement.OnClick.Invoke();
        // A record without a frame (a seed user's) wears the default one rather than an empty picture.
        var avatar = AvatarData.ConvertToAvatarData(Model);
        if (string.IsNullOrEmpty(avatar.uniqueName))
            avatar.uniqueName = SOAvatar.DefaultAvatarFrame;
        screen.AvatarDisplay.InitCommon(avatar);
        SetValueExpSlider(Model.TotalExp, Model.ExpToNextLevel);
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_PROFILE);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_PROFILE);
        // Has to follow BuildMine, which switches on the name and parent buttons and would undo
        // the opener's flags if it ran later.
        ApplyOpeningFlags();
        // ClickBack and OnDestroy send the opposite event with this same key, so the three must
        // keep using one key.
        EventManager.Instance.Notify(EventName.DeactiveUIGlobalByKey, SceneName);
        SetFogEnvironmentSO.CreateFogAction(SceneName, false, 120, Transform);
    }

    private void BuildMine()
    {
        // Without a user record the screen still builds but gets no live updates. OnDestroy
        // removes these same four handlers.
        if (User is { } user)
        {
            user.UserDataEvent += ChangeInfo;
            user.AvatarFrameUniqueName.Changed += HandleSelectAvatarSO;
            user.TotalExp.Changed += OnExpChanged;
            user.ExpToNextLevel.Changed += OnExpChanged;
        }
        _screen.BtnChangeAvatar.OnClick.AddListener(OnClickChangeAvatar);
        _screen.BtnParent.OnClick.AddListener(OnClickBtnParent);
        var topics = GameObject.AddComponent<TopicListener>();
        topics.Add(EventName.ChangeName, HandleChangeName);
        topics.Add(EventName.ChangeUserTitle, HandleChangeTitle);
        InitUserTitle().Forget("Titles");
        topics.Add(EventName.LoadDataAchivement, () => LoadAchievement());
        topics.Add(EventName.LoadDataAvatarFrame, () => LoadAvatarFrame());
        topics.Add(EventName.AcceptRequestAddFriend, HandleCountFriendUp);
        topics.Add(EventName.Unfriend, HandleCountFriendDown);
        // The head-up display's switches, as the display sets them, decide the inventory button.
        if (MasterManager.DataManager is { } data)
        {
            // The order counts: reset the switches, let the config write them, then read
            // btnINVENTORY.
            data.UiGlobalConfigSO.ResetAllButtons();
            data.UpdateConfigSO.UpdateUIGlobalConfig(data.UiGlobalConfigSO, true);
            _screen.BtnInventoryOb.SetActive(data.UiGlobalConfigSO.btnINVENTORY);
        }
        _screen.BtnInventory.OnClick.AddListener(OnClickInventory);
        _screen.BtnEditNameOb.SetActive(true);
        // The editable name takes the place of this label. ProfileChangeNameScreen still keeps its
        // text current as txtNameInTitle.
        _screen.AvatarDisplay.tmpNames[0].GameObject.SetActive(false);
        // Set before ProfileChangeNameScreen adds its listeners, so none of its handlers run. Its
        // Init then puts the user record's name in the field.
        _screen.NameField.Text = Model.DisplayName ?? string.Empty;
        _screen.BtnEditNameOb.AddComponent<ProfileChangeNameScreen>().Init(_screen, _scope.Resolve<LoginService>());
        _screen.BtnEditname.Interactable = true;
        // The parents' area is a scene of its own; the button shows where the app has it.
        _screen.BtnParent.GameObject.SetActive(EngineRuntime.Current.Scenes.IsRegistered(ParentScene));
        var redDots = MasterManager.DataManager?.RedDotSo;
        // Comparing with true turns a missing data manager into false, so the dot is hidden.
        _screen.RedDotAvatarFrame.SetActive(redDots?.GetStatusCatagory(FeatureEnum.AVATAR_FRAME) == true);
        _screen.RedDotTabAchievement.SetActive(redDots?.GetStatusCatagory(FeatureEnum.ACHIEVEMENT) == true);
        HideListBtnFriend(false);
    }

    private void BuildOther()
    {
        // Has to be set before HideListBtnFriend below, which ends in OnFriendChanged and reads
        // the relationship from it.
        _friendDataVariable = FriendRecord(Model);
        _friendDataVariable.Changed += OnFriendChanged;
        _screen.ItemFriendView.SetIsUnHandler(_multiplayerOpen);
        _screen.ItemFriendView.SetData([_friendDataVariable]);
        _screen.BtnVisitHouse.OnClick.AddListener(OnClickBtnVisistHouseFriend);
        _screen.BtnRemoveFriend.OnClick.AddListener(OnClickBtnRemoveFriend);
        HideListBtnFriend(true);
        _screen.BtnInventoryOb.SetActive(false);
        _screen.BtnEditNameOb.SetActive(false);
        _screen.BtnParent.GameObject.SetActive(false);
        _screen.BtnEditname.Interactable = false;
        _screen.BtnChangeAvatar.GameObject.SetActive(false);
        _screen.BtnLikeProfile.OnClick.AddListener(() => _ = OnClickBtnLikeFriend());
        _screen.RedDotAvatarFrame.SetActive(false);
        _screen.RedDotTabAchievement.SetActive(false);
    }

    /// <summary>The opener's flags for this opening, each cleared as it is applied.</summary>
    private void ApplyOpeningFlags()
    {
        // A flag can only switch something off; when it is false, whatever BuildMine or BuildOther
        // chose stands.
        if (InitSO.DisableBtnChangeName)
        {
            _screen.BtnEditNameOb.SetActive(false);
            _screen.BtnEditname.Interactable = false;
            _screen.NameField.Interactable = false;
        }
        if (InitSO.DisableBtnAvatarFrame)
            _screen.BtnChangeAvatar.Interactable = false;
        if (InitSO.DisableBtnInventory)
            _screen.BtnInventoryOb.SetActive(false);
        if (InitSO.DisableBtnParent)
            _screen.BtnParent.GameObject.SetActive(false);
        if (InitSO.DisableBtnInDerevUde)
            Debugger.Log("The profile opened from inside a multiplayer game", LogLevel.NORMAL);
        // The flags sit on the shared object, which outlives this screen. Left set, they would
        // also disable these buttons on the next profile opened.
        InitSO.DisableBtnChangeName = false;
        InitSO.DisableBtnAvatarFrame = false;
        InitSO.DisableBtnInventory = false;
        InitSO.DisableBtnParent = false;
    }

    /// <summary>The like and friend buttons show on another player's profile, never while a multiplayer game is open.</summary>
    public void HideListBtnFriend(bool isShow)
    {
        // True only for another player's profile outside a multiplayer game; on the player's own
        // profile isShow is false and everything here hides.
        var shown = isShow && !_multiplayerOpen;
        _screen.BtnLikeProfile.GameObject.SetActive(shown);
        if (isShow)
            _screen.BtnLikeProfile.Interactable = !Model.IsLiked;
        _screen.ItemFriendView.GameObject.SetActive(shown);
        _screen.BtnVisitHouse.GameObject.SetActive(shown);
        // Comes last because OnFriendChanged reads whether ItemFriendView is active, which was set
        // just above.
        OnFriendChanged(null);
    }

    /// <summary>The realtime friend table's entry of the shown user, added from the directory when it has none.</summary>
    private static FriendDataVariable FriendRecord(UserModel shown)
    {
        var table = MasterManager.DataManager?.RealtimeFriendTableSO;
        // With no table or no user id there is nothing to look up, so the record is made directly
        // from the model.
        if (table is null || shown.UserId is not { Length: > 0 } id)
            return FriendDataVariable.Create(shown);
        // The result of the add is not used; the lookup after it decides. It returns the entry the
        // table holds under this id, whether just added or already there, and makes a separate
        // record only if there is none.
        table.TryAddImmediately(shown);
        return table.Data.TryGetValue(id, out var entry) && entry is not null ? entry : FriendDataVariable.Create(shown);
    }

    // Unfriending is offered to friends only; the view redraws its own buttons from the same record.
    private void OnFriendChanged(UserModel? _)
    {
        // A null record compares as not a friend. The button also needs ItemFriendView to be
        // active, so a multiplayer game hides it even for friends.
        var friend = _friendDataVariable?.Value.GetRelationship() == ERelationshipType.Friend;
        _screen.BtnRemoveFriend.GameObject.SetActive(friend && _screen.ItemFriendView.GameObject.ActiveSelf);
    }

    /// <summary>Goes to the shown user's house.</summary>
    public void OnClickBtnVisistHouseFriend()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true) || _friendDataVariable is null)
            return;
        PopupManager.Instance.ShowLoading("OpenMyHouse", null, 30);
        _visit.OnClickVisitFriend(_friendDataVariable.Value).Forget("House visit");
    }

    /// <summary>Asks before unfriending the shown user; only the confirmation removes.</summary>
    public void OnClickBtnRemoveFriend()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (_friendDataVariable is null || !GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowConfirmUnFriend(_friendDataVariable, () => _screen.ItemFriendView.Remove().Forget("Unfriend"));
    }

    /// <summary>
    /// Rewrites both counters from the model. Code that changes FriendCount or LikeCount calls this
    /// afterwards to show the new number.
    /// </summary>
    public void InitStatusProfile()
    {
        _screen.txtCountFriend.Value = Model.FriendCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _screen.txtCountLike.Value = Model.LikeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetValueExpSlider(long totalExp, long expToNextLevel)
    {
        // A null fill hides the bar's fill object and sets the slider to 0, while a fill of 0
        // keeps the object active.
        var fill = ProfileNumbers.ExpFill(totalExp, expToNextLevel);
        _screen.SliderFill.SetActive(fill is not null);
        _screen.ExpSlider.Value = fill ?? 0f;
    }

    /// <summary>
    /// Serves both experience events. Each event carries just one of the two numbers, so its
    /// argument is ignored and both are read from the record.
    /// </summary>
    private void OnExpChanged(long _)
    {
        if (User is { } user)
            SetValueExpSlider(user.TotalExp.Value, user.ExpToNextLevel.Value);
    }

    /// <summary>
    /// Being async, it places even an immediate exception in the returned task, so Init carries on.
    /// </summary>
    private async Task CheckShowPet() => await _screen.Preview.ShowPet(Model.PetId);

    /// <summary>
    /// Marks the tab button, then runs its opener. Choosing the tab that is already open loads its
    /// data again.
    /// </summary>
    private void Choose(Button chosen, Action open)
    {
        _screen.TabProfile.Select(chosen);
        open();
    }

    public void OnClickAchievement()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        // Not awaited: the tab shows at once with the cells of the last load, which are replaced
        // when the reply arrives.
        _ = InitDataAchievement(Model.Id ?? string.Empty);
        SetActiveTabProfile(_screen.TabAchivement);
        _screen.TabTitle.Value = TextTerms.Localize("PROFILE_achievement_title");
        ShowProfileInfo();
    }

    public void OnClickHistory()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        _ = InitDataHistory();
        SetActiveTabProfile(_screen.TabHistory);
        _screen.TabTitle.Value = TextTerms.Localize("PROFILE_activity_history");
        ShowProfileInfo();
    }

    // The achievement and history tabs show the level block in the player's own header.
    private void ShowProfileInfo()
    {
        // Another player's header has no switch between level and title, so it is left as built.
        if (!_isMine)
            return;
        _screen.ProfileInfo.SetActive(true);
        _screen.ProfileTitle.SetActive(false);
    }

    public void OnClickTitle()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        InitUserTitle().Forget("Titles");
        SetActiveTabProfile(_screen.TabTitleMiniGame);
        _screen.TabTitle.Value = TextTerms.Localize("PROFILE_title_title");
        // Has to come after SetActiveTabProfile, because HandleChangeTitle returns at once unless
        // the title tab is active.
        HandleChangeTitle(null);
    }

    /// <summary>The player's titles into the title tab; without any, the tab's button hides.</summary>
    public async Task InitUserTitle()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        const string key = nameof(InitUserTitle);
        PopupManager.Instance.ShowLoading(key, null, 30);
        try
        {
            var titles = await APIMasterCall.GetUserTitle(ex => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, ex.Message ?? string.Empty, TextTerms.COMMON_button_close, null, true));
            // The screen may have been closed during the request, and its objects must not be
            // touched then.
            if (!this.IsAlive())
                return;
            _screen.BtnTitle.GameObject.SetActive(titles is { Count: > 0 });
            if (titles is { Count: > 0 })
                _screen.ProfileTitlePanel.SetData(titles);
            PopupManager.Instance.HideLoading(key);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The notice has told the child; the overlay clears at its time-out.
            Debugger.Log("Titles: " + e.Message, LogLevel.WARNING);
        }
    }

    /// <summary>On the title tab the header shows the worn-title block in place of the level; any title change refreshes it.</summary>
    public void HandleChangeTitle(string? _)
    {
        // A title change while another tab is open leaves the level block in the header; opening
        // the title tab reads the current title again.
        if (!_screen.TabTitleMiniGame.ActiveSelf)
            return;
        _screen.ProfileInfo.SetActive(false);
        _screen.ProfileTitle.SetActive(true);
        var title = User?.Title.Value;
        // With no title worn the title plate hides, though InitData below still receives the null
        // or empty value.
        _screen.TabTitleProfile.SetActive(!string.IsNullOrEmpty(title));
        _screen.ProfileTitlePlayer.InitData(title);
    }

    public void SetActiveTabProfile(GameObject tabSelect)
    {
        // All three go off before one goes on, so exactly one is active as long as tabSelect is
        // one of these three.
        _screen.TabAchivement.SetActive(false);
        _screen.TabHistory.SetActive(false);
        _screen.TabTitleMiniGame.SetActive(false);
        tabSelect.SetActive(true);
    }

    /// <summary>Fills the grid with the user's achievements and empty cells up to twelve; a failure keeps the grid as it was.</summary>
    public async Task InitDataAchievement(string userId)
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        // Taken before the request is sent. A newer load outdates this one even if the newer one
        // fails.
        var request = ++_achievementRequest;
        List<AchievementDto> data;
        try
        {
            // A null reply counts as an empty list and gives a grid of empty cells only.
            data = await APIMasterCall.GetAchievements(userId, ShowFailure) ?? [];
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Achievements not loaded: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (request != _achievementRequest || IsDestroyed)
            return;
        _collection.Create(data);
        _collection.PadTo(_itemShowMax);
        // The cells are about to be refilled with other data, so an open detail popup is closed
        // first.
        OnClickClosePopupAchievementDetail();
        // Everything is hidden, then cells are woken by index. Going from 14 entries to 12 leaves
        // the last two cells hidden.
        foreach (var cell in _cells)
            cell.GameObject.SetActive(false);
        var variables = _collection.ProfileAchievementItemVariables;
        for (var i = 0; i < variables.Count; i++)
        {
            // Equality is enough: i rises by one and the pool does not shrink, so at most one cell
            // is missing at each step.
            if (i == _cells.Count)
                _cells.Add(ProfileAchievementItem.Create(_screen.AchievementGrid, _achievements));
            var cell = _cells[i];
            cell.GameObject.SetActive(true);
            UiKit.UiFactory.Place(cell.GameObject.RectTransform!, System.Numerics.Vector2.Zero, ProfileMainScreen.CellPosition(i), ProfileAchievementItem.Size);
            cell.Transform.SetSiblingIndex(i);
            cell.InitData(variables[i], i, _isMine);
        }
        // Drawn from the fresh data on the player's own profile; BuildOther has already switched
        // the dot off for others.
        if (_isMine)
            _screen.RedDotTabAchievement.SetActive(data.Any(a => a.RedDot));
    }

    public void OnClickClosePopupAchievementDetail()
    {
        // InitDataAchievement calls this on each successful load too, so the sound plays only if a
        // popup is really open.
        if (_screen.PopupDetailAchievement.GameObject.ActiveSelf)
            SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        _achievements.HideAchievementItem();
        _screen.HideDetail();
    }

    private void LoadAchievement() => _ = InitDataAchievement(Model.Id ?? string.Empty);

    /// <summary>Lists the first hundred entries of the user's history; a failure leaves the tab empty.</summary>
    public async Task InitDataHistory()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        var request = ++_historyRequest;
        // The old lines go before the request is sent, unlike the achievement grid, which keeps
        // its cells until the reply.
        foreach (var line in _lines)
            line.GameObject.SetActive(false);
        // Hidden while loading and after a failure, so the empty notice appears only once a reply
        // has come back with no entries.
        _screen.HistoryEmpty.GameObject.SetActive(false);
        UserHistoryResult page;
        try
        {
            page = await APIMasterCall.GetUserHistoryOther(Model.Id ?? string.Empty, ShowFailure);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("History not loaded: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (request != _historyRequest || IsDestroyed)
            return;
        // A missing list counts as empty, and a longer one is cut to the first page size.
        var entries = (page.Data ?? []).Take(APIMasterCall.HistoryFirstPageSize).ToList();
        // Read once so that all lines measure their age from the same moment.
        var now = Now();
        for (var i = 0; i < entries.Count; i++)
        {
            if (i == _lines.Count)
                _lines.Add(ProfileHistoryItem.Create(_screen.HistoryList));
            var line = _lines[i];
            line.GameObject.SetActive(true);
            line.Transform.SetSiblingIndex(i);
            line.InitData(Model.DisplayName ?? string.Empty, entries[i], now);
        }
        _screen.HistoryEmpty.GameObject.SetActive(entries.Count == 0);
    }

    /// <summary>
    /// Passed to the achievement and history calls as their error handler. The exception's message
    /// is used as a localisation term.
    /// </summary>
    private static void ShowFailure(APIException ex) =>
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(ex.Message), TextTerms.COMMON_button_close, null, true);

    /// <summary>Likes the shown profile once; a refusal shows the server's message and changes no counter.</summary>
    public async Task OnClickBtnLikeFriend()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true) || Model.IsLiked)
            return;
        // Disabled before the wait, so a second tap cannot send another like meanwhile. After a
        // success it stays disabled; the failure branch enables it again for another try.
        _screen.BtnLikeProfile.Interactable = false;
        try
        {
            await APIMasterCall.LikeProfile(Model.Id ?? string.Empty, APIMasterCall.OnErrorCallAPIContent);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The like was not sent: " + e.Message, LogLevel.WARNING);
            if (!IsDestroyed)
                _screen.BtnLikeProfile.Interactable = true;
            return;
        }
        if (IsDestroyed)
            return;
        // Changed only after the call has succeeded. The count is raised locally, 7 to 8 for
        // example, without loading the profile again.
        Model.IsLiked = true;
        Model.LikeCount++;
        InitStatusProfile();
        var counter = _screen.txtCountLike.Transform;
        // Starts the pulse from normal size: the counter grows to 1.4 in the first loop and
        // returns to 1 in the second.
        counter.LocalScale = System.Numerics.Vector3.One;
        counter.ScaleTo(1.4f, 0.16f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.LIKE_PROFILE);
    }

    private void HandleCountFriendUp(string _) => HandleCountFriend(+1);

    private void HandleCountFriendDown(string _) => HandleCountFriend(-1);

    private void HandleCountFriend(int change)
    {
        // Never goes below zero: an unfriend event at 0 leaves 0.
        Model.FriendCount = Math.Max(0, Model.FriendCount + change);
        InitStatusProfile();
    }

    private void ChangeInfo(UserModel? _) => _screen.AvatarDisplay.InitMine();

    private void HandleSelectAvatarSO(string _) => _screen.AvatarDisplay.InitMine();

    private void HandleChangeName()
    {
        _screen.AvatarDisplay.InitMine();
        // The overload without an argument only rewrites the name's texts; it does not switch
        // between the button and the field.
        _screen.BtnEditNameOb.GetComponent<ProfileChangeNameScreen>()?.ShowTextName();
    }

    private void OnClickChangeAvatar()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        LoadAvatarFrameAsync().Forget("Avatar frames");
    }

    private void LoadAvatarFrame() => _ = LoadAvatarFrameAsync();

    private async Task LoadAvatarFrameAsync()
    {
        // The red dot goes out only after the frames have loaded; if this throws, the dot stays as
        // it was.
        await _screen.PopupChangeAvatar.InitDataAvatarFrame();
        _screen.RedDotAvatarFrame.SetActive(false);
    }

    /// <summary>The inventory opens in place of the profile.</summary>
    private void OnClickInventory()
    {
        // Closes by the back button's path, so an opener's own close action runs here as well.
        ClickBack();
        ItemScreens.OpenInventory().Forget("Open bag");
    }

    private void OnClickBtnParent()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading("OnClickOpenSceneParent", null, 30);
        SceneGameManager.Instance.LoadScene(ParentScene, LoadSceneMode.Additive,
            () => SaveDataUserActivity.Instance.AddActionWithRole("ClickParent", User?.GetRole() ?? 0), false);
    }

    /// <summary>The back button: the opener's own close action when it gave one, else the screen closes and the world's interface returns.</summary>
    public void ClickBack()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        // The action is cleared before it runs, so it works for one closing only. The notices
        // further down are not sent in this case.
        if (InitSO.OnClickButtonCloseProfile is { } close)
        {
            InitSO.OnClickButtonCloseProfile = null;
            close();
            return;
        }
        EventManager.Instance.Notify(EventName.ActiveUIGlobalByKey, SceneName);
        ProfileMainService.OnClickBack();
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }

    protected override void OnDestroy()
    {
        // Mirrors BuildMine. The user record can outlive the screen, and a handler left on it
        // would call into destroyed objects.
        if (_isMine && User is { } user)
        {
            user.UserDataEvent -= ChangeInfo;
            user.AvatarFrameUniqueName.Changed -= HandleSelectAvatarSO;
            user.TotalExp.Changed -= OnExpChanged;
            user.ExpToNextLevel.Changed -= OnExpChanged;
        }
        // The record may be the shared friend table's own entry, which lives on after this screen.
        if (_friendDataVariable is not null)
            _friendDataVariable.Changed -= OnFriendChanged;
        // Also covers a closing that skipped the notice in ClickBack, such as one through the
        // opener's own action.
        EventManager.Instance.Notify(EventName.ActiveUIGlobalByKey, SceneName);
    }
}
