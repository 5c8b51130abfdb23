namespace Zavrin;

/// <summary>The claw machine's settings: how long the pause between two turns lasts.</summary>
public sealed class ClawToyConfigSO
{
    public float _nextTurnDelayTime = 2f;

    public float NextTurnDelayTime => _nextTurnDelayTime;
}
