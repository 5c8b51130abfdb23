/*
 * Exercises the limits on game rooms through the HTTP endpoints: which settings are accepted, how
 * many rooms an account may hold, and how tickets bound creation. xUnit builds a new instance for
 * every test case, so each runs against a world started in InitializeAsync and torn down in
 * DisposeAsync. Tests send requests through Create, which hands back the raw reply so refusals can
 * be asserted, and read the lobby's size through Listed. The world runs on the shared clock, which
 * lets a test age rooms without waiting.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>What a room may hold and how many an account may keep, and that rooms nobody uses go.</summary>
public sealed class RoomLimitTests : IAsyncLifetime
{
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _time);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// The defaults describe an acceptable room, so a caller overrides only what it wants to test.
    /// The owner must be able to pay for entry, or creation is refused before the limits matter.
    /// </summary>
    private Task<HttpResponseMessage> Create(Player owner, int gameType = 100, int grade = 1, int subject = 1, int questions = 5, int players = 4,
        string? metadata = null) =>
        _world.Core.SendAsync(owner.Request(HttpMethod.Post, "/game/create-rooms", new
        {
            RoomName = "Room", GameType = gameType, Password = "", Grade = grade, Subject = subject, NumberQuestion = questions, MaxPlayer = players,
            Metadata = metadata,
        }));

    /// <summary>The rooms of the arena's first lobby page.</summary>
    private async Task<int> Listed(Player player)
    {
        var reply = await _world.Master.SendAsync(player.Request(HttpMethod.Get, "/api/nurbo/getrooms?GameType=100&pageIndex=1&pageSize=50"));
        reply.EnsureSuccessStatusCode();
        var page = await reply.Content.ReadFromJsonAsync<JsonElement>();
        // Takes the first array in the reply whatever its property name. The count stops at the
        // page size of 50, so comparisons hold only while the lobby stays below that.
        return page.EnumerateObject().First(p => p.Value.ValueKind == JsonValueKind.Array).Value.GetArrayLength();
    }

    /// <summary>
    /// Each refused row departs from Create's defaults in a single value, so a failure points at
    /// that one rule. The game type is answered with Forbidden, the other bad values with
    /// ExpectationFailed.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, string?, HttpStatusCode> Settings => new()
    {
        { "metadata of 8 kB", 100, 1, 1, 5, 4, new string('x', 8 * 1024), HttpStatusCode.ExpectationFailed },
        { "a grade below the list", 100, -5, 1, 5, 4, null, HttpStatusCode.ExpectationFailed },
        { "a subject not in the list", 100, 1, 999, 5, 4, null, HttpStatusCode.ExpectationFailed },
        { "more questions than offered", 100, 1, 1, 100_000, 4, null, HttpStatusCode.ExpectationFailed },
        { "more players than offered", 100, 1, 1, 5, 50, null, HttpStatusCode.ExpectationFailed },
        { "a knock-out room by a player", 101, 1, 1, 5, 4, null, HttpStatusCode.Forbidden },
        { "the form's own choices", 100, 3, 2, 15, 8, "{\"GameMode\":0}", HttpStatusCode.OK },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public async Task A_room_takes_only_what_its_games_form_offers(string why, int game, int grade, int subject, int questions, int players, string? metadata,
        HttpStatusCode expected)
    {
        var owner = await _world.NewEntrant();
        var reply = await Create(owner, game, grade, subject, questions, players, metadata);
        Assert.True(expected == reply.StatusCode, why + ": " + reply.StatusCode);
    }

    [Fact]
    public async Task An_account_keeps_a_few_rooms_and_rooms_nobody_entered_go()
    {
        var owner = await _world.NewEntrant();
        // The lobby may already list rooms, so later counts are compared with this starting number
        // instead of zero.
        var before = await Listed(owner);
        for (var i = 0; i < 3; i++)
            Assert.Equal(HttpStatusCode.OK, (await Create(owner)).StatusCode);
        var refused = await Create(owner);
        Assert.Equal(HttpStatusCode.ExpectationFailed, refused.StatusCode);
        Assert.Contains("ROOM_LIMIT_REACHED", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal(before + 3, await Listed(owner));

        // Nobody came into them: they are gone, from the lobby too, and the account may open new ones.
        _time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(before, await Listed(owner));
        Assert.Equal(HttpStatusCode.OK, (await Create(owner)).StatusCode);
    }

    /// <summary>
    /// Columns after the label: tickets held, friends' race or ordinary room, simultaneous
    /// creations, and creations expected to succeed. With two tickets and six requests, two succeed
    /// and four are refused.
    /// </summary>
    public static TheoryData<string, int, bool, int, int> Tickets => new()
    {
        { "no ticket", 0, false, 1, 0 },
        { "no ticket, a friends' race", 0, true, 1, 0 },
        { "one ticket, six rooms at once", 1, false, 6, 1 },
        { "one ticket, six friends' races at once", 1, true, 6, 1 },
        { "two tickets, six rooms at once", 2, false, 6, 2 },
    };

    [Theory]
    [MemberData(nameof(Tickets))]
    public async Task A_room_is_created_only_on_a_ticket_no_other_waiting_room_counts_on(string why, int tickets, bool friendsRace, int creations,
        int created)
    {
        var owner = await _world.NewPlayer();
        _world.GiveTickets(owner, tickets);
        // All requests start before any is awaited, so they compete for the same tickets. A check
        // separated from its reservation could let several through on one ticket.
        var replies = await Task.WhenAll(Enumerable.Range(0, creations).Select(_ => friendsRace
            ? _world.Core.SendAsync(owner.Request(HttpMethod.Post, "/game/quick-create-room", 10))
            : Create(owner)));
        Assert.True(created == replies.Count(reply => reply.StatusCode == HttpStatusCode.OK), why);
        foreach (var refused in replies.Where(reply => reply.StatusCode != HttpStatusCode.OK))
        {
            Assert.Equal(HttpStatusCode.ExpectationFailed, refused.StatusCode);
            Assert.Contains("JOIN_ROOM_DO_NOT_ENOUGH_TICKET", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }
        // Waiting for its creator spends nothing: the ticket goes with a match.
        Assert.Equal(tickets, _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = '" + global::Zavrin.LocalServer.Minigames.Rooms.RoomTickets.ArenaTicketId + "'",
            ("$id", owner.Id)));
    }
}
