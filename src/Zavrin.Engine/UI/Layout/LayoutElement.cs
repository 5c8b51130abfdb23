/*
 * Holds size values set by hand and feeds them to LayoutUtility, which weighs them against the
 * other layout elements on the same object. Nothing is computed here, so both calculate methods
 * are empty. Every effective change, and enabling or disabling the component, queues a rebuild
 * through MarkDirty.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Layout;

/// <summary>Overrides the layout sizes of its object; -1 leaves a size to the other elements.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    /// <summary>
    /// Beats the priority 0 of a LayoutGroup on the same object: a minimum width of 50 here wins
    /// over the group's 80, while a negative value lets the 80 through.
    /// </summary>
    private int _layoutPriority = 1;

    /// <inheritdoc/>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    /// <inheritdoc/>
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    /// <inheritdoc/>
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    /// <inheritdoc/>
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    /// <inheritdoc/>
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    /// <inheritdoc/>
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    /// <inheritdoc/>
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <inheritdoc/>
    public int LayoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    /// <inheritdoc/>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <inheritdoc/>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <inheritdoc/>
    protected override void OnEnable() => MarkDirty();

    /// <inheritdoc/>
    protected override void OnDisable() => MarkDirty();

    private void Set<T>(ref T field, T value)
    {
        // Assigning the same value again queues no rebuild.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Without a RectTransform there is nothing to lay out. Otherwise the rebuild starts from
        // the topmost group in the chain above, so parents see the new sizes too.
        if (GameObject.RectTransform is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
