using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// A cell of the shop's lists: the item card of its entry with the owned mark and the new-item dot, the
/// empty look for a placeholder, and the chosen frame while its item is the list's choice. A tap chooses
/// the item, or takes the choice back when it was chosen.
/// </summary>
public class LazyItemShop : ItemCell
{
    public const string ClothingTemplate = "LazyItemShopClothing";
    public const string EquipmentTemplate = "LazyItemShopEquipment";

    public event Action? OnClickEvent;

    /// <summary>The two cell templates of the shop's lists.</summary>
    public static void RegisterTemplates(TemplateLibrary templates)
    {
        if (!templates.Contains(ClothingTemplate))
            templates.Register(ClothingTemplate, root => Build<LazyItemShopClothing>(root));
        if (!templates.Contains(EquipmentTemplate))
            templates.Register(EquipmentTemplate, root => Build<LazyItemShopEquipment>(root));
    }

    private static void Build<T>(GameObject root) where T : LazyItemShop, new()
    {
        root.RectTransform!.SizeDelta = ItemScreenFrame.CellSize;
        root.AddComponent<T>().Take(ItemsUi.BuildCell(root, showPrice: true, FeatureEnum.SHOP));
    }

    protected override void Start() => btn?.OnClick.AddListener(ClickItem);

    public override void UpdateContent(object? data)
    {
        StopObserving();
        _data = data as InventoryItemVariable;
        CheckAndShowSelected();
        var real = _data is { HasItem: true };
        SetHasDataState(real);
        if (!real)
            return;
        _data!.AddListener(RefreshCard);
        RefreshCard();
        dotItem?.SetData(_data.Value.ItemId);
    }

    public override void Unregister() => StopObserving();

    protected virtual void ClickItem()
    {
        if (IsSelected())
            Context.DeselectAll();
        else
            Context.SelectAtIndex(_data);
        OnClickEvent?.Invoke();
    }

    /// <summary>The item's own new mark: set on the item and not yet seen in the shop.</summary>
    public static bool CheckNotify(ItemModel item) =>
        item.RedDot && item.ItemId is { } id && MasterManager.DataManager?.RedDotSo.CheckSeen(FeatureEnum.SHOP, id) != true;

    private void RefreshCard()
    {
        if (_data is null || inventoryItemView is null)
            return;
        if (inventoryItemView.itemModelView is { } card)
            card.CheckNoticeEvent = CheckNotify;
        inventoryItemView.SetData([_data]);
    }

    private void StopObserving() => _data?.RemoveListener(RefreshCard);
}

/// <summary>The clothing cell of the shop.</summary>
public sealed class LazyItemShopClothing : LazyItemShop;

/// <summary>The equipment cell of the shop (house ware, pets, other items, vehicles).</summary>
public sealed class LazyItemShopEquipment : LazyItemShop;
