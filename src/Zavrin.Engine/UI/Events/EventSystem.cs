using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.UI.Events;

/// <summary>
/// The interface's engine service: hit tests the pointer against the canvases, sends pointer, drag,
/// scroll and selection events, keeps the selected object (keyboard focus), fits root canvases to the
/// screen and rebuilds dirty layouts after behaviours' LateUpdate. Created by the first canvas; with a
/// window it also adds the interface render pass.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layers = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly HitCollector _layerHits = new();
    private readonly PointerEventData[] _pointers = new PointerEventData[3];
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _newHovered = new();
    private readonly UnsettledAreas _unsettled = new();
    private GameObject? _selected;
    private bool _selecting;

    /// <summary>An event system for the current runtime; in a window it also installs the interface's drawing.</summary>
    public EventSystem()
    {
        _runtime = EngineRuntime.Current;
        for (var i = 0; i < _pointers.Length; i++)
            _pointers[i] = new PointerEventData(this) { Button = (PointerButton)i };
        Layout = new LayoutQueue();
        if (!_runtime.Headless)
            _renderPass = Rendering.UIRenderPass.Install(_runtime, this);
    }

    private readonly Rendering.UIRenderPass? _renderPass;

    /// <summary>Draws a still picture over the screen with the interface's own drawing (nothing without a window).</summary>
    internal void DrawStill(Still.StillPicture picture) => _renderPass?.DrawStill(picture, _runtime.Screen.Width, _runtime.Screen.Height);

    /// <summary>The event system of the current runtime, created on first use.</summary>
    public static EventSystem Current
    {
        get
        {
            // Cached: text layout and drawing ask for it per element per frame.
            var runtime = EngineRuntime.Current;
            if (_cached is { } cached && cached._runtime == runtime)
                return cached;
            return _cached = runtime.GetOrAddSystem<EventSystem>();
        }
    }

    // Per thread: runtimes side by side in one process each keep their own.
    [ThreadStatic]
    private static EventSystem? _cached;

    /// <inheritdoc/>
    public override int Order => -100;

    /// <summary>How far (screen pixels) a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Longest gap between clicks that still counts them as one multi-click.</summary>
    public double MultiClickTime { get; set; } = 0.3;

    /// <summary>
    /// Seconds within which a press near the last one is the second tap of a double tap: it goes only to what the
    /// first went to. A popup the first tap closed, or a screen it brought up, does not hand the second to what now
    /// lies there.
    /// </summary>
    public double DoubleTapTime { get; set; } = 0.1;

    /// <summary>Text measurement: an approximation headless, the loaded fonts with a window.</summary>
    public IFontMetrics FontMetrics { get; set; } = ApproximateFontMetrics.Instance;

    /// <summary>The selected object, or null.</summary>
    public GameObject? CurrentSelectedGameObject => _selected.IsAlive() ? _selected : null;

    internal IReadOnlyList<Canvas> Canvases => _canvases;

    internal LayoutQueue Layout { get; }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The layers (sorting-root canvases) in drawing order, bottom first; the list is reused.</summary>
    internal List<Canvas> SortedLayers()
    {
        UITree.SortingRoots(_canvases, _layers);
        return _layers;
    }

    /// <summary>Every raycast target under the screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastInto(screenPoint, results);
        return results;
    }

    /// <summary>
    /// Every graphic drawn under the screen point, topmost first, whether it takes raycasts or not: a veil that lets
    /// taps through still covers what lies under it. Graphics drawn fully transparent are left out.
    /// </summary>
    public List<RaycastResult> DrawnAt(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        var drawn = new DrawnCollector { Point = screenPoint };
        CollectTopFirst(drawn, drawn.Hits, results);
        return results;
    }

    /// <summary>True when an interface raycast target is under the pointer (game code then ignores the click).</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(_runtime.Input.PointerPosition);

    /// <summary>True when an interface raycast target is under the screen point.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint)
    {
        RaycastInto(screenPoint, _hits);
        return _hits.Count > 0;
    }

    private void RaycastInto(Vector2 point, List<RaycastResult> results)
    {
        results.Clear();
        _layerHits.Point = point;
        CollectTopFirst(_layerHits, _layerHits.Hits, results);
    }

    /// <summary>
    /// Walks the layers top first with a collector that gathers into <paramref name="hits"/> (a layer's bottom first)
    /// and adds each layer's to <paramref name="results"/> topmost first.
    /// </summary>
    private void CollectTopFirst(IUIVisitor collector, List<RaycastResult> hits, List<RaycastResult> results)
    {
        var layers = SortedLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            hits.Clear();
            UITree.Walk(layers[i], null, collector);
            for (var j = hits.Count - 1; j >= 0; j--)
                results.Add(hits[j]);
        }
    }

    /// <summary>Changes the selected object: the old one gets a deselect event, the new one a select event.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (_selecting)
            throw new InvalidOperationException("The selection cannot change while select or deselect events are being sent.");
        if (go == CurrentSelectedGameObject)
            return;
        _selecting = true;
        try
        {
            var data = new BaseEventData(this);
            if (CurrentSelectedGameObject is { } old)
                ExecuteEvents.Execute<IDeselectHandler, BaseEventData>(old, data, static (h, d) => h.OnDeselect(d));
            _selected = go;
            if (go is not null)
                ExecuteEvents.Execute<ISelectHandler, BaseEventData>(go, data, static (h, d) => h.OnSelect(d));
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <inheritdoc/>
    public override void EarlyUpdate()
    {
        FitCanvases();
        ProcessPointer();
    }

    /// <summary>Frees the fonts and textures on the graphics device while the window still exists.</summary>
    public override void Shutdown() => _renderPass?.Dispose();

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        FitCanvases();
        Layout.RebuildDirty();
    }

    private void FitCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].FitToScreen();
    }

    private void ProcessPointer()
    {
        var input = _runtime.Input;
        _unsettled.Forget(input.PollCount);
        var position = input.PointerPosition;
        RaycastInto(position, _hits);
        var hit = _hits.Count > 0 ? _hits[0].GameObject : null;
        foreach (var data in _pointers)
        {
            data.Position = position;
            data.Delta = input.PointerDelta;
            data.PointerCurrentRaycast = hit;
            data.ScrollDelta = Vector2.Zero;
        }
        ProcessHover(_pointers[0], hit);
        // Each press and release where it happened, in order: a tap shorter than a frame is a press and a
        // release in one frame, and must click what it fell on.
        foreach (var change in input.ButtonChanges)
        {
            var data = _pointers[change.Button];
            data.Position = change.Position;
            if (change.Down)
                Press(data, SecondTapElsewhere(data, change.Position) ? null : TakerOfPress(change.Position, input.PollCount));
            else
                Release(data, change.Position == position ? hit : TopHit(change.Position));
            data.Position = position;
        }
        for (var b = 0; b < _pointers.Length; b++)
        {
            if (input.GetButton(b))
                ProcessDrag(_pointers[b]);
        }
        if (input.Wheel != Vector2.Zero)
        {
            var data = _pointers[0];
            data.ScrollDelta = input.Wheel;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler, PointerEventData>(hit, data, static (h, d) => h.OnScroll(d));
        }
    }

    private GameObject? TopHit(Vector2 point)
    {
        RaycastInto(point, _hits);
        return _hits.Count > 0 ? _hits[0].GameObject : null;
    }

    /// <summary>Whether a press there is the second tap of a double tap whose first went to something else (or is gone).</summary>
    private bool SecondTapElsewhere(PointerEventData data, Vector2 point)
    {
        if (data.LastPress is null || _runtime.Clock.UnscaledTime - data.ClickTime >= DoubleTapTime
            || Vector2.Distance(point, data.PressPosition) >= DragThreshold * 3)
            return false;
        var hit = TopHit(point);
        var taker = ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        return taker != data.LastPress || !data.LastPress.IsAlive();
    }

    /// <summary>What a press there goes to: the topmost target, unless the interface there changed too lately for the child to have seen it.</summary>
    private GameObject? TakerOfPress(Vector2 point, long pressPoll)
    {
        RaycastInto(point, _hits);
        if (_hits.Count == 0)
            return null;
        // The raycast left the layers sorted, bottom first.
        var topLayer = LayerOf(_hits[0].Graphic.Transform);
        var top = topLayer is null ? -1 : _layers.IndexOf(topLayer);
        return _unsettled.Settled(_hits[0].Graphic, point, pressPoll, layer => _layers.IndexOf(layer) is var at && at >= 0 && at < top)
            ? _hits[0].GameObject : null;
    }

    /// <summary>A press target went away from that screen area; what it uncovers takes no press for a moment.</summary>
    internal void NoteGone(Graphic gone, RectF area) => _unsettled.NoteGone(area, LayerOf(gone.Transform), _runtime.Input.PollCount);

    /// <summary>The layer an element is drawn in: the nearest canvas above it that sorts on its own.</summary>
    private static Canvas? LayerOf(Transform element)
    {
        for (var t = element; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { IsSortingRoot: true } layer)
                return layer;
        }
        return null;
    }

    // Enter and exit go to every object between the hovered one and the first ancestor both share.
    private void ProcessHover(PointerEventData data, GameObject? hit)
    {
        _newHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            _newHovered.Add(t.GameObject);
        for (var i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_newHovered.Contains(old) && old.IsAlive())
                ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(old, data, static (h, d) => h.OnPointerExit(d));
        }
        data.PointerEnter = hit;
        for (var i = _newHovered.Count - 1; i >= 0; i--)
        {
            var now = _newHovered[i];
            if (!_hovered.Contains(now))
                ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(now, data, static (h, d) => h.OnPointerEnter(d));
        }
        _hovered.Clear();
        _hovered.AddRange(_newHovered);
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        if (data.Button == PointerButton.Left)
        {
            // Pressing elsewhere moves the keyboard focus (or clears it on empty space).
            var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
            if (selectable != CurrentSelectedGameObject)
                SetSelectedGameObject(null);
        }
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(hit, data, static (h, d) => h.OnPointerDown(d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        var now = _runtime.Clock.UnscaledTime;
        data.ClickCount = pressed is not null && pressed == data.LastPress && now - data.ClickTime < MultiClickTime
            ? data.ClickCount + 1
            : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.PointerDrag.IsAlive())
            return;
        if (!data.Dragging && (!data.UseDragThreshold || Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
        }
        if (!data.Dragging)
            return;
        // Once dragging, a press on something else (a row's button) no longer counts as a click.
        if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.EligibleForClick = false;
            data.PointerPress = null;
        }
        if (data.Delta != Vector2.Zero)
            ExecuteEvents.Execute<IDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(PointerEventData data, GameObject? hit)
    {
        if (data.PointerPress is { } pressed)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerUp(d));
            if (data.EligibleForClick && pressed == ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit))
                ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && data.PointerDrag is { } dragged)
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnEndDrag(d));
        data.EligibleForClick = false;
        data.PointerDrag = null;
        data.Dragging = false;
        data.LastPress = data.PointerPress;
        data.PointerPress = null;
    }
}
