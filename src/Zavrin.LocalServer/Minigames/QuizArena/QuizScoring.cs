namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>Points of a right answer and the rewards of a place at the end.</summary>
internal static class QuizScoring
{
    public const int Gold = 0;
    public const int Exp = 1;

    /// <summary>100 for a right answer and up to 100 more the faster it came.</summary>
    public static int Points(int answeredAfterMs, int answerMs) =>
        100 + (answerMs <= 0 ? 0 : (int)Math.Round(100.0 * Math.Clamp(answerMs - answeredAfterMs, 0, answerMs) / answerMs));

    /// <summary>Gold and experience by place; a knock-out win is worth more.</summary>
    public static List<QuizRewardModel> Rewards(int rank, bool knockOut)
    {
        var (gold, exp) = rank switch
        {
            1 => knockOut ? (50, 30) : (30, 20),
            2 => (20, 15),
            3 => (15, 10),
            _ => (5, 5),
        };
        return [new QuizRewardModel(Gold, null, gold), new QuizRewardModel(Exp, null, exp)];
    }
}
