/*
 * Draws the loaded mails in a recycling list and keeps two counts beside it, the ticked mails and
 * the mails with attachments still to take, which decide the look of the tick box and whether the
 * bulk buttons work. Build makes the widgets, Start wires them, and the presenter then hands over
 * itself and, through LoadData, the mails. LoadData recounts from zero; between loads the counts
 * move as rows report ticks and as models raise their handled flags. Paging, taking and deleting
 * go out to the presenter, whose results come back as another LoadData or through callbacks.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Lists;
using Zavrin.UiKit;

namespace Zavrin.MailBox;

/// <summary>
/// The mails, newest first, with tick boxes; select-all, take-all and delete over them, a delete confirmation, and
/// the next page loaded when the list is scrolled to its end.
/// </summary>
public sealed class MailBoxListScreen : Behaviour
{
    public const float Width = 470;

    public Button selectAll = null!, btnReceiveAll = null!, btnRemoveAll = null!;
    public GameObject tickAll = null!, tickSome = null!;
    public GameObject mailEmptyScreen = null!;
    public EnhancedScroll<MailBoxItem, MailBoxItemModel> scroll = null!;
    public GameObject popupDeleteMail = null!;
    public Button btnDelete = null!, btnClose = null!;
    public MailBoxConfig config = new();
    /// <summary>
    /// The list of the last LoadData. The Changed subscriptions sit on its models, so they must be
    /// removed before it is replaced.
    /// </summary>
    private List<MailBoxItemModel> _listMailBoxItemModel = new();
    private MailBoxPresenter? _presenter;
    /// <summary>
    /// Loaded mails that have attachments and are not handled; a mail without attachments never
    /// counts.
    /// </summary>
    private int _numberMailHasRewardNotReceive;
    /// <summary>
    /// Covers every loaded mail, including those scrolled out of view, which have no row.
    /// </summary>
    private int _numberMailSelect;
    private float _scrollPosition, _linearVelocity;
    private bool _askedMore;
    /// <summary>
    /// Kept as an id and not as a row, because a row is reused for other mails as the list scrolls.
    /// </summary>
    private string? _selectedItem;

    /// <summary>The rows in view: the list draws only those.</summary>
    public IReadOnlyList<MailBoxItem> Items => scroll.View.ActiveCellViews.OfType<MailBoxItem>().Where(item => item.Model is not null).ToList();

    public int NumberMailSelect => _numberMailSelect;

    public void SetPresenter(MailBoxPresenter presenter) => _presenter = presenter;

    // While the list is open the child is in the mailbox: the popups that wait for the city hold back.
    protected override void Awake() => ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_MAILBOX);

    protected override void Start()
    {
        selectAll.OnClick.AddListener(ClickSelectAll);
        btnReceiveAll.OnClick.AddListener(ClickReceiveAll);
        btnRemoveAll.OnClick.AddListener(ClickRemove);
        // HandleDelete clears this listener and adds its own each time the confirmation opens;
        // btnDelete gets its listener only there.
        btnClose.OnClick.AddListener(() => popupDeleteMail.SetActive(false));
        scroll.OnInitializedItem = ItemIInit;
        scroll.OnShowFirstItem = null;
        scroll.OnShowLastItem = OnShowLastItem;
    }

    private void ItemIInit(MailBoxItem item, MailBoxItemModel model)
    {
        // Without a presenter a row is left unfilled, so SetPresenter has to come before the first
        // LoadData.
        if (_presenter is not null)
            item.SetData(model, _presenter, this, config.dayWarningExpire, TimeProvider.System.GetUtcNow().UtcDateTime);
        // A row that scrolls back into view gets its highlight again here. While nothing is
        // selected the id is null and matches no mail.
        if (model.id == _selectedItem)
            item.SelectBoxItem();
    }

    /// <summary>The last loaded mail came into view: the next page comes, once per page.</summary>
    private void OnShowLastItem()
    {
        if (_askedMore || _presenter is null || _listMailBoxItemModel.Count == 0)
            return;
        // Set before the request so that the last row coming into view again does not ask for the
        // same page; LoadData clears it.
        _askedMore = true;
        // Tells whether every loaded mail is ticked, so that the new page arrives ticked too: 5 of
        // 5 gives true, 4 of 5 false. The guard above keeps an empty list, where 0 >= 0 would
        // hold, from counting as all ticked.
        _presenter.LoadMoreBotPage(_numberMailSelect >= _listMailBoxItemModel.Count);
    }

    public void ShowDefault()
    {
        // Nothing can be deleted while the list is empty and loading; LoadData sets the button
        // again from its own count.
        Usable(btnRemoveAll, false);
        scroll.LoadEmpty();
        GameObject.SetActive(true);
    }

    public void SelectItem(MailBoxItem item)
    {
        foreach (var other in Items)
            other.HidenBoderBoxItem();
        _selectedItem = item.Model?.id;
        item.SelectBoxItem();
    }

    public void SaveScrollPosition() => (_scrollPosition, _linearVelocity) = (scroll.ScrollPosition, scroll.LinearVelocity);

    public void LoadData(List<MailBoxItemModel> data, bool isUpdate)
    {
        // Paging hands back the same model objects with new ones added. Without this step a model
        // would be subscribed twice, and taking one mail would lower the count by 2.
        foreach (var model in _listMailBoxItemModel)
            model.handledFlag.Changed -= OnReceivedRewardInMailChange;
        _listMailBoxItemModel = data;
        var empty = data.Count == 0;
        selectAll.GameObject.SetActive(!empty);
        btnReceiveAll.GameObject.SetActive(!empty);
        btnRemoveAll.GameObject.SetActive(!empty);
        mailEmptyScreen.SetActive(empty);
        _askedMore = false;
        if (empty)
        {
            scroll.LoadEmpty();
        }
        else if (isUpdate)
        {
            // The position and speed can only be put back once the longer list is in place, so the
            // reload comes first.
            scroll.ReloadAndKeepPosition(data);
            scroll.ScrollPosition = _scrollPosition;
            scroll.AddVelocity(_linearVelocity, this);
        }
        else
        {
            scroll.ReloadData(data);
        }
        _numberMailHasRewardNotReceive = 0;
        _numberMailSelect = 0;
        foreach (var model in data)
        {
            // Only mails that still have something to take are watched, so their flags alone move
            // the count.
            if (!model.handled && model.rewardItemModels.Count > 0)
            {
                _numberMailHasRewardNotReceive++;
                model.handledFlag.Changed += OnReceivedRewardInMailChange;
            }
            // Ticks survive paging because the models are reused; a full reload builds new models,
            // all unticked.
            if (model.selected)
                _numberMailSelect++;
        }
        RefreshSelectAll();
        RefreshReceiveAll();
    }

    /// <summary>
    /// Expects one call per real change of a tick, since it steps the count and does not recount.
    /// </summary>
    public void OnStateOneItemChange(bool select)
    {
        _numberMailSelect += select ? 1 : -1;
        RefreshSelectAll();
    }

    private void OnReceivedRewardInMailChange(bool old, bool value)
    {
        // MailFlag raises Changed only when the value differs, so setting a handled mail to
        // handled again does not lower the count twice.
        _numberMailHasRewardNotReceive += value ? -1 : 1;
        RefreshReceiveAll();
    }

    /// <summary>
    /// With no mails both numbers are 0 and equal, so the test for more than 0 is what keeps the
    /// tick hidden.
    /// </summary>
    private void RefreshSelectAll()
    {
        // None ticked: an empty box; some: a dot; all: the tick.
        tickAll.SetActive(_numberMailSelect > 0 && _numberMailSelect == _listMailBoxItemModel.Count);
        tickSome.SetActive(_numberMailSelect > 0 && _numberMailSelect < _listMailBoxItemModel.Count);
        Usable(btnRemoveAll, _numberMailSelect > 0);
    }

    private void RefreshReceiveAll() => Usable(btnReceiveAll, _numberMailHasRewardNotReceive > 0);

    private static void Usable(Button button, bool usable)
    {
        button.Interactable = usable;
        if (button.TargetGraphic is { } graphic)
            graphic.Alpha = usable ? 1 : 0.45f;
    }

    private void ClickSelectAll()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        // Any tick at all makes the click clear: with 2 of 5 ticked the first click leaves 0, and
        // the next ticks all 5.
        var tick = _numberMailSelect == 0;
        foreach (var model in _listMailBoxItemModel)
            model.selected = tick;
        // Set outright after the loop, so the count is right whatever steps OnStateOneItemChange
        // made while the models changed.
        _numberMailSelect = tick ? _listMailBoxItemModel.Count : 0;
        RefreshSelectAll();
    }

    private void ClickReceiveAll()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        // Blocks a second request while the first runs. The error callback enables the button
        // again; after success the count decides.
        Usable(btnReceiveAll, false);
        // No ids: the attachments of every mail, the ones not loaded yet too.
        _presenter?.ReceiveRewardInMail([], () => Usable(btnReceiveAll, true), () =>
        {
            // Each watched model raises Changed here, which brings the count down and leaves the
            // button disabled once it reaches 0.
            foreach (var model in _listMailBoxItemModel.Where(model => !model.handled))
                model.handled = true;
        });
    }

    /// <summary>Deletes exactly the ticked mails: with every loaded row ticked, mails not loaded yet stay.</summary>
    private void ClickRemove()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        // The ids are copied at the click, so the confirmation deletes the mails that were ticked
        // when it opened.
        var ticked = _listMailBoxItemModel.Where(model => model.selected).Select(model => model.id).ToList();
        _presenter?.HandleDelete(() => _presenter.RemoveMail(ticked), null, popupDeleteMail, btnDelete, btnClose);
    }

    /// <summary>
    /// Only builds and places the widgets; listeners come in Start, the presenter and settings from
    /// MailBoxPresenter.Start.
    /// </summary>
    public static MailBoxListScreen Build(RectTransform parent, float height)
    {
        var root = UiFactory.Group(parent, "MailList", stretch: false);
        UiFactory.Place(root, Vector2.Zero, Vector2.Zero, new Vector2(Width, height));
        var screen = root.GameObject.AddComponent<MailBoxListScreen>();
        var bar = UiFactory.Row(root, "Buttons", Vector2.Zero, Vector2.Zero, new Vector2(Width, 60), 10);
        screen.selectAll = UiFactory.Button(bar, string.Empty, new ButtonStyle(Color.White, UiTheme.Ink), null, new Vector2(64, 60));
        screen.tickAll = UiFactory.Icon(screen.selectAll.Transform, UiIcon.Check, 40, UiTheme.Green.Fill).GameObject;
        screen.tickSome = UiFactory.Sliced(screen.selectAll.Transform, "Some", UiSprites.Circle, UiTheme.Green.Fill).GameObject;
        UiFactory.Place(screen.tickSome.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20));
        screen.btnReceiveAll = UiFactory.Button(bar, MailBoxTerms.MAILBOX_take, UiTheme.Green, null, new Vector2(180, 60));
        screen.btnRemoveAll = UiFactory.Button(bar, MailBoxTerms.MAILBOX_delete, UiTheme.Red, null, new Vector2(170, 60));
        // The 72 is the 60-high button bar plus a gap of 12, taken off the height as well: a
        // height of 596 leaves 524 for the mails.
        var (frame, _) = UiScroll.Frame(root, "Mails", Vector2.Zero, new Vector2(0, 72), new Vector2(Width, height - 72));
        var view = frame.GameObject.AddComponent<RecyclingScrollView>();
        view.Spacing = 8;
        // The row template is registered before the scroll below is built on its name.
        MailBoxItem.RegisterTemplate(Engine.Runtime.EngineRuntime.Current.Templates, Width - 16);
        screen.scroll = new EnhancedScroll<MailBoxItem, MailBoxItemModel>(view, MailBoxItem.Template, MailBoxItem.Height);
        screen.mailEmptyScreen = UiFactory.Label(root, MailBoxTerms.MAILBOX_empty, UiTheme.TitleText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true).GameObject;
        screen.mailEmptyScreen.SetActive(false);
        var confirm = UiFactory.Panel(root, new Vector2(440, 230), UiTheme.Paper, UiTheme.Red.Fill, "DeleteMail");
        var question = UiFactory.Label(confirm, MailBoxTerms.MAILBOX_delete + "?", UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(question.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(400, 70));
        var answers = UiFactory.Row(confirm, "Answers", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(400, 64), 20);
        screen.btnClose = UiFactory.Button(answers, FriendTerms.FRIEND_button_keep, UiTheme.Green, null, new Vector2(180, 64));
        screen.btnDelete = UiFactory.Button(answers, MailBoxTerms.MAILBOX_delete, UiTheme.Red, null, new Vector2(180, 64));
        screen.popupDeleteMail = confirm.GameObject;
        confirm.GameObject.SetActive(false);
        return screen;
    }
}
