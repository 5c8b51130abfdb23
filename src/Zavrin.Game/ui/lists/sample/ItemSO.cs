using Zavrin.Common;

namespace LazyScroller;

/// <summary>A numbered row of the lazy list's sample.</summary>
public class ItemSO : DataAsset
{
    public int Index { get; set; }

    public static ItemSO Create(int index) => new() { Index = index };
}
