using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Layout;

/// <summary>
/// Runs layouts: inputs bottom-up then placement top-down, for the horizontal axis and then the
/// vertical one. Layouts marked dirty are rebuilt by the event system after behaviours' LateUpdate.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Rebuilds at once the layout that the rectangle belongs to.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Rebuild(FindRoot(rect));

    /// <summary>Asks for the rectangle's layout to be rebuilt at the end of the frame.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (EngineRuntime.HasCurrent)
            EventSystem.Current.Layout.Mark(rect);
    }

    /// <summary>The top of the chain of layout groups above the rectangle (itself when its parent has none).</summary>
    internal static RectTransform FindRoot(RectTransform rect)
    {
        var root = rect;
        while (root.ParentRect is { } parent && HasComponent<ILayoutGroup>(parent))
            root = parent;
        return root;
    }

    internal static void Rebuild(RectTransform root)
    {
        if (!root.GameObject.ActiveInHierarchy)
            return;
        for (var axis = 0; axis < 2; axis++)
        {
            CalculateInputs(root, axis);
            Control(root, axis);
        }
    }

    private static void CalculateInputs(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        if (HasComponent<ILayoutGroup>(rect))
        {
            for (var i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is RectTransform child)
                    CalculateInputs(child, axis);
            }
        }
        foreach (var component in rect.GameObject.Components.ToArray())
        {
            if (component is ILayoutElement element && component is not Behaviour { IsActiveAndEnabled: false })
            {
                if (axis == 0)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    private static void Control(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        var any = false;
        // Self controllers first: a fitter sizes the rectangle the group then fills.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var component in rect.GameObject.Components.ToArray())
            {
                if (component is not ILayoutController controller || component is Behaviour { IsActiveAndEnabled: false })
                    continue;
                if ((controller is ILayoutSelfController) != (pass == 0))
                    continue;
                any = true;
                if (axis == 0)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }
        if (!any)
            return;
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
                Control(child, axis);
        }
    }

    internal static bool HasComponent<T>(RectTransform rect) where T : class
    {
        foreach (var component in rect.GameObject.Components)
        {
            if (component is T && component is not Behaviour { IsActiveAndEnabled: false })
                return true;
        }
        return false;
    }
}

/// <summary>The event system's list of dirty layouts and of groups that watch their children.</summary>
internal sealed class LayoutQueue
{
    private readonly HashSet<RectTransform> _dirty = new();
    private readonly List<RectTransform> _roots = new();
    private readonly List<LayoutGroup> _groups = new();

    public void Mark(RectTransform rect) => _dirty.Add(rect);

    public void Watch(LayoutGroup group) => _groups.Add(group);

    public void Unwatch(LayoutGroup group) => _groups.Remove(group);

    public void RebuildDirty()
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            if (_groups[i].ChildrenChanged())
                _dirty.Add(_groups[i].RectTransform);
        }
        if (_dirty.Count == 0)
            return;
        _roots.Clear();
        foreach (var rect in _dirty)
        {
            if (rect.IsDestroyed)
                continue;
            var root = LayoutRebuilder.FindRoot(rect);
            if (!_roots.Contains(root))
                _roots.Add(root);
        }
        _dirty.Clear();
        foreach (var root in _roots)
            LayoutRebuilder.Rebuild(root);
        // What the rebuild itself moved is not a new change.
        for (var i = 0; i < _groups.Count; i++)
            _groups[i].ChildrenChanged();
        _dirty.Clear();
    }
}
