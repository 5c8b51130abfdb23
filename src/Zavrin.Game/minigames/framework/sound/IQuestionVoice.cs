using Zavrin.Engine.Audio;

namespace Zavrin.MiniGame;

/// <summary>
/// The voice that reads a game's questions aloud, in English or in Vietnamese. The speech service gives it once
/// the start-up registers it; a build without one reads nothing.
/// </summary>
public interface IQuestionVoice
{
    const string EnglishCode = "en-US";
    const string VietnameseCode = "vi";

    /// <summary>Told after a synthesised clip has been played (request id, clip).</summary>
    event Action<long, AudioClip?>? speakingAudioClip;

    /// <summary>Told when a question's clip was found among the stored ones (null when it could not be read).</summary>
    event Action<AudioClip?>? speakingAudioClipLocal;

    /// <summary>Speaks a question; the request's id, or -1 when a stored clip was given or nothing was asked.</summary>
    Task<long> SynthesizeQuestionAsync(string _content, NPCInfo.VoiceTypeEnum voiceType, float speakSpeed, string currentLanguageKey);
}
