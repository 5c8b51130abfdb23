using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The kinds of flat pieces whose drawing order comes from one table.</summary>
public enum StickObjectSortOrderType
{
    None = 0,
    Eyes = 100,
    Player = 200,
    CandyBackground = 300,
    CloudBegin = 400,
    CloudEnd = 500,
    Wave = 600,
    Bubble = 700,
    BridgeColumn = 800,
    Bridgerack = 900,
    Sun = 1000,
    SkyBackground = 1100,
    SeaBackground = 1200,
    GiftColumn = 1300,
    GiftRack = 1400,
    Pillar = 1500,
    PillarOnCanvas = 1600,
    Crane = 1700,
    WaveUnderCandy = 1800,
    CandyParticle = 1900,
}

/// <summary>The drawing order of each kind; a kind missing from it draws at <see cref="Default"/>.</summary>
public class StickSortOderConfigSO : DataAsset
{
    public int Default;
    public Dictionary<StickObjectSortOrderType, int> Data = [];

    /// <summary>The kind's order, or <see cref="Default"/> with an error logged.</summary>
    public int OrderOf(StickObjectSortOrderType kind)
    {
        if (Data.TryGetValue(kind, out var order))
            return order;
        Debugger.Log("Không tìm thấy sort order " + kind + "trong config", LogLevel.ERROR);
        return Default;
    }
}

/// <summary>Gives a piece the drawing order of its kind (plus a bonus) when it starts.</summary>
public sealed class StickSetSortOder : Behaviour
{
    public StickSortOderConfigSO? data;
    public SortOrderRenderer? sortOrderRenderer;
    public StickObjectSortOrderType sortOrderType;
    public int bonus;

    protected override void Start()
    {
        if (data is not null)
            sortOrderRenderer?.Set(data.OrderOf(sortOrderType) + bonus);
    }
}

/// <summary>Gives a piece one random drawing order between those of two kinds when it starts.</summary>
public sealed class StickSetInRangeSortOder : Behaviour
{
    public StickSortOderConfigSO? data;
    public SortOrderRenderer? sortOrderRenderer;
    public StickObjectSortOrderType sortOrderTypeBegin;
    public StickObjectSortOrderType sortOrderTypeEnd;

    protected override void Start()
    {
        if (data is not null)
            sortOrderRenderer?.SetRandomInRange(data.OrderOf(sortOrderTypeBegin), data.OrderOf(sortOrderTypeEnd));
    }
}
