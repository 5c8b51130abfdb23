using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin;

/// <summary>
/// Small tools the game scenes share: sizing drawn pieces, timed moves and turns, a blinking skeleton, whether a
/// point has left the view, and scattering pieces at random with a minimum gap. A piece's drawn size is its local
/// scale. The timed ones are routines for the caller to start and, when it wants, wait for.
/// </summary>
public static class StickUtils
{
    /// <summary>The drawn height becomes the smaller of <paramref name="y"/> and <paramref name="maxScale"/>; no lower bound.</summary>
    public static void ScaleY(Transform sprite, float y, float minScale, float maxScale) =>
        sprite.LocalScale = sprite.LocalScale with { Y = Math.Min(y, maxScale) };

    /// <summary>The drawn width becomes the smaller of <paramref name="x"/> and <paramref name="maxScale"/>; no lower bound.</summary>
    public static void ScaleX(Transform sprite, float x, float minScale, float maxScale) =>
        sprite.LocalScale = sprite.LocalScale with { X = Math.Min(x, maxScale) };

    /// <summary>Grows the drawn height by this frame's share of <paramref name="speedScale"/>.</summary>
    public static void ScaleYFrame(Transform sprite, float speedScale, float minScale, float maxScale) =>
        ScaleY(sprite, sprite.LocalScale.Y + Time.DeltaTime * speedScale, minScale, maxScale);

    /// <summary>Turns to the target's rotation (as it is each frame) over <paramref name="time"/> seconds, then calls back a frame later.</summary>
    public static IEnumerator Rotate(Transform currentTransform, Transform target, float time, Action? onDone)
    {
        var from = currentTransform.Rotation;
        var elapsed = 0f;
        while (elapsed < time)
        {
            elapsed += Time.DeltaTime;
            currentTransform.Rotation = Quaternion.Slerp(from, target.Rotation, Math.Min(1f, elapsed / time));
            yield return null;
        }
        onDone?.Invoke();
    }

    /// <summary>Moves to a world position over <paramref name="time"/> seconds; with 0 it ends at once without moving.</summary>
    public static IEnumerator Move(Transform currentTransform, Vector3 target, float time)
    {
        var from = currentTransform.Position;
        var elapsed = 0f;
        while (elapsed < time)
        {
            elapsed += Time.DeltaTime;
            currentTransform.Position = Vector3.Lerp(from, target, Math.Clamp(elapsed / time, 0f, 1f));
            yield return null;
        }
    }

    /// <summary><paramref name="pointA"/> turned by <paramref name="angle"/> degrees about <paramref name="axis"/> through <paramref name="pointB"/>.</summary>
    public static Vector3 RotatePointAroundAxis(Vector3 pointA, Vector3 pointB, Vector3 axis, float angle) =>
        pointB + Vector3.Transform(pointA - pointB, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathUtil.Deg2Rad));

    /// <summary>Whether the point is outside the camera's view sideways or up and down.</summary>
    public static bool IsObjectOutOfScreen(Vector3 position, Camera camera)
    {
        var viewport = camera.WorldToViewportPoint(position);
        return viewport.X < 0 || viewport.X > 1 || viewport.Y < 0 || viewport.Y > 1;
    }

    /// <summary>
    /// Blinks the skeleton for <paramref name="duration"/> seconds: its opacity runs a triangle wave of period
    /// 2 × <paramref name="durationStep"/> in step with the game clock; afterwards it is opaque and calls back.
    /// </summary>
    public static IEnumerator IESkeletonPingPongBlink(SkeletonGraphic skeleton, float durationStep, float duration, Action? onDone)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var r = (float)(Time.TimeSinceStart / durationStep % 2.0);
            skeleton.Color = new Color(1, 1, 1, 1 - MathF.Abs(r - 1));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        skeleton.Color = Color.White;
        onDone?.Invoke();
    }

    /// <summary>Gives the skeleton new data and sets it up again.</summary>
    public static void SetSkeletonDataAsset(SkeletonGraphic skeleton, SkeletonData data) => skeleton.SkeletonData = data;

    public static Vector3 Vector3ChangeKeepYZ(Vector3 v, float x) => v with { X = x };

    /// <summary>Sets the local x; an interface rectangle keeps it through its layout by moving its anchored position.</summary>
    public static void TransformChangeLocalPositonKeepYZ(Transform v, float x)
    {
        if (v is Engine.Core.RectTransform rect)
            rect.AnchoredPosition += new System.Numerics.Vector2(x - rect.LocalPosition.X, 0);
        else
            v.LocalPosition = v.LocalPosition with { X = x };
    }

    public static void TransformChangePositonKeepYZ(Transform v, float x) => v.Position = v.Position with { X = x };

    /// <summary>
    /// Up to <paramref name="desiredNumberOfPoints"/> random points between the ends, each more than <paramref name="gap"/>
    /// from the ends and from one another (100 tries a point); true when all were placed.
    /// </summary>
    public static bool GetRandomPointsWithMinGapAndEnds(float minX, float maxX, float gap, int desiredNumberOfPoints, out List<float> points)
    {
        points = [minX, maxX];
        for (var i = 0; i < desiredNumberOfPoints; i++)
        {
            for (var attempt = 0; attempt < 100; attempt++)
            {
                var candidate = minX + Random.Shared.NextSingle() * (maxX - minX);
                if (points.All(p => MathF.Abs(candidate - p) > gap))
                {
                    points.Add(candidate);
                    break;
                }
            }
        }
        points.RemoveRange(0, 2);
        return points.Count == desiredNumberOfPoints;
    }

    /// <summary>Places each decoration at a random local x between the ends (see above) and shows it; the ones without a place hide.</summary>
    public static void SetDecor(List<Transform> decors, float minX, float maxX, float gap, Action<Transform, Vector3>? setLocalPosition = null)
    {
        setLocalPosition ??= (decor, position) => decor.LocalPosition = position;
        GetRandomPointsWithMinGapAndEnds(minX, maxX, gap, decors.Count, out var points);
        for (var i = 0; i < decors.Count; i++)
        {
            if (i < points.Count)
            {
                setLocalPosition(decors[i], new Vector3(points[i], 0, 0));
                decors[i].GameObject.SetActive(true);
            }
            else
                decors[i].GameObject.SetActive(false);
        }
    }
}
