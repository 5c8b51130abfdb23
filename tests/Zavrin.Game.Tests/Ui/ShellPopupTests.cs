/*
 * Runs the rating popup and the splash screen through PopupManager and reads their cached
 * instances to tell whether they are up. The rating is reached both through the server message
 * handler, which shows it after a delay, and by a direct call. The splash is fed hand-set Step
 * values, so the test decides when loading is complete.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Ui;

public class ShellPopupTests : GameTest
{
    private sealed class Step(float value) : IProgress
    {
        public float Progress { get; set; } = value;
    }

    private static PopupManager Popups => PopupManager.Instance;

    [Fact]
    public void The_server_asked_rating_shows_a_second_later_above_a_queued_notice_and_a_second_one_keeps_the_first()
    {
        Popups.ShowNotice("t", "notice", "ok", null, false);
        new TcpRating().Handle(new NotifyMessage(), null);
        Host.StepSeconds(0.9);
        // Absent after 0.9 s and present after 1.1 s: the two checks bracket the one-second delay.
        Assert.Null(Popups.popupRating.Cache);
        Host.StepSeconds(0.2);

        var first = Popups.popupRating.Cache!;
        var notice = Assert.Single(EngineObject.FindObjectsByType<NoticePopup>());
        // Sibling indexes can be compared only under one parent, so this is checked first; the
        // higher index then stands for the popup on top.
        Assert.Same(notice.Transform.Parent, first.Transform.Parent);
        Assert.True(notice.Transform.GetSiblingIndex() < first.Transform.GetSiblingIndex());

        var second = Popups.ShowPopupRating("t", "c", "ok", null);
        Host.Step();
        Assert.True(first.IsAlive() && second.IsAlive());
    }

    [Fact]
    public void A_clean_screen_drops_the_rating_popup_with_the_other_feature_popups()
    {
        Popups.ShowPopupRating("t", "c", "ok", null);
        Host.Step();
        Assert.NotNull(Popups.popupRating.Cache);

        Popups.ClearAllPopupNew();
        Host.Step();

        Assert.Null(Popups.popupRating.CacheObject);
        Assert.Empty(EngineObject.FindObjectsByType<PopupRating>());
    }

    [Fact]
    public void The_splash_waits_for_every_progress_then_opens_and_reports_once()
    {
        var (a, b) = (new Step(1), new Step(0.5f));
        var done = 0;

        Popups.ShowSplashScreen([a, b], () => done++);
        // Two seconds pass with b at 0.5, showing that waiting alone does not complete the splash.
        Host.StepSeconds(2);
        Assert.Equal(0, done);
        b.Progress = 1;
        Host.StepSeconds(0.5);

        Assert.Equal(1, done);
        Popups.HideSplashScreen();
        Host.Step();
        Assert.Null(Popups.splashScreen.CacheObject);
    }
}
