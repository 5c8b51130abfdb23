using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Localization;

namespace Zavrin.API;

/// <summary>The "Client-Language" header value, from the player's language setting.</summary>
public static class ClientLanguage
{
    /// <summary>
    /// "vi-VN" for "vi", otherwise the setting unchanged. An empty setting is first filled from the localizer's
    /// current language (the player's kept choice), or from the system language while no terms are loaded.
    /// </summary>
    public static string HeaderValue()
    {
        var settings = MasterManager.SettingGeneralSO;
        var language = settings?.GetLanguageSO();
        if (string.IsNullOrEmpty(language))
        {
            language = Localizer.Current.CurrentLanguage is { } current ? FromCode(current.BaseCode) : FromSystem(CultureInfo.CurrentUICulture);
            settings?.SetLanguageSO(language);
        }
        return language == "vi" ? "vi-VN" : language;
    }

    /// <summary>The game is shown in Vietnamese or English: "vi" for a Vietnamese system, "en-US" otherwise.</summary>
    public static string FromSystem(CultureInfo culture) => FromCode(culture.TwoLetterISOLanguageName);

    private static string FromCode(string baseCode) => baseCode == "vi" ? "vi" : "en-US";
}
