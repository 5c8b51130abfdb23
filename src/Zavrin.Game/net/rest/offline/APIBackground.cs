using Zavrin.Common;

using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The queue of house calls made without internet. It is sent, oldest first, when the connection
/// comes back; leaving the house drops its furniture calls, undoes the inventory effect of each dropped
/// entry and tells the player. The pet choice outlives the house and still reaches the world.
/// </summary>
public class APIBackground : Behaviour
{
    public CacheAPIMyHouse? cacheAPIMyHouse;

    private readonly Queue<CallAPIData> _myHouseApiCall = new();
    private Task? _flush;

    public CacheAPIMyHouse? CacheAPIMyHouse => cacheAPIMyHouse;

    /// <summary>Run once after a flush that emptied the queue.</summary>
    public List<Action> OnClearDataWhenDone { get; } = new();

    public Dictionary<string, BaseCacheAPI> OnCallAPIs { get; } = new(StringComparer.Ordinal);

    /// <summary>Sends an entry that has no sender of its own: its data posted to its endpoint, the reply ignored.</summary>
    public Func<CallAPIData, Task> OnCallAPIDefaultIgnoredResponse { get; set; } = async entry =>
        await ServicesManager.APIServices.PostAsync<System.Text.Json.JsonElement>(entry.Endpoint, entry.SentBody(), null, null, true, 3, null,
            entry.IdempotencyKey);

    public int Count => _myHouseApiCall.Count;

    public IReadOnlyCollection<CallAPIData> Queued => _myHouseApiCall;

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventName.HAS_INTERNET, OnHasInternet);
        EventManager.Instance.AddEvent(EventName.NO_INTERNET, OnNoInternet);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventName.HAS_INTERNET, OnHasInternet);
        EventManager.Instance.RemoveEvent(EventName.NO_INTERNET, OnNoInternet);
    }

    public void AddQueueAPI(string endpoint, object data) => _myHouseApiCall.Enqueue(new CallAPIData { Endpoint = endpoint, Data = data });

    /// <summary>Registers the sender of a key; a key already registered keeps its first sender.</summary>
    public void AddCallAPIs(string key, BaseCacheAPI cacheAPI) => OnCallAPIs.TryAdd(key, cacheAPI);

    public void RemoveCallAPIs(string key) => OnCallAPIs.Remove(key);

    /// <summary>The connection is back: send the queue. A failure is logged; its entries wait for the next time.</summary>
    public void OnHasInternet() => CallAPI().Forget("Sending the offline house calls");

    public void OnNoInternet()
    {
    }

    /// <summary>
    /// Sends the entries one at a time, oldest first; each leaves the queue once its call succeeded.
    /// A failing entry ends the flush and stays at the head. A flush already running is joined.
    /// </summary>
    public Task CallAPI()
    {
        if (_flush is { IsCompleted: false })
            return _flush;
        return _flush = Flush();
    }

    private async Task Flush()
    {
        while (_myHouseApiCall.TryPeek(out var entry))
        {
            if (OnCallAPIs.TryGetValue(entry.Endpoint, out var sender))
                await sender.CallAPI(entry);
            else
                await OnCallAPIDefaultIgnoredResponse(entry);
            // The queue may have been dropped while the call was under way.
            if (_myHouseApiCall.TryPeek(out var head) && ReferenceEquals(head, entry))
                _myHouseApiCall.Dequeue();
        }
        foreach (var clear in OnClearDataWhenDone.ToList())
            clear();
    }

    /// <summary>
    /// Drops the queued furniture calls, undoing each one's inventory effect, and tells the player what was lost;
    /// a chosen or unset pet stays queued in its order, since the child still sees that pet outside the house.
    /// </summary>
    public void ClearMyHouseApiQueue()
    {
        var queued = _myHouseApiCall.ToList();
        _myHouseApiCall.Clear();
        var dropped = new List<CallAPIData>();
        foreach (var entry in queued)
        {
            if (IsPetChoice(entry))
                _myHouseApiCall.Enqueue(entry);
            else
                dropped.Add(entry);
        }
        foreach (var entry in dropped)
            RevertCacheDataWhenApiFail(entry);
        if (dropped.Count > 0)
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.HOUSE_offline_changes_dropped, TextTerms.COMMON_button_close, null, true);
    }

    private static bool IsPetChoice(CallAPIData entry) =>
        entry.Endpoint is CacheAPIMyHouse.UsePetEndpoint or CacheAPIMyHouse.UnSetPetEndpoint;

    /// <summary>Gives back what a dropped placement took and takes back what a dropped storing gave.</summary>
    public void RevertCacheDataWhenApiFail(CallAPIData apiData)
    {
        switch (apiData)
        {
            case { Endpoint: CacheAPIMyHouse.StorageFurnitureEndpoint, Data: UserHouseWareStorageModel { itemId: { } stored } }:
                NetNews.Current.TellBagChangeUndone(stored, -1);
                break;
            case { Endpoint: CacheAPIMyHouse.PlaceFurnitureEndpoint, Data: UserHouseWareModel { ItemId: { } placed } }:
                NetNews.Current.TellBagChangeUndone(placed, 1);
                break;
        }
    }
}
