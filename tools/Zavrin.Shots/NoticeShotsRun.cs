/*
 * Plays one scripted walk through the real game and photographs the welcome banner over the city
 * and over each screen opened on top of it. Run hands the director to the shared runner, and Start
 * lays down the steps in order; their lambdas read the live scene only when their turn comes. Each
 * screen follows the same path: open it, wait until it is active, let it settle, shoot, close it.
 * The order matters, because later steps dereference what an earlier wait has found.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Scenes;
using Zavrin.Login.Security;
using Zavrin.MiniGame;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the world's welcome banner with the real scenes: over the city, then with the shop, a gift box's
/// rewards in the bag, the settings' account form and the game choice open over it. Meant for a fresh data folder.
/// </summary>
internal static class NoticeShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<NoticeShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 6000, Title = "Zavrin notices" },
            "notice screenshots");
}

internal sealed class NoticeShotDirector : ShotScript
{
    /// <summary>
    /// The city is tested first, so the loading screen's instance is not touched before the city
    /// exists.
    /// </summary>
    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    /// <summary>
    /// Searched afresh on every read and null while no active popup exists, so a step using News!
    /// needs a wait for it before it.
    /// </summary>
    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static UpComingPopup? Banner => FindObjectsByType<UpComingPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static SettingScreen? Settings => FindObjectsByType<SettingScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Until(() => Banner is not null);
        Wait(40);
        Shot("banner-city");

        // Opening is asynchronous and its task is not awaited here, so the next step polls for the
        // active shop instead.
        Do(() => ItemScreens.OpenShop().Forget("Shop"));
        Until(() => ItemScreens.Shop is { } shop && shop.GameObject.ActiveInHierarchy);
        Wait(60);
        Shot("banner-shop");
        Do(ItemScreens.HideShop);
        Wait(30);

        Do(() => ItemScreens.OpenInventory().Forget("Bag"));
        Until(() => ItemScreens.Inventory is { } bag && bag.GameObject.ActiveInHierarchy);
        Wait(40);
        // The reward list is built here, one food-fish, so the picture does not depend on opening
        // a real box.
        Do(() => ItemScreens.Inventory!.Boxes.ShowRewards([new RewardItemModel { ItemId = "food-fish", RewardType = (int)RewardTypeEnum.ITEM, Amount = 1 }]));
        Wait(30);
        Shot("banner-bag-box-rewards");
        Do(ItemScreens.HideInventory);
        Wait(30);

        // Additive loading keeps the city loaded beneath the settings, so removing the scene later
        // returns to it.
        Do(() => SceneGameManager.Instance.LoadScene(SceneNameConfig.SETTING, LoadSceneMode.Additive, null, false));
        Until(() => Settings is not null);
        Do(() => Settings!.ShowTab(2));
        Do(() => Settings!.AccountTab.GetComponent<SettingPopupAccountScreen>()!.BtnCreateAccount.OnClick.Invoke());
        Wait(20);
        Shot("banner-settings-account-form");
        Do(() => SceneGameManager.Instance.RemoveScene(SceneNameConfig.SETTING));
        Wait(30);

        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect));
        Until(() => FindObjectsByType<MiniGameSelect>().Any(s => s.GameObject.ActiveInHierarchy));
        Wait(40);
        Shot("banner-game-choice");
        // First throws when no selection is active; the wait above has already seen one.
        Do(() => FindObjectsByType<MiniGameSelect>().First(s => s.GameObject.ActiveInHierarchy).Back());
        Wait(40);
        Shot("banner-city-again");
        End();
    }
}
