using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Lists;

namespace Zavrin.Common;

// Paging through recycling lists whose rows are pages.
public static partial class Utils
{
    private const int MaxScrollerPage = 100;

    private const float PageJumpSeconds = 0.2f;

    /// <summary>One page on (at most 100), then a short glide to it; it glides even when the page stays.</summary>
    public static void NextEnhanceScroller(RecyclingScrollView scroller, ref int currentPage) => MovePage(scroller, ref currentPage, +1);

    /// <summary>One page back (at least 0), then a short glide to it.</summary>
    public static void PreviousEnhanceScroller(RecyclingScrollView scroller, ref int currentPage) => MovePage(scroller, ref currentPage, -1);

    private static void MovePage(RecyclingScrollView scroller, ref int currentPage, int step)
    {
        currentPage = Math.Clamp(currentPage + step, 0, MaxScrollerPage);
        scroller.JumpToDataIndex(currentPage, scrollerOffset: 0, cellOffset: 0, useSpacing: true, Ease.Linear, PageJumpSeconds);
    }
}
