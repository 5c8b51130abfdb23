/*
 * Start opens the loopback listener and launches one accept loop, which gives each client its own
 * Serve task. Serve runs the TLS handshake under a deadline, wraps the stream in a
 * FramedConnection and awaits the handler until that connection is done. The token of _stopping
 * reaches the accept call, the handshakes and the connections, so one Cancel winds all of them
 * down. DisposeAsync relies on _connections, the set of Serve tasks still running, to wait for
 * them within a limit.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Realtime;

/// <summary>Accepts TLS streams on a loopback port and hands each, after its handshake, to a connection handler.</summary>
internal sealed class TlsListener(
    int port,
    X509Certificate2 certificate,
    TimeSpan handshakeTimeout,
    ConnectionLimits limits,
    Func<FramedConnection, CancellationToken, Task> handle,
    ILogger logger) : IAsyncDisposable
{
    /// <summary>How long stopping waits for the connections to end; each is already told to close.</summary>
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(10);

    private readonly TcpListener _listener = new(IPAddress.Loopback, port);
    private readonly CancellationTokenSource _stopping = new();
    /// <summary>
    /// Used as a set: the key is a running Serve task and the byte carries nothing.
    /// </summary>
    private readonly ConcurrentDictionary<Task, byte> _connections = new();
    private Task? _acceptLoop;

    /// <summary>
    /// When the constructor was given port 0, this is the port the system picked, but only after
    /// Start; before that it is still 0.
    /// </summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Start()
    {
        _listener.Start();
        // Kept rather than awaited, so Start returns at once and DisposeAsync can wait for the
        // loop to finish.
        _acceptLoop = AcceptLoop();
    }

    private async Task AcceptLoop()
    {
        while (!_stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stopping.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException failure) when (!_stopping.IsCancellationRequested)
            {
                // A client that gave up before it was accepted must not stop the listener for everyone else.
                logger.LogWarning("Accepting a connection failed: {Reason}", failure.Message);
                continue;
            }
            catch (SocketException)
            {
                // A socket error while stopping is the listener being closed under the pending
                // accept, so the loop ends without a warning.
                return;
            }
            // Not awaited, so a slow handshake cannot hold up the next accept.
            var task = Serve(client);
            // The task is added before its continuation is attached. The other way round, a task
            // that ended at once could be removed before it was added and would then stay in the
            // set.
            _connections.TryAdd(task, 0);
            _ = task.ContinueWith(done => _connections.TryRemove(done, out _), TaskScheduler.Default);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var remote = (IPEndPoint)client.Client.RemoteEndPoint!;
            var tls = new SslStream(client.GetStream(), leaveInnerStreamOpen: false);
            try
            {
                // Fires on the handshake timeout or on stopping, whichever comes first. It is
                // disposed right after the handshake, so the deadline does not cut off an
                // established connection.
                using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token))
                {
                    deadline.CancelAfter(handshakeTimeout);
                    var options = new SslServerAuthenticationOptions
                    {
                        ServerCertificate = certificate,
                        ClientCertificateRequired = false,
                    };
                    TlsPolicy.Apply(options);
                    await tls.AuthenticateAsServerAsync(options, deadline.Token);
                }
            }
            catch (Exception failure) when (failure is IOException or AuthenticationException or OperationCanceledException
                or ObjectDisposedException or SocketException)
            {
                logger.LogDebug("Handshake with {Remote} failed: {Reason}", remote, failure.Message);
                // Also closes the network stream beneath, because leaveInnerStreamOpen is false.
                await tls.DisposeAsync();
                return;
            }

            // Disposed before the enclosing client, so the connection can finish with its stream
            // while the socket still exists.
            await using var connection = new FramedConnection(tls, remote, limits, logger, _stopping.Token);
            try
            {
                await handle(connection, connection.Closed);
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException
                or ObjectDisposedException or SocketException)
            {
                logger.LogDebug("Connection from {Remote} ended: {Reason}", remote, failure.Message);
            }
            catch (Exception failure)
            {
                logger.LogError(failure, "Connection from {Remote} failed", remote);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelled before the listener stops, so that a socket error caused by Stop finds the
        // token set and ends the loop instead of being logged and retried.
        _stopping.Cancel();
        _listener.Stop();
        if (_acceptLoop is not null)
        {
            // Once the loop has ended no task can be added, so the keys read below include every
            // connection still open.
            await _acceptLoop;
        }
        try
        {
            await Task.WhenAll(_connections.Keys).WaitAsync(StopWait);
            _stopping.Dispose();
        }
        catch (TimeoutException)
        {
            // Their tokens still hang on the stopping source, so it stays undisposed.
            logger.LogWarning("Stopped with {Count} connections still closing", _connections.Count);
        }
    }
}
