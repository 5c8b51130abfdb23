namespace Zavrin.MiniGame;

/// <summary>Further settings of a run (replays, score coefficients by attempt, streak rewards).</summary>
public class CustomConfigModel
{
    public int RepeatTime;
    public List<float>? Rate;
    public RedLineRewardConfig? RedLineRewardConfig;
}

/// <summary>Rewards for consecutive perfect landings.</summary>
public class RedLineRewardConfig
{
    public float InitialReward;
    public float Increment;
}
