/*
 * Holds the board's Vietnamese captions as constants and builds the few that carry values. The
 * counted captions put a number in brackets, while TimeLine passes both ends of a period through
 * Date before joining them. Formatting uses the invariant culture throughout, so the player's
 * regional settings do not alter the result.
 */
using System.Globalization;

namespace Zavrin;

/// <summary>The quest board's own words.</summary>
public static class QuestBoardTerms
{
    public const string Title = "Bảng nhiệm vụ";
    public const string TabMain = "Chính";
    public const string TabExtra = "Phụ";
    public const string TabEvent = "Sự kiện";
    public const string TabInstruction = "Hướng dẫn";
    public const string TabDay = "Ngày";
    public const string TabWeek = "Tuần";
    public const string TabMonth = "Tháng";
    public const string NoDataMain = "Chưa có nhiệm vụ nào";
    public const string NoDataTime = "Chưa có nhiệm vụ nào trong kỳ này";
    public const string Target = "Mục tiêu";
    public const string Unlock = "Mở khóa";
    public const string Condition = "Điều kiện";
    public const string TimeProgress = "Thời gian";
    public const string Detail = "Chi tiết";
    public const string Rewards = "Phần thưởng";
    public const string Claim = "Nhận";
    public const string Cancel = "Hủy";
    public const string GoTo = "Đi đến";
    public const string MiniTitle = "Nhiệm vụ";
    public const string OpenBoard = "Bảng nhiệm vụ";

    // The mini list's progress line names what the step counts.
    public const string Played = "Đã chơi";
    public const string Completed = "Đã hoàn thành";
    public const string Sent = "Đã gửi";
    public const string WentTo = "Đã đi đến";

    /// <summary>
    /// A count of 3 gives "Đang thực hiện(3)"; zero is printed like any other number.
    /// </summary>
    public static string InProgress(int count) => string.Format(CultureInfo.InvariantCulture, "Đang thực hiện({0})", count);

    public static string CanClaim(int count) => string.Format(CultureInfo.InvariantCulture, "Có thể nhận({0})", count);

    /// <summary>"From … to …", both on the 24-hour clock.</summary>
    public static string TimeLine(string? start, string? end) =>
        string.Format(CultureInfo.InvariantCulture, "Từ {0} đến {1}", Date(start), Date(end));

    /// <summary>
    /// Parses with invariant rules, so an ambiguous 03/04 is read month first, yet prints the day
    /// first: a time of 2:30 PM comes out as 14:30. Text that carries a UTC offset is converted to
    /// the machine's local time. Unparseable text is returned unchanged and null becomes empty, so
    /// TimeLine still yields a sentence.
    /// </summary>
    private static string Date(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date.ToString("HH:mm dd/MM/yyyy", CultureInfo.InvariantCulture)
            : text ?? string.Empty;
}
