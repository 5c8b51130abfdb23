using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.Matches;

/// <summary>What the rules of the games may use of the world.</summary>
internal sealed record MatchServices(string SeedFolder, Database Database, Learning.LearningMedia Media, LocalWorldOptions Options);

/// <summary>The games whose matches the world drives, one line each.</summary>
internal static class MatchGames
{
    public static void Register(MatchDriver driver, MatchServices services)
    {
    }
}
