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
    /// <summary>The elements a tutorial lifts, by step index.</summary>
    public List<GameObject> stepElements = new();

    /// <summary>Elements that carry a white particle hint (a particle system below them), by index.</summary>
    public List<GameObject> listparticleWhite = new();
    private readonly HashSet<int> _lifted = new();
    private readonly HashSet<int> _hinted = new();

    // The element the lifts one at a time raised last; kept after it is lowered, so lowering it again is harmless.
    private GameObject? _previousGoAddedCavans;

    public IReadOnlyCollection<int> Lifted => _lifted;

    /// <summary>The element the last one-at-a-time lift raised.</summary>
    public GameObject? PreviousLifted => _previousGoAddedCavans;

    /// <summary>
    /// A veil under <paramref name="parent"/> covering it, hidden until a tutorial shows it, with its two backdrops;
    /// a veil that <paramref name="blocksTaps"/> lets only the lifted element take a tap.
    /// </summary>
    public static AddingCanvasOverlaySorting Build(Transform parent, bool blocksTaps)
    {
        var veil = UiFactory.Group(parent, "TutorialMask");
        var overlay = veil.GameObject.AddComponent<AddingCanvasOverlaySorting>();
        overlay.bgBlack = Backdrop(veil, "bgBlack", UiTheme.Backdrop, blocksTaps);
        overlay.bgWhite = Backdrop(veil, "bgWhite", Color.White.WithAlpha(0.6f), blocksTaps);
        overlay.SetBgBlack();
        veil.GameObject.SetActive(false);
        return overlay;
    }

    private static Image Backdrop(RectTransform veil, string name, Color color, bool blocksTaps)
    {
        var backdrop = UiFactory.Group(veil, name);
        var image = backdrop.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksTaps;
        return image;
    }

    /// <summary>Gives a tutorial hand a layer over the elements its screen's veil lifts, since it points at them.</summary>
    public static void DrawOverLifted(GameObject hand, int screenOrder)
    {
        var canvas = hand.GetComponent<Canvas>() ?? hand.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = screenOrder + LiftOrder + 1;
    }

    /// <summary>
    /// Dark backdrop; the element lifted last goes down and the step's element is lifted in its place. A step past the
    /// list lifts the first element.
    /// </summary>
    public void Process(int stepCount)
    {
        if (stepCount < 0 || stepElements.Count == 0)
            return;
        SetBgBlack();
        LowerPrevious();
        var index = stepCount < stepElements.Count ? stepCount : 0;
        Lift(index, _lifted);
        _previousGoAddedCavans = stepElements[index];
    }

    /// <summary>Dark backdrop; the element lifted last goes down and the given one is lifted in its place.</summary>
    public void ProgressElement(GameObject? element)
    {
        SetBgBlack();
        LowerPrevious();
        if (element is null)
            return;
        LiftElement(element);
        _previousGoAddedCavans = element;
    }

    /// <summary>Lifts a button or picture of the screen, as <see cref="ProgressElement"/> does.</summary>
    public void ProgressSceneObject(GameObject? sceneObject) => ProgressElement(sceneObject);

    /// <summary>Lifts the first cell in use of the inventory's clothing list open in the scene.</summary>
    public void ProgressInventory() => ProgressElement(TutorialAnchor.FirstInventoryClothing());

    private void LowerPrevious()
    {
        if (_previousGoAddedCavans is not { } previous || !previous.IsAlive())
            return;
        Lower(previous);
        var index = stepElements.IndexOf(previous);
        _lifted.Remove(index);
        _hinted.Remove(index);
    }

    /// <summary>
    /// Lifts a hinted element over the veil at once and starts its particle hint, if it carries one, a moment later;
    /// an index past the list means the first.
    /// </summary>
    public void ShowCanvasHint(int index)
    {
        if (index < 0 || stepElements.Count == 0)
            return;
        index = index < stepElements.Count ? index : 0;
        Lift(index, _hinted);
        StartHint(stepElements[index], CanvasHintDelay);
    }

    /// <summary>Lowers a lifted element and switches its particle hint off.</summary>
    public void RemoveCanvas(int index)
    {
        _lifted.Remove(index);
        _hinted.Remove(index);
        if (index >= stepElements.Count)
            return;
        Lower(stepElements[index]);
        StopHint(stepElements[index]);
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
        if (index < 0 || index >= stepElements.Count)
            return;
        into.Add(index);
        LiftElement(stepElements[index]);
    }

    // Its own canvas draws the element over the veil and takes its taps through it.
    private void LiftElement(GameObject target)
    {
        var canvas = target.GetComponent<Canvas>() ?? target.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // Counted from the screen's layer, not from a layer the veil may have of its own.
        canvas.SortingOrder = (Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.SortingOrder ?? 0) + LiftOrder;
    }
}
