using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// What the REST and realtime layers ask of the app above them: whether the device is online, which scenes are
/// open, the parents' play-time lock, the session's server list and reconnect state, the offline call queue,
/// the activity log and the way back to "Login". The composition root gives it (<see cref="NetApp"/>).
/// </summary>
public interface INetApp
{
    /// <summary>Whether the device is online, as the app's network check last found.</summary>
    bool HasInternet { get; }

    /// <summary>A play-time lock that arrived away from the city, for the city to show when it opens.</summary>
    bool IsParentBlocked { get; set; }

    /// <summary>The master service's server list of this session, or null before it came (or after a reset).</summary>
    ConnectMasterResponseModel? ConnectMaster { get; set; }

    /// <summary>Whether the realtime server told this session to reconnect where it was, rather than start anew.</summary>
    bool IsReconnect { get; set; }

    /// <summary>Whether the realtime connection's first server-list check ended, with or without a server.</summary>
    bool IsCheckReconnectComplete { get; set; }

    /// <summary>Whether the app object that holds the offline call queue is up (it is gone while the app shuts down).</summary>
    bool IsRunning { get; }

    /// <summary>The offline call queue; the app object is made when it is not up yet.</summary>
    APIBackground Background { get; }

    /// <summary>
    /// This view held to the app object of now, for callers that ask from worker threads, where the app object
    /// must be neither looked up nor made; main thread only.
    /// </summary>
    INetApp Pin();

    /// <summary>Whether a scene of that name is open.</summary>
    bool IsSceneOpen(string scene);

    /// <summary>Opens a scene alone behind the loading screen, then runs <paramref name="onLoaded"/>.</summary>
    Task LoadSceneWithLoading(string scene, Action? onLoaded);

    /// <summary>Asks the server for the remaining play time, which opens the out-of-time popup when it is up.</summary>
    void CheckPlayTime();

    /// <summary>A placed-furniture record completed with its size from the item catalogue.</summary>
    UserHouseWareModel CompleteHouseWare(UserHouseWareModel ware);

    /// <summary>
    /// Adds <paramref name="count"/> of an item to the bag, or takes them out when it is negative; nothing while the
    /// bag is not loaded (empty).
    /// </summary>
    void ChangeLoadedBag(string itemId, int count);

    /// <summary>The multiplayer lobby's join form hears that the room's password was wrong.</summary>
    void RoomPasswordRefused();

    /// <summary>The live multiplayer game, if any, hears that too few players were ready to start.</summary>
    void NotEnoughReadyPlayers(string? message);

    /// <summary>The live multiplayer game, if any, closes its connection and goes back to the lobby.</summary>
    void LeaveGameToLobby();

    /// <summary>The live multiplayer game, if any, takes the room the player joined (its scene has loaded).</summary>
    void JoinedRoom(RoomInfoResponse room);

    /// <summary>The live multiplayer game, if any, hears that another player joined its room.</summary>
    void OtherJoinedRoom(object? data);

    /// <summary>The scene's pet controller, if any, takes back the pet of that user (their character left the city).</summary>
    void RecallPet(string userId);

    /// <summary>The scene's pet controller, if any, spawns a walking bot's pet beside it and hands it to the bot.</summary>
    void SpawnBotPet(string petId, Bot bot);

    /// <summary>Dresses a character's body in the items of those ids (unknown ids are left off).</summary>
    void DressCharacter(GameObject body, List<string> equipments);

    /// <summary>Logs the end of the child's current learning activity to analytics; main thread only.</summary>
    void LogActivityEnd();

    /// <summary>Turns the diagnostics overlay's connection indicator off, when the overlay is up; main thread only.</summary>
    void HideConnectionIndicator();

    /// <summary>Adds an entry to the user-activity log; main thread only.</summary>
    void RecordActivity(string action, string metadata);

    /// <summary>Back to "Login" with the session's state reset: the maintenance popup's button.</summary>
    void ResetToLogin();

    /// <summary>
    /// Back to "Login" behind the loading screen (the scene change starts first), then the login's data is reset,
    /// which also ends the connections in order (telling the server, unless <paramref name="notSendEndConnect"/>).
    /// </summary>
    void LogOut(bool notSendEndConnect);
}
