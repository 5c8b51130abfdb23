using System.Reflection;
using System.Text;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Tests.Parents;
using Zavrin.LocalServer.Tests.Social;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>
/// A client repeats a write whose reply it never got under the same Idempotency-Key. Every write route of every
/// service answers the repeat with the first reply and leaves the world as the first call left it; the same key with
/// another request is refused as a reused key.
/// </summary>
public sealed class RepeatedWriteTests : IAsyncLifetime
{
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync()
    {
        _time.Hold();
        _world = await TestWorld.Start(time: _time);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>A call of a route that makes it do something: the player it acts for and its request.</summary>
    private sealed record Effect(Player Player, string Target, object? Body);

    /// <summary>
    /// The routes whose repeat used to apply twice or answer a refusal, each with what makes its first call succeed:
    /// a child at home with food bought, a friend's gift to take and its parents' PIN checked.
    /// </summary>
    private async Task<Dictionary<string, Effect>> Effects()
    {
        var child = await _world.ChildWithPin();
        await _world.Unlock(child);
        (await _world.Core.SendAsync(child.Request(HttpMethod.Get, "/housebuilding/get-house"))).EnsureSuccessStatusCode();
        (await _world.Core.SendAsync(child.Request(HttpMethod.Post, "/item/buy",
            new { ListItem = new[] { new { MarketPlaceId = "offer-food-fish", Amount = 2 } } }))).EnsureSuccessStatusCode();
        var friend = await _world.NewPlayer("friend");
        await SocialCalls.BeFriends(_world, friend, child);
        await SocialCalls.Json(_world, friend, HttpMethod.Post, "/send-gift", new { friendId = child.Id });
        return new(StringComparer.OrdinalIgnoreCase)
        {
            ["POST /pet/use-item-of-pet"] = new(child, "/pet/use-item-of-pet?ItemId=food-fish&PetId=pet-cat-orange&Quantity=1", null),
            ["POST /landitem/gather-item"] = new(child, "/landitem/gather-item", new { listItems = new[] { new { ItemId = "wood-plank", Amount = 1 } } }),
            ["POST /parent/extend-time-play"] = new(child, "/parent/extend-time-play", new { ExtentTime = 30 }),
            ["POST /receive-gift"] = new(child, "/receive-gift", new { friendId = friend.Id }),
            ["POST /housebuilding/set-funiture"] = new(child, "/housebuilding/set-funiture",
                new { ItemId = "chair-wood", PositionX = 5, PositionY = 0, PositionZ = 4, Rotate = 0, HouseId = "house-cottage" }),
            ["POST /housebuilding/buy-house"] = new(child, "/housebuilding/buy-house", new { houseId = "house-garden" }),
            ["POST /landitem/buy-land"] = new(child, "/landitem/buy-land?LandId=land-3", null),
        };
    }

    [Fact]
    public async Task Every_write_route_answers_a_repeat_with_its_first_reply_and_one_effect()
    {
        var anyone = await _world.NewPlayer();
        var effects = await Effects();
        var faults = new List<string>();
        var covered = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (client, method, route) in WriteRoutes())
        {
            var name = $"{method} {route}";
            var (player, target, body) = (anyone, Fill(route), method == "DELETE" ? null : (object)new { });
            var effect = effects.GetValueOrDefault(name);
            if (effect is not null)
            {
                (player, target, body) = (effect.Player, effect.Target, effect.Body);
                covered.Add(name);
            }
            var key = Guid.NewGuid().ToString("D");

            var first = await Send(client, player, method, target, body, key);
            var world = Snapshot();
            var repeat = await Send(client, player, method, target, body, key);
            var after = Snapshot();
            var reused = await Send(client, player, method, target + (target.Contains('?') ? "&" : "?") + "other=1", body, key);

            if (effect is not null ? !first.StartsWith("200 ", StringComparison.Ordinal) : first.StartsWith('5'))
                faults.Add($"{name}: the first call failed: {first}");
            if (repeat != first)
                faults.Add($"{name}: first {first}, repeat {repeat}");
            if (after != world)
                faults.Add($"{name}: the repeat changed the world again");
            // A limit's refusal is not kept (the call is judged afresh later), so its key holds no request to differ from.
            if (!reused.StartsWith("422 ", StringComparison.Ordinal) && !first.StartsWith("429 ", StringComparison.Ordinal))
                faults.Add($"{name}: a reused key answered {reused}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(effects.Keys.Order(), covered.Order());
    }

    /// <summary>Each write endpoint of the running world's services (the form upload and the speech clip keep no world state).</summary>
    private List<(HttpClient Client, string Method, string Route)> WriteRoutes()
    {
        var apps = (List<Microsoft.AspNetCore.Builder.WebApplication>)typeof(LocalWorld)
            .GetField("_apps", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(_world.World)!;
        var clients = new[] { _world.Core, _world.Master, _world.Content };
        var routes = new List<(HttpClient, string, string)>();
        foreach (var (app, client) in apps.Take(clients.Length).Zip(clients))
        {
            foreach (var endpoint in app.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>())
            {
                if (endpoint.Metadata.Contains(IdempotentWrites.NotStored))
                    continue;
                var methods = endpoint.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods ?? ["POST"];
                foreach (var method in methods.Where(m => m is "POST" or "PUT" or "DELETE" or "PATCH"))
                    routes.Add((client, method, "/" + endpoint.RoutePattern.RawText!.TrimStart('/')));
            }
        }
        Assert.True(routes.Count > 50, $"only {routes.Count} write routes found");
        return routes;
    }

    /// <summary>A path of the route with a made-up value for each of its parameters.</summary>
    private static string Fill(string route) =>
        System.Text.RegularExpressions.Regex.Replace(route, @"\{\*{0,2}([A-Za-z]+)[^}]*\}", match => "x-" + match.Groups[1].Value.ToLowerInvariant());

    private static async Task<string> Send(HttpClient client, Player player, string method, string target, object? body, string key)
    {
        using var request = player.Request(new HttpMethod(method), target, body);
        request.Headers.TryAddWithoutValidation("Idempotency-Key", key);
        using var reply = await client.SendAsync(request);
        return $"{(int)reply.StatusCode} {await reply.Content.ReadAsStringAsync()}";
    }

    /// <summary>Every row of the world's tables but the stored replies themselves.</summary>
    private string Snapshot()
    {
        using var connection = _world.OpenDatabase();
        var text = new StringBuilder();
        using var tables = connection.CreateCommand();
        tables.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name <> 'idempotent_replies' ORDER BY name";
        var names = new List<string>();
        using (var reader = tables.ExecuteReader())
        {
            while (reader.Read())
                names.Add(reader.GetString(0));
        }
        foreach (var table in names)
        {
            using var rows = connection.CreateCommand();
            rows.CommandText = $"SELECT * FROM \"{table}\" ORDER BY 1";
            using var reader = rows.ExecuteReader();
            text.Append(table).Append(':');
            while (reader.Read())
            {
                for (var i = 0; i < reader.FieldCount; i++)
                    text.Append(reader.IsDBNull(i) ? "null" : reader.GetValue(i)).Append('|');
                text.Append('\n');
            }
        }
        return text.ToString();
    }
}
