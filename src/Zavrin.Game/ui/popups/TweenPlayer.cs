using Zavrin.Engine.Tweening;

namespace Zavrin.Popups;

/// <summary>Plays a prepared tween forward each time it is asked and tells when the tween reached its end.</summary>
public sealed class TweenPlayer(Func<Tween> prepare)
{
    private Tween? _playing;

    /// <summary>Raised each time a play reaches its end (a play that is stopped early raises nothing).</summary>
    public event Action? EndReached;

    public bool IsPlaying => _playing is { IsActive: true };

    public void Play()
    {
        Stop();
        var tween = prepare();
        _playing = tween;
        tween.OnComplete(() =>
        {
            if (ReferenceEquals(_playing, tween))
                _playing = null;
            EndReached?.Invoke();
        });
    }

    public void Stop()
    {
        if (_playing is { IsActive: true } running)
            running.Kill();
        _playing = null;
    }
}
