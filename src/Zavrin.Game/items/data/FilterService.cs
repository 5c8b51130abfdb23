/*
 * Supplies ready-made yes-or-no tests for item tabs and the routine that applies them. One family
 * of handles tests item definitions, the other tests inventory holders through the Type and
 * Category helpers. Callers pick handles from an instance and pass them to the static Get or
 * FilterData, which keep an element only if all the given handles accept it. The handles keep no
 * state, so they can be combined and reused freely.
 */
namespace Zavrin;

/// <summary>
/// As a record it compares by value: two wrappers are equal when their handles are equal delegates.
/// </summary>
public sealed record Filter<T>(FilterHandle<T> Handle);

/// <summary>The shared table of tab predicates over item definitions and item holders.</summary>
public sealed class FilterService
{
    /// <summary>
    /// A holder without a value fails for whichever type is asked, even one numbered zero, because
    /// null equals no enum value. Category works the same way.
    /// </summary>
    private static bool Type(InventoryItemVariable holder, ItemTypeEnum type) => holder.Value?.ItemType == type;

    private static bool Category(InventoryItemVariable holder, ItemCategoryEnum category) => holder.Value?.CategoryType == category;

    /// <summary>
    /// Passes everything, so it changes nothing when combined with other handles and can fill the
    /// place of a tab without a condition.
    /// </summary>
    public FilterHandle<ItemModel> FilterAll { get; } = _ => true;
    /// <summary>
    /// Rejects everything, so a tab using it is empty, and so is any combination that includes it.
    /// FilterPetFoot behaves alike.
    /// </summary>
    public FilterHandle<ItemModel> FilterPetMedicine { get; } = _ => false;
    public FilterHandle<ItemModel> FilterPetFoot { get; } = _ => false;
    /// <summary>
    /// From here the definition handles test a single item type, read straight from the element, so
    /// the list must not contain null elements.
    /// </summary>
    public FilterHandle<ItemModel> FilterPetIcon { get; } = item => item.ItemType == ItemTypeEnum.PET;
    public FilterHandle<ItemModel> FilterHead { get; } = item => item.ItemType == ItemTypeEnum.HEAD;
    public FilterHandle<ItemModel> FilterUpperBody { get; } = item => item.ItemType == ItemTypeEnum.UPPER_BODY;
    public FilterHandle<ItemModel> FilterLowerBody { get; } = item => item.ItemType == ItemTypeEnum.LOWER_BODY;
    public FilterHandle<ItemModel> FilterFoot { get; } = item => item.ItemType == ItemTypeEnum.FOOT;
    /// <summary>
    /// Does not check the category itself: to get only furniture from a mixed list, pass
    /// FilterFurniture along with it.
    /// </summary>
    public FilterHandle<ItemModel> FilterAllFurniture { get; } = _ => true;
    public FilterHandle<ItemModel> FilterIndoorFurniture { get; } = item => item.ItemType == ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE;
    /// <summary>
    /// Tests for the wall-hang type, as does its holder counterpart
    /// FilterInventory_OutdoorFurniture; change the two together so both lists agree.
    /// </summary>
    public FilterHandle<ItemModel> FilterOutdoorFurniture { get; } = item => item.ItemType == ItemTypeEnum.HOUSE_BUILDING_WALL_HANG;
    public FilterHandle<ItemModel> FilterFurnitureDecoration { get; } = item => item.ItemType == ItemTypeEnum.HOUSE_BUILDING_DECORATION;
    public FilterHandle<ItemModel> FilterFurnitureOther { get; } = item => item.ItemType == ItemTypeEnum.HOUSE_BUILDING_OTHER;
    /// <summary>
    /// These test the category, a wider cut than the type: a hat and a shoe both pass here, while
    /// FilterHead takes only the hat.
    /// </summary>
    public FilterHandle<ItemModel> FilterClothes { get; } = item => item.CategoryType == ItemCategoryEnum.Clothes;
    public FilterHandle<ItemModel> FilterFurniture { get; } = item => item.CategoryType == ItemCategoryEnum.HouseWare;
    public FilterHandle<ItemModel> FilterFood { get; } = item => item.CategoryType == ItemCategoryEnum.Food;
    public FilterHandle<ItemModel> FilterMaterials { get; } = item => item.CategoryType == ItemCategoryEnum.Material;
    public FilterHandle<ItemModel> FilterCatagoryPet { get; } = item => item.CategoryType == ItemCategoryEnum.Pet;

    /// <summary>
    /// Same test as Inventory_Catagory_HouseWare below, just as FilterInventory_Pet matches
    /// Inventory_Catagory_Pet; a changed rule has to be made in both of a pair.
    /// </summary>
    public FilterHandle<InventoryItemVariable> FilterInventory_CategoryFurniture { get; } = h => Category(h, ItemCategoryEnum.HouseWare);
    public FilterHandle<InventoryItemVariable> FilterInventory_IndoorFurniture { get; } = h => Type(h, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE);
    public FilterHandle<InventoryItemVariable> FilterInventory_OutdoorFurniture { get; } = h => Type(h, ItemTypeEnum.HOUSE_BUILDING_WALL_HANG);
    public FilterHandle<InventoryItemVariable> FilterInventory_Decoration { get; } = h => Type(h, ItemTypeEnum.HOUSE_BUILDING_DECORATION);
    public FilterHandle<InventoryItemVariable> FilterInventory_ItemOther { get; } = h => Type(h, ItemTypeEnum.HOUSE_BUILDING_OTHER);
    public FilterHandle<InventoryItemVariable> FilterInventory_Pet { get; } = h => Category(h, ItemCategoryEnum.Pet);
    public FilterHandle<InventoryItemVariable> Inventory_Catagory_Clothes { get; } = h => Category(h, ItemCategoryEnum.Clothes);
    public FilterHandle<InventoryItemVariable> Inventory_Catagory_HouseWare { get; } = h => Category(h, ItemCategoryEnum.HouseWare);
    public FilterHandle<InventoryItemVariable> Inventory_Catagory_Pet { get; } = h => Category(h, ItemCategoryEnum.Pet);
    public FilterHandle<InventoryItemVariable> Inventory_Clothes_Head { get; } = h => Type(h, ItemTypeEnum.HEAD);
    public FilterHandle<InventoryItemVariable> Inventory_Clothes_UppperBody { get; } = h => Type(h, ItemTypeEnum.UPPER_BODY);
    public FilterHandle<InventoryItemVariable> Inventory_Clothes_LowerBody { get; } = h => Type(h, ItemTypeEnum.LOWER_BODY);
    public FilterHandle<InventoryItemVariable> Inventory_Clothes_Foot { get; } = h => Type(h, ItemTypeEnum.FOOT);
    /// <summary>
    /// Accepts holders of all categories, so it relies on a category handle beside it or on a list
    /// already narrowed to house ware.
    /// </summary>
    public FilterHandle<InventoryItemVariable> Inventory_HouseWare_All { get; } = _ => true;
    public FilterHandle<InventoryItemVariable> Inventory_HouseWare_InDoor { get; } = h => Type(h, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE);
    public FilterHandle<InventoryItemVariable> Inventory_HouseWare_Decoration { get; } = h => Type(h, ItemTypeEnum.HOUSE_BUILDING_DECORATION);
    public FilterHandle<InventoryItemVariable> Inventory_Pet_Icon { get; } = h => Type(h, ItemTypeEnum.PET);
    /// <summary>
    /// Always empty, like the medicine handle after it, whatever the list holds.
    /// </summary>
    public FilterHandle<InventoryItemVariable> Inventory_Pet_Food { get; } = _ => false;
    public FilterHandle<InventoryItemVariable> Inventory_Pet_Medicine { get; } = _ => false;

    /// <summary>A new list of the elements that every handle passes, in list order; no handle passes everything.</summary>
    public static List<T> Get<T>(IEnumerable<T> list, params FilterHandle<T>[] filters) => FilterData(list, filters).ToList();

    /// <summary>The same selection, evaluated lazily; handles are tried in order until one fails.</summary>
    public static IEnumerable<T> FilterData<T>(IEnumerable<T> data, params FilterHandle<T>[] filters)
    {
        // Nothing runs until the result is enumerated, and each enumeration tests the source
        // again. Get reads it to the end at once, so its list is unaffected by items added to the
        // source later.
        foreach (var element in data)
        {
            // Starts true, so with no handles the inner loop does nothing and the element is kept.
            var passes = true;
            foreach (var filter in filters)
            {
                // With the clothes and head handles, a hat passes both, a shoe fails at the
                // second, and a pet fails at the first without the second being called.
                if (!filter(element))
                {
                    passes = false;
                    // Later handles are not called once one has failed, so a costly test is best
                    // passed last.
                    break;
                }
            }
            if (passes)
                yield return element;
        }
    }
}
