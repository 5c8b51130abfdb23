/*
 * Takes a run from its first level to its submitted result. StartGame and NextLevel load the
 * sentence, create the level and call BeginLevel, which starts the clock and sets IsPlaying. A
 * finished level passes through NextLevel, a timeout through OnTimeOutHandle, and both record the
 * level before EndGame sends the Training or Study result. ShowSummary closes either path, with
 * the server's reply or local figures. BackMainGame can cut in at any stage, so delayed steps test
 * isNextlevel before they go on.
 */
using Zavrin.Common;

namespace Zavrin.MiniGame.MiceGrab;

// The level sequence, the end of a run and its submission, the ranking and leaving.
public partial class MiceGrabController
{
    /// <summary>The first level of a run, once its banner is done.</summary>
    public void StartGame()
    {
        IsRelease = true;
        IsCheckCorrectword = false;
        manAnimator?.SetTrigger("idle");
        CabinAnimator?.SetTrigger("idle");
        resetThunder();
        if (miceGrabHud is not null)
            miceGrabHud.TimehandleStrong = 0;
        // The order matters: InitDataLevel fills _words, SetContentMissing reads them, CreateLevel
        // makes the mice, and BeginLevel arranges and displays what now exists.
        InitDataLevel();
        SetContentMissing();
        LevelController?.CreateLevel();
        BeginLevel();
        _roomId = Data.Data?.gameId;
        if (Data.Data?.isTutorial == true)
        {
            // Aiming comes last because it searches the mice that CreateLevel has just made.
            CollectFirstWordTutorial();
            handPointer?.SetActive(true);
        }
    }

    /// <summary>The level's screen and clock; a level without a sentence has nothing to catch and is passed.</summary>
    private void BeginLevel()
    {
        LayerField();
        miceGrabHud?.InitUILevel(LevelController?.LevelCurrent ?? 0, dataLevelCurrent, InitAnswer(), _contentMissing, InitAnswerRandom());
        isNextlevel = true;
        // The end of a sentence is checked after a correct catch, and an empty sentence can have
        // none. The level is therefore passed after half a second without starting the clock.
        if (_words.Count == 0)
        {
            Debugger.Log("A mice grab level has no sentence; it is passed", LogLevel.WARNING);
            IsPlaying = false;
            Engine.Tweening.Tweens.DelayedCall(0.5f, () =>
            {
                if (isNextlevel)
                    NextLevel();
            });
            return;
        }
        // The limit is set before the clock starts, and IsPlaying comes last because Update does
        // nothing until it is true.
        _miceGrabTimer?.SetTime(dataLevelCurrent?.limitValue ?? 0);
        _miceGrabTimer?.StartTime();
        IsPlaying = true;
    }

    /// <summary>Rocks and bags lie under the mice, so no word is hidden; the wire and the hook pass over everything.</summary>
    private void LayerField()
    {
        // Each call moves an object to the end of the draw order, so the sequence decides the
        // layers: mice, then wire, then hook on top.
        foreach (var mouse in LevelController?.ListMice ?? [])
            mouse.Transform.SetAsLastSibling();
        foreach (var link in hook?.wire?.links ?? [])
            link.Transform.SetAsLastSibling();
        hook?.Transform.SetAsLastSibling();
    }

    private void InitDataLevel()
    {
        dataLevelCurrent = LevelController?.GetDataCurrent();
        LevelController?.GetAnswersCorrect();
        // Without a level controller the list is empty, and BeginLevel treats that as a level to
        // pass.
        _words = LevelController?.GetAnswerArrange() ?? [];
    }

    /// <summary>The rest of the sentence as the hint line shows it: the words themselves, or a blank per word.</summary>
    public void SetContentMissing()
    {
        // A hintType of 0 or 1 shows the words and 2 or more shows blanks; missing data counts as
        // 0. With four words and one collected, the result is " play mice grabs!" or " _ _ _".
        IsShow_ = (dataLevelCurrent?.hintType ?? 0) < 2;
        _contentMissing = string.Empty;
        for (var i = _currentWordId; i < _words.Count; i++)
            _contentMissing += IsShow_ ? " " + _words[i] : " _";
    }

    // The sentence is the level's answer: it is never written to the log.
    private string InitAnswer() => string.Join(" ", LevelController?.DataAnswers ?? []);

    private string InitAnswerRandom() => string.Join(" /", LevelController?.DataAnswersRandom ?? []);

    public void OnClickHook()
    {
        if (!IsPlaying)
            return;
        // A click while the hook is out changes nothing on the hook, though in the tutorial it
        // still hides the pointer.
        if (hook is { IsReadyForRelease: true })
        {
            manAnimator?.SetTrigger("release");
            _sound?.PlayWireSound();
            hook.OnRelease();
        }
        if (Data.Data?.isTutorial == true)
            handPointer?.SetActive(false);
    }

    /// <summary>After the well-done text: the next level, or the end after the last.</summary>
    public void NextLevel()
    {
        IsCheckCorrectword = false;
        var limit = dataLevelCurrent?.limitValue ?? 0;
        // Time played is the limit minus what is left: a limit of 60 with 20 left adds 40. This
        // reads the finished level's data, so it must come before the next level is loaded.
        Data.TimePlay += limit - (_miceGrabTimer?.Time ?? 0);
        _isCorrect += 1;
        AddDataLearningQuiz();
        if (miceGrabHud is not null)
            miceGrabHud.TimehandleStrong = 0;
        miceGrabHud?.ResetUIGamePlay();
        resetThunder();
        miceGrabCabin?.ResetBag();
        // The word index returns to 0 here, while the score and _correctAnswer carry on through
        // the run.
        ClearDataLevel();
        CabinAnimator?.SetTrigger("idle");
        manAnimator?.SetTrigger("idle");
        // A missing level controller counts as the last level, so the run ends instead of waiting
        // for one that cannot come.
        if (LevelController?.IsLastLevel() ?? true)
        {
            EndGame();
            return;
        }
        miceGrabHud?.SetCarMove(() =>
        {
            // The child may have gone back to the main screen while the car was moving.
            if (!isNextlevel)
                return;
            // The level index moves first, since InitDataLevel reads the current level's data and
            // CreateLevel builds from it.
            LevelController.NextLevel();
            InitDataLevel();
            LevelController.CreateLevel();
            SetContentMissing();
            _sound?.StopSoundEffect();
            BeginLevel();
        });
    }

    private void ClearDataLevel()
    {
        _currentWordId = 0;
        _currentContentCollected = string.Empty;
        _isShowHint = false;
    }

    private void ClearAllData()
    {
        // Used between runs: besides the level's own fields it clears the totals and returns to
        // the first level.
        ClearDataLevel();
        _score = 0;
        _correctAnswer = 0;
        _wrongCount = 0;
        _isCorrect = 0;
        LevelController?.ResetLevel();
    }

    /// <summary>One record per level: finished (correct 1) or timed out (wrong 1); a level without a question has nothing to record.</summary>
    protected override void AddDataLearningQuiz()
    {
        if (dataLevelCurrent?.questions is { Count: > 0 } questions)
        {
            // The record carries the id of the level's first question, whatever the number of
            // questions.
            Data.Results.Add(new LearningQuizModel
            {
                questionId = questions[0].id,
                wrongCount = _wrongCount,
                correctCount = _isCorrect,
            });
        }
        // Both counters restart even when nothing was recorded, so a level's outcome does not leak
        // into the next record.
        _wrongCount = 0;
        _isCorrect = 0;
    }

    private void OnTimeOutHandle()
    {
        Debugger.Log("OnTimeOutHandle", LogLevel.NORMAL);
        if (CheckShowEndTime())
        {
            _wrongCount += 1;
            AddDataLearningQuiz();
        }
        // A level that ran out counts with its full limit, and EndGame follows without trying the
        // levels after it.
        Data.TimePlay += dataLevelCurrent?.limitValue ?? 0;
        EndGame();
    }

    public void EndGame()
    {
        IsPlaying = false;
        handPointer?.SetActive(false);
        PopupManager.Instance.ClearAllPopup();
        if (MODE == MiniGameMode.Study)
            EndGameLearning();
        else
            EndGameTraining();
    }

    /// <summary>A run is won by words: two or more grabbed correctly.</summary>
    public static bool IsWin(int correctWords) => correctWords > 1;

    private void EndGameTraining()
    {
        LogEventAnalyticsEndGame((int)MiniGameMode.Training, IsWin(_correctAnswer));
        IsPlaying = false;
        // The results are copied into a new list, so clearing Data.Results for a later run leaves
        // this request unchanged.
        LastEndRequest = new MiniGameResultRequestDTO
        {
            roomId = _roomId,
            score = _score,
            correctAnswerCount = _correctAnswer,
            timePlay = Data.TimePlay,
            results = [.. Data.Results],
            isWinGame = IsWin(_correctAnswer),
            levelEndGame = LevelController?.LevelCurrent ?? 0,
        };
        PopupManager.Instance.ShowLoading(SendEndKey, null, 30);
        // Failure calls ShowSummary with null and success passes the reply, so both ways hide the
        // loading display opened above.
        Data.SendEndGame(LastEndRequest, () => ShowSummary(null), ShowSummary);
    }

    private void EndGameLearning()
    {
        LastLearningRequest = new LearningQuizSubmitModelRequest
        {
            activityId = _activitiesId,
            score = _score,
            correctCount = _correctAnswer,
            totalQuestionCountMinigame = Data.CountTotalQuestion,
            results = [.. Data.Results],
        };
        PopupManager.Instance.ShowLoading(SendEndKey, null, 30);
        Data.SendEndLearning(LastLearningRequest, () =>
        {
            Debugger.Log("onError", LogLevel.WARNING);
            ShowSummary(null);
        }, ShowSummary);
    }

    /// <summary>The world's result, or the run's own when no reply came: a failed end call still shows the child a result.</summary>
    private void ShowSummary(MiniGameResultResponseDTO? reply)
    {
        PopupManager.Instance.HideLoading(SendEndKey);
        miceGrabHud?.ShowPopupSummary(reply ?? LocalResult());
    }

    /// <summary>
    /// The rank is 0 and the reward list empty because a run cannot know either by itself; the word
    /// count fills both count fields.
    /// </summary>
    public MiniGameResultResponseDTO LocalResult() => new()
    {
        score = _score,
        correctAnswerCount = _correctAnswer,
        correctCount = _correctAnswer,
        currentRank = 0,
        listReward = [],
    };

    public override void ReStartGame()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        miceGrabHud?.ResetUIGamePlay();
        if (MODE == MiniGameMode.Study)
            StartGameLearning();
        else
            StartGameTraining();
    }

    public override void ShowRanking()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading(RankingKey, null, 30);
        // Both callbacks hide the loading display; the ranking opens only when a board arrived.
        Data.GetLeaderBoard((int)GameType.MiceGrab, () => PopupManager.Instance.HideLoading(RankingKey), board =>
        {
            if (board is not null)
                Ranking?.ShowRanking(board);
            PopupManager.Instance.HideLoading(RankingKey);
        });
    }

    /// <summary>Back to the main screen: from the summary's quit or the playing screen's confirmed Back.</summary>
    public override void BackMainGame()
    {
        base.BackMainGame();
        ShowHintDefault();
        // IsPlaying is read before the next line clears it, so this call is made for a lesson left
        // in mid-level and not after a finished one.
        if (MODE == MiniGameMode.Study && IsPlaying)
            Data.BackToMainGameLearning(_activitiesId);
        IsPlaying = false;
        // Delayed calls and HUD callbacks still fire after this, but they find the flag false and
        // do not advance the level.
        isNextlevel = false;
        miceGrabHud?.BackMainGame();
        ClearAllData();
        _sound?.SetVolumeBackgroundMain(0.6f);
        _sound?.StopSoundEffect();
        _sound?.StopSoundMouseRun();
        hook?.ResetHook();
        miceGrabCabin?.ResetBag();
        manAnimator?.SetTrigger("idle");
        CabinAnimator?.SetTrigger("idle");
        miceGrabHud?.ShowHideButtonBackMainGame(true);
    }

    private void ShowHintDefault()
    {
        // Clearing this drops a help that is still waiting in PulledBag and lets the highlight
        // routine finish.
        _isShowHint = false;
        miceGrabHud?.HideItemSupport();
        moveItem?.RemoveHandleMove();
        _setHintTxt = false;
        IsStrong = false;
        IsHandleItemStreng = false;
        IsRelease = true;
    }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose) => MiniGameAnalytics.LogEndGame(SceneName, gameMode, isWinlose);
}
