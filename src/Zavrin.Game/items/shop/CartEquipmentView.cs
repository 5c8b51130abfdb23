using Zavrin.Engine.Async;
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The one-item purchase popup: an amount (with or without +1, +10, −1, −10 steps), its total, and the buy
/// call. After a purchase the holder's amount rises, the shop's and the user record's gold become the
/// server's total, and the owner is told.
/// </summary>
public class CartEquipmentView : Behaviour
{
    public const int MostAtOnce = 100;

    public ValueAsset<long> availableGold = new();
    public ValueAsset<long> totalCost = new();
    public bool hasControllNumberAmount;
    public Button? btnBuy;
    public Button? btnAdd1;
    public Button? btnAdd10;
    public Button? btnMinus1;
    public Button? btnMinus10;
    public Text? txtAmount;
    public Text? textTittle;
    public InventoryItemView? inventoryItemView;
    // The item's picture, for carts that show one.
    public Image? _imageItem;
    public Action? buySuccessCallback;

    private InventoryItemVariable? _data;
    private int _currentAmout = 1;
    private int _maxCountCanBuy = 1;
    private bool _isBlockClickBuy;

    public InventoryItemVariable? Data => _data;

    public Button? BtnBuy => btnBuy;

    public int CurrentAmount => _currentAmout;

    public int MaxCountCanBuy => _maxCountCanBuy;

    public Action<InventoryItemVariable, int, bool>? OnCompleteBuyItems { get; set; }

    /// <summary>Whether each control lets the player press it now (kept also without the buttons, for the screen and tests).</summary>
    public bool CanBuy { get; private set; } = true;
    public bool CanAdd { get; private set; } = true;
    public bool CanMinus { get; private set; }

    protected override void Start()
    {
        btnBuy?.OnClick.AddListener(() => ClickBuy().Forget("Buy"));
        if (!hasControllNumberAmount)
            return;
        btnMinus1?.OnClick.AddListener(ClickMinus1);
        btnMinus10?.OnClick.AddListener(ClickMinus10);
        btnAdd1?.OnClick.AddListener(ClickAdd1);
        btnAdd10?.OnClick.AddListener(ClickAdd10);
    }

    /// <summary>The item's picture from content, when the cart has one; the picture stays as it is when content lacks it.</summary>
    public async Task ShowImageItem(string idItem)
    {
        if (_imageItem is null)
            return;
        var texture = await ItemContent.GetImageById(idItem);
        if (texture is not null && _imageItem.IsAlive())
            _imageItem.Sprite = new Sprite(texture);
    }

    /// <summary>Test aid: four buy presses in a row; the purchase under way turns the later ones away.</summary>
    public void SpawnButtonBuy()
    {
        for (var i = 0; i < 4; i++)
            btnBuy?.OnClick.Invoke();
    }

    public void ClickAdd1() => AddAmount(1);

    public void ClickAdd10() => AddAmount(10);

    public void ClickMinus1() => AddAmount(-1);

    public void ClickMinus10() => AddAmount(-10);

    protected override void OnDisable() => SetAmount(1);

    public void SetSuySuccessCallBack(Action? callback) => buySuccessCallback = callback;

    public void SetTextTittle(string tittle)
    {
        if (textTittle is not null)
            textTittle.Value = tittle;
    }

    public void SetData(InventoryItemVariable data)
    {
        _data = data;
        GameObject.SetActive(true);
        InitOnlyData();
        var price = data.Value?.Gold ?? 0;
        _maxCountCanBuy = MostCanBuy(availableGold.Value, price);
        SetAmount(1);
    }

    /// <summary>Gold over price, from 1 to 100; a free item allows 100.</summary>
    public static int MostCanBuy(long gold, long price) => price <= 0 ? MostAtOnce : (int)Math.Clamp(gold / price, 1, MostAtOnce);

    public void InitOnlyData()
    {
        if (_data is not null)
            inventoryItemView?.SetData([_data]);
        if (_data?.Value is { } item)
            SetUpUIControllNumberCount(item, availableGold.Value, _currentAmout);
    }

    public void AddAmount(int bonusAmount) => SetAmount(_currentAmout + bonusAmount);

    public void SetAmount(int amount)
    {
        _currentAmout = amount < 1 ? 1 : Math.Min(amount, _maxCountCanBuy);
        CaculatorTotalCost();
        if (_data?.Value is { } item)
            SetUpUIControllNumberCount(item, availableGold.Value, _currentAmout);
    }

    public void CaculatorTotalCost() => totalCost.Value = _currentAmout * (_data?.Value?.Gold ?? 0);

    public void SetUpUIControllNumberCount(ItemModel item, long currentGold, int currentNumberBuy)
    {
        if (!hasControllNumberAmount)
            return;
        var most = item.Gold == 0 ? MostAtOnce : (int)Math.Min(currentGold / item.Gold, MostAtOnce);
        CanMinus = currentNumberBuy > 1;
        CanBuy = item.Gold * currentNumberBuy <= currentGold;
        CanAdd = most - currentNumberBuy > 0;
        Interactable(btnMinus1, CanMinus);
        Interactable(btnMinus10, CanMinus);
        Interactable(btnBuy, CanBuy);
        Interactable(btnAdd1, CanAdd);
        Interactable(btnAdd10, CanAdd);
        if (txtAmount is not null)
            txtAmount.Value = currentNumberBuy.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the current amount; a second press while the call runs does nothing.</summary>
    public async Task ClickBuy()
    {
        if (_data?.Value is not { } item)
            return;
        BuyItem();
        if (!GameManager.Instance.HasInternet(true))
        {
            BuyItemFail();
            return;
        }
        if (_isBlockClickBuy)
            return;
        _isBlockClickBuy = true;
        var amount = _currentAmout;
        try
        {
            var gold = await APIMasterCall.ShopBuyItem([new BuyItemModel { MarketPlaceId = item.Id, Amount = amount }], APIMasterCall.OnErrorCallAPIDefault);
            ShopGold.Apply(availableGold, gold);
            BuyItemSuccess();
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Total Gold Value = {0}", gold), LogLevel.NORMAL);
            CompleteBuyItems(_data, amount);
            buySuccessCallback?.Invoke();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            BuyItemFail();
            Debugger.Log("Buy failed: " + e.Message, LogLevel.WARNING);
        }
        finally
        {
            _isBlockClickBuy = false;
        }
    }

    /// <summary>The purchase's analytics name by category; other categories are not logged.</summary>
    public static string? BuyEventOf(ItemCategoryEnum? category) => category switch
    {
        ItemCategoryEnum.Pet => "BuyPet",
        ItemCategoryEnum.HouseWare => "BuyFurniture",
        ItemCategoryEnum.Vehicle => "BuyVehicle",
        _ => null,
    };

    public void BuyItem() => LogBuy(string.Empty);

    public void BuyItemSuccess() => LogBuy("Success");

    public void BuyItemFail() => LogBuy("Fail");

    private void LogBuy(string outcome)
    {
        if (BuyEventOf(_data?.Value?.CategoryType) is { } name)
            AnalyticsManager.Instance.LogEvent(name + outcome);
    }

    public void CompleteBuyItems(InventoryItemVariable boughtItem, int amount)
    {
        boughtItem.AddAmount(amount);
        SetAmount(1);
        boughtItem.Raise();
        GameObject.SetActive(false);
        totalCost.Value = ShopCommonFuntion.IsItemBuyOnlyOne(boughtItem.Value) ? 0 : boughtItem.Value.Gold;
        OnCompleteBuyItems?.Invoke(boughtItem, amount, false);
    }

    private static void Interactable(Button? button, bool value)
    {
        if (button is not null)
            button.Interactable = value;
    }
}

/// <summary>The gold a purchase leaves: the shop's value and the user record's, so the HUD and the next shop opening agree.</summary>
public static class ShopGold
{
    public static void Apply(ValueAsset<long> shopGold, long gold)
    {
        shopGold.Value = gold;
        var user = MasterManager.DataManager?.UserDataVariable;
        if (user is null)
            return;
        user.TotalGold.Value = gold;
        if (user.Value is { } record)
            record.TotalGold = (int)Math.Min(gold, int.MaxValue);
    }
}
