/*
 * Drives the match screen from the data handed to it. Show builds the screen from a snapshot,
 * either behind a start countdown or directly with ShowQuestion, and restores answers and results
 * for someone who joins midway. After that ShowQuestion and GameQuestionResult alternate, sharing
 * one clock that times the answer and then the result. Follow-ups after a result are delayed
 * tweens kept in fields, so that the next question or Hide can cancel them. Player records and
 * scores live in the controller, which is looked up on each use and may be absent.
 */
using System.Globalization;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The screen of a running match: the start countdown, each question with its media, answers and clock, the live
/// ranking, the question's result, and what follows a result by room kind: nothing more in plain rooms, a board of all
/// players in scored event rooms, the stage with its eliminations and a countdown in knock-out rooms. Pause and resume
/// hold the clock. It never talks to the network; the answer leaves through the controller.
/// </summary>
public sealed class DerevUdeGamePlay : Behaviour
{
    public const string ResumeText = "Trận đấu sẽ tiếp tục sau <color=#EF5DA8><size=64>{0}</size></color>s";

    /// <summary>
    /// Parsed once, because the resume countdown formats this text on every tween update.
    /// </summary>
    private static readonly System.Text.CompositeFormat ResumeFormat = System.Text.CompositeFormat.Parse(ResumeText);

    public DerevUdeGroupAnswers? derevUdeGroupAnswers;
    public DerevUdeGroupQuestionContent? derevUdeGroupQuestionContent;
    public DerevUdeClock? timer;
    public Text? txtCountDown;
    public Text? txtQuestionCount;
    public Text? txtViewerCount;
    public Text? txtPlayerCount;
    public Text? txtRoomName;
    public Button? btBack;
    public DerevudeRankingPlaying? rankingPlaying;
    public GameObject? playingUI;
    public GameObject? bgPlayingUI;
    public GameObject? hintObject;
    public Text? txtHint;
    public GameObject? objKnockOutCountPlayer;
    public PlayerPosDerevudeEvent? playerPosDerevudeEvent;
    public DerevudeRankingQuestionResult? rankingQuestionResult;
    public CountDownNextQuestion? countDownNextQuestion;
    public GameObject? tweenUIStart;
    public GameObject? pauseGameMessage;
    public GameObject? resumeGameMessage;
    public Text? countDownResume;
    public Button? btnClosePauseGameObj;

    private string answerId = string.Empty;
    private string questionId = string.Empty;
    private int numberOfQuestion;
    /// <summary>
    /// Holds whichever knock-out step is pending: first the switch to the stage, then the countdown
    /// that follows the eliminations. Killing this one tween cancels the sequence at either point.
    /// </summary>
    private Sequence? tweenShowAnimationResult;
    private Sequence? tweenShowBoard;
    private Tweener<float>? _tweenCountDown;
    private Tweener<float>? _tweenResume;

    public DerevUdeClock? Timer => timer;

    public string AnswerId => answerId;

    public string QuestionId => questionId;

    /// <summary>When the current question was drawn, for the time from a question's arrival to its first frame.</summary>
    public event Action<string>? QuestionShown;

    private static DerevUdeController? Arena => DerevUdeController.Instance;

    protected override void Awake()
    {
        btBack?.OnClick.AddListener(OnClickBack);
        // The clock raises this half a second before the answer time ends, so a picked but
        // unconfirmed answer is confirmed before time runs out.
        if (timer is not null)
            timer.OnBeforeTimeOver += () => derevUdeGroupAnswers?.ConfirmSelect();
        btnClosePauseGameObj?.OnClick.AddListener(() => SetActivePauseObject(false));
    }

    public void Show(GamePlayersReponse snapshot)
    {
        var arena = Arena;
        arena?.PlayPlayingMusic();
        PopupManager.Instance.ClearAllPopupNew();
        GameObject.SetActive(true);
        SetViewerCount(arena?.GetViewerCount() ?? 0);
        // Not awaited: the screen is built at once from the players already known, and
        // RegisterPlayers redraws the ranking later if new ones arrive.
        if (arena is not null)
            RegisterPlayers(arena, snapshot).Forget("Registering the match's players");
        arena?.RefreshPlayerCount();
        // Must be set before the question counter is written, which happens in both branches
        // below.
        numberOfQuestion = snapshot.NumberOfQuestion;
        rankingPlaying?.Clear();
        var current = snapshot.CurrentQuestion;
        arena?.DownloadMediaResources(current?.ListMediaUrl, current?.PictureConfig);
        var waiting = snapshot.TimeWaitStart >= 1;
        if (waiting)
        {
            // Under the countdown the bar already names the question it leads to; the question's frame and clock,
            // empty until it comes, wait for it.
            WriteQuestionCount(current);
            SetPlayingUI(false, background: true);
            timer?.GameObject.SetActive(false);
            CountDownPlay(snapshot.TimeWaitStart, () => ShowQuestion(current));
        }
        else
            ShowQuestion(current);
        // Scores go into the player records before the ranking is rebuilt from them, and
        // connection states are applied to the rows after that.
        foreach (var row in snapshot.ScoreState ?? [])
            arena?.SetRankAndScore(row);
        RebuildRanking();
        foreach (var user in snapshot.UserRooms ?? [])
            rankingPlaying?.SetPlayerConnectedStatus(user.UserId, user.IsConnected, user.IsLoser, (int)user.Status);
        // During the start countdown the question is not on screen yet, so there is no answer or
        // result to restore.
        if (waiting || arena is null || current is null)
            return;
        // The user had already answered when the snapshot was taken. This has to follow
        // ShowQuestion, which gives the answer group the question it marks.
        if (snapshot.QuestionState?.Contains(arena.GetMyId() ?? string.Empty) == true)
            AnswerQuestion(arena.GetMyId(), snapshot.Answered);
        // The question's time is already over, so its result is shown at once instead of waiting
        // for a result message.
        if (current.TimeExpire < 1)
        {
            derevUdeGroupAnswers?.ShowResult(snapshot.Result);
            rankingPlaying?.QuestionResult(snapshot.AnswerCorrectUserIds, snapshot.AnswerIncorrectUserIds);
        }
        RestoreRoundEnd(arena, snapshot, current);
    }

    /// <summary>Players the snapshot names that are not known yet join the registry as they are fetched; the ranking then shows them too.</summary>
    private async Task RegisterPlayers(DerevUdeController arena, GamePlayersReponse snapshot)
    {
        // The player count before the fetch is kept to tell whether anyone was added; if it is
        // unchanged, what Show drew still stands.
        var known = arena.GetUserInfoInGame().Count;
        await arena.UpdateUserInfos(snapshot.UserRooms);
        // The screen may have been destroyed while the fetch was awaited, so this is checked
        // before anything is touched.
        if (IsDestroyed || arena.GetUserInfoInGame().Count == known)
            return;
        // Show went through these rows while the fetch could still be running, so they are applied
        // again now that the new players are registered.
        foreach (var row in snapshot.ScoreState ?? [])
            arena.SetRankAndScore(row);
        RebuildRanking();
        arena.RefreshPlayerCount();
    }

    /// <summary>A snapshot taken after a question's time: the room kind's follow-up is shown at once.</summary>
    private void RestoreRoundEnd(DerevUdeController arena, GamePlayersReponse snapshot, SingleQuestionResponse current)
    {
        if (arena.GetGameType() != GameType.DEREVUDE_KNOCKOUT)
            return;
        // Both kinds of event room share one game type; the game mode separates knock-out from
        // scored rooms.
        var knockOut = arena.GetMetadata().GameMode == GameModeEnums.KNOCK_OUT;
        if (current.TimeExpire < 1 && knockOut)
        {
            if (arena.GetRoomStatus() == RoomStatus.Playing)
                RebuildStage(arena);
            SetPlayingUI(false);
            // No losers and zero times: the stage appears as it stands, without new eliminations,
            // and the zero countdown ends the method before anything further is scheduled.
            ShowAnimationResultQuestionKnockOut([], 0, 0);
        }
        else if (current.TimeExpire < 1)
        {
            SetPlayingUI(false, background: true);
            rankingQuestionResult?.Show(ByRank(arena));
        }
        else if (knockOut && arena.GetRoomStatus() == RoomStatus.Playing && arena.GetDerevUdeUserInfo(arena.GetMyId()) is { isLoser: true }
            && !arena.IsViewer())
        {
            // The question is still running but this player is already out, so the end popup comes
            // up over it. Viewers do not get it.
            arena.ShowEndGameKnockOut();
        }
    }

    private void RebuildStage(DerevUdeController arena)
    {
        if (playerPosDerevudeEvent is not { } stage)
            return;
        foreach (var info in arena.GetUserInfoInGame().Values)
        {
            if (info.isLoser)
                stage.SetLose(info.index);
            else
                stage.PlayerJoin(info.playerId, info.displayName, info.level, info.skins, info.isMine, info.index);
        }
        // The owner is marked after the loop, when the remaining players have been put on the
        // stage.
        stage.SetOwner(arena.GetOwnerId());
    }

    /// <summary>All players ordered by their ranking key; equal keys keep the registry's order.</summary>
    private static List<DerevUdeUserInfo> ByRank(DerevUdeController arena) => arena.GetUserInfoInGame().Values.OrderBy(info => info.rankingSorted).ToList();

    private void RebuildRanking()
    {
        if (Arena is { } arena)
            rankingPlaying?.Show(arena.GetUserRankingLimited(arena.GetUserInfoInGame().Values, 5));
    }

    /// <summary>The countdown before the first question, in whole seconds of <paramref name="timeMs"/>.</summary>
    public void CountDownPlay(int timeMs, Action actionCallback)
    {
        // The label's parent is the panel that is shown and hidden, so the text must stay a direct
        // child of it.
        var panel = txtCountDown?.Transform.Parent?.GameObject;
        panel?.SetActive(true);
        WriteCountDown(timeMs);
        // An earlier countdown is stopped, or both would write the same label and each would run
        // its callback.
        _tweenCountDown?.Kill();
        float value = timeMs;
        _tweenCountDown = Tweens.To(() => value, v =>
        {
            value = v;
            WriteCountDown((int)v);
        }, 0f, timeMs / 1000f).SetEase(Ease.Linear).OnComplete(() =>
        {
            panel?.SetActive(false);
            _tweenCountDown = null;
            actionCallback();
        });
    }

    private void WriteCountDown(int ms)
    {
        // Whole seconds are cut, not rounded: 3500 ms reads 3, and anything under 1000 ms reads 0.
        if (txtCountDown is not null)
            txtCountDown.Value = (ms / 1000).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowQuestion(SingleQuestionResponse? question)
    {
        var arena = Arena;
        hintObject?.SetActive(false);
        rankingQuestionResult?.Hide();
        // A result board still waiting for its delay would otherwise open over the new question.
        // The call below does the same for the knock-out stage.
        tweenShowBoard?.Kill();
        tweenShowBoard = null;
        HideAnimationResultQuestionKnockOut();
        SetPlayingUI(true, background: true);
        arena?.RefreshPlayerCount();
        WriteQuestionCount(question);
        // Without a readable question there is nothing to play, so the match is left for the lobby
        // before any question part is touched.
        var body = Read(question);
        if (question is null || body is null)
        {
            Debugger.Log("questionData is null", LogLevel.ERROR);
            arena?.CloseSocketAndGoToLobby();
            return;
        }
        var id = question.Id ?? string.Empty;
        derevUdeGroupQuestionContent?.ShowQuestion(body, id, question.ListMediaUrl, question.ListMediaUrlNext, question.PictureConfig,
            question.TimeToAnswer, this);
        var mine = arena?.GetDerevUdeUserInfo(arena.GetMyId());
        // Answers are locked when no answer time is left, for viewers, and for a player who has
        // been knocked out.
        var locked = question.TimeToAnswer < 1 || arena?.IsViewer() == true || mine is { isLoser: true };
        derevUdeGroupAnswers?.SetData(id, body.Answers, locked);
        // Milliseconds become seconds. The flags switch on the warning colours and the early hook
        // that confirms a picked answer.
        timer?.SetData(question.TimeToAnswer / 1000, true, true);
        if (arena?.IsViewer() == true)
            derevUdeGroupAnswers?.SetViewer();
        rankingPlaying?.NextQuestion();
        if (arena?.Adapter is { } adapter)
            adapter.CurrentQuestionId = id;
        PlayEntrance();
        QuestionShown?.Invoke(id);
    }

    /// <summary>The question counter: the third of ten reads 3 / 10, an unknown number "?".</summary>
    private void WriteQuestionCount(SingleQuestionResponse? question)
    {
        if (txtQuestionCount is null)
            return;
        var index = question is { Index: >= 0 } ? (question.Index + 1).ToString(CultureInfo.InvariantCulture) : "?";
        txtQuestionCount.Value = index + (numberOfQuestion >= 1 ? " / " + numberOfQuestion.ToString(CultureInfo.InvariantCulture) : " / ?");
    }

    /// <summary>
    /// The question arrives as JSON text inside the response. Missing, empty and malformed text all
    /// give null, which ShowQuestion treats as a failed match.
    /// </summary>
    private static QuestionWrapDTO? Read(SingleQuestionResponse? question)
    {
        if (string.IsNullOrEmpty(question?.Question))
            return null;
        try
        {
            return JsonSerializer.Deserialize<QuestionWrapDTO>(question.Question);
        }
        catch (JsonException)
        {
            Debugger.Log("DeserializeObject question fail", LogLevel.ERROR);
            return null;
        }
    }

    private void PlayEntrance()
    {
        if (tweenUIStart is not { } target)
            return;
        // A scale tween left from the previous question would compete with this one, so it is
        // killed before the scale is set to 0.92. OutBack overshoots 1 slightly before settling.
        target.Transform.KillTweens();
        target.Transform.LocalScale = new System.Numerics.Vector3(0.92f);
        target.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void AnswerQuestion(string? playerId, string? answer)
    {
        if (playerId is null)
            return;
        // The ranking marks whoever answered, but the answer itself is shown only when it is the
        // local player's own.
        rankingPlaying?.AnswerQuestion(playerId);
        if (playerId == Arena?.GetMyId())
            derevUdeGroupAnswers?.SetAnswered(answer);
    }

    public void GameQuestionResult(ResultQuestionResponse result)
    {
        if (Arena is not { } arena)
            return;
        var losers = new List<string>();
        foreach (var row in result.ScoreBoardCurrentState ?? [])
        {
            if (arena.GetDerevUdeUserInfo(row.UserId) is not { } record)
                continue;
            // Newly knocked out means not a loser in the stored record but a loser in this row.
            // The comparison comes before SetRankAndScore so that it sees the record as it was;
            // players who went out earlier are not listed again.
            if (!record.isLoser && row.IsLoser)
                losers.Add(record.playerId);
            arena.SetRankAndScore(row);
        }
        var eventRoom = arena.GetGameType() == GameType.DEREVUDE_KNOCKOUT;
        var knockOut = eventRoom && arena.GetMetadata().GameMode == GameModeEnums.KNOCK_OUT;
        // Scored event rooms skip the live ranking here, as they get the full board after the
        // answer has been shown.
        if (!eventRoom || knockOut)
            RebuildRanking();
        // The same clock now times the result, without warning colours and without the early hook,
        // so it cannot confirm an answer a second time.
        timer?.SetData(result.TimeShowAnswer / 1000, false, false);
        if (arena.Adapter is { } adapter)
        {
            // Image routines started for the question are stopped and forgotten, so they do not go
            // on changing pictures during the result.
            foreach (var routine in adapter.ShowImagesRoutines)
                routine.Stop();
            adapter.ShowImagesRoutines.Clear();
        }
        derevUdeGroupAnswers?.ShowResult(result.Result);
        rankingPlaying?.QuestionResult(result.AnswerCorrectUserIds, result.AnswerIncorrectUserIds);
        var me = arena.GetMyId() ?? string.Empty;
        // A user in neither list, such as one who only watches, hears no sound.
        if (result.AnswerCorrectUserIds?.Contains(me) == true)
            arena.PlayAnswerCorrectSound();
        else if (result.AnswerIncorrectUserIds?.Contains(me) == true)
            arena.PlayAnswerWrongSound();
        if (!eventRoom)
            return;
        if (!knockOut)
        {
            // The order is fixed now, and the board opens once the answer has been shown: a
            // TimeShowAnswer of 5000 opens it after 5 seconds.
            var board = ByRank(arena);
            tweenShowBoard = Tweens.DelayedCall(result.TimeShowAnswer / 1000f, () =>
            {
                tweenShowBoard = null;
                SetPlayingUI(false, background: true);
                rankingQuestionResult?.Show(board);
            });
            return;
        }
        // A stage with fewer positions than registered players is incomplete, so it is rebuilt
        // before the eliminations play on it.
        if (arena.GetRoomStatus() is RoomStatus.Open or RoomStatus.Playing
            && (playerPosDerevudeEvent?.GetPlayerPositions().Count ?? 0) < arena.GetUserInfoInGame().Count)
            RebuildStage(arena);
        tweenShowAnimationResult?.Kill();
        // The losers found above are carried into the delayed call, because by then the records no
        // longer tell who went out in this round.
        tweenShowAnimationResult = Tweens.DelayedCall(result.TimeShowAnswer / 1000f, () =>
        {
            SetPlayingUI(false);
            ShowAnimationResultQuestionKnockOut(losers, result.TimeShowArena, result.TimeCountDown);
        });
    }

    /// <summary>The stage with the round's eliminations; then, when a next question comes, its countdown (and the end popup for one who went out).</summary>
    public void ShowAnimationResultQuestionKnockOut(List<string> losePlayers, int timeAnimation, int timeCountDown)
    {
        if (Arena is not { } arena)
            return;
        objKnockOutCountPlayer?.SetActive(true);
        playerPosDerevudeEvent?.SetCountPlayer(arena.GetAllUserAliveKnockOut(), arena.GetAllUserJoin());
        UpdatePlayerCount(arena.GetAllUserAliveKnockOut(), arena.GetAllUserJoin());
        playerPosDerevudeEvent?.ShowAnimationPlayerLose(losePlayers, timeAnimation);
        // A countdown below 1 ms means that no next question is announced; the stage stays up
        // until something else hides it.
        if (timeCountDown < 1)
            return;
        // Replaces the delayed call that led here, so the field now holds the step after the
        // eliminations. With a timeAnimation of 3000 the countdown banner appears 3 seconds later.
        tweenShowAnimationResult?.Kill();
        tweenShowAnimationResult = Tweens.DelayedCall(timeAnimation / 1000f, () =>
        {
            ShowCountDownNextQuestion(timeCountDown);
            if (losePlayers.Contains(arena.GetMyId() ?? string.Empty))
                arena.ShowEndGameKnockOut();
        });
    }

    /// <summary>
    /// Only records the choice for readers of AnswerId and QuestionId; nothing is sent from here.
    /// </summary>
    public void SelectAnswer(string answer, string question)
    {
        answerId = answer;
        questionId = question;
    }

    public void SetHint(bool active, int current, int total)
    {
        hintObject?.SetActive(active);
        if (txtHint is not null)
            txtHint.Value = string.Format(CultureInfo.InvariantCulture, "{0}: {1}/{2}", TextTerms.DEREVUDE_image_hint, current, total);
    }

    public void SetRoomName(string roomName)
    {
        if (txtRoomName is not null)
            txtRoomName.Value = TextTerms.DEREVUDE_prefix_room_name + " " + roomName;
    }

    public void SetViewerCount(int count)
    {
        if (txtViewerCount is not null)
            txtViewerCount.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdatePlayerCount(int playing, int total)
    {
        if (txtPlayerCount is not null)
            txtPlayerCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", playing, total);
    }

    public void SetViewerUI() => derevUdeGroupAnswers?.SetViewer();

    public void SetPlayerConnectedStatus(GameUserDisconnect change) =>
        rankingPlaying?.SetPlayerConnectedStatus(change.UserId, change.IsConnected, change.IsLoser, (int)change.Status);

    public void ShowPlayingUI()
    {
        HideAnimationResultQuestionKnockOut();
        SetPlayingUI(true, background: true);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        if (Arena?.GetGameType() == GameType.DEREVUDE_KNOCKOUT)
            HideAnimationResultQuestionKnockOut();
    }

    public void HideAnimationResultQuestionKnockOut()
    {
        objKnockOutCountPlayer?.SetActive(false);
        playerPosDerevudeEvent?.Hide();
        // Hiding the objects is not enough: a pending call would bring the stage or the
        // next-question banner back later.
        tweenShowAnimationResult?.Kill();
        tweenShowAnimationResult = null;
    }

    public void PauseGame()
    {
        SetActivePauseObject(true);
        // Either the start countdown or the question clock may be running, so both are held.
        _tweenCountDown?.Pause();
        timer?.SetPause(true);
    }

    /// <summary>
    /// Closing the message only hides it; the match stays paused until ResumeGame finishes its
    /// countdown.
    /// </summary>
    public void SetActivePauseObject(bool active) => pauseGameMessage?.SetActive(active);

    public void ResumeGame(int countDown)
    {
        pauseGameMessage?.SetActive(false);
        resumeGameMessage?.SetActive(true);
        _tweenResume?.Kill();
        float value = countDown;
        WriteResume(countDown);
        _tweenResume = Tweens.To(() => value, v =>
        {
            value = v;
            // Rounding up keeps a started second on show: from 3 seconds, 2.4 left still reads 3,
            // and 0 appears only at the end.
            WriteResume((int)MathF.Ceiling(v));
        }, 0f, countDown).SetEase(Ease.Linear).OnComplete(() =>
        {
            resumeGameMessage?.SetActive(false);
            // The match continues only when the resume countdown completes, releasing both things
            // that PauseGame held.
            _tweenCountDown?.Play();
            timer?.SetPause(false);
        });
    }

    private void WriteResume(int seconds)
    {
        if (countDownResume is not null)
            countDownResume.Value = string.Format(CultureInfo.InvariantCulture, ResumeFormat, seconds);
    }

    public void ShowCountDownNextQuestion(int time) => countDownNextQuestion?.Show(time, TextTerms.DEREVUDE_next_question_in);

    public void OnClickBack()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        // A viewer has no match to give up and leaves at once, without the question.
        if (Arena?.IsViewer() == true)
        {
            Arena.OnClickBack();
            return;
        }
        // The question asks whether to leave: leaving is its yes, on the right in green as in the other games' quit questions.
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_quit_game, TextTerms.DEREVUDE_popup_quit, TextTerms.COMMON_quit, TextTerms.COMMON_stay,
            () => Arena?.OnClickBack(), null, true);
    }

    private void SetPlayingUI(bool shown, bool background = false)
    {
        playingUI?.SetActive(shown);
        // Showing turns both parts on. Hiding turns the background off too, unless background is
        // true, in which case it is left as it is: the result board keeps it, the knock-out stage
        // does not.
        if (shown || !background)
            bgPlayingUI?.SetActive(shown);
    }
}
