using MemoryCard;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.DontFall;

/// <summary>Don't Fall's points: a word's points from the level's base and the wrong picks, a level's time bonus.</summary>
public class ScoreManager : Behaviour
{
    public PointBonus? txtShowScore;
    public PointBonus? txtShowBonus;
    public DontFallConfig config = new();
    public ValueAsset<int> lifeVariable = new();
    public ValueAsset<int> scoreVariable = new();
    public DontFallGameTimer? timer;
    public readonly List<int> _listScoreInLevel = [];
    public Dictionary<int, double>? PenaltyRates;
    public DontFallController? controller;

    public void SetConfig(Dictionary<int, double>? penaltyRates, DontFallController dontFallController)
    {
        PenaltyRates = penaltyRates;
        controller = dontFallController;
    }

    /// <summary>Wrong picks of the topic, read from the lives it has left.</summary>
    private int WrongPicks => lifeVariable.Value >= config.NUMBER_LIFE ? 0 : lifeVariable.Value switch
    {
        3 => 1,
        2 => 2,
        _ => 3,
    };

    public void PlusScoreTraining() => ScoreTraining(WrongPicks);

    public void PlusScoreStudy() => ScoreStudy(WrongPicks);

    public void ScoreTraining(int countAswerError)
    {
        if (Points(countAswerError) is not { } points)
        {
            scoreVariable.Value += BonusPoint(config.CURRENT_LEVEL);
            return;
        }
        _listScoreInLevel.Add(points);
        Show(points);
    }

    public void ScoreStudy(int countAswerError)
    {
        if (Points(countAswerError) is not { } points)
        {
            scoreVariable.Value += BonusPoint(config.CURRENT_LEVEL);
            return;
        }
        txtShowScore?.SetPoinBonus(0);
        Show(points);
    }

    /// <summary>The word's points after its wrong picks, or none when the run has no rate for that many (full points then).</summary>
    public int? Points(int countAswerError) => PenaltyRates is not null && PenaltyRates.TryGetValue(countAswerError, out var rate)
        ? (int)Math.Truncate(rate * BonusPoint(config.CURRENT_LEVEL))
        : null;

    private void Show(int points)
    {
        if (txtShowScore is null)
            scoreVariable.Value += points;
        else
            txtShowScore.ShowPointMove(points, () => scoreVariable.Value += points);
    }

    public int BonusPoint(int Level) => ScoreTemplate.Evaluate(Run?.ScoringFormular, Level);

    public int BonusPoinTime(int time, int totalQuestion, int totalScoreLevel) => ScoreTemplate.Evaluate(Run?.BonusFormular, time, totalScoreLevel, totalQuestion);

    private MiniGameDataDTO? Run => controller?.Data.Data;
}
