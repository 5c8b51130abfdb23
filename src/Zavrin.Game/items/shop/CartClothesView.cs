/*
 * Lists the tried clothes still to be paid for, buys them in one request, and picks which cart
 * opens for an item. Carts keeps the asked item and routes it to the clothes cart or to one of two
 * one-item popups. CartClothesView works its rows out afresh from the tried clothes in shopDataSo
 * whenever it refreshes, so a cancelled piece drops out by leaving that collection. Rows, cancels
 * and finished purchases go out through callbacks that the owner sets.
 */
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>One row of the clothes cart: the piece's cell and its cancel button (none while a whole set is sold).</summary>
public sealed class CartClothesItemView : Behaviour
{
    public InventoryItemView? inventoryItemView;
    public Button? btnCancel;
    private InventoryItemVariable? _data;

    public Action<InventoryItemVariable>? OnCancel { get; set; }

    public InventoryItemVariable? Data => _data;

    protected override void Start() => btnCancel?.OnClick.AddListener(ClickCancel);

    public void ClickCancel()
    {
        if (_data is not null)
            OnCancel?.Invoke(_data);
    }

    public void SetData(object?[] args)
    {
        // An empty array or an argument of another type leaves the row without a piece, and its
        // cancel button then does nothing.
        _data = args.Length > 0 ? args[0] as InventoryItemVariable : null;
        inventoryItemView?.SetData([_data]);
    }

    public void ShowClothesSet(bool isClothesSet) => btnCancel?.GameObject.SetActive(!isClothesSet);
}

/// <summary>The clothes cart: buys, in one request, every tried piece the player does not own yet, one of each.</summary>
public class CartClothesView : Behaviour
{
    public ShopDataSO shopDataSo = new();
    public Zavrin.Common.ValueAsset<long> availableGold = new();
    public Button? btnBuy;

    /// <summary>Fits the panel to the rows once they are filled.</summary>
    public MapperSizeRect? mapper;

    /// <summary>Fills the rows with the pieces to buy, in body-part order; the shop's view builds them.</summary>
    public Action<List<InventoryItemVariable>, bool>? ShowRows { get; set; }

    /// <summary>
    /// Only handed on to ShowRows, so a change shows at the next SetOnlyData; choose the mode
    /// before SetData.
    /// </summary>
    private bool _isClothesSet;
    private bool _blockSpawnClickBuy;

    public Action<List<InventoryItemVariable>>? OnCompleteBuyItems { get; set; }

    public Action<InventoryItemVariable>? OnCancelItemEvent { get; set; }

    protected override void Start() => btnBuy?.OnClick.AddListener(() => ClickBuy().Forget("Buy outfit"));

    public void SetData(object? data)
    {
        GameObject.SetActive(true);
        SetOnlyData();
    }

    /// <summary>
    /// Array.IndexOf gives -1 for a type outside BodyParts, so such a piece sorts ahead of the
    /// listed parts.
    /// </summary>
    public List<InventoryItemVariable> PiecesToBuy()
        => ShopCommonFuntion.GetClothesMustBuy(shopDataSo.beingTriedClothes.GetItemModelCurrent() ?? [])
            .OrderBy(h => Array.IndexOf(ShopCommonFuntion.BodyParts, h.Value.ItemType)).ToList();

    public void SetOnlyData()
    {
        ShowRows?.Invoke(PiecesToBuy(), _isClothesSet);
        mapper?.Map();
    }

    public void SetClothesSet() => _isClothesSet = true;

    public void SetNormal() => _isClothesSet = false;

    public void OnCancelItem(InventoryItemVariable model)
    {
        // The piece must leave the tried clothes first: the cost, the listeners and CheckHide all
        // follow from what remains there.
        shopDataSo.CancelItemClothes(model);
        shopDataSo.CaculatorPartClothes();
        OnCancelItemEvent?.Invoke(model);
        if (CheckHide())
            GameObject.SetActive(false);
        else
            SetOnlyData();
    }

    public bool CheckHide() => PiecesToBuy().Count == 0;

    public async Task ClickBuy()
    {
        AnalyticsManager.Instance.LogEvent("BuyOutfit");
        if (!GameManager.Instance.HasInternet(true))
        {
            AnalyticsManager.Instance.LogEvent("BuyOutfitFail");
            return;
        }
        if (_blockSpawnClickBuy)
            return;
        // Set before the await, so a second press during the request returns above without sending
        // another; the finally block frees it on success, failure and cancellation alike.
        _blockSpawnClickBuy = true;
        // ToList fixes the pieces now, so the request and the later credit use the same list even
        // if the player changes clothes meanwhile. Tried pieces with amounts 0, 2 and 0 give two
        // request lines of one each. A holder without a value fails the comparison, which makes
        // h.Value.Id usable below.
        var bought = (shopDataSo.beingTriedClothes.GetItemModelCurrent() ?? []).Where(h => h.Value?.Amount == 0).ToList();
        try
        {
            var gold = await APIMasterCall.ShopBuyItem(bought.Select(h => new BuyItemModel { MarketPlaceId = h.Value.Id, Amount = 1 }).ToList(),
                APIMasterCall.OnErrorCallAPIDefault);
            ShopGold.Apply(availableGold, gold);
            AnalyticsManager.Instance.LogEvent("BuyOutfitSuccess");
            CompleteBuyItems(bought);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            AnalyticsManager.Instance.LogEvent("BuyOutfitFail");
            Zavrin.Common.Debugger.Log("Outfit purchase failed: " + e.Message, Zavrin.Common.LogLevel.WARNING);
        }
        finally
        {
            _blockSpawnClickBuy = false;
        }
    }

    public void CompleteBuyItems(List<InventoryItemVariable> boughtItems)
    {
        // The filter runs lazily, just before each add, so a holder whose amount has risen since
        // the request is skipped.
        foreach (var holder in boughtItems.Where(h => h.Value.Amount == 0))
            holder.AddAmount(1);
        shopDataSo.totalCostMustBuy.Value = 0;
        OnCompleteBuyItems?.Invoke(boughtItems);
        GameObject.SetActive(false);
    }
}

/// <summary>Opens the cart that suits an item the player asks to buy.</summary>
public class Carts : Behaviour
{
    public CartClothesView? cartClothes;
    public CartEquipmentView? cartEquipmentControlAmount;
    public CartEquipmentView? cartEquipmentNonControlAmount;

    private InventoryItemVariable? _data;

    public void SetData(InventoryItemVariable? data)
    {
        // Stored before the dispatch because the handlers take no argument and read the item from
        // here.
        _data = data;
        if (data is null || !data.HasItem)
        {
            OnClothesNormal();
            return;
        }
        // The handlers are matched by position, so their order decides which cart opens for each
        // kind.
        ShopCommonFuntion.ActionByItemTypeInShop(data, OnClothesCombo, OnClothesNormal, OnPet, OnEquipment, OnHouseWareCombo, OnOther, OnPetItem, OnVehicle);
    }

    public void OnClothesNormal() => cartClothes?.SetData(_data);
    public void OnClothesCombo() => Open(cartEquipmentNonControlAmount);
    public void OnPet() => Open(cartEquipmentNonControlAmount);
    public void OnVehicle() => Open(cartEquipmentNonControlAmount);
    public void OnEquipment() => Open(cartEquipmentControlAmount);
    public void OnHouseWareCombo() => Open(cartEquipmentControlAmount);
    public void OnOther() => Open(cartEquipmentControlAmount);
    public void OnPetItem() => Open(cartEquipmentControlAmount);

    private void Open(CartEquipmentView? cart)
    {
        if (cart is null || _data is null)
            return;
        cart.GameObject.SetActive(true);
        cart.SetData(_data);
    }
}
