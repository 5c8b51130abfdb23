namespace Zavrin;

/// <summary>Refills the item lists of the shop and the inventory before the head-up display opens them; the items feature gives it.</summary>
public interface IItemScreenData
{
    /// <summary>Refills the shop's data cache.</summary>
    Task LoadShop();

    /// <summary>Refills the inventory's data cache and its pets' health.</summary>
    Task LoadInventory();
}
