/*
 * Polls one task per row, covering finished, pending, failed and cancelled tasks, and expects the
 * value or null.
 */
using Zavrin.Engine.Async;

namespace Zavrin.Engine.Tests.Async;

public sealed class TaskExtensionsTests
{
    [Theory]
    [InlineData("ran to completion", "done")]
    [InlineData("still running", null)]
    [InlineData("failed", null)]
    [InlineData("cancelled", null)]
    public void A_polled_task_gives_its_result_only_once_it_ran_to_completion_and_never_waits(string state, string? expected)
    {
        // The completion source is never completed, so a poll that waited would hang here. The
        // failed row shows that the stored exception is not rethrown.
        var task = state switch
        {
            "ran to completion" => Task.FromResult("done"),
            "still running" => new TaskCompletionSource<string>().Task,
            "failed" => Task.FromException<string>(new InvalidOperationException("no")),
            _ => Task.FromCanceled<string>(new CancellationToken(canceled: true)),
        };

        Assert.Equal(expected, task.ResultOrDefault());
    }
}
