/*
 * Looks up the chat's display texts by key through TextTerms, with each property's own name
 * serving as its key, and fills placeholders through Format. Nothing is stored here, so every read
 * performs a new lookup.
 */
namespace Zavrin.Chat;

/// <summary>The chat's own words (the "social" term tables).</summary>
public static class ChatTerms
{
    /// <summary>
    /// Because nameof supplies the key, renaming a property also changes the term it asks for; the
    /// term table has to be renamed with it. The same holds for the properties below.
    /// </summary>
    public static string CHAT_list_timeout => TextTerms.Localize(nameof(CHAT_list_timeout));
    public static string CHAT_list_error => TextTerms.Localize(nameof(CHAT_list_error));
    public static string CHAT_send_failed => TextTerms.Localize(nameof(CHAT_send_failed));
    public static string CHAT_sending => TextTerms.Localize(nameof(CHAT_sending));
    public static string CHAT_loading_older => TextTerms.Localize(nameof(CHAT_loading_older));
    public static string CHAT_no_invite => TextTerms.Localize(nameof(CHAT_no_invite));
    public static string CHAT_tab_global => TextTerms.Localize(nameof(CHAT_tab_global));
    public static string CHAT_tab_room => TextTerms.Localize(nameof(CHAT_tab_room));
    public static string CHAT_tab_private => TextTerms.Localize(nameof(CHAT_tab_private));
    public static string CHAT_tab_invite => TextTerms.Localize(nameof(CHAT_tab_invite));
    public static string CHAT_send => TextTerms.Localize(nameof(CHAT_send));
    public static string CHAT_ban_bar => TextTerms.Localize(nameof(CHAT_ban_bar));
    public static string CHAT_ban_title => TextTerms.Localize(nameof(CHAT_ban_title));
    public static string CHAT_ban_notice => TextTerms.Localize(nameof(CHAT_ban_notice));
    public static string CHAT_ban_ok => TextTerms.Localize(nameof(CHAT_ban_ok));
    public static string CHAT_parents_off => TextTerms.Localize(nameof(CHAT_parents_off));
    public static string CHAT_no_friend => TextTerms.Localize(nameof(CHAT_no_friend));
    public static string CHAT_private_with => TextTerms.Localize(nameof(CHAT_private_with));
    public static string CHAT_online_friends => TextTerms.Localize(nameof(CHAT_online_friends));

    /// <summary>
    /// Expects a text that has already been looked up, such as one of the properties above, and not
    /// a term key; the values are passed on in the order given.
    /// </summary>
    public static string Format(string format, params object[] values) => TextTerms.Format(format, values);
}
