using System.Globalization;
using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The first view of the race over the network: three places (the player's first), the owner's key, the players so
/// far or quick play's countdown, and the buttons to leave, to start (the owner of a friends' room) and to invite
/// friends into free places. Its countdown also hands a quick race over to bots when too few players came.
/// </summary>
public sealed class PopupWaitingOtherPlayer : Behaviour
{
    /// <summary>Seconds left from which a bot race chooses its bots and quick play's Cancel goes away.</summary>
    public const double BotChoiceSeconds = 3;

    public List<ItemUserInfo> itemUserInfos = [];
    public Text? txtCountPlayer, txtTime, txtPlayerRefueInvitation, txtWaitingForPlayer;
    public PopupInviteFriend? popupInviteFriend;
    public Button? btnCancel, BtnPlay, BtnChat;

    /// <summary>The unread-chat dot on the chat button.</summary>
    public GameObject? noticeMessageChat;
    public GameObject? countPlayerOb, countTimeOb;
    public GameObject? cameraMatching, cameraGamePlay;
    public TypingRaceMultiplayerSetSizeCamera? setSizeCamera;
    private double _timeRemaining;
    private double _overdue;
    private bool _slotsPlaced;
    private ChatService? _chatService;

    /// <summary>Seconds past the countdown after which a waiting child may leave again, whatever the world said.</summary>
    public const double OverdueSeconds = 8;

    public double TimeRemaining { get => _timeRemaining; set => _timeRemaining = value; }

    protected override void Awake()
    {
        _chatService = GameServices.Find<ChatService>();
        if (_chatService is null)
            return;
        _chatService.ClearCacheRoomChat();
        _chatService.HasMessageUnread.Changed += ShowChatNotice;
    }

    protected override void OnEnable() => ShowChatNotice(_chatService?.HasMessageUnread.Value == true);

    protected override void OnDestroy()
    {
        if (_chatService is not null)
            _chatService.HasMessageUnread.Changed -= ShowChatNotice;
    }

    private void ShowChatNotice(bool unread) => noticeMessageChat?.SetActive(unread);

    protected override void Start()
    {
        if (itemUserInfos.Count > 0)
            itemUserInfos[0].InitMine();
        foreach (var slot in itemUserInfos.Skip(1))
            slot.SetActionInvited(() => popupInviteFriend?.Show());
        btnCancel?.OnClick.AddListener(OnClickCancel);
        BtnPlay?.OnClick.AddListener(OnClickPlay);
        BtnChat?.OnClick.AddListener(OnClickChat);
        // The room chat opens in its own scene; without one there is no chat button.
        BtnChat?.GameObject.SetActive(EngineRuntime.Current.Scenes.IsRegistered(SceneNameConfig.CHAT));
        if (txtWaitingForPlayer is not null)
            txtWaitingForPlayer.Value = TextTerms.COMMON_waiting_for_player + "...";
        setSizeCamera?.SetSizeCam();
    }

    protected override void Update()
    {
        // After the first frame the figures stand where the camera shows them: each free place goes under its figure.
        if (!_slotsPlaced)
        {
            _slotsPlaced = true;
            foreach (var slot in itemUserInfos)
                slot.SetPosButtonAdd();
        }
        var race = TypingRaceMultiplayerControl.Instance;
        if (_timeRemaining <= 0)
        {
            if (race is { gameMode: 2 })
                race.StartGameWithBot();
            // Neither a start nor the switch to bots came: the Cancel button comes back, so that the wait never traps the child.
            else if (countTimeOb is { ActiveSelf: true } && (_overdue += Engine.Runtime.Time.DeltaTime) > OverdueSeconds)
                ShowHideButtonBack(true);
            return;
        }
        if (_timeRemaining <= BotChoiceSeconds && race?.RoomStatus == RoomStatus.Open)
        {
            if (race.gameMode == 2)
                race.InitDataBot();
            else
                ShowHideButtonBack(false);
        }
        _timeRemaining -= Engine.Runtime.Time.DeltaTime;
        if (txtTime is not null)
            txtTime.Value = TextTerms.Format(TypingRaceTerms.TYPINGRACE_waiting_time, (int)Math.Max(0, _timeRemaining));
    }

    public void ShowPopupWaiting()
    {
        GameObject.SetActive(true);
        foreach (var slot in itemUserInfos)
            slot.Show();
    }

    public void HidePopupWaiting()
    {
        foreach (var slot in itemUserInfos)
            slot.Hide();
        GameObject.SetActive(false);
    }

    public void SetCountPlayer(int value)
    {
        if (txtCountPlayer is not null)
            txtCountPlayer.Value = TextTerms.Format(TypingRaceTerms.TYPINGRACE_players, value.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowHideCountPlayer(bool show) => countPlayerOb?.SetActive(show);

    public void ShowHideCountTime(bool show) => countTimeOb?.SetActive(show);

    public void SetTimeRemaining(double time) => _timeRemaining = time + 3;

    /// <summary>Fills the first free place with a player (the player's own is always the first place).</summary>
    public void UpdateUserInfo(TypingRaceUserInfo data)
    {
        if (itemUserInfos.Count == 0)
            return;
        itemUserInfos[0].ShowHideKey(data.playerKey == itemUserInfos[0].GetIdPlayer());
        if (data.isMine)
            return;
        foreach (var slot in itemUserInfos.Skip(1))
        {
            if (slot.GetIdPlayer() == data.playerId)
            {
                slot.InitUserInfor(data);
                return;
            }
        }
        itemUserInfos.Skip(1).FirstOrDefault(slot => slot.GetIdPlayer().Length == 0)?.InitUserInfor(data);
    }

    /// <summary>The leaver's place is free again; the key follows the new owner.</summary>
    public void PlayerLeaveRoom(string id, string newPlayerKey)
    {
        if (itemUserInfos.Count == 0)
            return;
        itemUserInfos[0].ShowHideKey(newPlayerKey == itemUserInfos[0].GetIdPlayer());
        foreach (var slot in itemUserInfos.Skip(1))
        {
            slot.ShowHideKey(false);
            if (slot.GetIdPlayer() == id)
                slot.ShowHideButtonInvited(true);
            if (slot.GetIdPlayer().Length > 0 && slot.GetIdPlayer() == newPlayerKey)
                slot.ShowHideKey(true);
        }
    }

    public void CheckShowButtonStart(bool show) => BtnPlay?.GameObject.SetActive(show);

    public void ShowHideButtonBack(bool show) => btnCancel?.GameObject.SetActive(show);

    public void ShowTextNotice(string playerName)
    {
        if (txtPlayerRefueInvitation is null)
            return;
        txtPlayerRefueInvitation.GameObject.SetActive(true);
        txtPlayerRefueInvitation.Value = TextTerms.Format(TypingRaceTerms.TYPINGRACE_declined, Text.Escape(playerName));
    }

    public void HidePopupInviteFriend() => popupInviteFriend?.Hide();

    public void HideCameraMatching()
    {
        cameraMatching?.SetActive(false);
        cameraGamePlay?.SetActive(true);
    }

    public void HideCameraPlay() => cameraGamePlay?.SetActive(false);

    public void OnClickCancel() => TypingRaceMultiplayerControl.Instance?.Back();

    public void OnClickPlay() => TypingRaceMultiplayerControl.Instance?.StartGame();

    /// <summary>The room's chat over the race: the room tab chosen, the arena's invitations tab away.</summary>
    public void OnClickChat()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        RoomChatOpener.Open(readOnly: false);
    }
}
