/*
 * Runs a connection derived from TcpSocketGameBase over TLS against a scripted peer on loopback
 * and checks which notices reach their callbacks. QuizConnection registers a parse type and a
 * callback for two notice types, and its callbacks append to a list shared with the test. The test
 * pumps frames until the handshake is done, sends its notices, reads the list, and then lets the
 * server close.
 */
using System.Security.Authentication;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Response;
using Zavrin.Engine.Security;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class GameConnectionTests : RealtimeTest
{
    private sealed class Question : ResponseDTO
    {
        public string? Text { get; set; }

        public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<Question>(data);
    }

    private sealed class QuizConnection(TlsContext context, int port, Func<bool> online, List<string> seen)
        : TcpSocketGameBase(context, "127.0.0.1", port, online)
    {
        protected override void RegisterMessageHandler()
        {
            base.RegisterMessageHandler();
            AddMessageHandler(NotifyType.N_GAME_QUESTION, typeof(Question));
            AddMessageHandler(NotifyType.N_GAME_PAUSE, typeof(ResponseDTO));
        }

        protected override void RegisterActionHandler()
        {
            base.RegisterActionHandler();
            // The cast holds only while the type given to AddMessageHandler for this notice stays
            // Question.
            AddActionHandler(NotifyType.N_GAME_QUESTION, reply => seen.Add(((Question)reply!).Text!));
            AddActionHandler(NotifyType.N_GAME_PAUSE, reply => seen.Add(reply is null ? "paused" : "?"));
        }
    }

    [Fact]
    public void Registered_notices_reach_their_callbacks_on_the_main_thread_and_others_are_skipped()
    {
        var peer = new ScriptedRealtimePeer();
        var seen = new List<string>();
        var drops = 0;
        var context = new TlsContext(null, SslProtocols.Tls12 | SslProtocols.Tls13, new PinnedAuthority(TestCertificates.Localhost).Callback);
        var game = new QuizConnection(context, peer.Port, () => true, seen) { Ondisconnected = () => drops++ };
        try
        {
            game.ConnectAsync();
            Pump(() => game.IsHandshaked && peer.ConnectionCount == 1, what: "the game connection");
            var server = peer.Latest;

            // Three frames go out in one write, so the receiver must split them. QuizConnection
            // registers nothing for the middle one, and the pause behind it must still arrive.
            server.SendRaw([
                .. Frame(NotifyType.N_GAME_QUESTION, new { Text = "2+2?" }),
                .. Frame(NotifyType.N_GAME_END, new { }),
                .. Frame(NotifyType.N_GAME_PAUSE, null),
            ]);
            Pump(() => seen.Count == 2, what: "both callbacks");
            Assert.Equal(["2+2?", "paused"], seen);

            server.Close();
            Pump(() => !game.IsConnected, what: "the drop");
            // After the server's close IsConnected is false, yet Ondisconnected has not been
            // called.
            Assert.Equal(0, drops);
        }
        finally
        {
            game.Dispose();
            Stop(peer);
        }
    }

    /// <summary>
    /// The body is serialized twice over: first alone into Data, then inside the framed message.
    /// </summary>
    private static byte[] Frame(NotifyType type, object? body) =>
        MessageConverter.Frame(MessageConverter.Serialize(new SslSocket.Request.NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) }));
}
