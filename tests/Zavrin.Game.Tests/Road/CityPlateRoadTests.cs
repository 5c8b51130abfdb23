using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Minimap;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>The names over the city's characters against the head-up display's corner map.</summary>
public sealed class CityPlateRoadTests : GameRoadTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_npc_whose_name_would_lie_on_the_corner_map_shows_none_and_beside_it_shows_it(int width, int height)
    {
        Host.Resize(width, height);
        EnterCity();
        var map = EngineObject.FindObjectsByType<MinimapPreviewView>().Single(view => view.GameObject.ActiveInHierarchy).GameObject.RectTransform!.WorldRect;
        var npc = EngineObject.FindObjectsByType<BaseNPC>().First(n => n.npcTextName is { HasName: true });
        var plate = npc.npcTextName!;
        var layer = EngineObject.FindFirstObjectByType<NamePlateLayer>()!;

        // Stood a few metres ahead, the NPC's name point first just under the map, then on it.
        bool ShownAt(Vector2 screen)
        {
            PlateSpots.StandNameAt(npc, screen, 7f, Host.Step);
            return layer.Shown.Any(shown => shown.Plate == plate);
        }

        Assert.True(ShownAt(new Vector2(map.Center.X, map.YMax + 60)), "the name just under the map is not shown at all");
        Assert.False(ShownAt(new Vector2(map.Center.X, map.YMax - 20)), $"the name is drawn on the corner map at {map}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_npcs_name_at_the_side_of_the_screen_is_drawn_whole_inside_it(int width, int height)
    {
        Host.Resize(width, height);
        EnterCity();
        var npc = EngineObject.FindObjectsByType<BaseNPC>().First(n => n.npcTextName is { HasName: true });
        var layer = EngineObject.FindFirstObjectByType<NamePlateLayer>()!;

        foreach (var x in new[] { 4f, width - 4f })
        {
            PlateSpots.StandNameAt(npc, new Vector2(x, height * 0.55f), 7f, Host.Step);
            var shown = layer.Shown.Where(s => s.Plate == npc.npcTextName).ToList();
            Assert.True(shown.Count == 1, $"the name at x {x} is not shown");
            Assert.InRange(shown[0].Footprint.X, 0, width - shown[0].Footprint.Width);
        }
    }
}
