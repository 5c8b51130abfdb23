using Zavrin.Common;
using Zavrin.Model;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

[EventMessageHandler(NotifyType.N_COMMON_UPDATE_BOT_CLIENT)]
public sealed class UpdateBotClientHandle : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        RealtimeMainThread.Post(() =>
        {
            if (SocketCommon.ParseObjectSocket<List<UserModel>>(message.Data) is { } bots)
            {
                MasterManager.DataManager?.SetDataBotInfo(bots);
            }
        });
        return Task.FromResult(true);
    }
}
