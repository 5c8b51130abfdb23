/*
 * Carries the head-up display's requests to the singletons that serve them, keeping no state of
 * its own. Scenes are opened additively and closed by name, so the ones already open stay.
 */
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>The head-up display's view of the app: the shell's network check, analytics, scenes, content and the world's joystick.</summary>
public sealed class GameUiApp : IUiApp
{
    public bool HasInternet(bool showPopup) => GameManager.Instance.HasInternet(showPopup);

    public void LogEvent(string eventName) => AnalyticsManager.Instance.LogEvent(eventName);

    public void LogEventClick(string name) => AnalyticsManager.Instance.LogEventClick(name);

    public void OpenScene(string scene, Action? onLoaded) => SceneGameManager.Instance.LoadScene(scene, LoadSceneMode.Additive, onLoaded, false);

    public void StartTiming(string key) => SaveDataUserActivity.Instance.TrackingTime.SetStartAtUTCNow(key);

    public void CloseScene(string scene) => SceneGameManager.Instance.RemoveScene(scene);

    /// <summary>
    /// With no active ContentController the result is an already completed task holding null, so
    /// callers await it the same way and must handle null.
    /// </summary>
    public Task<T?> GetContent<T>(string key) where T : class
        => ContentController.IsActive ? ContentController.Instance.Get<T>(key) : Task.FromResult<T?>(null);

    public Task<bool> PrepareProfile(string? userId) => Login.Profile.ProfileOpener.Prepare(userId, false);

    /// <summary>
    /// Null when no game data is loaded, besides whatever the lookup itself returns.
    /// </summary>
    public string? FindNpcId(string uniqueName) => Common.MasterManager.DataManager?.NpcDataSo.GetNPCIdInCurrentMapByUniqueName(uniqueName);

    public void OpenParentsArea() => ParentEntry.FromOutOfTime();

    public void PopupShown(bool open)
    {
        // Told of both opening and closing; OtherInfo is dropped only on closing, so it stays
        // available while the popup is shown.
        Common.InputManager.PopupChanged(open);
        if (!open)
            Common.InputManager.OtherInfo = null;
    }
}
