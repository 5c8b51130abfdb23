using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The pet shop's first-use guide: a child who owns no pet and can afford the cheapest one is led from a chosen pet to
/// its buy button, the cart's buy button and the congratulation's close. A press beside the target before the purchase
/// only stops the guide, so it starts again on the next pet chosen.
/// </summary>
public sealed class BuyPetTutorial : Behaviour, ISuccessTutorial
{
    // Faint enough to see the screen through, there only to take the presses.
    private const float BackdropFaint = 1;
    private const float SpotZoom = 4.5f;
    private const int CartOpenFrames = 2;

    public UIShop uiShop = null!;
    public PopupMasking? popupMasking3D, popupMasking2D;
    public RaycastButtonTutorial raycastButtonTutorial = null!;
    public UpdateUntilDoneProgress updateUntilDoneProgress = null!;

    private Progresses _progress = new();
    private bool _isBoughtPetSussess;

    /// <summary>The step the guide is on, counted from 1; 0 before it starts and once it has stopped.</summary>
    public int CurrentStep { get; private set; }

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
    public void SuccessTutorial()
    {
        if (Flags is not { IsBuyPet: true } flags)
            return;
        flags.IsBuyPet = false;
        APIMasterCall.FeatureTutorial_SkipTutorial(FirstTimeUserActivityTrackingEnum.PET_OWNER, APIMasterCall.OnErrorCallAPIDefault).Forget("Pet tutorial done");
    }

    public void StopTutorial()
    {
        popupMasking3D?.HideAll();
        popupMasking2D?.HideAll();
        raycastButtonTutorial.GameObject.SetActive(false);
        updateUntilDoneProgress.GameObject.SetActive(false);
        CurrentStep = 0;
    }

    public void ExitTutorial()
    {
        StopTutorial();
        SuccessTutorial();
    }

    public void CartPetView_OnCompleteBuyItems(InventoryItemVariable data, int amount, bool success)
    {
        if (data.Value?.CategoryType == ItemCategoryEnum.Pet)
            _isBoughtPetSussess = true;
    }

    private void OnStart()
    {
        var cart = uiShop.CartPetView;
        cart.OnCompleteBuyItems -= CartPetView_OnCompleteBuyItems;
        cart.OnCompleteBuyItems += CartPetView_OnCompleteBuyItems;
        Action[] steps = [PointAtDetail, PointAtBuy, WaitForPurchase, ExitTutorial];
        _progress = FeatureSteps.Queue(number => CurrentStep = number, steps);
        _progress.Start();
    }

    private void Next() => _progress.EndCurrentAndNext();

    private void Arm(Button? button, Action onOutside) => raycastButtonTutorial.Init(button, Next, onOutside);

    private void PointAtDetail()
    {
        raycastButtonTutorial.GameObject.SetActive(true);
        updateUntilDoneProgress.GameObject.SetActive(true);
        var mask = popupMasking3D!;
        var detail = uiShop.Previews.Preview.btnShowDetail;
        Spotlight(mask, detail);
        mask.SetActiveHand();
        Arm(detail, StopTutorial);
    }

    private void PointAtBuy()
    {
        popupMasking3D!.HideAll();
        var mask = popupMasking2D!;
        var buy = uiShop.CartPetView.BtnBuy;
        Spotlight(mask, null);
        Utils.Coroutine_WaitFrames(CartOpenFrames, () =>
        {
            if (IsDestroyed || CurrentStep != 2 || buy is null)
                return;
            Spotlight(mask, buy);
            mask.SetActiveHand();
            Arm(buy, StopTutorial);
        });
    }

    private void WaitForPurchase() => updateUntilDoneProgress.Init(() => _isBoughtPetSussess, () =>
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
        mask.SetPositionAtTransform(close.Transform);
        mask.SetActiveHand();
        Arm(close, ExitTutorial);
    });

    private static void Spotlight(PopupMasking mask, Button? target)
    {
        mask.SetActiveBackground();
        mask.SetAlphaImageBackground(BackdropFaint);
        if (target is null)
            return;
        mask.SetPositionAtTransform(target.Transform);
        mask.SetActiveMasking();
        mask.Animation_ZoomIn(new Vector3(SpotZoom), null);
    }
}
