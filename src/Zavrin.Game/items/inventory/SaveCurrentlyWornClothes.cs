using Zavrin.Common;

namespace Zavrin;

/// <summary>Makes what the inventory's preview character shows the player's outfit, when the inventory closes.</summary>
public class SaveCurrentlyWornClothes
{
    /// <summary>
    /// Sends the four displayed pieces (head, upper body, lower body, foot) when anything is tried. Only a
    /// reply of true changes the user record; a refusal keeps the old outfit with a notice, and a refusal or
    /// a failed call fails the save, so that the screen stays open.
    /// </summary>
    public async Task Save(InventoryItemVariableCollection currentlyWornClothes, InventoryItemVariableCollection beingTriedClothes)
    {
        if (beingTriedClothes.GetItemModelCurrent() is not { Count: > 0 } tried)
            return;
        var equipment = ShopCommonFuntion.GetAllDisplayedClothingAtPosition(currentlyWornClothes.GetItemModelCurrent(), tried)
            .Where(item => item?.ItemId is not null).Select(item => item!.ItemId!).ToList();
        if (!await APIMasterCall.ChangeEquipment(equipment))
        {
            OutfitNotice.Refused();
            throw new OutfitRefusedException();
        }
        var user = MasterManager.DataManager?.UserDataVariable;
        if (user is null)
            return;
        user.UpdateSkinPlayer(equipment);
        user.Value = user.Value;
    }
}

/// <summary>The server kept the old outfit.</summary>
public sealed class OutfitRefusedException() : Exception("The server kept the old outfit.");
