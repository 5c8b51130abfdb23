/*
 * Plays a scripted visit to the land, taking a picture at each stage. The run class hands the
 * director to the shared game runner, and Start lays out the steps in the order they must happen.
 * The lambdas look up popups and land objects when they run, since these do not exist while the
 * list is being built. Stages shared with the house run come from the base class, and each leaves
 * the child where the next step expects.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Async;
using Zavrin.MyHouse;
using Zavrin.Popups;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the land with the real scenes: out of the house to the land, a plot offered, its confirmation and
/// the plot bought, an obstacle's countdown, the tool list, a gift claimed and a material picked up. Meant for a fresh
/// data folder.
/// </summary>
internal static class LandShotsRun
{
    private const int MaxFrames = 12000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<LandShotDirector>(settings, folder, loggers, log, "Zavrin land", MaxFrames, "land screenshots");
}

internal sealed class LandShotDirector : LandShotScript
{
    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static PopupConfirmBuyingLand? Confirm => FindFirstObjectByType<PopupConfirmBuyingLand>();

    private static PopupSelectTools? Tools => FindObjectsByType<PopupSelectTools>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    protected override void Start()
    {
        QuickPlay();
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Wait(30);
        Do(() => NPCMyHouseInMap.GoHome().Forget("Home"));
        Until(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true } && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(60);
        LandOutside();

        PlotOffered();
        // Relies on PlotOffered having left the child on land-3 with its popup showing; otherwise
        // there is no buy button to press.
        Do(() => Plot("land-3").popupBuyingLand!.buttonClickBuy!.OnClick.Invoke());
        Until(() => Confirm is { GameObject.ActiveInHierarchy: true });
        Wait(40);
        Shot("land-plot-confirm");
        Do(() => Confirm!.btnConfirm!.OnClick.Invoke());
        // Waits for the plot's own data to say it is owned, so the picture shows the purchase's
        // result and not just the closed question.
        Until(() => Plot("land-3").Data is { IsOwn: true });
        Wait(60);
        Shot("land-plot-bought");
        // Either null check lets the run go on when no notice is showing.
        Do(() => FindObjectsByType<NoticePopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy)?.ClickConfirm());
        Wait(30);

        PlotsView();
        ObstacleCountdown();

        Do(() => Walk(At("land-1", 3, 4)));
        Until(() => Land.cleanHouseManager!.Obstacles.Any(o => o.popupCollectObstaclesItem is { GameObject.ActiveSelf: true }));
        Wait(30);
        Shot("land-obstacle-button");
        // Uses the same condition as the wait above, so First finds whichever obstacle shows its
        // button, not a fixed one.
        Do(() => Land.cleanHouseManager!.Obstacles.First(o => o.popupCollectObstaclesItem is { GameObject.ActiveSelf: true }).popupCollectObstaclesItem!.btn!.OnClick.Invoke());
        Until(() => Tools is { Cells.Count: > 0 });
        Wait(40);
        Shot("land-tools");
        Do(() => Tools!.Cells[0].btn!.OnClick.Invoke());
        Until(() => Land.cleanHouseManager!.IsHasItemProgress);
        Wait(60);
        Shot("land-cleaning-started");

        GiftClaimed();

        // Stops 0.4 short instead of the default 1.2: for wood at z 5 the child stands at z 4.6,
        // not 3.8.
        Do(() => Walk(Land.pickUpIngredients!.materialSpawnerWood!.Items[0].Transform.Position, 0.4f));
        Until(() => Land.pickUpIngredients!.materialSpawnerWood!.Items.Any(i => i.popupCollectionItemPickUp is { IsLit: true }));
        Wait(30);
        Shot("land-material");
        Do(() => Land.pickUpIngredients!.materialSpawnerWood!.Items.First(i => i.popupCollectionItemPickUp is { IsLit: true }).popupCollectionItemPickUp!.btnConfirm!.OnClick.Invoke());
        Wait(40);
        Shot("land-material-picked");
        End();
    }
}
