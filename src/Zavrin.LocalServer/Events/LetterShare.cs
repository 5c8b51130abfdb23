namespace Zavrin.LocalServer.Events;

/// <summary>
/// How many of one letter a child's boxes can hold. The device draws each box's letter by the weights, so over the
/// boxes counted for a child each letter stays near its weight's share; the slack lets a real run of luck through
/// (four standard deviations of the draw, and two boxes for the first few: a child drawing honestly is stopped about
/// once in 200 runs of a thousand boxes) while a device that always names the rarest letter is soon stopped.
/// </summary>
internal static class LetterShare
{
    private const double FixedSlack = 2;
    private const double Deviations = 4;

    /// <summary>A letter's share of the draw; when every weight is 0 the last letter is always drawn.</summary>
    public static double Of(SeedLetters letters, SeedLetter letter)
    {
        var total = letters.Letters.Sum(l => (double)l.Percentage);
        if (total <= 0)
            return letter == letters.Letters[^1] ? 1 : 0;
        return Math.Max(0, letter.Percentage) / total;
    }

    /// <summary>Whether <paramref name="ofLetter"/> of <paramref name="boxes"/> boxes can hold the letter of that share.</summary>
    public static bool Allows(int boxes, int ofLetter, double share)
        => ofLetter <= boxes * share + FixedSlack + Deviations * Math.Sqrt(boxes * share * (1 - share));
}
