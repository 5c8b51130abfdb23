using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// What the shop's and the inventory's two-level tab bars share: the tab manager over the screen's item
/// list, the two single-selection groups, the press of a category (its first item-type tab with items is
/// pressed, then its analytics event goes out) and the press of an item-type tab (its items go to
/// <see cref="OnSelected"/>).
/// </summary>
public abstract class ItemTabViewBase : Behaviour
{
    // The categories and item-type tabs both bars have.
    public Button btnCategoryClothes = null!, btnCategoryPet = null!, btnCategoryOther = null!;
    public Button btnClothesHead = null!, btnClothesUpperBody = null!, btnClothesLowerBody = null!, btnClothesFoot = null!;
    public Button btnPetPet = null!, btnPetFood = null!, btnPetMedicineId = null!, btnOtherOther = null!;

    public LevelTabManager<InventoryItemVariable> tabsManager = new();
    protected readonly SingleButtonDisableService _singleButtonItemTypeDisableService = new();
    protected readonly SingleButtonDisableService _singleButtonCatagoryDisableService = new();
    private readonly Dictionary<Button, EItemTab> _itemTabs = new();

    /// <summary>Called with the items of the chosen item-type tab.</summary>
    public Action<List<InventoryItemVariable>>? OnSelected { get; set; }

    /// <summary>Told the category and the item tab of every item-type press, before <see cref="OnSelected"/>.</summary>
    public Action<ItemCategoryEnum, EItemTab>? OnTabChosen { get; set; }

    public LevelTabManager<InventoryItemVariable> TabsManager => tabsManager;

    /// <summary>The item tab each item-type button stands for.</summary>
    public IReadOnlyDictionary<Button, EItemTab> ItemTabs => _itemTabs;

    /// <summary>A filter of the tab manager from a predicate on the item record.</summary>
    protected static FilterHandle<InventoryItemVariable> Keep(Func<ItemModel, bool> predicate) => h => h.Value is { } record && predicate(record);

    protected void MapChildren(Button category, params (Button Button, EItemTab Tab)[] children)
    {
        tabsManager.tabs.Dictionary[category] = children.Select(c => c.Button).ToList();
        foreach (var (button, tab) in children)
            _itemTabs[button] = tab;
    }

    /// <summary>The category and item tab a press of the button stands for.</summary>
    public (ItemCategoryEnum Category, EItemTab Tab) TabOf(Button itemType) =>
        (CategoryOf(tabsManager.CurrentButtonParentSelected), _itemTabs.GetValueOrDefault(itemType));

    protected abstract ItemCategoryEnum CategoryOf(Button? category);

    protected void ClickCategory(Button category, string analyticsEvent, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        tabsManager.HideAllButtonChildren();
        tabsManager.ClickButtonParent(category);
        tabsManager.ShowIfHasDataChildren(category);
        tabsManager.ClickFirstButtonChildren(category);
        if (parameters is null)
            AnalyticsManager.Instance.LogEvent(analyticsEvent);
        else
            AnalyticsManager.Instance.LogEventWithParameter(analyticsEvent, parameters);
    }

    protected void ClickItemType(Button itemType)
    {
        if (OnSelected is not { } selected)
            return;
        var data = tabsManager.ClickButtonChildren(itemType);
        var (category, tab) = TabOf(itemType);
        OnTabChosen?.Invoke(category, tab);
        selected(data);
    }

    public void ClickClothesHead() => ClickItemType(btnClothesHead);

    public void ClickClothesUpperBody() => ClickItemType(btnClothesUpperBody);

    public void ClickClothesLowerBody() => ClickItemType(btnClothesLowerBody);

    public void ClickClothesFoot() => ClickItemType(btnClothesFoot);

    public void ClickPetPet() => ClickItemType(btnPetPet);

    public void ClickPetFood() => ClickItemType(btnPetFood);

    public void ClickPetMedicineId() => ClickItemType(btnPetMedicineId);

    public void ClickOtherOther() => ClickItemType(btnOtherOther);

    public void ClickFirstCatagory() => btnCategoryClothes.OnClick.Invoke();

    /// <summary>The buttons of the tab table with their filters and handlers, put into the manager and the groups.</summary>
    protected void RegisterTable(IEnumerable<(Button Button, FilterHandle<InventoryItemVariable>? Filter, Action? Handler)> table,
        Button[] itemTypeGroup, Button[] categoryGroup)
    {
        var rows = table.ToList();
        foreach (var (button, filter, _) in rows)
        {
            if (filter is not null)
                tabsManager.filters[button] = filter;
        }
        foreach (var (button, _, handler) in rows)
        {
            if (handler is not null)
                button.OnClick.AddListener(handler);
        }
        _singleButtonItemTypeDisableService.AddAndRegisterButtons(itemTypeGroup);
        _singleButtonCatagoryDisableService.AddAndRegisterButtons(categoryGroup);
        tabsManager.ShowIfHasDataParent();
    }

    /// <summary>The data of the current category tab.</summary>
    public List<InventoryItemVariable> GetDatInCurrentTabCategory() =>
        tabsManager.CurrentButtonParentSelected is { } category ? tabsManager.GetDataInParent(category) : [];

    /// <summary>The data of the current item-type tab.</summary>
    public List<InventoryItemVariable> GetDatInCurrentTabItemType() =>
        tabsManager.CurrentButtonChildrenSelected is { } itemType ? tabsManager.ClickButtonChildren(itemType) : [];
}
