namespace Zavrin.TestKit.Tests;

public sealed class MachineLoadTests
{
    [Theory]
    [InlineData(0.5, 8, 1.0)] // cores to spare: the limit as written
    [InlineData(8.0, 8, 1.0)]
    [InlineData(20.0, 8, 2.5)] // two and a half runnable threads a core
    [InlineData(200.0, 15, 4.0)] // never more than four times
    [InlineData(double.NaN, 8, 1.0)] // no load average to read
    [InlineData(3.0, 0, 1.0)]
    public void A_limit_stretches_with_the_load_a_core_and_no_further_than_four_times(double load, int cores, double stretch) =>
        Assert.Equal(stretch, MachineLoad.StretchFor(load, cores), 3);
}
