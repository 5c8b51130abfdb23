using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>How a voice type sounds: its pitch in semitones, whether it is a man's voice, its suffix in voice file names.</summary>
public sealed record VoiceTypeDetail(double pitch, bool isMale, string key);

/// <summary>
/// The one voice service of the game: NPC lines and quiz questions are spoken by the game server's speech service
/// and every clip it makes is kept as a wave file, so a line is synthesised once per voice and language. Each
/// request keeps its own cache key, and a line already on its way is not asked for twice.
/// </summary>
public sealed partial class ZRNTextToSpeech : Singleton<ZRNTextToSpeech>, MiniGame.IQuestionVoice
{
    public const string EnglishCode = MiniGame.IQuestionVoice.EnglishCode;
    public const string VietnameseCode = MiniGame.IQuestionVoice.VietnameseCode;

    /// <summary>The overlay key held while a line is synthesised or read back.</summary>
    public const string LoadingKey = "SynthesizeText";

    public const int NaturalSampleRate = 24_000;

    private const float LoadingTimeOut = 30;
    private const string WavExtension = ".wav";

    // The readable start of a question's file name; the hash after it tells the texts apart.
    private const int QuestionKeyTextLength = 40;
    private const int QuestionKeyHashLength = 16;

    /// <summary>The text is sent as SSML markup.</summary>
    public bool ssml;

    /// <summary>Pitch in semitones of the next synthesis; NPC lines set it from their voice type.</summary>
    public double pitch;

    public double speakingRate = 1;

    private CloudTextToSpeech? _cloudTextToSpeech;
    private List<VoiceDescription> _voices = [];
    private VoiceDescription? _currentFemaleVoice;
    private VoiceDescription? _currentMaleVoice;

    /// <summary>The cache key of the latest synthesis; replies are stored under their own request's key, below.</summary>
    private string _currentKey = string.Empty;

    private readonly Dictionary<long, string> _keyOfRequest = [];
    private readonly Dictionary<string, long> _requestOfKey = new(StringComparer.Ordinal);
    private ValueAsset<string>? _language;

    /// <summary>While set, synthesised clips go here (request id, clip) instead of being played and stored.</summary>
    public Action<long, AudioClip?>? OnGetAudioClip;

    /// <summary>Told after a synthesised clip has been played.</summary>
    public event Action<long, AudioClip?>? speakingAudioClip;

    /// <summary>Told when a question's clip was found among the stored ones (null when it could not be read).</summary>
    public event Action<AudioClip?>? speakingAudioClipLocal;

    /// <summary>The folder of the synthesised voices, apart from the sounds named by address.</summary>
    public static MediaCache VoiceCache => new(Path.Combine(DataFolder.Path, "voices"));

    /// <summary>The service's client, made when first needed.</summary>
    public CloudTextToSpeech CloudClient => _cloudTextToSpeech ??= Subscribe(new CloudTextToSpeech());

    /// <summary>The voice list the service last reported.</summary>
    public IReadOnlyList<VoiceDescription> Voices => _voices;

    public VoiceDescription? CurrentFemaleVoice => _currentFemaleVoice;

    public VoiceDescription? CurrentMaleVoice => _currentMaleVoice;

    private static string? CurrentLanguage => MasterManager.SettingGeneralSO?.GetLanguageSO();

    protected override void Start()
    {
        _ = CloudClient;
        _language = MasterManager.SettingGeneralSO?.currentLanguageSO;
        if (_language is not null)
            _language.Changed += OnLanguageChanged;
    }

    protected override void OnDestroy()
    {
        if (_cloudTextToSpeech is { } client)
        {
            client.VoicesReceived -= OnVoicesReceived;
            client.VoicesFailed -= OnVoicesFailed;
            client.SynthesisSucceeded -= OnSynthesisSucceeded;
            client.SynthesisFailed -= OnSynthesisFailed;
        }
        if (_language is not null)
            _language.Changed -= OnLanguageChanged;
    }

    /// <summary>
    /// The game configuration has arrived. The speech service is the game server's own and acts for the signed-in
    /// player, so no provider key is kept, whatever the configuration carries.
    /// </summary>
    public void SetAiConfig(string config)
    {
        _ = config;
        GetVoices();
        Setup();
    }

    public void SetLanguage(string languageCode)
    {
        MasterManager.SettingGeneralSO?.SetLanguageSO(languageCode);
        Instance.GetVoices();
        Instance.Setup();
    }

    /// <summary>Asks for the voice list of the current language; only a signed-in player can ask (the login calls it again).</summary>
    public void GetVoices()
    {
        var code = CurrentLanguage switch
        {
            EnglishCode => "en-GB",
            VietnameseCode => "vi-VN",
            _ => null,
        };
        if (code is not null && ServicesManager.APIServices.HasBearerToken)
            CloudClient.GetVoices(code);
    }

    /// <summary>The female and male voice of the current language; another language leaves them as they are.</summary>
    public void Setup()
    {
        var language = CurrentLanguage;
        if (language is not (EnglishCode or VietnameseCode))
            return;
        _currentFemaleVoice = GetVoiceByKeyLanguage(language, false);
        _currentMaleVoice = GetVoiceByKeyLanguage(language, true);
    }

    public static VoiceDescription GetVoiceByKeyLanguage(string keyLanguage, bool isMale) => keyLanguage switch
    {
        EnglishCode or "en" => Voice(isMale ? "en-GB-Standard-D" : "en-GB-Standard-C", "en-GB", isMale),
        "vi-VN" or VietnameseCode => Voice(isMale ? "vi-VN-Standard-D" : "vi-VN-Standard-C", "vi-VN", isMale),
        _ => Voice("en-GB-Standard-D", "en-GB", true),
    };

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

    /// <summary>The text as sent: the marks . , ; ! ? ( ) { } \ / : each become a blank, and the ends are trimmed.</summary>
    public static string ConvertContent(string content) => Marks().Replace(content, " ").Trim(' ');

    /// <summary>The suffix of the language a line is spoken in: "_en" for en-US, "_vi" for vi, none otherwise.</summary>
    public static string LanguageSuffix(string? languageCode) => languageCode switch
    {
        EnglishCode => "_en",
        VietnameseCode => "_vi",
        _ => string.Empty,
    };

    /// <summary>
    /// The file name of an NPC line, without extension: base, voice suffix and language suffix, cleaned. Recorded
    /// clips in the content carry the same names.
    /// </summary>
    public static string CacheKey(string baseKey, NPCInfo.VoiceTypeEnum voiceType, string? languageCode) =>
        Clean(baseKey + GetVoiceTypeDetail(voiceType).key + LanguageSuffix(languageCode));

    /// <summary>
    /// The file name of a question's clip: the start of its cleaned text, a hash of the exact text and the voice's
    /// language. Texts that clean alike ("ma", "má", "mà") get files of their own, and a long text stays a short name.
    /// </summary>
    public static string QuestionKey(string content, VoiceDescription voice)
    {
        var text = Clean(content);
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(content)))[..QuestionKeyHashLength];
        var suffix = voice.LanguageCodes.FirstOrDefault() switch
        {
            "vi-VN" => "_vi",
            "en-GB" => "_en",
            _ => string.Empty,
        };
        return text[..Math.Min(text.Length, QuestionKeyTextLength)] + "_" + hash + suffix;
    }

    /// <summary>Speaks the translation of a term as an NPC voice, fire and forget.</summary>
    public void SynthesizeKey(string key, NPCInfo.VoiceTypeEnum voiceType)
    {
        _currentKey = key;
        SpeakLine(key, Utils.GetLocalize(key), voiceType, clearKeyWhenStored: true);
    }

    /// <summary>Speaks a line of a talk under the id and the line's number, fire and forget.</summary>
    public void SynthesizeTextWithId(string id, int index, string content, NPCInfo.VoiceTypeEnum voiceType)
    {
        var baseKey = id + "_" + index.ToString(CultureInfo.InvariantCulture);
        _currentKey = baseKey;
        SpeakLine(baseKey, content, voiceType, clearKeyWhenStored: false);
    }

    /// <summary>
    /// Speaks a question. A stored clip goes to <see cref="speakingAudioClipLocal"/> and gives -1; otherwise the
    /// request's id, whose clip arrives through <see cref="OnGetAudioClip"/> or is played. Nothing asked gives -1.
    /// </summary>
    public async Task<long> SynthesizeQuestionAsync(string _content, NPCInfo.VoiceTypeEnum voiceType, float speakSpeed, string currentLanguageKey)
    {
        _currentKey = _content;
        if (string.IsNullOrEmpty(_content) || _currentFemaleVoice is null || _currentMaleVoice is null)
            return -1;
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        var voice = GetVoiceByKeyLanguage(currentLanguageKey, GetVoiceTypeDetail(voiceType).isMale);
        var key = QuestionKey(_content, voice);
        _currentKey = key;
        if (VoiceCache.Exists(key, WavExtension))
        {
            var clip = await LoadAudioClip(key);
            PopupManager.Instance.HideLoading(LoadingKey);
            speakingAudioClipLocal?.Invoke(clip);
            ClearCurrentKey(key);
            return -1;
        }
        return Request(key, ConvertContent(_content), voice, speakSpeed);
    }

    /// <summary>Stores a clip under a key unless its file exists; a failure leaves no file and is not reported.</summary>
    public async Task SaveAudioClip(AudioClip clip, string filename)
    {
        try
        {
            var cache = VoiceCache;
            if (cache.Exists(filename, WavExtension))
                return;
            await cache.WriteAsync(filename, WavExtension, clip.ToWav());
            ClearCurrentKey(filename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debugger.Log("The voice " + filename + " was not stored: " + e.Message, LogLevel.WARNING);
        }
    }

    /// <summary>A stored clip; null on any failure.</summary>
    public static Task<AudioClip?> LoadAudioClip(string filename) => Utils.LoadAudioClip(VoiceCache, filename);

    private void SpeakLine(string baseKey, string text, NPCInfo.VoiceTypeEnum voiceType, bool clearKeyWhenStored)
    {
        if (string.IsNullOrEmpty(text) || _currentFemaleVoice is null || _currentMaleVoice is null)
            return;
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        var detail = GetVoiceTypeDetail(voiceType);
        pitch = detail.pitch;
        var key = CacheKey(baseKey, voiceType, CurrentLanguage);
        _currentKey = key;
        if (VoiceCache.Exists(key, WavExtension))
            PlayStored(key, clearKeyWhenStored).Forget("Stored NPC voice");
        else
            Request(key, ConvertContent(text), detail.isMale ? _currentMaleVoice : _currentFemaleVoice, speakingRate);
    }

    private async Task PlayStored(string key, bool clearKey)
    {
        var clip = await LoadAudioClip(key);
        if (clip is not null)
            SoundManager.Instance.PlayNPCVoiceAsync(clip);
        PopupManager.Instance.HideLoading(LoadingKey);
        if (clearKey)
            ClearCurrentKey(key);
    }

    /// <summary>Sends a synthesis for a key, or gives the id of the one already on its way for it.</summary>
    private long Request(string key, string text, VoiceDescription voice, double rate)
    {
        if (_requestOfKey.TryGetValue(key, out var pending))
            return pending;
        var id = CloudClient.Synthesize(text, voice, ssml, pitch, rate, voice.NaturalSampleRateHertz, []);
        _keyOfRequest[id] = key;
        _requestOfKey[key] = id;
        return id;
    }

    private string? EndRequest(long requestId)
    {
        if (!_keyOfRequest.Remove(requestId, out var key))
            return null;
        if (_requestOfKey.TryGetValue(key, out var id) && id == requestId)
            _requestOfKey.Remove(key);
        return key;
    }

    private void OnSynthesisSucceeded(SynthesizeSpeechResponse reply, long requestId)
    {
        var key = EndRequest(requestId);
        AudioClip? clip;
        try
        {
            clip = CloudTextToSpeech.Decode(reply);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or ArgumentException)
        {
            Debugger.Log("A synthesised voice could not be read: " + e.Message, LogLevel.WARNING);
            PopupManager.Instance.HideLoading(LoadingKey);
            return;
        }
        PopupManager.Instance.HideLoading(LoadingKey);
        if (OnGetAudioClip is { } handler)
        {
            handler(requestId, clip);
            return;
        }
        if (clip is null)
            return;
        SoundManager.Instance.PlayNPCVoiceAsync(clip);
        speakingAudioClip?.Invoke(requestId, clip);
        if (key is not null)
            SaveAudioClip(clip, key).Forget("Storing a voice");
    }

    private void OnSynthesisFailed(string message, long requestId)
    {
        EndRequest(requestId);
        PopupManager.Instance.HideLoading(LoadingKey);
        Debugger.Log("A line was not spoken: " + message, LogLevel.WARNING);
    }

    private void OnVoicesReceived(List<VoiceDescription> voices, long requestId) => _voices = voices;

    private void OnVoicesFailed(string message, long requestId) => Debugger.Log("The voice list: " + message, LogLevel.NORMAL);

    private void OnLanguageChanged(string _) => Setup();

    private void ClearCurrentKey(string key)
    {
        if (_currentKey == key)
            _currentKey = string.Empty;
    }

    private CloudTextToSpeech Subscribe(CloudTextToSpeech client)
    {
        client.VoicesReceived += OnVoicesReceived;
        client.VoicesFailed += OnVoicesFailed;
        client.SynthesisSucceeded += OnSynthesisSucceeded;
        client.SynthesisFailed += OnSynthesisFailed;
        return client;
    }

    private static VoiceDescription Voice(string name, string languageCode, bool isMale) =>
        new(name, [languageCode], isMale ? VoiceDescription.Male : VoiceDescription.Female, NaturalSampleRate);

    private static string Clean(string key) =>
        Utils.RemoveSpecialCharactersExceptUnderscore(Utils.RemoveUnicode(key)).Replace(" ", string.Empty, StringComparison.Ordinal);

    [GeneratedRegex(@"[.,;!?(){}\\/:]")]
    private static partial Regex Marks();
}
