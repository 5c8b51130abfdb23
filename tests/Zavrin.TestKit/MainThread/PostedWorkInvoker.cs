using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zavrin.TestKit.MainThread;

/// <summary>
/// xunit's invoker, which, for a test class that is an <see cref="IPostedWorkRunner"/>, runs the work posted to the
/// test's thread until what xunit then awaits is done: the async test's task, or for a synchronous test the
/// callbacks it left posted. The test's thread is never idle while its own work waits in a queue.
/// </summary>
public sealed class PostedWorkInvoker(
    ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
    object[] testMethodArguments, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
    ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, TimeSpan limit)
    : XunitTestInvoker(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments,
        beforeAfterAttributes, aggregator, cancellationTokenSource)
{
    /// <summary>How long one wait for posted work lasts before the awaited work is looked at again.</summary>
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    protected override object CallTestMethod(object testClassInstance)
    {
        var result = base.CallTestMethod(testClassInstance);
        if (testClassInstance is not IPostedWorkRunner runner)
            return result;
        // xunit waits for the test's task, or, for a test with no task, for every callback posted through its context.
        var awaited = result as Task ?? (SynchronizationContext.Current as AsyncTestSyncContext)?.WaitForCompletionAsync();
        // Past the time limit the test has failed and its thread is left behind; it stops running work then.
        var clock = Stopwatch.StartNew();
        while (awaited is { IsCompleted: false } && clock.Elapsed < limit)
            runner.RunPostedWork(Poll);
        return result;
    }
}
