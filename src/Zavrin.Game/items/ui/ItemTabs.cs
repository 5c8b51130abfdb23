using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The two-level tab bar of the shop and the inventory: category buttons, each with its item-type buttons,
/// every button keeping the items its filter passes. A category without items hides with its tabs; a tab
/// without items hides.
/// </summary>
public sealed class ItemTabBar
{
    private readonly List<Category> _categories = new();
    private Category? _current;
    private Tab? _currentTab;

    public sealed record Tab(string Name, Func<ItemModel, bool> Filter, EItemTab ItemTab)
    {
        public Button? Button { get; set; }
    }

    public sealed record Category(string Name, ItemCategoryEnum Value, Func<ItemModel, bool> Filter, List<Tab> Tabs)
    {
        public Button? Button { get; set; }
    }

    public List<InventoryItemVariable> Data { get; set; } = new();

    public IReadOnlyList<Category> Categories => _categories;

    public Category? Current => _current;

    public Tab? CurrentTab => _currentTab;

    /// <summary>Called with the items of the chosen item-type tab.</summary>
    public Action<List<InventoryItemVariable>, Tab>? OnSelected { get; set; }

    /// <summary>Shows a button as chosen or not; without it the chosen button only stops being pressable.</summary>
    public Action<Button, bool, bool>? MarkChosen { get; set; }

    public void Add(Category category) => _categories.Add(category);

    private void Mark(Button? button, bool chosen, bool isCategory)
    {
        if (button is null)
            return;
        if (MarkChosen is { } mark)
            mark(button, chosen, isCategory);
        else
            button.Interactable = !chosen;
    }

    public List<InventoryItemVariable> DataOf(Category category) => Data.Where(h => h.Value is { } r && category.Filter(r)).ToList();

    public List<InventoryItemVariable> DataOf(Category category, Tab tab) => DataOf(category).Where(h => tab.Filter(h.Value)).ToList();

    /// <summary>Shows every category, and the tabs of the chosen one, by whether they have items.</summary>
    public void ShowIfHasData()
    {
        foreach (var category in _categories)
        {
            var has = DataOf(category).Count > 0;
            category.Button?.GameObject.SetActive(has);
            foreach (var tab in category.Tabs)
                tab.Button?.GameObject.SetActive(has && category == _current && DataOf(category, tab).Count > 0);
        }
    }

    /// <summary>Makes a category current and presses its first tab that has items.</summary>
    public void ClickCategory(Category category)
    {
        _current = category;
        foreach (var other in _categories)
            Mark(other.Button, other == category, isCategory: true);
        ShowIfHasData();
        var first = category.Tabs.FirstOrDefault(t => DataOf(category, t).Count > 0);
        if (first is not null)
            ClickTab(first);
    }

    public void ClickFirstCategory()
    {
        var first = _categories.FirstOrDefault(c => DataOf(c).Count > 0);
        if (first is not null)
            ClickCategory(first);
    }

    public void ClickTab(Tab tab)
    {
        if (_current is null)
            return;
        _currentTab = tab;
        foreach (var other in _current.Tabs)
            Mark(other.Button, other == tab, isCategory: false);
        OnSelected?.Invoke(DataOf(_current, tab), tab);
    }

    /// <summary>Presses the current tab again (after the data changed), or the category's first one with items.</summary>
    public void Refresh()
    {
        ShowIfHasData();
        if (_current is null || DataOf(_current).Count == 0)
        {
            ClickFirstCategory();
            return;
        }
        if (_currentTab is not null && DataOf(_current, _currentTab).Count > 0)
            ClickTab(_currentTab);
        else
            ClickCategory(_current);
    }
}

/// <summary>The order of an item grid: real items first (not owned before owned when asked, then by price and name), placeholders last, at least 12 entries.</summary>
public static class ItemGridOrder
{
    public const int MinimumEntries = 12;

    public static List<InventoryItemVariable?> Sort(IEnumerable<InventoryItemVariable> items, bool byOwnership, Func<InventoryItemVariable, bool> owned)
    {
        var real = items.Where(h => h.HasItem).ToList();
        IOrderedEnumerable<InventoryItemVariable> ordered = byOwnership
            ? real.OrderBy(h => owned(h) ? 1 : 0).ThenBy(h => h.Value.Gold)
            : real.OrderBy(h => h.Value.Gold);
        var result = ordered.ThenBy(h => h.Value.Name, StringComparer.CurrentCulture).Cast<InventoryItemVariable?>().ToList();
        while (result.Count < MinimumEntries)
            result.Add(null);
        return result;
    }
}
