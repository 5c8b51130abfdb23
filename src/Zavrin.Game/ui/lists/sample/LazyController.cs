/*
 * Start subscribes to the scroller before initializing it, then fills the collection with one page
 * and hands the rows over. From then on the scroller's OnInitItem event drives growth: an index
 * near the end adds a page to the collection, waits, and passes the whole list again. IsLoading on
 * the scroller keeps a second load from starting during that wait.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace LazyScroller;

/// <summary>
/// The lazy list's sample: twenty numbered rows, and twenty more (up to about two hundred) each time the
/// list nears its end, after a pretend second of loading.
/// </summary>
public class LazyController : Behaviour
{
    public const int PageSize = 20;
    public const int MaxRowsBeforeMore = 199;
    public const int RowsBeforeEnd = 5;

    public LazyScroller? lazyScroller;
    public CollectionItemsSO collection = new();

    protected override void Start()
    {
        if (lazyScroller is null)
            return;
        lazyScroller.OnInitItem += OnInitItem;
        lazyScroller.Initialize();
        lazyScroller.Context.SelectedData = 0;
        collection.Clear();
        collection.Add(PageSize);
        lazyScroller.UpdateData(Rows());
        lazyScroller.LoadAtBeginIndex(0);
    }

    protected override void OnDestroy()
    {
        if (lazyScroller is not null)
            lazyScroller.OnInitItem -= OnInitItem;
    }

    public async Task OnInitItem(int index)
    {
        if (lazyScroller is null || lazyScroller.IsLoading)
            return;
        lazyScroller.IsLoading = true;
        // With 20 rows, index 15 still returns here and 16 is the first to load.
        if (index <= lazyScroller.Data.Count - RowsBeforeEnd)
        {
            lazyScroller.IsLoading = false;
            return;
        }
        Debugger.Log("ffffff", LogLevel.NORMAL);
        // 180 rows still grow to 200; at 200 none are added, though the wait and the update still
        // run.
        if (collection.Items.Count <= MaxRowsBeforeMore)
            collection.Add(PageSize);
        await EngineRuntime.Current.Frames.Seconds(1.0, ignoreTimeScale: true);
        lazyScroller.UpdateData(Rows());
        Debugger.Log("ffffff", LogLevel.NORMAL);
        lazyScroller.IsLoading = false;
    }

    private List<object?> Rows() => collection.Items.Cast<object?>().ToList();
}
