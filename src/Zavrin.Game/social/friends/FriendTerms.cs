/*
 * Resolves the friends captions through TextTerms.Localize, with each property's own name as the
 * term key. Since nameof supplies the key, renaming a property also changes the term looked up,
 * and the term table has to change with it. Nothing is stored here, so every read asks for the
 * text again. FriendRowLook reads captions while it builds a row and hands them on as plain
 * strings, so a later change of language reaches a built row only if something sets its text
 * again.
 */
namespace Zavrin;

/// <summary>The friends feature's own words (the "social" term tables).</summary>
public static class FriendTerms
{
    public static string FRIEND_popup_request_title => TextTerms.Localize(nameof(FRIEND_popup_request_title));
    public static string FRIEND_popup_remove_title => TextTerms.Localize(nameof(FRIEND_popup_remove_title));
    /// <summary>
    /// Built together with the decline button under the AnswerRequest flag, decline first; the pair
    /// takes 2 * (140 + 10) = 300 from the width left for a request's message.
    /// </summary>
    public static string FRIEND_button_accept => TextTerms.Localize(nameof(FRIEND_button_accept));
    public static string FRIEND_button_decline => TextTerms.Localize(nameof(FRIEND_button_decline));
    public static string FRIEND_button_remove => TextTerms.Localize(nameof(FRIEND_button_remove));
    public static string FRIEND_button_keep => TextTerms.Localize(nameof(FRIEND_button_keep));
    /// <summary>
    /// A row with the Online flag gets this mark and the offline one at the same position, so they
    /// overlap if both are active. The label has a width of 176 for the words.
    /// </summary>
    public static string FRIEND_online_now => TextTerms.Localize(nameof(FRIEND_online_now));
    public static string FRIEND_offline => TextTerms.Localize(nameof(FRIEND_offline));
    /// <summary>
    /// Row button captions have to fit a button 140 wide. Four buttons with gaps of 10 need 4 * 140
    /// + 3 * 10 = 590, so such a row must be at least 104 + 200 + 28 + 590 = 922 wide.
    /// </summary>
    public static string FRIEND_button_chat => TextTerms.Localize(nameof(FRIEND_button_chat));
    /// <summary>
    /// The Gifts flag builds the take, send and already-sent buttons at once; with all three active
    /// they fill 3 * 140 + 2 * 10 = 440 of the button strip.
    /// </summary>
    public static string FRIEND_button_take_gift => TextTerms.Localize(nameof(FRIEND_button_take_gift));
    public static string FRIEND_button_send_gift => TextTerms.Localize(nameof(FRIEND_button_send_gift));
    public static string FRIEND_button_gift_sent => TextTerms.Localize(nameof(FRIEND_button_gift_sent));
    public static string FRIEND_button_visit => TextTerms.Localize(nameof(FRIEND_button_visit));
    public static string FRIEND_button_profile => TextTerms.Localize(nameof(FRIEND_button_profile));
    /// <summary>
    /// Has its own flag, WithdrawRequest, so a row can carry it without the accept and decline
    /// pair.
    /// </summary>
    public static string FRIEND_button_withdraw => TextTerms.Localize(nameof(FRIEND_button_withdraw));
    public static string FRIEND_button_add => TextTerms.Localize(nameof(FRIEND_button_add));
    public static string FRIEND_title => TextTerms.Localize(nameof(FRIEND_title));
    public static string FRIEND_tab_friends => TextTerms.Localize(nameof(FRIEND_tab_friends));
    public static string FRIEND_tab_requests => TextTerms.Localize(nameof(FRIEND_tab_requests));
    public static string FRIEND_tab_sent => TextTerms.Localize(nameof(FRIEND_tab_sent));
    public static string FRIEND_tab_gifts => TextTerms.Localize(nameof(FRIEND_tab_gifts));
    public static string FRIEND_tab_find => TextTerms.Localize(nameof(FRIEND_tab_find));
    public static string FRIEND_online_count => TextTerms.Localize(nameof(FRIEND_online_count));
    public static string FRIEND_no_friend => TextTerms.Localize(nameof(FRIEND_no_friend));
    public static string FRIEND_no_request => TextTerms.Localize(nameof(FRIEND_no_request));
    public static string FRIEND_no_search => TextTerms.Localize(nameof(FRIEND_no_search));
    public static string FRIEND_search_hint => TextTerms.Localize(nameof(FRIEND_search_hint));
    public static string FRIEND_search_before => TextTerms.Localize(nameof(FRIEND_search_before));
    public static string FRIEND_search_button => TextTerms.Localize(nameof(FRIEND_search_button));
    public static string FRIEND_refresh => TextTerms.Localize(nameof(FRIEND_refresh));
    public static string FRIEND_suggest_title => TextTerms.Localize(nameof(FRIEND_suggest_title));
    public static string FRIEND_request_sent => TextTerms.Localize(nameof(FRIEND_request_sent));
    public static string FRIEND_gift_sent => TextTerms.Localize(nameof(FRIEND_gift_sent));
    public static string FRIEND_now_friends => TextTerms.Localize(nameof(FRIEND_now_friends));
    public static string FRIEND_request_declined => TextTerms.Localize(nameof(FRIEND_request_declined));
    public static string FRIEND_house_missing => TextTerms.Localize(nameof(FRIEND_house_missing));
    public static string FRIEND_chat_back => TextTerms.Localize(nameof(FRIEND_chat_back));
    public static string FRIEND_search_back => TextTerms.Localize(nameof(FRIEND_search_back));
    public static string FRIEND_info_title => TextTerms.Localize(nameof(FRIEND_info_title));
    public static string FRIEND_popup_add_title => TextTerms.Localize(nameof(FRIEND_popup_add_title));
    public static string FRIEND_add_question => TextTerms.Localize(nameof(FRIEND_add_question));
    public static string FRIEND_add_message_hint => TextTerms.Localize(nameof(FRIEND_add_message_hint));
    public static string FRIEND_button_cancel => TextTerms.Localize(nameof(FRIEND_button_cancel));
    public static string FRIEND_button_send_request => TextTerms.Localize(nameof(FRIEND_button_send_request));
    public static string FRIEND_gift_choose_title => TextTerms.Localize(nameof(FRIEND_gift_choose_title));
    public static string FRIEND_gift_success_title => TextTerms.Localize(nameof(FRIEND_gift_success_title));
}
