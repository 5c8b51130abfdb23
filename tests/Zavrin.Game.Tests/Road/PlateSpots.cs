using System.Numerics;
using Zavrin.Engine.Rendering;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>Where the name plate tests stand an NPC: its name's point on a chosen screen point.</summary>
internal static class PlateSpots
{
    /// <summary>Stands the NPC <paramref name="metres"/> ahead of the camera with its name's point on <paramref name="screen"/>.</summary>
    public static void StandNameAt(BaseNPC npc, Vector2 screen, float metres, Action<int> step)
    {
        var plate = npc.npcTextName!;
        var camera = Camera.Main!;
        var ray = camera.ScreenPointToRay(screen);
        npc.Transform.Position += ray.Origin + ray.Direction * metres - plate.WorldPoint;
        step(2);
        var at = camera.WorldToScreenPoint(plate.WorldPoint);
        Assert.InRange(at.X, screen.X - 4, screen.X + 4);
        Assert.InRange(at.Y, screen.Y - 4, screen.Y + 4);
    }
}
