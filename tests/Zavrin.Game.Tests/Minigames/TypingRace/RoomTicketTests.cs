/*
 * Stores a race configuration as JSON and asks whether a ticket is needed: that takes both a
 * non-empty id and a number above zero, and each refused case lacks one of them.
 */
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

public class RoomTicketTests : GameTest
{
    [Theory]
    [InlineData("""{"TicketId":"5f3b8c2e-9a41-4d7e-b6f0-2c1e8d4a7b93","TicketNumber":1}""", true)]
    [InlineData("""{"TicketId":"","TicketNumber":1}""", false)]
    [InlineData("""{"TicketId":"5f3b8c2e-9a41-4d7e-b6f0-2c1e8d4a7b93","TicketNumber":0}""", false)]
    public void A_race_costs_a_ticket_only_when_its_configuration_names_one(string config, bool needed)
    {
        var data = LoadMaster().dataManager!;
        data.SetRealtimeGameConfigs(new Dictionary<GameType, string> { [GameType.TypingRace] = config });
        Assert.Equal(needed, RoomTicket.Needed(GameType.TypingRace));
    }
}
