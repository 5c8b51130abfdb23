/*
 * Runs a quiz from its first question to the result popup. OnEnable queues the questions, shows
 * the first and starts the countdown, after which the time limit begins. Question objects report
 * answers through topics; these fill QuizSubmitAnswer and a counter, and the forward button opens
 * once the counter reaches the limit of the current question. Next replaces the question and
 * resets the counter, while Finish, the leave topic or the end of the time limit leads to Submit.
 * OnDisable undoes the subscriptions and stops both timers.
 */
using System.Collections;
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>
/// One quiz run: the questions of the running activity one at a time, the start countdown and the time limit,
/// the answers the question kinds report (one entry per model id), and their submission for the server to score.
/// </summary>
public sealed partial class LearningQuizManager : Behaviour
{
    public const string CanvasTag = "CanvasLearning";

    public Button? btnBack;
    public Button? btnNext;
    public Button? btnFinish;
    public LearningQuestionFactory factory = null!;
    public Transform questionPanel = null!;
    public GameObject? objectCurrentQuestion;
    public Text? tmpCurrentQuestion;
    public GameObject? gameObjectTimer;
    public Text? tmpTimer;
    public string popupConfirmQuitPrefab = LearningLook.ConfirmQuit;
    public string popupWinLosePrefab = LearningLook.WinLose;
    public string backgroundCountdown = LearningLook.Countdown;
    public GameObject? groupButton;
    public GameObject? topBar;
    public GameObject? gameObjectWarming;
    public bool isQuizReady;

    private static readonly RuntimeLocal<LearningQuizManager?> InstanceSlot = new();
    private Transform? _canvasTransform;
    private readonly Queue<LearningQuestionModel> _questionQueue = new();
    private readonly Queue<LearningQuestionModel> _listSubQuestionQueue = new();
    /// <summary>
    /// Holds the answers of all questions so far, keyed by model id; moving on resets the counter
    /// below but not these entries.
    /// </summary>
    public Dictionary<string, LearningQuizModel> QuizSubmitAnswer { get; } = new(StringComparer.Ordinal);
    private Routine? _coroutineCountdown;
    private CancellationTokenSource? cancellationTokenSource;
    private GameObject? _popupConfirmQuit;
    private GameObject? _currentQuestionPrefab;
    private int _currentQuestionIndex;
    private int _questionCount;
    /// <summary>
    /// Answers reported for the question on screen; the forward button is usable while this is at
    /// least the limit in the next field.
    /// </summary>
    private int _numberSubmitModelForCurrentQuestion;
    private int _limitSubmitModelForCurrentQuestion;

    /// <summary>
    /// Kept as functions because an observer is bound to one run, and a static list cannot know
    /// which until OnEnable calls them.
    /// </summary>
    private static readonly Func<LearningQuizManager, TopicObserver>[] Topics =
    [
        q => EventName.ON_SINGLE_CHOICE_ANSWER.Observer(q.SaveAnswer),
        q => EventName.ON_SINGLE_CHOICE_ANSWER_REMOVE.Observer(q.RemoveSubmitModelSingleChoice),
        q => EventName.ON_MULTIPLE_CHOICE_ANSWER.Observer(q.SaveAnswer),
        q => EventNameNet.ON_ADD_SUBMIT_MODEL.Observer(q.AddSubmitModel),
        q => EventNameNet.ON_REMOVE_SUBMIT_MODEL.Observer(q.RemoveSubmitModel),
        q => EventName.ON_QUIZ_LEAVE_SUBMIT.Observer(q.PostSubmitQuiz),
        q => EventName.OPEN_GROUP_BUTTON.Observer(q.OpenGroupButton),
        q => EventName.CLOSE_GROUP_BUTTON.Observer(q.CloseGroupButton),
        q => EventName.NEXT_OR_FINISH_QUIZ_LEANING.Observer(q.InvokeBtnNextOrBtnFinish),
    ];

    /// <summary>
    /// The very observers that were added, since calling the functions again would make new ones
    /// and OnDisable has to hand back those registered.
    /// </summary>
    private readonly List<TopicObserver> _observed = [];

    /// <summary>The live run: the one found in the scenes, or a new one when there is none.</summary>
    public static LearningQuizManager Instance => Current ?? new GameObject(nameof(LearningQuizManager)).AddComponent<LearningQuizManager>();

    /// <summary>The live run, or none.</summary>
    public static LearningQuizManager? Current => InstanceSlot.Value.IsAlive() ? InstanceSlot.Value : InstanceSlot.Value = FindFirstObjectByType<LearningQuizManager>();

    public GameObject? BackgroundCountdownInstance { get; set; }
    public GameObject? GroupButton => groupButton;
    public Button? BtnBack => btnBack;
    public Button? BtnNext => btnNext;
    public Button? BtnFinish => btnFinish;

    /// <summary>The 1-based number of the question on screen, and how many the quiz has.</summary>
    public (int Current, int Count) Progress => (_currentQuestionIndex, _questionCount);

    public GameObject? CurrentQuestion => _currentQuestionPrefab;

    public int NumberSubmitModelForCurrentQuestion
    {
        get => _numberSubmitModelForCurrentQuestion;
        set
        {
            // Setting the counter here rechecks the buttons; AddSubmitModel and RemoveSubmitModel
            // write the field and make that check themselves.
            _numberSubmitModelForCurrentQuestion = value;
            CheckEnableNextButton();
        }
    }

    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    /// <summary>
    /// Awake only fills an empty slot, while OnEnable overwrites it, so the run enabled last is the
    /// live one.
    /// </summary>
    protected override void Awake() => InstanceSlot.Value ??= this;

    protected override void OnEnable()
    {
        InstanceSlot.Value = this;
        // A lesson's late gift would cover the question being answered: it waits for this quiz's result.
        PopupManager.Instance.HoldRewards(this);
        // Null when no canvas has the tag. The countdown then goes under this object instead, but
        // Submit needs the canvas for its result popup.
        _canvasTransform = FindObjectsByType<Canvas>().FirstOrDefault(c => c.GameObject.CompareTag(CanvasTag))?.Transform;
        btnNext?.OnClick.AddListener(OnNextClick);
        btnBack?.OnClick.AddListener(OnBackClick);
        btnFinish?.OnClick.AddListener(SubmitFromFinish);
        foreach (var observe in Topics)
        {
            var observer = observe(this);
            _observed.Add(observer);
            EventManager.Instance.AddEvent(observer);
        }
        // Emptied before filling, or a run enabled again would queue its questions behind
        // leftovers and submit earlier answers.
        _questionQueue.Clear();
        QuizSubmitAnswer.Clear();
        _listSubQuestionQueue.Clear();
        objectCurrentQuestion?.SetActive(true);
        // A question of a kind this quiz has no screen for is left out before the run counts its questions.
        var questions = (Learning.currentActivityDetail.questions ?? []).Where(q => factory.TemplateOf(q.questionType) is not null).ToList();
        if (questions.Count > 0)
        {
            // Shows the full time during the start countdown; the clock starts to run only after
            // that.
            SetText(tmpTimer, FormatTime(Learning.currentActivityDetail.quizTimeLimit));
            PopulateQuestionQueue(questions);
            // Set before CreateNewQuestion, which compares against it to choose Next or Finish and
            // writes it into the "1 / 5" label.
            _questionCount = questions.Count;
            CreateNewQuestion();
            _coroutineCountdown = StartRoutine(CoCreateBackgroundCountdown());
        }
        else
        {
            // Read now, so the way back does not depend on what the flag holds when the notice is
            // closed.
            var fromQuest = GameManager.Instance.isOpenLearnFromQuest;
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.LEARN_error_question_load_fail, TextTerms.COMMON_button_close, () =>
            {
                // The run may already be gone by the time the notice's button is pressed.
                if (this.IsAlive())
                    Destroy(GameObject);
                if (fromQuest)
                    EventManager.Instance.Notify(EventName.BACK_CITY_MAP_FROM_LEARNG);
                else
                    EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
            }, true);
        }
        _popupConfirmQuit = MakeConfirmQuit();
        _popupConfirmQuit?.SetActive(false);
        // Nothing is answered yet, so with a limit of 1 both forward buttons start locked, and
        // with 0 they start open.
        CheckEnableNextButton();
    }

    protected override void OnDisable()
    {
        // Checked first so that disabling the run does not reach for a popup manager that is not
        // active, as may happen at shutdown.
        if (PopupManager.IsActive)
            PopupManager.Instance.ReleaseRewards(this);
        btnNext?.OnClick.RemoveListener(OnNextClick);
        btnBack?.OnClick.RemoveListener(OnBackClick);
        btnFinish?.OnClick.RemoveAllListeners();
        foreach (var observer in _observed)
            EventManager.Instance.RemoveEvent(observer);
        _observed.Clear();
        StopRoutine(_coroutineCountdown);
        // Ends the time limit without submitting; otherwise it would run on and post the quiz
        // after the run was left.
        cancellationTokenSource?.Cancel();
        // The overlay usually hangs under the tagged canvas rather than under this object, so it
        // would outlive the run.
        if (BackgroundCountdownInstance.IsAlive())
            Destroy(BackgroundCountdownInstance);
    }

    public void PopulateQuestionQueue(List<LearningQuestionModel> questions)
    {
        foreach (var question in questions)
        {
            _questionQueue.Enqueue(question);
            foreach (var part in question.ListSubQuestion ?? [])
                _listSubQuestionQueue.Enqueue(part);
        }
    }

    public void CreateNewQuestion()
    {
        _currentQuestionIndex++;
        // The index was just raised and starts at 1: in a quiz of 5 the fifth call is the last and
        // swaps Next for Finish.
        var last = _currentQuestionIndex >= _questionCount;
        btnFinish?.GameObject.SetActive(last);
        btnNext?.GameObject.SetActive(!last);
        // The buttons have been switched by now, but with no question left the one on screen
        // stays.
        if (_questionQueue.Count == 0)
            return;
        DestroyCurrentQuestion();
        var question = _questionQueue.Dequeue();
        if (question.questionType == (int)QuestionType.WordArrangement && question.content?.Contains('_', StringComparison.Ordinal) == true)
            question.questionType = (int)QuestionType.FillInBlanksWithWords;
        var made = factory.CreateQuestion(question.questionType, questionPanel);
        made?.Transform.SetAsLastSibling();
        // Stored before Drive, so CurrentQuestion already names the new object while it is being
        // set up.
        _currentQuestionPrefab = made;
        if (made is not null)
            QuestionKinds.Drive(this, made, question, last);
        SetText(tmpCurrentQuestion, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", _currentQuestionIndex, _questionCount));
    }

    /// <summary>
    /// The question on screen goes at once: it stops hearing the answer topics now, not at the end of the frame,
    /// so a tap on the next question's answers in the same frame is not taken for one of its own.
    /// </summary>
    private void DestroyCurrentQuestion()
    {
        if (!_currentQuestionPrefab.IsAlive())
            return;
        _currentQuestionPrefab.SetActive(false);
        Destroy(_currentQuestionPrefab);
    }

    /// <summary>The forward button of the question on screen: Finish on the last question, else Next.</summary>
    internal Button? ForwardButton(bool last) => last ? btnFinish : btnNext;

    /// <summary>Runs the forward button's click actions, as a tap would, even while it is hidden.</summary>
    internal void PressForward(bool last) => ForwardButton(last)?.OnClick.Invoke();

    /// <summary>
    /// Does not recheck the buttons. OnEnable and OnNextClick do so after the question is made, but
    /// a limit changed later needs its own CheckEnableNextButton call.
    /// </summary>
    internal void SetLimit(int limit) => _limitSubmitModelForCurrentQuestion = limit;

    internal void HideOwnButtons()
    {
        btnNext?.GameObject.SetActive(false);
        btnFinish?.GameObject.SetActive(false);
    }

    public void SaveAnswer(GameObject chosen)
    {
        if (chosen.GetComponent<LearningAnswer>() is not { } answer)
            return;
        // The answer must have updated IsSelected before it raises the topic, as this alone
        // decides between adding and removing.
        if (answer.IsSelected)
            AddSubmitModel(answer.GetSubmitModel());
        else
            RemoveSubmitModel(answer.GetSubmitModel());
    }

    public void AddSubmitModel(LearningQuizModel model)
    {
        // The first model with an id wins: a second is neither stored nor counted, so changing an
        // entry means removing it first. A model without an id is ignored.
        if (model.id is not { } id || QuizSubmitAnswer.ContainsKey(id))
            return;
        QuizSubmitAnswer[id] = model;
        _numberSubmitModelForCurrentQuestion++;
        CheckEnableNextButton();
    }

    public void RemoveSubmitModel(LearningQuizModel model)
    {
        // Counted down only when an entry was really removed, so a repeated removal cannot lower
        // the counter twice.
        if (model.id is not { } id || !QuizSubmitAnswer.Remove(id))
            return;
        _numberSubmitModelForCurrentQuestion--;
        CheckEnableNextButton();
    }

    public void RemoveSubmitModelSingleChoice(GameObject removed)
    {
        if (removed.GetComponent<LearningAnswer>() is not { } answer)
            return;
        // Unlike RemoveSubmitModel, this leaves the counter and the buttons alone, so withdrawing
        // a single choice does not lock the forward button.
        if (answer.GetSubmitModel().id is { } id)
            QuizSubmitAnswer.Remove(id);
    }

    public void CheckEnableNextButton()
    {
        // With a limit of 2, one answer keeps the buttons locked and the second opens them; both
        // get the same state although only one is shown.
        var can = _numberSubmitModelForCurrentQuestion >= _limitSubmitModelForCurrentQuestion;
        if (btnNext is not null)
            btnNext.Interactable = can;
        if (btnFinish is not null)
            btnFinish.Interactable = can;
    }

    public void OnNextClick()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        DestroyCurrentQuestion();
        CreateNewQuestion();
        // Comes after CreateNewQuestion and goes through the property, so the buttons are
        // rechecked against the new question's limit rather than the old one.
        NumberSubmitModelForCurrentQuestion = 0;
    }

    /// <summary>
    /// Uses the same test as CreateNewQuestion, so it presses the button that belongs to the
    /// question on screen.
    /// </summary>
    public void InvokeBtnNextOrBtnFinish() => PressForward(_currentQuestionIndex >= _questionCount);

    public void OnBackClick()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        // The popup made in OnEnable may have been destroyed since, so it is made again when
        // needed.
        if (!_popupConfirmQuit.IsAlive())
            _popupConfirmQuit = MakeConfirmQuit();
        // Questions and other objects added since would otherwise be drawn over it.
        _popupConfirmQuit?.Transform.SetAsLastSibling();
        _popupConfirmQuit?.SetActive(true);
    }

    private GameObject? MakeConfirmQuit()
    {
        var popup = EngineRuntime.Current.Templates.Instantiate(popupConfirmQuitPrefab, Transform, ui: true);
        // The popup is given the run's own object, so it knows which run it belongs to.
        popup?.GetComponent<LearningPopupConfirmQuit>()?.SetData(GameObject);
        return popup;
    }

    public IEnumerator CoCreateBackgroundCountdown()
    {
        var overlay = EngineRuntime.Current.Templates.Instantiate(backgroundCountdown, _canvasTransform ?? Transform, ui: true);
        BackgroundCountdownInstance = overlay;
        overlay?.GetComponent<BackgroundCountdown>()?.StartCountDownTimer().Forget("Quiz countdown");
        // The flag is not set in this method: the time limit waits, frame by frame, until
        // something else marks the quiz as ready.
        while (!isQuizReady)
            yield return null;
        // A limit of 0 means no limit: the timer is hidden and nothing submits by itself.
        if (Learning.currentActivityDetail.quizTimeLimit != 0)
        {
            // Kept in a field so that OnDisable and Submit can end the clock.
            cancellationTokenSource = new CancellationTokenSource();
            StartCountDownTimer(cancellationTokenSource).Forget("Quiz time limit");
        }
        else
        {
            gameObjectTimer?.SetActive(false);
        }
    }

    public async Task StartCountDownTimer(CancellationTokenSource cts)
    {
        if (cts.IsCancellationRequested)
            return;
        gameObjectTimer?.SetActive(true);
        var timeLeft = Learning.currentActivityDetail.quizTimeLimit;
        var frames = EngineRuntime.Current.Frames;
        try
        {
            while (timeLeft > 0)
            {
                SetText(tmpTimer, FormatTime(timeLeft));
                // Counts real seconds, so a slowed or stopped time scale does not give the player
                // more time.
                await frames.Seconds(1, ignoreTimeScale: true, cts.Token);
                timeLeft--;
                // With a limit of 60 the warning appears after 51 seconds, when 9 are left; with a
                // limit of 5 it appears after the first second. Once on, it stays on until the
                // time is up.
                if (timeLeft <= 9 && gameObjectWarming is { ActiveSelf: false })
                    gameObjectWarming.SetActive(true);
            }
        }
        catch (OperationCanceledException)
        {
            // Cancelled because the run was left or already submitted, so the submission below
            // must not happen.
            return;
        }
        gameObjectWarming?.SetActive(false);
        SetText(tmpTimer, "00:00");
        PostSubmitQuiz();
    }

    public static string FormatTime(long time)
    {
        // Minutes are not carried into hours: 125 gives "02:05" and 3725 gives "62:05".
        var t = unchecked((int)time);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t / 60, t % 60);
    }

    private void SubmitFromFinish() => PostSubmitQuiz();

    /// <summary>
    /// Returns before the server replies; the topic, the Finish button and the clock all come
    /// through here.
    /// </summary>
    public void PostSubmitQuiz() => Submit().Forget("Quiz submission");

    private async Task Submit()
    {
        // Tested before anything is stopped, so without a connection the clock runs on and the
        // player can try again.
        if (!GameManager.Instance.HasInternet(true))
            return;
        var topics = EventManager.Instance;
        topics.Notify(EventName.ON_QUIZ_PAUSE_AUDIO);
        topics.Notify(EventName.ON_QUIZ_PAUSE_VIDEO);
        topics.Notify(EventName.ON_COUNT_DOWN_DONE);
        // Stopped before the request is sent, or the time limit could run out during the wait and
        // submit a second time.
        cancellationTokenSource?.Cancel();
        StopRoutine(_coroutineCountdown);
        if (_canvasTransform is null)
            return;
        // ToList takes a snapshot, so later changes to the dictionary do not alter the list being
        // sent. The callback's only work is to let the quiz audio go on.
        var reply = await APIMasterCall.PostSubmitQuiz(Learning.currentActivityDetail.id ?? string.Empty, QuizSubmitAnswer.Values.ToList(),
            _ => topics.Notify(EventName.ON_QUIZ_UNPAUSE_AUDIO));
        // The player may have left during the request. Without a reply no result is shown, and
        // held rewards wait until OnDisable releases them.
        if (reply is null || !this.IsAlive())
            return;
        EngineRuntime.Current.Templates.Instantiate<LearningPopupWinLose>(popupWinLosePrefab, _canvasTransform, ui: true)?.SetData(reply, GameObject);
        // Released only once the result popup exists, so that a held reward does not come before
        // it.
        PopupManager.Instance.ReleaseRewards(this);
    }

    public void OpenGroupButton() => groupButton?.SetActive(true);

    public void CloseGroupButton() => groupButton?.SetActive(false);

    public void ActiveGroupButton(bool active) => groupButton?.SetActive(active);

    /// <summary>
    /// The argument is not used; it is there to fit callers that pass data. Destroying the object
    /// also runs OnDisable, which does the clean-up.
    /// </summary>
    public void BackToUnit(object? data) => Destroy(GameObject);

    public void UpdateActiveTopBar()
    {
    }

    private static void SetText(Text? label, string text)
    {
        // Covers a label that was never set as well as one destroyed while the clock was still
        // waiting for its next second.
        if (label.IsAlive())
            label.Value = text;
    }
}
