using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>
/// The seed child whose house is not built yet, from the city's guard into the house tutorial: the butler, the wood,
/// the house bought on the buying screen and the butler once more, each step saved on the world, then the own house.
/// </summary>
public sealed class HouseTutorialTests : TutorialRoadTest
{
    private static TutorialUpgradeHouse? Tutorial => TutorialUpgradeHouse.Current;

    /// <summary>
    /// The child walks up to the butler and taps him on the screen where the tap chain's nearest hit is his, as
    /// the house's input takes it.
    /// </summary>
    private void TapButlerOnce(MyHouse.MyHouse house, BaseNPC butler)
    {
        // In front of the butler and to the side, so that the camera behind the child sees past the child to her.
        var stand = butler.Transform.Position + new Vector3(1.2f, 0, 1.4f);
        house.Player.PlaceAt(stand);
        house.Player.Transform.LookAt(butler.Transform.Position with { Y = house.Player.Transform.Position.Y });
        // Close behind the child, so that no wall of the room stands between the camera and the butler.
        house.Camera.Distance = 3.5f;
        house.Camera.BehindTarget();
        WaitFor(() => butler.TriggerDetectPlayer is { InArea: true }, "the child by the butler");
        // The camera settles behind the child first; then the middle one of the points where the butler is the nearest hit.
        Host.StepSeconds(0.6);
        var camera = Engine.Rendering.Camera.Main!;
        List<Vector2> points = [];
        bool InSight()
        {
            // The welcome news can come late, once the house is in: the child closes it first.
            if (ShownNews() is { } news)
                news.OnClickClose();
            return (points = Enumerable.Range(0, 9).SelectMany(y => Enumerable.Range(-3, 7).Select(x => (x, y)))
                .Select(p => camera.WorldToScreenPoint(butler.Transform.Position + new Vector3(p.x * 0.12f, 0.3f + p.y * 0.2f, 0)))
                .Select(p => new Vector2(p.X, p.Y))
                .Where(p => !Utils.IsPointerOverUIElement(new Vector3(p, 0)) && NearestHit(camera, p) is { } hit && hit.Collider.GetComponentInParent<BaseNPC>() == butler)
                .ToList()).Count > 0;
        }
        try
        {
            WaitFor(InSight, "some point of the butler in sight");
        }
        catch (TimeoutException failure)
        {
            var middle = camera.WorldToScreenPoint(butler.Transform.Position + new Vector3(0, 1, 0));
            var over = Utils.GetEventSystemRaycastResults(new Vector3(middle.X, middle.Y, 0)).FirstOrDefault() is { } ui ? ui.GameObject.Name : "no interface";
            throw new TimeoutException($"{failure.Message} Over the butler's middle: {over}; nearest hit there: "
                + (NearestHit(camera, new Vector2(middle.X, middle.Y))?.Collider.GameObject.Name ?? "nothing") + ".", failure);
        }
        var at = points[points.Count / 2];
        // The move, the press and the release: a frame each.
        Host.Input.Click(at);
        Host.Step();
        Host.Step();
        Host.Step();
    }

    /// <summary>
    /// Taps the butler as <see cref="TapButlerOnce"/> does until the tutorial takes the tap (it holds, or her talk
    /// opens), a few times at most, a second apart, as a child taps again when nothing happened.
    /// </summary>
    private void TapButler(MyHouse.MyHouse house, BaseNPC butler)
    {
        for (var tap = 0; tap < 4; tap++)
        {
            TapButlerOnce(house, butler);
            if (Tutorial is { IsHeld: true } || Dialog is not null)
                return;
            Host.StepSeconds(1);
        }
    }

    private static Engine.Physics.RaycastHit? NearestHit(Engine.Rendering.Camera camera, Vector2 at)
    {
        var hits = Engine.Physics.Physics.RaycastAll(camera.ScreenPointToRay(at), Zavrin.World.DetectNearestObjectByRaycast.MaxDistance, new Zavrin.World.DetectNearestObjectByRaycast().layerMaskDetect);
        return hits.Length == 0 ? null : hits.MinBy(h => Vector3.Distance(camera.Transform.Position, h.Point));
    }

    private void LogInMidHouseTutorial(int step)
    {
        Execute("UPDATE accounts SET house_step = $step, house_done = 0 WHERE username = 'be_xay_nha'", ("$step", step));
        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = "be_xay_nha";
        form.passwordInput.Text = "demo123";
        form.loginBtn.OnClick.Invoke();
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew, "the city");
        WaitFor(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
        if (ShownNews() is { } news)
            news.OnClickClose();
        BaseNPC? guard = null;
        WaitFor(() => (guard = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == "NPC_4_GUARD")) is not null, "the guard");
        guard!.Raise();
        WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => !d.IsHidden && d.Buttons.Count > 0), "the guard's talk");
        EngineObject.FindObjectsByType<PopupDialog>().First(d => !d.IsHidden && d.Buttons.Count > 0).Buttons[^1].OnClick.Invoke();
        WaitFor(() => Tutorial is { Started: true, npcButler: not null } && !LoadingProcess.Instance.GameObject.ActiveSelf, "the house tutorial");
    }

    /// <summary>
    /// The line that sends the child to the seller names her as her plate shows her and says to walk up to her first:
    /// a tap on her counts only from inside her area, and the child starts across the room.
    /// </summary>
    [Theory]
    [InlineData("vi", "đi tới")]
    [InlineData("en", "walk")]
    public void The_line_to_the_seller_names_her_as_she_is_shown_and_says_to_walk_up_to_her(string language, string walk)
    {
        Engine.Localization.Localizer.Current.SetLanguage(language);
        LogInMidHouseTutorial(1);
        var butler = Tutorial!.npcButler!;
        WaitFor(() => butler.npcTextName is { HasName: true }, "the seller's name plate");
        var line = Tutorial.look!.Content.Value;
        Assert.Contains(butler.npcTextName!.DisplayName, line, StringComparison.Ordinal);
        Assert.Contains(walk, line, StringComparison.OrdinalIgnoreCase);
        Assert.False(butler.TriggerDetectPlayer!.InArea, "the child starts inside the seller's area");
    }

    [Fact]
    public void From_the_guard_the_child_meets_the_butler_picks_up_wood_buys_the_house_and_ends_at_home_with_each_step_saved()
    {
        LogInMidHouseTutorial(1);
        Assert.True(IsLoaded(MyHouseData.TutorialUpgradeHouseScene));
        var house = MyHouse.MyHouse.Instance!;
        var butler = Tutorial!.npcButler!;
        Assert.True(Tutorial.handNpcButler!.GameObject.ActiveSelf);
        Assert.True(Tutorial.popupInTutorial!.ActiveSelf);

        // Step 1: the butler's welcome, saved once closed.
        TapButler(house, butler);
        Assert.True(Tutorial.IsHeld);
        AssertDialogFaceOf(ENPCType.NPC_BUTLER_HOUSE);
        CloseDialog("the butler's welcome");
        WaitFor(() => User.CurrentStepHouse.Value == 2 && Tutorial!.popupRewardWood!.ActiveSelf, "the wood step");
        Assert.Equal(2L, HouseStep());

        // Step 2: the pick-up button takes a press only by the wood; a pick-up heard twice saves once.
        var pile = Tutorial!.woodPile!;
        Assert.False(pile.buttonPickUp!.Interactable);
        house.Player.PlaceAt(pile.Transform.Position + new Vector3(0, 0, 1f));
        var wood = Wood();
        PressOnTop(pile.buttonPickUp);
        WaitFor(() => pile.PickedUp, "the wood picked up");
        EventManager.Instance.Notify(EventName.DONE_PICKUP_HOUSE_ITEM);
        WaitFor(() => User.CurrentStepHouse.Value == 3 && Tutorial!.handNpcButler!.GameObject.ActiveSelf, "the butler's hand again");
        Assert.Equal(3L, HouseStep());
        Assert.Equal(wood + 30, Wood());

        // Step 3: the butler sends the child to the buying screen, where the tutorial house is bought and the screen closed.
        TapButler(house, Tutorial!.npcButler!);
        CloseDialog("the butler on choosing a house");
        UIHomeBuying? buying = null;
        WaitFor(() => (buying = EngineObject.FindFirstObjectByType<UIHomeBuying>()) is { view.buttonBuyHome: { } buy } && buy.GameObject.ActiveInHierarchy && buy.Interactable,
            "the tutorial house to buy");
        // A hand points at the buy button; once bought, a hand points at the way back instead.
        var view = buying!.view!;
        Assert.True(view.handAnimBuyHouse!.GameObject.ActiveInHierarchy);
        Assert.Same(view.buttonBuyHome!.Transform, view.handAnimBuyHouse.Target);
        Assert.False(view.handAnimBackBuyHouse!.GameObject.ActiveInHierarchy);
        PressOnTop(view.buttonBuyHome!);
        WaitFor(() => buying.buttonClose!.Interactable, "the way out of the buying screen");
        WaitFor(() => !view.handAnimBuyHouse.GameObject.ActiveInHierarchy && view.handAnimBackBuyHouse.GameObject.ActiveInHierarchy, "the hand on the way back");
        Assert.Same(buying.buttonClose!.Transform, view.handAnimBackBuyHouse.Target);
        // The purchase tells the child with a notice; moving into the first house is part of it.
        NoticePopup? notice = null;
        WaitFor(() => (notice = EngineObject.FindObjectsByType<NoticePopup>().FirstOrDefault(n => n.GameObject.ActiveInHierarchy && !n.IsDestroyed)) is not null, "the notice");
        PressOnTop(notice!.btnConfirm!.GameObject.ActiveInHierarchy ? notice.btnConfirm : notice.btnClose!);
        WaitFor(() => notice.IsDestroyed, "the notice to close");
        PressOnTop(buying.buttonClose!);

        // Step 4: back in the tutorial the house just bought grows in, and the butler speaks at once; closing his line
        // ends the tutorial at home.
        Transform? shell = null;
        WaitFor(() => User.CurrentStepHouse.Value == 4 && MyHouse.MyHouse.Instance?.GetCurrentHouse() is { objInOutsides: [var outer, ..] }
            && (shell = outer.Transform).LocalScale.X < 0.5f, "the house to grow in");
        GameTimeUntil(() => shell!.LocalScale == Vector3.One, "the house at its own size", MyHouseControl.BuildEffectSeconds + 1);
        WaitFor(() => Tutorial is { Started: true } && Dialog is not null && User.CurrentStepHouse.Value == 4, "the butler's last line");
        CloseDialog("the butler's last line");
        WaitFor(() => MyHouse.MyHouse.Instance is { } home && home.GameObject.Scene.Name == MyHouseData.MyHouseScene && !LoadingProcess.Instance.GameObject.ActiveSelf, "the own house");
        Assert.False(IsLoaded(MyHouseData.TutorialUpgradeHouseScene));
        Assert.True(User.HouseCompleted.Value);
        Assert.Equal(1L, Scalar("SELECT house_done FROM accounts WHERE username = 'be_xay_nha'"));
        Assert.Equal(5L, HouseStep());
    }

    [Fact]
    public void A_second_quick_tap_on_continue_buys_nothing_on_the_buying_screen_that_came_up_under_it_and_a_later_tap_there_buys()
    {
        LogInMidHouseTutorial(3);
        TapButler(MyHouse.MyHouse.Instance!, Tutorial!.npcButler!);
        WaitFor(() => Dialog is not null, "the butler on choosing a house");
        var dialog = Dialog!;
        Host.StepSeconds(0.6);
        if (Engine.Tweening.Tweens.IsTweening(dialog.txtDialog!))
        {
            PressOnTop(dialog.btnContinue!);
            Host.StepSeconds(0.2);
        }
        var at = dialog.btnContinue!.GameObject.RectTransform!.WorldRect.Center;
        Host.Input.Click(at);
        // The buying screen comes up where the continue button was: the child's second tap, made while that frame
        // was being worked out, is read in the next.
        UIHomeBuying? buying = null;
        WaitFor(() => (buying = EngineObject.FindFirstObjectByType<UIHomeBuying>()) is { view.buttonBuyHome: { } buy }
            && ReferenceEquals(Utils.GetTopmostComponentUIAtPosition<Button>(new Vector3(at, 0)), buy), "the buy button under the continue button");
        var buy = buying!.view!.buttonBuyHome!;
        var buys = 0;
        buy.OnClick.AddListener(() => buys++);
        Host.Input.ChangeTogether([new(0, true, at), new(0, false, at)]);
        Host.StepSeconds(1);
        Assert.Equal(0, buys);
        Assert.Same(buy, Utils.GetTopmostComponentUIAtPosition<Button>(new Vector3(at, 0)));

        Host.Input.QuickClick(at);
        WaitFor(() => buys == 1, "the buy button pressed");
        WaitFor(() => Notices().Count > 0, "the purchase's notice");
    }

    [Fact]
    public void Buy_tapped_twice_buys_the_house_once()
    {
        var calls = Road.WorldCalls.Record(Endpoints);
        LogInMidHouseTutorial(3);
        TapButler(MyHouse.MyHouse.Instance!, Tutorial!.npcButler!);
        CloseDialog("the butler on choosing a house");
        UIHomeBuying? buying = null;
        WaitFor(() => (buying = EngineObject.FindFirstObjectByType<UIHomeBuying>()) is { view.buttonBuyHome: { } buy } && buy.GameObject.ActiveInHierarchy && buy.Interactable,
            "the tutorial house to buy");
        DoubleTapOnScreen(buying!.view!.buttonBuyHome!, "the buy button");
        // Every notice that comes, read and closed: the purchase's alone, once.
        var told = new List<string>();
        bool Read()
        {
            if (Notices().FirstOrDefault(n => n.txtContent!.Value.Length > 0) is { } notice && !told.Contains(notice.txtContent!.Value))
            {
                told.Add(notice.txtContent.Value);
                notice.ClickConfirm();
            }
            return false;
        }
        WaitFor(() => Read() || told.Count > 0, "the purchase's notice");
        WaitFor(() => buying.buttonClose!.Interactable, "the way out of the buying screen");
        Host.StepUntil(Read, (int)(3 / Host.FixedDeltaTime));
        Assert.Equal(1, calls.To(Commons.Scripts.API.ZavrinEndPoint.HOME_BUY));
        Assert.Equal([TextTerms.Format(TextTerms.HOUSE_notice_buy_success, buying.view.Data?.Value.Name)], told);
    }

    private static List<NoticePopup> Notices() =>
        EngineObject.FindObjectsByType<NoticePopup>().Where(n => n.GameObject.ActiveInHierarchy && !n.IsDestroyed).ToList();

    [Fact]
    public void No_timed_hint_covers_the_wood_step_however_long_the_child_waits()
    {
        LogInMidHouseTutorial(2);
        var watcher = FreshHintWatch(out var idle);
        WaitFor(() => Tutorial!.popupRewardWood!.ActiveSelf, "the wood step");

        Host.StepSeconds(idle + 3);
        Assert.Null(Hint);
        Assert.True(watcher.Held);
    }

    [Fact]
    public void A_child_saved_at_step_three_starts_there_free_to_walk_with_no_wood_left_and_a_pick_up_outside_step_two_moves_nothing()
    {
        LogInMidHouseTutorial(3);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<TutorialWoodPile>(), p => p.GameObject.ActiveInHierarchy);
        Assert.True(Tutorial!.popupInTutorial!.ActiveSelf);
        Assert.True(Tutorial.handNpcButler!.GameObject.ActiveSelf);
        Assert.False(Tutorial.IsHeld);
        Assert.False(Tutorial.popupRewardWood!.ActiveSelf);
        EventManager.Instance.Notify(EventName.DONE_PICKUP_HOUSE_ITEM);
        Host.StepSeconds(0.5);
        Assert.Equal(3, User.CurrentStepHouse.Value);
        Assert.Equal(3L, HouseStep());
    }

    private long Wood() => Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory i JOIN accounts a ON a.id = i.user_id WHERE a.username = 'be_xay_nha' AND item_id = 'wood-plank'");

    private long HouseStep() => Scalar("SELECT house_step FROM accounts WHERE username = 'be_xay_nha'");
}
