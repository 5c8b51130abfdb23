using Commons.Scripts.API;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;
using Zavrin.MiniGames.Basketball;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>The local world's side of a match: its start names the bot's powers, and its end keeps what the match's throws score.</summary>
public sealed class BasketballWorldTests : LocalWorldClientTest
{
    [Fact]
    public void The_world_judges_a_matchs_throws_on_the_court_the_device_plays()
    {
        LogIn("claimer");
        var court = BasketballCourt.Default();
        var most = court.ListDataLevel.Sum(l => l.scoreCorrect) + court.ConfigCombo.Take(court.ListDataLevel.Count - 1).Sum();
        var centres = court.ListDataLevel.Select(l => l.valueCorrect).ToList();
        // One band's low end, the next's high end: a hit, then a miss, on the device's court as on the world's.
        var edges = court.ListDataLevel.Select((l, i) => i % 2 == 0 ? l.Band.X : l.Band.Y).ToList();
        var edgeScore = court.ListDataLevel.Where((_, i) => i % 2 == 0).Sum(l => l.scoreCorrect);
        foreach (var (powers, kept) in new[] { (centres, most), (edges, edgeScore) })
        {
            var start = Host.Run(() => ServicesManager.APIServices.PostAsync<MiniGameDataDTO>(ZavrinEndPoint.START_GAME, new MiniGameDTO { gameType = GameType.Basketball }));
            Assert.Equal(court.ListDataLevel.Count, BasketballGamePlay.BotList(start.BotConfig, []).Count);
            // As long as a match lasts: the world keeps no more than the time played could score.
            Host.StepSeconds(60);
            var reply = Host.Run(() => ServicesManager.APIServices.PostAsync<MiniGameResultResponseDTO>(ZavrinEndPoint.END_MINI_GAME,
                new MiniGameResultRequestDTO
                {
                    roomId = start.gameId, gameType = GameType.Basketball, score = 99_999, UserPlayData = BasketballGamePlay.PlayRecord(powers),
                }));
            Assert.Equal(kept, reply.score);
        }
    }
}
