/*
 * Checks the cover of a screen transition as a function of its cut-off and of a point on the
 * screen. CutOff goes from -1, all covered, to 1, all revealed; CoverAt then gives 0 for an open
 * point and 1 for a covered one. The tests set CutOff on a fresh component and ask for the cover
 * straight away, with no frame in between.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Transitions;

namespace Zavrin.Engine.Tests.Rendering;

public class SoftDisplacementTransitionTests : EngineTest
{
    /// <summary>
    /// Halfway lies midway between the other two on the diagonal, so the three points sample the
    /// opening from its centre outwards.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f), Corner = Vector2.Zero, Halfway = new(0.25f);

    [Theory]
    [InlineData(-1f, 1f, 1f, 1f)]   // all covered
    [InlineData(1f, 0f, 0f, 0f)]    // all revealed
    [InlineData(0f, 0f, 0.5f, 1f)]  // the middle open, the soft edge halfway out, the corners covered
    [InlineData(-0.5f, 0f, 1f, 1f)] // a small hole in the middle
    public void The_cover_opens_from_the_middle_out_as_the_cut_off_rises(float cutOff, float middle, float halfway, float corner)
    {
        var effect = new GameObject("transition").AddComponent<SoftDisplacementTransition>();
        effect.CutOff = cutOff;

        Assert.Equal(middle, effect.CoverAt(Middle), 3);
        Assert.Equal(halfway, effect.CoverAt(Halfway), 3);
        Assert.Equal(corner, effect.CoverAt(Corner), 3);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-7f, -1f)]
    [InlineData(0.25f, 0.25f)]
    public void The_cut_off_is_kept_within_minus_one_and_one(float written, float kept)
    {
        var effect = new GameObject("transition").AddComponent<SoftDisplacementTransition>();

        effect.CutOff = written;

        Assert.Equal(kept, effect.CutOff);
        // The effect counts as shown until the cut-off reaches 1, where nothing is covered any
        // more; 3 is held to 1 and hides it.
        Assert.Equal(kept < 1f, effect.IsShown);
    }

    [Fact]
    public void The_edge_is_soft_between_revealed_and_covered()
    {
        var effect = new GameObject("transition").AddComponent<SoftDisplacementTransition>();
        effect.CutOff = 0f;

        // 101 points from the middle (0.5) to the corner (0) in steps of 0.005.
        var alongDiagonal = Enumerable.Range(0, 101).Select(i => effect.CoverAt(new Vector2(0.5f - i * 0.005f))).ToArray();

        Assert.Contains(alongDiagonal, a => a is > 0.1f and < 0.9f);
        // Already being in ascending order means the cover never drops on the way out.
        Assert.Equal(alongDiagonal.Order().ToArray(), alongDiagonal);
    }
}
