/*
 * Accepts TLS clients on a loopback port and serves each on its own task, so several connections
 * can be open at once. Serve decodes incoming frames into Received, which tests read through Next
 * and NoneOf, while replies go out through the Connection that a message came from or through
 * Latest. The connection list is shared between the test and the serving tasks and is locked on
 * each access. Disposal stops accepting first and then closes the connections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>
/// A loopback TLS server that speaks the realtime frames: it records what each client connection sends and sends
/// notices when a test tells it to.
/// </summary>
internal sealed class ScriptedRealtimePeer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port; Port reads the real number once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate;
    private readonly CancellationTokenSource _stopping = new();
    private readonly List<Connection> _connections = [];
    private readonly Task _accepting;

    public ScriptedRealtimePeer(X509Certificate2? certificate = null)
    {
        _certificate = certificate ?? TestCertificates.Localhost;
        _listener.Start();
        // Off the test thread, whose synchronization context is the engine's main thread.
        _accepting = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// Serving tasks add while the test thread takes, so the collection has to be safe across
    /// threads. The connection travels with the message to let a test answer the right client.
    /// </summary>
    public BlockingCollection<(Connection From, GameMessage Message)> Received { get; } = new();

    public int ConnectionCount
    {
        get
        {
            lock (_connections)
            {
                return _connections.Count;
            }
        }
    }

    /// <summary>
    /// A connection is listed only after its TLS handshake, and indexing an empty list throws, so
    /// wait for a connection or a message before reading this.
    /// </summary>
    public Connection Latest
    {
        get
        {
            lock (_connections)
            {
                return _connections[^1];
            }
        }
    }

    /// <summary>The next message of the given type, skipping others; fails after the time-out.</summary>
    public (Connection From, GameMessage Message) Next(MessageType type, int timeoutMs = 10_000) =>
        Received.Next(item => item.Message.Type == type, "a " + type + " at the peer", TimeSpan.FromMilliseconds(timeoutMs));

    public bool NoneOf(MessageType type, int waitMs) =>
        Received.NoneWithin(item => item.Message.Type == type, TimeSpan.FromMilliseconds(waitMs));

    private async Task AcceptLoop()
    {
        while (!_stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // The filter accepts a closed-listener error only while stopping. Any other
                // failure faults the accept task and surfaces when DisposeAsync awaits it.
                client = await _listener.AcceptTcpClientAsync(_stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException || (_stopping.IsCancellationRequested && e is ObjectDisposedException or SocketException))
            {
                // Stopping: the cancellation and the listener's close race, either may end the accept.
                return;
            }
            // Not awaited, so a slow handshake or a long-lived client does not hold up the next
            // accept.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var ssl = new SslStream(client.GetStream());
            try
            {
                // No client certificate is asked for and revocation is not checked. A client that
                // rejects the certificate ends here and never counts as a connection.
                await ssl.AuthenticateAsServerAsync(_certificate, false, false);
            }
            catch (Exception)
            {
                return;
            }
            var connection = new Connection(ssl);
            lock (_connections)
            {
                _connections.Add(connection);
            }
            // The reader belongs to one connection because it keeps partial frames between reads.
            var reader = new FrameReader();
            var buffer = new byte[8192];
            try
            {
                while (!_stopping.IsCancellationRequested)
                {
                    var read = await ssl.ReadAsync(buffer, _stopping.Token);
                    if (read == 0)
                    {
                        break;
                    }
                    reader.Append(buffer.AsSpan(0, read));
                    // One read may hold part of a frame or several frames, so every complete one
                    // is drained before reading again.
                    while (reader.TryRead(out var payload))
                    {
                        Received.Add((connection, MessageConverter.Deserialize<GameMessage>(payload)!));
                    }
                }
            }
            catch (Exception)
            {
                // The client went away or the test closed the connection.
            }
            // Reached after a clean end, an error or a stop alike, so a test can await Closed
            // whichever side ended the connection.
            connection.Closed.TrySetResult();
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes before stopping the listener so that the accept loop sees the stop and
        // returns quietly.
        _stopping.Cancel();
        _listener.Stop();
        // Callers may block on this method from the main thread, so the continuation must not need
        // that thread's context.
        await _accepting.ConfigureAwait(false);
        lock (_connections)
        {
            _connections.ForEach(connection => connection.Close());
        }
    }

    internal sealed class Connection(SslStream ssl)
    {
        /// <summary>
        /// SslStream does not allow overlapping writes, so the lock keeps each write and its flush
        /// together.
        /// </summary>
        private readonly Lock _writing = new();

        /// <summary>
        /// Continuations run asynchronously so that completing this does not run a test's code
        /// inside the serving task.
        /// </summary>
        public TaskCompletionSource Closed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// The body is serialized first to become Data, then the whole notice is serialized and
        /// framed.
        /// </summary>
        public void Send(NotifyType type, object? body) => SendRaw(
            MessageConverter.Frame(MessageConverter.Serialize(new NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) })));

        /// <summary>
        /// Bytes go out exactly as given, with no framing added, so the caller controls where
        /// frames begin and split.
        /// </summary>
        public void SendRaw(byte[] bytes)
        {
            lock (_writing)
            {
                ssl.Write(bytes);
                ssl.Flush();
            }
        }

        /// <summary>
        /// Disposing the TLS stream also closes the socket stream beneath it, which ends the
        /// pending read in Serve.
        /// </summary>
        public void Close() => ssl.Dispose();
    }
}
