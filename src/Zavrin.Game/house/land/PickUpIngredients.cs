using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The land's materials: starts the wood, stone and steel spawners on the free cells, lights a pick-up's collect bubble
/// while the player stands at it, and on a press reports the gathering to the server; only a gathering the server took
/// removes the pick-up, and a second press while one is on its way does nothing.
/// </summary>
public sealed class PickUpIngredients : Behaviour
{
    public const string AreaTag = "ItemPickUp";

    public PickUpSpwanConfigSO? data;
    public MaterialSpawner? materialSpawnerWood, materialSpawnerStone, materialSpawnerSteel;
    private readonly SingleSelectQueueCollison<ItemPickUp> singleSelectQueueCollison = new();

    public SingleSelectQueueCollison<ItemPickUp> SingleSelectQueueCollison => singleSelectQueueCollison;

    public Func<LandCell>? GetIndexToRandom { get; set; }
    public Func<LandCell, Vector3>? GetPositon { get; set; }
    public Action<LandCell>? OnAddItemToLandAction { get; set; }
    public Action<LandCell>? OnRemoveItemToLandAction { get; set; }

    public IEnumerable<MaterialSpawner> Spawners => new[] { materialSpawnerWood, materialSpawnerStone, materialSpawnerSteel }.OfType<MaterialSpawner>();

    protected override void Awake()
    {
        singleSelectQueueCollison.ConditionCheckItem = ConditionCheckItem;
        singleSelectQueueCollison.SingleItems.OnSelectElement = OnSelectElement;
        singleSelectQueueCollison.SingleItems.OnDeselectElement = OnDeselectElement;
    }

    /// <summary>Starts the spawners: all three once the house is complete, only wood during the house tutorial.</summary>
    public void SetData()
    {
        var entries = (data ?? MasterManager.DataManager?.PickUpSpwanConfigSO)?.Data;
        if (entries is not { Count: >= 3 })
            return;
        var complete = MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value ?? true;
        var spawners = complete ? new[] { materialSpawnerWood, materialSpawnerStone, materialSpawnerSteel } : [materialSpawnerWood];
        for (var i = 0; i < spawners.Length; i++)
        {
            if (spawners[i] is not { } spawner)
                continue;
            spawner.GetIndexToRandom = GetIndexToRandom;
            spawner.GetPositon = GetPositon;
            spawner.OnAddItemToLand = OnAddItemToLand;
            spawner.OnRemoveItemToLand = OnRemoveItemToLandAction;
            spawner.OnReturnItemToPoolAction = item => singleSelectQueueCollison.SingleItems.Remove(item);
            spawner.OnPlayerEnterAreaAction = OnPlayerEnterArea;
            spawner.OnPlayerExitAreaAction = OnPlayerExitArea;
            spawner.Initialized(0, entries[i]);
        }
    }

    public void OnAddItemToLand(ItemPickUp item)
    {
        OnAddItemToLandAction?.Invoke(item.Index);
        singleSelectQueueCollison.SingleItems.Adds([item]);
    }

    /// <summary>The bubble lights from the house tutorial's second step on.</summary>
    public void OnPlayerEnterArea(ItemPickUp item)
    {
        var user = MasterManager.DataManager?.UserDataVariable;
        if (user is not null && !user.HouseCompleted.Value && user.CurrentStepHouse.Value < 2)
            return;
        item.ShowPopupCollectionItemPickUp(() => Collect(item).Forget("Gather"));
    }

    public void OnPlayerExitArea(ItemPickUp item) => item.HidePopupCollectionItemPickUp();

    public bool ConditionCheckItem(Transform contact) => contact.CompareTag(AreaTag);

    public void OnSelectElement(ItemPickUp item)
    {
    }

    public void OnDeselectElement(ItemPickUp item)
    {
    }

    /// <summary>One gathering per pick-up: the bubble stops acting while it runs and comes back lit when the server refuses.</summary>
    public async Task Collect(ItemPickUp item)
    {
        if (item.IsCollecting || item.Data is not { ItemId: { } itemId } record)
            return;
        item.IsCollecting = true;
        var bubble = item.popupCollectionItemPickUp;
        bubble?.Buble();
        try
        {
            await APIMasterCall.GatherItem(itemId, record.Amount, APIMasterCall.OnErrorCallAPIDefault);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Gathering failed: " + e.Message, LogLevel.WARNING);
            item.IsCollecting = false;
            if (item.IsAlive() && item.triggerDetectPlayer is { PlayerInArea: true })
                bubble?.UnBuble();
            return;
        }
        if (!item.IsAlive())
            return;
        EventManager.Instance.Notify(EventName.DONE_PICKUP_HOUSE_ITEM);
        item.PickUp();
        AnalyticsManager.Instance.LogEventWithParameter("HouseGetMaterial", new Dictionary<string, object?> { ["Material"] = record.Type.ToString() });
    }

    /// <summary>The wood pick-up nearest the player, the first of equals; none when there is none.</summary>
    public ItemPickUp? FindClosestWood(Transform player)
    {
        ItemPickUp? best = null;
        var bestDistance = float.MaxValue;
        foreach (var item in materialSpawnerWood?.Items ?? [])
        {
            var distance = Vector3.Distance(item.Transform.Position, player.Position);
            if (distance < bestDistance)
                (best, bestDistance) = (item, distance);
        }
        return best;
    }
}
