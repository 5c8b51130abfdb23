/*
 * Drives the pet endpoints of a test world over HTTP and checks how health falls with time, how
 * food raises it and what cures sickness. xUnit makes a new instance for each test and awaits
 * InitializeAsync first, so each test has its own clock and world. A test gets its player from
 * HomePlayer, acts through Use or a purchase, then reads the outcome back through Information, or
 * from the database with Owned and Gold. Refused checks the calls that must fail, and the counts
 * show whether anything was taken.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>The pet's health as the server keeps it: drained by its clock, fed with bought food, cured only by the right medicine.</summary>
public sealed class PetCareTests : IAsyncLifetime
{
    /// <summary>
    /// The same clock is handed to the world, so an Advance in a test is time passing for the
    /// server.
    /// </summary>
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync()
    {
        // Held before the world starts, so that only Advance moves the time and health can be
        // compared with fixed numbers.
        _time.Hold();
        _world = await TestWorld.Start(time: _time);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task The_pet_gets_hungry_then_tired_then_sick_by_the_servers_clock()
    {
        var player = await HomePlayer();
        var start = await Information(player);
        Assert.Equal(("pet-cat-orange", 80d, 0, 0), (start.GetProperty("PetId").GetString(), start.GetProperty("Health").GetDouble(),
            start.GetProperty("TypeHealth").GetInt32(), start.GetProperty("CategoryHealth").GetInt32()));
        // Each pair is a type and the highest health at which it applies: 60 and below is type 1,
        // 30 and below is type 2. Entries of type 0 are left out of the comparison.
        Assert.Equal([(1, 60), (2, 30)], start.GetProperty("petConfigs").EnumerateArray()
            .Select(b => (b.GetProperty("typeHealth").GetInt32(), b.GetProperty("maxHealth").GetInt32())).Where(b => b.Item1 > 0));
        // 80 points at a point per minute and a half: the health runs out in two hours, sickness comes half an hour later.
        Assert.Equal(_time.GetUtcNow().UtcDateTime.AddMinutes(120), start.GetProperty("timeTired").GetDateTime(), TimeSpan.FromSeconds(1));
        Assert.Equal(_time.GetUtcNow().UtcDateTime.AddMinutes(150), start.GetProperty("timeSick").GetDateTime(), TimeSpan.FromSeconds(1));

        // The minutes add up from row to row. 45 minutes cost 30 points, so 80 falls to 50, then
        // to 20, and reaches 0 at 120 minutes. The last row stands at 151, one minute past
        // timeSick, where the type turns 3 and the category 1, while health stays at 0 and does
        // not go negative.
        foreach (var (minutes, health, type, category) in new[] { (45, 50d, 1, 0), (45, 20d, 2, 0), (30, 0d, 2, 0), (31, 0d, 3, 1) })
        {
            _time.Advance(TimeSpan.FromMinutes(minutes));
            var now = await Information(player);
            Assert.Equal((health, type, category), (Math.Round(now.GetProperty("Health").GetDouble()), now.GetProperty("TypeHealth").GetInt32(),
                now.GetProperty("CategoryHealth").GetInt32()));
        }
    }

    [Fact]
    public async Task Food_bought_with_gold_feeds_the_pet_and_a_failed_use_takes_nothing()
    {
        var player = await HomePlayer();
        var shop = await (await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/pet/pet-item"))).Content.ReadFromJsonAsync<JsonElement>();
        var fish = shop.EnumerateArray().Single(i => i.GetProperty("itemId").GetString() == "food-fish");
        // The sums below rest on these numbers: two fish cost 80 gold and are worth 30 points.
        Assert.Equal((40, 15, 29), (fish.GetProperty("price").GetInt32(), fish.GetProperty("customConfig").GetProperty("receivedValue").GetInt32(), fish.GetProperty("itemType").GetInt32()));
        Assert.Equal(3, shop.EnumerateArray().Count(i => i.GetProperty("itemType").GetInt32() == 30));

        // Feeding what is not owned is refused.
        await Refused("ITEM_NOT_ENOUGH", await Use(player, "food-fish", "pet-cat-orange", 1));
        var bought = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/item/buy", new { ListItem = new[] { new { MarketPlaceId = "offer-food-fish", Amount = 2 } } }));
        Assert.Equal(HttpStatusCode.OK, bought.StatusCode);
        Assert.Equal(1000 - 80, Gold(player));
        var fed = await (await Use(player, "food-fish", "pet-cat-orange", 2)).Content.ReadFromJsonAsync<JsonElement>();
        // 80 plus twice 15 would be 110, so the health stops at 100. No time has passed to drain
        // it, as the clock is held.
        Assert.Equal(100, fed.GetProperty("Health").GetDouble());
        Assert.Equal(0, Owned(player, "food-fish"));

        // A pet the player does not own, a quantity of nothing, a medicine for a healthy pet: refused, nothing taken.
        await Refused("PET_NOT_OWNED", await Use(player, "food-fish", "pet-bunny-white", 1));
        await Refused("PET_ITEM_QUANTITY_INVALID", await Use(player, "food-fish", "pet-cat-orange", 0));
        await Refused("PET_NOT_SICK", await Use(player, "medicine-cold", "pet-cat-orange", 1));
        Assert.Equal(1, Owned(player, "medicine-cold"));
    }

    [Fact]
    public async Task The_sick_dog_is_cured_only_by_its_own_medicine()
    {
        var player = await HomePlayer();
        var pets = await (await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/pet/list-item-of-pet"))).Content.ReadFromJsonAsync<JsonElement>();
        var dog = pets.EnumerateArray().Single(p => p.GetProperty("ItemId").GetString() == "pet-dog-brown");
        // Sickness has more than one type: the dog starts at 4, while the cat left unfed in the
        // first test comes to 3.
        Assert.Equal((4, "medicine-cold"), (dog.GetProperty("TypeHealth").GetInt32(), dog.GetProperty("MedicineId").GetString()));

        await Refused("PET_IS_SICK", await Use(player, "food-bone", "pet-dog-brown", 1));
        // The syrup has to be owned before it is tried, or the refusal could be ITEM_NOT_ENOUGH
        // and say nothing about the match.
        var syrup = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/item/buy", new { ListItem = new[] { new { MarketPlaceId = "offer-medicine-syrup", Amount = 1 } } }));
        Assert.Equal(HttpStatusCode.OK, syrup.StatusCode);
        await Refused("PET_MEDICINE_NOT_MATCH", await Use(player, "medicine-syrup", "pet-dog-brown", 1));
        Assert.Equal(1, Owned(player, "medicine-syrup"));

        var cured = await (await Use(player, "medicine-cold", "pet-dog-brown", 1)).Content.ReadFromJsonAsync<JsonElement>();
        // The cure sets the health to 31, one point above the limit of type 2, so the dog is type
        // 1: hungry, but neither tired nor sick.
        Assert.Equal((0, 1, 31d), (cured.GetProperty("CategoryHealth").GetInt32(), cured.GetProperty("TypeHealth").GetInt32(), cured.GetProperty("Health").GetDouble()));
        Assert.Equal(0, Owned(player, "medicine-cold"));
        // Made the pet in use, it answers with its health.
        var used = await (await _world.Core.SendAsync(player.Request(HttpMethod.Put, "/pet/use-pet-v2/pet-dog-brown"))).Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal("pet-dog-brown", used.GetProperty("PetId").GetString());
        // Asked for again in a separate call, to show that the change was kept and not only echoed
        // in the reply.
        Assert.Equal("pet-dog-brown", (await Information(player)).GetProperty("PetId").GetString());
    }

    /// <summary>A new player who has been home once: the cat in use, the sick dog and its medicine in the bag.</summary>
    private async Task<Player> HomePlayer()
    {
        var player = await _world.NewPlayer();
        // Checked here so that a failed visit shows at once, not later as a missing pet or
        // medicine.
        Assert.Equal(HttpStatusCode.OK, (await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/housebuilding/get-house"))).StatusCode);
        return player;
    }

    private async Task<JsonElement> Information(Player player)
    {
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/pet/use-pet-information"));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>
    /// Hands back the raw reply, so the caller can expect either a refusal or the pet's new state.
    /// The values enter the query unescaped, so ids must be plain enough to stand in a URL.
    /// </summary>
    private Task<HttpResponseMessage> Use(Player player, string item, string pet, int quantity) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Post, $"/pet/use-item-of-pet?ItemId={item}&PetId={pet}&Quantity={quantity}"));

    /// <summary>
    /// A refusal is status 417 with the term somewhere in the body, so the text around the term is
    /// free to change.
    /// </summary>
    private static async Task Refused(string term, HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// SUM over no rows is null, which COALESCE turns into 0: an item never owned and one used up
    /// give the same answer.
    /// </summary>
    private long Owned(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", player.Id), ("$item", item));

    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));
}
