/*
 * Holds the Vietnamese texts of the entrusted quests and formats those that depend on a period, a
 * count or a quest. Title takes its word from Word, so a new period needs a case in both Word and
 * Renewal.
 */
using System.Globalization;

namespace Zavrin;

/// <summary>The entrusted quests' own words: each period's title word and its renewal notice.</summary>
public static class EntrustTerms
{
    public const string FilterTitle = "Nhiệm vụ ủy thác";
    public const string FilterHint = "Chọn kỳ nhiệm vụ";
    public const string Receive = "Nhận nhiệm vụ";
    public const string CancelProgress = "Hủy tiến trình";
    public const string QuickComplete = "Hoàn thành nhanh";
    public const string Rewards = "Phần thưởng";
    public const string Open = "Ủy thác";

    public static string Title(QuestSubType period) => string.Format(CultureInfo.InvariantCulture, "Nhiệm vụ {0}", Word(period));

    /// <summary>
    /// A period without a case gives an empty word instead of an exception, and Title then ends
    /// after its fixed part.
    /// </summary>
    public static string Word(QuestSubType period) => period switch
    {
        QuestSubType.DAILY => "ngày",
        QuestSubType.WEEKLY => "tuần",
        QuestSubType.MONTHLY => "tháng",
        _ => string.Empty,
    };

    /// <summary>
    /// The colour tags paint the renewal time red, so the label showing this text has to read rich
    /// text.
    /// </summary>
    public static string Renewal(QuestSubType period) => period switch
    {
        QuestSubType.DAILY => "<color=#FF0000>00:00</color> mỗi ngày sẽ cập nhật nhiệm vụ",
        QuestSubType.WEEKLY => "<color=#FF0000>00:00 thứ hai</color> hàng tuần sẽ cập nhật nhiệm vụ",
        QuestSubType.MONTHLY => "<color=#FF0000>00:00 ngày mùng 1</color> hàng tháng sẽ cập nhật nhiệm vụ",
        _ => string.Empty,
    };

    /// <summary>
    /// Two done out of five reads 2/5, with only the 2 in yellow.
    /// </summary>
    public static string Count(int done, int all) => string.Format(CultureInfo.InvariantCulture, "<color=#FAFF02>{0}</color>/{1}", done, all);

    /// <summary>A detail's heading: the name with the current step and the step count.</summary>
    public static string DetailName(QuestModel quest) =>
        string.Format(CultureInfo.InvariantCulture, "{0} ({1}/{2})", quest.Name, quest.CurrentStep?.Index ?? 0, quest.StepCount);
}
