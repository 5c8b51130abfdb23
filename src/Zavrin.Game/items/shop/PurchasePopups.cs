using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>Shown after clothes were bought: lists them and can put them on.</summary>
public class PopupCongratutionClothing : Behaviour
{
    public ShopDataSO shopDataSo = new();

    /// <summary>Fits the panel to the rows once they are filled.</summary>
    public MapperSizeRect? mapper;

    private List<InventoryItemVariable> _data = new();

    /// <summary>Fills the popup's rows; the shop's view builds them.</summary>
    public Action<List<InventoryItemVariable>>? ShowRows { get; set; }

    public Action? OnCancel { get; set; }

    public IReadOnlyList<InventoryItemVariable> Shown => _data;

    public void Show(List<InventoryItemVariable> boughtItems)
    {
        _data = boughtItems.OrderBy(h => Array.IndexOf(ShopCommonFuntion.BodyParts, h.Value.ItemType)).ToList();
        GameObject.SetActive(true);
        ShowRows?.Invoke(_data);
        mapper?.Map();
    }

    /// <summary>The outfit worn now with each bought piece in place of the piece of its body part, in first-seen part order.</summary>
    public List<InventoryItemVariable> GetNewEquipment()
    {
        var map = new Dictionary<ItemTypeEnum, InventoryItemVariable>();
        var order = new List<ItemTypeEnum>();
        foreach (var holder in (shopDataSo.currentlyWornClothes.GetItemModelCurrent() ?? []).Concat(_data))
        {
            var type = holder.Value.ItemType;
            if (!map.ContainsKey(type))
                order.Add(type);
            map[type] = holder;
        }
        return order.Select(type => map[type]).ToList();
    }

    /// <summary>
    /// Puts the new outfit on only when the server accepts it; a refusal (false) or a failed call keeps the
    /// old outfit, tells the player, and leaves the popup open so that Wear can be pressed again.
    /// </summary>
    public async Task ClickWear()
    {
        var equipments = GetNewEquipment();
        bool accepted;
        try
        {
            accepted = await APIMasterCall.ChangeEquipment(equipments.Select(h => h.Value.ItemId ?? string.Empty).ToList());
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Outfit change failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (!accepted)
        {
            OutfitNotice.Refused();
            return;
        }
        shopDataSo.RelaceCurrentlyWornClothes(equipments);
        GameObject.SetActive(false);
    }

    public void ClickClose()
    {
        shopDataSo.CancelAllItemClothes();
        shopDataSo.CaculatorPartClothes();
        GameObject.SetActive(false);
        OnCancel?.Invoke();
    }
}

/// <summary>Shown after one item was bought: its card and the amount.</summary>
public class PopupCongratutionEquipment : Behaviour
{
    public InventoryItemView? item;
    public Text? txtAmount;

    public void Show(InventoryItemVariable boughtItem, int amount, bool showWhenAmoutEqualOne)
    {
        GameObject.SetActive(true);
        item?.SetData([boughtItem]);
        if (txtAmount is not null)
            txtAmount.Value = AmountText(boughtItem.Value.Name, amount);
    }

    public static string AmountText(string? name, int amount) => amount == 1 ? name ?? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0} x{1}", name, amount);
}

/// <summary>The notice shown when the server keeps the old outfit.</summary>
public static class OutfitNotice
{
    public static void Refused() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ITEMS_outfit_not_saved, TextTerms.COMMON_button_close, null, true);
}
