namespace Zavrin.Engine.UI.Layout;

/// <summary>
/// Something with sizes a layout can ask for. A negative value means "no opinion". Inputs are
/// calculated bottom-up, horizontal first, so that heights may depend on widths.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Works out the horizontal sizes.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the vertical sizes, after the horizontal ones.</summary>
    void CalculateLayoutInputVertical();

    /// <summary>The smallest width.</summary>
    float MinWidth { get; }

    /// <summary>The width wanted.</summary>
    float PreferredWidth { get; }

    /// <summary>The share of spare width taken.</summary>
    float FlexibleWidth { get; }

    /// <summary>The smallest height.</summary>
    float MinHeight { get; }

    /// <summary>The height wanted.</summary>
    float PreferredHeight { get; }

    /// <summary>The share of spare height taken.</summary>
    float FlexibleHeight { get; }

    /// <summary>The highest priority among an object's elements with an opinion wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Sets rectangles, top-down, horizontal first.</summary>
public interface ILayoutController
{
    /// <summary>Sets the horizontal rectangles.</summary>
    void SetLayoutHorizontal();

    /// <summary>Sets the vertical rectangles, after the horizontal ones.</summary>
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
    /// <summary>Whether layout groups leave the object alone.</summary>
    bool IgnoreLayout { get; }
}

/// <summary>Space inside a layout group's rectangle.</summary>
public readonly record struct RectOffset(int Left, int Right, int Top, int Bottom)
{
    /// <summary>The same space on every side.</summary>
    public RectOffset(int all) : this(all, all, all, all)
    {
    }

    /// <summary>Left and right together.</summary>
    public int Horizontal => Left + Right;

    /// <summary>Top and bottom together.</summary>
    public int Vertical => Top + Bottom;
}
