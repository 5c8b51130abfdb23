using System.Net;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Tweening;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Request;

namespace Zavrin;

/// <summary>The operations the room notices call on the live game.</summary>
public interface IRoomGame
{
    void SendAuth();
    void StartGame(object? data);
    void EndGame(object? data);
    void QuitRoom();
    void PlayerLeaveRoom(RoomMateLeaveResponse leave);
    void OnPlayerJoinRoom(object? data, GameType gameType);
    void OnOtherPlayerJoinRoom(object? data);
    bool PlayerBeKick();
    void ReconnectJoinRoom(object? data, GameType gameType);
    void UpdateRoomInfo(object? data, GameType gameType);
    void UpdateConnectedStatus(object? data);
    void OnChatMessage(object? uiChatItemData);
}

/// <summary>The game connection's side of the live game.</summary>
public interface ISocketRoomGame
{
    Task ConnectSocketAsync(object? data);
    void OnconnectedGame();
    void OnHandshakedGame();
    void CloseSocket();
    void OnDisconnectedGame();
    void OnDisconnectedMain();
}

/// <summary>
/// Base of the realtime multiplayer games; one live game at a time. It owns the game connection of a match:
/// opens it from the start notice, authenticates after every handshake, and shows the lost-network notice when
/// a connection it relies on is lost while the match is on.
/// </summary>
public abstract class MultiplayerGameBase : Behaviour, IRoomGame, ISocketRoomGame
{
    public static MultiplayerGameBase? instance { get => InstanceSlot.Value; protected set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<MultiplayerGameBase?> InstanceSlot = new();

    private Chat.ChatService? _chat;

    protected TcpSocketGameBase? tcp;
    protected string? gameId;
    protected GameType gameType;
    protected int playerCount;
    protected int maxPlayer;
    protected RoomStatus gameStatus = RoomStatus.Open;
    protected string? myId;
    protected bool isViewer;
    protected bool isOwner;
    protected string? ownerId;
    protected List<string> viewers = [];
    protected bool isQuited;
    protected bool isShowLoseNetwork;

    /// <summary>Real seconds the reconnection after coming back to the front may take before its failure counts as a loss.</summary>
    public const float ReconnectAfterFocusTimeOut = 5;

    /// <summary>A reconnection the game asked for when the app came back to the front; a drop during it is no loss.</summary>
    private bool _reconnectingAfterFocus;
    private int _reconnectAttempt;

    public TcpSocketGameBase? GameConnection => tcp;

    /// <summary>Whether the reconnection after coming back to the front is still under way.</summary>
    protected bool IsReconnectingAfterFocus => _reconnectingAfterFocus;

    public bool IsQuited => isQuited;

    /// <summary>The device's reachability, which the game connection asks on every drop.</summary>
    /// <remarks>
    /// Asked on the connection's thread, so it reads the game manager's finding and never makes one: without one,
    /// nothing has found the device offline.
    /// </remarks>
    protected virtual bool HasInternet() => !GameManager.IsActive || GameManager.Instance.HasInternet(false);

    // The popup manager is found (or made) on the main thread, not on the connection's.
    public void OnconnectedGame() => RealtimeMainThread.Post(() => PopupManager.Instance.HidePopupNoticeNetworkLostMultiplayer());

    public void OnHandshakedGame() => RealtimeMainThread.Post(() =>
    {
        isShowLoseNetwork = true;
        _reconnectingAfterFocus = false;
        Debugger.Log("ConnectSocketAsync success", LogLevel.NORMAL);
        SendAuth();
    });

    protected override void Awake()
    {
        if (instance is { } earlier && earlier != this && !earlier.IsDestroyed)
        {
            earlier.StopHearingRooms();
            Destroy(earlier.GameObject);
        }
        instance = this;
        isQuited = false;
        _chat = GameServices.Find<Chat.ChatService>();
        if (_chat is not null)
            _chat.RoomChatLineReceived += OnRoomChatLine;
        TcpInitialized.Instance.AddOnDisconnectedHandler(OnDisconnectedMain);
        EventManager.Instance.AddEvent(EventName.NO_INTERNET, OnNoInternet);
        HearRooms();
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.NO_INTERNET, OnNoInternet);
        StopHearingRooms();
        QuitRoom();
        CloseSocket();
        tcp?.Dispose();
        if (_chat is not null)
            _chat.RoomChatLineReceived -= OnRoomChatLine;
        if (instance == this)
            instance = null;
    }

    private NetNews? _news;

    /// <summary>The room news is the live game's only: a game replaced by a newer one stops hearing it at once.</summary>
    private void HearRooms()
    {
        _news = NetNews.Current;
        _news.NotEnoughReadyPlayers += OnDoNotEnoughReadyUser;
        _news.RoomLost += CloseSocketAndGoToLobby;
        _news.RoomJoined += OnRoomJoined;
        _news.OtherJoinedRoom += OnOtherPlayerJoinRoom;
    }

    private void StopHearingRooms()
    {
        if (_news is not { } news)
            return;
        news.OtherJoinedRoom -= OnOtherPlayerJoinRoom;
        news.NotEnoughReadyPlayers -= OnDoNotEnoughReadyUser;
        news.RoomLost -= CloseSocketAndGoToLobby;
        news.RoomJoined -= OnRoomJoined;
        _news = null;
    }

    private void OnRoomJoined(RoomInfoResponse room) => OnPlayerJoinRoom(room, room.GameType);

    // Only the live game shows the room's lines: one on its way out hears none.
    private void OnRoomChatLine(RoomChatLine line)
    {
        if (instance == this)
            OnChatMessage(line);
    }

    private void OnNoInternet()
    {
        PopupManager.Instance.ShowPopupNoticeNetworkLostMultiplayer(null);
        QuitRoom();
        CloseSocket();
    }

    /// <summary>Closes the game connection on purpose: that is no drop of the server's, so nothing reconnects it.</summary>
    public virtual void CloseSocket()
    {
        if (tcp is null)
            return;
        tcp.OndisconnectedOnline = null;
        tcp.DisconnectAsync();
    }

    /// <summary>Connects the game connection again (the app came back to the front); its drop meanwhile is not a loss.</summary>
    public virtual void Reconnect()
    {
        if (tcp is null)
            return;
        _reconnectingAfterFocus = true;
        var attempt = ++_reconnectAttempt;
        // A reconnection that has not come back in time is a loss like any other drop, never a silent end.
        Tweens.DelayedCall(ReconnectAfterFocusTimeOut, () =>
        {
            if (IsDestroyed || attempt != _reconnectAttempt || !_reconnectingAfterFocus)
                return;
            _reconnectingAfterFocus = false;
            Debugger.Log("The reconnection after coming back to the front timed out", LogLevel.WARNING);
            if (tcp is not { IsConnected: true })
                OnDroppedOnline();
        }, ignoreTimeScale: true);
        tcp.ConnectAsync();
    }

    public virtual void QuitRoom()
    {
        if (isQuited)
            return;
        isQuited = true;
        if (tcp is not null)
        {
            tcp.Ondisconnected = null;
            tcp.OndisconnectedOnline = null;
        }
        EventManager.Instance.RemoveEvent(EventNameNet.ON_PLAYER_LEAVE_ROOM, PlayerLeaveRoom);
        if (TcpInitialized.IsActive)
            TcpInitialized.Instance.RemoveOnDisconnectedHandler(OnDisconnectedMain);
    }

    /// <summary>The game connection dropped without internet: the match is lost to this device.</summary>
    public virtual void OnDisconnectedGame()
    {
        try
        {
            tcp?.Dispose();
        }
        catch (Exception e)
        {
            Debugger.Log($"DisconnectAndStop Game Error {tcp?.Id} {e}", LogLevel.ERROR);
        }
        Debugger.Log($"TCP - Disconnected game - isQuited {isQuited} gameStatus {gameStatus} isShowLoseNetwork {isShowLoseNetwork}", LogLevel.ERROR);
        if (IsLossShown())
            RealtimeMainThread.Post(() => PopupManager.Instance.ShowPopupNoticeNetworkLostMultiplayer(null));
    }

    /// <summary>
    /// The game server went away while the device is online. During a match that is a loss too: the notice shows
    /// until the connection is back, unless this drop belongs to a reconnection the game itself started on coming
    /// back to the front. The connection is tried again at once while the realtime connection stands; without it
    /// the game server refuses the match's ticket, and the realtime connection's return brings the match back
    /// through the world's room notice.
    /// </summary>
    protected virtual void OnDroppedOnline() => RealtimeMainThread.Post(() =>
    {
        if (_reconnectingAfterFocus || !IsLossShown() || gameStatus is not (RoomStatus.Playing or RoomStatus.Pause))
            return;
        isShowLoseNetwork = false;
        if (TcpInitialized.Instance.IsIdentifySuccess)
            tcp?.ConnectAsync();
        PopupManager.Instance.ShowPopupNoticeNetworkLostMultiplayer(null);
    });

    public virtual void OnDisconnectedMain()
    {
        Debugger.Log("OnDisconnected TCP Master", LogLevel.NORMAL);
        if (isQuited || gameStatus is RoomStatus.Close or RoomStatus.Finish)
            return;
        RealtimeMainThread.Post(() =>
        {
            TcpInitialized.Instance.StopCheckingMainTcp();
            if (tcp is not { IsConnected: true })
                PopupManager.Instance.ShowPopupNoticeNetworkLostMultiplayer(null);
        });
    }

    private bool IsLossShown() => !isQuited && isShowLoseNetwork && gameStatus is not (RoomStatus.Close or RoomStatus.Finish);

    public virtual void PlayerLeaveRoom(RoomMateLeaveResponse leave)
    {
    }

    /// <summary>Authenticates the game connection with the member's own ticket of the match.</summary>
    public virtual void SendAuth() => tcp?.Send(MessageType.R_GAME_AUTHEN, new GameAuthenRequest
    {
        UserId = MasterManager.DataManager?.UserDataVariable.Value?.Id,
        GameId = gameId,
    });

    public virtual void OnPlayerJoinRoom(object? data, GameType gameType)
    {
        this.gameType = gameType;
        if (data is RoomInfoResponse { RoomId: { } roomId } && InviteFriendRoomManager.IsActive)
            InviteFriendRoomManager.Instance.RemoveInvite(roomId);
    }

    public virtual void OnOtherPlayerJoinRoom(object? data)
    {
    }

    /// <summary>Opens the game connection of a match: to the host's address, checking its certificate against the host name.</summary>
    public virtual async Task ConnectSocketAsync(object? data)
    {
        if (data is not StartGameRespone start)
            return;
        isShowLoseNetwork = false;
        CloseSocket();
        tcp?.Dispose();
        gameId = start.GameId;
        IPAddress? address;
        try
        {
            address = IPAddress.TryParse(start.Host, out var literal) ? literal : (await Dns.GetHostAddressesAsync(start.Host ?? string.Empty)).FirstOrDefault();
        }
        catch (System.Net.Sockets.SocketException)
        {
            address = null;
        }
        if (address is null || isQuited)
        {
            Debugger.Log("ConnectSocketAsync Fail", LogLevel.ERROR);
            return;
        }
        tcp = CreateGameConnection(TcpInitialized.Instance.Context, address, start.Port, start.Host!);
        tcp.Onconnected = OnconnectedGame;
        tcp.Ondisconnected = OnDisconnectedGame;
        tcp.OndisconnectedOnline = OnDroppedOnline;
        tcp.Onhandshaked = OnHandshakedGame;
        if (!tcp.ConnectAsync())
            Debugger.Log("ConnectSocketAsync Fail", LogLevel.ERROR);
    }

    /// <summary>The game's own kind of game connection, with its table of match notices.</summary>
    protected virtual TcpSocketGameBase CreateGameConnection(TlsContext context, IPAddress address, int port, string host) =>
        new RoomGameConnection(context, address, port, HasInternet, host);

    public virtual void ReconnectJoinRoom(object? data, GameType gameType)
    {
        try
        {
            Debugger.Log("ReconnectJoinRoom " + data, LogLevel.NORMAL);
            var scenes = SceneGameManager.Instance;
            foreach (var scene in new[] { SceneNameConfig.MY_HOUSE, SceneNameConfig.UI_GLOBAL, SceneNameConfig.CityMap })
            {
                if (scenes.ContainSceneSystem(scene))
                    scenes.RemoveScene(scene);
            }
            UpdateRoomInfo(data, gameType);
        }
        catch (Exception e)
        {
            Debugger.Log("MultiplayerGameBase ReconnectJoinRoom error " + e, LogLevel.ERROR);
        }
    }

    public virtual void UpdateRoomInfo(object? data, GameType gameType) => this.gameType = gameType;

    public virtual void OnChatMessage(object? uiChatItemData)
    {
    }

    public virtual void EndGame(object? data)
    {
    }

    public virtual void StartGame(object? data)
    {
    }

    public virtual void UpdateConnectedStatus(object? data)
    {
    }

    /// <summary>The start was refused: too few players are ready; <paramref name="message"/> is the server's text.</summary>
    public virtual void OnDoNotEnoughReadyUser(string? message)
    {
    }

    /// <summary>Quits and closes once; whether it did.</summary>
    public virtual bool PlayerBeKick()
    {
        if (isQuited)
            return false;
        QuitRoom();
        CloseSocket();
        return true;
    }

    /// <summary>Closes the game connection and returns the player to the game's lobby.</summary>
    public virtual void CloseSocketAndGoToLobby() => PopupManager.Instance.HidePopupNoticeNetworkLostMultiplayer();

    public string? GetMyId() => myId;

    public GameType GetGameType() => gameType;

    public bool IsViewer() => isViewer;

    public bool IsOwner() => isOwner;

    public int GetMaxPlayer() => maxPlayer;

    public string? GetOwnerId() => ownerId;

    public RoomStatus GetRoomStatus() => gameStatus;

    public void SetRoomStatus(RoomStatus roomStatus) => gameStatus = roomStatus;

    Task ISocketRoomGame.ConnectSocketAsync(object? data) => ConnectSocketAsync(data);
}

/// <summary>A game connection without notices of its own; the games register theirs in a connection of their kind.</summary>
public sealed class RoomGameConnection(TlsContext context, IPAddress address, int port, Func<bool> hasInternet, string host)
    : TcpSocketGameBase(context, address.ToString(), port, hasInternet, host);
