using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class UpComingTests : GameTest
{
    private static List<UpComingPopup> OnScreen() =>
        EngineObject.FindObjectsByType<UpComingPopup>().Where(p => !p.GameObject.IsPendingDestroy).ToList();

    [Fact]
    public void A_second_notice_waits_until_the_first_is_gone()
    {
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "first" }, null);
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "second" }, null);
        Host.Step(3);
        Assert.Equal(["first"], OnScreen().Select(p => p.txtContent!.Value));

        PopupManager.Instance.DestroyUpComing();
        Host.Step(3);

        Assert.Equal(["second"], OnScreen().Select(p => p.txtContent!.Value));
    }

    [Fact]
    public void A_notice_past_its_end_closes_at_once_and_runs_its_close_action()
    {
        var closed = 0;
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "old", EndDate = "2020-01-01T00:00:00Z" }, () => closed++);
        Host.Step(2);

        Assert.Empty(OnScreen());
        Assert.Equal(1, closed);
    }
}
