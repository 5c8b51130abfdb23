/*
 * Fills and runs a single question layout. Init writes the texts and, by mediaType, starts the
 * picture, sound or video views with the links they need; StartSpeaking then reads the question
 * through the controller if the kind allows it. The spoken flag ties these together: Init lowers
 * it for a new question, a successful reading or StopSpeaking raises it, and turning the switch on
 * lowers it again. Call Init before StartSpeaking, because the reading uses the language key Init
 * stores.
 */
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin;

/// <summary>One layout of a question: its kind, its texts and the media views it needs; hiding it stops its media.</summary>
public sealed class DerevUdeQuestionContent : Behaviour
{
    public Text? title;
    public Text? questionTitle;
    public Text? content;
    public DerevUdeQuestionImage? questionImage;
    public DerevUdeQuestionVoice? questionVoice;
    public DerevUdeQuestionVideo? questionVideo;
    public QuestionMediaType mediaType;

    /// <summary>
    /// While true, StartSpeaking returns without reading. It means "do not read again", not "was
    /// heard", since StopSpeaking sets it as well.
    /// </summary>
    private bool isSpeaked;
    private string strQuestionTitle = string.Empty;
    private string strContent = string.Empty;
    private string currentLanguageKey = "en-US";

    public DerevUdeQuestionImage? QuestionImage => questionImage;
    public DerevUdeQuestionVoice? QuestionVoice => questionVoice;
    public DerevUdeQuestionVideo? QuestionVideo => questionVideo;

    public bool IsSpeaked => isSpeaked;

    public void Init(DerevUdeGamePlay gamePlay, string questionId, string titleText, string titleOfQuestion, string text, List<string>? mediaUrls,
        string pictureUrl, string voiceUrl, string videoUrl, List<string>? nextMediaUrls, string? pictureConfig, string languageKey, int timeToAnswer)
    {
        currentLanguageKey = languageKey;
        isSpeaked = false;
        if (title is not null)
            title.Value = titleText;
        if (questionTitle is not null)
            questionTitle.Value = titleOfQuestion;
        switch (mediaType)
        {
            case QuestionMediaType.ONLY_TEXT:
                SetContent(text);
                // This kind starts no media view that could take the next question's links, so it
                // asks the controller to download them itself. The other kinds hand nextMediaUrls
                // to their views.
                DerevUdeController.Instance?.DownloadMediaResources(nextMediaUrls, string.Empty);
                break;
            case QuestionMediaType.TEXT_IMAGE:
                SetContent(text);
                questionImage?.Begin(gamePlay, questionId, mediaUrls, pictureUrl, voiceUrl, nextMediaUrls, pictureConfig, timeToAnswer);
                break;
            case QuestionMediaType.ONLY_IMAGE:
                questionImage?.Begin(gamePlay, questionId, mediaUrls, pictureUrl, voiceUrl, nextMediaUrls, pictureConfig, timeToAnswer);
                break;
            // The only kind that starts two views: both get the same voice link and question id.
            // An UNKNOWN layout matches no case and gets just its titles.
            case QuestionMediaType.TEXT_VOICE_IMAGE:
                questionImage?.Begin(gamePlay, questionId, mediaUrls, pictureUrl, voiceUrl, nextMediaUrls, pictureConfig, timeToAnswer);
                questionVoice?.Begin(voiceUrl, questionId, nextMediaUrls, pictureConfig);
                break;
            case QuestionMediaType.ONLY_VOICE or QuestionMediaType.TEXT_VOICE:
                questionVoice?.Begin(voiceUrl, questionId, nextMediaUrls, pictureConfig);
                break;
            case QuestionMediaType.ONLY_VIDEO or QuestionMediaType.TEXT_VIDEO:
                questionVideo?.Begin(videoUrl, questionId, nextMediaUrls, pictureConfig);
                break;
        }
    }

    private void SetContent(string text)
    {
        if (content is not null)
            content.Value = text;
    }

    public void Hide()
    {
        // The views are cleared while the object is still active, and only then is it switched
        // off.
        Clear();
        GameObject.SetActive(false);
    }

    public void Clear()
    {
        questionImage?.Clear();
        questionVideo?.Clear();
        questionVoice?.Clear();
    }

    /// <summary>Reads a text question aloud once; the other layouts are never read.</summary>
    public async Task StartSpeaking(string titleOfQuestion, string text)
    {
        // Stored before the checks below, so that a call that returns early still leaves the texts
        // for OnChangeSpeakContentlocalConfig to read later.
        strQuestionTitle = titleOfQuestion;
        strContent = text;
        if (isSpeaked || mediaType is not (QuestionMediaType.ONLY_TEXT or QuestionMediaType.TEXT_IMAGE) || DerevUdeController.Instance is not { } arena)
            return;
        try
        {
            // The flag takes the controller's answer once the call ends, so a false result lets a
            // later call try again. An exception is logged and leaves the flag unchanged.
            isSpeaked = await arena.SpeakingQuestion(titleOfQuestion, text, currentLanguageKey);
        }
        catch (Exception e)
        {
            Debugger.Log("SpeakingQuestion failed " + e.Message, LogLevel.ERROR);
        }
    }

    public void StopSpeaking()
    {
        isSpeaked = true;
        DerevUdeController.Instance?.StopSpeaking();
    }

    public void OnChangeSpeakContentlocalConfig(bool on)
    {
        if (on)
        {
            // Without lowering the flag, StartSpeaking would return at once after an earlier
            // reading or stop. Kinds that are not read still return there.
            isSpeaked = false;
            StartSpeaking(strQuestionTitle, strContent).Forget("Reading the question aloud");
        }
        else
        {
            StopSpeaking();
        }
    }
}
