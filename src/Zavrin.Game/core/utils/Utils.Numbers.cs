/*
 * Turns amounts, file sizes, durations and dates into display text, and holds the rounding and
 * calendar arithmetic behind it. The short money forms pick a divisor and unit by size, divide
 * through Divide, round with Round or RoundDown and print through General, which follows the
 * current culture; amounts outside their ranges go to Plain. The clock texts split whole seconds
 * by integer division and pad each part with Clock2 or Day2. The calendar methods take the time
 * from LocalNow, so their results depend on the device's clock and time zone. No state is kept
 * between calls.
 */
using System.Globalization;
using System.Text;

namespace Zavrin.Common;

// Number, money and time texts. Amounts divided into units are divided in single precision first,
// as the screens have always shown them (999,999,999 reads as 1000M).
public static partial class Utils
{
    private const long Thousand = 1_000;
    private const long Million = 1_000_000;
    private const long Billion = 1_000_000_000;
    private const long Trillion = 1_000_000_000_000;

    /// <summary>
    /// Nearest value at the given decimals, with an exact half going to the even neighbour: at 0
    /// decimals 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. The half is tested on the scaled number
    /// x, so a decimal that has no exact binary form may land just beside it.
    /// </summary>
    public static double Round(double number, int decimalPlaces)
    {
        var p = Power(decimalPlaces);
        var x = number * p;
        var i = Math.Truncate(x);
        var f = x - i;
        if (x >= 0)
            return f == 0.5 ? (IsOdd(i) ? i + 1 : i) / p : Math.Floor(x + 0.5) / p;
        return f == -0.5 ? (IsOdd(i) ? i - 1 : i) / p : Math.Ceiling(x - 0.5) / p;
    }

    /// <summary>
    /// Rounds toward negative infinity, not toward zero: at one decimal 1.25 gives 1.2 but -1.25
    /// gives -1.3.
    /// </summary>
    public static double RoundDown(double number, int decimalPlaces)
    {
        var p = Power(decimalPlaces);
        return Math.Floor(number * p) / p;
    }

    /// <summary>
    /// Rounds toward positive infinity: at one decimal 1.25 gives 1.3 and -1.25 gives -1.2.
    /// </summary>
    public static double RoundUp(double number, int decimalPlaces)
    {
        var p = Power(decimalPlaces);
        return Math.Ceiling(number * p) / p;
    }

    /// <summary>Up to the next multiple of 0.5 / 10^(decimalPlaces - 1).</summary>
    public static double RoundUpCustom(double number, int decimalPlaces)
    {
        // Doubling before the ceiling and halving after it makes the step half a unit: 1.23 gives
        // 1.5 at one decimal (q = 1) and 1.25 at two (q = 10).
        var q = Power(decimalPlaces - 1);
        return Math.Ceiling(number * q * 2) / q * 0.5;
    }

    /// <summary>
    /// Cuts rather than rounds, so the text does not overstate the divided value: 1,250,000 at one
    /// decimal reads "1.2M". Amounts below 100,000, negative ones included, stay plain, and B is
    /// the largest unit, so a trillion reads "1000B".
    /// </summary>
    public static string ConvertMoneyToString(long money, int decimalAfterDot)
    {
        if (money >= Billion)
            return General(RoundDown(Divide(money, Billion), decimalAfterDot)) + "B";
        if (money >= Million)
            return General(RoundDown(Divide(money, Million), decimalAfterDot)) + "M";
        if (money >= 100_000)
            return General(RoundDown(Divide(money, Thousand), decimalAfterDot)) + "K";
        return Plain(money);
    }

    /// <summary>
    /// Keeps about three significant digits by dropping a decimal as the amount grows tenfold. Just
    /// the whole-number ranges can round up to 1000 of their unit, so those go through WithCarry:
    /// 999,600 becomes "1M". Amounts below 1,000 or from a trillion on are written plain.
    /// </summary>
    public static string ConvertMoneyToStringInShop(long money) => money switch
    {
        >= 1_000 and < 10_000 => General(Round(Divide(money, Thousand), 2)) + "K",
        >= 10_000 and < 100_000 => General(Round(Divide(money, Thousand), 1)) + "K",
        >= 100_000 and < Million => WithCarry(Round(Divide(money, Thousand), 0), "K", "M"),
        >= Million and < 10 * Million => General(Round(Divide(money, Million), 2)) + "M",
        >= 10 * Million and < 100 * Million => General(Round(Divide(money, Million), 1)) + "M",
        >= 100 * Million and < Billion => WithCarry(Round(Divide(money, Million), 0), "M", "B"),
        >= Billion and < 10 * Billion => General(Round(Divide(money, Billion), 2)) + "B",
        >= 10 * Billion and < 100 * Billion => General(Round(Divide(money, Billion), 1)) + "B",
        >= 100 * Billion and < Trillion => WithCarry(Round(Divide(money, Billion), 0), "B", "T"),
        _ => Plain(money),
    };

    /// <summary>Short gold text from 10,000 on; the decimal point is always ".".</summary>
    public static string FormatGold(long money)
    {
        var (divisor, unit, next) = money switch
        {
            >= 10_000 and < Million => (Thousand, "K", "M"),
            >= Million and < Billion => (Million, "M", "B"),
            >= Billion and < Trillion => (Billion, "B", "T"),
            _ => (0L, string.Empty, string.Empty),
        };
        // A zero divisor marks an amount outside the short ranges; it must return here, before the
        // division.
        if (divisor == 0)
            return Plain(money);
        // The unit was chosen before rounding, so the rounded value may reach 1000 and has to move
        // up: 999,996 gives 1000 and reads "1M". General writes no group separators, so a comma
        // replaced below can be just the decimal separator.
        var r = Round(Divide(money, divisor), 2);
        return r >= 1000
            ? General(Round(r / 1000, 0)).Replace(",", ".") + next
            : General(r).Replace(",", ".") + unit;
    }

    /// <summary>
    /// Rounds to the nearest value at the given decimals: 12,360 at one decimal reads "12.4K".
    /// Amounts from 1,000 to 9,999 and from a trillion on match no range and are written plain. The
    /// character argument replaces a decimal comma; in a culture that writes a point, the point
    /// stays.
    /// </summary>
    public static string FormatGoldDown(long input, int decimalPlaces, string character)
    {
        var (divisor, unit) = input switch
        {
            < 1_000 => (1L, string.Empty),
            >= 10_000 and < Million => (Thousand, "K"),
            >= Million and < Billion => (Million, "M"),
            >= Billion and < Trillion => (Billion, "B"),
            _ => (0L, string.Empty),
        };
        if (divisor == 0)
            return Plain(input);
        var value = divisor == 1 ? input : Divide(input, divisor);
        return General(RoundC(value)).Replace(",", character) + unit;

        // The unit's value to the asked decimals; a value that rounds up to 1000 stays in its unit ("1000K").
        double RoundC(double unitValue) => Round(unitValue, decimalPlaces);
    }

    /// <summary>
    /// The one way the game writes an amount of gold, on the head-up display, the shop, the bag and the
    /// rewards alike: the plain number below 10,000, then the short form with one decimal ("12.3K", "1.5M").
    /// </summary>
    public static string GoldText(long gold) => FormatGoldDown(gold, 1, ".");

    /// <summary>
    /// Groups digits with the current culture's separator. The # placeholders print no digit for
    /// zero, so 0 gives an empty text.
    /// </summary>
    public static string FormatMoney(long money) => money.ToString("###,###,###,###", CultureInfo.CurrentCulture);

    /// <summary>
    /// Replaces commas alone: a culture that groups with another character keeps its own separator,
    /// whatever is passed.
    /// </summary>
    public static string ConvertNumberToString(long number, string separator)
        => string.Format(CultureInfo.CurrentCulture, "{0:N0}", number).Replace(",", separator);

    /// <summary>A space before each group of three characters counted from the right.</summary>
    public static string AddSpaceToCurrency(object? value)
    {
        // Null counts as an empty text and comes back empty.
        var text = value?.ToString() ?? string.Empty;
        if (text.Length <= 3)
            return text;
        var builder = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            // Tests how many characters remain, not how many were written, so a short group falls
            // at the front: "1234567" becomes "1 234 567".
            if (i > 0 && (text.Length - i) % 3 == 0)
                builder.Append(' ');
            builder.Append(text[i]);
        }
        return builder.ToString();
    }

    /// <summary>
    /// Widens to long before taking the absolute value, because Math.Abs on int.MinValue throws.
    /// </summary>
    public static string ConvertIntToStringWithSign(int number)
        => string.Format(CultureInfo.InvariantCulture, "{0}{1}", number > 0 ? "+" : "-", Math.Abs((long)number));

    /// <summary>
    /// Units step by 1,024: 1,536 reads "1.50 KB". GB is the last unit, so larger sizes just grow
    /// in it.
    /// </summary>
    public static string ConvertFileSize(long bytes)
    {
        if (bytes < 1_024)
            return Plain(bytes) + " Byte";
        if (bytes < 1_048_576)
            return ((float)bytes / 1_024f).ToString("F2", CultureInfo.CurrentCulture) + " KB";
        if (bytes < 1_073_741_824)
            return ((float)bytes / 1_048_576f).ToString("F2", CultureInfo.CurrentCulture) + " MB";
        return ((float)bytes / 1_073_741_824f).ToString("F2", CultureInfo.CurrentCulture) + " GB";
    }

    /// <summary>
    /// Hours do not wrap at a day: 90,000 seconds read "25:00:00". A negative duration makes no
    /// part positive, so Clock2 turns it into "00:00:00".
    /// </summary>
    public static string ConvertIntToTimeHH_MM_SS(int duration)
    {
        var hours = duration / 3600;
        var rest = duration - hours * 3600;
        var minutes = rest / 60;
        var seconds = rest - minutes * 60;
        return $"{Clock2(hours)}:{Clock2(minutes)}:{Clock2(seconds)}";
    }

    /// <summary>
    /// Minutes run past 59 instead of carrying into hours: 3,725 seconds read "62:05".
    /// </summary>
    public static string ConvertIntToTimeMM_SS(int duration)
    {
        var minutes = duration / 60;
        return $"{Clock2(minutes)}:{Clock2(duration - minutes * 60)}";
    }

    /// <summary>
    /// Splits off days first, so hours stay below 24: 90,061 seconds read "01d:01h:01m:01s".
    /// </summary>
    public static string ConvertIntToTimeDD_HH_MM_SS(int duration)
    {
        var days = duration / 86_400;
        var rest = duration % 86_400;
        var hours = rest / 3600;
        rest -= hours * 3600;
        var minutes = rest / 60;
        var seconds = rest - minutes * 60;
        return $"{Day2(days)}d:{Day2(hours)}h:{Day2(minutes)}m:{Day2(seconds)}s";
    }

    /// <summary>
    /// Takes seconds, with negative input read as zero; minutes may pass 59. 75.25 reads "01:15",
    /// or "01:15:250" with milliseconds.
    /// </summary>
    public static string FormatTimeMMSS(float second, bool isShowMilisecond)
    {
        var s = Math.Max(second, 0f);
        var minutes = MathF.Floor(s / 60f);
        var seconds = MathF.Floor(s % 60f);
        if (!isShowMilisecond)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        var milliseconds = MathF.Round(s % 1f * 1000f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:000}", minutes, seconds, milliseconds);
    }

    /// <summary>
    /// Takes minutes, not seconds, and reads the fraction as seconds: 90.5 reads "01:30", or
    /// "01:30:30" with seconds. Negative input counts as zero.
    /// </summary>
    public static string FormatTimeHHMMSS(float minute, bool isShowSecond)
    {
        var m = Math.Max(minute, 0f);
        var hours = MathF.Floor(m / 60f);
        var minutes = MathF.Floor(m % 60f);
        if (!isShowSecond)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", hours, minutes);
        var seconds = MathF.Round(m % 1f * 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    /// <summary>
    /// Overwrites the caller's time with the duration in seconds, rounded to whole milliseconds,
    /// then formats it. An invalid format throws after time has been set.
    /// </summary>
    public static string GetStringSeconds(ref TimeSpan time, float duration, string format)
    {
        time = TimeSpan.FromMilliseconds(Math.Round(duration * 1000.0));
        return time.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>Whole seconds since 1970-01-01 UTC (an unspecified kind counts as local), in 64 bits so that dates after 2038 work.</summary>
    public static long ConvertTimeToSecond(DateTime dateTime)
    {
        var utc = dateTime.Kind == DateTimeKind.Utc ? dateTime : DateTime.SpecifyKind(dateTime, DateTimeKind.Local).ToUniversalTime();
        // The cast cuts the fraction toward zero, so half a second before the epoch gives 0.
        return (long)(utc - DateTime.UnixEpoch).TotalSeconds;
    }

    /// <summary>
    /// Negative when target comes first. The float holds whole seconds exactly up to 16,777,216,
    /// about 194 days; longer spans lose precision.
    /// </summary>
    public static float DateTime_GetSecondBetween2Day(DateTime begin, DateTime target) => (float)(target - begin).TotalSeconds;

    /// <summary>
    /// Compares the full time stamps, time of day included; equal stamps give false.
    /// </summary>
    public static bool IsPassDay(DateTime now, DateTime saved) => now > saved;

    /// <summary>
    /// DayOfWeek counts from Sunday as 0, so this is the latest Sunday, with the present time of
    /// day; on a Sunday it is today.
    /// </summary>
    public static DateTime GetLastDayOfLastWeek()
    {
        var now = LocalNow();
        return now.AddDays(-(int)now.DayOfWeek);
    }

    /// <summary>
    /// Steps back one day from the first of this month, which handles month lengths, leap years and
    /// the turn of the year.
    /// </summary>
    public static DateTime GetLastDayOfLastMonth()
    {
        var today = LocalNow().Date;
        return new DateTime(today.Year, today.Month, 1, 0, 0, 0, DateTimeKind.Local).AddDays(-1);
    }

    public static TimeSpan GetTimeUntilMidnight()
    {
        // Reads the clock once, so both uses agree even when midnight passes meanwhile. At
        // midnight exactly the result is 24 hours, not zero.
        var now = LocalNow();
        return now.Date.AddDays(1) - now;
    }

    private static DateTime LocalNow() => TimeProvider.System.GetLocalNow().LocalDateTime;

    public static DateTime RoundToNearestMinute(DateTime dt)
    {
        // Adding a minute lets the carry reach the hour and date: 23:59:30 becomes 00:00 of the
        // next day. Fractions of a second do not count, so 29.9 seconds round down.
        var shifted = dt.Second >= 30 ? dt.AddMinutes(1) : dt;
        return new DateTime(shifted.Year, shifted.Month, shifted.Day, shifted.Hour, shifted.Minute, 0, dt.Kind);
    }

    /// <summary>
    /// Computed in single precision and then widened, so a negative exponent gives a slightly
    /// inexact power.
    /// </summary>
    private static double Power(int decimals) => MathF.Pow(10f, decimals);

    /// <summary>
    /// The remainder keeps the sign of a negative number (-3 % 2 is -1), hence the absolute value.
    /// </summary>
    private static bool IsOdd(double integer) => Math.Abs(integer % 2) == 1;

    /// <summary>
    /// The casts round first: a float holds 24 significant bits, so amounts above 16,777,216 may
    /// shift before the division. Dividing in double would change displayed texts.
    /// </summary>
    private static double Divide(long amount, long divisor) => (float)amount / (float)divisor;

    /// <summary>
    /// Expects n already rounded; 1000 of one unit becomes 1 of the next.
    /// </summary>
    private static string WithCarry(double n, string unit, string nextUnit)
        => n >= 1000 ? General(Round(n / 1000, 0)) + nextUnit : General(n) + unit;

    /// <summary>
    /// Fifteen digits hide the binary noise left by the rounding division, and trailing zeros are
    /// dropped: 1.50 prints "1.5".
    /// </summary>
    private static string General(double value) => value.ToString("G15", CultureInfo.CurrentCulture);

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pads to two digits and shows anything below 1, negatives included, as "00".
    /// </summary>
    private static string Clock2(int component) => component >= 10 ? component.ToString(CultureInfo.InvariantCulture) : component >= 1 ? "0" + component : "00";

    /// <summary>
    /// Like Clock2, except that a negative part gives an empty text.
    /// </summary>
    private static string Day2(int component) => component >= 10 ? component.ToString(CultureInfo.InvariantCulture) : component >= 1 ? "0" + component : component == 0 ? "00" : string.Empty;
}
