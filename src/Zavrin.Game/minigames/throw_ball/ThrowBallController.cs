using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>
/// The throw-ball run: the child walks left and right and throws balls up at a falling row of answer balloons.
/// The right balloon scores more the higher the row still is; a wrong balloon or a row reaching the bottom line
/// costs a heart. Each outcome brings the next question of the run, until the questions or (in Training) the
/// hearts run out.
/// </summary>
public class ThrowBallController : MiniGameController
{
    public const string SceneName = "ThrowBall";
    public const string SendEndKey = "SendEndGameThrowBall";
    public const string RankingKey = "Call Leader Board ThrowBall Ranking";

    public ThrowBallCollisionVariable collisionTrigger = new();
    public BalloonSpawn? balloonSpawn;
    public Pooler<BallThrow> ballSpawn = new();
    public ValueAsset<int> level = new();
    public ValueAsset<int> balloonCorrect = new();
    public ValueAsset<int> heart = new();
    public ValueAsset<int> score = new();
    public ValueAsset<int> bonusScore = new();
    public ThrowBallConfig config = new();
    public ThrowBallPlayerController? player;
    public ThrowBallHud? hud;
    public ThrowBallVoice? voice;
    public ThrowBallEffect? effect;
    private Routine? _speechRoutine;
    private string _activitiesId = string.Empty;
    private readonly List<MiniGameQuestionDTO> _questions = [];
    private bool _ended;

    public ThrowBallPhysics Physics { get; } = new();

    /// <summary>The last request sent to end a Training run.</summary>
    public MiniGameResultRequestDTO? LastEndRequest { get; private set; }

    public LearningQuizSubmitModelRequest? LastLearningRequest { get; private set; }

    public int EndCalls { get; private set; }

    public MiniGameQuestionDTO? CurrentQuestion { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
    }

    protected override void OnDisable()
    {
        collisionTrigger.OnChanged.RemoveListener(HandleCollisionTrigger);
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
        base.OnDisable();
    }

    public override void Initialize()
    {
        // The selection opens a Training run; the learning area turns it into a lesson (below).
        MODE = MiniGameMode.Training;
        player?.Initialize(this, ballSpawn);
        collisionTrigger.OnChanged.RemoveListener(HandleCollisionTrigger);
        collisionTrigger.OnChanged.AddListener(HandleCollisionTrigger);
        ReStartGame();
    }

    private void OnLearning(string? lesson)
    {
        if (lesson is null)
            return;
        _activitiesId = lesson;
        MODE = MiniGameMode.Study;
        hud?.Initialize(this);
    }

    protected override void Update()
    {
        base.Update();
        var dt = Zavrin.Engine.Runtime.Time.DeltaTime;
        balloonSpawn?.DoFrame(dt);
        Physics.Step(dt);
        balloonSpawn?.AfterStep();
    }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
    }

    public override void ReStartGame()
    {
        _ended = false;
        level.Value = 0;
        score.Value = 0;
        balloonCorrect.Value = 0;
        heart.Value = config.maxHeart;
        collisionTrigger.Value = ThrowBallCollisionType.NotCollision;
        hud?.ShowUiTutorial();
    }

    /// <summary>The result's quit button leaves the game, as the back button does (a quit that did nothing would strand the child).</summary>
    public override void BackMainGame() => hud?.Back();

    public void StartGame()
    {
        if (MODE == MiniGameMode.Study)
        {
            Data.CallApiLearning((int)GameType.ThrowBall, _activitiesId, activity => LessonReady(activity).Forget("Starting a throw-ball lesson"));
            return;
        }
        Data.LoadDataMiniGame((int)GameType.ThrowBall, this, Begin, true, null, 30);
    }

    private async Task LessonReady(LearningActivityDetailModel activity)
    {
        if (activity.activity?.gameModel is not { gameLevels.Count: > 0 } model)
            return;
        Data.Data = model;
        await Data.DownloadData(true);
        Data.GetCountTotal();
        PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
        Begin();
    }

    /// <summary>The run's questions in play order; a lesson ends after the last of them.</summary>
    private void Begin()
    {
        _questions.Clear();
        _questions.AddRange(Data.Data?.gameLevels?.SelectMany(l => l.questions ?? []).Where(q => q.answers is { Count: > 0 }) ?? []);
        // The balloons take the answers from left to right: mixed, so the right one is not always in the same place.
        foreach (var question in _questions)
            Random.Shared.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(question.answers));
        if (MODE == MiniGameMode.Study)
            config.maxLevel = _questions.Count;
        hud?.Initialize(this);
        player?.GameObject.SetActive(true);
        player?.SetX(0);
        ResetGame();
    }

    public void ResetGame()
    {
        if (_ended)
            return;
        Debugger.Log("ResetGame", LogLevel.NORMAL);
        effect?.DisableEffect();
        balloonSpawn?.SetActiveBalloons(false);
        var outOfHearts = MODE == MiniGameMode.Training && heart.Value < 1;
        var lessonDone = MODE == MiniGameMode.Study && level.Value >= config.maxLevel;
        if (outOfHearts || lessonDone || level.Value >= _questions.Count)
        {
            Debugger.Log(" EndGame();", LogLevel.NORMAL);
            EndGame();
            return;
        }
        level.Value++;
        CurrentQuestion = _questions[level.Value - 1];
        hud?.ShowQuestion(CurrentQuestion);
        if (voice is not null)
            _speechRoutine = StartRoutine(voice.Talk(CurrentQuestion, config.timeDelaySpeech, config.maxNumberSpeech));
        balloonSpawn?.InitBalloon(CurrentQuestion);
        balloonSpawn?.SetActiveBalloons(true);
        balloonSpawn?.PauseFall();
        Tweens.DelayedCall(config.timeDelayFall, () =>
        {
            if (_ended)
                return;
            collisionTrigger.Value = ThrowBallCollisionType.NotCollision;
            balloonSpawn?.StartFall();
        });
    }

    public void HandleCollisionTrigger(ThrowBallCollisionType collisionType)
    {
        Debugger.Log(collisionType.ToString(), LogLevel.NORMAL);
        if (collisionType == ThrowBallCollisionType.NotCollision)
            return;
        if (collisionType == ThrowBallCollisionType.Correct)
        {
            balloonCorrect.Value++;
            score.Value += bonusScore.Value;
        }
        else
            heart.Value--;
        RecordAnswer(collisionType == ThrowBallCollisionType.Correct);
        ballSpawn.ReturnAll();
        balloonSpawn?.PauseFall();
        effect?.PlayCollisionEffect(collisionType);
        if (_speechRoutine is not null)
        {
            StopRoutine(_speechRoutine);
            voice?.StopTalk();
        }
        Tweens.DelayedCall(0.6f, ResetGame);
    }

    /// <summary>One answer record per balloon row, for the lesson's submission and the run's end.</summary>
    private void RecordAnswer(bool correct) => Data.Results.Add(new LearningQuizModel
    {
        questionId = CurrentQuestion?.id,
        correctCount = correct ? 1 : 0,
        wrongCount = correct ? 0 : 1,
    });

    public void EndGame()
    {
        if (_ended)
            return;
        _ended = true;
        player?.GameObject.SetActive(false);
        PopupManager.Instance.ShowLoading(SendEndKey, null, 30);
        EndCalls++;
        if (MODE == MiniGameMode.Study)
        {
            LastLearningRequest = new LearningQuizSubmitModelRequest
            {
                activityId = _activitiesId,
                score = score.Value,
                correctCount = balloonCorrect.Value,
                totalQuestionCountMinigame = _questions.Count,
                results = [.. Data.Results],
            };
            Data.SendEndLearning(LastLearningRequest, () => ShowEnd(null), ShowEnd);
            return;
        }
        LastEndRequest = new MiniGameResultRequestDTO
        {
            gameType = GameType.ThrowBall,
            correctAnswerCount = balloonCorrect.Value,
            score = score.Value,
            results = [.. Data.Results],
            levelEndGame = level.Value,
        };
        Data.SendEndGame(LastEndRequest, () => ShowEnd(null), ShowEnd);
    }

    /// <summary>
    /// The server's result; without a reply only the server knows what the run earned, so the child is told and leaves
    /// instead of seeing points and rewards the device made up.
    /// </summary>
    private void ShowEnd(MiniGameResultResponseDTO? reply)
    {
        PopupManager.Instance.HideLoading(SendEndKey);
        if (reply is not null)
        {
            hud?.ShowUiEndGame(reply);
            return;
        }
        Debugger.Log("SendEndGameThrowBall Error", LogLevel.WARNING);
        PopupManager.Instance.ShowNotice("Thông báo", "Gặp lỗi khi tải dữ liệu", "Thoát", () => hud?.Back(), true);
    }

    public override void ShowRanking()
    {
        PopupManager.Instance.ShowLoading(RankingKey, null, 30);
        Data.GetLeaderBoard((int)GameType.ThrowBall, () => PopupManager.Instance.HideLoading(RankingKey), board =>
        {
            if (board is null)
                return;
            hud?.ShowRanking(board);
            PopupManager.Instance.HideLoading(RankingKey);
        });
    }

    public Vector2 PlayerPosition => player is null ? Vector2.Zero : JumpySpace.Get(player.Transform);
}
