/*
 * Pins down how MainThreadQueue works off a frame: first the movement payloads, then at most
 * thirty actions, then one exception action. Each test fills a queue, steps the headless host and
 * compares what ran, since nothing runs before a step. Payloads go to the current MainController,
 * whose place RecordingController takes in the test that needs a receiver.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Core;

public class MainThreadQueueTests : GameTest
{
    private sealed class RecordingController : MainController
    {
        public readonly List<(SyncInput Input, int ActionsRunBefore)> Received = new();
        public Func<int> ActionsRun = () => 0;

        /// <summary>
        /// Does not call the base, so the real controller's start-up stays out of the test and only
        /// the instance is set.
        /// </summary>
        protected override void Awake() => Instance = this;

        protected override void OnDestroy() => Instance = null;

        /// <summary>
        /// Notes how many actions had run when the payload arrived, which is what proves the order.
        /// </summary>
        public override void HandleReceiveInput(SyncInput input) => Received.Add((input, ActionsRun()));
    }

    private static MainThreadQueue CreateQueue() => new GameObject("queue").AddComponent<MainThreadQueue>();

    [Fact]
    public void Runs_at_most_thirty_actions_per_frame_in_queue_order()
    {
        var queue = CreateQueue();
        var ran = new List<int>();
        for (var i = 0; i < 75; i++)
        {
            // A copy for each turn: the closures would otherwise share the loop variable and all
            // add 75.
            var n = i;
            queue.StartAnAction(() => ran.Add(n));
        }

        var perFrame = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            var before = ran.Count;
            Host.Step();
            perFrame.Add(ran.Count - before);
        }

        // 75 actions make two full frames, a rest of 15 and an idle frame.
        Assert.Equal([30, 30, 15, 0], perFrame);
        Assert.Equal(Enumerable.Range(0, 75), ran);
    }

    [Fact]
    public void Decodes_every_movement_payload_of_a_frame_before_its_actions()
    {
        var queue = CreateQueue();
        var actionsRun = 0;
        var controller = new GameObject("main").AddComponent<RecordingController>();
        controller.ActionsRun = () => actionsRun;
        // Far more payloads than the thirty actions allowed, so a budget on payloads would show in
        // the count.
        for (var i = 0; i < 500; i++)
            queue.StartReceiveSyncAction(new SyncInput { PlayerName = "p" + i, PositionX = i, PositionY = 1.5f, PositionZ = -i }.ToByteArray());
        queue.StartAnAction(() => actionsRun++);

        Host.Step();

        Assert.Equal(500, controller.Received.Count);
        Assert.All(controller.Received, r => Assert.Equal(0, r.ActionsRunBefore));
        Assert.Equal(1, actionsRun);
        var last = controller.Received[^1].Input;
        Assert.Equal(("p499", 499f, 1.5f, -499f), (last.PlayerName, last.PositionX, last.PositionY, last.PositionZ));
    }

    [Fact]
    public void A_payload_that_does_not_decode_or_has_no_controller_is_dropped_without_stopping_the_frame()
    {
        var queue = CreateQueue();
        var ran = 0;
        // These bytes fail to decode; the payload after them decodes but finds no controller in
        // this runtime.
        queue.StartReceiveSyncAction([0xFF, 0xFF, 0xFF]);
        queue.StartReceiveSyncAction(new SyncInput { PlayerName = "nobody" }.ToByteArray());
        queue.StartAnAction(() => ran++);

        Host.Step();

        Assert.Equal(1, ran);
    }

    [Fact]
    public void Runs_one_exception_action_per_frame()
    {
        var queue = CreateQueue();
        var ran = 0;
        queue.StartExceptionAction(() => ran++);
        queue.StartExceptionAction(() => ran++);

        Host.Step();
        Assert.Equal(1, ran);
        Host.Step();
        Assert.Equal(2, ran);
    }

    [Fact]
    public void A_throwing_action_leaves_the_rest_of_the_frame_queued()
    {
        var queue = CreateQueue();
        var ran = new List<string>();
        queue.StartAnAction(() => throw new InvalidOperationException("boom"));
        queue.StartAnAction(() => ran.Add("after"));
        queue.StartExceptionAction(() => ran.Add("exception"));

        Host.Step();
        // The exception ends the queue's work for this frame, exception actions included. The
        // thrower has already left the queue, so the next step gets past it.
        Assert.Empty(ran);
        Host.Step();
        Assert.Equal(["after", "exception"], ran);
    }

    [Fact]
    public void An_action_queued_by_an_action_runs_in_the_same_frame_while_budget_remains()
    {
        var queue = CreateQueue();
        var ran = new List<string>();
        queue.StartAnAction(() =>
        {
            ran.Add("first");
            // Queued while the queue is being worked off, and reached in the same pass because
            // only one of thirty turns is used.
            queue.StartAnAction(() => ran.Add("second"));
        });

        Host.Step();

        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void A_second_queue_destroys_its_own_object()
    {
        var first = CreateQueue();
        var second = CreateQueue();

        Host.Step();

        Assert.Same(first, MainThreadQueue.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void Actions_queued_from_other_threads_all_arrive()
    {
        var queue = CreateQueue();
        var ran = 0;
        // Only the queueing is parallel. The actions run on the thread that steps the host, so the
        // plain increment loses no count.
        Parallel.For(0, 200, _ => queue.StartAnAction(() => ran++));

        // Six frames of thirty run 180 actions, and the seventh runs the last 20.
        Host.Step(7);

        Assert.Equal(200, ran);
    }
}
