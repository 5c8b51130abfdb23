using System.Globalization;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Logging;

namespace Zavrin.Common;

// Localized texts.
public static partial class Utils
{
    /// <summary>The term's text in the current language; a missing or empty translation is logged and the term returned.</summary>
    public static string GetLocalize(string message)
    {
        if (Localizer.Current.TryTranslate(message, out var text) && !string.IsNullOrEmpty(text))
            return text;
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "Locallize: Từ {0} chưa locallize", message));
        return message;
    }

    /// <summary>The sound of the term "SOUND_" + <paramref name="key"/> in the current language; none when there is none or it fails (logged).</summary>
    public static AudioClip? GetAudioClipTransition(string key)
    {
        try
        {
            return Localizer.Current.Sounds?.Get("SOUND_" + key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or NotSupportedException)
        {
            EngineLog.Error(e.Message + e.StackTrace);
            return null;
        }
    }

    public static string GetLocalizeGameMode(GameModeEnums gameMode) => gameMode switch
    {
        GameModeEnums.NORMAL => Loc.Get("DEREVUDE_mode_scored"),
        GameModeEnums.KNOCK_OUT => Loc.Get("DEREVUDE_mode_knockout"),
        _ => string.Empty,
    };

    /// <summary>The same, with the short name of the scored mode used in drop-down lists.</summary>
    public static string GetLocalizeDropdownGameMode(GameModeEnums gameMode) => gameMode switch
    {
        GameModeEnums.NORMAL => Loc.Get("DEREVUDE_mode_scored_short"),
        GameModeEnums.KNOCK_OUT => Loc.Get("DEREVUDE_mode_knockout"),
        _ => string.Empty,
    };
}
