/*
 * Takes the online gift box in the city through two corrections of a device count that ran ahead:
 * a loss and return of focus, and a refused claim. CountedEarly puts the wrong state into the
 * local store and CountingDown recognises the corrected one, so each round starts with the first
 * and ends by waiting for the second.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The display's online-time gift follows the world's count, not only the device's.</summary>
public sealed class OnlineGiftTests : GameRoadTest
{
    [Fact]
    public void A_box_the_device_counted_early_goes_back_to_its_countdown_on_a_return_to_the_foreground_and_after_a_refused_claim()
    {
        EnterCity();
        var widget = EngineObject.FindObjectsByType<OnlineRewardUIGlobal>().Single(w => w.IsAlive());
        var store = MasterManager.DataManager!.OnlineRewardConfig;
        // The label must be a countdown first, or the wait in CountedEarly could pass on a box
        // that was already ready.
        WaitFor(() => widget.btnOnlineReward!.GameObject.ActiveInHierarchy && widget.txtTime!.Value != TextTerms.ONLINE_reward_open_now, "the countdown");
        // The device's clock ran ahead of the world's count: it takes the first box for reached while the world does not.
        void CountedEarly()
        {
            store.Complete("online-5");
            WaitFor(() => widget.txtTime!.Value == TextTerms.ONLINE_reward_open_now, "the box shown ready on the device's count");
        }
        // Store and display are checked together, as a changed label alone would not show that the
        // store has withdrawn the reward.
        bool CountingDown() => !store.CanReward() && widget.btnOnlineReward!.GameObject.ActiveInHierarchy
            && widget.txtTime!.Value != TextTerms.ONLINE_reward_open_now;

        CountedEarly();
        Host.SetFocus(false);
        Host.Step(2);
        Host.SetFocus(true);
        WaitFor(CountingDown, "the world's count again after the return to the foreground");

        CountedEarly();
        var button = widget.btnOnlineReward!;
        // The click goes to a screen position, so anything lying over the button would take it.
        WaitUntilOnTop(button, "the gift box");
        Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => ShownNotice() is not null, "the refusal told");
        Assert.Equal("Hộp quà này chưa tới giờ mở. Con chờ thêm một chút nhé!", ShownNotice()!.txtContent!.Value);
        WaitFor(CountingDown, "the world's count again after the refused claim");
        Assert.True(button.Interactable);
        Settle();
    }
}
