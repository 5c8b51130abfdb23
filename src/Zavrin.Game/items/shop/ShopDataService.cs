/*
 * Holds the shop's current choices as observable values and derives the tried-on list and three
 * costs from them. StartByContainer loads the starting state, and Register attaches the reactions.
 * A change to a body part, the chosen set or the item tab rebuilds beingTriedClothes, and a change
 * there recalculates the clothes total. A change to currentlyWornClothes recalculates it too and
 * writes the worn items to the user record. Unregister detaches the reactions before it clears the
 * data.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Keeps a shop visit's totals and tried clothes in step with the player's choices, and writes the worn
/// clothes back into the logged-in user's record.
/// </summary>
public class ShopDataService : Behaviour
{
    public InventoryDataVariable allItems = new();
    /// <summary>
    /// An empty model, not null, stands for no choice, so readers test HasItem before they use the
    /// value.
    /// </summary>
    public InventoryItemVariable lastSelectedClothing = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectedEquiqmentHouseWare = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectedPet = InventoryItemVariable.Create(new InventoryItemModel());
    public ValueAsset<long> totalCostBeingTriedClothes = new();
    public ValueAsset<long> totalCostEquipment = new();
    public ValueAsset<long> totalCostPet = new();
    public ValueAsset<int> selectedCategory = new();
    public ValueAsset<int> selectedItemTab = new();
    public ValueAsset<long> availableGold = new();
    public ClothesSetModelVariable selectedClothesSet = new();
    public InventoryItemVariableCollection currentlyWornClothes = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    public InventoryItemVariable lastSelectHead = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectUpperBody = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectLowerBody = InventoryItemVariable.Create(new InventoryItemModel());
    public InventoryItemVariable lastSelectFoot = InventoryItemVariable.Create(new InventoryItemModel());

    private readonly List<Action> _unsubscribe = new();

    /// <summary>
    /// Only the values inside the holders are replaced, not the holders themselves, because
    /// listeners are attached to the holder objects.
    /// </summary>
    public void StartByContainer()
    {
        selectedCategory.Value = (int)ItemCategoryEnum.Clothes;
        // Gold is read once here and is 0 when there is no data manager; no reaction in this class
        // follows later changes to it.
        availableGold.Value = MasterManager.DataManager?.UserDataVariable.TotalGold.Value ?? 0;
        beingTriedClothes.Clear();
        ShopCommonFuntion.MapUserInfoTocurrentlyWornClothes(currentlyWornClothes, allItems);
        lastSelectHead.Value = new InventoryItemModel();
        lastSelectUpperBody.Value = new InventoryItemModel();
        lastSelectLowerBody.Value = new InventoryItemModel();
        lastSelectFoot.Value = new InventoryItemModel();
        lastSelectedClothing.Value = new InventoryItemModel();
    }

    /// <summary>
    /// Each call adds another set of handlers, so it needs one matching Unregister; a second call
    /// in between would make each reaction run twice per change.
    /// </summary>
    public void Register()
    {
        Listen(lastSelectedEquiqmentHouseWare, UpdateTotalCostEquipment);
        Listen(lastSelectedPet, UpdateTotalCostPet);
        Listen(beingTriedClothes, CaculatorTotalCostBeingTriedClothes);
        Listen(currentlyWornClothes, () =>
        {
            CaculatorTotalCostBeingTriedClothes();
            ChangeDataMaster();
        });
        Listen(selectedClothesSet, CaculationBeingTriedClothes);
        // The category has no listener of its own: the rebuild reads selectedCategory when it
        // runs, so set the category before the tab.
        Listen(selectedItemTab, CaculationBeingTriedClothes);
        foreach (var part in new[] { lastSelectHead, lastSelectUpperBody, lastSelectLowerBody, lastSelectFoot })
            Listen(part, CaculationBeingTriedClothes);
    }

    public void Unregister()
    {
        // Handlers must go before ClearData empties the worn list, otherwise that change could
        // reach ChangeDataMaster and save an empty outfit to the user.
        foreach (var undo in _unsubscribe)
            undo();
        _unsubscribe.Clear();
        ClearData();
    }

    public void ClearData()
    {
        lastSelectedClothing.Value = new InventoryItemModel();
        selectedClothesSet.Value = new ClothesSetModel();
        foreach (var holder in new[] { lastSelectHead, lastSelectUpperBody, lastSelectLowerBody, lastSelectFoot, lastSelectedEquiqmentHouseWare, lastSelectedPet })
            holder.Value = new InventoryItemModel();
        beingTriedClothes.SetItems(new List<InventoryItemVariable>());
        currentlyWornClothes.SetItems(new List<InventoryItemVariable>());
        // Totals are zeroed by hand, since after Unregister no reaction is left to recalculate
        // them.
        totalCostBeingTriedClothes.Value = 0;
        totalCostEquipment.Value = 0;
        totalCostPet.Value = 0;
        selectedCategory.Value = (int)ItemCategoryEnum.Clothes;
    }

    /// <summary>The user record's equipment becomes the worn list; every view of the player re-reads it.</summary>
    public void ChangeDataMaster()
    {
        var user = MasterManager.DataManager?.UserDataVariable;
        if (user is null)
            return;
        // A null worn list is sent as an empty list, and a null item id as an empty string.
        user.UpdateSkinPlayer((currentlyWornClothes.GetItemModelCurrent() ?? []).Select(h => h.Value.ItemId ?? string.Empty).ToList());
        // The value stays the same; the assignment is made for the effect of going through the
        // setter.
        user.Value = user.Value;
    }

    /// <summary>
    /// Rebuilds the tried list from scratch for the set tab or a clothing tab. On other tabs
    /// neither branch runs, so moving to pets keeps the tried clothes and their total.
    /// </summary>
    public void CaculationBeingTriedClothes()
    {
        var category = (ItemCategoryEnum)selectedCategory.Value;
        var tab = (EItemTab)selectedItemTab.Value;
        if (ShopCommonFuntion.CheckInTabClothesSet(category, tab))
        {
            beingTriedClothes.Clear();
            if (!ShopCommonFuntion.CheckNullClothesSetModel(selectedClothesSet.Value))
            {
                foreach (var holder in ShopCommonFuntion.GetClothesSet(selectedClothesSet.Value.Id, allItems.InventoryData))
                {
                    // Pieces already worn are left out: a set of four with one piece worn adds
                    // three.
                    if (!currentlyWornClothes.Contains(holder))
                        beingTriedClothes.Add(holder);
                }
            }
        }
        else if (ShopCommonFuntion.CheckInTabClothing(category, tab))
        {
            beingTriedClothes.Clear();
            // Order matters, because each check sees the parts accepted before it: the foot item
            // is tested against the head, upper and lower items already added.
            foreach (var part in new[] { lastSelectHead, lastSelectUpperBody, lastSelectLowerBody, lastSelectFoot })
                TryAddBeingTriedClothes(part);
        }
    }

    public void TryAddBeingTriedClothes(InventoryItemVariable? itemPart)
    {
        if (itemPart is null || !itemPart.HasItem)
            return;
        if (ShopCommonFuntion.CheckCanBeingTriedClothes(itemPart, currentlyWornClothes.GetItemModelCurrent(), beingTriedClothes.GetItemModelCurrent()))
            beingTriedClothes.Add(itemPart);
    }

    /// <summary>
    /// Ownership is not checked here, unlike for pets: a chosen item priced 300 gives 300, and no
    /// choice gives 0.
    /// </summary>
    public void UpdateTotalCostEquipment() => totalCostEquipment.Value = lastSelectedEquiqmentHouseWare.HasItem ? lastSelectedEquiqmentHouseWare.Value.Gold : 0;

    /// <summary>The shop keeps no copy of the bag: the bag's own store is the one that changes on a purchase.</summary>
    public void UpdateInvenotry()
    {
    }

    /// <summary>
    /// A pet priced 500 costs 500 when it is not in allItems, and 0 when it is owned or none is
    /// chosen.
    /// </summary>
    public void UpdateTotalCostPet()
        => totalCostPet.Value = !lastSelectedPet.HasItem || ShopCommonFuntion.CheckInInventory(allItems, lastSelectedPet.Value.ItemId) ? 0 : lastSelectedPet.Value.Gold;

    /// <summary>
    /// Sums only what GetClothesMustBuy returns: two pieces at 200 and 300 give 500, and an empty
    /// result gives 0.
    /// </summary>
    public void CaculatorTotalCostBeingTriedClothes()
        => totalCostBeingTriedClothes.Value = ShopCommonFuntion.GetClothesMustBuy(beingTriedClothes, allItems).Sum(h => h.Value.Gold);

    /// <summary>
    /// Wraps the reaction to drop the event's argument. The undo action captures the same Handler,
    /// so the removal matches what was added.
    /// </summary>
    private void Listen<T>(ValueAsset<T> value, Action reaction)
    {
        void Handler(T _) => reaction();
        value.Changed += Handler;
        _unsubscribe.Add(() => value.Changed -= Handler);
    }

    /// <summary>
    /// The collection's event carries no argument, so the reaction is attached directly and the
    /// same delegate is removed later.
    /// </summary>
    private void Listen(InventoryItemVariableCollection collection, Action reaction)
    {
        collection.CollectionChanged += reaction;
        _unsubscribe.Add(() => collection.CollectionChanged -= reaction);
    }
}
