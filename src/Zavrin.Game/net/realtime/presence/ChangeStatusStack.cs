using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A kind of status stack with one stack of its kind in the game's data.</summary>
public interface IChangeStatusStack<TStack> where TStack : ChangeStatusSO
{
    static abstract TStack Stack { get; }
}

/// <summary>The ties of a kind of stack's statuses to scene objects, the same for every kind of stack.</summary>
public abstract class ChangeStatusSO<TStack> : ChangeStatusSO where TStack : ChangeStatusSO<TStack>, IChangeStatusStack<TStack>
{
    /// <summary>The one tie of a status to an object: pushed while it is enabled, removed when it is disabled or destroyed.</summary>
    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status) =>
        TStack.Stack.TieTo(model, status, [status]);

    /// <summary>As <see cref="AddEventWithGameObject(GameObject, UserStatusEnum)"/>, removing every status of the list when disabled.</summary>
    public static void AddEventWithGameObject(GameObject model, UserStatusEnum status, List<UserStatusEnum> statusRemovesWhenDisable) =>
        TStack.Stack.TieTo(model, status, statusRemovesWhenDisable);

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
