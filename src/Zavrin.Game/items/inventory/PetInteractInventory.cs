using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The pet panel of the inventory: the chosen pet's health, whether it is sick, and the buttons to take it
/// along (when it is not the pet out already), to feed it and to treat it (when it is sick).
/// </summary>
public sealed class PetInteractInventory : Behaviour
{
    public Text? txtHealth;
    public Text? txtState;
    public Button? btnSpawn;
    public Button? btnFood;
    public Button? btnMedicine;
    private InventoryItemModel? _pet;

    /// <summary>The core service's call that makes a pet the one out; true when it took the change.</summary>
    public Func<string, Task<bool>> PutUsePet { get; set; } = id => APIMasterCall.PutUsePet(id, APIMasterCall.OnErrorCallAPIDefault);

    /// <summary>Feeding and treating go to the pet's food and medicine tabs.</summary>
    public Action? OnFeed { get; set; }

    public Action? OnTreat { get; set; }

    public bool IsSick => _pet is { TypeHealth: not 0 };

    protected override void Awake()
    {
        btnSpawn?.OnClick.AddListener(() => _ = ClickSpawn());
        btnFood?.OnClick.AddListener(() => OnFeed?.Invoke());
        btnMedicine?.OnClick.AddListener(() => OnTreat?.Invoke());
    }

    public void SetDataPet(object? data)
    {
        _pet = (data as InventoryItemVariable)?.Value ?? data as InventoryItemModel;
        if (_pet?.CategoryType != ItemCategoryEnum.Pet)
            return;
        if (txtHealth is not null)
            txtHealth.Value = TextTerms.Format(TextTerms.ITEMS_pet_health, (int)Math.Floor(_pet.Health));
        if (txtState is not null)
            txtState.Value = IsSick ? TextTerms.ITEMS_pet_sick : TextTerms.ITEMS_pet_well;
        Buttons();
    }

    private void Buttons()
    {
        var current = MasterManager.DataManager?.UserDataVariable.GetCurrentPetId();
        if (btnSpawn is not null)
            btnSpawn.Interactable = _pet?.ItemId is { } id && id != current;
        if (btnFood is not null)
            btnFood.Interactable = _pet is not null;
        if (btnMedicine is not null)
            btnMedicine.Interactable = IsSick;
    }

    /// <summary>Makes the pet the one out; only when the server says yes.</summary>
    public async Task ClickSpawn()
    {
        if (_pet?.ItemId is not { } id || !GameManager.Instance.HasInternet(true))
            return;
        if (!await PutUsePet(id))
            return;
        MasterManager.DataManager?.UserDataVariable.SetCurrentPetId(id);
        Buttons();
    }
}
