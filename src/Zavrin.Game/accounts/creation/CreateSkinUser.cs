using System.Numerics;
using System.Text.RegularExpressions;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.Async;

namespace Zavrin.Login.Creation;

/// <summary>
/// The outfit panel of character creation: the grid of starter clothes by body part with its tabs, the random
/// outfit, the display-name field with its random name, and Complete, which saves the character.
/// </summary>
public sealed partial class CreateSkinUser
{
    public const int GridColumns = 4;
    public const int ScrollThreshold = 16;

    private static readonly ItemTypeEnum[] Parts = [ItemTypeEnum.HEAD, ItemTypeEnum.UPPER_BODY, ItemTypeEnum.LOWER_BODY, ItemTypeEnum.FOOT];

    private readonly CreateUserService _service;
    private readonly LoginService _loginService;
    private readonly RectTransform _gridContent;
    private readonly List<CreateSkinItem> _pool = new();
    private readonly List<CreateSkinItem> _handedOut = new();
    private string _nameDf = string.Empty;

    public CreateSkinUser(Transform parent, CreateUserService service, LoginService loginService)
    {
        _service = service;
        _loginService = loginService;
        Root = AccountsLook.Fill(parent, "CreateSkinUser", Color.Clear);
        Root.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var turn = AccountsLook.Box(Root, "Turn area", Color.Clear, new Vector2(0, 90), new Vector2(560, 480), rounded: false);
        TurnArea = turn.GameObject.AddComponent<TurnArea>();
        AccountsLook.Label(Root, TextTerms.Localize("CREATE_turn_hint"), 22, AccountsLook.Ink, TextAnchor.MiddleCenter, new Vector2(190, 130), new Vector2(440, 40));

        var card = AccountsLook.Box(Root, "Outfit card", AccountsLook.Card, new Vector2(600, 30), new Vector2(650, 560));
        var title = AccountsLook.Label(card, TextTerms.Localize("CREATE_outfit_title"), 30, AccountsLook.Ink, TextAnchor.MiddleCenter, new Vector2(20, 12), new Vector2(610, 46));
        title.FontStyle = FontStyle.Bold;
        tabButton = new TabButtonSkin(card, new Vector2(20, 66), OnClickTab);
        var scrollFrame = AccountsLook.Box(card, "Grid", Color.Clear, new Vector2(20, 130), new Vector2(610, 350), rounded: false);
        scrollFrame.GameObject.AddComponent<RectMask2D>();
        scrollRect = scrollFrame.GameObject.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;
        _gridContent = AccountsLook.Box(scrollFrame, "Content", Color.Clear, Vector2.Zero, new Vector2(610, 350), rounded: false);
        _gridContent.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        scrollRect.Viewport = scrollFrame;
        scrollRect.Content = _gridContent;
        (btnRandomSkin, _) = AccountsLook.Button(card, TextTerms.Localize("CREATE_random_outfit"), new Vector2(145, 490), new Vector2(360, 56), AccountsLook.Secondary, 22);
        btnRandomSkin.OnClick.AddListener(OnClickRandomSkin);

        var nameLabel = AccountsLook.Label(Root, TextTerms.Localize("CREATE_name_label"), 22, AccountsLook.Ink, TextAnchor.MiddleLeft, new Vector2(40, 572), new Vector2(400, 32));
        nameLabel.FontStyle = FontStyle.Bold;
        ipfDisplayName = AccountsLook.Input(Root, TextTerms.Localize("CREATE_name_placeholder"), new Vector2(40, 608), new Vector2(360, 64));
        ipfDisplayName.CharacterLimit = 20;
        (btnRandomName, _) = AccountsLook.Button(Root, TextTerms.Localize("CREATE_random_name"), new Vector2(410, 608), new Vector2(170, 64), AccountsLook.Secondary, 19);
        (btnComplete, _) = AccountsLook.Button(Root, TextTerms.Localize("CREATE_complete"), new Vector2(930, 604), new Vector2(320, 90), AccountsLook.Success, 36);
        AccountsLook.Remember(btnComplete, AccountsLook.Success);
        toastNotify = AccountsLook.Box(Root, "Toast", AccountsLook.Danger, new Vector2(40, 512), new Vector2(520, 52));
        txtWarning = AccountsLook.Label(toastNotify, string.Empty, 20, Color.White, TextAnchor.MiddleCenter);
        toastNotify.GameObject.SetActive(false);
        btnBg = AccountsLook.Fill(Root, "Blocking", new Color(0, 0, 0, 0.15f));
        btnBg.GameObject.AddComponent<Button>().Transition = Transition.None;
        btnBg.GameObject.SetActive(false);

        ipfDisplayName.OnEndEdit.AddListener(OnEndEditName);
        btnRandomName.OnClick.AddListener(OnClickRandomName);
        btnComplete.OnClick.AddListener(OnClickComplete);
        var keys = Root.GameObject.AddComponent<FormKeys>();
        keys.Fields.Add(ipfDisplayName);
        keys.Confirm = btnComplete;
    }

    public RectTransform Root { get; }
    public PreviewCharacter? skin { get; set; }
    public TurnArea TurnArea { get; }
    public TabButtonSkin tabButton { get; }
    public ScrollRect scrollRect { get; }
    public Button btnRandomSkin { get; }
    public Button btnRandomName { get; }
    public Button btnComplete { get; }
    public InputField ipfDisplayName { get; }
    public RectTransform toastNotify { get; }
    public Text txtWarning { get; }
    public RectTransform btnBg { get; }
    public int _countRandomSkin { get; private set; }
    public int _countRandomName { get; private set; }
    public IReadOnlyList<CreateSkinItem> Cells => _handedOut;

    /// <summary>What Complete does once the outfit is saved and the name accepted (the age tracking).</summary>
    public Action? OnClickCompleteAction { get; set; }

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    public void Show()
    {
        Root.GameObject.SetActive(true);
        RandomSkin();
        _nameDf = User.GetDisplayName();
        ipfDisplayName.SetTextWithoutNotify(_nameDf);
        SetComplete(true);
        tabButton.ClickFirst();
    }

    public void Hide() => Root.GameObject.SetActive(false);

    public void SetTextDisplayName(string displayName)
    {
        ipfDisplayName.SetTextWithoutNotify(displayName);
        User.SetDisplayName(displayName);
    }

    public static StarterItem GetRandomSkin(IReadOnlyList<StarterItem> listSkin) => listSkin[Random.Shared.Next(listSkin.Count)];

    public void RandomSkin()
    {
        var items = _service.GetItemsDefault();
        var picks = Parts.Select(part => items.Where(i => i.ItemType == part).ToList()).Where(list => list.Count > 0).Select(GetRandomSkin).ToList();
        foreach (var cell in _handedOut)
            cell.SetActiveSelect(false);
        foreach (var pick in picks)
            LoadPart(pick.ItemId, pick.ItemType, null);
    }

    public void LoadPart(string itemId, ItemTypeEnum type, CreateSkinItem? skinItem)
    {
        skinItem ??= _handedOut.FirstOrDefault(cell => cell.ItemData?.ItemId == itemId);
        skin?.SetPart(itemId);
        _service.DicSkinPlayer[type] = itemId;
        skinItem?.SetActiveSelect(true);
    }

    public void LoadPartDefault(ItemTypeEnum type)
    {
        var fallback = _service.GetSkinDefault().FirstOrDefault(item => item.ItemType == type);
        if (fallback is not null)
            LoadPart(fallback.ItemId, fallback.ItemType, null);
    }

    public void OnClickSkinItem(CreateSkinItem cell)
    {
        AccountAnalytics.Log("ManualChooseOutfit");
        var item = cell.ItemData!;
        if (_service.IsItemSelected(item.ItemId))
        {
            cell.SetActiveSelect(false);
            LoadPartDefault(item.ItemType);
            return;
        }
        foreach (var other in _handedOut.Where(c => c.ItemData?.ItemType == item.ItemType))
            other.SetActiveSelect(false);
        LoadPart(item.ItemId, item.ItemType, cell);
    }

    public void OnClickRandomSkin()
    {
        _countRandomSkin++;
        RandomSkin();
        AccountAnalytics.Click("RandomOutfit");
    }

    /// <summary>Fills the grid with the items, cheapest first, marking the chosen ones; it scrolls past 16 items.</summary>
    public void LoadSkinItem(IEnumerable<StarterItem> itemData)
    {
        foreach (var cell in _handedOut)
        {
            cell.Release();
            _pool.Add(cell);
        }
        _handedOut.Clear();
        var items = itemData.OrderBy(i => i.Gold).ThenBy(i => i.ItemTier).ThenBy(i => i.Name, StringComparer.CurrentCulture).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            var cell = _pool.Count > 0 ? _pool[^1] : new CreateSkinItem(_gridContent);
            if (_pool.Count > 0)
                _pool.RemoveAt(_pool.Count - 1);
            cell.Init(items[i], OnClickSkinItem);
            cell.Place(new Vector2(i % GridColumns * (CreateSkinItem.Size.X + 16) + 8, i / GridColumns * (CreateSkinItem.Size.Y + 16) + 8));
            cell.SetActiveSelect(_service.IsItemSelected(items[i].ItemId));
            _handedOut.Add(cell);
        }
        var rows = (items.Count + GridColumns - 1) / GridColumns;
        _gridContent.SizeDelta = new Vector2(610, Math.Max(350, rows * (CreateSkinItem.Size.Y + 16) + 16));
        scrollRect.Vertical = items.Count > ScrollThreshold;
    }

    private void OnClickTab(ItemTypeEnum part) => LoadSkinItem(_service.GetItemsDefault().Where(i => i.ItemType == part));

    private void OnEndEditName(string text) => EndEditName(text).Forget("Name check");

    private async Task EndEditName(string text)
    {
        AccountAnalytics.Log("EditName");
        var name = Utils.GetTrimText(text) ?? string.Empty;
        ipfDisplayName.SetTextWithoutNotify(name);
        SetComplete(false);
        if (name.Length == 0)
        {
            ShowToast(TextTerms.Localize("COMMON_message_username_cannot_be_blank"));
            return;
        }
        if (Braces().IsMatch(name))
        {
            ShowToast(TextTerms.Localize("PROFILE_display_name_invalid"));
            ipfDisplayName.SetTextWithoutNotify(User.GetDisplayName());
            SetComplete(true);
            return;
        }
        try
        {
            var valid = await _service.CheckDisplayNameExist(name, error =>
            {
                ShowToast(CreateUserService.NameErrorText(error.Message, name));
                ipfDisplayName.SetTextWithoutNotify(User.GetDisplayName());
            }, null);
            SetComplete(true);
            if (valid)
            {
                SetTextDisplayName(name);
                toastNotify.GameObject.SetActive(false);
            }
        }
        catch (Exception e)
        {
            Debugger.Log("Name check failed: " + e.Message, LogLevel.WARNING);
        }
    }

    private void OnClickRandomName() => RandomName().Forget("Random name");

    private async Task RandomName()
    {
        _countRandomName++;
        btnRandomName.Interactable = false;
        try
        {
            var reply = await _service.GetRandomName(() => btnRandomName.Interactable = true);
            btnRandomName.Interactable = true;
            SetTextDisplayName(reply.DisplayName);
            SetComplete(true);
            toastNotify.GameObject.SetActive(false);
            AccountAnalytics.Click("RandomName");
        }
        catch (Exception e)
        {
            Debugger.Log("Random name failed: " + e.Message, LogLevel.WARNING);
        }
    }

    /// <summary>Checks the name, saves the outfit with the age and name, then enters the first scene.</summary>
    public async Task Complete()
    {
        AccountAnalytics.Log("CreateAvatarSuccess");
        SetComplete(false);
        btnRandomName.Interactable = true;
        btnBg.GameObject.SetActive(true);
        var name = Utils.GetTrimText(ipfDisplayName.Text) ?? string.Empty;
        bool valid;
        try
        {
            valid = await _service.CheckDisplayNameExist(name, error =>
            {
                ShowToast(CreateUserService.NameErrorText(error.Message, name));
                ipfDisplayName.SetTextWithoutNotify(User.GetDisplayName());
                btnBg.GameObject.SetActive(false);
            }, () =>
            {
                SetComplete(true);
                btnBg.GameObject.SetActive(false);
            });
        }
        catch (Exception e)
        {
            Debugger.Log("Name check failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (!valid)
        {
            // The server turned the name down without naming a reason: treat it like a refused name.
            ShowToast(TextTerms.Localize("INVALID_DISPLAY_NAME"));
            btnBg.GameObject.SetActive(false);
            return;
        }
        User.SetDisplayName(name);
        var saving = _service.SendEquipment(() =>
        {
            SetComplete(true);
            btnRandomName.Interactable = true;
            btnBg.GameObject.SetActive(false);
        });
        if (_countRandomSkin > 0)
            AccountActivity.Add("ClickButtonRandomSkin", _countRandomSkin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_countRandomName > 0)
            AccountActivity.Add("ClickButtonRandomName", _countRandomName.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (name != _nameDf)
            AccountActivity.Add("NotUseRandomName", string.Empty);
        OnClickCompleteAction?.Invoke();
        bool saved;
        try
        {
            saved = await saving;
        }
        catch (Exception e)
        {
            Debugger.Log("Saving the character failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (!saved)
        {
            SetComplete(true);
            btnBg.GameObject.SetActive(false);
            return;
        }
        AccountActivity.Add("TimeCreateCharacter", string.Empty);
        if (User.IsCompleteNewbie.Value)
            _loginService.LoadMap(GameManager.Instance.IsReconnect);
        else if (User.CurrentStepNewbie.Value == 1)
            _loginService.CheckAndLoadFirstNewbie();
        else
            _loginService.CheckAndLoadSceneTutorial();
        if (User.Value is { } record)
            _loginService.SaveLoginInfo(record);
    }

    private void OnClickComplete() => _ = Complete();

    private void SetComplete(bool enabled) => AccountsLook.SetEnabled(btnComplete, enabled);

    private void ShowToast(string text)
    {
        txtWarning.Value = text;
        toastNotify.GameObject.SetActive(true);
    }

    [GeneratedRegex(@"[\{\}]")]
    private static partial Regex Braces();
}
