namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>How long each step of a quiz-arena match lasts, and when the world's bots come and the knock-out rooms start.</summary>
public sealed class QuizArenaTimings
{
    /// <summary>The countdown before the first question.</summary>
    public TimeSpan WaitStart { get; init; } = TimeSpan.FromSeconds(3);

    public TimeSpan Answer { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long the right answer stays on screen after a question.</summary>
    public TimeSpan ShowAnswer { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long the ranking board of a scored event room stays up before the next question.</summary>
    public TimeSpan Board { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>How long the knock-out stage with its eliminations shows.</summary>
    public TimeSpan ShowArena { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>The knock-out room's countdown to the next question.</summary>
    public TimeSpan CountDown { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>The countdown before a paused match goes on.</summary>
    public TimeSpan ResumeWait { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long a child waits alone in a new room before a bot joins it; none: bots never join waiting rooms.</summary>
    public TimeSpan? BotJoin { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>How long after its first player joins a knock-out room starts.</summary>
    public TimeSpan KnockOutStart { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Whether the world seats its bots in the free places of a match that starts.</summary>
    public bool FillWithBots { get; init; } = true;

    /// <summary>How often a bot's answer is right, from 0 to 1.</summary>
    public double BotAccuracy { get; init; } = 0.7;
}
