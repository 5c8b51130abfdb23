using Zavrin.Common;

namespace Zavrin.Popups;

/// <summary>The recorded clip of an NPC line: the line's term, the voice, the language, as a plain file name.</summary>
public static class NpcVoice
{
    /// <summary>The voices with their own recordings; any other voice speaks with the young man's.</summary>
    private static readonly HashSet<string> Voices = new(StringComparer.Ordinal)
    {
        "YOUNG_MAN", "MIDDLE_AGE_MAN", "OLD_MAN", "YOUNG_WOMAN", "MIDDLE_AGE_WOMAN", "OLD_WOMAN", "ROBOT",
    };

    /// <summary>
    /// The clip name of a line: key, voice suffix and language suffix ("_en" for en-US, "_vi" for vi, none
    /// otherwise), with accents made plain and everything but letters, digits and underscores removed,
    /// then ".wav". Null for an empty key.
    /// </summary>
    public static string? ClipName(string? key, string? voiceType, string? languageCode)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var voice = voiceType is not null && Voices.Contains(voiceType) ? voiceType : "YOUNG_MAN";
        var language = languageCode switch
        {
            "en-US" => "_en",
            "vi" => "_vi",
            _ => string.Empty,
        };
        var name = Utils.RemoveSpecialCharactersExceptUnderscore(Utils.RemoveUnicode(key + "_" + voice + language)).Replace(" ", string.Empty, StringComparison.Ordinal);
        return name + ".wav";
    }
}
