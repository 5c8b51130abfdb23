/*
 * Creates the object tree of the chat screen in code and stores the parts in the screen's fields.
 * Build places everything by hand from the given size, with Measure making the invisible labels
 * that CalcCellSize measures text on and Note making the hidden no-invitations text. The screen's
 * own buttons get no action here: Start adds their listeners. The ban views begin hidden and are
 * switched by SetTimeExpireBanChat.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Chat;

// The screen's objects: the list over the area, the input bar under it, the ban views and the notes over it.
public sealed partial class MessageChatScreen
{
    /// <summary>
    /// Besides the bar itself, the list's height and the offsets of the emoji picker, the ban bar
    /// and the note are counted from this, so changing it moves them together.
    /// </summary>
    private const float InputBarHeight = 84;

    public static MessageChatScreen Build(Transform parent, Vector2 size)
    {
        var root = UiFactory.Group(parent, "MessageChatScreen", stretch: false);
        UiFactory.Place(root, Vector2.Zero, Vector2.Zero, size);
        var screen = root.GameObject.AddComponent<MessageChatScreen>();
        var back = UiFactory.Sliced(root, "ListBack", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(back.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(size.X, size.Y - InputBarHeight - 8));
        // Starts 6 down and ends at size.Y - 98, which is 6 above the lower edge of its back at
        // size.Y - 92.
        var (scroll, _) = UiScroll.Frame(root, "Messages", Vector2.Zero, new Vector2(0, 6), new Vector2(size.X, size.Y - InputBarHeight - 20));
        screen.scrollerContent = scroll.GameObject.AddComponent<RecyclingScrollView>();
        screen.scrollerContent.Spacing = 6;
        // From here on the list asks the screen for its row count, row sizes and cells at each
        // reload.
        screen.scrollerContent.Delegate = screen;

        screen.myMessageToScaleHeight = Measure(root, screen);
        screen.otherMessageToScaleHeight = Measure(root, screen);
        screen.textNotificationWarningChat = Measure(root, screen);

        var bar = UiFactory.Sliced(root, "InputBar", UiSprites.Panel, UiTheme.Cream);
        UiFactory.Place(bar.RectTransform, new Vector2(0, 1), Vector2.Zero, new Vector2(size.X, InputBarHeight));
        screen.banChatViewerObject = bar.GameObject;
        screen.btnShowEmoji = UiFactory.IconButton(bar.Transform, UiIcon.Star, UiTheme.Yellow, null, 64);
        UiFactory.Place(screen.btnShowEmoji.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(64, 64));
        // The field starts at 88, past the emoji button (12 + 64) and a gap of 12, and ends at
        // size.X - 182, which leaves 14 before the send button's left edge at size.X - 168.
        screen.ipfContent = UiFactory.InputField(bar.Transform, TextTerms.CHAT_textbox_placeholder, new Vector2(size.X - 270, 64));
        UiFactory.Place(screen.ipfContent.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(88, 0), new Vector2(size.X - 270, 64));
        screen.ipfContent.CharacterLimit = ChatText.MaxLength;
        screen.btnSend = UiFactory.Button(bar.Transform, ChatTerms.CHAT_send, UiTheme.Green, null, new Vector2(156, 64));
        UiFactory.Place(screen.btnSend.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(156, 64));
        screen.listEmojiChat = ListEmojiChat.Build(root, new Vector2(size.X, 340));
        // Its corner by the emoji button is the point it opens out of.
        UiFactory.Place(screen.listEmojiChat.GameObject.RectTransform!, new Vector2(0, 1), new Vector2(0, -InputBarHeight - 6), new Vector2(size.X, 340));

        var banBar = UiFactory.Sliced(root, "BanBar", UiSprites.Pill, UiTheme.Red.Fill);
        // The bar's top edge lies 98 + 56 = 154 above the bottom. FitListToBanBar raises the
        // list's end from 98 to 98 + 66 = 164, so a gap of 10 stays between them.
        UiFactory.Place(banBar.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -InputBarHeight - 14), new Vector2(Math.Min(size.X - 40, 760), 56));
        screen.banChatObject = banBar.GameObject;
        screen.titleBanChat = UiFactory.Label(banBar.Transform, string.Empty, UiTheme.BodyText, Color.White, TextAnchor.MiddleCenter, bold: true);
        banBar.GameObject.SetActive(false);

        var notice = UiFactory.Panel(root, new Vector2(620, 300), UiTheme.Paper, UiTheme.Red.Fill, "BanNotice");
        screen.notificationBanChat = notice.GameObject;
        var title = UiFactory.Label(notice, ChatTerms.CHAT_ban_title, UiTheme.TitleText, UiTheme.Red.Fill, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(580, 50));
        screen.expireBanChatInNotification = UiFactory.Label(notice, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(screen.expireBanChatInNotification.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(560, 110));
        screen.btnReadNotificationBanChat = UiFactory.Button(notice, ChatTerms.CHAT_ban_ok, UiTheme.Green, null, new Vector2(260, 64));
        UiFactory.Place(screen.btnReadNotificationBanChat.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(260, 64));
        notice.GameObject.SetActive(false);

        // A room invitation without the entry ticket offers it here; bought, the child goes into the room.
        var gold = MasterManager.DataManager?.UserDataVariable.TotalGold ?? new ValueAsset<long>();
        // Without a DataManager the cart is built on a fresh value instead of the player's gold,
        // so the screen can still be made.
        screen.cartEquipmentView = ShopPopups.EquipmentCart(root, gold, withAmount: true);
        screen.blockMessageChatScreen = Parent.ParentChatPopup.Build(root, ChatTerms.CHAT_parents_off);
        screen.imgNoDataInviteRoom = Note(root, ChatTerms.CHAT_no_invite);
        return screen;
    }

    /// <summary>
    /// Gives a clear label far off to the left, used only for its preferred size.
    /// </summary>
    private static Text Measure(RectTransform root, MessageChatScreen screen)
    {
        var text = UiFactory.Label(root, string.Empty, UiTheme.BodyText, Color.Clear, TextAnchor.UpperLeft);
        // This width has to equal the cap on text width in CalcCellSize, and the inner width of a
        // bubble; otherwise lines would wrap differently here than in the list and rows would get
        // the wrong height.
        UiFactory.Place(text.RectTransform, Vector2.Zero, new Vector2(-10000, 0), new Vector2(UIChatCellView.BubbleMaxWidth - 2 * UIChatCellView.TextPadding, 40));
        // Tags in a message are measured as plain characters, not taken as markup.
        text.RichText = false;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.GameObject.Name = "Measure";
        _ = screen;
        return text;
    }

    private static GameObject Note(RectTransform root, string text)
    {
        var label = UiFactory.Label(root, text, UiTheme.TitleText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        label.RectTransform.SizeDelta = new Vector2(-80, -InputBarHeight);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
