/*
 * Draws bots for a four-lane race, with the child in the first lane, from a list in which one bot
 * shares the child's name.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

/// <summary>The runners a race against bots puts beside the child: bots of the list, none carrying the child's name.</summary>
public sealed class TypingRaceBotTests : GameTest
{
    [Fact]
    public void The_solo_race_never_lines_up_a_bot_of_the_childs_own_name()
    {
        var data = LoadMaster().dataManager!;
        data.UserDataVariable.SetDisplayName("Minh");
        // " minh" differs from "Minh" by case and a leading space, so both must be ignored. Three
        // bots remain for three lanes, so each draw has one possible set; sorting removes the lane
        // order.
        data.BotInfoCollection.Replace([new UserModel { Id = "b1", DisplayName = " minh" }, new UserModel { Id = "b2", DisplayName = "An" },
            new UserModel { Id = "b3", DisplayName = "Lan" }, new UserModel { Id = "b4", DisplayName = "Vy" }]);
        var race = new GameObject("Race").AddComponent<TypingRaceController>();
        race.players = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Lane " + i).AddComponent<TypingRacePlayer>())];
        race.myPlayer = race.players[0];

        for (var draw = 0; draw < 20; draw++)
        {
            race.DrawBots();
            Assert.Equal(["An", "Lan", "Vy"], race.players.Skip(1).Select(p => p.DisplayName).Order());
        }
    }
}
