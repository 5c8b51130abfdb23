using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket.Handler;

/// <summary>Another user's status changed: update the directory's record (QUIT means offline) and tell the game.</summary>
[EventMessageHandler(NotifyType.N_COMMON_UPDATE_USER_STATUS)]
public sealed class ChangeUserStatusHandler : BaseHandler
{
    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        RealtimeMainThread.Post(() => Apply(SocketCommon.ParseObjectSocket<UserStatusUpdateResponse>(message.Data)).Forget("Change user status"));
        return Task.FromResult(true);
    }

    private static async Task Apply(UserStatusUpdateResponse? change)
    {
        if (change is null || await SocketDataManager.Instance.TryGetUser(change.UserId) is not { } user)
        {
            return;
        }
        user.Status = change.Status;
        user.IsOnline = change.Status != UserStatusEnum.QUIT;
        EventManager.Instance.Notify(EventName.ChangeUserStatus, change);
    }
}
