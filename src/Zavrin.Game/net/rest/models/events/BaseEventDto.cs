namespace Zavrin;

/// <summary>One server event, as listed and as fetched in full; times are UTC.</summary>
public class BaseEventDto
{
    public string? Id;
    public EventType Type;
    public string? Title;
    public string? Content;
    public string? Thumbnail;
    public string? Banner;
    public DateTime FromTime;
    public DateTime ToTime;
    public DateTime DueRewardTime;
    public ObjectFindingEventDto? ObjectFindingEvent;
    public TournamentEventDto? TournamentEvent;
    public SessionalEventModel? SessionalEvent;
    public List<ExchangeEventDTO> exchangeEventDTOs = [];
    public bool IsRedot;
    public string? Description;
    public int CurrentUserPoint;
}
