/*
 * Fills one invitation's card and carries out the player's answer to it. Show stores the
 * invitation, starts loading the entry ticket in the background, writes the labels for the game
 * type and binds the buttons. Accepting, or pressing the big button, checks the ticket first:
 * GoRoom runs when it passes, otherwise the owner's callback from Show is called. Update refreshes
 * the countdown, and whether the chat scene is loaded changes the texts and what is logged. Show
 * has to run before the buttons or the countdown have anything to work with.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// One invitation's card: the game, its conditions, the player limit, the questions and the tickets asked for,
/// with decline and join. Joining needs an entry ticket; without one the card's owner offers it to buy.
/// </summary>
public sealed class ItemNoticeInviteInfo : Behaviour
{
    public const string NoData = "Nodata";

    public Text? txtDisplayname, txtInfoRoom, txtMaxPlayer, txtNumberQuestion, txtRequireAmount, txtTimeLeft;
    public Image? bgTitleGame;
    public GameObject? iconGame, objNumberQuestion;
    public Button? btCancel, btAccept, btnBig;
    /// <summary>
    /// Filled by InitTicket some time after Show, so it can still be null when a button is pressed.
    /// ValidateTicket and the owner's buy callback both read it at that moment.
    /// </summary>
    public InventoryItemVariable? ticketSO;
    public InviteRoomResponse? inviteRoomResponse;
    /// <summary>
    /// Belongs to whoever called Show; null means that a failed ticket check does nothing further.
    /// </summary>
    private Action? _showBuyTicket;

    public void Show(InviteRoomResponse invitation, Action? showBuyTicket)
    {
        GameObject.SetActive(true);
        inviteRoomResponse = invitation;
        _showBuyTicket = showBuyTicket;
        // Reads inviteRoomResponse, so it has to come after the assignment above.
        SetStatusGameType();
        // Not awaited: the card appears at once and the ticket arrives later. InitTicket logs its
        // own load failures, as nobody observes this task.
        _ = InitTicket();
        var isArena = invitation.GameType == GameType.DerevUde;
        var inChat = IsChatOpen;
        // In chat the line is a whole sentence naming sender and game in colour; elsewhere it is
        // just the game's title. The sender's name is escaped because it is placed between colour
        // tags.
        Set(txtDisplayname, inChat
            ? TextTerms.Format(TextTerms.ARENA_invitation_message, "<color=#EF5DA8>" + Text.Escape(invitation.SenderName ?? string.Empty) + "</color>",
                "<color=#EF5DA8>" + (isArena ? TextTerms.INTELLECTUAL_ARENA : invitation.GameType.ToString()) + "</color>")
            : isArena ? TextTerms.DEREVUDE_title : invitation.GameType.ToString());
        Set(txtMaxPlayer, invitation.MaxPlayer.ToString(CultureInfo.InvariantCulture));
        // A count of 0 or less, or any typing race, reads "--"; a count of 10 reads "10".
        Set(txtNumberQuestion, invitation.NumberQuestion < 1 || invitation.GameType == GameType.TypingRace
            ? "--"
            : invitation.NumberQuestion.ToString(CultureInfo.InvariantCulture));
        Set(txtRequireAmount, "- " + invitation.RequiredItemNumber.ToString(CultureInfo.InvariantCulture));
        var (subject, grade) = Conditions(invitation);
        switch (invitation.GameType)
        {
            case GameType.DerevUde:
                Set(txtInfoRoom, subject + " - " + grade);
                iconGame?.SetActive(false);
                objNumberQuestion?.SetActive(true);
                break;
            case GameType.TypingRace:
                Set(txtInfoRoom, TextTerms.TYPINGRACE_title);
                // Runs after SetStatusGameType and so has the last word on the band: shown outside
                // chat, hidden in chat.
                bgTitleGame?.GameObject.SetActive(!inChat);
                objNumberQuestion?.SetActive(false);
                break;
            default:
                Set(txtInfoRoom, string.Empty);
                bgTitleGame?.GameObject.SetActive(true);
                break;
        }
        // Show can run again on the same card, so old listeners are removed first; otherwise one
        // press would act once for each earlier Show.
        btnBig?.OnClick.RemoveAllListeners();
        btnBig?.OnClick.AddListener(OnClickBtnBig);
        btCancel?.OnClick.RemoveAllListeners();
        btCancel?.OnClick.AddListener(CancelInvite);
        btAccept?.OnClick.RemoveAllListeners();
        btAccept?.OnClick.AddListener(AcceptInvite);
    }

    private static bool IsChatOpen => Engine.Runtime.EngineRuntime.Current.Scenes.IsLoaded(SceneNameConfig.CHAT);

    /// <summary>The room's subject and grade in the words of its game's configuration; "Nodata" for what it does not list.</summary>
    public static (string Subject, string Grade) Conditions(InviteRoomResponse invitation)
    {
        // A missing data manager, configuration or condition list ends as null here, and both
        // results then become NoData. If the subject is 3 and no option has the value 3, the
        // subject alone reads "Nodata". With duplicate values the first option wins.
        var conditions = MasterManager.DataManager?.GetRealtimeGameConfig<DerevUdeConfigDto>(invitation.GameType)?.Condition;
        static string Find(List<RoomCondition>? options, int value) =>
            options?.FirstOrDefault(option => option.Value == value)?.Key is { } key ? Utils.GetLocalize(key) : NoData;
        return (Find(conditions?.Subject, invitation.Subject), Find(conditions?.Grade, invitation.Grade));
    }

    /// <summary>The typing race's card has no coloured title band.</summary>
    public void SetStatusGameType()
    {
        if (inviteRoomResponse?.GameType == GameType.TypingRace)
            bgTitleGame?.GameObject.SetActive(false);
    }

    protected override void Update() => UpdateTimeLeft();

    /// <summary>In chat the card counts down the invitation's time; elsewhere it shows none.</summary>
    public void UpdateTimeLeft()
    {
        if (inviteRoomResponse?.RoomId is not { } roomId || txtTimeLeft is null)
            return;
        var inChat = IsChatOpen;
        // Set on each update, so the countdown appears or goes away when the chat scene is loaded
        // or unloaded while the card is up.
        txtTimeLeft.GameObject.SetActive(inChat);
        if (inChat)
            txtTimeLeft.Value = InviteFriendRoomManager.Instance.GetRemainingTime(roomId);
    }

    /// <summary>
    /// Same ticket check and outcome as AcceptInvite, but without logging an acceptance.
    /// </summary>
    public void OnClickBtnBig()
    {
        if (ValidateTicket())
            GoRoom();
        else
            _showBuyTicket?.Invoke();
    }

    public void CancelInvite()
    {
        if (inviteRoomResponse?.RoomId is not { } roomId)
            return;
        // roomId was copied out by the check above; an invitation without a room id is neither
        // removed nor logged.
        InviteFriendRoomManager.Instance.RemoveInvite(roomId);
        AnalyticsManager.Instance.LogEventWithParameter("CancelInvitation", new Dictionary<string, object?> { ["ArenaName"] = inviteRoomResponse.GameType.ToString() });
    }

    public void AcceptInvite()
    {
        if (inviteRoomResponse is null)
            return;
        // The acceptance is logged only past this check, so a press that leads to the ticket offer
        // does not count as one.
        if (!ValidateTicket())
        {
            _showBuyTicket?.Invoke();
            return;
        }
        if (IsChatOpen)
            AnalyticsManager.Instance.LogEvent("ClickInvitationInChat");
        else
            AnalyticsManager.Instance.LogEventWithParameter("AcceptInvitation", new Dictionary<string, object?> { ["ArenaName"] = inviteRoomResponse.GameType.ToString() });
        GoRoom();
    }

    /// <summary>A ticket is loaded and at least one is owned; the room's own count is not compared.</summary>
    public bool ValidateTicket() => RoomTicket.Holds(ticketSO);

    /// <summary>Drops the invitation and asks the realtime server to join its room.</summary>
    public void GoRoom()
    {
        // The ticket is not checked here. The button handlers check it beforehand, and
        // ItemNoticeInviteRoom hands this method to the ticket purchase popup as its callback.
        if (inviteRoomResponse?.RoomId is not { } roomId)
            return;
        InviteFriendRoomManager.Instance.RemoveInvite(roomId);
        TcpInitialized.Instance.OnPlayerJoinRoomFromInvite(roomId);
        PopupManager.Instance.HidePopupNoticeInviteRoom();
    }

    /// <summary>Loads the entry ticket named by the arena's settings; nothing when none is named or the fetch fails.</summary>
    public async Task InitTicket()
    {
        if (MasterManager.DataManager?.DerevUdeConfig?.TicketId is not { Length: > 0 } ticketId)
            return;
        try
        {
            var reply = await APIMasterCall.GetInfoItems([ticketId]);
            // The card may have been destroyed during the request, hence the IsAlive test. An
            // empty reply leaves ticketSO as it was, and of several items only the first is used.
            if (reply.Items is [var first, ..] && this.IsAlive())
                ticketSO = InventoryItemVariable.Create(first);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Ticket load failed: " + e.Message, LogLevel.WARNING);
        }
    }

    private static void Set(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }
}
