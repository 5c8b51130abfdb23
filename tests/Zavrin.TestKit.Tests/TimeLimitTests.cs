using System.Diagnostics;
using Xunit.Abstractions;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.TestKit.Tests;

/// <summary>Runs small private test classes through the kit's framework, as the test runner would, and reads what it reported.</summary>
public sealed class TimeLimitTests
{
    /// <summary>Lets the samples' blocked threads go once their test has been judged.</summary>
    private static readonly ManualResetEventSlim Release = new();

    [Theory]
    [InlineData(typeof(Samples), nameof(Samples.Blocks))]
    [InlineData(typeof(Samples), nameof(Samples.AwaitsForever))]
    [InlineData(typeof(SlowToBuild), nameof(SlowToBuild.Starts))]
    public void A_test_past_its_limit_fails_with_the_limit_in_the_message_and_the_run_goes_on(Type sample, string test)
    {
        Release.Reset();
        var waited = Stopwatch.StartNew();
        var results = SampleRun.Run(sample, [test, .. sample == typeof(Samples) ? [nameof(Samples.Passes)] : Array.Empty<string>()]);
        Release.Set();

        // The limit's timer counts on a coarser clock than the stopwatch and may end a fraction of a millisecond
        // before it: the floor only shows the run waited the limit rather than failing the test at once.
        Assert.InRange(waited.Elapsed, TimeSpan.FromSeconds(0.18), TimeSpan.FromSeconds(20));
        var failure = Assert.IsAssignableFrom<ITestFailed>(results[test]);
        Assert.Equal(typeof(TimeLimitExceededException).FullName, failure.ExceptionTypes[0]);
        Assert.Contains("0.2 s", failure.Messages[0]);
        if (sample == typeof(Samples))
            Assert.IsAssignableFrom<ITestPassed>(results[nameof(Samples.Passes)]);
    }

    [Fact]
    public void The_tests_own_limit_counts_before_its_classes_and_a_class_without_one_has_the_default()
    {
        var method = typeof(Samples).GetMethod(nameof(Samples.Passes))!;
        Assert.Equal(TimeSpan.FromSeconds(5), TimeLimitAttribute.For(method, typeof(Samples)));
        Assert.Equal(TimeSpan.FromSeconds(0.2), TimeLimitAttribute.For(typeof(Samples).GetMethod(nameof(Samples.Blocks))!, typeof(Samples)));
        Assert.Equal(TimeSpan.FromSeconds(TimeLimitAttribute.DefaultSeconds),
            TimeLimitAttribute.For(typeof(TimeLimitTests).GetMethod(nameof(The_tests_own_limit_counts_before_its_classes_and_a_class_without_one_has_the_default))!,
                typeof(TimeLimitTests)));
    }

    [Fact]
    public void A_synchronous_test_runs_whole_on_one_thread_and_its_failures_are_its_own()
    {
        var results = SampleRun.Run(typeof(Samples), nameof(Samples.KeepsItsThread), nameof(Samples.Fails));

        Assert.IsAssignableFrom<ITestPassed>(results[nameof(Samples.KeepsItsThread)]);
        var failure = Assert.IsAssignableFrom<ITestFailed>(results[nameof(Samples.Fails)]);
        Assert.Equal(typeof(InvalidOperationException).FullName, failure.ExceptionTypes[0]);
    }

    /// <summary>Never found by the test runner itself: the class is private on purpose.</summary>
#pragma warning disable xUnit1000
    [TimeLimit(0.2)]
    private sealed class Samples : IDisposable
    {
        private readonly int _thread = Environment.CurrentManagedThreadId;

        [Fact]
        public void Blocks() => Release.Wait();

        [Fact]
        public async Task AwaitsForever() => await Task.Delay(Timeout.Infinite);

        [Fact, TimeLimit(5)]
        public void Passes()
        {
        }

        [Fact]
        public void KeepsItsThread() => Assert.Equal(_thread, Environment.CurrentManagedThreadId);

        [Fact]
        public void Fails() => throw new InvalidOperationException("its own failure");

        public void Dispose() => Assert.Equal(_thread, Environment.CurrentManagedThreadId);
    }

    [TimeLimit(0.2)]
    private sealed class SlowToBuild
    {
        public SlowToBuild() => Release.Wait();

        [Fact]
        public void Starts()
        {
        }
    }
#pragma warning restore xUnit1000
}
