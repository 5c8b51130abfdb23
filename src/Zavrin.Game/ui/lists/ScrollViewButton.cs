using Zavrin.GameUtil;

namespace Zavrin;

/// <summary>A scroll view's button: it swaps one child object per state, like any <see cref="ButtonSwapObject"/>.</summary>
public class ScrollViewButton : ButtonSwapObject
{
}
