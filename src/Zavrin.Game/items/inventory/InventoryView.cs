using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The inventory's close button: the tried clothes become the outfit first; when that fails the screen stays,
/// and the player may still leave without saving.
/// </summary>
public sealed class InventoryView : Behaviour
{
    public InventoryItemVariableCollection currentlyWornClothes = new();
    public InventoryItemVariableCollection beingTriedClothes = new();
    public Button? btnClose;
    public Text? tmpGold;
    public SkinDataSO? skinData;
    public ItemDataSO? itemDataSO;
    public GameObject? popupBuy;
    public GameObject? popupDetail;
    public GameObject? objScrollerItemNoData;
    private bool _closing;

    public SkinDataSO? SkinData => skinData;
    public ItemDataSO? ItemDataSO => itemDataSO;
    public GameObject? PopupBuy => popupBuy;
    public GameObject? PopupDetail => popupDetail;
    public GameObject? ObjScrollerItemNoData => objScrollerItemNoData;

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
