namespace Zavrin.TestKit.MainThread;

/// <summary>
/// A test class whose thread is the main thread of a frame loop: work posted to that thread (an await's
/// continuation) runs only when the loop turns. While the test waits for such work — an async test's own awaits, or
/// what a test left queued, which xunit waits for before disposal — the kit runs it here, on the test's thread, as
/// the loop would, instead of leaving it for a frame that no step of the test brings.
/// </summary>
public interface IPostedWorkRunner
{
    /// <summary>Waits at most <paramref name="wait"/> for work posted to the test's thread and runs what is queued.</summary>
    void RunPostedWork(TimeSpan wait);
}
