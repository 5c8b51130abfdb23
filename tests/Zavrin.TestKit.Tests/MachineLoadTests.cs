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

    [Theory]
    [InlineData("10.63 49.57 84.16 3/2107 4242", 49.57)] // a busy spell just over: the five minutes it slowed
    [InlineData("120.50 60.25 30.00 9/2107 4242", 120.5)] // a spell just begun
    [InlineData("", double.NaN)]
    [InlineData("1.0", double.NaN)]
    [InlineData("high 2.0 3.0 1/1 1", double.NaN)]
    public void The_load_read_is_the_busier_of_the_last_one_and_five_minutes(string loadavg, double load) =>
        Assert.Equal(load, MachineLoad.LoadAverageOf(loadavg), 3);
}
