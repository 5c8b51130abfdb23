using System.Numerics;
using Zavrin.Engine;

namespace Zavrin;

/// <summary>The scene's sessional-event points, also the local player's random start points.</summary>
public sealed class SessionalEventPoints : Behaviour
{
    public List<Vector3> Points { get; } = [];

    public List<Vector3> GetPoints() => Points;
}
