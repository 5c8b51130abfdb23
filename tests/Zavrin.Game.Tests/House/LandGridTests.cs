/*
 * Checks the land's cell bookkeeping, the tool and countdown time texts, and the stored material
 * record's JSON, with no running game or server. Each grid test fills its own GridData through
 * coarse cells, then reads both resolutions back to see that they agree.
 */
namespace Zavrin.Game.Tests.House;

/// <summary>The land grid's two resolutions: occupancy is a flag per cell shared by the coarse cell's four fine cells.</summary>
public sealed class LandGridTests
{
    private static GridData Land()
    {
        // Both index lists describe the same ground: 60 × 60 fine cells and 30 × 30 = 900 coarse
        // ones, each coarse cell covering 2 × 2 fine.
        var grid = new GridData();
        grid.InitializedEmpty(grid.GetIndexs(60, 60));
        grid.SetIndexsMultiplication(grid.GetIndexs(30, 30));
        return grid;
    }

    [Fact]
    public void A_coarse_cell_taken_twice_is_listed_once_and_freed_by_one_removal()
    {
        var grid = Land();
        // Coarse (3, 4) doubles to fine (6, 8) and its three neighbours. Taking it twice keeps no
        // count, so a single removal is enough to free it.
        grid.SetCellsMultiplication([new LandCell(3, 4), new LandCell(3, 4)]);
        Assert.Equal([new LandCell(6, 8), new LandCell(7, 8), new LandCell(6, 9), new LandCell(7, 9)], grid.GetHasDataIndexs());
        Assert.Equal(899, grid.GetEmptyIndexsMultiplication().Count);
        Assert.DoesNotContain(new LandCell(3, 4), grid.GetEmptyIndexsMultiplication());
        grid.RemoveCellMultiplication(new LandCell(3, 4));
        Assert.Empty(grid.GetHasDataIndexs());
        Assert.Equal(900, grid.GetEmptyIndexsMultiplication().Count);
    }

    [Fact]
    public void Freeing_one_fine_cell_frees_its_coarse_cell_while_the_other_three_stay_taken()
    {
        var grid = Land();
        grid.SetCellMultiplication(new LandCell(0, 0));
        grid.RemoveCell(new LandCell(1, 1));
        Assert.Contains(new LandCell(0, 0), grid.GetEmptyIndexsMultiplication());
        Assert.Equal(3, grid.GetHasDataIndexs().Count);
        // Despite its name, CheckEmpty answers true for a taken cell and false for a free one.
        // CheckEmptyMutilCell likewise needs every listed cell taken, so an empty list passes and
        // the freed (1, 1) fails the pair.
        Assert.True(grid.CheckEmpty(new LandCell(0, 1)));
        Assert.False(grid.CheckEmpty(new LandCell(1, 1)));
        Assert.True(grid.CheckEmptyMutilCell([]));
        Assert.False(grid.CheckEmptyMutilCell([new LandCell(0, 0), new LandCell(1, 1)]));
    }

    [Fact]
    public void Negative_cells_truncate_toward_zero_and_an_unset_land_has_no_free_cells()
    {
        Assert.Equal([new LandCell(-2, 0), new LandCell(-1, 0), new LandCell(-2, 1), new LandCell(-1, 1)], GridMultiplication.GetIndexsMultiplication(-1, 0));
        var grid = new GridData();
        // Cells can be taken before any index list is set; the free list is worked out against the
        // coarse indexes given afterwards.
        grid.SetCellMultiplication(new LandCell(-1, 0));
        // Fine −2 belongs to coarse −1, fine −1 to coarse 0.
        grid.SetIndexsMultiplication([new LandCell(-1, 0), new LandCell(0, 0), new LandCell(1, 0)]);
        Assert.Equal([new LandCell(1, 0)], grid.GetEmptyIndexsMultiplication());
        Assert.Empty(new GridData().GetEmptyIndexs());
        Assert.Empty(new GridData().GetEmptyIndexsMultiplication());
    }

    /// <summary>
    /// The unit is picked before rounding: 59.96 is still under 60, so it stays in seconds and
    /// rounds to "60s". Hours are the largest unit, hence "24h" for a day.
    /// </summary>
    [Theory]
    [InlineData(45f, "45s")]
    [InlineData(59.96f, "60s")]
    [InlineData(90f, "1.5m")]
    [InlineData(3600f, "1h")]
    [InlineData(5400f, "1.5h")]
    [InlineData(86400f, "24h")]
    public void Tool_times_read_in_the_largest_unit_with_one_decimal(float seconds, string label) =>
        Assert.Equal(label, ItemSelectTool.GetTimeString(seconds));

    /// <summary>
    /// Fractions of a second are dropped, not rounded. Whole days are dropped too: 90000 s is 25
    /// hours, shown as one hour.
    /// </summary>
    [Theory]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3599.5f, "59:59")]
    [InlineData(59f, "00:59")]
    [InlineData(90000f, "01:00:00")]
    public void Countdowns_show_hours_only_from_an_hour_on(float seconds, string text)
    {
        var span = TimeSpan.Zero;
        Assert.Equal(text, PopupTimeCountDown.FormatTime(seconds, ref span));
    }

    [Fact]
    public void A_stored_record_with_32_bit_times_still_reads_and_later_times_need_64_bits()
    {
        var old = System.Text.Json.JsonSerializer.Deserialize<DataMaterialSave>(
            """{"TimeLastSpawn":1700000000,"Items":[{"ItemId":"wood-plank","Type":1,"Amount":2,"TimeSpawn":1700000100,"Index":{"x":3,"y":4,"z":0}}]}""")!;
        Assert.Equal(1700000000L, old.TimeLastSpawn);
        Assert.Equal((PickUpType.Wood, 2, 1700000100L, new LandCell(3, 4)), (old.Items![0]!.Type, old.Items[0]!.Amount, old.Items[0]!.TimeSpawn, old.Items[0]!.Index));
        // 4102444800 exceeds the 32-bit maximum of 2147483647, so the round trip fails if the
        // field is narrowed.
        var late = new DataMaterialSave { TimeLastSpawn = 4102444800L };
        Assert.Equal(4102444800L, System.Text.Json.JsonSerializer.Deserialize<DataMaterialSave>(System.Text.Json.JsonSerializer.Serialize(late))!.TimeLastSpawn);
    }
}
