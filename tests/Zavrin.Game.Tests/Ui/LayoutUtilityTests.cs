/*
 * Checks the helpers that place children on a circle and those that rebuild layouts, mostly by
 * counting how often a rebuild reports back. Several reports are deferred, so tests step the host
 * before reading the counts.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class LayoutUtilityTests : GameTest
{
    [Fact]
    public void Active_children_stand_on_the_circle_from_the_top_clockwise()
    {
        var parent = new GameObject("centre");
        var children = Enumerable.Range(0, 4).Select(i => new GameObject("c" + i, parent.Transform)).ToList();
        // The inactive child gets no slot, so three children stand 120 degrees apart. With radius
        // 2 the second is at 2·sin 120° = 1.732 and 2·cos 120° = -1.
        children[1].SetActive(false);
        var circle = parent.AddComponent<SetPositionCircle>();
        (circle.parent, circle.radius) = (parent.Transform, 2);

        circle.SetPositionChilds();

        var placed = new[] { children[0], children[2], children[3] }.Select(c => c.Transform.LocalPosition).ToArray();
        Assert.Equal((0f, 2f), (placed[0].X, placed[0].Y), Close);
        Assert.Equal((1.732f, -1f), (placed[1].X, placed[1].Y), Close);
        Assert.Equal((-1.732f, -1f), (placed[2].X, placed[2].Y), Close);
    }

    /// <summary>
    /// Values within a tolerance have no consistent hash, so the hash is a constant 0, which keeps
    /// equal pairs from hashing apart.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Close = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f, _ => 0);

    [Fact]
    public void Two_rebuild_calls_in_one_frame_report_once_for_the_second()
    {
        var go = GameObject.CreateUI("rebuilt", UiKit.UiFactory.Canvas("c").Transform);
        var rebuild = go.AddComponent<RebuildLayoutComponent>();
        rebuild.rectToRebuilds = [go.RectTransform];
        var done = new List<string>();

        // The second call replaces the pending first one, so the first callback is dropped and not
        // merely run late.
        rebuild.RebuildLayout(() => done.Add("first"));
        rebuild.RebuildLayout(() => done.Add("second"));
        Host.Step(3);

        Assert.Equal(["second"], done);
    }

    [Fact]
    public void A_rebuild_list_with_a_missing_entry_rebuilds_the_others_now_and_after_the_frame()
    {
        var canvas = UiKit.UiFactory.Canvas("c");
        var gone = GameObject.CreateUI("gone", canvas.Transform).RectTransform!;
        // The destroyed entry comes first in the list, so stopping at it would leave the canvas
        // without its rebuild.
        EngineObject.DestroyImmediate(gone.GameObject);
        var passes = 0;
        var list = new RebuildLayouts { rectToRebuilds = [gone, canvas.GameObject.RectTransform], Rebuilt = () => passes++ };

        list.Rebuild();
        Assert.Equal(1, passes);
        Host.Step(2);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void The_common_rebuild_reports_once_for_the_latest_call_and_not_at_all_once_disabled()
    {
        var go = GameObject.CreateUI("content", UiKit.UiFactory.Canvas("c").Transform);
        var rebuild = go.AddComponent<ReBuildLayoutCommon>();
        rebuild.content = go.RectTransform;
        var done = new List<string>();

        rebuild.RebuildLayout(() => done.Add("first"));
        rebuild.RebuildLayout(() => done.Add("second"));
        Host.Step(3);
        Assert.Equal(["second"], done);

        rebuild.RebuildLayout(() => done.Add("third"));
        // Disabling the component before the next frame cancels the pending report, so "third"
        // never arrives.
        rebuild.Enabled = false;
        Host.Step(3);
        Assert.Equal(["second"], done);
    }
}
