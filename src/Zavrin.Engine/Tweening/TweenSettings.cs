namespace Zavrin.Engine.Tweening;

/// <summary>Fluent settings and callbacks of a tween; each returns the tween itself.</summary>
public static class TweenSettings
{
    /// <summary>Names the tween so that it can be found, paused or killed by that id; returns the tween.</summary>
    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Sets the object the tween changes; returns the tween.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Sets the curve of each cycle; returns the tween.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits that many seconds before the first cycle; returns the tween.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureNotStarted(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Runs <paramref name="loops"/> cycles (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops is a positive count or -1 for ever.");
        if (type == LoopType.Incremental && tween is Sequence)
            throw new NotSupportedException("Incremental loops apply to value tweens, not sequences.");
        EnsureNotStarted(tween);
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>With true, the tween runs on real time and goes on while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Whether the tween is killed once it completes; returns the tween.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Calls back when the first cycle starts; returns the tween.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnStart(action);
        return tween;
    }

    /// <summary>Calls back after every update; returns the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnUpdate(action);
        return tween;
    }

    /// <summary>Calls back when every cycle has run; returns the tween.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnComplete(action);
        return tween;
    }

    /// <summary>Calls back when the tween is killed; returns the tween.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnKill(action);
        return tween;
    }

    private static void EnsureNotStarted(Tween tween)
    {
        if (tween.HasRendered || tween.Parent is not null)
            throw new InvalidOperationException("Delay and loops are set before a tween starts and before it joins a sequence.");
    }
}
