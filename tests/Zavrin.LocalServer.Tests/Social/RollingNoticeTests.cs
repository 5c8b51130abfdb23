/*
 * Seeds a world with three notices, one open, one to come and one ended, and checks who is sent
 * which of them and when. InitializeAsync writes the seed and holds the clock before the world
 * starts; the test then moves that clock with Advance. Notices arrive as type 6000 messages, and
 * TypesBeforeHello proves that none is waiting by using the answer to a hello as an end marker.
 */
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Social;

/// <summary>The world's rolling notices on their schedule, under a clock the test moves.</summary>
public sealed class RollingNoticeTests : IAsyncLifetime
{
    /// <summary>
    /// The random part of the name keeps runs from sharing a folder that DisposeAsync deletes.
    /// </summary>
    private readonly string _seed = Path.Combine(Path.GetTempPath(), "zavrin-seed-" + Guid.NewGuid().ToString("N"));
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync()
    {
        // Copied first, so that the notices written below replace the seed's own while its other
        // files stay. All of it must be in place before Start is given the folder.
        TestWorld.CopySeed(_seed);
        JsonObject Notice(string id, int start, int end, int every) => new()
        {
            ["Id"] = id,
            ["Title"] = new JsonObject { ["Vi"] = "Tiêu đề " + id, ["En"] = "Title " + id },
            ["Content"] = new JsonObject { ["Vi"] = "Tin " + id, ["En"] = "News " + id },
            ["StartMinutes"] = start,
            ["EndMinutes"] = end,
            ["EveryMinutes"] = every,
        };
        // Minutes count from the world's start: "now" is open from -60 to 600, "later" opens at 2
        // and closes at 4, and "over" closed at -1.
        var notices = new JsonArray(Notice("now", -60, 600, 30), Notice("later", 2, 4, 0), Notice("over", -60, -1, 0));
        File.WriteAllText(Path.Combine(_seed, "rolling-notices.json"), notices.ToJsonString());
        _time.Hold();
        _world = await TestWorld.Start(seedFolder: _seed, time: _time);
    }

    public async Task DisposeAsync()
    {
        // The world goes before the folder it was started from.
        await _world.DisposeAsync();
        Directory.Delete(_seed, recursive: true);
    }

    /// <summary>
    /// Looks at the first English notice alone, and throws if the list is empty.
    /// </summary>
    private static string Id(JsonNode? body) => (string)body!["en-US"]![0]!["Id"]!;

    /// <summary>Says hello and lists what arrived before its answer.</summary>
    private static async Task<List<int>> TypesBeforeHello(RealtimeClient link)
    {
        await link.Send(1, null);
        var types = new List<int>();
        // The pattern always matches and merely names the type; the loop ends at type 1, the
        // hello's answer. Whatever the link still had queued comes before that and is listed.
        while ((await link.Receive()).Type is var type && type != 1)
            types.Add(type);
        return types;
    }

    [Fact]
    public async Task Open_notices_come_at_identify_and_a_later_one_reaches_everyone_online_when_its_window_opens()
    {
        var alice = await _world.NewPlayer("alice");
        var bob = await _world.NewPlayer("bob");
        var carol = await _world.NewPlayer("carol");
        await using var aliceLink = await RealtimeClient.Identified(_world, alice);
        await using var bobLink = await RealtimeClient.Identified(_world, bob);

        // Only the notice open now; the ended one and the one still to come are not sent.
        var first = await aliceLink.ReceiveType(6000);
        Assert.Equal("now", Id(first));
        Assert.Equal("now", Id(await bobLink.ReceiveType(6000)));
        Assert.Equal("Tin now", (string)first!["vi-VN"]![0]!["Content"]!);
        Assert.Equal("News now", (string)first["en-US"]![0]!["Content"]!);
        Assert.Equal(1, (int)first["en-US"]![0]!["Type"]!);
        // Equal to the 30 given as EveryMinutes in the seed.
        Assert.Equal(30, (long)first["en-US"]![0]!["Duration"]!);
        Assert.Equal(Zavrin.LocalServer.Social.RollingNotices.DefaultPasses, (int)first["en-US"]![0]!["CustomNotificationConfig"]!["CountRepeat"]!);
        var start = DateTimeOffset.Parse((string)first["en-US"]![0]!["StartDate"]!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(start <= _time.GetUtcNow(), "an open notice started before now");

        // The clock reaches the later window: both players online hear of it, once.
        _time.Advance(TimeSpan.FromMinutes(2));
        // The clock now stands at minute 2, the start of the later window. Neither player sends
        // anything, so the world itself must push the notice.
        Assert.Equal("later", Id(await aliceLink.ReceiveType(6000)));
        Assert.Equal("later", Id(await bobLink.ReceiveType(6000)));
        Assert.DoesNotContain(6000, await TypesBeforeHello(bobLink));

        // A player who comes after the later window has closed gets the open one only.
        _time.Advance(TimeSpan.FromMinutes(3));
        // The clock is at 2 + 3 = 5, past the close at 4 but well inside the 600 of "now".
        await using var carolLink = await RealtimeClient.Identified(_world, carol);
        Assert.Equal("now", Id(await carolLink.ReceiveType(6000)));
        Assert.DoesNotContain(6000, await TypesBeforeHello(carolLink));
    }
}
