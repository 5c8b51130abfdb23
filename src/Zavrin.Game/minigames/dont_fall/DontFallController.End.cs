
/*
 * Closes a run and sends its result. ShowWin and ShowLose both check and set _ended, so the first
 * to arrive decides the outcome and the other returns; Submit then picks the lesson or the game
 * request by MODE. The server call comes back to ShowEnd, which closes the loading popup and shows
 * the notice. AddDataLearningQuiz gathers the records of solved and lost words in Data.Results,
 * which both requests copy.
 */
namespace Zavrin.MiniGame.DontFall;

// The end of a run: loss and win, the submission, the leaderboard, the analytics and leaving.
public partial class DontFallController
{
    /// <summary>Ends the run as a loss: time out, lives used up or a level without questions. A run ends once.</summary>
    public void ShowLose()
    {
        if (_ended)
            return;
        _ended = true;
        uI?.BlockClick?.SetActive(true);
        // Raised before the record is made, so the word the run broke off at is stored as wrong.
        _isWrong++;
        if (_currentTopic is not null)
            AddDataLearningQuiz();
        PopupManager.Instance.ClearAllPopup();
        // A loss by lives arrives with the count at 0 and skips this sound; a time-out with lives
        // left plays it.
        if (lifeVariable.Value > 0)
            _sound?.PlayEffectLose();
        uI?.DropHotAirBalloon();
        Submit();
    }

    /// <summary>
    /// Adds no record, because OnChangeCharAnswer has already stored the last word.
    /// </summary>
    public void ShowWin()
    {
        if (_ended)
            return;
        _ended = true;
        PopupManager.Instance.ClearAllPopup();
        Submit();
    }

    public bool HasEnded => _ended;

    private void Submit()
    {
        if (MODE == MiniGameMode.Study)
            EndGameLearning();
        else
            EndGame();
    }

    public void EndGame()
    {
        timer?.StopCountDown();
        handPoint?.SetActive(false);
        PopupManager.Instance.ShowLoading(config.KEY_LOADING_ENDGAME, null, 30);
        // The spread copies Data.Results, so later records do not reach this request. isWinGame
        // follows the level reached: false on level 1, true from level 2 on.
        var request = new MiniGameResultRequestDTO
        {
            roomId = _roomId,
            gameType = GameType.DontFall,
            score = scoreVariable.Value,
            correctAnswerCount = config.NUMBER_OF_CORRECT,
            results = [.. Data.Results],
            levelEndGame = levelVariable.Value,
            isWinGame = levelVariable.Value > 1,
        };
        LastEndRequest = request;
        EndCalls++;
        // Either callback ends in ShowEnd, so the loading popup closes with or without a reply.
        Data.SendEndGame(request, () => ShowEnd(null), ShowEnd);
    }

    public void EndGameLearning()
    {
        timer?.StopCountDown();
        PopupManager.Instance.ShowLoading(config.KEY_LOADING_ENDGAME, null, 30);
        EndCalls++;
        // CountTopic adds up the levels entered so far: with levels of 5 and 6 questions, a loss
        // on the second sends 11.
        LastLearningRequest = new LearningQuizSubmitModelRequest
        {
            activityId = _activitiesId,
            score = scoreVariable.Value,
            correctCount = config.NUMBER_OF_CORRECT,
            totalQuestionCountMinigame = CountTopic,
            results = [.. Data.Results],
        };
        Data.SendEndLearning(LastLearningRequest, () => ShowEnd(null), ShowEnd);
    }

    /// <summary>The end notice with the server's reply, or with the run's own result when none came.</summary>
    private void ShowEnd(MiniGameResultResponseDTO? reply)
    {
        PopupManager.Instance.HideLoading(config.KEY_LOADING_ENDGAME);
        uI?.ShowEndGame(reply ?? new MiniGameResultResponseDTO
        {
            score = scoreVariable.Value,
            currentRank = -1,
            listReward = [],
            correctAnswerCount = config.NUMBER_OF_CORRECT,
        });
    }

    protected override void AddDataLearningQuiz()
    {
        if (config.CURENT_QUESTION_LEVEL == 0)
            return;
        var questions = Level(config.CURRENT_LEVEL)?.questions;
        // The counter holds how many of the level's questions were dealt, so the current one sits
        // one below it: after the third deal it is questions[2]. A counter of 0 has no word to
        // record and returned above.
        var index = config.CURENT_QUESTION_LEVEL - 1;
        Data.Results.Add(new LearningQuizModel
        {
            questionId = questions is not null && index < questions.Count ? questions[index].id : null,
            wrongCount = _isWrong,
            correctCount = _isCorrect,
        });
        _isWrong = 0;
    }

    public void LeaveStudy()
    {
        if (MODE == MiniGameMode.Study)
            Data.BackToMainGameLearning(_activitiesId);
    }

    /// <summary>Back to the start menu during play: the countdown stops, so the run sends nothing more.</summary>
    public void AbandonRun()
    {
        // Clicks, ShowWin, ShowLose and the delayed next topic check this flag and return.
        _ended = true;
        timer?.StopCountDown();
        uI?.SetActiveMask(false);
    }

    public override void ReStartGame()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        if (MODE == MiniGameMode.Training)
            StartTraining();
        else
            StartLearning();
    }

    public override void ShowRanking()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading(RankingKey, null, 30);
        Data.GetLeaderBoard((int)GameType.DontFall, () => PopupManager.Instance.HideLoading(RankingKey), board =>
        {
            if (board is null)
                return;
            _ranking?.GameObject.SetActive(true);
            _ranking?.ShowRanking(board);
            PopupManager.Instance.HideLoading(RankingKey);
        });
    }

    public override void BackMainGame()
    {
        base.BackMainGame();
        // Hiding comes first, or it would take the start screen away again.
        uI?.HideAllUI();
        uI?.ShowStartGame();
    }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
        // Tutorial runs stay out of the analytics.
        if (!IsTutorial)
            LogEndOfRun(SceneName, gameMode, isWinlose);
    }
}
