/*
 * Builds and fills one row of the invitation popup, with the sender's avatar and name beside an
 * ItemNoticeInviteInfo card on the same game object. Create lays out the controls by fixed offsets
 * and hands them to the two components, leaving the texts empty. Show then fills the row, starts
 * the avatar lookup and gives the card a callback through which the popup can offer a ticket. The
 * card handles the answer to the invitation, while the row only connects it to the popup.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One row of the invitation popup: who invites, and the invitation's card.</summary>
public sealed class ItemNoticeInviteRoom : Behaviour
{
    /// <summary>
    /// The offsets in Create are worked out against this width and height, so a change here means
    /// checking them again.
    /// </summary>
    public static readonly Vector2 Size = new(680, 150);

    public AvatarDisplay? avatarDisplay;
    public ItemNoticeInviteInfo? itemNoticeInviteInfo;
    public PopupNoticeInviteRoom? popupNoticeInviteRoom;
    public Text? txtDisplayname;
    public InviteRoomResponse? inviteRoomResponse;

    public static ItemNoticeInviteRoom Create(Transform parent)
    {
        var root = UiFactory.Panel(parent, Size, UiTheme.Cloud, UiTheme.Blue.Fill, "Invitation");
        var row = root.GameObject.AddComponent<ItemNoticeInviteRoom>();
        row.avatarDisplay = FriendCard.AvatarWithOutline(root, 96);
        UiFactory.Place(row.avatarDisplay.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(96, 96));
        // The sender shares the first line with the room's conditions, so the game's title below has its whole line.
        row.txtDisplayname = OneLine(Line(root, 18, UiTheme.BodyText, UiTheme.Title, bold: true));
        // Starts at 132 and is 156 wide, so it ends at 288, 8 short of the title band at 296.
        row.txtDisplayname.RectTransform.SizeDelta = new Vector2(156, 30);
        var card = root.GameObject.AddComponent<ItemNoticeInviteInfo>();
        card.txtDisplayname = Line(root, 52, UiTheme.SmallText, UiTheme.Ink, bold: true);
        card.bgTitleGame = UiFactory.Sliced(root, "TitleGame", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(card.bgTitleGame.RectTransform, Vector2.Zero, new Vector2(296, 16), new Vector2(200, 34));
        card.txtInfoRoom = OneLine(Line(root, 18, UiTheme.SmallText, UiTheme.Ink, bold: true));
        // Inset by 10 on both sides of the band: the band runs from 296 to 496, this text from 306
        // to 486. The buttons begin at 680 - 18 - 150 = 512.
        card.txtInfoRoom.RectTransform.AnchoredPosition = new Vector2(306, 18);
        card.txtInfoRoom.RectTransform.SizeDelta = new Vector2(180, 30);
        card.txtTimeLeft = UiFactory.Label(root, string.Empty, UiTheme.SmallText, UiTheme.Pink.Fill, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(card.txtTimeLeft.RectTransform, new Vector2(1, 0.5f), new Vector2(-180, 0), new Vector2(120, 30));
        // Hidden until the card's UpdateTimeLeft finds the chat open.
        card.txtTimeLeft.GameObject.SetActive(false);
        card.txtMaxPlayer = Fact(root, UiIcon.Friends, 0);
        card.txtNumberQuestion = Fact(root, UiIcon.Book, 1);
        // The label's parent is the badge that Fact made, so switching this off hides the icon and
        // pill together with the number.
        card.objNumberQuestion = card.txtNumberQuestion.Transform.Parent?.GameObject;
        // The tickets the room asks for: the ticket beside its count, so "- 1" reads as the entry price, not a star lost.
        card.txtRequireAmount = Fact(root, UiIcon.Ticket, 2);
        card.btCancel = UiFactory.Button(root, RoomTerms.ROOM_invite_decline, UiTheme.Orange, null, new Vector2(150, UiTheme.MinTarget));
        UiFactory.Place(card.btCancel.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-18, 16), new Vector2(150, UiTheme.MinTarget));
        card.btAccept = UiFactory.Button(root, RoomTerms.ROOM_invite_join, UiTheme.Green, null, new Vector2(150, UiTheme.MinTarget));
        UiFactory.Place(card.btAccept.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-18, -16), new Vector2(150, UiTheme.MinTarget));
        row.itemNoticeInviteInfo = card;
        return row;
    }

    // A line of text right of the avatar.
    private static Text Line(RectTransform root, float y, float size, Color color, bool bold)
    {
        // Left edge 132 clears the avatar, which spans 18 to 114. At 350 wide the line ends at
        // 482, before the buttons at 512.
        var label = UiFactory.Label(root, string.Empty, size, color, TextAnchor.MiddleLeft, bold);
        UiFactory.Place(label.RectTransform, Vector2.Zero, new Vector2(132, y), new Vector2(350, 30));
        return label;
    }

    // A long line shrinks to its box instead of breaking onto a second line out of it.
    private static Text OneLine(Text label)
    {
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        // The label's own size is the upper limit, so a short text keeps its look and only a long
        // one shrinks, down to 14 at the least. Font size must therefore be set before this call.
        label.ResizeTextMaxSize = (int)label.FontSize;
        return label;
    }

    // One fact under the game's name: an icon and its number.
    private static Text Fact(RectTransform root, UiIcon icon, int index)
    {
        // Badges are 106 wide and step by 118, leaving gaps of 12: index 0 starts at 132, 1 at 250
        // and 2 at 368, which ends at 474. A fourth would start at 486 and run under the buttons
        // at 512.
        var x = 132 + index * 118;
        var badge = UiFactory.Sliced(root, "Fact " + icon, UiSprites.Pill, UiTheme.Blue.Fill);
        UiFactory.Place(badge.RectTransform, Vector2.Zero, new Vector2(x, 94), new Vector2(106, 40));
        UiFactory.Icon(badge.Transform, icon, 28).RectTransform.AnchoredPosition = new Vector2(-28, 0);
        var label = UiFactory.Label(badge.Transform, string.Empty, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        label.RectTransform.SizeDelta = new Vector2(-40, 0);
        label.RectTransform.AnchoredPosition = new Vector2(18, 0);
        return label;
    }

    public void Show(InviteRoomResponse invitation, PopupNoticeInviteRoom popup)
    {
        _ = SetAvatar(invitation);
        GameObject.SetActive(true);
        inviteRoomResponse = invitation;
        popupNoticeInviteRoom = popup;
        if (txtDisplayname is not null)
            txtDisplayname.Value = Text.Escape(invitation.SenderName);
        // The callback reads ticketSO when it is invoked, not now, so a ticket that finishes
        // loading after Show is still found. With none loaded it does nothing. GoRoom is passed
        // along so that the purchase popup can continue into the room.
        itemNoticeInviteInfo?.Show(invitation, () =>
        {
            if (itemNoticeInviteInfo.ticketSO is { } ticket)
                popup.ShowPopupBuyTicket(ticket, itemNoticeInviteInfo.GoRoom);
        });
    }

    /// <summary>The sender's look, once the directory has the sender; a stale answer for another sender is dropped.</summary>
    public async Task SetAvatar(InviteRoomResponse invitation)
    {
        // Without a socket manager or a sender id there is nobody to look up, and the avatar stays
        // as it is.
        if (!SocketDataManager.IsActive || string.IsNullOrEmpty(invitation.SenderId))
            return;
        try
        {
            var user = await SocketDataManager.Instance.TryGetUser(invitation.SenderId);
            // The row may have been destroyed or given another invitation during the wait.
            // Invitations are compared as objects, so an answer for an earlier one is dropped even
            // if the sender is the same.
            if (user is not null && user.UserId == invitation.SenderId && this.IsAlive() && ReferenceEquals(inviteRoomResponse, invitation))
                avatarDisplay?.InitOther(user);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Inviter look failed: " + e.Message, LogLevel.WARNING);
        }
    }
}
