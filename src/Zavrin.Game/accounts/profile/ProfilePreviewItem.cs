using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Login.Profile;

/// <summary>The profile's record of one item shown in a preview cell.</summary>
public class ItemInfo
{
    public string? id;
    public string? itemId;
    public string? name;
    public int index;
    public ItemType itemType;
    public ItemTier itemTier;
}

/// <summary>One preview cell of a worn item: its picture over the backdrop of its tier.</summary>
public sealed class ProfilePreviewItem : Behaviour
{
    public Image? imgItem;
    public List<GameObject> bgEffects = new();
    public GameObject? icon;

    public void ShowItem(ItemInfo itemData)
    {
        icon?.SetActive(false);
        imgItem?.GameObject.SetActive(true);
        HideEffects();
        var tier = (int)itemData.itemTier;
        if (tier >= 0 && tier < bgEffects.Count)
            bgEffects[tier].SetActive(true);
    }

    public void HideItem()
    {
        imgItem?.GameObject.SetActive(false);
        HideEffects();
    }

    private void HideEffects()
    {
        foreach (var effect in bgEffects)
            effect.SetActive(false);
    }
}

/// <summary>Maps worn items to the preview cells, one cell per body part from the head down.</summary>
public sealed class LoadSkinAndItemPreviewService(SOItemInfoTestData? data = null)
{
    /// <summary>The sample outfit the cells were laid out with.</summary>
    public SOItemInfoTestData data = data ?? new SOItemInfoTestData();

    /// <summary>The cell of the item's part shows it; an item of no body part shows nowhere.</summary>
    public void ShowItemPreview(ItemInfo itemData, IReadOnlyList<ProfilePreviewItem> previewItems)
    {
        var index = ConvertTypeToIndexPos(itemData.itemType);
        if (index >= 0 && index < previewItems.Count)
            previewItems[index].ShowItem(itemData);
    }

    public static int ConvertTypeToIndexPos(ItemType itemType) => (int)itemType - 2;

    public static int ConvertBodyPosToIndex(BodyPositionEnum bodyPos) => (int)bodyPos - 1;

    /// <summary>The cells show items, not the body: there is no skin to load here.</summary>
    public void LoadSkin(string skinID)
    {
    }
}
