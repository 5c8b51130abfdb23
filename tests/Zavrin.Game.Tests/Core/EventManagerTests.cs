using Zavrin.Common;

namespace Zavrin.Game.Tests.Core;

public class EventManagerTests
{
    private static string NewTopic() => "test-" + Guid.NewGuid().ToString("N");

    private sealed class Counter
    {
        public int Calls;
        public object? LastData = "unset";

        public void OnEvent(object? data)
        {
            Calls++;
            LastData = data;
        }
    }

    [Fact]
    public void Delivers_from_a_snapshot_taken_when_the_notification_starts()
    {
        var bus = EventManager.Instance;
        var topic = NewTopic();
        var late = new Counter();
        var removed = new Counter();
        var selfRemoving = 0;
        EventManager.CallBackObserver? self = null;
        self = _ =>
        {
            selfRemoving++;
            bus.RemoveEvent(topic, self!);
            bus.RemoveEvent(topic, removed.OnEvent);
            bus.AddEvent(topic, late.OnEvent);
        };
        bus.AddEvent(topic, self);
        bus.AddEvent(topic, removed.OnEvent);

        bus.Notify(topic, 1);
        Assert.Equal((1, 1, 0), (selfRemoving, removed.Calls, late.Calls));

        bus.Notify(topic, 2);
        Assert.Equal((1, 1, 1), (selfRemoving, removed.Calls, late.Calls));
    }

    [Fact]
    public void An_equal_observer_is_kept_once_and_one_removal_unregisters_it()
    {
        var bus = EventManager.Instance;
        var topic = NewTopic();
        var counter = new Counter();
        bus.AddEvent(topic, counter.OnEvent);
        bus.AddEvent(topic, counter.OnEvent);

        bus.Notify(topic);
        Assert.Equal(1, counter.Calls);
        Assert.Null(counter.LastData);

        bus.RemoveEvent(topic, counter.OnEvent);
        bus.Notify(topic, 5);
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void A_throwing_observer_stops_the_notification_and_reaches_the_caller_but_stays_registered()
    {
        var bus = EventManager.Instance;
        var topic = NewTopic();
        var calls = 0;
        var throwOnce = true;
        bus.AddEvent(topic, _ =>
        {
            calls++;
            if (throwOnce)
                throw new InvalidOperationException("observer failed");
        });
        bus.AddEvent(topic, _ => calls++);

        var error = Assert.Throws<InvalidOperationException>(() => bus.Notify(topic));
        Assert.Equal("observer failed", error.Message);
        Assert.Equal(1, calls);

        throwOnce = false;
        bus.Notify(topic);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Topic_texts_are_unique_and_the_renamed_ones_keep_their_wire_text()
    {
        var texts = typeof(EventName).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Equal(290, texts.Count);
        Assert.Equal(texts.Count, texts.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal("ON_DONE_GET_LOGIN", EventName.HANDLE_CONNECT_TCP);
        Assert.Equal("SET STATUS REMOTE CONFIG", EventName.HANDLE_CONFIG_TCP);
        Assert.Equal("ON_PLAYER_MOVE", EventName.ON_PLAYER_MOVE_TO_NPC);
    }
}
