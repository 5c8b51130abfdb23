using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The pet shop's first-use guide: a child who owns no pet and can afford the cheapest one is led from a chosen pet to
/// its buy button, the cart's buy button and the congratulation's close. A press beside the target before the purchase
/// only stops the guide, so it starts again on the next pet chosen.
/// </summary>
public sealed class BuyPetTutorial : FeatureTutorial, ISuccessTutorial
{
    // Faint enough to see the screen through, there only to take the presses.
    private const float BackdropFaint = 1;
    private const int CartOpenFrames = 2;

    public UIShop uiShop = null!;
    public PopupMasking? popupMasking3D, popupMasking2D;

    private bool _isBoughtPetSussess;

    private static TutorialFeatureConfigSO? Flags => MasterManager.DataManager?.TutorialFeatureConfigSO;

    /// <summary>Places the guide above the shop's screens and popups and has it watch the grid's choices.</summary>
    public static BuyPetTutorial Attach(UIShop shop, Transform parent)
    {
        var root = GameObject.CreateUI(nameof(BuyPetTutorial), parent).RectTransform!;
        root.StretchToParent();
        var tutorial = root.GameObject.AddComponent<BuyPetTutorial>();
        tutorial.uiShop = shop;
        tutorial.popupMasking3D = TutorialMasks.Hidden(root, "Masking3D");
        tutorial.popupMasking2D = TutorialMasks.Hidden(root, "Masking2D");
        tutorial.raycastButtonTutorial = TutorialMasks.Gate<RaycastButtonTutorial>(root, "Gate");
        tutorial.updateUntilDoneProgress = TutorialMasks.Gate<UpdateUntilDoneProgress>(root, "Poll");
        shop.ShopScrollView.OnSelectedData += tutorial.ShopScrollView_OnSelectedData;
        return tutorial;
    }

    protected override IEnumerable<PopupMasking?> Masks => [popupMasking3D, popupMasking2D];

    protected override void OnDestroy() => uiShop.ShopScrollView.OnSelectedData -= ShopScrollView_OnSelectedData;

    /// <summary>Every choice of the grid: the guide starts on a pet while no pet is owned and the cheapest one is affordable.</summary>
    public void ShopScrollView_OnSelectedData(InventoryItemVariable? itemSelected)
    {
        if (itemSelected is null)
            return;
        _progress = new Progresses();
        if (ShopCommonFuntion.CheckNullInventoryModel(itemSelected.Value) || !itemSelected.Value.IsPetItem())
            return;
        var pets = uiShop.ShopScrollView.cacheDataInventory.inventorySO.InventoryData.Where(h => h.Value?.IsPetItem() == true).ToList();
        // A stable sort: of equal prices the one listed first counts as the cheapest.
        var ordered = pets.OrderBy(h => h.Value.Gold).ToList();
        if (pets.Any(h => h.Value.Amount > 0) || ordered.Count == 0)
            return;
        var cheapest = ordered[0];
        if (!cheapest.Value.IsOwner() && IsReadyTutorial(cheapest))
            OnStart();
    }

    /// <summary>Due while its flag is set and the user's gold (the record the shop's purse shows) covers the pet.</summary>
    public bool IsReadyTutorial(InventoryItemVariable petCheapest) =>
        Flags?.IsBuyPet == true && (MasterManager.DataManager?.UserDataVariable.GetCurrentGold() ?? 0) >= petCheapest.Value.Gold;

    /// <summary>Done until the next login; the world keeps it for the logins after.</summary>
    public override void SuccessTutorial()
    {
        if (Flags is not { IsBuyPet: true } flags)
            return;
        flags.IsBuyPet = false;
        APIMasterCall.FeatureTutorial_SkipTutorial(FirstTimeUserActivityTrackingEnum.PET_OWNER, APIMasterCall.OnErrorCallAPIDefault).Forget("Pet tutorial done");
    }

    public void CartPetView_OnCompleteBuyItems(InventoryItemVariable data, int amount, bool success)
    {
        if (data.Value?.CategoryType == ItemCategoryEnum.Pet)
            _isBoughtPetSussess = true;
    }

    /// <summary>Watches the cart's purchases and leads from the pet's details to its purchase.</summary>
    public override void OnStart()
    {
        var cart = uiShop.CartPetView;
        cart.OnCompleteBuyItems -= CartPetView_OnCompleteBuyItems;
        cart.OnCompleteBuyItems += CartPetView_OnCompleteBuyItems;
        Run(PointAtDetail, PointAtBuy, WaitForPurchase, ExitTutorial);
    }

    private void PointAtDetail()
    {
        if (uiShop.Previews.Preview.btnShowDetail is not { } detail)
        {
            StopTutorial();
            return;
        }
        var mask = popupMasking3D!;
        Faint(mask);
        Spotlight(mask, detail.Transform);
        PointAt(mask, detail.Transform);
        Arm(detail, null, StopTutorial);
    }

    private void PointAtBuy()
    {
        popupMasking3D!.HideAll();
        var mask = popupMasking2D!;
        var buy = uiShop.CartPetView.BtnBuy;
        Faint(mask);
        // The cart lays its buy button out over the next frames.
        Utils.Coroutine_WaitFrames(CartOpenFrames, () =>
        {
            if (IsDestroyed || CurrentStep != 2 || buy is null)
                return;
            Spotlight(mask, buy.Transform);
            PointAt(mask, buy.Transform);
            Arm(buy, null, StopTutorial);
        });
    }

    private void WaitForPurchase() => WaitUntil(() => _isBoughtPetSussess, () =>
    {
        SuccessTutorial();
        var congratulation = uiShop.PopupCongrationEquipment.GameObject.GetComponent<AnimationPopup>();
        var mask = popupMasking2D!;
        mask.GameObject.SetActive(true);
        if (congratulation?.BtnClose is not { } close)
        {
            ExitTutorial();
            return;
        }
        PointAt(mask, close.Transform);
        Arm(close, null, ExitTutorial);
    });

    private static void Faint(PopupMasking mask)
    {
        mask.SetActiveBackground();
        mask.SetAlphaImageBackground(BackdropFaint);
    }
}
