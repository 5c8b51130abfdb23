/*
 * Takes a run from its catches to its result and the way out. AddScore adds up score and catches,
 * and in a lesson also records an answer, for which NoteCaughtWord must have been called first.
 * EndGame runs once and picks one of three submissions: lesson, training or newcomer. All three
 * show a loading popup and finish in ShowReply or, when the call fails, in ShowLocalResult, which
 * hide it and open the summary. BackMainGame chooses its exit by the same mode and newcomer flag.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ClawToy;

// Scoring a catch, ending and submitting the run, the ranking, leaving and the tutorial flag.
public sealed partial class ClawToyController
{
    /// <summary>Scores a toy that reached the chute; nothing before the claw has closed once in the run.</summary>
    public void AddScore(string toyName, Vector3 scorePosition, Vector3 timePosition, Action? action)
    {
        if (_timeClaw == -1)
            return;
        // Counts every catch, target or not; the summary and the submitted correctAnswerCount use
        // this number.
        _numberExact++;
        var target = ClawToyUI?.CorrectWordImage?.Name;
        // Case is ignored, so "Cat" matches "cat". With no target word on display, no catch is a
        // target and the ordinary formula applies.
        var isTarget = target is not null && string.Equals(toyName.ToLowerInvariant(), target.ToLowerInvariant(), StringComparison.Ordinal);
        var gained = Gained(isTarget ? Data.Data?.BonusFormular : Data.Data?.ScoringFormular, _timeClaw);
        // Splits the gain into two labels. With the template "{0}+10" and 12 seconds the gain is
        // 22: "+10" rises at the toy and "+12" follows at the clock.
        _scoreEffect = gained - _timeClaw;
        _score += gained;
        if (_gameMode == MiniGameMode.Study)
            RecordCatch(isTarget);
        FloatLabel(toyNamePool, scorePosition, "+" + _scoreEffect.ToString(CultureInfo.InvariantCulture));
        // The text is made now, so a new value of _timeClaw during the half-second wait doesn't
        // change the label.
        var time = "+" + _timeClaw.ToString(CultureInfo.InvariantCulture);
        Tweens.DelayedCall(0.5f, () =>
        {
            // The controller may be gone by the time the delay ends.
            if (!IsDestroyed)
                FloatLabel(toyNamePool1, timePosition, time);
        }, true).SetTarget(this);
        ClawToyUI?.ShowScore(_score);
        ClawToyUI?.ShowNumberClaw(_numberExact);
        action?.Invoke();
    }

    /// <summary>A template filled with the seconds left and evaluated; a run without a usable template scores nothing for the catch.</summary>
    public static int Gained(string? template, int seconds)
    {
        if (string.IsNullOrWhiteSpace(template))
            return 0;
        try
        {
            // The seconds are put in as text before the sum is worked out: "{0}*2" with 12 becomes
            // "12*2" and gives 24.
            return Utils.ConverstStringToInt(string.Format(CultureInfo.InvariantCulture, template, seconds));
        }
        catch (Exception e) when (e is FormatException or ScoreFormulaException or OverflowException)
        {
            Debugger.Log("The claw machine's score template is unusable: " + e.Message, LogLevel.WARNING);
            return 0;
        }
    }

    /// <summary>In a lesson, each catch is one answer: the word of the toy, right when it was the target.</summary>
    private void RecordCatch(bool isTarget)
    {
        // With no word noted the ids are null, but the answer still counts as right or wrong.
        var word = _lastCaughtWord;
        Data.Results.Add(new LearningQuizModel
        {
            id = word?.id,
            questionId = word?.id,
            correctCount = isTarget ? 1 : 0,
            wrongCount = isTarget ? 0 : 1,
        });
    }

    /// <summary>
    /// Kept until the next note, so it has to be set before each AddScore in a lesson.
    /// </summary>
    private GameWordDTO? _lastCaughtWord;

    /// <summary>The chute tells which word is being scored before it scores it.</summary>
    public void NoteCaughtWord(GameWordDTO? word) => _lastCaughtWord = word;

    /// <summary>
    /// Shows a pooled label at a world point by turning the point into screen pixels and then into
    /// canvas units. Without a pool or a camera nothing is shown.
    /// </summary>
    private void FloatLabel(Func<Text>? pool, Vector3 world, string text)
    {
        if (pool is null || MainCamera is not { } camera)
            return;
        var label = pool();
        var rect = label.RectTransform;
        // The pool may hand back a label that is still moving; its old sequence would go on
        // shifting it and hide it too early.
        Tweens.Kill(rect);
        rect.LocalScale = Vector3.One;
        var screen = camera.WorldToScreenPoint(world);
        var canvas = label.GameObject.GetComponentInParent<Engine.UI.Core.Canvas>();
        // Pixels are divided by the canvas scale: pixel 960 at a scale of 1.5 is 640 canvas units.
        // A missing canvas or a scale of zero or less counts as 1, which avoids dividing by zero.
        var scale = canvas is null || canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
        // Anchored to the lower left corner, so that the position counts from the same corner as
        // the screen point.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        var start = new Vector2(screen.X / scale, screen.Y / scale - pointPositionOffset);
        rect.AnchoredPosition = start;
        label.Value = text;
        label.GameObject.SetActive(true);
        // One second in all: half to grow to 1.5, half to move by pointRangeMove, then the label
        // is switched off. The target is the rect, which is what lets the Kill above find this
        // sequence.
        Tweens.Sequence()
            .Append(rect.ScaleTo(1.5f, 0.5f))
            .Append(Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, start - new Vector2(0, pointRangeMove), 0.5f))
            .AppendCallback(() => label.GameObject.SetActive(false))
            .SetTarget(rect);
    }

    public void AddGold(long gold)
    {
        var user = MasterManager.DataManager?.UserDataVariable;
        if (user is null)
            return;
        // Starts from the user's current gold and not from the old goldUser value, so gold changed
        // elsewhere isn't lost when the sum is written back.
        goldUser.Value = user.GetCurrentGold();
        goldUser.Value += gold;
        user.TotalGold.Value = goldUser.Value;
    }

    public void EndGame()
    {
        if (_ended)
            return;
        // Set before anything is sent, so a second call, for instance from a timer and a last claw
        // in the same frame, submits nothing.
        _ended = true;
        // Outside a lesson, only a newcomer flag that is plainly false leads to the newcomer
        // submission; with no data manager the comparison with null is true and the run counts as
        // training. The tutorial flag is cleared on the training path only.
        if (_gameMode == MiniGameMode.Study)
            EndGameLearning();
        else if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value != false)
        {
            EndGameTraining(true);
            SuccessTutorial();
        }
        else
            EndGameNewbie(true);
        (Timer as ClawTime)?.StopFillPercent();
    }

    private MiniGameResultRequestDTO Request(bool isWin) => new()
    {
        roomId = _gameId,
        score = _score,
        isWinGame = isWin,
        levelEndGame = 1,
        correctAnswerCount = _numberExact,
    };

    /// <summary>What the popup shows when the server's reply did not come: the run's own score and catches, no reward.</summary>
    private MiniGameResultResponseDTO LocalResult() => new()
    {
        score = _score,
        listReward = [],
        currentRank = -1,
        correctAnswerCount = _numberExact,
    };

    public void EndGameTraining(bool isWin)
    {
        var request = Request(isWin);
        LastRequest = request;
        PopupManager.Instance.ClearAllPopup();
        // Both callbacks hide the popup by this key, so the key must be the same in all three.
        PopupManager.Instance.ShowLoading(SendEndKey, null, 30);
        LogEventAnalyticsEndGame((int)MiniGameMode.Training, isWin);
        Data.SendEndGame(request, ShowLocalResult, ShowReply);
    }

    public void EndGameNewbie(bool isWin)
    {
        var request = Request(isWin);
        // Only the newcomer request carries the game type.
        request.gameType = GameType.ClawMachine;
        LastRequest = request;
        PopupManager.Instance.ClearAllPopup();
        PopupManager.Instance.ShowLoading(SendEndKey, null, 30);
        Data.SendEndGameNewbie(request, () =>
        {
            ShowLocalResult();
            AnalyticsManager.Instance.LogEvent("Newbie9ClawMachineEnd");
        }, ShowReply);
    }

    /// <summary>A lesson run ends as the lesson's quiz submission: one answer per catch.</summary>
    private void EndGameLearning()
    {
        // Only the first level's words count towards the total; with no level data the list is
        // empty and the total is 0.
        var words = Data.Data?.gameLevels?.FirstOrDefault()?.words ?? [];
        // The results are copied into the request. Here correctCount means target catches only,
        // unlike the other modes, where every catch counts: three catches with one target send 1,
        // not 3.
        var request = new LearningQuizSubmitModelRequest
        {
            activityId = _activitiesId,
            results = [.. Data.Results],
            score = _score,
            correctCount = Data.Results.Count(r => r.correctCount > 0),
            totalQuestionCountMinigame = words.Count,
            listQuestionId = [.. words.Select(w => w.id ?? string.Empty)],
        };
        PopupManager.Instance.ClearAllPopup();
        PopupManager.Instance.ShowLoading(SendEndKey, null, 30);
        LogEventAnalyticsEndGame((int)MiniGameMode.Study, true);
        Data.SendEndLearning(request, ShowLocalResult, ShowReply);
    }

    private void ShowLocalResult()
    {
        // Hidden before the summary opens, so that the loading popup doesn't stay over it.
        PopupManager.Instance.HideLoading(SendEndKey);
        LastResult = LocalResult();
        ClawToyUI?.ShowPopupSummary(LastResult);
    }

    // A missing reply is a failed call: the child still sees the run's own result.
    private void ShowReply(MiniGameResultResponseDTO? reply)
    {
        if (reply is null)
        {
            ShowLocalResult();
            return;
        }
        PopupManager.Instance.HideLoading(SendEndKey);
        LastResult = reply;
        ClawToyUI?.ShowPopupSummary(reply);
        // Only gold goes into the purse; other rewards are the server's to hand out.
        var first = reply.listReward?.FirstOrDefault();
        // Looks at the first reward alone: gold further down the list isn't added, and an empty
        // list or an amount of 0 adds nothing.
        if (first is { rewardType: RewardTypeEnum.GOLD, amount: > 0 })
            AddGold(first.amount);
    }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
        var result = isWinlose ? "Win" : "Lose";
        // Modes without a case here send no event. The names under Study are null when no grade or
        // unit is chosen.
        switch ((MiniGameMode)gameMode)
        {
            case MiniGameMode.Study:
                var learning = MasterManager.DataManager?.LearningDataSO;
                AnalyticsManager.Instance.LogEventWithParameter("ActivityEnd", new Dictionary<string, object?>
                {
                    ["Activity"] = "ClawMachine",
                    ["Grade"] = learning?.currentGrade?.name,
                    ["Unit"] = learning?.currentUnit?.name,
                    ["Result"] = result,
                });
                break;
            case MiniGameMode.Training:
                AnalyticsManager.Instance.LogEventWithParameter("EndGame", new Dictionary<string, object?>
                {
                    ["GameName"] = "ClawMachine",
                    ["Result"] = result,
                    ["Level"] = 1,
                });
                break;
        }
    }

    /// <summary>The leave events of the back button.</summary>
    public void LogEventLeave()
    {
        // As at the end of a run, a mode that is neither training nor study logs nothing.
        if (_gameMode == MiniGameMode.Training)
            AnalyticsManager.Instance.LogEventWithParameter("LeaveGame", new Dictionary<string, object?> { ["GameName"] = "ClawMachine" });
        else if (_gameMode == MiniGameMode.Study)
        {
            var learning = MasterManager.DataManager?.LearningDataSO;
            AnalyticsManager.Instance.LogEventWithParameter("LeaveActivity", new Dictionary<string, object?>
            {
                ["Activity"] = "ClawMachine",
                ["Grade"] = learning?.currentGrade?.name,
                ["Unit"] = learning?.currentUnit?.name,
            });
        }
    }

    public override void ShowRanking()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading(RankingKey, null, 30);
        // A failed call only hides the loading popup; the ranking opens when a board arrives, and
        // a null board opens nothing.
        Data.GetLeaderBoard(GameTypeValue, () => PopupManager.Instance.HideLoading(RankingKey), board =>
        {
            PopupManager.Instance.HideLoading(RankingKey);
            if (board is not null)
                Ranking?.ShowRanking(board);
        });
    }

    public override void BackMainGame()
    {
        base.BackMainGame();
        // Three ways out: a lesson removes this scene from above the learning area, a finished
        // newcomer goes to the city map, and anyone else returns to the tutorial, where the reward
        // event is sent from the callback. The summary is closed on all three.
        if (_gameMode == MiniGameMode.Study)
        {
            // A lesson goes back to the learning area under it.
            Data.BackToMainGameLearning(_activitiesId);
            SceneGameManager.Instance.RemoveScene(SceneNameConfig.CLAWMACHINE);
        }
        else if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value != false)
            Data.BackToCityMap(SceneNameConfig.CLAWMACHINE);
        else
        {
            AnalyticsManager.Instance.LogEvent("Newbie9ClawMachineFirstEndBack");
            Data.BackToTutorial(SceneNameConfig.CLAWMACHINE, () => EventManager.Instance.Notify(EventName.SHOW_REWARD));
        }
        ClawToyUI?.HidePopupSummary();
    }

    /// <summary>
    /// True means the tutorial is still to be shown; SuccessTutorial sets the flag to false after a
    /// training run. With no data manager it is not shown.
    /// </summary>
    public bool IsReadyTutorial() => MasterManager.DataManager?.TutorialFeatureConfigSO.IsClawMachine ?? false;

    public void SuccessTutorial()
    {
        if (MasterManager.DataManager is { } data)
            data.TutorialFeatureConfigSO.IsClawMachine = false;
    }

    /// <summary>A counter's pop: up to 1.5 and back over a second, eased out-back.</summary>
    public static void Pop(Transform target)
    {
        // Stopping the old pop and going back to 1 keeps quick repeats from starting at a
        // half-grown size.
        Tweens.Kill(target);
        target.LocalScale = Vector3.One;
        Tweens.Sequence().Append(target.ScaleTo(1.5f, 0.5f)).Append(target.ScaleTo(1f, 0.5f)).SetEase(Ease.OutBack).SetTarget(target);
    }

    /// <summary>A hint's endless pulse.</summary>
    public static void Pulse(Transform target) =>
        target.ScaleTo(1.15f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetTarget(target);

    /// <summary>The cabinet's 3D button pressed in and out.</summary>
    public static void Press(Transform button)
    {
        Tweens.Kill(button);
        // The way back ends at the position read here; the whole press takes 0.2 seconds.
        var rest = button.LocalPosition;
        Tweens.Sequence()
            .Append(button.LocalMoveTo(rest - new Vector3(0, 0.05f, 0), 0.08f))
            .Append(button.LocalMoveTo(rest, 0.12f))
            .SetTarget(button);
    }
}
