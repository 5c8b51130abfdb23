/*
 * Checks event rules that are plain functions of their arguments, so no host or scene is started.
 * Each test fixes its own clock in UTC and passes the moment to the rule, which makes edges such
 * as the exact deadline repeatable. The letter draw works on running totals, the countdown on the
 * time left, and the two phase tests walk one event through its life from before it opens to after
 * it has closed.
 */
using Zavrin.Event.CollectLetterEvent;
using Zavrin.Event.Tournament;

namespace Zavrin.Game.Tests.Events;

/// <summary>The events' rules that need no world: the letter draw, the countdown texts and the tournament phases at their edges.</summary>
public sealed class EventRulesTests
{
    /// <summary>
    /// The array holds running totals, so 30, 80, 100 means weights of 30, 50 and 20. A draw must
    /// be strictly below a total to take its letter: 29 gives index 0, while 30 moves on to index
    /// 1. A letter of no weight is passed over, as 0, 50, 50 with draw 0 gives 1. When no total
    /// exceeds the draw, the last index is returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 80, 100 }, 0, 0)]
    [InlineData(new[] { 30, 80, 100 }, 29, 0)]
    [InlineData(new[] { 30, 80, 100 }, 30, 1)]
    [InlineData(new[] { 30, 80, 100 }, 79, 1)]
    [InlineData(new[] { 30, 80, 100 }, 99, 2)]
    [InlineData(new[] { 0, 50, 50 }, 0, 1)]
    [InlineData(new[] { 0, 0, 0 }, 0, 2)]
    public void A_draw_picks_the_first_letter_whose_running_weight_passes_it(int[] sumRate, int draw, int picked)
        => Assert.Equal(picked, LetterSpawner.Pick(sumRate, draw));

    /// <summary>
    /// Without a placeholder the time is put after the description; with {0} it replaces the
    /// placeholder, so text can follow it. Hours, minutes and seconds are padded to two digits, and
    /// the day count is left out when it is zero.
    /// </summary>
    [Theory]
    [InlineData("Ends in", 0, 5, 6, 7, "Ends in 05:06:07")]
    [InlineData("Ends in", 1, 2, 3, 4, "Ends in 1 Day 02:03:04")]
    [InlineData("Ends in", 2, 2, 3, 4, "Ends in2 Day 02:03:04")]
    [InlineData("Ends in {0} now", 0, 5, 6, 7, "Ends in 05:06:07 now")]
    public void The_tournament_countdown_follows_the_days_left(string description, int days, int hours, int minutes, int seconds, string shown)
    {
        var now = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        var text = TournamentPhase.CountDownText(description, now + new TimeSpan(days, hours, minutes, seconds), now);
        // The rows write Day literally, and it is swapped for the term the game shows, so the rows
        // hold whatever that word is.
        Assert.Equal(shown.Replace("Day", TextTerms.Day, StringComparison.Ordinal), text);
    }

    [Fact]
    public void Registration_holds_at_its_deadline_and_a_free_session_begins_at_its_start()
    {
        var start = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);
        // Times run from 8:00: registration closes then, the round lasts from 9:00 to 18:00, and
        // the flat list pairs starts with ends, giving sessions at 10:00 to 11:00 and 13:00 to
        // 14:00. The tournament ends at 20:00.
        var round = new TournamentRoundDto
        {
            roundMode = RoundMode.Free, startTime = start.AddHours(1), endTime = start.AddHours(10),
            activeTimeRangesConverted = [start.AddHours(2), start.AddHours(3), start.AddHours(5), start.AddHours(6)],
        };
        var dto = new BaseEventDto
        {
            FromTime = start.AddMinutes(30), ToTime = start.AddHours(12),
            TournamentEvent = new TournamentEventDto { allowRegisterTime = start, rounds = [round] },
        };
        // The deadline itself still counts as open; one second later the phase is preparation. The
        // round's start and a session's start, by contrast, already belong to the phase they
        // begin.
        Assert.Equal(TournamentSetUp.OpenTime, TournamentPhase.Of(dto, round, start).SetUp);
        Assert.Equal(TournamentSetUp.PrepareTime, TournamentPhase.Of(dto, round, start.AddSeconds(1)).SetUp);
        Assert.Equal(TournamentSetUp.StartTime, TournamentPhase.Of(dto, round, start.AddHours(1)).SetUp);
        Assert.Equal(TournamentSetUp.BeforeRoomOpen, TournamentPhase.Of(dto, round, start.AddHours(1.5)).SetUp);
        Assert.Equal(TournamentSetUp.MatchOpen, TournamentPhase.Of(dto, round, start.AddHours(2)).SetUp);
        // Between sessions it counts down to the next one.
        var between = TournamentPhase.Of(dto, round, start.AddHours(4));
        Assert.Equal((TournamentSetUp.BeforeRoomOpen, start.AddHours(5)), (between.SetUp, between.CountDownTo));
        // After the last session the next falls a day after the first, past the round's end: the round's end is
        // counted down with no set-up; after the round the tournament's end; after the tournament nothing changes.
        var after = TournamentPhase.Of(dto, round, start.AddHours(7));
        Assert.Equal((TournamentSetUp.None, start.AddHours(10), true), (after.SetUp, after.CountDownTo, after.Changes));
        Assert.Equal(TournamentSetUp.EndTime, TournamentPhase.Of(dto, round, start.AddHours(11)).SetUp);
        Assert.False(TournamentPhase.Of(dto, round, start.AddHours(13)).Changes);
    }

    /// <summary>
    /// Hours are relative to the end of a 24 hour event whose rewards last 2 hours more. So -30
    /// falls before the start, 1 falls between end and reward deadline, and 3 lies past both.
    /// </summary>
    [Theory]
    [InlineData(-30, EventPhase.Upcoming)]
    [InlineData(-20, EventPhase.Running)]
    [InlineData(-2, EventPhase.EndingSoon)]
    [InlineData(1, EventPhase.Ended)]
    [InlineData(3, EventPhase.Over)]
    public void An_event_is_upcoming_running_ending_soon_then_ended_until_its_rewards_end(int hoursFromEnd, EventPhase phase)
    {
        var end = new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);
        var dto = new BaseEventDto { FromTime = end.AddHours(-24), ToTime = end, DueRewardTime = end.AddHours(2) };
        // The last argument is 21600 seconds, or 6 hours: with 2 hours left the event is ending
        // soon, with 20 it is still running.
        Assert.Equal(phase, EventCountdown.PhaseOf(dto, end.AddHours(hoursFromEnd), 86400 / 4f));
    }
}
