/*
 * Turns the command line into one run and gives that run's number back as the process exit code.
 * AppMode.Parse picks the mode, AppBoot.Start builds the settings and loggers from arguments
 * chosen for that mode, and the last switch passes them to one run class. Runs such as
 * QuestShotsRun and RacePlayerRun then go through ShotScript.RunGame with a director that scripts
 * the play. The order matters: the mode decides the start-up arguments, so parsing comes before
 * the boot, and the boot must outlive the run that uses its settings and loggers.
 */
using Zavrin.Shots;

// The game hosted for the developers' scripted runs: the start-up's smoke check, the frame-time benchmark, the shot
// runs and the scripted players. Each starts as the app does, from the same settings and logging.
if (AppMode.Parse(args) is not { } mode)
{
    // The usage goes to the error stream and the exit code is 2, before anything has been started,
    // so there is nothing to shut down here. The text is written by hand: a flag added to or
    // renamed in AppMode.Parse does not show up until this line is changed too.
    Console.Error.WriteLine("Name a mode: --smoke [file], --bench [--frames N] [--size WxH] [--city-only] [--side-by-side], --bench-floor [--frames N] [--size WxH], a --…-shots [folder] run, or --arena-player/--race-player [folder] --players N (the README lists them).");
    return 2;
}
// Set ahead of AppBoot.Start, so code that runs during start-up already sees the value. The
// assignment is made for every mode, not only for the benchmarks.
ScreenBench.Active = mode.BenchPhase;
// Every run but the tutorials' own meets a new account past the tutorials, straight in the city; every run meets
// the same draws of the world (drops, bots, questions) each time, unless told another seed.
string[] seeded = ["--RANDOMSEED=" + ShotScript.RandomSeed, .. args];
// The road play meets the first start's tutorials, with the house already built as the road's child had it.
using var boot = AppBoot.Start(mode.Kind switch
{
    AppModeKind.TutorialShots => seeded,
    AppModeKind.RoadPlay => ["--NEWACCOUNTHOUSETUTORIAL=false", .. seeded],
    _ => ["--NEWACCOUNTTUTORIALS=false", .. seeded],
});
// These are only short names: boot remains the owner and is disposed after the switch below has
// its result, so a run should be finished with them when it returns.
var (settings, loggers, log) = (boot.Settings, boot.Loggers, boot.Log);

// A null OutputPath falls back to the mode's own relative path, while a given one is used as it
// is. Math.Max lifts a player count of 0 or less to 1, so a lone race player counts itself at the
// rendezvous and goes on without waiting for others. CityOnly is passed negated, as BenchRun takes
// the opposite sense. A new AppModeKind needs an arm here, or it throws once the boot is done;
// without one in the start-up switch above, it starts with the new account's tutorials off, as
// LooksPlay does although it shares RoadPlayRun with RoadPlay.
return mode.Kind switch
{
    AppModeKind.Smoke => SmokeRun.Run(settings, mode.OutputPath ?? "artifacts/smoke.png", loggers, log),
    AppModeKind.Bench => BenchRun.Run(settings, mode.Frames, mode.ByBehaviour, mode.Size, !mode.CityOnly, mode.SideBySide, loggers, log),
    AppModeKind.BenchFloor => FloorBench.Run(mode.Size.Width, mode.Size.Height, mode.Frames),
    AppModeKind.CityShots => CityShotsRun.Run(settings, mode.OutputPath ?? "artifacts/city", loggers, log),
    AppModeKind.RoadShots => RoadShotsRun.Run(settings, mode.OutputPath ?? "artifacts/road", loggers, log),
    AppModeKind.RoadPlay => RoadPlayRun.Run(settings, mode.OutputPath ?? "artifacts/road-play", loggers, log),
    AppModeKind.LooksPlay => RoadPlayRun.RunLooks(settings, mode.OutputPath ?? "artifacts/looks-play", loggers, log),
    AppModeKind.HouseShots => HouseShotsRun.Run(settings, mode.OutputPath ?? "artifacts/house", loggers, log),
    AppModeKind.LandShots => LandShotsRun.Run(settings, mode.OutputPath ?? "artifacts/land", loggers, log),
    AppModeKind.LanguageShots => LanguageShotsRun.Run(settings, mode.OutputPath ?? "artifacts/language", loggers, log),
    AppModeKind.BagShots => BagShotsRun.Run(settings, mode.OutputPath ?? "artifacts/bag", loggers, log),
    AppModeKind.SocialShots => SocialShotsRun.Run(settings, mode.OutputPath ?? "artifacts/social", loggers, log),
    AppModeKind.FriendTutorialShots => FriendTutorialShotsRun.Run(settings, mode.OutputPath ?? "artifacts/friend-tutorials", loggers, log),
    AppModeKind.NoticeShots => NoticeShotsRun.Run(settings, mode.OutputPath ?? "artifacts/notices", loggers, log),
    AppModeKind.TradeShots => TradeShotsRun.Run(settings, mode.OutputPath ?? "artifacts/trade", loggers, log),
    AppModeKind.MinigameShots => MinigameShotsRun.Run(settings, mode.OutputPath ?? "artifacts/minigames", loggers, log),
    AppModeKind.ArenaShots => ArenaShotsRun.Run(settings, mode.OutputPath ?? "artifacts/arena", loggers, log),
    AppModeKind.ArenaReconnectShots => ArenaReconnectShotsRun.Run(settings, mode.OutputPath ?? "artifacts/arena-reconnect", loggers, log),
    AppModeKind.AccountShots => AccountShotsRun.Run(settings, mode.OutputPath ?? "artifacts/accounts", loggers, log),
    AppModeKind.StickShots => StickShotsRun.Run(settings, mode.OutputPath ?? "artifacts/stick", loggers, log),
    AppModeKind.BasketballShots => BasketballShotsRun.Run(settings, mode.OutputPath ?? "artifacts/basketball", loggers, log),
    AppModeKind.GamesShots => GamesShotsRun.Run(settings, mode.OutputPath ?? "artifacts/games", loggers, log),
    AppModeKind.MiceGrabShots => MiceGrabShotsRun.Run(settings, mode.OutputPath ?? "artifacts/mice", loggers, log),
    AppModeKind.DorovezShots => DorovezShotsRun.Run(settings, mode.OutputPath ?? "artifacts/dorovez", loggers, log),
    AppModeKind.TypingRaceShots => TypingRaceShotsRun.Run(settings, mode.OutputPath ?? "artifacts/typing-race", loggers, log),
    AppModeKind.LearningShots => LearningShotsRun.Run(settings, mode.OutputPath ?? "artifacts/learning", loggers, log),
    AppModeKind.ClawShots => ClawShotsRun.Run(settings, mode.OutputPath ?? "artifacts/claw", loggers, log),
    AppModeKind.MemoryShots => MemoryShotsRun.Run(settings, mode.OutputPath ?? "artifacts/memory", loggers, log),
    AppModeKind.ArenaPlayer => ArenaPlayerRun.Run(settings, mode.OutputPath ?? "artifacts/arena-player", Math.Max(1, mode.Players), loggers, log),
    AppModeKind.SecondLogin => SecondLoginRun.Run(settings, mode.OutputPath ?? "artifacts/second-login", mode.Account ?? "demo_be", loggers, log),
    AppModeKind.RacePlayer => RacePlayerRun.Run(settings, mode.OutputPath ?? "artifacts/race-player", Math.Max(1, mode.Players), loggers, log),
    AppModeKind.ShellShots => ShellShotsRun.Run(settings, mode.OutputPath ?? "artifacts/shell", loggers, log),
    AppModeKind.QuestShots => QuestShotsRun.Run(settings, mode.OutputPath ?? "artifacts/quests", loggers, log),
    AppModeKind.QuestBoardShots => QuestBoardShotsRun.Run(settings, mode.OutputPath ?? "artifacts/quest-board", loggers, log),
    AppModeKind.CityLog => CityLogRun.Run(settings, mode.OutputPath ?? "artifacts/city-log", loggers, log),
    AppModeKind.ParentsShots => ParentsShotsRun.Run(settings, mode.OutputPath ?? "artifacts/parents", loggers, log),
    AppModeKind.PlayLimitShots => PlayLimitShotsRun.Run(settings, mode.OutputPath ?? "artifacts/play-limit", loggers, log),
    AppModeKind.EventShots => EventShotsRun.Run(settings, mode.OutputPath ?? "artifacts/events", loggers, log),
    AppModeKind.TutorialShots => TutorialShotsRun.Run(settings, mode.OutputPath ?? "artifacts/tutorials", loggers, log),
    AppModeKind.FeatureTutorialShots => FeatureTutorialShotsRun.Run(settings, mode.OutputPath ?? "artifacts/feature-tutorials", loggers, log),
    _ => throw new InvalidOperationException("Unhandled mode " + mode.Kind),
};
