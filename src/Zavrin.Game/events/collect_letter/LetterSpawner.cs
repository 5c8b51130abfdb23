using System.Collections;
using Zavrin.Engine.Routines;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>
/// The boxes of one collect-letter event: every cycle of the event's frequency, a few boxes at free spawn points,
/// each holding a letter drawn by the event's weights, while the event runs (and one cycle past its end).
/// </summary>
public sealed class LetterSpawner
{
    private readonly Letter3DManager _manager;
    private BaseEventDto _eventDto = new();
    private readonly List<int> _sumRate = [];
    private int _totalRate;
    private int _numberItem;
    private int _limitNumberItem;
    private float _numNewSpawnEachCycle;
    private float _cycleSpawn;
    private Routine? _spawnRoutine;

    public LetterSpawner(Letter3DManager manager) => _manager = manager;

    public BaseEventDto EventDto => _eventDto;

    public int NumberItem => _numberItem;

    public IReadOnlyList<int> SumRate => _sumRate;

    public void Init(BaseEventDto eventDetail, float numNewSpawnEachCycle, int limitNumberItem)
    {
        _eventDto = eventDetail;
        _cycleSpawn = eventDetail.ObjectFindingEvent?.Frequency ?? 0;
        _numNewSpawnEachCycle = numNewSpawnEachCycle;
        _limitNumberItem = limitNumberItem;
        _sumRate.Clear();
        var total = 0;
        foreach (var rate in eventDetail.ObjectFindingEvent?.ObjectRates ?? [])
        {
            total += rate.Percentage;
            _sumRate.Add(total);
        }
        _totalRate = total;
        StartSpawn();
    }

    public void StartSpawn()
    {
        if (_spawnRoutine is not null)
            _manager.StopRoutine(_spawnRoutine);
        _spawnRoutine = _cycleSpawn > 0 ? _manager.StartRoutine(SpawnRoutine()) : null;
    }

    private IEnumerator SpawnRoutine()
    {
        while (_eventDto.ToTime.AddSeconds(_cycleSpawn) > EventClock.UtcNow)
        {
            yield return new WaitForSeconds(_cycleSpawn);
            SpawnBatch();
        }
    }

    /// <summary>A cycle's boxes; none before the event starts, as the server would count none of their letters.</summary>
    public void SpawnBatch()
    {
        if (EventClock.UtcNow < _eventDto.FromTime)
            return;
        for (var k = 0; _numNewSpawnEachCycle > k; k++)
        {
            if (_numberItem >= _limitNumberItem || !Spawn())
                return;
        }
    }

    /// <summary>The entry a draw in [0, total) picks: the first whose running total passes it, else the last.</summary>
    public static int Pick(IReadOnlyList<int> sumRate, int draw)
    {
        for (var i = 0; i < sumRate.Count; i++)
        {
            if (sumRate[i] >= draw + 1)
                return i;
        }
        return sumRate.Count - 1;
    }

    public bool Spawn()
    {
        if (_numberItem >= _limitNumberItem || _sumRate.Count == 0)
            return false;
        if (_manager.GetSpawnPosition() is not { } point)
            return false;
        _numberItem++;
        var draw = _totalRate > 0 ? Random.Shared.Next(_totalRate) : 0;
        var rate = _eventDto.ObjectFindingEvent!.ObjectRates![Pick(_sumRate, draw)];
        var secondsLeft = MathF.Round((float)(_eventDto.ToTime - EventClock.UtcNow).TotalSeconds, MidpointRounding.ToEven);
        var life = Math.Min(rate.LiveTime, secondsLeft);
        _manager.PlaceBox(point, rate.ObjectId ?? string.Empty, life, this);
        return true;
    }

    public void DeSpawn(LetterGiftBox box)
    {
        _manager.ReleaseBox(box);
        _numberItem--;
    }
}
