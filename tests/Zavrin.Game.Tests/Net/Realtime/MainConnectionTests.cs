/*
 * Drives the game's main realtime connection, TcpInitialized, through identify, ping, status,
 * logout and reconnect against a scripted TLS peer. The constructor wires the owner to that peer,
 * to an online flag the tests flip and to a clock that advances with frames. Most tests begin with
 * ConnectAndIdentify, which must finish before anything that depends on a logged-in connection.
 * NextPumping waits for a client message while frames run, and NoReconnectWithin checks that
 * nothing starts during a stretch of frame time.
 */
using System.Security.Authentication;
using Zavrin.Common;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;
using Zavrin.Engine.Security;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class MainConnectionTests : RealtimeTest
{
    private const string IdentifyKey = "identify-key-0b7c41";
    private static readonly Guid Session = Guid.Parse("6f1c2a9e-0d4b-4c1e-9a77-1b2c3d4e5f60");
    private readonly ScriptedRealtimePeer _peer;
    private readonly TcpInitialized _owner;
    private readonly double _created;
    /// <summary>
    /// Volatile so that a read through the collaborator on another thread sees the test's latest
    /// write.
    /// </summary>
    private volatile bool _online = true;

    /// <summary>
    /// The peer is created as a constructor argument, so it exists before the base class
    /// constructor runs.
    /// </summary>
    public MainConnectionTests() : this(new ScriptedRealtimePeer())
    {
    }

    private MainConnectionTests(ScriptedRealtimePeer peer)
    {
        _peer = peer;
        _owner = TcpInitialized.Instance;
        // The ping schedule is counted from about this moment, and the ping test works out its
        // waiting time from it.
        _created = Host.Runtime.Clock.UnscaledTime;
        _owner.SessionId = Session;
        // A short interval keeps tests that go offline and back from waiting long for the flag to
        // be noticed.
        _owner.InternetPollInterval = TimeSpan.FromMilliseconds(10);
        // The connection's polls and waits run on a clock that moves with the frames.
        _owner.Time = Host.Runtime.AddSystem(new FrameClock()).Time;
        // The lambdas read the peer's port and the online flag when called, so flipping _online
        // takes effect without another Init.
        _owner.Init(new TcpCollaborators(
            () => Task.FromResult<ConnectMasterResponseModel?>(new ConnectMasterResponseModel
            {
                SecretKey = IdentifyKey,
                TcpServer = new SocketConfigModel { Ip = "127.0.0.1", Port = _peer.Port },
                Maps = new() { [MapId] = ["channel-1"] },
                IsReconnect = true,
            }),
            () => _online,
            () => new TlsContext(null, SslProtocols.Tls12 | SslProtocols.Tls13, new PinnedAuthority(TestCertificates.Localhost).Callback)));
    }

    private static T Body<T>(GameMessage message) => SocketCommon.ParseObjectSocket<T>(message.Data)!;

    /// <summary>
    /// Performs the whole login: raises the connect event, waits for the identify request, answers
    /// it as the server and waits for the owner to accept. The returned connection is the server's
    /// end, used to send notices or close. The identify request is consumed, so a later one must
    /// come from a new attempt.
    /// </summary>
    private ScriptedRealtimePeer.Connection ConnectAndIdentify()
    {
        Notify(EventName.HANDLE_CONNECT_TCP);
        var (connection, _) = NextPumping(MessageType.R_COMMON_IDENTIFY_CONNECT);
        connection.Send(NotifyType.N_IDENTIFY_SUCCESS, new ParentExpiredTime { ExpireAfterSeconds = -1 });
        Pump(() => _owner.IsIdentifySuccess, what: "identify success");
        // Two more frames give work that follows a successful identify a chance to run before the
        // test goes on.
        Step(2);
        return connection;
    }

    /// <summary>
    /// Like the peer's Next, but runs frames while waiting, for messages the client sends only as
    /// its main thread advances. Messages of other types met on the way are thrown away, so a test
    /// can't look for them afterwards.
    /// </summary>
    private (ScriptedRealtimePeer.Connection From, GameMessage Message) NextPumping(MessageType type)
    {
        (ScriptedRealtimePeer.Connection From, GameMessage Message)? found = null;
        bool Arrived()
        {
            while (found is null && _peer.Received.TryTake(out var item))
            {
                if (item.Message.Type == type)
                    found = item;
            }
            return found is not null;
        }
        Pump(Arrived, what: type + " at the server");
        return found!.Value;
    }

    /// <summary>
    /// Frames for things that must not happen: the connection's clock moves with them, and a reconnect, were one
    /// started, would show as a new main connection before the frames end (the dropped one may still be there).
    /// </summary>
    private void NoReconnectWithin(double seconds)
    {
        var dropped = _owner.MainTcp;
        StepSeconds(seconds);
        // Passes when there is no main connection, or when it is still the one seen at the start
        // and is down. A new object fails even if it hasn't connected yet, and so does the old one
        // if it is still up.
        Assert.True(_owner.MainTcp is null || ReferenceEquals(_owner.MainTcp, dropped) && !dropped.IsConnected, "a reconnect was started");
    }

    [Fact]
    public void Identifies_with_key_map_user_and_session_then_pings_every_300_seconds()
    {
        Notify(EventName.HANDLE_CONNECT_TCP);
        var (connection, identify) = NextPumping(MessageType.R_COMMON_IDENTIFY_CONNECT);

        var body = Body<IdentifyRequest>(identify);
        Assert.Equal((IdentifyKey, MapId, UserId, Session), (body.SecretKey, body.MapId, body.UserId, body.SessionId));
        Assert.False(_owner.IsIdentifySuccess);
        connection.Send(NotifyType.N_IDENTIFY_SUCCESS, new ParentExpiredTime { ExpireAfterSeconds = 60 });
        Pump(() => _owner.IsIdentifySuccess, what: "identify success");

        // The ping runs on the frame clock from the owner's start, whatever the connection is doing.
        StepSeconds(_created + _owner.PingIntervalSeconds - Host.Runtime.Clock.UnscaledTime - 1);
        Assert.True(_peer.NoneOf(MessageType.R_Hello, 200));
        StepSeconds(1.5);
        _peer.Next(MessageType.R_Hello);
        StepSeconds(_owner.PingIntervalSeconds);
        _peer.Next(MessageType.R_Hello);
        Assert.Equal(1, _peer.ConnectionCount);
    }

    [Fact]
    public void Stopping_the_check_or_closing_marks_the_connection_unwatched_until_the_next_attempt()
    {
        // The flag is set by hand, cleared by a connection attempt and set again by CloseSocket.
        _owner.StopCheckingMainTcp();
        Assert.True(_owner.IsStopCheckingTcp);

        ConnectAndIdentify();
        Assert.False(_owner.IsStopCheckingTcp);

        _owner.CloseSocket(false);
        Assert.True(_owner.IsStopCheckingTcp);
    }

    [Fact]
    public void Neither_the_identify_key_nor_the_session_id_nor_chat_text_reaches_a_normal_log_line()
    {
        using var log = new Core.LogCapture();
        const string words = "my-secret-words-9";

        var connection = ConnectAndIdentify();
        _owner.SendRoomChat(words, false, false);
        Assert.Equal(words, Body<ChatInGameRequest>(NextPumping(MessageType.R_CHAT_ROOM).Message).Message);
        // This notice makes the client reconnect, so the key and session id are sent a second time
        // while the log is still being captured.
        connection.Send(NotifyType.N_COMMON_END_CONNECT, null);
        NextPumping(MessageType.R_COMMON_IDENTIFY_CONNECT);

        var normal = log.Snapshot().Where(line => line.Level >= Microsoft.Extensions.Logging.LogLevel.Information).ToList();
        // Proves that the chat did produce a normal line; without it the next check would also
        // pass on an empty log.
        Assert.Contains(normal, line => line.Message.StartsWith("SendChatInGame", StringComparison.Ordinal));
        Assert.DoesNotContain(normal, line => line.Message.Contains(IdentifyKey) || line.Message.Contains(Session.ToString())
            || line.Message.Contains(words));
    }

    [Fact]
    public void A_status_pushed_before_identify_is_sent_once_as_the_current_top()
    {
        var stack = Data.ChangeStatusUserSO;
        // Two statuses are pushed while nothing is connected. Only the top one, IN_SHOP, goes out
        // after identify, and removing it later sends the one beneath, ON_MAP.
        stack.AddStatus(UserStatusEnum.ON_MAP);
        stack.AddStatus(UserStatusEnum.IN_SHOP);

        ConnectAndIdentify();
        var (_, status) = NextPumping(MessageType.R_COMMON_CHANGE_USER_STATUS);
        Assert.Equal("IN_SHOP", Body<string>(status));
        Assert.True(_peer.NoneOf(MessageType.R_COMMON_CHANGE_USER_STATUS, 300));

        stack.RemoveStatus(UserStatusEnum.IN_SHOP);
        Assert.Equal("ON_MAP", Body<string>(_peer.Next(MessageType.R_COMMON_CHANGE_USER_STATUS).Message));
    }

    [Fact]
    public void Logout_cancels_the_status_still_waiting_for_identify()
    {
        Data.ChangeStatusUserSO.AddStatus(UserStatusEnum.ON_MAP);
        // Logs out before any connection exists, so the pending status is all there is to cancel.
        Run(() => SocketManager.CloseAll(notSendEndConnect: true));

        ConnectAndIdentify();
        PumpFor(300);
        // Zero wait is enough here, because the frames in which the status could have been sent
        // have already run.
        Assert.True(_peer.NoneOf(MessageType.R_COMMON_CHANGE_USER_STATUS, 0));
    }

    [Fact]
    public void Logout_sends_end_connect_then_closes_without_reconnecting()
    {
        var connection = ConnectAndIdentify();

        Run(() => SocketManager.CloseAll(notSendEndConnect: false));

        // The end-connect message must reach the server, so closing the socket before it is
        // flushed would fail here.
        _peer.Next(MessageType.R_COMMON_END_CONNECT);
        Pump(() => connection.Closed.Task.IsCompleted, what: "the server to see the close");
        NoReconnectWithin(0.3);
        Assert.Equal(1, _peer.ConnectionCount);
        // The closed connection is let go on the main thread once its close has run there.
        Pump(() => _owner.MainTcp is null, what: "the closed main connection to be let go");
    }

    [Fact]
    public void Reconnects_that_failed_with_the_last_server_list_go_to_the_activity_log_once()
    {
        // Stands for two failed reconnects; the next successful identify reports the count and
        // sets it back to zero.
        _owner.countReconnectWithCurrentConfig = 2;

        ConnectAndIdentify();
        Step();

        var entry = Assert.Single(SaveDataUserActivity.Instance.Pending, e => e.ActionContent == TcpInitialized.TcpReconnectFail);
        // The metadata is the count as a quoted string, so the quotes are part of the expected
        // value.
        Assert.Equal("\"2\"", entry.Metadata);
        Assert.Equal(0, _owner.countReconnectWithCurrentConfig);
    }

    [Fact]
    public void Logging_out_forgets_the_scenes_loads_login_behind_the_loading_screen_and_resets_the_login()
    {
        var loginScenes = 0;
        Host.Runtime.Scenes.Register("Shop", _ => { });
        Host.Runtime.Scenes.Register("Login", _ => loginScenes++);
        var scenes = SceneGameManager.Instance;
        var socket = SocketManager.Instance;
        Step();
        // Loads a scene ahead of the logout, so that the final list holding only Login shows Shop
        // was forgotten.
        Run(() => scenes.LoadSceneAsync("Shop", Zavrin.Engine.Scenes.LoadSceneMode.Additive, null, true));
        var connection = ConnectAndIdentify();
        // A non-null model is stored so that the null check after logout proves it was cleared.
        GameManager.Instance.dataStorage.ConnectMasterResponseModel = new ConnectMasterResponseModel();
        var loadingSeen = false;
        // Samples the loading screen at each scene event and keeps a true once seen, because the
        // screen is hidden again by the time the wait ends.
        EventManager.Instance.AddEvent(EventName.LoadSceneEvent, _ => loadingSeen |= LoadingProcess.Instance.GameObject.ActiveSelf);

        Notify(EventName.ON_LOGOUT_GAME, false);
        _peer.Next(MessageType.R_COMMON_END_CONNECT);
        Pump(() => connection.Closed.Task.IsCompleted && loginScenes == 1 && !LoadingProcess.Instance.GameObject.ActiveSelf, what: "logout");

        Assert.True(loadingSeen, "the loading screen covers the scene change");
        Assert.Equal(["Login"], scenes.Scenes);
        Assert.Null(GameManager.Instance.dataStorage.ConnectMasterResponseModel);
        Assert.False(_owner.IsIdentifySuccess);
        NoReconnectWithin(0.3);
        Assert.Equal(1, _peer.ConnectionCount);
    }

    [Fact]
    public void A_drop_waits_for_internet_and_then_reconnects_and_identifies_again()
    {
        var first = ConnectAndIdentify();
        // Must be cleared before the close; otherwise the client could reconnect at once and the
        // waiting phase would not be seen.
        _online = false;
        first.Close();
        Pump(() => _owner.MainTcp is null && !_owner.IsIdentifySuccess, what: "the drop");

        NoReconnectWithin(0.2);
        Assert.Equal(1, _peer.ConnectionCount);

        _online = true;
        NextPumping(MessageType.R_COMMON_IDENTIFY_CONNECT);
        Assert.Equal(2, _peer.ConnectionCount);
    }

    [Fact]
    public void A_reachability_loss_closes_the_connection_and_its_return_reconnects()
    {
        var first = ConnectAndIdentify();

        // This changes the game's own reachability state, while _online stays true throughout. The
        // pause in reconnecting therefore comes from SetInternet alone.
        OnMain(() => GameManager.Instance.SetInternet(false));
        Pump(() => first.Closed.Task.IsCompleted, what: "the server to see the close");
        NoReconnectWithin(0.2);
        Assert.Equal(1, _peer.ConnectionCount);

        OnMain(() => GameManager.Instance.SetInternet(true));
        NextPumping(MessageType.R_COMMON_IDENTIFY_CONNECT);
        Assert.Equal(2, _peer.ConnectionCount);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void An_end_connect_notice_reconnects_unless_the_client_asked_for_the_end(bool userEnds, int connections)
    {
        var connection = ConnectAndIdentify();
        SocketManager.IsUserSendEndConnect = userEnds;

        connection.Send(NotifyType.N_COMMON_END_CONNECT, null);

        if (userEnds)
        {
            Pump(() => connection.Closed.Task.IsCompleted, what: "the server to see the close");
            NoReconnectWithin(0.3);
        }
        else
        {
            NextPumping(MessageType.R_COMMON_IDENTIFY_CONNECT);
        }
        Assert.Equal(connections, _peer.ConnectionCount);
    }

    [Fact]
    public void A_frame_over_the_size_cap_closes_the_connection()
    {
        var connection = ConnectAndIdentify();
        // Offline, the client can't replace the closed connection, so MainTcp can be seen going
        // null.
        _online = false;

        // Only these four bytes are sent and no body follows, so the close has to come from the
        // announced length.
        connection.SendRaw([0x00, 0x00, 0x10, 0x00]);

        Pump(() => connection.Closed.Task.IsCompleted, what: "the server to see the close");
        Pump(() => _owner.MainTcp is null, what: "the close");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reconnect_check_completes_with_the_masters_reconnect_flag_also_when_the_lookup_gives_nothing(bool replies)
    {
        var app = GameManager.Instance;
        // The lookup gives either a reply with the flag set or null. The check must complete both
        // times, and IsReconnect is false for null, so the game doesn't wait for an answer that
        // never comes.
        _owner.Init(_owner.Collaborators with { GetConnect = () => Task.FromResult(replies ? new ConnectMasterResponseModel { IsReconnect = true } : null) });

        Run(_owner.ConnectAsync);

        Assert.True(app.IsCheckReconnectComplete);
        Assert.Equal(replies, app.IsReconnect);
    }

    [Fact]
    public void A_server_certificate_for_another_host_is_refused()
    {
        var impostor = new ScriptedRealtimePeer(TestCertificates.OtherHost);
        try
        {
            _owner.Init(_owner.Collaborators with
            {
                CreateContext = () => new TlsContext(null, SslProtocols.Tls12 | SslProtocols.Tls13, new PinnedAuthority(TestCertificates.OtherHost).Callback),
                GetConnect = () => Task.FromResult<ConnectMasterResponseModel?>(new ConnectMasterResponseModel
                {
                    TcpServer = new SocketConfigModel { Ip = "127.0.0.1", Port = impostor.Port },
                }),
            });
            _online = false;

            Run(_owner.ConnectAsync, maxFrames: 100_000);

            Assert.False(_owner.IsConnected);
            // Nothing reached the impostor, so the identify request was not sent before the
            // certificate was checked.
            Assert.Empty(impostor.Received);
        }
        finally
        {
            Stop(impostor);
        }
    }

    public override void Dispose()
    {
        // The base class goes first, so the peer is still listening while the client side is torn
        // down.
        base.Dispose();
        Stop(_peer);
    }
}
