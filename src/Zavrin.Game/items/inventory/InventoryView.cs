using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The inventory's close button and its newbie guidance. Closing makes the tried clothes the outfit first; when
/// that fails the screen stays, and the player may still leave without saving. In the newbie step in the bag the
/// screen veils itself and lifts, with the hand on it, first a piece of clothing and then the close button.
/// </summary>
public sealed class InventoryView : Behaviour
{
    public InventoryItemVariableCollection currentlyWornClothes = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    public Button? btnClose;
    public AddingCanvasOverlaySorting? overlaySorting;
    public HandMovement? handMovement;
    public ScrollRect? scrollRect;
    public Text? tmpGold;
    public SkinDataSO? skinData;
    public ItemDataSO? itemDataSO;
    public GameObject? popupBuy;
    public GameObject? popupDetail;
    public GameObject? objScrollerItemNoData;
    private bool _closing;
    private readonly List<TopicObserver> _observers = new();

    // Set while the hand shows the first piece of clothing: the list redraws its reused cells as items arrive,
    // and the lift and the hand move to the cell that holds the first piece now.
    private bool _guidingToClothing;

    public SkinDataSO? SkinData => skinData;
    public ItemDataSO? ItemDataSO => itemDataSO;
    public GameObject? PopupBuy => popupBuy;
    public GameObject? PopupDetail => popupDetail;
    public GameObject? ObjScrollerItemNoData => objScrollerItemNoData;

    protected override void Start()
    {
        _observers.Add(EventName.HANDLE_CLICK_ITEM_INVENTORY.Observer(() => HandleClickItemInventory(null)));
        _observers.Add(EventName.HANDLE_CLICK_BACK_INVENTORY.Observer(() => HandleClickBackInventory(null)));
        foreach (var observer in _observers)
            EventManager.Instance.AddEvent(observer);
        if (MasterManager.DataManager?.UserDataVariable is { CurrentStepNewbie.Value: 4, IsCompleteNewbie.Value: false })
        {
            overlaySorting?.GameObject.SetActive(true);
            overlaySorting?.SetBgWhite();
            if (scrollRect is not null)
                scrollRect.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var observer in _observers)
            EventManager.Instance.RemoveEvent(observer);
    }

    /// <summary>The tutorial's word that the child should tap a piece of clothing.</summary>
    public void HandleClickItemInventory(object? data)
    {
        _guidingToClothing = true;
        PointAtFirstClothing();
    }

    private void PointAtFirstClothing()
    {
        overlaySorting?.GameObject.SetActive(true);
        overlaySorting?.ProgressInventory();
        handMovement?.GameObject.SetActive(true);
        handMovement?.SetHandItemIventory();
    }

    /// <summary>The tutorial's word that the child, dressed, should close the bag.</summary>
    public void HandleClickBackInventory(object? data)
    {
        _guidingToClothing = false;
        if (btnClose is null)
            return;
        overlaySorting?.GameObject.SetActive(true);
        overlaySorting?.ProgressSceneObject(btnClose.GameObject);
        handMovement?.GameObject.SetActive(true);
        handMovement?.SetPosHandBackInventory(btnClose.GameObject);
    }

    protected override void Update()
    {
        if (_guidingToClothing && TutorialAnchor.FirstInventoryClothing() is { } first && first != overlaySorting?.PreviousLifted)
            PointAtFirstClothing();
    }

    public void UpdateTextGold(int gold)
    {
        if (tmpGold is not null)
            tmpGold.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", gold);
    }

    public async Task ClickClose()
    {
        if (_closing)
            return;
        _closing = true;
        try
        {
            await new SaveCurrentlyWornClothes().Save(currentlyWornClothes, beingTriedClothes);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Outfit not saved: " + e.Message, LogLevel.WARNING);
            _closing = false;
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ITEMS_outfit_not_saved, TextTerms.ITEMS_close_without_saving,
                TextTerms.ITEMS_stay, Close, null, true);
            return;
        }
        Close();
    }

    private static void Close()
    {
        ItemScreens.HideInventory();
        ShopCommonFuntion.UnloadSceneAndBackMainGame(string.Empty);
        if (MasterManager.DataManager?.UserDataVariable.CurrentStepNewbie.Value == 4)
        {
            EventManager.Instance.Notify(EventName.BACK_INVENTORY);
            AnalyticsManager.Instance.LogEvent("Newbie6ClickBack");
        }
    }
}
