using Zavrin.Common;
using Zavrin.Model;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

[EventMessageHandler(NotifyType.N_COMMON_JOIN_MAP)]
public sealed class UserJoinMapHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        RealtimeMainThread.Post(() =>
        {
            var user = SocketCommon.ParseObjectSocket<UserModel>(message.Data);
            if (user is null)
            {
                Debugger.LogTCP("N_COMMON_JOIN_MAP: Null");
                return;
            }
            Debugger.LogTCP("N_COMMON_JOIN_MAP: ", user.UserId);
            SocketDataManager.Instance.AddUserOnline(user.UserId);
            EventManager.Instance.Notify(EventName.UserJoinMap, user);
        });
        return Task.FromResult(true);
    }
}
