using Zavrin.LocalServer.Minigames.QuizArena;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>A quiz-arena match in a hurry, for the tests' worlds: short steps, no bot walks into a waiting room, bots always wrong.</summary>
internal static class ArenaTimings
{
    public static readonly QuizArenaTimings Fast = new()
    {
        WaitStart = TimeSpan.FromSeconds(1),
        Answer = TimeSpan.FromSeconds(8),
        ShowAnswer = TimeSpan.FromMilliseconds(700),
        Board = TimeSpan.FromMilliseconds(700),
        ShowArena = TimeSpan.FromMilliseconds(700),
        CountDown = TimeSpan.FromSeconds(1),
        ResumeWait = TimeSpan.FromSeconds(1),
        BotJoin = null,
        KnockOutStart = TimeSpan.FromSeconds(3),
        BotAccuracy = 0,
    };
}
