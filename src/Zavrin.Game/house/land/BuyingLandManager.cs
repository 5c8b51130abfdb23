/*
 * Plots reach the player through a shared selection queue that Awake wires to this class. SetData
 * must run before SetDataToLandItems, which matches the records to the queue's plots by land id
 * and routes their enter and exit events into the queue. A selection then opens the buying popup,
 * its button opens the confirm popup, and the confirmed purchase ends in OnBought, which works on
 * the queue's current selection. Grid marks go out through OnAddItemToLand, so that callback has
 * to be set before the records are applied.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The land's plots: gives each its record and owner scenery, marks their fixed blocks on the grid, and offers the
/// plot the player stands on for sale once the house is complete; a confirmed purchase turns its scenery to owned.
/// </summary>
public sealed class BuyingLandManager : Behaviour
{
    public const string AreaTag = "Land";

    private readonly SingleSelectQueueCollison<ItemLand> singleSelectQueueCollison = new();
    private readonly DataDictionary<ItemLand> landsDictionary = new();

    public BuildingAdventureSO? Data { get; set; }

    public Action<LandCell>? OnAddItemToLand { get; set; }
    public Action<LandCell>? OnRemoveItemToLand { get; set; }

    public SingleSelectQueueCollison<ItemLand> SingleSelectQueueCollison => singleSelectQueueCollison;

    public DataDictionary<ItemLand> LandsDictionary => landsDictionary;

    protected override void Awake()
    {
        singleSelectQueueCollison.ConditionCheckItem = ConditionCheckItem;
        singleSelectQueueCollison.SingleItems.OnSelectElement = OnSelectElement;
        singleSelectQueueCollison.SingleItems.OnDeselectElement = OnDeselectElement;
    }

    public BuyingLandManager SetData(BuildingAdventureSO data)
    {
        Data = data;
        return this;
    }

    public BuyingLandManager SetDataToLandItems()
    {
        // The lookup is filled from the queue's elements, so the plots must be in the queue by
        // now; a record whose plot is missing is logged and skipped.
        landsDictionary.Map(singleSelectQueueCollison.SingleItems.Elements);
        foreach (var record in Data?.LandItems ?? [])
        {
            if (!landsDictionary.TryGetValue(record.LandId ?? string.Empty, out var land))
            {
                Debugger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Not land by id: {0}", record.LandId), LogLevel.ERROR);
                continue;
            }
            land.SetData(record).SetOwner();
            land.OnPlayerEnterAreaAction = singleSelectQueueCollison.OnPlayerEnterArea;
            land.OnPlayerExitAreaAction = singleSelectQueueCollison.OnPlayerExitArea;
            // Block offsets are relative to the plot's start cell: start (10, 4) with offset (1,
            // 2) marks cell (11, 6).
            foreach (var offset in land.LandConfigSO.BlockIndexs)
                OnAddItemToLand?.Invoke(new LandCell(land.LandConfigSO.StartIndex.x + offset.x, land.LandConfigSO.StartIndex.y + offset.y));
        }
        return this;
    }

    public void DetectPlayer()
    {
        foreach (var land in singleSelectQueueCollison.SingleItems.Elements)
            land.DetectPlayer();
    }

    public void IgnorePlayer()
    {
        foreach (var land in singleSelectQueueCollison.SingleItems.Elements)
            land.IgnorePlayer();
    }

    public bool ConditionCheckItem(Transform other) => other.CompareTag(AreaTag);

    public void OnSelectElement(ItemLand land)
    {
        // Comparing with false lets a missing data manager pass; a plot without a record or
        // already owned gets neither highlight nor popup.
        if (MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value == false || land.Data is not { } record || record.IsOwner())
            return;
        land.OnSelect();
        land.ShowPopupBuyingLand(record, OnClickBuy);
    }

    public void OnDeselectElement(ItemLand land)
    {
        land.OnDeselect();
        land.HidePopupBuyingLand();
    }

    public void OnClickBuy(object? data)
    {
        if (data is LandItemModel land)
            PopupManager.Instance.ShowPopupConfirmBuyingLand(land, OnBought);
    }

    /// <summary>The purchase went through: the plot chosen now shows as owned and the success notice shows.</summary>
    public void OnBought()
    {
        // The plot is taken from the selection, so it must be updated before Select(null) clears
        // that selection below.
        if (singleSelectQueueCollison.SingleItems.CurrentSelect is { } land)
        {
            land.HidePopupBuyingLand();
            land.SetOwner();
        }
        PopupManager.Instance.HidePopupConfirmBuyingLand();
        singleSelectQueueCollison.SingleItems.Select(null);
        PopupManager.Instance.ShowPopupSubScription(TextTerms.COMMON_notice_title, TextTerms.HOUSE_notice_unlock_plot_success, string.Empty,
            TextTerms.COMMON_button_close, true, true, string.Empty, null, null);
    }
}
