/*
 * Checks that a seed makes a world's random choices repeatable, from the name suggestions of a
 * running server down to single WorldRandom streams. It also checks how the RandomSeed setting is
 * read and what an unseeded world draws from.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class WorldRandomTests
{
    [Fact]
    public async Task Two_worlds_with_one_seed_suggest_the_same_names_in_turn()
    {
        var first = await SuggestedNames(randomSeed: 7);
        var second = await SuggestedNames(randomSeed: 7);

        Assert.Equal(first, second);
        // Eight draws from the seed's lists are not one name over and over.
        Assert.True(first.Distinct().Count() > 1, string.Join(", ", first));
    }

    [Fact]
    public void A_seeded_stream_repeats_its_draws_however_often_another_stream_drew()
    {
        var alone = new WorldRandom(42).For("exchange");
        // ToList draws the 20 numbers once, here. Left lazy, the query would draw new numbers
        // whenever it was enumerated.
        var expected = Enumerable.Range(0, 20).Select(_ => alone.Next(1000)).ToList();

        var random = new WorldRandom(42);
        var exchange = random.For("exchange");
        var bots = random.For("arena-bots");
        var drawn = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            // One draw from the other stream before each exchange draw: if both names shared a
            // generator, the exchange numbers would shift and differ from those drawn alone.
            bots.NextDouble();
            drawn.Add(exchange.Next(1000));
        }

        Assert.Equal(expected, drawn);
        // Another seed is another sequence.
        var other = new WorldRandom(43).For("exchange");
        Assert.NotEqual(expected, Enumerable.Range(0, 20).Select(_ => other.Next(1000)).ToList());
    }

    [Theory]
    [InlineData("12345", 12345)]
    [InlineData("-3", -3)]
    [InlineData("", null)]
    [InlineData("soon", null)]
    [InlineData(null, null)]
    public void The_seed_setting_is_read_and_anything_but_a_number_leaves_the_world_unseeded(string? setting, int? seed)
    {
        var values = new Dictionary<string, string?> { ["RandomSeed"] = setting };
        var options = LocalWorldSettings.Read(new ConfigurationBuilder().AddInMemoryCollection(values).Build(), Path.GetTempPath());

        Assert.Equal(seed, options.RandomSeed);
        // Without a seed, For must hand back Random.Shared itself, and with one it must not. For
        // example "soon" reads as null, so the two references have to be equal.
        Assert.Equal(seed is null, ReferenceEquals(Random.Shared, new WorldRandom(options.RandomSeed).For("names")));
    }

    /// <summary>
    /// Starts a world of its own and stops it on return, so a second call with the same seed begins
    /// again at the first draw.
    /// </summary>
    private static async Task<List<string>> SuggestedNames(int randomSeed)
    {
        await using var world = await TestWorld.Start(randomSeed: randomSeed);
        var player = await world.NewPlayer();
        var names = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            var reply = await world.Core.SendAsync(player.Request(HttpMethod.Get, "/Account/users/get-random-name"));
            reply.EnsureSuccessStatusCode();
            names.Add((await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("DisplayName").GetString()!);
        }
        return names;
    }
}
