namespace Zavrin.Engine.Scenes;

/// <summary>A scene load or unload in progress, observable from routines, awaits and callbacks.</summary>
public sealed class SceneOperation
{
    private readonly TaskCompletionSource<Scene?> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action<SceneOperation>? _completed;

    internal SceneOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    /// <summary>The scene being loaded or unloaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the operation has finished.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Set when the operation failed, for example for an unknown scene name.</summary>
    public string? Error { get; private set; }

    /// <summary>The loaded scene once done; null for an unload.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Completes with <see cref="Scene"/> when done.</summary>
    public Task<Scene?> Task => _completion.Task;

    /// <summary>Called once when done; a handler added after completion runs at once.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish(Scene? scene, string? error = null)
    {
        if (IsDone)
            return;
        Scene = scene;
        Error = error;
        Progress = 1f;
        IsDone = true;
        _completed?.Invoke(this);
        _completed = null;
        _completion.TrySetResult(scene);
    }
}
