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
        if (first == running)
        {
            await stop.CancelAsync();
            return await running;
        }
        // The test's thread cannot be stopped; it is left behind, and the test fails now.
        aggregator.Add(new TimeLimitExceededException(limit));
        return (decimal)limit.TotalSeconds;
    }

    private Task<decimal> InvokeUnlimited(ExceptionAggregator aggregator, TimeSpan limit) =>
        new PostedWorkInvoker(Test, MessageBus, TestClass, ConstructorArguments, TestMethod, TestMethodArguments,
            BeforeAfterAttributes, aggregator, CancellationTokenSource, limit).RunAsync();
}
