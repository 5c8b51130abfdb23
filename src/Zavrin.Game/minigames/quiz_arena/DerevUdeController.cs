/*
 * Runs one quiz-arena match on the client, turning room and match messages into state that the
 * waiting room, stage, play screen and end screen display. UpdateRoomInfo rebuilds that state from
 * a full room reply, then picks the screen by gameStatus; a running match opens its own
 * connection, and StartGame shows the play screen from the snapshot. Questions, answers, pauses
 * and connection changes then pass through to the play screen, while EndGame keeps the final score
 * board and closes the socket. The ways out meet in GotoLobby, which loads the lobby scene. Most
 * handlers ignore a payload of an unexpected type.
 */
using System.Net;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin;

/// <summary>
/// The owner of one quiz-arena match as the player lives it, from the room's scene until the lobby: the room's state and
/// players, which screen shows, the player's requests, and the way back. It draws nothing itself: the waiting room, the
/// stage, the play screen and the end screens do.
/// </summary>
public sealed partial class DerevUdeController : MultiplayerGameBase, IQuestionMatch, IAnsweredQuestionMatch
{
    public const string SceneName = "DerevUdeNew";
    /// <summary>
    /// StartGame hides the loading panel held under this key, so whatever shows that panel must use
    /// the same text.
    /// </summary>
    private const string WaitReconnectKey = "wait reconnect";

    public DerevUdeCamera? camera;
    public DerevUdeWaitingUI? derevUdeWaitingUI;
    public DerevUdeGamePlay? derevUdeGamePlay;
    public DerevudeEndGame? derevudeEndGame;
    public PlayerPosition? playerPositionNormal;
    public PlayerPosDerevudeEvent? playerPositionEvent;
    public Button? btBack;
    public DerevudeSO? derevudeSO;
    public DerevudeAdapter? adapter;

    private int numberQuestion;
    private int grade;
    private int subject;
    private string? imageRoom;
    /// <summary>
    /// The latest reply taken by UpdateRoomInfo, null before the first one. GotoLobby reads the
    /// event id from it, so the lobby can open on the same event.
    /// </summary>
    private RoomInfoResponse? roomInfo;
    /// <summary>
    /// The last metadata that could be read. A reply with missing or malformed metadata leaves it
    /// in place.
    /// </summary>
    private DerevUdeMetadata? metadata;
    /// <summary>
    /// The stage in use, either playerPositionNormal or playerPositionEvent, chosen by game type.
    /// It is null for any other type, hence the null-conditional calls on it.
    /// </summary>
    private PlayerPositionDerevudeBase? playerPosition;
    /// <summary>
    /// Set once Start has run. EndGame checks it, because a result arriving earlier leads to the
    /// room-gone notice instead of the end screen.
    /// </summary>
    private bool isReady;
    /// <summary>
    /// The final score board. Once set, IsFinished is true and a later UpdateRoomInfo returns to
    /// the end screen whatever status the reply carries.
    /// </summary>
    private ScoreBoardResponse? scoreBoardEndGame;
    /// <summary>
    /// The last focus value received: true from the moment the game regains focus until it loses it
    /// again, not just during the reconnect.
    /// </summary>
    private bool _isRetouchScreen;

    /// <summary>The live game when it is a quiz arena.</summary>
    public static DerevUdeController? Instance => instance as DerevUdeController;

    public DerevUdeCamera? Camera => camera;

    public DerevUdeGamePlay? Gameplay => derevUdeGamePlay;

    public DerevudeAdapter? Adapter => adapter;

    public bool IsReady => isReady;

    protected override void Awake()
    {
        base.Awake();
        btBack?.OnClick.AddListener(OnClickBack);
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.ARENA_DEREVUDE);
        LoadingProcess.Instance.SetHintText(LoadingProcess.Instance.GetRandomTip());
        PopupManager.Instance.ClearAllPopupNew();
        // Subscribes to the question voice here; OnDestroy undoes it, so the voice service keeps
        // no handler of a destroyed controller.
        SubscribeSpeech();
    }

    /// <summary>
    /// Both subscriptions made here outlive the scene object unless removed, so OnDestroy must
    /// mirror any added to this method.
    /// </summary>
    protected override void Start()
    {
        EventManager.Instance.AddEvent(EventNameNet.ON_PLAYER_LEAVE_ROOM, PlayerLeaveRoom);
        isReady = true;
        EngineRuntime.Current.Focus.Changed += OnFocusChange;
    }

    protected override void OnDisable() => StopMusic();

    /// <summary>
    /// Removes the subscriptions of Awake and Start and deletes the downloaded videos before the
    /// base class tears down its own part.
    /// </summary>
    protected override void OnDestroy()
    {
        UnsubscribeSpeech();
        EngineRuntime.Current.Focus.Changed -= OnFocusChange;
        EventManager.Instance.RemoveEvent(EventNameNet.ON_PLAYER_LEAVE_ROOM, PlayerLeaveRoom);
        DeleteVideoFiles();
        base.OnDestroy();
    }

    protected override TcpSocketGameBase CreateGameConnection(TlsContext context, IPAddress address, int port, string host) =>
        new TcpSocketGameDerevude(context, address.ToString(), port, HasInternet, host);

    /// <summary>
    /// Prepares the stage and waiting room from the join reply alone, then asks for the full room
    /// info. No player records are built here; UpdateRoomInfo does that from the reply's user list.
    /// </summary>
    public override void OnPlayerJoinRoom(object? data, GameType gameType)
    {
        if (data is not RoomInfoResponse reply)
            return;
        Debugger.Log("OnPlayerJoinRoom", LogLevel.NORMAL);
        base.OnPlayerJoinRoom(data, gameType);
        // Reads the inherited field, not the parameter of the same name. The stage must be chosen
        // before Init and Show, which act on playerPosition.
        SetPlayerPositionAndCamera(this.gameType);
        maxPlayer = reply.MaxPlayer;
        playerPosition?.Init(maxPlayer);
        playerPosition?.Show();
        ShowWaitingRoom(reply);
        derevUdeGamePlay?.SetRoomName(reply.RoomName ?? string.Empty);
        Debugger.LogTCP("TCP SendGetRoomInfo ");
        TcpInitialized.Instance.SendGetRoomInfo();
    }

    /// <summary>
    /// Rebuilds viewers, players and counts from scratch, so receiving the same reply twice does
    /// not count anyone twice. The order matters: myId before the records, the stage before the
    /// seats, and all of it before a screen is shown.
    /// </summary>
    public override void UpdateRoomInfo(object? data, GameType gameType)
    {
        if (data is not RoomInfoResponse reply)
            return;
        base.UpdateRoomInfo(data, gameType);
        roomInfo = reply;
        // ReadMetadata gives null for empty or unreadable text, and the earlier value then stays.
        metadata = ReadMetadata(reply.Metadata) ?? metadata;
        viewers = [];
        userInfos = new Dictionary<string, DerevUdeUserInfo>(StringComparer.Ordinal);
        playerCount = 0;
        isSpeakContentRemote = GetIsSpeakContentConfig();
        isSpeakContentLocal = GetIsSpeakContentLocalConfig();
        numberQuestion = reply.NumberQuestion;
        subject = reply.Subject;
        grade = reply.Grade;
        maxPlayer = reply.MaxPlayer;
        imageRoom = reply.ImageRoom;
        // Needed before the loop below, where it marks the local player's record and detects that
        // the local user is a viewer.
        myId = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        isOwner = reply.RoomOwnerId == myId;
        ownerId = reply.RoomOwnerId;
        derevUdeGamePlay?.SetRoomName(reply.RoomName ?? string.Empty);
        gameStatus = reply.Status;
        SetPlayerPositionAndCamera(this.gameType);
        playerPosition?.Init(maxPlayer);
        Debugger.Log("UpdateRoomInfo joinResponse.Users " + WireJson.Describe(reply.Users), LogLevel.NORMAL);
        foreach (var user in reply.Users ?? [])
        {
            if (user.UserId is not { } id)
                continue;
            // Viewers go into their own list and get no record or seat. With three players and two
            // viewers, playerCount ends at 3 and GetViewerCount returns 2.
            if (user.Role == UserRoomRole.VIEWER)
            {
                viewers.Add(id);
                if (id == myId)
                    isViewer = true;
                continue;
            }
            playerCount++;
            userInfos[id] = NewRecord(id, user.Index, user.IsLoser, (int)user.Status, user.IsConnected);
            Debugger.Log("userInfo index " + user.Index, LogLevel.NORMAL);
        }
        // Seats are filled after Init has sized the stage for maxPlayer, using the placeholder
        // names until the fetched user data arrives.
        foreach (var info in userInfos.Values)
            playerPosition?.PlayerJoin(info.playerId, info.displayName, info.level, info.skins, info.isMine, info.index);
        playerPosition?.SetOwner(ownerId);
        Debugger.Log("UpdateRoomInfo userInfos Count " + userInfos.Count, LogLevel.NORMAL);
        // The match already ended here, so the stored result is shown again and the status in the
        // reply is not acted on.
        if (scoreBoardEndGame is { } ended)
        {
            EndGame(ended);
            CloseSocket();
            return;
        }
        switch (gameStatus)
        {
            case RoomStatus.Open:
                ShowWaitingRoom(reply);
                playerPosition?.Show();
                break;
            case RoomStatus.Playing:
                ShowPlaying(reply, pause: false);
                break;
            case RoomStatus.Pause:
                ShowPlaying(reply, pause: true);
                break;
            // The room no longer exists for play. Returning here also skips the user data requests
            // below.
            case RoomStatus.Close or RoomStatus.Finish:
                CloseSocket();
                ShowRoomGone();
                return;
        }
        // Covers viewers as well as players, since viewers were left out of userInfos but are
        // still in the reply.
        foreach (var user in reply.Users ?? [])
        {
            if (user.UserId is { } id)
                StartRoutine(TryGetUserData(id));
        }
    }

    /// <summary>A new record of the room's player: the local player's own look, a numbered placeholder for others until fetched.</summary>
    private DerevUdeUserInfo NewRecord(string id, int index, bool isLoser, int status, bool isConnected)
    {
        // Decides between real data and a placeholder: another player with index 3 becomes
        // "Player3" at level 1 without skins, while the local player gets name, level and
        // equipment from the loaded user data.
        var mine = id == myId;
        var me = MasterManager.DataManager?.UserDataVariable.Value;
        return new DerevUdeUserInfo
        {
            playerId = id,
            displayName = mine ? me?.DisplayName ?? string.Empty : "Player" + index,
            level = mine ? me?.Level ?? 1 : 1,
            skins = mine ? me?.Equipments : null,
            isMine = mine,
            index = index,
            isLoser = isLoser,
            status = status,
            isConnected = isConnected,
        };
    }

    /// <summary>
    /// Returns null for null, empty or malformed text, so bad metadata is logged and does not stop
    /// the room update.
    /// </summary>
    private static DerevUdeMetadata? ReadMetadata(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<DerevUdeMetadata>(text);
        }
        catch (JsonException e)
        {
            Debugger.Log("Room metadata unreadable " + e.Message, LogLevel.ERROR);
            return null;
        }
    }

    private void ShowWaitingRoom(RoomInfoResponse reply)
    {
        derevudeEndGame?.Hide();
        derevUdeGamePlay?.Hide();
        derevUdeWaitingUI?.Show(reply);
        derevUdeWaitingUI?.SetViewerCount(GetViewerCount());
    }

    /// <summary>
    /// Opens the match connection but does not show the play screen; StartGame does that with the
    /// snapshot it receives.
    /// </summary>
    private void ShowPlaying(RoomInfoResponse reply, bool pause)
    {
        derevudeEndGame?.Hide();
        // Without game info there is nothing to connect to, so the method stops after logging and
        // gameStatus keeps the value from the reply.
        if (reply.GameInfo is not { } game)
        {
            Debugger.Log("Game Playing GameInfo == null", LogLevel.ERROR);
            return;
        }
        derevUdeGamePlay?.SetViewerCount(GetViewerCount());
        // Not awaited, so the status below is set without waiting for the connection to be
        // established.
        ConnectSocketAsync(game).Forget("Opening the match connection");
        // Must come before the pause check, because PauseGame sets the status to Pause and this
        // line would overwrite it.
        gameStatus = RoomStatus.Playing;
        if (pause)
            PauseGame();
    }

    /// <summary>The one-button notice that the room is gone; its button leads to the lobby.</summary>
    private void ShowRoomGone() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ROOM_IS_NOT_EXISTS,
        TextTerms.COMMON_button_close, () => GotoLobby(null), true);

    /// <summary>
    /// Adds one newcomer without rebuilding the room. A player gets a placeholder record and seat
    /// first, and TryGetUserData is started last, once the record exists.
    /// </summary>
    public override void OnOtherPlayerJoinRoom(object? data)
    {
        if (data is not RoomMateJoinResponse mate || mate.UserId is not { } id)
            return;
        if (mate.IsViewer)
        {
            // A repeated notice for the same viewer must not raise the viewer count.
            if (!viewers.Contains(id))
                viewers.Add(id);
            // The count goes to the screen that matches the status: the waiting room while the
            // room is open, the play screen otherwise.
            if (gameStatus != RoomStatus.Open)
                derevUdeGamePlay?.SetViewerCount(GetViewerCount());
            else
                derevUdeWaitingUI?.SetViewerCount(GetViewerCount());
            return;
        }
        playerCount++;
        var record = new DerevUdeUserInfo
        {
            playerId = id, displayName = "Player" + mate.Index, level = 1, isMine = false, isConnected = true, index = mate.Index,
        };
        userInfos[id] = record;
        playerPosition?.PlayerJoin(id, record.displayName, record.level, null, false, mate.Index);
        if (gameStatus == RoomStatus.Open)
            derevUdeWaitingUI?.ChangeButtonStartStatus();
        StartRoutine(TryGetUserData(id));
    }

    /// <summary>
    /// Handles both the local player's removal and someone else's departure. For others, ownership
    /// is updated first, so the waiting room receives the new owner in SetIsOwner.
    /// </summary>
    public override void PlayerLeaveRoom(RoomMateLeaveResponse leave)
    {
        if (leave.UserId is not { } id)
            return;
        if (id == myId)
        {
            // When the player has already quit, the leave notice needs no second trip to the
            // lobby.
            if (!isQuited)
            {
                QuitRoom();
                CloseSocket();
                GotoLobby(null);
            }
            return;
        }
        Debugger.Log("OnPlayerLeaveRoom NewOwnerId " + leave.NewOwnerId, LogLevel.NORMAL);
        // An empty new owner means ownership did not change, so the stored owner stays.
        if (!string.IsNullOrEmpty(leave.NewOwnerId))
        {
            isOwner = leave.NewOwnerId == myId;
            ownerId = leave.NewOwnerId;
        }
        if (viewers.Remove(id))
        {
            if (gameStatus != RoomStatus.Open)
                derevUdeGamePlay?.SetViewerCount(GetViewerCount());
            else
                derevUdeWaitingUI?.SetViewerCount(GetViewerCount());
        }
        // The record is dropped only while the room is open. After that it stays in userInfos, so
        // the leaver's data can still be looked up during the match.
        if (gameStatus == RoomStatus.Open)
        {
            userInfos.Remove(id);
            playerCount = userInfos.Count;
            derevUdeWaitingUI?.SetIsOwner(ownerId);
        }
        playerPosition?.PlayerLeaveRoom(id);
        playerPosition?.SetOwner(leave.NewOwnerId);
        derevUdeWaitingUI?.PlayerLeaveRoom(id);
    }

    /// <summary>
    /// Clears whatever covers the play screen, then shows it from the snapshot. A snapshot of a
    /// closed or finished room, or one without a current question, leads back to the lobby instead.
    /// </summary>
    public override void StartGame(object? data)
    {
        if (data is not GamePlayersReponse snapshot)
            return;
        var scenes = SceneGameManager.Instance;
        // These scenes may have been opened over the waiting room; each is removed only if loaded.
        foreach (var scene in new[] { SceneNameConfig.PROFILEUPDATE, SceneNameConfig.CHAT })
        {
            if (scenes.ContainSceneSystem(scene))
                scenes.RemoveScene(scene);
        }
        PopupManager.Instance.HideLoading(WaitReconnectKey);
        LoadingProcess.Instance.SetActive(false);
        playerPosition?.Hide();
        derevUdeWaitingUI?.Hide();
        PopupManager.Instance.HidePopupNoticeNetworkLostMultiplayer();
        // Forgets the earlier speech request, so SpeakingQuestion synthesizes the new question
        // instead of replaying a clip left in the audio source.
        currentSpeakingRequestId = -1;
        if (snapshot.Status == RoomStatus.Playing)
            LogArena("StartArenaSuccess");
        Debugger.Log($"StartGame data.Status {snapshot.Status} _isRetouchScreen {_isRetouchScreen}", LogLevel.NORMAL);
        // The pattern covers the two statuses only; the missing question is a separate condition
        // that applies to any status.
        if (snapshot.Status is RoomStatus.Close or RoomStatus.Finish || snapshot.CurrentQuestion is null)
        {
            CloseSocketAndGoToLobby();
            return;
        }
        // Another status is let through only when focus was regained, as after a reconnect.
        if (snapshot.Status is RoomStatus.Open or RoomStatus.Playing or RoomStatus.Pause || _isRetouchScreen)
        {
            derevUdeGamePlay?.Show(snapshot);
            // Follows Show, so the pause applies to a play screen that already holds the question.
            if (snapshot.Status == RoomStatus.Pause)
                PauseGame();
        }
    }

    public void GameNextQuestion(SingleQuestionResponse? question)
    {
        // Must precede showing the question. If request 42 was spoken last, its clip is still
        // loaded and an id above 0 would replay it; with -1 a new clip is requested, and a late
        // clip for 42 is dropped by SpeakingTextQuestion.
        currentSpeakingRequestId = -1;
        derevUdeGamePlay?.ShowQuestion(question);
    }

    public void SendAnswer(string answer, string questionId)
    {
        // The choice is marked on screen before sending, without waiting for a reply. With no
        // connection, the send is skipped but the mark remains.
        derevUdeGamePlay?.SelectAnswer(answer, questionId);
        var request = new AnswerQuestionRequest { QuestionId = questionId, Answer = answer, IsSubmit = false };
        tcp?.Send(MessageType.R_ANSWER_QUESTION, request);
        Debugger.LogTCP("R_ANSWER_QUESTION " + WireJson.Describe(request));
    }

    public void AnswerQuestion(string? playerId, string? answerId) => derevUdeGamePlay?.AnswerQuestion(playerId, answerId);

    public void GameQuestionResult(ResultQuestionResponse result) => derevUdeGamePlay?.GameQuestionResult(result);

    public void PauseGame()
    {
        derevUdeGamePlay?.PauseGame();
        gameStatus = RoomStatus.Pause;
    }

    public void ResumeGame(int countDown)
    {
        derevUdeGamePlay?.ResumeGame(countDown);
        gameStatus = RoomStatus.Playing;
    }

    /// <summary>
    /// Ignores users without a record, which includes those who joined as viewers. Status and
    /// connection are stored only while the match is playing.
    /// </summary>
    public override void UpdateConnectedStatus(object? data)
    {
        if (data is not GameUserDisconnect change || change.UserId is not { } id || !userInfos.TryGetValue(id, out var record))
            return;
        // Must be worked out before record.status is overwritten below; afterwards the old value
        // is gone and a first join could not be told from a later change.
        var newlyJoined = (int)change.Status != DerevUdeUserInfo.NotJoined && record.status == DerevUdeUserInfo.NotJoined;
        if (gameStatus == RoomStatus.Playing)
        {
            // Someone who switched to viewing mid-match still has a player record, so the viewer
            // list is checked as well.
            if (viewers.Contains(id))
                return;
            record.status = (int)change.Status;
            record.isConnected = change.IsConnected;
            derevUdeGamePlay?.SetPlayerConnectedStatus(change);
        }
        if (newlyJoined)
            RefreshPlayerCount();
    }

    /// <summary>The play screen's player count: knock-out rooms count who is still in, the others who joined.</summary>
    public void RefreshPlayerCount()
    {
        // GetMetadata never returns null, so a room without readable metadata is judged by the
        // default game mode.
        if (GetMetadata().GameMode == GameModeEnums.KNOCK_OUT)
            derevUdeGamePlay?.UpdatePlayerCount(GetAllUserAliveKnockOut(), GetAllUserJoin());
        else
            derevUdeGamePlay?.UpdatePlayerCount(GetAllUserJoin(), GetAllUserExpected());
    }

    /// <summary>
    /// Only sends the request. The local state changes in ChangeToViewer, when the notice comes
    /// back.
    /// </summary>
    public void SendChangeToViewer()
    {
        tcp?.Send(MessageType.R_CHANGE_TO_VIEWER, null);
        Debugger.LogTCP("R_CHANGE_TO_VIEWER ");
    }

    /// <summary>
    /// Applies a switch to viewing for any user. Others only affect the viewer count; for the local
    /// player the end screen is hidden and the viewer layout is shown.
    /// </summary>
    public void ChangeToViewer(ChangeToViewerResponse notice)
    {
        if (gameStatus is RoomStatus.Close or RoomStatus.Finish || notice.UserId is not { } id)
            return;
        if (!viewers.Contains(id))
            viewers.Add(id);
        derevUdeGamePlay?.SetViewerCount(GetViewerCount());
        if (id != myId)
            return;
        isViewer = true;
        derevudeEndGame?.Hide();
        // The play screen is restored before SetViewerUI adapts it.
        derevUdeGamePlay?.ShowPlayingUI();
        if (gameStatus == RoomStatus.Playing)
            derevUdeGamePlay?.SetViewerUI();
        else if (gameStatus == RoomStatus.Open)
            derevUdeWaitingUI?.SetViewerUI();
    }

    public void SendKick(string userId) => TcpInitialized.Instance.SendKickUser(userId);

    /// <summary>
    /// Leaves for the lobby only when the base class reports that it acted on the kick, and passes
    /// that answer on.
    /// </summary>
    public override bool PlayerBeKick()
    {
        var acted = base.PlayerBeKick();
        if (acted)
            GotoLobby(null);
        return acted;
    }

    /// <summary>
    /// Keeps the result, swaps the other screens for the end screen and closes the socket.
    /// UpdateRoomInfo calls it again with the stored board if room info arrives afterwards.
    /// </summary>
    public override void EndGame(object? data)
    {
        if (data is not ScoreBoardResponse board)
            return;
        // Stored before the readiness check and before anything is drawn, so IsFinished is true
        // even if showing the end screen fails.
        scoreBoardEndGame = board;
        gameStatus = RoomStatus.Finish;
        LogArena("EndArenaSuccess");
        if (!isReady)
        {
            CloseSocket();
            ShowRoomGone();
            return;
        }
        // An exception while switching screens would leave the player stuck, so it is logged and
        // replaced by a notice whose button leads to the lobby.
        try
        {
            derevudeEndGame?.Show(board);
            StopMusic();
            derevUdeWaitingUI?.Hide();
            derevUdeGamePlay?.Hide();
            playerPosition?.Hide();
            Debugger.Log("derevudeEndGame.Show", LogLevel.NORMAL);
            CloseSocket();
        }
        catch (Exception e)
        {
            Debugger.Log("EndGame Exception " + e, LogLevel.ERROR);
            ShowRoomGone();
        }
    }

    public void ShowEndGameKnockOut()
    {
        playerPosition?.Hide();
        derevUdeWaitingUI?.Hide();
        derevudeEndGame?.ShowPopupResultEventKnockOut();
    }

    public void HideAnimationResultQuestionKnockOut() => derevUdeGamePlay?.HideAnimationResultQuestionKnockOut();

    public override void OnDoNotEnoughReadyUser(string? message) => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification,
        Utils.GetLocalize(message ?? string.Empty), TextTerms.COMMON_button_close, () => GotoLobby(null), true);

    /// <summary>
    /// Starts the lobby load first, so GotoLobby copies the game type, event and viewer flag before
    /// QuitRoom and CloseSocket run.
    /// </summary>
    public void OnClickBack()
    {
        LogArena("LeaveArena");
        GotoLobby(null);
        TcpInitialized.Instance.OnPlayerLeaveRoom();
        QuitRoom();
        CloseSocket();
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
    }

    /// <summary>Back to the lobby of this game; <paramref name="callBack"/> runs once it shows.</summary>
    public void GotoLobby(Action? callBack)
    {
        // Cancels the scheduled next track, which would otherwise start arena music again after
        // the scene has changed.
        StopMusicLoop();
        // Copied to locals because the callback runs after the load, when this controller's scene
        // has been replaced.
        var type = gameType;
        var eventId = roomInfo?.EventId;
        var viewer = isViewer;
        SceneGameManager.Instance.LoadSceneWithLoading(SceneNameConfig.MultiplayerGames, LoadSceneMode.Single, () =>
        {
            // The callback runs from the scene loader, so a failure in opening the lobby or in
            // callBack is logged here and goes no further.
            try
            {
                (MultiplayerGamesControler.Instance as MultiplayerGamesScreen)?.OpenMutiplayerLobby(type, eventId, viewer);
                SoundManager.Instance.LeaveDerevude();
                callBack?.Invoke();
            }
            catch (Exception e)
            {
                Debugger.Log("GotoLobby failed " + e, LogLevel.ERROR);
            }
        }, false, false).Forget("Returning to the lobby");
    }

    /// <summary>
    /// The notice is passed as the callback so that it appears over the lobby; its button needs no
    /// action because the player is already there.
    /// </summary>
    public override void CloseSocketAndGoToLobby()
    {
        base.CloseSocketAndGoToLobby();
        CloseSocket();
        GotoLobby(() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ROOM_IS_NOT_EXISTS, TextTerms.COMMON_button_close, null, true));
    }

    /// <summary>
    /// While the game is reconnecting after regaining focus, a dropped match connection is
    /// expected, so it is logged and the base handling is skipped. Both conditions are needed,
    /// since _isRetouchScreen alone stays true long after the return.
    /// </summary>
    public override void OnDisconnectedGame()
    {
        if (_isRetouchScreen && IsReconnectingAfterFocus)
        {
            Debugger.Log("OnDisconnectedGame while coming back to the front", LogLevel.ERROR);
            return;
        }
        base.OnDisconnectedGame();
    }

    /// <summary>
    /// The same rule as OnDisconnectedGame, for the main connection.
    /// </summary>
    public override void OnDisconnectedMain()
    {
        if (_isRetouchScreen && IsReconnectingAfterFocus)
        {
            Debugger.Log("OnDisconnectedMain while coming back to the front", LogLevel.ERROR);
            return;
        }
        base.OnDisconnectedMain();
    }

    private void OnFocusChange(bool isFocus)
    {
        // Set before Reconnect, because the disconnect handlers read it while the connections are
        // being replaced.
        _isRetouchScreen = isFocus;
        if (!isFocus)
            return;
        adapter?.CacheImages.Clear();
        Reconnect();
    }

    /// <summary>
    /// Chat reaches the waiting room only while it is shown; at other times the message is dropped
    /// here.
    /// </summary>
    public override void OnChatMessage(object? uiChatItemData)
    {
        if (derevUdeWaitingUI is { IsShown: true } waiting)
            waiting.OnChatMessage(uiChatItemData);
    }

    public void OpenInvitePopup()
    {
        if (!isViewer)
            derevUdeWaitingUI?.OpenInvitePopup();
    }

    public void OpenPopupPlayerDetail(PlayerWaitingRoom? player) => derevUdeWaitingUI?.OpenPopupPlayerDetail(player);

    public RoomInfoResponse? GetRoomInfo() => roomInfo;

    /// <summary>
    /// Creates and keeps a default when nothing was read yet, so callers need no null check and
    /// later calls get the same object until a readable reply replaces it.
    /// </summary>
    public DerevUdeMetadata GetMetadata() => metadata ??= new DerevUdeMetadata();

    public int GetPlayerCount() => playerCount;

    public int GetNumberQuestion() => numberQuestion;

    public int GetGrade() => grade;

    public int GetSubject() => subject;

    public string? GetImageRoom() => imageRoom;

    public int GetViewerCount() => viewers?.Count ?? 0;

    public bool IsFinished => scoreBoardEndGame is not null;

    /// <summary>
    /// Null when no data manager or config is available. The speech code then treats reading aloud
    /// as off and the speed as 1.
    /// </summary>
    public DerevUdeConfigDto? GetConfig() => MasterManager.DataManager?.GetRealtimeGameConfig<DerevUdeConfigDto>(gameType);

    public PlayerPositionDerevudeBase? GetPlayerPosition() => playerPosition;

    public PlayerPositionDerevudeBase? GetPlayerPosition(GameType type) => type switch
    {
        GameType.DEREVUDE_KNOCKOUT => playerPositionEvent,
        GameType.DerevUde => playerPositionNormal,
        _ => null,
    };

    public void ShowGameClose(RoomInfoResponse? info) => Debugger.Log("Game Close RoomId " + info?.RoomId, LogLevel.ERROR);

    /// <summary>The camera follows the controller's own game type.</summary>
    public void SetCameraAsGameType(GameType type)
    {
        if (gameType == GameType.DEREVUDE_KNOCKOUT)
            camera?.SetCameraEvent();
        else
            camera?.SetCameraNormal();
    }

    private void SetPlayerPositionAndCamera(GameType type)
    {
        var stage = GetPlayerPosition(type);
        // The old stage is hidden only when the type really changes it, so a repeated room reply
        // does not hide the stage in use.
        if (stage != playerPosition)
            playerPosition?.Hide();
        playerPosition = stage;
        // The stage's own camera is handed over first, and the event or normal mode is then
        // applied.
        if (stage?.view?.preview?.Camera is { } stageCamera)
            camera?.Use(stageCamera);
        SetCameraAsGameType(type);
    }

    /// <summary>
    /// Tags each event with the game type, so normal and knock-out arenas can be told apart under
    /// the same event name.
    /// </summary>
    private void LogArena(string name) =>
        AnalyticsManager.Instance.LogEventWithParameter(name, new Dictionary<string, object?> { ["ArenaName"] = gameType.ToString() });
}
