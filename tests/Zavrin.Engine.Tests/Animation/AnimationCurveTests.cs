/*
 * Checks that animation curves keep their keys in time order and evaluate correctly between, at
 * and outside them.
 */
using Zavrin.Engine.Animation;

namespace Zavrin.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Fact]
    public void Keys_stay_in_time_order_and_a_second_key_at_a_taken_time_is_refused()
    {
        var curve = new AnimationCurve(new Keyframe(1, 10), new Keyframe(0, 0));

        // AddKey returns the index the key lands on, or -1 when its time is taken; the key already
        // there keeps its value of 10.
        Assert.Equal(1, curve.AddKey(new Keyframe(0.5f, 5)));
        Assert.Equal(-1, curve.AddKey(new Keyframe(1, 99)));
        Assert.Equal(3, curve.AddKey(new Keyframe(2, 20)));
        Assert.Equal([0f, 0.5f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(10, curve.Keys[2].Value);

        Assert.Equal(0, curve.MoveKey(3, new Keyframe(-1, -10)));
        Assert.Equal([-1f, 0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
    }

    /// <summary>
    /// Flat slopes give 10 * (3t² - 2t³): at 0.25 that is 10 * (0.1875 - 0.03125) = 1.5625.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.25f, 1.5625f)]
    [InlineData(1f, 10f)]
    [InlineData(9f, 10f)]
    public void Flat_keys_ease_in_and_out_between_and_hold_outside(float time, float value)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 10));
        Assert.Equal(value, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Slopes_are_followed_and_an_empty_curve_is_zero()
    {
        // Slopes of 10 match the rise of 10 over one second, so the curve is a straight line.
        var line = new AnimationCurve(new Keyframe(0, 0, 0, 10), new Keyframe(1, 10, 10, 0));
        Assert.Equal(2.5f, line.Evaluate(0.25f), 4);
        Assert.Equal(0f, new AnimationCurve().Evaluate(3));
    }
}
