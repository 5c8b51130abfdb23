/*
 * Build makes the card, wires its buttons into the view and leaves it inactive until ShowPopup
 * plays its animation. The close button only hides the card, while the shop button runs GoToShop.
 * That awaits HandleGoToShop, which swaps the bag for the shop behind a loading screen, and picks
 * the pet food tabs only when it returns true.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A word that the food costs more gold than there is, and the way to the shop's pet food.</summary>
public sealed class PopupUseItemFood : Behaviour
{
    public const string ShopLoadingKey = "ClickShop";

    public bool hasButtonGoShop = true;
    public Button? btnGoShop, btnClose;
    public CacheDataInventory cacheDataLazyShop = ItemScreens.ShopCache;
    public AnimationPopup? popupAnimation;

    public static PopupUseItemFood Build(Transform parent)
    {
        var root = GameObject.CreateUI(nameof(PopupUseItemFood), parent);
        root.RectTransform!.StretchToParent();
        var card = MessageCard.Build(root, UiTheme.Orange, TextTerms.COMMON_notification, TextTerms.ITEMS_go_to_shop);
        card.Content.Value = TextTerms.ITEMS_pet_no_food;
        var view = root.AddComponent<PopupUseItemFood>();
        view.popupAnimation = card.Popup;
        view.btnGoShop = card.Action;
        view.btnClose = card.Popup.btnClose;
        root.SetActive(false);
        return view;
    }

    protected override void Start()
    {
        // The flag is read only here, so changing it after Start neither adds nor removes the shop
        // action.
        if (hasButtonGoShop)
            btnGoShop?.OnClick.AddListener(() => GoToShop().Forget("Shop for pet food"));
    }

    /// <summary>
    /// Paired with OnDisable, so reopening the popup doesn't stack a second close listener.
    /// </summary>
    protected override void OnEnable() => btnClose?.OnClick.AddListener(ClosePopup);

    protected override void OnDisable() => btnClose?.OnClick.RemoveListener(ClosePopup);

    public void ShowPopup() => popupAnimation?.Show();

    public void ClosePopup() => popupAnimation?.Hide();

    public async Task GoToShop()
    {
        // The tabs are looked up after this await because the shop screen is loaded inside it.
        if (!await HandleGoToShop())
            return;
        ItemScreens.Shop?.GameObject.GetComponent<ShopCategoryTabView>()?.ClickWithTabCategory(ItemCategoryEnum.Pet);
        ItemScreens.Shop?.GameObject.GetComponent<ShopItemTabView>()?.ClickWithItemTab(ItemTypeEnum.PET_FOOD);
    }

    /// <summary>Leaves the bag for the shop (online only); false when it could not.</summary>
    public async Task<bool> HandleGoToShop()
    {
        // Checked before anything is hidden, so a player who is offline keeps the bag open.
        if (!GameManager.Instance.HasInternet(true))
            return false;
        PopupManager.Instance.HideInventory();
        PopupManager.Instance.ShowLoading(ShopLoadingKey, null, 30);
        // If loading throws, the finally block still takes the loading screen down under the same
        // key; the exception then passes through GoToShop, which selects no tab.
        try
        {
            await ItemScreens.LoadShop();
            PopupManager.Instance.ShowShop();
            EventManager.Instance.Notify(EventName.LockCamera);
            EventManager.Instance.Notify(EventName.HideUIMyHouse);
            EventManager.Instance.Notify(EventName.HideUIGlobal);
        }
        finally
        {
            PopupManager.Instance.HideLoading(ShopLoadingKey);
        }
        return true;
    }
}
