using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.TimerUtils;

/// <summary>Keyed countdown timers on one long-lived object, each a copy of the emitter template.</summary>
public class TimeManager : Behaviour
{
    /// <summary>The template emitters are copied from; a scene may register its own under this name first.</summary>
    public const string EmitterTemplate = "TimeEmitter";

    /// <summary>The name of the template this manager copies.</summary>
    public string emitterTemplate = EmitterTemplate;

    private static readonly RegisteredInstance<TimeManager> _instance = new();

    private readonly Dictionary<object, TimeEmitter> _timeEmitters = new();

    public static TimeManager? Instance => _instance.Value;

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _instance.Set(this);
        DontDestroyOnLoad(GameObject);
        var templates = EngineRuntime.Current.Templates;
        if (!templates.Contains(EmitterTemplate))
            templates.Register(EmitterTemplate, root => root.AddComponent<TimeEmitter>());
    }

    /// <summary>The key's emitter, made on first request; a reused emitter keeps its state until the caller overwrites it.</summary>
    public TimeEmitter GetTimeEmitter(object key)
    {
        if (_timeEmitters.TryGetValue(key, out var existing) && existing.IsAlive())
        {
            existing.GameObject.Name = key.ToString() ?? string.Empty;
            return existing;
        }
        var emitter = EngineRuntime.Current.Templates.Instantiate<TimeEmitter>(emitterTemplate, Transform)
            ?? throw new InvalidOperationException($"The emitter template '{emitterTemplate}' makes no {nameof(TimeEmitter)}.");
        emitter.GameObject.Name += key;
        _timeEmitters[key] = emitter;
        return emitter;
    }

    public TimeEmitter GetTimeEmitterNormal(object key, float duration, Action? onComplete, TimeUpdateDelegate? onUpdate)
    {
        var emitter = GetTimeEmitter(key);
        emitter.Duration = duration;
        emitter.RemainingTime = duration;
        emitter.OnTimeComplete = onComplete;
        emitter.OnTimeUpdate = onUpdate;
        return emitter;
    }

    /// <summary>An emitter that restarts itself with a full <paramref name="duration"/> after each completion; the first cycle lasts <paramref name="remainningTime"/>.</summary>
    public TimeEmitter GetTimeEmitterLoop(object key, float duration, float remainningTime, Action? onComplete)
    {
        var emitter = GetTimeEmitter(key);
        emitter.OnTimeUpdate = null;
        emitter.Duration = duration;
        emitter.RemainingTime = remainningTime;
        emitter.OnTimeComplete = () =>
        {
            onComplete?.Invoke();
            emitter.RemainingTime = emitter.Duration;
            emitter.StartTimer();
        };
        return emitter;
    }

    public void ReleaseTimeEmitter(object key)
    {
        if (!_timeEmitters.TryGetValue(key, out var emitter) || !emitter.IsAlive())
            return;
        Destroy(emitter.GameObject);
        _timeEmitters.Remove(key);
    }

    public static void TryReleaseTimeEmitter(object? key)
    {
        if (key is not null)
            Instance?.ReleaseTimeEmitter(key);
    }
}
