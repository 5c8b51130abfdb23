using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The senders of the house's offline calls, and the table from the temporary ids of offline
/// placements to the ids the server gives the same furniture.
/// </summary>
public partial class CacheAPIMyHouse : Behaviour
{
    public const string PlaceFurnitureEndpoint = "/housebuilding/set-funiture";
    public const string UpdateFurnitureEndpoint = "/housebuilding/position-funiture";
    public const string StorageFurnitureEndpoint = "/housebuilding/unset-funiture";
    public const string UsePetEndpoint = "/account/users/use-pet/{0}";
    public const string UnSetPetEndpoint = "/account/users/unset-pet";

    /// <summary>Temporary ids are drawn below this bound.</summary>
    public const int TemporaryIdBound = 10_000_000;

    private readonly Queue<string> ids = new();
    private readonly Dictionary<string, string> mapperIds = new(StringComparer.Ordinal);

    public CacheAPIPlaceFurnitureMyHouse cacheAPIPlaceFurniture = new();
    public CacheAPIUpdateFurnitureMyHouse cacheAPIUpdateFurniture = new();
    public CacheAPIStorageFurnitureMyHouse cacheAPIStorageFurniture = new();
    public CacheAPIUsePetMyHouse cacheAPUsePet = new();
    public CacheAPIUnSetPetMyHouse cacheAPUnSetPet = new();

    /// <summary>The temporary ids of offline placements, in placement order.</summary>
    public Queue<string> Ids => ids;

    public IReadOnlyDictionary<string, string> MapperIds => mapperIds;

    protected override void Start()
    {
        cacheAPIPlaceFurniture.CacheAPIMyHouse = this;
        cacheAPIUpdateFurniture.CacheAPIMyHouse = this;
        cacheAPIStorageFurniture.CacheAPIMyHouse = this;
        var background = NetApp.Current.Background;
        background.AddCallAPIs(PlaceFurnitureEndpoint, cacheAPIPlaceFurniture);
        background.AddCallAPIs(UpdateFurnitureEndpoint, cacheAPIUpdateFurniture);
        background.AddCallAPIs(StorageFurnitureEndpoint, cacheAPIStorageFurniture);
        background.AddCallAPIs(UsePetEndpoint, cacheAPUsePet);
        background.AddCallAPIs(UnSetPetEndpoint, cacheAPUnSetPet);
        background.OnClearDataWhenDone.Add(ClearData);
    }

    protected override void OnDestroy()
    {
        var app = NetApp.Current;
        if (!app.IsRunning)
            return;
        var background = app.Background;
        background.RemoveCallAPIs(PlaceFurnitureEndpoint);
        background.RemoveCallAPIs(UpdateFurnitureEndpoint);
        background.RemoveCallAPIs(StorageFurnitureEndpoint);
        // The pet senders stay: a pet choice still queued is sent after the house has closed.
        background.OnClearDataWhenDone.Remove(ClearData);
    }

    /// <summary>
    /// A temporary id for an offline placement, appended to <see cref="Ids"/>: random below
    /// <see cref="TemporaryIdBound"/> and never one still waiting, already mapped or <paramref name="taken"/> by the caller.
    /// </summary>
    public string NewTemporaryId(Func<string, bool>? taken = null)
    {
        string id;
        do
        {
            id = Utils.Rng.Next(TemporaryIdBound).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        while (ids.Contains(id) || mapperIds.ContainsKey(id) || taken?.Invoke(id) == true);
        ids.Enqueue(id);
        return id;
    }

    public void ClearData()
    {
        ids.Clear();
        mapperIds.Clear();
    }

    /// <summary>The server id of a temporary id, or the id itself when it is none.</summary>
    internal string? Resolve(string? id) => id is not null && mapperIds.TryGetValue(id, out var server) ? server : id;

    /// <summary>Pairs the oldest temporary id with the server's id and tells the furniture to swap.</summary>
    internal void MapOldest(string? serverId)
    {
        if (serverId is null || !ids.TryDequeue(out var temporary))
            return;
        EventManager.Instance.Notify(EventName.ChangeIdMyHouseHardCodeClientOffline, (temporary, serverId));
        mapperIds[temporary] = serverId;
    }
}
