using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// One drawn chat row: an own bubble on the right, another's on the left with the sender's name and avatar (left out
/// when the same sender wrote the row above), a warning or system line in the middle, or a room invitation card.
/// Texts are drawn as plain text: no markup of a received message is ever interpreted.
/// </summary>
public class UIChatCellView : RecyclingCellView
{
    public const string MineTemplate = "ChatCellMine";
    public const string OtherTemplate = "ChatCellOther";
    public const string NoticeTemplate = "ChatCellNotice";
    public const string InviteTemplate = "ChatCellInvite";
    public const string LoadingTemplate = "ChatCellLoading";
    public const string SpacerTemplate = "ChatCellSpacer";
    /// <summary>A room invitation's cell (the room games give it): its first line is the whole invitation.</summary>
    public static readonly Vector2 InviteSize = new(680, 200);
    public const float BubbleMaxWidth = 520;
    public const float TextPadding = 20;
    public const float NameHeight = 30;

    public Image? bubble;
    public Text? txtContent;
    public Text? txtName;
    public Text? txtStatus;
    public Image? imgEmoji;
    public AvatarDisplay? avatarDisplay;
    public Button? btnAvatar;
    /// <summary>The mark beside an admin's name, and the colours an admin's rows take.</summary>
    public Image? imgIconAdmin;
    public Color displayNameColorAdmin = UiTheme.Red.Fill;
    public Color imgBgColorAdmin = UiTheme.Cream;
    private Color? _displayNameColorDefault;
    private UIChatItemData? _row;
    private UIChatItemData? _selectionRow;
    private Action<UserModel>? _onClickAvatar;

    public UIChatItemData? Row => _row;

    /// <summary>Fills the cell from its row; <paramref name="chat"/> is the screen that shows it.</summary>
    public virtual void SetData(MessageChatScreen chat, UIChatItemData row, bool isMine, Action<UserModel>? onClickAvatar)
    {
        _row = row;
        _onClickAvatar = onClickAvatar;
        var message = row.chatData;
        // A recycled cell listens to the row it shows now only; a system line has no sender to select.
        UnsubscribeSelection();
        if (!string.IsNullOrEmpty(message.SenderId))
        {
            row.selectedChanged += SelectedChanged;
            _selectionRow = row;
        }
        var collapsed = row.cellType is CellType.MyTextCollapse or CellType.OtherTextCollapse or CellType.MyTextCollapseError;
        var top = collapsed || txtName is null ? 0 : NameHeight;
        var emoji = ChatText.TryEmoji(message.Message, out var sheet, out var index);
        if (imgEmoji is not null)
        {
            imgEmoji.GameObject.SetActive(emoji);
            if (emoji && chat.GetIconEmoji(sheet, index) is { } picture)
            {
                imgEmoji.Sprite = UiIcons.Get(picture.Icon);
                imgEmoji.Color = picture.Tint;
            }
        }
        if (txtContent is not null)
        {
            txtContent.GameObject.SetActive(!emoji);
            txtContent.Value = emoji ? string.Empty : chat.PrepareContentChat(message.Message ?? string.Empty);
        }
        if (bubble is not null && row.cellType != CellType.InivteDerevUde)
        {
            var mine = row.cellType is CellType.MyText or CellType.MyTextCollapse or CellType.MyTextError or CellType.MyTextCollapseError;
            var rect = bubble.RectTransform;
            var height = row.cellSize - top - (row.cellType is CellType.MyTextError or CellType.MyTextCollapseError ? 26 : 0) - 6;
            rect.SizeDelta = new Vector2(Math.Max(row.width, 60), Math.Max(height, 40));
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, top);
            bubble.Color = emoji ? Color.Clear : row.cellType is CellType.NotificationWarningChat ? UiTheme.Gold
                : row.cellType is CellType.CMSChat ? UiTheme.Cloud : mine ? UiTheme.Blue.Fill : Color.White;
        }
        if (txtStatus is not null)
        {
            txtStatus.GameObject.SetActive(row.SendStatus != MessageStatus.DONE);
            txtStatus.Value = row.SendStatus == MessageStatus.ERROR ? ChatTerms.CHAT_send_failed : ChatTerms.CHAT_sending;
            txtStatus.Color = row.SendStatus == MessageStatus.ERROR ? UiTheme.Red.Fill : UiTheme.InkSoft;
        }
        Clear();
        // An admin speaks with the staff's mark and colours, so a child can tell them from another child.
        if (!isMine && message.UserRole == UserRole.ADMIN)
            SetAdminUI(emoji);
        if (txtName is not null)
        {
            txtName.GameObject.SetActive(!collapsed);
            avatarDisplay?.GameObject.SetActive(!collapsed);
            if (!collapsed)
                ShowSender(message.SenderId).Forget("Chat sender");
        }
    }

    /// <summary>Hides the admin mark and gives the name back its own colour; the bubble's colour is set per row.</summary>
    public void Clear()
    {
        imgIconAdmin?.GameObject.SetActive(false);
        if (txtName is not null)
        {
            _displayNameColorDefault ??= txtName.Color;
            txtName.Color = _displayNameColorDefault.Value;
        }
    }

    /// <summary>The admin's mark beside the name and the admin's colours on the name and the bubble (an emoji keeps no bubble).</summary>
    public void SetAdminUI(bool emoji = false)
    {
        if (txtName is not null)
        {
            imgIconAdmin?.GameObject.SetActive(true);
            txtName.Color = displayNameColorAdmin;
        }
        if (bubble is not null && !emoji)
            bubble.Color = imgBgColorAdmin;
    }

    /// <summary>A chat row has no selected look.</summary>
    public void SelectedChanged(bool selected)
    {
    }

    private void UnsubscribeSelection()
    {
        if (_selectionRow is not null)
            _selectionRow.selectedChanged -= SelectedChanged;
        _selectionRow = null;
    }

    protected override void OnDestroy()
    {
        UnsubscribeSelection();
        base.OnDestroy();
    }

    private async Task ShowSender(string? senderId)
    {
        var user = await SocketDataManager.Instance.TryGetUser(senderId);
        if (IsDestroyed || user is null || _row?.chatData.SenderId != senderId)
            return;
        if (txtName is not null)
            txtName.Value = user.DisplayName ?? string.Empty;
        avatarDisplay?.InitOther(user);
    }

    private async Task ClickAvatar()
    {
        if (_row?.chatData.SenderId is { } id && await SocketDataManager.Instance.TryGetUser(id) is { } user)
            _onClickAvatar?.Invoke(user);
    }

    public static void RegisterTemplates(TemplateLibrary templates)
    {
        Register(templates, MineTemplate, root => Bubble(root, mine: true));
        Register(templates, OtherTemplate, root => Bubble(root, mine: false));
        Register(templates, NoticeTemplate, Notice);
        Register(templates, LoadingTemplate, root =>
        {
            root.AddComponent<RecyclingCellView>();
            UiFactory.Label(root.Transform, ChatTerms.CHAT_loading_older, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        });
        Register(templates, SpacerTemplate, root => root.AddComponent<RecyclingCellView>());
    }

    protected static void Register(TemplateLibrary templates, string name, Action<GameObject> build)
    {
        if (!templates.Contains(name))
            templates.Register(name, build);
    }

    private static void Bubble(GameObject root, bool mine)
    {
        var cell = root.AddComponent<UIChatCellView>();
        var anchor = mine ? new Vector2(1, 0) : new Vector2(0, 0);
        var x = mine ? -16 : 84;
        if (!mine)
        {
            cell.avatarDisplay = FriendCard.AvatarWithOutline(root.Transform, 56);
            UiFactory.Place(cell.avatarDisplay.GameObject.RectTransform!, Vector2.Zero, new Vector2(16, 4), new Vector2(56, 56));
            cell.btnAvatar = cell.avatarDisplay.GameObject.AddComponent<Button>();
            cell.btnAvatar.OnClick.AddListener(() => cell.ClickAvatar().Forget("Chat avatar"));
            cell.txtName = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
            UiFactory.Place(cell.txtName.RectTransform, Vector2.Zero, new Vector2(x + 6, 0), new Vector2(360, NameHeight));
            cell.txtName.RichText = false;
            cell.imgIconAdmin = UiFactory.Icon(root.Transform, UiIcon.Star, 26);
            UiFactory.Place(cell.imgIconAdmin.RectTransform, Vector2.Zero, new Vector2(x - 26, 2), new Vector2(26, 26));
            cell.imgIconAdmin.GameObject.SetActive(false);
        }
        cell.bubble = UiFactory.Sliced(root.Transform, "Bubble", UiSprites.Panel, mine ? UiTheme.Blue.Fill : Color.White);
        UiFactory.Place(cell.bubble.RectTransform, anchor, new Vector2(x, 0), new Vector2(200, 50));
        cell.bubble.RectTransform.Pivot = anchor;
        cell.txtContent = UiFactory.Label(cell.bubble.Transform, string.Empty, UiTheme.BodyText, mine ? Color.White : UiTheme.Ink, TextAnchor.MiddleLeft);
        cell.txtContent.RectTransform.SizeDelta = new Vector2(-2 * TextPadding, -12);
        cell.txtContent.RichText = false;
        cell.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        cell.imgEmoji = UiFactory.Icon(cell.bubble.Transform, UiIcon.Heart, 72);
        if (mine)
        {
            cell.txtStatus = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleRight);
            // One line under the bubble: the failed-send words are wider than a short bubble and must not wrap out of the row.
            UiFactory.Place(cell.txtStatus.RectTransform, new Vector2(1, 1), new Vector2(-16, -2), new Vector2(560, 26));
            cell.txtStatus.HorizontalOverflow = HorizontalWrapMode.Overflow;
        }
    }

    private static void Notice(GameObject root)
    {
        var cell = root.AddComponent<UIChatCellView>();
        cell.bubble = UiFactory.Sliced(root.Transform, "Notice", UiSprites.Pill, UiTheme.Gold);
        UiFactory.Place(cell.bubble.RectTransform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(400, 44));
        cell.bubble.RectTransform.Pivot = new Vector2(0.5f, 0);
        cell.txtContent = UiFactory.Label(cell.bubble.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        cell.txtContent.RectTransform.SizeDelta = new Vector2(-2 * TextPadding, -6);
        cell.txtContent.RichText = false;
        cell.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
    }
}
