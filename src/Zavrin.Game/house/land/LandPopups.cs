using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Popups;

// The land's popups: choosing a cleaning tool, buying one, buying a plot, and the cheer for picked-up material.
public static class LandPopups
{
    extension(PopupManager popups)
    {
        public CachePopup<PopupSelectTools> popupSelectTools => popups.Feature<LandPopupRecords>().popupSelectTools;

        public CachePopup<PopupCongrationPickUpItem> popupCongrationPickUpItem => popups.Feature<LandPopupRecords>().popupCongrationPickUpItem;

        public CachePopup<GameObject> toolCartEquipmentView => popups.Feature<LandPopupRecords>().toolCartEquipmentView;

        public CachePopup<PopupConfirmBuyingLand> popupConfirmBuyingLand => popups.Feature<LandPopupRecords>().popupConfirmBuyingLand;

        /// <summary>The tools for one obstacle; the house menus fold away while the list is open.</summary>
        public PopupSelectTools? ShowPopupSelectTools(ObstaclesItem? obstaclesItem, List<CleaningTool> cleaningTools, Action? onSelectTool)
        {
            var popup = popups.GetPopup(popups.popupSelectTools, popups.panel);
            if (popup is null)
                return null;
            popup.OnSelectTool = onSelectTool;
            popup.popup?.Show();
            popup.SetData(obstaclesItem, cleaningTools);
            var hook = popup.GameObject.AddComponent<EnableHook>();
            hook.OnEnabled = () => EventManager.Instance.Notify(EventName.ShowCollapseExpandSub, false);
            hook.OnDisabled = () => EventManager.Instance.Notify(EventName.ShowCollapseExpandSub, true);
            EventManager.Instance.Notify(EventName.ShowCollapseExpandSub, false);
            return popup;
        }

        public void HidePopupSelectTools()
        {
            if (popups.popupSelectTools.Cache is { } tools && tools.IsAlive())
                tools.popup?.Hide();
        }

        /// <summary>"You picked up 3 wood": the material's name is its upper-case term, in lower case.</summary>
        public PopupCongrationPickUpItem? ShowPopupCongrationPickUpItem(ItemPickUpData item)
        {
            var popup = popups.GetPopup(popups.popupCongrationPickUpItem, popups.panel);
            if (popup is null)
                return null;
            popup.GameObject.SetActive(true);
            var name = TextTerms.Localize(item.Type.ToString().ToUpperInvariant()).ToLower(CultureInfo.CurrentCulture);
            popup.SetData(name, item.Amount);
            popup.ResetPanel();
            popup.TweenPlayer?.Play();
            return popup;
        }

        /// <summary>The shop cart for a cleaning tool; a purchase adds to the holder and is logged with the tool's name.</summary>
        public CartEquipmentView? ShowCartTool(InventoryItemVariable itemDataSO)
        {
            var cart = ToolCart.CartOf(popups.GetPopup(popups.toolCartEquipmentView, popups.panel));
            if (cart is null)
                return null;
            cart.SetTextTittle(TextTerms.HOUSE_tool);
            cart.SetData(itemDataSO);
            cart.OnCompleteBuyItems = (bought, _, _) =>
                AnalyticsManager.Instance.LogEventWithParameter("HouseBuyToolSuccess", new Dictionary<string, object?> { ["Tool"] = bought.Value?.Name });
            return cart;
        }

        public PopupConfirmBuyingLand? ShowPopupConfirmBuyingLand(LandItemModel landData, Action? onBoughtAction)
        {
            var popup = popups.GetPopup(popups.popupConfirmBuyingLand, popups.panel);
            if (popup is null)
                return null;
            popup.GameObject.SetActive(true);
            popup.Popup?.Show();
            popup.SetData(landData);
            popup.OnBoughtAction = onBoughtAction;
            return popup;
        }

        public void HidePopupConfirmBuyingLand() => popups.popupConfirmBuyingLand.CacheObject?.SetActive(false);
    }

    // Runs an action when the popup it sits on is enabled or disabled.
    private sealed class EnableHook : Behaviour
    {
        public Action? OnEnabled;
        public Action? OnDisabled;

        protected override void OnEnable() => OnEnabled?.Invoke();

        protected override void OnDisable() => OnDisabled?.Invoke();
    }
}

/// <summary>The live instances of the land's popups; a clean screen drops all but the tool's cart.</summary>
internal sealed class LandPopupRecords : FeaturePopups
{
    public CachePopup<PopupSelectTools> popupSelectTools = new(nameof(PopupSelectTools));
    public CachePopup<PopupCongrationPickUpItem> popupCongrationPickUpItem = new(nameof(PopupCongrationPickUpItem));
    public CachePopup<GameObject> toolCartEquipmentView = new(ToolCart.Template);
    public CachePopup<PopupConfirmBuyingLand> popupConfirmBuyingLand = new(nameof(PopupConfirmBuyingLand));

    public override IEnumerable<Action> ClearedByNew =>
        [popupSelectTools.TryDestroyObject, popupCongrationPickUpItem.TryDestroyObject, popupConfirmBuyingLand.TryDestroyObject];
}
