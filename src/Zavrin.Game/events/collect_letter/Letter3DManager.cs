using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>
/// The city's letter boxes: the spawn points of the chosen regions (each held by one live box at most, fresh ones
/// used before released ones), one spawner per running collect-letter event, and the collection of a tapped box,
/// one at a time in the whole city.
/// </summary>
public sealed class Letter3DManager : Behaviour
{
    public static Letter3DManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<Letter3DManager?> InstanceSlot = new();

    public CollectLetterEventConfig config = new();
    public EventConfig eventConfig = new();
    public List<RegionSpawn> allRegions = [];
    public PoolLetterObject? poolLetterObject;
    public GameObject? miniMap;

    private bool _collecting;
    private readonly List<Vector3> _highPriorityPoints = [];
    private readonly List<Vector3> _lowPriorityPoints = [];
    private readonly Dictionary<string, LetterSpawner> _letterSpawners = new(StringComparer.Ordinal);
    private readonly List<LetterGiftBox> _idle = [];
    private readonly List<LetterGiftBox> _handedOut = [];
    private readonly Dictionary<LetterGiftBox, LetterSpawner> _spawnerOf = [];
    private readonly HashSet<(string EventId, string WordId)> _wordsReady = [];

    public Action<LetterGiftBox>? OnLetterGiftBoxSpawn { get; set; }

    public Action<string>? OnLetterGiftBoxDeSpawn { get; set; }

    /// <summary>The boxes alive now.</summary>
    public IReadOnlyList<LetterGiftBox> Boxes => _handedOut;

    public IReadOnlyDictionary<string, LetterSpawner> Spawners => _letterSpawners;

    public Task? Starting { get; private set; }

    /// <summary>The check after the last counted letter for a word it completed.</summary>
    public Task? CheckingWords { get; private set; }

    protected override void Start()
    {
        Instance = this;
        poolLetterObject ??= new GameObject("Letters", Transform).AddComponent<PoolLetterObject>();
        poolLetterObject.Init(config.letters);
        foreach (var region in allRegions.Where(r => config.regions.Contains(r.regionEnum)))
            _highPriorityPoints.AddRange(region.point);
        EventApi.Instance.SetPageSize(eventConfig.pageSize);
        Starting = StartUp();
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private async Task StartUp()
    {
        await SpawnLetters();
        await EventApi.Instance.GetNumberQuestionInDaySessionalEvent();
    }

    public async Task SpawnLetters()
    {
        if (!GameManager.Instance.HasInternet(false))
            return;
        List<BaseEventDto> events;
        try
        {
            events = await EventApi.Instance.GetListEventItemModelFromApi(false);
        }
        catch (Exception e)
        {
            Debugger.Log("SpawnLetters " + e.Message, LogLevel.ERROR);
            return;
        }
        if (!this.IsAlive())
            return;
        foreach (var dto in events.Where(e => e.Type == EventType.COLLECT_LETTER))
            CreateNewLetterSpawner(dto);
        MasterManager.DataManager?.EventRedDot.Init(events);
    }

    public void CreateNewLetterSpawner(BaseEventDto eventDto)
    {
        if (eventDto.Id is not { Length: > 0 } id || _letterSpawners.ContainsKey(id))
            return;
        var spawner = new LetterSpawner(this);
        _letterSpawners[id] = spawner;
        NoteWordsReady(id, eventDto.ObjectFindingEvent?.ObjectRewards ?? []);
        spawner.Init(eventDto, config.numNewSpawnEachCycle, config.limitNumberItem);
    }

    /// <summary>A free point, fresh ones first; released points come back once the fresh ones are used up.</summary>
    public Vector3? GetSpawnPosition()
    {
        if (_highPriorityPoints.Count == 0)
        {
            _highPriorityPoints.AddRange(_lowPriorityPoints);
            _lowPriorityPoints.Clear();
        }
        if (_highPriorityPoints.Count == 0)
            return null;
        var i = Random.Shared.Next(_highPriorityPoints.Count);
        var point = _highPriorityPoints[i];
        _highPriorityPoints[i] = _highPriorityPoints[^1];
        _highPriorityPoints.RemoveAt(_highPriorityPoints.Count - 1);
        return point;
    }

    public void ReleasePoint(Vector3 point) => _lowPriorityPoints.Add(point);

    internal void PlaceBox(Vector3 point, string letterId, float life, LetterSpawner spawner)
    {
        LetterGiftBox box;
        if (_idle.Count > 0)
        {
            box = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
        }
        else
        {
            box = LetterBoxLook.Build(Transform);
        }
        box.GameObject.SetActive(true);
        box.Transform.Position = point;
        _handedOut.Add(box);
        _spawnerOf[box] = spawner;
        box.Init(point, letterId, life, spawner.EventDto.Id ?? string.Empty);
        box.OnPickUp = picked => _ = Collect(picked, spawner);
        box.OnExpired = expired => spawner.DeSpawn(expired);
        OnLetterGiftBoxSpawn?.Invoke(box);
        if (miniMap is not { ActiveInHierarchy: true })
            EventManager.Instance.Notify(EventName.SpawnLetterGiftBox);
    }

    internal void ReleaseBox(LetterGiftBox box)
    {
        if (!_handedOut.Remove(box))
            return;
        _spawnerOf.Remove(box);
        ReleasePoint(box.GetSpawnPos);
        OnLetterGiftBoxDeSpawn?.Invoke(box.objectId);
        box.OnPickUp = null;
        box.OnExpired = null;
        box.GameObject.SetActive(false);
        _idle.Add(box);
    }

    /// <summary>
    /// Reports the tapped box's letter. Once the server counts it the box goes, animated when its letter has an
    /// object and at once otherwise, so it is never reported again; a refused report leaves the box to live out its
    /// time and be tapped again.
    /// </summary>
    public async Task Collect(LetterGiftBox letterGiftBox, LetterSpawner letterSpawner)
    {
        if (_collecting)
            return;
        if (!GameManager.Instance.HasInternet(true))
            return;
        _collecting = true;
        letterGiftBox.SetCollectingValue(true);
        PopupManager.Instance.ShowLoading("Collect", null, 30f);
        var counted = await EventApi.Instance.CollectLetter(letterGiftBox.eventId, letterGiftBox.LetterId);
        PopupManager.Instance.HideLoading("Collect");
        if (!this.IsAlive())
            return;
        if (!counted)
        {
            Debugger.Log("Collect letter fail " + letterGiftBox.LetterId, LogLevel.ERROR);
            letterGiftBox.SetCollectingValue(false);
            _collecting = false;
            return;
        }
        CheckingWords = CheerCompletedWord(letterGiftBox.eventId);
        if (poolLetterObject?.GetLetterObject(letterGiftBox.LetterId) is not { } letterObject)
        {
            Debugger.Log("No 3D object for the letter " + letterGiftBox.LetterId, LogLevel.ERROR);
            letterSpawner.DeSpawn(letterGiftBox);
            _collecting = false;
            return;
        }
        letterGiftBox.ShowAnimationCollect(letterObject, () =>
        {
            poolLetterObject.Release(letterObject);
            letterSpawner.DeSpawn(letterGiftBox);
            letterGiftBox.SetCollectingValue(false);
            _collecting = false;
        });
    }

    /// <summary>
    /// Asks the server which words the held letters now pay for; a word that became ready with this letter is
    /// cheered once, and again only after it was traded and completed anew.
    /// </summary>
    private async Task CheerCompletedWord(string eventId)
    {
        var fresh = await EventApi.Instance.GetEventContent(eventId, EventType.COLLECT_LETTER);
        if (!this.IsAlive() || fresh?.ObjectFindingEvent?.ObjectRewards is not { } words)
            return;
        if (NoteWordsReady(eventId, words).FirstOrDefault() is { } word)
            PopupManager.Instance.ShowPopupCongrationCollectLetter(word.Description ?? string.Empty, 1);
    }

    /// <summary>Records which of the event's words can be traded now; the words that could not before.</summary>
    private List<ObjectRewardDto> NoteWordsReady(string eventId, List<ObjectRewardDto> words)
    {
        var newly = new List<ObjectRewardDto>();
        foreach (var word in words.Where(w => w.Id is not null))
        {
            if (!word.CanExchange)
                _wordsReady.Remove((eventId, word.Id!));
            else if (_wordsReady.Add((eventId, word.Id!)))
                newly.Add(word);
        }
        return newly;
    }

    /// <summary>The manager of a city: its regions from the city's places and the letters' objects in the events' colours.</summary>
    public static Letter3DManager Create(Transform parent, IEnumerable<(string Name, Vector3 Position)> places, GameObject? miniMap)
    {
        var go = new GameObject("Letter3DManager", parent);
        go.SetActive(false);
        var manager = go.AddComponent<Letter3DManager>();
        manager.allRegions = LetterBoxLook.Regions(places);
        manager.config.letters = LetterBoxLook.Letters();
        manager.miniMap = miniMap;
        go.SetActive(true);
        return manager;
    }
}
