namespace Zavrin;

/// <summary>
/// What the head-up display asks of the app above it: the network check, the analytics log, opening a scene on
/// top of the world, the downloaded content, the profile and the joystick under popups. The composition root gives it (<see cref="UiApp"/>).
/// </summary>
public interface IUiApp
{
    /// <summary>Whether the device is online; when it is not and <paramref name="showPopup"/> is set, the no-network notice shows.</summary>
    bool HasInternet(bool showPopup);

    /// <summary>Logs an analytics event of that name.</summary>
    void LogEvent(string eventName);

    /// <summary>Logs the click on a head-up display button ("Click" and the button's name).</summary>
    void LogEventClick(string name);

    /// <summary>Loads a scene additively, then runs <paramref name="onLoaded"/>.</summary>
    void OpenScene(string scene, Action? onLoaded);

    /// <summary>Starts the activity log's timing of that key, now.</summary>
    void StartTiming(string key);

    /// <summary>Closes a scene opened on top of the world.</summary>
    void CloseScene(string scene);

    /// <summary>The content under that key, or null when the content service is not up.</summary>
    Task<T?> GetContent<T>(string key) where T : class;

    /// <summary>Fills in the player's record and summary for the profile scene; false when that failed.</summary>
    Task<bool> PrepareProfile(string? userId);

    /// <summary>The id of an NPC of the current map by its unique name; null when there is none or no data is loaded.</summary>
    string? FindNpcId(string uniqueName);

    /// <summary>Opens the parents' area from the out-of-play-time popup, closing what stands in its way.</summary>
    void OpenParentsArea();

    /// <summary>A popup that hides the joystick opened or closed; a closing one also ends the other player's card.</summary>
    void PopupShown(bool open);
}
