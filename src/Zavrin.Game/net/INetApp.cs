namespace Zavrin;

/// <summary>
/// What the REST and realtime layers ask of the app above them: whether the device is online, which scenes are
/// open, the parents' play-time lock, the session's server list and reconnect state, the offline call queue,
/// the activity log and the way back to "Login". The composition root gives it (<see cref="NetApp"/>); what
/// the features are to hear goes out as news instead (<see cref="NetNews"/>).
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

    /// <summary>Logs the end of the child's current learning activity to analytics; main thread only.</summary>
    void LogActivityEnd();

    /// <summary>Turns the diagnostics overlay's connection indicator off, when the overlay is up; main thread only.</summary>
    void HideConnectionIndicator();

    /// <summary>Removes the house's pet popups (the pet's play screen and the recall notice); main thread only.</summary>
    void ClearPetPopups();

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
