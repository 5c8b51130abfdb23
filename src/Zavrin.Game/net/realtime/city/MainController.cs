using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Storage;
using Zavrin.SslSocket.Response;
/// <summary>
/// The city's owner of other players' characters. Each movement update arrives here on the main thread: an unseen
/// sender is spawned from the pool when the cap allows, a known one walks to the new position, and players that
/// fall silent, go home or quit are removed.
/// </summary>
public class MainController : Behaviour
{
    public const float ChatDistancePlayer = 5f;

    /// <summary>Silence after which a player is removed, and how often that is checked.</summary>
    public static readonly TimeSpan SilentAfter = TimeSpan.FromSeconds(5);
    public const float StaleCheckSeconds = 20f;

    private static ILogger Log => EngineLog.For("UDP");

    // One spawn at a time: a spawn may wait for the user's record, and two updates must not spawn one player twice.
    // One gate per runtime: a runtime that ends while it holds the gate must not hold up another.
    private static readonly RuntimeLocal<SemaphoreSlim> SemaphoreSlot = new(() => new(1, 1));
    private static SemaphoreSlim semaphore => SemaphoreSlot.Value;

    private readonly Dictionary<string, PlayerOtherSpawnInfo> playerOtherSpawnInfoes = new(StringComparer.Ordinal);
    private readonly Stack<ICityCharacter> _freeCharacters = new();
    private Routine? _staleCheck;

    /// <summary>The controller of the loaded city, or null while no city is loaded.</summary>
    public static MainController? Instance { get => InstanceSlot.Value; protected set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<MainController?> InstanceSlot = new();

    /// <summary>The local player's character (the world's).</summary>
    public ICityCharacter? myPlayer { get; set; }

    /// <summary>Puts the local player at a random start point when the scene starts (unless a position was saved).</summary>
    public bool isRandomPositionPlayer;

    private Func<IReadOnlyList<Vector3>> _getPoints = () => [];
    private Func<ICityCharacter>? _createCharacter;

    /// <summary>The clock of update times and of the silence rule.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    public IReadOnlyDictionary<string, PlayerOtherSpawnInfo> PlayerOtherSpawnInfoes => playerOtherSpawnInfoes;

    public AllowSpawnPlayer? AllowSpawnPlayer { get; set; }

    public Action<string>? OnRemovePlayer { get; set; }

    public Action<string>? OnAddPlayer { get; set; }

    public Action<string>? OnRemoveBot { get; set; }

    private DateTime Now => Time.GetUtcNow().UtcDateTime;

    protected override void Awake()
    {
        if (isRandomPositionPlayer && !DevicePrefs.HasKey(PlayerPrefsConst.SET_POS))
        {
            SetRandomPositionMainPlayer();
        }
    }

    /// <summary>
    /// Gives the scene's start points (its sessional-event points, read afresh each time) and the maker of the
    /// pooled characters of other players (the world's); left out, there are no points, and a player to spawn
    /// fails with the reason in the log.
    /// </summary>
    public void Init(Func<IReadOnlyList<Vector3>>? startPoints = null, Func<ICityCharacter>? createCharacter = null)
    {
        _getPoints = startPoints ?? _getPoints;
        _createCharacter = createCharacter ?? _createCharacter;
    }

    /// <summary>Places the local character at one of the start points, each equally likely; none: it stays.</summary>
    public void SetRandomPositionMainPlayer()
    {
        var points = _getPoints();
        if (points.Count > 0 && myPlayer is { IsDestroyed: false })
        {
            myPlayer.PlaceAt(points[Random.Shared.Next(points.Count)]);
        }
    }

    protected override void OnEnable()
    {
        Instance = this;
        EventManager.Instance.AddEvent(EventNameNet.ChangeUserStatus, HandleUserChangeStatus);
        EventManager.Instance.AddEvent(EventName.INIT_PLAYER_AND_CAMERA, InitPlayerAndCamera);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventNameNet.ChangeUserStatus, HandleUserChangeStatus);
        EventManager.Instance.RemoveEvent(EventName.INIT_PLAYER_AND_CAMERA, InitPlayerAndCamera);
        EventManager.Instance.Notify(EventName.ActiveOtherInfoDetector, false);
        StopRoutine(_staleCheck);
        _staleCheck = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Start()
    {
        var data = MasterManager.DataManager;
        if (data?.UserDataVariable.GetCurrentMapId() is { Length: > 0 } mapId)
        {
            TcpInitialized.Instance.SendJoinMap(mapId).Forget("Join map");
        }
        ChangeMyPlayer();
        if (myPlayer is { IsDestroyed: false } player && data?.UserDataVariable.Value is { IsCompleteNewbie: true } me)
        {
            player.LinkPet(me.PetId, true);
        }
        SetupPlayer();
        CheckLockPlayByParent();
    }

    /// <summary>A play-time lock that arrived while the city was not open is shown now.</summary>
    public void CheckLockPlayByParent()
    {
        var app = NetApp.Current;
        if (app.IsParentBlocked)
        {
            app.IsParentBlocked = false;
            PopupManager.Instance.ShowPopupOutOfTime();
        }
    }

    public void SetupPlayer()
    {
        foreach (var id in playerOtherSpawnInfoes.Keys.ToList())
        {
            OnRemovePlayer?.Invoke(id);
        }
        myPlayer?.GameObject.SetActive(true);
        foreach (var info in playerOtherSpawnInfoes.Values)
        {
            Release(info.Player);
        }
        playerOtherSpawnInfoes.Clear();
        StopRoutine(_staleCheck);
        _staleCheck = StartRoutine(CheckUserDisplay());
    }

    public virtual void HandleReceiveInput(SyncInput input)
    {
        try
        {
            if (CheckAllowSpawn(input))
            {
                InitUserInMap(input);
            }
            if (IsSpawned(input.PlayerName))
            {
                ChangeSyncInput(input);
                MoveToPosition(input);
            }
        }
        catch (Exception failure)
        {
            Log.UdpReceiveFailed(failure, failure.Message);
        }
    }

    public bool CheckAllowSpawn(SyncInput input) =>
        !MasterManager.CheckIsMine(input.PlayerName) && !IsSpawned(input.PlayerName) && (AllowSpawnPlayer?.Invoke() ?? false);

    public bool IsSpawned(string userId) => playerOtherSpawnInfoes.ContainsKey(userId);

    public ICityCharacter? GetPlayerById(string userId) =>
        playerOtherSpawnInfoes.TryGetValue(userId, out var info) ? info.Player : null;

    public int GetPlayerCount() => playerOtherSpawnInfoes.Count;

    public void InitUserInMap(SyncInput input) => Spawn(input).Forget("Spawn player");

    private async Task Spawn(SyncInput input)
    {
        await semaphore.WaitAsync();
        try
        {
            var user = await SocketDataManager.Instance.TryGetUser(input.PlayerName);
            if (user?.Equipments is null || user.DisplayName is null || !IsPlayerInMap(user.Status) || !CheckAllowSpawn(input))
            {
                return;
            }
            var character = Take();
            AddDataTimeUser(input, character);
            character.Init(user, false);
            character.LinkPet(user.PetId, false);
            character.UserId = input.PlayerName;
            character.PlaceAt(input.Position);
            OnAddPlayer?.Invoke(input.PlayerName);
        }
        finally
        {
            semaphore.Release();
        }
    }

    public void ChangeSyncInput(SyncInput input)
    {
        var info = playerOtherSpawnInfoes[input.PlayerName];
        info.TimeReceived = Now;
        info.dataSync = input;
        info.Player.LastTimeSync = Now;
    }

    public void MoveToPosition(SyncInput input) => GetPlayerById(input.PlayerName)?.MoveByNavmeshToPosition(input.Position);

    public void AddDataTimeUser(SyncInput input, ICityCharacter character) =>
        playerOtherSpawnInfoes[input.PlayerName] = new PlayerOtherSpawnInfo(Now, input, character);

    public void DeletePlayerUserId(string userId)
    {
        if (!playerOtherSpawnInfoes.Remove(userId, out var info))
        {
            return;
        }
        NetNews.Current.TellPlayerLeftCity(userId);
        Release(info.Player);
        OnRemovePlayer?.Invoke(userId);
    }

    public void DeleteAllPlayer()
    {
        foreach (var id in playerOtherSpawnInfoes.Keys.ToList())
        {
            DeletePlayerUserId(id);
        }
    }

    /// <summary>Makes room: the player heard from longest ago goes first.</summary>
    public void RemovePlayer()
    {
        if (playerOtherSpawnInfoes.Count == 0)
        {
            return;
        }
        var oldest = playerOtherSpawnInfoes.MinBy(entry => entry.Value.TimeReceived);
        playerOtherSpawnInfoes.Remove(oldest.Key);
        Release(oldest.Value.Player);
        OnRemovePlayer?.Invoke(oldest.Key);
    }

    /// <summary>Sets the local character up again from the logged-in record; nothing without either.</summary>
    public void ChangeMyPlayer()
    {
        if (myPlayer is { IsDestroyed: false } player && MasterManager.DataManager?.UserDataVariable.Value is { } me)
        {
            player.Init(me);
        }
    }

    /// <summary>How far an update's position lies from the local character on the ground (x and z); infinite without one.</summary>
    public float GetDistancePlayer(SyncInput input)
    {
        if (myPlayer is not { IsDestroyed: false } player)
        {
            return float.PositiveInfinity;
        }
        var here = player.Transform.LocalPosition;
        return Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(input.PositionX, input.PositionZ));
    }

    /// <summary>
    /// The character a global chat line of <paramref name="senderId"/> puts its bubble over: the local player's own or
    /// that player's spawned character, only while it stands within <see cref="ChatDistancePlayer"/> of the local one.
    /// </summary>
    public ICityCharacter? OnNewMessage(string senderId)
    {
        if (myPlayer is not { IsDestroyed: false } me)
            return null;
        var speaker = string.Equals(senderId, me.UserId, StringComparison.Ordinal) ? me : GetPlayerById(senderId);
        if (speaker is not { IsDestroyed: false })
            return null;
        return Vector3.Distance(speaker.Transform.Position, me.Transform.Position) > ChatDistancePlayer ? null : speaker;
    }

    public static bool IsPlayerInMap(UserStatusEnum status) => status is not (UserStatusEnum.IN_HOUSE or UserStatusEnum.QUIT);

    private void HandleUserChangeStatus(UserStatusUpdateResponse change)
    {
        if (change is { UserId: { } userId } && !IsPlayerInMap(change.Status))
        {
            DeletePlayerUserId(userId);
            OnRemoveBot?.Invoke(userId);
        }
    }

    private void InitPlayerAndCamera()
    {
        EventManager.Instance.Notify(EventNameNet.DefineInputTarget, myPlayer);
        EventManager.Instance.Notify(EventName.ReceiveInputChange, true);
        EventManager.Instance.Notify(EventName.ActiveOtherInfoDetector, true);
    }

    private IEnumerator CheckUserDisplay()
    {
        while (true)
        {
            try
            {
                var now = Now;
                foreach (var (id, info) in playerOtherSpawnInfoes.ToList())
                {
                    if (now > info.TimeReceived + SilentAfter)
                    {
                        DeletePlayerUserId(id);
                    }
                }
            }
            catch (Exception failure)
            {
                Log.TimerFailed(failure);
            }
            yield return new WaitForSecondsRealtime(StaleCheckSeconds);
        }
    }

    private ICityCharacter Take()
    {
        var character = _freeCharacters.Count > 0 ? _freeCharacters.Pop()
            : _createCharacter?.Invoke() ?? throw new InvalidOperationException("The city controller was given no maker of other players' characters (Init).");
        character.GameObject.SetActive(true);
        return character;
    }

    private void Release(ICityCharacter character)
    {
        character.UserId = null;
        character.GameObject.SetActive(false);
        _freeCharacters.Push(character);
    }
}
