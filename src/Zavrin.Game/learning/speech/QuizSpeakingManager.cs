using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Speech;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin.Learning.Speaking;

/// <summary>
/// A speaking question shown as a chat: the lines appear a group at a time, up to the next line the child must
/// say; lines read aloud are spoken by the voice service, lines to say are heard by the recognizer and coloured
/// word by word, and the recognized texts are kept in one submit model for the server to score.
/// </summary>
public sealed partial class QuizSpeakingManager : Behaviour, IQuizManager
{
    public const string keyWaitDowloadAudioSourceDemo = "keyWaitDowloadAudioSourceDemo";

    public ScrollRect? scrollRect;
    public Image? imageDefault;
    public RawImage? imageIcon;
    public Text? textTittle;
    public RectTransform? rectGetWidth;
    public QuizManager quizManager = null!;
    public FrameActionExecutor frameActionExecutor = null!;
    public RebuildLayouts rebuilder = new();
    public Pooler<SpeakChatTextView> poolEmpty = new();
    public Pooler<SpeakChatTextView> poolAction = new();
    public QuizSpeakingDataSO data = new();
    public ISpeechRecognizer? listener;
    public SetSizeImageFromParent? setSizeImageFromParent;
    private int _maxSubQuestion;
    private SpeakTextView? _currentSpeakTextViewSelectRecord;
    private SpeakTextView? _currentSpeakTextViewSelectListen;
    private int _currentIndex = -1;
    private readonly LearningQuizModel _pushData = new() { answers = [] };
    private LearningQuestionModel? _data;
    private readonly List<int> _indexsRecord = [];
    // The lines after the last one to say (the other side's answer to it): shown only once that line was heard right.
    private int _closingFrom = -1;
    private long currentSpeakingRequestId = long.MinValue;
    private string _currentLanguageCode = string.Empty;
    private bool _isRecording;
    private Routine? _ieWaitTryStop;
    private Action? _languageBack;
    private Action<AudioClip?>? _localClip;

    public QuizManager QuizManager => quizManager;
    public LearningQuizModel PushData => _pushData;
    public string TextButtonLastSubQuestion { get; set; } = string.Empty;
    public Action? OnClickButtonLastSubQuestionAction { get; set; }
    public Action<object>? OnClickNext { get; set; }
    public Action? OnNotAgreeAllowRecordAction { get; set; }

    /// <summary>The index of the line to say that is on screen.</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>The cells on screen, in order: finished and shown lines, then the group being spoken.</summary>
    public IEnumerable<SpeakChatTextView> Cells => poolEmpty.ExternalPool.Concat(poolAction.ExternalPool)
        .Where(c => c.GameObject.ActiveSelf).OrderBy(c => c.Transform.GetSiblingIndex());

    protected override void Awake()
    {
        frameActionExecutor.SetFrameCount(20).SetAction(RebuildAll);
        SetUpRecognizer();
        quizManager.buttonNext.SetOnClick(ClickButtonNext);
        OnNotAgreeAllowRecordAction = OnNotAgreeAllowRecord;
        _currentLanguageCode = MasterManager.SettingGeneralSO?.GetLanguageSO() ?? string.Empty;
        ZRNTextToSpeech.Instance.SetLanguage(ZRNTextToSpeech.EnglishCode);
    }

    protected override void OnEnable()
    {
        _languageBack = SetLanguageBackSpeaking;
        EventManager.Instance.AddEvent(EventName.SET_LANGUAGE_BACK_SPEAKING, _languageBack);
        // A clip the voice service already holds comes back at once instead of by request: it plays on the awaited line.
        _localClip = clip => OnGetAudioClip(currentSpeakingRequestId, clip);
        ZRNTextToSpeech.Instance.speakingAudioClipLocal += _localClip;
    }

    protected override void OnDisable()
    {
        foreach (var cell in poolAction.ExternalPool)
            cell.StopListenTutorial();
        if (_languageBack is not null)
            EventManager.Instance.RemoveEvent(EventName.SET_LANGUAGE_BACK_SPEAKING, _languageBack);
        if (_localClip is not null && ZRNTextToSpeech.IsActive)
            ZRNTextToSpeech.Instance.speakingAudioClipLocal -= _localClip;
    }

    protected override void OnDestroy()
    {
        listener?.Dispose();
        listener = null;
        if (!ZRNTextToSpeech.IsActive)
            return;
        ZRNTextToSpeech.Instance.OnGetAudioClip = null;
        ZRNTextToSpeech.Instance.SetLanguage(_currentLanguageCode);
    }

    public void SetData(object data)
    {
        _data = data as LearningQuestionModel;
        _pushData.id = _pushData.questionId = _data?.id;
        _pushData.answers = [];
        if (_data is not null)
            this.data.SetData(_data);
    }

    public void OnStart()
    {
        poolAction.ReturnAll();
        poolEmpty.ReturnAll();
        _maxSubQuestion = InitProgress();
        _indexsRecord.Clear();
        _indexsRecord.AddRange(Enumerable.Range(0, data.talks.Count).Where(i => data.talks[i].TextType == SpeakTextType.Record));
        if (_indexsRecord.Count == 0)
        {
            // Nothing to say: every line is shown and Next leads on at once.
            foreach (var talk in data.talks)
                CreateChatCell(talk);
            SetNextButton(last: true);
            quizManager.buttonNext.SetInteractable(true);
        }
        else
        {
            StartAtIndex(0);
        }
        frameActionExecutor.Begin();
        ShowPicture();
        if (textTittle is not null)
            textTittle.Value = _data?.questionTitle ?? string.Empty;
    }

    private void ShowPicture()
    {
        if (_data is { images: [{ } first, ..], questionContentType: QuestionContentType.IMAGE } && imageIcon is not null)
        {
            StartRoutine(Utils.IEDownloadImage(first, texture =>
            {
                if (!imageIcon.IsAlive())
                    return;
                imageIcon.Texture = texture;
                imageIcon.GameObject.SetActive(true);
                imageDefault?.GameObject.SetActive(false);
                if (setSizeImageFromParent is not null)
                {
                    setSizeImageFromParent.rawImageIcon = imageIcon;
                    setSizeImageFromParent.SetSizeRawImage();
                }
            }));
            return;
        }
        imageDefault?.GameObject.SetActive(true);
        imageIcon?.GameObject.SetActive(false);
    }

    public void StartAtIndex(int index)
    {
        if (scrollRect is not null)
            scrollRect.Enabled = true;
        _currentIndex = index;
        quizManager.Progress.Progress?.ActiveTab(index);
        var lastRecord = index == _indexsRecord.Count - 1;
        var first = index == 0 ? 0 : _indexsRecord[index - 1] + 1;
        var last = _indexsRecord[index];
        _closingFrom = lastRecord && last < data.talks.Count - 1 ? last + 1 : -1;
        for (var i = first; i <= last; i++)
            CreateChatCell(data.talks[i]);
        frameActionExecutor.Begin();
        SetNextButton(_maxSubQuestion == index + 1 || lastRecord);
        // Without a recognizer, or once the microphone was found missing, nothing can be heard: the child goes on
        // without saying the line.
        quizManager.buttonNext.SetInteractable(listener is null || MicrophoneMissing);
    }

    /// <summary>Once the last line to say was heard right, the lines after it show (and those with a voice speak).</summary>
    private void ShowClosing(float score)
    {
        if (_closingFrom < 0 || score < 1 || _currentIndex != _indexsRecord.Count - 1)
            return;
        for (var i = _closingFrom; i < data.talks.Count; i++)
            CreateChatCell(data.talks[i]);
        _closingFrom = -1;
        frameActionExecutor.Begin();
    }

    /// <summary>Next says so on the lines before the last; on the last it carries the run's own label and ends the question.</summary>
    private void SetNextButton(bool last)
    {
        var next = quizManager.buttonNext;
        next.SetText(TextTerms.COMMON_next);
        if (!last)
            return;
        next.SetText(TextButtonLastSubQuestion);
        next.Button?.OnClick.RemoveAllListeners();
        next.Button?.OnClick.AddListener(OnClickButtonLastSubQuestion);
    }

    public SpeakChatTextView CreateChatCell(SpeakTextData talk)
    {
        var cell = (talk.TextType == SpeakTextType.None ? poolEmpty : poolAction).GetAsLastSibling();
        cell.OnDownListenAction(OnDownListenAction);
        cell.OnDownListenDemoAction(OnDownListenDemoAction);
        cell.OnDownRecordAction(OnDownRecordAction);
        cell.Init(talk);
        if (talk.TextType == SpeakTextType.Listen)
            StartRoutine(IEWaitLearningReady(() => OnDownListenAction(cell.GetSpeakTextViewActive())));
        return cell;
    }

    public void OnDownListenAction(SpeakTextView view) => Listen(view);

    public void OnDownListenDemoAction(SpeakTextView view) => Listen(view);

    private void Listen(SpeakTextView view)
    {
        if (view.IsPlayingListenTutorial)
        {
            view.StopListenTutorial();
            return;
        }
        PopupManager.Instance.ShowLoading(keyWaitDowloadAudioSourceDemo, null, 30);
        StopAllPlayback();
        _currentSpeakTextViewSelectListen = view;
        var content = view.Data?.GetContentSpeak() ?? string.Empty;
        RequestClip(view, content).Forget("Speak a line");
    }

    private async Task RequestClip(SpeakTextView view, string content)
    {
        var request = await ZRNTextToSpeech.Instance.SynthesizeQuestionAsync(content, NPCInfo.VoiceTypeEnum.YOUNG_WOMAN, 1, ZRNTextToSpeech.EnglishCode);
        if (request >= 0 && this.IsAlive())
            (currentSpeakingRequestId, _currentSpeakTextViewSelectListen) = (request, view);
    }

    public void OnGetAudioClip(long requestId, AudioClip? clip)
    {
        if (requestId != currentSpeakingRequestId && requestId >= 0)
            return;
        PopupManager.Instance.HideLoading(keyWaitDowloadAudioSourceDemo);
        if (_currentSpeakTextViewSelectListen is not { Data: { } line } view || clip is null)
            return;
        // A clip gives the line its voice again, but the words the child already said stay with the line.
        var said = view.AnswerRecord;
        line.Clip = clip;
        view.InitQuizSpeak(line);
        view.AnswerRecord = said;
        view.PlayListenTutorial();
    }

    public void RebuildAll()
    {
        foreach (var cell in poolAction.ExternalPool.Concat(poolEmpty.ExternalPool))
            cell.RebuildAll();
        rebuilder.Rebuild();
        var width = (rectGetWidth?.Rect.Width ?? 0) - 200;
        foreach (var cell in poolAction.ExternalPool.Concat(poolEmpty.ExternalPool))
            cell.SetWidth(width);
        if (scrollRect is not null)
            scrollRect.VerticalNormalizedPosition = 0;
        if (ZRNTextToSpeech.IsActive)
            ZRNTextToSpeech.Instance.OnGetAudioClip = OnGetAudioClip;
    }

    public int InitProgress()
    {
        var count = data.IsSingle() ? data.talks.Count : data.IsConversation() ? data.talks.Count(t => t.TextType == SpeakTextType.Record) : 0;
        if (count > 1)
        {
            quizManager.Progress.SetActiveProgress(true);
            quizManager.Progress.Progress?.Init(count);
        }
        else
        {
            quizManager.Progress.SetActiveProgress(false);
        }
        return count;
    }

    public SpeakChatTextView? GetLastRecordView() => poolAction.ExternalPool.FirstOrDefault(c => c.GameObject.ActiveSelf && c.Data?.TextType == SpeakTextType.Record);

    /// <summary>Next on a line that is not the last to say: the line is judged and kept, and the next group shows.</summary>
    public void ClickButtonNext()
    {
        StopRecord();
        _currentIndex++;
        if (GetLastRecordView() is { } cell)
        {
            var view = cell.GetSpeakTextViewActive();
            var line = view.Data!;
            GetBestAnswer(view.AnswerRecord, line.Text, line.Answers, out _, out var words);
            line.Text = GetContentDisplayAfterCheck(words);
            line.TextType = SpeakTextType.None;
            AddAnswer(line, view.AnswerRecord);
            poolAction.ReturnAll();
            var kept = poolEmpty.GetAsLastSibling();
            kept.Init(line);
            // The judged words are markup already: the label shows them as they are.
            kept.GetSpeakTextViewActive().SetTextSpeak(line.Text);
            frameActionExecutor.Begin();
        }
        if (_currentIndex < _indexsRecord.Count && _currentIndex < data.talks.Count)
            StartAtIndex(_currentIndex);
    }

    public void OnClickButtonLastSubQuestion()
    {
        StopRecord();
        ZRNTextToSpeech.Instance.SetLanguage(_currentLanguageCode);
        if (GetLastRecordView() is { } cell)
        {
            var view = cell.GetSpeakTextViewActive();
            AddAnswer(view.Data!, view.AnswerRecord);
        }
        OnClickButtonLastSubQuestionAction?.Invoke();
    }

    /// <summary>The run keeps the answers through the last line's button, not through a next action of its own.</summary>
    public void ClickNext() => OnClickButtonLastSubQuestion();

    private void AddAnswer(SpeakTextData line, string said)
    {
        if (string.IsNullOrEmpty(said))
            return;
        // A line pressed again (offline the first time) replaces its answer rather than adding a second.
        _pushData.answers!.RemoveAll(a => a.questionId == line.IdQuestion);
        _pushData.answers.Add(new LearningQuizSubmitAnswerModel { id = line.IdQuestion, questionId = line.IdQuestion, content = said });
    }

    public void SetLanguageBackSpeaking() => ZRNTextToSpeech.Instance.SetLanguage(_currentLanguageCode);

    /// <summary>The child would not let the microphone be used: the quiz is left for the unit (or the city, from a quest).</summary>
    public void OnNotAgreeAllowRecord()
    {
        if (GameManager.Instance.isOpenLearnFromQuest)
        {
            EventManager.Instance.Notify(EventName.BACK_CITY_MAP_FROM_LEARNG);
            return;
        }
        if (MasterManager.DataManager?.LearningDataSO.currentActivityDetail.id is { Length: > 0 } activity)
            ((Task)APIMasterCall.PutLeaveActivity(activity)).Forget("Leave the speaking quiz");
        var run = LearningQuizManager.Current;
        if (run is not null)
        {
            if (run.BackgroundCountdownInstance.IsAlive())
                Destroy(run.BackgroundCountdownInstance);
            Destroy(run.GameObject);
        }
        EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
    }

    public IEnumerator IEWaitLearningReady(Action onDone)
    {
        while (LearningQuizManager.Current is { isQuizReady: false })
            yield return null;
        onDone();
    }

    private void StopAllPlayback()
    {
        foreach (var cell in poolAction.ExternalPool.Concat(poolEmpty.ExternalPool))
            cell.StopListenTutorial();
    }
}

/// <summary>The speaking kind's question object; its answers come from the chat, not from answer buttons.</summary>
public sealed class QuizSpeakingQuestion : LearningQuestion
{
    public override void SetAnswer()
    {
    }
}

/// <summary>Marks the speaking template's root.</summary>
public sealed class QuizSpeakingUI : Behaviour
{
}
