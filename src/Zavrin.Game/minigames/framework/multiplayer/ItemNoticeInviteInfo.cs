using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// One invitation's card: the game, its conditions, the player limit, the questions and the tickets asked for,
/// with decline and join. Joining needs an entry ticket; without one the card's owner offers it to buy.
/// </summary>
public sealed class ItemNoticeInviteInfo : Behaviour
{
    public Text? txtDisplayname, txtInfoRoom, txtMaxPlayer, txtNumberQuestion, txtRequireAmount;
    public Button? btCancel, btAccept;
    public InventoryItemVariable? ticketSO;
    public InviteRoomResponse? inviteRoomResponse;
    private Action? _showBuyTicket;

    public void Show(InviteRoomResponse invitation, Action? showBuyTicket)
    {
        GameObject.SetActive(true);
        inviteRoomResponse = invitation;
        _showBuyTicket = showBuyTicket;
        _ = InitTicket();
        var isArena = invitation.GameType == GameType.DerevUde;
        Set(txtDisplayname, isArena ? TextTerms.DEREVUDE_title : invitation.GameType.ToString());
        Set(txtMaxPlayer, invitation.MaxPlayer.ToString(CultureInfo.InvariantCulture));
        Set(txtNumberQuestion, invitation.NumberQuestion < 1 || invitation.GameType == GameType.TypingRace
            ? "--"
            : invitation.NumberQuestion.ToString(CultureInfo.InvariantCulture));
        Set(txtRequireAmount, "- " + invitation.RequiredItemNumber.ToString(CultureInfo.InvariantCulture));
        // The conditions of a quiz-arena room come from the realtime game settings, which the client does not hold yet.
        Set(txtInfoRoom, invitation.GameType == GameType.TypingRace ? TextTerms.TYPINGRACE_title : string.Empty);
        btCancel?.OnClick.RemoveAllListeners();
        btCancel?.OnClick.AddListener(CancelInvite);
        btAccept?.OnClick.RemoveAllListeners();
        btAccept?.OnClick.AddListener(AcceptInvite);
    }

    public void CancelInvite()
    {
        if (inviteRoomResponse?.RoomId is not { } roomId)
            return;
        InviteFriendRoomManager.Instance.RemoveInvite(roomId);
        AnalyticsManager.Instance.LogEventWithParameter("CancelInvitation", new Dictionary<string, object?> { ["ArenaName"] = inviteRoomResponse.GameType.ToString() });
    }

    public void AcceptInvite()
    {
        if (inviteRoomResponse is null)
            return;
        if (!ValidateTicket())
        {
            _showBuyTicket?.Invoke();
            return;
        }
        AnalyticsManager.Instance.LogEventWithParameter("AcceptInvitation", new Dictionary<string, object?> { ["ArenaName"] = inviteRoomResponse.GameType.ToString() });
        GoRoom();
    }

    /// <summary>A ticket is loaded and at least one is owned; the room's own count is not compared.</summary>
    public bool ValidateTicket() => RoomTicket.Holds(ticketSO);

    /// <summary>Drops the invitation and asks the realtime server to join its room.</summary>
    public void GoRoom()
    {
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
