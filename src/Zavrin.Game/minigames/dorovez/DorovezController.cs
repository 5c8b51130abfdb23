using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Runtime;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>
/// The Dorovez run: five built-in questions, each answered by tapping one of a row of doors. The child runs to the
/// door and walks through; behind a right door the robot cat waves and runs off with the child, behind a wrong one
/// the dog wakes and chases the child back. Three right answers or more win. Nothing is sent to the servers: only
/// the questions' media are downloaded, and the score is shown and forgotten.
/// </summary>
public partial class DorovezController : MiniGameController
{
    public const string SceneName = "Dorovez";
    public const string LoadingKey = "CallApiStartThrowGame";
    public const float LoadTimeOut = 30;
    public const float RunToDoorSpeed = 7.5f;

    public QuestionView? questionView;
    public Pooler<ButtonAnswer> poolerBtns = new();
    public PopupActionsVariable popupActionsSO = new();
    public NotifyingValue<bool> _answer = new();
    public NotifyingValue<int> _score = new();
    public NotifyingValue<int> _currentIndex = new();
    public NotifyingValue<int> _answerIndex = new();
    public AnimDorovez? animDorovez;
    public AnimDog? animDog;
    public DorovezTutorial? tutorial;
    public DorovezPlayer? player;
    public DorovezTimer? questionTime;
    public DorovezConfig config = new();
    public DorovezHud? hud;
    public List<ButtonAnswer> buttonAnswers = [];
    public List<MiniGameQuestionDTO> listQuest = [];
    private bool _isCorrect;

    /// <summary>Counts the loads, so that only the completion of the latest one is taken.</summary>
    private int _load;

    /// <summary>The answer camera of the door scene.</summary>
    public CamMovement? CamAnswer => hud?.camAnswer;

    /// <summary>The question on screen, or null during the tutorial and before the data came.</summary>
    public MiniGameQuestionDTO? CurrentQuestion => _currentIndex.Value > 0 && _currentIndex.Value <= listQuest.Count ? listQuest[_currentIndex.Value - 1] : null;

    /// <summary>Whether the answer sequence of the question on screen is playing out (the doors are blocked).</summary>
    public bool IsAnswering { get; private set; }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
    }

    public override void ReStartGame() => throw new NotImplementedException("Dorovez replays through its end popup.");

    public override void ShowRanking() => throw new NotImplementedException("Dorovez has no leaderboard.");

    public override void BackMainGame()
    {
    }

    public override void Initialize()
    {
        _answer.OnChanged.RemoveListener(AnimCheckCorrect);
        _answer.OnChanged.AddListener(AnimCheckCorrect);
        if (questionTime is not null)
        {
            questionTime.OnTimeOver -= OnTimeOver;
            questionTime.OnTimeFiveS -= OnFiveSecond;
            questionTime.OnTimeArrive -= OnTimeArrive;
            questionTime.OnTimeOver += OnTimeOver;
            questionTime.OnTimeFiveS += OnFiveSecond;
            questionTime.OnTimeArrive += OnTimeArrive;
            if (hud is not null)
            {
                questionTime.AnimEachSecond -= hud.AnimTime;
                questionTime.AnimEachSecond += hud.AnimTime;
            }
        }
        popupActionsSO.Value = new PopupActionsData { replay = Replay, close = Close };
        _currentIndex.Value = 0;
        _score.Value = 0;
        _isCorrect = false;
        buttonAnswers = [];
        GetDataFirst();
        player?.Initialized();
        animDog?.player?.Initialized();
        animDorovez?.player?.Initialized();
    }

    /// <summary>Replaces the framework's disable step: this game sets no mode and keeps its parts.</summary>
    protected override void OnDisable()
    {
        _load++;
        _answer.OnChanged.RemoveListener(AnimCheckCorrect);
        if (questionTime is not null)
        {
            questionTime.OnTimeOver -= OnTimeOver;
            questionTime.OnTimeFiveS -= OnFiveSecond;
            questionTime.OnTimeArrive -= OnTimeArrive;
            if (hud is not null)
                questionTime.AnimEachSecond -= hud.AnimTime;
        }
        popupActionsSO.Value = new PopupActionsData();
        if (PopupManager.IsActive)
        {
            PopupManager.Instance.HoldUpComing(false);
            PopupManager.Instance.HideLoading(LoadingKey);
        }
    }

    private void GetDataFirst()
    {
        var load = ++_load;
        PopupManager.Instance.ShowLoading(LoadingKey, StartGameFail, LoadTimeOut);
        // The load may finish on a worker thread (when the frames stall); the game takes it up in its next frame.
        Data.LoadHard((int)GameType.Dorovez, StartGameFail, () => Volatile.Write(ref _loaded, load), GetHardData());
    }

    /// <summary>The last load that finished.</summary>
    private int _loaded;

    protected override void Update()
    {
        base.Update();
        if (Volatile.Read(ref _loaded) is var loaded and > 0)
        {
            Volatile.Write(ref _loaded, 0);
            OnDataReady(loaded);
        }
    }

    private void OnDataReady(int load)
    {
        // A load that was replaced, or that finished after the child left, is dropped.
        if (load != _load)
            return;
        listQuest = [.. Data.Data?.gameLevels is { Count: > 0 } levels ? levels[0].questions ?? [] : []];
        PopupManager.Instance.HideLoading(LoadingKey);
        questionView?.GameObject.SetActive(false);
        if (questionTime is not null)
        {
            questionTime.IsStartCountDown = false;
            questionTime.SetTimer(config.TIMES_COUNT);
        }
        InitBtnsTuto();
        tutorial?.TurnOn(buttonAnswers);
    }

    private void StartGameFail()
    {
        Debugger.Log("StartGameFail", LogLevel.ERROR);
        PopupManager.Instance.HideLoading(LoadingKey);
        PopupManager.Instance.ShowNotice("Thông báo", "Gặp lỗi khi tải dữ liệu", "Thoát", ExitGame, true);
    }

    private void InitBtnsTuto()
    {
        hud?.ShowScreen(true);
        ClearButtons();
        for (var i = 0; i < config.NUM_TUTO_BTN; i++)
        {
            var door = poolerBtns.Get();
            door.InitTuto(i);
            door.Transform.LocalPosition = GetPositionSpawn(i, config.NUM_TUTO_BTN);
            buttonAnswers.Add(door);
        }
    }

    /// <summary>The place of a door in the row: the doors split the row into count + 1 equal gaps.</summary>
    public Vector3 GetPositionSpawn(int index, int count) =>
        new(config.SpawnXMin + (config.SpawnXMax - config.SpawnXMin) / (count + 1) * (index + 1), 0, config.SpawnZ);

    /// <summary>The end-of-tutorial button: the first question.</summary>
    public void TurnOffTuto()
    {
        tutorial?.TurnOff();
        ClearButtons();
        Init();
    }

    private void Init()
    {
        if (questionView is null || _currentIndex.Value >= listQuest.Count)
            return;
        var index = _currentIndex.Value;
        questionView.GameObject.SetActive(false);
        questionView.Initialized(listQuest[index], () =>
        {
            // A video that got ready after the child left, or after a replay, starts nothing.
            if (IsDestroyed || _currentIndex.Value != index || buttonAnswers.Count > 0)
                return;
            var answers = listQuest[index].answers ?? [];
            for (var i = 0; i < answers.Count; i++)
            {
                var door = poolerBtns.Get();
                door.Init(answers[i], i);
                door.Transform.LocalPosition = GetPositionSpawn(i, answers.Count);
                buttonAnswers.Add(door);
            }
            questionView.GameObject.SetActive(true);
            ResetTime();
            IsAnswering = false;
            _currentIndex.Value++;
        });
    }

    private void ResetTime()
    {
        if (questionTime is null)
            return;
        questionTime.SetTimer(config.TIMES_COUNT);
        questionTime.IsStartCountDown = true;
    }

    private void ClearButtons()
    {
        if (buttonAnswers.Count == 0)
            return;
        foreach (var door in buttonAnswers)
        {
            door.Close();
            poolerBtns.Release(door);
        }
        buttonAnswers.Clear();
    }

    /// <summary>The end popups' replay: the built-in set afresh, its media downloaded again, from the tutorial.</summary>
    public void Replay()
    {
        Release();
        player?.ResetPos();
        hud?.ClosePopupEnd();
        _currentIndex.Value = 0;
        _score.Value = 0;
        GetDataFirst();
    }

    public void Close()
    {
        hud?.ClosePopupEnd();
        ExitGame();
    }

    /// <summary>Leaves the game: the back button, the end popups' close and the load-failure notice.</summary>
    public void ExitGame()
    {
        Release();
        questionView?.Clear();
        var events = EventManager.Instance;
        // Opened over other scenes, the game removes itself; opened alone (from the selection) the world comes back.
        if (EngineRuntime.Current.Scenes.LoadedScenes.Count > 1)
            SceneGameManager.Instance.RemoveScene(SceneName);
        else
            Data.BackToCityMap(SceneName);
        events.Notify(EventName.UnlockCamera, true);
        events.Notify(EventName.ShowUIMyHouse);
        events.Notify(EventName.ShowUIGlobal);
        Debugger.Log("Quit", LogLevel.NORMAL);
    }

    private void Release()
    {
        _load++;
        foreach (var question in listQuest)
            question.Release();
        listQuest = [];
        ClearButtons();
        PopupManager.Instance.HideLoading(LoadingKey);
    }
}
