using System.Numerics;
using Zavrin.Chat;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Social;

/// <summary>The drag-scrolled lazy list on its sample source: the source's window, and items made and dropped at both ends.</summary>
public sealed class LazyListTests : GameTest
{
    private LazyItemData? Until(Task<LazyItemData?> task)
    {
        for (var i = 0; i < 200 && !task.IsCompleted; i++)
            Host.StepSeconds(0.1f);
        Assert.True(task.IsCompletedSuccessfully);
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void The_source_fetches_a_page_toward_the_index_asked_for_and_keeps_at_most_fifty()
    {
        var source = new LazyDataController();
        // Index 0 lies in the empty window (0 to 0): none, and nothing fetched.
        var none = source.GetItemData(0);
        Assert.True(none.IsCompleted);
        Assert.Null(Until(none));
        Assert.Equal((0, 0), source.Window);

        for (var index = 1; index <= 60; index += LazyDataController.DefaultPageSize)
            Until(source.GetItemData(index));
        Assert.Equal((11, 60), source.Window);

        var far = new LazyDataController();
        Until(far.GetItemData(20));
        Assert.Equal((1, 20), far.Window);
        // One page of 80 up to 100, then the window drops its far end.
        Assert.Equal(100, Until(far.GetItemData(100))!.Index);
        Assert.Equal((51, 100), far.Window);
        // Back down to 30: a page of 21 from 30, and the window drops its top.
        Assert.Equal(30, Until(far.GetItemData(30))!.Index);
        Assert.Equal((30, 79), far.Window);
    }

    [Fact]
    public void An_empty_list_fills_from_the_top_and_a_drag_up_drops_the_top_item_and_makes_the_next_below()
    {
        var canvas = UiFactory.Canvas("Lazy");
        var list = LazyScroll.Build(canvas.Transform, Vector2.Zero, new Vector2(520, 600));
        Host.Step();
        Assert.Equal("Loading", list.VisibleItems.Single().textIndex.Value);
        Host.StepSeconds(1.5f);
        Host.Step(10);

        // Items 100 high, 10 apart: six cover the area, the sixth ends 50 below it, and no seventh is made.
        var items = list.VisibleItems.ToList();
        Assert.Equal([0f, -110f, -220f, -330f, -440f, -550f], items.Select(item => item.Top));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], items.Select(item => item.textIndex.Value));
        Assert.Equal(-650f, list.minBotItemPos);
        Assert.Equal((LazyLoadingEnum.NONE, LazyLoadingEnum.NONE), list.LoadingStates);

        // Dragged 250 up.
        list.SetMaxItemPos(250);
        list.UpdatePositionOfVisibleItems();
        Host.Step(3);
        items = list.VisibleItems.ToList();
        // The two items now wholly above the area went back to the pool; two more came in below.
        Assert.Equal(["3", "4", "5", "6", "7", "8"], items.Select(item => item.textIndex.Value));
        Assert.Equal(30f, items[0].Top);
        Assert.Equal(-520f, items[^1].Top);
        Assert.Equal((2, 8), (list.topItemIndex, list.botItemIndex));
    }
}
