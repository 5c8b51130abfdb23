using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Tweening;
using Zavrin.MiniGame;

namespace Zavrin;

// Questions read aloud, the sorting of question media by kind, and the arena's music and sounds.
public sealed partial class DerevUdeController
{
    public const string SpeakContentKey = "SpeakContentDerevude";

    public AudioSource? audioSourceSpeaking;

    private bool isSpeakContentRemote;
    private bool isSpeakContentLocal;
    private long currentSpeakingRequestId = -1;
    private Sequence? loopMusic;
    private IQuestionVoice? _voice;

    public bool IsSpeakContentRemote => isSpeakContentRemote;

    public bool IsSpeakContentLocal => isSpeakContentLocal;

    public long CurrentSpeakingRequestId => currentSpeakingRequestId;

    public bool GetIsSpeakContentConfig() => GetConfig()?.IsSpeakContent ?? false;

    public static bool GetIsSpeakContentLocalConfig() => SaveSystem.Instance.GetBool(SpeakContentKey, true);

    public void SaveIsSpeakContentLocalConfig(bool value)
    {
        isSpeakContentLocal = value;
        SaveSystem.Instance.SetBool(SpeakContentKey, value);
    }

    private void SubscribeSpeech()
    {
        _voice = GameServices.Find<IQuestionVoice>();
        if (_voice is null)
            return;
        _voice.speakingAudioClip += SpeakingTextQuestion;
        _voice.speakingAudioClipLocal += SpeakingTextQuestionLocal;
    }

    private void UnsubscribeSpeech()
    {
        if (_voice is null)
            return;
        _voice.speakingAudioClip -= SpeakingTextQuestion;
        _voice.speakingAudioClipLocal -= SpeakingTextQuestionLocal;
        _voice = null;
    }

    /// <summary>
    /// Reads the question aloud when both the server and the player allow it: its text, or its title when it has none,
    /// in the language the text is written in. True when speech started or the current question's clip played again.
    /// </summary>
    public async Task<bool> SpeakingQuestion(string? title, string? content, string currentLanguageKey)
    {
        Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "StartSpeaking DerevUdeController.Instance.SpeakingQuestion isSpeakContentRemote {0} isSpeakContentLocal {1}",
            isSpeakContentRemote, isSpeakContentLocal), LogLevel.NORMAL);
        if (!isSpeakContentRemote || !isSpeakContentLocal)
            return false;
        var text = string.IsNullOrEmpty(content) ? title : content;
        if (string.IsNullOrEmpty(text) || _voice is null)
            return false;
        if (audioSourceSpeaking?.Clip is not null && currentSpeakingRequestId > 0)
        {
            audioSourceSpeaking.Play();
            return true;
        }
        var language = string.IsNullOrEmpty(content) ? currentLanguageKey : SpeakingLanguage(content, currentLanguageKey);
        var speed = GetConfig()?.SpeakSpeed ?? 0;
        Debugger.Log("GetConfig().SpeakSpeed " + speed, LogLevel.NORMAL);
        if (speed <= 0)
            speed = 1;
        currentSpeakingRequestId = await _voice.SynthesizeQuestionAsync(text, NPCInfo.VoiceTypeEnum.YOUNG_WOMAN, speed, language);
        return true;
    }

    /// <summary>
    /// The voice for a question's text: Vietnamese text (it carries the Vietnamese letters) by the Vietnamese voice, any
    /// other by the English one.
    /// </summary>
    public static string SpeakingLanguage(string content, string currentLanguageKey) =>
        content.Any(IsVietnameseLetter) ? IQuestionVoice.VietnameseCode : IQuestionVoice.EnglishCode;

    private static bool IsVietnameseLetter(char c) =>
        "ăâđêôơưàáảãạằắẳẵặầấẩẫậèéẻẽẹềếểễệìíỉĩịòóỏõọồốổỗộờớởỡợùúủũụừứửữựỳýỷỹỵ".Contains(char.ToLowerInvariant(c));

    /// <summary>A clip synthesized for a request: played only when it is the current question's.</summary>
    public void SpeakingTextQuestion(long requestId, AudioClip? clip)
    {
        if (!isSpeakContentRemote || requestId != currentSpeakingRequestId || audioSourceSpeaking is null)
            return;
        audioSourceSpeaking.Clip = clip;
        if (isSpeakContentLocal)
            PlaySpeakingText();
    }

    public void SpeakingTextQuestionLocal(AudioClip? clip)
    {
        if (!isSpeakContentRemote || audioSourceSpeaking is null)
            return;
        audioSourceSpeaking.Clip = clip;
        if (isSpeakContentLocal)
            PlaySpeakingText();
    }

    public void StopSpeaking()
    {
        currentSpeakingRequestId = -1;
        audioSourceSpeaking?.Stop();
    }

    public void PlaySpeakingText()
    {
        if (audioSourceSpeaking?.Clip is not null)
            audioSourceSpeaking.Play();
    }

    /// <summary>The kind of a media link by its ending: 0 video, 1 voice, 2 image, 3 anything else.</summary>
    public static int GetUrlType(string? url)
    {
        var lower = (url ?? string.Empty).ToLowerInvariant();
        if (lower.EndsWith(".mp4", StringComparison.Ordinal))
            return 0;
        if (lower.EndsWith(".mp3", StringComparison.Ordinal) || lower.EndsWith(".wav", StringComparison.Ordinal))
            return 1;
        if (lower.EndsWith(".png", StringComparison.Ordinal) || lower.EndsWith(".jpg", StringComparison.Ordinal))
            return 2;
        return 3;
    }

    /// <summary>Hands each link to the loader by its kind; pictures carry their place in the list and their number among the pictures.</summary>
    public void DownloadMediaResources(List<string>? urls, string? timeConfig)
    {
        adapter?.CacheImages.Clear();
        if (urls is null || adapter is null)
            return;
        var images = 0;
        for (var i = 0; i < urls.Count; i++)
        {
            switch (GetUrlType(urls[i]))
            {
                case 0:
                    adapter.DownloadVideo(urls[i]);
                    break;
                case 1:
                    adapter.DownloadVoice(urls[i]);
                    break;
                case 2:
                    adapter.DownloadImage(urls[i], timeConfig, i, ++images);
                    break;
            }
        }
    }

    private void DeleteVideoFiles() => adapter?.DeleteVideoFiles();

    public void PlayWaitRoomMusic() => PlayShuffled(SoundManager.Instance.GetDerevudeWaitRoomBackgroundMusics(), 1f, PlayWaitRoomMusic);

    public void PlayPlayingMusic() => PlayShuffled(SoundManager.Instance.GetDerevudePlayingBackgroundMusics(), 0.5f, PlayPlayingMusic);

    /// <summary>One clip of the list at random, then the same again after its length, until the schedule is cancelled.</summary>
    private void PlayShuffled(List<AudioClip>? clips, float volume, Action again)
    {
        var sound = SoundManager.Instance;
        sound.StopPlayBGMMainCity();
        if (clips is not { Count: > 0 })
            return;
        var clip = clips[Random.Shared.Next(clips.Count)];
        sound.PlayMusic(clip, false, false, sound.GetVolumeMusic() == 0 ? 0 : volume);
        StopMusicLoop();
        loopMusic = Tweens.DelayedCall(clip.Length, again, ignoreTimeScale: true);
    }

    private void StopMusicLoop()
    {
        loopMusic?.Kill();
        loopMusic = null;
    }

    private void StopMusic()
    {
        StopMusicLoop();
        if (SoundManager.IsActive)
            SoundManager.Instance.StopMusic();
    }

    public void PlayAnswerCorrectSound() => PlayEffect(SoundManager.Instance.GetDerevudeAnswerCorrectSound());

    public void PlayAnswerWrongSound() => PlayEffect(SoundManager.Instance.GetDerevudeAnswerWrongSound());

    public void PlayEndGameSound() => PlayEffect(SoundManager.Instance.GetDerevudeEndGameSound());

    private static void PlayEffect(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.Instance.PlaySFX(clip);
    }
}
