using System.Globalization;
using Zavrin.Common;

namespace Zavrin;

/// <summary>The race's arithmetic, the same on every device and for every kind of race.</summary>
public static class TypingRaceRules
{
    /// <summary>The most speed one question can add to a runner.</summary>
    public const int MaxSpeedGain = 8;

    /// <summary>Positions, below the shorter length, holding the same character ignoring case.</summary>
    public static int CountCorrect(string? typed, string? content)
    {
        typed ??= string.Empty;
        content ??= string.Empty;
        var correct = 0;
        for (var i = 0; i < Math.Min(typed.Length, content.Length); i++)
        {
            if (SameLetter(typed[i], content[i]))
                correct++;
        }
        return correct;
    }

    public static bool SameLetter(char a, char b) => char.ToLowerInvariant(a) == char.ToLowerInvariant(b);

    /// <summary>Right when every typed character matches and the whole content is typed.</summary>
    public static bool IsRight(string? typed, string? content)
    {
        var correct = CountCorrect(typed, content);
        return (typed?.Length ?? 0) == correct && correct == (content?.Length ?? 0);
    }

    /// <summary>Whole number of a half-way value, ties to the even one (as every figure of the race).</summary>
    public static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>The speed one question's points add: <paramref name="bonusSpeed"/> per 100 points, at most <see cref="MaxSpeedGain"/>.</summary>
    public static int SpeedGain(float bonusSpeed, int points) => Math.Min(MaxSpeedGain, Round(bonusSpeed * points / 100f));

    /// <summary>The speed one question's points add in the race over the network, without the cap.</summary>
    public static int NetworkSpeedGain(float bonusSpeed, int points) => Round(bonusSpeed * points / 100f);

    /// <summary>A bot's correct characters for a drawn rate on a content of <paramref name="length"/> characters.</summary>
    public static int BotCorrect(float rate, int length) => Round(rate * length);

    /// <summary>
    /// The points of one answer from the run's formulas: normal points from the scoring formula with the level,
    /// the correct characters and the content's length; bonus points, when allowed and the whole content is right,
    /// from the bonus formula with the seconds left and the level. A missing scoring formula makes the answer worth
    /// nothing, rather than repeating a runner's score.
    /// </summary>
    public static (int Normal, int Bonus) Points(string? scoring, string? bonus, int level, int correct, int length, float secondsLeft, bool bonusAllowed)
    {
        if (string.IsNullOrWhiteSpace(scoring))
            return (0, 0);
        var normal = Evaluate(scoring, level, correct, length);
        var extra = bonusAllowed && !string.IsNullOrWhiteSpace(bonus) && correct == length
            ? Evaluate(bonus, Round(secondsLeft), level)
            : 0;
        return (normal, extra);
    }

    private static int Evaluate(string formula, params object[] values)
    {
        try
        {
            return Utils.ConverstStringToInt(string.Format(CultureInfo.InvariantCulture, formula, values));
        }
        catch (Exception e) when (e is FormatException or ScoreFormulaException or ArgumentException or DivideByZeroException)
        {
            Debugger.Log("Typing race formula '" + formula + "' failed: " + e.Message, LogLevel.ERROR);
            return 0;
        }
    }

    /// <summary>Ranks by score, highest first and stable among equals; equal scores share the rank of the first of them.</summary>
    public static List<(T Item, int Rank)> AssignRanks<T>(IEnumerable<T> items, Func<T, int> score)
    {
        var sorted = items.OrderByDescending(score).ToList();
        var ranked = new List<(T, int)>(sorted.Count);
        for (var i = 0; i < sorted.Count; i++)
        {
            var rank = i > 0 && score(sorted[i]) == score(sorted[i - 1]) ? ranked[i - 1].Item2 : i + 1;
            ranked.Add((sorted[i], rank));
        }
        return ranked;
    }

    /// <summary>
    /// The index of the runner whose total leads a question alone, or -1 when the lead is shared (or no one scored more
    /// than the others).
    /// </summary>
    public static int SoleLeader(IReadOnlyList<int> totals)
    {
        if (totals.Count == 0)
            return -1;
        var best = totals.Max();
        var first = -1;
        for (var i = 0; i < totals.Count; i++)
        {
            if (totals[i] != best)
                continue;
            if (first >= 0)
                return -1;
            first = i;
        }
        return first;
    }

    /// <summary>
    /// Where the strip of cells sits in its viewport so that the cursor stays in view: a strip that fits stays put,
    /// the start stays aligned while the cursor is in the first half, the end once the rest fits into the second half,
    /// and in between the cursor cell's left edge sits at the viewport's centre. Returns the strip's local x.
    /// </summary>
    public static float StripOffset(IReadOnlyList<float> widths, int cursor, float viewport)
    {
        cursor = Math.Clamp(cursor, 0, Math.Max(0, widths.Count - 1));
        var left = 0f;
        for (var i = 0; i < cursor; i++)
            left += widths[i];
        var total = widths.Sum();
        var right = total - left;
        if (viewport >= total)
            return 0;
        if (left <= viewport / 2)
            return (total - viewport) / 2;
        if (right <= viewport / 2)
            return (viewport - total) / 2;
        // Cells are centred on the strip: the cursor cell's left edge lies at left - total / 2 in the strip.
        return total / 2 - left;
    }

    /// <summary>
    /// The hint of a content: some of its words that are also answers get some letters replaced by "_". At most
    /// <paramref name="limitWords"/> words and, in each, at most <paramref name="limitCharacters"/> letters are hidden,
    /// each chosen uniformly.
    /// </summary>
    public static string CreateHint(string content, IReadOnlyList<string?> answers, int limitWords, int limitCharacters, Random random)
    {
        var pieces = new List<string>();
        var piece = new System.Text.StringBuilder();
        foreach (var c in content)
        {
            if (char.IsLetter(c))
            {
                piece.Append(c);
                continue;
            }
            if (piece.Length > 0)
                pieces.Add(piece.ToString());
            piece.Clear();
            pieces.Add(c.ToString());
        }
        if (piece.Length > 0)
            pieces.Add(piece.ToString());
        var candidates = answers.Where(a => !string.IsNullOrEmpty(a)).Select(a => a!).ToList();
        var remaining = candidates.Count;
        var wordsToHide = limitWords;
        var hint = new System.Text.StringBuilder(content.Length);
        foreach (var word in pieces)
        {
            var match = candidates.FindIndex(a => string.Equals(a, word, StringComparison.OrdinalIgnoreCase));
            // A word that occurs more often than it is listed has no candidate left to draw from.
            if (match >= 0 && remaining > 0)
            {
                var draw = random.Next(remaining);
                remaining--;
                if (draw < wordsToHide)
                {
                    candidates.RemoveAt(match);
                    wordsToHide--;
                    hint.Append(HideLetters(word, limitCharacters, random));
                    continue;
                }
            }
            hint.Append(word);
        }
        return hint.ToString();
    }

    private static string HideLetters(string word, int limit, Random random)
    {
        var hidden = new System.Text.StringBuilder(word.Length);
        var toHide = limit;
        for (var j = 0; j < word.Length; j++)
        {
            if (random.Next(word.Length - j) < toHide)
            {
                hidden.Append('_');
                toHide--;
            }
            else
                hidden.Append(word[j]);
        }
        return hidden.ToString();
    }
}
