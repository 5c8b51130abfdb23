/*
 * Gives the arena screens typed access to their localized texts. Each property passes its own name
 * as the key to TextTerms.Localize, so the names here and the keys in the term tables have to stay
 * the same.
 */
namespace Zavrin;

/// <summary>The quiz arena's own words (the "arena" term tables).</summary>
public static class ArenaTerms
{
    /// <summary>
    /// The key comes from nameof, so this looks up "ARENA_start". Renaming the property therefore
    /// changes the key as well, and the term table must be changed with it. The lookup runs on
    /// every read and nothing is cached here; a label that was given the text earlier keeps its old
    /// string until it is set again.
    /// </summary>
    public static string ARENA_start => TextTerms.Localize(nameof(ARENA_start));

    public static string ARENA_waiting_owner => TextTerms.Localize(nameof(ARENA_waiting_owner));

    public static string ARENA_waiting_more => TextTerms.Localize(nameof(ARENA_waiting_more));

    public static string ARENA_only_owner_starts => TextTerms.Localize(nameof(ARENA_only_owner_starts));

    public static string ARENA_viewers => TextTerms.Localize(nameof(ARENA_viewers));

    public static string ARENA_room_info_title => TextTerms.Localize(nameof(ARENA_room_info_title));

    public static string ARENA_room_info_subject => TextTerms.Localize(nameof(ARENA_room_info_subject));

    public static string ARENA_room_info_questions => TextTerms.Localize(nameof(ARENA_room_info_questions));

    public static string ARENA_room_info_players => TextTerms.Localize(nameof(ARENA_room_info_players));

    public static string ARENA_room_info_ticket => TextTerms.Localize(nameof(ARENA_room_info_ticket));

    public static string ARENA_player_played => TextTerms.Localize(nameof(ARENA_player_played));

    public static string ARENA_player_won => TextTerms.Localize(nameof(ARENA_player_won));

    public static string ARENA_player_add_friend => TextTerms.Localize(nameof(ARENA_player_add_friend));

    public static string ARENA_player_profile => TextTerms.Localize(nameof(ARENA_player_profile));

    public static string ARENA_player_kick => TextTerms.Localize(nameof(ARENA_player_kick));

    public static string ARENA_pause => TextTerms.Localize(nameof(ARENA_pause));

    public static string ARENA_end_banner => TextTerms.Localize(nameof(ARENA_end_banner));

    public static string ARENA_ranking => TextTerms.Localize(nameof(ARENA_ranking));

    public static string ARENA_back_to_lobby => TextTerms.Localize(nameof(ARENA_back_to_lobby));

    public static string ARENA_continue_watch => TextTerms.Localize(nameof(ARENA_continue_watch));

    public static string ARENA_claim => TextTerms.Localize(nameof(ARENA_claim));

    public static string ARENA_score => TextTerms.Localize(nameof(ARENA_score));

    public static string ARENA_rank => TextTerms.Localize(nameof(ARENA_rank));

    public static string ARENA_correct => TextTerms.Localize(nameof(ARENA_correct));

    public static string ARENA_time => TextTerms.Localize(nameof(ARENA_time));

    public static string ARENA_no_media => TextTerms.Localize(nameof(ARENA_no_media));

    public static string ARENA_knockout_left => TextTerms.Localize(nameof(ARENA_knockout_left));

    public static string ARENA_you => TextTerms.Localize(nameof(ARENA_you));

    /// <summary>
    /// A new term follows the same pattern: the property is named exactly like its key, and nameof
    /// repeats that name, so a mistyped key fails to compile instead of failing at lookup.
    /// </summary>
    public static string ARENA_level => TextTerms.Localize(nameof(ARENA_level));
}
