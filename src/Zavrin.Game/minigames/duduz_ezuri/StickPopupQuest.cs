using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Speech;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>
/// The speaking question between two crossings: a sentence (with its picture and sound when it has them), a
/// record button, the sentence coloured word by word as it is heard, and a slider that moves to the share of
/// words read right before that share goes to the owner. The owner counts the attempts and decides the rest.
/// </summary>
public sealed partial class StickPopupQuest : Behaviour
{
    public const string RecordAudioPermission = "android.permission.RECORD_AUDIO";
    public const string DetectionLanguage = "en-001";
    public const string formatRight = "<color=#0DB53C>{0}</color>";
    public const string formatWrong = "<color=red>{0}</color>";
    public const float TimeAutoStopAudio = 7;

    public RebuildLayouts rebuilder = new();
    public Transform? handRightAnimation;
    public Transform? handRightNonAnimation;
    public Action? tweenClicked;
    public Action? tweenTutorialClick;
    public bool hasTextContent = true;
    public Text? textContent;
    public string formatContent = "{0}";
    public Image? imagePreview;
    public Button? btnPreviewAudio;
    public AudioSource? audioSourcePreviewAudio;
    public Text? textRemaining;
    public RectTransform? rectRootSlider;
    public Button? startRecordingButton;
    public Text? resultText;
    public Slider? sliderScore;
    private MiniGameQuestionDTO? _data;
    private Action<float>? _onDone;
    public ISpeechRecognizer? listener;
    public bool clickedButtonRecord;
    private Routine? _ieWaitForSoundToFinish;
    private Routine? _autoStop;
    private string result = string.Empty;
    private bool _started;
    private bool _waiting;

    public bool BlockRecord { get; set; }
    public Action? OnNotAgreeAllowRecord { get; set; }
    public Action? OnNotSupportSpeechRecognition { get; set; }

    /// <summary>The question shown.</summary>
    public MiniGameQuestionDTO? Data => _data;

    /// <summary>Whether a reading is being heard for the question shown.</summary>
    public bool IsListening => _waiting;

    /// <summary>What the recognizer last finally heard.</summary>
    public string Heard => result;

    protected override void Start()
    {
        _started = true;
        btnPreviewAudio?.OnClick.AddListener(ClickPreviewAudio);
        startRecordingButton?.OnClick.AddListener(ClickStartRecordingButton);
        if (!SpeechDevice.ExistsOnDevice())
        {
            Debugger.Log("Speaking cannot be heard on this device. " + SpeechDevice.InstallHint, LogLevel.WARNING);
            NotSupported();
            return;
        }
        listener = SpeechDevice.CreateRecognizer();
        listener.RecordingStarted += OnRecordingStarted;
        listener.FinalResult += OnFinalResults;
        listener.AuthorizationStatusFetched += OnAuthorizationStatusFetched;
        listener.AvailabilityChanged += OnAvailabilityChange;
        listener.ErrorDuringRecording += OnError;
        listener.ErrorOnStartRecording += OnErrorOnStart;
        listener.PartialResult += OnPartialResult;
        listener.EndOfSpeech += OnEndOfSpeech;
        SpeechDevice.RequestMicrophonePermission(RecordAudioPermission, _ => PopupManager.Instance.ShowNotice(TextTerms.NOTICE,
            TextTerms.REQUEST_RECORDING_ACCESS, TextTerms.CLOSE, () => OnNotAgreeAllowRecord?.Invoke(), true));
        listener.RequestAccess();
        listener.DetectionLanguage = DetectionLanguage;
    }

    /// <summary>Whether the popup has started, so that its recognizer set-up has run.</summary>
    public bool HasStarted => _started;

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        listener?.Dispose();
        listener = null;
    }

    public void SetData(int timeRemaining, float sizeSlider, MiniGameQuestionDTO quest, Action<float> onDone)
    {
        SetButtons(true);
        StopListening();
        (_data, _onDone, clickedButtonRecord) = (quest, onDone, false);
        if (hasTextContent && textContent is not null)
            textContent.Value = string.Format(CultureInfo.InvariantCulture, formatContent, Text.Escape(quest.content));
        sliderScore?.SetValueWithoutNotify(0);
        handRightAnimation?.GameObject.SetActive(true);
        handRightNonAnimation?.GameObject.SetActive(false);
        tweenTutorialClick?.Invoke();
        if (rectRootSlider is not null)
            rectRootSlider.SizeDelta = new System.Numerics.Vector2(sizeSlider, rectRootSlider.SizeDelta.Y);
        if (imagePreview is not null)
        {
            imagePreview.GameObject.SetActive(quest.sprite is not null);
            if (quest.sprite is { } sprite)
                AdjustImageSize(imagePreview, sprite);
        }
        if (btnPreviewAudio is not null)
        {
            btnPreviewAudio.GameObject.SetActive(quest.audioClip is not null);
            if (audioSourcePreviewAudio is not null && quest.audioClip is { } clip)
                audioSourcePreviewAudio.Clip = clip;
        }
        if (textRemaining is not null)
            textRemaining.Value = StickTerms.AttemptsLeft(timeRemaining);
        rebuilder.Rebuild();
        result = string.Empty;
    }

    public void ClickStartRecordingButton()
    {
        if (BlockRecord)
            return;
        BlockRecord = true;
        if (!clickedButtonRecord)
        {
            clickedButtonRecord = true;
            handRightNonAnimation?.GameObject.SetActive(true);
            tweenClicked?.Invoke();
        }
        OnStartRecordingPressed();
    }

    public void OnStartRecordingPressed()
    {
        StopListening();
        audioSourcePreviewAudio?.Stop();
        if (btnPreviewAudio is not null)
            btnPreviewAudio.Interactable = false;
        if (listener is null)
        {
            // No recognizer here: the child is told, and the question counts as read so the run goes on.
            NotSupported();
            return;
        }
        _waiting = true;
        listener.StartRecording([_data?.content ?? string.Empty]);
        if (startRecordingButton is not null)
            startRecordingButton.Interactable = false;
    }

    /// <summary>The child's time to read counts from when the recording hears, however long it took to start.</summary>
    private void OnRecordingStarted()
    {
        if (!_waiting)
            return;
        StopRoutine(_autoStop);
        _autoStop = StartRoutine(Utils.IeDelayTimeToDo(TimeAutoStopAudio, () => listener?.StopIfRecording()));
    }

    /// <summary>The device cannot hear speech: a kind notice, then the owner's own handling.</summary>
    private void NotSupported()
    {
        if (resultText is not null)
            resultText.Value = StickTerms.STICK_speech_not_heard_passed;
        OnNotSupportSpeechRecognition?.Invoke();
    }

    public void OnPartialResult(string text)
    {
        if (!_waiting || string.IsNullOrEmpty(text))
            return;
        SetTextResult(text, out _);
        if (text.Split(' ').Length == (_data?.content ?? string.Empty).Split(' ').Length)
            listener?.StopIfRecording();
    }

    public void OnFinalResults(string text)
    {
        OnFinalResult(text);
        Result(text);
    }

    public void OnFinalResult(string text) => result = text;

    /// <summary>Nothing could be recorded (no microphone, for one): the child is told kindly and the reading scores 0.</summary>
    private void OnErrorOnStart(string message)
    {
        Debugger.Log("Speaking not recorded: " + message, LogLevel.WARNING);
        PopupManager.Instance.ShowNotice(TextTerms.NOTICE, StickTerms.STICK_no_microphone, TextTerms.CLOSE, null, true);
        OnError(message);
    }

    public void OnError(string message)
    {
        SetButtons(true);
        Result(string.Empty);
    }

    public void OnAvailabilityChange(bool available)
    {
        ShowAvailability(startRecordingButton, resultText, available);
        if (available)
            BlockRecord = false;
    }

    /// <summary>The record button follows the recognizer's availability; the result label says when it is gone.</summary>
    public static void ShowAvailability(Button? record, Text? result, bool available)
    {
        if (record is not null)
            record.Enabled = available;
        if (!available && result is not null)
            result.Value = StickTerms.STICK_speech_unavailable;
    }

    /// <summary>Whether recognition may be used; when not, the result label names the status.</summary>
    public static bool ShowAuthorization(Button? record, Text? result, SpeechAuthorizationStatus status)
    {
        if (status == SpeechAuthorizationStatus.Authorized)
        {
            if (record is not null)
                record.Enabled = true;
            return true;
        }
        // The child is asked for the microphone; the status itself is for the log, not for the screen.
        Debugger.Log("Speaking not authorised: " + status, LogLevel.WARNING);
        if (result is not null)
            result.Value = TextTerms.REQUEST_RECORDING_ACCESS;
        return false;
    }

    public void OnAuthorizationStatusFetched(SpeechAuthorizationStatus status)
    {
        if (!ShowAuthorization(startRecordingButton, resultText, status))
            SetButtons(true);
    }

    public void OnEndOfSpeech()
    {
    }

    /// <summary>The reading's end: the sentence coloured by what was heard, the slider moved to the score, then the owner told.</summary>
    private void Result(string text)
    {
        if (!_waiting)
            return;
        _waiting = false;
        StopRoutine(_autoStop);
        StopRoutine(_ieWaitForSoundToFinish);
        SetButtons(true);
        sliderScore?.Transform.KillTweens();
        SetTextResult(text, out var score);
        var done = _onDone;
        if (sliderScore is null)
        {
            done?.Invoke(score);
            return;
        }
        Tweens.To(() => sliderScore.Value, v => sliderScore.SetValueWithoutNotify(v), score, 1f).SetTarget(sliderScore.Transform)
            .OnComplete(() => done?.Invoke(score));
    }

    private void SetTextResult(string text, out float score)
    {
        score = 0;
        if (string.IsNullOrEmpty(text))
            return;
        CheckReading(text, _data?.content, formatRight, formatWrong, out var shown, out score);
        if (resultText is not null)
            resultText.Value = shown;
    }

    public void ClickPreviewAudio()
    {
        StopRoutine(_ieWaitForSoundToFinish);
        if (audioSourcePreviewAudio is null)
            return;
        if (btnPreviewAudio is not null)
            btnPreviewAudio.Interactable = false;
        audioSourcePreviewAudio.Play();
        _ieWaitForSoundToFinish = StartRoutine(Utils.IEWaitForSoundToFinish(audioSourcePreviewAudio, () =>
        {
            if (btnPreviewAudio is not null)
                btnPreviewAudio.Interactable = true;
        }));
    }

    public static void AdjustImageSize(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        var height = image.RectTransform.SizeDelta.Y;
        image.RectTransform.SizeDelta = new System.Numerics.Vector2(sprite.Rect.Height <= 0 ? height : height * sprite.Rect.Width / sprite.Rect.Height, height);
    }

    public void ButtonTesst()
    {
        if (imagePreview is not null && _data?.sprite is { } sprite)
            AdjustImageSize(imagePreview, sprite);
    }

    /// <summary>Ends a reading in progress without telling anyone what it heard.</summary>
    private void StopListening()
    {
        _waiting = false;
        StopRoutine(_autoStop);
        listener?.Cancel();
    }

    private void SetButtons(bool interactable)
    {
        if (btnPreviewAudio is not null)
            btnPreviewAudio.Interactable = interactable;
        if (startRecordingButton is not null)
            startRecordingButton.Interactable = interactable;
    }
}
