/*
 * Keeps one conversation as the row list _data and feeds it to a recycling scroll view, while the
 * input bar's text and emoji leave through onSendMessage. _data holds an optional loading row,
 * then the spacer, then the messages from _firstMessageIndex on, oldest first. Init fills it for a
 * conversation and has to come before AddNewRow or ReloadRow; LoadOlder inserts earlier pages.
 * Each change runs CalcCellSize for the rows affected, then ResizeScroller, and ResetSpacer where
 * the view is to go to the end. The scroll view then calls back for counts, sizes and cells.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// The conversation view of one chat mode: a recycling list of rows (an own bubble, another's, a warning, an
/// invitation) kept at the bottom, older private messages paged in at the top, the input bar with emoji, the ban
/// bar and notice, the parents' blocking view and the no-invitations note. The chat scene and the friends screen
/// both drive it.
/// </summary>
public sealed partial class MessageChatScreen : Behaviour, IRecyclingScrollDelegate
{
    public Action<string, ChatType>? onSendMessage;
    /// <summary>
    /// Raised whenever the list asks for the newest row's cell, so it can come many times for the
    /// same message.
    /// </summary>
    public Action? onSeenLastMessage;
    public Action<UserModel>? onClickAvatar;
    /// <summary>
    /// Takes the id of the oldest message held and gives the rows before it, oldest first, as they
    /// are inserted unchanged. A Total of 0 means nothing older is left and takes the loading row
    /// away.
    /// </summary>
    public Func<int, Task<(List<UIChatItemData> Rows, long Total)>>? _loadMoreMessage;
    public Action? onReadNotificationBanChat;

    public Parent.ParentChatPopup blockMessageChatScreen = null!;
    public InputField ipfContent = null!;
    public RecyclingScrollView scrollerContent = null!;
    public Button btnShowEmoji = null!, btnSend = null!;
    public ListEmojiChat listEmojiChat = null!;
    public GameObject imgNoDataInviteRoom = null!;
    public GameObject banChatObject = null!;
    public Text titleBanChat = null!;
    public GameObject notificationBanChat = null!;
    public Text expireBanChatInNotification = null!;
    public Button btnReadNotificationBanChat = null!;
    public GameObject banChatViewerObject = null!;
    public Text myMessageToScaleHeight = null!, otherMessageToScaleHeight = null!, textNotificationWarningChat = null!;
    public CartEquipmentView? cartEquipmentView;

    private readonly List<UIChatItemData> _data = new();
    /// <summary>
    /// Its size is also the trigger distance: Update asks for older messages once the scroll
    /// position is within these 50 of the top.
    /// </summary>
    private readonly UIChatItemData _loadingData = new() { cellType = CellType.Loading, cellSize = 50 };
    private readonly UIChatItemData _spacerData = new() { cellType = CellType.Spacer };
    /// <summary>
    /// Index of the oldest message: 1 when only the spacer stands before it, 2 when the loading row
    /// does too.
    /// </summary>
    private int _firstMessageIndex = 1;
    /// <summary>
    /// Height of everything but the spacer, paddings and gaps included; set by ResizeScroller and
    /// read by ResetSpacer.
    /// </summary>
    private float _totalCellSize;
    private ChatModeEnum _currentChatMode;
    private bool _isLoadingMoreMessage;
    private CancellationTokenSource _cancelGetMoreMessage = new();
    private Sequence? _tweenHideBanChat;
    private bool isCanSendEmoji = true;
    private UserBanChatDTO? _shownBan;

    /// <summary>
    /// Hands out the live list, so it includes the spacer and, when present, the loading row.
    /// </summary>
    public List<UIChatItemData> GetUIChatItemDatas() => _data;

    public ChatModeEnum CurrentChatMode => _currentChatMode;

    public bool IsShown => GameObject.ActiveInHierarchy;

    protected override void Start()
    {
        btnReadNotificationBanChat.OnClick.AddListener(ReadBanNotice);
        btnShowEmoji.OnClick.AddListener(() =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
            listEmojiChat.Show();
        });
        btnSend.OnClick.AddListener(() => OnClickSend(ipfContent.Text));
        ipfContent.OnSubmit.AddListener(OnClickSend);
        // Typed text never carries markup: emoji markup comes only from the emoji list.
        ipfContent.OnValueChanged.AddListener(RemoveTags);
        listEmojiChat.OnChoose = SendChatEmoji;
    }

    protected override void OnDestroy()
    {
        // A page still on its way is dropped when it arrives, and the ban's delayed call can no
        // longer reach a destroyed screen.
        _cancelGetMoreMessage.Cancel();
        _tweenHideBanChat?.Kill();
    }

    protected override void Update()
    {
        // Only private chats page in older messages. The last condition makes sure there is a
        // message whose id can mark where the older page ends.
        if (_currentChatMode == ChatModeEnum.Private && _data.Count > 0 && _data[0] == _loadingData
            && scrollerContent.ScrollPosition <= _loadingData.cellSize && !_isLoadingMoreMessage && _data.Count > _firstMessageIndex)
            LoadOlder(_data[_firstMessageIndex].chatData.IdMessage, _cancelGetMoreMessage.Token).Forget("Older messages");
    }

    public void Init(List<UIChatItemData> uiChatItemDatas, long totalItem, ChatModeEnum chatModeEnum)
    {
        ipfContent.SetTextWithoutNotify(string.Empty);
        _currentChatMode = chatModeEnum;
        _isLoadingMoreMessage = false;
        // A page still loading for the previous conversation sees its token cancelled and is not
        // inserted into this one.
        _cancelGetMoreMessage.Cancel();
        _cancelGetMoreMessage = new CancellationTokenSource();
        _data.Clear();
        scrollerContent.ClearAll();
        // With 20 rows out of 50 the loading row goes in and messages start at 2; with 20 out of
        // 20 they start at 1.
        _firstMessageIndex = uiChatItemDatas.Count < totalItem ? 2 : 1;
        if (_firstMessageIndex == 2)
            _data.Add(_loadingData);
        _data.Add(_spacerData);
        foreach (var row in uiChatItemDatas)
        {
            // Measured before it is added: _data.Count is the index the row is about to take, so
            // the row above it is the last one in the list.
            CalcCellSize(_data.Count, row);
            _data.Add(row);
        }
        ResizeScroller();
        ResetSpacer();
    }

    public void AddNewRow(UIChatItemData row)
    {
        var mine = MasterManager.CheckIsMine(row.chatData.SenderId);
        // Decided before the row is added, because IsNearEnd compares the last visible index with
        // the present count. An own message moves the view to the end wherever it stood.
        var follow = mine || IsNearEnd();
        CalcCellSize(_data.Count, row);
        _data.Add(row);
        // The limit applies to global chat only and counts the spacer and loading row as well.
        // Once the oldest message is gone, the next one has no row above it, so it is measured
        // again: a collapsed row turns into a full one, with a different height.
        if (_data.Count > ChatConfig.CHAT_UNIT_MAX && row.ChatMode == ChatModeEnum.Global)
        {
            _data.RemoveAt(_firstMessageIndex);
            if (_data.Count > _firstMessageIndex)
                CalcCellSize(_firstMessageIndex, _data[_firstMessageIndex]);
        }
        Refresh(follow);
    }

    public void ReloadRow(UIChatItemData row)
    {
        // A row that is no longer in the list, for example one dropped by the global limit, is
        // ignored.
        var index = _data.IndexOf(row);
        if (index < 0)
            return;
        var follow = MasterManager.CheckIsMine(row.chatData.SenderId) || IsNearEnd();
        UpdateStatusMyMessage(row);
        Refresh(follow);
    }

    /// <summary>An own message whose send status changed takes the kind and size of its new state.</summary>
    public void UpdateStatusMyMessage(UIChatItemData row)
    {
        // Only the row's own kind and size change here; ReloadRow follows it with Refresh to
        // redraw the list.
        var index = _data.IndexOf(row);
        if (index >= 0)
            CalcCellSize(index, row);
    }

    /// <summary>
    /// Removes the spacer and loading row too; Init is what puts them back.
    /// </summary>
    public void ClearChat()
    {
        _data.Clear();
        scrollerContent.ClearAll();
        scrollerContent.ReloadData();
    }

    /// <summary>
    /// A negative index, with no row in view, counts as the end. Were the limit 3 and the list 20
    /// rows long, a last visible index of 18 would follow (21 &gt; 20) and 17 would not (20 &gt; 20
    /// fails).
    /// </summary>
    private bool IsNearEnd() => scrollerContent.EndDataIndex < 0 || scrollerContent.EndDataIndex + ChatConfig.LIMIT_AUTO_SCROLL > _data.Count;

    private void Refresh(bool followEnd)
    {
        // Has to come first, as ResetSpacer works from the total computed here.
        ResizeScroller();
        if (followEnd)
            ResetSpacer();
    }

    private float ViewportHeight => scrollerContent.ScrollRect.Viewport?.Size.Y ?? 0;

    /// <summary>Measures the rows again and reloads the view where it was, counted from the newest row up.</summary>
    public void ResizeScroller()
    {
        // Taken before the reload, while size and position still belong to the old layout.
        var fromEnd = scrollerContent.ScrollSize - scrollerContent.ScrollPosition;
        // The spacer's height is left out because it is derived from this sum, but it is a row, so
        // the gap next to it counts: n rows have n - 1 gaps.
        _totalCellSize = scrollerContent.Padding.Top + scrollerContent.Padding.Bottom
            + _data.Where(row => row != _spacerData).Sum(row => row.cellSize) + scrollerContent.Spacing * Math.Max(0, _data.Count - 1);
        scrollerContent.ReloadData();
        scrollerContent.ScrollPosition = scrollerContent.ScrollSize - fromEnd;
    }

    /// <summary>The newest row at the bottom: a short conversation sits low under the spacer, a long one has none.</summary>
    public void ResetSpacer()
    {
        // In a viewport of 600, rows totalling 250 get a spacer of 350, and rows totalling 900 get
        // 0.
        _spacerData.cellSize = Math.Max(ViewportHeight - _totalCellSize, 0);
        scrollerContent.ReloadData(1);
    }

    private async Task LoadOlder(int idMessage, CancellationToken cancel)
    {
        if (_loadMoreMessage is null)
            return;
        // Set before the first await, so the next Update does not start the same page again.
        _isLoadingMoreMessage = true;
        try
        {
            var (rows, total) = await _loadMoreMessage(idMessage);
            // Checked after the wait, since Init may have switched conversation or the screen may
            // be gone by then.
            if (cancel.IsCancellationRequested || IsDestroyed)
                return;
            // The distance from the end stays the same when rows are added at the top. At size
            // 1000 and position 40 it is 960; after 500 more the position becomes 1500 - 960 =
            // 540, and the reader still sees the same rows.
            var before = scrollerContent.ScrollSize - scrollerContent.ScrollPosition;
            _data.InsertRange(_firstMessageIndex, rows);
            if (total == 0 && _data.Count > 0 && _data[0] == _loadingData)
            {
                _data.RemoveAt(0);
                // Removing the loading row shifts the rest up by one, so the index has to follow
                // to stay on the oldest message.
                _firstMessageIndex--;
            }
            // One row more than was inserted: the former oldest message now has a row above it and
            // may collapse. With 20 rows inserted at 2, indices 2 to 22 are measured.
            for (var i = _firstMessageIndex; i < Math.Min(_firstMessageIndex + rows.Count + 1, _data.Count); i++)
                CalcCellSize(i, _data[i]);
            ResizeScroller();
            scrollerContent.ScrollPosition = scrollerContent.ScrollSize - before;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Older messages failed: " + e.Message, LogLevel.ERROR);
        }
        finally
        {
            _isLoadingMoreMessage = false;
        }
    }

    /// <summary>Decides the row's kind from its sender and the row above, and measures it.</summary>
    public void CalcCellSize(int currentIndex, UIChatItemData row)
    {
        // A row collapses when the message above has the same sender. The oldest message has none
        // above it, since the spacer and loading row are not compared, and a warning or CMS line
        // breaks the run.
        var sameSender = currentIndex > _firstMessageIndex && currentIndex - 1 < _data.Count
            && _data[currentIndex - 1].chatData.SenderId == row.chatData.SenderId && _data[currentIndex - 1].cellType is not (CellType.NotificationWarningChat or CellType.CMSChat);
        // Warnings, CMS lines and invitations keep the kind they came with. The others are decided
        // anew on each call, so a failed send or a changed neighbour takes effect.
        if (row.cellType is not (CellType.NotificationWarningChat or CellType.CMSChat or CellType.InivteDerevUde))
        {
            row.cellType = MasterManager.CheckIsMine(row.chatData.SenderId)
                ? row.SendStatus == MessageStatus.ERROR
                    ? sameSender ? CellType.MyTextCollapseError : CellType.MyTextError
                    : sameSender ? CellType.MyTextCollapse : CellType.MyText
                : sameSender ? CellType.OtherTextCollapse : CellType.OtherText;
        }
        if (row.cellType == CellType.InivteDerevUde)
        {
            // Only the two room games invite.
            var game = (row.chatData as InviteMessageDerevUdeModel)?.InviteRoomResponse?.GameType;
            (row.cellSize, row.width) = game is GameType.DerevUde or GameType.TypingRace
                ? (UIChatCellView.InviteSize.Y + 12, UIChatCellView.InviteSize.X)
                : (0, 0);
            // An invitation has a fixed size and no text to measure; for any other game it stays
            // in the list with no height.
            return;
        }
        var emoji = ChatText.TryEmoji(row.chatData.Message, out _, out _);
        var measure = row.cellType switch
        {
            CellType.NotificationWarningChat or CellType.CMSChat => textNotificationWarningChat,
            CellType.OtherText or CellType.OtherTextCollapse => otherMessageToScaleHeight,
            _ => myMessageToScaleHeight,
        };
        // Curse words are masked before measuring, because the masked text is what the list shows
        // and it may wrap differently.
        measure.Value = emoji ? string.Empty : PrepareContentChat(row.chatData.Message ?? string.Empty);
        // An emoji is a picture of its own size; a text is measured as its bubble will wrap it, with room to spare.
        var height = emoji ? 84 : MathF.Floor(measure.PreferredHeight + 2 * UIChatCellView.TextPadding - 8);
        // The text is capped at the bubble's inner width before both paddings are added. With a
        // maximum of 500 and a padding of 20, a preferred width of 300 gives 316 + 40 = 356, and
        // 900 gives 460 + 40 = 500.
        var width = emoji ? 96 : MathF.Floor(Math.Min(measure.PreferredWidth + 16, UIChatCellView.BubbleMaxWidth - 2 * UIChatCellView.TextPadding) + 2 * UIChatCellView.TextPadding);
        row.width = row.cellType is CellType.NotificationWarningChat or CellType.CMSChat ? width + 10 : width;
        // For a height of 40, an own message takes 52 and a collapsed one 48; a failed one takes
        // 78, collapsed or not. Another's first message adds the name line to the 52.
        row.cellSize = row.cellType switch
        {
            CellType.MyText or CellType.OtherText => height + (row.cellType == CellType.OtherText ? UIChatCellView.NameHeight : 0) + 12,
            CellType.MyTextError => height + 38,
            CellType.MyTextCollapseError => height + 38,
            _ => height + 8,
        };
    }

    public int GetNumberOfCells(RecyclingScrollView view) => _data.Count;

    /// <summary>
    /// The same sizes that ResizeScroller sums, so a size changed in a row reaches the view at its
    /// next reload.
    /// </summary>
    public float GetCellViewSize(RecyclingScrollView view, int dataIndex) => _data[dataIndex].cellSize;

    public RecyclingCellView GetCellView(RecyclingScrollView view, int dataIndex, int cellIndex)
    {
        var row = _data[dataIndex];
        var template = row.cellType switch
        {
            CellType.Loading => UIChatCellView.LoadingTemplate,
            CellType.Spacer => UIChatCellView.SpacerTemplate,
            CellType.NotificationWarningChat or CellType.CMSChat => UIChatCellView.NoticeTemplate,
            CellType.InivteDerevUde => UIChatCellView.InviteTemplate,
            CellType.OtherText or CellType.OtherTextCollapse => UIChatCellView.OtherTemplate,
            _ => UIChatCellView.MineTemplate,
        };
        var cell = view.GetCellView(template);
        if (cell is UIChatCellView chatCell)
        {
            cell.Name = "Cell " + dataIndex;
            chatCell.SetData(this, row, MasterManager.CheckIsMine(row.chatData.SenderId), onClickAvatar);
        }
        if (dataIndex == _data.Count - 1)
            onSeenLastMessage?.Invoke();
        return cell;
    }

    private void RemoveTags(string text)
    {
        // Written back only if something was removed, and without notifying, so that the
        // correction does not raise OnValueChanged again.
        var plain = Utils.RemoveHtmlTags(text);
        if (plain != text)
            ipfContent.SetTextWithoutNotify(plain);
    }

    private void OnClickSend(string content)
    {
        // The field is emptied and focused even if only blanks were typed; in that case nothing is
        // sent.
        var text = content.Trim();
        ipfContent.SetTextWithoutNotify(string.Empty);
        // The child goes on typing after Enter: what follows in the same frame, or the next, lands in the field again.
        Utils.AutoFocusInputField(ipfContent);
        if (text.Length == 0)
            return;
        onSendMessage?.Invoke(text, ChatType.Text);
        UiApp.Current.LogEvent("TextChat");
    }

    /// <summary>At most one emoji a quarter second.</summary>
    public void SendChatEmoji(string content)
    {
        // Taps within the quarter second are dropped, not queued. The wait ignores the time scale,
        // so it also ends while the game is paused.
        if (!isCanSendEmoji)
            return;
        isCanSendEmoji = false;
        onSendMessage?.Invoke(content, ChatType.Emojji);
        ipfContent.SetTextWithoutNotify(string.Empty);
        UiApp.Current.LogEvent("EmoChat");
        Tweens.DelayedCall(0.25f, () => isCanSendEmoji = true, ignoreTimeScale: true);
    }

    /// <summary>
    /// Despite its name, the object switched here and below is the input bar, as Build assigns it.
    /// </summary>
    public void ShowChatViewer() => banChatViewerObject.SetActive(true);

    public void HidenChatViewer() => banChatViewerObject.SetActive(false);

    public void BlockMessageChatScreen(bool block) => blockMessageChatScreen.GameObject.SetActive(block);

    public void SetNoDataInviteRoom(bool isShow) => imgNoDataInviteRoom.SetActive(isShow);

    /// <summary>A message as the list shows it: the built-in curse words masked.</summary>
    public string PrepareContentChat(string content) => Utils.ReplaceWordCurse(content);

    /// <summary>A trial system line through the staff's route; its answer is not read.</summary>
    public async Task TestCMSChatAsync()
    {
        try
        {
            // A failure is only logged, while a cancellation passes on to the caller.
            await APIMasterCall.InformGlobalChat("TestCMSChat");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The trial system line failed: " + e.Message, LogLevel.WARNING);
        }
    }

    public (UiIcon Icon, Color Tint)? GetIconEmoji(string nameEmojiAsset, int index) => ListEmojiChat.GetIconEmoji(nameEmojiAsset, index);
}
