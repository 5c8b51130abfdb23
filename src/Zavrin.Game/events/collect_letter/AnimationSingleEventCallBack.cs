using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>
/// Plays named tween states on one object and runs the one pending callback when a state's clip reaches its event
/// (its end); a clip that fires again runs the same callback again until the next <see cref="Play"/>.
/// </summary>
public sealed class AnimationSingleEventCallBack : Behaviour
{
    private readonly Dictionary<string, Func<Tween>> _states = new(StringComparer.Ordinal);
    private Action? _callBack;
    private Tween? _playing;

    /// <summary>Adds a state: <paramref name="clip"/> starts its tween from the current pose.</summary>
    public void AddState(string stateName, Func<Tween> clip) => _states[stateName] = clip;

    public string? CurrentState { get; private set; }

    public void Play(string stateName, Action? callBack)
    {
        _callBack = callBack;
        if (_playing is { IsActive: true } running)
            running.Kill();
        _playing = null;
        CurrentState = stateName;
        if (!_states.TryGetValue(stateName, out var clip))
            return;
        var tween = clip();
        _playing = tween;
        tween.OnComplete(() =>
        {
            if (ReferenceEquals(_playing, tween))
                _playing = null;
            if (this.IsAlive())
                TriggerEvent();
        });
    }

    /// <summary>The clip's event: runs the stored callback, which stays stored.</summary>
    public void TriggerEvent() => _callBack?.Invoke();

    protected override void OnDisable()
    {
        if (_playing is { IsActive: true } running)
            running.Kill();
        _playing = null;
    }
}
