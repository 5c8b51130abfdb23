using Zavrin.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>The server ended the connection: stop it when the client asked for the end, otherwise reconnect.</summary>
[EventMessageHandler(NotifyType.N_COMMON_END_CONNECT)]
public sealed class EndConnectHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        if (SocketManager.IsUserSendEndConnect)
        {
            session?.DisconnectAndStop();
        }
        else
        {
            RealtimeMainThread.Post(() => EventManager.Instance.Notify(EventName.HANDLE_CONNECT_TCP));
        }
        return Task.FromResult(true);
    }
}
