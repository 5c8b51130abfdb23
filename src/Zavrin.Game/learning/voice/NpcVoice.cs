namespace Zavrin.Popups;

/// <summary>The recorded clip of an NPC line in the downloadable content: named as the stored voices are, plus ".wav".</summary>
public static class NpcVoice
{
    /// <summary>The clip name of a line (key, voice suffix, language suffix, in plain letters, then ".wav"); null for an empty key.</summary>
    public static string? ClipName(string? key, NPCInfo.VoiceTypeEnum voiceType, string? languageCode) =>
        string.IsNullOrEmpty(key) ? null : ZRNTextToSpeech.CacheKey(key, voiceType, languageCode) + ".wav";
}
