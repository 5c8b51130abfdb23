/*
 * Checks the two texts of a history entry in the profile: how long ago it happened, and the
 * sentence with the author's name and its arguments. Every expected sentence rests on the
 * translations set in the constructor, which live in the host of the test instance and end with
 * it.
 */
using Zavrin.Engine.Hosting;
using Zavrin.Login.Profile;

namespace Zavrin.Game.Tests.Accounts;

public sealed class HistoryTextTests : IDisposable
{
    // The texts below are set in a runtime of this test's own, which no test beside it reads.
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// A fixed moment passed in as the present, so the results do not hang on the real clock.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initializers run before the constructor's body, so the host already exists when the
    /// translations are set.
    /// </summary>
    public HistoryTextTests() => TextTerms.SetTranslations(new Dictionary<string, string>
    {
        ["USER_HISTORY_LEVEL_UP"] = "[author] vừa đạt cấp độ mới {0}",
        ["USER_HISTORY_LOGIN_ACTION"] = "[author] vừa tham gia",
        ["PROFILE_activity_time_now"] = "vừa xong",
        ["PROFILE_activity_time_mins"] = "phút",
        ["PROFILE_activity_time_hour"] = "giờ",
    });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Less than a minute reads as just now, and hours are cut, not rounded: 1439 / 60 is 23.98 and
    /// shows 23. The row with -30 is an entry half an hour in the future, which also reads as just
    /// now.
    /// </summary>
    [Theory]
    [InlineData(0.2, "vừa xong")]
    [InlineData(59, "59 phút")]
    [InlineData(60, "1 giờ")]
    [InlineData(1439, "23 giờ")]
    [InlineData(-30, "vừa xong")]
    public void The_time_reads_minutes_then_hours(double minutesAgo, string text)
        => Assert.Equal(text, HistoryText.Time(Now.AddMinutes(-minutesAgo), Now));

    [Fact]
    public void From_1440_minutes_the_time_is_the_date()
        => Assert.Equal(Now.AddMinutes(-1440).ToLocalTime().ToString("dd/MM/yyyy", System.Globalization.CultureInfo.CurrentCulture), HistoryText.Time(Now.AddMinutes(-1440), Now));

    /// <summary>
    /// Only type 1 with a filled JSON array replaces {0}; type 0, broken JSON and an empty array
    /// leave the placeholder standing. An action without a translation shows its own key. In the
    /// last row each "&lt;" of the name is wrapped in noparse, so tags typed into a name appear as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("LEVEL_UP", 1, "[7]", "Na", "<color=#EF5DA8>Na</color> vừa đạt cấp độ mới 7")]
    [InlineData("LEVEL_UP", 0, "[7]", "Na", "<color=#EF5DA8>Na</color> vừa đạt cấp độ mới {0}")]
    [InlineData("LEVEL_UP", 1, "not json", "Na", "<color=#EF5DA8>Na</color> vừa đạt cấp độ mới {0}")]
    [InlineData("LEVEL_UP", 1, "[]", "Na", "<color=#EF5DA8>Na</color> vừa đạt cấp độ mới {0}")]
    [InlineData("UNKNOWN_ACTION", 1, "[1]", "Na", "UNKNOWN_ACTION")]
    [InlineData("LOGIN_ACTION", 0, null, "<b>Na</b>", "<color=#EF5DA8><noparse><</noparse>b>Na<noparse><</noparse>/b></color> vừa tham gia")]
    public void The_sentence_fills_the_name_and_the_arguments(string action, int type, string? metadata, string author, string text)
    {
        var entry = new UserHistoryResultDTO { Action = action, Type = (ParseContentTypeEnum)type, MetaData = metadata };
        entry.SetAuthorName(author);
        Assert.Equal(text, entry.Content_New);
    }
}
