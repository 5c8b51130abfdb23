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
}
