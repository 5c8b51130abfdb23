using Zavrin.Common;

namespace Zavrin;

/// <summary>The sessional event's spawned items and events.</summary>
public class SessionalEventItemSpawnDataSO : DataAsset, IClearable
{
    public Dictionary<string, object> spawnedItems = new();
    public Dictionary<string, object> events = new();

    public void Clear()
    {
        spawnedItems.Clear();
        events.Clear();
    }
}
