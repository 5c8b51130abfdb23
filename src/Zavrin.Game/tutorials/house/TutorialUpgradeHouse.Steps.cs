using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;

namespace Zavrin;

// The four steps, each a queue of sub-steps; a step's last sub-step ends the step.
public sealed partial class TutorialUpgradeHouse
{
    private static PopupManager Popups => PopupManager.Instance;

    private static bool Online => GameManager.Instance.HasInternet(true);

    private void StartStepOne()
    {
        Step(1);
        Activity(KeyAction.PLAY_STEP_UPGRADE_HOUSE, 1);
        Run(
            () =>
            {
                look?.ShowPanel(Utils.GetLocalize("HOUSE_TUTORIAL_text"), inventory: false);
                npcButler?.SetOnClick(OnClickNpc);
                ShowLineToNpc();
            },
            // A failed save leaves the tutorial here: a new visit to the house tries the step again.
            () => SaveThen(reply =>
            {
                if (reply is not null)
                    Done();
            }).Forget("House step 1 save"));
    }

    private void StartStepTwo() => Run(
        () =>
        {
            popupRewardWood?.SetActive(true);
            popupInTutorial?.SetActive(false);
            Step(2);
            Activity(KeyAction.PLAY_STEP_UPGRADE_HOUSE, 2);
            ShowHand(false);
            if (npcButler is not null)
            {
                npcButler.Enabled = false;
                npcButler.SetOnClick(null);
            }
            woodPile?.Arm();
            Await(EventName.DONE_PICKUP_HOUSE_ITEM);
        },
        () => SaveThen(reply =>
        {
            ShowWoodPickedUp(reply);
            End();
        }).Forget("House step 2 save"),
        Done);

    /// <summary>"You picked up 30 wood", as many as the save that leaves the wood step granted.</summary>
    private static void ShowWoodPickedUp(UpdateStepNewbieResult? reply)
    {
        foreach (var wood in reply?.ListReward ?? [])
            Popups.ShowPopupCongrationPickUpItem(new ItemPickUpData { ItemId = wood.ItemId, Type = PickUpType.Wood, Amount = (int)wood.Amount });
    }

    private void StartStepThree()
    {
        Step(3);
        Activity(KeyAction.PLAY_STEP_UPGRADE_HOUSE, 3);
        Run(
            () =>
            {
                look?.ShowPanel(Utils.GetLocalize("HOUSE_TUTORIAL_text"), inventory: false);
                if (npcButler is not null)
                    npcButler.Enabled = true;
                ShowLineToNpc();
                npcButler?.SetOnClick(OnClickNpcStepThree);
            },
            () =>
            {
                Step(4);
                Activity(KeyAction.PLAY_STEP_NEWBIE, 4);
                Await(EventName.BACK_BUYHOUSE);
                NpcTalk.DoActionByType(MyHouse.NPCDefaultFunctions.For(ENPCType.NPC_BUTLER_HOUSE)).Forget("The butler's house buying");
            },
            () =>
            {
                EventManager.Instance.Notify(EventName.TUTORIAL_OFF_HAND_BUY_HOUSE);
                End();
            },
            Done);
    }

    private void StartStepFour()
    {
        Activity(KeyAction.PLAY_STEP_UPGRADE_HOUSE, 4);
        Run(
            () =>
            {
                popupInTutorial?.SetActive(false);
                // The house just bought goes up before the child is led back to the butler.
                MyHouse.MyHouse.Instance?.GetCurrentHouse()?.PlayBuildEffect();
                if (npcButler is not null)
                    npcButler.Enabled = true;
                npcButler?.SetOnClick(OnClickNPCStepFour);
                EventManager.Instance.Notify(EventName.TUTORIAL_HAND_BACK_BUY_HOUSE);
                Step(5);
                Activity(KeyAction.PLAY_STEP_NEWBIE, 5);
                ShowLineToNpc();
                npcButler?.Raise();
            },
            () => SaveThen(_ => End()).Forget("House step 4 save"),
            () =>
            {
                AnalyticsManager.Instance.LogEvent("HouseTutEnd");
                SaveDataUserActivity.Instance.AddActionCommon(KeyAction.DONE_UPGRADE_HOUSE, null);
                Done();
                BackToMyHouse();
            });
    }

    /// <summary>Step 1's tap: the welcome, which moves on only once it is closed while online.</summary>
    private void OnClickNpc()
    {
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        popupInTutorial?.SetActive(false);
        ShowHand(false);
        if (SavedStep != 1)
        {
            AllTutorial();
            return;
        }
        Hold();
        Popups.ShowPopupNewbieDialog(ENPCType.NPC_BUTLER_HOUSE, null, () =>
        {
            AnalyticsManager.Instance.LogEvent("HouseTut1Tap");
            Release();
            SoundManager.Instance.StopNPCVoice();
            if (Online)
                End();
        }, ButlerWelcome);
    }

    /// <summary>Step 3's tap: the butler sends the child to choose a house; the child stays still until the scene goes.</summary>
    public void OnClickNpcStepThree()
    {
        Hold();
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        popupInTutorial?.SetActive(false);
        ShowHand(false);
        npcButler?.SetOnClick(null);
        AnalyticsManager.Instance.LogEvent("HouseTut3Dialog");
        Popups.ShowNewbieDialog(ENPCType.NPC_BUTLER_HOUSE, null, () =>
        {
            AnalyticsManager.Instance.LogEvent("HouseTut3Tap");
            End();
        }, ButlerChooseHouse);
    }

    /// <summary>Step 4's line, opened at once and again on a tap; it moves on only once closed while online.</summary>
    public void OnClickNPCStepFour()
    {
        ShowHand(false);
        Popups.ShowPopupNewbieDialog(ENPCType.NPC_BUTLER_HOUSE, null, () =>
        {
            if (!Online)
            {
                ShowHand(true);
                return;
            }
            npcButler?.SetOnClick(null);
            End();
        }, ButlerDone);
    }

    /// <summary>The guide line and the hand to the butler, with the display's own switch for the line hidden.</summary>
    public void ShowLineToNpc()
    {
        if (npcButler is null)
            return;
        EventManager.Instance.Notify(EventName.ENABLE_LINE_NAVIGATION, npcButler.Transform.Position);
        EventManager.Instance.Notify(EventName.DisableButtonTurnOffNavigationLine);
        ShowHand(true);
    }

    private void ShowHand(bool shown) => handNpcButler?.Show(shown);

    private static void Step(int step) =>
        AnalyticsManager.Instance.LogEventWithParameter("HouseTutStep", new Dictionary<string, object?> { ["Step"] = step });

    private static void Activity(string action, int step) =>
        SaveDataUserActivity.Instance.AddActionCommon(action, step.ToString(CultureInfo.InvariantCulture));
}
