
/*
 * Turns property names into display text: each property hands its own identifier, through nameof,
 * to TextTerms.Localize and returns the answer. The identifier is therefore the lookup key, and
 * renaming a property silently changes the key it asks for. Nothing is stored here, so the text is
 * looked up again on every read, while a label that was given the string has to be assigned again
 * to change. The PIN pad reads its title, captions and toast text from here while it is being
 * built.
 */
namespace Zavrin;

/// <summary>The parents' area's own words (the "parents" term tables).</summary>
public static class ParentTerms
{
    /// <summary>
    /// A new term follows the same pattern, with the property's own name inside nameof: a copied
    /// line that keeps the old nameof still compiles, but returns the other term's text.
    /// </summary>
    public static string PARENT_title => TextTerms.Localize(nameof(PARENT_title));
    public static string PARENT_enter_pin => TextTerms.Localize(nameof(PARENT_enter_pin));
    /// <summary>
    /// Captions the pad's btnReSendCode, whose tap runs the forgot-pin call; the field and the term
    /// have different names, so search for both when changing either.
    /// </summary>
    public static string PARENT_forgot_pin => TextTerms.Localize(nameof(PARENT_forgot_pin));
    /// <summary>
    /// Put into the pad's toast at build time; the toast itself appears for three seconds, and only
    /// after the forgot-pin call has returned true.
    /// </summary>
    public static string PARENT_notice_new_pin_sent => TextTerms.Localize(nameof(PARENT_notice_new_pin_sent));
    public static string PARENT_change_pin => TextTerms.Localize(nameof(PARENT_change_pin));
    public static string PARENT_change_email => TextTerms.Localize(nameof(PARENT_change_email));
    public static string PARENT_show_digits => TextTerms.Localize(nameof(PARENT_show_digits));
    public static string PARENT_create_pin => TextTerms.Localize(nameof(PARENT_create_pin));
    public static string PARENT_re_enter_pin => TextTerms.Localize(nameof(PARENT_re_enter_pin));
    public static string PARENT_change_pin_enter_current_pin => TextTerms.Localize(nameof(PARENT_change_pin_enter_current_pin));
    /// <summary>
    /// The key has no "pin" after "change", unlike the term above; evening out the two names would
    /// make this one ask for a different key.
    /// </summary>
    public static string PARENT_change_enter_new_pin => TextTerms.Localize(nameof(PARENT_change_enter_new_pin));
    public static string PARENT_re_enter_new_pin => TextTerms.Localize(nameof(PARENT_re_enter_new_pin));
    public static string PARENT_notice_change_pin_success => TextTerms.Localize(nameof(PARENT_notice_change_pin_success));
    public static string PARENT_reg_email_enter_first_time => TextTerms.Localize(nameof(PARENT_reg_email_enter_first_time));
    /// <summary>
    /// Spelled "mail" where the neighbouring terms say "email"; the spelling is part of the key, so
    /// it has to match the term table exactly.
    /// </summary>
    public static string PARENT_enter_your_mail => TextTerms.Localize(nameof(PARENT_enter_your_mail));
    public static string PARENT_enter_verification_code => TextTerms.Localize(nameof(PARENT_enter_verification_code));
    public static string PARENT_send_code => TextTerms.Localize(nameof(PARENT_send_code));
    public static string PARENT_resend_code => TextTerms.Localize(nameof(PARENT_resend_code));
    public static string PARENT_confirm => TextTerms.Localize(nameof(PARENT_confirm));
    public static string PARENT_back => TextTerms.Localize(nameof(PARENT_back));
    public static string PARENT_screen_change_email_title => TextTerms.Localize(nameof(PARENT_screen_change_email_title));
    public static string PARENT_verify_current_email => TextTerms.Localize(nameof(PARENT_verify_current_email));
    public static string PARENT_change_email_enter_new => TextTerms.Localize(nameof(PARENT_change_email_enter_new));
    public static string PARENT_change_email_confirm_new_email_title => TextTerms.Localize(nameof(PARENT_change_email_confirm_new_email_title));
    public static string PARENT_notice_change_email_success => TextTerms.Localize(nameof(PARENT_notice_change_email_success));
    public static string PARENT_user_record_failed => TextTerms.Localize(nameof(PARENT_user_record_failed));
    public static string PARENT_leave => TextTerms.Localize(nameof(PARENT_leave));
    public static string PARENT_tab_overview => TextTerms.Localize(nameof(PARENT_tab_overview));
    public static string PARENT_tab_report => TextTerms.Localize(nameof(PARENT_tab_report));
    public static string PARENT_tab_manage => TextTerms.Localize(nameof(PARENT_tab_manage));
    public static string PARENT_age_title => TextTerms.Localize(nameof(PARENT_age_title));
    public static string PARENT_age_guide => TextTerms.Localize(nameof(PARENT_age_guide));
    public static string PARENT_time_left_today => TextTerms.Localize(nameof(PARENT_time_left_today));
    public static string PARENT_extend_today => TextTerms.Localize(nameof(PARENT_extend_today));
    public static string PARENT_weekday_limits => TextTerms.Localize(nameof(PARENT_weekday_limits));
    public static string PARENT_global_chat => TextTerms.Localize(nameof(PARENT_global_chat));
    public static string PARENT_private_chat => TextTerms.Localize(nameof(PARENT_private_chat));
    public static string PARENT_limit_switch => TextTerms.Localize(nameof(PARENT_limit_switch));
    public static string PARENT_hours => TextTerms.Localize(nameof(PARENT_hours));
    public static string PARENT_minutes => TextTerms.Localize(nameof(PARENT_minutes));
    public static string PARENT_cancel => TextTerms.Localize(nameof(PARENT_cancel));
    public static string PARENT_activity_count => TextTerms.Localize(nameof(PARENT_activity_count));
    public static string PARENT_learning_minutes => TextTerms.Localize(nameof(PARENT_learning_minutes));
    public static string PARENT_play_time_chart => TextTerms.Localize(nameof(PARENT_play_time_chart));
    public static string PARENT_out_of_time_quit => TextTerms.Localize(nameof(PARENT_out_of_time_quit));
    public static string PARENT_out_of_time_parent => TextTerms.Localize(nameof(PARENT_out_of_time_parent));
    public static string PARENT_button => TextTerms.Localize(nameof(PARENT_button));
}
