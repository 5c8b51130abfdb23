using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>How a voice type sounds: its suffix in voice file names, whether it is a man's voice, its pitch in semitones.</summary>
public sealed record VoiceTypeDetail(double pitch, bool isMale, string key);

/// <summary>
/// The NPCs' spoken lines. Every line that was once synthesised is kept as a wave file in a voice folder of
/// its own, named by the line's key, the voice and the language, and is played from there. This client
/// reaches no speech service, so a line without a stored voice file stays silent.
/// </summary>
public sealed class ZRNTextToSpeech : Singleton<ZRNTextToSpeech>
{
    public const string EnglishCode = "en-US";

    /// <summary>The overlay key held while a stored voice is read.</summary>
    public const string LoadingKey = "SynthesizeText";

    private const float LoadingTimeOut = 30;
    private const string WavExtension = ".wav";

    /// <summary>The folder of the synthesised voices, apart from the sounds named by address.</summary>
    public static MediaCache VoiceCache => new(Path.Combine(DataFolder.Path, "voices"));

    public static VoiceTypeDetail GetVoiceTypeDetail(NPCInfo.VoiceTypeEnum voiceType) => voiceType switch
    {
        NPCInfo.VoiceTypeEnum.MIDDLE_AGE_MAN => new(0, true, "_MIDDLE_AGE_MAN"),
        NPCInfo.VoiceTypeEnum.OLD_MAN => new(-5, true, "_OLD_MAN"),
        NPCInfo.VoiceTypeEnum.YOUNG_WOMAN => new(5, false, "_YOUNG_WOMAN"),
        NPCInfo.VoiceTypeEnum.MIDDLE_AGE_WOMAN => new(0, false, "_MIDDLE_AGE_WOMAN"),
        NPCInfo.VoiceTypeEnum.OLD_WOMAN => new(-5, false, "_OLD_WOMAN"),
        NPCInfo.VoiceTypeEnum.ROBOT => new(5, true, "_ROBOT"),
        _ => new(5, true, "_YOUNG_MAN"),
    };

    /// <summary>The suffix of the language a line is spoken in: "_en" for en-US, "_vi" for vi, none otherwise.</summary>
    public static string LanguageSuffix(string? languageCode) => languageCode switch
    {
        EnglishCode => "_en",
        "vi" => "_vi",
        _ => string.Empty,
    };

    /// <summary>
    /// The file name of a voice, without extension: base, voice suffix and language suffix, with Vietnamese
    /// letters made plain and everything but letters, digits and underscores removed.
    /// </summary>
    public static string CacheKey(string baseKey, NPCInfo.VoiceTypeEnum voiceType, string? languageCode) =>
        Utils.RemoveSpecialCharactersExceptUnderscore(Utils.RemoveUnicode(baseKey + GetVoiceTypeDetail(voiceType).key + LanguageSuffix(languageCode)))
            .Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>Speaks the translation of a term as an NPC voice, fire and forget.</summary>
    public void SynthesizeKey(string key, NPCInfo.VoiceTypeEnum voiceType)
    {
        if (string.IsNullOrEmpty(Utils.GetLocalize(key)))
            return;
        Speak(key, voiceType).Forget("NPC voice");
    }

    /// <summary>Speaks a line of a talk, stored under the id and the line's number, fire and forget.</summary>
    public void SynthesizeTextWithId(string id, int index, string content, NPCInfo.VoiceTypeEnum voiceType)
    {
        if (string.IsNullOrEmpty(content))
            return;
        Speak(id + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), voiceType).Forget("NPC voice");
    }

    private static async Task Speak(string baseKey, NPCInfo.VoiceTypeEnum voiceType)
    {
        var key = CacheKey(baseKey, voiceType, MasterManager.SettingGeneralSO?.currentLanguageSO.Value);
        if (!VoiceCache.Exists(key, WavExtension))
        {
            Debugger.Log("No stored voice " + key, LogLevel.NORMAL);
            return;
        }
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        var clip = await Utils.LoadAudioClip(VoiceCache, key);
        PopupManager.Instance.HideLoading(LoadingKey);
        if (clip is not null)
            SoundManager.Instance.PlayNPCVoiceAsync(clip);
    }
}
