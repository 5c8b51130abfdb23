/*
 * Passes the bot list of each update notice to the data manager, or drops it without one.
 */
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.SslSocket.Handler;

[EventMessageHandler(NotifyType.N_COMMON_UPDATE_BOT_CLIENT)]
public sealed class UpdateBotClientHandle : NoticeHandler<List<UserModel>>
{
    protected override ValueTask Apply(List<UserModel> bots)
    {
        MasterManager.DataManager?.SetDataBotInfo(bots);
        return default;
    }
}
