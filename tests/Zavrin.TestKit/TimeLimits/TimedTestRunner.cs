using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;
using Zavrin.TestKit.MainThread;

namespace Zavrin.TestKit.TimeLimits;

/// <summary>
/// Runs one test (constructor, method, disposal) on a thread of its own, so that a test that blocks, synchronous
/// or not, fails at its time limit while the run goes on.
/// </summary>
public sealed class TimedTestRunner(
    ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
    object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
    ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    : XunitTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
        beforeAfterAttributes, aggregator, cancellationTokenSource)
{
    protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
    {
        var limit = TimeLimitAttribute.For(TestMethod, TestClass);
        // Continuations go where they would have gone: to the runner's own context, when it has one.
        var context = SynchronizationContext.Current;
        var running = Task.Factory.StartNew(() =>
        {
            SynchronizationContext.SetSynchronizationContext(context);
            return InvokeUnlimited(aggregator, limit);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();

        using var stop = new CancellationTokenSource();
        var first = await Task.WhenAny(running, Task.Delay(limit, stop.Token));
        // On a machine busy with other work the limit stretches with the load, never past the run's hang guard.
        var stretched = first == running ? limit : Min(MachineLoad.Stretched(limit), Longest(limit));
        if (stretched > limit)
            first = await Task.WhenAny(running, Task.Delay(stretched - limit, stop.Token));
        if (first == running)
        {
            await stop.CancelAsync();
            return await running;
        }
        // The test's thread cannot be stopped; it is left behind, and the test fails now.
        aggregator.Add(new TimeLimitExceededException(limit));
        return (decimal)Math.Max(limit.TotalSeconds, stretched.TotalSeconds);
    }

    /// <summary>
    /// The most a limit stretches to: below the ten minutes after which the CI's test command names a test hung and
    /// stops its whole process, so a slow test fails alone.
    /// </summary>
    internal static TimeSpan Longest(TimeSpan limit) =>
        Max(limit, Min(limit * MachineLoad.MaxStretch, TimeSpan.FromSeconds(570)));

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    private Task<decimal> InvokeUnlimited(ExceptionAggregator aggregator, TimeSpan limit) =>
        new PostedWorkInvoker(Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments,
            BeforeAfterAttributes, aggregator, CancellationTokenSource, Longest(limit)).RunAsync();
}
