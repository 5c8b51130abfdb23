using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>The arrow keys and WASD read as a stick, for on-screen sticks steered from a keyboard.</summary>
public static class KeyAxes
{
    /// <summary>Right and up are positive; a diagonal has length 1, as a stick pushed to its rim; zero without keys.</summary>
    public static Vector2 Read(InputSystem input)
    {
        var x = (Held(input, Key.Right, Key.D) ? 1f : 0f) - (Held(input, Key.Left, Key.A) ? 1f : 0f);
        var y = (Held(input, Key.Up, Key.W) ? 1f : 0f) - (Held(input, Key.Down, Key.S) ? 1f : 0f);
        var keys = new Vector2(x, y);
        return keys == Vector2.Zero ? keys : Vector2.Normalize(keys);
    }

    private static bool Held(InputSystem input, Key a, Key b) => input.GetKey(a) || input.GetKey(b);
}
