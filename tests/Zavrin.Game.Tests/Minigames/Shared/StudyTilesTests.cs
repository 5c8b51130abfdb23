/*
 * These tests build small interface pieces in code, give them the texts and images they need, and
 * step the host to let them run. The checks read the texts, colours, scale and fade directly from
 * the built parts.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames.Shared;

/// <summary>The subject tiles, the spinning decoration and the slow-showing group.</summary>
public sealed class StudyTilesTests : GameTest
{
    [Fact]
    public void The_subject_list_makes_one_tile_per_subject_in_order_with_its_progress()
    {
        var holder = GameObject.CreateUI("Subjects");
        var list = holder.AddComponent<ModeStudyController>();
        list.itemTf = holder.Transform;
        // The factory must be set before the first step, when the list makes its tiles; it gives
        // each tile the title, progress and icon that the list fills in.
        list.item = parent =>
        {
            var tile = GameObject.CreateUI("Tile", parent).AddComponent<ItemSubject>();
            tile.txtTitle = GameObject.CreateUI("Title", tile.Transform).AddComponent<Text>();
            tile.txtAchievent = GameObject.CreateUI("Progress", tile.Transform).AddComponent<Text>();
            tile.imgIcon = GameObject.CreateUI("Icon", tile.Transform).AddComponent<Image>();
            return tile;
        };
        Host.Step();

        Assert.Equal(["Toán", "Lý", "Hóa", "Văn", "Anh", "Sinh", "Sử", "Địa"], list.Tiles.Select(t => t.txtTitle!.Value));
        Assert.Equal(["10/100", "15/100", "20/100", "10/100", "40/100", "50/100", "20/100", "11/100"], list.Tiles.Select(t => t.txtAchievent!.Value));
        Assert.Equal(new Color(1, 235f / 255, 4f / 255, 1), list.Tiles[4].imgIcon!.Color);
    }

    [Fact]
    public void The_decoration_turns_clockwise_and_pops_its_text_in_and_the_slow_group_fades_in_after_its_delay()
    {
        var spinner = GameObject.CreateUI("Spinner");
        var rotate = spinner.AddComponent<RotateItem>();
        rotate.speed = 90;
        rotate.txtContent = GameObject.CreateUI("Text", spinner.Transform).AddComponent<Text>();
        // Switching the object off and on starts the pop-in with the text already assigned, so its
        // scale is zero at once.
        spinner.SetActive(false);
        spinner.SetActive(true);
        Assert.Equal(Vector3.Zero, rotate.txtContent.Transform.LocalScale);
        Host.StepSeconds(1);
        // At 90 degrees a second, one second gives about -90, negative being clockwise; the margin
        // of 2 allows for frame timing.
        Assert.InRange(rotate.rotateZ, -92, -88);
        Assert.Equal(Vector3.One, rotate.txtContent.Transform.LocalScale);

        var group = GameObject.CreateUI("Group");
        var slow = group.AddComponent<ShowItemSlow>();
        var label = GameObject.CreateUI("Label", group.Transform).AddComponent<Text>();
        slow.listTextFade.Add(label);
        Host.Step();
        // After one frame the group is hidden and its label clear. By 0.6 seconds the group is
        // back, and by 1.2 the label is fully visible.
        Assert.False(group.ActiveSelf);
        Assert.Equal(0, label.Alpha);
        Host.StepSeconds(0.6);
        Assert.True(group.ActiveSelf);
        Host.StepSeconds(0.6);
        Assert.Equal(1, label.Alpha, 3);
    }
}
