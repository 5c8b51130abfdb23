/*
 * Runs the weekly minigame boards through a played run, the turn of the week, the popup, the city
 * board and the avatar badge. The base class, the week countdown and the tests share one manual
 * clock, so midnight on Sunday comes when a test advances it. One test sends a real result to the
 * local world and reads the boards back; others put hand-made boards straight into the data
 * manager's cache and check what the views make of them. A popup is opened first and given two
 * frames before its controller is fetched from the popup manager.
 */
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>The weekly boards against the real local world under one scripted clock: the week's end, the switch of weeks, the titles.</summary>
public sealed class WeeklyLeaderboardTests : LocalWorldClientTest
{
    /// <summary>
    /// The same instance the base class and the countdown hold; advancing it moves the world's week
    /// and the time shown together.
    /// </summary>
    private readonly ManualClock _clock;

    /// <summary>
    /// Makes the clock once and hands it on, because the base constructor needs it before this
    /// class can set its own field.
    /// </summary>
    public WeeklyLeaderboardTests() : this(SundayNight())
    {
    }

    private WeeklyLeaderboardTests(ManualClock clock) : base(clock)
    {
        _clock = clock;
        // Without this the countdown would not follow the scripted week, and the exact time left
        // asserted below could not be foreseen.
        Seam(WeekCountdown.Use(clock));
        Host.Runtime.Templates.Register(LeaderBoardMiniGameView.Template, LeaderBoardMiniGameView.Build);
    }

    /// <summary>
    /// The last Sunday an hour before its week ends, local time, a day or more ago: the world's certificate and
    /// tokens start then, and the real clock that checks them has passed it.
    /// </summary>
    private static ManualClock SundayNight()
    {
        // Starts from yesterday, so the result is never today: run on a Sunday, the loop begins at
        // Saturday and walks back to the Sunday a week earlier.
        var day = DateTime.Now.Date.AddDays(-1);
        while (day.DayOfWeek != DayOfWeek.Sunday)
            day = day.AddDays(-1);
        var local = day.AddHours(23);
        // The offset is looked up for that very moment, not for today, since daylight saving may
        // have changed in between; DateTimeOffset throws when a local time comes with another
        // offset.
        return new ManualClock { Now = new DateTimeOffset(local, TimeZoneInfo.Local.GetUtcOffset(local)) };
    }


    /// <summary>
    /// The week ends on Sunday at 23:59:59. From Monday 00:00:00 that is seven days less a second,
    /// 167:59:59; from Thursday 12:30:15 it is three days and 11:29:44, so 72 + 11 = 83 hours.
    /// Hours run past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27T23:00:00", "00:59:59")]
    [InlineData("2026-12-28T00:00:00", "167:59:59")]
    [InlineData("2026-12-31T12:30:15", "83:29:44")]
    public void The_countdown_runs_to_sunday_night(string now, string shown)
    {
        // Parsed with the invariant culture, so the machine's language cannot change the date
        // read.
        var left = WeekCountdown.GetTimeUtilEndOfWeek(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.EndsWith(" " + shown, WeekCountdown.FormatTimeForDisplay(left));
    }

    [Fact]
    public void A_run_of_this_week_moves_to_last_week_when_the_week_turns_and_the_popup_switches_weeks()
    {
        LogIn("weekly");
        var game = ProbeGame.Build();
        var started = false;
        game.Data.LoadDataMiniGame((int)GameType.ClawMachine, game, () => started = true, true, null, 30);
        // Frames paced by real time: the reply must be able to arrive before the overlay's 30 s of game time.
        RealTimeFramesUntil(() => started, "the run to start");
        // The world's clock moves by the same 30 seconds the result below claims as its play time.
        _clock.Advance(TimeSpan.FromSeconds(30));
        MiniGameResultResponseDTO? reply = null;
        game.Data.SendEndGame(new MiniGameResultRequestDTO { gameType = GameType.ClawMachine, score = 590, correctAnswerCount = 9, timePlay = 30 },
            () => { }, r => reply = r);
        FramesUntil(() => reply is not null, "the end call's reply");

        var cache = LeaderBoardMiniGameDataManager.Instance;
        // The argument picks the week: 0 fills the current week's boards, 1 the previous week's.
        Host.Run(() => cache.GetDataLeaderBoard(0));
        var thisWeek = cache.CurrentWeekLeaderBoardDatas[GameType.ClawMachine];
        Assert.Equal(User.Value!.Id, thisWeek.leaderBoard![0].userId);
        // The only run in this world, so its score of 590 stands first.
        Assert.Equal((590, 1), (thisWeek.currentInfo!.score, thisWeek.currentInfo.rank));
        // The run's 30 seconds, in the board's microseconds: the time column shows 30.
        Assert.Equal(30_000_000, thisWeek.currentInfo.timePlay);
        // A title is given only once the week is over; until then the leader's entry has none.
        Assert.All(thisWeek.leaderBoard, entry => Assert.True(string.IsNullOrEmpty(entry.title)));
        // The list of games is not limited to those played: no run of this one was sent.
        Assert.Contains(GameType.MemoryCard, cache.ListGameTypes);

        // The week ends: the run belongs to last week, whose leader now holds the week's title.
        _clock.Advance(TimeSpan.FromHours(2));
        // The boards fetched before midnight are still held by the manager; they are reset so that
        // the next calls ask the world again in the new week.
        cache.ResetDataLeaderBoardMiniGame();
        Host.Run(() => cache.GetDataLeaderBoard(0));
        Host.Run(() => cache.GetDataLeaderBoard(1));
        // Rank -1 marks a player without a run that week; the popup turns it into a dash.
        Assert.Equal(-1, cache.CurrentWeekLeaderBoardDatas[GameType.ClawMachine].currentInfo!.rank);
        var lastWeek = cache.PreviousWeekLeaderBoardDatas[GameType.ClawMachine];
        Assert.Equal(User.Value.Id, lastWeek.leaderBoard![0].userId);
        Assert.Equal(("TITLE_weekly_champion", 7), (lastWeek.leaderBoard[0].title, lastWeek.leaderBoard[0].expiredAddedValue));

        new LeaderBoardMiniGamePopup().OpenLeaderBoard(GameType.ClawMachine);
        Host.Step(2);
        var popup = PopupManager.Instance.objLeaderBoardMiniGame.Cache!.GetComponent<LeaderBoardMiniGameController>()!;
        Assert.Equal(GameType.ClawMachine, popup.CurrentTab!.gameType);
        // The clock began at Sunday 23:00:00 and moved 30 seconds and two hours, so it is Monday
        // 01:00:30. Taken from Monday's full 167:59:59, that leaves 166:59:29.
        Assert.EndsWith(" 166:59:29", popup.txtTimeLeft!.Value);
        Assert.Equal("-", popup.itemMine!.txtRanking!.Value);

        popup.OnClickPreviousWeek();
        Assert.Equal(1, popup.CurrentWeek);
        // A finished week has no time left to count, so the countdown is hidden there and comes
        // back with the current week.
        Assert.False(popup.txtTimeLeft.GameObject.ActiveSelf);
        Assert.Equal("1", popup.itemMine.txtRanking.Value);
        Assert.True(popup.itemMine.objReward!.ActiveSelf);
        // The title's badge on the child's row opens its detail, whose back button closes it.
        popup.itemMine.btnReward!.OnClick.Invoke();
        Assert.True(popup.popupDetailTitle!.GameObject.ActiveSelf);
        Assert.Contains("Champion", popup.popupDetailTitle.txtNameTitle!.Value, StringComparison.OrdinalIgnoreCase);
        Host.Step();
        popup.popupDetailTitle.btnBack!.OnClick.Invoke();
        Assert.False(popup.popupDetailTitle.GameObject.ActiveSelf);

        popup.OnClickCurrentWeek();
        Assert.Equal(0, popup.CurrentWeek);
        Assert.True(popup.txtTimeLeft.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_board_shows_five_placeholders_and_the_city_board_passes_over_empty_games()
    {
        var cache = LeaderBoardMiniGameDataManager.Instance;
        // One leader and an own entry far below, at rank 12; two games share this object, so only
        // the game's name tells their boards apart.
        var filled = new MiniGameLeaderBoardDTO
        {
            leaderBoard = [new MiniGameRankingItemDTO { userId = "a", displayName = "An", score = 50, rank = 1 }],
            currentInfo = new MiniGameRankingItemDTO { userId = "me", displayName = "Me", score = 10, rank = 12 },
        };
        cache.SetDataRankingMiniGameCurrentWeek(new()
        {
            [GameType.Jumpy] = filled,
            [GameType.MiceGrab] = new MiniGameLeaderBoardDTO { leaderBoard = [], currentInfo = new() { rank = -1, score = -1 } },
            [GameType.DontFall] = filled,
            [GameType.TypingRace] = new MiniGameLeaderBoardDTO { leaderBoard = [], currentInfo = new() { rank = -1, score = -1 } },
        });
        var board = new Zavrin.Engine.Core.GameObject("Board");
        LeaderBoardBoardView.Build(board);
        var city = board.GetComponent<LeaderBoardMiniGame3DController>()!;

        // Each update moves the city board on to the next game that has entries. With Jumpy and
        // DontFall filled and the two others empty, four updates must give Jumpy, DontFall, and
        // the same pair again, which also shows the wrap at the end.
        var shown = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            city.UpdateDataRanking();
            shown.Add(city.txtNameMiniGame!.Value);
        }
        var (jumpy, dontFall) = (MiniGameNames.Of(GameType.Jumpy), MiniGameNames.Of(GameType.DontFall));
        Assert.Equal([jumpy, dontFall, jumpy, dontFall], shown);
        // The last line is kept for the player's own entry, with its true rank 12 and not the
        // line's place. The second line has no entry to show, as the board holds one leader, so it
        // is hidden.
        Assert.Equal("12", city.itemRankings[9].txtRank!.Value);
        Assert.False(city.itemRankings[1].GameObject.ActiveSelf);

        new LeaderBoardMiniGamePopup().OpenLeaderBoard(GameType.MiceGrab);
        Host.Step(2);
        var popup = PopupManager.Instance.objLeaderBoardMiniGame.Cache!.GetComponent<LeaderBoardMiniGameController>()!;
        var rows = popup.content!.Children.Select(c => c.GameObject.GetComponent<LeaderBoardMiniGameItem>()!).ToList();
        Assert.Equal(["1", "2", "3", "4", "5"], rows.Select(r => r.txtRanking!.Value));
        // The placeholders keep their rank numbers 1 to 5, while name and points become dashes.
        Assert.All(rows, r => Assert.Equal(("-", "-"), (r.txtName!.Value, r.txtPoint!.Value)));
        Assert.Equal("-", popup.itemMine!.txtRanking!.Value);
        Assert.DoesNotContain(AnalyticsManager.Instance.Sent, e => e.EventName.Length == 0);
    }

    [Fact]
    public void The_own_line_shows_the_boards_own_entry_in_every_tab_and_week_and_hides_where_the_board_has_none()
    {
        var cache = LeaderBoardMiniGameDataManager.Instance;
        var leader = new MiniGameRankingItemDTO { userId = "a", displayName = "An", score = 50, rank = 1 };
        cache.SetDataRankingMiniGameCurrentWeek(new()
        {
            [GameType.Jumpy] = new MiniGameLeaderBoardDTO { leaderBoard = [leader], currentInfo = new() { userId = "me", displayName = "Me", score = 10, rank = 12 } },
            [GameType.MiceGrab] = new MiniGameLeaderBoardDTO { leaderBoard = [leader], currentInfo = null },
        });
        // Last week is already there, so the popup fetches nothing: only Jumpy has a board, with the child unranked.
        cache.SetDataRankingMiniGamePreviousWeek(new()
        {
            [GameType.Jumpy] = new MiniGameLeaderBoardDTO { leaderBoard = [], currentInfo = new() { userId = "me", displayName = "Me", score = -1, rank = -1 } },
        });
        new LeaderBoardMiniGamePopup().OpenLeaderBoard(GameType.Jumpy);
        Host.Step(2);
        var popup = PopupManager.Instance.objLeaderBoardMiniGame.Cache!.GetComponent<LeaderBoardMiniGameController>()!;
        var mine = popup.itemMine!;
        // Goes through the popup's own tab handler; First throws if the popup has no tab for the
        // game, so a missing tab fails the test.
        void Tab(GameType game) => popup.OnClickTab(popup.tabMinigames.First(tab => tab.gameType == game));
        // Gives null for a hidden line, so that one list can record both what was shown and that
        // nothing was.
        string? Shown() => mine.GameObject.ActiveSelf ? $"{mine.txtRanking!.Value} {mine.txtName!.Value} {mine.txtPoint!.Value}" : null;

        // Read after each switch, in order, so a line left over from the tab before would show up
        // as a wrong entry.
        var seen = new List<string?> { Shown() };
        Tab(GameType.MiceGrab);
        seen.Add(Shown());
        Tab(GameType.DontFall);
        seen.Add(Shown());
        Tab(GameType.Jumpy);
        seen.Add(Shown());
        popup.OnClickPreviousWeek();
        seen.Add(Shown());
        Tab(GameType.MiceGrab);
        seen.Add(Shown());

        // This week's rank 12, none for a board without the child's entry or without a board, back on Jumpy,
        // last week's unranked entry, and none for last week's missing board.
        Assert.Equal(["12 Me 10", null, null, "12 Me 10", "- Me -", null], seen);
    }

    /// <summary>
    /// Rows of worn outfit and expected one: null and an empty list both fall back to the default,
    /// a full outfit passes through unchanged and in the same order.
    /// </summary>
    public static TheoryData<string[]?, string[]> Outfits => new()
    {
        { null, [.. ItemMemoryCardRanking.DefaultOutfit] },
        { [], [.. ItemMemoryCardRanking.DefaultOutfit] },
        { ["hat-cap-red", "shirt-long-green", "trousers-black", "sneakers-red"], ["hat-cap-red", "shirt-long-green", "trousers-black", "sneakers-red"] },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void A_rows_badge_wears_the_entrys_outfit_or_the_default_one_when_the_entry_has_none(string[]? worn, string[] drawn)
    {
        // The null-conditional call keeps a missing outfit null instead of making it an empty
        // list, so the two cases stay distinct.
        var badge = ItemMemoryCardRanking.AvatarOf(new MiniGameRankingItemDTO { userId = "u", equipments = worn?.ToList() });

        Assert.Equal(drawn, badge.Equipments);
        // The entry has neither a display name nor a frame, so both come from the fallbacks.
        Assert.Equal(("User", ItemMemoryCardRanking.DefaultAvatarFrame), (badge.DisplayName, badge.AvatarFrameUniqueName));
    }
}
