using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>An area of the city (school, park, arena, centre) that puts its presence status on both status stacks while the local player is inside.</summary>
public sealed class AreaDetectChangeUserStatus : TriggerDetectMainPlayer
{
    public UserStatusEnum status;

    public override void OnPlayerEnterArea(Transform? other)
    {
        var data = MasterManager.DataManager;
        data?.ChangeStatusUserSO.AddStatus(status);
        data?.ChangeStatusLocalSO.AddStatus(status);
    }

    public override void OnPlayerExitArea(Transform? other)
    {
        var data = MasterManager.DataManager;
        data?.ChangeStatusUserSO.RemoveStatus(status);
        data?.ChangeStatusLocalSO.RemoveStatus(status);
    }

    /// <summary>A scene change never leaves the area's status behind.</summary>
    protected override void OnDestroy()
    {
        if (PlayerInArea)
        {
            OnPlayerExitArea(null);
            PlayerInArea = false;
        }
    }
}

/// <summary>Keeps exactly one of the touched objects selected: the first entered, then the next still touched when it is left.</summary>
public sealed class SingleSelectQueueCollison<T> where T : Component
{
    public List<Transform?> TriggerCollection { get; set; } = new();

    public SingleSelected<T> SingleItems { get; } = new();

    public Func<Transform, bool> ConditionCheckItem { get; set; } = _ => true;

    public void OnPlayerEnterArea(T item)
    {
        if (SingleItems.CurrentSelect is null)
            SingleItems.Select(item);
    }

    public void OnPlayerExitArea(T item)
    {
        if (!ReferenceEquals(SingleItems.CurrentSelect, item))
            return;
        var next = GetNextItemsCollison();
        next.Remove(item);
        SingleItems.Select(next.FirstOrDefault());
    }

    public List<T> GetNextItemsCollison()
    {
        var result = new List<T>();
        foreach (var node in TriggerCollection)
        {
            if (!node.IsAlive() || !ConditionCheckItem(node!))
                continue;
            if (node!.GetComponent<T>() is { } component)
                result.Add(component);
        }
        return result;
    }

    public void SelectCurrentTrigger()
    {
        var next = GetNextItemsCollison();
        if (next.Count > 0)
            SingleItems.Select(next[0]);
    }
}
