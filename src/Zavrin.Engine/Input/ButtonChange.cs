using System.Numerics;

namespace Zavrin.Engine.Input;

/// <summary>A pointer button going down or up, with where the pointer was when it did.</summary>
/// <param name="Button">0 left, 1 right, 2 middle.</param>
/// <param name="Down">True for a press, false for a release.</param>
/// <param name="Position">The pointer in screen pixels, top-left origin, at the change.</param>
public readonly record struct ButtonChange(int Button, bool Down, Vector2 Position);
