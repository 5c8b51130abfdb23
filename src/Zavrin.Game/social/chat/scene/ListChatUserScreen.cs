/*
 * Shows the friends of the private chat as a scrolling list of reusable rows. InitData binds one
 * UIChatCellViewUser to each entry, builds rows only when there are too few and hides those left
 * over. It also hands each row the screen's two click callbacks, so a click goes from the row's
 * button through the row's current friend to whoever set them. The callbacks must therefore be set
 * before InitData is called.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>The friends one can chat with privately, unread ones first, with online state and a new-message mark.</summary>
public sealed class ListChatUserScreen : Behaviour
{
    /// <summary>
    /// Receives the friend's id and then the display name. Rows keep the delegate they were given,
    /// so a new value here reaches them only at the next InitData.
    /// </summary>
    public Action<string, string>? onClickPrivateChatBtn;
    public Action<UserModel>? onClickAvatar;
    public Parent.ParentChatPopup blockListFriendChat = null!;
    public RectTransform rows = null!;
    public Text number = null!;
    public GameObject noFriend = null!;
    /// <summary>
    /// This is the caller's own list, not a copy; its count is the total in the online label.
    /// </summary>
    private List<FriendChat> _data = new();
    private readonly List<UIChatCellViewUser> _cells = new();

    /// <summary>
    /// Hidden spare rows are left out. Each read builds a new list, so a result kept from before
    /// does not follow later changes.
    /// </summary>
    public IReadOnlyList<UIChatCellViewUser> Cells => _cells.Where(cell => cell.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Rows follow the order of the list. Nothing is sorted here, so the caller must pass unread
    /// friends first if they are to stand on top.
    /// </summary>
    public void InitData(List<FriendChat> friendChats, int numberOnline)
    {
        _data = friendChats;
        for (var i = 0; i < _data.Count; i++)
        {
            // The index passes the last row by one at most, so a single new row is enough. Going
            // from 3 friends to 5 reuses rows 0 to 2 and builds rows 3 and 4.
            if (i == _cells.Count)
                _cells.Add(UIChatCellViewUser.Build(rows));
            _cells[i].GameObject.SetActive(true);
            _cells[i].SetData(_data[i], onClickPrivateChatBtn, onClickAvatar);
        }
        // After 5 friends, a list of 2 hides rows 2 to 4 and keeps them for a longer list later.
        for (var i = _data.Count; i < _cells.Count; i++)
            _cells[i].GameObject.SetActive(false);
        noFriend.SetActive(_data.Count == 0);
        ShowNumberFriendOnline(numberOnline);
    }

    /// <summary>
    /// Hides the rows only: the data, the online label and the empty-list notice stay as the last
    /// InitData left them.
    /// </summary>
    public void Clear()
    {
        foreach (var cell in _cells)
            cell.GameObject.SetActive(false);
    }

    /// <summary>
    /// The total comes from _data, so InitData must store the list before calling this. With 3 of
    /// 12 friends online the label receives "3/12".
    /// </summary>
    public void ShowNumberFriendOnline(int friendOnline) =>
        number.Value = ChatTerms.Format(ChatTerms.CHAT_online_friends, friendOnline + "/" + _data.Count);

    public void BlockListFriendChatScreen(bool block) => blockListFriendChat.GameObject.SetActive(block);

    public static ListChatUserScreen Build(RectTransform parent, Vector2 size)
    {
        var root = UiFactory.Group(parent, "ListChatUser", stretch: false);
        UiFactory.Place(root, Vector2.Zero, Vector2.Zero, size);
        var screen = root.GameObject.AddComponent<ListChatUserScreen>();
        screen.number = UiFactory.Label(root, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(screen.number.RectTransform, Vector2.Zero, new Vector2(10, 0), new Vector2(size.X - 20, 44));
        // The list starts at 50, below the 44-high online label, and gives up the same 50 in
        // height so that it ends at the bottom of the area.
        var (_, content) = UiScroll.Vertical(root, "Friends", Vector2.Zero, new Vector2(0, 50), new Vector2(size.X, size.Y - 50), 10);
        screen.rows = content;
        screen.noFriend = UiFactory.Label(root, ChatTerms.CHAT_no_friend, UiTheme.TitleText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true).GameObject;
        screen.noFriend.SetActive(false);
        screen.blockListFriendChat = Parent.ParentChatPopup.Build(root, ChatTerms.CHAT_parents_off);
        return screen;
    }
}

/// <summary>One friend of the private-chat list.</summary>
public sealed class UIChatCellViewUser : Behaviour
{
    public GameObject notify = null!;
    public Text txtStatus = null!;
    public Zavrin.Engine.UI.Images.Image iconStatus = null!;
    public Button btnAvatar = null!, btnPrivateChat = null!;
    public AvatarDisplay avatar = null!;
    public Text txtNameChatPrivate = null!;
    private Action<string, string>? _onClickPrivateChatBtn;
    private Action<UserModel>? _onClickAvatar;
    private FriendChat? _friendChat;

    public FriendChat? Friend => _friendChat;

    /// <summary>
    /// Sets every field that depends on the friend, because a reused row still shows its previous
    /// one.
    /// </summary>
    public void SetData(FriendChat friendChat, Action<string, string>? onClickPrivateChatBtn, Action<UserModel>? onClickAvatar)
    {
        (_friendChat, _onClickPrivateChatBtn, _onClickAvatar) = (friendChat, onClickPrivateChatBtn, onClickAvatar);
        OnChangeNotices(friendChat.data.HasNotifyNew);
        SetStatus(friendChat.data.IsOnline);
        txtNameChatPrivate.Value = friendChat.data.DisplayName ?? string.Empty;
        avatar.InitOther(friendChat.data);
    }

    public void OnChangeNotices(bool value) => notify.SetActive(value);

    public void SetStatus(bool isOnline)
    {
        iconStatus.Color = isOnline ? UiTheme.Green.Fill : UiTheme.Gray.Fill;
        txtStatus.Value = isOnline ? FriendTerms.FRIEND_online_now : FriendTerms.FRIEND_offline;
    }

    public void OnClickSelectFriendChat()
    {
        // A friend without an id cannot be opened, so the click does nothing; a missing name is
        // passed on as an empty string.
        if (_friendChat?.data is { UserId: { } id } user)
            _onClickPrivateChatBtn?.Invoke(id, user.DisplayName ?? string.Empty);
    }

    public void OnClickShowPopupInfo()
    {
        if (_friendChat is { } friend)
            _onClickAvatar?.Invoke(friend.data);
    }

    public static UIChatCellViewUser Build(Transform parent)
    {
        var row = UiFactory.Panel(parent, new Vector2(860, 90), UiTheme.Paper, UiTheme.PaperEdge, "CellUser");
        // Gives the list's layout the same height as the panel.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 90;
        var cell = row.GameObject.AddComponent<UIChatCellViewUser>();
        cell.avatar = FriendCard.AvatarWithOutline(row, 72);
        UiFactory.Place(cell.avatar.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72));
        cell.btnAvatar = cell.avatar.GameObject.AddComponent<Button>();
        // Listeners are added once per row, here. They read _friendChat when clicked, so binding
        // the row to another friend needs no new listener and a click never fires twice.
        cell.btnAvatar.OnClick.AddListener(cell.OnClickShowPopupInfo);
        cell.txtNameChatPrivate = UiFactory.Label(row, string.Empty, UiTheme.ButtonText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(cell.txtNameChatPrivate.RectTransform, new Vector2(0, 0.5f), new Vector2(100, -12), new Vector2(360, 40));
        // The name is shown as typed, with markup left as plain characters.
        cell.txtNameChatPrivate.RichText = false;
        cell.iconStatus = UiFactory.Sliced(row, "Status", UiSprites.Circle, UiTheme.Gray.Fill);
        UiFactory.Place(cell.iconStatus.RectTransform, new Vector2(0, 0.5f), new Vector2(102, 20), new Vector2(16, 16));
        cell.txtStatus = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        // The status dot covers 102 to 118, so the text at 126 stands 8 to its right.
        UiFactory.Place(cell.txtStatus.RectTransform, new Vector2(0, 0.5f), new Vector2(126, 20), new Vector2(200, 28));
        cell.btnPrivateChat = UiFactory.Button(row, FriendTerms.FRIEND_button_chat, UiTheme.Teal, null, new Vector2(200, 60));
        UiFactory.Place(cell.btnPrivateChat.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(200, 60));
        cell.btnPrivateChat.OnClick.AddListener(cell.OnClickSelectFriendChat);
        cell.notify = UiFactory.Badge(cell.btnPrivateChat.Transform).GameObject;
        return cell;
    }
}
