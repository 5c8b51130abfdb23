/*
 * Exercises PopupManager's queue, in which each popup is a step and the next one appears only when
 * the step before it has ended. Tests add steps with ShowNotice, Enqueue or ShowPopupByCache, and
 * end them by a click, by hiding or by destroying the popup. NoticesOnScreen tells what the player
 * sees, while Popups.Shown also holds the steps still waiting. A closed notice goes away with the
 * frame, so the tests call Host.Step before looking for its successor.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class PopupQueueTests : GameTest
{
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// A notice marked for destruction can still be found until the frame ends, so it is left out
    /// here and the lists hold only notices that stay.
    /// </summary>
    private static List<NoticePopup> NoticesOnScreen() =>
        EngineObject.FindObjectsByType<NoticePopup>().Where(n => !n.GameObject.IsPendingDestroy).ToList();

    private static string ContentOf(NoticePopup notice) => notice.txtContent!.Value;

    [Fact]
    public void Queued_notices_show_one_at_a_time_in_order()
    {
        Popups.ShowNotice("t", "first", "ok", null, false);
        Popups.ShowNotice("t", "second", "ok", null, false);
        Popups.ShowNotice("t", "third", "ok", null, false);

        Assert.Equal(["first"], NoticesOnScreen().Select(ContentOf));
        NoticesOnScreen()[0].ClickConfirm();
        Host.Step();
        Assert.Equal(["second"], NoticesOnScreen().Select(ContentOf));
        NoticesOnScreen()[0].ClickConfirm();
        Host.Step();
        Assert.Equal(["third"], NoticesOnScreen().Select(ContentOf));
        // Finished steps leave Shown, so only the visible third one is left of the three.
        Assert.Equal(["third"], Popups.Shown.Select(p => p.Content));
    }

    [Fact]
    public void A_notice_queued_from_a_confirm_action_waits_until_that_notice_is_gone()
    {
        // The action runs inside ClickConfirm, while the first notice still holds its step, so the
        // answer joins the queue behind it and appears only after the next frame.
        Popups.ShowNotice("t", "ask", "ok", () => Popups.ShowNotice("t", "answer", "ok", null, false), false);

        NoticesOnScreen()[0].ClickConfirm();
        Assert.DoesNotContain(NoticesOnScreen(), n => ContentOf(n) == "answer");
        Host.Step();
        Assert.Equal(["answer"], NoticesOnScreen().Select(ContentOf));
    }

    [Fact]
    public void A_two_button_notice_runs_only_the_pressed_button_action()
    {
        var (confirmed, cancelled) = (0, 0);
        Popups.ShowNotice("t", "c", "yes", "no", () => confirmed++, () => cancelled++, false);
        var notice = NoticesOnScreen()[0];
        Assert.True(notice.btnConfirm!.GameObject.ActiveSelf && notice.btnCancel!.GameObject.ActiveSelf);

        notice.ClickCancel();
        Host.Step();

        Assert.Equal((0, 1), (confirmed, cancelled));
        Assert.Empty(NoticesOnScreen());
        Assert.Empty(Popups.Shown);
    }

    [Fact]
    public void A_one_button_notice_shows_exactly_its_confirm_button()
    {
        Popups.ShowNotice("t", "c", "ok", null, true);
        var notice = NoticesOnScreen()[0];

        Assert.True(notice.btnConfirm!.GameObject.ActiveSelf);
        Assert.False(notice.btnCancel!.GameObject.ActiveSelf);
        Assert.Equal("ok", notice.txtConfirm!.Value);
    }

    [Fact]
    public void The_first_order_notice_empties_the_queue_and_sorts_above_everything()
    {
        Popups.ShowNotice("t", "shown", "ok", null, false);
        Popups.ShowNotice("t", "waiting", "ok", null, false);

        // Takes the place of both the visible notice and the waiting one. The last argument
        // becomes the canvas's sorting order, which must lie above the loading overlay and the
        // popup canvas.
        Popups.ShowNoticeFirstOrder("t", "urgent", "ok", null, 10100);
        Host.Step();

        var notice = Assert.Single(NoticesOnScreen());
        Assert.Equal("urgent", ContentOf(notice));
        Assert.True(notice.canvas!.OverrideSorting);
        Assert.Equal(10100, notice.canvas.SortingOrder);
        Assert.True(notice.canvas.SortingOrder > PopupManager.LoadingOrder && notice.canvas.SortingOrder > PopupManager.CanvasOrder);
        Assert.Equal(PopupKind.FirstOrderNotice, Assert.Single(Popups.Shown).Kind);
    }

    [Fact]
    public void Clearing_keeps_a_popup_without_the_clear_hook_and_its_later_end_does_not_end_a_newer_step()
    {
        // A queued kind whose popup does not hide on clear.
        Host.Runtime.Templates.Register(PopupManager.GetPath(PopupType.VersionPopup), _ => { });
        Popups.Enqueue(PopupType.VersionPopup, []);
        // The empty template gives the popup no component of its own to search for, so it is found
        // by the PopupStepHook on the object of a shown step.
        var orphan = EngineObject.FindObjectsByType<PopupStepHook>().Single().GameObject;

        Popups.ClearAllPopup();
        Popups.ShowNotice("t", "newer", "ok", null, false);
        Popups.ShowNotice("t", "after", "ok", null, false);
        // This popup outlived the clearing, and its step is no longer in the queue. If its end
        // were taken for the end of the current step, the newer notice would lose its place and
        // the one after it would come up early.
        EngineObject.Destroy(orphan);
        Host.Step();

        Assert.Equal(["newer"], NoticesOnScreen().Select(ContentOf));
        Assert.Equal(["newer", "after"], Popups.Shown.Select(p => p.Content));
    }

    [Fact]
    public void Clearing_removes_queued_popups_and_destroys_the_shown_notice()
    {
        Popups.ShowNotice("t", "shown", "ok", null, false);
        Popups.ShowNotice("t", "queued", "ok", null, false);

        Popups.ClearAllPopup();
        Host.Step();

        Assert.Empty(NoticesOnScreen());
        Assert.Empty(Popups.Shown);
        Assert.True(Popups.IsQueueIdle);
        // Showing at once proves that the queue no longer waits for the step that was cleared.
        Popups.ShowNotice("t", "fresh", "ok", null, false);
        Assert.Equal(["fresh"], NoticesOnScreen().Select(ContentOf));
    }

    [Fact]
    public void A_step_whose_template_is_missing_ends_at_once_with_one_error()
    {
        // A kind of a subsystem that registers no template yet.
        const PopupType kind = PopupType.PopupNotificationTournament;
        using var log = new LogCapture();
        // The step ends within this call, so the notice queued next is on screen without a frame
        // in between. A step left open here would block the queue.
        Popups.Enqueue(kind, []);
        Popups.ShowNotice("t", "next", "ok", null, false);

        Assert.Equal(["next"], NoticesOnScreen().Select(ContentOf));
        Assert.Single(log.Lines, l => l.Level == Microsoft.Extensions.Logging.LogLevel.Error && l.Message.Contains(nameof(PopupType.PopupNotificationTournament), StringComparison.Ordinal));
    }

    [Fact]
    public void The_queue_names_templates_after_the_kind()
    {
        // The casts tie the numbers to the names: 4 must stay NoticePopup and 11 EventRewardPopup,
        // so renumbering the enum breaks this test.
        Assert.Equal("NoticePopup", PopupManager.GetPath((PopupType)4));
        Assert.Equal("EventRewardPopup", PopupManager.GetPath((PopupType)11));
    }

    [Fact]
    public void A_cached_popup_ends_its_step_when_hidden()
    {
        Host.Runtime.Templates.Register("CachedTest", root => root.AddComponent<CanvasGroup>());
        var record = new CachePopup<CanvasGroup>("CachedTest");
        Popups.ShowPopupByCache(record, null, []);
        Popups.ShowNotice("t", "after cached", "ok", null, false);
        // The cached popup holds the queue's current step, so the notice has to wait.
        Assert.Empty(NoticesOnScreen());

        Host.StepSeconds(0.1);
        Assert.True(record.IsExist());
        // Switching the object off is enough to end the step, and the waiting notice appears
        // within this very call. IsExist turns false too, although nothing was destroyed.
        record.Cache!.GameObject.SetActive(false);

        Assert.False(record.IsExist());
        Assert.Equal(["after cached"], NoticesOnScreen().Select(ContentOf));
    }

    [Fact]
    public void Clearing_hides_popups_that_carry_the_clear_hook_without_destroying_them_unless_asked()
    {
        var keep = new Zavrin.Engine.Core.GameObject("keep");
        keep.AddComponent<HidePopupEvent>();
        var drop = new Zavrin.Engine.Core.GameObject("drop");
        drop.AddComponent<HidePopupEvent>().IsDestroy = true;

        // Both objects hear the same event. The first is only switched off; the second, with
        // IsDestroy set, is destroyed, which the frame step completes.
        EventManager.Instance.Notify(EventName.HIDE_POPUP);
        Host.Step();

        Assert.False(keep.ActiveSelf);
        Assert.True(keep.IsAlive());
        Assert.False(drop.IsAlive());
    }

    [Theory]
    [InlineData(PopupType.RewardPopupItemsTCP)]
    [InlineData(PopupType.ItemToInventoryPopup)]
    [InlineData(PopupType.RewardPopupAchievement)]
    public void Each_queued_reward_kind_shows_its_rewards_and_claims_them(PopupType kind)
    {
        var rewards = new List<RewardItemModel> { new() { RewardType = (int)RewardTypeEnum.GOLD, Amount = 50 } };
        var claimed = 0;
        // Handed to each kind as its claim action, so one counter serves all three cases.
        void Claim() => claimed++;
        switch (kind)
        {
            case PopupType.RewardPopupAchievement:
                Popups.ShowRewardAchievement(new object(), rewards, Claim, null);
                break;
            case PopupType.RewardPopupItemsTCP:
                // The same reward goes in twice, as the list and inside the notification's JSON.
                // The popup must hold it once, since Single throws on a second entry.
                Popups.ShowRewardTCP(rewards, Claim, new PlayerNotification { Id = "n", Data = """{"Rewards":[{"RewardType":0,"Amount":50}]}""" });
                break;
            default:
                Popups.ShowItemToIventoryPopup(rewards, Claim, null);
                break;
        }
        switch (kind)
        {
            case PopupType.RewardPopupAchievement:
                var achievement = EngineObject.FindObjectsByType<RewardPopupAchievement>().Single(p => !p.GameObject.IsPendingDestroy);
                Assert.Equal(50, achievement.Rewards.Single().Amount);
                achievement.ClickClose();
                break;
            case PopupType.RewardPopupItemsTCP:
                var popup = EngineObject.FindObjectsByType<RewardPopupItemsTCP>().Single(p => !p.GameObject.IsPendingDestroy);
                Assert.Equal(50, popup.Rewards.Single().Amount);
                popup.ClickClose();
                break;
            default:
                var flying = EngineObject.FindObjectsByType<ItemToInventoryPopup>().Single(p => !p.GameObject.IsPendingDestroy);
                Assert.Equal(50, flying.ItemViews.Single().Data!.Amount);
                flying.ClickClose();
                break;
        }
        // Closing the popup is what claims the rewards, exactly once and within ClickClose, as no
        // frame runs before this check.
        Assert.Equal(1, claimed);
    }
}
