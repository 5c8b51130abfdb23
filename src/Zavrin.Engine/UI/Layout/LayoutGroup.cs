using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;

namespace Zavrin.Engine.UI.Layout;

/// <summary>
/// Places the active children of its rectangle (those not ignoring layout) and reports the size
/// they need. Children are anchored to the top-left while a group places them.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private int _signature;
    private readonly Vector3[] _totals = new Vector3[2];
    /// <summary>The children the group places, in order.</summary>
    protected List<RectTransform> RectChildren { get; } = new();

    /// <summary>Space inside the group's rectangle.</summary>
    public RectOffset Padding
    {
        get => _padding;
        set => SetProperty(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetProperty(ref _childAlignment, value);
    }

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"The layout group on '{GameObject.Name}' needs a RectTransform.");

    /// <inheritdoc/>
    public float MinWidth => _totals[0].X;

    /// <inheritdoc/>
    public float PreferredWidth => _totals[0].Y;

    /// <inheritdoc/>
    public float FlexibleWidth => _totals[0].Z;

    /// <inheritdoc/>
    public float MinHeight => _totals[1].X;

    /// <inheritdoc/>
    public float PreferredHeight => _totals[1].Y;

    /// <inheritdoc/>
    public float FlexibleHeight => _totals[1].Z;

    /// <inheritdoc/>
    public int LayoutPriority => 0;

    /// <inheritdoc/>
    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        var rect = RectTransform;
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child && child.GameObject.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(child))
                RectChildren.Add(child);
        }
    }

    /// <inheritdoc/>
    public abstract void CalculateLayoutInputVertical();

    /// <inheritdoc/>
    public abstract void SetLayoutHorizontal();

    /// <inheritdoc/>
    public abstract void SetLayoutVertical();

    /// <summary>Sets the group's own minimum, preferred and flexible size on an axis (0 horizontal, 1 vertical).</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis) =>
        _totals[axis] = new Vector3(min, preferred, flexible);

    /// <summary>The group's minimum size on an axis.</summary>
    protected float GetTotalMinSize(int axis) => _totals[axis].X;

    /// <summary>The group's preferred size on an axis.</summary>
    protected float GetTotalPreferredSize(int axis) => _totals[axis].Y;

    /// <summary>The group's flexible size on an axis.</summary>
    protected float GetTotalFlexibleSize(int axis) => _totals[axis].Z;

    /// <summary>Where content of the given size starts along an axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var surplus = RectTransform.Size.GetAxis(axis) - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * ChildAlignment.Alignment(axis);
    }

    /// <summary>Puts a child at a position from the top-left along one axis, with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        child.AnchorMin = AnchorTopLeftOn(child.AnchorMin, axis);
        child.AnchorMax = AnchorTopLeftOn(child.AnchorMax, axis);
        child.SizeDelta = child.SizeDelta.WithAxis(axis, size);
        child.AnchoredPosition = child.AnchoredPosition.WithAxis(axis, position + size * child.Pivot.GetAxis(axis));
    }

    /// <summary>Puts a child at a position along one axis, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        child.AnchorMin = AnchorTopLeftOn(child.AnchorMin, axis);
        child.AnchorMax = AnchorTopLeftOn(child.AnchorMax, axis);
        child.AnchoredPosition = child.AnchoredPosition.WithAxis(axis, position + child.SizeDelta.GetAxis(axis) * child.Pivot.GetAxis(axis));
    }

    private static Vector2 AnchorTopLeftOn(Vector2 anchor, int axis) => anchor.WithAxis(axis, 0);

    /// <summary>Sets a field and, when it changed, asks for a new layout.</summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    /// <summary>Asks for a new layout of the group.</summary>
    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        EventSystem.Current.Layout.Watch(this);
        SetDirty();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        EventSystem.Current.Layout.Unwatch(this);
        SetDirty();
    }

    /// <summary>True when children or this rectangle changed since the last call (count, activity, sizes).</summary>
    internal bool ChildrenChanged()
    {
        var rect = RectTransform;
        var hash = new HashCode();
        hash.Add(rect.Size);
        hash.Add(rect.ChildCount);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            var child = rect.GetChild(i);
            hash.Add(child.InstanceId);
            hash.Add(child.GameObject.ActiveSelf);
            if (child is RectTransform childRect)
                hash.Add(childRect.SizeDelta);
        }
        var signature = hash.ToHashCode();
        var changed = signature != _signature;
        _signature = signature;
        return changed;
    }
}

internal static class AxisExtensions
{
    public static float GetAxis(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 WithAxis(this Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
