using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Speech;

namespace Zavrin.Learning.Speaking;

/// <summary>The speaking quiz's ear: the microphone, the recognizer, when a recording stops, and how the heard words are judged.</summary>
public sealed partial class QuizSpeakingManager
{
    public const string RecordAudioPermission = "android.permission.RECORD_AUDIO";
    public const string DetectionLanguage = "en-001";

    /// <summary>Seconds after which a recording stops by itself.</summary>
    public const float AutoStopSeconds = 7;

    // The interface's text draws no underline: a wrong word is red and bold.
    private const string _formatWrong = "<color=red><b>{0}</b></color>";
    private const string _formatRight = "<color=#30A214>{0}</color>";
    private const string _formatNormal = "<color=#145EA2>{0}</color>";

    /// <summary>Whether a recording is running.</summary>
    public bool IsRecording => _isRecording;

    /// <summary>What the recognizer heard when the last recording ended.</summary>
    public string? LastHeard { get; private set; }

    /// <summary>
    /// Whether the last recording found no microphone. The lines after it (in this question or the next) start with
    /// Next usable, as the notice says, until a microphone is heard again.
    /// </summary>
    private static bool MicrophoneMissing { get => MicrophoneMissingSlot.Value; set => MicrophoneMissingSlot.Value = value; }
    private static readonly RuntimeLocal<bool> MicrophoneMissingSlot = new();

    private void SetUpRecognizer()
    {
        if (!SpeechDevice.ExistsOnDevice())
        {
            Debugger.Log("Speaking cannot be heard on this device. " + SpeechDevice.InstallHint, LogLevel.WARNING);
            return;
        }
        listener = SpeechDevice.CreateRecognizer();
        listener.FinalResult += OnFinalResults;
        listener.AuthorizationStatusFetched += OnAuthorizationStatusFetched;
        listener.AvailabilityChanged += OnAvailabilityChange;
        listener.ErrorDuringRecording += OnErrorDuringRecording;
        listener.ErrorOnStartRecording += OnErrorOnStart;
        listener.PartialResult += OnPartialResult;
        listener.EndOfSpeech += OnEndOfSpeech;
        SpeechDevice.RequestMicrophonePermission(RecordAudioPermission, PermissionCallbacks_PermissionDenied);
        listener.RequestAccess();
        listener.DetectionLanguage = DetectionLanguage;
    }

    public void PermissionCallbacks_PermissionDenied(string permissionName) =>
        PopupManager.Instance.ShowNotice(TextTerms.NOTICE, TextTerms.REQUEST_RECORDING_ACCESS, TextTerms.CLOSE, () => OnNotAgreeAllowRecordAction?.Invoke(), true);

    public void OnDownRecordAction(SpeakTextView view)
    {
        if (!GameManager.Instance.HasInternet(false))
        {
            PopupManager.Instance.ShowPopupSubScription(TextTerms.TITTLE_ERROR_QUIZ_SPEAKING, TextTerms.ERROR_quiz_speaking_not_record, string.Empty,
                TextTerms.COMMON_button_close, false, false, string.Empty, null, null, false, EButtonType.Rectangle_Orange, EButtonType.Rectangle_Green);
        }
        if (_isRecording)
        {
            StopRecord();
            return;
        }
        if (listener is null)
        {
            // No recognizer here: the child is told, and may go on without saying the line.
            ShowWayOnNotice(TextTerms.LEARN_speaking_not_supported_press);
            EnableNext();
            return;
        }
        _isRecording = true;
        foreach (var cell in poolAction.ExternalPool.Concat(poolEmpty.ExternalPool))
        {
            cell.NonInteractableButtonRecord();
            cell.StopListenTutorial();
            cell.NonInteractableButtonListen();
            cell.NonInteractableButtonListenDemo();
        }
        _currentSpeakTextViewSelectRecord = view;
        view.ButtonRecord?.Interactable();
        view.ButtonRecord?.ShowPressed();
        view.SetTextSpeak();
        LastHeard = null;
        listener.StopIfRecording();
        listener.StartRecording(view.Data?.Answers ?? []);
        StopRoutine(_ieWaitTryStop);
        _ieWaitTryStop = StartRoutine(Utils.IeDelayTimeToDo(AutoStopSeconds, StopRecord));
    }

    public void OnUpRecordAction(SpeakTextView view)
    {
        if (scrollRect is not null)
            scrollRect.Enabled = true;
        view.ButtonRecord?.ShowNormal();
        StopRecord();
    }

    public void StopRecord()
    {
        StopRoutine(_ieWaitTryStop);
        _isRecording = false;
        listener?.StopIfRecording();
        foreach (var cell in poolAction.ExternalPool.Concat(poolEmpty.ExternalPool))
        {
            cell.InteractableButtonListen();
            cell.InteractableButtonListenDemo();
            cell.InteractableButtonRecord();
        }
    }

    public void OnPartialResult(string input)
    {
        if (string.IsNullOrEmpty(input) || _currentSpeakTextViewSelectRecord is not { Data: { } line } view)
            return;
        MicrophoneMissing = false;
        quizManager.buttonNext.SetInteractable(true);
        view.AnswerRecord = input;
        var first = line.Answers.FirstOrDefault() ?? string.Empty;
        var cut = GetResultSimmilarLenghtAnswer(input, first);
        if (IsEnoughWord(input, first))
            StopRecord();
        GetResult(cut);
    }

    public void OnFinalResults(string input)
    {
        LastHeard = input;
        if (string.IsNullOrEmpty(input) || _currentSpeakTextViewSelectRecord is not { Data: { } line } view)
            return;
        MicrophoneMissing = false;
        quizManager.buttonNext.SetInteractable(true);
        var cut = GetResultSimmilarLenghtAnswer(input, line.Answers.FirstOrDefault() ?? string.Empty);
        GetResult(cut);
        view.AnswerRecord = cut;
    }

    public void OnEndOfSpeech()
    {
        if (_currentSpeakTextViewSelectRecord is { AnswerRecord.Length: > 0 })
            quizManager.buttonNext.SetInteractable(true);
        StopRecord();
    }

    /// <summary>
    /// The recording could not start. Without a microphone the child is told kindly; either way the line is
    /// judged as if nothing it expects was heard, and Next lets the child go on.
    /// </summary>
    private void OnErrorOnStart(string message)
    {
        Debugger.Log("Speaking not recorded: " + message, LogLevel.WARNING);
        MicrophoneMissing = true;
        ShowWayOnNotice(TextTerms.LEARN_speaking_no_microphone_press);
        OnError(message);
    }

    /// <summary>A notice that names the button leading on as it reads now: "Tiếp", or on the last line the run's own label.</summary>
    private void ShowWayOnNotice(string format) =>
        PopupManager.Instance.ShowNotice(TextTerms.NOTICE, Utils.LocalizeWithFormat(format, quizManager.buttonNext.Text.Text?.Value ?? TextTerms.COMMON_next),
            TextTerms.CLOSE, null, true);

    public void OnError(string message)
    {
        _currentSpeakTextViewSelectRecord?.ButtonRecord?.ShowNormal();
        GetResult("xxx");
        EnableNext();
        StopRecord();
    }

    public void OnErrorDuringRecording(string message) => OnError(message);

    public void OnAvailabilityChange(bool available)
    {
    }

    public void OnAuthorizationStatusFetched(SpeechAuthorizationStatus status)
    {
    }

    public void EnableNext() => quizManager.buttonNext.SetInteractable(true);

    public void GetResult(string input)
    {
        if (_currentSpeakTextViewSelectRecord is not { Data: { } line } view)
            return;
        GetBestAnswer(input, line.Text, line.Answers, out var score, out var words);
        var shown = GetContentDisplayDuringCheck(words);
        view.SetTextSpeak(string.IsNullOrEmpty(shown) ? " " : shown);
        frameActionExecutor.Begin();
        ShowClosing(score);
    }

    /// <summary>The heard text cut to as many tokens as the expected sentence has.</summary>
    public static string GetResultSimmilarLenghtAnswer(string result, string correctAnswer)
    {
        if (string.IsNullOrEmpty(result))
            return result;
        var heard = StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(result);
        var expected = StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(correctAnswer);
        return expected.Count >= heard.Count ? result : string.Join(' ', heard.Take(expected.Count)).Trim();
    }

    /// <summary>Whether as many words were heard as the expected sentence has.</summary>
    public static bool IsEnoughWord(string answer, string correctAnswer)
    {
        static int Words(string text) => StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(text).Count(t => !Utils.IsAllPunctuation(t));
        return Words(answer) >= Words(correctAnswer);
    }

    /// <summary>The judged words of the best-matching answer (the first on ties); with no answers the score is -1.</summary>
    public static void GetBestAnswer(string input, string display, List<string> correctAnswers, out float score, out List<WordAnswer> words)
    {
        (score, words) = (-1, []);
        foreach (var answer in correctAnswers)
        {
            var judged = CheckAnswer(input, answer, display, out var s);
            if (s > score)
                (score, words) = (s, judged);
        }
    }

    public static List<WordAnswer> CheckAnswer(string answer, string correctAnswer, string contentDisplay, out float score)
    {
        var words = Check(answer, correctAnswer, contentDisplay);
        score = words.Count == 0 ? 0 : (float)words.Count(w => w.CheckingType == CheckingType.Correct) / words.Count;
        return words;
    }

    /// <summary>
    /// Each heard position shows the expected word, right or wrong (a missed blank of the display stays a
    /// blank); the positions not heard yet show the display's own words.
    /// </summary>
    public static List<WordAnswer> Check(string answer, string correctAnswer, string contentDisplay)
    {
        if (string.IsNullOrEmpty(answer))
            return WordAnswer.CreateAllCheckingTypeOfContent(contentDisplay, CheckingType.Normal);
        var heard = StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(Utils.GetTrimText(answer));
        var expected = StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(Utils.GetTrimText(correctAnswer)).Where(t => !Utils.IsAllPunctuation(t)).ToList();
        var shown = StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(Utils.GetTrimText(contentDisplay), "'-_")
            .Where(t => !Utils.IsAllPunctuation(t) || t.Contains('_', StringComparison.Ordinal)).ToList();
        var words = new List<WordAnswer>();
        for (var i = 0; i < heard.Count && i < expected.Count; i++)
        {
            var ok = Utils.CheckSimmilarWord(heard[i], expected[i]);
            var blank = !ok && i < shown.Count && shown[i].Contains('_', StringComparison.Ordinal);
            words.Add(new WordAnswer(blank ? shown[i] : expected[i], ok ? CheckingType.Correct : CheckingType.Wrong));
        }
        for (var i = heard.Count; i < shown.Count; i++)
            words.Add(new WordAnswer(shown[i], CheckingType.Normal));
        return words;
    }

    /// <summary>The words in their colours while the line is spoken; the words are escaped before the markup.</summary>
    public static string GetContentDisplayDuringCheck(List<WordAnswer> words) => Display(words, CheckingType.Normal);

    /// <summary>The words once the line is finished: what was not heard right counts as wrong.</summary>
    public static string GetContentDisplayAfterCheck(List<WordAnswer> words) => Display(words, CheckingType.Wrong);

    private static string Display(List<WordAnswer> words, CheckingType notHeard) => Utils.GetTrimText(string.Join(' ', words.Select(w =>
        string.Format(CultureInfo.InvariantCulture, (w.CheckingType == CheckingType.Normal ? notHeard : w.CheckingType) switch
        {
            CheckingType.Correct => _formatRight,
            CheckingType.Wrong => _formatWrong,
            _ => _formatNormal,
        }, Zavrin.Engine.UI.Typography.Text.Escape(w.Word))))) ?? string.Empty;
}
