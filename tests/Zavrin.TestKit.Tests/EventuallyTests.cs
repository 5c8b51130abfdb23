/*
 * Checks the waits of Eventually: Until, which awaits a pause between checks, and OnThisThread,
 * which blocks and runs a turn on the caller's thread. Both throw a TimeoutException when the
 * condition does not hold in time.
 */
namespace Zavrin.TestKit.Tests;

public sealed class EventuallyTests
{
    [Fact]
    public async Task A_wait_ends_once_the_condition_holds_and_the_pause_runs_between_checks()
    {
        var checks = 0;
        var pauses = 0;
        await Eventually.Until(() => ++checks == 3, "the third check", pause: () =>
        {
            pauses++;
            return ValueTask.CompletedTask;
        });

        // Checks one and two fail and are each followed by a pause, while the third succeeds and
        // returns at once: three checks, two pauses.
        Assert.Equal((3, 2), (checks, pauses));
    }

    [Fact]
    public async Task A_condition_that_never_holds_fails_at_the_time_out_naming_what_was_awaited()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var failure = await Assert.ThrowsAsync<TimeoutException>(() =>
            Eventually.Until(() => false, "the door to open", TimeSpan.FromMilliseconds(50)));

        Assert.Contains("the door to open", failure.Message);
        // The lower bound catches a wait that gives up early; the upper one is wide so that a slow
        // machine still passes.
        Assert.InRange(waited.Elapsed, TimeSpan.FromMilliseconds(50), TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_wait_on_a_loops_own_thread_runs_each_turn_there_and_returns_when_done()
    {
        var thread = Environment.CurrentManagedThreadId;
        var turns = new List<int>();
        var left = 3;

        // Each turn lowers the count by one, so the wait must return after exactly three turns,
        // all on the calling thread.
        Eventually.OnThisThread(() => left == 0, "three turns", () =>
        {
            turns.Add(Environment.CurrentManagedThreadId);
            left--;
        });

        Assert.Equal([thread, thread, thread], turns);
        Assert.Throws<TimeoutException>(() => Eventually.OnThisThread(() => false, "nothing", () => { }, TimeSpan.FromMilliseconds(20)));
    }
}
