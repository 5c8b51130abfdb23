using Commons.Scripts.DataModels;

namespace Zavrin;

/// <summary>One page of the event list with the paging totals.</summary>
public class GetEventsResult
{
    public PagedModel? Paged;
    public List<BaseEventDto>? Events;
}

/// <summary>One event in full.</summary>
public class GetEventDetailResult
{
    public BaseEventDto? Event;
}

/// <summary>A tournament's open matches.</summary>
public class GetTournamentMatchesResult
{
    public List<TournamentMatchDTo>? matches;
}

/// <summary>The users registered after a registration.</summary>
public class RegisterTournamentResult
{
    public List<string>? registers;
}
