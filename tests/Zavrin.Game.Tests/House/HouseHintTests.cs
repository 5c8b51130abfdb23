/*
 * Runs the house and land screens at home and checks when an idle hint may show and what it is
 * drawn over. Both tests clear the stored hint preferences, read the popup through Hint, and move
 * game time on through the host. The first forces a hint up, enters a mode that must remove it,
 * then leaves that mode and waits for another. The second lets the idle time run out by itself and
 * compares the draw order at points on the screen. Each wait sets up the step after it, so their
 * order matters.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.Storage;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.House;

/// <summary>The display's idle hints at home: none while the child decorates or looks over the plots, back once that ends.</summary>
public sealed class HouseHintTests : HouseTest
{
    /// <summary>
    /// Searches afresh on each read, so a wait can poll it. A popup that is inactive, destroyed or
    /// about to be destroyed counts as none, which gives null.
    /// </summary>
    private static HintPopup? Hint =>
        EngineObject.FindObjectsByType<HintPopup>().FirstOrDefault(h => h.GameObject.ActiveInHierarchy && !h.IsDestroyed && !h.IsPendingDestroy);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_goes_when_the_child_decorates_or_looks_over_the_plots_and_the_next_waits_until_that_ends(bool decorate)
    {
        // Decorating starts from inside the house, arranging the plots from outside it.
        var house = GoHome(inside: decorate);
        // The waits below are measured by FirstTimeOpenHintTime, so a step and delay stored by
        // earlier hints are cleared first.
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        var watcher = UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!;
        var idle = MasterManager.DataManager!.HintSO.FirstTimeOpenHintTime;
        PopupManager.Instance.ShowHintPopup(null, 0);
        WaitFor(() => Hint is not null, "a hint on the display");

        // Holds the closing call that matches the mode opened, so the steps after the branch serve
        // both cases.
        Action end;
        if (decorate)
        {
            Run(() => house.Screen.OnClickOpenInventory());
            end = house.Screen.OnClickEndBuild;
        }
        else
        {
            house.Land.popupBuidingAdventure!.OpenArrangeFurniture();
            end = house.Land.popupBuidingAdventure.CloseArrangeFurniture;
        }
        WaitFor(() => Hint is null, "the hint to go");
        watcher.OnUserInteraction();
        // Waiting two seconds past the idle time gives the missing hint its meaning: a shorter
        // wait would pass even if nothing held the hint back.
        Host.StepSeconds(idle + 2);
        Assert.Null(Hint);

        end();
        watcher.OnUserInteraction();
        GameTimeUntil(() => Hint is not null, "the next hint once the child is back (status "
            + MasterManager.DataManager.ChangeStatusLocalSO.GetLastStatus() + ")", idle + 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_idle_hint_on_the_land_dims_the_land_and_house_screens_and_the_display_and_its_card_reads_over_them(int width, int height)
    {
        Host.Resize(width, height);
        var house = GoHome(inside: false);
        var land = house.Land;
        // Beside the seeded log, whose clearing countdown stands over the middle of the view.
        house.Player.PlaceAt(land.GetPositionMutil(land.GetIndex("land-2", 4, 3)) + new Vector3(0, 0, -1.2f));
        var countdown = land.cleanHouseManager!.ItemProgress!.popupTimeCountDown!.GameObject.RectTransform!;
        var screenRect = new RectF(0, 0, width, height);
        // The loop below skips elements whose centre is off the screen, so the countdown has to be
        // in view to be checked.
        WaitFor(() => screenRect.Contains(countdown.WorldRect.Center), "the log's countdown in view");

        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        var hud = UIGlobalScreen.Instance!;
        var watcher = hud.GameObject.GetComponent<TrackingHintPopup>()!;
        watcher.OnUserInteraction();
        GameTimeUntil(() => Hint is not null, "the idle hint", MasterManager.DataManager!.HintSO.FirstTimeOpenHintTime + 3);
        var veil = hud.overlaySorting!.Transform;
        WaitFor(() => veil.GameObject.ActiveInHierarchy && hud.handMovementHintPopup!.GameObject.ActiveInHierarchy, "the veil and the hint hand");

        // What the veil must dim: the land's and the house's buttons, the countdown and the display's gift clock.
        var covered = new List<RectTransform> { countdown };
        foreach (var screen in new[] { land.popupBuidingAdventure!.GetComponentInParent<Engine.UI.Core.Canvas>()!.GameObject, house.Screen.GameObject })
            covered.AddRange(screen.GetComponentsInChildren<Engine.UI.Controls.Button>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject.RectTransform!));
        if (hud.objOnlineReward?.GetComponentInChildren<Engine.UI.Controls.Button>() is { GameObject.ActiveInHierarchy: true } gift)
            covered.Add(gift.GameObject.RectTransform!);
        // The countdown and the gift clock make at most two, so a count above three proves at
        // least two screen buttons were found.
        Assert.True(covered.Count > 3, "the land's and house's buttons");
        var card = Hint!.txtContent!.Transform.Parent!.GameObject.RectTransform!;
        foreach (var element in covered.Where(e => screenRect.Contains(e.WorldRect.Center)))
        {
            // The list runs from the front backwards: a veil at index 1 and a button at index 4
            // pass, while -1 for either means it is not drawn there and fails.
            var drawn = EventSystem.Current.DrawnAt(element.WorldRect.Center).Select(h => h.GameObject.Transform).ToList();
            var under = drawn.FindIndex(t => t.IsChildOf(element.Transform));
            var over = drawn.FindIndex(t => t.IsChildOf(veil));
            Assert.True(under >= 0 && over >= 0 && over < under, element.GameObject.Name + " at " + element.WorldRect + " is drawn over the hint's veil");
            // Where the card lies on such an element, the card is what shows.
            if (card.WorldRect.Overlaps(element.WorldRect))
                AssertTheCardShowsAt(card.WorldRect.Intersect(element.WorldRect).Center);
        }
        AssertTheCardShowsAt(card.WorldRect.Center);

        void AssertTheCardShowsAt(Vector2 point)
        {
            var top = EventSystem.Current.DrawnAt(point).First().GameObject;
            Assert.True(top.Transform.IsChildOf(card.Transform), "the hint's card at " + point + " lies under " + top.Name);
        }
    }
}
