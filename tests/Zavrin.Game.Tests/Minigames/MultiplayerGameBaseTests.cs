using System.Net;
using System.Security.Authentication;
using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Model;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>The game connection of a match against a scripted game server: authentication, drops and the lost-network notice.</summary>
public sealed class MultiplayerGameBaseTests : RealtimeTest
{
    /// <summary>A live game whose connection trusts the test authority and whose device is always online.</summary>
    private sealed class ProbeArena : MultiplayerGameBase
    {
        public TlsContext Context { get; set; } = null!;

        protected override bool HasInternet() => true;

        protected override TcpSocketGameBase CreateGameConnection(TlsContext context, IPAddress address, int port, string host) =>
            base.CreateGameConnection(Context, address, port, host);

        public void Play() => gameStatus = RoomStatus.Playing;

        public List<object?> Lines { get; } = [];

        public override void OnChatMessage(object? uiChatItemData) => Lines.Add(uiChatItemData);
    }

    private static TlsContext Trusting() =>
        new(null, SslProtocols.Tls12 | SslProtocols.Tls13, new PinnedAuthority(TestCertificates.Localhost).Callback);

    public MultiplayerGameBaseTests() =>
        Host.Runtime.Templates.Register(PopupNoticeNetworkLost.Template, PopupNoticeNetworkLost.Build);

    private static ProbeArena NewArena() => new GameObject("arena").AddComponent<ProbeArena>();

    [Fact]
    public void The_match_connection_checks_the_host_name_and_authenticates_with_the_members_ticket_after_each_handshake()
    {
        var peer = new ScriptedRealtimePeer();
        var arena = NewArena();
        arena.Context = Trusting();
        try
        {
            Run(() => arena.ConnectSocketAsync(new StartGameRespone { Host = "localhost", Port = peer.Port, GameId = "ticket-of-user-1", GameType = GameType.DerevUde }));
            var (_, auth) = Auth(peer);
            var body = SocketCommon.ParseObjectSocket<GameAuthenRequest>(auth.Data)!;
            Assert.Equal((UserId, "ticket-of-user-1"), (body.UserId, body.GameId));
            Assert.Equal("localhost", arena.GameConnection!.TargetHost);

            // Before the match plays a drop is nobody's loss; coming back to the front, the game reconnects and
            // authenticates again with the same ticket.
            peer.Latest.Close();
            Pump(() => !arena.GameConnection.IsConnected, what: "the drop");
            Step(3);
            Assert.Equal(1, peer.ConnectionCount);
            OnMain(arena.Reconnect);
            var (_, again) = Auth(peer);
            Assert.Equal("ticket-of-user-1", SocketCommon.ParseObjectSocket<GameAuthenRequest>(again.Data)!.GameId);

            // Closing on purpose (going back to the lobby) reconnects nothing and shows nothing.
            arena.Play();
            OnMain(arena.CloseSocket);
            Pump(() => !arena.GameConnection.IsConnected, what: "the close");
            Step(10);
            Assert.Equal(2, peer.ConnectionCount);
            Assert.False(NoticeShown());
        }
        finally
        {
            OnMain(() => EngineObject.DestroyImmediate(arena.GameObject));
            Stop(peer);
        }
    }

    [Fact]
    public void A_game_server_drop_while_playing_shows_the_lost_network_notice_once() => InMatch((arena, peer) =>
    {
        arena.Play();
        // The game server goes away while the device is online: the match is lost to this device.
        Stop(peer);
        Pump(NoticeShown, what: "the lost-network notice");
        Step(30);
        Assert.Single(EngineObject.FindObjectsByType<PopupNoticeNetworkLost>());
    });

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_game_server_drop_while_playing_is_tried_again_only_while_the_realtime_connection_stands(bool identified, int connections) =>
        InMatch((arena, peer) =>
        {
            arena.Play();
            // Without its realtime connection the child holds no session the game server takes the ticket against; its
            // return brings the match back through the world's room notice instead.
            TcpInitialized.Instance.IsIdentifySuccess = identified;

            peer.Latest.Close();
            // Tried again, the connection is back at once and its notice gone with it; else the notice stays.
            if (identified)
                Auth(peer);
            else
                Pump(NoticeShown, what: "the lost-network notice");
            PumpFor(500);
            Assert.Equal(connections, peer.ConnectionCount);
        });

    /// <summary>A live game authenticated in a match on the peer, for <paramref name="play"/>; then both go.</summary>
    private void InMatch(Action<ProbeArena, ScriptedRealtimePeer> play)
    {
        var peer = new ScriptedRealtimePeer();
        var arena = NewArena();
        arena.Context = Trusting();
        try
        {
            Run(() => arena.ConnectSocketAsync(new StartGameRespone { Host = "localhost", Port = peer.Port, GameId = "t1" }));
            Auth(peer);
            play(arena, peer);
        }
        finally
        {
            OnMain(() => EngineObject.DestroyImmediate(arena.GameObject));
            Stop(peer);
        }
    }

    [Fact]
    public void A_reconnection_after_coming_back_to_the_front_that_never_comes_back_is_a_loss_once_its_time_is_up() => InMatch((arena, peer) =>
    {
        peer.Latest.Close();
        Pump(() => !arena.GameConnection!.IsConnected, what: "the drop while away");
        Stop(peer);
        arena.Play();

        // Back at the front the game reconnects; the server is gone, and for a while that is no loss.
        OnMain(arena.Reconnect);
        StepSeconds(MultiplayerGameBase.ReconnectAfterFocusTimeOut - 1);
        Assert.False(NoticeShown());
        StepSeconds(2);
        Pump(NoticeShown, what: "the lost-network notice after the reconnection's time");
    });

    [Fact]
    public void A_kick_quits_once_and_a_second_live_game_replaces_the_first()
    {
        var first = NewArena();
        var second = NewArena();
        Step();
        Assert.Same(second, MultiplayerGameBase.instance);
        Assert.True(first.IsDestroyed);
        Assert.True(second.PlayerBeKick());
        Assert.False(second.PlayerBeKick());
        Assert.True(second.IsQuited);
        OnMain(() => EngineObject.DestroyImmediate(second.GameObject));
    }

    /// <summary>A live game that writes down the room news it hears.</summary>
    private sealed class ListeningArena : MultiplayerGameBase
    {
        public List<string> Heard { get; } = [];

        public override void OnDoNotEnoughReadyUser(string? message) => Heard.Add("not ready: " + message);

        public override void CloseSocketAndGoToLobby() => Heard.Add("room lost");

        public override void OnPlayerJoinRoom(object? data, GameType gameType) => Heard.Add($"joined {(data as RoomInfoResponse)?.RoomId} {gameType}");

        public override void OnOtherPlayerJoinRoom(object? data) => Heard.Add($"other joined {(data as RoomMateJoinResponse)?.UserId}");
    }

    [Fact]
    public void The_room_news_reaches_the_live_game_only_and_with_none_open_it_is_dropped()
    {
        void Tell()
        {
            HandlerManager.GetInstance().HandleCommand(new NotifyMessage
            {
                Type = NotifyType.N_ERROR,
                Data = MessageConverter.Serialize(new ErrorMessage { Code = ErrorCode.START_GAME_DO_NOT_ENOUGH_READY_USER, Message = "too few" }),
            }, null).Forget();
            Step(3);
            OnMain(() =>
            {
                NetNews.Current.TellRoomJoined(new RoomInfoResponse { RoomId = "r1", GameType = GameType.TypingRace });
                TellMateJoined("ana");
                NetNews.Current.TellRoomLost();
            });
        }

        _ = TcpInitialized.Instance;
        var first = new GameObject("first").AddComponent<ListeningArena>();
        var second = new GameObject("second").AddComponent<ListeningArena>();
        // The first is destroyed only at the frame's end; replaced, it hears nothing meanwhile.
        Tell();

        Assert.Empty(first.Heard);
        Assert.Equal(["not ready: too few", "joined r1 TypingRace", "other joined ana", "room lost"], second.Heard);

        OnMain(() => EngineObject.DestroyImmediate(second.GameObject));
        Tell();
        Assert.Equal(4, second.Heard.Count);
    }

    private static void TellMateJoined(string userId) =>
        EventManager.Instance.Notify(EventNameNet.ON_OTHER_JOIN_ROOM, new RoomMateJoinResponse { UserId = userId });

    [Fact]
    public void Every_notice_of_a_player_joining_the_room_reaches_the_live_game_through_the_connections_owner_in_order()
    {
        var owner = TcpInitialized.Instance;
        var game = new GameObject("game").AddComponent<ListeningArena>();
        string[] mates = ["ana", "bo", "cu", "di", "em"];
        // A burst from the receive thread, as the server sends the room's players one after another.
        foreach (var mate in mates)
        {
            HandlerManager.GetInstance().HandleCommand(new NotifyMessage
            {
                Type = NotifyType.N_GAME_JOIN_ROOM,
                Data = MessageConverter.Serialize(new RoomMateJoinResponse { UserId = mate }),
            }, null).Forget();
        }
        Step(3);
        Assert.Equal(mates.Select(m => "other joined " + m), game.Heard);

        // The owner relays them: without it, the live game hears none.
        OnMain(() => EngineObject.DestroyImmediate(owner.GameObject));
        OnMain(() => TellMateJoined("fa"));
        Assert.Equal(mates.Length, game.Heard.Count);
    }

    [Fact]
    public void A_players_room_line_reaches_the_live_game_alone_and_an_administrators_notice_none()
    {
        var chat = new ChatService();
        Provide(chat);
        var first = NewArena();
        var live = NewArena();

        chat.HandleRoomChat(new MessageModel { SenderId = "user-2", Message = "hi", UserRole = UserRole.PLAYER });
        chat.HandleRoomChat(new MessageModel { SenderId = "cms", Message = "maintenance", Type = UserChatType.Admin });

        // The first game is on its way out: only the live one shows the line, the sender's role with it.
        Assert.Equal([new RoomChatLine("user-2", "hi", UserRole.PLAYER)], live.Lines);
        Assert.Empty(first.Lines);
        OnMain(() => EngineObject.DestroyImmediate(live.GameObject));
    }

    /// <summary>The next authentication the peer receives; the frames run meanwhile, since the game sends it from the main thread.</summary>
    private (ScriptedRealtimePeer.Connection From, GameMessage Message) Auth(ScriptedRealtimePeer peer)
    {
        Pump(() => peer.Received.Any(r => r.Message.Type == MessageType.R_GAME_AUTHEN), what: "the authentication");
        return peer.Next(MessageType.R_GAME_AUTHEN);
    }

    private static bool NoticeShown() => EngineObject.FindObjectsByType<PopupNoticeNetworkLost>().Any(n => n.GameObject.ActiveInHierarchy);
}
