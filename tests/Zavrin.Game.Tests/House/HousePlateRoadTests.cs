/*
 * Checks at two screen sizes that a name plate gives way to the owner's title. The test waits for
 * the title and for an NPC with a name, then stands that NPC so its name falls on a chosen screen
 * point and looks for its plate among those the layer shows.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>The names over the house's NPCs against the owner's name and likes at the top of the house screen.</summary>
public sealed class HousePlateRoadTests : HouseTest
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void An_npc_whose_name_would_lie_on_the_owners_title_shows_none_and_beside_it_shows_it(int width, int height)
    {
        Host.Resize(width, height);
        var house = GoHome();
        WaitFor(() => house.Screen.ownerTitle is { ActiveInHierarchy: true }, "the owner's title");
        BaseNPC? npc = null;
        WaitFor(() => (npc = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.npcTextName is { HasName: true })) is not null, "an NPC of the house");
        var plate = npc!.npcTextName!;
        var layer = EngineObject.FindFirstObjectByType<NamePlateLayer>()!;
        var title = house.Screen.ownerTitle!.RectTransform!.WorldRect;

        bool ShownAt(Vector2 screen)
        {
            PlateSpots.StandNameAt(npc, screen, 6f, Host.Step);
            return layer.Shown.Any(shown => shown.Plate == plate);
        }

        // The clear spot goes first, since a name that never shows would pass the second check
        // too. With YMax at 100, the points are 170 and 90.
        Assert.True(ShownAt(new Vector2(title.Center.X, title.YMax + 70)), "the name under the owner's title is not shown at all");
        Assert.False(ShownAt(new Vector2(title.Center.X, title.YMax - 10)), $"the name is drawn on the owner's title at {title}");
        Settle();
    }
}
