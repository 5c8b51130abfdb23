/*
 * Runs a TLS connection as one background task per ConnectAsync call: RunAsync connects,
 * authenticates and then loops on reads, raising the hooks along the way, and its finally block
 * ends in Close. The cancellation source in _connection stands for the current attempt.
 * DisconnectAsync, Dispose and a failed write only cancel that source; the task then unwinds and
 * Close tears the socket down. _gate guards _connection, _ssl and _writer, which callers and the
 * background task share.
 */
using Zavrin.Common;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;

namespace Zavrin.SslSocket;

/// <summary>
/// A TLS client connection with the hook points the realtime connections build on: connecting, connected,
/// handshaking, handshaked, disconnected and received blocks, all raised on network threads. Sends are queued in
/// order and written by one writer; the receive loop hands each block read to <see cref="OnReceived"/>.
/// </summary>
public abstract class TlsClientSocket : IDisposable
{
    private static ILogger Log => EngineLog.For("TCP");

    /// <summary>
    /// One slot per thread, set only around OnReceived, because the loop may resume on a different
    /// pool thread after each await.
    /// </summary>
    [ThreadStatic]
    private static TlsClientSocket? _receiving;

    private readonly TlsContext _context;
    private readonly object _gate = new();
    private TcpClient? _tcp;
    private SslStream? _ssl;
    private CancellationTokenSource? _connection;
    /// <summary>
    /// Tail of the send chain; it starts completed so the first send has something to continue
    /// from.
    /// </summary>
    private Task _writer = Task.CompletedTask;
    /// <summary>
    /// 1 means nothing to report. RunAsync sets it to 0 once TCP is up, and Close swaps it back to
    /// 1, raising OnDisconnected only if it saw 0.
    /// </summary>
    private int _disconnectRaised = 1;
    /// <summary>
    /// The flags are volatile because other threads poll them without taking the gate.
    /// </summary>
    private volatile bool _isConnected;
    private volatile bool _isHandshaked;
    private volatile bool _isStopped;
    private bool _disposed;

    protected TlsClientSocket(TlsContext context, string address, int port, string? targetHost = null)
    {
        _context = context;
        Address = address;
        Port = port;
        TargetHost = targetHost ?? address;
    }

    protected TlsClientSocket(TlsContext context, IPAddress address, int port, string? targetHost = null)
        : this(context, address.ToString(), port, targetHost)
    {
    }

    public Guid Id { get; } = Guid.NewGuid();

    public string Address { get; }

    public int Port { get; }

    /// <summary>The name the server certificate must carry.</summary>
    public string TargetHost { get; }

    public bool IsConnected => _isConnected;

    public bool IsHandshaked => _isHandshaked;

    public bool IsStopped => _isStopped;

    /// <summary>An attempt is under way or connected; false once it has ended, whether refused or dropped.</summary>
    public bool IsAttemptRunning
    {
        get
        {
            lock (_gate)
            {
                // Turns false as soon as a disconnect is requested, while IsConnected can stay
                // true until Close has run.
                return _connection is not null;
            }
        }
    }

    /// <summary>True while the calling thread is inside this connection's own receive hook.</summary>
    protected bool IsOnReceiveThread => ReferenceEquals(_receiving, this);

    /// <summary>Marks the connection as ended on purpose: no reconnection follows its drop.</summary>
    protected void MarkStopped() => _isStopped = true;

    /// <summary>Starts connecting in the background; false when the object is already disposed.</summary>
    public bool ConnectAsync()
    {
        if (_disposed)
        {
            return false;
        }
        var connection = new CancellationTokenSource();
        lock (_gate)
        {
            // Stored before the task starts, so an immediate DisconnectAsync can cancel it. An
            // earlier source is replaced, not cancelled; disconnect first, as StartSocketAsync
            // does.
            _connection = connection;
        }
        _ = Task.Run(() => RunAsync(connection));
        return true;
    }

    /// <summary>Starts closing the current connection; the disconnected hook follows on a network thread.</summary>
    public bool DisconnectAsync()
    {
        CancellationTokenSource? connection;
        lock (_gate)
        {
            connection = _connection;
            // Taking the source out under the gate lets one caller cancel it; a second call finds
            // null and returns false.
            _connection = null;
        }
        if (connection is null)
        {
            return false;
        }
        // Done outside the gate because Cancel can run registered callbacks on this thread.
        connection.Cancel();
        return true;
    }

    /// <summary>Queues bytes for sending; false when the connection is not up.</summary>
    public virtual bool SendAsync(byte[] buffer)
    {
        lock (_gate)
        {
            var ssl = _ssl;
            var connection = _connection;
            if (!_isConnected || !_isHandshaked || ssl is null || connection is null)
            {
                return false;
            }
            var token = connection.Token;
            // Unwrap makes _writer stand for the whole write, not just its start, so the next
            // buffer waits its turn; SslStream does not allow overlapping writes. The true
            // returned below means queued, not sent.
            _writer = _writer.ContinueWith(async _ =>
            {
                try
                {
                    await ssl.WriteAsync(buffer, token);
                    await ssl.FlushAsync(token);
                }
                catch (Exception failure) when (failure is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
                {
                    // Ends the read loop too, so a failed write leads to Close; writes still
                    // queued then stop on the cancelled token.
                    connection.Cancel();
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
            return true;
        }
    }

    protected virtual void OnConnecting()
    {
    }

    protected virtual void OnConnected()
    {
    }

    protected virtual void OnHandshaking()
    {
    }

    protected virtual void OnHandshaked()
    {
    }

    protected virtual void OnDisconnected()
    {
    }

    protected virtual void OnReceived(ReadOnlySpan<byte> block)
    {
    }

    private async Task RunAsync(CancellationTokenSource connection)
    {
        var token = connection.Token;
        var tcp = new TcpClient();
        try
        {
            // Runs before the socket opens, so attempts that are later refused also reach this
            // hook.
            OnConnecting();
            await tcp.ConnectAsync(Address, Port, token);
            _tcp = tcp;
            _isConnected = true;
            // Armed before OnConnected, so a hook that throws is still followed by OnDisconnected.
            Interlocked.Exchange(ref _disconnectRaised, 0);
            OnConnected();
            OnHandshaking();
            var ssl = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false);
            await ssl.AuthenticateAsClientAsync(_context.ForHost(TargetHost), token);
            // Set together under the gate, so SendAsync cannot see the handshake done without its
            // stream.
            lock (_gate)
            {
                _ssl = ssl;
                _isHandshaked = true;
            }
            OnHandshaked();
            // Reused for every read, so OnReceived must copy whatever it keeps; block boundaries
            // need not match message boundaries.
            var buffer = new byte[16 * 1024];
            while (!token.IsCancellationRequested)
            {
                var read = await ssl.ReadAsync(buffer, token);
                // Zero bytes means the peer closed its side.
                if (read == 0)
                {
                    break;
                }
                _receiving = this;
                try
                {
                    OnReceived(buffer.AsSpan(0, read));
                }
                finally
                {
                    // Cleared even on a throw, or later work on this pool thread would pass for
                    // the receive thread.
                    _receiving = null;
                }
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException or SocketException
            or ObjectDisposedException or System.Security.Authentication.AuthenticationException)
        {
            // After a cancel the exception is only the way out of the loop, so it is not logged.
            if (!token.IsCancellationRequested)
            {
                if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
                    Log.TlsEnded(Id, failure.Message);
            }
        }
        catch (Exception failure)
        {
            Log.TlsFailed(failure, Id);
        }
        finally
        {
            Close(connection, tcp);
        }
    }

    private void Close(CancellationTokenSource connection, TcpClient tcp)
    {
        var wasConnected = _isConnected;
        lock (_gate)
        {
            // A newer attempt may already have stored its own source, which must stay.
            if (_connection == connection)
            {
                _connection = null;
            }
            _isConnected = false;
            _isHandshaked = false;
            _ssl?.Dispose();
            _ssl = null;
        }
        tcp.Dispose();
        // A refused connection never set _isConnected, so it ends without OnDisconnected.
        if (wasConnected && Interlocked.Exchange(ref _disconnectRaised, 1) == 0)
        {
            OnDisconnected();
        }
    }

    public virtual void Dispose()
    {
        // Blocks later ConnectAsync calls; the socket itself is closed afterwards by the
        // background task.
        _disposed = true;
        DisconnectAsync();
        GC.SuppressFinalize(this);
    }
}
