namespace Zavrin.Engine.UI.Lists;

/// <summary>The axis a list scrolls along: vertical lists start at the top, horizontal ones at the left.</summary>
public enum ScrollDirection
{
    /// <summary>Up and down, from the top.</summary>
    Vertical,
    /// <summary>Sideways, from the left.</summary>
    Horizontal,
}
