namespace Zavrin.Engine.UI.Lists;

/// <summary>The axis a list scrolls along: vertical lists start at the top, horizontal ones at the left.</summary>
public enum ScrollDirection
{
    Vertical,
    Horizontal,
}
