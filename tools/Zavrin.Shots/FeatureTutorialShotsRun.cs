using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Learning;
using Zavrin.MyHouse;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// A timed hint, then one step of each feature tutorial from a real start-up: the learning area's subject, the pet shop's first pet and
/// the quiz arena among the multiplayer games. The world records the first two as done for its new accounts, so the
/// run sets the flags the login cleared, as a child who has not met them yet would have them.
/// </summary>
internal static class FeatureTutorialShotsRun
{
    private const int MaxFrames = 12000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<FeatureTutorialShotDirector>(settings, folder, loggers, log, "Zavrin feature tutorials", MaxFrames, "feature tutorial screenshots");
}

internal sealed class FeatureTutorialShotDirector : ShotScript
{
    // Enough for the cheapest pet.
    private const long Gold = 6000;

    private static TutorialFeatureConfigSO Flags => MasterManager.DataManager!.TutorialFeatureConfigSO;

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static T? Find<T>() where T : class => FindFirstObjectByType<T>();

    private static RewardPopupItemsTCP? Reward => FindObjectsByType<RewardPopupItemsTCP>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy && !r.IsDestroyed);

    private static MultiplayerGamesScreen? Screen => MultiplayerGamesControler.Instance as MultiplayerGamesScreen;

    protected override void Start()
    {
        QuickPlay("Bé Thỏ");
        Until(() => Settled && TcpInitialized.Instance.IsIdentifySuccess && FindObjectsByType<BaseNPC>().Count > 0);
        Wait(90);
        CloseWelcome();
        Wait(30);

        // An idle child in the city gets a timed hint once the first idle time has passed.
        Do(() => UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!.OnUserInteraction());
        Until(() => FindObjectsByType<HintPopup>().Any(hint => hint.GameObject.ActiveInHierarchy && !hint.IsDestroyed), 1800);
        Wait(40);
        Shot("00-timed-hint");
        Do(UIGlobalScreen.HintOff);
        Wait(20);

        Do(() =>
        {
            Flags.IsLearning = true;
            new FunctionCommonService().DoActionByType(NPCFunctionType.Learning);
        });
        Until(() => Find<LearningTutorial>() is { CurrentStep: 2 } tutorial && tutorial.popupMasking!.gameObjectHand!.ActiveInHierarchy);
        Wait(60);
        Shot("01-learning-subject");
        // A reward the world sends comes over the guide: above its hand and lifted button, which come back once it is claimed.
        Do(() => PopupManager.Instance.ShowRewardTCP([new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 50 }], null,
            new PlayerNotification { Id = "shots", Data = """{"Rewards":[{"RewardType":0,"Amount":50}]}""" }));
        Until(() => Reward is not null);
        Wait(60);
        Shot("01b-learning-reward-over-hand");
        Do(() => Reward!.btnClose.OnClick.Invoke());
        Until(() => Reward is null && Find<LearningTutorial>()!.popupMasking!.gameObjectHand!.ActiveInHierarchy);
        Wait(30);
        Shot("01c-learning-hand-back");
        Do(() =>
        {
            Find<LearningTutorial>()!.StopTutorial();
            Find<LearningScreen>()!.btnBack!.OnClick.Invoke();
        });
        Until(() => Settled && Find<LearningScreen>() is null);
        Wait(30);

        Task? refreshed = null;
        Do(() =>
        {
            RoadShotDirector.GiveGold(User.Value!.Id!, Gold);
            refreshed = User.Refresh();
        });
        Until(() => refreshed!.IsCompleted);
        Do(() =>
        {
            Flags.IsBuyPet = true;
            UIShop.OpenOn(ItemCategoryEnum.Pet, ItemTypeEnum.PET).Forget("Opening the pet shop");
        });
        Until(() => ItemScreens.Shop?.GameObject.GetComponentInChildren<BuyPetTutorial>() is { CurrentStep: 1 } pet && pet.popupMasking3D!.gameObjectHand!.ActiveInHierarchy);
        Wait(60);
        Shot("02-pet-buy-button");
        Do(() => ItemScreens.Shop!.GameObject.GetComponent<ShopView>()!.btnClose!.OnClick.Invoke());
        Until(() => ItemScreens.Shop is null && Settled);
        Wait(30);

        Task? bought = null;
        Do(() => bought = ArenaShotDirector.BuyTickets());
        Until(() => bought!.IsCompleted);
        Do(() => GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("Opening the arena"));
        Until(() => Screen is { MutiplayerGameSelect.Entries.Count: > 0 } && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Task? started = null;
        Do(() => started = Screen!.GameObject.GetComponentInChildren<DerevUdeTutorial>()!.Init());
        Until(() => started!.IsCompleted);
        // The lobby's way back lists the games again, with the guide listening.
        Do(() => Screen!.OpenMutiplayerGameSelect());
        Until(() => Screen!.GameObject.GetComponentInChildren<DerevUdeTutorial>() is { CurrentStep: 2 } arena && arena.popupMasking!.gameObjectHand!.ActiveInHierarchy);
        Wait(60);
        Shot("03-arena-select");
        End();
    }
}
