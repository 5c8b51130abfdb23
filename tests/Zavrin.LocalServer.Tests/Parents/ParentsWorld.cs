using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Parents;

/// <summary>Calls of a child's parents on a test world: the PIN, the e-mail codes from the outbox, the settings.</summary>
internal static class ParentsWorld
{
    public static readonly string[] Weekdays = ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    public static Task<HttpResponseMessage> Call(this TestWorld world, Player player, HttpMethod method, string path, object? body = null)
        => world.Core.SendAsync(player.Request(method, path, body));

    public static async Task<JsonNode?> Json(this HttpResponseMessage reply)
    {
        Assert.True(reply.IsSuccessStatusCode, $"{reply.RequestMessage?.RequestUri}: {(int)reply.StatusCode} {await reply.Content.ReadAsStringAsync()}");
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync());
    }

    public static async Task<JsonNode?> Post(this TestWorld world, Player player, string path, object? body = null)
        => await (await world.Call(player, HttpMethod.Post, path, body)).Json();

    public static async Task<JsonNode?> Get(this TestWorld world, Player player, string path)
        => await (await world.Call(player, HttpMethod.Get, path)).Json();

    public static async Task Refused(HttpResponseMessage reply, int status, string term)
    {
        Assert.Equal(status, (int)reply.StatusCode);
        var body = await reply.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(term, body.GetProperty("Message").GetString());
    }

    /// <summary>A new child whose parents registered <paramref name="email"/> (code from the outbox) and created <paramref name="pin"/>.</summary>
    public static async Task<Player> ChildWithPin(this TestWorld world, string pin = "1234", string? email = null)
    {
        var child = await world.NewPlayer("kid");
        await world.Post(child, "/parent/send-email-verify", new { email = email ?? $"p{Guid.NewGuid():N}@example.test" });
        Assert.True((await world.Post(child, "/parent/verify-otp", new { otp = world.LastCode() }))!.GetValue<bool>());
        Assert.True((await world.Post(child, "/parent/create-pin", new { pin }))!.GetValue<bool>());
        return child;
    }

    /// <summary>The seed child who has played past today's minute (PIN 1357), logged in.</summary>
    public static async Task<Player> SeedChildOutOfTime(this TestWorld world)
    {
        var login = await world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = "be_het_gio", Password = "demo123" });
        var user = await login.Json();
        return new Player(user!["Id"]!.GetValue<string>(), "be_het_gio", "demo123", user["AccessToken"]!.GetValue<string>());
    }

    public static async Task Unlock(this TestWorld world, Player child, string pin = "1234")
        => Assert.True((await world.Post(child, "/parent/verify-pin", new { pin }))!.GetValue<bool>());

    /// <summary>Every weekday at <paramref name="minutes"/> (-1 none), both chats as given.</summary>
    public static object Settings(int minutes, bool globalChat = true, bool privateChat = true, int age = 8) => new
    {
        Age = age,
        LimitationTimeOfWeek = Weekdays.ToDictionary(day => day, _ => minutes),
        LimitationFeature = new Dictionary<string, bool> { ["GLOBAL_CHAT"] = globalChat, ["PRIVATE_CHAT"] = privateChat },
    };

    /// <summary>The outbox line of the latest mail, as a parent reads it.</summary>
    public static JsonElement LastMail(this TestWorld world)
        => JsonDocument.Parse(File.ReadAllLines(Path.Combine(world.Folder, "outbox", "codes.jsonl")).Last()).RootElement;
}
