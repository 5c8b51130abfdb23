using Zavrin.Common;

namespace Zavrin;

/// <summary>The status stack the server sees: every change that leaves a status other than NONE on top is sent.</summary>
public sealed class ChangeStatusUserSO : ChangeStatusSO<ChangeStatusUserSO>, IChangeStatusStack<ChangeStatusUserSO>
{
    private Action<UserStatusEnum> _send = status => TcpInitialized.Instance.SendChangeUserStatus(status);

    /// <summary>Sends the statuses to <paramref name="send"/> instead of the main connection (a test's recorder, a tool).</summary>
    public void Init(Action<UserStatusEnum> send) => _send = send;

    public override void ChangeStatus(UserStatusEnum status)
    {
        if (status != UserStatusEnum.NONE)
        {
            _send(status);
        }
    }

    public static ChangeStatusUserSO Stack => MasterManager.DataManager!.ChangeStatusUserSO;
}
