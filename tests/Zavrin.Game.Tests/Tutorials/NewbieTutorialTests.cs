/*
 * Plays the newbie tutorial through its real screens and checks what the child sees as well as
 * what the world's database has saved. There are two ways in: a fresh account goes from quick play
 * through character creation to the intro, while a seeded account is set to a chosen step by SQL
 * and then logged in. From there the tests read shared singletons such as the current tutorial
 * manager, the global display and the logged-in user, which change as scenes load. A wait
 * therefore comes before the checks that depend on a new scene, step or popup, and the order of
 * the actions matters.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UIGlobal;
using Zavrin.UiKit;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>A brand-new child on a world whose new accounts start the tutorials: the intro, the seven newbie steps with real presses, and the city.</summary>
public sealed class NewbieTutorialTests : TutorialRoadTest
{
    protected override bool NewAccountTutorials => true;

    /// <summary>
    /// Looked up again at each use, because the tutorial's scene is reopened halfway through the
    /// long test and left at its end. It is null while no tutorial is running, which the waits
    /// allow for with a pattern.
    /// </summary>
    private static TutorialManager? Tutorial => TutorialManager.Current;

    /// <summary>
    /// Returns once the intro's manager exists. Character creation is started without being
    /// awaited, so the wait for the intro is what shows that it went through.
    /// </summary>
    private void QuickPlayToIntro()
    {
        var login = OpenLogin();
        login.Screen.BtnQuickLoginAll.OnClick.Invoke();
        WaitFor(() => login.Creation.IsShown, "character creation");
        // An age is picked before the age page is completed, and the name is set before the skin
        // page is completed, since those pages hand on what was entered.
        login.Creation.AgeUser.btnAge[3].OnClick.Invoke();
        login.Creation.AgeUser.btnComplete.OnClick.Invoke();
        login.Creation.SkinUser.ipfDisplayName.Text = "Bé Mầm";
        login.Creation.SkinUser.Complete().Forget("Character creation");
        WaitFor(() => FirstNewbieManager.Current is not null, "the intro");
    }

    /// <summary>
    /// The bag veils itself dark and lifts one element with the hand on it: a tap anywhere else lands on the veil,
    /// and a tap on the element goes through to it.
    /// </summary>
    private void TapLifted(Func<InventoryView, GameObject?> expected, string what)
    {
        // The expected element is a function, not a fixed object, because the grid's cells are
        // reused: the wait asks again at each poll which cell holds the piece now.
        var view = ItemScreens.Inventory!.View;
        var overlay = view.overlaySorting!;
        WaitFor(() => overlay.PreviousLifted is { ActiveInHierarchy: true } lifted && lifted == expected(view) && view.handMovement!.GameObject.ActiveInHierarchy, what);
        // Positions are measured after 0.8 s of game time, so that a hand or veil still moving
        // does not give a passing or failing rectangle by chance.
        Host.StepSeconds(0.8);
        var element = overlay.PreviousLifted!;
        var rect = element.RectTransform!.WorldRect;
        Assert.True(overlay.bgBlack!.GameObject.ActiveInHierarchy && !overlay.bgWhite!.GameObject.ActiveInHierarchy, what + ": the veil is dark");
        var hand = view.handMovement!;
        Assert.Same(element.Transform, hand.Target);
        // The picture need only overlap the element, as a hand may reach in from the side, but it
        // must lie wholly on the screen.
        var picture = hand.Shown!.RectTransform.WorldRect;
        Assert.True(picture.Overlaps(rect), $"{what}: the hand at {picture} lies off {rect}");
        Assert.True(picture.X >= 0 && picture.Y >= 0 && picture.XMax <= Engine.Runtime.Screen.Width && picture.YMax <= Engine.Runtime.Screen.Height,
            $"{what}: the hand at {picture} leaves the screen");
        // Both objects carry a Canvas, and the higher SortingOrder is drawn on top. An equal order
        // would leave the result open, hence the strict comparison.
        Assert.True(hand.GetComponent<Canvas>()!.SortingOrder > element.GetComponent<Canvas>()!.SortingOrder, what + ": the hand is drawn under the element");
        // The middle of the preview card and the screen's foot, over the grid: the veil takes both.
        foreach (var beside in new[] { view.GetComponent<UIInventory>()!.Stage.GameObject.RectTransform!.WorldRect.Center, new Vector2(Engine.Runtime.Screen.Width * 0.5f, Engine.Runtime.Screen.Height - 10) })
            Assert.Same(overlay.bgBlack.GameObject, Utils.GetEventSystemRaycastResults(new Vector3(beside, 0))[0].GameObject);
        // The lifted object may be the button itself or a parent with the button somewhere below
        // it, so both are tried.
        var button = element.GetComponent<Button>() ?? element.GetComponentInChildren<Button>()!;
        // The first hit may be a graphic inside the element, so its place in the hierarchy is
        // checked and not its identity. This comes before the press, which would otherwise not
        // prove that a tap gets past the veil.
        Assert.True(Utils.GetEventSystemRaycastResults(new Vector3(rect.Center, 0))[0].GameObject.Transform.IsChildOf(element.Transform), what + ": a tap on it reaches it");
        Press(button);
    }

    /// <summary>The NPC's hand lies whole on the screen once the camera has turned to it: an NPC behind the camera left it out of view.</summary>
    private void AssertHandInView(NpcPointer? hand, string what)
    {
        Host.StepSeconds(0.8);
        Assert.True(hand is { GameObject.ActiveInHierarchy: true }, what + ": the hand shown");
        var camera = Engine.Rendering.Camera.Main!;
        // A point behind the camera still projects to screen coordinates, with a negative Z. The
        // depth is therefore checked on its own; the rectangle alone could look right for an NPC
        // at the child's back.
        Assert.True(camera.WorldToScreenPoint(hand.target!.Position).Z > 0, what + ": the NPC in front of the camera");
        var rect = hand.GameObject.RectTransform!.WorldRect;
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.XMax <= Engine.Runtime.Screen.Width && rect.YMax <= Engine.Runtime.Screen.Height,
            $"{what}: the hand at {rect} is off the {Engine.Runtime.Screen.Width} x {Engine.Runtime.Screen.Height} screen");
    }

    /// <summary>
    /// The child walks to the mascot: the display's hand is on the movement pad, a control that is shown, and the
    /// instruction panel leaves the world's rolling notice readable.
    /// </summary>
    private void AssertStepOneShowsTheWayAndItsText()
    {
        var hud = UIGlobalScreen.Instance!;
        var hand = hud.handMovement!;
        // A shown hand may not have its target yet, so the wait asks for both before the target is
        // compared.
        WaitFor(() => hand.GameObject.ActiveInHierarchy && hand.Target is not null, "the display's hand in step 1");
        var pad = hud.MovePad!;
        Assert.Same(pad.Transform, hand.Target);
        Assert.True(pad.GameObject.ActiveInHierarchy, "the hand points at a hidden control");
        Host.StepSeconds(0.5);
        // Stricter than an overlap: the hand's own position, not just an edge of its picture, must
        // fall inside the pad.
        Assert.True(pad.GameObject.RectTransform!.WorldRect.Contains(new System.Numerics.Vector2(hand.Transform.Position.X, hand.Transform.Position.Y)),
            "the hand lies on the movement pad");

        WaitFor(() => Banner() is not null, "the world's rolling notice");
        var panel = Tutorial!.look!.Panel.RectTransform!.WorldRect;
        // The bar is measured from the close button's parent, the strip that holds the button, and
        // not from the popup's root object.
        var bar = Banner()!.btnClose!.Transform.Parent!.GameObject.RectTransform!.WorldRect;
        Assert.True(Tutorial.look.Panel.ActiveInHierarchy, "the instruction panel in step 1");
        Assert.False(panel.Overlaps(bar), $"the instruction panel at {panel} covers the rolling notice at {bar}");
        Assert.False(MiniQuests().GameObject.ActiveInHierarchy, "the quest board's button in step 1, with the quests put away");
    }

    /// <summary>
    /// Inactive objects are included in the search because the callers also use this to assert that
    /// the quest button is hidden, which needs the screen to be found while it is switched off.
    /// </summary>
    private static MiniQuestScreen MiniQuests() =>
        (MiniQuestScreen)UIGlobalScreen.Instance!.GetComponentInChildren<UIGlobalLifeTimeScope>(includeInactive: true)!.miniQuestScreen!;

    /// <summary>
    /// Null when no notice is shown. A popup already marked for destruction does not count, and two
    /// shown at once make SingleOrDefault throw, which fails the test.
    /// </summary>
    private static UpComingPopup? Banner() =>
        EngineObject.FindObjectsByType<UpComingPopup>().SingleOrDefault(p => p.GameObject.ActiveInHierarchy && !p.GameObject.IsPendingDestroy);

    /// <summary>The hand points at the claw machine inside the open game choice and is drawn over it.</summary>
    private void AssertTheHandPointsIntoTheGameChoice()
    {
        // Single requires exactly one open game choice; none or two fail here, before the hand is
        // looked at.
        var select = EngineObject.FindObjectsByType<MiniGame.MiniGameSelect>().Single(s => s.GameObject.ActiveInHierarchy);
        var claw = select.btnNewbieGame!;
        var hand = UIGlobalScreen.Instance!.handMovement!;
        WaitFor(() => hand.GameObject.ActiveInHierarchy && hand.Target == claw.Transform, "the hand on the claw machine");
        Host.StepSeconds(0.8);
        // Ties the tile to the game it opens: the hand could be on the right button while that
        // button joins another game.
        Assert.Equal(GameType.ClawMachine, claw.GetComponent<MiniGame.ButtonJoinMiniGame>()!.gameType);
        Assert.True(claw.GameObject.RectTransform!.WorldRect.Contains(new System.Numerics.Vector2(hand.Transform.Position.X, hand.Transform.Position.Y)),
            "the hand lies on the claw machine's tile");
        Assert.True(hand.GetComponent<Engine.UI.Core.Canvas>()!.SortingOrder > select.GetComponent<Engine.UI.Core.Canvas>()!.SortingOrder,
            "the hand is drawn under the game choice");
    }

    /// <summary>
    /// The two sizes differ in shape as well as in pixels, 16:9 against 4:3, so the on-screen and
    /// overlap checks run on a wide and on a narrow layout.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_fresh_account_plays_the_intro_and_the_seven_steps_into_the_city_with_the_gift_credited_once(int width, int height)
    {
        Host.Resize(width, height);
        UseStarterClothes();
        // The clothes come with a content service of their own: the tutorial town's guide is registered on it as start-up does.
        TutorialScenes.Register(Host.Runtime, ContentController.Catalogue!);
        QuickPlayToIntro();
        var intro = FirstNewbieManager.Current!;
        WaitFor(() => intro.actionPerformed, "the mask at 14 s");
        // The flag is polled frame by frame, so the film may have run a little past MaskTime when
        // it is seen; the check is "at least", not "equal".
        Assert.True(intro.playableDirector!.Time >= FirstNewbieManager.MaskTime);
        WaitFor(() => Tutorial is { Started: true }, "the tutorial town");
        Assert.Equal(1, User.CurrentStepNewbie.Value);
        AssertStepOneShowsTheWayAndItsText();
        // The character's own outfit may hold a piece of the gift already.
        var (hats, tops) = (Owned("hat-cap-red"), Owned("shirt-hoodie-orange"));

        // Raise sets off the NPC's tap action directly, without a pointer press, so nothing has to
        // be aimed at a figure in the 3D town.
        Tutorial!.npcZavibot!.Raise();
        AssertDialogFaceOf(ENPCType.NPC_1_ZAVIBOT);
        CloseDialog("the mascot's welcome");
        CloseDialog("the mascot's second line");
        WaitFor(() => User.CurrentStepNewbie.Value == 2 && Tutorial!.handGift!.GameObject.ActiveSelf, "the gift's hand");
        AssertHandInView(Tutorial!.handGift, "the gift");
        Tutorial!.npcGift!.Raise();
        // A second tap on the gift does nothing: its tap action is gone.
        Tutorial.npcGift.Raise();
        WaitFor(() => EngineObject.FindObjectsByType<EventRewardPopup>().Any(p => p.GameObject.ActiveInHierarchy), "the gift's rewards");
        var reward = EngineObject.FindObjectsByType<EventRewardPopup>().First(p => p.GameObject.ActiveInHierarchy);
        // Checked while the popup is still open, since the next press closes it.
        Assert.Contains(reward.Rewards, r => r.ItemId == "hat-cap-red");
        Host.StepSeconds(0.8);
        PressOnTop(reward.btnClose!);

        // Awaited holds the topics the tutorial is listening for. Once the bag's click is among
        // them the step has moved from 2 to 4.
        WaitFor(() => Tutorial!.Awaited.Contains(EventName.CLICK_INVENTORY), "the hand on the bag");
        Assert.Equal(4, User.CurrentStepNewbie.Value);
        Assert.False(MiniQuests().GameObject.ActiveInHierarchy, "the quest board's button in the bag's step");
        // Out in the town the hand belongs to the global display. Inside the bag TapLifted looks
        // at the bag view's own hand, a different object.
        var bag = UIGlobalScreen.Instance!.buttonFuntionUI!.btnInventory!;
        Assert.Same(bag.Transform, UIGlobalScreen.Instance.handMovement!.Target);
        PressOnTop(bag);
        WaitFor(() => ItemScreens.Inventory?.View.overlaySorting is { GameObject.ActiveInHierarchy: true }, "the bag's veil");
        // Until the tutorial names the piece to tap, the bag lies under the white veil and its list does not scroll.
        Assert.True(ItemScreens.Inventory!.View.overlaySorting!.bgWhite!.GameObject.ActiveSelf, "the bag opens under the white veil");
        Assert.False(ItemScreens.Inventory.View.scrollRect!.Enabled, "the bag's list scrolls during the step");
        // Items arriving redraw the list, and its reused cells take other rows: the lift and the hand go along.
        var grid = ItemScreens.Inventory!.Grid;
        WaitFor(() => ItemScreens.Inventory!.View.overlaySorting!.PreviousLifted is { } lifted && lifted == grid.LazyClothing.FirstInUse?.GameObject, "the first piece lifted");
        // The first piece's cell is remembered, the list is redrawn, and the cell must then be
        // another one. Without that NotSame check the following assertion could pass on a list
        // that had not changed at all.
        var before = grid.LazyClothing.FirstInUse!.GameObject;
        grid.ShowAgainInCurrentTab(grid.shopDataSo.configTabItemTypeSo!);
        Host.Step(2);
        Assert.NotSame(before, grid.LazyClothing.FirstInUse!.GameObject);
        Assert.False(before.GetComponent<Canvas>()!.OverrideSorting, "the cell that showed the first piece stays lifted");
        // The order is fixed by the tutorial: first the piece of clothing is lifted, and after it
        // is tapped, the close button.
        TapLifted(view => view.GetComponent<UIInventory>()!.Grid.LazyClothing.FirstInUse?.GameObject, "a piece of clothing");
        TapLifted(view => view.btnClose!.GameObject, "the bag's close button");
        CloseDialog("the mascot on the new outfit");
        WaitFor(() => User.CurrentStepNewbie.Value == 5 && Tutorial!.handGameMaster!.GameObject.ActiveSelf, "the game master's hand");
        AssertHandInView(Tutorial!.handGameMaster, "the game master");

        Tutorial!.npcMasterGame!.Raise();
        AssertDialogFaceOf(ENPCType.NPC_6_GAMEMASTER);
        CloseDialog("the game master");
        WaitFor(() => EngineObject.FindObjectsByType<MiniGame.ButtonJoinMiniGame>().Any(b => b.GameObject.ActiveInHierarchy), "the game choice");
        AssertTheHandPointsIntoTheGameChoice();
        // The first game's end saves the step and reopens the recorded scenes, as the newbie minigame's return does.
        var saved = Await(APIMasterCall.PostUpdateStepNewbie(APIMasterCall.ShowTutorialStepError));
        // The step is taken from the world's answer and not counted up here, so the wait for step
        // 6 below also shows that the world moved it on.
        User.CurrentStepNewbie.Value = saved!.CurrentStepNewbie;
        SceneGameManager.Instance.LoadLastScenesOpened(true, null);
        // The reopened scene has to be started, have its game master and stand at step 6 before
        // the dialogs can be closed.
        WaitFor(() => Tutorial is { Started: true, npcMasterGame: not null } && User.CurrentStepNewbie.Value == 6, "the tutorial again at step 6");
        CloseDialog("the mascot after the game");
        CloseDialog("the mascot's goodbye");

        // A current city setup is not enough on its own; its scene must also be the city map.
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew, "the city");
        Assert.True(User.IsCompleteNewbie.Value);
        WaitFor(() => MiniQuests().GameObject.ActiveInHierarchy, "the quest board's button in the city, with the quest panel");
        Assert.False(Host.Runtime.Scenes.IsLoaded(TutorialScenes.TutorialScene));
        // Compared with the count taken before the gift, as the outfit may include the piece: from
        // 1 it must become 2, from 0 it must become 1. The gift was tapped twice, so a double
        // credit would show as one too many.
        Assert.Equal(hats + 1, Owned("hat-cap-red"));
        Assert.Equal(tops + 1, Owned("shirt-hoodie-orange"));
    }

    /// <summary>The seed child who has not begun the tutorial, logged in after the world moved the saved step to <paramref name="step"/>.</summary>
    private void LogInNewbieAt(int step)
    {
        // The row is changed before the login, because the login brings the saved step into
        // User.CurrentStepNewbie.
        Execute("UPDATE accounts SET newbie_step = $step WHERE username = 'be_tap_su'", ("$step", step));
        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = "be_tap_su";
        form.passwordInput.Text = "demo123";
        form.loginBtn.OnClick.Invoke();
        // The loading overlay must be gone too, since it could take the presses that the tests
        // make next.
        WaitFor(() => Tutorial is { Started: true } && !LoadingProcess.Instance.GameObject.ActiveSelf, "the tutorial town");
    }

    /// <summary>
    /// Starts from the database at step 4, past the gift, so the resumed tutorial must go straight
    /// to the bag with the gift put away. The bag's closing topic, sent before its opening, must
    /// not count as progress.
    /// </summary>
    [Fact]
    public void A_restart_at_the_saved_step_four_resumes_in_the_bag_without_the_reward_popup_and_a_repeated_topic_skips_nothing()
    {
        LogInNewbieAt(4);
        Assert.Equal(4, User.CurrentStepNewbie.Value);
        WaitFor(() => Tutorial!.Awaited.Contains(EventName.CLICK_INVENTORY), "the hand on the bag");
        Assert.DoesNotContain(EngineObject.FindObjectsByType<EventRewardPopup>(), p => p.GameObject.ActiveInHierarchy);
        Assert.False(Tutorial!.npcGift!.GameObject.ActiveSelf);

        // The bag closed before it was ever opened, and heard twice: nothing moves, nothing is saved.
        EventManager.Instance.Notify(EventName.BACK_INVENTORY);
        EventManager.Instance.Notify(EventName.BACK_INVENTORY);
        // A second of game time gives a wrong move or save the chance to happen before its absence
        // is checked.
        Host.StepSeconds(1);
        Assert.Equal(4, User.CurrentStepNewbie.Value);
        Assert.Contains(EventName.CLICK_INVENTORY, Tutorial.Awaited);
        // Reads the world's row, while the check above reads the client's copy of the step; both
        // have to be unmoved.
        Assert.Equal(4L, Step());
    }

    /// <summary>
    /// Calls the hand's operations one after another from a table and compares target, picture and
    /// position after each.
    /// </summary>
    [Fact]
    public void The_displays_hand_goes_onto_the_button_each_of_its_operations_names_showing_the_picture_it_names()
    {
        LogInNewbieAt(1);
        var hud = UIGlobalScreen.Instance!;
        // The topic is sent first and the hand switched on after it, so the cases start with a
        // shown hand whatever the topic did to it.
        EventManager.Instance.Notify(EventName.UI_GLOBAL_END_TUTORIAL);
        var hand = hud.handMovement!;
        hand.GameObject.SetActive(true);
        // The dialog is given a button so that the row the hand is sent to is not empty.
        var dialog = PopupDialog.Create();
        dialog.CreateButton(EButtonType.Rectangle_Green, "OK", null);
        var quest = hud.groupQuest!.Transform;
        // Mirrored means that image1 is shown and image hidden; false means the reverse. The quest
        // group appears twice: its hint uses the mirrored picture, while SetHandQuest uses the
        // plain one on the same target. SetHandQuest must stay last, because the angles checked
        // after the loop are those it leaves behind.
        var cases = new (string What, Action Point, Transform Target, bool Mirrored)[]
        {
            ("the quest hint", hand.SetHandHintButtonQuest, quest, true),
            ("the learning hint", hand.SetHandHintButtonLearning, hud.btnLearn!.Transform, false),
            ("the arena hint", hand.SetHandHintButtonArea, hud.btnMutiplayer!.Transform, false),
            ("the home hint", hand.SetHandHintButtonHome, hud.btnGoHome!.Transform, false),
            ("the games hint", hand.SetHandHintButtonGame, hud.btnMiniGame!.Transform, false),
            ("the dialog's buttons", hand.SetHandButtonPopupDialog, dialog.BtnsParent!, true),
            ("a quest", () => hand.SetHandQuest(quest), quest, false),
        };
        foreach (var (what, point, target, mirrored) in cases)
        {
            point();
            Host.Step(2);
            Assert.True(ReferenceEquals(target, hand.Target), what + ": the hand points at " + hand.Target?.GameObject.Name);
            Assert.True(hand.image1!.GameObject.ActiveSelf == mirrored && hand.image!.GameObject.ActiveSelf == !mirrored, what + ": the picture shown");
            var rect = ((Engine.Core.RectTransform)target).WorldRect;
            Assert.True(hand.Shown!.RectTransform.WorldRect.Overlaps(rect), $"{what}: the hand at {hand.Shown.RectTransform.WorldRect} lies off {rect}");
        }
        // The quest's hand reaches in turned over and tilted.
        var turned = hand.hand!.LocalEulerAngles;
        // The angles are rounded because a rotation turned back into degrees can carry small
        // fractions. 320 degrees about Z is the same turn as -40.
        Assert.Equal((180f, 320f), (MathF.Round(turned.Y), MathF.Round(turned.Z)));
    }

    /// <summary>
    /// Covers the skip by way of its question, from the button to the world's record; the refused
    /// skip below calls the manager directly.
    /// </summary>
    [Fact]
    public void The_skip_asks_first_and_a_yes_leaves_for_the_city_with_the_tutorial_done_on_the_world()
    {
        LogInNewbieAt(1);
        var skip = Tutorial!.look!.Skip;
        PressOnTop(skip);
        WaitFor(() => EngineObject.FindObjectsByType<NoticePopup>().Any(n => n.GameObject.ActiveInHierarchy), "the skip question");
        var notice = EngineObject.FindObjectsByType<NoticePopup>().First(n => n.GameObject.ActiveInHierarchy);
        // Yes where every dialog has it: on the right, in green; no on the left.
        var answers = notice.GameObject.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && UiFactory.CaptionOf(b) is { Value.Length: > 0 })
            .OrderBy(b => b.GameObject.RectTransform!.WorldRect.X)
            .ToList();
        // The list is sorted by left edge, so the first entry is the left button. Text and colour
        // are compared together, so swapped places or swapped colours both fail.
        Assert.Equal([(TextTerms.COMMON_no, UiTheme.Orange.Fill), (TextTerms.COMMON_yes, UiTheme.Green.Fill)],
            answers.Select(b => (UiFactory.CaptionOf(b)!.Value, b.TargetGraphic!.Color)));
        // The last entry is the rightmost button, which the check above has shown to be the yes.
        PressOnTop(answers[^1]);
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew, "the city");
        Assert.True(User.IsCompleteNewbie.Value);
        Assert.Equal(1L, Done());
    }

    [Fact]
    public void A_skip_the_world_refuses_shows_its_notice_and_leaves_the_child_at_the_same_step_with_the_skip_still_offered()
    {
        LogInNewbieAt(1);
        var tutorial = Tutorial!;
        WaitFor(() => tutorial.look!.Skip.GameObject.ActiveInHierarchy, "the skip button");
        // Copied into a list of its own, so that the later comparison is not between the live
        // collection and itself.
        var awaited = tutorial.Awaited.ToList();
        // Installed after the login and before the skip. The wrapper stands in front of a working
        // handler, so the login is untouched and the skip call gets the refusal.
        ServicesManager.SetHandlerFactory(() => new RefuseSkip(new Engine.Security.PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()));
        tutorial.SkipAllTutorial().Forget("Skip");
        WaitFor(() => EngineObject.FindObjectsByType<NoticePopup>().Any(n => n.GameObject.ActiveInHierarchy), "the refusal's notice");
        // Leaving for the city would take some time, so the scene checks wait a second after the
        // notice to catch a late departure.
        Host.StepSeconds(1);
        Assert.Same(tutorial, Tutorial);
        Assert.False(tutorial.IsDestroyed);
        Assert.True(Host.Runtime.Scenes.IsLoaded(TutorialScenes.TutorialScene));
        Assert.False(Host.Runtime.Scenes.IsLoaded(SceneNameConfig.MapCityNew));
        Assert.False(User.IsCompleteNewbie.Value);
        // The same topics in the same order: the tutorial must still be listening as before, or
        // the child would be stuck at this step.
        Assert.Equal(awaited, tutorial.Awaited);
        Assert.True(tutorial.look!.Skip.GameObject.ActiveInHierarchy && tutorial.look.Skip.Interactable);
        Assert.Equal(0L, Done());
        Assert.Equal(1L, Step());
    }

    /// <summary>
    /// Checks both sides of the idle watch: held during the tutorial, and running again after the
    /// skip has led to the city.
    /// </summary>
    [Fact]
    public void No_timed_hint_covers_a_newbie_step_however_long_the_child_waits_and_the_idle_time_counts_again_in_the_city()
    {
        LogInNewbieAt(1);
        var watcher = FreshHintWatch(out var idle);

        // Three seconds beyond the idle time, so a hint that was merely late would have appeared
        // by now.
        Host.StepSeconds(idle + 3);
        Assert.Null(Hint);
        Assert.True(watcher.Held);
        // Exactly zero shows that the time was not counted at all. If it had been counted and the
        // hint merely kept back, a hint could burst out on arrival in the city.
        Assert.Equal(0f, watcher.elapsedTime);

        Tutorial!.SkipAllTutorial().Forget("Skip");
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        // Looked up anew from the current display, as the earlier watcher need not be the one in
        // use after the change of scene.
        var cityWatcher = UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!;
        GameTimeUntil(() => !cityWatcher.Held, "the watch to go on without the tutorial", 2);
        // An interaction starts the idle count afresh, so the times below are measured from here
        // and not from the arrival in the city.
        cityWatcher.OnUserInteraction();
        // One second short of the idle time there must be no hint; the wait that follows then has
        // to see it come. Together they bound the moment from both sides.
        Host.StepSeconds(idle - 1);
        Assert.Null(Hint);
        GameTimeUntil(() => Hint is not null, "the first hint in the city (status " + MasterManager.DataManager!.ChangeStatusLocalSO.GetLastStatus() + ")", 3);
    }

    /// <summary>The world as if it refused the skip; every other call goes through.</summary>
    private sealed class RefuseSkip(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        /// <summary>
        /// The skip's path is answered with a 500 without reaching the world, so its database stays
        /// as it was. AbsolutePath leaves out host and query, and a request without an address
        /// falls through to the inner handler.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri?.AbsolutePath == Commons.Scripts.API.ZavrinEndPoint.POST_SKIP_NEWBIE
                ? Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError) { Content = new StringContent("busy") })
                : base.SendAsync(request, cancellationToken);
    }

    /// <summary>
    /// Reads the seeded account's row by name, so it fits the tests that came in through
    /// LogInNewbieAt and not the one with a fresh account.
    /// </summary>
    private long Step() => Scalar("SELECT newbie_step FROM accounts WHERE username = 'be_tap_su'");

    /// <summary>
    /// 1 once the world has recorded the tutorial as done, 0 before that; it concerns the seeded
    /// account as well.
    /// </summary>
    private long Done() => Scalar("SELECT newbie_done FROM accounts WHERE username = 'be_tap_su'");

    /// <summary>
    /// SUM over no rows gives NULL, which COALESCE turns into 0, so an item not owned counts as
    /// zero. Amounts spread over several rows are added up. It needs a logged-in user for the id.
    /// </summary>
    private long Owned(string item) =>
        Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", User.Value!.Id!), ("$item", item));
}
