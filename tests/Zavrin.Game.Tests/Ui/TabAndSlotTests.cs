/*
 * Checks a two-level tab manager over a list of records, and a slot group that shares records out
 * to a fixed set of slots. A parent tab maps to its child tabs, and one filters dictionary serves
 * both levels; a child's result is what passes its parent's filter and its own. Tabs are shown and
 * hidden through the active state of their GameObjects, which the tests read back directly.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class TabAndSlotTests : GameTest
{
    /// <summary>
    /// As a record it compares by value, so an expected Item built in a test equals the one the
    /// manager returns.
    /// </summary>
    private sealed record Item(string Category, string Type);

    private sealed class Slot : Behaviour, ISetDatable
    {
        public object? Shown;

        /// <summary>
        /// Keeps only the first argument, which is the record the group hands to this slot.
        /// </summary>
        public void SetData(object?[] args) => Shown = args[0];
    }

    private readonly LevelTabManager<Item> _tabs = new();
    private readonly Button _clothes, _food, _shirt, _hat, _apple;

    /// <summary>
    /// xUnit creates a new instance for each test, so hiding a tab or removing a filter in one does
    /// not reach the next.
    /// </summary>
    public TabAndSlotTests()
    {
        (_clothes, _food, _shirt, _hat, _apple) = (Tab("clothes"), Tab("food"), Tab("shirt"), Tab("hat"), Tab("apple"));
        _tabs.tabs.Add(_clothes, [_shirt, _hat]);
        _tabs.tabs.Add(_food, [_apple]);
        _tabs.filters[_clothes] = i => i.Category == "clothes";
        _tabs.filters[_food] = i => i.Category == "food";
        _tabs.filters[_shirt] = i => i.Type == "shirt";
        _tabs.filters[_hat] = i => i.Type == "hat";
        _tabs.filters[_apple] = i => i.Type == "apple";
    }

    private static Button Tab(string name) => new GameObject(name).AddComponent<Button>();

    private static bool Shown(Button b) => b.GameObject.ActiveSelf;

    [Fact]
    public void Tabs_show_only_while_their_filter_leaves_a_record_in_their_parent()
    {
        // The third record passes the food filter and the shirt filter but not the apple one. It
        // keeps the food tab visible while its only child stays hidden.
        _tabs.Data = [new("clothes", "shirt"), new("clothes", "shirt"), new("food", "shirt")];

        _tabs.ShowIfHasDataParent();

        Assert.Equal([true, true, false], new[] { Shown(_clothes), Shown(_shirt), Shown(_hat) });
        // A food record of type shirt does not make the food tab's apple child show.
        Assert.Equal([true, false], new[] { Shown(_food), Shown(_apple) });
    }

    [Fact]
    public void An_empty_parent_hides_with_all_its_children()
    {
        _tabs.Data = [new("clothes", "hat")];

        _tabs.ShowIfHasDataParent();

        Assert.False(Shown(_food));
        Assert.False(Shown(_apple));
    }

    [Fact]
    public void A_child_tab_yields_the_records_of_both_filters_and_nothing_before_a_parent_is_chosen()
    {
        _tabs.Data = [new("clothes", "hat"), new("food", "hat"), new("clothes", "shirt")];

        // Two records have type hat, yet the result is empty and no child is remembered, because
        // no parent has been clicked.
        Assert.Empty(_tabs.ClickButtonChildren(_hat));
        Assert.Null(_tabs.CurrentButtonChildrenSelected);

        _tabs.ClickButtonParent(_clothes);
        // The food hat passes the child filter as well; the chosen parent's filter is what leaves
        // it out.
        Assert.Equal([new Item("clothes", "hat")], _tabs.ClickButtonChildren(_hat));
        Assert.Same(_hat, _tabs.CurrentButtonChildrenSelected);
    }

    [Fact]
    public void Clicking_the_first_child_skips_hidden_ones_and_clicks_nothing_when_all_are_hidden()
    {
        var clicked = new List<string>();
        _shirt.OnClick.AddListener(() => clicked.Add("shirt"));
        _hat.OnClick.AddListener(() => clicked.Add("hat"));
        _shirt.GameObject.SetActive(false);

        // Shirt comes first but is hidden, so hat gets this click. After all children are hidden
        // the second call adds nothing, hence a single "hat".
        _tabs.ClickFirstButtonChildren(_clothes);
        _tabs.HideAllButtonChildren();
        _tabs.ClickFirstButtonChildren(_clothes);

        Assert.Equal(["hat"], clicked);
    }

    [Fact]
    public void A_tab_without_a_filter_shows_nothing()
    {
        // The record would match both filters, so the empty result comes from the missing one
        // alone.
        _tabs.filters.Remove(_hat);
        _tabs.Data = [new("clothes", "hat")];
        Assert.Empty(_tabs.GetDataTabChildren(_clothes, _hat));
    }

    [Theory]
    [InlineData(2, new[] { true, true, false, false })]
    [InlineData(6, new[] { true, true, true, true })]
    [InlineData(-1, new[] { false, false, false, false })]
    public void A_slot_group_shows_one_slot_per_record_and_hides_the_rest(int records, bool[] shown)
    {
        var group = new GroupItem<Slot, int>();
        group.items.AddRange(Enumerable.Range(0, 4).Select(i => new GameObject("slot" + i).AddComponent<Slot>()));

        // Minus one stands for a null list, which must hide all slots. With 6 records and 4 slots
        // the last two records are dropped without an error.
        group.SetDisableEnable().SetData(records < 0 ? null : Enumerable.Range(10, records).ToList());

        Assert.Equal(shown, group.Items.Select(s => s.GameObject.ActiveSelf).ToArray());
        // Records start at 10, so two of them must land as 10 and 11 in the first two slots; for
        // the null list both sides are empty.
        Assert.Equal(group.Items.Where(s => s.GameObject.ActiveSelf).Select((_, i) => (object?)(10 + i)), group.Items.Where(s => s.GameObject.ActiveSelf).Select(s => s.Shown));
    }
}
