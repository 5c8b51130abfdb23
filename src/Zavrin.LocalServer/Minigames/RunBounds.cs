using Zavrin.LocalServer.Learning;

namespace Zavrin.LocalServer.Minigames;

/// <summary>
/// What a run could really have earned: no more items than its levels hold and its time allowed, no more points
/// than those items and its time allowed. A claim above that is cut down to it, not refused, so a real run that
/// claims a little too much still ends.
/// </summary>
internal static class RunBounds
{
    /// <summary>The least time a child spends on one question, word or toy, reading it included.</summary>
    public const double SecondsPerItem = 1.5;

    /// <summary>
    /// The time per item at which a run may reach the game's ceiling: less than an item's own time, since the
    /// bonus for time left pays a fast run more points a second than a slow one.
    /// </summary>
    private const double CeilingSecondsPerItem = 1;

    /// <summary>The correct answers kept: within the run's items, those its results and level name, and its time.</summary>
    public static int Correct(SeedGame game, double elapsed, int claimed, int levelEndGame, IReadOnlyList<QuizResult>? results)
    {
        var kept = Math.Min(claimed, game.ItemCount);
        kept = Math.Min(kept, (int)Math.Floor(Math.Max(0, elapsed) / SecondsPerItem));
        // Counted toys are not questions: only a run of questions and words is checked item by item.
        if (game.NumberObject == 0)
        {
            if (levelEndGame > 0)
                kept = Math.Min(kept, game.Levels.Where(level => level.Level <= levelEndGame).Sum(ItemsOf));
            if (results is { Count: > 0 })
                kept = Math.Min(kept, RightItems(game, results));
        }
        return Math.Max(0, kept);
    }

    /// <summary>The level kept: no further than one past the levels whose items the kept answers all cover.</summary>
    public static int Level(SeedGame game, int claimed, int correct)
    {
        var (reached, items) = (1, 0);
        foreach (var level in game.Levels.OrderBy(level => level.Level))
        {
            items += ItemsOf(level);
            if (items > correct)
                break;
            reached++;
        }
        return Math.Clamp(claimed, 0, reached);
    }

    /// <summary>The score kept: within the game's ceiling, the kept answers' points and the points its time allowed.</summary>
    public static int Score(SeedGame game, double elapsed, int claimed, int correct)
    {
        var perSecond = game.MaxScore / (Math.Max(1, game.ItemCount) * CeilingSecondsPerItem);
        // The first item's time goes to reading it: a run ended within it scored nothing.
        var byTime = (int)Math.Floor(Math.Max(0, elapsed - CeilingSecondsPerItem) * perSecond);
        return Math.Clamp(claimed, 0, Math.Min(game.ScoreCap(correct), byTime));
    }

    /// <summary>The run's items answered right at least once, by their ids; ids the run did not hand out count for nothing.</summary>
    private static int RightItems(SeedGame game, IReadOnlyList<QuizResult> results)
    {
        var items = game.Levels.SelectMany(level => (level.Questions ?? []).Select(q => q.Id).Concat((level.Words ?? []).Select(w => w.Id)))
            .ToHashSet(StringComparer.Ordinal);
        return results.Where(r => r.CorrectCount > 0).Select(r => r.QuestionId ?? r.Id).Where(id => id is not null && items.Contains(id))
            .Distinct(StringComparer.Ordinal).Count();
    }

    private static int ItemsOf(SeedLevel level) => (level.Questions?.Count ?? 0) + (level.Words?.Count ?? 0);
}
