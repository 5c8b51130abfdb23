using Zavrin.Common;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// Which events carry a red dot: one never opened on this device by this user, or one where the server says something
/// can be claimed. One flag per event for the list rows, one for the event button, and the red-dot store's event ids.
/// </summary>
public class EventRedDot : DataAsset
{
    public readonly DataEvent<bool> redDotAll = new();
    public readonly Dictionary<string, DataEvent<bool>> redDotEachEventDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _canExchangeDict = new(StringComparer.Ordinal);
    private int _numberEventHasRedDot;

    /// <summary>Rebuilds the flags from a fresh list; events whose rewards are over are left as they were.</summary>
    public void Init(IEnumerable<BaseEventDto> events)
    {
        _numberEventHasRedDot = 0;
        redDotAll.Value = false;
        var now = EventClock.UtcNow;
        foreach (var dto in events)
        {
            if (dto.DueRewardTime <= now || dto.Id is not { Length: > 0 } id)
                continue;
            if (!redDotEachEventDict.TryGetValue(id, out var flag))
                redDotEachEventDict[id] = flag = new DataEvent<bool>();
            flag.OnValueChange = null;
            SetCanExchangeEvent(id, dto.IsRedot);
            if (flag.Value)
                _numberEventHasRedDot++;
            flag.OnValueChange = OnRedDotEventChange;
        }
        redDotAll.Value = _numberEventHasRedDot > 0;
    }

    /// <summary>The red-dot store's event feature holds the events whose flag is set.</summary>
    public void GetReddotCommon()
        => MasterManager.DataManager?.RedDotSo.SetReddotFromItemsAndRaise(FeatureEnum.EVENT, redDotEachEventDict.Keys.ToList(), id => redDotEachEventDict[id].Value, id => id);

    /// <summary>An opened event keeps its dot only while the server says something can be claimed.</summary>
    public void SeenEvent(string eventId)
    {
        if (IsSeenEvent(eventId))
            return;
        DevicePrefs.SetInt(GetKey(eventId), 0);
        if (redDotEachEventDict.TryGetValue(eventId, out var flag))
            flag.Value = CheckCanExChangeEvent(eventId);
        if (MasterManager.DataManager?.RedDotSo is { } store)
        {
            store.TryRemoveItem(FeatureEnum.EVENT, eventId);
            store.Raise();
        }
    }

    public void OnRedDotEventChange(bool previous, bool value)
    {
        _numberEventHasRedDot += value ? 1 : -1;
        redDotAll.Value = _numberEventHasRedDot > 0;
    }

    /// <summary>The seen marker's key in the device preferences (a key of the store, never a file name).</summary>
    public static string GetKey(string eventId) => (MasterManager.DataManager?.UserDataVariable.Value?.Id ?? string.Empty) + "_" + eventId;

    public static bool IsSeenEvent(string eventId) => DevicePrefs.HasKey(GetKey(eventId));

    public bool CheckCanExChangeEvent(string eventId) => _canExchangeDict.GetValueOrDefault(eventId);

    public void SetCanExchangeEvent(string eventId, bool canExchange)
    {
        _canExchangeDict[eventId] = canExchange;
        if (redDotEachEventDict.TryGetValue(eventId, out var flag))
            flag.Value = !IsSeenEvent(eventId) || canExchange;
    }
}
