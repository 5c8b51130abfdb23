using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Navigation;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// Owns the walking bots: spawns them from the bot records around the spawn points, shows only those near the
/// player, steps their state machines every frame and, when none is in sight, brings two hidden bots near the player.
/// </summary>
public sealed class BotManager : Behaviour
{
    public const float MinDistanceShow = 15f;

    /// <summary>
    /// Bots appear and stop on a ring this far from their spawn point (or the player), and keep at least the inner
    /// radius from the child and from every spawn point, where a child appears: farther out than the follow camera
    /// stands behind the child, so no bot comes between them or up against the lens, yet inside the distance bots
    /// are shown at.
    /// </summary>
    public const float SpawnRingMin = 10f;

    public const float SpawnRingMax = 11.5f;

    /// <summary>The room a bot keeps from the others where it appears: two bodies side by side.</summary>
    public const float BotSpacing = 1f;

    /// <summary>The turn between one bot's place on the ring and the next: the golden angle, so bots spread evenly.</summary>
    private const float SpreadDegrees = 137.5f;

    private int _placed;

    private static ILogger Log => EngineLog.For("Bots");

    private readonly Dictionary<string, Bot> bots = new(StringComparer.Ordinal);
    private readonly List<Bot> _inActiveBots = [];
    private readonly Stack<Bot> _freeBots = new();
    private int _numberBotsVisible;

    public static BotManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<BotManager?> InstanceSlot = new();

    public List<Vector3> spawnPositions { get; } = [];

    public MainController? roomManager { get; set; }

    private Func<Bot> _createBot = () => new GameObject("Bot").AddComponent<Bot>();

    /// <summary>Gives the maker of pooled bots (the scene's template) instead of plain ones.</summary>
    public void Init(Func<Bot> createBot) => _createBot = createBot;

    /// <summary>The draws of spawn points and offsets; tests seed it.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyDictionary<string, Bot> Bots => bots;

    private static List<UserModel> Records => MasterManager.DataManager?.BotInfoCollection.GetCurrent() ?? [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update() => CheckDistance();

    public void SpawnBots(int count, bool withPets)
    {
        var records = Records;
        if (records.Count < count)
        {
            Log.NotEnoughBotData(count - records.Count);
            count = records.Count;
        }
        foreach (var record in records.Take(count).ToList())
        {
            SpawnBot(record, withPets);
        }
    }

    public void SpawnBot(UserModel record, bool withPet)
    {
        if (record.UserId is not { } id || bots.ContainsKey(id))
        {
            return;
        }
        var bot = _freeBots.Count > 0 ? _freeBots.Pop() : _createBot();
        bot.GameObject.SetActive(true);
        bot.DeactiveNavmesh();
        bot.SetInfo(id, record.DisplayName, record.Level, record.Equipments);
        bot.Transform.Position = AroundPoint(GetRandomSpawnPosition());
        bot.SetIdle();
        if (withPet)
        {
            bot.SetPetBot(record.PetId);
        }
        bots.Add(id, bot);
    }

    /// <summary>How many bot records are not in the city yet: as many bots as <see cref="SpawnNewBot"/> can still bring.</summary>
    public int CountRecordsNotSpawned() => Records.Count(candidate => candidate.UserId is { } id && !bots.ContainsKey(id));

    public bool SpawnNewBot()
    {
        var record = Records.FirstOrDefault(candidate => candidate.UserId is { } id && !bots.ContainsKey(id));
        if (record is null)
        {
            Log.BotRecordMissing();
            return false;
        }
        SpawnBot(record, false);
        return true;
    }

    public void RemoveBot()
    {
        if (bots.Count > 0)
        {
            TryRemoveBot(bots.Keys.First());
        }
    }

    public void TryRemoveBot(string userId)
    {
        if (bots.Remove(userId, out var bot))
        {
            Release(bot);
        }
    }

    public void ClearAllBot()
    {
        foreach (var bot in bots.Values)
        {
            Release(bot);
        }
        bots.Clear();
    }

    public int GetCountBot() => bots.Count;

    public Vector3 GetRandomSpawnPosition() => spawnPositions.Count == 0 ? Vector3.Zero : spawnPositions[Random.Next(spawnPositions.Count)];

    /// <summary>The first spawn point near the player, or the player's own position.</summary>
    public Vector3 GetNearPosition()
    {
        var player = PlayerPosition;
        return spawnPositions.Cast<Vector3?>().FirstOrDefault(point => Vector3.Distance(point!.Value, player) < MinDistanceShow) ?? player;
    }

    public void ActiveTwoBotMoveToPlayer()
    {
        if (_inActiveBots.Count < 2)
        {
            return;
        }
        for (var i = 0; i < 2; i++)
        {
            var bot = _inActiveBots[Random.Next(_inActiveBots.Count)];
            _inActiveBots.Remove(bot);
            bot.Transform.Position = AroundPoint(GetNearPosition());
            bot.GameObject.SetActive(true);
        }
    }

    /// <summary>True when the navigation mesh has a point within 1 unit of <paramref name="point"/>.</summary>
    public static bool IsPositionAvailable(Vector3 point) =>
        NavigationSystem.Current.Active is { } mesh && mesh.SamplePosition(point, out _, 1f);

    /// <summary>
    /// Brings <paramref name="bot"/> in from 15 steps away (counted along x plus along z) and sends it walking to the
    /// player: a spot is drawn a frame until one lies on the navigation mesh.
    /// </summary>
    public IEnumerator FindAvailablePoint(Vector3 playerPosition, Bot bot)
    {
        while (true)
        {
            var r = (float)(Random.NextDouble() * 2 * MinDistanceShow - MinDistanceShow);
            var s = r > 0 ? MinDistanceShow - r : -MinDistanceShow - r;
            var candidate = playerPosition + new Vector3(r, 0, s);
            if (IsPositionAvailable(candidate))
            {
                bot.Transform.Position = candidate;
                bot.GameObject.SetActive(true);
                bot.MoveToDestination(playerPosition);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// A place for the next bot on the ring around <paramref name="centre"/>: each bot turns a golden angle on
    /// from the last, at a drawn distance, moved onto the walkable ground when the navigation mesh is loaded.
    /// A place too close to the player, to a spawn point (where players appear) or to another bot is passed over
    /// for the next, and so is one a bot walking from <paramref name="from"/> would pass the player on the way to.
    /// When no draw is clear the one farthest from the player's space is taken.
    /// </summary>
    public Vector3 AroundPoint(Vector3 centre, Vector3? from = null)
    {
        var best = centre;
        var bestRoom = float.NegativeInfinity;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var point = RingPoint(centre);
            var room = Room(point, from);
            if (room >= 0 && IsClear(point))
                return point;
            if (room > bestRoom)
                (best, bestRoom) = (point, room);
        }
        return best;
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>How far past the player's and the spawn points' space the place (and the walk to it) keeps; negative inside it.</summary>
    private float Room(Vector3 point, Vector3? from)
    {
        var room = float.PositiveInfinity;
        if (roomManager?.myPlayer is { } child)
        {
            var player = child.Transform.Position;
            room = Flat(point, player) - SpawnRingMin;
            if (from is { } start)
                room = MathF.Min(room, FlatToSegment(player, start, point) - SpawnRingMin);
        }
        foreach (var spawn in spawnPositions)
            room = MathF.Min(room, Flat(point, spawn) - SpawnRingMin);
        return room;
    }

    private static float FlatToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var (p, s, e) = (new Vector2(point.X, point.Z), new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
        var along = e - s;
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - s, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(p, s + t * along);
    }

    private Vector3 RingPoint(Vector3 centre)
    {
        var angle = (_placed++ * SpreadDegrees + (float)Random.NextDouble() * 10f) * MathF.PI / 180f;
        var radius = SpawnRingMin + (float)Random.NextDouble() * (SpawnRingMax - SpawnRingMin);
        var point = centre + new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
        return NavigationSystem.Current.Active is { } mesh && mesh.SamplePosition(point, out var hit, 1f) ? hit.Position : point;
    }

    private bool IsClear(Vector3 point)
    {
        foreach (var bot in bots.Values)
        {
            if (bot.GameObject.ActiveSelf && Flat(point, bot.Transform.Position) < BotSpacing)
                return false;
        }
        return true;
    }

    private Vector3 PlayerPosition => roomManager?.myPlayer?.Transform.Position ?? Vector3.Zero;

    private void CheckDistance()
    {
        _inActiveBots.Clear();
        _numberBotsVisible = 0;
        var player = PlayerPosition;
        foreach (var bot in bots.Values)
        {
            var visible = Vector3.Distance(player, bot.Transform.Position) < MinDistanceShow;
            bot.GameObject.SetActive(visible);
            if (visible)
            {
                _numberBotsVisible++;
            }
            else
            {
                _inActiveBots.Add(bot);
            }
            bot.DoFrame();
        }
        if (_numberBotsVisible == 0)
        {
            ActiveTwoBotMoveToPlayer();
        }
    }

    private void Release(Bot bot)
    {
        bot.GameObject.SetActive(false);
        _freeBots.Push(bot);
    }
}
