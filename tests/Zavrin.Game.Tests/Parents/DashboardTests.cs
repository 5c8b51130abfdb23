namespace Zavrin.Game.Tests.Parents;

/// <summary>Past the PIN: the skills, the week's play time and the settings, as the local world keeps them.</summary>
public sealed class DashboardTests : ParentsAreaTest
{
    [Fact]
    public void A_wrong_pin_marks_the_pad_and_the_right_one_opens_the_reports_and_the_settings()
    {
        // Today's play time grows while the child is online: the world's clock waits, however slow the way to the report.
        WorldClock.Hold();
        LogIn("be_pin");
        // The login's news stands over everything until the child closes it; the tabs are tapped as a parent would.
        CloseWelcomeNews();
        var area = OpenArea();
        var pad = area.ItemFillController;
        WaitFor(() => Shown(pad), "the PIN pad");
        WaitFor(() => pad.txtUserEmail.Value == "phuhuynh.ti@example.vn", "the parent e-mail line");

        Press(pad, "1111");
        WaitFor(() => pad.txtError.GameObject.ActiveSelf, "the wrong PIN line");
        Assert.Equal(0, pad.CurrentIndex);
        Assert.All(pad.listItem, cell => Assert.True(cell.imgWrong.GameObject.ActiveSelf));

        Press(pad, "2468");
        var main = area.popupParentMain;
        WaitFor(() => Shown(main), "the dashboard");
        WaitFor(() => main.parentsPopupOverView.ShownRows.Count == 3, "a row per subject");
        WaitFor(() => main.txtUserEmail.Value == "phuhuynh.ti@example.vn", "the dashboard's e-mail line");

        TapOnScreen(main.btnTabReport, "the play-time tab");
        var report = main.parentsPopupReport;
        WaitFor(() => report.bars.Count == 7, "a bar per day of the week");
        Assert.True(Shown(report));
        // The chosen tab reads as chosen, not as one that cannot be opened; the others stay pressable.
        Settle();
        Assert.True(ShowsChosen(main.btnTabReport));
        Assert.All(new[] { main.btnTabOverView, main.btnTabManage }, tab => Assert.True(tab.Interactable && !RingOn(tab)));
        // The seed child played a quarter of an hour today before logging in.
        var today = report.bars[^1];
        Assert.True(today.barsToday.GameObject.ActiveSelf);
        Assert.Equal("15", today.txtTime.Value);
        Assert.Equal("100", report.txtMaxValue.Value);

        main.btnTabManage.OnClick.Invoke();
        var manage = main.parentsPopupManage;
        WaitFor(() => manage.Rows.Count == 7, "a row per weekday");
        Assert.Contains(manage.Rows, row => row.txtTime.Value.StartsWith("120", StringComparison.Ordinal));

        // The age popup: a chosen age is saved whole with the settings and shown on the tab.
        manage.btnAge.OnClick.Invoke();
        var age = manage.parentCreateAge;
        Host.Step();
        age.btnAge[4].OnClick.Invoke();
        age.btnComplete.OnClick.Invoke();
        WaitFor(() => Master.dataManager!.ParentsSO.CurrentAge == 7, "the saved age");
        Assert.Equal(ParentCreateAge.AgeText(7, 10), manage.txtAge.Value);
        Settle();
    }
}
