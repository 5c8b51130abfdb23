using Zavrin.Common;

namespace Zavrin.Game.Tests.Parents;

/// <summary>The child stopped by the out-of-time popup, and a parent letting play go on from it.</summary>
public sealed class PlayTimeLimitTests : ParentsAreaTest
{
    [Fact]
    public void A_child_whose_time_is_up_is_stopped_and_a_parents_extension_lets_play_go_on()
    {
        // The seed child has played past today's minute; the world tells the connection once it is in.
        LogIn("be_het_gio");
        var popups = PopupManager.Instance;
        WaitFor(() => popups.popupOutOfTime.IsExist(), "the out-of-time popup");

        popups.popupOutOfTime.Cache!.btnParent.OnClick.Invoke();
        var area = OpenAreaLoaded();
        WaitFor(() => Shown(area.ItemFillController), "the PIN pad");
        Press(area.ItemFillController, "1357");
        var main = area.popupParentMain;
        WaitFor(() => Shown(main), "the dashboard");

        main.btnTabManage.OnClick.Invoke();
        var manage = main.parentsPopupManage;
        WaitFor(() => manage.Rows.Count == 7, "the weekday rows");
        Assert.Equal("00:00", manage.txtTimeLeft.Value);
        manage.btnExtend.OnClick.Invoke();
        var extend = manage.popupExtendTodayToggle;
        Assert.True(Shown(extend));
        // The popup binds its buttons when it first runs.
        Host.Step();
        extend.toggleGroupHours.Toggles[0].IsOn = true;
        extend.toggleGroupMinute.Toggles[30].IsOn = true;
        Assert.Equal((0, 30, 1f), (extend.indexHours, extend.indexMinute, extend.allowLimit.Value));
        extend.btnConfirm.OnClick.Invoke();
        WaitFor(() => Master.dataManager!.RemainTime.Value is >= 29 and <= 30, "today's new minutes");
        // The world counts play time by the second: a second may pass between the extension and its read-back.
        Assert.Contains(manage.txtTimeLeft.Value, new[] { "00:29", "00:30" });

        main.btnExit.OnClick.Invoke();
        WaitFor(() => !IsLoaded(SceneNameConfig.PARENT), "the area to close");
        // Back in the city the poll finds time left: nothing stops the child.
        Host.StepSeconds(2);
        Assert.False(popups.popupOutOfTime.IsExist());
        Settle();
    }

    [Fact]
    public void Removing_todays_limit_ends_the_countdown_instead_of_reaching_zero()
    {
        LogIn("be_pin");
        var remain = Master.dataManager!.RemainTime;
        WaitFor(() => remain.Value > 0, "today's minutes from the login");
        GameManager.Instance.CallUpdateTimer(1);
        // The weekday editor writes -1 for today before the service answers.
        remain.Value = -1;
        Host.StepSeconds(GameManager.PollSeconds * 2 + 1);
        Assert.Equal(-1, remain.Value);
        Assert.False(PopupManager.Instance.popupOutOfTime.IsExist());
        Settle();
    }

    [Fact]
    public void The_out_of_time_popup_stands_in_front_of_the_login_news_and_comes_in_a_minigame_too()
    {
        LogIn("be_het_gio");
        var popups = PopupManager.Instance;
        // The login's news comes before or after the popup: either way the popup alone is on screen.
        WaitFor(() => popups.popupOutOfTime.IsExist() && MasterManager.DataManager!.UpComingNotificationSO.currentNewsPopupIndex > 0,
            "the out-of-time popup and the login's news asked for");
        Host.Step(3);
        Assert.Null(ShownNews());
        WaitUntilOnTop(popups.popupOutOfTime.Cache!.btnParent, "the popup's parents' button");

        // A trigger while a minigame is on: a fresh popup replaces the first, in front as well.
        var first = popups.popupOutOfTime.Cache;
        MasterManager.DataManager!.ChangeStatusUserSO.ChangeStatus(UserStatusEnum.MINIGAME_JUMPY_MODE_PLAY);
        popups.ShowPopupOutOfTime();
        Host.Step();
        Assert.NotSame(first, popups.popupOutOfTime.Cache);
        Assert.True(first!.IsDestroyed);
        WaitUntilOnTop(popups.popupOutOfTime.Cache!.btnQuit, "the fresh popup's quit button");
        Settle();
    }

    private ParentController OpenAreaLoaded()
    {
        WaitFor(() => ParentController.Current is not null, "the parents' area");
        return ParentController.Current!;
    }
}
