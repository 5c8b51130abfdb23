using Microsoft.Extensions.Logging;
using Zavrin.Popups;
using Zavrin.World;
using Zavrin.Engine.Async;
using Zavrin.MyHouse;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the house's care and buying with the real scenes: home from the guard, decoration's panel and tabs, the pet screen with its
/// actions, the feeding panel before and after feeding, the home pet's change panel and a sick pet's recall, the
/// house buying screen with a house bought with wood and moved into, the bag's sick pet treated, and out on the land:
/// a plot offered, the view over the plots, an obstacle's countdown and a gift claimed. Meant for a fresh data folder.
/// </summary>
internal static class HouseShotsRun
{
    private const int MaxFrames = 12000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<HouseShotDirector>(settings, folder, loggers, log, "Zavrin house", MaxFrames, "house screenshots");
}

internal sealed class HouseShotDirector : LandShotScript
{
    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static InteractPet? PetScreen => FindFirstObjectByType<InteractPet>();

    private static UIHomeBuying? Buying => FindFirstObjectByType<UIHomeBuying>();

    private static UIBuildHouse? Panel => MyHouse.MyHouse.Instance?.Screen.UIBuildHouse;

    private static ViewPopRecallPet? Recall => FindObjectsByType<ViewPopRecallPet>().FirstOrDefault(v => v.GameObject.ActiveInHierarchy);

    private static PopupDialog? Talk => FindObjectsByType<PopupDialog>().FirstOrDefault(d => !d.IsHidden && d.Buttons.Count > 0);

    private static void CloseNotices()
    {
        foreach (var notice in FindObjectsByType<NoticePopup>())
            notice.Hide();
    }

    // The house's outer shell, which grows in when the house is built.
    private static Engine.Core.Transform Shell => MyHouse.MyHouse.Instance!.GetCurrentHouse()!.objInOutsides[0].Transform;

    private static PetInteractInventory? BagPet => ItemScreens.Inventory?.InventoryPreviews.petPreview.GetComponent<PetInteractInventory>();

    protected override void Start()
    {
        QuickPlay();
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Wait(30);
        Do(() => NPCMyHouseInMap.GoHome().Forget("Home"));
        Until(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true } && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(90);
        Shot("house-outside");
        // A house going up (the house tutorial's last step plays it): its shell grows in from nothing.
        Do(() => MyHouse.MyHouse.Instance!.GetCurrentHouse()!.PlayBuildEffect());
        // Half grown it passes quickly: the picture is taken the moment it is seen.
        Until(() => Shell.LocalScale.X is > 0.15f and < 0.9f && Snap("house-growing-in"));
        Until(() => Shell.LocalScale == System.Numerics.Vector3.One);
        // At the door, beside it so as not to hide it, its own button shows; through it the child is inside, the butler by the door.
        Do(() => MyHouse.MyHouse.Instance!.Player.PlaceAt(MyHouse.MyHouse.Instance.GetCurrentHouse()!.Transform.TransformPoint(new System.Numerics.Vector3(0.8f, 0, MyHouse.MyHouse.Instance.Map.halfZ + 0.6f))));
        Wait(40);
        Shot("house-door");
        Do(() => MyHouse.MyHouse.Instance!.Screen.btnGoHome!.OnClick.Invoke());
        Wait(90);
        Shot("house-home");
        // The benchmark measures a well-furnished room; its extra pieces go again before the run goes on.
        List<HouseItem>? staged = null;
        if (ScreenBench.Active)
        {
            Do(() => staged = HouseBenchFurniture.Fill(MyHouse.MyHouse.Instance!.Placement));
            Wait(30);
        }
        Measure(ScreenBench.Active ? $"the house with {HouseBenchFurniture.Pieces} pieces and the pet" : "the house with its furniture and the pet", 240);
        if (ScreenBench.Active)
            Do(() => HouseBenchFurniture.Remove(staged!));
        // The butler by the door offers the way back to the city.
        Do(() => FindFirstObjectByType<NPCMyHouseInHouse>()!.baseNpc!.Raise());
        Until(() => Talk is not null);
        Wait(60);
        Shot("house-butler");
        Do(() => Talk!.Hide());
        Wait(20);

        Do(() => PopupManager.Instance.ShowPopupInteracPet(MyHouse.MyHouse.Instance!.Pet!, null));
        Until(() => PetScreen?.handleUsePetFood is { item.Count: > 0 });
        Wait(40);
        Do(() => PetScreen!.btnPetAct!.OnClick.Invoke());
        Wait(20);
        Shot("pet-actions");
        Do(() => PetScreen!.btnAnimInteract[1].OnClick.Invoke());
        Wait(20);
        Do(() => PetScreen!.btnPetAct!.OnClick.Invoke());
        Wait(10);
        Shot("pet-resting");
        Do(() => PetScreen!.btnTakeCarePet!.OnClick.Invoke());
        Wait(40);
        Shot("pet-feeding");
        Do(() => PetScreen!.handleUsePetFood!.item.First(f => f.ItemId == "food-fish").btn!.OnClick.Invoke());
        Wait(20);
        Do(() => PetScreen!.handleUsePetFood!.btnIncrease!.OnClick.Invoke());
        Wait(20);
        Shot("pet-feeding-chosen");
        Do(() => PetScreen!.handleUsePetFood!.btnUse!.OnClick.Invoke());
        Until(() => PetScreen!.handleUsePetFood!.txtPlusStamina!.Value.Length > 0);
        Wait(20);
        Shot("pet-fed");
        Do(() => PetScreen!.handleUsePetFood!.btnClose!.OnClick.Invoke());
        Wait(30);
        Do(() => PetScreen!.btnClose!.OnClick.Invoke());
        Wait(30);

        // Decoration: the furniture panel on everything with its tabs, then the one decoration picked for placing
        // (red where it starts, under the table) and moved beside the table (green).
        Do(() => MyHouse.MyHouse.Instance!.Screen.btnDecorate!.OnClick.Invoke());
        Until(() => Panel is { IsPetTab: false, Cells.Count: > 1 } && Panel.Cells.All(c => c.IsReady));
        Wait(40);
        Shot("decoration-tabs");
        // The arrow folds the item area away; "Đồ đạc" and "Thú cưng" stay to open it again.
        Do(() => Panel!.btnHideObj!.btn!.OnClick.Invoke());
        Until(() => Panel is { IsExpanded: false });
        Wait(20);
        Shot("decoration-folded");
        Do(() => Panel!.btnOpenInventory!.OnClick.Invoke());
        Until(() => Panel is { IsExpanded: true, IsPetTab: false, Cells.Count: > 1 } && Panel.Cells.All(c => c.IsReady));
        Wait(20);
        Do(() => Panel!.TabButtonBuildHouse!.btnDecorate!.OnClick.Invoke());
        Until(() => Panel is { Cells.Count: 1 } && Panel.Cells[0].IsReady);
        Wait(20);
        Do(() => Panel!.Cells[0].btnSelect!.OnClick.Invoke());
        Until(() => MyHouse.MyHouse.Instance!.Placement.Selected is not null);
        Wait(40);
        Shot("decoration-chosen");
        Do(() => MyHouse.MyHouse.Instance!.Placement.DetectPosition(new System.Numerics.Vector3(5, 0, 4) * (MyHouse.MyHouse.Instance.Placement.myHouseConfigSo.CellSize * 0.5f)));
        Wait(20);
        Shot("decoration-moved");
        Do(() => MyHouse.MyHouse.Instance!.Screen.OnClickEndBuild());
        Wait(30);

        // The home pet: the pets in the furniture panel, the change panel for the dog, and the dog sent home sick.
        Do(() => MyHouse.MyHouse.Instance!.Screen.btnOpenPet!.OnClick.Invoke());
        Until(() => Panel is { IsPetTab: true, Cells.Count: > 0 } && Panel.Cells.All(c => c.IsReady));
        Wait(30);
        Do(() => Panel!.Cells.Single(c => c.InventoryItemVariable!.Value.ItemId == "pet-dog-brown").btnSelect!.OnClick.Invoke());
        Until(() => MyHouse.MyHouse.Instance!.Screen.uIChangePet!.imgPet!.GameObject.ActiveSelf);
        Wait(30);
        Shot("pet-change");
        Measure("decoration (builder camera, furniture panel)", 240);
        Do(() => MyHouse.MyHouse.Instance!.Screen.uIChangePet!.btnUse!.OnClick.Invoke());
        Until(() => Recall is not null);
        Wait(40);
        Shot("pet-recall");
        // Its confirm closes it, as its cross does.
        Do(() => Recall!.btnClose!.OnClick.Invoke());
        Until(() => Recall is null);
        Wait(30);
        Shot("pet-recall-closed");
        Do(() => MyHouse.MyHouse.Instance!.Screen.OnClickEndBuild());
        Wait(30);

        Do(() => MyHouse.MyHouse.Instance!.Screen.btnBuyHouse!.OnClick.Invoke());
        Until(() => Buying is { view.Data: not null });
        Wait(60);
        Shot("buying-current");
        Do(() => Buying!.loopItemDisplay!.buttonNext!.OnClick.Invoke());
        Wait(60);
        Shot("buying-garden");
        Do(() => Buying!.view!.buttonBuyHome!.OnClick.Invoke());
        Until(() => Buying!.view!.status == EHomeStatus.Owner);
        Wait(60);
        Shot("buying-bought");
        Do(CloseNotices);
        Do(() => Buying!.loopItemDisplay!.buttonNext!.OnClick.Invoke());
        Wait(60);
        Shot("buying-stone-short");

        // Moved into the garden house and back home: the house around the child is the garden house.
        Do(() => Buying!.loopItemDisplay!.buttonPrevious!.OnClick.Invoke());
        Wait(30);
        Do(() => Buying!.view!.buttonChangeHome!.OnClick.Invoke());
        Until(() => Buying!.view!.status == EHomeStatus.Using);
        Wait(30);
        Do(CloseNotices);
        Do(() => Buying!.buttonClose!.OnClick.Invoke());
        Until(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true, Map.CurrentHouseId: "house-garden" } && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(60);
        Do(CloseNotices);
        Wait(30);
        Shot("house-changed");

        // The bag's pet panel with the sick dog, its treatment, and the dog well again.
        Do(() => ItemScreens.OpenInventory().Forget("Bag"));
        Until(() => ItemScreens.Inventory is not null);
        Wait(30);
        Do(() => ItemScreens.Inventory!.TabInventoryView.btnCategoryPet.OnClick.Invoke());
        Wait(30);
        // Tapped as a child would, so the chosen frame moves to the dog with its panel.
        Do(() => ItemScreens.Inventory!.Grid.lazyPet.Pooler.ExternalPool.OfType<LazyItemInventory>().First(c => c.Data?.Value.ItemId == "pet-dog-brown").Click());
        Wait(90);
        Shot("bag-pet-sick");
        Do(() => BagPet!.btnUseMedicine!.OnClick.Invoke());
        Until(() => BagPet!.popupUseMedicine is { IsShown: true, buyId: not null });
        Wait(90);
        Shot("pet-treatment");
        Do(() => BagPet!.popupUseMedicine!.btnBuyAndUse!.OnClick.Invoke());
        Until(() => BagPet!.popupUseMedicine!.objUseItemDone!.ActiveSelf);
        Wait(60);
        Shot("pet-treated");
        Do(() => ItemScreens.Inventory!.View.btnClose!.OnClick.Invoke());
        Until(() => ItemScreens.Inventory is null);
        Wait(30);

        // Out on the land in front of the garden house.
        LandOutside();
        PlotOffered();
        PlotsView();
        ObstacleCountdown();
        GiftClaimed();
        End();
    }
}
