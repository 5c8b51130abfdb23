using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Particles;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The tutorial mask: a dark or a white veil (one of the two backdrops shows) over the head-up display that lifts
/// chosen elements above it, each by giving it a canvas of its own sorted over the veil.
/// </summary>
public sealed class AddingCanvasOverlaySorting : Behaviour
{
    /// <summary>How far above its display a lifted element is drawn.</summary>
    public const int LiftOrder = 50;

    /// <summary>How long a white particle hint waits before it starts, so it shows once its button is lifted.</summary>
    public const float ParticleWhiteDelay = 0.1f;

    /// <summary>How long a lifted element's particle hint waits before it starts.</summary>
    public const float CanvasHintDelay = 0.2f;

    public Image? bgBlack;
    public Image? bgWhite;
    public List<GameObject> elements = new();

    /// <summary>Elements that carry a white particle hint (a particle system below them), by index.</summary>
    public List<GameObject> listparticleWhite = new();
    private readonly HashSet<int> _lifted = new();
    private readonly HashSet<int> _hinted = new();

    public IReadOnlyCollection<int> Lifted => _lifted;

    public void Process(int index) => Lift(index, _lifted);

    /// <summary>
    /// Lifts a hinted element over the veil at once and starts its particle hint, if it carries one, a moment later;
    /// an index past the list means the first.
    /// </summary>
    public void ShowCanvasHint(int index)
    {
        if (index < 0 || elements.Count == 0)
            return;
        index = index < elements.Count ? index : 0;
        Lift(index, _hinted);
        StartHint(elements[index], CanvasHintDelay);
    }

    /// <summary>Lowers a lifted element and switches its particle hint off.</summary>
    public void RemoveCanvas(int index)
    {
        _lifted.Remove(index);
        _hinted.Remove(index);
        if (index >= elements.Count)
            return;
        Lower(elements[index]);
        StopHint(elements[index]);
    }

    /// <summary>
    /// Starts the white particle hint of an element a moment from now; an index past the list means the first. The
    /// start is not called off by a removal in between: the hint ends switched on.
    /// </summary>
    public void ShowParticleWhite(int index)
    {
        if (index < 0 || listparticleWhite.Count == 0)
            return;
        StartHint(listparticleWhite[index < listparticleWhite.Count ? index : 0], ParticleWhiteDelay);
    }

    private static void StartHint(GameObject element, float delay) =>
        Tweens.DelayedCall(delay, () =>
        {
            if (element.IsAlive() && Hint(element) is { } particles)
            {
                particles.GameObject.SetActive(true);
                particles.Play();
            }
        }, ignoreTimeScale: true);

    /// <summary>Lowers the element and switches its white particle hint off; the index must be one of the list's.</summary>
    public void RemoveParticleWhite(int index)
    {
        var element = listparticleWhite[index];
        Lower(element);
        StopHint(element);
    }

    private static void StopHint(GameObject element)
    {
        if (Hint(element) is { } particles)
        {
            particles.Clear();
            particles.GameObject.SetActive(false);
        }
    }

    private static ParticleSystem? Hint(GameObject element) => element.GetComponentInChildren<ParticleSystem>(includeInactive: true);

    private static void Lower(GameObject element)
    {
        if (element.GetComponent<Canvas>() is { } canvas)
            canvas.OverrideSorting = false;
    }

    public void SetBgBlack() => ShowBackdrop(bgBlack, bgWhite);

    public void SetBgWhite() => ShowBackdrop(bgWhite, bgBlack);

    private static void ShowBackdrop(Image? shown, Image? hidden)
    {
        shown?.GameObject.SetActive(true);
        hidden?.GameObject.SetActive(false);
    }

    private void Lift(int index, HashSet<int> into)
    {
        if (index < 0 || index >= elements.Count)
            return;
        into.Add(index);
        var target = elements[index];
        var canvas = target.GetComponent<Canvas>() ?? target.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = (GetComponentInParent<Canvas>()?.SortingOrder ?? 0) + LiftOrder;
    }
}

/// <summary>The pointing hand of the tutorials and hints: it bobs over the element it points at.</summary>
public sealed class HandMovement : Behaviour
{
    public RectTransform? hand;

    /// <summary>A pointing hand under <paramref name="parent"/>, hidden until a tutorial shows it over its target.</summary>
    public static HandMovement Build(Transform parent, string name)
    {
        var icon = UiFactory.Icon(parent, UiIcon.Hand, 72, Color.White);
        icon.GameObject.Name = name;
        UiFactory.Shadow(icon.RectTransform, 4);
        var hand = icon.GameObject.AddComponent<HandMovement>();
        hand.hand = icon.RectTransform;
        icon.GameObject.SetActive(false);
        return hand;
    }

    public Transform? Target { get; private set; }

    // A target inside a popup that is still being laid out: the hand goes wherever it settles.
    private Transform? _followed;
    private Vector3 _placedAt;

    /// <summary>Points at an element of the head-up display.</summary>
    public void PointAt(Transform? target)
    {
        _followed = null;
        Place(target);
    }

    private void Place(Transform? target)
    {
        Target = target;
        if (target is null)
            return;
        _placedAt = target.Position;
        PlaceAt(target.Position);
    }

    private void PlaceAt(Vector3 point)
    {
        if (hand is null)
            return;
        hand.Position = point + new Vector3(24, 30, 0);
        hand.KillTweens();
        hand.LocalMoveTo(hand.LocalPosition + new Vector3(10, 14, 0), 0.45f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>Points at the middle of a control anchored by its corner (the movement pad), not at its corner.</summary>
    public void SetHandMove(Transform? target)
    {
        _followed = null;
        Target = target;
        if (target is RectTransform rect)
            PlaceAt(new Vector3(rect.WorldRect.Center, 0));
    }

    /// <summary>Points at a game of the minigame selection and follows it while the selection settles.</summary>
    public void SetHandMiniGame(Transform? target)
    {
        Place(target);
        _followed = target;
    }

    protected override void Update()
    {
        if (_followed is { } target && target.Position != _placedAt)
            Place(target);
    }

    /// <summary>Points at an element of a screen.</summary>
    public void SetPositionHand(Transform? element) => PointAt(element);

    /// <summary>Points at a shop button.</summary>
    public void SetPosHandShop(Transform? target) => PointAt(target);

    /// <summary>Shows the hand on a button (a result popup's way out) and points at it.</summary>
    public void SetPosHandBackInventory(GameObject target)
    {
        GameObject.SetActive(true);
        hand?.GameObject.SetActive(true);
        PointAt(target.Transform);
    }
}
