using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;

namespace Zavrin.SslSocket;

/// <summary>
/// The main realtime connection: frames out and in, notices to the handler registry, and the owner's bookkeeping.
/// A drop that was not asked for waits for internet access and then asks the owner to connect again.
/// One object serves one attempt and is never reused once disposed.
/// </summary>
public sealed class TcpSocket : TlsClientSocket
{
    private static ILogger Log => EngineLog.For("TCP");

    private readonly TcpInitialized _owner;
    private readonly NotifyFrameStream _frames;

    public TcpSocket(TcpInitialized owner, TlsContext context, string address, int port, string targetHost)
        : base(context, address, port, targetHost)
    {
        _owner = owner;
        _frames = new NotifyFrameStream(message => HandlerManager.GetInstance().HandleCommand(message, this).Forget(), Id.ToString());
    }

    /// <summary>True when the owner's current main connection came up, false when it went down; raised on a network thread.</summary>
    public static event Action<bool>? OnConnectStatusChanged { add => OnConnectStatusChangedSlot.Value += value; remove => OnConnectStatusChangedSlot.Value -= value; }
    private static readonly RuntimeLocal<Action<bool>?> OnConnectStatusChangedSlot = new();

    /// <summary>Invoked whenever any main connection has connected.</summary>
    public static Action? Onconnected { get => OnconnectedSlot.Value; set => OnconnectedSlot.Value = value; }
    private static readonly RuntimeLocal<Action?> OnconnectedSlot = new();

    /// <summary>Invoked when this connection has dropped; multiplayer games add theirs through the owner.</summary>
    public Action? Ondisconnected { get; set; }

    /// <summary>Connects and waits until connected and handshaked, checking every 100 ms; false after the time-out.</summary>
    public async Task<bool> StartSocketAsync(int timeoutMs, CancellationToken cancellation = default)
    {
        try
        {
            DisconnectAsync();
            ConnectAsync();
            var remaining = timeoutMs;
            while (true)
            {
                if (IsConnected && IsHandshaked)
                {
                    return true;
                }
                remaining -= 100;
                // A refused handshake ends the attempt at once; there is nothing left to wait for.
                if (remaining < 0 || !IsAttemptRunning)
                {
                    DisconnectAsync();
                    return false;
                }
                await Task.Delay(100, cancellation);
            }
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public bool Send(MessageType type, object? body)
    {
        var payload = MessageConverter.ConvertDataBeforeSendServer(MessageConverter.ParseGameMessageRequest(type, body));
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.MessageSent(Id, type);
        return SendAsync(payload);
    }

    /// <summary>Queues one payload behind its 4-byte little-endian length.</summary>
    public override bool SendAsync(byte[] buffer) => base.SendAsync(MessageConverter.Frame(buffer));

    /// <summary>
    /// Ends the connection on purpose (no reconnection) and blocks until it is down. From a handler on this
    /// connection's own receive thread it cannot wait (that thread closes it), so it only starts the close.
    /// </summary>
    public void DisconnectAndStop()
    {
        MarkStopped();
        DisconnectAsync();
        while (IsConnected && !IsOnReceiveThread)
        {
            Thread.Yield();
        }
    }

    protected override void OnConnecting()
    {
        _owner.IsIdentifySuccess = false;
        if (_owner.hasAnyConnected)
        {
            _owner.totalCountReconnect++;
            _owner.countReconnectWithCurrentConfig++;
        }
    }

    protected override void OnConnected()
    {
        Onconnected?.Invoke();
        if (_owner.MainTcp != this)
        {
            return;
        }
        OnConnectStatusChangedSlot.Value?.Invoke(true);
        Log.MainConnected(Id);
        RealtimeMainThread.Post(_owner.OnMainConnected);
    }

    protected override void OnHandshaked() =>
        // The bus is main-thread only, so the handshake topic is raised there.
        RealtimeMainThread.Post(() => EventManager.Instance.Notify(EventName.ON_CONNECTED_TCP));

    protected override void OnDisconnected()
    {
        _owner.IsIdentifySuccess = false;
        Ondisconnected?.Invoke();
        if (_owner.MainTcp == this)
        {
            _owner.MainTcp = null;
            OnConnectStatusChangedSlot.Value?.Invoke(false);
            Log.MainDisconnected(Id);
            Dispose();
        }
        if (!IsStopped)
        {
            WaitForInternetAndReconnect().Forget("TCP reconnect wait");
        }
    }

    protected override void OnReceived(ReadOnlySpan<byte> block)
    {
        if (!_frames.Feed(block))
        {
            DisconnectAsync();
        }
    }

    private async Task WaitForInternetAndReconnect()
    {
        try
        {
            while (!_owner.HasInternet)
            {
                await Task.Delay(_owner.InternetPollInterval, _owner.Time);
            }
            Log.ReconnectInternetBack();
            if (IsStopped)
            {
                return;
            }
            RealtimeMainThread.Post(() => EventManager.Instance.Notify(EventName.HANDLE_CONNECT_TCP));
        }
        catch (Exception failure)
        {
            Log.ReconnectFailed(failure, failure.Message);
        }
    }
}
