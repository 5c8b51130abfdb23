/*
 * Gives the shared minigame screens their texts, each property using its own name as the term key.
 * Because nameof supplies the key, renaming a property also changes the term looked up, so the
 * tables must change with it. Nothing is stored here: each read asks TextTerms again.
 */
namespace Zavrin.MiniGame;

/// <summary>The minigames' own words (the "minigames" term tables).</summary>
public static class MiniGameTerms
{
    /// <summary>
    /// Looks up the key "MINIGAME_select_title".
    /// </summary>
    public static string MINIGAME_select_title => TextTerms.Localize(nameof(MINIGAME_select_title));

    public static string MINIGAME_select_play => TextTerms.Localize(nameof(MINIGAME_select_play));

    public static string MINIGAME_leaderboard_weekly_title => TextTerms.Localize(nameof(MINIGAME_leaderboard_weekly_title));

    public static string MINIGAME_leaderboard_this_week => TextTerms.Localize(nameof(MINIGAME_leaderboard_this_week));

    public static string MINIGAME_leaderboard_last_week => TextTerms.Localize(nameof(MINIGAME_leaderboard_last_week));

    public static string MINIGAME_leaderboard_you => TextTerms.Localize(nameof(MINIGAME_leaderboard_you));

    /// <summary>
    /// The result is a plain string, so a label already filled must read the property again after a
    /// language change.
    /// </summary>
    public static string MINIGAME_result_score => TextTerms.Localize(nameof(MINIGAME_result_score));

    public static string MINIGAME_result_correct => TextTerms.Localize(nameof(MINIGAME_result_correct));

    public static string MINIGAME_result_rank => TextTerms.Localize(nameof(MINIGAME_result_rank));

    public static string MINIGAME_result_replay => TextTerms.Localize(nameof(MINIGAME_result_replay));

    public static string MINIGAME_result_ranking => TextTerms.Localize(nameof(MINIGAME_result_ranking));

    public static string MINIGAME_result_quit => TextTerms.Localize(nameof(MINIGAME_result_quit));
}
