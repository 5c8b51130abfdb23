/*
 * Drives the waiting-room screen. Show resets the popups and fills the screen from the room's
 * data, after which Update runs the countdown in knock-out rooms. Who owns the room, how many
 * players are in and which game it is are asked from the controller each time, so that state must
 * be current before the refresh methods are called. Awake wires the buttons and the chat service's
 * unread signal, and OnDestroy takes the signal off again. A start request raises a loading screen
 * that Hide takes down.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// The waiting room over the stage: the room's name and viewers, the owner's start button (enabled once a second player
/// is in), the knock-out room's countdown to its start, the room information and the player cards.
/// </summary>
public sealed class DerevUdeWaitingUI : Behaviour
{
    /// <summary>
    /// Ties the loading raised in ClickStart to the one closed in Hide, so both must use the same
    /// key.
    /// </summary>
    public const string StartLoadingKey = "SendStartGameMultiplayer";
    public const float StartTimeOutSeconds = 30f;

    public PopupDetailPlayer? popupDetailPlayer;
    public PopupRoomInfo? popupRoomInfo;
    public GameObject? waitingPlayerJoin;
    public GameObject? top;
    public GameObject? notify;
    public Text? txtRoomName;
    public Text? txtViewerCount;
    public Text? txtTimeWaitStart;
    public Button? btStart;
    public Button? btChat;
    public Button? btRoomInfo;
    public SpriteEnableStatus? btStartStatus;
    public GameObject? noticeMessageChat;
    public PopupInviteFriend? popupInviteFriend;
    public Toast? toastChat;
    public GameObject? objBGResultQuestionKnockOut;

    /// <summary>What the players who cannot start see: waiting for the owner, or for a second player.</summary>
    public Text? waitingHint;

    /// <summary>
    /// Seconds left until the knock-out start; at 0 the countdown rests.
    /// </summary>
    private float timeWaitStart;
    private string roomName = string.Empty;
    private Chat.ChatService? _chatService;

    public bool IsShown => GameObject.ActiveSelf;

    public float TimeWaitStart => timeWaitStart;

    private static DerevUdeController? Arena => DerevUdeController.Instance;

    protected override void Awake()
    {
        btStart?.OnClick.AddListener(ClickStart);
        btChat?.OnClick.AddListener(OpenChat);
        btRoomInfo?.OnClick.AddListener(ShowRoomInfo);
        // A new room starts with an empty room chat; the chat button's dot follows the unread messages.
        _chatService = GameServices.Find<Chat.ChatService>();
        if (_chatService is null)
            return;
        // Subscribed before the two resets below, so an unread change they cause still reaches the
        // dot.
        _chatService.HasMessageUnread.Changed += ShowChatNotice;
        _chatService.ClearCacheRoomChat();
        _chatService.NumberRoomMessageUnread.Value = 0;
    }

    /// <summary>
    /// Catches up with the current unread state; without a chat service the comparison gives false
    /// and the dot goes off.
    /// </summary>
    protected override void OnEnable() => ShowChatNotice(_chatService?.HasMessageUnread.Value == true);

    protected override void OnDestroy()
    {
        // The service is looked up, not owned here; left subscribed, it would go on calling a
        // destroyed screen.
        if (_chatService is not null)
            _chatService.HasMessageUnread.Changed -= ShowChatNotice;
    }

    private void ShowChatNotice(bool unread) => noticeMessageChat?.SetActive(unread);

    public void Show(RoomInfoResponse info)
    {
        txtTimeWaitStart.Write(string.Empty);
        Arena?.PlayWaitRoomMusic();
        // Hidden until ChangeButtonStartStatus below decides whether this player gets it.
        btStart?.GameObject.SetActive(false);
        notify?.SetActive(false);
        popupRoomInfo?.Hide();
        popupInviteFriend?.Hide();
        if (popupInviteFriend is not null)
            popupInviteFriend.gameType = info.GameType;
        popupDetailPlayer?.Hide();
        GameObject.SetActive(true);
        roomName = info.RoomName ?? string.Empty;
        // The timeout comes in milliseconds and is kept in seconds: 65000 becomes 65 and reads
        // 01:05.
        if (info.StartTimeout is { } startIn)
            timeWaitStart = (float)(startIn / 1000);
        ChangeButtonStartStatus();
        top?.SetActive(true);
        waitingPlayerJoin?.SetActive(true);
        SetRoomName(roomName);
        // The room chat opens in its own scene; without one there is no chat button.
        btChat?.GameObject.SetActive(Zavrin.Engine.Runtime.EngineRuntime.Current.Scenes.IsRegistered(SceneNameConfig.CHAT));
        var knockOut = Arena?.GetGameType() == GameType.DEREVUDE_KNOCKOUT;
        objBGResultQuestionKnockOut?.SetActive(knockOut);
        // The label's parent is switched rather than the text alone, so whatever else stands under
        // that parent goes with it.
        txtTimeWaitStart?.Transform.Parent?.GameObject.SetActive(knockOut && timeWaitStart > 0);
        // Writes the clock at once instead of leaving it blank until the next Update.
        if (knockOut && timeWaitStart > 0)
            WriteCountDown();
    }

    public void SetRoomName(string name) => txtRoomName.Write(TextTerms.DEREVUDE_prefix_room_name + " " + name);

    public void SetViewerCount(int count) => txtViewerCount.Write(count.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The new id is not read: ownership is asked from the controller, which must know the new
    /// owner before this call.
    /// </summary>
    public void SetIsOwner(string? newOwnerId) => ChangeButtonStartStatus();

    /// <summary>The start button is the owner's, in normal rooms only; it works once two players are in.</summary>
    public void ChangeButtonStartStatus()
    {
        var arena = Arena;
        if (arena is null || arena.GetGameType() == GameType.DEREVUDE_KNOCKOUT || !arena.IsOwner())
        {
            btStart?.GameObject.SetActive(false);
            // A missing controller gives null, which differs from the knock-out type, so the hint
            // shows then too; only knock-out rooms hide it.
            waitingHint?.Transform.Parent?.GameObject.SetActive(arena?.GetGameType() != GameType.DEREVUDE_KNOCKOUT);
            if (waitingHint is not null)
                waitingHint.Value = ArenaTerms.ARENA_waiting_owner;
            return;
        }
        // For the owner the hint stays while they are alone: one player shows it, two hide it.
        waitingHint?.Transform.Parent?.GameObject.SetActive(!(arena.GetPlayerCount() > 1));
        ShowButtonStartGame();
    }

    /// <summary>
    /// The button is visible either way and only its Interactable state and sprite follow the
    /// player count, so an owner alone sees it disabled.
    /// </summary>
    public void ShowButtonStartGame()
    {
        if (btStart is null)
            return;
        var ready = (Arena?.GetPlayerCount() ?? 0) > 1;
        btStart.GameObject.SetActive(true);
        btStart.Interactable = ready;
        btStartStatus?.SwapSprite(ready);
        if (waitingHint is not null)
            waitingHint.Value = ready ? ArenaTerms.ARENA_waiting_owner : ArenaTerms.ARENA_waiting_more;
    }

    protected override void Update()
    {
        if (Arena?.GetGameType() != GameType.DEREVUDE_KNOCKOUT || timeWaitStart <= 0)
            return;
        // Stopping at exactly 0 lets the last write read 00:00; the check above then skips later
        // frames. Reaching zero starts nothing here.
        timeWaitStart = Math.Max(0, timeWaitStart - Zavrin.Engine.Runtime.Time.DeltaTime);
        WriteCountDown();
    }

    /// <summary>
    /// Fractions are cut off, so 125.7 seconds reads 02:05.
    /// </summary>
    private void WriteCountDown()
    {
        var seconds = (int)timeWaitStart;
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);
        var label = TextTerms.COMMON_start_in;
        // A translation may carry its own slot for the clock; one without it gets the clock
        // appended after a colon.
        txtTimeWaitStart.Write(label.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, label, clock)
            : label + ": " + clock);
    }

    /// <summary>
    /// Anyone but the owner only sees the notice. For the owner the loading goes up before the
    /// request is sent, and since no answer is awaited here, it stays until Hide closes it or its
    /// timeout runs out.
    /// </summary>
    public void ClickStart()
    {
        if (Arena?.IsOwner() != true)
        {
            notify?.SetActive(true);
            return;
        }
        PopupManager.Instance.ShowLoading(StartLoadingKey, null, StartTimeOutSeconds);
        TcpInitialized.Instance.OnPlayerStartGame();
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    /// <summary>
    /// Also undoes what Show switched on outside this object's own active flag, namely top and
    /// waitingPlayerJoin.
    /// </summary>
    public void Hide()
    {
        PopupManager.Instance.HideLoading(StartLoadingKey);
        GameObject.SetActive(false);
        top?.SetActive(false);
        waitingPlayerJoin?.SetActive(false);
        popupDetailPlayer?.Hide();
        popupRoomInfo?.Hide();
        popupInviteFriend?.Hide();
    }

    public void ShowRoomInfo()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (Arena is not { } arena)
            return;
        var name = string.IsNullOrEmpty(roomName) ? "Unknown" : roomName;
        var condition = arena.GetConfig()?.Condition;
        // The room holds only the subject's value, so the config's entry with that value supplies
        // the key to translate. No config or no match gives "Nodata"; the grade works the same
        // way.
        var subject = condition?.Subject?.FirstOrDefault(c => c.Value == arena.GetSubject()) is { } s ? Utils.GetLocalize(s.Key ?? string.Empty) : "Nodata";
        var grade = condition?.Grade?.FirstOrDefault(c => c.Value == arena.GetGrade()) is { } g ? Utils.GetLocalize(g.Key ?? string.Empty) : "Nodata";
        // Numbers below 1 count as unknown: 0 reads "?", 10 reads "10".
        var questions = arena.GetNumberQuestion() < 1 ? "?" : arena.GetNumberQuestion().ToString(CultureInfo.InvariantCulture);
        var players = arena.GetMaxPlayer() < 1 ? "?" : arena.GetMaxPlayer().ToString(CultureInfo.InvariantCulture);
        popupRoomInfo?.Show(name, subject + " - " + grade, questions, players, arena.GetImageRoom());
    }

    public void OpenInvitePopup() => popupInviteFriend?.Show();

    /// <summary>
    /// The connection is checked last, only when there is a figure and a card to open. The load
    /// then runs on without being awaited, as this is called from a tap.
    /// </summary>
    public void OpenPopupPlayerDetail(PlayerWaitingRoom? figure)
    {
        if (figure is null || popupDetailPlayer is null || !GameManager.Instance.HasInternet(true))
            return;
        OpenDetail(figure).Forget("Opening a player's card");
    }

    private async Task OpenDetail(PlayerWaitingRoom figure)
    {
        var id = figure.GetPlayerId();
        // Shown if the lookup finds nobody or fails: a figure on place 3 becomes "Player3" with
        // level -1.
        var record = new UserModel { UserId = id, DisplayName = "Player" + figure.Pos, Level = -1 };
        try
        {
            if (await SocketDataManager.Instance.TryGetUser(id) is { } user)
            {
                record = new UserModel
                {
                    UserId = user.UserId ?? id,
                    DisplayName = user.DisplayName,
                    Equipments = user.Equipments,
                    IsMyRequest = user.IsMyRequest,
                    FriendStatus = user.FriendStatus,
                    Level = user.Level,
                    AvatarFrameUniqueName = user.AvatarFrameUniqueName,
                };
            }
        }
        catch (Exception e)
        {
            // The failure is logged and goes no further, so the card still opens with the fallback
            // record.
            Debugger.Log("CallProfileInfo fail " + e.Message, LogLevel.ERROR);
        }
        // The screen may have been destroyed while the lookup was awaited, so this is checked
        // before the card is touched.
        if (IsDestroyed || popupDetailPlayer is null)
            return;
        await popupDetailPlayer.Show(record);
    }

    /// <summary>
    /// Ids aren't compared here; an open card receives the id of whoever left.
    /// </summary>
    public void PlayerLeaveRoom(string userId)
    {
        if (GameObject.ActiveSelf && popupDetailPlayer is { IsShown: true } popup)
            popup.OnPlayerLeaveRoom(userId);
    }

    /// <summary>
    /// In knock-out rooms an administrator's line goes to the toast and stops there. Any other line
    /// goes to the stage, which shows it only if the sender has a figure.
    /// </summary>
    public void OnChatMessage(object? chatItem)
    {
        if (chatItem is RoomChatLine { SenderRole: UserRole.ADMIN } admin && Arena?.GetGameType() == GameType.DEREVUDE_KNOCKOUT)
        {
            toastChat?.Show(admin.Message ?? string.Empty, 2f);
            return;
        }
        if (Arena?.GetPlayerPosition() is { } stage)
            stage.OnChatMessage(chatItem);
    }

    /// <summary>A viewer's waiting room looks the same as a player's.</summary>
    public void SetViewerUI()
    {
    }

    /// <summary>The room's chat on its own tab; a viewer reads it, and only an administrator watching may speak.</summary>
    public void OpenChat()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        var viewer = Arena?.IsViewer() == true;
        // Missing user data compares as not an administrator.
        var admin = MasterManager.DataManager?.UserDataVariable.Value?.UserRole == UserRole.ADMIN;
        // Only a viewer who isn't an administrator gets a read-only chat; a player may write
        // whatever their role.
        Chat.RoomChatOpener.Open(readOnly: viewer && !admin);
    }

}
