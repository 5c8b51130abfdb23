using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The status stack the server sees: every change that leaves a status other than NONE on top is sent.</summary>
public sealed class ChangeStatusUserSO : ChangeStatusSO
{
    /// <summary>Where a status goes; the main connection's sender unless a test or tool replaces it.</summary>
    public Action<UserStatusEnum> Send { get; set; } = status => TcpInitialized.Instance.SendChangeUserStatus(status);

    public override void ChangeStatus(UserStatusEnum status)
    {
        if (status != UserStatusEnum.NONE)
        {
            Send(status);
        }
    }

    private static ChangeStatusUserSO Stack => MasterManager.DataManager!.ChangeStatusUserSO;

    public static void AddEventWithSceneObject(GameObject model, UserStatusEnum status) =>
        Stack.TieTo(model, status, [status]);

    public static void AddEventWithSceneObject(GameObject model, UserStatusEnum status, List<UserStatusEnum> statusRemovesWhenDisable) =>
        Stack.TieTo(model, status, statusRemovesWhenDisable);

    public static void AddEventWithSceneObjectMiniGame(GameObject model, MiniGameMode mode, UserStatusEnum statusLearning,
        UserStatusEnum statusTraining) =>
        Stack.TieTo(model, ForMode(mode, statusLearning, statusTraining), [statusLearning, statusTraining]);
}
