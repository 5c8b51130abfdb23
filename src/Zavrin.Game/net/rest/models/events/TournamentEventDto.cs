namespace Zavrin;

/// <summary>A tournament's rounds, matches and the user's registration.</summary>
public class TournamentEventDto
{
    public string? eventId;
    public EventType type;
    public List<TournamentRoundDto>? rounds;
    public List<TournamentMatchDTo>? matches;
    public TournamentEventPlayerRole playerRole;
    public bool allowRegister;
    public bool registered;
    public DateTime allowRegisterTime;
}

/// <summary>One round of a tournament.</summary>
public class TournamentRoundDto
{
    public string? id;
    public int index;
    public string? name;
    public DateTime startTime;
    public DateTime endTime;
    public List<TournamentMatchDTo>? matches;
    public DateTime estimatedOpenMatchTime;
    public bool enableJoin;
    public int waitingSeconds;
    public TournamentMatchMode matchMode;
    public RoundMode roundMode;
    public List<DateTime>? activeTimeRangesConverted;
}

/// <summary>One match of a round; its room opens with the pass key as password.</summary>
public class TournamentMatchDTo
{
    public string? id;
    public string? name;
    public string? eventId;
    public string? roundId;
    public string? roomId;
    public string? passKey;
    public DateTime startTime;
    public DateTime endTime;
    public TournamentMatchStatus status;
    public List<string>? players;
    public List<TournamentMatchPointDto>? points;
    public int roundIndex;
    public string? eventName;
}

/// <summary>One point entry of a match; the client reads nothing of it.</summary>
public class TournamentMatchPointDto;
