using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Events;

/// <summary>
/// The places of a closed ranking paid from what the world recorded: a tournament round's at its end, the sessional
/// ranking's at the event's end, each once, into the bag, and told as reward notices.
/// </summary>
public sealed class RankPayoutTests : IAsyncLifetime
{
    private const int UpdateExpOrGold = 18;
    private const int ReceivedReward = 20;
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _clock, idleTimeout: TimeSpan.FromDays(30));

    public async Task DisposeAsync() => await _world.DisposeAsync();

    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));

    private long Held(Player player, string item) =>
        _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", player.Id), ("$item", item));

    private static List<(int, long)> Amounts(params JsonNode?[] notices) =>
        notices.Select(n => (n!["RewardItem"]!["RewardType"]!.GetValue<int>(), n["RewardItem"]!["Amount"]!.GetValue<long>())).ToList();

    private static List<(string, long)> Items(JsonNode? notice) =>
        notice!.AsArray().Select(r => (r!["ItemId"]!.GetValue<string>(), r["Amount"]!.GetValue<long>())).ToList();

    [Fact]
    public async Task A_rounds_place_is_paid_at_the_rounds_end_once_with_its_gold_experience_and_items_told()
    {
        var kid = await _world.NewPlayer("kid");
        var away = await _world.NewPlayer("away");
        // The round's results as the world's own rooms recorded them: third behind the two seeded players, and last.
        foreach (var (player, point) in new[] { (kid, 700), (away, 10) })
        {
            _world.Scalar("""
                INSERT INTO event_round_results (event_id, round_id, user_id, point, corrects, count_match, played_at)
                VALUES ('ev-quiz-cup', 'cup-round-1', $id, $point, 5, 1, '2026-01-01T00:00:00Z')
                """, ("$id", player.Id), ("$point", point));
        }
        (await _world.Core.SendAsync(kid.Request(HttpMethod.Post, "/event/tournaments/register", new { eventId = "ev-quiz-cup" }))).EnsureSuccessStatusCode();
        await using var live = await RealtimeClient.Identified(_world, kid);
        var gold = Gold(kid);

        // Before the round's end nothing is paid.
        _clock.Advance(TimeSpan.FromHours(4.9));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => live.ReceiveType(ReceivedReward, 500));
        Assert.Equal(gold, Gold(kid));

        _clock.Advance(TimeSpan.FromHours(0.2));
        var (goldNotice, expNotice, items) = (await live.ReceiveType(UpdateExpOrGold), await live.ReceiveType(UpdateExpOrGold), await live.ReceiveType(ReceivedReward));
        Assert.Equal([(0, 200L), (1, 40L)], Amounts(goldNotice, expNotice));
        Assert.Equal(gold + 200, goldNotice!["CurrentAmount"]!.GetValue<long>());
        Assert.Equal([("box-gift-2", 1L)], Items(items));
        Assert.Equal((gold + 200, 1L), (Gold(kid), Held(kid, "box-gift-2")));

        // Paid once: neither the next checks nor a new connection pay again.
        _clock.Advance(TimeSpan.FromMinutes(5));
        await using (var again = await RealtimeClient.Identified(_world, kid))
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => again.ReceiveType(UpdateExpOrGold, 500));
        Assert.Equal(gold + 200, Gold(kid));

        // Fifth place earns nothing, and nothing is told.
        var awayGold = Gold(away);
        await using (var late = await RealtimeClient.Identified(_world, away))
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => late.ReceiveType(UpdateExpOrGold, 500));
        Assert.Equal((awayGold, 1L), (Gold(away), _world.Scalar("SELECT COUNT(*) FROM event_payouts WHERE user_id = $id", ("$id", away.Id))));
    }

    [Fact]
    public async Task The_sessional_rankings_place_is_paid_when_the_player_comes_back_after_the_event_ended()
    {
        var kid = await _world.NewPlayer("kid");
        var idle = await _world.NewPlayer("idle");
        // Points the world counted from right answers: above the seeded leader; the idle child earned none.
        _world.Scalar("""
            INSERT INTO sessional_points (user_id, event_id, points, earned, updated_at)
            VALUES ($id, 'event-sessional-spring', 20, 620, '2026-01-01T00:00:00Z')
            """, ("$id", kid.Id));
        var gold = Gold(kid);
        _clock.Advance(TimeSpan.FromHours(239));
        Assert.Equal(gold, Gold(kid));

        // The event ended while the child was away: its first connection after brings the first place's rewards.
        _clock.Advance(TimeSpan.FromHours(2));
        await using var live = await RealtimeClient.Identified(_world, kid);
        var goldNotice = await live.ReceiveType(UpdateExpOrGold);
        Assert.Equal([(0, 1000L)], Amounts(goldNotice));
        Assert.Equal([("hat-crown-gold", 1L), ("box-gold", 1L)], Items(await live.ReceiveType(ReceivedReward)));
        Assert.Equal((gold + 1000, 1L), (Gold(kid), Held(kid, "hat-crown-gold")));

        var idleGold = Gold(idle);
        await using (var other = await RealtimeClient.Identified(_world, idle))
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => other.ReceiveType(UpdateExpOrGold, 500));
        Assert.Equal(idleGold, Gold(idle));
    }
}
