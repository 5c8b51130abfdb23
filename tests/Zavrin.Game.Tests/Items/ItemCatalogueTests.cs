/*
 * Checks the item catalogue: how definitions are read from JSON text or a file, which one wins
 * when an id repeats, and how the catalogue in use follows the language. The data manager keeps a
 * Vietnamese and an English list as separate objects, and ItemDataSO is the one in use.
 * ItemsStartup.Apply ties that choice to the language setting. Input that cannot be read must
 * leave a list as it was and not throw. The last tests cover the drop rate and the predicates that
 * tell item kinds apart.
 */
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

public class ItemCatalogueTests : GameTest
{
    /// <summary>
    /// The JSON is put together without escaping, so ids and names must not contain quotes or
    /// backslashes. With the $$ prefix the double braces are the holes and single braces are plain
    /// text.
    /// </summary>
    private static string Items(params (string Id, string Name)[] items)
        => "[" + string.Join(",", items.Select(i => $$"""{"ItemId":"{{i.Id}}","Name":"{{i.Name}}","CategoryType":0,"ItemType":2}""")) + "]";

    [Fact]
    public void The_first_definition_of_an_item_id_wins_in_each_language_on_its_own()
    {
        var data = LoadMaster().dataManager!;
        // "hat" comes three times, twice in one text and once more in the next, so the rule has to
        // hold within a call and across calls.
        data.itemDataSOVN.AddRangeDataFromTextAsset(Items(("hat", "Mũ đỏ"), ("hat", "Mũ xanh")));
        data.itemDataSOVN.AddRangeDataFromTextAsset(Items(("hat", "Mũ vàng"), ("shirt", "Áo")));
        data.itemDataSOEN.AddRangeDataFromTextAsset(Items(("shirt", "Shirt")));

        Assert.Equal(["hat:Mũ đỏ", "shirt:Áo"], data.itemDataSOVN.ListItemData.Select(i => i.ItemId + ":" + i.Name));
        Assert.Equal(["shirt:Shirt"], data.itemDataSOEN.ListItemData.Select(i => i.ItemId + ":" + i.Name));
        // An item missing in English is not looked up in the Vietnamese list, and the lookup
        // respects letter case.
        Assert.Null(data.itemDataSOEN.GetItemByItemID("hat"));
        Assert.Null(data.itemDataSOVN.GetItemByItemID("HAT"));
        Assert.Equal("Mũ đỏ", data.itemDataSOVN.GetItemByItemID("hat")!.Name);
    }

    [Fact]
    public void A_catalogue_file_replaces_the_list_and_a_bad_or_missing_file_leaves_it_whole()
    {
        var catalogue = new ItemDataSO();
        var folder = Directory.CreateTempSubdirectory("catalogue-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "items.json"), Items(("cap", "Mũ đỏ"), ("Shirt", "Áo")));
            File.WriteAllText(Path.Combine(folder, "broken.json"), "{ not items");
            catalogue.AddRangeDataFromTextAsset(Items(("old", "Cũ")));

            // Loading a file replaces the list, so "old" disappears, whereas
            // AddRangeDataFromTextAsset adds to what is there. The broken and the missing file
            // after it must neither throw nor empty the list.
            catalogue.LoadDataFromJsonInDesk(Path.Combine(folder, "items.json"));
            catalogue.LoadDataFromJsonInDesk(Path.Combine(folder, "broken.json"));
            catalogue.LoadDataFromJsonInDesk(Path.Combine(folder, "missing.json"));

            Assert.Equal(["cap", "Shirt"], catalogue.ListItemData.Select(i => i.ItemId));
            // FindItem takes its input from idSearch and leaves the result in itemSearch, which is
            // null when the exact spelling is not found.
            catalogue.idSearch = "shirt";
            catalogue.FindItem();
            Assert.Null(catalogue.itemSearch);
            catalogue.idSearch = "Shirt";
            catalogue.FindItem();
            Assert.Equal("Áo", catalogue.itemSearch?.Name);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("vi", "Mũ đỏ", "en", "Red cap")]
    [InlineData("en", "Red cap", "vi", "Mũ đỏ")]
    [InlineData("en-US", "Red cap", "vi", "Mũ đỏ")]
    public async Task Once_configured_the_catalogue_in_use_is_the_language_s_and_follows_a_change(string first, string firstName, string then, string thenName)
    {
        var master = LoadMaster();
        var data = master.dataManager!;
        data.itemDataSOVN.AddRangeDataFromTextAsset(Items(("cap", "Mũ đỏ")));
        data.itemDataSOEN.AddRangeDataFromTextAsset(Items(("cap", "Red cap")));
        master.settingGeneralSO!.SetLanguageSO(first);

        // The language is set before Apply, so the first check covers the starting choice. The
        // second switch happens without another Apply and passes only if the catalogue reacts to
        // the change itself.
        await ItemsStartup.Apply(null, null);
        Assert.Equal(firstName, data.ItemDataSO.GetItemByItemID("cap")?.Name);

        master.settingGeneralSO.SetLanguageSO(then);
        Assert.Equal(thenName, data.ItemDataSO.GetItemByItemID("cap")?.Name);
    }

    /// <summary>
    /// Covers broken JSON, valid JSON that is an object instead of an array, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"ItemId":"one"}""")]
    [InlineData(null)]
    public void Text_that_is_no_item_array_leaves_the_catalogue_as_it_was(string? text)
    {
        var catalogue = new ItemDataSO();
        catalogue.AddRangeDataFromTextAsset(Items(("hat", "Hat")));

        catalogue.AddRangeDataFromTextAsset(text);

        Assert.Equal(["hat"], catalogue.ListItemData.Select(i => i.ItemId));
    }

    /// <summary>
    /// Integer division would give 0 for 1 / 4. The expected third is the nearest float, so an
    /// exact comparison works.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.25f)]
    [InlineData(1, 3, 0.33333334f)]
    [InlineData(5, 10, 0.5f)]
    public void A_drop_rate_divides_in_floating_point(int x, int y, float rate)
        => Assert.Equal(rate, new ItemReceivedRateModel { RateX = x, RateY = y }.GetRate());

    [Fact]
    public void Combos_and_wall_hangings_are_told_apart_by_category_and_type()
    {
        var houseCombo = new ItemModel { CategoryType = ItemCategoryEnum.HouseWare, ItemType = ItemTypeEnum.COMBO };
        var clothesCombo = new ItemModel { CategoryType = ItemCategoryEnum.Clothes, ItemType = ItemTypeEnum.COMBO };
        var type13 = new ItemModel { CategoryType = ItemCategoryEnum.Clothes, ItemType = (ItemTypeEnum)13 };

        Assert.True(houseCombo.IsCombo());
        // Both items have the type COMBO, so the category alone decides here.
        Assert.False(houseCombo.IsClotherCombo());
        Assert.True(clothesCombo.IsClotherCombo());
        // Item type 13 is read as outdoor furniture by the predicates, whatever the category.
        Assert.True(type13.IsOutdoor());
        Assert.Equal(ItemTypeEnum.HOUSE_BUILDING_WALL_HANG, type13.ItemType);
    }
}
