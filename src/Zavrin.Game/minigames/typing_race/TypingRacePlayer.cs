namespace Zavrin;

/// <summary>A runner of the race alone: the player's own or a bot, moved by the race each frame.</summary>
public sealed class TypingRacePlayer : TypingRaceRunner
{
    public TypingRaceController? controller;

    protected override TypingRaceConfig Config => controller?.Config ?? TypingRaceController.DefaultConfig;

    public void Initialize(TypingRaceController raceController)
    {
        controller = raceController;
        defaultPos = Transform.Position;
    }

    /// <summary>Adds an answer's points; only the player's own runner shows them flying to the score.</summary>
    public void AddScore(int normal, int bonus, bool isMine)
    {
        var before = Score;
        Score += normal + bonus;
        if (isMine)
            FlyPoints(before, normal, bonus, score => (controller?.Hud as TypingRaceHud)?.SetScoreText(score));
    }
}
