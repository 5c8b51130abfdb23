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
