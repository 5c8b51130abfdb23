/*
 * Completes sign-in on the realtime connection once the server has accepted the client. The flag
 * is set on the receive thread, and the remaining work is posted to the main thread. The notice's
 * body is parsed last and only for the log, so identification does not depend on it.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket.Handler;

[EventMessageHandler(NotifyType.N_IDENTIFY_SUCCESS)]
public sealed class IdentifySuccessHandler : BaseHandler
{
    private const string WaitReconnect = "wait reconnect";
    private static ILogger Log => EngineLog.For("TCP");

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        TcpInitialized.Instance.IsIdentifySuccess = true;
        RealtimeMainThread.Post(() =>
        {
            if (MasterManager.DataManager?.UserDataVariable.Value is { } me)
            {
                WornAvatarFrame.Save(me.AvatarFrameUniqueName ?? "");
            }
            if (PopupManager.Instance.IsLoading(WaitReconnect))
            {
                PopupManager.Instance.HideLoading(WaitReconnect);
            }
            // From here a later end-connect or must-login notice leads to a reconnect again,
            // instead of counting as an end the client asked for.
            SocketManager.IsUserSendEndConnect = false;
            TcpInitialized.Instance.OnIdentified();
            var expired = SocketCommon.ParseObjectSocket<ParentExpiredTime>(message.Data);
            if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
                Log.IdentifySucceeded(expired?.ExpireAfterSeconds);
        });
        return Task.FromResult(true);
    }
}
