/*
 * Binds game types to the factories that build their match rules. Register loads the quiz arena's
 * questions and bots once, and the factories capture that one setup, so its matches share it.
 * MatchDriver calls a factory for each match it starts and falls back to EchoRules for a type not
 * registered here.
 */
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.Matches;

/// <summary>What the rules of the games may use of the world.</summary>
internal sealed record MatchServices(string SeedFolder, Database Database, Learning.LearningMedia Media, LocalWorldOptions Options,
    TypingRace.TypingRaceSetup TypingRace, Events.Exchange.ResourceDrops ResourceDrops, Action<Rooms.Room, IReadOnlyList<ArenaResult>> ArenaFinished, WorldRandom Random);

/// <summary>The games whose matches the world drives, one line each.</summary>
internal static class MatchGames
{
    public static void Register(MatchDriver driver, MatchServices services)
    {
        var arena = new QuizArenaSetup(QuizQuestionBank.Load(services.SeedFolder, services.Random.For("arena-questions")), QuizBots.Load(services.SeedFolder, services.Random.For("arena-bots")), services.Options.QuizArena,
            services.Media.Url, services.Database, services.ResourceDrops, services.ArenaFinished);
        // Type 100 and the event rooms run the same rules over the same arena object.
        driver.Register(100, host => new QuizArenaRules(host, arena));
        driver.Register(QuizArenaSetup.EventRooms, host => new QuizArenaRules(host, arena));
        var race = services.TypingRace;
        driver.Register(TypingRace.TypingRaceSetup.GameType, host => new TypingRace.TypingRaceMatch(host, race));
    }
}
