using Zavrin.Engine.Core;
using System.Numerics;

namespace Zavrin.Engine.Rendering;

/// <summary>Linear fog: surfaces fade to <see cref="Color"/> from <see cref="Start"/> to <see cref="End"/> units from the eye.</summary>
public readonly record struct FogSettings(bool Enabled, Color Color, float Start, float End)
{
    /// <summary>No fog.</summary>
    public static FogSettings Off => default;

    internal Vector3 Apply(Vector3 rgb, float distance)
    {
        var span = End - Start;
        var f = span <= 0 ? (distance >= End ? 1f : 0f) : Math.Clamp((distance - Start) / span, 0f, 1f);
        return Vector3.Lerp(rgb, new Vector3(Color.R, Color.G, Color.B), f);
    }
}
