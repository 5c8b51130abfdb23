using Zavrin.Common;

namespace Zavrin;

/// <summary>Tells a listener which pet is now chosen (its item id), or that none is when the choice matched no pet.</summary>
public delegate void PetSelectedEvent(string? pet);

/// <summary>
/// The home pet chosen among the pets the game can show: the house's display copy, the furniture panel's pet cells and
/// the change-pet panel follow it.
/// </summary>
public sealed class PetSelectedVariable : DataAsset
{
    /// <summary>The pets the game can show, by their item ids; the item catalogue's pets when nothing filled it.</summary>
    public List<string> listPet = [];

    public bool IsSelected { get; set; }

    /// <summary>The chosen pet; kept as it was when a choice matches no pet.</summary>
    public string? Value { get; private set; }

    public event PetSelectedEvent? Changed;

    private IEnumerable<string> Pets => listPet.Count > 0 ? listPet
        : (MasterManager.DataManager?.ItemDataSO.ListItemData ?? []).Where(i => i.CategoryType == ItemCategoryEnum.Pet && i.ItemId is not null).Select(i => i.ItemId!);

    /// <summary>Chooses the pet of that item id; an id of no pet leaves nothing chosen.</summary>
    public void SetPet(string? petId) => SetData(Pets.FirstOrDefault(p => string.Equals(p, petId, StringComparison.Ordinal)));

    public void SetData(string? pet)
    {
        if (pet is null)
            IsSelected = false;
        else
        {
            IsSelected = true;
            Value = pet;
        }
        Changed?.Invoke(Value);
    }
}
