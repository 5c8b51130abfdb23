using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Particles;

/// <summary>One live particle: where it is, how it moves and how far through its life it has come.</summary>
public struct Particle
{
    /// <summary>Position in the system's simulation space (world units, or pixels for an interface system).</summary>
    public Vector3 Position { get; set; }

    /// <summary>Units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Rotation about the view axis, radians.</summary>
    public float Rotation { get; set; }

    /// <summary>Radians per second.</summary>
    public float Spin { get; set; }

    /// <summary>Seconds since birth.</summary>
    public float Age { get; set; }

    /// <summary>Seconds it lives.</summary>
    public float Lifetime { get; set; }

    /// <summary>The colour picked from the palette at birth; multiplies the colour over life.</summary>
    public Color Tint { get; set; }

    /// <summary>Fraction of the life spent, 0 at birth and 1 at death.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
