using Zavrin.Engine.Core;

namespace Zavrin.MiniGames.Basketball;

/// <summary>Scores a ball that dropped through the hoop: the level's points plus the bonus of its combo, to its owner.</summary>
public sealed class BasketballScore : Behaviour
{
    public IntVariable? scoreMyPlayer;
    public IntVariable? scoreOtherPlayer;
    public IntVariable? comboMyPlayer;
    public IntVariable? comboOtherPlayer;
    public IntVariable? level;
    public BasketballData? dataConfig;

    /// <summary>Adds the hit's points to the owner's score and one to its streak, and returns the points.</summary>
    public int CalculatorScore(Ball ball)
    {
        var points = CalculateScoreRound(ball) + CalculateScoreBonus(ball.ComboCurrent);
        var (score, combo) = ball.IsMyPlayerOwner ? (scoreMyPlayer, comboMyPlayer) : (scoreOtherPlayer, comboOtherPlayer);
        if (score is not null)
            score.Value += points;
        if (combo is not null)
            combo.Value += 1;
        return points;
    }

    public int CalculateScoreRound(Ball ball)
    {
        if (dataConfig is not { ListDataLevel.Count: > 0 } data)
            return 0;
        var current = data.Level(level?.Value ?? 0);
        return ball.IsTargetPerfect ? current.scorePerfect : current.scoreCorrect;
    }

    /// <summary>No bonus below a combo of 1; otherwise the combo list's entry for it (the last entry past its end).</summary>
    public int CalculateScoreBonus(int countCombo)
    {
        if (countCombo < 1 || dataConfig is not { ConfigCombo.Count: > 0 } data)
            return 0;
        return data.ConfigCombo[Math.Min(countCombo - 1, data.ConfigCombo.Count - 1)];
    }
}
