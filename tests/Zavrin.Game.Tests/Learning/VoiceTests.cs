/*
 * Exercises the text-to-speech service against the local world: which key a clip is stored under,
 * when a text is synthesised again, and who receives the clip. The constructor logs in first,
 * because the tests wait for a bearer token before any speech is asked for, then sets the language
 * to Vietnamese and counts syntheses through the cloud client's events. The tests start requests,
 * wait for files or callbacks to appear, and compare the stored sound with that count.
 */
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Game.Tests.Accounts;

namespace Zavrin.Game.Tests.Learning;

/// <summary>NPC lines and questions spoken by the local world's synthesiser, and the clips kept of them.</summary>
public sealed class VoiceTests : AccountsTest
{
    private readonly ZRNTextToSpeech _voice;
    /// <summary>
    /// Counts successful syntheses, so a test can tell a clip that was made anew from one that was
    /// reused.
    /// </summary>
    private int _syntheses;

    public VoiceTests()
    {
        var login = OpenLogin();
        login.Screen.BtnQuickLoginAll.OnClick.Invoke();
        WaitFor(() => ServicesManager.APIServices.HasBearerToken, "the login");
        MasterManager.SettingGeneralSO!.SetLanguageSO("vi");
        _voice = ZRNTextToSpeech.Instance;
        _voice.SetAiConfig(string.Empty);
        _voice.CloudClient.SynthesisSucceeded += (_, _) => _syntheses++;
        // A failed synthesis throws with its message, which names the cause instead of leaving a
        // later wait to time out.
        _voice.CloudClient.SynthesisFailed += (message, _) => throw new InvalidOperationException("A synthesis failed: " + message);
    }

    /// <summary>
    /// Asks the cache itself for the path, so the tests follow its folder and file naming.
    /// </summary>
    private static string StoredFile(string key) => ZRNTextToSpeech.VoiceCache.PathOf(key, ".wav");

    // Read with frames turning: the load continues on the main thread.
    private AudioClip Stored(string key) => Host.Run(() => Utils.LoadAudioClip(ZRNTextToSpeech.VoiceCache, key))!;

    [Fact]
    public void Lines_asked_for_together_are_each_stored_under_their_own_key()
    {
        // Neither call is awaited, so the second line is requested while the first may still be
        // under way. That is what could mix up their keys.
        Host.Run(() =>
        {
            _voice.SynthesizeTextWithId("step7", 1, "Chào!", NPCInfo.VoiceTypeEnum.OLD_MAN);
            _voice.SynthesizeTextWithId("step7", 2, "Hôm nay chúng ta cùng nhau đi tìm những quả táo đỏ trong khu vườn.", NPCInfo.VoiceTypeEnum.YOUNG_WOMAN);
            return Task.CompletedTask;
        });
        // A dialogue key joins the id, the line number, the voice type and the language: "step7",
        // 1, OLD_MAN and "vi" give step7_1_OLD_MAN_vi.
        WaitFor(() => File.Exists(StoredFile("step7_1_OLD_MAN_vi")) && File.Exists(StoredFile("step7_2_YOUNG_WOMAN_vi")), "both stored lines");

        var greeting = Stored("step7_1_OLD_MAN_vi");
        var sentence = Stored("step7_2_YOUNG_WOMAN_vi");
        Assert.Equal((24_000, 1), (greeting.Frequency, greeting.Channels));
        // The lengths tell the clips apart: had the two been stored under each other's key, the
        // greeting would be the longer one.
        Assert.True(sentence.Length > 2.5 * greeting.Length, $"the long line lasts {sentence.Length} s, the greeting {greeting.Length} s");
        Assert.Equal(2, _syntheses);
        Assert.False(PopupManager.Instance.IsLoading(ZRNTextToSpeech.LoadingKey));
    }

    [Fact]
    public void Questions_that_clean_alike_keep_their_own_clips_and_a_text_is_synthesised_once()
    {
        (string Text, string Language)[] asked = [("ma", "vi"), ("má", "vi"), ("mà", "vi"), ("ma", "vi"), ("ma", "vi"), ("Apple", "en-US")];
        long[] ids = [];
        // The six requests start together, so the repeats of "ma" arrive before its first clip is
        // stored and have to share the running request.
        Run(async () => ids = await Task.WhenAll(asked.Select(q => _voice.SynthesizeQuestionAsync(q.Text, NPCInfo.VoiceTypeEnum.YOUNG_WOMAN, 1, q.Language))));
        // Six requests shrink to four keys, in the order first asked: ma, má, mà, Apple.
        var keys = asked.Select(q => ZRNTextToSpeech.QuestionKey(q.Text, ZRNTextToSpeech.GetVoiceByKeyLanguage(q.Language, false))).Distinct().ToArray();
        WaitFor(() => keys.All(k => File.Exists(StoredFile(k))), "the four stored questions");

        Assert.Equal(4, keys.Length);
        // The readable part loses the tone marks and is "ma" for three questions, so the rest of
        // the key has to keep them apart.
        Assert.All(keys.Take(3), k => Assert.StartsWith("ma_", k, StringComparison.Ordinal));
        Assert.EndsWith("_en", keys[3], StringComparison.Ordinal);
        // Positions 0, 3 and 4 are the same text in the same language and get one id; with má, mà
        // and Apple that makes four ids and four syntheses.
        Assert.Equal(ids[0], ids[3]);
        Assert.Equal(ids[0], ids[4]);
        Assert.Equal(4, ids.Distinct().Count());
        Assert.Equal(4, _syntheses);
        // The three tones are three different sounds.
        Assert.Equal(3, keys.Take(3).Select(k => Convert.ToHexString(File.ReadAllBytes(StoredFile(k)))).Distinct().Count());

        AudioClip? local = null;
        _voice.speakingAudioClipLocal += clip => local = clip;
        long again = 0;
        Run(async () => again = await _voice.SynthesizeQuestionAsync("má", NPCInfo.VoiceTypeEnum.YOUNG_WOMAN, 1, "vi"));
        // A question already stored returns -1 instead of a request id, and its clip comes through
        // the local-clip event.
        Assert.Equal(-1, again);
        Assert.Equal(Stored(keys[1]).Samples, local!.Samples);
        Assert.Equal(4, _syntheses);
    }

    [Fact]
    public void A_long_question_gets_a_short_file_name()
    {
        // Twelve repeats make a text of over 500 characters, far beyond the 64 allowed for the
        // key.
        var text = string.Concat(Enumerable.Repeat("Bạn nhỏ hãy đọc to câu này thật rõ ràng nhé. ", 12));

        var key = ZRNTextToSpeech.QuestionKey(text, ZRNTextToSpeech.GetVoiceByKeyLanguage("vi", false));
        // The texts differ only in their last character, so a key cut from the beginning of the
        // text would not pass.
        var other = ZRNTextToSpeech.QuestionKey(text + "!", ZRNTextToSpeech.GetVoiceByKeyLanguage("vi", false));

        Assert.InRange(key.Length, 20, 64);
        Assert.NotEqual(key, other);
    }

    [Fact]
    public void While_a_handler_takes_the_clips_a_question_is_handed_over_and_not_stored()
    {
        var received = new List<(long Id, AudioClip? Clip)>();
        // Setting this handler redirects the clip: it arrives here with its request id, and is
        // neither played by the voice source nor written to the cache.
        _voice.OnGetAudioClip = (id, clip) => received.Add((id, clip));
        long id = 0;

        Run(async () => id = await _voice.SynthesizeQuestionAsync("Hello, my friend!", NPCInfo.VoiceTypeEnum.YOUNG_WOMAN, 1, ZRNTextToSpeech.EnglishCode));
        WaitFor(() => received.Count == 1, "the handed clip");

        Assert.True(id > 0);
        Assert.Equal(id, received[0].Id);
        Assert.Equal(24_000, received[0].Clip!.Frequency);
        Assert.False(SoundManager.Instance.VoiceSource.IsPlaying);
        // The cache folder may not exist when nothing has been stored, and that counts as empty.
        Assert.Empty(Directory.Exists(ZRNTextToSpeech.VoiceCache.Folder) ? Directory.GetFiles(ZRNTextToSpeech.VoiceCache.Folder) : []);
    }
}
