using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Learning;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>The parents' reports, made from what the child really did: lessons finished per subject, and the week's play time.</summary>
internal sealed class ParentReports(LearningProgress learning, PlayClock clock)
{
    public const int Days = 7;
    private const int PointsPerActivity = 10;

    /// <summary>One row per subject: the level is one more than the units finished, the progress the share of the next unit done.</summary>
    public List<SkillReportDto> Skills(SqliteTransaction tx, string userId, string? language)
    {
        var done = Finished(tx, userId);
        var report = new List<SkillReportDto>();
        foreach (var subject in learning.Seed.Subjects.Where(subject => !subject.IsTutorial && !subject.IsUpcoming))
        {
            var units = subject.Grades.SelectMany(grade => grade.Units).Where(unit => unit.Activities.Count > 0).ToList();
            var finishedUnits = units.Count(unit => unit.Activities.All(activity => done.Contains(activity.Id)));
            var next = units.FirstOrDefault(unit => !unit.Activities.All(activity => done.Contains(activity.Id)));
            var progress = next is null ? 100 : 100.0 * next.Activities.Count(activity => done.Contains(activity.Id)) / next.Activities.Count;
            var points = units.Sum(unit => unit.Activities.Count(activity => done.Contains(activity.Id))) * PointsPerActivity;
            report.Add(new SkillReportDto(subject.Name.For(language), finishedUnits + 1, Math.Round(progress, 1), points,
                next?.Name.For(language) ?? string.Empty, next is not null, next?.Grade ?? 0, next?.Unit ?? 0));
        }
        return report;
    }

    /// <summary>The last seven local days, oldest first, with the minutes played on each.</summary>
    public PlayTimeReportDto PlayTime(SqliteTransaction tx, string userId)
    {
        var today = clock.Today;
        var days = Enumerable.Range(0, Days).Select(back => today.AddDays(back - Days + 1)).ToList();
        var played = PlayDays.Played(tx, userId, days.Select(PlayClock.DayKey).ToList());
        var rows = days.Select(day => new PlayTimeDto(day.ToDateTime(TimeOnly.MinValue), day.DayOfWeek,
            (day == today ? clock.Played(tx, userId, day) : played[PlayClock.DayKey(day)]) / 60)).ToList();
        return new PlayTimeReportDto(Finished(tx, userId).Count, rows.Sum(row => row.UseTime), rows);
    }

    private static HashSet<string> Finished(SqliteTransaction tx, string userId)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        using var command = tx.Command("SELECT activity_id FROM learning_activities WHERE user_id = $id AND (quiz_passed = 1 OR rewarded = 1)", ("$id", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            done.Add(reader.GetString(0));
        return done;
    }
}
