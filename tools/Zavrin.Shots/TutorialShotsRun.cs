using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.MiniGame;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// The whole first start from an empty data folder: quick play, the character, the intro, the seven newbie steps
/// (mascot, gift and its rewards, the bag and a piece of clothing worn, the game master and the game choice, the
/// mascot again) and into the city, then home through the house tutorial (the butler, the wood, the house bought,
/// the butler again) to the own house, photographing each step with its hand and spotlight.
/// </summary>
internal static class TutorialShotsRun
{
    private const int MaxFrames = 12000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<TutorialShotDirector>(settings, folder, loggers, log, "Zavrin first start", MaxFrames, "tutorial screenshots");
}

internal sealed class TutorialShotDirector : ShotScript
{
    private static TutorialManager? Tutorial => TutorialManager.Current;

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    private static bool Loaded => !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static PopupDialogNewbie? Dialog => NewbieScreens.Dialog;

    private static EventRewardPopup? Reward => FindObjectsByType<EventRewardPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static Zavrin.Engine.Core.GameObject? Lifted => NewbieScreens.Lifted;

    protected override void Start()
    {
        QuickPlay("Bé Thỏ");
        Until(() => FirstNewbieManager.Current is not null && Loaded);
        Wait(90);
        Shot("01-intro-flight");
        Until(() => FirstNewbieManager.Current?.playableDirector is { Time: > 8.5 }, 1200);
        Shot("02-intro-mascot");
        Until(() => FirstNewbieManager.Current is { actionPerformed: true }, 1200);
        Wait(20);
        Shot("03-intro-mask");

        Until(() => Tutorial is { Started: true } && Loaded && UIGlobalScreen.Instance is not null, 1800);
        Wait(120);
        Shot("04-step1-mascot-hand");
        // The child walks into the mascot's circle with the keys; standing in it, a tap on him opens his talk.
        Do(() => RealInput.Focus("Zavrin first start"));
        WalkTo(() => CitySetup.Current?.Player.Transform, () => Tutorial?.npcZavibot?.Transform.Position,
            () => Tutorial?.npcZavibot?.TriggerDetectPlayer is { InArea: true } || Dialog is not null, "the mascot");
        Wait(30);
        Do(() => Debugger.Log("Tutorial shots: in the mascot's circle, his talk " + (Dialog is null ? "not open" : "open on arriving"), Zavrin.Common.LogLevel.NORMAL));
        Shot("04b-step1-in-the-circle");
        TapUntil(() => Tutorial?.npcZavibot is { } robot ? TapPointOn(robot) : null, () => Dialog is not null, "the mascot");
        CloseDialog("05-step1-dialog");
        CloseDialog("06-step1-second-line");
        Until(() => User.CurrentStepNewbie.Value == 2 && Tutorial!.handGift!.GameObject.ActiveSelf);
        Wait(60);
        Shot("07-step3-gift-hand");
        Do(() => Tutorial!.npcGift!.Raise());
        Wait(30);
        Shot("08-step3-gift-opening");
        Until(() => Reward is not null && Reward.btnClose!.GameObject.ActiveInHierarchy, 600);
        Wait(20);
        Shot("09-step4-gift-rewards");
        Do(() => Reward!.btnClose!.OnClick.Invoke());
        Until(() => Tutorial!.Awaited.Contains(EventName.CLICK_INVENTORY) && User.CurrentStepNewbie.Value == 4);
        Wait(40);
        Shot("10-step4-bag-hand");
        Do(() => UIGlobalScreen.Instance!.buttonFuntionUI!.btnInventory!.OnClick.Invoke());
        Until(() => Lifted is not null, 900);
        Wait(40);
        Shot("11-step4-clothing-hand");
        Press();
        Until(() => Lifted is not null && Lifted == ItemScreens.Inventory!.View.btnClose!.GameObject && Tutorial!.Awaited.Contains(EventName.BACK_INVENTORY), 900);
        Wait(40);
        Shot("12-step4-worn-close-hand");
        Press();
        Until(() => Dialog is not null && User.CurrentStepNewbie.Value == 5, 900);
        CloseDialog("13-step4-mascot-outfit");
        Until(() => Tutorial!.handGameMaster!.GameObject.ActiveSelf);
        Wait(60);
        Shot("14-step5-gamemaster-hand");
        Do(() => Tutorial!.npcMasterGame!.Raise());
        CloseDialog("15-step5-gamemaster-dialog");
        Until(() => FindObjectsByType<ButtonJoinMiniGame>().Any(b => b.GameObject.ActiveInHierarchy), 600);
        Wait(40);
        Shot("16-step5-game-choice");
        // The first game's end saves the step and reopens the tutorial at step 6, as the claw machine's newbie road does.
        Do(() => FinishFirstGame().Forget("The first game's end"));
        Until(() => User.CurrentStepNewbie.Value == 6 && Tutorial is { Started: true } && Loaded && Dialog is not null, 1800);
        CloseDialog("17-step6-mascot-after-game");
        Until(() => Dialog is not null && Tutorial!.Awaited.Count == 0, 600);
        CloseDialog("18-step7-goodbye");
        Until(() => User.IsCompleteNewbie.Value && CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew && Loaded, 1800);
        Wait(120);
        Shot("19-city");
        // With the tutorial done the idle hints come: the learning button lifted, sparkling white, the hint hand on it.
        Do(() => EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_LEARNING));
        Wait(40);
        Shot("19b-city-hint-learning");
        Do(UIGlobalScreen.HintOff);
        Wait(10);
        HouseTutorial();
        End();
    }

    private static TutorialUpgradeHouse? House => TutorialUpgradeHouse.Current;

    private static Popups.NoticePopup? Notice => FindObjectsByType<Popups.NoticePopup>().FirstOrDefault(n => n.GameObject.ActiveInHierarchy && !n.IsDestroyed);

    /// <summary>The new account's house is not built yet: the guard's way home opens the house tutorial.</summary>
    private void HouseTutorial()
    {
        Do(() => MyHouse.NPCMyHouseInMap.GoHome().Forget("Home"));
        Until(() => House is { Started: true } && Loaded, 1800);
        Wait(90);
        Shot("20-house-step1-butler-hand");
        Do(() => House!.npcButler!.Raise());
        CloseDialog("21-house-step1-welcome");
        Until(() => User.CurrentStepHouse.Value == 2 && House!.popupRewardWood!.ActiveSelf, 900);
        Wait(30);
        Shot("22-house-step2-wood-panel");
        Do(() => MyHouse.MyHouse.Instance!.Player.PlaceAt(House!.woodPile!.Transform.Position + new System.Numerics.Vector3(0, 0, 1f)));
        Until(() => House!.woodPile!.buttonPickUp!.Interactable, 300);
        Wait(30);
        Shot("23-house-step2-by-the-wood");
        Do(() => House!.woodPile!.buttonPickUp!.OnClick.Invoke());
        Until(() => User.CurrentStepHouse.Value == 3, 900);
        Wait(20);
        Shot("24-house-step2-wood-picked-up");
        Until(() => House!.handNpcButler!.GameObject.ActiveSelf, 300);
        Wait(90);
        Shot("25-house-step3-butler-hand");
        Do(() => House!.npcButler!.Raise());
        CloseDialog("26-house-step3-choose-a-house");
        Until(() => FindFirstObjectByType<UIHomeBuying>() is { view.buttonBuyHome: { Interactable: true } buy } && buy.GameObject.ActiveInHierarchy && Loaded, 1800);
        Wait(90);
        Shot("27-house-step3-buying");
        Do(() => FindFirstObjectByType<UIHomeBuying>()!.view!.buttonBuyHome!.OnClick.Invoke());
        Until(() => Notice is not null, 600);
        Wait(40);
        Shot("28-house-step3-bought");
        Do(() => Notice!.ClickConfirm());
        Wait(20);
        Until(() => FindFirstObjectByType<UIHomeBuying>() is { buttonClose.Interactable: true }, 600);
        Do(() => FindFirstObjectByType<UIHomeBuying>()!.buttonClose!.OnClick.Invoke());
        Until(() => House is { Started: true } && Loaded && User.CurrentStepHouse.Value == 4, 1800);
        CloseDialog("29-house-step4-butler-again");
        Until(() => MyHouse.MyHouse.Instance is { } home && home.GameObject.Scene.Name == MyHouseData.MyHouseScene && Loaded, 1800);
        Wait(120);
        Shot("30-house-own-house");
    }

    private static async Task FinishFirstGame()
    {
        FindObjectsByType<MiniGameSelect>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy)?.btnBack?.OnClick.Invoke();
        var reply = await APIMasterCall.PostUpdateStepNewbie(APIMasterCall.ShowTutorialStepError);
        if (reply is not null)
        {
            User.CurrentStepNewbie.Value = reply.CurrentStepNewbie;
            User.IsCompleteNewbie.Value = reply.IsCompleteNewbie;
        }
        SceneGameManager.Instance.LoadLastScenesOpened(true, () => EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL_BACK_MINIGAME));
    }

    /// <summary>A tap with the platform's pointer at the point given, a second apart, until <paramref name="done"/>.</summary>
    private void TapUntil(Func<System.Numerics.Vector2?> point, Func<bool> done, string what)
    {
        var frame = 0;
        Until(() =>
        {
            if (done())
                return true;
            if (frame++ % 60 == 0 && point() is { } at)
            {
                Debugger.Log("Tutorial shots: tapped " + what + " at " + at, Zavrin.Common.LogLevel.NORMAL);
                RealInput.MoveTo(at);
                RealInput.Click();
            }
            return false;
        }, 1800, "a tap on " + what + " to open the talk");
    }

    /// <summary>The press the guide's gate waits for, on the button it points at.</summary>
    private void Press() => Do(() => NewbieScreens.LiftedButton!.OnClick.Invoke());

    /// <summary>Waits for a tutorial dialog, photographs it once typed out, and closes it.</summary>
    private void CloseDialog(string shot)
    {
        Until(() => Dialog is not null, 900);
        Wait(180);
        Shot(shot);
        Do(() => Dialog!.Close());
        Wait(40);
    }
}
