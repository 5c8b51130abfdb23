using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>A world started with its own seed folder serves that folder's seeds, whatever world the process ran before.</summary>
public sealed class SeedFolderTests : IAsyncLifetime
{
    private readonly string _seed = Path.Combine(Path.GetTempPath(), "zavrin-seed-" + Guid.NewGuid().ToString("N"));
    private TestWorld _usual = null!;
    private TestWorld _world = null!;

    public async Task InitializeAsync()
    {
        TestWorld.CopySeed(_seed);
        Change("house.json", seed => seed["House"]!["Length"] = 9);
        Change("homes.json", seed => seed["Houses"]![1]!["Gold"] = 777);
        Change("land.json", seed => seed["Plots"]![3]!["Gold"] = 1234);
        Change("pets.json", seed => seed["StartHealth"] = 55);
        Change("ui-seed.json", seed => seed["newShopItems"] = new JsonArray("hat-sun"));
        // A world on the default seed, used first, so that a seed kept for the whole process would be the default one.
        _usual = await TestWorld.Start();
        await Served(_usual);
        _world = await TestWorld.Start(seedFolder: _seed);
    }

    public async Task DisposeAsync()
    {
        await _world.DisposeAsync();
        await _usual.DisposeAsync();
        Directory.Delete(_seed, recursive: true);
    }

    private void Change(string file, Action<JsonNode> change)
    {
        var path = Path.Combine(_seed, file);
        var seed = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        change(seed);
        File.WriteAllText(path, seed.ToJsonString());
    }

    /// <summary>The house's length, the garden house's price, the last plot's price, a new pet's health and the shop's new items, as a world serves them.</summary>
    private static async Task<(double, long, long, double, string)> Served(TestWorld world)
    {
        var player = await world.NewPlayer();
        async Task<JsonElement> Get(string path)
        {
            var reply = await world.Core.SendAsync(player.Request(HttpMethod.Get, path));
            reply.EnsureSuccessStatusCode();
            return await reply.Content.ReadFromJsonAsync<JsonElement>();
        }
        var house = await Get("/housebuilding/get-house");
        var homes = await Get("/housebuilding/all-house");
        var plots = await Get("/landitem/all-land");
        var pet = await Get("/pet/use-pet-information");
        var news = await Get("/common/shop/red-dot-item");
        return (house.GetProperty("HouseConfigJson").GetProperty("Length").GetDouble(),
            homes.EnumerateArray().Single(h => h.GetProperty("HouseId").GetString() == "house-garden").GetProperty("Gold").GetInt64(),
            plots.EnumerateArray().Single(p => p.GetProperty("LandId").GetString() == "land-4").GetProperty("Gold").GetInt64(),
            pet.GetProperty("Health").GetDouble(),
            string.Join(' ', news.GetProperty("ItemIds").EnumerateArray().Select(id => id.GetString())));
    }

    [Fact]
    public async Task A_world_with_a_changed_seed_folder_serves_its_house_homes_land_pet_and_shop_news_beside_a_world_on_the_default_one()
    {
        Assert.Equal((9d, 777L, 1234L, 55d, "hat-sun"), await Served(_world));
        Assert.Equal((6d, 0L, 1500L, 80d, "shirt-star hat-sun"), await Served(_usual));
    }
}
