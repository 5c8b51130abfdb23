/*
 * Draws one mail as a row in a recycled list and turns taps into model changes or presenter calls.
 * RegisterTemplate registers the builder, and SetData binds a mail to a cell after releasing the
 * one it showed before. While bound, the row listens to the mail's selected, read and handled
 * flags, so a change made elsewhere is redrawn here too. ResetToDefault ends the binding, both on
 * reuse and on destruction.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MailBox;

/// <summary>One mail of the list: its tick box, read and gift marks, title, date and the clock of a mail about to expire.</summary>
public sealed class MailBoxItem : RecyclingCellView, IEnhancedScrollCell<MailBoxItemModel>
{
    public const string Template = "MailBoxItem";
    public const float Height = 96;
    private const float GiftMargin = 10;

    public Button selectToggle = null!;
    public GameObject tick = null!;
    public Image iconMail = null!;
    public GameObject iconGift = null!;
    public Text title = null!, time = null!;
    public GameObject iconClock = null!;
    public Image backGround = null!;
    public GameObject border = null!;
    public Button buttonMine = null!;
    /// <summary>
    /// Non-null while the three flag listeners are attached; the click handlers do nothing when it
    /// is null.
    /// </summary>
    private MailBoxItemModel? _model;
    private MailBoxPresenter? _presenter;
    private MailBoxListScreen? _list;

    public MailBoxItemModel? Model => _model;

    public bool IsTicked => tick.ActiveSelf;

    public bool ShowsClock => iconClock.ActiveSelf;

    /// <summary>A mail is drawn only with its list and presenter: the list fills its cells itself.</summary>
    public void SetRecord(MailBoxItemModel record)
    {
    }

    public void SetData(MailBoxItemModel model, MailBoxPresenter presenter, MailBoxListScreen list, int dayWarningExpire, DateTime nowUtc)
    {
        // Must come before _model is replaced: a reused cell would otherwise stay subscribed to
        // its old mail and show that mail's changes in this row.
        ResetToDefault();
        (_model, _presenter, _list) = (model, presenter, list);
        tick.SetActive(model.selected);
        UpdateUiReadOrUnread();
        title.Value = model.title ?? string.Empty;
        var local = model.timeCreate.ToLocalTime();
        // Both dates are compared in local time. At UTC+2, a mail made at 23:30 UTC on the 1st and
        // read at 08:00 UTC on the 2nd falls on the same local day, so it shows 01:30:00 rather
        // than a date.
        time.Value = local.Date == nowUtc.ToLocalTime().Date
            ? local.ToString("HH:mm:ss", CultureInfo.InvariantCulture)
            : local.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        // With a warning of 3 days, exactly 3 days left shows the tag and a minute more does not;
        // an expired mail shows it as well. It is decided at binding time and not updated as time
        // passes.
        iconClock.SetActive(model.expireTime - nowUtc <= TimeSpan.FromDays(dayWarningExpire));
        model.selectedFlag.Changed += OnSelected;
        model.readFlag.Changed += OnFlag;
        model.handledFlag.Changed += OnFlag;
        HidenBoderBoxItem();
    }

    public void ResetToDefault()
    {
        // Done before the null check, so that a cell with no mail loses its selection border too.
        HidenBoderBoxItem();
        if (_model is null)
            return;
        _model.selectedFlag.Changed -= OnSelected;
        _model.readFlag.Changed -= OnFlag;
        _model.handledFlag.Changed -= OnFlag;
        _model = null;
    }

    protected override void OnDestroy() => ResetToDefault();

    private void OnSelected(bool old, bool value) => tick.SetActive(value);

    private void OnFlag(bool old, bool value) => UpdateUiReadOrUnread();

    public void UpdateUiReadOrUnread()
    {
        if (_model is null)
            return;
        backGround.Color = _model.read ? UiTheme.Paper : UiTheme.Cream;
        title.FontStyle = _model.read ? FontStyle.Normal : FontStyle.Bold;
        iconMail.Color = _model.read ? UiTheme.Gray.Fill : UiTheme.Blue.Fill;
        // The gift shows only while there are attachments still to take; a mail without any never
        // gets it.
        iconGift.SetActive(!_model.handled && _model.rewardItemModels.Count > 0);
    }

    public void SelectBoxItem() => border.SetActive(true);

    public void HidenBoderBoxItem() => border.SetActive(false);

    private void ClickTick()
    {
        if (_model is null || _list is null)
            return;
        // Changes the model, not the tick: OnSelected draws the tick when the flag changes, just
        // as it does for a selection made elsewhere. The list is told afterwards, when the new
        // value is already in place.
        _model.selected = !_model.selected;
        _list.OnStateOneItemChange(_model.selected);
    }

    private void ClickMail()
    {
        if (_model is not null)
            _presenter?.OpenMailContent(_model.id, this);
    }

    /// <summary>The list's cell: a row of <paramref name="width"/> on the cell's root.</summary>
    public static void RegisterTemplate(TemplateLibrary templates, float width)
    {
        // The first registration wins: a later call with another width leaves the existing
        // template as it is.
        if (!templates.Contains(Template))
            templates.Register(Template, root => Build(root, width));
    }

    private static void Build(GameObject root, float width)
    {
        var item = root.AddComponent<MailBoxItem>();
        var row = UiFactory.Panel(root.Transform, new Vector2(width, Height), UiTheme.Paper, UiTheme.PaperEdge, "Mail");
        UiFactory.Place(row, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width, Height));
        // Relies on the panel having a child named Body with an Image; SetData recolours it for
        // read and unread mail.
        item.backGround = row.Find("Body")!.GetComponent<Image>()!;
        item.buttonMine = row.GameObject.AddComponent<Button>();
        item.buttonMine.TargetGraphic = item.backGround;
        item.buttonMine.OnClick.AddListener(item.ClickMail);
        item.border = UiFactory.Sliced(row, "Selected", UiSprites.Panel, UiTheme.Blue.Fill.WithAlpha(0.25f)).GameObject;
        item.border.RectTransform!.StretchToParent();
        item.selectToggle = UiFactory.Button(row, string.Empty, new ButtonStyle(Color.White, UiTheme.Ink), null, new Vector2(52, 52));
        UiFactory.Place(item.selectToggle.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(52, 52));
        item.tick = UiFactory.Icon(item.selectToggle.Transform, UiIcon.Check, 38, UiTheme.Green.Fill).GameObject;
        item.selectToggle.OnClick.AddListener(item.ClickTick);
        item.iconMail = UiFactory.Icon(row, UiIcon.Mail, 44, UiTheme.Blue.Fill);
        UiFactory.Place(item.iconMail.RectTransform, new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(44, 44));
        item.title = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        // Tick box, mail icon and title follow each other with gaps of 12: 12 to 64, 76 to 120,
        // then 132. Offsets down are from the row's middle, so -16 puts the title in the upper
        // half and 22 puts the date below it.
        UiFactory.Place(item.title.RectTransform, new Vector2(0, 0.5f), new Vector2(132, -16), new Vector2(width - 200, 40));
        item.title.RichText = false;
        item.title.ResizeTextForBestFit = true;
        item.title.ResizeTextMinSize = 16;
        item.title.HorizontalOverflow = HorizontalWrapMode.Overflow;
        item.title.ResizeTextMaxSize = (int)UiTheme.BodyText;
        item.time = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        UiFactory.Place(item.time.RectTransform, new Vector2(0, 0.5f), new Vector2(132, 22), new Vector2(130, 28));
        var clock = UiFactory.Sliced(row, "Clock", UiSprites.Pill, UiTheme.Red.Fill);
        var soon = UiFactory.Label(clock.Transform, MailBoxTerms.MAILBOX_expires_soon, UiTheme.SmallText - 4, Color.White, TextAnchor.MiddleCenter, bold: true);
        soon.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // A tag in the row's lower right corner, under the gift icon and right of the date, as wide as its words: a tag
        // over the row's edge would lie over the row above.
        UiFactory.Place(clock.RectTransform, new Vector2(1, 0.5f), new Vector2(-GiftMargin, 26), new Vector2(soon.PreferredWidth + 16, 28));
        item.iconClock = clock.GameObject;
        item.iconGift = UiFactory.Icon(row, UiIcon.Gift, 44, UiTheme.Pink.Fill).GameObject;
        // In the 96-high row the gift covers 8 to 52 from the top and the tag 60 to 88, so both
        // can show at once without touching.
        UiFactory.Place(item.iconGift.RectTransform!, new Vector2(1, 0.5f), new Vector2(-GiftMargin - 20, -18), new Vector2(44, 44));
    }
}
