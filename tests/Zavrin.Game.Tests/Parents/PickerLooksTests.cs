
/*
 * Opens the parents' area as a parent would, then checks what the time pickers, chat switches and
 * subject reports show and store. Tests of a particular picker look call ParentPickers.Use before
 * OpenManageTab, and Dispose switches back to Toggle after each test. Time tests follow a value
 * from the popup's own fields to RemainTime or the weekday's stored minutes, stepping the host so
 * that buttons, wheels and replies can run. Report tests feed hand-made rows to the calculations
 * first, then compare the charts on screen with the overview's own rows.
 */
namespace Zavrin.Game.Tests.Parents;

/// <summary>The step-button and snapping looks of today's extension and the weekday editor, against the local world.</summary>
public sealed class PickerLooksTests : ParentsAreaTest
{
    public override void Dispose()
    {
        // The picker look is chosen through a static call and so outlives this instance; without
        // this line the next test would open its popups in the Stepper or Snapping look.
        ParentPickers.Use(ParentPickerStyle.Toggle);
        base.Dispose();
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(1440, "24:00")]
    public void The_clock_writes_hours_and_minutes(int minutes, string text)
        => Assert.Equal(text, ParentRemainingTimeUI.ConvertToHHMM(minutes));

    [Fact]
    public void At_1024x768_a_chat_switchs_round_handle_stays_clear_of_its_words_at_either_end()
    {
        // Resized before the tab opens, so the switches and their captions are laid out at 4:3
        // from the start.
        Host.Resize(1024, 768);
        var manage = OpenManageTab("be_pin", "2468", closeNews: true);
        foreach (var (slider, caption) in new[] { (manage.sliderAllowGlobalChat, ParentTerms.PARENT_global_chat), (manage.sliderAllowPrivateChat, ParentTerms.PARENT_private_chat) })
        {
            var label = slider.Transform.Parent!.GameObject.GetComponentsInChildren<Zavrin.Engine.UI.Typography.Text>().Single(text => text.Value == caption);
            foreach (var value in new[] { 0f, 1f })
            {
                // Both ends are set directly, without a tap, and the two steps let the handle
                // reach its place before its rectangle is read.
                slider.Value = value;
                Host.Step(2);
                var box = label.RectTransform.WorldRect;
                // The words are set to the right of their box: what is written ends at its right edge.
                var written = box.Width * label.PreferredWidth / label.RectTransform.Rect.Width;
                // The written width is scaled from the label's own units to world units, then
                // measured back from the right edge. With a box at X 100, 200 wide and 150 of it
                // written, the words run from 150 to 300, and the empty 50 on the left may lie
                // under the handle.
                var words = new Zavrin.Engine.Core.RectF(box.X + box.Width - written, box.Y, written, box.Height);
                var handle = slider.HandleRect!.WorldRect;
                Assert.False(words.Overlaps(handle), $"{caption}: the handle {handle} at {value} over the words {words}");
            }
        }
    }

    [Fact]
    public void Step_buttons_stop_at_their_ends_and_past_300_minutes_mean_no_limit_today_and_for_a_weekday()
    {
        // The look has to be chosen before the tab is used: the Shown checks below expect the
        // extend button to open this popup and leave the toggle one closed.
        ParentPickers.Use(ParentPickerStyle.Stepper);
        var manage = OpenManageTab("be_het_gio", "1357");

        manage.btnExtend.OnClick.Invoke();
        var today = manage.popupExtendToday;
        Host.Step();
        Assert.True(Shown(today));
        Assert.False(Shown(manage.popupExtendTodayToggle));
        Assert.Equal("15", today.txtNumber.Value);
        // Four presses from 15 must end at exactly 0, not below it. There both downward buttons
        // are off while the upward one still works.
        for (var i = 0; i < 4; i++)
            today.btnPrevious.OnClick.Invoke();
        Assert.Equal((0, false, false, true), (today._currentAmout, today.btnPrevious.Interactable, today.btnMin.Interactable, today.btnNext.Interactable));
        // The amount is written directly to start right at the edge. One press of btnMax then
        // gives 305, the value that stands for no limit, and the button goes off because nothing
        // lies above it.
        today._currentAmout = 300;
        today.btnMax.OnClick.Invoke();
        Assert.Equal((305, false), (today._currentAmout, today.btnMax.Interactable));
        Assert.Equal(TextTerms.PARENT_control_time_unlimit, today.txtNumber.Value);
        today.btnConfirm.OnClick.Invoke();
        // No limit for the rest of today: the time left read back is none, and the clock says so.
        WaitFor(() => Master.dataManager!.RemainTime.Value == -1, "no limit today");
        WaitFor(() => !Shown(today), "the popup to close");
        Assert.Equal(TextTerms.PARENT_control_time_unlimit, manage.txtTimeLeft.Value);

        // The weekday look: each step changes the day at once; confirming saves it and the tab reloads it.
        manage.Rows[1].btnItem.OnClick.Invoke();
        var editor = manage.parentsPopupExtend;
        Host.Step();
        Assert.True(Shown(editor));
        var day = Master.dataManager!.ParentsSO.parentDaysItemSO.Data[1];
        // From 40, btnMax takes the weekday to 50, and the stored day already reads 50 before the
        // confirm button is pressed.
        editor._currentAmout = 40;
        editor.btnMax.OnClick.Invoke();
        Assert.Equal(50, day.minute);
        editor.btnConfirm.OnClick.Invoke();
        // The row count is tested first so that Rows[1] is read only when all seven rows are
        // there, and the space after 50 keeps a longer number such as 500 from matching.
        WaitFor(() => manage.Rows.Count == 7 && manage.Rows[1].txtTime.Value.StartsWith("50 ", StringComparison.Ordinal), "the saved limit on its row");
        Settle();
    }

    [Fact]
    public void The_snapping_wheels_propose_the_time_left_in_fives_refuse_while_moving_and_extend_with_what_they_show()
    {
        ParentPickers.Use(ParentPickerStyle.Snapping);
        var manage = OpenManageTab("be_het_gio", "1357");
        var wheels = manage.popupExtendTodayNew;

        wheels.Show();
        Host.Step();
        // 72 minutes is 1 hour 12, and the minutes go up to the next five, giving 1:15 even though
        // 10 is nearer.
        wheels.SetData(72);
        Assert.Equal((1, 15, 1f), (wheels.snapingHours.CurrentHours, wheels.snapingMinute.CurrentMinute, wheels.allowLimit.Value));
        // -1 means no limit: the switch goes to 0, the wheels rest at 3:00 and both are covered.
        wheels.SetData(-1);
        Assert.Equal((3, 0, 0f), (wheels.snapingHours.CurrentHours, wheels.snapingMinute.CurrentMinute, wheels.allowLimit.Value));
        Assert.True(wheels.disableHours.ActiveSelf && wheels.disableMinute.ActiveSelf);

        // A wheel still turning: nothing is sent and the confirm waits.
        wheels.allowLimit.Value = 1;
        // The limit is switched on first, since the call above left the wheels covered; the push
        // then keeps the minute wheel turning when confirm is pressed.
        wheels.snapingMinute.AddVelocity(6);
        Host.Step();
        Assert.True(wheels.snapingMinute.IsMoving);
        wheels.btnConfirm.OnClick.Invoke();
        Assert.False(wheels.btnConfirm.Interactable);
        Assert.True(Shown(wheels));
        // One second beyond the block is enough for the button to work again and for the wheel to
        // come to rest, which the last part of the test relies on.
        Host.StepSeconds(PopupExtendTodayNew.ConfirmBlockSeconds + 1);
        Assert.True(wheels.btnConfirm.Interactable);
        Assert.False(wheels.snapingMinute.IsMoving);

        // At rest, the hour wheel turned to 0: what the wheels show is what is granted.
        wheels.snapingHours.MoveToHour(0);
        wheels.snapingMinute.MoveToMinute(20);
        wheels.btnConfirm.OnClick.Invoke();
        // 0 hours 20 grants 20 minutes; 19 is accepted too, because play time may tick on before
        // the value is read back.
        WaitFor(() => Master.dataManager!.RemainTime.Value is >= 19 and <= 20, "today's new minutes");
        Assert.False(Shown(wheels));
        Settle();
    }

    [Fact]
    public void Skill_columns_rise_by_level_and_progress_and_a_shorter_report_hides_the_rest()
    {
        LogIn("be_pin");
        var area = OpenArea();
        WaitFor(() => Shown(area.ItemFillController), "the PIN pad");
        Press(area.ItemFillController, "2468");
        var overview = area.popupParentMain.parentsPopupOverView;
        WaitFor(() => overview.listParentOveriewColumn.Count(c => c.GameObject.ActiveSelf) == 3, "a column per subject");
        // Both heights in this test fit (Level - 1) × 100 + Progress: level 3 at 40 gives 240, and
        // level 1 at 50 gives 50.
        Assert.Equal(240, ItemColumnSkill.HeightOf(new SkillReportDto { Level = 3, Progress = 40 }));

        // One subject is fed to a tab that already shows three, so the two columns left over must
        // be hidden.
        overview.InitDataItemColumn([new SkillReportDto { Title = "Toán", Level = 1, Progress = 50, Point = 20 }]);
        Assert.Single(overview.listParentOveriewColumn, c => c.GameObject.ActiveSelf);
        var column = overview.listParentOveriewColumn[0];
        Assert.Equal(50f, column.bars.RectTransform.SizeDelta.Y);
        Settle();
    }

    [Fact]
    public void The_subject_charts_draw_the_childs_own_report_each_subject_in_its_columns_colour()
    {
        // Bars scale to the most points; a report with no points at all draws flat bars, not a division by zero.
        var (levels, points) = Parent.SubjectChartData.From(
            [new SkillReportDto { Title = "Toán", Level = 2, Point = 40 }, new SkillReportDto { Title = "Tiếng Việt", Level = 1, Point = 10 },
             new SkillReportDto { Title = "English", Level = 1, Point = 0 }], 200);
        // The highest score, 40, takes the full height of 200; 10 points get 10 / 40 × 200 = 50,
        // and 0 points get 0.
        Assert.Equal([200f, 50f, 0f], points.Data.Select(d => d.Height));
        Assert.Equal([40f, 10f, 0f], points.Data.Select(d => d.Score));
        Assert.Equal([2f, 1f, 1f], levels.Data.Select(d => d.Score));
        Assert.Equal(points.Data.Select(d => d.Color), levels.Data.Select(d => d.Color));
        // Matching colours alone would also pass if every subject had the same one, so the three
        // must differ as well.
        Assert.Equal(3, points.Data.Select(d => d.Color).Distinct().Count());
        Assert.All(Parent.SubjectChartData.From([new SkillReportDto { Title = "Toán" }], 200).Points.Data, d => Assert.Equal(0, d.Height));

        LogIn("be_pin");
        var area = OpenArea();
        WaitFor(() => Shown(area.ItemFillController), "the PIN pad");
        Press(area.ItemFillController, "2468");
        var overview = area.popupParentMain.parentsPopupOverView;
        // While a chart is still null its count compares as null == 3, which is false, so the wait
        // simply goes on until both charts are built.
        WaitFor(() => overview.pointsChart?.GetComponentsInChildren<Parent.ItemAverageScore>().Count == 3
            && overview.levelsChart?.GetComponentsInChildren<Parent.ItemActivities>().Count == 3, "the subject charts");
        var report = overview.listParentOveriew.Select(row => row.txtNameSkill.Value).ToList();
        var bars = overview.pointsChart!.GetComponentsInChildren<Parent.ItemAverageScore>();
        var lines = overview.levelsChart!.GetComponentsInChildren<Parent.ItemActivities>();
        Assert.Equal(report, bars.Select(bar => bar.txtSubject!.Value));
        Assert.Equal(report, lines.Select(line => line.txtSubject!.Value));
        Assert.Equal(overview.listParentOveriew.Select(row => row.txtScore.Value), bars.Select(bar => bar.txtScore!.Value));
        // Points bars are compared with the columns, and level lines with the bars, so all three
        // views must give a subject the same colour in the same order.
        Assert.Equal(overview.listParentOveriewColumn.Take(3).Select(c => c.bars.Color), bars.Select(bar => bar.imgIcon!.Color));
        Assert.Equal(bars.Select(bar => bar.imgIcon!.Color), lines.Select(line => line.imgIcon!.Color));
        Settle();
    }
}
