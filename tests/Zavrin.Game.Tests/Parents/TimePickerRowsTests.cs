/*
 * Opens the weekday limit editor on its own canvas, sets a starting time and clicks one row at its
 * place on screen. The chosen indexes, the two texts, the toggles' states and their colours must
 * then all agree on that row.
 */
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Parents;

/// <summary>The weekday limit editor's hour and minute lists under a parent's finger.</summary>
public sealed class TimePickerRowsTests : GameTest
{
    [Theory]
    [InlineData(125, "hours", 1, 3, 5)]
    [InlineData(125, "minutes", 1, 2, 6)]
    [InlineData(125, "hours", 0, 2, 5)]
    [InlineData(0, "minutes", 2, 0, 2)]
    public void A_tapped_row_is_chosen_lit_alone_in_its_list_and_shown_as_the_current_value(int startMinutes, string list, int rowsBelowTop, int hours, int minutes)
    {
        LoadMaster();
        var editor = PopupExtendToggle.Build(UiFactory.Canvas("Parents", 500).Transform);
        editor.Show();
        // The parent switches the limit on once the editor runs, which uncovers the lists.
        Host.Step();
        editor.allowLimit.Value = 1;
        editor.SetHourAndMinute(startMinutes);
        Host.Step(3);
        var group = list == "hours" ? editor.toggleGroupHours : editor.toggleGroupMinute;
        // A row's index is its value, and the starting value is taken to be the top row. 125
        // minutes is 2:05, so one row below in the hours is Toggles[3], giving 3:05; the other
        // list must stay put. With 0 rows below, the row already chosen is tapped and must stay
        // on.
        var top = list == "hours" ? startMinutes / 60 : startMinutes % 60;

        var row = group.Toggles[top + rowsBelowTop];
        Host.Input.Click(row.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(3);

        Assert.Equal((hours, minutes), (editor.indexHours, editor.indexMinute));
        Assert.Equal((hours.ToString(System.Globalization.CultureInfo.InvariantCulture), minutes.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (editor.txtCurrentHours.Value, editor.txtCurrentMinute.Value));
        Assert.Equal([row], group.Toggles.Where(t => t.IsOn));
        Assert.All(group.Toggles, t => Assert.Equal(t.IsOn ? UiTheme.Gold : UiTheme.Cloud, t.GameObject.GetComponent<Image>()!.Color));
    }
}
