/*
 * Runs the game from loading its questions to starting each level, and drives the river every
 * frame. Initialize hooks the landing handlers to the public events; StartGame resets the run and
 * asks for data, OnDataReady builds the map, and StartLevel waits for the level banner before the
 * clock and play begin. Update moves physics, map and jumper only while _isPlaying is true. The
 * mode decides the data source: Training loads a game run, Study loads the lesson named by the
 * learning event.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>
/// The Jumpy run: the child hops up a river of drifting logs onto the log of the right answer. A correct
/// landing builds a bridge and brings the next question; a wrong log or the water sends the jumper back to
/// its last footing. Each level's rows end at a bank, each level has its own time.
/// </summary>
public partial class JumpyController : MiniGameController, IReadyTutorial, ISuccessTutorial
{
    public const string SceneName = "Jumpy";
    public const string SendEndGameKey = "SendEndGameJumpy";
    public const string RankingKey = "Call Leader Board ThrowBall Ranking";

    /// <summary>The level a Training run must reach to count as won, for the server and the summary alike.</summary>
    public const int WinningLevel = 2;

    public JumpyPrepare? prepare;
    public JumpyPlayer? player;
    public JumpyMap? map;
    public GameObject? audioSource;
    public GameObject? handPointer;
    public JumpyScore? score;
    public GameObject? confetti;
    private string _activitiesId = string.Empty;
    /// <summary>
    /// Set by StartLevel and cleared by SetDefault and the time-out. It stays true between levels,
    /// since the jumper needs physics to come down on the bank.
    /// </summary>
    private bool _isPlaying;
    private int _currentScore;
    /// <summary>
    /// Failed landings on the current question. The count is the key into the penalty table and
    /// goes back to 0 once the question is recorded.
    /// </summary>
    private int _wrongAnswer;
    private int _totalCorrectQuestion;
    private int _questionId;
    /// <summary>
    /// Question count of the level last checked by IsLastQuestion; the delayed time bonus reads it.
    /// </summary>
    private int _totalquestions;
    /// <summary>
    /// 1 or 0, a number because it is stored as the question's correctCount.
    /// </summary>
    private int _isCorrect;
    /// <summary>
    /// Decides what the next landing on a bank means: the finish when true, a new level when false.
    /// </summary>
    private bool _isShowFinish;
    public bool IsShowEndGame;
    /// <summary>
    /// Zero-based index into the game's levels; scoring and the display use it plus one.
    /// </summary>
    public int CurrentLevel;
    /// <summary>
    /// Points of the current level's answers, summed for its time bonus: 10 and 8 go in as 18.
    /// </summary>
    private readonly List<int> _listScoreInLevel = [];
    public Action? OnTimeOut;
    public Action? OnJump;
    public Action<JumpyWood>? OnAnswerCorrect;
    public Action<JumpyWood>? OnAnswerWrong;
    public Action<JumpyWaveRow>? OnJumpFail;
    public Action<JumpyGround>? OnGround;
    /// <summary>
    /// The mode the data was requested for, fixed in GetData, while MODE can change when a learning
    /// event arrives.
    /// </summary>
    private MiniGameMode _gameMode;
    /// <summary>
    /// True for the second between a failed landing and the rollback. Update does not check it, so
    /// the river keeps drifting.
    /// </summary>
    private bool _isPause;
    private bool _musicStarted;
    private readonly JumpyPhysics _physics = new();

    public bool IsPlaying
    {
        get => _isPlaying;
        set => _isPlaying = value;
    }

    public bool IsPause => _isPause;

    public MiniGameMode GameMode => _gameMode;

    public int CurrentScore => _currentScore;

    public int TotalCorrectQuestion => _totalCorrectQuestion;

    public int QuestionId => _questionId;

    public int WrongAnswer => _wrongAnswer;

    public JumpyPhysics Physics => _physics;

    /// <summary>The river every part of the map is placed in.</summary>
    public Transform? River => map?.Transform;

    public bool IsTutorial => _data.Data?.isTutorial == true;

    public JumpyHud? JumpyHud => _hud as JumpyHud;

    public JumpyTimer? JumpyTimer => _timer as JumpyTimer;

    /// <summary>The last request sent to end a Training run (kept for the result's local fallback and the tests).</summary>
    public MiniGameResultRequestDTO? LastEndRequest { get; private set; }

    /// <summary>The last lesson submission.</summary>
    public LearningQuizSubmitModelRequest? LastLearningRequest { get; private set; }

    /// <summary>
    /// Starts in Training; a later learning event switches to Study. Initialize sets Training
    /// again, so the event has to come after it to take effect.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        MODE = MiniGameMode.Training;
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also works before Initialize.
    /// Enabling again does not hook the landing handlers back up; Initialize does that.
    /// </summary>
    protected override void OnDisable()
    {
        OnTimeOut -= OnTimeOutAction;
        OnJump -= OnJumpAction;
        OnAnswerCorrect -= OnAnswerCorrectAction;
        OnAnswerWrong -= OnAnswerWrongAction;
        OnJumpFail -= OnJumpFailAction;
        OnGround -= OnGroundAction;
        base.OnDisable();
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
    }

    /// <summary>
    /// Call once per enabled period: a second call without OnDisable in between would subscribe
    /// each handler twice and score every right landing twice.
    /// </summary>
    public override void Initialize()
    {
        prepare?.Initialize(this);
        player?.Initialize(this);
        map?.Initialize(this);
        score?.Initialize(this);
        OnTimeOut += OnTimeOutAction;
        OnJump += OnJumpAction;
        OnAnswerCorrect += OnAnswerCorrectAction;
        OnAnswerWrong += OnAnswerWrongAction;
        OnJumpFail += OnJumpFailAction;
        OnGround += OnGroundAction;
        MODE = MiniGameMode.Training;
        JumpyHud?.SetActivePopupIntro(true);
        _totalCorrectQuestion = 0;
    }

    protected override void Update()
    {
        if (!_musicStarted)
        {
            _musicStarted = true;
            _sound?.PlaySoundBGMain();
        }
        if (!_isPlaying)
            return;
        base.Update();
        // Touches are reported from inside the step, so landings are handled before the map and
        // the jumper take their frame. The step is capped at 1/20 second: a frame of 0.2 seconds
        // advances the river's physics by 0.05.
        _physics.Step(Zavrin.Engine.Runtime.Time.DeltaTime);
        map?.DoFrame();
        player?.DoFrame();
    }

    private void OnLearning(string? lesson)
    {
        // Without a lesson id the mode stays as it was.
        if (lesson is null)
            return;
        _activitiesId = lesson;
        MODE = MiniGameMode.Study;
        JumpyHud?.HideButtonRanking();
        audioSource?.SetActive(GameManager.Instance.isOpenMiniGameFromQuest);
    }

    public override void ReStartGame()
    {
        SetDefault();
        StartGame();
    }

    public void StartGame()
    {
        // Resetting first clears _isPlaying, so Update stays idle until the data has come and the
        // banner is done.
        SetDefault();
        GetData(OnDataReady);
        ChangeStatusUserSO.AddEventWithSceneObjectMiniGame(GameObject, MODE, UserStatusEnum.MINIGAME_JUMPY_MODE_LEARN, UserStatusEnum.MINIGAME_JUMPY_MODE_PLAY);
    }

    /// <summary>
    /// Returns the counters and cursors to the start of a run. _listScoreInLevel is not touched
    /// here, as StartLevel empties it for each level.
    /// </summary>
    public void SetDefault()
    {
        CurrentLevel = 0;
        _isShowFinish = false;
        IsShowEndGame = true;
        _isPlaying = false;
        _totalCorrectQuestion = 0;
        _questionId = 0;
        _currentScore = 0;
        _wrongAnswer = 0;
        JumpyHud?.SetDefault();
        player?.SetDefault();
        map?.SetDefault();
        JumpyTimer?.SetDefault();
    }

    private void GetData(Action onDone)
    {
        // Offline, the intro comes back and onDone is not called; the earlier results are kept
        // because they are cleared only after this check.
        if (!GameManager.Instance.HasInternet(true))
        {
            JumpyHud?.ShowIntro();
            return;
        }
        _data.Results.Clear();
        if (MODE == MiniGameMode.Study)
        {
            _gameMode = MiniGameMode.Study;
            _data.CallApiLearning((int)GameType.Jumpy, _activitiesId, activity => OnLearningData(activity, onDone).Forget("Starting a Jumpy lesson"));
            return;
        }
        _gameMode = MiniGameMode.Training;
        _data.LoadDataMiniGame((int)GameType.Jumpy, this, () =>
        {
            // The penalty table must be in place before play starts. A null table is stored as it
            // is, and ScoreTraining then gives 0 for every answer.
            score?.SetConfig(_data.Data?.PenaltyRates, this);
            onDone();
            JumpyHud?.HidePopupSummary();
        }, true, null, 30);
    }

    private async Task OnLearningData(LearningActivityDetailModel activity, Action onDone)
    {
        var model = activity.activity?.gameModel;
        // A lesson without levels ends here, before the popup, penalty table or data are changed.
        if (model?.gameLevels is not { Count: > 0 })
            return;
        _resultPopup?.HidePopupResult();
        // A lesson without its own rates leaves the table already set in use.
        if (model.PenaltyRates is not null)
            score?.SetConfig(model.PenaltyRates, this);
        _data.Data = model;
        // The map is built only after the download has finished, since onDone comes after the
        // await.
        await _data.DownloadData(true);
        _data.GetCountTotal();
        onDone();
        JumpyHud?.HidePopupSummary();
        PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
    }

    /// <summary>
    /// The map has to exist before StartLevel, because StartQuestion asks it to show the answers.
    /// </summary>
    private void OnDataReady()
    {
        JumpyHud?.SetActivePopupIntro(false);
        if (IsTutorial)
        {
            map?.ResetPositions();
            map?.CreateMapTutorial();
        }
        else
        {
            map?.CreateMap();
            handPointer?.SetActive(false);
        }
        StartLevel();
    }

    /// <summary>
    /// Everything sits in the banner's callback, so neither the clock nor the river runs while the
    /// level is announced. IsLastQuestion stopped the timer at the end of the previous level, which
    /// is why IsStop is cleared here. A missing level gets a time of 0.
    /// </summary>
    private void StartLevel() => prepare?.Show(CurrentLevel, () =>
    {
        _listScoreInLevel.Clear();
        player?.SetSearchAnimation();
        StartQuestion();
        JumpyTimer?.SetTime(Level(CurrentLevel)?.limitValue ?? 0);
        if (JumpyTimer is { } timer)
        {
            timer.IsStop = false;
            timer.SetDefault();
        }
        player?.SetJumpable(true);
        _isPlaying = true;
    });

    /// <summary>
    /// Null for a missing list or an index out of range, so callers fall back instead of throwing.
    /// </summary>
    private GameLevelDTO? Level(int index) =>
        _data.Data?.gameLevels is { } levels && index >= 0 && index < levels.Count ? levels[index] : null;

    private int LevelCount => _data.Data?.gameLevels?.Count ?? 0;

    /// <summary>
    /// Shows the question under the two cursors, so they must be set before the call. Level index 0
    /// of 5 is displayed as 1 of 5.
    /// </summary>
    private void StartQuestion()
    {
        JumpyHud?.ShowQuestion(CurrentLevel, Level(CurrentLevel), _questionId);
        JumpyHud?.SetValueQuestionTitle(CurrentLevel, _questionId);
        JumpyHud?.SetCurrentLevelToTotalLevel(CurrentLevel + 1, LevelCount);
        map?.ShowAnswerQuestion();
    }
}
