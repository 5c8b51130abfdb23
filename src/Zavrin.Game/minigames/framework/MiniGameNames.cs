namespace Zavrin.MiniGame;

/// <summary>The single-player minigames, in the order the screens list them, with their names as the boards show them.</summary>
public static class MiniGameNames
{
    public static IReadOnlyList<GameType> SinglePlayer { get; } =
    [
        GameType.ClawMachine, GameType.MemoryCard, GameType.DontFall, GameType.Jumpy, GameType.MiceGrab,
        GameType.TypingRace, GameType.StickNinja, GameType.ThrowBall, GameType.Basketball, GameType.Dorovez,
    ];

    /// <summary>The game's name, or null for a game the boards do not name.</summary>
    public static string? Of(GameType gameType) => gameType switch
    {
        GameType.DontFall => "Fly Up",
        GameType.MemoryCard => "Memory Card",
        GameType.Jumpy => "Jumpy",
        GameType.MiceGrab => "Mice Grab",
        GameType.TypingRace => "Typing Race",
        GameType.ClawMachine => "Claw Machine",
        GameType.StickNinja => "Duduz Ezuri",
        _ => null,
    };

    /// <summary>The name on screens that list every game: the boards' name, or the game's own.</summary>
    public static string Label(GameType gameType) => Of(gameType) ?? gameType switch
    {
        GameType.ThrowBall => "Throw Ball",
        GameType.Basketball => "Basketball",
        GameType.Dorovez => "Dorovez",
        _ => gameType.ToString(),
    };
}
