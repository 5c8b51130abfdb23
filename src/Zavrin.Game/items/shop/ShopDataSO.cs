using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// The selection state of a shop or inventory screen: the item last chosen in each kind of list and for each
/// body part, the tab shown, the worn and the tried clothes, and what the tried clothes still cost.
/// </summary>
public class ShopDataSO : DataAsset
{
    public InventoryItemVariable? clothes;
    public InventoryItemVariable? head;
    public InventoryItemVariable? upperBody;
    public InventoryItemVariable? lowerBody;
    public InventoryItemVariable? foot;
    public InventoryItemVariable? houseware;
    public InventoryItemVariable? housewareCombo;
    public InventoryItemVariable? pet;
    public InventoryItemVariable? vehicle;
    public InventoryItemVariable? clothesCombo;
    public InventoryItemVariable? otherTab;
    public InventoryItemVariable? other;
    public ConfigTabItemTypeSO? configTabItemTypeSo;
    public InventoryItemVariableCollection currentlyWornClothes = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    public ValueAsset<long> totalCostMustBuy = new();

    public void Clear()
    {
        clothes = head = upperBody = lowerBody = foot = houseware = housewareCombo = pet = vehicle = clothesCombo = otherTab = other = null;
        configTabItemTypeSo = null;
        currentlyWornClothes.Clear();
        beingTriedClothes.Clear();
        totalCostMustBuy.Value = 0;
    }

    public void CancelAllItemClothes() => clothes = head = upperBody = lowerBody = foot = null;

    public bool HasBeingTriedClothes() => head is not null || upperBody is not null || lowerBody is not null || foot is not null;

    public void SetPartByConfig(ConfigTabItemTypeSO? config, InventoryItemVariable? value)
    {
        switch (PartOf(config))
        {
            case ItemTypeEnum.HEAD: head = value; break;
            case ItemTypeEnum.UPPER_BODY: upperBody = value; break;
            case ItemTypeEnum.LOWER_BODY: lowerBody = value; break;
            case ItemTypeEnum.FOOT: foot = value; break;
        }
    }

    public InventoryItemVariable? GetPartByConfig(ConfigTabItemTypeSO? config) => PartOf(config) switch
    {
        ItemTypeEnum.HEAD => head,
        ItemTypeEnum.UPPER_BODY => upperBody,
        ItemTypeEnum.LOWER_BODY => lowerBody,
        ItemTypeEnum.FOOT => foot,
        _ => null,
    };

    /// <summary>
    /// A clothing list's choice: it becomes the piece of its body part, is reported, and the tried clothes are
    /// rebuilt from the four parts, so each part keeps its piece across the clothing tabs.
    /// </summary>
    public void ChooseClothing(InventoryItemVariable? entry, Action<InventoryItemVariable?> report)
    {
        clothes = entry;
        SetPartByConfig(configTabItemTypeSo, entry);
        report(entry);
        CaculatorPartClothes();
    }

    /// <summary>Rebuilds the tried list from the four parts and recomputes the cost, in a clothes tab only; notifies once.</summary>
    public void CaculatorPartClothes()
    {
        if (configTabItemTypeSo?.IsInClothesTab() != true)
            return;
        var tried = TriedList();
        tried.Clear();
        TryAddBeingTriedClothes(head);
        TryAddBeingTriedClothes(upperBody);
        TryAddBeingTriedClothes(lowerBody);
        TryAddBeingTriedClothes(foot);
        totalCostMustBuy.Value = tried.Sum(ShopCommonFuntion.GetCostMustBuyBuyOnlyOne);
        beingTriedClothes.Raise();
    }

    /// <summary>Appends a part that is neither worn nor tried yet, without notifying.</summary>
    public void TryAddBeingTriedClothes(InventoryItemVariable? itemPart)
    {
        if (itemPart is null || !itemPart.HasItem)
            return;
        if (ShopCommonFuntion.CheckCanBeingTriedClothes(itemPart, currentlyWornClothes.GetItemModelCurrent(), beingTriedClothes.GetItemModelCurrent()))
            TriedList().Add(itemPart);
    }

    public void CancelItemClothes(InventoryItemVariable? model)
    {
        if (model?.Value is not { ItemId.Length: > 0 } record)
            return;
        switch (record.ItemType)
        {
            case ItemTypeEnum.HEAD: head = null; break;
            case ItemTypeEnum.UPPER_BODY: upperBody = null; break;
            case ItemTypeEnum.LOWER_BODY: lowerBody = null; break;
            case ItemTypeEnum.FOOT: foot = null; break;
        }
        if (clothes?.Value is { } chosen && string.Equals(chosen.ItemId, record.ItemId, StringComparison.Ordinal))
            clothes = null;
    }

    /// <summary>Each body part starts as the worn item; a later worn item of a part replaces an earlier one.</summary>
    public void MapCurrentlyWornClothesToLastSelected()
    {
        foreach (var holder in currentlyWornClothes.GetItemModelCurrent() ?? [])
        {
            switch (holder.Value?.ItemType)
            {
                case ItemTypeEnum.HEAD: head = holder; break;
                case ItemTypeEnum.UPPER_BODY: upperBody = holder; break;
                case ItemTypeEnum.LOWER_BODY: lowerBody = holder; break;
                case ItemTypeEnum.FOOT: foot = holder; break;
            }
        }
    }

    public void RelaceCurrentlyWornClothes(IEnumerable<InventoryItemVariable> equipments)
    {
        var worn = currentlyWornClothes.GetItemModelCurrent();
        if (worn is null)
        {
            worn = new List<InventoryItemVariable>();
            currentlyWornClothes.SetItems(worn);
        }
        worn.Clear();
        worn.AddRange(equipments);
        currentlyWornClothes.Raise();
    }

    private List<InventoryItemVariable> TriedList()
    {
        var tried = beingTriedClothes.GetItemModelCurrent();
        if (tried is null)
        {
            tried = new List<InventoryItemVariable>();
            beingTriedClothes.SetItems(tried);
        }
        return tried;
    }

    private static ItemTypeEnum PartOf(ConfigTabItemTypeSO? config)
        => config is { Category: ItemCategoryEnum.Clothes, ItemTypes.Count: > 0 } ? config.ItemTypes[0] : ItemTypeEnum.None;
}
