/*
 * Carries a race from its opening snapshot to the end popup. StartGame seats the other players on
 * the runners, resets the track and hands StartRace to the ready display as its callback;
 * sentences then come in through GameNextQuestion, typed text goes out through SendAnswer, and
 * GameQuestionResult turns points into speed until EndGame sets up the finish. Over the network
 * the socket's handlers make these calls; with gameMode 2 the bot race calls StartGame,
 * GameNextQuestion and EndGame itself with objects it builds on the device. _acceptsAnswers gates
 * typed text, and _raceRoutines holds the delayed steps that a new start must stop.
 */
using System.Collections;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Routines;
using Zavrin.MiniGame;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin;

// The race itself: its start, the sentences, the answers, the speed-ups and the finish.
public sealed partial class TypingRaceMultiplayerControl
{
    /// <summary>The race as the world sends it at its start, or on coming back to it.</summary>
    public override void StartGame(object? data)
    {
        if (data is not GamePlayersReponse start)
            return;
        Debugger.Log("startGame " + SslSocket.Common.WireJson.Describe(start), LogLevel.NORMAL);
        _numberQuestion = start.NumberOfQuestion;
        var scenes = SceneGameManager.Instance;
        foreach (var scene in new[] { SceneNameConfig.PROFILEUPDATE, SceneNameConfig.CHAT })
        {
            if (scenes.ContainSceneSystem(scene))
                scenes.RemoveScene(scene);
        }
        PopupManager.Instance.ClearAllPopup();
        if (MasterManager.DataManager?.UserDataVariable.Value is { } me)
            MyPlayer?.InitData(me.Id, me.Equipments, me.DisplayName);
        // Users missing from userInfos are dropped here because the seating loop below indexes
        // that dictionary directly; the player is left out too, having MyPlayer instead of a place
        // in the list.
        var others = (start.UserRooms ?? []).Where(user => user.UserId is { } id && id != myId && userInfos.ContainsKey(id)).ToList();
        foreach (var runner in players)
            runner.ResetToDefault();
        // Seating looks for a runner whose UserId is empty, so an id left from an earlier race
        // would keep a new player out.
        foreach (var runner in players)
            runner.ClearUser();
        for (var i = 0; i < others.Count; i++)
        {
            var info = userInfos[others[i].UserId!];
            // When no runner is free, the player is passed over and the race starts without a
            // figure for them.
            if (players.FirstOrDefault(runner => string.IsNullOrEmpty(runner.UserId)) is { } free)
            {
                free.InitData(info.playerId, info.Equipments, info.displayName);
                Debugger.Log("Player_" + info.playerId + "_" + i, LogLevel.NORMAL);
            }
        }
        ResetBeforeStart();
        PopupManager.Instance.HidePopupNoticeNetworkLostMultiplayer();
        if (start.CurrentQuestion is { } current)
            _idQuestion = current.Id ?? string.Empty;
        if (start.TimeWaitStart != 0)
            typingRaceMultiplayerUI?.ShowHideKeyBoard(false);
        typingRaceMultiplayerUI?.ShowUIPlayGame();
        // The division turns milliseconds into seconds. The bot race passes 3: that leaves next to
        // no wait, yet it is not 0, so StartRace does not take it for a return to a running race.
        typingRaceMultiplayerUI?.ShowReady(start.TimeWaitStart / 1000, () => StartRace(start));
        typingRaceMultiplayerUI?.HidePopupInvitedFriend();
        AnalyticsManager.Instance.LogEventWithParameter("StartArenaSuccess", new Dictionary<string, object?> { ["ArenaName"] = gameType.ToString() });
    }

    /// <summary>
    /// Delayed steps of the current race: the bot race's pause between sentences, the final sprint
    /// and the run to the finish. Left running, one of them could advance the sentence or open the
    /// end popup in the next race.
    /// </summary>
    private readonly List<Routine> _raceRoutines = [];

    private void ResetBeforeStart()
    {
        foreach (var routine in _raceRoutines)
            routine.Stop();
        _raceRoutines.Clear();
        camera?.GameObject.SetActive(true);
        MyPlayer?.ResetToDefault();
        foreach (var runner in players)
            runner.ResetToDefault();
        bg?.ResetToDefault();
        audiences?.ResetToDefault();
    }

    /// <summary>
    /// Runners with a player on them, MyPlayer being handled separately by the callers. The query
    /// is evaluated anew at each use, so code that needs a fixed order or set copies it to a list
    /// first.
    /// </summary>
    private IEnumerable<TypingRaceMultiplayerPlayer> Racing => players.Where(runner => runner.GameObject.ActiveSelf && runner.UserId.Length > 0);

    private void StartRace(GamePlayersReponse start)
    {
        audiences?.EnableAnimator();
        MyPlayer?.Run();
        foreach (var runner in Racing)
            runner.Run();
        typingRaceMultiplayerUI?.ShowHideKeyBoard(true);
        typingRaceMultiplayerUI?.ShowHideQuestion(true);
        _acceptsAnswers = true;
        // This starts the timer with the sentence's full limit, so it must come before the branch
        // below, which restarts it with the time left: a TimeExpire of 12000 gives 12 seconds.
        SetDataQuestion(start.CurrentQuestion?.Question);
        if (start.TimeWaitStart == 0)
        {
            // Back in a race under way: its time, a head start for everyone, and the last answer's speed-ups.
            timer?.StartCount((start.CurrentQuestion?.TimeExpire ?? 0) / 1000);
            MyPlayer?.SetPosition(30);
            foreach (var runner in Racing)
                runner.SetPosition(30);
            SetSpeedForPlayer(start.ScoreState);
        }
        if (!string.IsNullOrEmpty(start.Answered))
            typingRaceMultiplayerUI?.SetContentReconnect(start.Answered);
        // Overrides the earlier show: a player who comes back after submitting this sentence gets
        // no keyboard until the next one.
        typingRaceMultiplayerUI?.ShowHideKeyBoard(!start.IsSubmit);
    }

    /// <summary>A sentence of the race: the level record is the question's JSON text.</summary>
    private void SetDataQuestion(string? json)
    {
        // Without text the sentence on show and its timer stay as they are. Text that does not
        // parse ends the same way, because _dataCurrent is assigned after a successful read.
        if (string.IsNullOrEmpty(json))
            return;
        try
        {
            _dataCurrent = API.RestJson.Read<GameLevelDTO>(json);
        }
        catch (JsonException e)
        {
            Debugger.Log("The race's question does not read: " + e.Message, LogLevel.ERROR);
            return;
        }
        SetUIQuestion();
    }

    private void SetUIQuestion()
    {
        if (_dataCurrent?.questions is not { Count: > 0 } questions || CurrentQuestion >= questions.Count)
            return;
        typingRaceMultiplayerUI?.InitBeforeShowQuestion();
        timer?.StartCount(_dataCurrent.limitValue);
        _currentQuestion = questions[CurrentQuestion];
        typingRaceMultiplayerUI?.CreateQuestionContent(_currentQuestion, _dataCurrent.level, _numberQuestion, _dataCurrent.limitWords, _dataCurrent.limitCharacters);
        typingRaceMultiplayerUI?.SetTitleQuestion(_currentQuestion.title ?? " ");
    }

    public void GameNextQuestion(object? data)
    {
        if (data is not SingleQuestionResponse question)
            return;
        // A question without an id keeps the previous one, and the bot race passes the current id
        // back in.
        _idQuestion = question.Id ?? _idQuestion;
        SetDataQuestion(question.Question);
        typingRaceMultiplayerUI?.ShowHideKeyBoard(true);
    }

    /// <summary>Every change of the typed text goes to the world; a final one only once per sentence.</summary>
    public void SendAnswer(string answer, bool isSubmit)
    {
        if (!_acceptsAnswers)
            return;
        // Against bots nothing is sent: drafts are dropped, and the final text is judged on the
        // device.
        if (gameMode == 2)
        {
            if (isSubmit)
                OnCheckSubmit(answer);
            return;
        }
        var request = new AnswerQuestionRequest { QuestionId = _idQuestion, Answer = answer, IsSubmit = isSubmit };
        Debugger.LogTCP("R_ANSWER_QUESTION " + SslSocket.Common.WireJson.Describe(request));
        tcp?.Send(MessageType.R_ANSWER_QUESTION, request);
    }

    /// <summary>
    /// The notice and the hidden keyboard follow even if SendAnswer dropped the text. In a
    /// networked race GameQuestionResult takes the notice away, and GameNextQuestion brings the
    /// keyboard back.
    /// </summary>
    public void SendAnswerSubmit(string text)
    {
        Sound?.StopSoundWarning();
        SendAnswer(text, true);
        typingRaceMultiplayerUI?.ShowHideNotice(true);
        typingRaceMultiplayerUI?.ShowHideKeyBoard(false);
    }

    public void GameQuestionResult(object? data)
    {
        if (data is not ResultQuestionResponse result)
            return;
        timer?.StopCount();
        SetSpeedForPlayer(result.ScoreBoardCurrentState);
        typingRaceMultiplayerUI?.ShowHideNotice(false);
        typingRaceMultiplayerUI?.ShowHideKeyBoard(false);
    }

    /// <summary>Each row's last points become its runner's speed-up; the best score shows the effect, ties included.</summary>
    private void SetSpeedForPlayer(List<PlayerScoreBoardResponse>? rows)
    {
        foreach (var row in rows ?? [])
        {
            var best = IsBestScore(rows!, row.UserId);
            if (row.UserId == myId && MyPlayer is { } mine)
                SetSpeedPlayer(mine, row, true, best);
            foreach (var runner in Racing.Where(runner => runner.UserId == row.UserId))
                SetSpeedPlayer(runner, row, false, best);
        }
    }

    /// <summary>
    /// Compares total scores, and a total of 0 is never best. With totals 10, 10 and 0 the first
    /// two are best; with all at 0, or an id not in the rows, the answer is false.
    /// </summary>
    public static bool IsBestScore(List<PlayerScoreBoardResponse> rows, string? userId) =>
        rows.FirstOrDefault(row => row.UserId == userId) is { InvidualScore: not 0 } mine && rows.All(row => mine.InvidualScore >= row.InvidualScore);

    private void SetSpeedPlayer(TypingRaceMultiplayerPlayer runner, PlayerScoreBoardResponse row, bool isMine, bool showPower)
    {
        // A row without readable metadata changes neither speed nor score; the JSON text "null"
        // parses without an exception, hence the separate null check further down.
        if (string.IsNullOrEmpty(row.Metadata))
            return;
        TypingRaceScoreMetaData? meta;
        try
        {
            meta = JsonSerializer.Deserialize<TypingRaceScoreMetaData>(row.Metadata);
        }
        catch (JsonException)
        {
            return;
        }
        if (meta is null)
            return;
        // The boost comes from the last sentence's points, not the total: a LastScore of 8 with a
        // bonus of 2 passes 10.
        var boost = TypingRaceRules.NetworkSpeedGain(typingRaceConfig.playerBonusSpeed, meta.LastScore + meta.LastScoreBonus);
        runner.SpeedUp(boost, showPower);
        if (isMine)
            runner.AddScore(meta.LastScore, meta.LastScoreBonus, true);
    }

    /// <summary>
    /// Assigns the total from the snapshot to the display and to MyPlayer, whereas SetSpeedPlayer
    /// hands over just the last sentence's points. Without a row for the player both stay
    /// unchanged.
    /// </summary>
    public void SetScoreReconnect(GamePlayersReponse data)
    {
        if (data.ScoreState?.FirstOrDefault(row => row.UserId == myId) is not { } mine)
            return;
        typingRaceMultiplayerUI?.GamePlayUI?.SetPoint(mine.InvidualScore);
        if (MyPlayer is not null)
            MyPlayer.Score = mine.InvidualScore;
    }

    /// <summary>
    /// Against bots the device must close the sentence itself, so whatever has been typed is
    /// submitted, even an empty text. Over the network the timeout sends nothing.
    /// </summary>
    private void OnTimeOut()
    {
        if (gameMode == 2)
            SendAnswerSubmit(typingRaceMultiplayerUI?.GamePlayUI?.GetContent() ?? string.Empty);
    }

    /// <summary>The race is over: the finish line goes up ahead of the leader, everyone sprints, the end popup follows.</summary>
    public override void EndGame(object? data)
    {
        // RunToFinish sets _finishGame when the end popup is due, so a board arriving after that
        // is ignored.
        if (data is not ScoreBoardResponse board || _finishGame)
            return;
        timer?.StopCount();
        Sound?.StopSoundWarning();
        gameStatus = RoomStatus.Finish;
        _acceptsAnswers = false;
        Sound?.Cheered();
        typingRaceMultiplayerUI?.HideQuestionAndKeyBoard();
        // OfType drops a missing MyPlayer, and the list fixes one set of runners for both routines
        // below.
        var runners = Racing.Prepend(MyPlayer).OfType<TypingRaceMultiplayerPlayer>().ToList();
        var front = runners.Max(runner => runner.Transform.Position.Z);
        // The line must be placed before RunToFinish starts, since that routine reads its
        // position.
        bg?.ShowFinish(front);
        _raceRoutines.Add(StartRoutine(FinalSprint(runners)));
        _raceRoutines.Add(StartRoutine(RunToFinish(runners, board)));
        AnalyticsManager.Instance.LogEventWithParameter("EndArenaSuccess", new Dictionary<string, object?> { ["ArenaName"] = gameType.ToString() });
    }

    /// <summary>
    /// Runs beside RunToFinish, which does not wait for it: if everyone crosses the line before the
    /// holding time is over, the popup comes first.
    /// </summary>
    private IEnumerator FinalSprint(List<TypingRaceMultiplayerPlayer> runners)
    {
        yield return new WaitForSeconds(typingRaceConfig.bonusSpeedHoldingTime);
        foreach (var runner in runners)
            runner.AddSpeed(typingRaceConfig.bonusSpeedWhenCompleteAllQuestion);
    }

    private IEnumerator RunToFinish(List<TypingRaceMultiplayerPlayer> runners, ScoreBoardResponse board)
    {
        // Without a background the finish counts as Z 0.
        var finish = bg?.GetFinishPos().Z ?? 0;
        yield return TypingRaceRunner.UntilAllFinished(runners, finish);
        _finishGame = true;
        typingRaceMultiplayerUI?.ShowEndGameScreen(board, userInfos, _roomType);
        typingRaceMultiplayerUI?.ShowUIEndGame();
        PopupManager.Instance.ClearAllPopup();
    }
}
