using System.Net;
using Zavrin.Common;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.MiniGame;
using Zavrin.SslSocket;

namespace Zavrin;

/// <summary>
/// One typing race with others, in the scene "MultiPlayerGameTypingRace": the room while it waits (players, owner,
/// the start), the game connection and its notices, the sentences against the world, the runners' speed-ups from the
/// world's points, the finish and the end popup. When quick play finds too few players it races bots on the device.
/// </summary>
public sealed partial class TypingRaceMultiplayerControl : MultiplayerGameBase
{
    public const string SceneName = "MultiPlayerGameTypingRace";
    public const string LoadingKey = "Loading";

    public TypingRaceMultiplayerMainUI? typingRaceMultiplayerUI;
    public MiniGameSound? Sound;
    public List<TypingRaceMultiplayerPlayer> players = [];
    public TypingRaceMultiplayerPlayer? MyPlayer;
    public TypingRaceConfig typingRaceConfig = new();
    public TypingRaceMultiplayerBackground? bg;
    public TypingRaceMultiplayerAudiences? audiences;
    public TypingRaceMultiplayerCamera? camera;
    public TypingRaceMultiplayerTimer? timer;
    public int CurrentQuestion;
    public string? PlayerKey;
    public readonly OrderedDictionary<string, TypingRaceUserInfo> userInfos = new(StringComparer.Ordinal);
    public int gameMode = 1;

    private int _numberQuestion;
    private string? _gameId;
    private GameLevelDTO? _dataCurrent;
    private MiniGameQuestionDTO? _currentQuestion;
    private string _idQuestion = string.Empty;
    private RoomType _roomType = RoomType.PlayWithFriend;
    private bool _finishGame;
    private bool _isRetouchScreen;
    private bool _acceptsAnswers;

    public static TypingRaceMultiplayerControl? Instance => instance as TypingRaceMultiplayerControl;

    public TypingRaceConfig TypingRaceConfig => typingRaceConfig;

    public RoomStatus RoomStatus => gameStatus;

    public RoomType RoomTypeOfMatch => _roomType;

    public bool IsFinished => _finishGame;

    public MiniGameQuestionDTO? Question => _currentQuestion;

    public string QuestionId => _idQuestion;

    protected override void Start()
    {
        if (timer is not null)
        {
            timer.onTimeOut = OnTimeOut;
            timer.Initialize(this);
        }
        PlayerKey = MyId;
        EventManager.Instance.AddEvent(EventNameNet.ON_PLAYER_LEAVE_ROOM, PlayerLeaveRoom);
        camera?.Initialize(this);
        PopupManager.Instance.HideLoading(LoadingKey);
        Sound?.InitializeMultiPlayer();
        Sound?.PlaySoundBGMain();
        EngineRuntime.Current.Focus.Changed += OnFocusChange;
    }

    protected override void Update()
    {
        EndRetouchGrace();
        if (_finishGame)
            return;
        bg?.DoFrame();
        audiences?.DoFrame();
    }

    protected override void OnDestroy()
    {
        EngineRuntime.Current.Focus.Changed -= OnFocusChange;
        base.OnDestroy();
    }

    private static string? MyId => MasterManager.DataManager?.UserDataVariable.Value?.Id;

    /// <summary>Real seconds a drop counts as part of the reconnection that follows a return to the front.</summary>
    public const float RetouchGrace = 5;

    private float _retouchLeft;

    /// <summary>
    /// Coming back to the front reconnects the race; the drops of that reconnection are no loss. Only of that one:
    /// once the connection is back, or after a short grace, a drop is handled as a loss again.
    /// </summary>
    private void OnFocusChange(bool isFocus)
    {
        _isRetouchScreen = isFocus;
        _retouchLeft = isFocus ? RetouchGrace : 0;
        if (isFocus && gameStatus == RoomStatus.Playing)
            Reconnect();
    }

    private void EndRetouchGrace()
    {
        if (!_isRetouchScreen)
            return;
        _retouchLeft -= Engine.Runtime.Time.UnscaledDeltaTime;
        if (_retouchLeft <= 0 || tcp is { IsConnected: true })
            _isRetouchScreen = false;
    }

    public override void OnDisconnectedGame()
    {
        if (_isRetouchScreen)
        {
            Debugger.Log("DEZO --- is retouch screen", LogLevel.NORMAL);
            return;
        }
        base.OnDisconnectedGame();
    }

    public override void OnDisconnectedMain()
    {
        if (_isRetouchScreen)
        {
            Debugger.Log("DEZO --- is retouch screen", LogLevel.NORMAL);
            return;
        }
        base.OnDisconnectedMain();
    }

    protected override TcpSocketGameBase CreateGameConnection(TlsContext context, IPAddress address, int port, string host) =>
        new TcpSocketGameTypingRace(context, address.ToString(), port, HasInternet, host);

    /// <summary>The room was entered: the world music stops and the room info is asked for.</summary>
    public override void OnPlayerJoinRoom(object? data, GameType gameType)
    {
        SoundManager.Instance.MuteMusic();
        base.OnPlayerJoinRoom(data, gameType);
        // A new room reaching the same scene (a replay of quick play) starts from a clean end state.
        _finishGame = false;
        gameMode = 1;
        ResetBotRace();
        typingRaceMultiplayerUI?.ResetForNewRoom();
        TcpInitialized.Instance.SendGetRoomInfo();
        if (data is RoomInfoResponse room)
            _gameId = room.RoomId;
    }

    public override void ReconnectJoinRoom(object? data, GameType gameType)
    {
        try
        {
            Debugger.Log("ReconnectJoinRoom " + data, LogLevel.NORMAL);
            UpdateRoomInfo(data, gameType);
        }
        catch (Exception e)
        {
            Debugger.Log("ReconnectJoinRoom " + e, LogLevel.ERROR);
        }
    }

    /// <summary>The owner asks the world to start the race.</summary>
    public void StartGame()
    {
        if (isOwner)
            TcpInitialized.Instance.OnPlayerStartGame();
    }

    public override Task ConnectSocketAsync(object? data)
    {
        isShowLoseNetwork = false;
        gameStatus = RoomStatus.Playing;
        return base.ConnectSocketAsync(data);
    }

    public void SetTime(float value) => typingRaceMultiplayerUI?.SetTime(TypingRaceRules.Round(value));

    /// <summary>Leaves the room for the lobby.</summary>
    public void Back()
    {
        AnalyticsManager.Instance.LogEventWithParameter("LeaveArena", new Dictionary<string, object?> { ["ArenaName"] = gameType.ToString() });
        TcpInitialized.Instance.OnPlayerLeaveRoom();
        SoundManager.Instance.UnMuteMusic();
        QuitGame();
        CloseSocket();
        GotoLobby();
    }

    public void QuitGame()
    {
        if (tcp is not null)
            tcp.Ondisconnected = null;
        EventManager.Instance.RemoveEvent(EventNameNet.ON_PLAYER_LEAVE_ROOM, PlayerLeaveRoom);
        if (TcpInitialized.IsActive)
            TcpInitialized.Instance.RemoveOnDisconnectedHandler(OnDisconnectedMain);
    }

    /// <summary>The lobby scene, where the typing race's room screen opens again.</summary>
    public static void GotoLobby()
    {
        try
        {
            SceneGameManager.Instance.LoadScene(SceneNameConfig.MultiplayerGames, LoadSceneMode.Single,
                () => (MultiplayerGamesControler.Instance as MultiplayerGamesScreen)?.OpenMultiplayerGame(GameType.TypingRace), false);
        }
        catch (Exception e)
        {
            Debugger.Log("GotoLobby " + e, LogLevel.ERROR);
        }
    }
}
