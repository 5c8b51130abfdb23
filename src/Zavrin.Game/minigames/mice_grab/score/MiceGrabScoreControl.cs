using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// The run's points, from the server's templates: a word's points by the level number and the penalty factor of
/// its wrong tries, the time bonus by the seconds left.
/// </summary>
public class MiceGrabScoreControl : Behaviour
{
    private MiceGrabController? _miceGrabController;
    public Dictionary<int, double> PenaltyRates = [];

    private MiniGameDataDTO? Run => _miceGrabController?.Data.Data;

    private int LevelNumber => (_miceGrabController?.LevelController?.LevelCurrent ?? 0) + 1;

    public void Init(MiniGameController controller) => _miceGrabController = controller as MiceGrabController;

    /// <summary>A correctly collected word's points.</summary>
    public int ScoreStudy(int countAswerError)
    {
        var rates = Run?.PenaltyRates;
        if (rates is null || rates.Count == 0)
            return BonusPointLearning(LevelNumber);
        return rates.TryGetValue(countAswerError, out var factor) ? (int)(factor * BonusPointLearning(LevelNumber)) : 0;
    }

    public int BonusPointLearning(int Level) => ScoreTemplate.Evaluate(Run?.ScoringFormular, Level);

    /// <summary>The time bonus of a finished level.</summary>
    public int BonusPoinTime(int time) => ScoreTemplate.Evaluate(Run?.BonusFormular, time, LevelNumber);

    public int BonusPoinTimeLearning(int time, int totalQuestion, int totalScoreLevel) =>
        ScoreTemplate.Evaluate(Run?.BonusFormular, time, totalScoreLevel, totalQuestion);

    public void SetConfig(Dictionary<int, double> rates, MiniGameController controller)
    {
        PenaltyRates = rates;
        Init(controller);
    }
}
