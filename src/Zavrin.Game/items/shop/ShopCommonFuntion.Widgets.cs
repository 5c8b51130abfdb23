using System.Globalization;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The shared helpers for buttons, texts, pictures, layers and category names of the item screens.</summary>
public static partial class ShopCommonFuntion
{
    public static bool CheckInTabHouseWare(ItemCategoryEnum category) => category == ItemCategoryEnum.HouseWare;

    public static bool CheckInTabHouseWare(int category) => CheckInTabHouseWare((ItemCategoryEnum)category);

    public static bool CheckInTabPet(ItemCategoryEnum category) => category == ItemCategoryEnum.Pet;

    public static bool CheckInTabPet(int category) => CheckInTabPet((ItemCategoryEnum)category);

    /// <summary>Whether the category's items are tried on the previewed character.</summary>
    public static bool CheckInPlayerPreview(ItemCategoryEnum category) => category == ItemCategoryEnum.Clothes;

    public static bool CheckInPlayerPreview(int category) => CheckInPlayerPreview((ItemCategoryEnum)category);

    public static bool CheckInTabClothesSet(int category, int itemTab) => CheckInTabClothesSet((ItemCategoryEnum)category, (EItemTab)itemTab);

    public static bool CheckInTabClothing(int category, int itemTab) => CheckInTabClothing((ItemCategoryEnum)category, (EItemTab)itemTab);

    public static string GetNameCatagory(ItemCategoryEnum type) => type switch
    {
        ItemCategoryEnum.Clothes => "Trang phục",
        ItemCategoryEnum.HouseWare => "Nội thất",
        ItemCategoryEnum.Pet => "Thú cưng",
        _ => string.Empty,
    };

    public static string GetCongratulationContent(ItemCategoryEnum type) => type switch
    {
        ItemCategoryEnum.Clothes => "Đã mua trang phục",
        ItemCategoryEnum.HouseWare => "Đã mua nội thất",
        ItemCategoryEnum.Pet => "Đã mua thú cưng",
        _ => string.Empty,
    };

    /// <summary>A deep copy across types, through JSON.</summary>
    public static T2? TryConvert<T1, T2>(T1 item) => JsonSerializer.Deserialize<T2>(JsonSerializer.Serialize(item, GameJson.Options), GameJson.Options);

    public static InventoryItemModel MapToInventoryItemModel(ItemModel model, int amount)
    {
        var copy = TryConvert<ItemModel, InventoryItemModel>(model) ?? new InventoryItemModel();
        copy.Amount = amount;
        return copy;
    }

    /// <summary>The picture of a content id in the image, with no fallback; an image gone meanwhile is left alone.</summary>
    public static async Task SetImageFromContent(bool hasImage, Image image, string id)
    {
        if (!hasImage)
            return;
        var texture = await ContentController.Instance.GetImageById(id);
        if (image.IsAlive())
            image.Sprite = texture is null ? null : new Sprite(texture);
    }

    /// <summary>The picture of a content key in the image, or the default item icon when the key has none or fails.</summary>
    public static async Task LoadImageContent(bool hasImage, Image? image, string key)
    {
        if (!hasImage)
            return;
        if (image is null)
        {
            Debugger.Log("Image Preview missing", LogLevel.ERROR);
            return;
        }
        var texture = await ItemContent.LoadImageContent(key);
        if (image.IsAlive())
            image.Sprite = texture is null ? null : new Sprite(texture);
    }

    public static void RegisterOnClickButton(bool hasButton, Button? btn, Action call)
    {
        if (hasButton && btn is not null)
            btn.OnClick.AddListener(call);
    }

    public static void ShowAndInteractableButton(bool hasButton, Button btn)
    {
        if (!hasButton)
            return;
        btn.GameObject.SetActive(true);
        btn.Interactable = true;
    }

    /// <summary>The blocked look of a button that carries an effect button; one without it is left as it is.</summary>
    public static void SetInteractableButton(Button btn, bool interactable)
    {
        if (btn.GameObject.GetComponent<EffectButton>() is { } effect)
            effect.interactable = interactable;
        else
            Debugger.Log("Null Swapper", LogLevel.ERROR);
    }

    public static void DisableAllButton(EffectButton[] swappers)
    {
        foreach (var swapper in swappers)
            swapper.interactable = true;
    }

    /// <summary>Blocks the buttons of that name: the chosen one of a group.</summary>
    public static void NormalButton(EffectButton[] btns, string nameButton)
    {
        foreach (var button in btns.Where(b => b.GameObject.Name == nameButton))
            button.interactable = false;
    }

    /// <summary>One choice at a time: a click frees every button, then blocks the clicked one (and any of its name).</summary>
    public static void AddSingleEffectButtonGroup(EffectButton[] btns)
    {
        foreach (var button in btns)
        {
            var name = button.GameObject.Name;
            button.onClick?.AddListener(() =>
            {
                DisableAllButton(btns);
                NormalButton(btns, name);
            });
        }
    }

    public static void ShowButtons(IEnumerable<Component> components)
    {
        foreach (var component in components)
            component.GameObject.SetActive(true);
    }

    public static void HideButtons(IEnumerable<Component> components)
    {
        foreach (var component in components)
            component.GameObject.SetActive(false);
    }

    public static void RegisterRebuildAfterClickButton(RebuildLayouts rebuilder, Button[] buttons)
    {
        foreach (var button in buttons)
            button.OnClick.AddListener(rebuilder.Rebuild);
    }

    /// <summary>Writes the filled format into the label only when told to; a missing label is reported, not written.</summary>
    public static void ShowIfForDisplayText(bool isBoolController, Text? text, string format, params object[] data)
    {
        if (!isBoolController)
            return;
        if (text is null)
        {
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Tmp missing {0}", data.FirstOrDefault()), LogLevel.ERROR);
            return;
        }
        text.Value = string.Format(CultureInfo.InvariantCulture, format, data);
    }

    /// <summary>The render layer of an object and of everything below it.</summary>
    public static void Transform_SetAllChildrenLayer(Transform parent, int layer)
    {
        parent.GameObject.Layer = layer;
        for (var i = 0; i < parent.ChildCount; i++)
            Transform_SetAllChildrenLayer(parent.GetChild(i), layer);
    }
}
