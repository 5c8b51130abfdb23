/*
 * Gives the mailbox its display texts, each looked up in TextTerms under the property's own name.
 * Renaming a property therefore changes the key it asks for. The lookup runs at every read, so a
 * label built earlier keeps the text it was given.
 */
namespace Zavrin.MailBox;

/// <summary>The mailbox's own words (the "social" term tables).</summary>
public static class MailBoxTerms
{
    public static string MAILBOX_title => TextTerms.Localize(nameof(MAILBOX_title));
    public static string MAILBOX_empty => TextTerms.Localize(nameof(MAILBOX_empty));
    public static string MAILBOX_take => TextTerms.Localize(nameof(MAILBOX_take));
    public static string MAILBOX_receive => TextTerms.Localize(nameof(MAILBOX_receive));
    public static string MAILBOX_taken => TextTerms.Localize(nameof(MAILBOX_taken));
    public static string MAILBOX_delete => TextTerms.Localize(nameof(MAILBOX_delete));
    public static string MAILBOX_select_all => TextTerms.Localize(nameof(MAILBOX_select_all));
    public static string MAILBOX_pick => TextTerms.Localize(nameof(MAILBOX_pick));
    public static string MAILBOX_delete_failed => TextTerms.Localize(nameof(MAILBOX_delete_failed));
    public static string MAILBOX_load_more => TextTerms.Localize(nameof(MAILBOX_load_more));
    public static string MAILBOX_expires_soon => TextTerms.Localize(nameof(MAILBOX_expires_soon));
    public static string MAILBOX_attachments => TextTerms.Localize(nameof(MAILBOX_attachments));

    /// <summary>
    /// Takes the format text itself, not a key, so a caller passes one of the terms above along
    /// with its values.
    /// </summary>
    public static string Format(string format, params object[] values) => TextTerms.Format(format, values);
}
