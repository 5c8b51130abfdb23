using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Layout;

/// <summary>How a fitter sizes one axis.</summary>
public enum FitMode
{
    /// <summary>It leaves the size alone.</summary>
    Unconstrained,
    /// <summary>The minimum size of the content.</summary>
    MinSize,
    /// <summary>The preferred size of the content.</summary>
    PreferredSize,
}

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout elements (a group or a text).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    /// <summary>How the width is fitted.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            MarkDirty();
        }
    }

    /// <summary>How the height is fitted.</summary>
    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            MarkDirty();
        }
    }

    /// <inheritdoc/>
    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    /// <inheritdoc/>
    public void SetLayoutVertical() => Fit(1, _verticalFit);

    /// <inheritdoc/>
    protected override void OnEnable() => MarkDirty();

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || GameObject.RectTransform is not { } rect)
            return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    private void MarkDirty()
    {
        if (GameObject.RectTransform is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
