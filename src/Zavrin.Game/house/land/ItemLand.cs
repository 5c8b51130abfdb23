/*
 * Shows one plot's state on the objects wired to it and passes on the player's comings and goings.
 * SetData only stores the record, so SetOwner must follow it before the owner and locked objects
 * match; both return the plot, so the calls can be chained. After DetectPlayer, the trigger's
 * reports reach the two area actions with this plot as their argument, until IgnorePlayer cuts
 * them off. The highlight and the buying popup don't depend on the record and are switched by the
 * caller.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>One plot of the land: its owner or locked scenery, its highlight while chosen, its area and the buy button that floats over it.</summary>
public sealed class ItemLand : Behaviour, IDataDictionaryItem
{
    public List<GameObject> ownerObjects = [];
    public List<GameObject> nonOwnerObjects = [];
    public GameObject? hightlightObject;
    public GameObject? vfxBought;
    public Transform? positionToShowUI;
    public MyHouse.TriggerDetectPlayer? triggerDetectPlayer;
    public LandConfigSO landConfigSO = new();
    public PopupBuyingLand? popupBuyingLand;
    private LandItemModel? _data;

    public Transform? PositionToShowUI => positionToShowUI;

    public LandConfigSO LandConfigSO => landConfigSO;

    public LandItemModel? Data => _data;

    public Action<ItemLand>? OnPlayerExitAreaAction { get; set; }
    public Action<ItemLand>? OnPlayerEnterAreaAction { get; set; }

    /// <summary>
    /// A plot whose config has no id gives an empty string, so the key is never null.
    /// </summary>
    public object GetKey() => landConfigSO.LandId ?? string.Empty;

    public ItemLand SetOwner()
    {
        // No record yet counts as not owned: the locked objects show and the owner's hide.
        var owned = _data?.IsOwner() ?? false;
        foreach (var shown in ownerObjects)
            shown.SetActive(owned);
        foreach (var shown in nonOwnerObjects)
            shown.SetActive(!owned);
        return this;
    }

    public ItemLand SetData(LandItemModel data)
    {
        _data = data;
        return this;
    }

    public void OnSelect() => hightlightObject?.SetActive(true);

    public void OnDeselect() => hightlightObject?.SetActive(false);

    public void ShowPopupBuyingLand(object dataInit, Action<object?> onClickBuy)
    {
        // A plot without a popup returns before the click is logged.
        if (popupBuyingLand is null)
            return;
        // In front of the other floating popups of the land, so the plot the child stands on reads whole.
        PopupManagerBuilding.Instance.setAsLastChildFuntion.Set(popupBuyingLand.GameObject);
        popupBuyingLand.Data = dataInit;
        popupBuyingLand.OnClickBuy = onClickBuy;
        AnalyticsManager.Instance.LogEvent("ClickPlot");
    }

    public void HidePopupBuyingLand() => popupBuyingLand?.GameObject.SetActive(false);

    public void ShowBought()
    {
    }

    public void DetectPlayer()
    {
        if (triggerDetectPlayer is null)
            return;
        // Assigned rather than added, so an earlier callback is replaced and calling this twice
        // doesn't report one entry twice.
        triggerDetectPlayer.OnPlayerEnterArea = OnPlayerEnterArea;
        triggerDetectPlayer.OnPlayerExitArea = OnPlayerExitArea;
    }

    public void IgnorePlayer()
    {
        if (triggerDetectPlayer is null)
            return;
        // Clears whatever callback is set, even one that DetectPlayer didn't put there.
        triggerDetectPlayer.OnPlayerEnterArea = null;
        triggerDetectPlayer.OnPlayerExitArea = null;
    }

    public void OnPlayerEnterArea(Transform? other) => OnPlayerEnterAreaAction?.Invoke(this);

    public void OnPlayerExitArea(Transform? other) => OnPlayerExitAreaAction?.Invoke(this);

    /// <summary>The plot's centre on the ground, for its scenery and its area.</summary>
    public static Vector3 Centre(GridMultiplication grid, LandCell start, int cells) =>
        (grid.GetPositionAtIndexMultiplication(start) + grid.GetPositionAtIndexMultiplication(new LandCell(start.x + cells - 1, start.y + cells - 1))) * 0.5f;
}
