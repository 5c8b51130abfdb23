using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

/// <summary>The items whose attributes are scored, the category filter and the four preset outfit ids.</summary>
public sealed class InventoryDataService(FilterService filterService)
{
    public List<ItemModel> Items { get; } = new();

    public FilterHandle<ItemModel>? FilterCatagory { get; private set; }

    public int NumberRow { get; set; } = 5;

    public ItemCategoryEnum CurrentCatagorySelect { get; set; }

    /// <summary>A new map on every read: the preset outfit of the character choice.</summary>
    public Dictionary<ItemTypeEnum, string> CurrentSkinDatas => new()
    {
        [ItemTypeEnum.HEAD] = "1833b01f-bbd7-4202-bebf-03926671f6fa",
        [ItemTypeEnum.UPPER_BODY] = "6923f41d-e4bc-4033-b933-80f7ed7f5648",
        [ItemTypeEnum.LOWER_BODY] = "0abdf3e1-68d5-4f26-ae69-ec0313f2271d",
        [ItemTypeEnum.FOOT] = "274a2f57-0752-46b2-b232-2f5f1785f728",
    };

    public void Start() => FilterCatagory = filterService.FilterFurniture;

    /// <summary>The four attributes, each drawn from 1 to 99.</summary>
    public static Dictionary<string, int> RandomAttribute() => new()
    {
        [InventoryUpgradedParameterItemService.STATS_LUCKY] = Random.Shared.Next(1, 100),
        [InventoryUpgradedParameterItemService.STATS_INTELLIGENCE] = Random.Shared.Next(1, 100),
        [InventoryUpgradedParameterItemService.STATS_STRENGTH] = Random.Shared.Next(1, 100),
        [InventoryUpgradedParameterItemService.STATS_RELIABILITY] = Random.Shared.Next(1, 100),
    };
}

/// <summary>The attribute scores of items and outfits: luck, intelligence, strength, reliability.</summary>
public sealed class InventoryUpgradedParameterItemService(InventoryDataService inventoryData)
{
    public static readonly string STATS_LUCKY = "ItemLuckyPoint";
    public static readonly string STATS_INTELLIGENCE = "ItemIntelligencePoint";
    public static readonly string STATS_STRENGTH = "ItemStrengthPoint";
    public static readonly string STATS_RELIABILITY = "ItemReliabilityPoint";

    public Dictionary<ItemTypeEnum, string> SelectSkin { get; private set; } = new();

    public Dictionary<ItemTypeEnum, string> CurrentSkin => inventoryData.CurrentSkinDatas;

    public void Start() => Reload();

    public void Reload() => SelectSkin = CurrentSkin;

    public void SetId(string id)
    {
        if (MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id) is { } item)
            SelectSkin[item.ItemType] = id;
    }

    /// <summary>The item's value of an attribute; an item that is not scored, or has no such attribute, scores 0.</summary>
    public int GetScoreAttribute(string id, string keyAttribute)
    {
        var item = inventoryData.Items.FirstOrDefault(i => i.ItemId == id);
        if (item?.CustomAttribute?.TryGetValue(keyAttribute, out var value) != true)
            return 0;
        return value.ValueKind switch
        {
            JsonValueKind.Number when value.TryGetInt32(out var number) => number,
            JsonValueKind.String when int.TryParse(value.GetString(), out var parsed) => parsed,
            _ => 0,
        };
    }

    public int GetScoreInAllSkin(List<string> equipment, string keyAttribute) => equipment.Sum(id => GetScoreAttribute(id, keyAttribute));

    public int CompareScore(List<string> skinCollection1, List<string> skinCollection2, string keyAttribute) =>
        GetScoreInAllSkin(skinCollection1, keyAttribute) - GetScoreInAllSkin(skinCollection2, keyAttribute);

    public int GetLucky(List<string> equipment) => GetScoreInAllSkin(equipment, STATS_LUCKY);

    public int GetIntelligence(List<string> equipment) => GetScoreInAllSkin(equipment, STATS_INTELLIGENCE);

    public int GetStrength(List<string> equipment)
    {
        var score = GetScoreInAllSkin(equipment, STATS_STRENGTH);
        Debugger.Log("ssss" + score, LogLevel.NORMAL);
        return score;
    }
}

/// <summary>The preview character's buttons: take the tried pieces back, and the item's details.</summary>
public sealed class InventoryPreviewCharacterView : Behaviour
{
    public Button? btnReload;
    public Button? btnShowDetail;
    public ShopSkinPlayer? shopSkinPlayer;

    public Button? BtnReload => btnReload;

    public Button? BtnShowDetail => btnShowDetail;

    public ShopSkinPlayer? ShopSkinPlayer => shopSkinPlayer;
}

/// <summary>Shows the detail button while the character is not in the preset outfit, and opens the details.</summary>
public sealed class InventoryPreviewCharacterPresenter(InventoryPreviewCharacterView _view, InventoryDataService shopData)
{
    private readonly string _currentSelectHead = string.Empty, _currentSelectUpperBody = string.Empty, _currentSelectLowerBody = string.Empty, _currentSelectFoot = string.Empty;

    public Action? OnClickDetail { get; set; }

    public void Start()
    {
        _view.BtnReload?.OnClick.AddListener(ClickReload);
        _view.BtnShowDetail?.OnClick.AddListener(ShowPopupDetail);
        LoadCurrentSkin();
    }

    /// <summary>The character keeps what it wears; the detail button follows whether it is in the preset outfit.</summary>
    public void LoadCurrentSkin() => ShowDetail();

    public void LoadCurrentSkinPart(ItemModel data)
    {
        if (shopData.CurrentSkinDatas.ContainsKey(data.ItemType))
            ShowDetail();
    }

    public void ClickReload() => LoadCurrentSkin();

    public void ShowDetail() => _view.BtnShowDetail?.GameObject.SetActive(CheckTrying());

    /// <summary>True while some preset piece is not among the tried ones.</summary>
    public bool CheckTrying()
    {
        var tried = new[] { _currentSelectHead, _currentSelectUpperBody, _currentSelectLowerBody, _currentSelectFoot }.Where(id => id.Length > 0).ToList();
        return shopData.CurrentSkinDatas.Values.Any(id => !tried.Contains(id));
    }

    public void ShowPopupDetail() => OnClickDetail?.Invoke();

    // The preview character wears what the screen tries on it; scores and single parts are not the presenter's.
    public void UpdateScore()
    {
    }

    public void UpgradeScore(List<string> skinCollection1, List<string> skinCollection2)
    {
    }

    public void SetId(string id)
    {
    }

    public void ChangeHead(string id, bool isOwner)
    {
    }

    public void ChangeUpperBody(string id, bool isOwner)
    {
    }

    public void ChangeLowerBody(string id, bool isOwner)
    {
    }

    public void ChangeShoe(string id, bool isOwner)
    {
    }

    public void Show(bool isShow)
    {
    }
}

/// <summary>The item details' confirmation panel: a place in the screen, with no behaviour of its own.</summary>
public sealed class InventoryPopupConfirmView : Behaviour;

/// <summary>The detail card: the item's card and its name, kind, tier, scores and description.</summary>
public sealed class InventoryInfoDetailView : Behaviour
{
    public ItemModelView? itemView;
    public Text? txtName, txtType, txtLevel, txtWeight, txtReliability, txtDescription;

    public ItemModelView? ItemView => itemView;

    public Text? TxtName => txtName;

    public Text? TxtType => txtType;

    public Text? TxtWeight => txtWeight;

    public Text? TxtLevel => txtLevel;

    public Text? TxtReliability => txtReliability;

    public Text? TxtDescription => txtDescription;
}

/// <summary>The detail popup: the card, a close button and a wear button.</summary>
public sealed class InventoryPopupDetailView : Behaviour
{
    public InventoryInfoDetailView myDetails = null!;
    public Button? btnClose;
    public Button? btnWear;

    public InventoryInfoDetailView MyDetails => myDetails;

    public Button? BtnClose => btnClose;

    public Button? BtnWear => btnWear;
}

/// <summary>Fills and closes the detail popup.</summary>
public sealed class InventoryPopupDetailPresenter(InventoryPopupDetailView _view, InventoryUpgradedParameterItemService scores)
{
    public void Start()
    {
        _view.BtnClose?.OnClick.AddListener(OnClickClose);
        OnHideShowSourceReceive();
    }

    /// <summary>Shows the catalogue item of the id on the card, with its texts; the gold is not shown.</summary>
    public void SetMyData(ItemModel data, int Gold)
    {
        var details = _view.MyDetails;
        var item = data.ItemId is { } id ? MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id) ?? data : data;
        details.ItemView?.Initialized(item);
        Write(details.TxtName, "{0}", item.Name);
        Write(details.TxtType, TextTerms.ITEMS_detail_type, TypeName(item));
        Write(details.TxtLevel, TextTerms.ITEMS_detail_level, (int)item.ItemTier + 1);
        var one = new List<string> { item.ItemId ?? string.Empty };
        Score(details.TxtWeight, TextTerms.ITEMS_detail_luck, scores.GetLucky(one));
        Score(details.TxtReliability, TextTerms.ITEMS_detail_smart, scores.GetIntelligence(one));
        Write(details.TxtDescription, "{0}", item.Description);
    }

    public void OnClickClose()
    {
        Debugger.Log("Close", LogLevel.NORMAL);
        _view.GameObject.SetActive(false);
    }

    public void OnHideShowSourceReceive() => _view.BtnWear?.GameObject.SetActive(false);

    /// <summary>The detail popup names no sources of an item, so asking for them shows nothing.</summary>
    public void OnClickShowSourceReceive()
    {
    }

    private static string TypeName(ItemModel item) => item.ItemType switch
    {
        ItemTypeEnum.HEAD => TextTerms.ITEMS_tab_head,
        ItemTypeEnum.UPPER_BODY => TextTerms.ITEMS_tab_upper,
        ItemTypeEnum.LOWER_BODY => TextTerms.ITEMS_tab_lower,
        ItemTypeEnum.FOOT => TextTerms.ITEMS_tab_foot,
        _ => item.CategoryType switch
        {
            ItemCategoryEnum.Pet => TextTerms.ITEMS_tab_pet,
            ItemCategoryEnum.Vehicle => TextTerms.ITEMS_tab_vehicle,
            ItemCategoryEnum.HouseWare => TextTerms.ITEMS_tab_houseware,
            _ => TextTerms.ITEMS_tab_other,
        },
    };

    // An item without the attribute shows no line for it.
    private static void Score(Text? field, string format, int score)
    {
        Write(field, format, score);
        field?.GameObject.SetActive(score != 0);
    }

    private static void Write(Text? field, string format, object? value)
    {
        if (field is not null)
            field.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, format, value);
    }
}

namespace Zavrin
{
    /// <summary>
    /// The inventory's item details, made by a dependency-injection scope of the detail components: the
    /// preview's "more" button opens a card with the item's kind, tier, scores and description.
    /// </summary>
    public sealed class InventoryDetails : IDisposable
    {
        private readonly ServiceProvider _services;

        public InventoryDetails(InventoryPopupDetailView popup, InventoryPreviewCharacterView character, IEnumerable<ItemModel> scored)
        {
            _services = new ServiceCollection()
                .AddSingleton<FilterService>()
                .AddSingleton<global::InventoryDataService>()
                .AddSingleton<InventoryUpgradedParameterItemService>()
                .AddSingleton(popup)
                .AddSingleton(character)
                .AddSingleton<InventoryPopupDetailPresenter>()
                .AddSingleton<InventoryPreviewCharacterPresenter>()
                .BuildServiceProvider();
            var data = _services.GetRequiredService<global::InventoryDataService>();
            data.Start();
            data.Items.AddRange(scored);
            Scores.Start();
            Popup.Start();
            Character.Start();
        }

        public InventoryUpgradedParameterItemService Scores => _services.GetRequiredService<InventoryUpgradedParameterItemService>();

        public InventoryPopupDetailPresenter Popup => _services.GetRequiredService<InventoryPopupDetailPresenter>();

        public InventoryPreviewCharacterPresenter Character => _services.GetRequiredService<InventoryPreviewCharacterPresenter>();

        public void Show(ItemModel item)
        {
            Popup.SetMyData(item, 0);
            _services.GetRequiredService<InventoryPopupDetailView>().GameObject.SetActive(true);
        }

        public void Dispose() => _services.Dispose();
    }
}
