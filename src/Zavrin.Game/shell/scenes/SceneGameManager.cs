using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>
/// Loads and closes scenes, built in or from the downloadable content, alone or on top of others, with or
/// without the loading screen, and keeps its own record of the scenes it opened (bare names, with their
/// load modes) so features can ask what is open and a minigame can reopen what was open before it.
/// </summary>
public class SceneGameManager : Singleton<SceneGameManager>
{
    private readonly List<string> _scenes = new();
    private readonly List<LoadSceneMode> _modes = new();
    private SceneOperation? _asyncOperation;

    public IReadOnlyList<string> Scenes => _scenes;

    public IReadOnlyList<LoadSceneMode> Modes => _modes;

    private static SceneManager Engine => EngineRuntime.Current.Scenes;

    private static FrameAwaiter Frames => EngineRuntime.Current.Frames;

    public void LoadScene(string name, LoadSceneMode mode, Action? callback, bool saveLastSceneOpened)
    {
        if (IsSceneOpen(name, callback))
            return;
        if (mode == LoadSceneMode.Single && !saveLastSceneOpened)
            ForgetReplacedScenes();
        var operation = Engine.LoadSceneAsync(name, mode);
        _asyncOperation = operation;
        StartRoutine(WaitLoaded(operation, callback));
        AddSceneData(name, mode);
    }

    public async Task LoadSceneAsync(string name, LoadSceneMode mode, Action? callback, bool saveLastSceneOpened)
    {
        if (IsSceneOpen(name, callback))
            return;
        if (mode == LoadSceneMode.Single && !saveLastSceneOpened)
            ForgetReplacedScenes();
        var operation = Engine.LoadSceneAsync(name, mode);
        await operation.Task;
        ThrowIfFailed(operation);
        callback?.Invoke();
        if (!ContainScene(name))
            AddSceneData(name, mode);
    }

    /// <summary>
    /// Loads a built-in scene behind the loading screen. True once it has loaded; false when it could not be
    /// loaded, after the child was told so and the scenes open before stay as they were.
    /// </summary>
    public async Task<bool> LoadSceneWithLoading(string name, LoadSceneMode mode, Action? callback, bool hasCheckSceneOpen, bool saveLastSceneOpened)
    {
        if (hasCheckSceneOpen && IsSceneOpen(name, callback))
            return true;
        var loading = LoadingProcess.Instance;
        loading.SetActive(true);
        var before = Snapshot();
        if (mode == LoadSceneMode.Single && !saveLastSceneOpened)
            ForgetReplacedScenes();
        var operation = Engine.LoadSceneAsync(name, mode);
        _asyncOperation = operation;
        while (!operation.IsDone)
        {
            EventManager.Instance.Notify(EventName.LoadSceneEvent, operation.Progress);
            await Frames.NextFrame();
        }
        if (operation.Error is not null)
        {
            LoadFailed(name, operation.Error, before);
            return false;
        }
        callback?.Invoke();
        loading.SetActive(false);
        if (!ContainScene(name))
            AddSceneData(name, mode);
        return true;
    }

    /// <summary>Loads a content scene (downloading it first when missing) behind the loading screen; false as the built-in form.</summary>
    public Task<bool> LoadSceneContentWithLoading(string key, LoadSceneMode mode, Action? callback)
        => LoadSceneContentWithLoading(key, mode, callback, true, false);

    public Task<bool> LoadSceneContentWithLoading(string key, LoadSceneMode mode, Action? callback, bool hasCheckSceneOpen, bool saveLastSceneOpened)
        => LoadContentScene(key, mode, callback, hasCheckSceneOpen, saveLastSceneOpened, hideLoading: true);

    /// <summary>As the content load, but the loading screen stays: the caller hides it in the callback.</summary>
    public Task<bool> LoadSceneContentWithLoadingAndTimeline(string key, LoadSceneMode mode, Action? callback)
        => LoadContentScene(key, mode, callback, true, false, hideLoading: false);

    private async Task<bool> LoadContentScene(string key, LoadSceneMode mode, Action? callback, bool hasCheckSceneOpen, bool saveLastSceneOpened, bool hideLoading)
    {
        if (hasCheckSceneOpen && IsSceneOpen(key, callback))
            return true;
        var loading = LoadingProcess.Instance;
        loading.SetActive(true);
        var before = Snapshot();
        if (mode == LoadSceneMode.Single && !saveLastSceneOpened)
            ForgetReplacedScenes();
        var load = ContentController.Instance.LoadSceneAsync(key, mode);
        while (!load.IsCompleted)
        {
            EventManager.Instance.Notify(EventName.LoadSceneEvent, ContentController.Instance.SceneLoadProgress);
            await Frames.NextFrame();
        }
        if (!load.IsCompletedSuccessfully)
        {
            LoadFailed(key, load.Exception?.InnerException?.Message ?? "cancelled", before);
            return false;
        }
        EventManager.Instance.Notify(EventName.LoadSceneEvent, 1f);
        callback?.Invoke();
        if (hideLoading)
            loading.SetActive(false);
        AddSceneData(CutExtension(key), mode);
        ReleaseUnusedAssets();
        return true;
    }

    /// <summary>Reopens the recorded scenes in order: the first alone, the second from content behind the loading screen, the rest built in.</summary>
    public void LoadLastScenesOpened(bool isWithContent, Action? callback)
    {
        if (_scenes.Count == 0)
            return;
        if (_scenes.Count == 1)
        {
            callback?.Invoke();
            return;
        }
        var scenes = _scenes.ToList();
        var modes = _modes.ToList();
        Engine.LoadSceneAsync(scenes[0], LoadSceneMode.Single);
        if (isWithContent)
        {
            var loading = LoadingProcess.Instance;
            loading.SetActive(true);
            loading.IsLoadFakeDone = false;
            var key = scenes[1] + SceneDescription.FileExtension;
            var load = ContentController.Instance.LoadSceneAsync(key, LoadSceneMode.Additive);
            WatchFakeDone(load, loading, key).Forget("Reopening " + key);
            loading.LoadSlider(0, 0.9f, 1, false, () => loading.WaitSlider(callback));
        }
        for (var i = isWithContent ? 2 : 1; i < scenes.Count; i++)
            Engine.LoadSceneAsync(scenes[i], modes[i]);
    }

    /// <summary>Whether the name, with the scene extension cut off, is recorded; runs the callback when it is.</summary>
    public bool IsSceneOpen(string name, Action? callback)
    {
        var open = ContainScene(CutExtension(name));
        if (open)
            callback?.Invoke();
        return open;
    }

    public bool ContainScene(string name) => _scenes.Contains(name, StringComparer.Ordinal);

    /// <summary>Whether the engine has a scene of exactly this name loaded, recorded or not.</summary>
    public bool ContainSceneSystem(string name) => Engine.LoadedScenes.Any(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    public void RemoveScene(string name)
    {
        if (ContainSceneSystem(name))
            Engine.UnloadSceneAsync(name);
        var index = _scenes.IndexOf(name);
        if (index >= 0)
        {
            _scenes.RemoveAt(index);
            _modes.RemoveAt(index);
        }
    }

    public void Clear()
    {
        _scenes.Clear();
        _modes.Clear();
    }

    public static string CutExtension(string name) => name.Replace(SceneDescription.FileExtension, string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Drops the records of scenes the engine no longer has loaded: those a minigame kept for its way back, when it
    /// leaves another way, would otherwise count as open and stop the world from being loaded again.
    /// </summary>
    public void ForgetClosedScenes()
    {
        for (var i = _scenes.Count - 1; i >= 0; i--)
        {
            if (ContainSceneSystem(_scenes[i]))
                continue;
            _scenes.RemoveAt(i);
            _modes.RemoveAt(i);
        }
    }

    private void ForgetReplacedScenes()
    {
        for (var i = 0; i < Engine.LoadedScenes.Count; i++)
            RemoveOpenedScene(i);
    }

    private void RemoveOpenedScene(int index)
    {
        var name = Engine.LoadedScenes[index].Name;
        var at = _scenes.IndexOf(name);
        if (at < 0)
            return;
        _scenes.RemoveAt(at);
        _modes.RemoveAt(at);
    }

    private void AddSceneData(string name, LoadSceneMode mode)
    {
        _scenes.Add(name);
        _modes.Add(mode);
    }

    private static IEnumerator WaitLoaded(SceneOperation operation, Action? callback)
    {
        while (!operation.IsDone)
            yield return null;
        if (operation.Error is null)
            callback?.Invoke();
        else
            Debugger.Log("Load scene " + operation.SceneName + " failed: " + operation.Error, LogLevel.ERROR);
        ReleaseUnusedAssets();
    }

    /// <summary>What only the scenes just replaced or closed used goes from the device, once the new scene is in.</summary>
    private static void ReleaseUnusedAssets() => UnusedAssets.Current.Release();

    /// <summary>Lets the bar finish once the scene is in; a scene that did not load never reports done.</summary>
    private async Task WatchFakeDone(Task load, LoadingProcess loading, string key)
    {
        while (!load.IsCompleted)
            await Frames.Seconds(0.1, ignoreTimeScale: true);
        if (load.IsCompletedSuccessfully)
            loading.IsLoadFakeDone = true;
        else
            LoadFailed(key, load.Exception?.InnerException?.Message ?? "cancelled", Snapshot());
    }

    private static void ThrowIfFailed(SceneOperation operation)
    {
        if (operation.Error is not null)
            throw new InvalidOperationException("Load scene " + operation.SceneName + " failed: " + operation.Error);
    }

    private (List<string> Scenes, List<LoadSceneMode> Modes) Snapshot() => (_scenes.ToList(), _modes.ToList());

    /// <summary>
    /// A scene that could not be loaded: nothing of what was open was closed, so its records come back, the
    /// loading screen goes and the child is told kindly (the connection, when that is what is missing).
    /// </summary>
    private void LoadFailed(string name, string reason, (List<string> Scenes, List<LoadSceneMode> Modes) before)
    {
        Debugger.Log("Load scene " + name + " failed: " + reason, LogLevel.WARNING);
        _scenes.Clear();
        _scenes.AddRange(before.Scenes);
        _modes.Clear();
        _modes.AddRange(before.Modes);
        LoadingProcess.Instance.SetActive(false);
        EventManager.Instance.Notify(EventName.ReceiveInputChange, true);
        var message = GameManager.Instance.HasInternet(false) ? TextTerms.SCENE_load_failed : TextTerms.ERROR_network_connection;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, message, TextTerms.COMMON_button_close, null, true);
    }
}
