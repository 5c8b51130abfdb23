namespace Zavrin.MiniGame;

/// <summary>The single-player minigames, in the order the screens list them, with their names as the boards show them.</summary>
public static class MiniGameNames
{
    public static IReadOnlyList<GameType> SinglePlayer { get; } =
    [
        GameType.ClawMachine, GameType.MemoryCard, GameType.DontFall, GameType.Jumpy, GameType.MiceGrab,
        GameType.TypingRace, GameType.StickNinja, GameType.ThrowBall, GameType.Basketball, GameType.Dorovez,
    ];

    // Each game's name in the term tables, in both languages.
    private static readonly Dictionary<GameType, string> Terms = new()
    {
        [GameType.ClawMachine] = "CLAW_title",
        [GameType.MemoryCard] = "MEMORY_title",
        [GameType.DontFall] = "DONTFALL_title",
        [GameType.Jumpy] = "JUMPY_title",
        [GameType.MiceGrab] = "MICEGRAB_title",
        [GameType.TypingRace] = "TYPINGRACE_title",
        [GameType.StickNinja] = "STICK_title",
        [GameType.ThrowBall] = "THROWBALL_title",
        [GameType.Basketball] = "BASKETBALL_title",
        [GameType.Dorovez] = "DOROVEZ_title",
    };

    // The games the weekly boards name.
    private static readonly HashSet<GameType> OnBoards =
        [GameType.DontFall, GameType.MemoryCard, GameType.Jumpy, GameType.MiceGrab, GameType.TypingRace, GameType.ClawMachine, GameType.StickNinja];

    /// <summary>The term that names the game, or null for a game without a name of its own.</summary>
    public static string? TermOf(GameType gameType) => Terms.GetValueOrDefault(gameType);

    /// <summary>The game's name in the current language, or null for a game the boards do not name.</summary>
    public static string? Of(GameType gameType) => OnBoards.Contains(gameType) ? Label(gameType) : null;

    /// <summary>The name on screens that list every game, in the current language.</summary>
    public static string Label(GameType gameType) => TermOf(gameType) is { } term ? TextTerms.Localize(term) : gameType.ToString();
}
