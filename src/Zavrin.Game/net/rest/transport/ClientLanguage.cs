using System.Globalization;
using Zavrin.Common;

namespace Zavrin.API;

/// <summary>The "Client-Language" header value, from the player's language setting.</summary>
public static class ClientLanguage
{
    /// <summary>"vi-VN" for "vi", otherwise the setting unchanged; an empty setting is first filled from the system language.</summary>
    public static string HeaderValue()
    {
        var settings = MasterManager.SettingGeneralSO;
        var language = settings?.GetLanguageSO();
        if (string.IsNullOrEmpty(language))
        {
            language = FromSystem(CultureInfo.CurrentUICulture);
            settings?.SetLanguageSO(language);
        }
        return language == "vi" ? "vi-VN" : language;
    }

    /// <summary>The game is shown in Vietnamese or English: "vi" for a Vietnamese system, "en-US" otherwise.</summary>
    public static string FromSystem(CultureInfo culture)
        => culture.TwoLetterISOLanguageName == "vi" ? "vi" : "en-US";
}
