/*
 * Exercises toggles in a group and a slider through scripted pointer input. Each test builds its
 * controls on a new canvas, records change events in a list, queues clicks or a drag and steps
 * frames before checking both the final state and the exact order of events.
 */
using System.Numerics;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Engine.Tests.UI;

public sealed class ControlTests : UITest
{
    [Fact]
    public void Toggles_in_a_group_switch_each_other_off()
    {
        var canvas = MakeCanvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = MakeImage($"t{i}", canvas, i * 100, 0, 90, 40).GameObject.AddComponent<Toggle>();
            toggle.Graphic = MakeImage($"check{i}", toggle, 5, 5, 30, 30);
            toggle.Group = group;
            return toggle;
        }).ToList();
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The listener runs later and a for loop shares one variable across its passes, so
            // without this copy each listener would report 3.
            var index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }

        Host.Input.Click(new Vector2(50, 20));
        Host.Input.Click(new Vector2(150, 20));
        Host.Step(8);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        // Switching to the second toggle reports the old one going off before the new one going
        // on.
        Assert.Equal(["0:True", "0:False", "1:True"], changes);
        Assert.False(toggles[0].Graphic!.Enabled);

        Host.Input.Click(new Vector2(150, 20)); // the only one on stays on
        Host.Step(4);
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        // Allowed only to leave the group empty because AllowSwitchOff is set first; no event is
        // raised, so the count stays at 3.
        toggles[1].SetIsOnWithoutNotify(false);
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void A_slider_follows_press_and_drag_in_whole_steps()
    {
        var canvas = MakeCanvas();
        var slider = MakeImage("slider", canvas, 100, 100, 200, 20).GameObject.AddComponent<Slider>();
        var fill = Place("fill", slider, 0, 0, 0, 0);
        fill.SizeDelta = Vector2.Zero;
        // The fill gets its width from its anchors alone, as its size delta is zero. At value 3 of
        // 10 it spans 0.3 of the 200 wide slider, which is 60.
        fill.AnchorMax = new Vector2(0, 1);
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // 52 of 200 pixels along is 2.6 on the 0 to 10 range, rounded to 3.
        Host.Input.Click(new Vector2(152, 110));
        Host.Step(4);
        Assert.Equal(3, slider.Value);
        Assert.Equal(60, fill.Size.X, 3);

        // The press at 150 means 2.5 and adds no event, so it comes out as 3 again. The midpoint
        // 275 gives 8.75, rounded to 9, and 400 lies past the end and is held at 10.
        Host.Input.Drag(new Vector2(150, 110), new Vector2(400, 110), steps: 2);
        Host.Step(6);
        Assert.Equal(10, slider.Value);
        Assert.Equal([3f, 9f, 10f], values);
    }
}
