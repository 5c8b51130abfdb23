/*
 * Drives a run from loading its data to the last word. StartTraining and StartLearning fetch the
 * data and lead to BeginRun, which sets up level 1 and deals its first topic; NextTopic deals the
 * following ones, and GetData steps into the next level when the present one is used up. Finding
 * the last letter brings countCharAnswerVariable to zero, and its Changed event calls
 * OnChangeCharAnswer, which records and scores the word and schedules the next topic. Delayed
 * steps check _ended, because the run may finish while they wait.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.MiniGame.DontFall;

/// <summary>
/// The Don't Fall run: the child spells the word of each topic letter by letter to keep the hot-air balloon up.
/// A wrong letter costs one of the topic's lives while a bird pecks the balloon; a level has its own countdown;
/// the run is lost when the lives or the time run out and won with the last word of the last level.
/// </summary>
public partial class DontFallController : MiniGameController
{
    public const string SceneName = "DontFall";
    public const string RankingKey = "Call Leader Board ThrowBall Ranking";

    public ItemController? itemController;
    public Pooler<CellWordAnswer> listCellAnswer = new();
    public List<CellWordTopic> listCellTopic = [];
    public DataQuestion DataQuestion = new();
    public ValueAsset<int> lifeVariable = new();
    public ValueAsset<int> countCharAnswerVariable = new();
    public ValueAsset<int> scoreVariable = new();
    public ValueAsset<int> levelVariable = new();
    public DontFallConfig config = new();
    public ScoreManager? scoreManager;
    public DontFallHud? uI;
    public EmojiPopup? emoji;
    public DontFallGameTimer? timer;
    public GameObject? audioSourceOb;
    public GridLayoutGroup? gridLayout;
    public GameObject? handPoint;
    public List<char> answerCharList = [];
    public List<char> sortedAnswerCharList = [];
    private string _activitiesId = string.Empty;
    private string _roomId = string.Empty;
    private MiniGameQuestionDTO? _currentTopic;
    /// <summary>
    /// Moves in step with lifeVariable: UpdateNumberLife lowers both and RestLifePerTopic refills
    /// both.
    /// </summary>
    public int numLifePerTopic;
    public Transform? parent2;
    public List<int> listPosSpace = [];
    public List<MiniGameQuestionDTO> data = [];
    private int _wrongCount;
    /// <summary>
    /// Set to 1 when a word is solved, and back to 0 once its record is stored.
    /// </summary>
    private int _isCorrect;
    private int _isWrong;
    private int _correctAnswer;
    /// <summary>
    /// The mode of the last start call; submitting and restarting go by MODE instead.
    /// </summary>
    private MiniGameMode _gameMode;
    private bool _musicStarted;
    /// <summary>
    /// True once a run is won, lost or abandoned, until BeginRun clears it.
    /// </summary>
    private bool _ended;

    /// <summary>
    /// Questions in the levels entered so far, not in the whole run; SetData adds each level's as
    /// it loads.
    /// </summary>
    public int CountTopic { get; private set; }

    public int Totallevels => Data.Data?.gameLevels?.Count ?? 0;

    public MiniGameMode GameMode => _gameMode;

    public MiniGameQuestionDTO? CurrentTopic => _currentTopic;

    public bool IsTutorial => Data.Data?.isTutorial == true;

    /// <summary>The last request sent to end a Training run.</summary>
    public MiniGameResultRequestDTO? LastEndRequest { get; private set; }

    /// <summary>The last submission of a lesson.</summary>
    public LearningQuizSubmitModelRequest? LastLearningRequest { get; private set; }

    /// <summary>End calls sent in this scene, for the once-per-run rule.</summary>
    public int EndCalls { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance.AddEvent(CellWordTopic.ClickTopic, OnClickCellTopic);
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
    }

    /// <summary>Removes the game's observers, then runs the framework's own step: no mode is left behind and the run's media are freed.</summary>
    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(CellWordTopic.ClickTopic, OnClickCellTopic);
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
        countCharAnswerVariable.Changed -= OnCountChanged;
        timer?.StopCountDown();
        base.OnDisable();
    }

    public override void Initialize()
    {
        MODE = MiniGameMode.None;
        // Removing before adding leaves one subscription however often this runs; a second would
        // score each word twice.
        countCharAnswerVariable.Changed -= OnCountChanged;
        countCharAnswerVariable.Changed += OnCountChanged;
        uI?.ShowStartGame();
    }

    protected override void Update()
    {
        if (!_musicStarted)
        {
            _musicStarted = true;
            _sound?.PlaySoundBGMain();
        }
        base.Update();
    }

    private void OnCountChanged(int _) => OnChangeCharAnswer();

    private void OnLearning(string? lesson)
    {
        if (lesson is null)
            return;
        // StartLearning loads the lesson by this id, so the event has to come before it.
        _activitiesId = lesson;
        MODE = MiniGameMode.Study;
        uI?.HideBtnRanking();
        audioSourceOb?.SetActive(GameManager.Instance.isOpenMiniGameFromQuest);
    }

    public void StartTraining()
    {
        _gameMode = MiniGameMode.Training;
        Data.LoadDataMiniGame((int)GameType.DontFall, this, () =>
        {
            // Scoring and the room id come from the loaded data, so they wait for this callback.
            PrepareScoring(Data.Data?.PenaltyRates);
            _roomId = Data.Data?.gameId ?? string.Empty;
            BeginRun();
        }, true, null, 30);
    }

    public void StartLearning()
    {
        _gameMode = MiniGameMode.Study;
        Data.CallApiLearning((int)GameType.DontFall, _activitiesId, activity => LearningReady(activity).Forget("Starting a Don't Fall lesson"));
    }

    private async Task LearningReady(LearningActivityDetailModel activity)
    {
        var model = activity.activity?.gameModel;
        if (model?.gameLevels is not { Count: > 0 })
            return;
        _resultPopup?.HidePopupResult();
        PrepareScoring(model.PenaltyRates);
        // Level reads Data.Data, so the model goes there before BeginRun, which in turn waits for
        // the downloads.
        Data.Data = model;
        await Data.DownloadData(true);
        Data.GetCountTotal();
        BeginRun();
        PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
    }

    /// <summary>The score manager always knows the run; without a penalty table every word scores its full points.</summary>
    private void PrepareScoring(Dictionary<int, double>? penaltyRates)
    {
        scoreManager?._listScoreInLevel.Clear();
        scoreManager?.SetConfig(penaltyRates, this);
    }

    /// <summary>
    /// The order matters: SetData loads the questions that Init counts, ResetGame puts the question
    /// counter back to 0 before NextTopic reads it, and SetupTimer comes last so that level 1 waits
    /// with its countdown paused although NextTopic has started it.
    /// </summary>
    private void BeginRun()
    {
        _ended = false;
        config.CURRENT_LEVEL = 1;
        config.TIME_CONFIG = Level(1)?.limitValue ?? 0;
        CountTopic = 0;
        uI?.ShowNextLevel();
        SetData();
        uI?.Init(data.Count);
        ResetGame();
        NextTopic();
        SetupTimer();
        uI?.dontFallPopup?.Hide();
    }

    /// <summary>The level numbered <paramref name="number"/> (from 1).</summary>
    private GameLevelDTO? Level(int number) => Data.Data?.gameLevels?.FirstOrDefault(level => level.level == number);

    /// <summary>
    /// Loads the level in config.CURRENT_LEVEL, which the caller sets first. The letter buttons are
    /// hidden here and stay so until AddTopic.
    /// </summary>
    public void SetData()
    {
        foreach (var button in listCellTopic)
            button.GameObject.SetActive(false);
        RestLifePerTopic();
        _resultPopup?.HidePopupResult();
        data.Clear();
        var questions = Level(config.CURRENT_LEVEL)?.questions;
        config.COMMING_SOON = questions is not { Count: > 0 };
        if (questions is not null)
            data.AddRange(questions);
        levelVariable.Value = config.CURRENT_LEVEL;
        CountTopic += data.Count;
    }

    public void SetupTimer()
    {
        timer?.SetTimer(config.TIME_CONFIG, ShowLose);
        timer?.PauseCountDown(true);
    }

    public MiniGameQuestionDTO? GetData()
    {
        // A counter equal to data.Count means the level is used up. With 3 questions, the fourth
        // call finds 3 == 3, moves on, and returns the next level's first question with the
        // counter at 1.
        if (config.CURENT_QUESTION_LEVEL == data.Count)
            NextLevelTopic();
        // Still at the end: no level could be entered, or the new one is empty. The null makes
        // NextTopic stop.
        if (config.CURENT_QUESTION_LEVEL >= data.Count)
            return null;
        var question = data[config.CURENT_QUESTION_LEVEL];
        config.CURENT_QUESTION_LEVEL++;
        itemController?.SetTotalLevel(config.CURRENT_LEVEL, Totallevels);
        return question;
    }

    public void NextLevelTopic()
    {
        // Returning here leaves the counter at data.Count, which GetData then answers with null.
        if (config.CURRENT_LEVEL >= Totallevels || timer is null || timer.Time <= 0)
            return;
        uI?.ImageTopicDefaul();
        scoreManager?.txtShowBonus?.GameObject.SetActive(false);
        scoreManager?._listScoreInLevel.Clear();
        config.CURRENT_LEVEL++;
        // Read after the level has gone up and before SetupTimer, which takes its seconds from
        // TIME_CONFIG.
        config.TIME_CONFIG = Level(config.CURRENT_LEVEL)?.limitValue ?? 0;
        config.CURENT_QUESTION_LEVEL = 0;
        uI?.ShowNextLevel();
        SetData();
        SetupTimer();
    }

    public void NextTopic()
    {
        // On the last level the counter reaches data.Count when its final question is dealt, so
        // the next call means that word is done and the run is won. An empty level does not count
        // as a win.
        if (config.CURRENT_LEVEL == Totallevels && config.CURENT_QUESTION_LEVEL == data.Count && data.Count > 0)
        {
            uI?.BlockClick?.SetActive(true);
            Tweens.DelayedCall(1f, () =>
            {
                config.CURENT_QUESTION_LEVEL = 0;
                _sound?.PlaySoundSFXDontFallCorrect2();
                ShowWin();
            }, ignoreTimeScale: true);
            return;
        }
        config.STRENGTH_CONFIG = 10;
        timer?.StartCountDown();
        uI?.MoveResetHotAirBalloon();
        _currentTopic = GetData();
        if (_currentTopic is null)
            return;
        AddCellWordAnswer();
        uI?.ImageTopicDefaul();
        // For a level's first topic the counter is 1, so just the answer cells are built here and
        // the letters wait for a separate AddTopic call.
        if (config.CURENT_QUESTION_LEVEL > 1)
            AddTopic();
    }

    public void NexTopicDelay(Action? onDone)
    {
        timer?.PauseCountDown(true);
        emoji?.RightAnswer();
        uI?.SetActiveMask(true);
        Tweens.DelayedCall(config.TIME_DELAY_NEXT_TOPIC, () =>
        {
            // The run may have been lost or abandoned during the delay.
            if (_ended)
                return;
            uI?.SetActiveMask(false);
            // Resumed before NextTopic, because entering a new level pauses its fresh countdown
            // and that pause must stand.
            timer?.PauseCountDown(false);
            NextTopic();
            if (config.CURENT_QUESTION_LEVEL > 1)
                uI?.PlaySound();
            onDone?.Invoke();
        }, ignoreTimeScale: true);
    }

    public void OnChangeCharAnswer()
    {
        // The count also changes on hits that leave letters open; zero, with a topic in a live
        // run, means the word is complete.
        if (countCharAnswerVariable.Value != 0 || _currentTopic is null || _ended)
            return;
        _isCorrect = 1;
        // Recorded while _isCorrect is 1 and before the counter moves on, since the counter picks
        // the question id.
        AddDataLearningQuiz();
        config.NUMBER_OF_CORRECT++;
        _correctAnswer++;
        itemController?.SetCorrectAnswer(_correctAnswer);
        if (MODE == MiniGameMode.Training)
        {
            scoreManager?.PlusScoreTraining();
            _sound?.PlaySoundSFXDontFallCorrect();
            // The counter equals data.Count on the level's last word, the one that brings the time
            // bonus.
            if (config.CURENT_QUESTION_LEVEL == data.Count)
                AddTimeBonus();
        }
        else
            scoreManager?.PlusScoreStudy();
        CellWordAnswerNextLevel();
        // The refill of lives runs after the next topic is dealt. With no time left, no further
        // topic is scheduled.
        if (timer is { Time: > 0 })
            NexTopicDelay(RestLifePerTopic);
    }

    private void AddTimeBonus()
    {
        if (timer is not null)
            StartRoutine(timer.IESetTimeDown(1));
        // Taken now, since data may hold the next level's questions once the delay is over.
        var questions = data.Count;
        Tweens.DelayedCall(1f, () =>
        {
            if (scoreManager is not { } scores)
                return;
            // NextLevelTopic clears _listScoreInLevel after TIME_DELAY_NEXT_TOPIC, so that delay
            // must not be shorter than this one, or the sum would miss the level's scores.
            var bonus = scores.BonusPoinTime((int)(timer?.Time ?? 0), questions, scores._listScoreInLevel.Sum());
            // With a label present, the score rises when the label's callback runs, not at once.
            if (scores.txtShowBonus is { } pop)
                pop.ShowPointMove(bonus, () => scoreVariable.Value += bonus);
            else
                scoreVariable.Value += bonus;
        }, ignoreTimeScale: true);
    }

    /// <summary>
    /// Clears the run's counters but leaves data and CountTopic, which SetData has filled just
    /// before in BeginRun.
    /// </summary>
    public void ResetGame()
    {
        lifeVariable.Value = config.NUMBER_LIFE;
        _wrongCount = 0;
        scoreVariable.Value = 0;
        levelVariable.Value = 1;
        config.CURENT_QUESTION_LEVEL = 0;
        config.NUMBER_OF_CORRECT = 0;
        _correctAnswer = 0;
        itemController?.SetCorrectAnswer(0);
    }

    public void RestLifePerTopic()
    {
        numLifePerTopic = config.NUMBER_LIFE;
        lifeVariable.Value = config.NUMBER_LIFE;
        _wrongCount = 0;
    }

    public void UpdateNumberLife()
    {
        numLifePerTopic--;
        lifeVariable.Value--;
        _wrongCount++;
    }

    public void ResetUI() => uI?.MoveResetHotAirBalloon();
}
