using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Scenes;

/// <summary>
/// Scenes registered by name and built by code (a builder fills the new scene with objects).
/// Loads and unloads run over frames and report progress; objects end with their scene.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The scene of objects kept across loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly Queue<PendingOperation> _pending = new();
    private readonly Scene _persistent;
    private Scene? _building;
    private Scene _untitled;
    private int _nextHandle;

    internal SceneManager()
    {
        _persistent = new Scene(PersistentSceneName, ++_nextHandle) { IsLoaded = true };
        _untitled = CreateUntitled();
        ActiveScene = _untitled;
    }

    /// <summary>Raised after a scene is built.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene is unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised with the old and the new active scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene new objects go to when no scene is being built.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order, without the scene of kept objects.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene PersistentScene => _persistent;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Registers how a scene of that name is built.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = builder;
    }

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The loaded scene of that name, or null.</summary>
    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Whether a scene of that name is loaded.</summary>
    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>Makes a loaded scene the one new objects go to.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == _persistent)
            throw new InvalidOperationException($"Scene '{scene.Name}' cannot be made active.");
        if (scene == ActiveScene)
            return;
        var old = ActiveScene;
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(old, scene);
    }

    /// <summary>Starts loading; an unknown name gives an operation that finishes with an error next frame.</summary>
    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneOperation(name);
        _pending.Enqueue(new PendingOperation(operation, mode, Unload: false));
        return operation;
    }

    /// <summary>Unloads the scene of that name at the end of the frame.</summary>
    public SceneOperation UnloadSceneAsync(string name)
    {
        var operation = new SceneOperation(name);
        _pending.Enqueue(new PendingOperation(operation, LoadSceneMode.Additive, Unload: true));
        return operation;
    }

    /// <summary>Loads at once, for start-up and tests.</summary>
    public Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneOperation(name);
        Load(operation, mode);
        return operation.Scene;
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.Scene == _persistent)
            return;
        if (root.Transform.Parent is not null)
            throw new InvalidOperationException("Only root objects can be kept across scene loads.");
        root.Scene.RemoveRoot(root);
        SetSceneRecursive(root, _persistent);
        _persistent.AddRoot(root);
    }

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children)
            SetSceneRecursive(child.GameObject, scene);
    }

    /// <summary>Advances pending operations: each takes one frame to prepare and completes on the next.</summary>
    internal void Step()
    {
        if (_pending.Count == 0)
            return;
        var next = _pending.Peek();
        if (next.Operation.Progress < 0.5f)
        {
            next.Operation.Progress = 0.5f;
            return;
        }
        _pending.Dequeue();
        if (next.Unload)
            Unload(next.Operation);
        else
            Load(next.Operation, next.Mode);
    }

    private void Load(SceneOperation operation, LoadSceneMode mode)
    {
        if (!_builders.TryGetValue(operation.SceneName, out var builder))
        {
            var error = $"Scene '{operation.SceneName}' is not registered.";
            EngineLog.Error(error);
            operation.Finish(null, error);
            return;
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in _loaded.ToArray())
                UnloadNow(scene);
            if (_untitled.IsLoaded)
                UnloadNow(_untitled);
        }
        var created = new Scene(operation.SceneName, ++_nextHandle) { IsLoaded = true };
        _loaded.Add(created);
        string? failure = null;
        _building = created;
        try
        {
            builder(created);
        }
        catch (Exception e)
        {
            failure = $"Building scene '{created.Name}' failed: {e.Message}";
            EngineLog.Error(e, failure);
        }
        finally
        {
            _building = null;
        }
        if (mode == LoadSceneMode.Single || !ActiveScene.IsLoaded)
            SetActiveScene(created);
        SceneLoaded?.Invoke(created, mode);
        operation.Finish(created, failure);
    }

    private void Unload(SceneOperation operation)
    {
        var scene = GetSceneByName(operation.SceneName);
        if (scene is null)
        {
            var error = $"Scene '{operation.SceneName}' is not loaded.";
            EngineLog.Warning(error);
            operation.Finish(null, error);
            return;
        }
        UnloadNow(scene);
        operation.Finish(scene);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
            EngineObject.DestroyImmediate(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            var replacement = _loaded.Count > 0 ? _loaded[^1] : _untitled = CreateUntitled();
            var old = ActiveScene;
            ActiveScene = replacement;
            ActiveSceneChanged?.Invoke(old, replacement);
        }
        if (scene != _untitled)
            SceneUnloaded?.Invoke(scene);
    }

    private Scene CreateUntitled() => new("Untitled", ++_nextHandle) { IsLoaded = true };

    private sealed record PendingOperation(SceneOperation Operation, LoadSceneMode Mode, bool Unload);
}
