using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.SessionalEvent;

/// <summary>The places of a city where sessional books may stand.</summary>
public sealed class SessionalEventPoints : Behaviour
{
    public List<Transform> positions = [];
    private List<Vector3> _points = [];

    /// <summary>The places' positions, read once and kept.</summary>
    public List<Vector3> Points
    {
        get
        {
            if (_points.Count == 0)
                _points = GetPoints();
            return _points;
        }
    }

    public List<Vector3> GetPoints() => positions.Where(p => p.IsAlive()).Select(p => p.Position).ToList();

    /// <summary>Lays the first countX·countZ places out on a grid from <paramref name="start"/>; places beyond the list are skipped.</summary>
    public void SetPointToGird(Vector3 start, float offsetX, float offsetZ, int countX, int countZ)
    {
        for (var i = 0; i < countX; i++)
        {
            for (var j = 0; j < countZ; j++)
            {
                var index = i * countZ + j;
                if (index < positions.Count)
                    positions[index].Position = new Vector3(start.X + offsetX * i, start.Y, start.Z + offsetZ * j);
            }
        }
    }
}
