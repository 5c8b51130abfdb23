/*
 * Turns a term key into display text through one dictionary shared by the whole process. Each
 * property passes its own name to Localize, which asks Translate for the entry and falls back to
 * the key when the answer is empty. SetTranslations swaps the whole dictionary, so it has to run
 * before text is read for the new language. Nothing is cached and no change is announced: a
 * property read after the swap gives the new text, while a string read earlier keeps the old one.
 */
namespace Zavrin;

/// <summary>
/// The localization terms by accessor, in the current language. A term without translation reads as
/// the term itself.
/// </summary>
public static class TextTerms
{
    /// <summary>
    /// Starts as an empty dictionary instead of null, so a term read before the first
    /// SetTranslations call yields its own key rather than throwing. SetTranslations keeps the
    /// reference it is given, without copying or merging: a term absent from the new dictionary
    /// does not fall back to the previous language, and later edits to that dictionary show up
    /// here.
    /// </summary>
    private static IReadOnlyDictionary<string, string> _translations = new Dictionary<string, string>();

    /// <summary>Installs the translations of the current language.</summary>
    public static void SetTranslations(IReadOnlyDictionary<string, string> translations) => _translations = translations;

    /// <summary>The translation of the term, or empty when it has none.</summary>
    public static string Translate(string? term)
        => term is not null && _translations.TryGetValue(term, out var text) ? text : string.Empty;

    /// <summary>The translation of the term, or the term itself when it has none.</summary>
    public static string Localize(string? term)
    {
        // An empty string comes back for a null term, for a missing key and for a key whose
        // translation is itself empty, so the next step treats the three alike. A caller that must
        // tell a translated term from an untranslated one needs Translate, because Localize hides
        // the difference.
        var text = Translate(term);
        // The null fallback belongs to the last branch. With no entry for ITEMS_buy, text has
        // length 0 and the result is "ITEMS_buy"; with the entry "Buy", length 3, the result is
        // "Buy"; a null term gives an empty string. Length alone is tested, so a translation of
        // one space counts as text.
        return text.Length > 0 ? text : term ?? string.Empty;
    }

    /// <summary>
    /// The property's name is the lookup key through nameof, so renaming a property also changes
    /// the key it asks for. The entry in the installed dictionary has to be renamed with it;
    /// otherwise the screen shows the new property name, with no exception or log line to point at
    /// the mismatch.
    /// </summary>
    public static string COMMON_notification => Localize(nameof(COMMON_notification));
    public static string UNAUTHORIZED => Localize(nameof(UNAUTHORIZED));
    public static string COMMON_button_close => Localize(nameof(COMMON_button_close));
    public static string COMMON_button_refresh => Localize(nameof(COMMON_button_refresh));
    public static string MAINTENANCE_title => Localize(nameof(MAINTENANCE_title));
    public static string COMMON_yes => Localize(nameof(COMMON_yes));
    public static string NOTIFICATION => Localize(nameof(NOTIFICATION));
    public static string MAINTENANCE => Localize(nameof(MAINTENANCE));
    /// <summary>
    /// A separate key from COMMON_yes: each needs its own entry, and translating one leaves the
    /// other showing its key.
    /// </summary>
    public static string YES => Localize(nameof(YES));
    public static string ERROR_network_connection => Localize(nameof(ERROR_network_connection));
    /// <summary>
    /// This exact spelling, ENOUGHT included, is the lookup key, so a dictionary entry spelled
    /// otherwise is not found.
    /// </summary>
    public static string USER_NOT_ENOUGHT_ITEM => Localize(nameof(USER_NOT_ENOUGHT_ITEM));
    public static string CLOSE => Localize(nameof(CLOSE));
    public static string HOUSE_offline_changes_dropped => Localize(nameof(HOUSE_offline_changes_dropped));

    // The UI framework's terms.
    public static string COMMON_loading => Localize(nameof(COMMON_loading));
    public static string COMMON_confirm_quit_game => Localize(nameof(COMMON_confirm_quit_game));
    public static string COMMON_no => Localize(nameof(COMMON_no));
    public static string NOTICE => Localize(nameof(NOTICE));
    public static string CONFIRM => Localize(nameof(CONFIRM));
    /// <summary>
    /// Mixed case, unlike CONFIRM above it. A dictionary with the default comparer is
    /// case-sensitive, so an entry named CANCEL would not match.
    /// </summary>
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

    // Items, shop and appearance.
    public static string ITEMS_outfit_not_saved => Localize(nameof(ITEMS_outfit_not_saved));
    public static string ITEMS_shop_title => Localize(nameof(ITEMS_shop_title));
    public static string ITEMS_inventory_title => Localize(nameof(ITEMS_inventory_title));
    public static string ITEMS_buy => Localize(nameof(ITEMS_buy));
    public static string ITEMS_wear => Localize(nameof(ITEMS_wear));
    public static string ITEMS_use => Localize(nameof(ITEMS_use));
    public static string ITEMS_owned => Localize(nameof(ITEMS_owned));
    public static string ITEMS_congratulation => Localize(nameof(ITEMS_congratulation));
    public static string ITEMS_cart_title => Localize(nameof(ITEMS_cart_title));
    public static string ITEMS_cart_total => Localize(nameof(ITEMS_cart_total));
    public static string ITEMS_you_received => Localize(nameof(ITEMS_you_received));
    public static string ITEMS_gold_description => Localize(nameof(ITEMS_gold_description));
    public static string ITEMS_exp_description => Localize(nameof(ITEMS_exp_description));
    public static string ITEMS_choose_gift => Localize(nameof(ITEMS_choose_gift));
    public static string ITEMS_bonus_gifts => Localize(nameof(ITEMS_bonus_gifts));
    public static string ITEMS_gift_list => Localize(nameof(ITEMS_gift_list));
    public static string ITEMS_frame_title => Localize(nameof(ITEMS_frame_title));
    public static string ITEMS_frame_change => Localize(nameof(ITEMS_frame_change));
    public static string ITEMS_frame_not_owned => Localize(nameof(ITEMS_frame_not_owned));
    public static string ITEMS_title_none => Localize(nameof(ITEMS_title_none));
    public static string COMMON_parameter_having => Localize(nameof(COMMON_parameter_having));
    public static string LEADERBOARD_duration_hours_left => Localize(nameof(LEADERBOARD_duration_hours_left));
    public static string LEADERBOARD_duration_days_left => Localize(nameof(LEADERBOARD_duration_days_left));
    public static string ITEMS_tab_clothes => Localize(nameof(ITEMS_tab_clothes));
    public static string ITEMS_tab_pet => Localize(nameof(ITEMS_tab_pet));
    public static string ITEMS_tab_other => Localize(nameof(ITEMS_tab_other));
    public static string ITEMS_tab_houseware => Localize(nameof(ITEMS_tab_houseware));
    public static string ITEMS_tab_vehicle => Localize(nameof(ITEMS_tab_vehicle));
    public static string ITEMS_tab_head => Localize(nameof(ITEMS_tab_head));
    public static string ITEMS_tab_upper => Localize(nameof(ITEMS_tab_upper));
    public static string ITEMS_tab_lower => Localize(nameof(ITEMS_tab_lower));
    public static string ITEMS_tab_foot => Localize(nameof(ITEMS_tab_foot));
    public static string ITEMS_tab_all => Localize(nameof(ITEMS_tab_all));
    public static string ITEMS_tab_indoor => Localize(nameof(ITEMS_tab_indoor));
    public static string ITEMS_tab_outdoor => Localize(nameof(ITEMS_tab_outdoor));
    public static string ITEMS_tab_decoration => Localize(nameof(ITEMS_tab_decoration));
    public static string ITEMS_tab_combo => Localize(nameof(ITEMS_tab_combo));
    /// <summary>
    /// One letter away from ITEMS_tab_pet but a key of its own, so the two tabs can carry different
    /// texts.
    /// </summary>
    public static string ITEMS_tab_pets => Localize(nameof(ITEMS_tab_pets));
    public static string ITEMS_tab_pet_food => Localize(nameof(ITEMS_tab_pet_food));
    public static string ITEMS_tab_medicine => Localize(nameof(ITEMS_tab_medicine));
    public static string ITEMS_tab_material => Localize(nameof(ITEMS_tab_material));
    public static string ITEMS_tab_food => Localize(nameof(ITEMS_tab_food));
    public static string ITEMS_tab_sets => Localize(nameof(ITEMS_tab_sets));
    public static string ITEMS_close_without_saving => Localize(nameof(ITEMS_close_without_saving));
    public static string ITEMS_stay => Localize(nameof(ITEMS_stay));
}
