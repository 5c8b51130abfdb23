/*
 * Runs an endless cycle for one material: a countdown ends, ReSpawn starts the next countdown and
 * drops a new turn of pick-ups, and the record is saved. Initialized enters the cycle by reading
 * the stored record and either resuming the turn in progress or starting a new one. Pick-ups may
 * be created during that call, so the pooler and the callbacks have to be set before it. Two
 * clocks are in play: Now gives the Unix seconds kept in the record, while expiry within a session
 * runs on game time in _expireAt.
 */
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>
/// Puts one material's pick-ups on free land cells in timed turns, each with a random amount and a lifetime, and keeps
/// the last turn and the pick-ups lying in a device record per user and material, so that they carry on across visits.
/// </summary>
public sealed class MaterialSpawner : Behaviour
{
    private static readonly JsonSerializerOptions RecordJson = new();

    private readonly List<ItemPickUp> _items = [];
    /// <summary>
    /// Game time at which each pick-up runs out, kept apart from the record because game time means
    /// nothing in a later session.
    /// </summary>
    private readonly Dictionary<ItemPickUp, double> _expireAt = [];
    private PickUpSpwanItem? _entry;
    /// <summary>
    /// Becomes null after DeleteDataSave, and from then on turns and saves do nothing until Spawn
    /// is given a record.
    /// </summary>
    private DataMaterialSave? _record = DataMaterialSave.CreateEmpty();
    private TimeCounter? _timeCounter;

    /// <summary>Makes a new pick-up of the entry's material under the spawner.</summary>
    public Func<Transform, PickUpType, ItemPickUp>? pooler;

    public Func<LandCell>? GetIndexToRandom { get; set; }
    public Func<LandCell, System.Numerics.Vector3>? GetPositon { get; set; }
    public Action<ItemPickUp>? OnAddItemToLand { get; set; }
    public Action<LandCell>? OnRemoveItemToLand { get; set; }
    public Action<ItemPickUp>? OnReturnItemToPoolAction { get; set; }
    public Action<ItemPickUp>? OnPlayerExitAreaAction { get; set; }
    public Action<ItemPickUp>? OnPlayerEnterAreaAction { get; set; }

    /// <summary>The clock the turns and the stored times are read from (Unix seconds).</summary>
    public Func<long> Now { get; set; } = () => Utils.ConvertTimeToSecond(DateTime.UtcNow);

    public IReadOnlyList<ItemPickUp> Items => _items;

    public DataMaterialSave? Record => _record;

    public TimeCounter? Countdown => _timeCounter;

    public void Initialized(float time, PickUpSpwanItem entry)
    {
        _entry = entry;
        // The key contains the entry's item id, so _entry has to be set before the record is read.
        Spawn(Read(GetKey()));
    }

    /// <summary>The record key: the logged-in user's id and the material's item id.</summary>
    public string GetKey() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}",
        MasterManager.DataManager?.UserDataVariable.Value?.Id, _entry?.ItemId);

    private static DataMaterialSave Read(string key)
    {
        var text = DevicePrefs.GetString(key);
        try
        {
            var record = text.Length > 0 ? JsonSerializer.Deserialize<DataMaterialSave>(text, RecordJson) : null;
            // One null entry rejects the whole record, and so does a stored JSON null; the spawner
            // then starts from an empty record as on a first visit.
            return record is { Items: { } items } && items.All(i => i is not null) ? record : DataMaterialSave.CreateEmpty();
        }
        catch (JsonException)
        {
            return DataMaterialSave.CreateEmpty();
        }
    }

    public void Spawn(DataMaterialSave record)
    {
        if (_entry is null)
            return;
        _record = record;
        CreateNewTime();
        var now = Now();
        // With a turn of 120 seconds begun 50 seconds ago, 70 remain and the stored pick-ups are
        // put back. Begun 130 seconds ago, the result is -10: a new turn starts and the stored
        // ones are not restored. Exactly 0 still counts as the running turn.
        var remaining = _entry.TimeToRespawn - (now - record.TimeLastSpawn);
        if (remaining < 0)
        {
            SpawnNewTurn();
            StartCountdown(_entry.TimeToRespawn);
            return;
        }
        StartCountdown((float)remaining);
        foreach (var stored in record.Items?.ToList() ?? [])
        {
            // Time away counts against the lifetime: a pick-up with 600 seconds that spawned 250
            // seconds ago gets 350 more. One with nothing left is skipped, and the save below then
            // drops it from the record.
            var left = _entry.Lifetime - (now - stored!.TimeSpawn);
            if (left > 0)
                GetItem(stored, left);
        }
        HidePopupCollectionAllItemPickUp();
        SaveDataToPreferences();
    }

    private void StartCountdown(float remaining)
    {
        // Needs a counter from CreateNewTime, which both callers run first. The full turn stays
        // the duration even when resuming, and only the remaining time differs.
        _timeCounter!.SetDuration(_entry!.TimeToRespawn).SetRemainingTime(remaining).OnEnd(ReSpawn).SetCountSelf(true).Begin(false);
    }

    public void ReSpawn()
    {
        if (_entry is null)
            return;
        CreateNewTime();
        StartCountdown(_entry.TimeToRespawn);
        SpawnNewTurn();
    }

    public TimeCounter CreateNewTime()
    {
        // Removes the previous counter so that two countdowns can't both end in ReSpawn and double
        // the turns.
        if (_timeCounter.IsAlive())
            Destroy(_timeCounter!.GameObject);
        _timeCounter = TimeCounter.Create(Transform);
        return _timeCounter;
    }

    public void SpawnNewTurn()
    {
        if (_entry is null || _record is null)
            return;
        var now = Now();
        _record.TimeLastSpawn = now;
        for (var i = 0; i < _entry.Quantity; i++)
        {
            var data = new ItemPickUpData
            {
                ItemId = _entry.ItemId,
                Amount = _entry.MinValue + Utils.RandomInteger(Math.Max(0, _entry.MaxValue - _entry.MinValue) + 1),
                TimeSpawn = now,
                Index = GetIndexToRandom?.Invoke() ?? default,
                Type = _entry.Type,
            };
            // Adding each pick-up before the next cell is drawn lets OnAddItemToLand report the
            // cell as taken in time for the next draw.
            GetItem(data, _entry.Lifetime);
        }
        SaveDataToPreferences();
    }

    /// <summary>
    /// Shared by new and restored pick-ups, with seconds being the lifetime still left. Position
    /// comes before RememberStartPosition, which records it, and Index before OnAddItemToLand,
    /// whose listener reads it. The object is activated only once its data and callbacks are in
    /// place.
    /// </summary>
    public ItemPickUp? GetItem(ItemPickUpData data, float seconds)
    {
        if (pooler is null)
            return null;
        var item = pooler(Transform, data.Type);
        item.Transform.Position = GetPositon?.Invoke(data.Index) ?? System.Numerics.Vector3.Zero;
        item.RememberStartPosition();
        item.Index = data.Index;
        item.OnReturnPoolAuto = OnReturnItemToPool;
        _expireAt[item] = Time.TimeSinceStart + seconds;
        item.OnPlayerExitAreaAction = OnPlayerExitAreaAction;
        item.OnPlayerEnterAreaAction = OnPlayerEnterAreaAction;
        item.SetData(data);
        OnAddItemToLand?.Invoke(item);
        item.HidePopupCollectionItemPickUp();
        item.GameObject.SetActive(true);
        if (!_items.Contains(item))
            _items.Add(item);
        return item;
    }

    // A pick-up lies for its lifetime of game time; a collected one is already gone.
    protected override void Update()
    {
        // Loops over a copy because entries are removed on the way.
        foreach (var (item, at) in _expireAt.ToList())
        {
            if (!item.IsAlive())
            {
                _expireAt.Remove(item);
                continue;
            }
            // A pick-up being gathered outlives its time until the request settles; if the server
            // refuses, it expires on a following frame.
            if (Time.TimeSinceStart < at || item.IsCollecting)
                continue;
            OnReturnItemToPool(item);
            Destroy(item.GameObject);
        }
    }

    /// <summary>
    /// Frees the cell and takes the pick-up off the books without destroying it, which is left to
    /// the caller. It must leave _items before the save, or the record would bring it back on the
    /// next visit.
    /// </summary>
    public void OnReturnItemToPool(ItemPickUp item)
    {
        _expireAt.Remove(item);
        OnRemoveItemToLand?.Invoke(item.Index);
        OnReturnItemToPoolAction?.Invoke(item);
        _items.Remove(item);
        SaveDataToPreferences();
    }

    /// <summary>Writes the record, except during the house tutorial's steps that must not keep pick-ups.</summary>
    public void SaveDataToPreferences()
    {
        if (_entry is null || _record is null)
            return;
        var user = MasterManager.DataManager?.UserDataVariable;
        // Until the house is complete, only steps 1 and 3 write the record.
        if (user is not null && !user.HouseCompleted.Value && user.CurrentStepHouse.Value is not (1 or 3))
            return;
        var items = new List<ItemPickUpData?>();
        foreach (var item in _items)
        {
            // The list is rebuilt from live pick-ups, with one entry per item and cell: of two
            // planks on cell (4, 7), only the first is stored.
            if (item.IsAlive() && item.Data is { } data && !items.Any(i => i!.ItemId == data.ItemId && i.Index == data.Index))
                items.Add(data);
        }
        _record.Items = items;
        DevicePrefs.SetString(GetKey(), JsonSerializer.Serialize(_record, RecordJson));
    }

    public void DeleteDataSave()
    {
        DevicePrefs.DeleteKey(GetKey());
        _record = null;
    }

    public void HidePopupCollectionAllItemPickUp()
    {
        foreach (var item in _items)
            item.HidePopupCollectionItemPickUp();
    }
}
