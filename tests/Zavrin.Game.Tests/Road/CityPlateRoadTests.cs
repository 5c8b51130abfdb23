using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Typography;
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
            // Low enough on the screen to be clear of the quest panel, which names keep off.
            PlateSpots.StandNameAt(npc, new Vector2(x, height * 0.72f), 7f, Host.Step);
            var shown = layer.Shown.Where(s => s.Plate == npc.npcTextName).ToList();
            Assert.True(shown.Count == 1, $"the name at x {x} is not shown");
            Assert.InRange(shown[0].Footprint.X, 0, width - shown[0].Footprint.Width);
        }
    }

    /// <summary>
    /// An NPC stood just behind the child with its name's point beside the child's (on it, a little aside, further
    /// aside): both names are drawn and no two names on the screen lie on one another.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "NPC_BUTLER_HOUSE", 0f)]
    [InlineData(1280, 720, "NPC_3_TEACHER", 110f)]
    [InlineData(1280, 720, "NPC_BUTLER_HOUSE", -110f)]
    [InlineData(1024, 768, "NPC_BUTLER_HOUSE", 110f)]
    [InlineData(1024, 768, "NPC_3_TEACHER", 40f)]
    public void An_npcs_name_by_the_childs_own_is_drawn_clear_of_it(int width, int height, string npcName, float aside)
    {
        Host.Resize(width, height);
        EnterCity();
        var layer = EngineObject.FindFirstObjectByType<NamePlateLayer>()!;
        var mine = EngineObject.FindObjectsByType<MainPlayer>().First(p => p.objName?.IsMine == true).objName!;
        BaseNPC? npc = null;
        WaitFor(() => (npc = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == npcName && n.npcTextName is { HasName: true })) is not null, "the NPC");
        WaitFor(() => layer.Shown.Any(s => s.Plate == mine), "the child's name");
        var camera = Camera.Main!;
        var at = camera.WorldToScreenPoint(mine.WorldPoint);
        PlateSpots.StandNameAt(npc!, new Vector2(at.X + aside, at.Y), Vector3.Distance(camera.Transform.Position, mine.WorldPoint) + 1f, Host.Step);
        Host.Step(2);

        Assert.Contains(layer.Shown, s => s.Plate == mine);
        Assert.True(layer.Shown.Any(s => s.Plate == npc!.npcTextName), $"{npc!.npcTextName!.DisplayName}'s name is not drawn beside the child's");
        var drawn = layer.GameObject.GetComponentsInChildren<Text>().Select(label => (label.PlainText, Box: DrawnBox(label))).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            for (var j = i + 1; j < drawn.Count; j++)
                Assert.False(drawn[i].Box.Overlaps(drawn[j].Box), $"\"{drawn[i].PlainText}\" {drawn[i].Box} lies on \"{drawn[j].PlainText}\" {drawn[j].Box}");
        }
        // Moved aside, a name does not go under the display's quest panel or its top row, which are drawn over it.
        var hud = UIGlobal.UIGlobalScreen.Instance!;
        var panels = new[] { hud.groupButton!, hud.userInfo! }
            .SelectMany(panel => panel.GetComponentsInChildren<Engine.UI.Core.Graphic>()).Select(g => g.RectTransform.WorldRect)
            .Append(hud.groupQuest!.RectTransform!.WorldRect).ToList();
        foreach (var (text, box) in drawn)
            Assert.False(panels.Any(p => p.Overlaps(box)), $"\"{text}\" {box} lies under the head-up display");
    }

    /// <summary>The screen rectangle a plate's letters take: laid out at the bottom centre of its label.</summary>
    private static RectF DrawnBox(Text label)
    {
        var rect = label.RectTransform.WorldRect;
        var content = label.Layout.ContentSize * (rect.Width / label.RectTransform.Size.X);
        return new RectF(rect.Center.X - content.X / 2, rect.YMax - content.Y, content.X, content.Y);
    }
}
