using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Layout;

/// <summary>Rebuilds its rectangles after the frame ends and reports a frame later; a newer call replaces a running one.</summary>
public class RebuildLayoutComponent : Behaviour
{
    public RectTransform?[] rectToRebuilds = [];
    private Routine? _rebuildCoroutine;

    public void RebuildLayout(Action? onDone)
    {
        _rebuildCoroutine?.Stop();
        _rebuildCoroutine = StartRoutine(Rebuild(onDone));
    }

    protected override void OnDisable() => _rebuildCoroutine?.Stop();

    private IEnumerator Rebuild(Action? onDone)
    {
        yield return new WaitForEndOfFrame();
        foreach (var rect in rectToRebuilds)
        {
            if (rect is not null)
                LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
        yield return new WaitForEndOfFrame();
        onDone?.Invoke();
    }
}

/// <summary>Places the active children of a transform on a circle, the first at the top and the others clockwise.</summary>
public sealed class SetPositionCircle : Behaviour
{
    public Transform? parent;
    public float radius;
    private readonly List<Transform> _childs = new();

    public void SetPositionChilds()
    {
        if (parent is null)
            return;
        _childs.Clear();
        _childs.AddRange(GetChilds(parent).Where(child => child.GameObject.ActiveSelf));
        for (var i = 0; i < _childs.Count; i++)
        {
            var angle = i * MathF.PI * 2 / _childs.Count;
            _childs[i].LocalPosition = new Vector3(radius * MathF.Sin(angle), radius * MathF.Cos(angle), 0);
            _childs[i].LookAt(parent.Position);
        }
    }

    public static List<Transform> GetChilds(Transform transform)
    {
        var children = new List<Transform>(transform.ChildCount);
        for (var i = 0; i < transform.ChildCount; i++)
            children.Add(transform.GetChild(i));
        return children;
    }
}

/// <summary>A stepping loading spinner: turns its icon by a fixed angle every time step.</summary>
public sealed class RotateLoading : Behaviour
{
    public Transform? mainIcon;
    public float timeStep = 0.1f;
    public float oneStepAngle = -30;
    private double _startTime;

    protected override void Start() => _startTime = Time.RealtimeSinceStartup;

    protected override void Update()
    {
        if (mainIcon is null || Time.RealtimeSinceStartup - _startTime < timeStep)
            return;
        mainIcon.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, oneStepAngle * MathF.PI / 180);
        _startTime = Time.RealtimeSinceStartup;
    }
}

namespace Zavrin
{
    /// <summary>Runs an action on press and another on release (or when told the pointer left).</summary>
    public sealed class PointerDownElement : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        private bool _isDowning;

        public Action? OnPointerDownAction { get; set; }

        public Action? OnPointerUpAction { get; set; }

        public void OnPointerDown(PointerEventData eventData)
        {
            _isDowning = true;
            OnPointerDownAction?.Invoke();
        }

        public void OnPointerUp(PointerEventData eventData) => Exit();

        public void Exit()
        {
            if (!_isDowning)
                return;
            _isDowning = false;
            OnPointerUpAction?.Invoke();
        }
    }

    /// <summary>Lets the pointer drag an interface element: its pivot follows the pointer.</summary>
    public sealed class DragUIElement : Behaviour, IDragHandler
    {
        public RectTransform? rectTransform;

        protected override void Start() => rectTransform ??= GameObject.RectTransform;

        public void OnDrag(PointerEventData eventData)
        {
            if (rectTransform is not null)
                rectTransform.Position = new Vector3(eventData.Position, rectTransform.Position.Z);
        }
    }
}

namespace Zavrin
{
    /// <summary>
    /// Rebuilds one content rectangle after the frame: scrolled back to its start and rebuilt when the component
    /// starts, and again on request, reporting a frame after the rebuild.
    /// </summary>
    public sealed class ReBuildLayoutCommon : Behaviour
    {
        public RectTransform? content;
        private Routine? _rebuildCoroutine;

        protected override void Start()
        {
            ResetScrollbarValue();
            ReBuildLayout(content);
        }

        protected override void OnDisable() => _rebuildCoroutine?.Stop();

        /// <summary>Rebuilds <see cref="content"/> after the frame and reports a frame later; a newer call replaces a running one.</summary>
        public void RebuildLayout(Action? onDone)
        {
            _rebuildCoroutine?.Stop();
            _rebuildCoroutine = StartRoutine(RebuildAndReport(onDone));
        }

        public void RebuildObject() => ReBuildLayout(content);

        /// <summary>Rebuilds an active rectangle after the frame; the rebuild is not tracked, so it also outlives a disable.</summary>
        public void ReBuildLayout(RectTransform? rect)
        {
            if (rect is { GameObject.ActiveInHierarchy: true })
                StartRoutine(RebuildAfterFrame(rect));
        }

        public void ResetScrollbarValue()
        {
            if (content is null)
                return;
            content.AnchoredPosition = Vector2.Zero;
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        private IEnumerator RebuildAndReport(Action? onDone)
        {
            yield return new WaitForEndOfFrame();
            if (content is not null)
                LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            yield return new WaitForEndOfFrame();
            onDone?.Invoke();
        }

        private static IEnumerator RebuildAfterFrame(RectTransform rect)
        {
            yield return new WaitForEndOfFrame();
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }
}
