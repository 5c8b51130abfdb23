/*
 * Checks the numbers and texts behind the profile page: the experience bar, the achievement
 * detail, the place of its card and the choice of an icon. Most cases sit at the edges, such as
 * zero totals, values past the maximum and indexes outside a list. The texts come from the
 * translations set in the constructor, inside a host that each test instance creates and disposes.
 */
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;
using Zavrin.Login.Profile;

namespace Zavrin.Game.Tests.Accounts;

public sealed class ProfileNumbersTests : IDisposable
{
    // The texts below are set in a runtime of this test's own, which no test beside it reads.
    private readonly HeadlessHost _host = new();

    public ProfileNumbersTests() => TextTerms.SetTranslations(new Dictionary<string, string>
    {
        ["PROFILE_achievement_reach_max_level"] = "Đã đạt cấp cao nhất!",
        ["PROFILE_achievement_next_milestone"] = "Mốc tiếp theo: {0}",
        ["COMMON_MAX"] = "Tối đa",
    });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A total of zero gives no fill at all, even when the next level also needs zero. Otherwise
    /// the fill is total / toNext held between 0 and 1: 250 of 100 is cut to 1, and -5 is raised to
    /// 0. 50 of 0 counts as full, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 100, null)]
    [InlineData(0, 0, null)]
    [InlineData(30, 100, 0.3f)]
    [InlineData(320, 700, 320f / 700)]
    [InlineData(50, 0, 1f)]
    [InlineData(250, 100, 1f)]
    [InlineData(-5, 100, 0f)]
    public void The_exp_bar_stays_between_empty_and_full(long total, long toNext, float? fill)
    {
        var value = ProfileNumbers.ExpFill(total, toNext);
        // Compared first, because null and 0 are different answers: a total of 0 gives null, -5
        // gives 0.
        Assert.Equal(fill.HasValue, value.HasValue);
        if (fill is { } expected)
            Assert.Equal(expected, value!.Value, 4);
    }

    /// <summary>
    /// Reaching or passing the milestone means the highest level, and so does a milestone of 0 with
    /// 4 points. With 0 points the fill is null, while the text still reads "0/5".
    /// </summary>
    [Theory]
    [InlineData(3, 10, true, 0.3f, "Mốc tiếp theo: Hòa đồng", "3/10")]
    [InlineData(10, 10, false, 1f, "Đã đạt cấp cao nhất!", "Tối đa")]
    [InlineData(12, 10, false, 1f, "Đã đạt cấp cao nhất!", "Tối đa")]
    [InlineData(0, 5, true, null, "Mốc tiếp theo: Hòa đồng", "0/5")]
    [InlineData(4, 0, false, 1f, "Đã đạt cấp cao nhất!", "Tối đa")]
    public void The_detail_shows_the_way_to_the_next_milestone(double current, double next, bool contentShown, float? fill, string nextTitle, string points)
    {
        var text = AchievementDetailText.Of(new AchievementDto
        {
            Name = "Thân thiện", Description = "Kết bạn", NextAchievementName = "Hòa đồng", CurrentPoint = current, NextMileStone = next,
        });
        Assert.Equal(("Thân thiện", contentShown, nextTitle, points), (text.Title, text.ContentShown, text.NextTitle, text.Points));
        Assert.Equal(fill.HasValue, text.Fill.HasValue);
        if (fill is { } expected)
            Assert.Equal(expected, text.Fill!.Value, 4);
    }

    [Fact]
    public void A_term_without_a_placeholder_takes_the_value_beside_it()
    {
        // These terms replace the constructor's and have no {0}, so WithValue puts the value
        // beside the text with a blank, on the side valueFirst names.
        TextTerms.SetTranslations(new Dictionary<string, string> { ["PROFILE_achievement_next_milestone"] = "Tiếp theo:", ["PROFILE_activity_time_mins"] = "phút trước" });
        Assert.Equal("Tiếp theo: Hòa đồng", ProfileNumbers.WithValue("PROFILE_achievement_next_milestone", "Hòa đồng", valueFirst: false));
        Assert.Equal("5 phút trước", ProfileNumbers.WithValue("PROFILE_activity_time_mins", "5", valueFirst: true));
    }

    /// <summary>
    /// Cells run in pages of twelve, four columns by three rows. Index 21 is 9 on its page, so row
    /// 9 / 4 = 2 and column 9 % 4 = 1. The arrow is on the left for columns 0 and 1, on the right
    /// for 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(3, 3, 0, false)]
    [InlineData(6, 2, 1, false)]
    [InlineData(11, 3, 2, false)]
    [InlineData(13, 1, 0, true)]
    [InlineData(21, 1, 2, true)]
    public void The_detail_card_goes_beside_the_cells_column_with_the_arrow_at_its_row(int index, int column, int row, bool arrowOnLeft)
        => Assert.Equal(new AchievementPlacement(column, row, arrowOnLeft), AchievementPlacement.Of(index));

    /// <summary>
    /// The level is held to the list's range: with four icons, 9 gives the last one at 3, and -1
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    [InlineData(-1, 0)]
    public void A_level_beyond_the_icon_list_shows_its_last_icon(int level, int icon)
    {
        // Each sprite is an object of its own, so Assert.Same can tell which one was chosen.
        var icons = Enumerable.Range(0, 4).Select(_ => new Sprite(new Texture2D(1, 1))).ToList();
        Assert.Same(icons[icon], IconAchievementSO.IconOf(icons, level));
    }

    [Fact]
    public void A_kind_without_icons_shows_none()
    {
        // With an empty list there is no last icon to fall back on, so the result is null. A kind
        // the defaults do not know, such as 99, gives a cell with an empty icon list instead of an
        // error.
        Assert.Null(IconAchievementSO.IconOf([], 2));
        var cell = ProfileAchievementItemVariable.Create(new AchievementDto { Type = 99, Level = 1 }, IconAchievementSO.Defaults());
        Assert.Empty(cell.listIcon);
    }
}
