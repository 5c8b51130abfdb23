/*
 * Checks that accepting an invitation to a room that is now full ends in a notice with readable
 * words. Binh opens a room for two and invites the child, and An takes the last place before the
 * child accepts. That order matters: the room needs a free place when the invitation goes out and
 * none when the card's button is pressed.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>A refusal of the world reaches the child in words, not as its code.</summary>
public sealed class RefusalWordsRoadTests : ArenaRoadTest
{
    [Fact]
    public void An_invitation_to_a_room_that_filled_up_meanwhile_is_refused_in_words()
    {
        EnterCity();
        Run(() => EntryTickets.ForClient());
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        using var binh = Await(ArenaProtocolPlayer.Enter(Endpoints, "binh", City));
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        // CreateRoom seats Binh, so one of the two places is left, and An's join below fills it.
        var roomId = Await(binh.CreateRoom(GameType.DerevUde, "Phòng hai người", maxPlayer: 2));
        BecomeFriends(binh);
        binh.Invite(GameType.DerevUde, MasterManager.DataManager!.UserDataVariable.Value!.Id!);
        WaitFor(() => InviteFriendRoomManager.Instance.GetListInviteRoom().ContainsKey(roomId)
            && EngineObject.FindObjectsByType<InviteStatus>().Any(i => i.GameObject.ActiveInHierarchy), "the invitation's icon");
        // Before the child answers, another child takes the second place.
        an.Join(roomId);

        EngineObject.FindObjectsByType<InviteStatus>().Single(i => i.GameObject.ActiveInHierarchy).btOpenListInvite!.OnClick.Invoke();
        var popup = EngineObject.FindObjectsByType<PopupNoticeInviteRoom>().Single(p => !p.GameObject.IsPendingDestroy);
        var card = popup.Rows[roomId].itemNoticeInviteInfo!;
        // The ticket must already be valid, otherwise accepting would lead to the purchase cart
        // and not to the refusal.
        WaitFor(() => card.ticketSO is not null && card.ValidateTicket(), "the entry ticket's record");
        card.btAccept!.OnClick.Invoke();

        WaitFor(() => ShownNotice() is { txtContent: not null }, "the refusal's notice");
        Assert.Equal(TextTerms.COMMON_notification, ShownNotice()!.txtTittle!.Value);
        Assert.Equal("Phòng đã đầy. Con thử phòng khác nhé!", ShownNotice()!.txtContent!.Value);
        Settle();
    }
}
