/*
 * Marks the connection as identified as soon as the expiry notice arrives, then leaves parsing and
 * logging to a callback posted to the main thread.
 */
using Zavrin.Common;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket.Handler;

/// <summary>The play-time expiry notice: it proves the connection identified; the seconds left are logged.</summary>
[EventMessageHandler(NotifyType.N_EXPIRE_TIME)]
public sealed class RecheckExpireTime : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        TcpInitialized.Instance.IsIdentifySuccess = true;
        var data = message.Data;
        RealtimeMainThread.Post(() =>
        {
            // A null result is tolerated: the log line then simply has no number.
            var expired = SocketCommon.ParseObjectSocket<ParentExpiredTime>(data);
            Debugger.Log("Play time expires after " + expired?.ExpireAfterSeconds + " s", LogLevel.NORMAL);
        });
        // Completes without waiting for the posted callback.
        return Task.FromResult(true);
    }
}
