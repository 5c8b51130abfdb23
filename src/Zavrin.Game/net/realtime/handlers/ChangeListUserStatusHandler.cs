using Zavrin.Common;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket.Handler;

/// <summary>Many statuses at once; an entry without a user is skipped and the rest still apply.</summary>
[EventMessageHandler(NotifyType.N_COMMON_UPDATE_LIST_USER_STATUS)]
public sealed class ChangeListUserStatusHandler : NoticeHandler<UserStatusUpdateListResponse>
{
    protected override async ValueTask Apply(UserStatusUpdateListResponse list)
    {
        foreach (var change in list.UsersStatus ?? [])
        {
            if (change is null || await SocketDataManager.Instance.TryGetUser(change.UserId) is not { } user)
            {
                continue;
            }
            user.Status = change.Status;
            EventManager.Instance.Notify(EventNameNet.ChangeUserStatus, change);
        }
    }
}
