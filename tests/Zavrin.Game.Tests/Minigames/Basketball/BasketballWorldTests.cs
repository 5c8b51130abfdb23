using Commons.Scripts.API;
using Zavrin.Game.Tests.Rest.Support;
using Zavrin.MiniGame;
using Zavrin.MiniGames.Basketball;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>The local world's side of a match: its start names the bot's powers, and its end keeps what a match can score.</summary>
public sealed class BasketballWorldTests : LocalWorldClientTest
{
    [Fact]
    public void A_match_claiming_more_than_the_court_gives_is_kept_to_its_most()
    {
        LogIn("claimer");
        var start = Host.Run(() => ServicesManager.APIServices.PostAsync<MiniGameDataDTO>(ZavrinEndPoint.START_GAME, new MiniGameDTO { gameType = GameType.Basketball }));
        var court = BasketballCourt.Default();
        Assert.Equal(court.ListDataLevel.Count, BasketballGamePlay.BotList(start.BotConfig, []).Count);

        var most = court.ListDataLevel.Sum(l => l.scoreCorrect) + court.ConfigCombo.Take(court.ListDataLevel.Count - 1).Sum();
        // As long as a match lasts: the world keeps no more than the time played could score.
        Host.StepSeconds(60);
        var reply = Host.Run(() => ServicesManager.APIServices.PostAsync<MiniGameResultResponseDTO>(ZavrinEndPoint.END_MINI_GAME,
            new MiniGameResultRequestDTO { roomId = start.gameId, gameType = GameType.Basketball, score = 99_999, UserPlayData = "0.5;0.5;0.5;0.5;0.5" }));
        Assert.Equal(most, reply.score);
    }
}
