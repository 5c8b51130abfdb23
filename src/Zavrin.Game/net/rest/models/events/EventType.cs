namespace Zavrin;

/// <summary>The kinds of timed events; 3 and 4 are not used.</summary>
public enum EventType
{
    NONE = 0,
    COLLECT_LETTER = 1,
    DAILY_LOGIN = 2,
    TOURNAMENT = 5,
    Sessional = 6,
    ExchangeEvent = 7,
}
