/*
 * Server records become obstacles or gifts in SetData, which needs the grid callbacks, template
 * and poolGift set beforehand. Trigger events from the obstacles feed the selection queue, whose
 * callbacks show or hide the tool popup. When an obstacle changes to progress it is kept in
 * _itemProgress, which blocks other selections until the countdown calls OnDoneClean. That removes
 * the obstacle, frees its cell and puts a gift there. Pressing the gift leads to OnReceiveGift,
 * where the server call decides whether the gift goes or can be pressed again.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The land's obstacles: places them and the gifts of cleared ones from the server's records, offers the tool list at
/// the obstacle the player stands at (one cleaning at a time), turns an obstacle into its gift when its countdown ends,
/// and claims a gift's rewards from the server, once.
/// </summary>
public sealed class CleanHouseManager : Behaviour
{
    public const string AreaTag = "ObstaclesItem";
    public const string GiftTag = "CleanHouseGift";

    public Func<Transform, TimeCounter> poolerTimeCounter = TimeCounter.Create;
    public Func<Transform, CleanHouseGift>? poolGift;
    public Func<Transform, string, ObstaclesItem>? template;
    public Transform? canvas;
    /// <summary>
    /// Used as a set of known obstacle ids, with each id stored as its own value; SetData skips
    /// records whose id is not in it.
    /// </summary>
    private readonly Dictionary<string, string> _templates = new(StringComparer.Ordinal);
    private readonly SingleSelectQueueCollison<ObstaclesItem> singleSelectQueueCollison = new();
    private readonly List<CleanHouseGift> _gifts = [];
    /// <summary>
    /// The obstacle being cleaned, set in OnChangeToProgress and emptied in OnDoneClean, which
    /// takes no argument and finds its obstacle here.
    /// </summary>
    private ObstaclesItem? _itemProgress;

    public Func<string?, int, int, LandCell>? GetIndex { get; set; }
    public Func<LandCell, Vector3>? GetPositon { get; set; }
    public Action<LandCell>? OnAddItemToLand { get; set; }
    public Action<LandCell>? OnRemoveItemToLand { get; set; }

    public SingleSelectQueueCollison<ObstaclesItem> SingleSelectQueueCollison => singleSelectQueueCollison;

    public bool IsHasItemProgress => _itemProgress.IsAlive();

    public ObstaclesItem? ItemProgress => _itemProgress;

    public IReadOnlyList<ObstaclesItem> Obstacles => singleSelectQueueCollison.SingleItems.Elements;

    public IReadOnlyList<CleanHouseGift> Gifts => _gifts;

    protected override void Awake()
    {
        singleSelectQueueCollison.ConditionCheckItem = ConditionCheckItem;
        singleSelectQueueCollison.SingleItems.OnSelectElement = OnSelectElement;
        singleSelectQueueCollison.SingleItems.OnDeselectElement = OnDeselectElement;
    }

    public async Task SetData(List<ObjectOnLandModel> data)
    {
        // Records split three ways: done but not received become gifts below, done and received
        // place nothing, and the rest become obstacles.
        var obstacles = data.Where(r => !r.IsDoneNotReceive() && !r.IsDoneReceived()).ToList();
        await GetTemplatesContent(data.Select(r => r.ItemId ?? string.Empty).Distinct().ToList());
        foreach (var record in obstacles)
        {
            if (record.ItemId is not { } itemId || !_templates.ContainsKey(itemId) || template is null)
                continue;
            var item = template(Transform, itemId);
            item.Index = GetIndex?.Invoke(record.LandId, record.positionX, record.positionZ) ?? default;
            item.Transform.Position = GetPositon?.Invoke(item.Index) ?? Vector3.Zero;
            // The callbacks are attached before item.SetData, so a change to progress raised while
            // the record is applied would already reach this manager.
            item.OnPlayerEnterAreaAction = singleSelectQueueCollison.OnPlayerEnterArea;
            item.OnPlayerExitAreaAction = singleSelectQueueCollison.OnPlayerExitArea;
            item.OnChangeToProgress = OnChangeToProgress;
            item.SetData(record);
            OnAddItemToLand?.Invoke(item.Index);
            singleSelectQueueCollison.SingleItems.Adds([item]);
        }
        foreach (var record in data.Where(r => r.IsDoneNotReceive()))
            CreateGiftFromObstaclesItem(record);
    }

    /// <summary>Keeps the obstacle kinds the land has a model for; the others are logged and skipped.</summary>
    public Task GetTemplatesContent(List<string> ids)
    {
        foreach (var id in ids)
        {
            if (LandModels.HasObstacle(id))
                _templates.TryAdd(id, id);
            else
                Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Không có component ObstaclesItem trong {0}", id), LogLevel.ERROR);
        }
        return Task.CompletedTask;
    }

    public void DetectPlayer()
    {
        foreach (var item in singleSelectQueueCollison.SingleItems.Elements)
            item.DetectPlayer();
    }

    public void IgnorePlayer()
    {
        foreach (var item in singleSelectQueueCollison.SingleItems.Elements)
            item.IgnorePlayer();
    }

    public bool ConditionCheckItem(Transform other) => other.CompareTag(AreaTag);

    public void OnSelectElement(ObstaclesItem item)
    {
        // A running cleaning keeps other obstacles from offering their tools; OnDoneClean asks for
        // the selection again once it is over.
        if (MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value == false || IsHasItemProgress || item.Data is not { } record)
            return;
        item.ShowPopupCollectObstaclesItem(record.CleaningToolType.ToString(), item.ConfrimCollectItem);
    }

    public void OnDeselectElement(ObstaclesItem item)
    {
        // While a cleaning runs, walking away from an obstacle leaves its popups as they are.
        if (!IsHasItemProgress)
            item.HidePopupCollectObstaclesItem();
    }

    public void OnChangeToProgress(ObstaclesItem item)
    {
        _itemProgress = item;
        item.HidePopupCollectObstaclesItem();
        if (item.Data is not { } record)
            return;
        item.ShowPopupTimeCountDown(poolerTimeCounter(Transform), record.CleaningToolType, record.ToolId, record.Expire, record.DefaultTime, OnDoneClean);
    }

    public void OnDoneClean()
    {
        // With no cleaning under way there is nothing to finish, so a repeated call after the
        // first has completed does nothing.
        if (_itemProgress is not { } item)
            return;
        if (ReferenceEquals(singleSelectQueueCollison.SingleItems.CurrentSelect, item))
            singleSelectQueueCollison.SingleItems.OnDeselectCurrent();
        singleSelectQueueCollison.SingleItems.Remove(item);
        singleSelectQueueCollison.TriggerCollection.Remove(item.Transform);
        item.DestroyByEffect();
        // The cell is freed before the gift is created, since the gift marks the cell of the same
        // record; in the reverse order this removal would wipe the gift's mark.
        OnRemoveItemToLand?.Invoke(item.Index);
        if (item.Data is { } record)
            CreateGiftFromObstaclesItem(record);
        // Must come before SelectCurrentTrigger: OnSelectElement refuses an obstacle while this
        // one still counts as in progress, so a player already standing at the next obstacle would
        // get no popup.
        _itemProgress = null;
        singleSelectQueueCollison.SelectCurrentTrigger();
    }

    /// <summary>A gift where the obstacle stood, on the player's own land only.</summary>
    public CleanHouseGift? CreateGiftFromObstaclesItem(ObjectOnLandModel data)
    {
        // Comparing with true means a missing data manager also yields no gift, unlike the check
        // in OnSelectElement, which lets that case pass.
        if (MasterManager.DataManager?.MyHouseInitSO.IsMine != true || poolGift is null)
            return null;
        var gift = poolGift(Transform);
        gift.Index = GetIndex?.Invoke(data.LandId, data.positionX, data.positionZ) ?? default;
        gift.Transform.Position = GetPositon?.Invoke(gift.Index) ?? Vector3.Zero;
        gift.OnReceive = OnReceiveGift;
        gift.SetData(data);
        OnAddItemToLand?.Invoke(gift.Index);
        _gifts.Add(gift);
        return gift;
    }

    /// <summary>Claims a gift's rewards; only a claim the server took shows them and takes the gift away.</summary>
    public Task OnReceiveGift(CleanHouseGift gift) => gift.Receive(async () =>
    {
        // Returning false makes gift.Receive close the box and accept another press.
        if (gift.Data is not { } record)
            return false;
        try
        {
            // A failure here is logged and turned into false, except a cancellation, which passes
            // through to the caller.
            await APIMasterCall.RewardObjectOnLand(record, APIMasterCall.OnErrorCallAPIDefault);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Gift claim failed: " + e.Message, LogLevel.WARNING);
            return false;
        }
        // The gift's gold is the server's now: the display reads it back at once, not when the popup is closed.
        MasterManager.DataManager?.UserDataVariable.UpdateUserInfo();
        // Empty or null rewards skip the popup, but the gift is still removed because the claim
        // succeeded.
        if (record.Rewards is { Count: > 0 } rewards)
            PopupManager.Instance.ShowReward(rewards, null, null);
        OnRemoveItemToLand?.Invoke(gift.Index);
        _gifts.Remove(gift);
        // The gift may have been destroyed while the server call was awaited.
        if (gift.IsAlive())
            Destroy(gift.GameObject);
        return true;
    });
}
