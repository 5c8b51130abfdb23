namespace Zavrin.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween first
/// shows (after its delay), so tweens queued one after another start where the previous one ended.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _captured;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
        Duration = duration;
        Ease = Tweens.DefaultEase;
    }

    /// <summary>The value when the tween started.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value it moves to.</summary>
    public T EndValue { get; }

    private protected override void Render(int loop, double local)
    {
        if (!_captured)
        {
            StartValue = _getter();
            _captured = true;
        }
        var t = Duration > 0 ? (float)(local / Duration) : 1f;
        var eased = Easing.Evaluate(Ease, t);
        // Incremental cycles extrapolate: cycle n runs from start + n·(end − start).
        if (LoopType == LoopType.Incremental)
            eased += loop;
        _setter(_lerp(StartValue, EndValue, eased));
    }
}
