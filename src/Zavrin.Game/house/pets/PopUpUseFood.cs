using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>
/// Feeding from the bag: the feeding popup of the pet screen, for any owned pet (the one out or not), with that
/// pet's stamina from the server's list, a word when it is full, and the bag told of the pet's new state.
/// </summary>
public sealed class PopUpUseFood : Behaviour
{
    public HandleUsePetFood? feeding;
    public PopupUseItemFood? popupUseItemFood;
    public CacheDataInventory cacheDataLazyInventory = ItemScreens.InventoryCache;
    public float stamina;
    public int typeHealth;
    public int valueHungry, valueTired;

    /// <summary>After a feeding: the bag's pet panel shows the pet as the server now has it.</summary>
    public Action<bool, float, int, bool>? ActionUseItem;

    /// <summary>The bag hides its own 3D preview while the popup is open and shows it again after.</summary>
    public Action? ActionClose, ActionShow;

    public bool IsShown => feeding?.GameObject.ActiveSelf == true;

    private static DataManager Data => MasterManager.DataManager!;

    public static PopUpUseFood Build(Transform parent)
    {
        var feeding = HandleUsePetFood.Build(parent);
        var view = feeding.GameObject.AddComponent<PopUpUseFood>();
        view.feeding = feeding;
        view.popupUseItemFood = PopupUseItemFood.Build(parent);
        return view;
    }

    protected override void OnEnable()
    {
        if (feeding is null)
            return;
        feeding.Fed += OnFed;
        feeding.GoldShort += OnGoldShort;
        feeding.Closed += OnClosed;
        AnalyticsManager.Instance.LogEvent("PetPopupFeed");
    }

    protected override void OnDisable()
    {
        if (feeding is null)
            return;
        feeding.Fed -= OnFed;
        feeding.GoldShort -= OnGoldShort;
        feeding.Closed -= OnClosed;
    }

    public void ShowPopup()
    {
        ActionClose?.Invoke();
        feeding?.popup?.Show();
    }

    /// <summary>The bag's pet to feed: its stamina and state from the server's list, and the shop's foods.</summary>
    public void Init(string idPet, float shownStamina, int shownTypeHealth)
    {
        if (feeding is null)
            return;
        feeding.popupNodata?.SetActive(true);
        feeding.popupUse?.SetActive(false);
        typeHealth = shownTypeHealth;
        feeding.LoadPet(idPet);
        InitInformationPet(idPet, shownTypeHealth).Forget("Pet information");
        feeding.InitFoodPet().Forget("Pet foods");
    }

    public async Task InitInformationPet(string idPet, int shownTypeHealth)
    {
        if (feeding is null || await feeding.ReadPet(idPet) is not { } pet)
            return;
        stamina = MathF.Floor(pet.Health);
        // The popup's bar and counts read the health in focus: this pet's while it is shown.
        Data.MyPetHealth.Value = stamina;
        if (idPet == Data.UserDataVariable.GetCurrentPetId())
        {
            (valueHungry, valueTired) = (Data.ValuePetHungry.Value, Data.ValuePetTired.Value);
            feeding.SetColorSlide();
        }
        else
            SetColorPetNotUse(shownTypeHealth);
    }

    /// <summary>A pet that is not out shows the colour and words of its state, whatever its stamina.</summary>
    public void SetColorPetNotUse(int kind)
    {
        if (feeding is null)
            return;
        if (PetStaminaBand.Of(kind) is not { } band)
            return;
        var colour = PetStaminaBand.Colour(band, feeding.colorNormal, feeding.colorHungry, feeding.colorTired)!.Value;
        if (feeding.imgStamina is not null)
            feeding.imgStamina.Color = colour;
        if (feeding.txtDescriptionStatusPet is not null)
        {
            feeding.txtDescriptionStatusPet.Value = TextTerms.Localize(PetStaminaBand.Term(band));
            feeding.txtDescriptionStatusPet.Color = colour;
        }
    }

    public bool CheckGold() => feeding?.CheckGold() ?? false;

    public void CheckQuantityMin() => feeding?.CheckQuantityMin();

    public static void ChangeGold(long gold) => HandleUsePetFood.ChangeGold(gold);

    private void OnGoldShort() => popupUseItemFood?.ShowPopup();

    private void OnFed(PetInformation fed) => AfterFeeding(fed).Forget("Pet list");

    private async Task AfterFeeding(PetInformation fed)
    {
        await ReloadDataPet();
        if (feeding?.petId != Data.UserDataVariable.GetCurrentPetId())
            Data.MyPetHealth.Value = stamina;
        feeding?.popupNodata?.SetActive(stamina >= 100);
        if (feeding?.popupNodata?.GetComponent<Engine.UI.Typography.Text>() is { } full && stamina >= 100)
            full.Value = HouseTerms.PET_feed_full;
        ActionUseItem?.Invoke(true, stamina, typeHealth, false);
        if (fed.Health >= 100)
            AnalyticsManager.Instance.LogEvent("UsePetFoodSuccess");
    }

    /// <summary>Every owned pet's health, state and needed medicine into the bag's list; the fed pet's here too.</summary>
    public async Task ReloadDataPet()
    {
        foreach (var pet in await APIMasterCall.GetItemInforPet() ?? [])
        {
            if (!PetStamina.IntoBag(cacheDataLazyInventory, pet) || pet.ItemId != feeding?.petId)
                continue;
            (stamina, typeHealth) = (MathF.Floor(pet.Health), pet.TypeHealth);
            if (feeding?.txtStamina is not null)
                feeding.txtStamina.Value = ((int)stamina).ToString(CultureInfo.InvariantCulture) + "/ 100";
            SetColorPetNotUse(typeHealth);
        }
    }

    public void OnClickClose() => feeding?.OnClickClose();

    // Whatever closed it, what the popup covered comes back once it has gone.
    private void OnClosed() => Tweens.DelayedCall(0.2f, () => ActionShow?.Invoke(), ignoreTimeScale: true);
}
