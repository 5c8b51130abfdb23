/*
 * Takes a race from a submitted answer to the result screen. OnCheckResult judges the text,
 * records it and has ScoreRunners turn points into score and speed; a delayed routine then asks
 * for the next question, and EndRace takes over when none is left. EndRace starts two routines
 * side by side, one adding the sprint speed and one waiting for the runners before SendResult.
 * Routines go through Later, so that a reset can stop them. The counters isCorrect and isWrong
 * belong to one question and are cleared once recorded.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Routines;
using Zavrin.MiniGame;

namespace Zavrin;

// Judging the answers, the finish and the result.
public sealed partial class TypingRaceController
{
    /// <summary>The keyboard's submit: the key, the automatic submit of a right text, or the time-out.</summary>
    public void OnCheckResult(string text)
    {
        if (currentQuestion is null || !IsPlaying || RaceHud?.keyBoard is { interactable: false })
            return;
        // The clock stops before the remaining time is read, since both timePlay and the time
        // bonus depend on it.
        RaceTimer?.StopCount();
        var level = Data.GetCurrentLevel();
        var left = RaceTimer?.GetCurrentTime() ?? 0;
        // Adds whole seconds used: a limit of 30 with 12 left after rounding adds 18.
        timePlay += (level?.limitValue ?? 0) - TypingRaceRules.Round(left);
        RaceHud?.SetUiAfterSubmit();
        var content = currentQuestion.content ?? string.Empty;
        var correct = TypingRaceRules.CountCorrect(text, content);
        if (TypingRaceRules.IsRight(text, content))
        {
            isCorrect = 1;
            RaceHud?.PlayvfxCorrect();
            Sound?.Correct();
        }
        else
        {
            Sound?.Wrong();
            isWrong++;
        }
        // Must run before the next question is fetched, because it reads the current level to find
        // the question's id.
        AddDataLearningQuiz();
        ScoreRunners(correct, content.Length, left, level?.level ?? 0);
        Later(NextQuestionLater());
    }

    /// <summary>Scores the player's answer and draws the bots', then speeds every runner up by its points.</summary>
    private void ScoreRunners(int correct, int length, float secondsLeft, int level)
    {
        // Holds this question's points in the order of players, so index i means the same runner
        // in both loops.
        var totals = new List<int>(players.Count);
        foreach (var runner in players)
        {
            // A fresh rate is drawn per bot and question from the replaceable Random, so a seeded
            // one repeats the draws. The rate list must not be empty.
            var count = runner == myPlayer ? correct : TypingRaceRules.BotCorrect(config.botCorrectRate[_random.Next(config.botCorrectRate.Count)], length);
            var (normal, bonus) = Points(level, count, length, secondsLeft);
            runner.AddScore(normal, bonus, runner == myPlayer);
            totals.Add(normal + bonus);
        }
        // The leader is judged on this question's points, not on the race score, and needs every
        // total first; hence the second loop.
        var leader = TypingRaceRules.SoleLeader(totals);
        for (var i = 0; i < players.Count; i++)
            players[i].SpeedUp(TypingRaceRules.SpeedGain(config.playerBonusSpeed, totals[i]), i == leader);
    }

    /// <summary>The points of an answer from the run's formulas; the time bonus only in free play.</summary>
    public (int Normal, int Bonus) Points(int level, int correct, int length, float secondsLeft) =>
        TypingRaceRules.Points(Data.Data?.ScoringFormular, Data.Data?.BonusFormular, level, correct, length, secondsLeft,
            MODE == MiniGameMode.Training);

    private IEnumerator NextQuestionLater()
    {
        yield return new WaitForSeconds(config.delayToNextQuestion);
        GotoNextQuestion();
    }

    protected override void AddDataLearningQuiz()
    {
        var levels = Data.Data?.gameLevels;
        // Levels count from 1 and the list from 0. Without a current level the index is -1, which
        // the range check turns into a null question id.
        var index = (Data.GetCurrentLevel()?.level ?? 0) - 1;
        var question = levels is not null && index >= 0 && index < levels.Count ? levels[index].questions?.FirstOrDefault() : null;
        Data.Results.Add(new LearningQuizModel { questionId = question?.id, wrongCount = isWrong, correctCount = isCorrect });
        isWrong = 0;
        isCorrect = 0;
    }

    /// <summary>No level left: the finish line goes up ahead of the front runner and everyone sprints to it.</summary>
    private void EndRace()
    {
        RaceHud?.HideQuestionAndKeyBoard();
        RaceHud?.handPointer?.SetActive(false);
        // The own runner's position seeds the maximum, or 0 without one. With runners at 40 and 46
        // and a finish distance of 30, the line stands at 76.
        var front = myPlayer?.Transform.Position.Z ?? 0;
        foreach (var runner in players)
            front = Math.Max(front, runner.Transform.Position.Z);
        // The line has to be placed before RunToFinish starts, as that routine reads its position
        // just once.
        bg?.ShowFinish(front);
        Later(FinalSprint());
        Later(RunToFinish());
        SuccessTutorial();
    }

    private IEnumerator FinalSprint()
    {
        yield return new WaitForSeconds(config.bonusSpeedHoldingTime);
        foreach (var runner in players)
            runner.AddSpeed(config.bonusSpeedWhenCompleteAllQuestion);
    }

    private IEnumerator RunToFinish()
    {
        Sound?.Cheered();
        var finish = bg?.GetFinishPos().Z ?? 0;
        yield return TypingRaceRunner.UntilAllFinished(players, finish);
        // Cleared only after the wait: Update moves the track, stands and runners while this is
        // true, so clearing it earlier would keep them from arriving.
        IsPlaying = false;
        SendResult();
    }

    private void SendResult()
    {
        var own = myPlayer?.Score ?? 0;
        // Fallback shown when the server's reply is null, or when sending a free race fails.
        var local = new MiniGameResultResponseDTO { score = own };
        if (gameMode == (int)MiniGameMode.Study)
        {
            PopupManager.Instance.ShowLoading(EndLoadingKey, null, LoadingTimeOut);
            Data.SendEndLearning(new LearningQuizSubmitModelRequest
            {
                activityId = activitiesId, score = own, totalQuestionCountMinigame = Data.CountTotalQuestion, results = Data.Results,
            }, () => PopupManager.Instance.HideLoading(EndLoadingKey), reply => ShowResult(reply ?? local));
            return;
        }
        var request = new MultipleMiniGameResultRequestDTO
        {
            results = players.Select(runner => new PlayerResultMultipleMiniGame { userId = runner.UserId, score = runner.Score, results = Data.Results })
                .ToList(),
            timePlay = timePlay,
        };
        // The sort is stable, so runners with equal scores keep their list order; at 300 each, the
        // player wins only when listed first. The request's results were already copied in the
        // earlier order.
        players = [.. players.OrderByDescending(runner => runner.Score)];
        request.isWinGame = players.FirstOrDefault() == myPlayer;
        Data.SendEndMultipleMiniGame(request, () => ShowResult(local), reply => ShowResult(reply ?? local));
    }

    /// <summary>The result screen: the podium by score, the gold won, and the buttons to race again, see the board or leave.</summary>
    private void ShowResult(MiniGameResultResponseDTO reply)
    {
        PopupManager.Instance.HideLoading(EndLoadingKey);
        if (_resultPopup is TypingRaceResultPopup popup)
        {
            popup.GameObject.SetActive(true);
            popup.Init(MiniGameMode.Training, players, myPlayer, reply);
        }
        // Stays off until ResetToDefaultBeforeStart turns it on again.
        camera?.GameObject.SetActive(false);
        RaceHud?.ShowUIEndGame();
    }

    public void AddGold(long amount)
    {
        // Without user data the gold is dropped silently.
        if (MasterManager.DataManager?.UserDataVariable is not { } user)
            return;
        user.TotalGold.Value = user.GetCurrentGold() + amount;
    }

    public override void LogEventAnalyticsEndGame(int gameMode, bool isWinlose)
    {
        var result = isWinlose ? "Win" : "Lose";
        // The parameter hides the field of the same name, so the caller's mode decides. Modes
        // other than these two log nothing.
        switch ((MiniGameMode)gameMode)
        {
            case MiniGameMode.Study:
                AnalyticsManager.Instance.LogEventWithParameter("ActivityEnd", LessonParameters(("Result", result)));
                break;
            case MiniGameMode.Training:
                AnalyticsManager.Instance.LogEventWithParameter("EndGame", new Dictionary<string, object?>
                {
                    ["GameName"] = "TypingRace", ["Result"] = result, ["Level"] = 1,
                });
                break;
        }
    }

    /// <summary>The analytics event of quitting a running race.</summary>
    public void LogLeave()
    {
        if (gameMode == (int)MiniGameMode.Study)
            AnalyticsManager.Instance.LogEventWithParameter("LeaveActivity", LessonParameters());
        else
            AnalyticsManager.Instance.LogEventWithParameter("LeaveGame", new Dictionary<string, object?> { ["GameName"] = "TypingRace" });
    }

    private static Dictionary<string, object?> LessonParameters(params (string Key, object? Value)[] more)
    {
        var learning = MasterManager.DataManager?.LearningDataSO;
        var parameters = new Dictionary<string, object?>
        {
            ["Activity"] = "TypingRace", ["Grade"] = learning?.currentGrade.name, ["Unit"] = learning?.currentUnit.name,
        };
        // Assigning by key lets an extra pair replace a standard one, where Add would throw on the
        // duplicate.
        foreach (var (key, value) in more)
            parameters[key] = value;
        return parameters;
    }
}
