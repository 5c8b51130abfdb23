/*
 * Gives the multiplayer screens their localized texts, one property for each term. Each property
 * passes its own name to TextTerms.Localize as the key and keeps no copy, so the text is looked up
 * again at each read. A label that was given such a text keeps it until someone sets the label
 * again.
 */
namespace Zavrin;

/// <summary>The multiplayer screens' own words (the "minigames" term tables).</summary>
public static class LobbyTerms
{
    /// <summary>
    /// The key comes from nameof, so renaming a property also changes the key that is looked up.
    /// The term tables must then be renamed with it.
    /// </summary>
    public static string ROOM_lobby_search => TextTerms.Localize(nameof(ROOM_lobby_search));

    public static string ROOM_invite_friends => TextTerms.Localize(nameof(ROOM_invite_friends));

    public static string ROOM_invite_send => TextTerms.Localize(nameof(ROOM_invite_send));

    public static string ROOM_invitations => TextTerms.Localize(nameof(ROOM_invitations));

    public static string ROOM_lobby_refresh => TextTerms.Localize(nameof(ROOM_lobby_refresh));

    public static string ROOM_lobby_quick_join => TextTerms.Localize(nameof(ROOM_lobby_quick_join));

    public static string ROOM_lobby_create => TextTerms.Localize(nameof(ROOM_lobby_create));

    public static string ROOM_lobby_page => TextTerms.Localize(nameof(ROOM_lobby_page));

    /// <summary>
    /// The lobby row and the join-room popup take their status words from TextTerms, not from these
    /// status terms, so a change here does not alter those badges.
    /// </summary>
    public static string ROOM_status_open => TextTerms.Localize(nameof(ROOM_status_open));

    public static string ROOM_status_playing => TextTerms.Localize(nameof(ROOM_status_playing));

    public static string ROOM_status_close => TextTerms.Localize(nameof(ROOM_status_close));

    public static string ROOM_status_finish => TextTerms.Localize(nameof(ROOM_status_finish));

    public static string ROOM_full => TextTerms.Localize(nameof(ROOM_full));

    /// <summary>
    /// Set as the popup's title once, when JoinRoomPopup is built.
    /// </summary>
    public static string ROOM_join_title => TextTerms.Localize(nameof(ROOM_join_title));

    /// <summary>
    /// Used twice in the join-room popup, as the caption above the password field and as the text
    /// handed to the field itself, so the wording has to suit both.
    /// </summary>
    public static string ROOM_join_password => TextTerms.Localize(nameof(ROOM_join_password));

    /// <summary>
    /// Caption of the button that enters as player; the next term is for the button that enters as
    /// viewer.
    /// </summary>
    public static string ROOM_join_play => TextTerms.Localize(nameof(ROOM_join_play));

    public static string ROOM_join_watch => TextTerms.Localize(nameof(ROOM_join_watch));

    public static string ROOM_create_title => TextTerms.Localize(nameof(ROOM_create_title));

    public static string ROOM_create_name => TextTerms.Localize(nameof(ROOM_create_name));

    public static string ROOM_create_password => TextTerms.Localize(nameof(ROOM_create_password));

    public static string ROOM_create_subject => TextTerms.Localize(nameof(ROOM_create_subject));

    public static string ROOM_create_grade => TextTerms.Localize(nameof(ROOM_create_grade));

    public static string ROOM_create_questions => TextTerms.Localize(nameof(ROOM_create_questions));

    public static string ROOM_create_players => TextTerms.Localize(nameof(ROOM_create_players));

    public static string ROOM_create_button => TextTerms.Localize(nameof(ROOM_create_button));

    /// <summary>
    /// The join-room popup shows TextTerms.COMMON_incorrect_password after a refusal, not this
    /// term.
    /// </summary>
    public static string ROOM_wrong_password => TextTerms.Localize(nameof(ROOM_wrong_password));

    public static string ROOM_name_needed => TextTerms.Localize(nameof(ROOM_name_needed));

    /// <summary>
    /// Heading of the game select, read once when the scene is built.
    /// </summary>
    public static string ROOM_games_title => TextTerms.Localize(nameof(ROOM_games_title));

    public static string ROOM_players_online => TextTerms.Localize(nameof(ROOM_players_online));

    public static string ROOM_locked => TextTerms.Localize(nameof(ROOM_locked));
}
