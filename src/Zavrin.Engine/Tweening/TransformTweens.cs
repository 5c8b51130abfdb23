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

    /// <summary>Fades the target to an opacity.</summary>
    public static Tweener<float> FadeTo(this IHasAlpha target, float alpha, float duration)
        => Tweens.To(() => target.Alpha, v => target.Alpha = v, alpha, duration).SetTarget(target);

    /// <summary>Stops the tweens of the transform, completing them when asked; the number stopped.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);
}
