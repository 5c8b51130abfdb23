/*
 * Follows rolling notices from PopupManager's queue to the screen and back off it: one at a time,
 * scaled with the display, closed when out of date and repeated by topic. Tests step a few frames
 * after each show or destroy before looking, and read what is up through OnScreen. The last test
 * goes through UpComingNotices and the event manager instead of calling the popup directly, so it
 * needs the master data loaded first.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class UpComingTests : GameTest
{
    /// <summary>
    /// Popups marked for destruction are left out, so a notice counts as gone as soon as it is
    /// marked.
    /// </summary>
    private static List<UpComingPopup> OnScreen() =>
        EngineObject.FindObjectsByType<UpComingPopup>().Where(p => !p.GameObject.IsPendingDestroy).ToList();

    [Fact]
    public void A_second_notice_waits_until_the_first_is_gone()
    {
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "first", CustomNotificationConfig = new() { CountRepeat = 2 } }, null);
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "second", CustomNotificationConfig = new() { CountRepeat = 2 } }, null);
        Host.Step(3);
        Assert.Equal(["first"], OnScreen().Select(p => p.txtContent!.Value));

        // Removing the first notice is what lets the queued one start; no second show call is
        // made.
        PopupManager.Instance.DestroyUpComing();
        Host.Step(3);

        Assert.Equal(["second"], OnScreen().Select(p => p.txtContent!.Value));
    }

    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1024, 768, 0.924f, 0.8f)]
    public void A_notice_draws_its_layer_at_the_displays_scale_while_it_is_up_and_hands_the_layer_its_own_rule_back_after(
        int width, int height, float whileUp, float after)
    {
        Host.Resize(width, height);
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "scaled", CustomNotificationConfig = new() { CountRepeat = 2 } }, null);
        Host.Step(3);
        // The canvas is fetched while the notice is up, because it can no longer be reached
        // through the popup afterwards. The same object is then read again to see its scale
        // restored.
        var layer = OnScreen().Single().Transform.Parent!.GetComponent<Zavrin.Engine.UI.Core.Canvas>()!;
        Assert.Equal(whileUp, layer.ScaleFactor, 3);

        PopupManager.Instance.DestroyUpComing();
        Host.Step(3);

        // On the 1024x768 window the layer goes back to 0.8, the width ratio 1024 / 1280; at
        // 1280x720 both scales are 1, so nothing changes.
        Assert.Equal(after, layer.ScaleFactor, 3);
    }

    [Fact]
    public void A_notice_past_its_end_closes_at_once_and_runs_its_close_action()
    {
        var closed = 0;
        // The end date lies in the past, so the notice must leave the screen without a click, and
        // its close action must still run exactly once.
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "old", EndDate = "2020-01-01T00:00:00Z", CustomNotificationConfig = new() { CountRepeat = 2 } }, () => closed++);
        Host.Step(2);

        Assert.Empty(OnScreen());
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(24, 5)]
    [InlineData(25, 5)]
    [InlineData(29, 5)]
    [InlineData(30, 6)]
    [InlineData(120, 24)]
    public void A_pass_takes_a_second_for_every_five_characters_and_never_under_five(int characters, int seconds) =>
        Assert.Equal(seconds, UpComingPopup.PassSeconds(new string('a', characters)));

    /// <summary>
    /// The notice must be in the queue and also announced by the event.
    /// </summary>
    [Fact]
    public void The_up_coming_topic_shows_the_queued_notice_again_every_interval_and_a_close_drops_it()
    {
        LoadMaster();
        UpComingNotices.Create();
        Host.Step();
        var queue = MasterManager.DataManager!.UpComingNotificationSO;
        // The end is an hour ahead, so the notice does not run out during the stepped minutes and
        // only the close or the logout can take it away.
        var notice = new UpComingModel { Type = UpComingNotices.RollingNoticeType, Content = "Sự kiện sắp tới", Duration = 1, EndDate = DateTime.UtcNow.AddHours(1).ToString("O"), CustomNotificationConfig = new() { CountRepeat = 2 } };
        queue.AddUpComingNotification(notice);

        EventManager.Instance.Notify(EventNameNotice.SHOW_UP_COMING_POPUP, notice);
        Host.Step(3);
        Assert.Equal(["Sự kiện sắp tới"], OnScreen().Select(p => p.txtContent!.Value));
        OnScreen().Single().btnClose!.OnClick.Invoke();
        Host.Step(3);
        Assert.Empty(OnScreen());
        // Closing empties the queue list at once, yet the notice returns below, so the repeat does
        // not depend on this list still holding it.
        Assert.Empty(queue.ListUpComingNotification);

        // A minute later the notice comes back, for as long as its event has not begun.
        Host.StepSeconds(61);
        Assert.Single(OnScreen());

        // A logout ends it: the next child does not get the last login's notice.
        SettingService.ResetDataWhenLogout(true);
        // The wait is as long as the one that brought the notice back before, so an empty screen
        // means the repeat has ended and is not just pending.
        Host.StepSeconds(61);
        Assert.Empty(OnScreen());
    }
}
