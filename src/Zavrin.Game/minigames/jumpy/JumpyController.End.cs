/*
 * Ends a Jumpy run by sending its result and then showing the summary. ShowResult picks the Study
 * or Training request by MODE, and both open a loading popup through BeginSubmission before
 * sending. Success and failure both lead to ShowSummary, which closes that popup and fills in the
 * run's own figures when no reply came. The leaderboard call and the return to the intro screen
 * work separately from this path.
 */
using Zavrin.Common;

namespace Zavrin.MiniGame.Jumpy;

// The end of a run: the submission, the summary, the leaderboard, leaving and the analytics events.
public partial class JumpyController
{
    /// <summary>
    /// The confetti is switched off even when the end screen is not due.
    /// </summary>
    private void ShowResult()
    {
        confetti?.SetActive(false);
        if (!IsShowEndGame)
            return;
        if (MODE == MiniGameMode.Study)
            EndGameStudy();
        else
            EndGameTraining();
    }

    /// <summary>Whether a Training run that ended on this level was won; the request and the summary share it.</summary>
    public static bool IsWin(int reachedLevel) => reachedLevel >= WinningLevel;

    /// <summary>
    /// The level is sent as CurrentLevel + 1 and the win is judged on that same number: a
    /// CurrentLevel of 4 is sent as 5 and wins if WinningLevel is 5 or less.
    /// </summary>
    private void EndGameTraining()
    {
        BeginSubmission();
        var request = new MiniGameResultRequestDTO
        {
            gameType = GameType.Jumpy,
            score = _currentScore,
            correctAnswerCount = _totalCorrectQuestion,
            results = [.. _data.Results],
            levelEndGame = CurrentLevel + 1,
            isWinGame = IsWin(CurrentLevel + 1),
            roomId = string.Empty,
        };
        LastEndRequest = request;
        _data.SendEndGame(request, OnSubmissionError, ShowSummary);
    }

    /// <summary>
    /// A lesson sends its activity id and the question total instead of a level and a win flag. The
    /// total comes from CountTotalQuestion, which GetCountTotal must have filled beforehand.
    /// </summary>
    private void EndGameStudy()
    {
        BeginSubmission();
        var request = new LearningQuizSubmitModelRequest
        {
            activityId = _activitiesId,
            score = _currentScore,
            correctCount = _totalCorrectQuestion,
            totalQuestionCountMinigame = _data.CountTotalQuestion,
            results = [.. _data.Results],
        };
        LastLearningRequest = request;
        _data.SendEndLearning(request, OnSubmissionError, ShowSummary);
    }

    private static void BeginSubmission()
    {
        // Clearing comes first, so that it cannot remove the loading popup opened next.
        PopupManager.Instance.ClearAllPopup();
        PopupManager.Instance.ShowLoading(SendEndGameKey, null, 30);
    }

    /// <summary>
    /// A null reply selects the local figures in ShowSummary.
    /// </summary>
    private void OnSubmissionError() => ShowSummary(null);

    /// <summary>Shows the server's result, or, when it did not come, the run's own.</summary>
    private void ShowSummary(MiniGameResultResponseDTO? reply)
    {
        // Uses the key BeginSubmission opened the popup with; another key would not match it.
        PopupManager.Instance.HideLoading(SendEndGameKey);
        // The fallback has no rewards, and its rank of -1 stands for no known rank.
        JumpyHud?.ShowPopupSummary(reply ?? new MiniGameResultResponseDTO
        {
            score = _currentScore,
            listReward = [],
            currentRank = -1,
            correctAnswerCount = _totalCorrectQuestion,
        });
    }

    public override void ShowRanking()
    {
        // Leaves before the loading popup opens, so there is nothing to close when offline.
        if (!GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading(RankingKey, null, 30);
        Debugger.Log("Jumpy --- get ranking", LogLevel.ERROR);
        _data.GetLeaderBoard((int)GameType.Jumpy, () =>
        {
            PopupManager.Instance.HideLoading(RankingKey);
            Debugger.Log("Jumpy --- on fail ", LogLevel.ERROR);
        }, board =>
        {
            if (board is null)
                return;
            _ranking?.GameObject.SetActive(true);
            _ranking?.ShowRanking(board);
            PopupManager.Instance.HideLoading(RankingKey);
            Debugger.Log("Jumpy --- on done", LogLevel.ERROR);
        });
    }

    /// <summary>
    /// The base class leaves the run first; then the intro returns and the music changes from the
    /// sub source to the main one.
    /// </summary>
    public override void BackMainGame()
    {
        base.BackMainGame();
        JumpyHud?.SetActivePopupIntro(true);
        _sound?.PauseSoundBGSUB();
        _sound?.PlaySoundBGMain();
        JumpyHud?.HidePopupSummary();
    }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose) => MiniGameAnalytics.LogEndGame(SceneName, gameMode, isWinlose);
}
