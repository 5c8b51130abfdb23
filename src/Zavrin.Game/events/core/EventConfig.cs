using Zavrin.Common;

namespace Zavrin;

/// <summary>The events' settings: the page size of the event list and how close to its end an event looks "ending soon".</summary>
public class EventConfig : DataAsset
{
    public int pageSize = 10;

    /// <summary>Seconds.</summary>
    public float timeExpiringSoon = 86400;
}
