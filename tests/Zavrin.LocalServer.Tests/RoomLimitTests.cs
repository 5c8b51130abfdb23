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
        return page.EnumerateObject().First(p => p.Value.ValueKind == JsonValueKind.Array).Value.GetArrayLength();
    }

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
        var owner = await _world.NewPlayer();
        var reply = await Create(owner, game, grade, subject, questions, players, metadata);
        Assert.True(expected == reply.StatusCode, why + ": " + reply.StatusCode);
    }

    [Fact]
    public async Task An_account_keeps_a_few_rooms_and_rooms_nobody_entered_go()
    {
        var owner = await _world.NewPlayer();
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
}
