/*
 * Defines what happens in each of the seven tutorial steps and in the click handlers that drive
 * them. A StartStep method hands its sub-steps to Run, and a sub-step lasts until something calls
 * End: the sub-step itself, a dialog callback, a click handler, or OnTopic once an awaited topic
 * arrives. The closing sub-step calls Done instead. Handlers reach back into whichever sub-step is
 * current, so a click handler must be installed only by a sub-step it may end. The gift's reward
 * passes from OpenGift to step four through _rewardItemDTOs.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

// The seven steps, each a queue of sub-steps; a step's last sub-step ends the step.
public sealed partial class TutorialManager
{
    /// <summary>The guide mascot's lines, by index in its newbie details.</summary>
    public const int ZaviWelcome = 0, ZaviToGift = 1, ZaviOutfit = 2, ZaviAfterGame = 3, ZaviGoodbye = 4;

    private static PopupManager Popups => PopupManager.Instance;

    private void StartStepOne()
    {
        // The number given to Step is only reported to analytics and user activity, and runs apart
        // from the saved step: step four alone reports 5, 6 and 7. Resuming depends on SavedStep.
        Step(1);
        Run(
            () =>
            {
                look?.ShowPanel(TextTerms.NEWBIE_step1_text, inventory: false);
                // Nothing here ends the sub-step; OnClickZaviBot does, when its welcome dialog
                // closes.
                npcZavibot?.SetOnClick(OnClickZaviBot);
                ShowLineToZavibot();
            },
            () => Popups.ShowPopupNewbieDialog(ENPCType.NPC_1_ZAVIBOT, null, () =>
            {
                AnalyticsManager.Instance.LogEvent("Newbie2Tap2");
                Release();
                SoundManager.Instance.StopNPCVoice();
                End();
            }, ZaviToGift),
            // A failed save leaves the tutorial here, the skip button being the way out.
            () => SaveThen(reply =>
            {
                if (reply is not null)
                    Done();
            }).Forget("Newbie step 1 save"));
    }

    /// <summary>
    /// Passes straight through without waiting for the child or saving: it swaps the mascot for the
    /// gift and ends. The gift becomes clickable only in step three.
    /// </summary>
    private void StartStepTwo() => Run(
        () =>
        {
            if (npcZavibot is not null)
            {
                npcZavibot.SetFalseTrigger();
                npcZavibot.SetOnClick(null);
                npcZavibot.GameObject.SetActive(false);
            }
            npcGift?.GameObject.SetActive(true);
            npcGift?.SetOnClick(null);
            Step(3);
            ShowLineToGift();
            End();
        },
        Done);

    /// <summary>
    /// The first sub-step ends by a long route: the click plays the gift's animation, its trigger
    /// calls OpenGift, and that saves and calls End. The second sub-step saves again and moves on
    /// only when a reply comes back.
    /// </summary>
    private void StartStepThree() => Run(
        () =>
        {
            npcZavibot?.GameObject.SetActive(false);
            npcGift?.GameObject.SetActive(true);
            ShowLineToGift();
            npcGift?.SetOnClick(OnClickRewardGift);
        },
        () => SaveThen(reply =>
        {
            if (reply is not null)
                End();
        }).Forget("Newbie step 3 save"),
        Done);

    private void StartStepFour() => Run(
        () =>
        {
            npcZavibot?.GameObject.SetActive(false);
            npcGift?.GameObject.SetActive(false);
            ShowLineTo(null, null);
            EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL_INVENTORY);
            // Null when the tutorial resumed at this step or the save in OpenGift failed, so there
            // is no reward to show. The return keeps the popup from opening over the next
            // sub-step.
            if (_rewardItemDTOs is null)
            {
                End();
                return;
            }
            AnalyticsManager.Instance.LogEvent("Newbie4Reward");
            Popups.ShowReward(_rewardItemDTOs, () =>
            {
                AnalyticsManager.Instance.LogEvent("Newbie4Tap");
                End();
            }, null);
        },
        () =>
        {
            Step(5);
            look?.ShowPanel(TextTerms.NEWBIE_STEP5_text1, inventory: true, TextTerms.NEWBIE_STEP5_text2);
            End();
        },
        () =>
        {
            EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL_HAND_INVENTORY);
            // Either topic is enough, since HandleClickInventory tries the first and then the
            // second. Neither triggers a save.
            Await(EventName.CLICK_INVENTORY, EventName.CLICK_ITEM_INVENTORY);
        },
        () =>
        {
            look?.Skip.GameObject.SetActive(false);
            Step(6);
            After(0.5f, SetHandItemInventory);
            Await(EventName.CLICK_INVENTORY, EventName.CLICK_ITEM_INVENTORY);
        },
        () =>
        {
            EventManager.Instance.Notify(EventName.HANDLE_CLICK_BACK_INVENTORY);
            // HandleBackInventory saves before it calls End, and ignores the reply, so a failed
            // save does not keep the child in the bag.
            Await(EventName.BACK_INVENTORY);
        },
        () =>
        {
            EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL_OFF_HAND_INVENTORY);
            look?.Skip.GameObject.SetActive(true);
            Step(7);
            npcZavibot?.GameObject.SetActive(true);
            Popups.ShowNewbieDialog(ENPCType.NPC_1_ZAVIBOT, null, End, ZaviOutfit);
        },
        () =>
        {
            AnalyticsManager.Instance.LogEvent("Newbie7Tap");
            Done();
        });

    /// <summary>
    /// The wait for DONE_MINIGAME starts at once, while the click on the game master only opens the
    /// dialog that leads to the minigame. The topic's handler saves, then ends the sub-step.
    /// </summary>
    private void StartStepFive() => Run(
        () =>
        {
            EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL_BACK_INVENTORY);
            npcGift?.GameObject.SetActive(false);
            npcMasterGame?.GameObject.SetActive(true);
            ShowLineToMasterGame();
            npcMasterGame?.SetOnClick(OnClickMasterGame);
            if (npcZavibot is not null)
            {
                npcZavibot.GameObject.SetActive(false);
                npcZavibot.SetFalseTrigger();
            }
            Await(EventName.DONE_MINIGAME);
        },
        Done);

    private void StartStepSix() => Run(
        () =>
        {
            npcGift?.GameObject.SetActive(false);
            // Installed before the connection check, because without a connection the method
            // returns below and no mascot dialog is scheduled. Clicking the game master is then
            // what can end this sub-step.
            npcMasterGame?.SetOnClick(OnClickMasterGameStepSix);
            if (MasterManager.DataManager is { } data)
                data.IsJoinMinigame.Value = false;
            ShowLineTo(null, null);
            if (!Online(false))
                return;
            npcZavibot?.GameObject.SetActive(true);
            look?.Skip.GameObject.SetActive(false);
            After(1f, () =>
            {
                // The delayed call can outlive the tutorial, for instance after a skip has
                // destroyed it.
                if (this.IsAlive())
                    Popups.ShowNewbieDialog(ENPCType.NPC_1_ZAVIBOT, null, () =>
                    {
                        End();
                        AnalyticsManager.Instance.LogEvent("Newbie10Tap2");
                    }, ZaviAfterGame);
            });
        },
        Done);

    private void StartStepSeven() => Run(
        () =>
        {
            npcGift?.GameObject.SetActive(false);
            npcZavibot?.GameObject.SetActive(true);
            ShowLineTo(null, null);
            Step(10);
            EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL_BACK_SHOP);
            look?.Skip.GameObject.SetActive(false);
            Popups.ShowNewbieDialog(ENPCType.NPC_1_ZAVIBOT, null, () =>
            {
                End();
                AnalyticsManager.Instance.LogEvent("Newbie10Tap1");
            }, ZaviGoodbye);
        },
        () => SaveThen(_ => End()).Forget("Newbie last save"),
        () =>
        {
            BackToCityMap();
            AnalyticsManager.Instance.LogEvent("NewbieEnd");
            Done();
            SaveDataUserActivity.Instance.AddActionCommon(KeyAction.DONE_NEWBIE, null);
        });

    private void OnClickZaviBot()
    {
        handZavibot?.Show(false);
        if (!Online(true))
            return;
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL_START);
        look?.Panel.SetActive(false);
        npcZavibot?.SetOnClick(null);
        // The saved step may have moved past this queue. AllTutorial then rebuilds it: with 3
        // saved, steps one and two are dropped and StartStepThree runs.
        if (SavedStep != 1)
        {
            AllTutorial();
            return;
        }
        // While held, Update forces the player idle every frame, so the dialog's callback must
        // call Release or the child could not walk again.
        Hold();
        Step(2);
        Popups.ShowPopupNewbieDialog(ENPCType.NPC_1_ZAVIBOT, null, () =>
        {
            AnalyticsManager.Instance.LogEvent("Newbie2Tap1");
            Release();
            SoundManager.Instance.StopNPCVoice();
            End();
        }, ZaviWelcome);
    }

    /// <summary>
    /// Starts the opening but does not end the sub-step. The player stays held until OpenGift
    /// releases it, and the click handler is removed so that a second tap cannot replay the
    /// animation.
    /// </summary>
    private void OnClickRewardGift()
    {
        handGift?.Show(false);
        CheckInternet(true).Forget("Internet watch");
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        Step(4);
        Hold();
        animator?.Play(GiftAnimation.AnimationGift);
        npcGift?.SetOnClick(null);
        npcGift?.SetFalseTrigger();
    }

    private void OnExcuteWithParameter(object? _) => OpenGift().Forget("The newbie gift");

    /// <summary>
    /// Runs when the gift's animation fires its trigger. A failed save still hides the gift, frees
    /// the player and ends the sub-step, leaving the reward list as it was.
    /// </summary>
    private async Task OpenGift()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.GIFT_BOX_OPEN);
        CheckInternet(false).Forget("Internet watch");
        var reply = await _saves.SaveNewbie();
        // The tutorial may have been destroyed while the save was awaited.
        if (!this.IsAlive())
            return;
        if (reply is not null)
            _rewardItemDTOs = reply.ListReward;
        npcGift?.GameObject.SetActive(false);
        Release();
        End();
    }

    /// <summary>
    /// Never calls End: step five is waiting for DONE_MINIGAME, which the finished game raises. The
    /// click is removed first so the dialog cannot be opened twice.
    /// </summary>
    private void OnClickMasterGame()
    {
        Hold();
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        Step(8);
        look?.Skip.GameObject.SetActive(false);
        handGameMaster?.Show(false);
        npcMasterGame?.SetOnClick(null);
        Popups.ShowNewbieMasterGameDialogAction(ENPCType.NPC_6_GAMEMASTER, null, () =>
        {
            AnalyticsManager.Instance.LogEvent("Newbie8Tap");
            After(0.5f, () => GameServices.Get<IFunctionCommonService>().ShowMiniGame());
            npcMasterGame?.SetFalseTrigger();
            Release();
        });
    }

    /// <summary>The panel goes and the bag's guide points at a piece of clothing.</summary>
    private void SetHandItemInventory()
    {
        // Called half a second late through After, so the tutorial may be gone by then.
        if (!this.IsAlive())
            return;
        look?.Panel.SetActive(false);
        // NewbieInventoryGuide only stores a finder on this topic and retries it each frame, so
        // the bag need not be drawn yet.
        EventManager.Instance.Notify(EventName.HANDLE_CLICK_ITEM_INVENTORY);
    }

    private void OnClickMasterGameStepSix()
    {
        if (Online(true))
            Popups.ShowNewbieDialog(ENPCType.NPC_6_GAMEMASTER, null, End, 1);
    }

    // Yes skips: it is the confirm button, on the right in green, as in every yes-or-no question of the game.
    private void OnClickSkipTutorial() => Popups.ShowNotice(TextTerms.COMMON_notification, TextTerms.NEWBIE_popup_skip, TextTerms.COMMON_yes, TextTerms.COMMON_no,
        () => SkipAllTutorial().Forget("Skipping the newbie tutorial"), null, true);

    /// <summary>
    /// Skips the whole tutorial. Only a skip the server took leaves for the city; a failed one shows its notice and the
    /// child stays at the current sub-step with the skip still offered.
    /// </summary>
    public async Task SkipAllTutorial()
    {
        // Logged before the request, so skips that the server refuses are counted too.
        AnalyticsManager.Instance.LogEventWithParameter("NewbieSkip", new Dictionary<string, object?> { ["Skip_At_Step"] = SavedStep });
        var skipped = await APIMasterCall.PostSkipNewbie(error =>
            Popups.ShowNotice(TextTerms.COMMON_notification, error.Message, TextTerms.COMMON_button_close, null, true));
        if (!skipped || !this.IsAlive())
            return;
        BackToCityMap();
        if (User is { } user)
            user.IsCompleteNewbie.Value = true;
        SaveDataUserActivity.Instance.AddActionCommon(KeyAction.SKIP_NEWBIE, string.Empty);
        // Removes only this component. OnDestroy then unhooks the topics, and delayed calls or
        // saves still pending stop at their IsAlive checks.
        Destroy(this);
    }
}
