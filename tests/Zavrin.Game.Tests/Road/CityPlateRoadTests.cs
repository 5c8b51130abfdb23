using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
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
            var camera = Camera.Main!;
            var ray = camera.ScreenPointToRay(screen);
            var target = ray.Origin + ray.Direction * 7f;
            npc.Transform.Position += target - plate.WorldPoint;
            Host.Step(2);
            var at = camera.WorldToScreenPoint(plate.WorldPoint);
            Assert.InRange(at.X, screen.X - 4, screen.X + 4);
            Assert.InRange(at.Y, screen.Y - 4, screen.Y + 4);
            return layer.Shown.Any(shown => shown.Plate == plate);
        }

        Assert.True(ShownAt(new Vector2(map.Center.X, map.YMax + 60)), "the name just under the map is not shown at all");
        Assert.False(ShownAt(new Vector2(map.Center.X, map.YMax - 20)), $"the name is drawn on the corner map at {map}");
    }
}
