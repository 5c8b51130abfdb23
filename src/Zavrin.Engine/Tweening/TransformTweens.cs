using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Tweening;

/// <summary>Tween shortcuts for transforms and faded things; the transform (or faded object) is the target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the transform to a world position.</summary>
    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 position, float duration)
        => Tweens.To(() => transform.Position, v => transform.Position = v, position, duration).SetTarget(transform);

    /// <summary>Moves the transform to a local position.</summary>
    public static Tweener<Vector3> LocalMoveTo(this Transform transform, Vector3 localPosition, float duration)
        => Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration).SetTarget(transform);

    /// <summary>Scales the transform to a local scale.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration)
        => Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, localScale, duration).SetTarget(transform);

    /// <summary>Scales the transform to the same local scale on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform transform, float uniformScale, float duration)
        => transform.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>To a world rotation along the shorter arc.</summary>
    public static Tweener<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float duration)
        => Tweens.To(() => transform.Rotation, v => transform.Rotation = v, rotation, duration).SetTarget(transform);

    /// <summary>Turns the transform to a local rotation.</summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform transform, Quaternion localRotation, float duration)
        => Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, localRotation, duration).SetTarget(transform);

    /// <summary>
    /// Turns by Euler degrees (X pitch, Y yaw, Z roll) on top of the local rotation at the start, so that
    /// turns of 360 degrees and more spin all the way.
    /// </summary>
    public static Tweener<Vector3> LocalRotateBy(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        var start = Quaternion.Identity;
        return Tweens.To(() => Vector3.Zero, v => transform.LocalRotation = start * MathUtil.FromEulerDegrees(v), eulerDegrees, duration)
            .SetTarget(transform)
            .OnStart(() => start = transform.LocalRotation);
    }

    /// <summary>
    /// Shakes the local position around where it starts for <paramref name="duration"/> seconds and puts it back:
    /// <paramref name="vibrato"/> new offsets a second, each within <paramref name="strength"/> per axis, turned off
    /// the last direction by up to <paramref name="randomness"/> degrees; with <paramref name="fadeOut"/> the offsets
    /// shrink to nothing at the end. With a zero strength nothing moves.
    /// </summary>
    public static Tweener<float> ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var origin = Vector3.Zero;
        var offset = Vector3.Zero;
        var direction = Vector3.UnitX;
        var nextChange = 0f;
        var period = 1f / Math.Max(1, vibrato);
        return Tweens.To(() => 0f, t =>
            {
                if (t >= nextChange)
                {
                    nextChange += period;
                    var turn = (Random.Shared.NextSingle() * 2 - 1) * randomness * MathUtil.Deg2Rad;
                    direction = Vector3.Normalize(Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn)) + new Vector3(0, 0, Random.Shared.NextSingle() - 0.5f));
                }
                var fade = fadeOut ? 1f - Math.Clamp(t / Math.Max(duration, 1e-5f), 0f, 1f) : 1f;
                offset = direction * strength * fade;
                transform.LocalPosition = origin + offset;
            }, duration, duration)
            .SetEase(Ease.Linear)
            .SetTarget(transform)
            .OnStart(() => origin = transform.LocalPosition)
            .OnComplete(() => transform.LocalPosition = origin)
            .OnKill(() => transform.LocalPosition = origin);
    }

    /// <summary>Fades the target to an opacity.</summary>
    public static Tweener<float> FadeTo(this IHasAlpha target, float alpha, float duration)
        => Tweens.To(() => target.Alpha, v => target.Alpha = v, alpha, duration).SetTarget(target);

    /// <summary>Stops the tweens of the transform, completing them when asked; the number stopped.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);
}
