using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Tweening;
using Zavrin.UiKit;

namespace Zavrin.UIGlobal;

/// <summary>
/// Sweets that fly over the screen from a point of the scene or of the interface to a button, one every
/// <see cref="_step"/> seconds, at most <see cref="MaxParticles"/> at a time.
/// </summary>
public sealed class PopupEffectObjectMove : Behaviour
{
    public const int MaxParticles = 20;
    private const float FlightSeconds = 0.7f;

    public float _step = 0.05f;
    private readonly List<RectTransform> _particles = [];
    private int _flying;

    /// <summary>How many sweets are in the air.</summary>
    public int Flying => _flying;

    public static PopupEffectObjectMove Build(RectTransform parent, UiIcon icon, ButtonStyle colour)
    {
        var root = GameObject.CreateUI("EffectObjectMove", parent).RectTransform!;
        root.StretchToParent();
        var effect = root.GameObject.AddComponent<PopupEffectObjectMove>();
        for (var i = 0; i < MaxParticles; i++)
        {
            var disc = UiFactory.Sliced(root, "Sweet", UiSprites.Circle, colour.Fill);
            disc.RaycastTarget = false;
            // Big enough to follow with the eye across the screen.
            UiFactory.Place(disc.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
            UiFactory.Icon(disc.Transform, icon, 40).RaycastTarget = false;
            disc.GameObject.SetActive(false);
            effect._particles.Add(disc.RectTransform);
        }
        return effect;
    }

    /// <summary>Sends <paramref name="number"/> sweets (up to the maximum) from <paramref name="begin"/> to <paramref name="end"/>.</summary>
    public void Spawn(int number, Transform begin, Transform end)
    {
        if (ScreenOf(begin) is not { } from || ScreenOf(end) is not { } to || Transform is not RectTransform root)
            return;
        // Flown by anchored position: a relayout of the display puts a rectangle back where its anchors say,
        // so a sweet moved by its world position alone would snap back to the middle of the screen.
        var start = OnRoot(root, from);
        var finish = OnRoot(root, to);
        var count = Math.Clamp(number, 0, MaxParticles);
        for (var i = 0; i < count; i++)
        {
            var sweet = _particles[i];
            if (sweet.GameObject.ActiveSelf)
                continue;
            Tweens.DelayedCall(_step * i, () =>
            {
                if (!sweet.IsAlive())
                    return;
                sweet.AnchoredPosition = start;
                sweet.LocalScale = Vector3.One;
                sweet.GameObject.SetActive(true);
                _flying++;
                Tweens.To(() => sweet.AnchoredPosition, v => sweet.AnchoredPosition = v, finish, FlightSeconds).SetEase(Ease.InQuad).SetTarget(sweet).OnComplete(() =>
                {
                    _flying--;
                    if (sweet.IsAlive())
                        sweet.GameObject.SetActive(false);
                });
            });
        }
    }

    // A screen point as the anchored position of a centre-anchored child of the effect's rectangle.
    private static Vector2 OnRoot(RectTransform root, Vector3 screen)
    {
        var local = root.InverseTransformPoint(screen);
        return new Vector2(local.X, local.Y) - root.Rect.Center;
    }

    // The interface draws in screen space, so its elements' world points are screen points; a scene point is seen through the main camera.
    private static Vector3? ScreenOf(Transform at)
    {
        if (at is RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) / 2;
            return new Vector3(centre.X, centre.Y, 0);
        }
        if (Camera.Main is not { } camera)
            return null;
        var screen = camera.WorldToScreenPoint(at.Position);
        return screen.Z <= 0 ? null : new Vector3(screen.X, screen.Y, 0);
    }
}
