namespace Zavrin;

/// <summary>The friends feature's own words (the "social" term tables).</summary>
public static class FriendTerms
{
    public static string FRIEND_popup_request_title => TextTerms.Localize(nameof(FRIEND_popup_request_title));
    public static string FRIEND_popup_remove_title => TextTerms.Localize(nameof(FRIEND_popup_remove_title));
    public static string FRIEND_button_accept => TextTerms.Localize(nameof(FRIEND_button_accept));
    public static string FRIEND_button_decline => TextTerms.Localize(nameof(FRIEND_button_decline));
    public static string FRIEND_button_remove => TextTerms.Localize(nameof(FRIEND_button_remove));
    public static string FRIEND_button_keep => TextTerms.Localize(nameof(FRIEND_button_keep));
}
