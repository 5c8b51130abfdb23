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

        var withOwnership = ItemGridOrder.Sort([owned, pricey, b, a], byOwnership: true, h => h.Value.Amount != 0);
        var byPrice = ItemGridOrder.Sort([owned, pricey, b, a], byOwnership: false, h => h.Value.Amount != 0);

        Assert.Equal([a, b, pricey, owned], withOwnership.Take(4));
        Assert.Equal([owned, a, b, pricey], byPrice.Take(4));
        Assert.Equal(12, withOwnership.Count);
        Assert.All(withOwnership.Skip(4), Assert.Null);
        Assert.Equal(15, ItemGridOrder.Sort(Enumerable.Range(0, 15).Select(i => Item("i" + i, i, 0)), true, _ => false).Count);
    }

    [Fact]
    public void Every_items_term_has_a_vietnamese_and_an_english_text()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Zavrin.slnx")))
            root = root.Parent!;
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
