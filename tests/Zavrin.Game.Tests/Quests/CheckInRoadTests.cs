using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.UiKit;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The check-in week against the local world: what each day shows, and the claim the tab makes by itself where it is configured to.</summary>
public sealed class CheckInRoadTests : GameRoadTest
{
    private static QuestUIScreen? Screen => EngineObject.FindObjectsByType<QuestUIScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static EventRewardPopup? Reward => EngineObject.FindObjectsByType<EventRewardPopup>().FirstOrDefault(p => p.IsAlive() && !p.GameObject.IsPendingDestroy);

    [Fact]
    public void A_day_that_gives_an_item_shows_that_items_picture_and_gold_and_exp_days_their_own()
    {
        EnterCity();
        PointerTap(UIGlobalScreen.Instance!.btnQuest!);
        WaitFor(() => Screen is { CurrentTab: 2, DailyCheckInScreen.CurrentDayItem: not null }, "the check-in tab");
        var days = Screen!.DailyCheckInScreen!.listUIItem;
        var gift = UiIcons.Get(UiIcon.Gift);
        // The week of the world: gold, an item, gold, an item, gold, an item, an item.
        var items = new[] { 1, 3, 5, 6 };
        WaitFor(() => items.All(i => days[i].icon!.Sprite is { } sprite && sprite != gift), "the items' own pictures");
        Assert.All(new[] { 0, 2, 4 }, i => Assert.Same(UiIcons.Get(UiIcon.Coin), days[i].icon!.Sprite));
        // Each item day shows its own item: no two share a picture.
        Assert.Equal(items.Length, items.Select(i => days[i].icon!.Sprite!.Texture).Distinct().Count());
        Settle();
    }

    [Fact]
    public void A_week_that_comes_after_the_quests_opened_is_drawn_on_the_check_in_tab_and_today_is_checked_in_with_a_tap()
    {
        // The quests load in the background after the city: on a busy machine the child can open them first.
        var week = new HeldReplies(request => request.RequestUri?.AbsolutePath.EndsWith(Commons.Scripts.API.ZavrinEndPoint.QUEST_GET_CHECKIN_LIST, StringComparison.Ordinal) == true);
        using (week.On(ServicesManager.APIServices))
        {
            EnterCity();
            PointerTap(UIGlobalScreen.Instance!.btnQuest!);
            WaitFor(() => Screen is { CurrentTab: 2 } && week.Held > 0, "the check-in tab while the week is on its way");
            Host.StepSeconds(0.5);
            Assert.Null(Screen!.DailyCheckInScreen!.CurrentDayItem);
            week.Release();
            WaitFor(() => Screen is { CurrentTab: 2, DailyCheckInScreen.CurrentDayItem.checkinState: CheckInStateEnum.CAN_CHECK_IN }, "today's card");
        }
        var today = Screen!.DailyCheckInScreen!.CurrentDayItem!;
        Assert.True(today.buttonCheckin!.Interactable);
        PointerTap(today.buttonCheckin);
        WaitFor(() => Reward is not null, "the check-in's reward");
        WaitFor(() => today.checkinState == CheckInStateEnum.CHECKED_IN, "today checked in");
        Settle();
    }

    [Fact]
    public void A_week_the_world_read_before_the_check_in_does_not_bring_today_back_to_claim()
    {
        EnterCity();
        PointerTap(UIGlobalScreen.Instance!.btnQuest!);
        WaitFor(() => Screen is { CurrentTab: 2, DailyCheckInScreen.CurrentDayItem.checkinState: CheckInStateEnum.CAN_CHECK_IN }, "today's card");
        var today = Screen!.DailyCheckInScreen!.CurrentDayItem!;
        // A reload the world asked for (its renew notice) has its week read and on the way back when the child taps.
        var week = new HeldReplies(request => request.RequestUri?.AbsolutePath.EndsWith(Commons.Scripts.API.ZavrinEndPoint.QUEST_GET_CHECKIN_LIST, StringComparison.Ordinal) == true);
        using (week.On(ServicesManager.APIServices))
        {
            QuestManager.Instance.RefreshDataFromServer();
            WaitFor(() => week.Held > 0, "the reloaded week read by the world");
            PointerTap(today.buttonCheckin!);
            WaitFor(() => Reward is not null, "the check-in's reward");
        }
        WaitFor(() => MasterManager.DataManager!.QuestDataSO.IsInit, "the reload to end");
        Assert.Equal(CheckInStateEnum.CHECKED_IN, today.checkinState);
        Assert.False(today.buttonCheckin!.Interactable);
        Settle();
    }

    [Fact]
    public void Where_the_claim_is_automatic_the_check_in_tab_claims_today_after_a_blocked_moment_and_only_once()
    {
        EnterCity();
        // The configuration that opens the check-in on entering the city makes its claim automatic too.
        MasterManager.DataManager!.MobileNotificationSO.DailyCheckinModeAndroid = 1;
        PointerTap(UIGlobalScreen.Instance!.btnQuest!);
        WaitFor(() => Screen is { CurrentTab: 2, DailyCheckInScreen.CurrentDayItem: not null }, "the check-in tab");
        var checkIn = Screen!.DailyCheckInScreen!;
        var today = checkIn.CurrentDayItem!;
        Assert.True(checkIn.blockAction!.ActiveInHierarchy);
        Assert.Equal(CheckInStateEnum.CAN_CHECK_IN, today.checkinState);
        Host.StepSeconds(DailyCheckinScreen.AutoClaimSeconds - 0.3);
        Assert.Null(Reward);
        Assert.True(checkIn.blockAction.ActiveInHierarchy);

        WaitFor(() => Reward is not null, "the check-in's reward");
        Assert.False(checkIn.blockAction.ActiveInHierarchy);
        Assert.Equal(CheckInStateEnum.CHECKED_IN, today.checkinState);
        WaitFor(() => Reward!.btnClose!.GameObject.ActiveInHierarchy, "the claim");
        PointerTap(Reward!.btnClose!);
        WaitFor(() => Reward is null, "the reward claimed");

        // Shown again, the tab has nothing left to claim: no blocker, no second reward.
        PointerTap(Screen!.tabButtonMainQuest!);
        PointerTap(Screen!.tabButtonDailyCheckin!);
        Host.StepSeconds(DailyCheckinScreen.AutoClaimSeconds + 0.5);
        Assert.False(checkIn.blockAction.ActiveInHierarchy);
        Assert.Null(Reward);
        Settle();
    }
}
