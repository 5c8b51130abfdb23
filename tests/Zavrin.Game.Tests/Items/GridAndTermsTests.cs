/*
 * Checks three things the item screens rest on: the order and padding of the item grid, the
 * presence of translated item texts, and the layout of the shared screen frame. The grid test
 * feeds ItemGridOrder directly, and the layout test builds a frame in a headless host at several
 * window sizes. The terms test reads the content folder of the source tree, so it has to run from
 * below the folder that holds Zavrin.slnx.
 */
using System.Reflection;
using System.Text.Json;

namespace Zavrin.Game.Tests.Items;

public class GridAndTermsTests
{
    private static InventoryItemVariable Item(string name, long gold, long amount)
        => InventoryItemVariable.Create(new InventoryItemModel { ItemId = name, Name = name, Gold = gold, Amount = amount });

    [Fact]
    public void A_grid_puts_items_not_owned_first_then_by_price_and_name_and_pads_to_twelve()
    {
        var owned = Item("owned cheap", 10, 1);
        var pricey = Item("pricey", 500, 0);
        var b = Item("b", 100, 0);
        var a = Item("a", 100, 0);

        // The last argument decides what counts as owned. With ownership on, the owned item goes
        // last in spite of its price of 10; with it off, it comes first. The tie at 100 is settled
        // by name, though b is passed in before a.
        var withOwnership = ItemGridOrder.Sort([owned, pricey, b, a], byOwnership: true, h => h.Value.Amount != 0);
        var byPrice = ItemGridOrder.Sort([owned, pricey, b, a], byOwnership: false, h => h.Value.Amount != 0);

        Assert.Equal([a, b, pricey, owned], withOwnership.Take(4));
        Assert.Equal([owned, a, b, pricey], byPrice.Take(4));
        Assert.Equal(12, withOwnership.Count);
        Assert.All(withOwnership.Skip(4), Assert.Null);
        // Twelve is a minimum, not a page size: four items gain eight nulls, while fifteen stay
        // fifteen.
        Assert.Equal(15, ItemGridOrder.Sort(Enumerable.Range(0, 15).Select(i => Item("i" + i, i, 0)), true, _ => false).Count);
    }

    [Fact]
    public void Every_items_term_has_a_vietnamese_and_an_english_text()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Zavrin.slnx")))
            root = root.Parent!;
        // The names come from the properties by reflection, so a new ITEMS_ property is covered at
        // once and needs a text in both language files. NotEmpty stops the test from passing on an
        // empty list if the prefix changes.
        var terms = typeof(TextTerms).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Select(p => p.Name).Where(n => n.StartsWith("ITEMS_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(terms);
        foreach (var language in new[] { "vi", "en" })
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(root.FullName, "content", "terms", $"items.{language}.json")));
            var table = doc.RootElement.GetProperty("terms");
            Assert.All(terms, term => Assert.False(string.IsNullOrWhiteSpace(table.TryGetProperty(term, out var text) ? text.GetString() : null), $"{term} in {language}"));
        }
    }
}

/// <summary>The item screens' frame uses the whole screen height, whatever the window's shape.</summary>
public class ItemScreenFrameLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public void The_grid_and_the_preview_reach_the_bottom_of_the_screen(int width, int height)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-game-tests", Guid.NewGuid().ToString("N"));
        Zavrin.Engine.Storage.DataFolder.Use(folder);
        using var host = new Zavrin.Engine.Hosting.HeadlessHost(width, height);
        var frame = ItemScreenFrame.Build(new Zavrin.Engine.Core.GameObject("Shop"), "ShopCanvas", "Shop", Zavrin.UiKit.UiIcon.Shop,
            Zavrin.UiKit.UiTheme.Cream, Zavrin.UiKit.UiTheme.Cloud, () => { });
        host.Step();
        foreach (var part in new[] { frame.GridArea, frame.Preview })
        {
            // Y grows downwards, so YMax is the lower edge. The gap may be up to 3% of the height,
            // 21.6 at 720, and a negative gap means the part runs off the screen.
            var bottomGap = height - part.WorldRect.YMax;
            Assert.InRange(bottomGap, 0, 0.03f * height);
            Assert.True(part.WorldRect.Y > 0);
        }
    }
}
