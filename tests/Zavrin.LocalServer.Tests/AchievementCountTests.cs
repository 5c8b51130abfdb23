using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;
using static Zavrin.LocalServer.Tests.Social.SocialCalls;

namespace Zavrin.LocalServer.Tests;

/// <summary>The achievements the world counts from what it stores, each step announced, and the level-up's history entry.</summary>
public sealed class AchievementCountTests : IAsyncLifetime
{
    private const int Friends = 1;
    private const int GoldEarned = 2;
    private const int LessonsPassed = 5;
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    private async Task<JsonElement> Achievement(Player player, int type) =>
        (await Json(_world, player, HttpMethod.Get, "/achievement?UserId=" + player.Id)).EnumerateArray().Single(a => a.GetProperty("Type").GetInt32() == type);

    private static List<JsonNode> AchievementNotices(JsonNode? message) =>
        message!.AsArray().Select(text => JsonNode.Parse(text!.GetValue<string>())!).Where(n => n["Type"]!.GetValue<int>() == 1)
            .Select(n => JsonNode.Parse(n["Data"]!.GetValue<string>())!).ToList();

    private static double Points(JsonElement achievement) => achievement.GetProperty("CurrentPoint").GetDouble();

    [Fact]
    public async Task A_new_friend_and_a_passed_lesson_count_one_more_for_their_achievements()
    {
        var na = await _world.NewPlayer("na");
        var binh = await _world.NewPlayer("binh");
        // The seed's starting friends and lessons are the child's first ones.
        await Relations(_world, na);
        await Relations(_world, binh);
        (await Send(_world, na, HttpMethod.Post, "/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        var before = (Na: Points(await Achievement(na, Friends)), Binh: Points(await Achievement(binh, Friends)), Lessons: Points(await Achievement(na, LessonsPassed)));

        await Json(_world, na, HttpMethod.Post, "/friend/friend-request", new { friendId = binh.Id, content = "" });
        await Json(_world, binh, HttpMethod.Put, "/friend/friend-reply", new { friendId = na.Id, accepted = true });
        (await Send(_world, na, HttpMethod.Post, "/learning/activity/submit-quiz", new { activityId = "m1u2a6", results = new[]
        {
            Pick("m1u2a6q1", "m1u2a6q1b"), Pick("m1u2a6q2", "m1u2a6q2a"), Pick("m1u2a6q3", "m1u2a6q3a", "m1u2a6q3b"),
        } })).EnsureSuccessStatusCode();

        Assert.Equal((before.Na + 1, before.Binh + 1, before.Lessons + 1),
            (Points(await Achievement(na, Friends)), Points(await Achievement(binh, Friends)), Points(await Achievement(na, LessonsPassed))));
    }

    [Fact]
    public async Task Each_counted_step_is_announced_once_and_the_starting_circle_and_lessons_are_not()
    {
        var kid = await _world.NewPlayer("kid");
        // The game's first call reads the account; then the friends' load hands the child the starting circle (four
        // friends), and its first write the starting lessons: no news.
        (await Send(_world, kid, HttpMethod.Get, "/account/users")).EnsureSuccessStatusCode();
        await using var live = await RealtimeClient.Identified(_world, kid);
        await Relations(_world, kid);
        Assert.Equal(4, Points(await Achievement(kid, Friends)));
        (await Send(_world, kid, HttpMethod.Post, "/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => live.ReceiveType(5002, 500));
        Assert.Equal(0, Points(await Achievement(kid, GoldEarned)));

        // The fifth friend, the child's own, is the friends' second step.
        (await Send(_world, kid, HttpMethod.Put, "/friend/friend-reply", new { friendId = "bot-mai", accepted = true })).EnsureSuccessStatusCode();
        Assert.Equal([("ach-friend-2", Friends, 2)], Told(await live.ReceiveType(5002)));

        _world.Scalar("UPDATE accounts SET gold = gold + 400 WHERE id = $id", ("$id", kid.Id));
        _world.Scalar("UPDATE accounts SET gold = gold - 900 WHERE id = $id", ("$id", kid.Id));
        _world.Scalar("UPDATE accounts SET gold = gold + 300 WHERE id = $id", ("$id", kid.Id));

        // Gold paid outside a call of the child's (700 earned, whatever was spent) is announced with its next call, once.
        (await Send(_world, kid, HttpMethod.Get, "/learning/subjects")).EnsureSuccessStatusCode();
        Assert.Equal([("ach-gold-1", GoldEarned, 1)], Told(await live.ReceiveType(5002)));
        Assert.Equal(700, Points(await Achievement(kid, GoldEarned)));
        (await Send(_world, kid, HttpMethod.Post, "/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => live.ReceiveType(5002, 500));

        // A friend lost and won back (the bot says yes a moment later) reaches no step anew.
        (await Send(_world, kid, HttpMethod.Put, "/friend/unfriend", new { friendId = "bot-mai" })).EnsureSuccessStatusCode();
        (await Send(_world, kid, HttpMethod.Post, "/friend/friend-request", new { friendId = "bot-mai", content = "" })).EnsureSuccessStatusCode();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (Points(await Achievement(kid, Friends)) < 5 && DateTime.UtcNow < deadline)
            await Task.Delay(100);
        (await Send(_world, kid, HttpMethod.Post, "/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        Assert.Equal(5, Points(await Achievement(kid, Friends)));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => live.ReceiveType(5002, 500));
    }

    private static List<(string, int, int)> Told(JsonNode? message) =>
        AchievementNotices(message).Select(n => (n["AchievementId"]!.GetValue<string>(), n["Type"]!.GetValue<int>(), n["Level"]!.GetValue<int>())).ToList();

    [Fact]
    public async Task A_level_up_writes_its_history_entry_with_the_new_level()
    {
        var kid = await _world.NewPlayer("kid");
        _world.Scalar("UPDATE accounts SET exp = 120 WHERE id = $id", ("$id", kid.Id));
        (await Send(_world, kid, HttpMethod.Post, "/quest/trigger-step", new { questId = "main-1", stepId = "main-1-talk" })).EnsureSuccessStatusCode();
        (await Send(_world, kid, HttpMethod.Post, "/quest/done", new { questId = "main-1" })).EnsureSuccessStatusCode();

        var entries = (await Json(_world, kid, HttpMethod.Get, "/account/users/histories")).GetProperty("Data").EnumerateArray().ToList();
        var levelUp = Assert.Single(entries, e => e.GetProperty("Action").GetString() == "LEVEL_UP");
        Assert.Equal("[2]", levelUp.GetProperty("MetaData").GetString());
        Assert.Equal(1, levelUp.GetProperty("Type").GetInt32());
    }

    private static object Pick(string question, params string[] answers) =>
        new { id = question + answers[0], questionId = question, answers = answers.Select(a => new { id = a }).ToArray() };
}
