using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>
/// The stick game's run: the start menu, a run in Training (a new server run) or in Study (the lesson the
/// learning area opened), the clock, the end (the run's result, or the lesson's submission), the result popup
/// with replay, ranking and quit, the leaderboard, and the way back to the city.
/// </summary>
public sealed class StickGameManager : MiniGameController
{
    public const int GameTypeId = (int)GameType.StickNinja;

    public StickLevelConfigSO data = null!;
    public StickGamePlay gamePlay = null!;
    public MiniGameRanking? popupRanking;
    public StickUIGamePlay uiGamePlay = null!;
    public TimeCounter timeCounter = null!;
    public StickInput stickInput = null!;
    public MiniGameResultPopup? miniGameResultPopup;
    public StickPopupTutorial popupTutorial = null!;
    private bool _wired;

    /// <summary>The last end of a Training run, kept for the local result and the tests.</summary>
    public MiniGameResultRequestDTO? LastEndRequest { get; private set; }

    /// <summary>The last lesson submission, kept for the local result and the tests.</summary>
    public LearningQuizSubmitModelRequest? LastSubmission { get; private set; }

    public override void Initialize()
    {
    }

    protected override void Start()
    {
        if (_wired)
            return;
        _wired = true;
        uiGamePlay.Controller = this;
        miniGameResultPopup?.Initialize(this);
        data.Score.RemoveAllListeners();
        data.CurrentQuestIndex.RemoveAllListeners();
        gamePlay.PopupQuest.OnNotAgreeAllowRecord = BackMainGame;
        uiGamePlay.OnClickBack = ClickBackInGamePlay;
        uiGamePlay.SetScoreVariable(data.Score).SetCurrentIndexVariable(data.CurrentQuestIndex).SetTimeCounter(timeCounter)
            .RegisterTimeCounter().RegisterScoreVariable().RegisterCurrentIndexVariable();
        gamePlay.OnShowResult = mode => ShowResult(mode).Forget("Showing the stick game's result");
        gamePlay.OnAnswered = AddDataLearningQuiz;
        gamePlay.SetScoreVariable(data.Score).SetCurrentIndexVariable(data.CurrentQuestIndex).SetLevelConfig(data).OnStart();
        stickInput.OnMouseButtonAction = gamePlay.OnMouseButtonAction;
        stickInput.OnMouseButtonDownAction = gamePlay.OnMouseButtonDownAction;
        stickInput.OnMouseButtonDownAction += uiGamePlay.HideTutorial;
        stickInput.OnMouseButtonUpAction = gamePlay.OnMouseButtonUpAction;
        if (uiGamePlay.holdButton is { } hold)
            (hold.OnDown, hold.OnUpdate, hold.OnUp) = (stickInput.Press, stickInput.Hold, stickInput.Release);
        ShowTutorial();
    }

    public void ShowTutorial()
    {
        stickInput.Enabled = false;
        gamePlay.Enabled = false;
        gamePlay.StopAllRoutines();
        timeCounter.SetPaused(true);
        _sound?.StopAll();
        _sound?.StopSoundWarning();
        StickNinjaShowTutorial(data.MiniGameConfig, () =>
        {
            ReStartGame();
            uiGamePlay.ShowTutorial();
        });
    }

    public void StickNinjaShowTutorial(MiniGameConfig config, Action onClickPlay)
    {
        popupTutorial.GameObject.SetActive(true);
        popupTutorial.SetData(config, onClickPlay);
        popupTutorial.OnClickRaningAction = ShowRanking;
        popupTutorial.OnClickBackAction = popupTutorial.Back;
    }

    public void StickNinjaHideTutorial() => popupTutorial.GameObject.SetActive(false);

    public override void ReStartGame()
    {
        switch (MODE == MiniGameMode.None ? data.MiniGameConfig.Mode : MODE)
        {
            case MiniGameMode.Training:
                RePlayGameNormal();
                break;
            case MiniGameMode.Study:
                ReplayGameLearning();
                break;
        }
    }

    public void RePlayGameNormal() => _data.LoadDataMiniGame(GameTypeId, this, () =>
    {
        data.SetData(_data.Data!);
        MODE = data.MiniGameConfig.Mode;
        StartGame();
        miniGameResultPopup?.HidePopupResult();
        popupTutorial.GameObject.SetActive(false);
    }, true, null, 30);

    public void ReplayGameLearning()
    {
        PopupManager.Instance.ShowLoading(MiniGameData.CALL_GET_DATA, null, 30);
        CallApiLearning(detail => StartLesson(detail).Forget("Starting the stick game's lesson"));
    }

    private async Task StartLesson(LearningActivityDetailModel detail)
    {
        _data.Data = detail.activity!.gameModel;
        data.SetData(_data.Data!);
        await _data.DownloadData(true);
        PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
        if (!this.IsAlive())
            return;
        StartGame();
        miniGameResultPopup?.HidePopupResult();
        popupTutorial.GameObject.SetActive(false);
    }

    /// <summary>
    /// In Study, each question's last reading is kept for the lesson's submission: right when it passed, with the
    /// words heard, so the learning world can score the lesson from the questions themselves.
    /// </summary>
    private void AddDataLearningQuiz(MiniGameQuestionDTO quest, float score)
    {
        if (data.MiniGameConfig.Mode != MiniGameMode.Study || quest.id is not { } id)
            return;
        var passed = score > data.PercentToPassTheLevel;
        _data.Results.RemoveAll(r => r.questionId == id);
        _data.Results.Add(new LearningQuizModel
        {
            id = id,
            questionId = id,
            correctCount = passed ? 1 : 0,
            wrongCount = passed ? 0 : 1,
            answers = [new LearningQuizSubmitAnswerModel { id = id, questionId = id, content = gamePlay.PopupQuest.Heard }],
        });
    }

    public void CallApiLearning(Action<LearningActivityDetailModel> onDone) => _data.CallApiLearning(GameTypeId, data.ActivitiesId, onDone);

    public void StartGame()
    {
        stickInput.Enabled = true;
        gamePlay.Enabled = true;
        gamePlay.Replay();
        MODE = data.MiniGameConfig.Mode;
        timeCounter.ResetTimer().SetCountSelf(true).SetDuration(data.Time).SetRemainingTime(data.Time).OnEnd(OverTime).SetPaused(false).Begin(false);
    }

    public void OverTime()
    {
        gamePlay.StopAllRoutines();
        gamePlay.EndGame(data.MiniGameConfig.Mode).Forget("The stick game's clock ran out");
        uiGamePlay.SetActiveWarming(false);
    }

    /// <summary>Ends the run: the result in Training, the lesson's submission in Study; without a reply, the local result.</summary>
    public async Task ShowResult(MiniGameMode gameMode)
    {
        timeCounter.SetPaused(true);
        var reply = new TaskCompletionSource<MiniGameResultResponseDTO?>();
        if (data.MiniGameConfig.Mode == MiniGameMode.Training)
        {
            LogEventAnalyticsEndGame((int)gameMode, true);
            LastEndRequest = new MiniGameResultRequestDTO
            {
                score = data.Score.Value,
                timePlay = data.Time,
                correctAnswerCount = data.CurrentQuestIndex.Value,
                isWinGame = true,
            };
            _data.SendEndGame(LastEndRequest, () => reply.TrySetResult(null), r => reply.TrySetResult(r));
        }
        else
        {
            LastSubmission = new LearningQuizSubmitModelRequest
            {
                activityId = data.ActivitiesId,
                score = data.Score.Value,
                correctCount = data.CurrentQuestIndex.Value,
                results = [.. _data.Results],
            };
            _data.SendEndLearning(LastSubmission, () => reply.TrySetResult(null), r => reply.TrySetResult(r));
        }
        var result = await reply.Task ?? new MiniGameResultResponseDTO
        {
            score = data.Score.Value,
            listReward = [],
            correctAnswerCount = data.CurrentQuestIndex.Value,
            currentRank = -1,
        };
        if (!this.IsAlive())
            return;
        if (miniGameResultPopup is not null)
        {
            miniGameResultPopup.GameObject.SetActive(true);
            miniGameResultPopup.SetData(result);
        }
        _sound?.StopAll();
        gamePlay.StopAllRoutines();
    }

    public override void ShowRanking() => ShowRankingAsync().Forget("The stick game's leaderboard");

    private async Task ShowRankingAsync()
    {
        stickInput.Enabled = false;
        gamePlay.Enabled = false;
        var board = new TaskCompletionSource<MiniGameLeaderBoardDTO?>();
        _data.GetLeaderBoard(GameTypeId, () => { }, b => board.TrySetResult(b));
        var reply = await board.Task;
        if (popupRanking is null || !this.IsAlive())
            return;
        popupRanking.GameObject.SetActive(true);
        popupRanking.ClearAllEventButton().RegisterEventButton().SetGameType((int)data.MiniGameConfig.GameType).ShowRanking(reply);
    }

    public override void BackMainGame()
    {
        gamePlay.ResetToDefault();
        ShowTutorial();
        miniGameResultPopup?.HidePopupResult();
    }

    public void ClickBackInGamePlay() => PopupManager.Instance.ShowNoticeConfirmExit(() =>
    {
        ShowTutorial();
        gamePlay.ResetToDefault();
    });

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
        var result = isWinlose ? "Win" : "Lose";
        switch ((MiniGameMode)gameMode)
        {
            case MiniGameMode.Study:
                var learning = MasterManager.DataManager?.LearningDataSO;
                AnalyticsManager.Instance.LogEventWithParameter("ActivityEnd", new Dictionary<string, object?>
                {
                    ["Activity"] = StickLevelConfigSO.SceneName,
                    ["Grade"] = learning?.currentGrade?.name,
                    ["Unit"] = learning?.currentUnit?.name,
                    ["Result"] = result,
                });
                break;
            case MiniGameMode.Training:
                AnalyticsManager.Instance.LogEventWithParameter("EndGame", new Dictionary<string, object?>
                {
                    ["GameName"] = StickLevelConfigSO.SceneName,
                    ["Result"] = result,
                    ["Level"] = 1,
                });
                break;
        }
    }
}

/// <summary>The start menu: play, ranking (online only) and back to the city.</summary>
public sealed class StickPopupTutorial : Behaviour
{
    public Text? textMiniGameTitle;
    public Button? btnPlay;
    public Button? btnLearning;
    public Button? btnRanking;
    public Button? btnBack;
    private MiniGameConfig _data = new();
    private bool _bound;

    public Action? OnClickPlayAction { get; set; }
    public Action? OnClickLearningAction { get; set; }
    public Action? OnClickRaningAction { get; set; }
    public Action? OnClickBackAction { get; set; }

    protected override void Start() => Bind();

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        btnPlay?.OnClick.AddListener(OnClickPlay);
        btnRanking?.OnClick.AddListener(OnClickRanking);
        btnBack?.OnClick.AddListener(OnClickBack);
        btnLearning?.OnClick.AddListener(OnClickLearning);
    }

    public void OnClickPlay() => OnClickPlayAction?.Invoke();

    public void OnClickLearning() => OnClickLearningAction?.Invoke();

    public void OnClickBack() => OnClickBackAction?.Invoke();

    public void OnClickRanking()
    {
        if (GameManager.Instance.HasInternet(true))
            OnClickRaningAction?.Invoke();
    }

    public void Back()
    {
        new MiniGameData().BackToCityMap(_data.SceneName);
        GameObject.SetActive(false);
    }

    public void SetData(MiniGameConfig config, Action onClickPlay)
    {
        Bind();
        (_data, OnClickPlayAction) = (config, onClickPlay);
        ShowHideButtonRanking(config.Mode);
    }

    public void ShowHideButtonRanking(MiniGameMode type) => btnRanking?.GameObject.SetActive(type == MiniGameMode.Training);
}
