namespace Zavrin;

/// <summary>
/// Which cells of the land are taken, at two resolutions: fine cells (indexes) and coarse cells of 2 × 2 fine cells.
/// Occupancy is a flag per cell, not a count: two things on one coarse cell are freed together by the first removal.
/// </summary>
public sealed class GridData
{
    private readonly List<LandCell> _indexs = [];
    private readonly List<LandCell> _indexsMultiplication = [];
    private readonly List<LandCell> _indexsHasData = [];
    private readonly List<LandCell> _indexsMultiplicationHasData = [];

    public Action<LandCell>? OnEmpty { get; set; }

    public Action<LandCell>? OnHasData { get; set; }

    /// <summary>Every cell of an x × y block, row by row of the first coordinate.</summary>
    public List<LandCell> GetIndexs(int x, int y)
    {
        var cells = new List<LandCell>(Math.Max(0, x) * Math.Max(0, y));
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
                cells.Add(new LandCell(i, j));
        }
        return cells;
    }

    public void InitializedEmpty(IEnumerable<LandCell> cells)
    {
        _indexs.Clear();
        _indexs.AddRange(cells);
    }

    public void SetIndexsMultiplication(IEnumerable<LandCell> cells)
    {
        _indexsMultiplication.Clear();
        _indexsMultiplication.AddRange(cells);
    }

    public void SetCell(LandCell cell)
    {
        if (!_indexsHasData.Contains(cell))
            _indexsHasData.Add(cell);
        var coarse = GridMultiplication.GetIndexsMultiplicationFromIndex(cell.x, cell.y);
        if (!_indexsMultiplicationHasData.Contains(coarse))
            _indexsMultiplicationHasData.Add(coarse);
    }

    /// <summary>Frees a fine cell and its coarse cell, even while the coarse cell's other fine cells stay taken.</summary>
    public void RemoveCell(LandCell cell)
    {
        _indexsHasData.Remove(cell);
        _indexsMultiplicationHasData.Remove(GridMultiplication.GetIndexsMultiplicationFromIndex(cell.x, cell.y));
    }

    public void SetCells(IEnumerable<LandCell> cells)
    {
        foreach (var cell in cells)
            SetCell(cell);
    }

    public void RemoveCells(IEnumerable<LandCell> cells)
    {
        foreach (var cell in cells)
            RemoveCell(cell);
    }

    public void SetCellMultiplication(LandCell coarse) => SetCells(GridMultiplication.GetIndexsMultiplication(coarse.x, coarse.y));

    public void SetCellsMultiplication(IEnumerable<LandCell> coarses)
    {
        foreach (var coarse in coarses)
            SetCellMultiplication(coarse);
    }

    public void RemoveCellMultiplication(LandCell coarse) => RemoveCells(GridMultiplication.GetIndexsMultiplication(coarse.x, coarse.y));

    public void RemoveCellsMultiplication(IEnumerable<LandCell> coarses)
    {
        foreach (var coarse in coarses)
            RemoveCellMultiplication(coarse);
    }

    public List<LandCell> GetEmptyIndexs() => _indexs.Except(_indexsHasData).ToList();

    public List<LandCell> GetEmptyIndexsMultiplication() => _indexsMultiplication.Except(_indexsMultiplicationHasData).ToList();

    /// <summary>The taken fine cells themselves, not a copy.</summary>
    public List<LandCell> GetHasDataIndexs() => _indexsHasData;

    /// <summary>True when the fine cell is taken (the name is the land's habit).</summary>
    public bool CheckEmpty(LandCell cell) => _indexsHasData.Contains(cell);

    public bool CheckEmptyMutilCell(IEnumerable<LandCell> cells) => cells.All(CheckEmpty);
}
