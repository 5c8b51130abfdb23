using System.Collections;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Handler;

namespace Zavrin;

/// <summary>
/// Owner of the main realtime connection: looks the server up through the master service, connects over TLS,
/// identifies after the handshake, pings every 300 s, and closes on request, on loss of internet and on another
/// login. When internet comes back after such a loss it connects again.
/// </summary>
public sealed partial class TcpInitialized : Singleton<TcpInitialized>
{
    public const int ConnectTimeoutMs = 10_000;

    private static ILogger Log => EngineLog.For("TCP");

    private string _mapId = "";
    private int _numberInitTcp;
    private bool _closedForNoInternet;
    private volatile bool _isStopCheckingTcp;
    private Routine? _ping;
    private TlsContext? _context;
    private volatile TcpSocket? _mainTcp;
    private volatile bool _isIdentifySuccess;
    private INetApp? _app;

    internal bool hasAnyConnected;
    internal int countReconnectWithCurrentConfig;
    internal int totalCountReconnect;

    private TcpCollaborators _with = new(() => Task.FromResult<ConnectMasterResponseModel?>(null), () => false, () => RealtimeSettings.Default.CreateContext());

    /// <summary>Clock of the background waits (internet poll, look-up retry).</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    public TimeSpan InternetPollInterval { get; set; } = TimeSpan.FromSeconds(3);

    public TimeSpan LookupRetryInterval { get; set; } = TimeSpan.FromSeconds(3);

    public float PingIntervalSeconds { get; set; } = 300f;

    public TcpSocket? MainTcp
    {
        get => _mainTcp;
        set => _mainTcp = value;
    }

    public ConnectMasterResponseModel? configServer { get; private set; }

    public bool IsIdentifySuccess
    {
        get => _isIdentifySuccess;
        set => _isIdentifySuccess = value;
    }

    public Guid SessionId { get; set; }

    public bool IsConnected => MainTcp?.IsConnected ?? false;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            return;
        }
        // Captured here: the reconnect wait asks it from a worker thread.
        var app = NetApp.Current.Pin();
        _app = app;
        _with = TcpCollaborators.ForGame(app);
        var bus = EventManager.Instance;
        bus.AddEvent(EventName.HANDLE_CONNECT_TCP, ConnectTcpAsync);
        bus.AddEvent(EventName.ON_CONNECTED_TCP, SendIdentify);
        bus.AddEvent(EventNameNet.ON_USER_JOIN_ROOM, UserJoinRoom);
        bus.AddEvent(EventNameNet.ON_OTHER_JOIN_ROOM, OtherJoinRoom);
        bus.AddEvent(EventName.NO_INTERNET, OnNoInternet);
        bus.AddEvent(EventName.HAS_INTERNET, OnHasInternet);
    }

    protected override void OnEnable() => _ping = StartRoutine(Ping());

    protected override void OnDisable() => StopRoutine(_ping);

    protected override void OnDestroy()
    {
        var bus = EventManager.Instance;
        bus.RemoveEvent(EventName.HANDLE_CONNECT_TCP, ConnectTcpAsync);
        bus.RemoveEvent(EventName.ON_CONNECTED_TCP, SendIdentify);
        bus.RemoveEvent(EventNameNet.ON_USER_JOIN_ROOM, UserJoinRoom);
        bus.RemoveEvent(EventNameNet.ON_OTHER_JOIN_ROOM, OtherJoinRoom);
        bus.RemoveEvent(EventName.NO_INTERNET, OnNoInternet);
        bus.RemoveEvent(EventName.HAS_INTERNET, OnHasInternet);
        CloseSocket(false);
    }

    /// <summary>The TLS settings of the realtime server, which the game connections of matches share.</summary>
    public TlsContext Context => _context ??= _with.CreateContext();

    /// <summary>Whether the device is online, as the collaborators say.</summary>
    internal bool HasInternet => _with.HasInternet();

    /// <summary>The connection's collaborators: the game's own once the object is awake.</summary>
    public TcpCollaborators Collaborators => _with;

    /// <summary>Replaces the connection's collaborators (before it connects; a context already built is kept).</summary>
    public void Init(TcpCollaborators collaborators) => _with = collaborators;

    /// <summary>Stops the main connection for good (no reconnection follows); another login also drops its callbacks.</summary>
    public void CloseSocket(bool isOtherlogin)
    {
        Log.CloseSocket();
        _isStopCheckingTcp = true;
        var main = MainTcp;
        if (isOtherlogin && main is not null)
        {
            main.Ondisconnected = null;
        }
        IsIdentifySuccess = false;
        main?.DisconnectAndStop();
    }

    /// <summary>The connection was closed on purpose or a game reported it gone; an attempt clears it.</summary>
    public bool IsStopCheckingTcp => _isStopCheckingTcp;

    /// <summary>A multiplayer game saw the main connection drop and stops watching it.</summary>
    public void StopCheckingMainTcp() => _isStopCheckingTcp = true;

    /// <summary>Screens that close (settings, profile, shop) tell the connection; the status stack needs nothing then.</summary>
    public void SendStatusOnRemoveScene()
    {
    }

    public void AddOnDisconnectedHandler(Action action)
    {
        if (MainTcp is { } main)
        {
            main.Ondisconnected += action;
        }
    }

    public void RemoveOnDisconnectedHandler(Action action)
    {
        if (MainTcp is { } main)
        {
            main.Ondisconnected -= action;
        }
    }

    private void OnNoInternet()
    {
        _closedForNoInternet = MainTcp is not null || _closedForNoInternet;
        CloseSocket(false);
    }

    /// <summary>Internet is back: a connection that the loss closed is opened again.</summary>
    private void OnHasInternet()
    {
        if (!_closedForNoInternet)
        {
            return;
        }
        _closedForNoInternet = false;
        EventManager.Instance.Notify(EventName.HANDLE_CONNECT_TCP);
    }

    private void ConnectTcpAsync() => ConnectAsync().Forget("TCP connect");

    /// <summary>One connection attempt: stop any old connection, look the server up, connect and identify.</summary>
    public async Task ConnectAsync()
    {
        try
        {
            _mapId = MasterManager.DataManager?.UserDataVariable.GetCurrentMapId() ?? "";
            if (SocketManager.IsPreventReconnect)
            {
                SocketManager.IsPreventReconnect = false;
                return;
            }
            hasAnyConnected = false;
            _isStopCheckingTcp = false;
            _numberInitTcp = 0;
            if (MainTcp is { } old)
            {
                await Task.Run(old.DisconnectAndStop);
                MainTcp = null;
            }
            await GetConfigMasterAndConnectAsync();
        }
        catch (Exception failure)
        {
            Log.ConnectFailed(failure, failure.Message);
        }
    }

    private async Task GetConfigMasterAndConnectAsync()
    {
        while (true)
        {
            if (countReconnectWithCurrentConfig > 0)
            {
                RecordActivity(TcpReconnectFail, countReconnectWithCurrentConfig.ToString(CultureInfo.InvariantCulture));
                countReconnectWithCurrentConfig = 0;
            }
            if (_numberInitTcp > 0 && configServer?.TcpServer is { } failed)
            {
                RecordActivity(ConnectTcpFail, failed.Ip + ":" + failed.Port.ToString(CultureInfo.InvariantCulture));
            }
            try
            {
                configServer = await _with.GetConnect();
                break;
            }
            catch (Exception failure)
            {
                Log.ServerConfigFailed(failure, failure.Message);
                await Task.Delay(LookupRetryInterval, Time);
            }
        }

        try
        {
            if (configServer is not { } config)
            {
                throw new InvalidOperationException("The master service gave no server list.");
            }
            if (_app is { } app)
            {
                app.IsReconnect = config.IsReconnect;
            }
            if (!config.IsReconnect && IsSceneLoaded(QuizArenaScene))
            {
                NetNews.Current.TellRoomLost();
            }
            MarkReconnectCheckComplete();
            var server = config.TcpServer;
            if (server?.Ip is not { Length: > 0 } host)
            {
                Log.ServerConfigMissing();
                return;
            }
            _context ??= _with.CreateContext();
            var socket = new TcpSocket(this, _context, host, server.Port, host);
            MainTcp = socket;
            _numberInitTcp++;
            if (await Task.Run(() => socket.StartSocketAsync(ConnectTimeoutMs)))
            {
                HandlerManager.GetInstance();
            }
            await SocketDataManager.Instance.GetAllUser();
            // The private chat's friends and unread counts are made from the directory, which only now holds the friends.
            RealtimeMainThread.Post(() => EventManager.Instance.Notify(EventName.CALL_LIST_FRIEND_CHAT));
        }
        catch (Exception failure)
        {
            MarkReconnectCheckComplete();
            Log.ConfigAndConnectFailed(failure, failure.Message, failure.InnerException?.Message);
        }
    }

    /// <summary>An attempt may run on a worker thread after a drop; the activity log lives on the main thread.</summary>
    private static void RecordActivity(string action, string metadata) =>
        RealtimeMainThread.Post(() => NetApp.Current.RecordActivity(action, metadata));

    private void MarkReconnectCheckComplete()
    {
        if (_app is { } app)
        {
            app.IsCheckReconnectComplete = true;
        }
    }

    private const string QuizArenaScene = "DerevUdeNew";
    internal const string TcpReconnectFail = "TcpReconnectFail";
    internal const string ConnectTcpFail = "ConnectTcpFail";

    private static bool IsSceneLoaded(string name) => NetApp.Current.IsSceneOpen(name);

    /// <summary>The player entered a room: open the game's scene alone, then hand the room to the live game.</summary>
    private void UserJoinRoom(RoomInfoResponse room)
    {
        Log.UserJoinRoom(room.GameType);
        var scene = Utils.GetSceneNameConfigByGameType(room.GameType);
        if (scene.Length > 0)
        {
            NetApp.Current.LoadSceneWithLoading(scene,
                () => NetNews.Current.TellRoomJoined(room)).Forget("Loading the room's scene");
        }
    }

    /// <summary>Another player entered the room: the live game hears it in the same frame, in the order the notices came.</summary>
    private void OtherJoinRoom(RoomMateJoinResponse mate) => NetNews.Current.TellOtherJoinedRoom(mate);

    internal void OnMainConnected()
    {
        hasAnyConnected = true;
        countReconnectWithCurrentConfig = 0;
        totalCountReconnect = 0;
    }

    /// <summary>Sends identify once per connection, after the handshake.</summary>
    private void SendIdentify()
    {
        if (_mapId.Length == 0 || IsIdentifySuccess || MainTcp is not { } main)
        {
            return;
        }
        main.Send(MessageType.R_COMMON_IDENTIFY_CONNECT, new SslSocket.Request.IdentifyRequest
        {
            SecretKey = configServer?.SecretKey ?? "",
            MapId = _mapId,
            UserId = MasterManager.DataManager?.UserDataVariable.Value?.Id ?? "",
            SessionId = SessionId,
        });
    }

    private IEnumerator Ping()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(PingIntervalSeconds);
            SendHelloPing();
        }
    }
}
