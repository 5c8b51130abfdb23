using Xunit.Abstractions;
using Zavrin.TestKit.MainThread;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.TestKit.Tests;

/// <summary>
/// Work posted to a test's thread, on a context that only the test's own loop runs: a test class that runs it
/// while xunit waits is not left waiting for a loop that no longer turns.
/// </summary>
public sealed class PostedWorkTests
{
    [Theory]
    [InlineData(typeof(RunsItsWork), nameof(Samples.LeavesWorkPosted), true)]
    [InlineData(typeof(RunsItsWork), nameof(Samples.AwaitsOnItsThread), true)]
    [InlineData(typeof(LeavesItsWork), nameof(Samples.LeavesWorkPosted), false)]
    [InlineData(typeof(LeavesItsWork), nameof(Samples.AwaitsOnItsThread), false)]
    public void Work_posted_to_the_tests_thread_runs_there_while_xunit_waits_for_it(Type sample, string test, bool passes)
    {
        var result = SampleRun.Run(sample, test)[test];

        if (passes)
            Assert.IsAssignableFrom<ITestPassed>(result);
        else
            Assert.Equal(typeof(TimeLimitExceededException).FullName, Assert.IsAssignableFrom<ITestFailed>(result).ExceptionTypes[0]);
    }

    /// <summary>A queue of posted work that runs only when its owner says so, as a frame loop's main thread does.</summary>
    private sealed class QueueContext : SynchronizationContext
    {
        private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();

        public override void Post(SendOrPostCallback d, object? state)
        {
            lock (_queue)
            {
                _queue.Enqueue((d, state));
                Monitor.Pulse(_queue);
            }
        }

        public void RunQueued(TimeSpan wait)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_queue)
            {
                if (_queue.Count == 0)
                    Monitor.Wait(_queue, wait);
                if (_queue.Count == 0)
                    return;
                item = _queue.Dequeue();
            }
            item.Callback(item.State);
        }
    }

#pragma warning disable xUnit1000
    /// <summary>Never found by the test runner itself: the classes are private on purpose.</summary>
    private abstract class Samples
    {
        private readonly int _thread = Environment.CurrentManagedThreadId;

        protected Samples() => SynchronizationContext.SetSynchronizationContext(Context);

        protected QueueContext Context { get; } = new();

        [Fact]
        public void LeavesWorkPosted() =>
            SynchronizationContext.Current!.Post(_ => Assert.Equal(_thread, Environment.CurrentManagedThreadId), null);

        [Fact]
        public async Task AwaitsOnItsThread()
        {
            await Task.Delay(10);
            Assert.Equal(_thread, Environment.CurrentManagedThreadId);
        }
    }

    [TimeLimit(2)]
    private sealed class RunsItsWork : Samples, IPostedWorkRunner
    {
        public void RunPostedWork(TimeSpan wait) => Context.RunQueued(wait);
    }

    [TimeLimit(0.3)]
    private sealed class LeavesItsWork : Samples;
#pragma warning restore xUnit1000
}
