/*
 * Builds an obstacle with its trigger area and two popups, and passes player contact on to whoever
 * manages the land. The owner sets the callbacks, calls DetectPlayer to start listening, and gives
 * the record through SetData. A press on the collect button leads to ConfrimCollectItem, which
 * fetches the tools and opens their list. Cleaning time is shown by the second popup, and
 * DestroyByEffect ends the obstacle's life.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>
/// An obstacle on the land, holding its record: while the player stands at it a button floats over it that opens the
/// tool list; a record in progress starts its countdown through <see cref="OnChangeToProgress"/>.
/// </summary>
public sealed class ObstaclesItem : Behaviour
{
    public MyHouse.TriggerDetectPlayer? triggerDetectMainPlayer;
    public PopupTimeCountDown? popupTimeCountDown;
    public PopupCollectObstaclesItem? popupCollectObstaclesItem;
    public Transform? positionShowUI;
    private ObjectOnLandModel? _data;

    public ObjectOnLandModel? Data => _data;

    public Transform? PositionShowUI => positionShowUI;

    public Action<ObstaclesItem>? OnPlayerEnterAreaAction { get; set; }
    public Action<ObstaclesItem>? OnPlayerExitAreaAction { get; set; }
    public Action<ObstaclesItem>? OnChangeToProgress { get; set; }

    public LandCell Index { get; set; }

    /// <summary>An obstacle of kind <paramref name="itemId"/>, its floating pieces on <paramref name="canvas"/>.</summary>
    public static ObstaclesItem Create(Transform parent, Transform canvas, string itemId)
    {
        var root = new GameObject("Obstacle_" + itemId, parent);
        LandModels.Obstacle(root.Transform, itemId);
        var item = root.AddComponent<ObstaclesItem>();
        // The area is centred at 0.6 with a height of 1.2, so it reaches from the ground up to 1.2
        // and 1.2 units out to each side.
        item.triggerDetectMainPlayer = LandModels.Area(root, new Vector3(0, 0.6f, 0), new Vector3(2.4f, 1.2f, 2.4f), CleanHouseManager.AreaTag);
        item.positionShowUI = new GameObject("UI", root.Transform).Transform;
        item.positionShowUI.LocalPosition = new Vector3(0, 1.7f, 0);
        item.popupCollectObstaclesItem = PopupCollectObstaclesItem.Create(canvas, item.positionShowUI);
        item.popupCollectObstaclesItem.GameObject.SetActive(false);
        item.popupTimeCountDown = PopupTimeCountDown.Create(canvas, item.positionShowUI, root.Transform);
        item.popupTimeCountDown.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// The popups live on the canvas rather than under the obstacle, so they would stay on screen
    /// if they weren't destroyed here. Each is checked first, since the canvas may already have
    /// taken it down.
    /// </summary>
    protected override void OnDestroy()
    {
        IgnorePlayer();
        if (popupCollectObstaclesItem.IsAlive())
            Destroy(popupCollectObstaclesItem!.GameObject);
        if (popupTimeCountDown.IsAlive())
            Destroy(popupTimeCountDown!.GameObject);
    }

    /// <summary>
    /// OnChangeToProgress has to be set before this call, or an obstacle already being cleaned
    /// never gets its countdown started.
    /// </summary>
    public void SetData(ObjectOnLandModel record)
    {
        _data = record;
        if (record.IsProgress())
            OnChangeToProgress?.Invoke(this);
    }

    public bool IsProgress() => _data?.IsProgress() ?? false;

    public void ShowPopupCollectObstaclesItem(string idCleanTooTypePreview, Func<Task> onConfrimCollectItem)
    {
        if (popupCollectObstaclesItem is null)
            return;
        PopupManagerBuilding.Instance.setAsLastChildFuntion.Set(popupCollectObstaclesItem.GameObject);
        popupCollectObstaclesItem.SetData(idCleanTooTypePreview);
        // Assigning replaces the earlier handler, so showing the button again doesn't make one
        // press open the list twice. Forget lets the click return while the request is still
        // running.
        popupCollectObstaclesItem.OnClick = () => onConfrimCollectItem().Forget("Tool list");
    }

    public void HidePopupCollectObstaclesItem() => popupCollectObstaclesItem?.GameObject.SetActive(false);

    /// <summary>Asks the server for the tools that clear this obstacle and opens their list; a failed call opens nothing.</summary>
    public async Task ConfrimCollectItem()
    {
        // Without a record or an item id there is nothing to ask the server for, so the press ends
        // here.
        if (_data is not { ItemId: { } itemId } record)
            return;
        List<CleaningTool> tools;
        try
        {
            tools = await APIMasterCall.GetCleanToolInObstaclesItem(itemId, APIMasterCall.OnErrorCallAPIDefault);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Tool list failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        // The obstacle may have been removed while the request was on its way, and the list must
        // not open for one that is gone.
        if (IsDestroyed)
            return;
        PopupManager.Instance.ShowPopupSelectTools(this, tools, HidePopupCollectObstaclesItem);
        AnalyticsManager.Instance.LogEventWithParameter("ClickObstacle", new Dictionary<string, object?> { ["Obstacle"] = record.Name });
    }

    public void ShowPopupTimeCountDown(TimeCounter timeCounter, CleaningToolType toolType, string? idTool, float expire, float defaultTime, Action onDoneClean)
    {
        if (popupTimeCountDown is null)
            return;
        popupTimeCountDown.GameObject.SetActive(true);
        popupTimeCountDown.SetData(timeCounter, toolType, idTool, expire, defaultTime, onDoneClean);
    }

    /// <summary>Shrinks away in a tenth of a second, then leaves the land.</summary>
    public void DestroyByEffect()
    {
        // Contact is cut first so that a player standing here can't bring the button back while
        // the obstacle shrinks. Running tweens are stopped next, or they could work against the
        // scaling.
        IgnorePlayer();
        Transform.KillTweens();
        Transform.ScaleTo(0f, 0.1f).OnComplete(() =>
        {
            // Something else may destroy the obstacle within that tenth of a second.
            if (!IsDestroyed)
                Destroy(GameObject);
        });
    }

    /// <summary>
    /// Create doesn't call this, so a new obstacle ignores the player until its owner does. The
    /// handlers look up the action when contact happens, so the owner may set or swap it
    /// afterwards, and calling this twice doesn't double the events.
    /// </summary>
    public void DetectPlayer()
    {
        if (triggerDetectMainPlayer is null)
            return;
        triggerDetectMainPlayer.OnPlayerEnterArea = _ => OnPlayerEnterAreaAction?.Invoke(this);
        triggerDetectMainPlayer.OnPlayerExitArea = _ => OnPlayerExitAreaAction?.Invoke(this);
    }

    /// <summary>
    /// Clears only the trigger's handlers and keeps the owner's actions, so DetectPlayer can
    /// connect them again. Repeated calls do no harm, which matters because DestroyByEffect and
    /// OnDestroy both make one.
    /// </summary>
    public void IgnorePlayer()
    {
        if (triggerDetectMainPlayer is null)
            return;
        triggerDetectMainPlayer.OnPlayerEnterArea = null;
        triggerDetectMainPlayer.OnPlayerExitArea = null;
    }
}
