/*
 * Turns the tool's command line into one AppMode record: what to run, where to write and the
 * options that go with it. Parse walks the arguments once from left to right, gathers what it
 * finds in local variables and builds the record at the end. Modes and options may therefore come
 * in any order, except that a value must directly follow its switch. Arguments that match no case
 * are passed over without an error, and the result is null when no mode was named.
 */
namespace Zavrin.Shots;

/// <summary>
/// Parse picks one member at most, and each member has its own case there, so a new mode needs both
/// a member and a case. Options such as --city-only or --players don't pick a member.
/// </summary>
internal enum AppModeKind
{
    /// <summary>
    /// As the first member this is also the enum's default value, which is why Parse keeps its
    /// choice in a nullable variable: otherwise naming no mode would look like asking for a smoke
    /// run.
    /// </summary>
    Smoke,
    Bench,
    BenchFloor,
    CityShots,
    AccountShots,
    ShellShots,
    RoadShots,
    RoadPlay,
    LooksPlay,
    HouseShots,
    LandShots,
    LanguageShots,
    BagShots,
    NoticeShots,
    SocialShots,
    FriendTutorialShots,
    TradeShots,
    QuestShots,
    QuestBoardShots,
    CityLog,
    ParentsShots,
    PlayLimitShots,
    EventShots,
    MinigameShots,
    ArenaShots,
    ArenaReconnectShots,
    LearningShots,
    ClawShots,
    MemoryShots,
    GamesShots,
    MiceGrabShots,
    DorovezShots,
    BasketballShots,
    StickShots,
    TypingRaceShots,
    TutorialShots,
    FeatureTutorialShots,
    /// <summary>
    /// GameClients starts this mode and RacePlayer, one process for each player, and gives every
    /// process the total number of players rather than its own number.
    /// </summary>
    ArenaPlayer,
    RacePlayer,
    SecondLogin,
}

/// <summary>
/// What the tool was asked to do: a smoke run of the start-up with a screenshot, the frame-time benchmark, a shot run
/// that plays a part of the game as a child would and photographs it, or a scripted player of a shared world.
/// </summary>
internal sealed record AppMode(AppModeKind Kind, string? OutputPath, int Frames, int Players = 0, bool ByBehaviour = false)
{
    /// <summary>The benchmark's window size (<c>--size WxH</c>).</summary>
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>The benchmark stops after the city (<c>--city-only</c>).</summary>
    public bool CityOnly { get; init; }

    /// <summary>The benchmark's screens run side by side, a check that each still plays (<c>--side-by-side</c>).</summary>
    public bool SideBySide { get; init; }

    /// <summary>The seed account a second login logs in as (<c>--as NAME</c>).</summary>
    public string? Account { get; init; }

    /// <summary>A shot run played as one of the benchmark's phases (<c>--bench-phase</c>).</summary>
    public bool BenchPhase { get; init; }

    /// <summary>The mode the arguments name, or null when they name none.</summary>
    public static AppMode? Parse(string[] args)
    {
        AppModeKind? kind = null;
        // One variable serves all modes. A later mode without a folder of its own keeps the
        // earlier one: "--smoke a --bench" gives Bench with "a" as its output path. It stays null
        // when no folder was given.
        string? output = null;
        // Zero means no count was given, and "--frames 0" can't be told apart from that. The same
        // goes for players below.
        var frames = 0;
        var players = 0;
        var byBehaviour = false;
        // Repeats the default of the Size property. Parse sets Size on every record it builds, so
        // for a parsed command line this value counts and the property's own default doesn't;
        // change the two together.
        var size = (1280, 720);
        var cityOnly = false;
        var benchPhase = false;
        var sideBySide = false;
        string? account = null;
        // An index loop rather than a foreach, because a case that takes a value moves i past it,
        // so the value isn't then read as a switch.
        for (var i = 0; i < args.Length; i++)
        {
            // Matches the whole argument and its case, so "--Smoke" falls through and is ignored.
            // The order of the cases makes no difference, since no switch is listed twice.
            switch (args[i])
            {
                case "--smoke":
                    kind = AppModeKind.Smoke;
                    // The folder is optional. "--smoke out" takes "out" and skips it, while
                    // "--smoke --frames 5" leaves the output null and lets the next pass read
                    // --frames. Only a double dash marks a switch, so "-out" would be taken as a
                    // folder. The length is tested first, as reading past the last argument would
                    // throw. The other modes that take a folder follow the same rule.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--city-shots":
                    kind = AppModeKind.CityShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--account-shots":
                    kind = AppModeKind.AccountShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--language-shots":
                    kind = AppModeKind.LanguageShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--tutorial-shots":
                    kind = AppModeKind.TutorialShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--feature-tutorial-shots":
                    kind = AppModeKind.FeatureTutorialShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--land-shots":
                    kind = AppModeKind.LandShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--house-shots":
                    kind = AppModeKind.HouseShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--road-shots":
                    kind = AppModeKind.RoadShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--road-play":
                    kind = AppModeKind.RoadPlay;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--looks-play":
                    kind = AppModeKind.LooksPlay;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                // When several modes are named the last one wins: "--city-log a --city-shots b"
                // gives CityShots writing to "b", and nothing of the first remains.
                case "--city-log":
                    kind = AppModeKind.CityLog;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--parents-shots":
                    kind = AppModeKind.ParentsShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--play-limit-shots":
                    kind = AppModeKind.PlayLimitShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--quest-shots":
                    kind = AppModeKind.QuestShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--quest-board-shots":
                    kind = AppModeKind.QuestBoardShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--event-shots":
                    kind = AppModeKind.EventShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--trade-shots":
                    kind = AppModeKind.TradeShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--social-shots":
                    kind = AppModeKind.SocialShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--friend-tutorial-shots":
                    kind = AppModeKind.FriendTutorialShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--notice-shots":
                    kind = AppModeKind.NoticeShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--bag-shots":
                    kind = AppModeKind.BagShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--shell-shots":
                    kind = AppModeKind.ShellShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--arena-shots":
                    kind = AppModeKind.ArenaShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                // Its switch begins like --arena-shots and --arena-player, but they can't be
                // confused, because the switch compares whole strings and not beginnings.
                case "--arena-reconnect-shots":
                    kind = AppModeKind.ArenaReconnectShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--minigame-shots":
                    kind = AppModeKind.MinigameShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--stick-shots":
                    kind = AppModeKind.StickShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--basketball-shots":
                    kind = AppModeKind.BasketballShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                // The switch is shorter than the member's name: --mice-shots gives MiceGrabShots,
                // and "--mice-grab-shots" would match nothing.
                case "--mice-shots":
                    kind = AppModeKind.MiceGrabShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--games-shots":
                    kind = AppModeKind.GamesShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--dorovez-shots":
                    kind = AppModeKind.DorovezShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--typing-race-shots":
                    kind = AppModeKind.TypingRaceShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--memory-shots":
                    kind = AppModeKind.MemoryShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--claw-shots":
                    kind = AppModeKind.ClawShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--learning-shots":
                    kind = AppModeKind.LearningShots;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                // GameClients passes "--arena-player FOLDER --players 3". This case takes the
                // folder and leaves i at 1, the loop moves on to --players, and that case reads
                // the 3. The record then has the kind ArenaPlayer, that folder, three players and
                // the default size.
                case "--arena-player":
                    kind = AppModeKind.ArenaPlayer;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--race-player":
                    kind = AppModeKind.RacePlayer;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                // The account to log in as comes from --as, which may stand before or after this
                // switch; without it Account is null.
                case "--second-login":
                    kind = AppModeKind.SecondLogin;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                // Unlike a folder, the name is taken whatever it begins with, so "--as
                // --city-only" makes "--city-only" the account and doesn't set that option. As the
                // last argument, --as matches nothing and is ignored.
                case "--as" when i + 1 < args.Length:
                    account = args[++i];
                    break;
                // The number is parsed in the guard, so a bad value uses up only the switch
                // itself. "--players abc" leaves the count as it was and then passes over "abc",
                // while "--players --smoke" still lets --smoke be read as the mode. Negative
                // numbers parse too and are kept as given.
                case "--players" when i + 1 < args.Length && int.TryParse(args[i + 1], out var p):
                    players = p;
                    i++;
                    break;
                // This mode and --bench-floor read no folder, so in "--bench out" the word "out"
                // is passed over.
                case "--bench":
                    kind = AppModeKind.Bench;
                    break;
                case "--bench-floor":
                    kind = AppModeKind.BenchFloor;
                    break;
                // Only a flag is set here, and it isn't checked against the mode; it reaches the
                // record whichever mode is chosen. That holds for --city-only, --side-by-side and
                // --bench-phase as well.
                case "--by-behaviour":
                    byBehaviour = true;
                    break;
                // ParseSize decides what counts as a size. When it returns null the case doesn't
                // match, the size stays at 1280 by 720 or at an earlier valid one, and the next
                // argument is looked at on its own.
                case "--size" when i + 1 < args.Length && ScreenBench.ParseSize(args[i + 1]) is { } asked:
                    size = asked;
                    i++;
                    break;
                case "--city-only":
                    cityOnly = true;
                    break;
                case "--side-by-side":
                    sideBySide = true;
                    break;
                case "--bench-phase":
                    benchPhase = true;
                    break;
                // Handled like --players: i moves past the number only when it parsed, and of
                // several valid counts the last one stays.
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n):
                    frames = n;
                    i++;
                    break;
            }
        }
        // Options alone don't make a mode: "--frames 100 --city-only" returns null and the values
        // read are dropped. The caller has to handle null before using the result.
        return kind is { } chosen ? new AppMode(chosen, output, frames, players, byBehaviour) { Size = size, CityOnly = cityOnly, BenchPhase = benchPhase, SideBySide = sideBySide, Account = account } : null;
    }
}
