namespace Zavrin;

/// <summary>The head-up display's loads of the shop's and the inventory's lists.</summary>
public sealed class ItemScreenData : IItemScreenData
{
    public Task LoadShop() => ItemScreens.LoadShop();

    public Task LoadInventory() => ItemScreens.LoadInventory();
}
