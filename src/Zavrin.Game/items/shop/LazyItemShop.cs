using LazyScroller;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// A cell of the shop's lists: the item card of its entry with the owned mark and the new-item dot, the
/// empty look for a placeholder, and the chosen frame while its item is the list's choice. A tap chooses
/// the item, or takes the choice back when it was chosen.
/// </summary>
public class LazyItemShop : LazyItem
{
    public const string ClothingTemplate = "LazyItemShopClothing";
    public const string EquipmentTemplate = "LazyItemShopEquipment";

    public InventoryItemView? inventoryItemView;
    public Button? btn;
    public List<GameObject> objLastSelecteds = new();
    public GameObject? objHasData;
    public GameObject? objNoData;
    public DotItem? dotItem;
    private InventoryItemVariable? _data;

    public InventoryItemVariable? Data => _data;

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
        var parts = ItemsUi.BuildCell(root, showPrice: true, FeatureEnum.SHOP);
        var cell = root.AddComponent<T>();
        cell.inventoryItemView = parts.View;
        cell.btn = parts.Button;
        cell.objLastSelecteds.Add(parts.Selected);
        cell.objHasData = parts.HasData;
        cell.objNoData = parts.NoData;
        cell.dotItem = parts.Dot;
    }

    protected override void Start() => btn?.OnClick.AddListener(ClickItem);

    public override bool IsSelected() =>
        Context.SelectedData is InventoryItemVariable { HasItem: true } chosen && _data is { HasItem: true } && chosen.Value.ItemId == _data.Value.ItemId;

    public override void UpdateContent(object? data)
    {
        StopObserving();
        _data = data as InventoryItemVariable;
        CheckAndShowSelected();
        var real = _data is { HasItem: true };
        objHasData?.SetActive(real);
        objNoData?.SetActive(!real);
        if (!real)
            return;
        _data!.AddListener(RefreshCard);
        RefreshCard();
        dotItem?.SetData(_data.Value.ItemId);
    }

    public override void Unregister() => StopObserving();

    public override void OnSelectUI()
    {
        foreach (var mark in objLastSelecteds)
            mark.SetActive(true);
    }

    public override void OnDeselectUI()
    {
        foreach (var mark in objLastSelecteds)
            mark.SetActive(false);
    }

    protected virtual void ClickItem()
    {
        if (IsSelected())
            Context.DeselectAll();
        else
            Context.SelectAtIndex(_data);
        OnClickEvent?.Invoke();
    }

    public void Click() => btn?.OnClick.Invoke();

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
