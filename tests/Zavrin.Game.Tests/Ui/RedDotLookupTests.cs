namespace Zavrin.Game.Tests.Ui;

/// <summary>The bag's new items are spread over their tabs after a catalogue lookup that can come back late.</summary>
public sealed class RedDotLookupTests
{
    [Fact]
    public async Task An_item_looked_at_while_the_lookup_is_away_gets_no_dot_on_its_tab_when_the_lookup_comes_back()
    {
        var lookup = new TaskCompletionSource<List<InventoryItemModel>>();
        var dots = new RedDotSO { GetItems = _ => lookup.Task };
        var head = RedDotSO.MapItemTypeInventoryToFeatureEnum(ItemTypeEnum.HEAD);
        var spreading = dots.AddNewItems(FeatureEnum.INVENTORY, ["hat", "cap"]);

        // The child looks at the hat before the catalogue answers.
        Assert.True(dots.TryRemoveItem(FeatureEnum.INVENTORY, "hat"));
        lookup.SetResult([new() { ItemId = "hat", ItemType = ItemTypeEnum.HEAD }, new() { ItemId = "cap", ItemType = ItemTypeEnum.HEAD }]);
        await spreading;

        Assert.True(dots.notices.TryGetValue(RedDotSO.Key(head), out var tab));
        Assert.Equal(["cap"], tab.SubIds);
    }
}
