/*
 * Lays out the display for the newcomer tutorial and runs the idle hints. BuildTutorialParts makes
 * the veil, the tap catcher and two pointing hands once. A tutorial layout then shows and hides
 * parts, lifts one element over the veil by its number, and the matching "Back" layout lowers it
 * again. Hints use the same veil without the catcher, start after a short delay and are cleared by
 * SetUIOffCanvasHint. The numbers tie the lists in BuildTutorialParts to the calls that lift,
 * spark and clear, so they have to change together.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.UIGlobal;

/// <summary>Where an idle hint points.</summary>
public enum HintTarget
{
    /// <summary>
    /// SetUpUIHint and PointHintHand name the targets one by one and treat whatever is left as
    /// Game, so a new target needs its own arm in both.
    /// </summary>
    Quest,
    Learning,
    Arena,
    Home,
    Game,
}

public partial class UIGlobalScreen
{
    /// <summary>
    /// Both delays ignore the time scale, so a paused or slowed game does not hold the hand back.
    /// </summary>
    private const float HintDelay = 0.2f;
    private const float NewbieHandDelay = 0.5f;

    /// <summary>
    /// These four stay null until BuildTutorialParts has run, which is why the layouts reach them
    /// through null checks.
    /// </summary>
    public AddingCanvasOverlaySorting? overlaySorting;
    public GameObject? bgTutorial;
    public HandMovement? handMovement;
    public HandMovementHintPopup? handMovementHintPopup;

    /// <summary>
    /// Runs after the quest panel, side menu and bottom menu are built: the lists below store their
    /// objects directly, and a missing one would throw here or leave a hole in the numbering.
    /// </summary>
    private void BuildTutorialParts(Zavrin.Engine.Core.RectTransform root)
    {
        // Taps beside the lifted element are caught by the catcher below, which the hints leave off.
        overlaySorting = AddingCanvasOverlaySorting.Build(root, blocksTaps: false);
        var veil = overlaySorting.GameObject.RectTransform!;
        // A layer over the display's own content: widgets added to the display after the veil (the online gift, the
        // mini quests) are dimmed with the rest, while the screens drawn over the display stay over it.
        var layer = veil.GameObject.AddComponent<Zavrin.Engine.UI.Core.Canvas>();
        (layer.OverrideSorting, layer.SortWithinRoot) = (true, true);
        // Lift order: 0 inventory, 1 shop, 2 quest panel, 3 unused, 4 learn, 5 arena, 6 home, 7 minigame.
        overlaySorting.stepElements = [buttonFuntionUI!.btnInventory!.GameObject, buttonFuntionUI.btnShops[0].GameObject, groupQuest!,
            groupQuest!, btnLearn!.GameObject, btnMutiplayer!.GameObject, btnGoHome!.GameObject, btnMiniGame!.GameObject];
        // White hint order: 0 quest panel, 1 learn, 2 arena, 3 home, 4 minigame.
        overlaySorting.listparticleWhite = [groupQuest!, btnLearn.GameObject, btnMutiplayer.GameObject, btnGoHome.GameObject, btnMiniGame.GameObject];
        foreach (var element in overlaySorting.listparticleWhite)
            WhiteSparkles(element.RectTransform!);
        // Catches taps beside the lifted element while a tutorial step waits for its one tap.
        var catcher = UiFactory.ModalBackdrop(root);
        // Invisible, yet still a backdrop that takes the taps.
        catcher.Color = Color.Clear;
        // Taking the veil's index pushes the veil up by one: with the veil at 9 the catcher lands
        // on 9 and the veil on 10. The catcher thus lies over the display's earlier content but
        // under the veil.
        catcher.RectTransform.SetSiblingIndex(veil.GetSiblingIndex());
        bgTutorial = catcher.GameObject;
        bgTutorial.SetActive(false);
        handMovement = Hand(root, "Hand");
        handMovementHintPopup = HintHand(root);
    }

    /// <summary>White sparks rising round a hinted element from its middle, switched off until a hint starts them.</summary>
    private static void WhiteSparkles(Zavrin.Engine.Core.RectTransform element)
    {
        // A point of zero size anchored to the element's middle, so the sparks stay centred if the
        // element is resized.
        var holder = GameObject.CreateUI("ParticleWhite", element).RectTransform!;
        // Drawn over the element without taking a place in its row.
        holder.GameObject.AddComponent<Zavrin.Engine.UI.Layout.LayoutElement>().IgnoreLayout = true;
        (holder.AnchorMin, holder.AnchorMax, holder.SizeDelta) = (new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero);
        // At 24 sparks a second living 1.1 seconds at most, about 26 are alive at once, which the
        // cap of 40 leaves room for. They fade to clear white rather than vanish at full strength.
        var sparks = holder.GameObject.AddComponent<Zavrin.Engine.Particles.ParticleSystem>();
        (sparks.MaxParticles, sparks.EmissionRate, sparks.MinLifetime, sparks.MaxLifetime) = (40, 24, 0.6f, 1.1f);
        (sparks.MinSpeed, sparks.MaxSpeed, sparks.SpreadAngle, sparks.ShapeRadius, sparks.Drag) = (30, 90, 180, 44, 0.8f);
        (sparks.StartSize, sparks.EndSize, sparks.WorldSpace) = (12, 3, false);
        (sparks.StartColor, sparks.EndColor) = (Color.White, Color.White with { A = 0 });
        holder.GameObject.AddComponent<UIParticles>();
        holder.GameObject.SetActive(false);
    }

    private HandMovementHintPopup HintHand(Zavrin.Engine.Core.RectTransform root)
    {
        var holder = GameObject.CreateUI("HintHand", root);
        holder.RectTransform!.SizeDelta = new System.Numerics.Vector2(72, 72);
        AddingCanvasOverlaySorting.DrawOverLifted(holder, CanvasOrder);
        var hint = holder.AddComponent<HandMovementHintPopup>();
        hint.hand = holder.RectTransform;
        hint.image = HandMovement.Picture(holder.RectTransform, mirrored: false);
        hint.image1 = HandMovement.Picture(holder.RectTransform, mirrored: false);
        // The same order as the white hint list: quest panel, learn, arena, home, minigame.
        hint.listTargetBtns = [groupQuest!.Transform, btnLearn!.Transform, btnMutiplayer!.Transform, btnGoHome!.Transform, btnMiniGame!.Transform];
        holder.SetActive(false);
        return hint;
    }

    private HandMovement Hand(Zavrin.Engine.Core.RectTransform root, string name)
    {
        var hand = HandMovement.Build(root, name);
        AddingCanvasOverlaySorting.DrawOverLifted(hand.GameObject, CanvasOrder);
        // This order differs from the hint hand's: learn is 0, quest panel 3, arena 4, home 5 and
        // minigame 6. The two nulls hold places 1 and 2, and dropping them would shift the later
        // targets.
        hand.listTargetBtns = [btnLearn!.Transform, null, null, groupQuest!.Transform, btnMutiplayer!.Transform, btnGoHome!.Transform, btnMiniGame!.Transform];
        return hand;
    }

    /// <summary>
    /// Being an object array, it becomes the whole argument list of Show or Hide. Pass it alone:
    /// beside other elements it would count as a single one, which Set matches to no case and
    /// skips.
    /// </summary>
    private object?[] GroupA => [btnGoHome, btnMiniGame, btnMutiplayer, btnMiniMap, btnChat, btnMailBox];

    /// <summary>
    /// May be null before the tutorial parts exist; Set then skips it.
    /// </summary>
    private object? Mask => overlaySorting?.GameObject;

    private object? Hand1 => handMovement?.GameObject;

    /// <summary>
    /// Throws when used before BuildBottomMenu has added the component, unlike the null-tolerant
    /// parts above.
    /// </summary>
    private ButtonFuntionUIGlobal Fn => buttonFuntionUI!;

    private static void Hide(params object?[] elements) => Set(false, elements);

    private static void Show(params object?[] elements) => Set(true, elements);

    /// <summary>
    /// The bare layout the tutorial starts from. The movement controls are in none of these lists
    /// and keep their state, as the first step needs the pad. With hand false the pointing hand is
    /// left as it is.
    /// </summary>
    private void HideAllForTutorial(bool hand)
    {
        Hide(btnMapcity, btnLearn, btnEvent, groupButton, groupButtonBot, groupButtonSub, menuTopMoney, bgSubMenuOb, groupQuest, userInfo, limitTime,
            tgCollapseExpand, tgCollapseExpandSub);
        Hide(GroupA);
        Fn.SetActiveButtonFriend(false);
        Fn.SetActiveButtonInventory(false);
        Fn.SetActiveButtonShop(false);
        if (hand)
            Hide(Hand1);
    }

    public void SetUpUITutorialStart()
    {
        ShowHud();
        HideAllForTutorial(hand: true);
        rebuilder.Rebuild();
    }

    public void SetUpUIInTutorial()
    {
        ShowHud();
        HideAllForTutorial(hand: false);
        rebuilder.Rebuild();
        // Starts from the bare layout and adds what the step needs. A step without a case, or no
        // player data at all, keeps the bare layout.
        switch (_myData?.CurrentStepNewbie.Value)
        {
            case 1:
                // The child walks to the mascot: the hand shows the movement pad, the one control this step leaves.
                Tweens.DelayedCall(NewbieHandDelay, () =>
                {
                    // Checked again after the delay, as the pad may have been hidden or removed
                    // meanwhile; then no hand appears.
                    if (MovePad is not { GameObject.ActiveInHierarchy: true } pad)
                        return;
                    Show(Hand1);
                    handMovement?.SetHandMove(pad.Transform);
                }, ignoreTimeScale: true);
                break;
            case 4:
                SetUpUITutorialInventory();
                // Has to come second: the inventory layout hides the hand that this call shows.
                SetUpUIHandInventory();
                break;
            case 5 or 6 or 7:
                SetUpUITutorialBackInventory();
                break;
            case 8:
                SetUpUITutorialBackShop();
                break;
        }
        objOnlineReward?.SetActive(false);
    }

    public void SetUpUITutorialInventory()
    {
        ShowHud();
        Show(btnGoHome, btnMiniGame, btnLearn, btnMutiplayer, groupButton, groupButtonBot, groupButtonSub, bgSubMenuOb, Mask);
        Fn.SetActiveButtonInventory(true);
        Fn.SetActiveButtonShop(true);
        Hide(btnMapcity, btnChat, btnSetting, btnMiniMap, btnMailBox, btnEvent, menuTopMoney, groupQuest, userInfo, tgCollapseExpand, tgCollapseExpandSub, Hand1);
        Fn.SetActiveButtonFriend(false);
        Show(bgTutorial);
        // Lifts the bag, number 0 in stepElements, over the veil, while the catcher stops taps
        // beside it.
        overlaySorting?.Process(0);
        rebuilder.Rebuild();
    }

    /// <summary>
    /// Adds only the hand and the bag button to a layout already set, so it neither wakes the
    /// display nor rebuilds it.
    /// </summary>
    public void SetUpUIHandInventory()
    {
        Fn.SetActiveButtonInventory(true);
        Show(Hand1);
        handMovement?.PointAt(Fn.btnInventory?.Transform);
        overlaySorting?.SetBgWhite();
    }

    public void SetUpUITutorialBackInventory()
    {
        ShowHud();
        // blockSubMenu goes up here; both tutorial ends take it down again.
        Show(btnGoHome, btnMiniGame, btnLearn, btnMutiplayer, groupButton, groupButtonBot, groupButtonSub, bgSubMenuOb, blockSubMenu, tgCollapseExpandSub);
        Fn.SetActiveButtonInventory(true);
        Fn.SetActiveButtonShop(true);
        Hide(btnMapcity, btnChat, btnSetting, btnMiniMap, btnMailBox, btnEvent, menuTopMoney, groupQuest, userInfo, tgCollapseExpand, Mask, Hand1);
        Fn.SetActiveButtonFriend(false);
        // Undoes Process(0) of the inventory step. The number must be the same, or the bag would
        // stay lifted after the veil is gone.
        overlaySorting?.RemoveCanvas(0);
        Hide(bgTutorial);
        rebuilder.Rebuild();
    }

    public void SetUpUITutorialBackMiniGame()
    {
        ShowHud();
        Fn.SetActiveButtonInventory(true);
        Show(groupButton, groupButtonBot);
        Hide(btnLearn, btnEvent, btnSetting, groupQuest, userInfo, menuTopMoney, tgCollapseExpand, tgCollapseExpandSub, Mask, Hand1, btnMapcity, objOnlineReward);
        // With these gone and friend and shop switched off below, the bag is the one button left
        // in the bottom row.
        Hide(GroupA);
        Fn.SetActiveButtonFriend(false);
        Fn.SetActiveButtonShop(false);
        EventManager.Instance.Notify(HideMiniGameSelect);
        Hide(bgTutorial);
        rebuilder.Rebuild();
    }

    public void SetUpUITutorialShop()
    {
        ShowHud();
        Show(GroupA);
        Show(btnLearn, btnEvent, groupButton, groupButtonBot, userInfo, tgCollapseExpand, tgCollapseExpandSub, Mask);
        ShowFn(true, true, true);
        Hide(groupQuest, menuTopMoney, Hand1, btnExitHouse, btnMapcity);
        Show(bgTutorial);
        // Number 1 is the first shop button, the same one SetUpUIHandShop points at.
        overlaySorting?.Process(1);
        rebuilder.Rebuild();
    }

    /// <summary>
    /// Call it after SetUpUITutorialShop, which puts up the veil and hides the hand.
    /// </summary>
    public void SetUpUIHandShop()
    {
        Fn.SetActiveButtonShop(true);
        Show(Hand1);
        handMovement?.PointAt(Fn.btnShops.FirstOrDefault()?.Transform);
    }

    public void SetUpUITutorialBackShop()
    {
        ShowHud();
        Show(GroupA);
        Show(btnLearn, btnEvent, groupButton, groupButtonBot, menuTopMoney, userInfo, tgCollapseExpand, tgCollapseExpandSub);
        ShowFn(true, true, true);
        Hide(groupQuest, Mask, Hand1, btnExitHouse, btnMapcity);
        // Lowers the shop button that SetUpUITutorialShop lifted as number 1.
        overlaySorting?.RemoveCanvas(1);
        Hide(bgTutorial);
        rebuilder.Rebuild();
    }

    public void SetUpUITutorialQuest()
    {
        ShowHud();
        var flags = Flags;
        Show(GroupA);
        Fn.SetActiveButtonFriend(true);
        // The bag and the quest panel follow the config here, while friend, shop and the other
        // buttons are shown whatever the flags say.
        Fn.SetActiveButtonInventory(flags.btnINVENTORY);
        Fn.SetActiveButtonShop(true);
        Show(groupButton, groupButtonBot, userInfo, tgCollapseExpand, tgCollapseExpandSub, Mask);
        Set(flags.btnQUEST, groupQuest);
        Hide(btnMapcity);
        Show(bgTutorial);
        // Number 2 in the lift order is the quest panel.
        overlaySorting?.Process(2);
        rebuilder.Rebuild();
    }

    public void SetUpUIEndTutorial()
    {
        ShowHud();
        EndOfTutorial();
        Hide(blockSubMenu, btnMapcity);
        rebuilder.Rebuild();
    }

    /// <summary>
    /// The bare layout of SetUpUITutorialStart, without the online gift as well; the house
    /// tutorial's own feature set is applied on top.
    /// </summary>
    public void SetUpUITutorialUpgradeHouse()
    {
        ShowHud();
        HideAllForTutorial(hand: true);
        Hide(objOnlineReward);
        rebuilder.Rebuild();
        commonHideFuntion?.Apply(FeatureDisplay.TutorialMyHouse);
    }

    /// <summary>
    /// Differs from SetUpUIEndTutorial in leaving the city button untouched.
    /// </summary>
    public void SetUpUIEndTutorialUpgradeHouse()
    {
        ShowHud();
        EndOfTutorial();
        Hide(blockSubMenu);
        rebuilder.Rebuild();
    }

    // Shared by both tutorial ends: back to the buttons the app enables.
    private void EndOfTutorial()
    {
        var flags = Flags;
        Show(GroupA);
        Show(btnLearn, btnSetting, groupButton, groupButtonBot, groupButtonSub, bgSubMenuOb, menuTopMoney, userInfo, tgCollapseExpand, tgCollapseExpandSub, objOnlineReward);
        // The clock comes back only while the parents' limit counts down: without a limit it has no time to show.
        SetUIRealtime();
        // The flags decide five parts here: event button, quest panel, friend, bag and shop.
        Set(flags.btnEvent, btnEvent);
        Set(flags.btnQUEST, groupQuest);
        ShowFn(flags.btnFRIEND, flags.btnINVENTORY, flags.btnSHOP);
        Hide(Mask, Hand1);
        Hide(bgTutorial);
    }

    /// <summary>
    /// Three flags of one type in the order friend, inventory, shop; the compiler will not notice a
    /// swap.
    /// </summary>
    private void ShowFn(bool friend, bool inventory, bool shop)
    {
        Fn.SetActiveButtonFriend(friend);
        Fn.SetActiveButtonInventory(inventory);
        Fn.SetActiveButtonShop(shop);
    }

    /// <summary>The game a new child is led to in the minigame selection; the selection names it as it opens.</summary>
    public Transform? NewbieGameChoice { get; set; }

    private void UISelectMiniGame()
    {
        Show(bgTutorial, Mask);
        overlaySorting?.SetBgBlack();
        // The choice must be named before this runs. If there is none, or it is hidden, the veil
        // and catcher stay up without a hand.
        if (NewbieGameChoice is not { GameObject.ActiveInHierarchy: true } choice)
            return;
        Show(Hand1);
        handMovement?.SetHandMiniGame(choice);
    }

    private void SetUpUIOffHandInventory() => Hide(Hand1, Mask);

    private void BlockSpawn() => overlaySorting?.SetBgWhite();

    // Idle hints: each makes its target visible, then lifts it and points at it a moment later.
    public void SetUpUIHintHandQuest() => SetUpUIHint(HintTarget.Quest);

    public void SetUpUIHintHandLearning() => SetUpUIHint(HintTarget.Learning);

    public void SetUpUIHintHandArea() => SetUpUIHint(HintTarget.Arena);

    public void SetUpUIHintHandHome() => SetUpUIHint(HintTarget.Home);

    public void SetUpUIHintHandGame() => SetUpUIHint(HintTarget.Game);

    private void SetUpUIHint(HintTarget target)
    {
        // The quest panel stands outside the menus and is simply shown. For the other targets the
        // side menu is opened if it is folded; one already open is left alone, since setting it
        // again has nothing to reveal.
        if (target == HintTarget.Quest)
            Show(groupQuest);
        else if (tgCollapseExpandSub is { IsOn: false })
            tgCollapseExpandSub.IsOn = true;
        // The arena's button sits in the bottom row, which the sub-menu toggle does not reveal; a hidden button
        // leaves the hand on a neighbour.
        if (target == HintTarget.Arena)
            Show(btnMutiplayer);
        // The first number indexes stepElements, the second listparticleWhite, and both must name
        // the same object: Home gives 6 and 3, which are the home button in either list.
        var (canvas, particle) = target switch
        {
            HintTarget.Quest => (2, 0),
            HintTarget.Learning => (4, 1),
            HintTarget.Arena => (5, 2),
            HintTarget.Home => (6, 3),
            _ => (7, 4),
        };
        Tweens.DelayedCall(HintDelay, () =>
        {
            // The display may have been destroyed during the delay, and its parts must not be
            // touched then.
            if (overlaySorting is null || !overlaySorting.IsAlive())
                return;
            // A hint only suggests, so taps beside the target have to get through.
            Hide(bgTutorial);
            Show(Mask);
            overlaySorting.ShowCanvasHint(canvas);
            overlaySorting.ShowParticleWhite(particle);
            if (target != HintTarget.Arena)
                overlaySorting.RemoveCanvas(0);
            PointHintHand(target);
            // Shown after it has been pointed, so the hand does not flash up at its previous
            // target.
            Show(handMovementHintPopup?.GameObject);
        }, ignoreTimeScale: true);
    }

    private void PointHintHand(HintTarget target)
    {
        switch (target)
        {
            case HintTarget.Quest:
                handMovementHintPopup?.SetHandHintButtonQuest();
                break;
            case HintTarget.Learning:
                handMovementHintPopup?.SetHandHintButtonLearning();
                break;
            case HintTarget.Arena:
                handMovementHintPopup?.SetHandHintButtonArea();
                break;
            case HintTarget.Home:
                handMovementHintPopup?.SetHandHintButtonHome();
                break;
            default:
                handMovementHintPopup?.SetHandHintButtonGame();
                break;
        }
    }

    private void SetUIOffCanvasHint()
    {
        if (overlaySorting is not null)
        {
            // Which hint is running is not recorded, so all are cleared. The bounds are the last
            // places of listparticleWhite (five entries) and stepElements (eight); a longer list
            // needs a higher bound here, or its new entry would stay lit or lifted.
            for (var i = 0; i <= 4; i++)
                overlaySorting.RemoveParticleWhite(i);
            for (var i = 0; i <= 7; i++)
                overlaySorting.RemoveCanvas(i);
        }
        Hide(Mask, handMovementHintPopup?.GameObject);
        PopupManager.Instance.HideHintPopup();
    }
}
