namespace Zavrin.Engine.UI.Layout;

/// <summary>
/// Something with sizes a layout can ask for. A negative value means "no opinion". Inputs are
/// calculated bottom-up, horizontal first, so that heights may depend on widths.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>The highest priority among an object's elements with an opinion wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Sets rectangles, top-down, horizontal first.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController
{
}

/// <summary>A controller that sizes its own rectangle; runs before the groups of the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}

/// <summary>An element that layout groups leave alone.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}

/// <summary>Space inside a layout group's rectangle.</summary>
public readonly record struct RectOffset(int Left, int Right, int Top, int Bottom)
{
    public RectOffset(int all) : this(all, all, all, all)
    {
    }

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}
