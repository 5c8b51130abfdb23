/*
 * Looks up quest wording through TextTerms.Localize at the moment of reading and stores no text
 * here. Plain labels are properties whose own name is the lookup key; the step and check-in day
 * lines are methods that pass a literal key and their numbers to Format, which fills the looked-up
 * template.
 */
using System.Globalization;

namespace Zavrin;

/// <summary>The quests' own words (the "quests" term tables).</summary>
public static class QuestTerms
{
    /// <summary>
    /// nameof makes the property name the key, so renaming a label here also changes which term is
    /// looked up.
    /// </summary>
    public static string QUEST_title => TextTerms.Localize(nameof(QUEST_title));
    public static string QUEST_tab_main => TextTerms.Localize(nameof(QUEST_tab_main));
    public static string QUEST_tab_daily => TextTerms.Localize(nameof(QUEST_tab_daily));
    public static string QUEST_tab_checkin => TextTerms.Localize(nameof(QUEST_tab_checkin));
    public static string QUEST_done => TextTerms.Localize(nameof(QUEST_done));
    public static string QUEST_locked => TextTerms.Localize(nameof(QUEST_locked));
    public static string QUEST_rewards => TextTerms.Localize(nameof(QUEST_rewards));
    public static string QUEST_note_done => TextTerms.Localize(nameof(QUEST_note_done));
    public static string QUEST_note_locked => TextTerms.Localize(nameof(QUEST_note_locked));
    public static string QUEST_chain_all_done => TextTerms.Localize(nameof(QUEST_chain_all_done));
    public static string QUEST_daily_none => TextTerms.Localize(nameof(QUEST_daily_none));
    public static string QUEST_checkin_button => TextTerms.Localize(nameof(QUEST_checkin_button));
    public static string QUEST_checkin_done_today => TextTerms.Localize(nameof(QUEST_checkin_done_today));
    public static string QUEST_checkin_hint => TextTerms.Localize(nameof(QUEST_checkin_hint));

    /// <summary>"Step i/n".</summary>
    public static string Step(int index, int count) => Format("QUEST_step", index, count);

    /// <summary>"Step i/n" with the step's number already marked up.</summary>
    public static string Step(string index, int count) => Format("QUEST_step", index, count);

    /// <summary>"Day n" of the check-in week.</summary>
    public static string CheckInDay(int day) => Format("QUEST_checkin_day", day);

    /// <summary>
    /// Values fill the template by position: Step(2, 5) supplies 2 for {0} and 5 for {1}. A
    /// template that names a higher index than the values passed makes string.Format throw a
    /// FormatException.
    /// </summary>
    private static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, TextTerms.Localize(key), values);
}
