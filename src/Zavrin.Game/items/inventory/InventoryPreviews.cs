/*
 * Chooses one of four cards and the matching 3D content for the selected inventory entry. SetData
 * hides every card first, then either handles an empty selection or branches on the item's
 * category, using Show for the card and the stage for the model. OnUse gives all the cards the
 * same use handler.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The inventory's preview panel: clothing on the 3D preview character with its card, a pet or a vehicle as
/// a 3D model with its panel, and any other item as a picture card with its use button.
/// </summary>
public sealed class InventoryPreviews : Behaviour
{
    public ShopDataSO shopDataSo = new();
    public Preview preview = null!;
    public Preview petPreview = null!;
    public Preview previewHasImage = null!;
    public Preview vehiclePreview = null!;
    public ItemPreviewStage stage = null!;
    public GameObject? objAmount;
    private InventoryItemVariable? _data;

    public InventoryItemVariable? Data => _data;

    /// <summary>
    /// Built anew on each read, so it follows the current card fields.
    /// </summary>
    private Preview[] Cards => [preview, petPreview, previewHasImage, vehiclePreview];

    public void SetData(InventoryItemVariable? data)
    {
        _data = data;
        foreach (var card in Cards)
            Utils.HideSceneObject(card);
        // A null holder, a null model and a null or empty item id all count as no selection.
        if (data?.Value is not { ItemId.Length: > 0 } item)
        {
            var clothesTab = shopDataSo.configTabItemTypeSo?.IsInClothesTab() == true;
            if (clothesTab)
                stage.ShowCharacter();
            else
                stage.Character.GameObject.SetActive(false);
            // With no item chosen, the clothing card still appears if clothes are being tried on;
            // it is not refilled here.
            if (clothesTab && shopDataSo.HasBeingTriedClothes())
                preview.GameObject.SetActive(true);
            return;
        }
        // Pet food and pet medicine get their card filled by SetItemID and so pass fill as false
        // below, which keeps Show from calling SetData on it.
        var petSupply = item.CategoryType is ItemCategoryEnum.PetFood or ItemCategoryEnum.PetMedicine;
        objAmount?.SetActive(petSupply);
        if (petSupply)
            previewHasImage.SetItemID(data);
        if (item.CategoryType == ItemCategoryEnum.Clothes)
        {
            Show(preview, data);
            HideAllPreview3D();
            // Comes after the 3D previews are hidden, so that the character is what remains on the
            // stage.
            stage.ShowCharacter();
        }
        else if (item.CategoryType == ItemCategoryEnum.Pet)
        {
            HideAllPreview3D();
            Show(petPreview, data);
            // The model loads without being awaited, so the card is shown before loading has to
            // finish.
            stage.LoadByIdPet(item.ItemId).Forget("Item model");
        }
        else if (item.IsVehicle())
        {
            HideAllPreview3D();
            Show(vehiclePreview, data);
            stage.LoadVehicleById(item.ItemId).Forget("Vehicle model");
        }
        else
        {
            stage.HideAll();
            Show(previewHasImage, data, fill: !petSupply);
            HideAllPreview3D();
        }
    }

    private static void Show(Preview card, InventoryItemVariable data, bool fill = true)
    {
        if (fill)
            card.SetData(data);
        Utils.ShowSceneObject(card);
    }

    /// <summary>The use button of every card hands its item to <paramref name="onUse"/>.</summary>
    public void OnUse(Action<InventoryItemVariable> onUse)
    {
        // Assignment replaces any handler set earlier.
        foreach (var card in Cards)
            card.OnClickUse = onUse;
    }

    public void HideAllPreview3D() => stage.HideAll();
}
