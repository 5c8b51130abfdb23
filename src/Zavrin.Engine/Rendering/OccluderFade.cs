using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// Fades the renderers that stand between a camera and what it looks at: each <see cref="Update"/> draws a few lines
/// from the eye to points on the target, and every renderer on the chosen layers whose box one of them crosses eases
/// to <see cref="FadedOpacity"/>; once none crosses it, it eases back to opaque. A small one right at the eye eases out
/// altogether (<see cref="NearDistance"/>). One pass over the renderers' boxes
/// per update over the renderers of those layers, not a ray per renderer.
/// </summary>
public sealed class OccluderFade
{
    private readonly List<MeshRenderer> _faded = new();
    private readonly HashSet<MeshRenderer> _inTheWay = new();
    private readonly HashSet<MeshRenderer> _atTheLens = new();

    /// <summary>The layers whose renderers fade; the others (characters, the interface) always stay as they are.</summary>
    public int LayerMask { get; set; } = 1 << Layers.Default;

    /// <summary>How opaque a renderer in the way is drawn.</summary>
    public float FadedOpacity { get; set; } = 0.3f;

    /// <summary>Opacity per second by which a renderer fades out and comes back.</summary>
    public float FadeSpeed { get; set; } = 4f;

    /// <summary>How far beside a line a box may end and still count as in the way: a line grazing a post hides half the child.</summary>
    public float Margin { get; set; } = 0.15f;

    /// <summary>
    /// A small piece closer to the eye than this (a traffic light's head, a lamp) is not drawn at all: right at the lens
    /// it would fill the view, in the way or not. 0 leaves near pieces as they are.
    /// </summary>
    public float NearDistance { get; set; }

    /// <summary>The largest size, along any axis, of a piece that <see cref="NearDistance"/> hides: a house beside the lens stays.</summary>
    public float NearPieceSize { get; set; } = 4f;

    /// <summary>The renderers faded now, fully or on their way out or back.</summary>
    public IReadOnlyList<MeshRenderer> Faded => _faded;

    /// <summary>
    /// Fades what stands between <paramref name="eye"/> and any of <paramref name="targets"/>, and brings back what no
    /// longer does, by <paramref name="deltaTime"/> seconds of easing. Renderers under <paramref name="ignore"/> (the
    /// target's own model) never fade.
    /// </summary>
    public void Update(Vector3 eye, ReadOnlySpan<Vector3> targets, float deltaTime, Transform? ignore = null)
    {
        _inTheWay.Clear();
        _atTheLens.Clear();
        var world = RenderWorld.Current;
        // Only the renderers on the fading layers are walked: a crowd's thousands of parts stand on their own layers.
        for (var layer = 0; layer < 32; layer++)
        {
            if ((LayerMask & (1 << layer)) != 0)
                FindInTheWay(world.RenderersOn(layer), eye, targets, ignore);
        }
        foreach (var r in _inTheWay)
        {
            if (!_faded.Contains(r))
                _faded.Add(r);
        }
        foreach (var r in _atTheLens)
        {
            if (!_faded.Contains(r))
                _faded.Add(r);
        }
        var step = FadeSpeed * deltaTime;
        for (var i = _faded.Count - 1; i >= 0; i--)
        {
            var r = _faded[i];
            if (r.IsDestroyed)
            {
                _faded.RemoveAt(i);
                continue;
            }
            var wanted = _atTheLens.Contains(r) ? 0f : _inTheWay.Contains(r) ? FadedOpacity : 1f;
            r.Opacity = r.Opacity < wanted ? Math.Min(wanted, r.Opacity + step) : Math.Max(wanted, r.Opacity - step);
            if (r.Opacity >= 1f)
                _faded.RemoveAt(i);
        }
    }

    private void FindInTheWay(ComponentList<MeshRenderer> renderers, Vector3 eye, ReadOnlySpan<Vector3> targets, Transform? ignore)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // A batch's own renderer spans a whole cell of the ground; its merged renderers are tested one by one.
            if (r.Batch is not null || r.Mesh is null || !r.IsDrawn)
                continue;
            var bounds = r.Bounds;
            if (NearDistance > 0 && IsAtTheLens(bounds, eye) && (ignore is null || !r.Transform.IsChildOf(ignore)))
            {
                _atTheLens.Add(r);
                continue;
            }
            bounds = bounds with { Extents = bounds.Extents + new Vector3(Margin) };
            foreach (var target in targets)
            {
                if (!Crosses(bounds, eye, target))
                    continue;
                if (ignore is null || !r.Transform.IsChildOf(ignore))
                    _inTheWay.Add(r);
                break;
            }
        }
    }

    private bool IsAtTheLens(Bounds box, Vector3 eye)
    {
        var size = box.Extents * 2;
        if (Math.Max(size.X, Math.Max(size.Y, size.Z)) > NearPieceSize)
            return false;
        var nearest = Vector3.Clamp(eye, box.Min, box.Max);
        return Vector3.DistanceSquared(nearest, eye) < NearDistance * NearDistance;
    }

    /// <summary>Puts every faded renderer back to opaque at once: the camera no longer looks (a screen has it, it is gone).</summary>
    public void Release()
    {
        foreach (var r in _faded)
        {
            if (!r.IsDestroyed)
                r.Opacity = 1f;
        }
        _faded.Clear();
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the box (slab test).</summary>
    private static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        var delta = to - from;
        float enter = 0f, leave = 1f;
        var min = box.Min;
        var max = box.Max;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = from[axis];
            var d = delta[axis];
            if (MathF.Abs(d) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis])
                    return false;
                continue;
            }
            var t0 = (min[axis] - start) / d;
            var t1 = (max[axis] - start) / d;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = Math.Max(enter, t0);
            leave = Math.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }
}
