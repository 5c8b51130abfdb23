/*
 * Checks how RAMInfo turns system and graphics memory into a player cap by way of a table of
 * thresholds. One test sets both memories by hand, the other uses what the machine reports when no
 * graphics driver supplies a figure.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class PopulationCapTests : GameTest
{
    /// <summary>
    /// Each row holds the system memory, the graphics memory and the cap, in that order.
    /// </summary>
    private static readonly ConfigBotNumber[] Table = [new(6000, 4096, 20), new(3000, 2048, 10)];

    /// <summary>
    /// Thresholds are inclusive and both must be met: system 6000 with graphics 4096 gives 20,
    /// system 5000 falls to the 3000 row and gives 10, and graphics 1024 reaches no row and gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(4096, 5000, 10)]
    [InlineData(4096, 6000, 20)]
    [InlineData(2048, 16000, 10)]
    [InlineData(1024, 16000, 0)]
    [InlineData(8192, 2000, 0)]
    public void The_cap_is_the_largest_row_both_memories_reach(int graphics, int system, int cap)
    {
        var ram = new GameObject("ram").AddComponent<RAMInfo>();
        ram.SystemMemory = system;
        ram.Graphics = new GraphicsInfo("test", "OpenGL", graphics, true);
        ram.botConfig = Table;
        Assert.Equal(cap, ram.GetMaxLimitPlayerByRam());
        ram.botConfig = [];
        Assert.Equal(0, ram.GetMaxLimitPlayerByRam());
    }

    [Fact]
    public void This_machine_without_a_graphics_driver_gets_the_stand_in_and_a_cap_above_zero()
    {
        var ram = new GameObject("ram").AddComponent<RAMInfo>();
        // The added low row gives a modest machine something to match, so the cap is at least 5.
        ram.botConfig = [new(1024, 512, 5), .. Table];

        Assert.False(ram.Graphics.MemoryFromDriver);
        Assert.Equal(GraphicsInfo.StandInMemoryMB(GraphicsInfo.SystemMemoryMB), ram.GraphicsMemory);
        Assert.True(ram.GraphicsMemory >= 512, $"graphics {ram.GraphicsMemory} MB, system {ram.SystemMemory} MB");
        Assert.True(ram.GetMaxLimitPlayerByRam() >= 5);
    }
}
