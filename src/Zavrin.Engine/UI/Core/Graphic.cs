using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Core;

/// <summary>
/// Something drawn in a rectangle of a canvas. Graphics draw in hierarchy order (later siblings and
/// children on top) and, with <see cref="RaycastTarget"/>, are what the pointer hits.
/// </summary>
public abstract class Graphic : Behaviour, IHasAlpha
{
    /// <summary>The graphic's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>, so fades can tween any graphic.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Set by a selectable's colour transition; multiplies <see cref="Color"/> when drawn.</summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>Whether the graphic takes clicks.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>How many frames of input had been read when the graphic last came on (see <see cref="InputSystem.PollCount"/>).</summary>
    internal long EnabledAtPoll { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnable() => EnabledAtPoll = EngineRuntime.Current.Input.PollCount;

    /// <summary>A press target that goes uncovers what lay under it, which a press at once must not reach.</summary>
    protected override void OnDisable()
    {
        if (RaycastTarget && EngineRuntime.HasCurrent && EngineRuntime.Current.GetSystem<EventSystem>() is { } events && GameObject.RectTransform is { } rect)
            events.NoteGone(this, rect.WorldRect);
    }

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"The graphic on '{GameObject.Name}' needs a RectTransform (GameObject.CreateUI).");

    /// <summary>The canvas the graphic draws in, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>True when the masks above leave nothing of this graphic visible.</summary>
    public bool IsClipped
    {
        get
        {
            var clip = RectMask2D.ClipRectFor(Transform, includeSelf: false);
            var rect = RectTransform.WorldRect;
            return clip.Width <= 0 || clip.Height <= 0 || !clip.Overlaps(rect);
        }
    }

    /// <summary>Whether a screen point counts as a hit, apart from clipping; a graphic may refine it (alpha, shape).</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);
}
