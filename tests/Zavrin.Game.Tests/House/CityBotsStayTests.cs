/*
 * Goes home through GoHome, whose inCity callback checks that the live bots are in the city's
 * scene, then waits for them to vanish and checks that BotManager.Instance is null while the house
 * is active.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.House;

/// <summary>The city's walking bots belong to the city: a child who goes home leaves them behind.</summary>
public sealed class CityBotsStayTests : HouseTest
{
    private static List<Bot> Bots() => [.. EngineObject.FindObjectsByType<Bot>().Where(bot => !bot.IsDestroyed)];

    [Fact]
    public void The_bots_walking_the_city_are_gone_from_the_childs_yard()
    {
        var house = GoHome(inside: false, inCity: () =>
        {
            // Assert.All passes on an empty list, so a bot must be active before the scene check
            // proves anything.
            WaitFor(() => Bots().Any(bot => bot.GameObject.ActiveInHierarchy), "a bot in the city");
            Assert.All(Bots(), bot => Assert.Equal(CitySetup.Current!.GameObject.Scene, bot.GameObject.Scene));
        });
        WaitFor(() => Bots().Count == 0, "the bots to go with the city");
        Assert.Null(BotManager.Instance);
        Assert.True(house.GameObject.ActiveInHierarchy);
    }
}
