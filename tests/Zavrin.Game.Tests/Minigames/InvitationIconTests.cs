/*
 * Ties the invitation icon to the shared invitation store: adding or removing an invitation must
 * show or hide the icon at once, and closing the icon empties the store.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames;

public class InvitationIconTests : GameTest
{
    private static InviteFriendRoomManager Store => InviteFriendRoomManager.Instance;

    private static InviteRoomResponse Invite(string room) => new() { RoomId = room, SenderId = "s", SenderName = "An", GameType = GameType.TypingRace };

    [Fact]
    public void The_icon_shows_exactly_while_an_invitation_is_pending_and_its_cross_dismisses_all()
    {
        Store.AddInvite(Invite("r1"));
        var icon = new GameObject("icon").AddComponent<InviteStatus>();
        // The first invitation was stored before the icon existed, so the icon must find it when
        // it starts; the later changes are checked without a step.
        Host.Step();
        Assert.True(icon.GameObject.ActiveSelf);

        Store.AddInvite(Invite("r2"));
        Store.RemoveInvite("r1");
        Assert.True(icon.GameObject.ActiveSelf);
        Store.RemoveInvite("r2");
        Assert.False(icon.GameObject.ActiveSelf);

        Store.AddInvite(Invite("r3"));
        Assert.True(icon.GameObject.ActiveSelf);
        // Clearing the show status must not hide the icon while an invitation is still pending.
        Store.SetShowStatus(false);
        Assert.True(icon.GameObject.ActiveSelf);
        icon.Close();
        Assert.Empty(Store.GetListInviteRoom());
        Assert.False(icon.GameObject.ActiveSelf);
    }
}
