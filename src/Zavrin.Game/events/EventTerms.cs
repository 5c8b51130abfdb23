/*
 * Supplies the display texts of the events screens, looking each one up through TextTerms.Localize
 * under the name of the member that asks for it. The properties are expression-bodied, so every
 * read is a new lookup and no text is kept here; a label that was given a text earlier holds that
 * string until it is assigned again. The daily-login text takes one more step: it looks up its
 * pattern in the same way, then passes it with the day number to TextTerms.Format.
 */
namespace Zavrin;

/// <summary>The events feature's own words (the "events" term tables).</summary>
public static class EventTerms
{
    /// <summary>
    /// The key is the member's own identifier, here "EVENT_exchange_gift_title", taken by nameof.
    /// Renaming a member therefore changes the key it asks for, so the entry in the term tables has
    /// to be renamed along with it.
    /// </summary>
    public static string EVENT_exchange_gift_title => TextTerms.Localize(nameof(EVENT_exchange_gift_title));
    public static string EVENT_exchange_gift_price => TextTerms.Localize(nameof(EVENT_exchange_gift_price));
    public static string EVENT_exchange_gift_points => TextTerms.Localize(nameof(EVENT_exchange_gift_points));
    public static string EVENT_question_title => TextTerms.Localize(nameof(EVENT_question_title));
    public static string EVENT_title => TextTerms.Localize(nameof(EVENT_title));
    public static string EVENT_exchange => TextTerms.Localize(nameof(EVENT_exchange));
    public static string TOURNAMENT_register => TextTerms.Localize(nameof(TOURNAMENT_register));
    public static string TOURNAMENT_detail => TextTerms.Localize(nameof(TOURNAMENT_detail));
    public static string TOURNAMENT_join => TextTerms.Localize(nameof(TOURNAMENT_join));
    public static string TOURNAMENT_view => TextTerms.Localize(nameof(TOURNAMENT_view));
    public static string TOURNAMENT_ranking => TextTerms.Localize(nameof(TOURNAMENT_ranking));
    public static string TOURNAMENT_give_up => TextTerms.Localize(nameof(TOURNAMENT_give_up));
    public static string TOURNAMENT_skip_exam => TextTerms.Localize(nameof(TOURNAMENT_skip_exam));
    public static string TOURNAMENT_battle_log => TextTerms.Localize(nameof(TOURNAMENT_battle_log));
    public static string EXCHANGE_event_info_title => TextTerms.Localize(nameof(EXCHANGE_event_info_title));
    public static string EXCHANGE_event_resources => TextTerms.Localize(nameof(EXCHANGE_event_resources));
    public static string SEASONAL_event_points => TextTerms.Localize(nameof(SEASONAL_event_points));
    public static string SEASONAL_event_gifts => TextTerms.Localize(nameof(SEASONAL_event_gifts));
    public static string SEASONAL_event_ranking => TextTerms.Localize(nameof(SEASONAL_event_ranking));
    public static string SEASONAL_event_no_ranking => TextTerms.Localize(nameof(SEASONAL_event_no_ranking));
    public static string EVENT_select_reward_title => TextTerms.Localize(nameof(EVENT_select_reward_title));
    public static string EVENT_select_reward_take => TextTerms.Localize(nameof(EVENT_select_reward_take));

    /// <summary>"Day n" of a daily-login event.</summary>
    public static string EVENT_daily_login_day(int day) => TextTerms.Format(TextTerms.Localize(nameof(EVENT_daily_login_day)), day);
}
