/*
 * Shows the chosen account on a button and opens a list of the saved ones above it. SetData builds
 * the rows and Layout places them; SetDefaultAccount sets the label, remembers the record and
 * stores it in the shared login service. Pressing a row goes through OnClickItem, which sets that
 * account, closes the list and marks the row. The open state lives in isExpanded, which must agree
 * with whether the container is active, so both change together in ToggleMenu.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Login;

/// <summary>The play button's drop-up list of saved accounts with the chosen one as its label.</summary>
public sealed class ButtonSelectAccount
{
    public const float Width = 440;

    private const float ItemHeight = 66;

    private readonly LoginService _loginService;
    private readonly RectTransform _container;
    private readonly List<DropupMenuItem> _items = new();
    /// <summary>
    /// The record last chosen, null until SetDefaultAccount gets one; ToggleMenu uses it to mark
    /// the row when the list opens.
    /// </summary>
    private BaseInfoModel? _model;

    public ButtonSelectAccount(Transform parent, LoginService loginService, Vector2 position)
    {
        _loginService = loginService;
        Root = FormLayout.At(UiFactory.Group(parent, "ButtonSelectAccount", stretch: false), position, new Vector2(Width, 80));
        mainButton = FormLayout.Button(Root, string.Empty, Vector2.Zero, new Vector2(Width, 80), UiTheme.Blue, ToggleMenu);
        txtDefaultAccount = FormLayout.Caption(mainButton);
        txtDefaultAccount.ResizeTextMaxSize = (int)UiTheme.TitleText;
        var open = UiFactory.Icon(mainButton.Transform, UiIcon.Up, 36, Color.White);
        UiFactory.Place(open.RectTransform, new Vector2(1, 0.5f), new Vector2(-18, -3), new Vector2(36, 36));
        txtDefaultAccount.RectTransform.SizeDelta = new Vector2(-100, -6);
        _container = FormLayout.Box(Root, "Container", UiTheme.Paper, Vector2.Zero, new Vector2(Width, 0)).RectTransform;
        btnAddAccount = FormLayout.Button(_container, TextTerms.Localize("LOGIN_other_account"), Vector2.Zero, new Vector2(Width - 16, 58), UiTheme.Teal);
        btnAddAccount.OnClick.AddListener(OnClickAddAccount);
        _container.GameObject.SetActive(false);
    }

    public RectTransform Root { get; }
    public Button mainButton { get; }
    public Button btnAddAccount { get; }
    public Text txtDefaultAccount { get; }
    public bool isExpanded { get; private set; }
    public IReadOnlyList<DropupMenuItem> Items => _items;

    public event Action? onClickAddAccount;

    /// <summary>The list's other-account button: the login form opens for an account not in the list.</summary>
    public void OnClickAddAccount()
    {
        AccountAnalytics.Click("OtherAccInDropList");
        onClickAddAccount?.Invoke();
    }

    /// <summary>
    /// Replaces the rows only: the label and the chosen record stay as they were, and the new rows
    /// are unmarked until the next Mark.
    /// </summary>
    public void SetData(List<BaseInfoModel> accounts)
    {
        foreach (var item in _items)
            EngineObject.Destroy(item.Root.GameObject);
        _items.Clear();
        foreach (var account in accounts)
            _items.Add(new DropupMenuItem(_container, account, OnClickItem));
        // A list without a quick-play account gets a row for one, but an empty list stays empty.
        // The record made here is not added to the caller's list.
        if (accounts.Count > 0 && accounts.All(a => a.Type != TypeLogin.QUICK))
        {
            var quick = new BaseInfoModel { Type = TypeLogin.QUICK, UserModel = new UserModel { DisplayName = TextTerms.Localize("COMMON_quick_play") } };
            // The quick row goes second: a normal and a second normal account become normal,
            // quick, second normal.
            _items.Insert(Math.Min(1, _items.Count), new DropupMenuItem(_container, quick, OnClickItem));
        }
        Layout();
    }

    public void SetDefaultAccount(BaseInfoModel? record)
    {
        if (record is null)
            return;
        // The choice is passed on through this shared property; no event is raised for it.
        _loginService.CurrentInfoModel = record;
        var name = record.UserModel.DisplayName ?? string.Empty;
        // A quick account with no name, or with the stored Vietnamese default, is labelled in the
        // current language; one with a name of its own keeps it.
        txtDefaultAccount.Value = Text.Escape(record.Type == TypeLogin.QUICK && (name == "Chơi nhanh" || name.Length == 0) ? TextTerms.Localize("COMMON_quick_play") : name);
        _model = record;
    }

    public void Show() => Root.GameObject.SetActive(true);

    /// <summary>
    /// The list sits under Root and is hidden with it, but isExpanded is kept, so a list left open
    /// is open again after Show.
    /// </summary>
    public void Hide() => Root.GameObject.SetActive(false);

    public void ToggleMenu()
    {
        AccountAnalytics.Click("DropList");
        isExpanded = !isExpanded;
        _container.GameObject.SetActive(isExpanded);
        // Marking while open makes the chosen row pressable again, after OnClickItem left it
        // disabled.
        if (isExpanded && _model is not null)
            Mark(_model);
    }

    private void OnClickItem(BaseInfoModel record)
    {
        SetDefaultAccount(record);
        ToggleMenu();
        // ToggleMenu marks only on opening, so the closing case is marked here. It must follow the
        // toggle, because Mark passes the new isExpanded to the chosen row.
        Mark(record);
    }

    /// <summary>Every item with the record's display name is marked chosen.</summary>
    private void Mark(BaseInfoModel record)
    {
        foreach (var item in _items)
        {
            // Names are compared, not objects, so a record chosen before SetData rebuilt the rows
            // can still find its row.
            if (item.Data.UserModel.DisplayName == record.UserModel.DisplayName)
                item.SetSelected(isExpanded);
            else
                item.SetNotSelected();
        }
    }

    /// <summary>The list opens upwards from the main button: items first, the other-account button last.</summary>
    private void Layout()
    {
        // Three items give 8 + 198 + 66 = 272: a margin of 8 on top, then four slots of 66, each
        // 58 of content and a gap of 8.
        var height = 8 + _items.Count * ItemHeight + 66;
        _container.SizeDelta = new Vector2(Width, height);
        // Y grows downwards here, so the negative offset lifts the whole list above the main
        // button with a gap of 6. It depends on the height and must be set again whenever the
        // number of items changes.
        _container.AnchoredPosition = new Vector2(0, -height - 6);
        for (var i = 0; i < _items.Count; i++)
            _items[i].Root.AnchoredPosition = new Vector2(8, 8 + i * ItemHeight);
        btnAddAccount.GameObject.RectTransform!.AnchoredPosition = new Vector2(8, 8 + _items.Count * ItemHeight);
    }
}

/// <summary>One saved account in the drop-up list.</summary>
public sealed class DropupMenuItem
{
    private readonly Image _background;

    public DropupMenuItem(Transform parent, BaseInfoModel data, Action<BaseInfoModel> onClickItem)
    {
        Data = data;
        _background = FormLayout.Box(parent, "Account", UiTheme.Cloud, Vector2.Zero, new Vector2(ButtonSelectAccount.Width - 16, ItemHeightInner));
        _background.RaycastTarget = true;
        Root = _background.RectTransform;
        btn = Root.GameObject.AddComponent<Button>();
        btn.TargetGraphic = _background;
        Badge = new AccountBadge(Root, new Vector2(6, 2), 54);
        Badge.Show(data.UserModel);
        text = FormLayout.Label(Root, Text.Escape(data.UserModel.DisplayName ?? string.Empty), new Vector2(70, 0), new Vector2(340, ItemHeightInner), UiTheme.BodyText, UiTheme.Ink, bold: true);
        btn.OnClick.AddListener(() =>
        {
            AccountAnalytics.Log("AccInDropList");
            // Disabled before the callback, which then sets the state again through Mark.
            btn.Interactable = false;
            onClickItem(Data);
        });
    }

    /// <summary>
    /// Must stay below ButtonSelectAccount.ItemHeight, the step between rows; the difference, 66 -
    /// 58 = 8, is the gap.
    /// </summary>
    private const float ItemHeightInner = 58;

    public RectTransform Root { get; }
    public BaseInfoModel Data { get; }
    public Button btn { get; }
    public Text text { get; }
    public AccountBadge Badge { get; }
    public bool IsSelected { get; private set; }

    /// <summary>
    /// The chosen row is gold either way; it takes presses only if the list is open.
    /// </summary>
    public void SetSelected(bool expanded)
    {
        btn.Interactable = expanded;
        IsSelected = true;
        _background.Color = UiTheme.Gold;
    }

    public void SetNotSelected()
    {
        btn.Interactable = true;
        IsSelected = false;
        _background.Color = UiTheme.Cloud;
    }
}
