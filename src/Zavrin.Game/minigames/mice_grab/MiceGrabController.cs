/*
 * Holds the state of a run and connects the hook, clock, levels and HUD. Initialize subscribes the
 * handlers for touches, returns and timeouts, and OnDisable removes them. OnClickStartGame loads
 * data for Training or Study; both paths meet in BeginRun, which clears the old run and shows the
 * banner that leads to StartGame. From then on Update moves the rope, hook and touches while
 * IsPlaying is true. The word index, score and help flags kept here are shared by the rules for
 * catches and levels.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// Mice grab: a crane's hook swings over mice that carry the words of a sentence; the child shoots it to catch
/// the words in order. One level is one sentence against the clock; the run ends after the last level or at the
/// first level whose time runs out. This part holds the scene's set-up, the modes and the run's start.
/// </summary>
public partial class MiceGrabController : MiniGameController, IReadyTutorial, ISuccessTutorial
{
    public const string SceneName = SceneNameConfig.MICEGRAB;
    /// <summary>
    /// The loading display is opened and closed by this key, so both calls must use the same one.
    /// </summary>
    public const string SendEndKey = "SendEndGameMiceGrab";
    public const string RankingKey = "Call Leader Board MiceGrab Ranking";
    public const float LoadTimeOut = 30;
    public static readonly string[] OpeningWords = ["Let's", "play", "mice", "grabs!"];

    public MiceGrabHud? miceGrabHud;
    public MiceGrabHook? hook;
    public MoveItem? moveItem;
    public MiceGrabPoses? manAnimator, CabinAnimator;
    public Transform? escapeBegin, escapeTarget;
    public MiceGrabLevelController? LevelController;
    public MiceGrabScoreControl? scoreControl;
    public MiceGrabCabin? miceGrabCabin;
    public Transform? posMoveWord, posMoveBag;
    public MiceGrabBurst? fxConfetti, fxSmoke;
    private int _currentWordId;
    private string _currentContentCollected = string.Empty;
    private string _contentMissing = string.Empty;
    private Engine.Routines.Routine? _highlightCoroutine;
    private MiceGrabTimer? _miceGrabTimer;
    /// <summary>
    /// These three delegates are how the clock and the hook report back; their handlers are
    /// attached in Initialize.
    /// </summary>
    public Action? OnTimeOut;
    public Action<MiceGrabItem?>? OnPullComplete;
    public Action<MiceGrabItem>? OnGrab;
    public bool IsPlaying;
    public GameLevelDTO? dataLevelCurrent;
    /// <summary>
    /// Holds the opening words until InitDataLevel replaces them with a level's sentence.
    /// </summary>
    private List<string> _words = [.. OpeningWords];
    private int _score;
    private string? _roomId;
    /// <summary>
    /// Counts correct words over the whole run and decides the win; the two counters below describe
    /// a single level and restart with each record.
    /// </summary>
    private int _correctAnswer;
    private int _wrongCount, _isCorrect;
    private string _activitiesId = string.Empty;
    public GameObject? audioListenerOb, handPointer;
    /// <summary>
    /// True from the moment a bag draws a help until that help is applied or cancelled. It also
    /// keeps the highlight routine blinking.
    /// </summary>
    private bool _isShowHint;
    public bool IshandleHint;
    /// <summary>
    /// False while a catch or a drawn help is being handled; each help sets it back to true.
    /// </summary>
    public bool IsRelease = true;
    public bool IsShow_ = true;
    public bool IsStrong;
    public bool IsHandleItemStreng = true;
    /// <summary>
    /// While true, OnGrabHandle accepts no item but the needed mouse.
    /// </summary>
    public bool IsCheckCorrectword;
    /// <summary>
    /// Permission for delayed steps to advance the level: BeginLevel grants it and BackMainGame
    /// withdraws it.
    /// </summary>
    public bool isNextlevel;
    public bool FirstGrabTutorial;
    /// <summary>
    /// The wordCurrent of the mouse last found by GetMouseCarryNeedWord, used for the word swap.
    /// </summary>
    public string c = string.Empty;
    private bool _setHintTxt;
    private DateTime _timeStart;
    private bool _startNewBie;
    private MiniGameMode _gameMode;
    private bool _firstFrame = true;

    /// <summary>The field's touches between the hook and the items.</summary>
    public MiceGrabPhysics Physics { get; } = new();

    public DateTime TimeStart => _timeStart;

    public int Score => _score;

    public MiniGameMode GameMode => _gameMode;

    public int CurrentWordId => _currentWordId;

    public int CorrectAnswer => _correctAnswer;

    public IReadOnlyList<string> Words => _words;

    public string ContentCollected => _currentContentCollected;

    public string ContentMissing => _contentMissing;

    public string ActivityId => _activitiesId;

    public bool IsShowHint => _isShowHint;

    public bool IsWordSwap => _setHintTxt;

    /// <summary>A replay starts without the word swap of the last run.</summary>
    public void ClearWordSwap() => _setHintTxt = false;

    public MiceGrabTimer? MiceTimer => _miceGrabTimer;

    /// <summary>The word the next catch must show.</summary>
    public string? NeededWord => _currentWordId < _words.Count ? _words[_currentWordId] : null;

    /// <summary>The last request sent to end a Training run, and the last lesson submission.</summary>
    public MiniGameResultRequestDTO? LastEndRequest { get; private set; }

    public LearningQuizSubmitModelRequest? LastLearningRequest { get; private set; }

    /// <summary>The scene may record the first-tap keys of a child's first runs from a given time.</summary>
    public void RecordFirstTaps(DateTime from)
    {
        _startNewBie = true;
        _timeStart = from;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Training is the default each time the scene is enabled; OnLearning switches to Study
        // when a lesson arrives.
        MODE = MiniGameMode.Training;
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
    }

    public override void Initialize()
    {
        hook?.Initialize(this);
        // Removing before adding leaves one subscription after repeated Initialize calls; a double
        // one would score a catch twice.
        OnTimeOut -= OnTimeOutHandle;
        OnGrab -= OnGrabHandle;
        OnPullComplete -= OnPullCompleteHandle;
        OnTimeOut += OnTimeOutHandle;
        OnGrab += OnGrabHandle;
        OnPullComplete += OnPullCompleteHandle;
        // A timer of another type gives null: clock calls are then skipped and CheckShowEndTime
        // reports true.
        _miceGrabTimer = _timer as MiceGrabTimer;
        LevelController?.Init(this);
        scoreControl?.Init(this);
    }

    /// <summary>The learning area opened the game for a lesson.</summary>
    public void OnLearning(string? lesson)
    {
        // A null lesson leaves the mode and the activity id as they were.
        if (lesson is null)
            return;
        _activitiesId = lesson;
        MODE = MiniGameMode.Study;
        miceGrabHud?.ShowHideButtonRanking(false);
        audioListenerOb?.SetActive(GameManager.Instance.isOpenMiniGameFromQuest);
    }

    public void OnClickStartGame()
    {
        miceGrabHud?.ResetCar();
        miceGrabHud?.ResetUIGamePlay();
        // Update stays idle while the data loads; BeginLevel sets the flag again when there is
        // something to play.
        IsPlaying = false;
        if (MODE == MiniGameMode.Study)
            StartGameLearning();
        else
            StartGameTraining();
        ChangeStatusUserSO.AddEventWithSceneObjectMiniGame(GameObject, MODE, UserStatusEnum.MINIGAME_MICEGRAB_MODE_LEARN, UserStatusEnum.MINIGAME_MICEGRAB_MODE_PLAY);
    }

    private void StartGameTraining()
    {
        _gameMode = MiniGameMode.Training;
        Data.LoadDataMiniGame((int)GameType.MiceGrab, this, () =>
        {
            miceGrabHud?.ResetUIGamePlay();
            BeginRun();
        }, false, null, LoadTimeOut);
    }

    private void StartGameLearning()
    {
        _gameMode = MiniGameMode.Study;
        Data.CallApiLearning((int)GameType.MiceGrab, _activitiesId, activity =>
        {
            // Records of an earlier run would otherwise be sent along with this lesson's results.
            Data.Results.Clear();
            // A lesson without a game model or without levels starts no run.
            if (activity.activity?.gameModel is not { gameLevels.Count: > 0 } model)
                return;
            miceGrabHud?.ResetUIGamePlay();
            ResultPopup?.HidePopupResult();
            IsPlaying = false;
            // The model is stored first, because the count and the run that follow work from it.
            Data.Data = model;
            Data.GetCountTotal();
            BeginRun();
            PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
        });
    }

    private void BeginRun()
    {
        hook?.ResetHook();
        // Clearing returns the levels to the first one, so it must come before the banner reads
        // LevelCurrent. StartGame waits as the banner's callback.
        ClearAllData();
        miceGrabHud?.ShowUiPlayingGame();
        miceGrabHud?.ShowToturial(LevelController?.LevelCurrent ?? 0, StartGame);
    }

    protected override void Update()
    {
        // The background music starts on the first frame, before the IsPlaying test, so it is also
        // heard on the main screen.
        if (_firstFrame)
        {
            _firstFrame = false;
            _sound?.SetVolumeBackgroundMain(0.6f);
            _sound?.PlaySoundBGMain();
        }
        if (!IsPlaying)
            return;
        hook?.UpdatePositionRope();
        base.Update();
        // Tested again because the run may have ended during base.Update; the hook and the touches
        // must not move after that.
        if (!IsPlaying)
            return;
        hook?.DoFrame();
        // ToList gives the step a snapshot, so a touch that changes the level's items does not
        // disturb the loop over them.
        if (hook is not null && LevelController is not null)
            Physics.Step(Zavrin.Engine.Runtime.Time.DeltaTime, LevelController.Items.ToList());
        var input = Zavrin.Engine.Runtime.EngineRuntime.Current.Input;
        if (_startNewBie && (input.GetButtonDown(0)))
            StoreFirstTaps();
    }

    private static void StoreFirstTaps()
    {
        foreach (var key in new[] { PlayerPrefsConst.FIRST_TAP_MICEGRAB, PlayerPrefsConst.FIRST_GRAB_MICEGRAB, PlayerPrefsConst.FIRST_END_MICEGRAB })
        {
            // A key that already exists is left alone, so repeated taps write nothing new.
            if (!Zavrin.Engine.Storage.DevicePrefs.HasKey(key))
                Zavrin.Engine.Storage.DevicePrefs.SetString(key, "True");
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The blink routine is stopped with the scene, since it would otherwise go on using a
        // mouse of the old level.
        StopRoutine(_highlightCoroutine);
        OnTimeOut -= OnTimeOutHandle;
        OnGrab -= OnGrabHandle;
        OnPullComplete -= OnPullCompleteHandle;
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
    }

    public void SetManAnimation(string trigger) => manAnimator?.SetTrigger(trigger);

    public void SetCabinAnimation(string trigger) => CabinAnimator?.SetTrigger(trigger);

    public void SetTimeUi(float seconds) => miceGrabHud?.SetTimeUI(seconds);

    public void SetTime(float seconds) => _miceGrabTimer?.SetTime(seconds);

    /// <summary>
    /// Zero counts as run out, and so does a missing timer.
    /// </summary>
    public bool CheckShowEndTime() => _miceGrabTimer is null || _miceGrabTimer.Time <= 0;

    public bool CheckLastLevel() => LevelController?.IsLastLevel() ?? true;

    public void PlayConfetti() => fxConfetti?.Play();

    public void StopConfetti() => fxConfetti?.Stop();

    public void PlaySmoke() => fxSmoke?.Play();

    public void StopSmoke() => fxSmoke?.Stop();

    /// <summary>
    /// The same rule as in SetContentMissing, without rebuilding the hint text: 0 and 1 show words,
    /// 2 and above show blanks.
    /// </summary>
    public void CheckShow_() => IsShow_ = (dataLevelCurrent?.hintType ?? 0) < 2;

    /// <summary>
    /// Without a data manager the answer is false, so no tutorial is offered.
    /// </summary>
    public bool IsReadyTutorial() => MasterManager.DataManager?.TutorialFeatureConfigSO.IsMiceGrab ?? false;

    public void SuccessTutorial()
    {
        if (MasterManager.DataManager?.TutorialFeatureConfigSO is { } tutorial)
            tutorial.IsMiceGrab = false;
    }

    /// <summary>A notice for a question load that failed.</summary>
    public static void HandleErrorData()
    {
        PopupManager.Instance.HideLoading("CallApiLearning");
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, "Tải dữ liệu câu hỏi không thành công!", TextTerms.COMMON_button_close, null, true);
    }
}
