using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A purely local status stack: features read its top to decide whether a popup may show now.</summary>
public sealed class ChangeStatusLocalSO : ChangeStatusSO
{
    public override void ChangeStatus(UserStatusEnum status)
    {
    }

    private static ChangeStatusLocalSO Stack => MasterManager.DataManager!.ChangeStatusLocalSO;

    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status) =>
        Stack.TieTo(model, status, [status]);

    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status, List<UserStatusEnum> statusRemovesWhenDisable) =>
        Stack.TieTo(model, status, statusRemovesWhenDisable);

    public static void AddEventWithGameObjectMiniGame(GameObject model, MiniGameMode mode, UserStatusEnum statusLearning,
        UserStatusEnum statusTraining) =>
        Stack.TieTo(model, ForMode(mode, statusLearning, statusTraining), [statusLearning, statusTraining]);
}
