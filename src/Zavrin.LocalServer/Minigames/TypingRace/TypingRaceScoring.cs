using System.Globalization;
using Zavrin.LocalServer.Minigames.QuizArena;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>How the world judges a typed answer: the same arithmetic the device uses for its bot races.</summary>
internal static class TypingRaceScoring
{
    /// <summary>Positions, below the shorter length, that hold the same character ignoring case.</summary>
    public static int CountCorrect(string? typed, string content)
    {
        typed ??= string.Empty;
        var correct = 0;
        for (var i = 0; i < Math.Min(typed.Length, content.Length); i++)
        {
            if (char.ToLowerInvariant(typed[i]) == char.ToLowerInvariant(content[i]))
                correct++;
        }
        return correct;
    }

    /// <summary>
    /// Points of an answer: the scoring formula with the level, the correct characters and the length; the bonus
    /// formula with the whole seconds left and the level when the whole text is right. A formula that does not read
    /// counts nothing.
    /// </summary>
    public static (int Score, int Bonus) Points(string scoring, string bonus, int level, int correct, int length, double secondsLeft)
    {
        var score = Evaluate(scoring, level, correct, length);
        var extra = correct == length && length > 0 ? Evaluate(bonus, (int)Math.Round(Math.Max(0, secondsLeft), MidpointRounding.ToEven), level) : 0;
        return (Math.Max(0, score), Math.Max(0, extra));
    }

    private static int Evaluate(string formula, params object[] values)
    {
        if (string.IsNullOrWhiteSpace(formula))
            return 0;
        try
        {
            return (int)Math.Round(RaceFormula.Evaluate(string.Format(CultureInfo.InvariantCulture, formula, values)), MidpointRounding.ToEven);
        }
        catch (Exception e) when (e is FormatException or DivideByZeroException or OverflowException)
        {
            return 0;
        }
    }

    /// <summary>Ranks by score, highest first: equal scores share the rank of the first of them.</summary>
    public static List<(T Item, int Rank)> Ranked<T>(IEnumerable<T> items, Func<T, int> score)
    {
        var sorted = items.OrderByDescending(score).ToList();
        var ranked = new List<(T, int)>(sorted.Count);
        for (var i = 0; i < sorted.Count; i++)
            ranked.Add((sorted[i], i > 0 && score(sorted[i]) == score(sorted[i - 1]) ? ranked[i - 1].Item2 : i + 1));
        return ranked;
    }

    /// <summary>Gold and experience by place.</summary>
    public static (long Gold, long Exp) Rewards(int rank) => rank switch
    {
        1 => (30, 20),
        2 => (20, 15),
        3 => (10, 10),
        _ => (5, 5),
    };

    public static List<QuizRewardModel> RewardItems(int rank)
    {
        var (gold, exp) = Rewards(rank);
        return [new QuizRewardModel(QuizScoring.Gold, null, gold), new QuizRewardModel(QuizScoring.Exp, null, exp)];
    }
}
