/*
 * Displays one opened mail and lets the player take its attachments or delete it through the
 * presenter. Init binds a mail model and listens to its handled flag, Update keeps the countdown
 * running, and ShowDefault unbinds the model and returns to the placeholder. When the flag
 * changes, the screen passes it on to the reward list, which restyles its cards, and then picks
 * the buttons again. Pictures load asynchronously, so code after an await checks that its target
 * is still there and still shows the same model. SetPresenter must have been called before the
 * take and delete buttons do anything.
 */
using System.Globalization;
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MailBox;

/// <summary>The open mail: title, dates, text, its picture, its attachments with the take button, and delete.</summary>
public sealed class MailBoxContentScreen : Behaviour
{
    public Text txtTitle = null!, txtTime = null!, txtExpire = null!, txtContent = null!;
    public RawImage thumbnail = null!;
    public MailBoxRewardList rewardList = null!;
    public Button btnReceive = null!, btnRemove = null!;
    public GameObject objTaken = null!, placeholder = null!, body = null!;
    /// <summary>
    /// The open mail, or null while the placeholder shows. Only Detach clears it, together with the
    /// handledFlag listener, so the two stay in step.
    /// </summary>
    private MailBoxItemModel? _model;
    private MailBoxPresenter? _presenter;
    /// <summary>
    /// Read as UTC: ShowCountdown subtracts the UTC clock from it, and DateTime subtraction ignores
    /// the kind of either value.
    /// </summary>
    private DateTime _expireTime;
    // True while no expiry notice may come: no mail open, or its notice already shown.
    private bool _showPopupExpire = true;
    /// <summary>
    /// The whole second last written to txtExpire; MinValue stands for none, so the next
    /// ShowCountdown is sure to write.
    /// </summary>
    private long _shownSecond = long.MinValue;

    public MailBoxItemModel? Shown => _model;

    public void SetPresenter(MailBoxPresenter presenter) => _presenter = presenter;

    protected override void Start()
    {
        btnReceive.OnClick.AddListener(ClickReceive);
        btnRemove.OnClick.AddListener(ClickRemove);
    }

    public void ShowDefault()
    {
        // Set along with the unbinding, so that no expiry notice is pending while no mail is open.
        _showPopupExpire = true;
        Detach();
        placeholder.SetActive(true);
        body.SetActive(false);
    }

    public void Init(MailBoxItemModel model)
    {
        // Drops the listener on the previous mail first. Without this, opening the same mail twice
        // would run OnReceivedRewardChange twice for each change.
        Detach();
        _model = model;
        // Opening counts as reading; the mail's list row takes its background, title weight and
        // icon colour from this value.
        model.read = true;
        placeholder.SetActive(false);
        body.SetActive(true);
        txtTitle.Value = model.title ?? string.Empty;
        txtTime.Value = model.timeCreate.ToLocalTime().ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        _expireTime = model.expireTime;
        // Arms the one notice for this mail. If the mail has already expired, the ShowCountdown
        // call below raises it at once, before the rest of Init has run.
        _showPopupExpire = false;
        _shownSecond = long.MinValue;
        ShowCountdown();
        txtContent.Value = model.content ?? string.Empty;
        // Hides the previous mail's picture, which would otherwise stay up while the new one loads
        // or when the new mail has none.
        ActiveImageAndRewardList(false, false);
        rewardList.Init(model.rewardItemModels, model.handled);
        ActiveImageAndRewardList(model.rewardItemModels.Count > 0, false);
        // Not awaited: the mail is readable at once and the picture joins it when loaded. A null
        // address means no picture is requested.
        if (MailThumbnail.Address(model.thumbnail) is { } url)
            ShowThumbnail(model, url).Forget("Mail picture");
        model.handledFlag.Changed += OnReceivedRewardChange;
        ReloadButtonMail();
    }

    protected override void Update()
    {
        if (_model is not null)
            ShowCountdown();
    }

    /// <summary>The time left before the mail deletes itself, and once it has run out the one expiry notice, whose button goes back to the list.</summary>
    private void ShowCountdown()
    {
        var left = _expireTime - TimeProvider.System.GetUtcNow().UtcDateTime;
        // The text changes once a second at most: written only then, so a frame makes no new string.
        var second = (long)Math.Floor(left.TotalSeconds);
        // Floor matters at the moment of expiry: 0.4 s left gives 0 and 0.4 s past gives -1, so
        // the text changes to the expired one at once. A plain cast would give 0 for both and hold
        // the old text for up to a second more.
        if (second != _shownSecond)
        {
            _shownSecond = second;
            txtExpire.Value = ExpiryText(left);
        }
        // Exactly zero still counts as time left, as it does in ExpiryText.
        if (left >= TimeSpan.Zero || _showPopupExpire)
            return;
        // Set before the notice opens, because Update comes back here every frame and would raise
        // it again.
        _showPopupExpire = true;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.MAILBOX_expired, TextTerms.COMMON_button_close, Back, true);
    }

    /// <summary>
    /// Runs from the notice's button. Without a connection, or before a presenter is set, the
    /// screen stays on the expired mail.
    /// </summary>
    private void Back()
    {
        if (_presenter is not null && GameManager.Instance.HasInternet(true))
            _presenter.OpenMailBoxList(false).Forget("Mailbox list");
    }

    /// <summary>"Deleted in" and the days, hours and minutes left, the largest unit first; seconds only in the last minute.</summary>
    public static string ExpiryText(TimeSpan left)
    {
        static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
        var after = TextTerms.MAILBOX_delete_after;
        if (left < TimeSpan.Zero)
            return TextTerms.MAILBOX_expired;
        // TotalDays is cut to whole days while Hours and Minutes are the remainders: 2 days, 3
        // hours, 4 minutes and 59 seconds reads as 2, 3 and 4, with the seconds dropped.
        if (left.TotalDays >= 1)
            return string.Join(' ', after, N((int)left.TotalDays), TextTerms.COMMON_Day, N(left.Hours), TextTerms.COMMON_Hours, N(left.Minutes), TextTerms.COMMON_Minutes);
        // Less than a day is left here, so the Hours component is the whole number of hours.
        if (left.TotalHours >= 1)
            return string.Join(' ', after, N(left.Hours), TextTerms.COMMON_Hours, N(left.Minutes), TextTerms.COMMON_Minutes);
        if (left.TotalMinutes >= 1)
            return string.Join(' ', after, N(left.Minutes), TextTerms.COMMON_Minutes);
        // Under a minute: 59.9 seconds reads as 59, and the last fraction of a second as 0.
        return string.Join(' ', after, N(left.Seconds), TextTerms.SECOND_TIME);
    }

    private async Task ShowThumbnail(MailBoxItemModel model, string url)
    {
        var texture = await PictureFetch.LoadAsync(url);
        // During the load the screen may have been destroyed or another mail opened; a late
        // picture must not land on the wrong mail.
        if (texture is null || IsDestroyed || _model != model)
            return;
        thumbnail.Texture = texture;
        // The call sets both parts, so the attachments' state is worked out again here to leave it
        // unchanged.
        ActiveImageAndRewardList(model.rewardItemModels.Count > 0, true);
    }

    /// <summary>Shows or hides the attachments and the mail's picture.</summary>
    public void ActiveImageAndRewardList(bool activeRewardList, bool activeImage)
    {
        rewardList.GameObject.SetActive(activeRewardList);
        thumbnail.GameObject.SetActive(activeImage);
    }

    /// <summary>
    /// Unsubscribes before clearing _model, since the reference is needed to reach the event. It
    /// does nothing when no mail is bound, so it can be called repeatedly.
    /// </summary>
    private void Detach()
    {
        if (_model is not null)
            _model.handledFlag.Changed -= OnReceivedRewardChange;
        _model = null;
    }

    /// <summary>
    /// The model's event would otherwise keep a reference to the destroyed screen and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy() => Detach();

    /// <summary>
    /// Copies the mail's flag to each attachment model, then updates the cards and the buttons, so
    /// that all three agree with the mail.
    /// </summary>
    private void OnReceivedRewardChange(bool old, bool value)
    {
        if (_model is null)
            return;
        foreach (var reward in _model.rewardItemModels)
            reward.handled = value;
        rewardList.SetReceived(value);
        ReloadButtonMail();
    }

    /// <summary>Take while attachments wait; once taken, the mark and the delete button.</summary>
    public void ReloadButtonMail()
    {
        // A mail with no attachments is never waiting, even when unhandled: its count of 0 hides
        // both the take button and the taken mark and leaves delete showing.
        var waiting = _model is { handled: false, rewardItemModels.Count: > 0 };
        btnReceive.GameObject.SetActive(waiting);
        objTaken.SetActive(_model is { handled: true, rewardItemModels.Count: > 0 });
        btnRemove.GameObject.SetActive(!waiting);
    }

    private void ClickReceive()
    {
        // The local copy is what the callbacks below use, so the reply marks the mail that was
        // clicked even if another has been opened since.
        if (_model is not { } model || _presenter is null)
            return;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        // Blocked until a callback runs, so a second tap cannot send the same request again.
        btnReceive.Interactable = false;
        _presenter.ReceiveRewardInMail([model.id], () => btnReceive.Interactable = true, () =>
        {
            btnReceive.Interactable = true;
            // Only this callback marks the mail as taken; the handledFlag listener, not this
            // method, then updates the cards and buttons.
            model.handled = true;
        });
    }

    private void ClickRemove()
    {
        if (_model is not { } model || _presenter is null)
            return;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        _presenter.RemoveMail([model.id]);
    }

    public static MailBoxContentScreen Build(RectTransform parent, Vector2 position, Vector2 size)
    {
        var root = UiFactory.Sliced(parent, "MailContent", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(root.RectTransform, Vector2.Zero, position, size);
        var screen = root.GameObject.AddComponent<MailBoxContentScreen>();
        screen.placeholder = UiFactory.Label(root.Transform, MailBoxTerms.MAILBOX_pick, UiTheme.TitleText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true).GameObject;
        // Everything except the placeholder hangs under this group, so one switch on each swaps
        // the empty view for the mail.
        var body = UiFactory.Group(root.Transform, "Body");
        screen.body = body.GameObject;
        screen.txtTitle = Line(body, new Vector2(24, 16), new Vector2(size.X - 48, 50), UiTheme.TitleText, UiTheme.Title, true);
        screen.txtTime = Line(body, new Vector2(24, 70), new Vector2(300, 30), UiTheme.SmallText, UiTheme.InkSoft, false);
        screen.txtExpire = Line(body, new Vector2(330, 70), new Vector2(size.X - 354, 30), UiTheme.SmallText, UiTheme.Red.Fill, true);
        // The countdown's longest form (days, hours and minutes) keeps to its one line beside the date.
        screen.txtExpire.ResizeTextForBestFit = true;
        screen.txtExpire.ResizeTextMinSize = 12;
        screen.txtExpire.ResizeTextMaxSize = (int)UiTheme.SmallText;
        screen.thumbnail = GameObject.CreateUI("Thumbnail", body).AddComponent<RawImage>();
        UiFactory.Place(screen.thumbnail.RectTransform, new Vector2(1, 0), new Vector2(-24, 110), new Vector2(200, 150));
        // The text starts at 24 and ends at size.X - 236, while the picture begins at size.X -
        // 224, which leaves 12 units between them.
        screen.txtContent = Line(body, new Vector2(24, 110), new Vector2(size.X - 260, 160), UiTheme.BodyText, UiTheme.Ink, false);
        screen.txtContent.Alignment = TextAnchor.UpperLeft;
        screen.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var gifts = Line(body, new Vector2(24, 282), new Vector2(size.X - 48, 34), UiTheme.BodyText, UiTheme.Title, true);
        gifts.Value = MailBoxTerms.MAILBOX_attachments;
        screen.rewardList = MailBoxRewardList.Build(body, new Vector2(24, 320), new Vector2(size.X - 48, 120));
        screen.btnReceive = UiFactory.Button(body, MailBoxTerms.MAILBOX_receive, UiTheme.Green, null, new Vector2(240, 64));
        UiFactory.Place(screen.btnReceive.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-130, -20), new Vector2(240, 64));
        var taken = UiFactory.Sliced(body, "Taken", UiSprites.Pill, UiTheme.Gray.Fill);
        // Takes the place of the take button, as ReloadButtonMail shows at most one of the two.
        // Both have their centre 52 above the bottom edge: 20 + 32 for the button, 24 + 28 for
        // this mark.
        UiFactory.Place(taken.RectTransform, new Vector2(0.5f, 1), new Vector2(-130, -24), new Vector2(220, 56));
        UiFactory.Label(taken.Transform, MailBoxTerms.MAILBOX_taken, UiTheme.ButtonText, Color.White, TextAnchor.MiddleCenter, bold: true);
        screen.objTaken = taken.GameObject;
        screen.btnRemove = UiFactory.Button(body, MailBoxTerms.MAILBOX_delete, UiTheme.Red, null, new Vector2(200, 64));
        UiFactory.Place(screen.btnRemove.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(130, -20), new Vector2(200, 64));
        body.GameObject.SetActive(false);
        return screen;
    }

    private static Text Line(RectTransform parent, Vector2 position, Vector2 size, float fontSize, Color colour, bool bold)
    {
        var text = UiFactory.Label(parent, string.Empty, fontSize, colour, TextAnchor.MiddleLeft, bold);
        UiFactory.Place(text.RectTransform, Vector2.Zero, position, size);
        // Titles and contents come from the mail, so tags in them are shown as plain characters
        // and cannot restyle the text.
        text.RichText = false;
        return text;
    }
}

/// <summary>The attachments of the open mail, one card each, marked once taken.</summary>
public sealed class MailBoxRewardList : Behaviour
{
    public RectTransform row = null!;
    private readonly List<MailBoxRewardItem> _cells = new();

    public IReadOnlyList<MailBoxRewardItem> Cells => _cells;

    public void Init(List<MailBoxRewardItemModel> rewardList, bool isRecived)
    {
        // Cards are rebuilt for each mail. The list is cleared as well, so that SetReceived does
        // not reach cards already destroyed.
        foreach (var cell in _cells)
            Destroy(cell.GameObject);
        _cells.Clear();
        foreach (var reward in rewardList)
        {
            var cell = MailBoxRewardItem.Build(row);
            // Not awaited, so one slow picture holds up neither the other cards nor the list. The
            // taken state is set before the first await and is right from the start.
            cell.Init(reward, isRecived).Forget("Mail attachment");
            _cells.Add(cell);
        }
    }

    public void SetReceived(bool isReceived)
    {
        foreach (var cell in _cells)
            cell.SetReceived(isReceived);
    }

    public static MailBoxRewardList Build(RectTransform parent, Vector2 position, Vector2 size)
    {
        var row = UiFactory.Row(parent, "Rewards", Vector2.Zero, position, size, 14);
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        // The list sits on the row object itself, so switching its GameObject off hides the cards
        // with it.
        var list = row.GameObject.AddComponent<MailBoxRewardList>();
        list.row = row;
        return list;
    }
}

/// <summary>One attachment: the gold or experience mark, the item's own picture, or the avatar frame on an avatar.</summary>
public sealed class MailBoxRewardItem : Behaviour
{
    private const float Picture = 64;
    /// <summary>
    /// Shifts the picture left of centre to make room for the amount: on a card 150 wide it covers
    /// 21 to 85 (75 - 22, 32 each way), and the amount covers 88 to 144.
    /// </summary>
    private const float PictureX = -22;

    public GameObject imgGold = null!, imgExp = null!, item = null!, received = null!;
    public AvatarDisplay avatarDisplay = null!;
    public Image icon = null!;
    public Text nameText = null!, amountText = null!;
    private CanvasGroup? _card;
    private MailBoxRewardItemModel? _model;

    public MailBoxRewardItemModel? Model => _model;

    public async Task Init(MailBoxRewardItemModel model, bool isReceived)
    {
        _model = model;
        SetReceived(isReceived);
        // Each kind of picture is switched off first and the switch turns on the one it needs; a
        // type with no case shows just its amount.
        imgGold.SetActive(false);
        imgExp.SetActive(false);
        avatarDisplay.GameObject.SetActive(false);
        item.SetActive(false);
        amountText.Value = "x" + model.amount.ToString(CultureInfo.InvariantCulture);
        nameText.Value = string.Empty;
        switch (model.typeEnum)
        {
            case RewardTypeEnum.GOLD:
                imgGold.SetActive(true);
                nameText.Value = "Gold";
                break;
            case RewardTypeEnum.EXP:
                imgExp.SetActive(true);
                nameText.Value = "Exp";
                break;
            case RewardTypeEnum.ITEM:
                nameText.Value = model.name ?? string.Empty;
                item.SetActive(true);
                // Without an entry id nothing is loaded, and the icon keeps the clear colour from
                // Build while the name and amount still show.
                var texture = string.IsNullOrEmpty(model.attachmentEntryId) ? null : await ContentController.Instance.GetImageById(model.attachmentEntryId);
                // While the picture loaded, the list may have destroyed this card or Init may have
                // given it another model.
                if (texture is not null && icon.IsAlive() && _model == model)
                {
                    icon.Sprite = new Sprite(texture);
                    icon.Color = Color.White;
                }
                break;
            case RewardTypeEnum.AVATAR_FRAME:
                nameText.Value = model.name ?? string.Empty;
                avatarDisplay.GameObject.SetActive(true);
                await avatarDisplay.SetFrameAvatar(model.uniqueName ?? string.Empty);
                break;
        }
    }

    /// <summary>A taken attachment fades behind its check mark.</summary>
    public void SetReceived(bool isReceived)
    {
        received.SetActive(isReceived);
        if (_card is not null)
            _card.Alpha = isReceived ? 0.6f : 1;
    }

    public static MailBoxRewardItem Build(RectTransform parent)
    {
        var card = UiFactory.Panel(parent, new Vector2(150, 116), UiTheme.Paper, UiTheme.PaperEdge, "Reward");
        var cell = card.GameObject.AddComponent<MailBoxRewardItem>();
        // The whole card fades once taken; the card's own picture is its clear tap catcher, which must stay clear.
        cell._card = card.GameObject.AddComponent<CanvasGroup>();
        cell.imgGold = Mark(card, UiIcon.Coin);
        cell.imgExp = Mark(card, UiIcon.Star);
        cell.icon = GameObject.CreateUI("Icon", card).AddComponent<Image>();
        UiFactory.Place(cell.icon.RectTransform, new Vector2(0.5f, 0), new Vector2(PictureX, 6), new Vector2(Picture, Picture));
        cell.icon.PreserveAspect = true;
        cell.icon.RaycastTarget = false;
        // Clear until the item's picture arrives.
        cell.icon.Color = Color.Clear;
        // The same object under two fields: item switches it on and off, icon takes the sprite and
        // colour.
        cell.item = cell.icon.GameObject;
        cell.avatarDisplay = AvatarBadge.Create(card, Picture, withName: false);
        UiFactory.Place(cell.avatarDisplay.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(PictureX, 6), new Vector2(Picture, Picture));
        // The amount stands right of the picture, clear of it.
        cell.amountText = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(cell.amountText.RectTransform, new Vector2(1, 0), new Vector2(-6, 24), new Vector2(56, 28));
        cell.amountText.RichText = false;
        cell.nameText = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(cell.nameText.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(140, 40));
        cell.nameText.RichText = false;
        cell.nameText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        cell.nameText.ResizeTextForBestFit = true;
        cell.nameText.ResizeTextMinSize = 14;
        cell.nameText.ResizeTextMaxSize = (int)UiTheme.SmallText;
        var check = UiFactory.Icon(card, UiIcon.Check, 36, UiTheme.Green.Fill);
        UiFactory.Place(check.RectTransform, new Vector2(0, 0), new Vector2(8, 8), new Vector2(36, 36));
        cell.received = check.GameObject;
        return cell;
    }

    private static GameObject Mark(RectTransform card, UiIcon kind)
    {
        var mark = UiFactory.Icon(card, kind, 52);
        // A 52-unit mark placed 12 down has its centre at 38, level with the 64-unit picture
        // placed 6 down (6 + 32).
        UiFactory.Place(mark.RectTransform, new Vector2(0.5f, 0), new Vector2(PictureX, 12), new Vector2(52, 52));
        return mark.GameObject;
    }
}
