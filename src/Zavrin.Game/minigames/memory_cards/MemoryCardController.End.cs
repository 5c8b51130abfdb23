/*
 * Ends, replays and leaves a memory-cards run. EndGame branches on the mode, sends the run's
 * figures through Data and shows the reply, or the run's own figures when none comes. A replay
 * loads data, clears the old board in BeginReplay and allows play only once the shuffle reports it
 * is done. The waits in between are kept in _tween, so GoMainUI can cancel a start that is still
 * pending. The score and match count are shared by these steps and cleared by ResetPoint.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MemoryCards;

// The end of a run: the end call or the lesson's submission, the result, the leaderboard, replay and leaving.
public partial class MemoryCardController
{
    /// <summary>The last request sent to end a Training run.</summary>
    public MiniGameResultRequestDTO? LastEndRequest { get; private set; }

    /// <summary>The last lesson submission sent.</summary>
    public LearningQuizSubmitModelRequest? LastSubmission { get; private set; }

    /// <summary>
    /// Quiets the board first, whatever the mode, then reports the run. The isWin passed in counts
    /// only for Training; a lesson works out its own outcome from the matched words.
    /// </summary>
    public void EndGame(bool isWin)
    {
        memoryCardHud?.EnableBtnBack(true);
        _sound?.StopSoundWarning();
        memoryCardHud?.memoryCardAnimControl?.ShowHideAnimIdel(false);
        handPointer?.SetActive(false);
        if (_gameMode == MiniGameMode.Training)
        {
            EndGameNormal(isWin);
            SuccessTutorial();
        }
        else if (_gameMode == MiniGameMode.Study)
            EndGameLearning();
    }

    private void EndGameNormal(bool isWin)
    {
        // The spread copies the results into the request, so the list sent is separate from
        // Data.Results. The level is sent counted from one: LevelCurrent 2 goes out as 3.
        var request = new MiniGameResultRequestDTO
        {
            roomId = _roomId,
            score = point,
            correctAnswerCount = _countCorrectItemTrue,
            timePlay = Data.TimePlay,
            results = [.. Data.Results],
            isWinGame = isWin,
            levelEndGame = LevelCurrent + 1,
        };
        LastEndRequest = request;
        // The loading cover is opened under EndKey and has to be closed under the same key on
        // every way out: by the reply below, or by ShowLocalResult on an error or an empty reply.
        PopupManager.Instance.ShowLoading(EndKey, null, 30);
        Data.SendEndGame(request, () => ShowLocalResult(MiniGameMode.Training, isWin), response =>
        {
            // No reply is a failed call: the run's own result shows instead.
            if (response is null)
            {
                ShowLocalResult(MiniGameMode.Training, isWin);
                return;
            }
            PopupManager.Instance.HideLoading(EndKey);
            memoryCardHud?.Show(MiniGameMode.Training, isWin, response);
        });
    }

    /// <summary>A lesson counts as won when at least half of the run's words were matched, whatever level was reached.</summary>
    public static bool IsLessonWon(int total, int matched) => total * 0.5 <= matched;

    private void EndGameLearning()
    {
        // Seven words need 3.5 matches, so 3 loses and 4 wins; a run with no words counts as won.
        var isWin = IsLessonWon(Data.CountTotalQuestion, _countCorrectItemTrue);
        var request = new LearningQuizSubmitModelRequest
        {
            activityId = _activitiesId,
            score = point,
            correctCount = _countCorrectItemTrue,
            totalQuestionCountMinigame = Data.CountTotalQuestion,
            results = [.. Data.Results],
        };
        LastSubmission = request;
        PopupManager.Instance.ShowLoading(EndKey, null, 30);
        // The reply supplies the figures shown, but the win or loss stays the one worked out
        // above, with or without a reply.
        Data.SendEndLearning(request, () =>
        {
            Debugger.Log("onError", LogLevel.NORMAL);
            ShowLocalResult(MiniGameMode.Study, isWin);
        }, response =>
        {
            Debugger.Log("onDone", LogLevel.NORMAL);
            if (response is null)
            {
                ShowLocalResult(MiniGameMode.Study, isWin);
                return;
            }
            PopupManager.Instance.HideLoading(EndKey);
            // A lesson's reply counts its right answers in its own field.
            response.correctAnswerCount = response.correctCount;
            memoryCardHud?.Show(MiniGameMode.Study, isWin, response);
        });
    }

    /// <summary>The run's own result, when the world's did not come: its score and pairs, no rewards, no rank.</summary>
    private void ShowLocalResult(MiniGameMode mode, bool isWin)
    {
        PopupManager.Instance.HideLoading(EndKey);
        // Score and pairs are read from the live fields when the call fails, not from the request,
        // so ResetPoint must not run before this.
        memoryCardHud?.Show(mode, isWin, new MiniGameResultResponseDTO
        {
            score = point,
            correctAnswerCount = _countCorrectItemTrue,
            listReward = [],
            currentRank = 0,
        });
    }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose) => LogEndOfRun(SceneName, gameMode, isWinlose);

    public override void ShowRanking()
    {
        memoryCardHud?.HideEffect();
        PopupManager.Instance.ShowLoading(RankingKey, null, 30);
        // Both callbacks close the loading cover. An error or an empty board then leaves the
        // leaderboard closed.
        Data.GetLeaderBoard((int)GameType.MemoryCard, () => PopupManager.Instance.HideLoading(RankingKey), board =>
        {
            PopupManager.Instance.HideLoading(RankingKey);
            if (board is null)
                return;
            // Over the result popup, which came up last.
            _ranking?.Transform.SetAsLastSibling();
            _ranking?.GameObject.SetActive(true);
            _ranking?.ShowRanking(board);
        });
    }

    public override void ReStartGame()
    {
        InviteFriendRoomManager.Instance.SetShowStatus(false);
        // Play stays off through loading and dealing; the shuffle's callback turns it on again.
        IsPlaying = false;
        _sound?.PlaySoundBackground();
        if (MODE == MiniGameMode.Training)
            RePlayGameNormal();
        else if (MODE == MiniGameMode.Study)
            Data.CallApiLearning((int)GameType.MemoryCard, _activitiesId, detail => LearningReady(detail, replay: true).Forget("Replaying a memory-cards lesson"));
    }

    private void RePlayGameNormal()
    {
        // Set before loading because BeginReplay reads it: in Study it would schedule a shuffle of
        // its own beside the one below.
        _gameMode = MiniGameMode.Training;
        Data.LoadDataMiniGame((int)GameType.MemoryCard, this, () =>
        {
            AnimNextLevel(false, 1);
            // Two waits follow each other, StartDelay before the new board and ShuffleDelay before
            // the shuffle. _tween holds whichever is running, so killing it stops the rest of the
            // chain. Both ignore the time scale and so run even while game time is halted.
            _tween = Tweens.DelayedCall(StartDelay, () =>
            {
                _roomId = Data.Data?.gameId ?? string.Empty;
                BeginReplay();
                _tween = Tweens.DelayedCall(ShuffleDelay, () =>
                {
                    levelController?.RandomSortItem(() => IsPlaying = true);
                    memoryCardHud?.SetTotalLevel(LevelCount);
                }, ignoreTimeScale: true);
            }, ignoreTimeScale: true);
        }, false, null, 30);
    }

    /// <summary>A fresh first board over the old run's: cards, score and attempt cleared, the result hidden.</summary>
    private void BeginReplay()
    {
        _roomId = Data.Data?.gameId ?? string.Empty;
        memoryCardHud?.ShowUiPlayingGame();
        // The old cards go before FirstBoard, and the score and attempt are cleared before it too,
        // so nothing of the last run carries over.
        levelController?.DestroyItem();
        ResetPoint();
        ResetItem();
        _resultPopup?.HidePopupResult();
        memoryCardHud?.HidePopupWinLose();
        FirstBoard();
        _sound?.PlaySoundEffectShuffleCard();
        // Only a lesson schedules its shuffle here; Training does it in RePlayGameNormal, which
        // also sets the level total.
        if (_gameMode == MiniGameMode.Study)
            _tween = Tweens.DelayedCall(ShuffleDelay, () => levelController?.RandomSortItem(() => IsPlaying = true), ignoreTimeScale: true);
    }

    /// <summary>
    /// The two are cleared together because the end request and the local result report them side
    /// by side.
    /// </summary>
    public void ResetPoint()
    {
        point = 0;
        _countCorrectItemTrue = 0;
    }

    public override void BackMainGame()
    {
        base.BackMainGame();
        _resultPopup?.HidePopupResult();
        memoryCardHud?.HidePopupWinLose();
        // Comes before IsPlaying is cleared below, because GoMainUI reads the flag to tell a
        // lesson left in mid-run.
        GoMainUI();
        IsPlaying = false;
    }

    public void GoMainUI()
    {
        memoryCardHud?.memoryCardAnimControl?.ShowHideAnimIdel(false);
        _memoryCardTime?.StopSetTimeEndGame();
        memoryCardHud?.ShowUIMainGame();
        levelController?.DestroyItem();
        levelController?.ResetLevel();
        ResetPoint();
        ResetItem();
        // Must run before the flag is cleared further down; a lesson that is no longer playing
        // does not make this call.
        if (MODE == MiniGameMode.Study && IsPlaying)
            Data.BackToMainGameLearning(_activitiesId);
        // A wait left running would deal or shuffle cards under the main screen, and the shuffle's
        // callback would set IsPlaying to true. Both are dropped before the flag is cleared.
        _tween?.Kill();
        levelController?.KillActionRandomDone();
        IsPlaying = false;
        handPointer?.SetActive(false);
    }

    /// <summary>
    /// Makes the same call as GoMainUI, but whether or not a run is being played.
    /// </summary>
    public void LeaveStudy()
    {
        if (MODE == MiniGameMode.Study)
            Data.BackToMainGameLearning(_activitiesId);
    }

    /// <summary>The main screen's back: Training returns to the city; a lesson goes back to the learning area under the game.</summary>
    public void LeaveScene()
    {
        if (MODE == MiniGameMode.Study)
        {
            // Without a connection the lesson's scene stays open. The return keeps a lesson from
            // reaching the city map call in either case.
            if (GameManager.Instance.HasInternet(true))
                SceneGameManager.Instance.RemoveScene(SceneName);
            return;
        }
        Data.BackToCityMap(SceneName);
    }
}
