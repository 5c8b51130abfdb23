using System.Globalization;

namespace Zavrin.Login.Profile;

/// <summary>What the achievement detail card shows for one record.</summary>
public sealed record AchievementDetailText(string Title, string Content, bool ContentShown, float? Fill, string NextTitle, string Points)
{
    public static AchievementDetailText Of(AchievementDto data)
    {
        // A milestone of 0 (a kind without levels) counts as reached instead of dividing by zero.
        float? fill = data.CurrentPoint == 0 ? null
            : data.NextMileStone > 0 ? Math.Clamp((float)(data.CurrentPoint / data.NextMileStone), 0f, 1f) : 1f;
        var title = data.Name ?? string.Empty;
        var content = data.Description ?? string.Empty;
        if (data.CurrentPoint >= data.NextMileStone)
            return new(title, content, false, fill, TextTerms.Localize("PROFILE_achievement_reach_max_level"), TextTerms.Localize("COMMON_MAX"));
        return new(title, content, true, fill,
            ProfileNumbers.WithValue("PROFILE_achievement_next_milestone", data.NextAchievementName ?? string.Empty, valueFirst: false),
            ProfileNumbers.Number(data.CurrentPoint) + "/" + ProfileNumbers.Number(data.NextMileStone));
    }
}

/// <summary>
/// Where the detail card of a grid cell goes: the grid is four columns by three rows; the card sits in the
/// column's place, and the arrow on its near side points at the cell's row. Indexes past the grid wrap.
/// </summary>
public readonly record struct AchievementPlacement(int Column, int Row, bool ArrowOnLeft)
{
    public const int Columns = 4;
    public const int Rows = 3;

    public static AchievementPlacement Of(int index)
    {
        var column = index % Columns;
        var row = index % (Columns * Rows) / Columns;
        return new AchievementPlacement(column, row, column < 2);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"column {Column}, row {Row}, arrow {(ArrowOnLeft ? "left" : "right")}");
}
