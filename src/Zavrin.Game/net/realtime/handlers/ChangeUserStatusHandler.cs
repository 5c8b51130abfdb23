using Zavrin.Common;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket.Handler;

/// <summary>Another user's status changed: update the directory's record (QUIT means offline) and tell the game.</summary>
[EventMessageHandler(NotifyType.N_COMMON_UPDATE_USER_STATUS)]
public sealed class ChangeUserStatusHandler : NoticeHandler<UserStatusUpdateResponse>
{
    protected override async ValueTask Apply(UserStatusUpdateResponse change)
    {
        if (await SocketDataManager.Instance.TryGetUser(change.UserId) is not { } user)
        {
            return;
        }
        user.Status = change.Status;
        user.IsOnline = change.Status != UserStatusEnum.QUIT;
        SocketDataManager.Instance.RaiseChanged();
        EventManager.Instance.Notify(EventNameNet.ChangeUserStatus, change);
    }
}
