/*
 * Measures the children to find the size a row or column needs, then divides the size it was
 * actually given among them. LayoutRebuilder measures and places the horizontal axis before the
 * vertical one, and the horizontal measuring also collects RectChildren, which the later passes
 * reuse. SetChildrenAlongAxis reads back the totals that CalculateAlongAxis stored, so placing
 * without measuring first would use stale numbers. Both take child sizes from GetChildSizes with
 * the same flags, which keeps totals and positions consistent.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.UI.Layout;

/// <summary>
/// Lays children out in a row or a column. Along the axis, children get a size between their
/// minimum and preferred sizes, and surplus space goes to flexible children; across it they fill
/// the inner size when the group controls their size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    /// <summary>Space between children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>Whether the group sets its children's widths.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => SetProperty(ref _childControlWidth, value);
    }

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => SetProperty(ref _childControlHeight, value);
    }

    /// <summary>Whether children widen to share spare width.</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetProperty(ref _childForceExpandWidth, value);
    }

    /// <summary>Whether children grow to share spare height.</summary>
    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetProperty(ref _childForceExpandHeight, value);
    }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc/>
    public override void CalculateLayoutInputHorizontal()
    {
        // The base call refills RectChildren, so it must come before the measuring that loops over
        // it.
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    /// <inheritdoc/>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    /// <inheritdoc/>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void CalculateAlongAxis(int axis)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        // Starting from the padding makes a group without children report its padding alone.
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True when the axis runs across the stacking direction: axis 1 for a row, axis 0 for a
        // column.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        for (var i = 0; i < RectChildren.Count; i++)
        {
            GetChildSizes(RectChildren[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the stack the largest child decides, so padding is added to each
                // candidate before comparing it with a total that already includes padding.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            // The loop added one spacing per child, but the gaps are one fewer: three children at
            // spacing 10 added 30 and need 20.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = RectTransform.Size.GetAxis(axis);
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignmentOnAxis = ChildAlignment.Alignment(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in RectChildren)
            {
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A flexible child may fill the inner size, others stop at their preferred size,
                // and the minimum holds even if it overflows. With size 200, padding 20, minimum
                // 50 and preferred 80, this gives 180 when flexible and 80 when not.
                var required = Math.Clamp(innerSize, min, MathF.Max(min, flexible > 0 ? size : preferred));
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its own size and is only shifted: 80 long in a space of 180
                    // at alignment 0.5 moves by 50.
                    var offsetInCell = (required - child.SizeDelta.GetAxis(axis)) * alignmentOnAxis;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }
            return;
        }

        var pos = (float)(axis == 0 ? Padding.Left : Padding.Top);
        var itemFlexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // With no flexible child to take the surplus, the children are aligned as one block.
            // GetStartOffset adds the padding itself, so it is taken off here.
            if (GetTotalFlexibleSize(axis) == 0)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        var minMaxLerp = 0f;
        // Each child covers the same fraction of the way from minimum to preferred. Totals of 110
        // and 210 in a size of 160 give 0.5, so a child between 50 and 100 gets 75. Equal totals
        // skip the division by zero.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            // Spare space comes on top of the preferred size: a surplus of 90 over two children of
            // flexible size 1 adds 45 to each. Below the total minimum, children keep their
            // minimums and run past the edge.
            var childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var offsetInCell = (childSize - child.SizeDelta.GetAxis(axis)) * alignmentOnAxis;
                SetChildAlongAxis(child, axis, pos + offsetInCell);
            }
            // Steps by the allotted space, not the child's own size, so an uncontrolled child
            // still occupies its full cell.
            pos += childSize + _spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            // Equal minimum and preferred sizes mean an uncontrolled child's cell never shrinks
            // below its current size.
            min = child.SizeDelta.GetAxis(axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Runs after both branches, so an uncontrolled child also gets a share of spare space, as
        // room around it.
        if (forceExpand)
            flexible = MathF.Max(flexible, 1);
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <inheritdoc/>
    protected override bool IsVertical => false;
}

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <inheritdoc/>
    protected override bool IsVertical => true;
}
