using System.Globalization;

namespace Zavrin.Event.Tournament;

/// <summary>The set-up a tournament phase gives the panel's buttons.</summary>
public enum TournamentSetUp
{
    None,
    OpenTime,
    PrepareTime,
    StartTime,
    BeforeRoomOpen,
    MatchOpen,
    MatchStart,
    EndTime,
}

/// <summary>Which phase a tournament and its current round are in at a moment, with the countdown's text and target.</summary>
public readonly record struct TournamentPhase(TournamentSetUp SetUp, string Description, DateTime CountDownTo, bool Changes)
{
    public static readonly TournamentPhase Unchanged = new(TournamentSetUp.None, string.Empty, default, false);

    /// <summary>The first rule that holds, in the order the panel checks them; ≤ at every deadline but a Free session's start.</summary>
    public static TournamentPhase Of(BaseEventDto dto, TournamentRoundDto round, DateTime now)
    {
        var t = dto.TournamentEvent!;
        if (now <= t.allowRegisterTime)
            return new(TournamentSetUp.OpenTime, TextTerms.TOURNAMENT_countdown_to_registration_deadline, t.allowRegisterTime, true);
        if (now <= dto.FromTime)
            return new(TournamentSetUp.PrepareTime, TextTerms.TOURNAMENT_countdown_to_event_start, dto.FromTime, true);
        if (now <= round.startTime)
            return new(TournamentSetUp.StartTime, TextTerms.TOURNAMENT_next_round_start_in, round.startTime, true);
        if (round.roundMode == RoundMode.Free)
        {
            if (Session(round, now) is { } session)
                return session;
        }
        else
        {
            if (now <= round.estimatedOpenMatchTime)
                return new(TournamentSetUp.BeforeRoomOpen, TextTerms.TOURNAMENT_countdown_to_match_open, round.estimatedOpenMatchTime, true);
            var start = round.estimatedOpenMatchTime.AddSeconds(round.waitingSeconds);
            if (now <= start)
                return new(TournamentSetUp.MatchOpen, TextTerms.TOURNAMENT_countdown_to_match_start, start, true);
            if (now <= round.endTime)
                return new(TournamentSetUp.MatchStart, TextTerms.TOURNAMENT_countdown_to_round_end, round.endTime, true);
        }
        return now < dto.ToTime ? new(TournamentSetUp.EndTime, string.Empty, dto.ToTime, true) : Unchanged;
    }

    // A Free round's play sessions, boundaries in pairs; null goes on with the end rule.
    private static TournamentPhase? Session(TournamentRoundDto round, DateTime now)
    {
        var bounds = (round.activeTimeRangesConverted ?? []).Select(ToUtc).ToList();
        if (bounds.Count == 0)
            return null;
        var (start, end) = (bounds[0].AddDays(1), bounds[0].AddDays(1));
        for (var i = 0; i + 1 < bounds.Count; i += 2)
        {
            if (bounds[i + 1] > now)
            {
                (start, end) = (bounds[i], bounds[i + 1]);
                break;
            }
        }
        if (start < round.endTime)
        {
            if (now < start)
                return new(TournamentSetUp.BeforeRoomOpen, TextTerms.TOURNAMENT_countdown_to_match_session_start, start, true);
            if (now < end)
                return new(TournamentSetUp.MatchOpen, TextTerms.TOURNAMENT_countdown_to_match_session_end, end, true);
            return null;
        }
        return now <= round.endTime ? new(TournamentSetUp.None, TextTerms.TOURNAMENT_countdown_to_round_end, round.endTime, true) : null;
    }

    // A boundary without a zone is the device's local time.
    private static DateTime ToUtc(DateTime at) => at.Kind switch
    {
        DateTimeKind.Utc => at,
        DateTimeKind.Local => at.ToUniversalTime(),
        _ => TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(at, DateTimeKind.Unspecified), TimeZoneInfo.Local),
    };

    /// <summary>The description followed by the time left: " hh:mm:ss" within a day, " d day hh:mm:ss" at one day, "d day hh:mm:ss" past it.</summary>
    public static string CountDownText(string description, DateTime countDownTo, DateTime now)
    {
        var span = countDownTo - now;
        if (description.Contains("{0}", StringComparison.Ordinal))
            return EventCountdown.WithTime(description, CountDownText(string.Empty, countDownTo, now).Trim());
        return description + (span.Days switch
        {
            0 => string.Format(CultureInfo.InvariantCulture, " {0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds),
            1 => string.Format(CultureInfo.InvariantCulture, " {0} {1} {2:D2}:{3:D2}:{4:D2}", span.Days, TextTerms.Day, span.Hours, span.Minutes, span.Seconds),
            _ => string.Format(CultureInfo.InvariantCulture, "{0} {1} {2:D2}:{3:D2}:{4:D2}", span.Days, TextTerms.Day, span.Hours, span.Minutes, span.Seconds),
        });
    }
}
