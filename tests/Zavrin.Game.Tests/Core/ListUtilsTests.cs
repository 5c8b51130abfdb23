/*
 * Checks that the paging helpers move a horizontal list by one page, keep the page number within 0
 * to 100 and animate the scroll. PagedList builds the list and Pages supplies its cell count,
 * sizes and cells; the theory then steps game time and samples the position halfway and after the
 * end.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Lists;

namespace Zavrin.Game.Tests.Core;

public sealed class ListUtilsTests : GameTest
{
    private const float PageWidth = 300;

    [Theory]
    [InlineData(3, true, 4)]
    [InlineData(3, false, 2)]
    [InlineData(0, false, 0)]
    [InlineData(100, true, 100)]
    [InlineData(120, false, 100)]
    public void Paging_moves_one_page_within_0_to_100_and_glides_there_in_a_fifth_of_a_second(int page, bool next, int expected)
    {
        // With 101 pages the highest index is 100, the helpers' upper limit.
        var scroller = PagedList(pages: 101);
        // Start away from the target, so that even a page that stays shows the glide.
        scroller.ScrollPosition = expected == 0 ? 600 : 0;
        var from = scroller.ScrollPosition;

        if (next)
            Utils.NextEnhanceScroller(scroller, ref page);
        else
            Utils.PreviousEnhanceScroller(scroller, ref page);

        Assert.Equal(expected, page);
        Host.StepSeconds(0.1);
        // Half of the glide's 0.2 s has passed. Going from page 3 to 4 starts at 0 and ends at
        // 1200, so about 600 is expected.
        Assert.Equal(from + (expected * PageWidth - from) / 2, scroller.ScrollPosition, 0);
        Host.StepSeconds(0.15);
        Assert.Equal(expected * PageWidth, scroller.ScrollPosition, 2);
    }

    private static RecyclingScrollView PagedList(int pages)
    {
        // The template must be known before ReloadData, as Pages asks for its cells by this name.
        EngineRuntime.Current.Templates.Register("page", go => go.AddComponent<RecyclingCellView>());
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var rect = GameObject.CreateUI("pages", canvas.Transform).RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(PageWidth, 200);
        var view = rect.GameObject.AddComponent<RecyclingScrollView>();
        view.ScrollDirection = ScrollDirection.Horizontal;
        view.Delegate = new Pages(pages);
        view.ReloadData();
        return view;
    }

    private sealed class Pages(int count) : IRecyclingScrollDelegate
    {
        public int GetNumberOfCells(RecyclingScrollView view) => count;

        public float GetCellViewSize(RecyclingScrollView view, int dataIndex) => PageWidth;

        public RecyclingCellView GetCellView(RecyclingScrollView view, int dataIndex, int cellIndex) => view.GetCellView("page");
    }
}
