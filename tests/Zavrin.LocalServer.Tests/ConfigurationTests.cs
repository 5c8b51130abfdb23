/*
 * Checks the data a client reads to set itself up: the game configuration, the login data and the
 * server list, plus the error replies for an unknown path and a missing token. The test framework
 * makes a new instance for each test case, so InitializeAsync gives each case its own running
 * world and DisposeAsync stops it. The tests send plain HTTP requests to the core and master
 * services and read the JSON by property name. Those lookups are case-sensitive and throw when a
 * name is missing, so the exact spelling of the names is tested too.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class ConfigurationTests : IAsyncLifetime
{
    /// <summary>
    /// The three flags ask for the short form of the configuration, without items, bots or level
    /// mapping.
    /// </summary>
    private const string ConfigPath = "/Common/getconfigs?ExcludeItems=true&ExcludeBots=true&ExcludeLevelMapping=true";
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData("vi-VN", "Thành phố Zavrin", "Trường học")]
    [InlineData("en-US", "Zavrin City", "School")]
    public async Task The_game_configuration_is_served_before_login_in_the_clients_language(string language, string map, string school)
    {
        // No player is created and no token is sent, which is what makes this a request before
        // login. The language travels in its own header.
        var request = new HttpRequestMessage(HttpMethod.Get, ConfigPath);
        request.Headers.Add("Client-Language", language);
        var config = await (await _world.Core.SendAsync(request)).Content.ReadFromJsonAsync<JsonElement>();

        Assert.Equal(map, config.GetProperty("Maps")[0].GetProperty("Name").GetString());
        // The casing differs within one reply: Maps entries use Name, while Locations entries use
        // name.
        Assert.Contains(config.GetProperty("Locations").EnumerateArray(), l => l.GetProperty("name").GetString() == school);
        // Excluded lists are still present as empty arrays. Leaving the property out would make
        // GetProperty throw.
        Assert.Empty(config.GetProperty("Items").EnumerateArray());
        Assert.Empty(config.GetProperty("listBots").EnumerateArray());
        Assert.Equal(JsonValueKind.Object, config.GetProperty("BanChatConfig").ValueKind);
    }

    [Fact]
    public async Task Items_and_bots_are_included_when_not_excluded()
    {
        // The same route with the flags set to false has to fill the two lists that the test above
        // finds empty.
        var config = await _world.Core.GetFromJsonAsync<JsonElement>("/Common/getconfigs?ExcludeItems=false&ExcludeBots=false");
        Assert.NotEmpty(config.GetProperty("Items").EnumerateArray());
        Assert.NotEmpty(config.GetProperty("listBots").EnumerateArray());
    }

    [Fact]
    public async Task Login_data_places_the_NPCs_of_the_city()
    {
        var player = await _world.NewPlayer();
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users/get-login-data"));
        var data = await reply.Content.ReadFromJsonAsync<JsonElement>();

        var npc = data.GetProperty("NPCs")[0];
        var placement = npc.GetProperty("npcMaps")[0];
        // A placement carries the id of its NPC, and it must point back to the NPC that it is
        // nested in.
        Assert.Equal(npc.GetProperty("id").GetString(), placement.GetProperty("npcId").GetString());
        Assert.Equal("city-zavrin", placement.GetProperty("mapId").GetString());
        Assert.NotEmpty(data.GetProperty("FeatureStatus").GetProperty("listFeatureForAndroid").EnumerateArray());
    }

    [Fact]
    public async Task The_server_list_names_this_machine_and_the_bound_ports()
    {
        var player = await _world.NewPlayer();
        var reply = await _world.Master.SendAsync(player.Request(HttpMethod.Get, "/api/Nurbo/GetServers?PlatformId=ANDROID"));
        var servers = await reply.Content.ReadFromJsonAsync<JsonElement>();

        Assert.Equal("127.0.0.1", servers.GetProperty("TcpServer").GetProperty("Ip").GetString());
        // The ports are compared with those the running world reports, not with constants, so the
        // list must follow whatever was really bound.
        Assert.Equal(_world.Endpoints.RealtimePort, servers.GetProperty("TcpServer").GetProperty("Port").GetInt32());
        Assert.Equal("127.0.0.1", servers.GetProperty("UdpServer").GetProperty("Ip").GetString());
        Assert.Equal(_world.Endpoints.UdpPort, servers.GetProperty("UdpServer").GetProperty("Port").GetInt32());
        Assert.False(servers.GetProperty("IsReconnect").GetBoolean());
        Assert.Equal(player.Id, servers.GetProperty("UserId").GetString());
        // Maps is keyed by map id, and each value is a list whose first entry here is the map id
        // followed by -1.
        Assert.Equal("city-zavrin-1", servers.GetProperty("Maps").GetProperty("city-zavrin")[0].GetString());
    }

    [Fact]
    public async Task Unknown_paths_answer_404_with_an_error_body()
    {
        await AccountTests.AssertRefused(await _world.Core.GetAsync("/no/such/path"), HttpStatusCode.NotFound, "NOT_FOUND");
        // This path exists, as the server list test shows, so without a token the answer is 401
        // and not 404.
        await AccountTests.AssertRefused(await _world.Master.GetAsync("/api/Nurbo/GetServers?PlatformId=ANDROID"),
            HttpStatusCode.Unauthorized, "UNAUTHORIZED");
    }
}
