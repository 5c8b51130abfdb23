/*
 * Checks the house endpoints of a running test server: the furnished starting house, the spots
 * where a piece may stand, moving and storing, likes from visitors, and two placements that race.
 * InitializeAsync starts a TestWorld before a test and DisposeAsync ends it, so _world is the
 * state the helpers share. A test makes players with NewPlayer, opens the house through House,
 * changes it through Send, then compares the HTTP reply with a new read of the house and with the
 * bag count that Owned takes straight from the database. A broken house rule is expected as 417
 * Expectation Failed.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>
/// xUnit makes a new instance for each test and each theory row, so no row sees furniture or bag
/// counts left behind by another.
/// </summary>
public sealed class HouseTests : IAsyncLifetime
{
    /// <summary>
    /// Null until InitializeAsync has run; xUnit awaits that before the test body, so the tests use
    /// it without a check.
    /// </summary>
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_new_player_finds_the_starting_house_furnished_with_each_piece_at_its_cell()
    {
        var player = await _world.NewPlayer();
        var house = await House(player);

        Assert.Equal("house-cottage", house.GetProperty("Id").GetString());
        Assert.Equal(6, house.GetProperty("HouseConfigJson").GetProperty("Length").GetDouble());
        Assert.Equal(5, house.GetProperty("HouseConfigJson").GetProperty("Width").GetDouble());
        // PositionSetFurniture takes the values 0 to 3 here; Distinct and Order reduce the pieces
        // to the kinds present, so several pieces of one kind do not matter.
        var pieces = house.GetProperty("ListFurniture").EnumerateArray().ToList();
        // Every way of hanging a piece is there: rugs, standing pieces, wall pieces and ceiling lamps.
        Assert.Equal([0, 1, 2, 3], pieces.Select(p => p.GetProperty("Config").GetProperty("PositionSetFurniture").GetInt32()).Distinct().Order());
        // Single also requires that exactly one wooden chair stands in the house; the chairs
        // counted by Owned below are in storage and not in this list.
        var chair = pieces.Single(p => p.GetProperty("ItemId").GetString() == "chair-wood");
        Assert.Equal((3d, 0d, 0d, 270d), (chair.GetProperty("PositionX").GetDouble(), chair.GetProperty("PositionY").GetDouble(),
            chair.GetProperty("PositionZ").GetDouble(), chair.GetProperty("Rotate").GetDouble()));
        // The pieces in storage are in the bag, once.
        Assert.Equal(2, Owned(player, "chair-wood"));
        // Opening the house again must not hand out the stored pieces a second time: the count
        // stays 2 and does not become 4.
        await House(player);
        Assert.Equal(2, Owned(player, "chair-wood"));
    }

    /// <summary>
    /// The columns are item, x, y, z, rotation and expected refusal, where null means the spot is
    /// accepted. Rows come in pairs around a limit: a chair at x 5 reaches 5 + 1 = 6 and fits, at x
    /// 6 it reaches 7 and is refused. The clock is accepted at y 8 and refused at y 9. Each row
    /// starts from the untouched starting house, so rows do not block each other's spots.
    /// </summary>
    public static TheoryData<string, double, double, double, double, string?> Spots => new()
    {
        // A chair reaches one half cell each way: x 5 ends on the wall (6), x 6 goes through it.
        { "chair-wood", 5, 0, 4, 0, null },
        { "chair-wood", 6, 0, 4, 0, "HOUSE_FURNITURE_OUT_OF_HOUSE" },
        // Touching the round table (x -2..2) is free; one half cell closer overlaps it.
        { "chair-wood", 3, 0, 1, 0, "HOUSE_FURNITURE_OVERLAP" },
        { "plant-pot", -1, 0, 3, 0, null },
        { "plant-pot", 1, 0, 1, 0, "HOUSE_FURNITURE_OVERLAP" },
        // A rug lies under the table, but not over another rug.
        { "rug-round-blue", 0, 0, 0, 0, "HOUSE_FURNITURE_OVERLAP" },
        { "rug-round-blue", -4, 0, -3, 0, null },
        // A wall piece two half cells high at y 8 reaches past the ceiling (9).
        { "clock-round", 5, 8, -5, 0, null },
        { "clock-round", 5, 9, -5, 0, "HOUSE_FURNITURE_OUT_OF_HOUSE" },
        // A long bookshelf turned a quarter fits along the side wall only turned.
        { "bookshelf-wood", 5, 0, 3, 0, "HOUSE_FURNITURE_OUT_OF_HOUSE" },
        { "bookshelf-wood", 5, 0, 3, 90, null },
        { "sofa-blue", 0, 0, 0, 0, "ITEM_NOT_OWNED_OR_OVERLAP" },
        // Pivots far past the walls, where whole half cells no longer fit a number.
        { "chair-wood", 1e300, 0, 4, 0, "HOUSE_FURNITURE_OUT_OF_HOUSE" },
        { "chair-wood", -1e300, 0, 4, 0, "HOUSE_FURNITURE_OUT_OF_HOUSE" },
        { "clock-round", 5, 1e300, -5, 0, "HOUSE_FURNITURE_OUT_OF_HOUSE" },
        { "plant-pot", -1, 0, -1e19, 0, "HOUSE_FURNITURE_OUT_OF_HOUSE" },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public async Task The_server_checks_each_spot_against_the_walls_and_the_other_pieces(string item, double x, double y, double z, double rotate, string? refusal)
    {
        var player = await _world.NewPlayer();
        var house = await House(player);
        // Counted after the house was opened, so pieces that the first opening puts in the bag are
        // already included and the later difference comes from the placement alone.
        var before = Owned(player, item);

        var reply = await Send(player, "/housebuilding/set-funiture", new { ItemId = item, PositionX = x, PositionY = y, PositionZ = z, Rotate = rotate, HouseId = "house-cottage" });

        if (refusal is null)
        {
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            var placed = await reply.Content.ReadFromJsonAsync<JsonElement>();
            Assert.False(string.IsNullOrEmpty(placed.GetProperty("Id").GetString()));
            // Placing moves a piece and does not copy it: the bag loses one while the furniture
            // list, read again from the server, gains one.
            Assert.Equal(before - 1, Owned(player, item));
            Assert.Equal(house.GetProperty("ListFurniture").GetArrayLength() + 1, (await House(player)).GetProperty("ListFurniture").GetArrayLength());
        }
        else
        {
            // Refusals share the status 417, so the status alone does not tell a wall from an
            // overlap; the term in the body does.
            Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
            // The sofa is not in storage and overlaps: either refusal leaves everything as it was.
            if (refusal != "ITEM_NOT_OWNED_OR_OVERLAP")
                Assert.Contains(refusal, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
            // Checked for the accepted and the refused branch separately: a refused placement must
            // not use up the piece.
            Assert.Equal(before, Owned(player, item));
        }
    }

    [Fact]
    public async Task Moving_and_storing_change_only_the_own_pieces_and_storing_gives_the_piece_back()
    {
        var player = await _world.NewPlayer();
        var stranger = await _world.NewPlayer();
        var chair = (await House(player)).GetProperty("ListFurniture").EnumerateArray().Single(p => p.GetProperty("ItemId").GetString() == "chair-wood");
        var id = chair.GetProperty("Id").GetString();

        // The move sends the id of the placed piece, not just its item id, because a player can
        // have several chairs.
        var moved = await Send(player, "/housebuilding/position-funiture", new { Id = id, ItemId = "chair-wood", PositionX = 4, PositionY = 0, PositionZ = 3, Rotate = 90 });
        Assert.Equal(HttpStatusCode.OK, moved.StatusCode);
        // Looked up by id in a new read, which shows that the move was stored and that the piece
        // kept its id.
        var after = (await House(player)).GetProperty("ListFurniture").EnumerateArray().Single(p => p.GetProperty("Id").GetString() == id);
        Assert.Equal((4d, 3d, 90d), (after.GetProperty("PositionX").GetDouble(), after.GetProperty("PositionZ").GetDouble(), after.GetProperty("Rotate").GetDouble()));

        // The stranger knows the right id and is still refused. That the owner can store the piece
        // further down shows that neither attempt removed it.
        Assert.Equal(HttpStatusCode.ExpectationFailed, (await Send(stranger, "/housebuilding/position-funiture", new { Id = id, PositionX = 0, PositionZ = 3 })).StatusCode);
        Assert.Equal(HttpStatusCode.ExpectationFailed, (await Send(stranger, "/housebuilding/unset-funiture", new { UserHouseWareId = id })).StatusCode);

        var stored = await Send(player, "/housebuilding/unset-funiture", new { UserHouseWareId = id, itemId = "chair-wood" });
        Assert.True(await stored.Content.ReadFromJsonAsync<bool>());
        // Two chairs were in storage from the start, and the one taken out of the house makes
        // three.
        Assert.Equal(3, Owned(player, "chair-wood"));
        Assert.DoesNotContain((await House(player)).GetProperty("ListFurniture").EnumerateArray(), p => p.GetProperty("Id").GetString() == id);
        // Stored twice (a retried call) gives nothing more.
        Assert.Equal(HttpStatusCode.ExpectationFailed, (await Send(player, "/housebuilding/unset-funiture", new { UserHouseWareId = id })).StatusCode);
        Assert.Equal(3, Owned(player, "chair-wood"));
    }

    [Fact]
    public async Task A_visitor_sees_the_house_and_likes_it_once_and_the_owner_cannot_like_the_own()
    {
        var owner = await _world.NewPlayer();
        var visitor = await _world.NewPlayer();
        // The owner opens the house first, so the visitor reads a house that has been opened
        // before.
        await House(owner);

        var visited = await House(visitor, owner.Id);
        Assert.Equal(0, visited.GetProperty("likedCount").GetInt32());
        Assert.NotEmpty(visited.GetProperty("ListFurniture").EnumerateArray());

        Assert.True(await (await Send(visitor, "/housebuilding/like-house", new { userId = owner.Id })).Content.ReadFromJsonAsync<bool>());
        // The reply to the second like is not checked; the count of 1 read below is what shows
        // that it added nothing.
        await Send(visitor, "/housebuilding/like-house", new { userId = owner.Id });
        Assert.Equal(HttpStatusCode.ExpectationFailed, (await Send(owner, "/housebuilding/like-house", new { userId = owner.Id })).StatusCode);

        var seen = await House(visitor, owner.Id);
        Assert.Equal(1, seen.GetProperty("likedCount").GetInt32());
        Assert.True(seen.GetProperty("IsLiked").GetBoolean());
        // IsLiked depends on who is reading: true for the visitor who liked the house, false for
        // its owner, though both read the same house.
        Assert.False((await House(owner)).GetProperty("IsLiked").GetBoolean());
        // The id decodes to "nobody/../", so this covers an unknown user whose id holds path
        // characters. It is sent directly because House would fail on any status but 200.
        Assert.Equal(HttpStatusCode.NotFound, (await _world.Core.SendAsync(visitor.Request(HttpMethod.Get, "/housebuilding/get-house?userId=nobody%2F..%2F"))).StatusCode);
    }

    [Fact]
    public async Task Two_placements_at_once_with_one_piece_in_storage_place_it_once()
    {
        var player = await _world.NewPlayer();
        await House(player);
        // The race needs exactly one pot in storage; with two, both placements could rightly
        // succeed.
        Assert.Equal(1, Owned(player, "plant-pot"));

        // The spots lie at opposite ends of the room, so the two pots cannot overlap each other
        // and the single stored pot is what they compete for.
        var replies = await Task.WhenAll(
            Send(player, "/housebuilding/set-funiture", new { ItemId = "plant-pot", PositionX = -5, PositionY = 0, PositionZ = -4, Rotate = 0 }),
            Send(player, "/housebuilding/set-funiture", new { ItemId = "plant-pot", PositionX = 5, PositionY = 0, PositionZ = 4, Rotate = 0 }));

        Assert.Single(replies, r => r.StatusCode == HttpStatusCode.OK);
        Assert.Equal(0, Owned(player, "plant-pot"));
        // One pot stood in the house from the start and one was placed, which makes two; a double
        // placement would give three.
        Assert.Equal(2, (await House(player)).GetProperty("ListFurniture").EnumerateArray().Count(p => p.GetProperty("ItemId").GetString() == "plant-pot"));
    }

    /// <summary>
    /// Without an owner the query is left out and the server answers with the caller's own house;
    /// with one, the player is the visitor. The owner id is escaped because it goes into the query.
    /// </summary>
    private async Task<JsonElement> House(Player player, string? owner = null)
    {
        var path = owner is null ? "/housebuilding/get-house" : "/housebuilding/get-house?userId=" + Uri.EscapeDataString(owner);
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, path));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    /// <summary>
    /// Hands back the reply unchecked, so a test can expect a refusal as well as a success.
    /// </summary>
    private Task<HttpResponseMessage> Send(Player player, string path, object body) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Post, path, body));

    /// <summary>
    /// SUM adds up the rows of the item, and COALESCE turns the NULL of an empty sum into 0, so an
    /// item the player never had counts as 0.
    /// </summary>
    private long Owned(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", player.Id), ("$item", item));
}
