namespace Zavrin;

/// <summary>The race's tuning, shared by the race alone, with others and against bots.</summary>
public sealed class TypingRaceConfig
{
    /// <summary>Running speed of every runner while the race runs, in units per second.</summary>
    public float playerDefaultSpeed = 5;

    /// <summary>Speed gained per 100 points of one question.</summary>
    public float playerBonusSpeed = 5;

    /// <summary>Seconds a speed-up lasts; also the wait before the final sprint.</summary>
    public float bonusSpeedHoldingTime = 2;

    public string textReady = "Ready?";
    public string textStart = "Start";
    public int timeCountDownAtStart = 3;

    /// <summary>Seconds between a submitted answer and the next question.</summary>
    public int delayToNextQuestion = 2;

    /// <summary>Speed added to every runner for the final sprint.</summary>
    public int bonusSpeedWhenCompleteAllQuestion = 20;

    /// <summary>Whole seconds left from which the time shows its warning.</summary>
    public int timeWarning = 10;

    /// <summary>Share of a question's characters a bot gets right; one is drawn per bot and question.</summary>
    public List<float> botCorrectRate = [0.35f, 0.40f, 0.45f, 0.50f, 0.55f, 0.60f, 0.65f, 0.70f, 0.75f, 0.80f];
}
