/*
 * Calls three pure helpers of the claw game directly with table rows; no scene is loaded and no
 * state is shared, so each row stands alone.
 */
using Zavrin.MiniGame.ClawToy;

namespace Zavrin.Game.Tests.Minigames.Claw;

/// <summary>The claw machine's small rules: score templates, the clock's text and the stick's rounding.</summary>
public sealed class ClawMachineRulesTests
{
    /// <summary>
    /// The seconds replace {0} and the sum is then worked out, so 7 gives "7+20" and 27. Null,
    /// empty, unfinished and {1} templates must yield 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{0}+20", 7, 27)]
    [InlineData("{0}*5", 0, 0)]
    [InlineData("15", 7, 15)]
    [InlineData(null, 7, 0)]
    [InlineData("", 7, 0)]
    [InlineData("{0}+", 7, 0)]
    [InlineData("{1}*2", 7, 0)]
    public void A_template_is_filled_with_the_seconds_and_an_unusable_one_scores_nothing(string? template, int seconds, int gained) =>
        Assert.Equal(gained, ClawToyController.Gained(template, seconds));

    /// <summary>
    /// Rounding comes before the minute test, so 59.5 becomes 60 and shows "01:00".
    /// </summary>
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(42f, "42")]
    [InlineData(5f, "05")]
    [InlineData(60f, "01:00")]
    [InlineData(59.5f, "01:00")]
    [InlineData(0.5f, "00")]
    [InlineData(2.5f, "02")]
    public void The_clock_shows_minutes_only_from_a_minute_on(float seconds, string shown) => Assert.Equal(shown, ClawTime.Format(seconds));

    /// <summary>
    /// The final 5 is the comparison's decimal places.
    /// </summary>
    [Theory]
    [InlineData(0.0004f, 3, 0f)]
    [InlineData(-0.0004f, 3, 0f)]
    [InlineData(0.5f, 0, 0f)]
    [InlineData(1.5f, 0, 2f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(0.73f, 1, 0.7f)]
    public void The_stick_is_rounded_halves_to_even(float value, int digits, float rounded) => Assert.Equal(rounded, ClawMachine.Round(value, digits), 5);
}
