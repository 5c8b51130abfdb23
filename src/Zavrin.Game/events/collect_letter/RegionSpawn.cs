using System.Numerics;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>The spawn points of one region of the city.</summary>
public sealed record RegionSpawn(RegionEnum regionEnum, List<Vector3> point);
