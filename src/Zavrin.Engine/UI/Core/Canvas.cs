using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Core;

/// <summary>
/// The root of a drawn interface. A root canvas is a screen-space overlay: its rectangle covers the
/// screen in canvas units (screen pixels divided by <see cref="ScaleFactor"/>). A nested canvas draws
/// with its parent unless <see cref="OverrideSorting"/> gives it its own <see cref="SortingOrder"/>.
/// Canvases with a higher sorting order draw on top; equal orders draw in creation order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static int _nextCreation;
    internal int CreationIndex { get; } = Interlocked.Increment(ref _nextCreation);

    /// <summary>Higher draws on top; only a root canvas or one with <see cref="OverrideSorting"/> has its own.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Gives a nested canvas its own sorting order and layer.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// With <see cref="OverrideSorting"/>, the order ranks this layer only among the layers of its root canvas: it
    /// draws in its root's place, over the root's own content, and under every layer the root draws under, however
    /// high its order. A scene's pieces then take orders of their own without covering the screens above it.
    /// </summary>
    public bool SortWithinRoot { get; set; }

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"The canvas on '{GameObject.Name}' needs a RectTransform (GameObject.CreateUI).");

    /// <summary>The canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    /// <summary>Whether no canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The topmost canvas above this one; itself for a root canvas.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
                canvas = parent;
            return canvas;
        }
    }

    /// <summary>Drawn as a separate layer: a root canvas or a nested one that overrides sorting.</summary>
    internal bool IsSortingRoot => IsRootCanvas || OverrideSorting;

    /// <summary>Canvas units to screen pixels; set by a <see cref="CanvasScaler"/> on the root canvas, 1 without one.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _ = RectTransform;
        EventSystem.Current.Register(this);
        FitToScreen();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => EventSystem.Current.Unregister(this);

    /// <summary>Sizes a root canvas's rectangle to the screen; nested canvases keep their layout.</summary>
    internal void FitToScreen()
    {
        if (!IsRootCanvas)
            return;
        var screen = EngineRuntime.Current.Screen;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ComputeScaleFactor(screen.Width, screen.Height) : 1f;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(screen.Width / ScaleFactor, screen.Height / ScaleFactor);
        var scale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        if (rect.LocalScale != scale)
            rect.LocalScale = scale;
    }
}
