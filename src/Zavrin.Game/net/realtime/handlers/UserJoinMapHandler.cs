/*
 * Marks the joining user online in the socket directory before raising UserJoinMap, so listeners
 * run only after AddUserOnline has returned.
 */
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.SslSocket.Handler;

[EventMessageHandler(NotifyType.N_COMMON_JOIN_MAP)]
public sealed class UserJoinMapHandler : NoticeHandler<UserModel>
{
    protected override ValueTask Apply(UserModel user)
    {
        Debugger.LogTCP("N_COMMON_JOIN_MAP: ", user.UserId);
        SocketDataManager.Instance.AddUserOnline(user.UserId);
        EventManager.Instance.Notify(EventName.UserJoinMap, user);
        return default;
    }
}
