using Zavrin.Common;
using Zavrin.Engine.Runtime;

namespace Zavrin.Chat;

/// <summary>The data of one lazy-list item: its place in the list, any integer.</summary>
public sealed class LazyItemData
{
    public int Index { get; set; }
}

/// <summary>
/// The lazy list's sample source: a window of at most <see cref="LimitCacheItem"/> consecutive indexes, grown a page
/// at a time toward the index asked for, after a pretend second of loading, and trimmed at its far end. A real
/// source (pages of a conversation) would take the wait's place behind <see cref="GetItemData"/>.
/// </summary>
public sealed class LazyDataController
{
    public const int LimitCacheItem = 50;
    public const int DefaultPageSize = 20;
    public const double FetchSeconds = 1.0;

    private readonly SortedList<int, LazyItemData> _dataItems = new();
    private int _startIndex;
    private int _endIndex;

    public (int Start, int End) Window => (_startIndex, _endIndex);

    /// <summary>The item of that index, fetching the pages between the window and it first; none when there is none.</summary>
    public async Task<LazyItemData?> GetItemData(int index)
    {
        if (_dataItems.TryGetValue(index, out var cached))
            return cached;
        if (index < _startIndex)
        {
            var page = PageFor(_startIndex - index);
            await GetDataFromApi(_startIndex - page, page);
            while (_startIndex + LimitCacheItem - 1 < _endIndex)
            {
                _dataItems.Remove(_endIndex);
                _endIndex = _dataItems.Keys[^1];
            }
        }
        else if (index > _endIndex)
        {
            var page = PageFor(index - _endIndex);
            await GetDataFromApi(_endIndex + 1, page);
            while (_startIndex + LimitCacheItem - 1 < _endIndex)
            {
                _dataItems.Remove(_startIndex);
                _startIndex = _dataItems.Keys[0];
            }
        }
        return _dataItems.GetValueOrDefault(index);
    }

    private static int PageFor(int gap) => gap <= DefaultPageSize ? DefaultPageSize : gap;

    internal async Task GetDataFromApi(int fromIndex, int pageSize)
    {
        Debugger.Log("from " + fromIndex + " to " + (fromIndex + pageSize - 1), LogLevel.NORMAL);
        await EngineRuntime.Current.Frames.Seconds(FetchSeconds, ignoreTimeScale: true);
        for (var index = fromIndex; index < fromIndex + pageSize; index++)
            _dataItems[index] = new LazyItemData { Index = index };
        if (_dataItems.Count > 0)
            (_startIndex, _endIndex) = (_dataItems.Keys[0], _dataItems.Keys[^1]);
    }
}
