namespace Zavrin;

/// <summary>
/// The localization terms by accessor, in the current language. A term without translation reads as
/// the term itself.
/// </summary>
public static class TextTerms
{
    private static IReadOnlyDictionary<string, string> _translations = new Dictionary<string, string>();

    /// <summary>Installs the translations of the current language.</summary>
    public static void SetTranslations(IReadOnlyDictionary<string, string> translations) => _translations = translations;

    /// <summary>The translation of the term, or empty when it has none.</summary>
    public static string Translate(string? term)
        => term is not null && _translations.TryGetValue(term, out var text) ? text : string.Empty;

    /// <summary>The translation of the term, or the term itself when it has none.</summary>
    public static string Localize(string? term)
    {
        var text = Translate(term);
        return text.Length > 0 ? text : term ?? string.Empty;
    }

    public static string COMMON_notification => Localize(nameof(COMMON_notification));
    public static string UNAUTHORIZED => Localize(nameof(UNAUTHORIZED));
    public static string COMMON_button_close => Localize(nameof(COMMON_button_close));
    public static string COMMON_button_refresh => Localize(nameof(COMMON_button_refresh));
    public static string MAINTENANCE_title => Localize(nameof(MAINTENANCE_title));
    public static string COMMON_yes => Localize(nameof(COMMON_yes));
    public static string NOTIFICATION => Localize(nameof(NOTIFICATION));
    public static string MAINTENANCE => Localize(nameof(MAINTENANCE));
    public static string YES => Localize(nameof(YES));
    public static string ERROR_network_connection => Localize(nameof(ERROR_network_connection));
    public static string USER_NOT_ENOUGHT_ITEM => Localize(nameof(USER_NOT_ENOUGHT_ITEM));
    public static string CLOSE => Localize(nameof(CLOSE));
    public static string HOUSE_offline_changes_dropped => Localize(nameof(HOUSE_offline_changes_dropped));

    // The UI framework's terms.
    public static string COMMON_loading => Localize(nameof(COMMON_loading));
    public static string COMMON_confirm_quit_game => Localize(nameof(COMMON_confirm_quit_game));
    public static string COMMON_no => Localize(nameof(COMMON_no));
    public static string NOTICE => Localize(nameof(NOTICE));
    public static string CONFIRM => Localize(nameof(CONFIRM));
    public static string Cancel => Localize(nameof(Cancel));
    public static string COMMON_success => Localize(nameof(COMMON_success));
    public static string COMMON_error_popup_fail_title => Localize(nameof(COMMON_error_popup_fail_title));
    public static string ERROR_connection => Localize(nameof(ERROR_connection));
    public static string EVENT_seasonal_confirm_question_skip => Localize(nameof(EVENT_seasonal_confirm_question_skip));
    public static string EVENT_seasonal_confirm_exit_question => Localize(nameof(EVENT_seasonal_confirm_exit_question));
    public static string EVENT_seasonal_notice_enough_answer_in_day => Localize(nameof(EVENT_seasonal_notice_enough_answer_in_day));
    public static string USER_MAX_QUESTION => Localize(nameof(USER_MAX_QUESTION));
    public static string EVENT_seasonal_notice_question_expired => Localize(nameof(EVENT_seasonal_notice_question_expired));
    public static string EVENT_seasonal_notice_question_already_answer => Localize(nameof(EVENT_seasonal_notice_question_already_answer));
    public static string PARENT_out_of_time_title => Localize(nameof(PARENT_out_of_time_title));
    public static string PARENT_out_of_time_content => Localize(nameof(PARENT_out_of_time_content));
}
