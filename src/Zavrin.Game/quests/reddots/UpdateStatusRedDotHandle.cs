using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>The server's red dots of the player (6004): handed whole to the red-dot store, which merges them on the main thread.</summary>
[EventMessageHandler(NotifyType.N_RED_DOT_NOTIFICATION)]
public sealed class UpdateStatusRedDotHandle : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        var notices = SocketCommon.ParseObjectSocket<NoticeRedDotTcpModel>(message.Data) ?? throw new InvalidDataException("The red-dot notice is empty.");
        Debugger.LogTCP("N_RED_DOT_NOTIFICATION", notices.ListItemNotificationSystem.Count);
        HandleChangeStatusPlayer(notices);
        return Task.FromResult(true);
    }

    /// <summary>Queues the store's merge of the notices on the main thread; the store applies notices one at a time, in order.</summary>
    public static void HandleChangeStatusPlayer(NoticeRedDotTcpModel notices) => RealtimeMainThread.Post(() =>
    {
        if (MasterManager.DataManager?.RedDotSo is { } store)
            store.UpdateByTcp(notices).Forget("N_RED_DOT_NOTIFICATION");
    });
}
