/*
 * Runs one read-aloud exercise from the button press to the coloured sentence. Start wires both
 * buttons and the recognizer's events, and StartRecord hands the sentence to the recognizer.
 * Partial results are coloured through CheckReading, while the final text goes to Heard alone.
 * Recording is stopped when a partial result has as many pieces as the sentence, or by the timer
 * that OnRecordingStarted starts. The recognizer stays null on a device without speech support,
 * and StartRecord then shows a message instead of listening.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Speech;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning.Speaking;

/// <summary>
/// One sentence to say on its own: a preview of its sound, a record button that really records it, and the
/// sentence coloured by what was heard.
/// </summary>
public sealed class QuizSpeakingVoice : Behaviour
{
    public const string formatRight = StickPopupQuest.formatRight;
    public const string formatWrong = StickPopupQuest.formatWrong;
    public const float TimeAutoStopAudio = StickPopupQuest.TimeAutoStopAudio;

    public RebuildLayouts rebuilder = new();
    public Button? btnPreviewAudio;
    public AudioSource? audioSourcePreviewAudio;
    public ISpeechRecognizer? listener;
    public Button? startRecordingButton;
    public Text? resultText;
    public bool clickedButtonRecord;
    public LearningQuestionModel? _data;
    private Routine? _ieWaitForSoundToFinish;
    private Routine? _autoStop;
    private string result = string.Empty;

    public bool BlockRecord { get; set; }
    public Action? OnNotSupportSpeechRecognition { get; set; }

    /// <summary>What the recognizer last heard.</summary>
    public string Heard => result;

    private string Sentence => _data?.content ?? string.Empty;

    protected override void Start()
    {
        btnPreviewAudio?.OnClick.AddListener(ClickPreviewAudio);
        startRecordingButton?.OnClick.AddListener(ClickStartRecordingButton);
        // The buttons are wired before this check, so a press on an unsupported device still
        // reaches StartRecord and its message.
        if (!SpeechDevice.ExistsOnDevice())
        {
            OnNotSupportSpeechRecognition?.Invoke();
            return;
        }
        listener = SpeechDevice.CreateRecognizer();
        listener.RecordingStarted += OnRecordingStarted;
        listener.FinalResult += text => result = text;
        listener.AuthorizationStatusFetched += OnAuthorizationStatusFetched;
        listener.AvailabilityChanged += OnAvailabilityChange;
        listener.ErrorDuringRecording += OnError;
        listener.ErrorOnStartRecording += OnError;
        listener.PartialResult += OnPartialResult;
        // Access is requested after the handlers are attached, so the status it brings finds
        // OnAuthorizationStatusFetched listening.
        listener.RequestAccess();
        listener.DetectionLanguage = QuizSpeakingManager.DetectionLanguage;
    }

    protected override void OnDestroy() => listener?.Dispose();

    public void ClickPreviewAudio()
    {
        // The wait for an earlier play is ended first; otherwise its callback could enable the
        // button in the middle of the new play.
        StopRoutine(_ieWaitForSoundToFinish);
        if (audioSourcePreviewAudio is null)
            return;
        SetInteractable(btnPreviewAudio, false);
        audioSourcePreviewAudio.Play();
        _ieWaitForSoundToFinish = StartRoutine(Utils.IEWaitForSoundToFinish(audioSourcePreviewAudio, () => SetInteractable(btnPreviewAudio, true)));
    }

    /// <summary>Records the child saying the sentence; a second press while recording is ignored.</summary>
    public void ClickStartRecordingButton()
    {
        if (BlockRecord)
            return;
        BlockRecord = true;
        clickedButtonRecord = true;
        StartRecord();
    }

    public void StartRecord()
    {
        // Everything from the last turn ends before a new one begins: a leftover stop timer would
        // cut the new recording short, and a preview still playing could be picked up by the
        // microphone.
        listener?.StopIfRecording();
        StopAllRoutines();
        audioSourcePreviewAudio?.Stop();
        SetInteractable(btnPreviewAudio, false);
        if (listener is null)
        {
            if (resultText is not null)
                resultText.Value = TextTerms.LEARN_speaking_not_supported;
            OnNotSupportSpeechRecognition?.Invoke();
            return;
        }
        listener.StartRecording([Sentence]);
        SetInteractable(startRecordingButton, false);
    }

    /// <summary>The time to say the sentence counts from when the recording hears, however long it took to start.</summary>
    private void OnRecordingStarted()
    {
        StopRoutine(_autoStop);
        _autoStop = StartRoutine(Utils.IeDelayTimeToDo(TimeAutoStopAudio, () => listener?.StopIfRecording()));
    }

    public void OnFinalResult(string text) => result = text;

    public void OnFinalResults(string text) => result = text;

    public void OnAuthorizationStatusFetched(SpeechAuthorizationStatus status)
    {
        // True means the status was dealt with there, so the buttons are left alone; false makes
        // both usable.
        if (StickPopupQuest.ShowAuthorization(startRecordingButton, resultText, status))
            return;
        SetInteractable(btnPreviewAudio, true);
        SetInteractable(startRecordingButton, true);
    }

    public void OnAvailabilityChange(bool available)
    {
        StickPopupQuest.ShowAvailability(startRecordingButton, resultText, available);
        if (available)
            BlockRecord = false;
    }

    public void OnError(string message) => Result(message);

    /// <summary>Ends a reading: both buttons usable again and every routine stopped.</summary>
    public void Result(string text)
    {
        // The message is dropped: neither the label nor Heard changes on an error.
        _ = text;
        SetInteractable(btnPreviewAudio, true);
        SetInteractable(startRecordingButton, true);
        StopRoutine(_autoStop);
        // This also ends the preview's wait, whose callback would have enabled its button, which
        // is why the button is enabled directly above.
        StopAllRoutines();
    }

    public void OnPartialResult(string text)
    {
        SetTextResult(text, out _);
        if (text.Split(' ').Length == Sentence.Split(' ').Length)
            listener?.StopIfRecording();
    }

    public void SetTextResult(string text, out float score)
    {
        // Empty text scores 0 and leaves the label as it was.
        score = 0;
        if (string.IsNullOrEmpty(text))
            return;
        CheckReading(Sentence, text, formatRight, formatWrong, out var shown, out score);
        if (resultText is not null)
            resultText.Value = shown;
    }

    /// <summary>
    /// The sentence's words coloured by the heard words at the same word positions (marks stay as they are),
    /// and the share of its words heard right.
    /// </summary>
    public static void CheckReading(string content, string contentCheck, string formatRight, string formatWrong, out string result, out float score)
    {
        var tokens = StickPopupQuest.SplitSentence(content);
        var words = StickPopupQuest.GetIndexWords(tokens);
        var heard = StickPopupQuest.SplitSentence(contentCheck);
        var heardWords = StickPopupQuest.GetIndexWords(heard);
        var n = Math.Min(words.Count, heardWords.Count);
        var right = 0;
        // Words are escaped before the colour tags go round them, so markup in the sentence can't
        // mix with the tags; the comparison below uses the unescaped tokens.
        var shown = tokens.Select(t => Text.Escape(t)).ToList();
        for (var k = 0; k < words.Count; k++)
        {
            var equal = k < n && string.Equals(tokens[words[k]], heard[heardWords[k]], StringComparison.OrdinalIgnoreCase);
            if (equal)
                right++;
            shown[words[k]] = string.Format(CultureInfo.InvariantCulture, equal ? formatRight : formatWrong, shown[words[k]]);
        }
        result = string.Concat(shown.Select(t => t + " "));
        // A sentence without words scores 0, as the float division 0 / 0 would give NaN.
        score = words.Count == 0 ? 0 : (float)right / words.Count;
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
            button.Interactable = interactable;
    }
}
