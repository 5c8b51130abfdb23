using Zavrin.Common;
using System.Net;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket;

/// <summary>
/// Base of the per-match game connections. Same frames as the main connection, but no handler registry: each game
/// registers which reply class decodes a notice and which callback gets it; callbacks run on the main thread.
/// A notice the game did not register is skipped by its length, and the frames after it are still read.
/// </summary>
public abstract class TcpSocketGameBase : TlsClientSocket
{
    private static ILogger Log => EngineLog.For("TCP");

    private readonly NotifyFrameStream _frames;
    protected Dictionary<NotifyType, Type> messageHandler = [];
    protected Dictionary<NotifyType, Action<ResponseDTO?>> actionHandler = [];

    /// <summary>
    /// A connection to <paramref name="address"/>; the server's certificate must carry <paramref name="targetHost"/>
    /// (sent as the server name), the address itself when none is given.
    /// </summary>
    protected TcpSocketGameBase(TlsContext context, string address, int port, Func<bool> hasInternet, string? targetHost = null)
        : base(context, address, port, targetHost)
    {
        HasInternet = hasInternet;
        _frames = new NotifyFrameStream(Dispatch, Id.ToString());
        RegisterMessageHandler();
        RegisterActionHandler();
    }

    protected TcpSocketGameBase(TlsContext context, IPAddress address, int port, Func<bool> hasInternet)
        : this(context, address.ToString(), port, hasInternet)
    {
    }

    private Func<bool> HasInternet { get; }

    public Action? Onconnected { get; set; }

    /// <summary>After the handshake: the game sends its authentication then.</summary>
    public Action? Onhandshaked { get; set; }

    /// <summary>After a drop, only when the device has no internet.</summary>
    public Action? Ondisconnected { get; set; }

    /// <summary>After a drop while the device is online: the game server went away, and the game may try again.</summary>
    public Action? OndisconnectedOnline { get; set; }

    protected virtual void RegisterMessageHandler() => messageHandler = [];

    protected virtual void RegisterActionHandler() => actionHandler = [];

    protected void AddMessageHandler(NotifyType tag, Type replyClass) => messageHandler.Add(tag, replyClass);

    protected void AddActionHandler(NotifyType tag, Action<ResponseDTO?> callback) => actionHandler.Add(tag, callback);

    public Type? GetProtocolHandler(NotifyType tag) => messageHandler.GetValueOrDefault(tag);

    public bool Send(MessageType type, object? body) =>
        SendAsync(MessageConverter.ConvertDataBeforeSendServer(MessageConverter.ParseGameMessageRequest(type, body)));

    public override bool SendAsync(byte[] buffer) => base.SendAsync(MessageConverter.Frame(buffer));

    protected override void OnConnected()
    {
        Log.GameConnected();
        Onconnected?.Invoke();
    }

    protected override void OnHandshaked() => Onhandshaked?.Invoke();

    protected override void OnDisconnected()
    {
        Log.GameDisconnected();
        if (HasInternet())
        {
            OndisconnectedOnline?.Invoke();
            return;
        }
        Log.InternetLost();
        Ondisconnected?.Invoke();
    }

    protected override void OnReceived(ReadOnlySpan<byte> block)
    {
        if (!_frames.Feed(block))
        {
            DisconnectAsync();
        }
    }

    private void Dispatch(NotifyMessage message)
    {
        if (!actionHandler.TryGetValue(message.Type, out var callback))
        {
            return;
        }
        try
        {
            var replyClass = GetProtocolHandler(message.Type)
                ?? throw new InvalidOperationException($"{message.Type} has a callback but no reply class.");
            var reply = ((ResponseDTO)Activator.CreateInstance(replyClass)!).ConvertData(message.Data);
            RealtimeMainThread.Post(() => callback(reply));
        }
        catch (Exception failure)
        {
            Log.GameNoticeUndecodable(failure, message.Type, failure.Message);
        }
    }
}
