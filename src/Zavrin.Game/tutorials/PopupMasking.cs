using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The tutorials' mask over a screen: a full-screen backdrop that takes every press, a spotlight whose
/// round opening sits where the pointing hand points and zooms in on it or out of it, and a pulsing focus ring.
/// </summary>
public sealed class PopupMasking : Behaviour
{
    private const float ZoomSeconds = 0.6f;

    /// <summary>The spotlight's size at scale 1: the tutorials zoom to 2.5 or 3 around a button.</summary>
    public const float SpotSize = 64;

    /// <summary>The opening's radius as a share of the spotlight's half size.</summary>
    public const float HoleShare = 0.8f;

    // The dark around the opening reaches far enough to cover any window at the smallest zoom.
    private const float Reach = 4000;

    // The hand hangs below and right of the point it points at (y grows downwards).
    private static readonly Vector2 HandOffset = new(50, 64);

    public GameObject? gameObjectHand;
    public RectTransform? rectMasking;
    public Image? imageBackground;
    public GameObject? gameObjectEffect;
    public HandMovementTutorial? handMovementTutorial;

    public HandMovementTutorial? HandMovementTutorial => handMovementTutorial;

    private static readonly Color Dark = new(0.04f, 0.08f, 0.16f, 0.78f);
    private static Sprite? _hole;

    public static void Build(GameObject root)
    {
        var rect = root.RectTransform!;
        rect.StretchToParent();
        var view = root.AddComponent<PopupMasking>();
        var background = GameObject.CreateUI("Background", rect).AddComponent<Image>();
        background.RectTransform.StretchToParent();
        background.RectTransform.SizeDelta = new Vector2(400, 400);
        background.Color = new Color(0, 0, 0, 1);
        view.imageBackground = background;
        view.SetOneAlphaImageBackground();

        var follower = GameObject.CreateUI("Follower", rect).RectTransform!;
        UiFactory.Place(follower, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        view.rectMasking = Spotlight(follower);
        view.gameObjectEffect = FocusRing(follower);
        var hand = UiFactory.Icon(follower, UiIcon.Hand, 96, Color.White);
        UiFactory.Place(hand.RectTransform, new Vector2(0.5f, 0.5f), HandOffset, new Vector2(96, 96));
        view.gameObjectHand = hand.GameObject;
        var mover = root.AddComponent<HandMovementTutorial>();
        mover.follower = follower;
        mover.stateMachine = root.AddComponent<StateMachineComponent>();
        view.handMovementTutorial = mover;
    }

    // The opening and four dark bands around it, all scaled together.
    private static RectTransform Spotlight(RectTransform follower)
    {
        var spot = GameObject.CreateUI("Masking", follower).RectTransform!;
        UiFactory.Place(spot, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SpotSize, SpotSize));
        var hole = spot.GameObject.AddComponent<Image>();
        hole.Sprite = _hole ??= PaintHole();
        hole.Color = Dark;
        hole.RaycastTarget = false;
        // Offsets are from the edge each band hangs on (y grows downwards).
        Band(spot, new Vector2(0, 0.5f), new Vector2(-Reach / 2, 0), new Vector2(Reach, Reach * 2 + SpotSize));
        Band(spot, new Vector2(1, 0.5f), new Vector2(Reach / 2, 0), new Vector2(Reach, Reach * 2 + SpotSize));
        Band(spot, new Vector2(0.5f, 0), new Vector2(0, -Reach / 2), new Vector2(SpotSize, Reach));
        Band(spot, new Vector2(0.5f, 1), new Vector2(0, Reach / 2), new Vector2(SpotSize, Reach));
        return spot;
    }

    private static void Band(RectTransform spot, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var band = GameObject.CreateUI("Dark", spot).AddComponent<Image>();
        var r = band.RectTransform;
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = offset;
        r.SizeDelta = size;
        band.Color = Dark;
        band.RaycastTarget = false;
    }

    private static GameObject FocusRing(RectTransform follower)
    {
        var ring = GameObject.CreateUI("Focus", follower).AddComponent<Image>();
        UiFactory.Place(ring.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        var texture = new Texture2D(128, 128);
        new ShapePainter(texture).FillRing(new Vector2(64, 64), 62, 7, Color.White);
        texture.Apply();
        ring.Sprite = new Sprite(texture);
        ring.Color = UiTheme.Gold;
        ring.RaycastTarget = false;
        ring.GameObject.AddComponent<FocusPulse>();
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    // A dark square with a soft round opening in the middle.
    private static Sprite PaintHole()
    {
        const int size = 128;
        var texture = new Texture2D(size, size);
        var radius = size / 2f * HoleShare;
        const float soft = 6;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f, size / 2f));
                var alpha = Math.Clamp((d - radius) / soft + 0.5f, 0, 1);
                texture.SetPixel(x, y, new Color(1, 1, 1, alpha));
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }

    // A target near the window's bottom or right edge would cut the hand off: it then rests higher (or further left),
    // its fingertip still on the target.
    protected override void LateUpdate()
    {
        if (gameObjectHand is not { ActiveSelf: true } hand || hand.RectTransform is not { } rect)
            return;
        rect.AnchoredPosition = HandOffset;
        var shown = rect.WorldRect;
        var unit = Math.Max(rect.LossyScale.X, 0.01f);
        var over = new Vector2(Math.Max(0, shown.XMax - Engine.Runtime.Screen.Width), Math.Max(0, shown.YMax - Engine.Runtime.Screen.Height));
        rect.AnchoredPosition = HandOffset - over / unit;
    }

    public void SetActiveBackground() => imageBackground?.GameObject.SetActive(true);

    public void SetDectiveBackground() => imageBackground?.GameObject.SetActive(false);

    /// <summary>Nearly invisible, but still there to take the presses.</summary>
    public void SetZeroAlphaImageBackground() => SetAlphaImageBackground(1);

    public void SetOneAlphaImageBackground() => SetAlphaImageBackground(200);

    /// <summary>The backdrop's alpha out of 255.</summary>
    public void SetAlphaImageBackground(float alpha)
    {
        if (imageBackground is not null)
            Utils.SetAlphaImage(imageBackground, alpha);
    }

    public void SetActiveMasking() => rectMasking?.GameObject.SetActive(true);

    public void SetDeactiveMasking() => rectMasking?.GameObject.SetActive(false);

    public void SetActiveHand() => gameObjectHand?.SetActive(true);

    public void SetDeactiveHand() => gameObjectHand?.SetActive(false);

    public void SetActiveEffectFocus() => gameObjectEffect?.SetActive(true);

    public void SetDeactiveEffectFocus() => gameObjectEffect?.SetActive(false);

    public void SetPositionAtTransform(Transform target) => handMovementTutorial?.SetPositionAtTransform(target);

    public void SetMoveToTransform(Transform target) => handMovementTutorial?.SetMoveToTransform(target);

    public void SetMoveFromToTransform(Transform from, Transform to) => handMovementTutorial?.SetMoveFromToTransform(from, to);

    /// <summary>Closes in on the hand's point: from scale 100 (wide open) down to <paramref name="targetScale"/>.</summary>
    public void Animation_ZoomIn(Vector3 targetScale, Action? onComplete) => Zoom(100, targetScale, onComplete);

    /// <summary>Opens up from scale 1 to <paramref name="targetScale"/>.</summary>
    public void Animation_ZoomOut(Vector3 targetScale, Action? onComplete) => Zoom(1, targetScale, onComplete);

    private void Zoom(float from, Vector3 targetScale, Action? onComplete)
    {
        if (rectMasking is null)
            return;
        rectMasking.KillTweens();
        rectMasking.LocalScale = new Vector3(from, from, from);
        var tween = rectMasking.ScaleTo(targetScale, ZoomSeconds).SetUpdate(true);
        if (onComplete is not null)
            tween.OnComplete(onComplete);
    }

    public void HideAll()
    {
        SetDeactiveHand();
        SetDeactiveMasking();
        SetDectiveBackground();
    }

    // The focus ring breathes gently so the eye finds it.
    private sealed class FocusPulse : Behaviour
    {
        protected override void Update()
        {
            var s = 1 + 0.08f * MathF.Sin((float)Engine.Runtime.Time.RealtimeSinceStartup * 5);
            Transform.LocalScale = new Vector3(s, s, 1);
        }
    }
}
