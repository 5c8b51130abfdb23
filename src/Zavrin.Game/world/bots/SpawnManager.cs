/*
 * Balances players and bots against MaxCount. Start reads the cap, hooks into the player
 * controller and fills the free places with bots. After that, a player added or removed leads to
 * UpdateWhenChangeCount, which spawns bots for a shortfall and removes characters for an excess. A
 * change of the bot records while this is enabled clears the bots and fills the places again.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;

namespace Zavrin;

/// <summary>
/// Keeps real players plus bots at the device's cap: bots fill the free places, give way when a real player is
/// spawned, and a real player with a bot's user id replaces that bot.
/// </summary>
public sealed class SpawnManager : Behaviour
{
    private static ILogger Log => EngineLog.For("Bots");

    public MainController? playerSpawner { get; set; }

    public BotManager? botSpawner { get; set; }

    public RAMInfo? ramInfo { get; set; }

    /// <summary>
    /// The 50 holds only until Start; without a RAMInfo the cap becomes 0 and no bots are spawned.
    /// </summary>
    public int MaxCount { get; private set; } = 50;

    protected override void Awake()
    {
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.ON_MAP);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.ON_MAP);
    }

    protected override void OnEnable()
    {
        if (MasterManager.DataManager?.BotInfoCollection is { } collection)
        {
            collection.OnChange += OnBotsInfoChange;
        }
    }

    protected override void OnDisable()
    {
        if (MasterManager.DataManager?.BotInfoCollection is { } collection)
        {
            collection.OnChange -= OnBotsInfoChange;
        }
    }

    protected override void Start()
    {
        MaxCount = ramInfo?.GetMaxLimitPlayerByRam() ?? 0;
        if (playerSpawner is { } city)
        {
            city.OnRemovePlayer += HandleRemovePlayer;
            city.OnRemoveBot = HandleRemoveBot;
            city.OnAddPlayer += HandleAddPlayer;
            city.AllowSpawnPlayer = CheckAllowSpawnPlayer;
        }
        SpawnBotsAtStart(true);
    }

    protected override void OnDestroy()
    {
        if (playerSpawner is { } city)
        {
            city.OnRemovePlayer -= HandleRemovePlayer;
            city.OnAddPlayer -= HandleAddPlayer;
        }
    }

    private int Players => playerSpawner?.GetPlayerCount() ?? 0;

    private int BotCount => botSpawner?.GetCountBot() ?? 0;

    public int GetCurrentDisplay() => Players + BotCount;

    /// <summary>
    /// Counts players only, so it expects no bots in the city yet: a cap of 20 with 5 players asks
    /// for 15.
    /// </summary>
    public void SpawnBotsAtStart(bool withPets)
    {
        var free = MaxCount - Players;
        if (free > 0)
        {
            botSpawner?.SpawnBots(free, withPets);
        }
    }

    /// <summary>Room for a real player: under the cap, or a bot that can give way.</summary>
    public bool CheckAllowSpawnPlayer() => GetCurrentDisplay() < (ramInfo?.GetMaxLimitPlayerByRam() ?? 0) || BotCount > 0;

    /// <summary>
    /// The bot with the player's id goes before the count is taken, so the two are not counted as
    /// two characters. At a full cap of 20 that leaves nothing more to remove; without such a bot
    /// the excess is 1 and another bot goes.
    /// </summary>
    public void HandleAddPlayer(string userId)
    {
        botSpawner?.TryRemoveBot(userId);
        UpdateWhenChangeCount();
    }

    public void HandleRemovePlayer(string userId) => UpdateWhenChangeCount();

    public void HandleRemoveBot(string userId) => botSpawner?.TryRemoveBot(userId);

    public void UpdateWhenChangeCount()
    {
        var excess = GetCurrentDisplay() - MaxCount;
        if (excess < 0)
        {
            Add(-excess);
        }
        else
        {
            Remove(excess, Players, BotCount);
        }
    }

    public void Add(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (botSpawner?.SpawnNewBot() != true)
            {
                Log.BotsNotSpawned(count - i);
                // A failed spawn means no unused record or no spawner, so further tries in this
                // loop would fail too.
                return;
            }
        }
    }

    /// <summary>Bots give way before players; among players the one heard from longest ago goes first.</summary>
    public void Remove(int count, int players, int botCount)
    {
        // The clamps keep both loops within what exists: a count of 5 with 3 bots and 10 players
        // removes 3 bots and 2 players, and a count of 0 removes nothing.
        var removeBots = Math.Clamp(count, 0, botCount);
        var removePlayers = Math.Clamp(count - removeBots, 0, players);
        for (var i = 0; i < removeBots; i++)
        {
            botSpawner?.RemoveBot();
        }
        for (var i = 0; i < removePlayers; i++)
        {
            playerSpawner?.RemovePlayer();
        }
    }

    public void LogCount()
    {
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.SpawnCount(BotCount, Players);
    }

    private void OnBotsInfoChange()
    {
        // Spawning skips ids already in the city, so without clearing first those bots would keep
        // their old names and clothes.
        botSpawner?.ClearAllBot();
        SpawnBotsAtStart(false);
    }
}
