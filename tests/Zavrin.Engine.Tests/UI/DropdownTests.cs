using System.Numerics;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.UI;

public sealed class DropdownTests : UITest
{
    [Fact]
    public void A_click_opens_the_list_and_a_click_on_a_row_chooses_it_and_closes_it()
    {
        var canvas = MakeCanvas();
        var field = Place("Grade", canvas, 100, 100, 240, 50);
        field.GameObject.AddComponent<Image>();
        var dropdown = field.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = Place("Caption", field, 0, 0, 240, 50).GameObject.AddComponent<Text>();
        dropdown.List = Place("List", canvas, 100, 150, 240, 200);
        dropdown.List.GameObject.SetActive(false);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        dropdown.AddOptions([new("All"), new("Grade 1"), new("Grade 2")]);
        Assert.Equal("All", dropdown.CaptionText.Value);

        Host.Input.Click(new Vector2(150, 120));
        Host.Step(4);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.Rows.Count);
        Host.Step(2);
        // The rows stack from the list's top, 48 high each: the third is 96 to 144 below it.
        Host.Input.Click(new Vector2(150, 150 + 120));
        Host.Step(4);

        Assert.Equal([2], chosen);
        Assert.Equal("Grade 2", dropdown.CaptionText.Value);
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(dropdown.Rows);

        // Out of range is clamped; the same value again raises nothing; clearing goes back to the first without an event.
        dropdown.Value = 9;
        Assert.Equal([2], chosen);
        dropdown.ClearOptions();
        Assert.Equal((0, ""), (dropdown.Value, dropdown.CaptionText.Value));
        Assert.Equal([2], chosen);
    }
}
