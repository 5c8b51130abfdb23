/*
 * Turns one question into the layout shown on screen. ShowQuestion hides the layouts, sorts the
 * media links into picture, sound and video, derives a kind from them and the text, and activates
 * the first layout whose mediaType equals that kind. That layout is filled through Init and then
 * asked to read itself aloud, while the title goes to the side panel, which falls back to the
 * mascot. The read-aloud switch works beside this path: a tap saves the flipped choice and passes
 * it to the layout remembered from the last ShowQuestion.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The kind of a question's layout: its text and at most one picture set, sound or video.</summary>
public enum QuestionMediaType
{
    ONLY_TEXT = 0,
    ONLY_IMAGE = 1,
    ONLY_VOICE = 2,
    ONLY_VIDEO = 3,
    TEXT_IMAGE = 4,
    TEXT_VOICE = 5,
    TEXT_VIDEO = 6,
    TEXT_VOICE_IMAGE = 7,
    UNKNOWN = 8,
}

/// <summary>
/// Picks the layout that fits a question's text and media, shows its title in the side panel, and holds the player's
/// switch for reading questions aloud.
/// </summary>
public sealed class DerevUdeGroupQuestionContent : Behaviour
{
    public List<DerevUdeQuestionContent> derevUdeQuestionContents = [];
    public GameObject? noDataContentObj;
    public Button? btSpeakContent;
    public SpriteEnableStatus? spriteEnableStatusSpeakContent;
    public QuestionLeft? questionLeft;

    private DerevUdeQuestionContent? _derevUdeQuestionContent;
    /// <summary>
    /// Set by the first OnEnable, so re-enabling the object does not refresh the switch; after that
    /// only a direct call to ShowSpeakContent does.
    /// </summary>
    private bool _shownOnce;

    public DerevUdeQuestionContent? Current => _derevUdeQuestionContent;

    protected override void Awake() => btSpeakContent?.OnClick.AddListener(OnChangeSpeakContentlocalConfig);

    protected override void OnEnable()
    {
        if (_shownOnce)
            return;
        _shownOnce = true;
        ShowSpeakContent();
    }

    public void ShowQuestion(QuestionWrapDTO question, string questionId, List<string>? mediaUrls, List<string>? nextMediaUrls, string? pictureConfig,
        int timeToAnswer, DerevUdeGamePlay gamePlay)
    {
        // Hiding also clears each layout's media, so the previous question's views are emptied
        // before the next one is filled. The remembered layout is dropped too, so when no layout
        // fits, the read-aloud switch has no old question to act on.
        foreach (var layout in derevUdeQuestionContents)
            layout.Hide();
        _derevUdeQuestionContent = null;
        // The titles are looked up by the short key: a setting of "vi-VN" becomes "vi" and finds
        // the title stored under "vi". A missing dictionary or a missing key gives an empty title,
        // which brings up the mascot.
        var language = GetKeyLanguage(MasterManager.SettingGeneralSO?.GetLanguageSO() ?? string.Empty);
        var title = question.QuestionTitles is { Count: > 0 } titles && titles.TryGetValue(language, out var found) ? found : string.Empty;
        var text = question.Content;
        var (picture, voice, video) = RetrieveMediaUrls(mediaUrls);
        var kind = GetQuestionType(text, picture, voice, video);
        questionLeft?.Show(title);
        // The first match in list order wins, so a second layout with the same mediaType is not
        // reached. Without a match the no-data object is shown and nothing is initialised or read.
        var layoutOfKind = derevUdeQuestionContents.FirstOrDefault(layout => layout.mediaType == kind);
        if (layoutOfKind is null)
        {
            noDataContentObj?.SetActive(true);
            return;
        }
        noDataContentObj?.SetActive(false);
        _derevUdeQuestionContent = layoutOfKind;
        layoutOfKind.GameObject.SetActive(true);
        layoutOfKind.Init(gamePlay, questionId, questionId, title, text ?? string.Empty, mediaUrls, picture, voice, video, nextMediaUrls, pictureConfig,
            language, timeToAnswer);
        // Has to follow Init, which resets the layout's spoken flag and stores the language key
        // the reading uses. The task is not awaited, so the question shows without waiting for the
        // speech.
        layoutOfKind.StartSpeaking(title, text ?? string.Empty).Forget("Reading the question aloud");
    }

    /// <summary>The switch shows only when the server lets questions be read, in the look of the player's choice.</summary>
    public void ShowSpeakContent()
    {
        var arena = DerevUdeController.Instance;
        if (arena is null || !arena.GetIsSpeakContentConfig())
        {
            HideSpeakContent();
            return;
        }
        btSpeakContent?.GameObject.SetActive(true);
        spriteEnableStatusSpeakContent?.SwapSprite(DerevUdeController.GetIsSpeakContentLocalConfig());
    }

    public void HideSpeakContent() => btSpeakContent?.GameObject.SetActive(false);

    public void OnChangeSpeakContentlocalConfig()
    {
        // The new value is the opposite of the stored choice, not of the button's look. The layout
        // gets it directly and starts or stops its reading at once.
        var on = !DerevUdeController.GetIsSpeakContentLocalConfig();
        DerevUdeController.Instance?.SaveIsSpeakContentLocalConfig(on);
        spriteEnableStatusSpeakContent?.SwapSprite(on);
        _derevUdeQuestionContent?.OnChangeSpeakContentlocalConfig(on);
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    public static string GetKeyLanguage(string language) => language switch
    {
        "vi" or "vi-VN" => "vi",
        "en" or "en-US" => "en",
        _ => string.Empty,
    };

    /// <summary>The kind of a question: T when the text is not the empty string (a missing text counts as present), P, S, V by their links.</summary>
    public static QuestionMediaType GetQuestionType(string? content, string imageUrl, string voiceUrl, string videoUrl)
    {
        var t = content != string.Empty;
        var p = imageUrl.Length > 0;
        var s = voiceUrl.Length > 0;
        var v = videoUrl.Length > 0;
        // A null text with one picture gives (true, true, false, false), so TEXT_IMAGE.
        // Combinations without a layout of their own end as UNKNOWN: an empty text with no media,
        // or a picture with sound but no text.
        return (t, p, s, v) switch
        {
            (true, false, false, false) => QuestionMediaType.ONLY_TEXT,
            (false, true, false, false) => QuestionMediaType.ONLY_IMAGE,
            (false, false, true, false) => QuestionMediaType.ONLY_VOICE,
            (false, false, false, true) => QuestionMediaType.ONLY_VIDEO,
            (true, true, false, false) => QuestionMediaType.TEXT_IMAGE,
            (true, false, true, false) => QuestionMediaType.TEXT_VOICE,
            (true, false, false, true) => QuestionMediaType.TEXT_VIDEO,
            (true, true, true, false) => QuestionMediaType.TEXT_VOICE_IMAGE,
            _ => QuestionMediaType.UNKNOWN,
        };
    }

    /// <summary>The last picture, sound and video link of the list; a video drops the picture and the sound.</summary>
    public static (string Image, string Voice, string Video) RetrieveMediaUrls(List<string>? urls)
    {
        string image = string.Empty, voice = string.Empty, video = string.Empty;
        foreach (var url in urls ?? [])
        {
            // The link type picks the slot: 0 video, 1 sound, 2 picture; other values are skipped.
            // Each slot is overwritten, so picture A, sound B, picture C gives (C, B, empty), and
            // adding a video anywhere leaves only the video. A null list gives three empty
            // strings.
            switch (DerevUdeController.GetUrlType(url))
            {
                case 0:
                    video = url;
                    break;
                case 1:
                    voice = url;
                    break;
                case 2:
                    image = url;
                    break;
            }
        }
        return video.Length > 0 ? (string.Empty, string.Empty, video) : (image, voice, video);
    }

    /// <summary>
    /// Counterpart of GetContentMain: for any kind exactly one of the two returns the content and
    /// the other an empty string, so the text lands in one place only.
    /// </summary>
    public static string GetContentLeft(string content, QuestionMediaType type) => type == QuestionMediaType.ONLY_TEXT ? string.Empty : content;

    public static string GetContentMain(string content, QuestionMediaType type) => type == QuestionMediaType.ONLY_TEXT ? content : string.Empty;
}

/// <summary>The side panel with the question's title, or the mascot when there is none.</summary>
public sealed class QuestionLeft : Behaviour
{
    public Text? txtContent;
    public ZavibotFigure? objZavibot;

    public void Show(string text)
    {
        // The text and the mascot exclude each other, so each branch switches both; otherwise the
        // one from the previous question would stay visible.
        if (string.IsNullOrEmpty(text))
        {
            if (txtContent is not null)
                txtContent.Value = string.Empty;
            txtContent?.GameObject.SetActive(false);
            objZavibot?.Show();
            return;
        }
        objZavibot?.Hide();
        txtContent?.GameObject.SetActive(true);
        if (txtContent is not null)
            txtContent.Value = text;
    }
}
