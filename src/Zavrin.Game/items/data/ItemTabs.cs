using Zavrin.Common;

namespace Zavrin;

/// <summary>The item tabs of the shop and the inventory; there is no value 11.</summary>
public enum EItemTab
{
    None = 0,
    ClothesSet = 1,
    ClothesHead = 2,
    ClothesUpperBody = 3,
    ClothesLowerBody = 4,
    ClothesFoot = 5,
    AllFurniture = 6,
    IndoorFurniture = 7,
    OutdoorFurniture = 8,
    FurnitureDecoration = 9,
    FurnitureOther = 10,
    PetIcon = 12,
    PetFood = 13,
    PetMedicine = 14,
    Inventory_Food = 100,
    Inventory_Material = 101,
    Inventory_Other = 102,
    ClothesCombo = 1000,
}

/// <summary>A tab configuration: a category and its item types.</summary>
public class ConfigTabItemTypeSO : DataAsset
{
    public ItemCategoryEnum Category;
    public List<ItemTypeEnum> ItemTypes = new();

    public bool IsInClothesTab()
        => Category == ItemCategoryEnum.Clothes && ItemTypes.Count > 0 && ShopCommonFuntion.IsBodyPart(ItemTypes[0]);
}

/// <summary>An observable collection of item holders: adding (a holder not yet in it) and clearing notify.</summary>
public class InventoryItemVariableCollection : DataAsset
{
    private List<InventoryItemVariable>? _items = new();

    public event Action? CollectionChanged;

    public List<InventoryItemVariable>? GetItemModelCurrent() => _items;

    /// <summary>Assigns a list without notifying.</summary>
    public void SetItems(List<InventoryItemVariable>? items) => _items = items;

    public void Add(InventoryItemVariable holder)
    {
        _items ??= new List<InventoryItemVariable>();
        if (_items.Contains(holder))
            return;
        _items.Add(holder);
        Raise();
    }

    public void Clear()
    {
        _items?.Clear();
        Raise();
    }

    public bool Contains(InventoryItemVariable holder) => _items?.Contains(holder) == true;

    public void Raise() => CollectionChanged?.Invoke();

    /// <summary>Whether every holder's item carries the first holder's set id, given back in <paramref name="clothesSetId"/>; false when empty.</summary>
    public bool CheckInOneClothesSet(out string clothesSetId)
    {
        clothesSetId = string.Empty;
        if (_items is null || _items.Count == 0)
            return false;
        var first = _items[0].Value?.ClothesSetId ?? string.Empty;
        if (_items.Any(holder => (holder.Value?.ClothesSetId ?? string.Empty) != first))
            return false;
        clothesSetId = first;
        return true;
    }
}
