using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Async;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;
using Zavrin.Model;

namespace Zavrin.Chat;

/// <summary>
/// A room invitation in the chat: who invites and the invitation's card with its time left. Joining needs the
/// entry ticket; without one the screen's cart offers it, and a purchase goes straight into the room.
/// </summary>
public sealed class UIInviteDerevUdeChat : UIChatCellView
{
    public ItemNoticeInviteRoom view = null!;
    public CartEquipmentView? cartEquipmentView;
    public InviteRoomResponse? inviteRoomResponse;

    private ItemNoticeInviteInfo Card => view.itemNoticeInviteInfo!;

    public override void SetData(MessageChatScreen chat, UIChatItemData row, bool isMine, Action<UserModel>? onClickAvatar)
    {
        cartEquipmentView = chat.cartEquipmentView;
        if ((row.chatData as InviteMessageDerevUdeModel)?.InviteRoomResponse is not { } invitation)
            return;
        inviteRoomResponse = invitation;
        view.inviteRoomResponse = invitation;
        if (view.txtDisplayname is not null)
            view.txtDisplayname.Value = Text.Escape(invitation.SenderName);
        view.SetAvatar(invitation).Forget("Inviter look");
        Card.Show(invitation, () => AddTicket(Card.ticketSO, Card.GoRoom));
    }

    /// <summary>Offers the ticket in the cart; after a purchase <paramref name="callback"/> runs. Nothing without a ticket.</summary>
    public void AddTicket(InventoryItemVariable? ticketSO, Action callback)
    {
        if (ticketSO is null || cartEquipmentView is null)
            return;
        cartEquipmentView.SetSuySuccessCallBack(callback);
        cartEquipmentView.SetData(ticketSO);
    }

    public static UIInviteDerevUdeChat Build(GameObject root)
    {
        var cell = root.AddComponent<UIInviteDerevUdeChat>();
        cell.view = ItemNoticeInviteRoom.Create(root.Transform);
        UiFactory.Place(cell.view.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 6), ItemNoticeInviteRoom.Size);
        return cell;
    }
}
