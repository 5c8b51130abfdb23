/*
 * Pins down how a basketball match picks its opponent. Each test fills the game state's bot list,
 * calls RandomBot on a bare game-play component and reads BotInfo. A listed bot is used when one
 * is fit, and the court's fallback bot otherwise; the list's own records must come out unchanged,
 * because other code can hold the same objects.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGames.Basketball;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>The choice of the opponent: a bot of the game state, never changed, or the court's own bot.</summary>
public sealed class BasketballBotTests : LocalWorldClientTest
{
    private static BasketballGamePlay Play() => new GameObject("Play").AddComponent<BasketballGamePlay>();

    [Fact]
    public void Without_bots_every_match_is_against_a_fresh_court_bot_and_an_earlier_list_bot_is_left_alone()
    {
        // The bot has no frame, so one must be added for the match; the four pieces of equipment
        // are counted again at the end.
        var shared = new UserModel { DisplayName = "Lan", Equipments = ["a", "b", "c", "d"] };
        var bots = Master.dataManager!.BotInfoCollection;
        bots.Replace([shared]);
        var play = Play();
        play.RandomBot();
        Assert.Equal(("Lan", BasketballMatching.BotFrame), (play.BotInfo.DisplayName, play.BotInfo.AvatarFrameUniqueName));
        // The frame went on the match's copy, not on the game state's bot.
        Assert.Null(shared.AvatarFrameUniqueName);

        // The same component picks again, so values left over from Lan would show up in the
        // fallback bot.
        bots.Replace([]);
        play.RandomBot();
        Assert.Equal((BasketballMatching.BotFallbackName, BasketballMatching.BotFrame), (play.BotInfo.DisplayName, play.BotInfo.AvatarFrameUniqueName));
        Assert.Equal(BasketballMatching.BotFallbackEquipment, play.BotInfo.Equipments);
        Assert.Equal(("Lan", 4), (shared.DisplayName, shared.Equipments!.Count));
    }

    [Fact]
    public void The_child_never_meets_a_bot_of_their_own_name_and_the_court_bot_wears_clothes_the_catalogue_holds()
    {
        Master.dataManager!.UserDataVariable.SetDisplayName("Minh");
        // "minh " differs from the child's name in case and a trailing space, and still counts as
        // the same name.
        Master.dataManager.BotInfoCollection.Replace([new UserModel { DisplayName = "minh " }, new UserModel { DisplayName = "An" }]);
        var play = Play();
        // The pick is random, so it is repeated: an even choice between two bots would miss the
        // wrong one twenty times only about once in a million runs.
        for (var i = 0; i < 20; i++)
        {
            play.RandomBot();
            Assert.Equal("An", play.BotInfo.DisplayName);
        }
        // With the child's namesake as the sole entry nobody is left to choose, and the fallback
        // bot steps in.
        Master.dataManager.BotInfoCollection.Replace([new UserModel { DisplayName = "Minh" }]);
        play.RandomBot();
        Assert.Equal(BasketballMatching.BotFallbackName, play.BotInfo.DisplayName);

        // The fallback clothes are checked against the seed catalogue itself, so an id removed
        // there fails here.
        using var items = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Seed", "items.json")));
        var known = items.RootElement.EnumerateArray().Select(i => i.GetProperty("ItemId").GetString()).ToHashSet();
        Assert.All(play.BotInfo.Equipments!, id => Assert.Contains(id, known));
    }

    [Fact]
    public void A_list_bot_with_a_frame_keeps_it()
    {
        var framed = new UserModel { DisplayName = "An", AvatarFrameUniqueName = "AVATAR_FRAME_GOLD" };
        Master.dataManager!.BotInfoCollection.Replace([framed]);
        var play = Play();
        play.RandomBot();
        // Nothing needs adding to a framed bot, so the very same object is used, not a copy.
        Assert.Same(framed, play.BotInfo);
        Assert.Equal("AVATAR_FRAME_GOLD", framed.AvatarFrameUniqueName);
    }
}
