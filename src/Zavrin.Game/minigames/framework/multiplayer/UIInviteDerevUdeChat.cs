using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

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

    /// <summary>The invitation popup's card, taller: in the chat its first line is the whole invitation.</summary>
    public static readonly Vector2 Size = InviteSize;

    /// <summary>Adds the invitation's chat cell to the chat's cell templates.</summary>
    public static void RegisterTemplate(TemplateLibrary templates) => Register(templates, InviteTemplate, root => Build(root));

    public static UIInviteDerevUdeChat Build(GameObject root)
    {
        var cell = root.AddComponent<UIInviteDerevUdeChat>();
        cell.view = ItemNoticeInviteRoom.Create(root.Transform);
        UiFactory.Place(cell.view.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 6), Size);
        // The card's invitation line names the sender already; the game, its time left and its facts go below it.
        cell.view.txtDisplayname!.GameObject.SetActive(false);
        var card = cell.view.itemNoticeInviteInfo!;
        Move(card.txtDisplayname!, new Vector2(132, 12), new Vector2(400, 64));
        Move(card.bgTitleGame!, new Vector2(132, 80), new Vector2(200, 34));
        Move(card.txtInfoRoom!, new Vector2(140, 82), new Vector2(190, 30));
        Move(card.txtTimeLeft!, new Vector2(350, 82), new Vector2(150, 30));
        card.txtTimeLeft!.Alignment = TextAnchor.MiddleLeft;
        card.txtDisplayname!.HorizontalOverflow = HorizontalWrapMode.Wrap;
        for (var i = 0; i < 3; i++)
        {
            var fact = new[] { card.txtMaxPlayer, card.txtNumberQuestion, card.txtRequireAmount }[i]!.Transform.Parent!.GameObject.RectTransform!;
            Move(fact, new Vector2(132 + i * 118, 134), fact.SizeDelta);
        }
        return cell;
    }

    private static void Move(Behaviour part, Vector2 position, Vector2 size) => Move(part.GameObject.RectTransform!, position, size);

    private static void Move(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
