using System.Numerics;
using System.Text.RegularExpressions;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>
/// The outfit panel of character creation: the dressed character, turned by dragging, the grid of starter clothes
/// by body part with its tabs, the random outfit, the display-name field with its random name, and Complete,
/// which saves the character.
/// </summary>
public sealed partial class CreateSkinUser
{
    public const int GridColumns = 4;
    public const int ScrollThreshold = 16;

    private readonly CreateUserService _service;
    private readonly LoginService _loginService;
    private readonly RectTransform _gridContent;
    private readonly List<CreateSkinItem> _pool = new();
    private readonly List<CreateSkinItem> _handedOut = new();
    private readonly List<CreateSkinItem> _nullCells = new();

    /// <summary>The grid's places: a tab with fewer items shows the rest as empty cells.</summary>
    public int itemQuantity = 16;
    private string _nameDf = string.Empty;
    private string? _refusedName;

    public CreateSkinUser(Transform parent, CreateUserService service, LoginService loginService)
    {
        _service = service;
        _loginService = loginService;
        Root = UiFactory.LayoutFrame(parent, "CreateSkinUser");

        var stage = UiFactory.Panel(Root, new Vector2(560, 560), UiTheme.Mint, name: "Character");
        FormLayout.At(stage, new Vector2(30, 20), new Vector2(560, 560));
        var view = GameObject.CreateUI("Preview", stage).RectTransform!;
        FormLayout.At(view, new Vector2(20, 16), new Vector2(520, 470));
        Preview = view.GameObject.AddComponent<ItemPreviewStage>();
        var hint = UiFactory.Sliced(stage, "Turn hint", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.85f));
        FormLayout.At(hint.RectTransform, new Vector2(100, 492), new Vector2(360, 48));
        UiFactory.Label(hint.Transform, TextTerms.Localize("CREATE_turn_hint"), UiTheme.BodyText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);

        var card = UiFactory.Panel(Root, new Vector2(640, 560), name: "Outfit card");
        FormLayout.At(card, new Vector2(610, 20), new Vector2(640, 560));
        FormLayout.Label(card, TextTerms.Localize("CREATE_outfit_title"), new Vector2(20, 18), new Vector2(600, 50), UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        tabButton = new TabButtonSkin(card, new Vector2(26, 80), OnClickTab);
        _gridContent = ItemsUi.Grid(card, Vector2.Zero, new Vector2(20, 150), new Vector2(600, 320), CreateSkinItem.Size, GridColumns);
        scrollRect = _gridContent.Transform.Parent!.Parent!.GameObject.GetComponent<ScrollRect>()!;
        btnRandomSkin = FormLayout.Button(card, TextTerms.Localize("CREATE_random_outfit"), new Vector2(150, 482), new Vector2(340, 64), UiTheme.Purple, OnClickRandomSkin);

        FormLayout.Label(Root, TextTerms.Localize("CREATE_name_label"), new Vector2(40, 590), new Vector2(400, 32), UiTheme.BodyText, UiTheme.Title, bold: true);
        ipfDisplayName = FormLayout.Input(Root, TextTerms.Localize("CREATE_name_placeholder"), new Vector2(40, 626), new Vector2(380, 64));
        ipfDisplayName.CharacterLimit = 20;
        btnRandomName = FormLayout.Button(Root, TextTerms.Localize("CREATE_random_name"), new Vector2(432, 626), new Vector2(220, 64), UiTheme.Blue, OnClickRandomName);
        btnName = UiFactory.IconButton(Root, UiIcon.Pencil, UiTheme.Orange, null, 64);
        FormLayout.At(btnName.GameObject.RectTransform!, new Vector2(664, 626), new Vector2(64, 64));
        btnComplete = FormLayout.Button(Root, TextTerms.Localize("CREATE_complete"), new Vector2(940, 598), new Vector2(300, 96), UiTheme.Green);
        btnComplete.AddCall(Complete);
        var completeCaption = FormLayout.Caption(btnComplete);
        completeCaption.ResizeTextMaxSize = (int)UiTheme.HeroText;
        var toast = UiFactory.Sliced(Root, "Toast", UiSprites.Pill, UiTheme.Red.Fill);
        // Two lines: why the name was refused and what to do about it.
        toastNotify = FormLayout.At(toast.RectTransform, new Vector2(40, 482), new Vector2(540, 92));
        txtWarning = UiFactory.Label(toast.Transform, string.Empty, UiTheme.BodyText, UiTheme.Red.Text, TextAnchor.MiddleCenter, bold: true);
        txtWarning.RectTransform.SizeDelta = new Vector2(-32, -12);
        txtWarning.ResizeTextForBestFit = true;
        txtWarning.ResizeTextMinSize = (int)UiTheme.SmallText - 4;
        txtWarning.ResizeTextMaxSize = (int)UiTheme.BodyText;
        // The refusal's words fade in each time the toast comes; it stays until the name is mended.
        var warningText = txtWarning;
        toast.GameObject.AddComponent<ZaviTextWarningEffect>(effect => effect.text = warningText);
        toastNotify.GameObject.SetActive(false);
        btnBg = UiFactory.Group(Root, "Blocking");
        var blocking = btnBg.GameObject.AddComponent<Image>();
        blocking.Color = UiTheme.Backdrop.WithAlpha(0.2f);
        btnBg.GameObject.AddComponent<Button>().Transition = Transition.None;
        btnBg.GameObject.SetActive(false);

        ipfDisplayName.OnEndEdit.AddListener(OnEndEditName);
        ipfDisplayName.OnValueChanged.AddListener(OnNameTyped);
        var keys = Root.GameObject.AddComponent<FormKeys>();
        keys.Fields.Add(ipfDisplayName);
        keys.Confirm = btnComplete;
    }

    public RectTransform Root { get; }

    /// <summary>The 3D preview the character stands on; dragging over it turns the character.</summary>
    public ItemPreviewStage Preview { get; }
    public SimpleSkinPlayer skin => Preview.Character.skin!;
    public TabButtonSkin tabButton { get; }
    public ScrollRect scrollRect { get; }
    public Button btnRandomSkin { get; }
    public Button btnRandomName { get; }
    public Button btnComplete { get; }

    /// <summary>Opens the name panel (the screen binds it).</summary>
    public Button btnName { get; }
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
        Preview.ResetRotation();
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

    public static ItemModel GetRandomSkin(IReadOnlyList<ItemModel> listSkin) => listSkin[Random.Shared.Next(listSkin.Count)];

    /// <summary>A random starter item for each body part; the character is dressed in all four at once.</summary>
    public void RandomSkin()
    {
        var items = _service.GetItemsDefault();
        var picks = ShopCommonFuntion.BodyParts.Select(part => items.Where(i => i.ItemType == part && i.ItemId is not null).ToList())
            .Where(list => list.Count > 0).Select(GetRandomSkin).ToList();
        foreach (var cell in _handedOut)
            cell.SetActiveSelect(false);
        foreach (var pick in picks)
            Choose(pick.ItemId!, pick.ItemType, null);
        CharacterDresser.Dress(Preview.Character.GameObject, _service.DicSkinPlayer.Values.ToList());
    }

    /// <summary>Puts one item on the character and records it as the part's choice.</summary>
    public void LoadPart(string itemId, ItemTypeEnum type, CreateSkinItem? skinItem)
    {
        skin.SetPart(itemId);
        Choose(itemId, type, skinItem);
    }

    /// <summary>The part's default: the first starter item of index 0 of that part that has its content.</summary>
    public void LoadPartDefault(ItemTypeEnum type)
    {
        var fallback = _service.GetSkinDefault().FirstOrDefault(item => item.ItemType == type && item.ItemId is not null && ItemContent.ContentResourceExists(item.ItemId));
        if (fallback is not null)
            LoadPart(fallback.ItemId!, fallback.ItemType, null);
    }

    private void Choose(string itemId, ItemTypeEnum type, CreateSkinItem? skinItem)
    {
        skinItem ??= _handedOut.FirstOrDefault(cell => cell.ItemData?.ItemId == itemId);
        _service.DicSkinPlayer[type] = itemId;
        skinItem?.SetActiveSelect(true);
    }

    public void OnClickSkinItem(CreateSkinItem cell)
    {
        AccountAnalytics.Log("ManualChooseOutfit");
        if (cell.ItemData is not { ItemId: { } itemId } item)
            return;
        if (_service.IsItemSelected(itemId))
        {
            cell.SetActiveSelect(false);
            LoadPartDefault(item.ItemType);
            return;
        }
        foreach (var other in _handedOut.Where(c => c.ItemData?.ItemType == item.ItemType))
            other.SetActiveSelect(false);
        LoadPart(itemId, item.ItemType, cell);
    }

    public void OnClickRandomSkin()
    {
        _countRandomSkin++;
        RandomSkin();
        AccountAnalytics.Click("RandomOutfit");
    }

    /// <summary>Fills the grid with the items that have their content, cheapest first, marking the chosen ones; it scrolls past 16 items.</summary>
    public void LoadSkinItem(IEnumerable<ItemModel> itemData)
    {
        foreach (var cell in _handedOut.Concat(_nullCells))
        {
            cell.Release();
            _pool.Add(cell);
        }
        _handedOut.Clear();
        _nullCells.Clear();
        var items = itemData.Where(i => i.ItemId is not null && ItemContent.ContentResourceExists(i.ItemId))
            .OrderBy(i => i.Gold).ThenBy(i => i.ItemTier).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            var cell = TakeCell();
            cell.Init(items[i], OnClickSkinItem);
            cell.SetActiveSelect(_service.IsItemSelected(items[i].ItemId!));
            cell.Root.SetSiblingIndex(i);
            _handedOut.Add(cell);
        }
        for (var i = items.Count; i < itemQuantity; i++)
        {
            var cell = TakeCell();
            cell.SetNullItem();
            cell.Root.SetSiblingIndex(i);
            _nullCells.Add(cell);
        }
        scrollRect.Vertical = items.Count > ScrollThreshold;
    }

    private CreateSkinItem TakeCell()
    {
        if (_pool.Count == 0)
            return new CreateSkinItem(_gridContent);
        var cell = _pool[^1];
        _pool.RemoveAt(_pool.Count - 1);
        cell.ResetToDefault();
        return cell;
    }

    /// <summary>The grid's empty places after the last item.</summary>
    public IReadOnlyList<CreateSkinItem> NullCells => _nullCells;

    private void OnClickTab(FilterHandle<ItemModel> filter) => LoadSkinItem(FilterService.Get(_service.GetItemsDefault(), filter));

    private void OnEndEditName(string text) => EndEditName(text).Forget("Name check");

    private async Task EndEditName(string text)
    {
        AccountAnalytics.Log("EditName");
        var name = Utils.GetTrimText(text) ?? string.Empty;
        ipfDisplayName.SetTextWithoutNotify(name);
        SetComplete(false);
        if (await ValidateName(name) == NameCheck.Valid)
        {
            SetTextDisplayName(name);
            toastNotify.GameObject.SetActive(false);
            SetComplete(true);
        }
    }

    /// <summary>
    /// Whether the name may be used; a refusal says why in the toast with what to do next, and keeps the typed
    /// name in the field so the child can mend it rather than lose it.
    /// </summary>
    private async Task<NameCheck> ValidateName(string name)
    {
        if (name.Length == 0)
            return Refuse(name, TextTerms.Localize("COMMON_message_username_cannot_be_blank"));
        if (Braces().IsMatch(name))
            return Refuse(name, TextTerms.Localize("PROFILE_display_name_invalid"));
        if (MasterManager.DataManager!.ReplaceBlockWordsName(name))
            return Refuse(name, TextTerms.NAME_notice_word_not_allow);
        string? refusal = null;
        var failed = false;
        bool valid;
        try
        {
            valid = await _service.CheckDisplayNameExist(name, error => refusal = CreateUserService.NameErrorText(error.Message, name), () => failed = true);
        }
        catch (Exception e)
        {
            // The call ends in an exception after its error callback: the callback has said what went wrong.
            Debugger.Log("Name check failed: " + e.Message, LogLevel.NORMAL);
            valid = false;
            failed |= refusal is null;
        }
        if (failed)
            return NameCheck.Failed;
        if (refusal is not null)
            return Refuse(name, refusal);
        // Turned down without a reason: the same as a refused name.
        return valid ? NameCheck.Valid : Refuse(name, CreateUserService.NameErrorText("INVALID_DISPLAY_NAME", name));
    }

    private NameCheck Refuse(string name, string why)
    {
        _refusedName = name;
        ShowToast(why + "\n" + TextTerms.Localize("CREATE_name_try_another"));
        return NameCheck.Refused;
    }

    /// <summary>Once the refused name is changed, Complete is ready again: it checks the new name itself.</summary>
    private void OnNameTyped(string text)
    {
        var name = Utils.GetTrimText(text) ?? string.Empty;
        if (_refusedName is not null && name.Length > 0 && name != _refusedName)
            SetComplete(true);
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
            _refusedName = null;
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
        var check = await ValidateName(name);
        if (check != NameCheck.Valid)
        {
            // A refused name waits to be mended (or a random one taken); a failed check (its notice shown) can be tried again.
            btnBg.GameObject.SetActive(false);
            SetComplete(check == NameCheck.Failed);
            return;
        }
        toastNotify.GameObject.SetActive(false);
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

    private void SetComplete(bool enabled) => btnComplete.Interactable = enabled;

    private void ShowToast(string text)
    {
        txtWarning.Value = text;
        toastNotify.GameObject.SetActive(true);
    }

    /// <summary>A name holding a brace is refused: names are used inside formatted texts.</summary>
    public const string PATTERN_SETNAME = @"[\{\}]";

    [GeneratedRegex(PATTERN_SETNAME)]
    private static partial Regex Braces();

    private enum NameCheck
    {
        Valid,
        Refused,
        Failed,
    }
}
