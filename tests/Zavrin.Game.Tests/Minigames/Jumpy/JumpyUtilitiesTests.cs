/*
 * Covers three helpers of the river game: a timer, an event with listener components, and an
 * object pool. The timer reads its time from delegates, so the test moves a clock of its own
 * instead of waiting. The event and pool tests use real game objects and switch them on and off,
 * since activation is what registers a listener and release is what deactivates a pooled item.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame.Jumpy;
using Zavrin.MiniGame.Jumpy.Ultils;

namespace Zavrin.Game.Tests.Minigames.Jumpy;

public sealed class JumpyUtilitiesTests : GameTest
{
    private sealed class Clock
    {
        public float Now;
    }

    [Fact]
    public void A_timer_ticks_its_interval_and_ends_once_and_a_pause_does_not_count()
    {
        var clock = new Clock();
        var (ticks, done) = (0, 0);
        // Whole intervals end at 1, 2 and 3 seconds; the timer is over at 3.5, so there is no
        // fourth tick.
        var timer = new Timer(3.5f, 1, () => ticks++, () => done++) { Now = () => clock.Now, FrameTime = () => 0.25f };
        timer.StartTimer();
        while (timer.IsActive)
        {
            clock.Now += 0.25f;
            timer.Tick();
        }
        Assert.Equal((3, 1), (ticks, done));

        var paused = new Timer(3) { Now = () => clock.Now, FrameTime = () => 0 };
        var finished = false;
        paused.SetOnTimerDone(() => finished = true);
        clock.Now = 0;
        paused.StartTimer();
        clock.Now = 1;
        paused.StopTimer();
        // The timer stood still from 1 to 11. One of its three seconds was used before that, so
        // the other two end at 13, not at 3.
        clock.Now = 11;
        paused.ContinueTimer();
        clock.Now = 12.9f;
        paused.Tick();
        Assert.False(finished);
        clock.Now = 13;
        paused.Tick();
        Assert.True(finished);
    }

    [Fact]
    public void An_event_keeps_one_entry_per_listener_and_a_listener_may_leave_while_it_is_called()
    {
        var gameEvent = new GameEvent();
        var heard = new List<string>();
        GameEventListener Listener(string name, bool leave)
        {
            var go = new GameObject(name);
            // The component is added while its object is inactive, so its event and response are
            // in place before activation registers it.
            go.SetActive(false);
            var listener = go.AddComponent<GameEventListener>();
            listener.gameEvent = gameEvent;
            listener.response = new CustomGameEvent();
            listener.response.AddListener((_, data) =>
            {
                heard.Add(name + data);
                if (leave)
                    go.SetActive(false);
            });
            go.SetActive(true);
            return listener;
        }
        var first = Listener("first", leave: true);
        Listener("second", leave: false);
        // Activation has already registered this listener, so registering it again must not add a
        // second entry.
        gameEvent.RegisterListener(first);
        Assert.Equal(2, gameEvent.listeners.Count);

        gameEvent.Raise((object)1);
        gameEvent.Raise((object)2);
        // Listeners are called from the last registered to the first, so one that leaves during
        // its call does not make another be skipped. The first hears 1, leaves and misses 2.
        Assert.Equal(["second1", "first1", "second2"], heard);
        // Raising an event without listeners must not throw.
        new GameEvent().Raise();
    }

    private sealed class Ball : PoolableComponent
    {
        public int Returned;

        public override void OnObjectPoolReturn() => Returned++;
    }

    [Fact]
    public void A_pooled_item_runs_its_release_callback_once_and_comes_back_for_the_next_take()
    {
        var pool = new ObjectPoolSO { Prefab = _ => new GameObject("Ball").AddComponent<Ball>() };
        pool.OnEnable();
        var ball = (Ball)pool.Get();
        var released = 0;
        ball.onRelease = _ => released++;
        ball.Release();
        Assert.Equal((1, 1, false), (released, ball.Returned, ball.GameObject.ActiveSelf));
        Assert.Same(ball, pool.Get());
        ball.Release();
        // The release callback is dropped after it has run once, so a later user of the item must
        // set its own; the item's own return hook runs at each release.
        Assert.Equal((1, 2), (released, ball.Returned));
        pool.OnDisable();
    }
}
