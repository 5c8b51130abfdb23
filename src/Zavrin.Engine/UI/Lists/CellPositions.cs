namespace Zavrin.Engine.UI.Lists;

/// <summary>
/// Where each cell of a list lies along the scroll axis, from sizes asked once: prefix sums place
/// a cell in constant time and binary searches find the visible range in logarithmic time.
/// </summary>
internal sealed class CellPositions
{
    private float[] _starts = [];
    private float[] _sizes = [];

    public int Count { get; private set; }

    public float Spacing { get; private set; }

    public float HeadPadding { get; private set; }

    public float TailPadding { get; private set; }

    /// <summary>Head padding, every cell, the spacing between them and the tail padding.</summary>
    public float ContentSize { get; private set; }

    public void Build(int count, Func<int, float> sizeOf, float spacing, float headPadding, float tailPadding)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (_starts.Length < count)
        {
            _starts = new float[count];
            _sizes = new float[count];
        }
        Count = count;
        Spacing = spacing;
        HeadPadding = headPadding;
        TailPadding = tailPadding;
        var position = headPadding;
        for (var i = 0; i < count; i++)
        {
            var size = MathF.Max(0, sizeOf(i));
            _starts[i] = position;
            _sizes[i] = size;
            position += size + (i < count - 1 ? spacing : 0);
        }
        ContentSize = position + tailPadding;
    }

    public float StartOf(int index) => _starts[index];

    public float SizeOf(int index) => _sizes[index];

    public float EndOf(int index) => _starts[index] + _sizes[index];

    /// <summary>The cells that overlap [from, to), as a first and last index; (0, -1) when none does.</summary>
    public (int First, int Last) Range(float from, float to)
    {
        if (Count == 0 || to <= from)
            return (0, -1);
        // First cell ending after the start of the range (ends never decrease).
        int lo = 0, hi = Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (EndOf(mid) > from)
                hi = mid;
            else
                lo = mid + 1;
        }
        var first = lo;
        // Last cell starting before the end of the range.
        lo = 0;
        hi = Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_starts[mid] < to)
                lo = mid + 1;
            else
                hi = mid;
        }
        var last = lo - 1;
        return first <= last ? (first, last) : (0, -1);
    }
}
