namespace Zavrin;

/// <summary>Fixed settings of the walking bots' state machine.</summary>
public static class ClientBotConfig
{
    public const float timeIdleMin = 1f;
    public const float timeIdleMax = 2f;
    public const float frameTimeMin = 4f;
    public const float frameTimeMax = 10f;
}
