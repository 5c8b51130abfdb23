using Zavrin.Common;

namespace Zavrin;

/// <summary>The active pet's health as the server last gave it, written where the pet panels read it: its stamina and its band bounds.</summary>
public static class PetStamina
{
    /// <summary>Reads the active pet's health; the task fails when the call fails.</summary>
    public static async Task<PetInformation> Reload()
    {
        var info = await APIMasterCall.GetPetInformation();
        Apply(info);
        return info;
    }

    public static void Apply(PetInformation? info)
    {
        if (info is null || MasterManager.DataManager is not { } data)
            return;
        // The bounds first: the bar's colour follows the stamina's change.
        if (info.petConfigs.FirstOrDefault(b => b.typeHealth == (int)TypeHealth.HUNGRY) is { } hungry)
            data.ValuePetHungry.Value = hungry.maxHealth;
        if (info.petConfigs.FirstOrDefault(b => b.typeHealth == (int)TypeHealth.TIRED) is { } tired)
            data.ValuePetTired.Value = tired.maxHealth;
        data.MyPetHealth.Value = info.Health;
    }

    /// <summary>Copies a pet's health (whole points), state and needed medicine from the server's list into the bag's entry; false when the bag has none.</summary>
    public static bool IntoBag(CacheDataInventory bag, InventoryItemModel pet)
    {
        if (bag.Get(pet.ItemId)?.Value is not { } cached)
            return false;
        cached.Health = MathF.Floor(pet.Health);
        cached.TypeHealth = pet.TypeHealth;
        cached.MedicineId = pet.MedicineId;
        return true;
    }
}
