using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.SslSocket.Handler;

/// <summary>Another user's profile changed: copy it into the directory and the matching bot, then tell the game.</summary>
[EventMessageHandler(NotifyType.N_COMMON_UPDATE_USER_INFO)]
public sealed class UpdateUserInfoHandle : NoticeHandler<UserModel>
{
    protected override ValueTask Apply(UserModel user)
    {
        Debugger.LogTCP("N_COMMON_UPDATE_USER_INFO: ", user.UserId);
        SocketDataManager.Instance.ChangeInfo(user);
        if (MasterManager.DataManager?.BotInfoCollection.RuntimeList.FirstOrDefault(bot => bot.UserId == user.UserId) is { } bot)
        {
            bot.Equipments = user.Equipments;
        }
        EventManager.Instance.Notify(EventName.ChangeUserInfo, user.UserId);
        EventManager.Instance.Notify(EventName.ChangeUserTitle, user.UserId);
        return default;
    }
}
