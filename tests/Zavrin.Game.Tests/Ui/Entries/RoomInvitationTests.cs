/*
 * Tests room invitations from the store that keeps them to the popup that lists them.
 * InviteFriendRoomManager holds one invitation per room id and ages them by one pass at each
 * CheckInvite call, which the expiry test makes by hand. The popup has a row per stored invitation
 * and follows additions and removals, and its cards in turn change the store when one is accepted
 * or cancelled. An emptied store closes the popup.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Entries;

public class RoomInvitationTests : GameTest
{
    private static InviteFriendRoomManager Store => InviteFriendRoomManager.Instance;

    /// <summary>
    /// Each invitation needs one item to join, so the ticket amounts of 2 and 0 used below fall on
    /// either side of that.
    /// </summary>
    private static InviteRoomResponse Invite(string room, GameType type = GameType.DerevUde, int questions = 10) =>
        new() { RoomId = room, SenderId = "s-" + room, SenderName = "Bạn " + room, GameType = type, NumberQuestion = questions, MaxPlayer = 6, RequiredItemNumber = 1 };

    /// <summary>
    /// Counts hidden popups too and leaves out those already on their way to destruction.
    /// </summary>
    private static List<PopupNoticeInviteRoom> Open() =>
        EngineObject.FindObjectsByType<PopupNoticeInviteRoom>().Where(p => !p.GameObject.IsPendingDestroy).ToList();

    [Fact]
    public void An_invitation_to_the_same_room_replaces_the_old_one_and_expires_after_its_time()
    {
        var topics = new List<string>();
        EventManager.Instance.AddEvent(EventName.RemoveInviteRoomToChatService, room => topics.Add((string)room!));
        Store.AddInvite(Invite("r1"));
        // Sixty passes use up 30 seconds, so each is worth half a second and these 40 take 20. Had
        // the second invitation kept the old time, it would have gone after 20 more passes.
        for (var i = 0; i < 40; i++)
            Store.CheckInvite();
        Store.AddInvite(Invite("r1"));
        Assert.Single(Store.GetListInviteRoom());
        Assert.Equal("00:00:30", Store.GetRemainingTime("r1"));
        // An unknown room reads as no time left instead of failing.
        Assert.Equal("00:00:00", Store.GetRemainingTime("gone"));

        // The second invitation starts its 30 seconds again: 59 passes leave it, the 60th drops it.
        for (var i = 0; i < 59; i++)
            Store.CheckInvite();
        Assert.Single(Store.GetListInviteRoom());
        Store.CheckInvite();
        Assert.Empty(Store.GetListInviteRoom());
        // One event for two invitations: replacing the first raises none, and the expiry raises it
        // once.
        Assert.Equal(["r1"], topics);
    }

    [Fact]
    public void The_popup_follows_the_store_and_closes_itself_when_the_last_invitation_goes()
    {
        Store.AddInvite(Invite("r1"));
        var popup = PopupManager.Instance.ShowPopupNoticeInviteRoom()!;
        Assert.Equal(["r1"], popup.Rows.Keys);

        Store.AddInvite(Invite("r2", GameType.TypingRace));
        // Sorted before comparing, so the test does not depend on the order of the rows.
        Assert.Equal(["r1", "r2"], popup.Rows.Keys.Order());
        var race = popup.Rows["r2"].itemNoticeInviteInfo!;
        // The invitation carries 10 questions, yet a typing race shows dashes in place of the
        // number.
        Assert.Equal("--", race.txtNumberQuestion!.Value);
        Assert.Equal(TextTerms.TYPINGRACE_title, race.txtInfoRoom!.Value);

        // Cancelling on the card takes its row away at once, and the popup stays because r2 is
        // left.
        popup.Rows["r1"].itemNoticeInviteInfo!.CancelInvite();
        Assert.Equal(["r2"], popup.Rows.Keys);
        Store.RemoveInvite("r2");
        Host.Step();
        Assert.Empty(Open());
    }

    [Fact]
    public void Closing_the_popup_dismisses_every_invitation_and_a_new_popup_replaces_the_old()
    {
        Store.AddInvite(Invite("r1"));
        Store.AddInvite(Invite("r2"));
        PopupManager.Instance.ShowPopupNoticeInviteRoom();
        // The second call must give a new popup; the step then lets the first one go, leaving one.
        var popup = PopupManager.Instance.ShowPopupNoticeInviteRoom()!;
        Host.Step();
        Assert.Single(Open());

        popup.btClose!.OnClick.Invoke();
        Host.Step();

        Assert.Empty(Store.GetListInviteRoom());
        Assert.Empty(Open());
    }

    [Fact]
    public void Accepting_with_a_ticket_drops_the_invitation_and_closes_the_popup()
    {
        Store.AddInvite(Invite("r1"));
        Store.AddInvite(Invite("r2"));
        var popup = PopupManager.Instance.ShowPopupNoticeInviteRoom()!;
        var card = popup.Rows["r1"].itemNoticeInviteInfo!;
        card.ticketSO = InventoryItemVariable.Create(new InventoryItemModel { ItemId = "ticket", Amount = 2 });

        card.AcceptInvite();
        Host.Step();

        // Accepting r1 closes the popup but leaves r2 in the store, unlike the close button, which
        // clears them all.
        Assert.Equal(["r2"], Store.GetListInviteRoom().Keys);
        Assert.Empty(Open());
        // The cart view need not exist on this path; if it does, it must be hidden.
        Assert.False(popup.cartEquipmentView.IsAlive() && popup.cartEquipmentView.GameObject.ActiveSelf);
    }

    [Fact]
    public void Accepting_without_a_ticket_offers_the_ticket_instead_of_joining()
    {
        Store.AddInvite(Invite("r1"));
        var popup = PopupManager.Instance.ShowPopupNoticeInviteRoom()!;
        var card = popup.Rows["r1"].itemNoticeInviteInfo!;
        card.ticketSO = InventoryItemVariable.Create(new InventoryItemModel { ItemId = "ticket", Gold = 10, Amount = 0 });

        card.AcceptInvite();

        // The cart opens within the call, holding the card's own ticket, and the invitation stays
        // so that it can still be accepted.
        Assert.True(popup.cartEquipmentView!.GameObject.ActiveSelf);
        Assert.Same(card.ticketSO, popup.cartEquipmentView.Data);
        Assert.Single(Store.GetListInviteRoom());
    }
}
