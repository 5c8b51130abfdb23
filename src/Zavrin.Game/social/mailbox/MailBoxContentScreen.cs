using System.Globalization;
using System.Numerics;
using Commons.Scripts.Utilities;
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
    private MailBoxItemModel? _model;
    private MailBoxPresenter? _presenter;
    private DateTime _expireTime;
    // True while no expiry notice may come: no mail open, or its notice already shown.
    private bool _showPopupExpire = true;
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
        _showPopupExpire = true;
        Detach();
        placeholder.SetActive(true);
        body.SetActive(false);
    }

    public void Init(MailBoxItemModel model)
    {
        Detach();
        _model = model;
        model.read = true;
        placeholder.SetActive(false);
        body.SetActive(true);
        txtTitle.Value = model.title ?? string.Empty;
        txtTime.Value = model.timeCreate.ToLocalTime().ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        _expireTime = model.expireTime;
        _showPopupExpire = false;
        _shownSecond = long.MinValue;
        ShowCountdown();
        txtContent.Value = model.content ?? string.Empty;
        thumbnail.GameObject.SetActive(false);
        if (MailThumbnail.Address(model.thumbnail) is { } url)
            ShowThumbnail(model, url).Forget("Mail picture");
        rewardList.Show(model.rewardItemModels);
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
        if (second != _shownSecond)
        {
            _shownSecond = second;
            txtExpire.Value = ExpiryText(left);
        }
        if (left >= TimeSpan.Zero || _showPopupExpire)
            return;
        _showPopupExpire = true;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.MAILBOX_expired, TextTerms.COMMON_button_close, Back, true);
    }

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
        if (left.TotalDays >= 1)
            return string.Join(' ', after, N((int)left.TotalDays), TextTerms.COMMON_Day, N(left.Hours), TextTerms.COMMON_Hours, N(left.Minutes), TextTerms.COMMON_Minutes);
        if (left.TotalHours >= 1)
            return string.Join(' ', after, N(left.Hours), TextTerms.COMMON_Hours, N(left.Minutes), TextTerms.COMMON_Minutes);
        if (left.TotalMinutes >= 1)
            return string.Join(' ', after, N(left.Minutes), TextTerms.COMMON_Minutes);
        return string.Join(' ', after, N(left.Seconds), TextTerms.SECOND_TIME);
    }

    private async Task ShowThumbnail(MailBoxItemModel model, string url)
    {
        var texture = await PictureFetch.LoadAsync(url);
        if (texture is null || IsDestroyed || _model != model)
            return;
        thumbnail.Texture = texture;
        thumbnail.GameObject.SetActive(true);
    }

    private void Detach()
    {
        if (_model is not null)
            _model.handledFlag.Changed -= OnReceivedRewardChange;
        _model = null;
    }

    protected override void OnDestroy() => Detach();

    private void OnReceivedRewardChange(bool old, bool value)
    {
        if (_model is null)
            return;
        foreach (var reward in _model.rewardItemModels)
            reward.handled = value;
        ReloadButtonMail();
    }

    /// <summary>Take while attachments wait; once taken, the mark and the delete button.</summary>
    public void ReloadButtonMail()
    {
        var waiting = _model is { handled: false, rewardItemModels.Count: > 0 };
        btnReceive.GameObject.SetActive(waiting);
        objTaken.SetActive(_model is { handled: true, rewardItemModels.Count: > 0 });
        btnRemove.GameObject.SetActive(!waiting);
    }

    private void ClickReceive()
    {
        if (_model is not { } model || _presenter is null)
            return;
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        btnReceive.Interactable = false;
        _presenter.ReceiveRewardInMail([model.id], () => btnReceive.Interactable = true, () =>
        {
            btnReceive.Interactable = true;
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
        screen.txtContent = Line(body, new Vector2(24, 110), new Vector2(size.X - 260, 160), UiTheme.BodyText, UiTheme.Ink, false);
        screen.txtContent.Alignment = TextAnchor.UpperLeft;
        screen.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var gifts = Line(body, new Vector2(24, 282), new Vector2(size.X - 48, 34), UiTheme.BodyText, UiTheme.Title, true);
        gifts.Value = MailBoxTerms.MAILBOX_attachments;
        screen.rewardList = MailBoxRewardList.Build(body, new Vector2(24, 320), new Vector2(size.X - 48, 120));
        screen.btnReceive = UiFactory.Button(body, MailBoxTerms.MAILBOX_take, UiTheme.Green, null, new Vector2(240, 64));
        UiFactory.Place(screen.btnReceive.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-130, -20), new Vector2(240, 64));
        var taken = UiFactory.Sliced(body, "Taken", UiSprites.Pill, UiTheme.Gray.Fill);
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
        text.RichText = false;
        return text;
    }
}

/// <summary>The attachments of the open mail: an icon per kind with the amount and name, greyed once taken.</summary>
public sealed class MailBoxRewardList : Behaviour
{
    public RectTransform row = null!;

    public void Show(List<MailBoxRewardItemModel> rewards)
    {
        foreach (var child in row.Children.ToList())
            Destroy(child.GameObject);
        foreach (var reward in rewards)
            MailBoxRewardItem.Build(row, reward);
    }

    public static MailBoxRewardList Build(RectTransform parent, Vector2 position, Vector2 size)
    {
        var row = UiFactory.Row(parent, "Rewards", Vector2.Zero, position, size, 14);
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        var list = row.GameObject.AddComponent<MailBoxRewardList>();
        list.row = row;
        return list;
    }
}

/// <summary>One attachment: gold, experience, an item or an avatar frame.</summary>
public sealed class MailBoxRewardItem : Behaviour
{
    private MailBoxRewardItemModel? _model;
    private CanvasGroup? _card;

    public void OnReceivedChange(bool old, bool value)
    {
        if (_card is not null)
            _card.Alpha = value ? 0.5f : 1;
    }

    protected override void OnDestroy()
    {
        if (_model is not null)
            _model.handledFlag.Changed -= OnReceivedChange;
    }

    public static MailBoxRewardItem Build(RectTransform parent, MailBoxRewardItemModel model)
    {
        var card = UiFactory.Panel(parent, new Vector2(150, 116), UiTheme.Paper, UiTheme.PaperEdge, "Reward");
        var item = card.GameObject.AddComponent<MailBoxRewardItem>();
        item._model = model;
        // The whole card fades once taken; the card's own picture is its clear tap catcher, which must stay clear.
        item._card = card.GameObject.AddComponent<CanvasGroup>();
        var icon = model.typeEnum switch
        {
            RewardTypeEnum.GOLD => UiIcon.Coin,
            RewardTypeEnum.EXP => UiIcon.Star,
            RewardTypeEnum.AVATAR_FRAME => UiIcon.Profile,
            _ => UiIcon.Gift,
        };
        var glyph = UiFactory.Icon(card, icon, 52);
        UiFactory.Place(glyph.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(52, 52));
        var label = UiFactory.Label(card, "x" + model.amount.ToString(CultureInfo.InvariantCulture) + " " + (model.name ?? string.Empty), UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(label.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(140, 44));
        label.RichText = false;
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        label.ResizeTextMaxSize = (int)UiTheme.SmallText;
        model.handledFlag.Changed += item.OnReceivedChange;
        item.OnReceivedChange(false, model.handled);
        return item;
    }
}
