using Zavrin.Common;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>The server moved the player's quests: they are loaded again on the main thread.</summary>
[EventMessageHandler(NotifyType.N_ZAVI_RENEW_QUEST)]
public sealed class RefreshQuestHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        var data = SocketCommon.ParseObjectSocket<string>(message.Data);
        RealtimeMainThread.Post(() =>
        {
            Debugger.LogTCP("TCP", "N_ZAVI_RENEW_QUEST: " + data);
            QuestManager.Instance.RefreshDataFromServer();
        });
        return Task.FromResult(true);
    }
}
