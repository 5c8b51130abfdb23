/*
 * Builds the repository's content folder once into a temporary pack, then checks that pack, the
 * catalogue JSON files and the local server's seed files against one another. xUnit creates the
 * nested Pack a single time for the class and hands it to the constructor before each test, so the
 * tests share one build and must only read from it. Built entries are reached through the
 * catalogue's keys, source JSON straight from the repository root. The outfit theory collects its
 * cases in a static method, where no fixture is at hand, so it looks up the root for itself.
 */
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.MiniGame;
using Zavrin.MiniGames.Basketball;

namespace Zavrin.Game.Tests.Items;

/// <summary>The shipped catalogue, look catalogue and generated content agree with each other and with the local world's seed.</summary>
public sealed class SeedContentTests : IClassFixture<SeedContentTests.Pack>
{
    private readonly Pack _pack;

    public SeedContentTests(Pack pack) => _pack = pack;

    public sealed class Pack : IDisposable
    {
        public Pack()
        {
            Root = FindRoot();
            // The GUID gives each run its own folder, so test runs side by side do not write into
            // each other's pack, and Dispose can delete the whole folder.
            Folder = Path.Combine(Path.GetTempPath(), "zavrin-items-pack-" + Guid.NewGuid().ToString("N"));
            Catalog = ContentBuilder.Build(Path.Combine(Root, "content"), Folder);
        }

        public string Root { get; }
        public string Folder { get; }
        public ContentCatalog Catalog { get; }

        public bool Has(string key) => Catalog.Entries.Any(e => e.Key == key);

        /// <summary>
        /// Single throws when the key is missing or listed twice, so reading an entry also proves
        /// that it exists exactly once.
        /// </summary>
        public byte[] Bytes(string key) => File.ReadAllBytes(Path.Combine(Folder, Catalog.Entries.Single(e => e.Key == key).File));

        /// <summary>
        /// Reads the source catalogue of one language, not the built pack, and parses it anew on
        /// each call.
        /// </summary>
        public List<ItemModel> Items(string language)
            => JsonSerializer.Deserialize<List<ItemModel>>(File.ReadAllText(Path.Combine(Root, "content", "catalogues", $"items_{language}.json")), GameJson.Options)!;

        private static string FindRoot() => FindRootFolder();

        /// <summary>
        /// Climbs from the test binaries' folder until a folder holds Zavrin.slnx. Parent is null
        /// above the drive's root, which ends the loop and leads to the exception.
        /// </summary>
        public static string FindRootFolder()
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zavrin.slnx")))
                dir = dir.Parent;
            return dir?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found.");
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    [Fact]
    public void Every_line_an_npc_of_the_world_says_has_its_recorded_voice_in_both_languages()
    {
        using var city = JsonDocument.Parse(File.ReadAllText(Path.Combine(_pack.Root, "src", "Zavrin.LocalServer", "Seed", "city.json")));
        // Flattens the NPCs into one pair for each talk key, with the voice of the NPC that says
        // it: an NPC with three talks gives three pairs.
        var lines = city.RootElement.GetProperty("Npcs").EnumerateArray()
            .SelectMany(npc => npc.GetProperty("Talks").EnumerateArray().Select(talk => (Key: talk.GetString()!, Voice: (NPCInfo.VoiceTypeEnum)npc.GetProperty("VoiceType").GetInt32())))
            .ToList();

        // Without this an empty seed would pass, as there would be no clip to miss.
        Assert.NotEmpty(lines);
        // Each line gives two clip names, one for each language, so three lines ask for six clips.
        // Collecting the missing ones first makes a failure list them together.
        var missing = lines.SelectMany(line => new[] { "vi", ZRNTextToSpeech.EnglishCode }.Select(language => NpcVoice.ClipName(line.Key, line.Voice, language)!))
            .Where(clip => !_pack.Has(clip)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_vehicle_the_shop_sells_has_a_ride_model_and_a_definition()
    {
        var vehicles = _pack.Items("vi").Where(i => i.CategoryType == ItemCategoryEnum.Vehicle).Select(i => i.ItemId!).ToList();

        Assert.NotEmpty(vehicles);
        Assert.All(vehicles, id =>
        {
            Assert.True(_pack.Has(VehicleManager.ContentPrefix + id), "no ride model for " + id);
            // A definition with the right id but a speed of zero does not count: such a vehicle
            // could be bought and not ridden anywhere.
            Assert.Contains(VehicleCatalog.Defaults, v => v.id == id && v.vehicleStats.speed > 0);
        });
    }

    [Fact]
    public void Both_languages_list_the_same_items_with_the_same_prices_and_kinds_as_the_local_world()
    {
        var vi = _pack.Items("vi");
        var en = _pack.Items("en");
        var seed = JsonSerializer.Deserialize<List<JsonElement>>(File.ReadAllText(Path.Combine(_pack.Root, "src", "Zavrin.LocalServer", "Seed", "items.json")))!;

        // Compares the sequences, not just the sets: an item added to one language at another
        // position fails here even if both hold the same items.
        Assert.Equal(vi.Select(i => (i.ItemId, i.Gold, i.CategoryType, i.ItemType)), en.Select(i => (i.ItemId, i.Gold, i.CategoryType, i.ItemType)));
        // The seed stores the enums as numbers, hence the casts. Its order must match the
        // catalogue's as well.
        Assert.Equal(vi.Select(i => (i.ItemId, i.Gold, (int)i.CategoryType, (int)i.ItemType)),
            seed.Select(s => (s.GetProperty("ItemId").GetString(), s.GetProperty("Gold").GetInt64(), s.GetProperty("CategoryType").GetInt32(), s.GetProperty("ItemType").GetInt32())));
        // Pairing by position is sound because the order and length were proved equal above. A
        // name left the same in both languages fails.
        Assert.All(vi.Zip(en), pair => Assert.NotEqual(pair.First.Name, pair.Second.Name));
        Assert.Contains(vi, i => i.Gold < 10_000);
        Assert.Contains(vi, i => i.Gold >= 10_000);
        // GetValues comes sorted by value, so the distinct tiers are sorted too. The equality asks
        // for at least one item of each tier.
        Assert.Equal(Enum.GetValues<ItemTierEnum>(), vi.Select(i => i.ItemTier).Distinct().Order());
        foreach (var part in ShopCommonFuntion.BodyParts)
            Assert.True(vi.Count(i => i.IsInitCharacterItem && i.ItemType == part) >= 2, $"{part} needs creation items");
    }

    [Fact]
    public void Every_item_has_its_icon_and_every_clothing_item_its_look_in_its_part_defaults_first()
    {
        var items = _pack.Items("vi");
        var looks = JsonSerializer.Deserialize<SkinDataLoader.SkinCatalog>(_pack.Bytes(SkinDataLoader.CatalogKey), GameJson.Options)!;
        // Ties each body part's item type to its list in the look catalogue, so an item can be
        // checked against the list of its own part and not just any list.
        var parts = new Dictionary<ItemTypeEnum, List<string>>
        {
            [ItemTypeEnum.HEAD] = looks.Head, [ItemTypeEnum.UPPER_BODY] = looks.UpperBody,
            [ItemTypeEnum.LOWER_BODY] = looks.LowerBody, [ItemTypeEnum.FOOT] = looks.Foot,
        };

        Assert.All(items, item => Assert.True(_pack.Has(item.ItemId!), $"no icon for {item.ItemId}"));
        Assert.True(_pack.Has(ItemContent.DefaultIconKey));
        foreach (var item in items.Where(i => i.IsClothes() && ShopCommonFuntion.IsBodyPart(i.ItemType)))
        {
            Assert.Contains(item.ItemId!, parts[item.ItemType]);
            // The mesh has to exist, load and hold at least one triangle; an empty OBJ file would
            // otherwise go unnoticed.
            Assert.True(ObjLoader.Load(_pack.Bytes(SkinDataLoader.MeshKey(item.ItemId!))).TriangleCount > 0);
            Assert.True(_pack.Has(SkinDataLoader.TextureKey(item.ItemId!)));
            // The equality works both ways: heads and upper bodies must have an avatar entry, and
            // lower bodies and feet must not.
            Assert.Equal(item.ItemType is ItemTypeEnum.HEAD or ItemTypeEnum.UPPER_BODY, _pack.Has("avatar_" + item.ItemId));
        }
        // The first look in each part's list is the default one, taken in the order of BodyParts.
        // Reordering a list in the look catalogue therefore changes what this compares.
        Assert.Equal(SimpleSkinPlayer.DefaultEquipment, ShopCommonFuntion.BodyParts.Select(p => parts[p][0]));
        // The sum of the counts equals the distinct count only when no id is repeated, within a
        // part or across parts: lists of 3, 3, 2 and 2 need 10 different ids.
        Assert.Equal(parts.Values.Sum(p => p.Count), parts.Values.SelectMany(p => p).Distinct().Count());
        foreach (var item in items.Where(i => i.CategoryType is ItemCategoryEnum.HouseWare or ItemCategoryEnum.Pet or ItemCategoryEnum.Vehicle && !i.IsCombo()))
            Assert.True(_pack.Has(ItemContent.GetId3DInShop(item.ItemId)), $"no model for {item.ItemId}");
    }

    /// <summary>The outfits characters are drawn in when nobody chose one: the world's bots, the game's own bots and its fall-backs.</summary>
    public static TheoryData<string, string[]> Outfits()
    {
        var root = Pack.FindRootFolder();
        var data = new TheoryData<string, string[]>();
        foreach (var file in new[] { Path.Combine(root, "src", "Zavrin.LocalServer", "Seed", "bots.json"), Path.Combine(root, "content", "bot_city.json") })
        {
            using var bots = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var bot in bots.RootElement.EnumerateArray())
            {
                // The property may be spelled UserId or userId, so both are tried. The result only
                // labels the case in a failure message.
                var who = bot.TryGetProperty("UserId", out var id) || bot.TryGetProperty("userId", out id) ? id.GetString()! : "?";
                // The ids are copied out as strings here, since the JSON document is disposed
                // before the theory runs.
                data.Add(Path.GetFileName(file) + " " + who, [.. bot.GetProperty("Equipments").EnumerateArray().Select(item => item.GetString()!)]);
            }
        }
        data.Add("default", [.. SimpleSkinPlayer.DefaultEquipment]);
        data.Add("basketball bot", [.. BasketballMatching.BotFallbackEquipment]);
        data.Add("leaderboard row", [.. ItemMemoryCardRanking.DefaultOutfit]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Every_outfit_worn_without_a_choice_has_one_known_look_for_each_body_part(string who, string[] ids)
    {
        var looks = JsonSerializer.Deserialize<SkinDataLoader.SkinCatalog>(_pack.Bytes(SkinDataLoader.CatalogKey), GameJson.Options)!;
        var parts = new[] { looks.Head, looks.UpperBody, looks.LowerBody, looks.Foot };

        // An id no part lists would leave that part in its default: a bot in the world's plain clothes.
        Assert.All(ids, id => Assert.True(parts.Any(part => part.Contains(id)), $"{who}: {id} has no look"));
        // Turns each id into the index of the part that lists it. Sorted, these must be 0 to 3, so
        // an outfit has exactly four ids in any order; two heads would give 0, 0 and fail.
        Assert.Equal([0, 1, 2, 3], ids.Select(id => Array.FindIndex(parts, part => part.Contains(id))).Order());
    }

    [Fact]
    public void No_two_of_the_worlds_bots_are_dressed_alike()
    {
        using var bots = JsonDocument.Parse(File.ReadAllText(Path.Combine(_pack.Root, "src", "Zavrin.LocalServer", "Seed", "bots.json")));
        // The ids are sorted before joining, so two bots with the same pieces in a different order
        // still count as dressed alike.
        var outfits = bots.RootElement.EnumerateArray()
            .Select(bot => string.Join(",", bot.GetProperty("Equipments").EnumerateArray().Select(id => id.GetString()).Order())).ToList();

        Assert.True(outfits.Count >= 6);
        Assert.Equal(outfits.Count, outfits.Distinct().Count());
    }

    [Fact]
    public void Every_gift_box_kind_exists_with_at_least_six_drops_of_known_items()
    {
        var items = _pack.Items("vi");
        var ids = items.Select(i => i.ItemId).ToHashSet();
        var boxes = items.Where(i => i.ItemType == ItemTypeEnum.GIFT_BOX).ToList();

        // Sorted box kinds must equal the enum's values one for one, so a missing kind fails and
        // so does a second box of the same kind.
        Assert.Equal(Enum.GetValues<ItemSubTypeEnum>(), boxes.Select(b => b.itemConfig!.itemSubType).Order());
        Assert.All(boxes, box =>
        {
            var drops = box.itemConfig!.ReceivedRateItems!;
            Assert.True(drops.Count >= 6);
            // Only drops of type ITEM name a catalogue item, so the others are left out of the id
            // check.
            Assert.All(drops.Where(d => d.Type == RewardTypeEnum.ITEM), d => Assert.Contains(d.ItemId, ids));
            // Both ends are allowed. A rate of 0 fails, as such a drop would be listed but could
            // not come up.
            Assert.All(drops, d => Assert.InRange(d.GetRate(), 0.001f, 1f));
        });
    }
}
