using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The status stack the server sees: every change that leaves a status other than NONE on top is sent.</summary>
public sealed class ChangeStatusUserSO : ChangeStatusSO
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

    private static ChangeStatusUserSO Stack => MasterManager.DataManager!.ChangeStatusUserSO;

    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status) =>
        Stack.TieTo(model, status, [status]);

    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status, List<UserStatusEnum> statusRemovesWhenDisable) =>
        Stack.TieTo(model, status, statusRemovesWhenDisable);

    public static void AddEventWithGameObjectMiniGame(GameObject model, MiniGameMode mode, UserStatusEnum statusLearning,
        UserStatusEnum statusTraining) =>
        Stack.TieTo(model, ForMode(mode, statusLearning, statusTraining), [statusLearning, statusTraining]);
}
