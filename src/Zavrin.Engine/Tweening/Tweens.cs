using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tweening;

/// <summary>Makes tweens on the current runtime's <see cref="TweenSystem"/>; they play from the next update.</summary>
public static class Tweens
{
    /// <summary>The ease of a value tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>The current runtime's tweens.</summary>
    public static TweenSystem System => EngineRuntime.Current.GetOrAddSystem<TweenSystem>();

    /// <summary>Moves a float from the getter's value to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Track(new Tweener<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Moves a 2D vector from the getter's value to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Track(new Tweener<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Moves a 3D vector from the getter's value to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Track(new Tweener<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>Along the shorter arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Track(new Tweener<Quaternion>(getter, setter, endValue, duration, static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t))));

    /// <summary>Moves a colour from the getter's value to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Track(new Tweener<Color>(getter, setter, endValue, duration, Color.LerpUnclamped));

    /// <summary>
    /// Reveals <paramref name="text"/> from empty at an even rate over <paramref name="duration"/> (linear unless
    /// eased otherwise), passing each longer prefix to the setter once; a surrogate pair is never split.
    /// </summary>
    public static Tweener<float> Reveal(string text, Action<string> setter, float duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(setter);
        var shown = -1;
        var tween = To(() => 0f, value =>
        {
            var count = Math.Clamp((int)MathF.Floor(value + 1e-4f), 0, text.Length);
            if (count > 0 && count < text.Length && char.IsHighSurrogate(text[count - 1]))
                count--;
            if (count == shown)
                return;
            shown = count;
            setter(text[..count]);
        }, text.Length, duration);
        tween.Ease = Ease.Linear;
        return tween;
    }

    /// <summary>A new, empty sequence.</summary>
    public static Sequence Sequence() => Track(new Sequence());

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/>; with <paramref name="ignoreTimeScale"/> on real time.</summary>
    public static Sequence DelayedCall(float seconds, Action action, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var call = Sequence();
        call.Delay = seconds;
        call.IgnoreTimeScale = ignoreTimeScale;
        call.AddOnComplete(action);
        return call;
    }

    /// <summary>Kills the tweens of that id or target, completing them when asked; the number killed.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => System.Kill(idOrTarget, complete);

    /// <summary>Kills every tween, completing them when asked; the number killed.</summary>
    public static int KillAll(bool complete = false) => System.KillAll(complete);

    /// <summary>Whether a playing tween has that id or target.</summary>
    public static bool IsTweening(object idOrTarget) => System.IsTweening(idOrTarget);

    /// <summary>Pauses the tweens of that id or target; the number paused.</summary>
    public static int Pause(object idOrTarget) => System.Pause(idOrTarget);

    /// <summary>Plays the tweens of that id or target; the number played.</summary>
    public static int Play(object idOrTarget) => System.Play(idOrTarget);

    private static T Track<T>(T tween) where T : Tween
    {
        System.Track(tween);
        return tween;
    }
}
