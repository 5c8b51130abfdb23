/*
 * Gives the claw machine's texts as properties, each looking itself up in TextTerms under its own
 * name at every read, so no text is stored here.
 */
namespace Zavrin.MiniGame.ClawToy;

/// <summary>The claw machine's own words (the "minigames" term tables).</summary>
public static class ClawTerms
{
    /// <summary>
    /// The property's name is the lookup key: renaming it also changes the key, and the term table
    /// must then be changed to match.
    /// </summary>
    public static string CLAW_title => TextTerms.Localize(nameof(CLAW_title));

    public static string CLAW_start => TextTerms.Localize(nameof(CLAW_start));

    public static string CLAW_tap_to_start => TextTerms.Localize(nameof(CLAW_tap_to_start));

    public static string CLAW_target => TextTerms.Localize(nameof(CLAW_target));

    public static string CLAW_turns => TextTerms.Localize(nameof(CLAW_turns));

    public static string CLAW_caught => TextTerms.Localize(nameof(CLAW_caught));

    public static string CLAW_score => TextTerms.Localize(nameof(CLAW_score));

    public static string CLAW_tutorial_intro => TextTerms.Localize(nameof(CLAW_tutorial_intro));

    public static string CLAW_tutorial_control => TextTerms.Localize(nameof(CLAW_tutorial_control));

    public static string CLAW_tutorial_claw => TextTerms.Localize(nameof(CLAW_tutorial_claw));

    public static string CLAW_back_view => TextTerms.Localize(nameof(CLAW_back_view));
}
