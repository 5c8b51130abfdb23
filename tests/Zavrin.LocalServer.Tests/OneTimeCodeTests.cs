using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class OneTimeCodeTests
{
    [Fact]
    public async Task A_code_is_delivered_through_the_outbox_and_works_once()
    {
        await using var world = await TestWorld.Start();
        var codes = world.World.Codes!;
        var player = await world.NewPlayer();

        var code = codes.Issue(player.Id, "forgot-password", "parent@example.test");

        var line = JsonDocument.Parse(File.ReadAllLines(Path.Combine(world.Folder, "outbox", "codes.jsonl")).Last()).RootElement;
        Assert.Equal(code, line.GetProperty("Code").GetString());
        Assert.Equal("parent@example.test", line.GetProperty("To").GetString());
        Assert.False(codes.Verify(player.Id, "link-email", code));
        Assert.True(codes.Verify(player.Id, "forgot-password", code));
        Assert.False(codes.Verify(player.Id, "forgot-password", code));
    }

    [Fact]
    public async Task Wrong_guesses_use_a_code_up_and_a_new_code_replaces_the_old()
    {
        await using var world = await TestWorld.Start();
        var codes = world.World.Codes!;
        var player = await world.NewPlayer();

        var replaced = codes.Issue(player.Id, "link-email", "kid@example.test");
        var current = codes.Issue(player.Id, "link-email", "kid@example.test");
        if (replaced != current)
        {
            Assert.False(codes.Verify(player.Id, "link-email", replaced));
        }
        Assert.True(codes.Verify(player.Id, "link-email", current));

        var code = codes.Issue(player.Id, "link-email", "kid@example.test");
        var wrong = code == "000000" ? "000001" : "000000";
        for (var attempt = 0; attempt < 5; attempt++)
        {
            Assert.False(codes.Verify(player.Id, "link-email", wrong));
        }
        Assert.False(codes.Verify(player.Id, "link-email", code));
    }

    [Fact]
    public async Task Wrong_codes_sent_as_the_game_sends_calls_still_use_the_code_up()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        async Task<HttpResponseMessage> Send(string path, object body)
        {
            using var request = player.Request(HttpMethod.Post, path, body);
            // Each call with a key of its own, whose refusal undoes what the call wrote.
            request.Headers.Add("Idempotency-Key", Guid.NewGuid().ToString("D"));
            return await world.Core.SendAsync(request);
        }
        Assert.Equal(HttpStatusCode.OK, (await Send("/Account/users/link-email", new { email = "kid@example.test" })).StatusCode);
        var code = world.LastCode();
        var wrong = code == "000000" ? "111111" : "000000";

        for (var i = 0; i < 5; i++)
            Assert.Equal(HttpStatusCode.ExpectationFailed, (await Send("/Account/users/link-email-verification", new { email = "kid@example.test", otp = wrong })).StatusCode);

        Assert.Equal(HttpStatusCode.ExpectationFailed, (await Send("/Account/users/link-email-verification", new { email = "kid@example.test", otp = code })).StatusCode);
    }

    [Fact]
    public async Task A_stored_code_cannot_be_found_by_hashing_every_possible_code()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        world.World.Codes!.Issue(player.Id, "forgot-password", "parent@example.test");
        using var database = world.OpenDatabase();
        using var read = database.CreateCommand();
        read.CommandText = "SELECT code_hash FROM one_time_codes";
        var stored = Convert.FromHexString((string)read.ExecuteScalar()!);

        var prefix = Encoding.UTF8.GetBytes($"{player.Id}\nforgot-password\n");
        var input = new byte[prefix.Length + 6];
        prefix.CopyTo(input, 0);
        var hash = new byte[32];
        for (var code = 0; code < 1_000_000; code++)
        {
            var digits = code;
            for (var i = 5; i >= 0; i--, digits /= 10)
            {
                input[prefix.Length + i] = (byte)('0' + digits % 10);
            }
            SHA256.HashData(input, hash);
            Assert.False(hash.AsSpan().SequenceEqual(stored), "the code is found from its plain hash");
        }
    }

    [Fact]
    public async Task Codes_are_limited_per_account_across_addresses_and_per_address_across_accounts()
    {
        await using var world = await TestWorld.Start();
        var sender = await world.NewPlayer();
        var replies = new List<HttpStatusCode>();
        for (var i = 0; i < 12; i++)
        {
            var reply = await world.Core.SendAsync(sender.Request(HttpMethod.Post, "/Account/users/link-email", new { email = $"kid{i}@example.com" }));
            replies.Add(reply.StatusCode);
        }
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 10), HttpStatusCode.ExpectationFailed, HttpStatusCode.ExpectationFailed], replies);

        var senders = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => world.NewPlayer()));
        var toOne = new List<HttpResponseMessage>();
        foreach (var player in senders)
            toOne.Add(await world.Core.SendAsync(player.Request(HttpMethod.Post, "/Account/users/link-email", new { email = "parent@example.com" })));
        Assert.All(toOne[..5], reply => Assert.Equal(HttpStatusCode.OK, reply.StatusCode));
        await AccountTests.AssertRefused(toOne[5], HttpStatusCode.ExpectationFailed, "TOO_MANY_CODES");
    }
}
