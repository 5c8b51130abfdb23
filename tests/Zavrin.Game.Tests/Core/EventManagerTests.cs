/*
 * Pins down how the game's event bus registers observers, delivers payloads and forgets observers.
 * The bus tests share EventManager.Instance and never reset it, so each makes topics with random
 * names that no other test's observers listen to. Delivery is synchronous: a test notifies and
 * checks its counters on the next line. The last test leaves the bus alone and reads the topics
 * declared in the game's assembly by reflection.
 */
using System.Reflection;
using Zavrin.Common;

namespace Zavrin.Game.Tests.Core;

public class EventManagerTests
{
    private static string NewName() => "test-" + Guid.NewGuid().ToString("N");

    private sealed class Counter
    {
        public readonly List<int> Seen = [];

        public void OnNumber(int number) => Seen.Add(number);
    }

    [Fact]
    public void Delivers_from_a_snapshot_taken_when_the_notification_starts()
    {
        var bus = EventManager.Instance;
        var topic = new Topic<int>(NewName());
        var late = new Counter();
        var removed = new Counter();
        var selfRemoving = 0;
        // Declared before it is assigned so that the lambda can name itself; by the time the bus
        // runs the lambda, the variable is set.
        EventManager.CallBackObserver<int>? self = null;
        self = _ =>
        {
            selfRemoving++;
            bus.RemoveEvent(topic, self!);
            bus.RemoveEvent(topic, removed.OnNumber);
            bus.AddEvent(topic, late.OnNumber);
        };
        bus.AddEvent(topic, self);
        bus.AddEvent(topic, removed.OnNumber);

        bus.Notify(topic, 1);
        // The removed observer loses its registration before its turn and still hears 1, while the
        // late one, added in the same pass, hears nothing.
        Assert.Equal((1, "1", ""), (selfRemoving, string.Join(",", removed.Seen), string.Join(",", late.Seen)));

        bus.Notify(topic, 2);
        // Now the changes show: the first two observers are gone, so their results stand still,
        // and only the late one hears 2.
        Assert.Equal((1, "1", "2"), (selfRemoving, string.Join(",", removed.Seen), string.Join(",", late.Seen)));
    }

    [Fact]
    public void Each_observer_gets_the_payload_typed_once_and_a_fresh_delegate_of_the_same_method_removes_it()
    {
        var bus = EventManager.Instance;
        var topic = new Topic<int>(NewName());
        var counter = new Counter();
        bus.AddEvent(topic, counter.OnNumber);
        // Registering an equal delegate again must change nothing; a second entry would make Seen
        // 7, 7 below.
        bus.AddEvent(topic, counter.OnNumber);
        (string Placeholder, string ServerId)? pair = null;
        var pairs = new Topic<(string Placeholder, string ServerId)>(NewName());
        bus.AddEvent(pairs, p => pair = p);

        bus.Notify(topic, 7);
        bus.Notify(pairs, ("tmp-1", "srv-1"));
        Assert.Equal([7], counter.Seen);
        Assert.Equal(("tmp-1", "srv-1"), pair);

        // This conversion makes a new delegate object. Removal still finds the registered one
        // because delegates are equal when target and method are.
        bus.RemoveEvent(topic, counter.OnNumber);
        bus.Notify(topic, 8);
        Assert.Equal([7], counter.Seen);
        Assert.False(bus.HasObservers(new Topic(topic.Name)));
    }

    [Fact]
    public void A_table_of_mixed_topics_is_added_and_removed_whole()
    {
        var bus = EventManager.Instance;
        var plain = new Topic(NewName());
        var names = new Topic<string>(NewName());
        var heard = new List<string>();
        // A TopicObserver ties a topic to its handler whatever the payload type, so one array can
        // hold both kinds.
        TopicObserver[] table = [plain.Observer(() => heard.Add("plain")), names.Observer(heard.Add)];
        foreach (var observer in table)
            bus.AddEvent(observer);

        bus.Notify(plain);
        bus.Notify(names, "Na");
        foreach (var observer in table)
            bus.RemoveEvent(observer);
        bus.Notify(plain);
        bus.Notify(names, "Bo");

        Assert.Equal(["plain", "Na"], heard);
        Assert.False(bus.HasObservers(plain));
    }

    [Fact]
    public void A_throwing_observer_stops_the_notification_and_reaches_the_caller_but_stays_registered()
    {
        var bus = EventManager.Instance;
        var topic = new Topic(NewName());
        var calls = 0;
        // The first observer throws for as long as this captured flag is true.
        var throwOnce = true;
        bus.AddEvent(topic, () =>
        {
            calls++;
            if (throwOnce)
                throw new InvalidOperationException("observer failed");
        });
        bus.AddEvent(topic, () => calls++);

        var error = Assert.Throws<InvalidOperationException>(() => bus.Notify(topic));
        Assert.Equal("observer failed", error.Message);
        Assert.Equal(1, calls);

        throwOnce = false;
        bus.Notify(topic);
        // One call from the failed pass plus two from this one: neither observer lost its
        // registration.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Topic_texts_are_unique_across_the_game_and_the_renamed_ones_keep_their_wire_text()
    {
        // A topic object held by two fields counts once, so an alias is not mistaken for two
        // topics sharing a text.
        var topics = typeof(EventManager).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(Topic) || f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(Topic<>))
            .Select(f => f.GetValue(null)!)
            .Distinct(ReferenceEqualityComparer.Instance)
            .Select(t => t.ToString()!)
            .ToList();

        // Keeps the uniqueness check from passing on an empty or short list if the reflection
        // filter stops matching.
        Assert.True(topics.Count > 280, $"{topics.Count} topics");
        Assert.Equal(topics.Count, topics.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal("ON_DONE_GET_LOGIN", EventName.HANDLE_CONNECT_TCP.Name);
        Assert.Equal("SET STATUS REMOTE CONFIG", ShellEvents.HANDLE_CONFIG_TCP.Name);
        Assert.Equal("ON_PLAYER_MOVE", EventName.ON_PLAYER_MOVE_TO_NPC.Name);
        Assert.Equal("DefineTarget", EventNameNet.DefineInputTarget.Name);
    }
}
