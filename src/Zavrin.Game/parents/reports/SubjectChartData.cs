using System.Globalization;

namespace Parent;

/// <summary>One entry of a subject chart: the subject's colour ("#RRGGBB"), its name, its number and, for a bar, its height.</summary>
public sealed class DataItem
{
    public string Color = "#FFFFFF";
    public string Subject = string.Empty;
    public float Score;
    public float Height;
}

/// <summary>The entries of the levels list (<see cref="ItemActivitiesControl"/>).</summary>
public sealed class ItemActivitiesSO : Zavrin.Common.DataAsset
{
    public List<DataItem> Data = new();
}

/// <summary>The entries of the points chart (<see cref="ItemAverageScoreControl"/>).</summary>
public sealed class ItemAverageScroreSO : Zavrin.Common.DataAsset
{
    public List<DataItem> Data = new();
}

/// <summary>
/// The two subject charts' entries, made from the child's skill report rather than sample content: each subject in
/// its own colour, its level for the list, its points for the bars, the tallest bar standing as high as asked.
/// </summary>
public static class SubjectChartData
{
    /// <summary>The subjects' colours, in report order (the overview's columns wear the same).</summary>
    public static readonly IReadOnlyList<string> Colours = ["#FF9F43", "#54A0FF", "#1DD1A1", "#F368E0", "#FECA57", "#5F27CD"];

    public static string ColourOf(int index) => Colours[index % Colours.Count];

    public static (ItemActivitiesSO Levels, ItemAverageScroreSO Points) From(IReadOnlyList<Zavrin.SkillReportDto> skills, float tallest)
    {
        var most = skills.Select(skill => skill.Point).DefaultIfEmpty(0).Max();
        var levels = new ItemActivitiesSO();
        var points = new ItemAverageScroreSO();
        for (var i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            var name = skill.Title ?? string.Empty;
            levels.Data.Add(new DataItem { Color = ColourOf(i), Subject = name, Score = skill.Level });
            var height = most <= 0 ? 0 : (float)(tallest * skill.Point / most);
            points.Data.Add(new DataItem { Color = ColourOf(i), Subject = name, Score = (float)skill.Point, Height = height });
        }
        return (levels, points);
    }

    /// <summary>A chart number as a child's report shows it: whole numbers without a decimal point.</summary>
    public static string Format(float score) => score.ToString("0.#", CultureInfo.CurrentCulture);
}
