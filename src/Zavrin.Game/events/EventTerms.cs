namespace Zavrin;

/// <summary>The events feature's own words (the "events" term tables).</summary>
public static class EventTerms
{
    public static string EVENT_exchange_gift_title => TextTerms.Localize(nameof(EVENT_exchange_gift_title));
    public static string EVENT_exchange_gift_price => TextTerms.Localize(nameof(EVENT_exchange_gift_price));
    public static string EVENT_exchange_gift_points => TextTerms.Localize(nameof(EVENT_exchange_gift_points));
    public static string EVENT_question_title => TextTerms.Localize(nameof(EVENT_question_title));
}
