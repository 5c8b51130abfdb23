using Zavrin.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>The account logged in elsewhere: stop this connection for good and tell the game.</summary>
[EventMessageHandler(NotifyType.N_COMMON_HAS_OTHER_LOGIN)]
public sealed class OtherLoginHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        SocketManager.IsUserSendEndConnect = true;
        RealtimeMainThread.Post(() =>
        {
            EventManager.Instance.Notify(EventName.OTHERLOGIN);
            TcpInitialized.Instance.CloseSocket(true);
        });
        return Task.FromResult(true);
    }
}
