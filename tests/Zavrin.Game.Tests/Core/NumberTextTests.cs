/*
 * Pins the exact text that the number, clock and date helpers in Utils produce, so a change in
 * rounding, thresholds or separators shows up as a failed case. Each test calls static helpers and
 * compares their results with literals. Calls whose text could depend on the culture go through
 * InCulture, which switches the culture for that one call. The tests share no state and can run in
 * any order.
 */
using System.Globalization;
using Zavrin.Common;

namespace Zavrin.Game.Tests.Core;

public class NumberTextTests
{
    /// <summary>
    /// The finally block puts the old culture back even when work throws, so later code on the same
    /// thread does not format under the test's culture. The text must be built inside work, because
    /// the culture is already restored when the caller gets the result.
    /// </summary>
    private static T InCulture<T>(string culture, Func<T> work)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            return work();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Digits are cut, not rounded: 1,550,000 is 1.55M and gives 1.5M. The 1000M case comes from
    /// float precision: 999,999,999 becomes 1,000,000,000 as a float, while the unit stays M.
    /// Amounts below the K threshold and negative ones come out as plain digits.
    /// </summary>
    [Theory]
    [InlineData(1_550_000L, 1, "1.5M")]
    [InlineData(99_999L, 1, "99999")]
    [InlineData(150_000L, 0, "150K")]
    [InlineData(999_999_999L, 1, "1000M")]
    [InlineData(2_345_678_901L, 2, "2.34B")]
    [InlineData(-5_000_000L, 1, "-5000000")]
    public void ConvertMoneyToString_truncates_in_single_precision(long money, int decimals, string expected)
        => Assert.Equal(expected, InCulture("en-US", () => Utils.ConvertMoneyToString(money, decimals)));

    /// <summary>
    /// Here rounding carries into the next unit: 999,999 gives 1M, not 1000K. Larger leading
    /// numbers get fewer decimals, as 1.23K and 12.3M show, and a trillion falls back to plain
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(1_234L, "1.23K")]
    [InlineData(99_999L, "100K")]
    [InlineData(999_999L, "1M")]
    [InlineData(999L, "999")]
    [InlineData(12_345_678L, "12.3M")]
    [InlineData(1_000_000_000_000L, "1000000000000")]
    public void ConvertMoneyToStringInShop_picks_decimals_by_size(long money, string expected)
        => Assert.Equal(expected, InCulture("en-US", () => Utils.ConvertMoneyToStringInShop(money)));

    [Theory]
    [InlineData(9_999L, "9999")]
    [InlineData(10_000L, "10K")]
    [InlineData(123_456L, "123.46K")]
    [InlineData(999_999_999L, "1B")]
    public void FormatGold_always_uses_a_decimal_point(long money, string expected)
    {
        Assert.Equal(expected, InCulture("en-US", () => Utils.FormatGold(money)));
        // Vietnamese formatting writes a decimal comma, so the same expected text proves that the
        // culture is ignored.
        Assert.Equal(expected, InCulture("vi-VN", () => Utils.FormatGold(money)));
    }

    /// <summary>
    /// The unit is fixed before rounding, so 999,999 becomes 999.999K and then 1000K, where
    /// FormatGold would move up a unit. Despite the method's name the value is rounded, not cut:
    /// 12,350 gives 12.4K.
    /// </summary>
    [Theory]
    [InlineData(12_345L, "12.3K")]
    [InlineData(12_350L, "12.4K")]
    [InlineData(999_999L, "1000K")]
    [InlineData(5_000L, "5000")]
    [InlineData(999L, "999")]
    public void FormatGoldDown_rounds_without_carry(long input, string expected)
        => Assert.Equal(expected, InCulture("vi-VN", () => Utils.FormatGoldDown(input, 1, ".")));

    [Fact]
    public void Grouped_and_signed_amounts()
    {
        // Zero gives an empty text, so a caller that must show a 0 has to handle it itself.
        Assert.Equal(string.Empty, Utils.FormatMoney(0));
        Assert.Equal("1,234,567", InCulture("en-US", () => Utils.FormatMoney(1_234_567)));
        Assert.Equal("123 456", Utils.AddSpaceToCurrency(123456));
        Assert.Equal("1 234 567", Utils.AddSpaceToCurrency(1234567));
        // Only amounts above zero take the plus sign, so zero comes out with a minus.
        Assert.Equal("-0", Utils.ConvertIntToStringWithSign(0));
        Assert.Equal("+5", Utils.ConvertIntToStringWithSign(5));
        Assert.Equal("1.50 KB", InCulture("en-US", () => Utils.ConvertFileSize(1_536)));
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary and therefore true ties, going to 0.12 and 0.38. The
    /// last argument of Assert.Equal compares to ten decimals.
    /// </summary>
    [Theory]
    [InlineData(0.125, 2, 0.12)]
    [InlineData(0.375, 2, 0.38)]
    [InlineData(-2.5, 0, -2)]
    [InlineData(-3.5, 0, -4)]
    [InlineData(1.26, 1, 1.3)]
    public void Round_sends_exact_halves_to_the_even_neighbour(double number, int decimals, double expected)
        => Assert.Equal(expected, Utils.Round(number, decimals), 10);

    /// <summary>
    /// Negative times are clamped to zero, and hours run past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(3_661, "01:01:01")]
    [InlineData(-5, "00:00:00")]
    [InlineData(360_000, "100:00:00")]
    public void Clock_texts_of_hours(int seconds, string expected) => Assert.Equal(expected, Utils.ConvertIntToTimeHH_MM_SS(seconds));

    [Fact]
    public void Clock_texts_of_minutes_days_and_fractions()
    {
        Assert.Equal("00:59", Utils.ConvertIntToTimeMM_SS(59));
        Assert.Equal("60:00", Utils.ConvertIntToTimeMM_SS(3_600));
        Assert.Equal("00d:00h:00m:59s", Utils.ConvertIntToTimeDD_HH_MM_SS(59));
        // 90,061 is 86,400 + 3,600 + 60 + 1, one of each unit.
        Assert.Equal("01d:01h:01m:01s", Utils.ConvertIntToTimeDD_HH_MM_SS(90_061));
        Assert.Equal("00:00", Utils.FormatTimeMMSS(-5, false));
        Assert.Equal("02:05:250", Utils.FormatTimeMMSS(125.25f, true));
        // The helper overwrites this span through the ref parameter, so its starting value does
        // not matter.
        var span = TimeSpan.Zero;
        Assert.Equal("01:01:05", Utils.GetStringSeconds(ref span, 3665f, "hh':'mm':'ss"));
        Assert.Equal(TimeSpan.FromSeconds(3665), span);
    }

    [Fact]
    public void Seconds_since_1970_do_not_overflow_after_2038()
    {
        var date = new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        // This is above int.MaxValue (2,147,483,647), so the result has to stay a long all the
        // way.
        Assert.Equal(2_208_988_800L, Utils.ConvertTimeToSecond(date));
        Assert.Equal(0L, Utils.ConvertTimeToSecond(DateTime.UnixEpoch));
    }

    [Fact]
    public void Dates_round_to_the_nearest_minute_and_keep_their_kind()
    {
        var up = Utils.RoundToNearestMinute(new DateTime(2025, 3, 1, 10, 15, 30, DateTimeKind.Utc));
        var down = Utils.RoundToNearestMinute(new DateTime(2025, 3, 1, 10, 15, 29, 900, DateTimeKind.Local));

        // DateTime equality compares ticks and ignores the kind, which is why the kind gets its
        // own assertion.
        Assert.Equal(new DateTime(2025, 3, 1, 10, 16, 0), up);
        Assert.Equal(DateTimeKind.Utc, up.Kind);
        Assert.Equal(new DateTime(2025, 3, 1, 10, 15, 0), down);
        // These two helpers read the current date, so only facts that hold on any day are checked.
        Assert.Equal(DayOfWeek.Sunday, Utils.GetLastDayOfLastWeek().DayOfWeek);
        Assert.Equal(1, Utils.GetLastDayOfLastMonth().AddDays(1).Day);
    }
}
