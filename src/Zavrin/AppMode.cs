/*
 * Turns the command line into a typed description of the run: its kind, an optional output path,
 * the frame and player counts and one flag. Parse walks the arguments once, left to right, gathers
 * what it finds in locals and builds the record at the end. The smoke, shots and player switches
 * set the kind and may also take the next argument as the output path. Kind and output hold one
 * value each, so a later switch replaces an earlier one's. Arguments that match no case are passed
 * over without an error.
 */
namespace Zavrin.App;

/// <summary>
/// Game has no switch of its own: it is what remains when no other kind is asked for. A new member
/// needs its own case in Parse before the command line can select it.
/// </summary>
internal enum AppModeKind
{
    Game,
    Smoke,
    Bench,
    CityShots,
    AccountShots,
    ShellShots,
    RoadShots,
    LanguageShots,
    BagShots,
    NoticeShots,
    MinigameShots,
    ArenaShots,
    LearningShots,
    ClawShots,
    MemoryShots,
    GamesShots,
    MiceGrabShots,
    DorovezShots,
    BasketballShots,
    StickShots,
    TypingRaceShots,
    ArenaPlayer,
    RacePlayer,
}

/// <summary>What the app was asked to do: play (the default), a smoke run with a screenshot, or the frame-time benchmark.</summary>
internal sealed record AppMode(AppModeKind Kind, string? OutputPath, int Frames, int Players = 0, bool ByBehaviour = false)
{
    public static AppMode Parse(string[] args)
    {
        var kind = AppModeKind.Game;
        string? output = null;
        // Zero stands for a count not given, so a reader of the record cannot tell a missing
        // --frames from "--frames 0"; the same goes for players.
        var frames = 0;
        var players = 0;
        var byBehaviour = false;
        // An index rather than a foreach, because a case that takes a value must also move past
        // it.
        for (var i = 0; i < args.Length; i++)
        {
            // The match is exact and case-sensitive, so "--Smoke" selects nothing.
            switch (args[i])
            {
                case "--smoke":
                    kind = AppModeKind.Smoke;
                    // The path is optional: the next argument is taken unless it starts with "--".
                    // In "--smoke --frames 60" the output stays null and --frames is read on the
                    // next turn.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        output = args[++i];
                    break;
                case "--city-shots":
                    kind = AppModeKind.CityShots;
                    // The output is shared between the kinds and is replaced only when a path
                    // follows: "--smoke a.png --city-shots" ends as CityShots with a.png still the
                    // output.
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
                case "--road-shots":
                    kind = AppModeKind.RoadShots;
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
                // The switch is shorter than the name of its kind, MiceGrabShots.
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
                // The case matches only if a whole number follows. Otherwise nothing is consumed
                // and the next argument is read as a switch itself: "--players --bench" leaves
                // players at 0 and still selects Bench. Zero and negative numbers are accepted as
                // they are.
                case "--players" when i + 1 < args.Length && int.TryParse(args[i + 1], out var p):
                    players = p;
                    i++;
                    break;
                // Takes no path, so in "--bench out.png" the second argument matches nothing and
                // is passed over; an output set by an earlier switch is kept.
                case "--bench":
                    kind = AppModeKind.Bench;
                    break;
                // Leaves the kind alone, so it can go with any of them.
                case "--by-behaviour":
                    byBehaviour = true;
                    break;
                // Follows the same rule as --players: "--frames 300" sets 300 and skips the
                // number, while "--frames abc" leaves the count as it was.
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n):
                    frames = n;
                    i++;
                    break;
            }
        }
        // Built only after the last argument, so "--frames 300 --bench" and "--bench --frames 300"
        // give equal records.
        return new AppMode(kind, output, frames, players, byBehaviour);
    }
}
