/*
 * Fills a character from a user record and then lets the event bus drive it. The Init overloads
 * and InitMine apply clothes, name and vehicle, while Initialized first fetches the record by user
 * id. OnEnable subscribes the handlers: those for record changes compare user ids to see whether
 * the change concerns this character, and those for walks pass the request to MainPlayerAgent,
 * which reports back through two callbacks that switch NPC collisions. For the local player,
 * isMine and mainPlayerAgent must be set before OnEnable runs, because the camera and walk
 * subscriptions are chosen there.
 */
using Zavrin.Engine.Async;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Model;

namespace Zavrin.World;

/// <summary>
/// Every player character in the city: the local player's (<see cref="isMine"/>: dressed from the logged-in
/// record, moved by the joystick and by navigation walks it is sent on, followed by the camera) and other
/// users' (taken from the city controller's pool, filled from their record, walked to each position
/// received on the movement channel).
/// </summary>
public class MainPlayer : Behaviour, ICityCharacter
{
    public const string PlayerTag = WorldLayers.PlayerTag;
    public const int PlayerLayer = WorldLayers.Player;

    public SimpleSkinPlayer? skin;
    public bool isMine;
    public MainPlayerMovement? vInput;
    public MainPlayerAgent? mainPlayerAgent;
    public NamePlate? objName;
    public FollowCamera? vCamera;
    public VehicleManager? vehicleManager;
    /// <summary>The pet that follows this character (the pets' controller makes it), or none.</summary>
    public Behaviour? pet;
    public string? PetID;
    public Camera? _cameraPlayer;
    private UserModel? _playerData;
    /// <summary>
    /// Written by InitMine alone; the Init overloads hand the record's vehicle id straight to the
    /// vehicle manager and leave this as it was.
    /// </summary>
    private string _vehicleId = string.Empty;
    /// <summary>
    /// Set on the first enable so that later enables do not save the character to the data storage
    /// again.
    /// </summary>
    private bool _stored;
    /// <summary>
    /// Remembers whether OnEnable added the local player's subscriptions, because isMine can change
    /// before OnDisable has to remove them.
    /// </summary>
    private bool _subscribedAsMine;

    public string? PlayerName { get; set; }

    public string? UserId { get; set; }

    public string? IdNpcTarget { get; set; }

    /// <summary>When this character's last movement update arrived (UTC).</summary>
    public DateTime LastTimeSync { get; set; } = DateTime.MinValue;

    public bool IsMine => isMine;

    public MainPlayerAgent? MainPlayerAgent => mainPlayerAgent;

    public MainPlayerMovement? MainPlayerMovement => vInput;

    public SimpleSkinPlayer? Skin => skin;

    public UserModel? PlayerData => _playerData;

    /// <summary>The record the character was set up from (kept for the city controller's callers).</summary>
    public UserModel? User => _playerData;

    public Behaviour? Pet => pet;

    public string VehicleId => _vehicleId;

    private static UserDataVariable? Me => MasterManager.DataManager?.UserDataVariable;

    /// <summary>Another user's character, filled from their record.</summary>
    public void Init(UserModel user, bool isSpwanPet)
    {
        // The user id has to be in place before the pet and title steps below: RespawnPet recalls
        // pets by it, and HandleChangeTitle ignores an id that differs from it.
        _playerData = user;
        UserId = user.UserId;
        Dress(user.Equipments);
        ShowName(user.DisplayName);
        if (isSpwanPet)
            RespawnPet(user);
        HandleChangeTitle(user.UserId);
        // A missing vehicle id is passed on as an empty string rather than skipped, so a character
        // reused for another user does not depend on the last user's vehicle. The call is not
        // awaited.
        vehicleManager?.SetVehicle(user.vehicleId ?? string.Empty).Forget("Vehicle");
    }

    /// <summary>The local player's character, filled from the logged-in record.</summary>
    public void Init(UserModel user)
    {
        _playerData = user;
        // The logged-in record is identified by Id here, whereas the overload for other users
        // reads UserId.
        UserId = user.Id;
        Dress(user.Equipments);
        ShowName(user.DisplayName);
        // Only the id is noted; no pet is spawned on this path, which leaves that to a later
        // LinkPet or SetPet.
        PetID = user.PetId;
        HandleChangeTitle(user.Id);
        // Unlike the overload for other users, an empty vehicle id makes no call at all, so
        // whatever vehicle is set stays.
        if (vehicleManager is not null && !string.IsNullOrEmpty(user.vehicleId))
            vehicleManager.SetVehicle(user.vehicleId).Forget("Vehicle");
    }

    /// <summary>
    /// Shows the character again under the PlayerName it already holds, so that property must be
    /// set first; a null name gives the game object an empty one.
    /// </summary>
    public void Init()
    {
        GameObject.SetActive(true);
        objName?.SetName(PlayerName);
        GameObject.Name = PlayerName ?? string.Empty;
    }

    /// <summary>
    /// Reapplies clothes, name, pet id and vehicle from the live user data instead of a passed
    /// record. With no logged-in record it changes nothing, and a failure is logged rather than
    /// thrown to the event that led here.
    /// </summary>
    public void InitMine()
    {
        try
        {
            if (Me?.Value is not { } me)
                return;
            UserId = me.Id;
            Dress(me.Equipments);
            objName?.SetName(me.DisplayName);
            PetID = me.PetId;
            _vehicleId = me.vehicleId ?? string.Empty;
            vehicleManager?.SetVehicle(_vehicleId).Forget("Vehicle");
        }
        catch (Exception failure)
        {
            Debugger.Log("InitMine: " + failure.Message, LogLevel.ERROR);
        }
    }

    /// <summary>
    /// The id is set before the wait, so change events for this user already match while the record
    /// is loading. If no record comes back, the rest of the character stays as it was.
    /// </summary>
    public async Task Initialized(string userId)
    {
        UserId = userId;
        var record = await SocketDataManager.Instance.TryGetUser(userId);
        // The character may have been destroyed during the wait, so it is checked again before
        // being filled.
        if (record is not null && this.IsAlive())
            Init(record, true);
    }

    public void SetPet(Behaviour? newPet)
    {
        // A null is ignored, so a spawn that yields no pet keeps the earlier reference instead of
        // clearing it.
        if (newPet is not null)
            pet = newPet;
    }

    public void LinkPet(string? petId, bool isMine)
    {
        SetPet(WorldApp.Current.SpawnPet(petId, this, isMine));
    }

    public void RegisterMobileInput()
    {
    }

    /// <summary>Puts the character at a point without walking (a spawn, a restored start).</summary>
    public void PlaceAt(Vector3 position)
    {
        // The path is dropped first; otherwise the agent could go on steering towards its old
        // destination from the new point.
        mainPlayerAgent?.navmeshAgent?.ResetPath();
        Transform.Position = position;
    }

    public void MoveByNavmeshToPosition(Vector3 target) => mainPlayerAgent?.MoveToPosition(target);

    public void MoveByNavmeshToNPC(string? id)
    {
        // An empty id or a missing agent returns before the game manager is told of a walk to an
        // NPC.
        if (string.IsNullOrEmpty(id) || mainPlayerAgent is null)
            return;
        mainPlayerAgent.MoveToNPC(id);
        GameManager.Instance.moveToNPCid = id;
        GameManager.Instance.isMovingtoNPC = true;
    }

    public void HandleMoveByNavmeshToPosition(Vector3 position) => MoveByNavmeshToPosition(position);

    /// <summary>
    /// Bound to StopMoveByInputUser: it acts only while a navigation walk is on and leaves the
    /// guide line showing.
    /// </summary>
    public void StopMoveByNavmesh() => mainPlayerAgent?.StopNavMeshByInputUser();

    /// <summary>
    /// Bound to StopMoveByInput: it stops in whatever state the agent is and also takes the guide
    /// line away.
    /// </summary>
    public void StopMoveByInput() => mainPlayerAgent?.StopMove(true);

    /// <summary>
    /// The event reaches every subscribed character, so all but the one with this id return at
    /// once. The local player's title comes from the live user data; another user's is fetched, so
    /// it appears after a delay.
    /// </summary>
    public void HandleChangeTitle(string? userId)
    {
        if (UserId is null || userId != UserId)
            return;
        if (MasterManager.CheckIsMine(UserId))
            InitTitle(Me?.Title.Value);
        else
            InitializedOtherTitle(UserId).Forget("Title");
    }

    public async Task InitializedOtherTitle(string userId)
    {
        UserId = userId;
        var record = await SocketDataManager.Instance.TryGetUser(userId);
        if (record is not null && this.IsAlive())
            InitOtherTitle(record);
    }

    public void InitTitle(string? title) => objName?.SetTitle(title);

    public void InitOtherTitle(UserModel user) => InitTitle(user.Title);

    /// <summary>
    /// Other users are reloaded in full through Initialized, pet included. For the local player the
    /// cached record is first copied into the live user data, because InitMine reads from there and
    /// would otherwise apply the old values.
    /// </summary>
    public void HandleChangeUserInfo(string? userId)
    {
        if (UserId is null || userId != UserId)
            return;
        if (!MasterManager.CheckIsMine(UserId))
        {
            Initialized(UserId).Forget("Refresh player");
            return;
        }
        if (SocketDataManager.Instance.GetImmediately(UserId) is { } cached)
            Me?.UpdateUserInformationFromTCP(cached);
        InitMine();
    }

    /// <summary>
    /// The flag is there to fit the UnlockCamera event and is ignored: both true and false resume
    /// following.
    /// </summary>
    public void ResumeFollow(bool _)
    {
        if (vCamera is not null)
            vCamera.FollowEnabled = true;
    }

    /// <summary>
    /// Stops the camera from following but keeps it rendering; HideCamera is the one that turns the
    /// camera itself off.
    /// </summary>
    public void PauseFollow()
    {
        if (vCamera is not null)
            vCamera.FollowEnabled = false;
    }

    public void ShowCamera()
    {
        if (_cameraPlayer is not null)
            _cameraPlayer.Enabled = true;
    }

    public void HideCamera()
    {
        if (_cameraPlayer is not null)
            _cameraPlayer.Enabled = false;
    }

    public void HidePlayer() => GameObject.SetActive(false);

    public void SetLayer(int layer) => GameObject.Layer = layer;

    public void SetSpeed(float speed)
    {
    }

    public void SetSelfControl()
    {
    }

    public void OnPlayerJump()
    {
    }

    public void HideArrow()
    {
    }

    public virtual void ResetToDefault()
    {
    }

    /// <summary>
    /// Builds a snapshot from the transform and returns it without storing it; MapId is null when
    /// there is no user data.
    /// </summary>
    public SavePositionModel SavePosition()
    {
        var position = Transform.Position;
        return new SavePositionModel
        {
            X = position.X,
            Y = position.Y,
            Z = position.Z,
            Rotate = Transform.LocalRotation.Y,
            MapId = Me?.GetCurrentMapId(),
        };
    }

    protected override void OnEnable()
    {
        var events = EventManager.Instance;
        events.AddEvent(EventName.ChangeUserInfo, HandleChangeUserInfo);
        events.AddEvent(EventName.ChangeUserTitle, HandleChangeTitle);
        events.AddEvent(EventName.ON_PLAYER_IN_HOME_VEHICLE, OnPlayerGoInHouse);
        events.AddEvent(EventName.ON_PLAYER_OUT_HOME_VEHICLE, OnPlayerGoOutHouse);
        // Taken at the moment of subscribing, so that OnDisable can undo exactly this choice
        // later.
        _subscribedAsMine = isMine;
        if (isMine)
        {
            events.AddEvent(EventName.UnlockCamera, ResumeFollow);
            events.AddEvent(EventName.LockCamera, PauseFollow);
            events.AddEvent(EventName.ON_PLAYER_MOVE_TO_NPC, MoveByNavmeshToNPC);
            events.AddEvent(EventName.ON_PLAYER_MOVE_TO_POSITION, HandleMoveByNavmeshToPosition);
            events.AddEvent(EventName.StopMoveByInputUser, StopMoveByNavmesh);
            events.AddEvent(EventName.StopMoveByInput, StopMoveByInput);
            if (mainPlayerAgent is not null)
            {
                // These are assigned, not added, so each replaces any handler the agent had
                // before.
                mainPlayerAgent.OnMoveByNavmesh = OnWalkStarts;
                mainPlayerAgent.OnStopMoveByNavmesh = OnWalkStops;
            }
        }
        // Counts the character as just heard from; the property's default, DateTime.MinValue,
        // would make it look centuries out of date.
        LastTimeSync = DateTime.UtcNow;
        if (!_stored)
        {
            _stored = true;
            GameManager.Instance.DataStorage.Save(DataStorage.MyPlayer, this);
        }
    }

    protected override void OnDisable()
    {
        var events = EventManager.Instance;
        events.RemoveEvent(EventName.ChangeUserInfo, HandleChangeUserInfo);
        events.RemoveEvent(EventName.ChangeUserTitle, HandleChangeTitle);
        events.RemoveEvent(EventName.ON_PLAYER_IN_HOME_VEHICLE, OnPlayerGoInHouse);
        events.RemoveEvent(EventName.ON_PLAYER_OUT_HOME_VEHICLE, OnPlayerGoOutHouse);
        // Either flag is enough, so the local subscriptions are removed even if isMine was cleared
        // while the character was enabled.
        if (isMine || _subscribedAsMine)
        {
            events.RemoveEvent(EventName.UnlockCamera, ResumeFollow);
            events.RemoveEvent(EventName.LockCamera, PauseFollow);
            events.RemoveEvent(EventName.ON_PLAYER_MOVE_TO_NPC, MoveByNavmeshToNPC);
            events.RemoveEvent(EventName.ON_PLAYER_MOVE_TO_POSITION, HandleMoveByNavmeshToPosition);
            events.RemoveEvent(EventName.StopMoveByInputUser, StopMoveByNavmesh);
            events.RemoveEvent(EventName.StopMoveByInput, StopMoveByInput);
        }
    }

    protected override void Update()
    {
        // The pet may be destroyed while the field still refers to it, so it is checked each frame
        // before it is given the position to follow.
        if (pet is IFollowingPet follower && pet.IsAlive())
            follower.PosPlayer = Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (isMine)
            SavePosition();
    }

    private void OnWalkStarts()
    {
        // Hands over the agent's NPC target so that the walk is not blocked by the NPC it leads
        // to; OnWalkStops turns collisions back on. MoveToNPC therefore sets its target before the
        // walk starts.
        if (NPCFactory.Instance.IsAlive())
            NPCFactory.Instance!.IgnoreCollisionsMainPlayer([mainPlayerAgent?.NpcIdTarget ?? string.Empty]);
    }

    private void OnWalkStops()
    {
        if (NPCFactory.Instance.IsAlive())
            NPCFactory.Instance!.CollisionsMainPlayer();
    }

    private void OnPlayerGoInHouse()
    {
        var game = GameManager.Instance;
        // The record's vehicle id is kept in the game manager while the character itself is
        // switched to no vehicle.
        game.currentInHouseVehicleId = Me?.Value?.vehicleId ?? string.Empty;
        isMine = true;
        vehicleManager?.SetVehicle(string.Empty).Forget("Vehicle");
        game.playerInHouse = true;
    }

    private void OnPlayerGoOutHouse()
    {
        isMine = true;
        var game = GameManager.Instance;
        game.playerInHouse = false;
        // The vehicle is taken from the user data again, not from currentInHouseVehicleId, so a
        // vehicle changed in the record while indoors is the one that appears outside.
        vehicleManager?.SetVehicle(Me?.Value?.vehicleId ?? string.Empty).Forget("Vehicle");
        game.currentInHouseVehicleId = string.Empty;
    }

    private void Dress(List<string>? equipments)
    {
        // The skin only decides whether dressing happens; the dresser works on the game object.
        if (skin is not null)
            CharacterDresser.Dress(GameObject, equipments);
    }

    private void ShowName(string? displayName)
    {
        PlayerName = displayName;
        objName?.SetName(displayName);
        GameObject.Name = displayName ?? string.Empty;
    }

    /// <summary>
    /// Compares the record with PetID, the id handled last. With PetID "a", a record holding "a"
    /// does nothing, "b" recalls the old pet and spawns the new one, and an empty id only recalls.
    /// </summary>
    private void RespawnPet(UserModel user)
    {
        var pets = WorldApp.Current;
        if (string.IsNullOrEmpty(user.PetId))
        {
            if (UserId is not null)
                pets.RecallPet(UserId);
            // Storing the empty id makes the next real id count as different, so that pet is
            // spawned.
            PetID = user.PetId;
        }
        else if (PetID != user.PetId)
        {
            // The old pet is recalled before the new one is spawned, because recall goes by user
            // id and would not tell the two apart.
            if (UserId is not null)
                pets.RecallPet(UserId);
            SetPet(pets.SpawnPet(user.PetId, this, false));
            PetID = user.PetId;
        }
    }
}
