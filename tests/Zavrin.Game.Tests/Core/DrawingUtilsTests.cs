/*
 * Checks the drawing helpers in Utils against real engine objects: animation curves, line
 * renderers and text labels. Each test makes its own object, calls the helper and reads the object
 * back.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Game.Tests.Core;

public class DrawingUtilsTests : GameTest
{
    /// <summary>
    /// The result is 1 for a replaced key and 0 for an added one. The curve starts with keys at 0
    /// and 1; a key at 1.0005 is near the second but still counts as new, giving three.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 3)]
    [InlineData(1f, 1, 2)]
    [InlineData(1.0005f, 0, 3)]
    public void A_key_at_a_new_time_is_added_and_one_at_a_taken_time_replaces_the_old(float time, int result, int count)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1));

        Assert.Equal(result, Utils.AddOrEditKeyFrame(curve, new Keyframe(time, 7)));

        Assert.Equal(count, curve.Length);
        Assert.Contains(curve.Keys, k => k.Value == 7);
    }

    [Fact]
    public void A_drawn_line_runs_through_exactly_the_points_given()
    {
        var line = new GameObject("path").AddComponent<LineRenderer>();
        Utils.DrawLine(line, [Vector3.Zero, Vector3.UnitX, Vector3.One]);
        // The second line is shorter, so a point left over from the first would show.
        Utils.LineRendererDrawLine(line, [Vector3.UnitZ, Vector3.UnitY]);

        Assert.Equal([Vector3.UnitZ, Vector3.UnitY], line.Positions);
    }

    [Fact]
    public void Without_a_window_there_is_no_keyboard_room_and_the_outline_colour_reaches_the_label()
    {
        Assert.Equal(0f, Utils.GetKeyboardSize());

        var label = GameObject.CreateUI("name").AddComponent<Text>();
        Utils.TMP_Text_SetOutlineColor(label, Color.Red);
        Assert.Equal(Color.Red, label.OutlineColor);
    }
}
