using Xunit.Abstractions;

namespace Zavrin.TestKit.Tests;

/// <summary>The kit's framework starts no more test classes side by side than the run allows.</summary>
public sealed class SideBySideTests
{
    private const int Places = 2;

    private static int _running;
    private static int _most;

    /// <summary>Set once more classes run at once than there are places: the crowd's members stop waiting.</summary>
    private static readonly ManualResetEventSlim Crowded = new();

    [Fact]
    public void Classes_wait_for_a_free_place_and_every_one_runs()
    {
        (_running, _most) = (0, 0);
        Crowded.Reset();

        var results = SampleRun.RunSideBySide(Places, typeof(First), typeof(Second), typeof(Third), typeof(Fourth));

        Assert.Equal(4, results.Count);
        Assert.All(results, result => Assert.IsAssignableFrom<ITestPassed>(result));
        Assert.Equal(Places, _most);
    }

    /// <summary>Holds its place for a while, or until the classes crowd past the places, and counts how many ran at once.</summary>
    private static void Occupy()
    {
        var now = Interlocked.Increment(ref _running);
        int most;
        while ((most = Volatile.Read(ref _most)) < now && Interlocked.CompareExchange(ref _most, now, most) != most)
        {
        }
        if (now > Places)
            Crowded.Set();
        Crowded.Wait(TimeSpan.FromMilliseconds(300));
        Interlocked.Decrement(ref _running);
    }

#pragma warning disable xUnit1000
    private sealed class First
    {
        [Fact]
        public void Runs() => Occupy();
    }

    private sealed class Second
    {
        [Fact]
        public void Runs() => Occupy();
    }

    private sealed class Third
    {
        [Fact]
        public void Runs() => Occupy();
    }

    private sealed class Fourth
    {
        [Fact]
        public void Runs() => Occupy();
    }
#pragma warning restore xUnit1000
}
