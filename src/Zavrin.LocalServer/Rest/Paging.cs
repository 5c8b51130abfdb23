namespace Zavrin.LocalServer.Rest;

/// <summary>The page a list call asks for, with the defaults of a call that leaves them out.</summary>
internal readonly record struct Page(int Index, int Size, int First)
{
    public const int DefaultSize = 20;
    public const int MaxSize = 100;

    /// <summary>
    /// Core lists count pages from 1; the master's player list from 0, the way the online directory walks it.
    /// A missing or too small index is the first page; a missing size is 20, sizes are capped at 100.
    /// </summary>
    public static Page Of(int? index, int? size, int first) => new(
        index is { } asked && asked >= first ? asked : first,
        size is > 0 ? Math.Min(size.Value, MaxSize) : DefaultSize,
        first);

    public int Skip => (int)Math.Min(int.MaxValue, (long)(Index - First) * Size);

    public int TotalPages(long totalItems) => (int)((totalItems + Size - 1) / Size);
}
