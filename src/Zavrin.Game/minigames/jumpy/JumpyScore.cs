using System.Globalization;
using Zavrin.Common;
using MemoryCard;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>Jumpy's points: a correct answer's points from the level's base and the penalty for failed landings, and the time bonus of a level.</summary>
public class JumpyScore : Behaviour
{
    public int ScoreValue;
    public PointBonus? txtShowBonus;
    public Dictionary<int, double>? PenaltyRates;
    private MiniGameController? _controller;

    public void SetConfig(Dictionary<int, double>? config, MiniGameController miniGameController)
    {
        PenaltyRates = config;
        _controller = miniGameController;
    }

    /// <summary>Keeps the run whose templates are read, before any penalty table is known.</summary>
    public void Initialize(MiniGameController controller) => _controller = controller;

    private MiniGameDataDTO? Run => _controller?.Data.Data;

    /// <summary>Points of a correct answer after <paramref name="countAswerError"/> failed landings; 0 without a rate for that count.</summary>
    public int ScoreTraining(int countAswerError, int currentLevel)
    {
        ScoreValue = PenaltyRates is not null && PenaltyRates.TryGetValue(countAswerError, out var rate)
            ? (int)Math.Truncate(rate * BonusPoint(currentLevel))
            : 0;
        return ScoreValue;
    }

    /// <summary>The base points of a level (1-based).</summary>
    public int BonusPoint(int Level) => ScoreTemplate.Evaluate(Run?.ScoringFormular, Level);

    /// <summary>The time bonus of a finished level.</summary>
    public int BonusPoinTimeLearning(int time, int totalQuestion, int totalScoreLevel)
    {
        var bonus = ScoreTemplate.Evaluate(Run?.BonusFormular, time, totalScoreLevel, totalQuestion);
        Debugger.Log("Jumpy time bonus " + bonus.ToString(CultureInfo.InvariantCulture), LogLevel.NORMAL);
        return bonus;
    }

    public void ResetScore() => ScoreValue = 0;
}
