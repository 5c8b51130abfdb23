/*
 * Checks what the server grants when a minigame run ends: the score and answers it keeps, whether
 * it counts as a win, and the gold it pays. A run goes from Start, through a shift of the world's
 * clock, to End or EndCall, tied together by the id that Start returns. The rewards reported,
 * summed by Paid, are compared with the stored balance read by Gold. Further tests follow runs
 * over hours and days, for the daily allowances, expiry and the removal of old rows.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Minigame ends pay only for what the run could have earned, within the day's allowances.</summary>
public sealed class MinigameEconomyTests : IAsyncLifetime
{
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _time);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// The gameId in the reply is the id of this run, not of the kind of game: it goes back as
    /// roomId and is the key of the row in minigame_runs.
    /// </summary>
    private async Task<string> Start(Player player, int gameType, bool newbie = false)
    {
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Post, newbie ? "/account/newbie/start-game/v2" : "/game/start-game",
            new { gameType }));
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("gameId").GetString()!;
    }

    /// <summary>
    /// Returns the raw reply so that a test can look at a refusal; End builds on it and throws on
    /// an error status.
    /// </summary>
    private async Task<HttpResponseMessage> EndCall(Player player, string run, object body, bool newbie = false) =>
        await _world.Core.SendAsync(player.Request(HttpMethod.Post, newbie ? "/account/newbie/end-minigame/v2" : "/game/end-minigame", body));

    /// <summary>
    /// The reported timePlay is 30 on each call, so differences between runs come from the world's
    /// clock and not from the device's figure.
    /// </summary>
    private async Task<JsonElement> End(Player player, string run, int gameType, int score, int correct, bool newbie = false, object? results = null,
        string? playData = null)
    {
        var reply = await EndCall(player, run, new { roomId = run, gameType, score, correctAnswerCount = correct, timePlay = 30, results, UserPlayData = playData },
            newbie);
        reply.EnsureSuccessStatusCode();
        return await reply.Content.ReadFromJsonAsync<JsonElement>();
    }

    private long Gold(Player player) => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", player.Id));

    /// <summary>
    /// Gives 0 when no reward has the type. Type 0 is gold, as the tests match it against the
    /// change in the balance.
    /// </summary>
    private static int Paid(JsonElement reply, int type) =>
        reply.GetProperty("listReward").EnumerateArray().Where(r => r.GetProperty("rewardType").GetInt32() == type).Sum(r => r.GetProperty("amount").GetInt32());

    [Theory]
    // Jumpy, Don't Fall and basketball ended at once with the ceiling claimed; the claw machine with every toy.
    [InlineData(4, 900, 10)]
    [InlineData(1, 1000, 8)]
    [InlineData(11, 1220, 0, Court)]
    [InlineData(110, 1320, 12)]
    public async Task A_run_ended_at_once_keeps_nothing_and_the_same_claim_after_a_real_runs_time_keeps_the_ceiling(int game, int score, int correct,
        string? playData = null)
    {
        var player = await _world.NewPlayer();
        var gold = Gold(player);
        // The world's clock stands still, so "at once" is no time at all however slow the machine.
        _time.Hold();
        var quick = await End(player, await Start(player, game), game, score, correct, playData: playData);
        // At most a tenth of the claimed score and one answer may be kept: for a claim of 1320
        // that is 132 points. At one gold per 20 points, the basketball rate, 132 gives 6, the
        // most accepted below.
        Assert.InRange(quick.GetProperty("score").GetInt32(), 0, score / 10);
        Assert.InRange(quick.GetProperty("correctAnswerCount").GetInt32(), 0, 1);
        Assert.Equal(gold + Paid(quick, 0), Gold(player));
        Assert.InRange(Paid(quick, 0), 0, 6);

        var run = await Start(player, game);
        _time.Advance(TimeSpan.FromMinutes(2));
        var played = await End(player, run, game, score, correct, playData: playData);
        Assert.Equal((score, correct), (played.GetProperty("score").GetInt32(), played.GetProperty("correctAnswerCount").GetInt32()));
        Assert.Equal(gold + Paid(quick, 0) + Paid(played, 0), Gold(player));
    }

    /// <summary>Basketball's play record with every throw at the centre of its level's band.</summary>
    private const string Court = "0.5;0.62;0.42;0.7;0.55";

    /// <summary>
    /// After the reason come the game, claimed score, right answers, level reached, the device's
    /// claim of a win, the play record and the expected verdict. In each row the claim is the
    /// opposite of the verdict, so a server that echoed the device would fail them all. Some rows
    /// mark a threshold: two words win mice grab and one does not, ten pairs win memory cards and
    /// nine do not. A draw in basketball counts as passed.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool, string?, bool> Verdicts => new()
    {
        { "Don't Fall past its first level, told as lost", 1, 200, 4, 2, false, null, true },
        { "Don't Fall claiming the second level on one answer", 1, 50, 1, 2, true, null, false },
        { "mice grab with two words", 5, 20, 2, 0, false, null, true },
        { "mice grab with one word, told as won", 5, 10, 1, 0, true, null, false },
        { "memory cards with every pair", 3, 400, 10, 2, false, null, true },
        { "memory cards one pair short, told as won", 3, 400, 9, 2, true, null, false },
        { "throw ball, which has no wins", 2, 100, 10, 2, true, null, false },
        { "the stick game, always won", 200, 30, 1, 1, false, null, true },
        { "basketball on the bands' centres", 11, 1220, 0, 0, false, Court, true },
        { "basketball at 0.5 throughout: the bot's own score, a draw", 11, 440, 0, 0, false, "0.5;0.5;0.5;0.5;0.5", true },
        { "basketball without a throw in a band, told as won", 11, 1220, 0, 0, true, "0.3;0.3;0.3;0.3;0.3", false },
        { "basketball with a record of no numbers, told as won", 11, 1220, 0, 0, true, "x;y;z", false },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public async Task The_world_decides_a_runs_win_from_its_own_counts_whatever_the_device_says(string why, int game, int score, int correct, int level,
        bool claimedWin, string? playData, bool won)
    {
        var player = await _world.NewPlayer();
        var run = await Start(player, game);
        _time.Advance(TimeSpan.FromMinutes(2));
        var reply = await EndCall(player, run, new
        {
            roomId = run, gameType = game, score, correctAnswerCount = correct, timePlay = 60, levelEndGame = level, isWinGame = claimedWin,
            UserPlayData = playData,
        });
        reply.EnsureSuccessStatusCode();
        Assert.True(won == (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("isPass").GetBoolean(), why);
    }

    /// <summary>
    /// The claim is 1220 in each row and the record decides. The second row differs from Court in
    /// its fourth throw, 0.1 in place of 0.7, and comes to 710. Without a record nothing is kept.
    /// </summary>
    [Theory]
    // Basketball pays what its throws earn on the court, whatever score is claimed beside them.
    [InlineData("0.5;0.5;0.5;0.5;0.5", 440)]
    [InlineData("0.5;0.62;0.42;0.1;0.55", 100 + 120 + 50 + 140 + 100 + 200)]
    [InlineData("0.3;0.3;0.3;0.3;0.3", 0)]
    [InlineData(null, 0)]
    public async Task Basketball_keeps_the_score_of_its_throws(string? playData, int kept)
    {
        var player = await _world.NewPlayer();
        var gold = Gold(player);
        var run = await Start(player, 11);
        _time.Advance(TimeSpan.FromMinutes(2));
        var reply = await End(player, run, 11, 1220, 0, playData: playData);
        Assert.Equal(kept, reply.GetProperty("score").GetInt32());
        Assert.Equal(gold + Paid(reply, 0), Gold(player));
        // One gold per 20 points, rounded down and held between 1 and 50: 440 gives 22 and 710
        // gives 35. Zero is set apart because the clamp would turn it into 1.
        Assert.Equal(kept == 0 ? 0 : Math.Clamp(kept / 20, 1, 50), Paid(reply, 0));
    }

    [Theory]
    // The stick game and mice grab: points are earned by answers, so none right scores nothing.
    [InlineData(200, 2200)]
    [InlineData(5, 340)]
    public async Task A_score_without_right_answers_is_not_kept(int game, int score)
    {
        var player = await _world.NewPlayer();
        var run = await Start(player, game);
        _time.Advance(TimeSpan.FromMinutes(2));
        var reply = await End(player, run, game, score, 0);
        Assert.Equal(0, reply.GetProperty("score").GetInt32());
        Assert.Equal(0, Paid(reply, 0));
    }

    [Fact]
    public async Task Results_count_only_the_runs_own_questions_and_the_levels_reached()
    {
        var player = await _world.NewPlayer();
        var run = await Start(player, 4);
        _time.Advance(TimeSpan.FromMinutes(2));
        // These ids belong to no question of the run, so neither the ten right answers claimed
        // through them nor the count of 10 sent beside them is kept.
        var forged = Enumerable.Range(0, 10).Select(i => new { questionId = "not-a-question-" + i, correctCount = 1, wrongCount = 0 }).ToArray();
        Assert.Equal(0, (await End(player, run, 4, 900, 10, results: forged)).GetProperty("correctAnswerCount").GetInt32());

        // Level 1 of Jumpy holds five questions: a run that ended there had no more to answer.
        run = await Start(player, 4);
        _time.Advance(TimeSpan.FromMinutes(2));
        // No results are sent here, so the limit falls on the plain count: five of the ten answers
        // stay, and 900 points shrink to 450, still 90 for each answer.
        var reply = await EndCall(player, run, new { roomId = run, gameType = 4, score = 900, correctAnswerCount = 10, timePlay = 60, levelEndGame = 1 });
        var body = await reply.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal((5, 450), (body.GetProperty("correctAnswerCount").GetInt32(), body.GetProperty("score").GetInt32()));
    }

    [Fact]
    public async Task Runs_pay_up_to_a_daily_allowance_per_game_and_per_account_and_again_the_next_day()
    {
        var player = await _world.NewPlayer();
        // The runs below take over an hour of the world's clock: they start as a UTC day begins, so that they all
        // fall in one day whatever the hour the test runs at.
        _time.AdvanceToDayStart(TimeZoneInfo.Utc);
        var gold = Gold(player);
        // Two minutes a run are enough for the full claim, and the 33 runs before the day changes
        // take 66 minutes. The change in balance shows what was paid after the allowances.
        async Task<long> PlayAll(int game, int runs, int score, int correct)
        {
            var before = Gold(player);
            for (var i = 0; i < runs; i++)
            {
                var run = await Start(player, game);
                _time.Advance(TimeSpan.FromMinutes(2));
                await End(player, run, game, score, correct, playData: game == 11 ? Court : null);
            }
            return Gold(player) - before;
        }

        // Ten top claw runs would pay 660 gold.
        Assert.Equal(250, await PlayAll(110, 10, 1320, 12));
        Assert.Equal(250, await PlayAll(4, 10, 900, 10));
        Assert.Equal(250, await PlayAll(1, 10, 1000, 8));
        // Three games at 250 each have used up the account's 750 for the day, so basketball pays
        // nothing although it was not played before.
        Assert.Equal(0, await PlayAll(11, 3, 1220, 0));
        Assert.Equal(gold + 750, Gold(player));

        _time.Advance(TimeSpan.FromDays(1));
        // The allowance is open again, and 1220 / 20 = 61 is held to 50 for the one run.
        Assert.Equal(50, await PlayAll(11, 1, 1220, 0));
    }

    [Fact]
    public async Task The_newbie_run_pays_once_per_account()
    {
        var player = await _world.NewPlayer();
        var gold = Gold(player);
        var paid = new List<int>();
        // The second and third runs still end successfully but pay 0, so the reward is bound to
        // the account and not to the run.
        for (var i = 0; i < 3; i++)
        {
            var run = await Start(player, 110, newbie: true);
            _time.Advance(TimeSpan.FromMinutes(2));
            paid.Add(Paid(await End(player, run, 110, 1320, 12, newbie: true), 0));
        }
        Assert.Equal([50, 0, 0], paid);
        Assert.Equal(gold + 50, Gold(player));
    }

    [Fact]
    public async Task Ended_runs_go_once_no_repeat_or_allowance_reads_them_and_the_newbie_runs_pay_stays_known()
    {
        var player = await _world.NewPlayer();
        async Task<string> Played(bool newbie = false)
        {
            var run = await Start(player, 110, newbie);
            _time.Advance(TimeSpan.FromMinutes(2));
            await End(player, run, 110, 1320, 12, newbie);
            return run;
        }
        bool Kept(string run) => _world.Scalar("SELECT COUNT(*) FROM minigame_runs WHERE id = $id", ("$id", run)) == 1;

        // Counted from the test's start, the newbie run ends at 0:02, old at 0:04 and recent at
        // 23:06, when old is still there. The start at 25:06 clears old, over a day after its end,
        // while recent is two hours old.
        var newbie = await Played(newbie: true);
        var old = await Played();
        _time.Advance(TimeSpan.FromHours(23));
        var recent = await Played();
        Assert.True(Kept(old));
        _time.Advance(TimeSpan.FromHours(2));
        await Start(player, 110);

        Assert.Equal((false, true, true), (Kept(old), Kept(recent), Kept(newbie)));
        // The newbie row outlives an ordinary one of nearly the same age, and a further newbie run
        // still pays 0.
        var again = await Start(player, 110, newbie: true);
        _time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(0, Paid(await End(player, again, 110, 1320, 12, newbie: true), 0));
    }

    [Fact]
    public async Task A_run_left_open_expires()
    {
        var player = await _world.NewPlayer();
        var run = await Start(player, 110);
        // Two hours is past the life of an open run, so the end is refused with 417, though the
        // same claim is accepted after two minutes in other tests.
        _time.Advance(TimeSpan.FromHours(2));
        var late = await EndCall(player, run, new { roomId = run, gameType = 110, score = 1320, correctAnswerCount = 12 });
        Assert.Equal(HttpStatusCode.ExpectationFailed, late.StatusCode);
        // Starting any run clears the runs nobody can end any more.
        await Start(player, 110);
        Assert.Equal(0, _world.Scalar("SELECT COUNT(*) FROM minigame_runs WHERE id = $id", ("$id", run)));
    }
}
