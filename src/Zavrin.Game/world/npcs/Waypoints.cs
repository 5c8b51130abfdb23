using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>An authors' chain of waypoints, linked in list order in both directions; the city links its own from its scene.</summary>
public sealed class Waypoints : Behaviour
{
    public List<Waypoint> inWaypoints = new();
    public List<Waypoint> outWaypoints = new();
    public List<Waypoint> waypoints = new();
    public bool isDraw = true;

    /// <summary>Each waypoint leads to the one after it and is reached from the one before, each link made once.</summary>
    public void Validate()
    {
        for (var k = 0; k < waypoints.Count; k++)
        {
            if (k + 1 < waypoints.Count && !waypoints[k].nextWaypoints.Contains(waypoints[k + 1]))
                waypoints[k].nextWaypoints.Add(waypoints[k + 1]);
            if (k > 0 && !waypoints[k].previousWaypoints.Contains(waypoints[k - 1]))
                waypoints[k].previousWaypoints.Add(waypoints[k - 1]);
        }
    }

    public void Clear()
    {
        foreach (var point in waypoints)
        {
            point.previousWaypoints.Clear();
            point.nextWaypoints.Clear();
        }
    }

    public void ClearList() => waypoints.Clear();
}
