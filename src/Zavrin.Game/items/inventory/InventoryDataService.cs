/*
 * Links the player's worn items and vehicle to the holders the inventory screen shares. Register
 * looks the ids up in allItems, so that list must be filled first, or no body part or vehicle is
 * matched. Unregister blanks the selections and empties the worn and tried collections, but leaves
 * allItems and the vehicle as they are.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Sets the inventory screen's state up when it starts (each body part on the worn item, the worn outfit,
/// the vehicle in use) and resets it when the screen goes, so that every opening starts afresh.
/// </summary>
public sealed class InventoryDataService : Behaviour
{
    public ShopDataSO shopDataSO = new();
    public CacheDataInventory cacheDataInventory = new();
    public InventoryDataVariable allItems = new();
    public InventoryItemVariableCollection currentlyWornClothes = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    public ClothesSetModelVariable selectedClothesSet = new();
    public InventoryItemVariable lastSelectClothing = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectOther = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectHead = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectUpperBody = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectLowerBody = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectFoot = InventoryItemVariable.Create(new InventoryItemModel());

    public CacheDataInventory CacheDataInventory => cacheDataInventory;

    public void Register()
    {
        lastSelectClothing.Value = new InventoryItemModel();
        var user = MasterManager.DataManager?.UserDataVariable;
        foreach (var id in user?.Equipments.Value ?? [])
        {
            // An id missing from the bag gives a null holder, which falls to the default case and
            // is skipped. If two worn ids share a body part, the later one wins.
            var holder = allItems.InventoryData.FirstOrDefault(h => h.Value?.ItemId == id);
            var part = holder?.Value.ItemType switch
            {
                ItemTypeEnum.HEAD => lastSelectHead,
                ItemTypeEnum.UPPER_BODY => lastSelectUpperBody,
                ItemTypeEnum.LOWER_BODY => lastSelectLowerBody,
                ItemTypeEnum.FOOT => lastSelectFoot,
                _ => null,
            };
            // The part holder shares the bag's record rather than copying it, so a change to that
            // record shows in both.
            if (part is not null)
                part.Value = holder!.Value;
        }
        ShopCommonFuntion.MapUserInfoTocurrentlyWornClothes(currentlyWornClothes, allItems);
        // HasItem keeps a holder without an id from matching a missing user, where both sides
        // would be null. With no match the previous vehicle stays.
        if (allItems.InventoryData.FirstOrDefault(h => h.HasItem && h.Value.ItemId == user?.VehicleId.Value) is { } vehicle)
            shopDataSO.vehicle = vehicle;
    }

    public void Unregister()
    {
        currentlyWornClothes.Clear();
        beingTriedClothes.Clear();
        selectedClothesSet.Value = new ClothesSetModel();
        // Each holder gets its own new record; blanking the old one in place would also alter the
        // bag's shared record.
        foreach (var holder in new[] { lastSelectHead, lastSelectUpperBody, lastSelectLowerBody, lastSelectFoot, lastSelectClothing, lastSelectOther })
            holder.Value = new InventoryItemModel();
    }
}
