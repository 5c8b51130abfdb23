using Zavrin.Engine.Input;
using Zavrin.MiniGame.ClawToy;

namespace Zavrin.Shots;

/// <summary>The arrow keys that take the claw machine's carriage over the toy to catch: the outlined one, else the highest.</summary>
internal static class ClawSteering
{
    /// <summary>The arrows to hold now; none once the carriage is over the toy (or no toy is left).</summary>
    public static HashSet<Key> Wanted(ClawToyController game)
    {
        var keys = new HashSet<Key>();
        var machine = game.ClawMachine!;
        var picture = game.ClawToyUI!.CorrectWordImage;
        var toy = game.SpawnToy!.toys.Where(t => !t.IsDestroyed && (picture is null || t.sprite == picture))
            .OrderBy(t => t.Transform.Position.Y).LastOrDefault();
        if (toy is null)
            return keys;
        // The cabinet stands at the origin: world x and z are the carriage's own, within its limits.
        var wantX = Math.Clamp(toy.Transform.Position.X, machine.minClawHorizontal, machine.maxClawHorizontal);
        var wantZ = Math.Clamp(toy.Transform.Position.Z, machine.minClawVertical, machine.maxClawVertical);
        var dx = wantX - machine.clawBox!.LocalPosition.X;
        var dz = wantZ - machine.clawHolder!.LocalPosition.Z;
        const float near = 0.04f;
        // Seen from the front, the screen's right is the cabinet's −x.
        if (dx > near)
            keys.Add(Key.Left);
        else if (dx < -near)
            keys.Add(Key.Right);
        if (dz > near)
            keys.Add(Key.Up);
        else if (dz < -near)
            keys.Add(Key.Down);
        return keys;
    }
}
