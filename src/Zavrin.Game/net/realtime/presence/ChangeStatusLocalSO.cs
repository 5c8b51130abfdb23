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

    /// <summary>The one tie of a status to an object: pushed while it is enabled, removed when it is disabled or destroyed.</summary>
    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status) =>
        Stack.TieTo(model, status, [status]);

    /// <summary>As <see cref="AddEventWithGameObject(GameObject, UserStatusEnum)"/>, removing every status of the list when disabled.</summary>
    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status, List<UserStatusEnum> statusRemovesWhenDisable) =>
        Stack.TieTo(model, status, statusRemovesWhenDisable);

    /// <summary>The mode's status (learning for Study, training for Training, else NONE); disabling removes both.</summary>
    public static void AddEventWithGameObjectMiniGame(GameObject model, MiniGameMode mode, UserStatusEnum statusLearning,
        UserStatusEnum statusTraining) =>
        AddEventWithGameObject(model, ForMode(mode, statusLearning, statusTraining), [statusLearning, statusTraining]);

    public static void AddEventWithSceneObject(GameObject model, UserStatusEnum status) => AddEventWithGameObject(model, status);

    public static void AddEventWithSceneObject(GameObject model, UserStatusEnum status, List<UserStatusEnum> statusRemovesWhenDisable) =>
        AddEventWithGameObject(model, status, statusRemovesWhenDisable);

    public static void AddEventWithSceneObjectMiniGame(GameObject model, MiniGameMode mode, UserStatusEnum statusLearning,
        UserStatusEnum statusTraining) =>
        AddEventWithGameObjectMiniGame(model, mode, statusLearning, statusTraining);
}
