/*
 * Checks the cut-off value that a screen transition animates. ScreenTransitionCutOff passes reads
 * and writes of current on to its cover, which keeps them between -1 (closed) and 1 (revealed);
 * without a cover it reads 1 and drops writes.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Transitions;
using Zavrin.Engine.Tweening;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Shell;

public class ScreenTransitionCutOffTests : GameTest
{
    [Fact]
    public void Without_a_cover_it_reads_as_revealed_and_ignores_writes()
    {
        var cutOff = new ScreenTransitionCutOff();

        cutOff.current = -0.4f;

        Assert.Equal(1f, cutOff.current);
    }

    [Theory]
    [InlineData(-0.4f, -0.4f)]
    [InlineData(2.5f, 1f)]
    [InlineData(-3f, -1f)]
    public void With_a_cover_it_writes_the_covers_cut_off_which_the_cover_clamps(float written, float read)
    {
        var cover = new GameObject("transition").AddComponent<SoftDisplacementTransition>();
        var cutOff = new ScreenTransitionCutOff(cover);

        cutOff.current = written;

        Assert.Equal(read, cover.CutOff);
        Assert.Equal(read, cutOff.current);
    }

    [Fact]
    public void A_tween_closes_the_cover()
    {
        var cover = new GameObject("transition").AddComponent<SoftDisplacementTransition>();
        var cutOff = new ScreenTransitionCutOff(cover);

        Tweens.To(() => cutOff.current, v => cutOff.current = v, -1f, 0.5f);
        Host.StepSeconds(0.25);
        // Half of the 0.5 second tween has run. The wide range only asks that the cover is between
        // its ends, whatever the easing; the next step runs well past the end.
        Assert.InRange(cover.CutOff, -0.9f, 0.9f);
        Host.StepSeconds(0.5);

        Assert.Equal(-1f, cover.CutOff);
        Assert.True(cover.IsShown);
    }
}
