using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Which buttons a friend row carries; a placement leaves out what it does not offer.</summary>
[Flags]
public enum FriendRowParts
{
    None = 0,
    Online = 1,
    Chat = 2,
    Remove = 4,
    Visit = 8,
    Gifts = 16,
    AnswerRequest = 32,
    WithdrawRequest = 64,
    SendRequest = 128,
    Information = 256,
    RequestMessage = 512,
}

/// <summary>Builds a friend row: avatar, name and online mark on the left, its action buttons on the right.</summary>
public static class FriendRowLook
{
    public const float Height = 96;

    /// <summary>A request's row, taller so its words get a line of their own between the name and the mark.</summary>
    public const float HeightWithMessage = 128;
    private const float ButtonSize = 60;
    private const float ButtonWidth = 140;
    private const float NameWidth = 200;

    public static ItemFriendView Build(Transform parent, float width, FriendRowParts parts)
    {
        var row = UiFactory.Panel(parent, new Vector2(width, Height), UiTheme.Paper, UiTheme.PaperEdge, "FriendRow");
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        var view = row.GameObject.AddComponent<ItemFriendView>();
        view.avatarDisplay = FriendCard.AvatarWithOutline(row, 76);
        UiFactory.Place(view.avatarDisplay.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(76, 76));
        // A tap on the face shows the friend on their own.
        view.btnFriend = view.avatarDisplay.GameObject.AddComponent<Button>();
        view.txtName = UiFactory.Label(row, string.Empty, UiTheme.ButtonText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtName.RectTransform, new Vector2(0, 0.5f), new Vector2(104, -12), new Vector2(NameWidth, 44));
        view.txtName.ResizeTextForBestFit = true;
        view.txtName.ResizeTextMinSize = (int)UiTheme.SmallText;
        view.txtName.ResizeTextMaxSize = (int)UiTheme.ButtonText;
        if (parts.HasFlag(FriendRowParts.Online))
        {
            view.objOnline = Mark(row, UiTheme.Green.Fill, FriendTerms.FRIEND_online_now);
            view.objOffline = Mark(row, UiTheme.Gray.Fill, FriendTerms.FRIEND_offline);
        }
        // The buttons take what the avatar and the name leave: four worded buttons fit a friend's row.
        var buttons = UiFactory.Row(row, "Buttons", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(width - 104 - NameWidth - 28, ButtonSize), 10);
        buttons.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleRight;
        Button? Add(FriendRowParts part, ButtonStyle style, string caption) =>
            parts.HasFlag(part) ? Worded(buttons, style, caption) : null;
        view.btnChat = Add(FriendRowParts.Chat, UiTheme.Teal, FriendTerms.FRIEND_button_chat);
        if (parts.HasFlag(FriendRowParts.Gifts))
        {
            view.btnReceiveGift = Worded(buttons, UiTheme.Pink, FriendTerms.FRIEND_button_take_gift);
            view.btnSendGift = Worded(buttons, UiTheme.Orange, FriendTerms.FRIEND_button_send_gift);
            view.btnDisableSendGift = Worded(buttons, UiTheme.Gray, FriendTerms.FRIEND_button_gift_sent);
        }
        view.btnVisited = Add(FriendRowParts.Visit, UiTheme.Purple, FriendTerms.FRIEND_button_visit);
        view.btnInfomation = Add(FriendRowParts.Information, UiTheme.Blue, FriendTerms.FRIEND_button_profile);
        view.btnRemove = Add(FriendRowParts.Remove, UiTheme.Red, FriendTerms.FRIEND_button_remove);
        if (parts.HasFlag(FriendRowParts.AnswerRequest))
        {
            view.btnCancelAddFriend = Worded(buttons, UiTheme.Orange, FriendTerms.FRIEND_button_decline);
            view.btnAcceptAddFriend = Worded(buttons, UiTheme.Green, FriendTerms.FRIEND_button_accept);
        }
        view.btnCancelSendRequest = Add(FriendRowParts.WithdrawRequest, UiTheme.Gray, FriendTerms.FRIEND_button_withdraw);
        view.btnSendRequest = Add(FriendRowParts.SendRequest, UiTheme.Green, FriendTerms.FRIEND_button_add);
        if (parts.HasFlag(FriendRowParts.RequestMessage))
            AddRequestMessage(row, view, width - 104 - 28 - buttons.ChildCount * (ButtonWidth + 10));
        return view;
    }

    // The words of a request get a line of their own between the name and the online mark, as wide as the buttons leave:
    // the row grows for them, so they read at the size of the row's other small text and keep clear of the name.
    private static void AddRequestMessage(RectTransform row, ItemFriendView view, float width)
    {
        row.SizeDelta = new Vector2(row.SizeDelta.X, HeightWithMessage);
        row.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = HeightWithMessage;
        UiFactory.Place(view.txtName!.RectTransform, new Vector2(0, 0.5f), new Vector2(104, -40), new Vector2(NameWidth, 32));
        foreach (var mark in new[] { view.objOnline, view.objOffline })
        {
            if (mark?.RectTransform is { } rect)
                UiFactory.Place(rect, new Vector2(0, 0.5f), new Vector2(104, 44), new Vector2(200, 24));
        }
        // Up to two lines, a little smaller when long; what still does not fit is cut rather than drawn over the mark.
        var text = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        UiFactory.Place(text.RectTransform, new Vector2(0, 0.5f), new Vector2(104, 2), new Vector2(width, 48));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = (int)UiTheme.SmallText - 4;
        text.ResizeTextMaxSize = (int)UiTheme.SmallText;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        view.textSentRequestAddFriendMessage = text;
    }

    // A worded button: a child reads "Chat" faster than guessing an icon.
    private static Button Worded(Transform parent, ButtonStyle style, string caption)
    {
        return UiFactory.Button(parent, caption, style, null, new Vector2(ButtonWidth, ButtonSize));
    }

    private static GameObject Mark(RectTransform row, Color colour, string text)
    {
        var holder = UiFactory.Group(row, "Presence", stretch: false);
        UiFactory.Place(holder, new Vector2(0, 0.5f), new Vector2(104, 22), new Vector2(200, 28));
        var dot = UiFactory.Sliced(holder, "Dot", UiSprites.Circle, colour);
        UiFactory.Place(dot.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(16, 16));
        var label = UiFactory.Label(holder, text, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        UiFactory.Place(label.RectTransform, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(176, 28));
        return holder.GameObject;
    }
}
