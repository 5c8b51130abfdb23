/*
 * Pins down the exact behaviour of the small data containers the game code builds on: when their
 * callbacks fire, in what order, and which item wins when keys clash. Most tests collect the
 * callbacks in a list and compare it whole, so an extra, missing or misplaced call fails them.
 * Several expectations look surprising but are what callers get, so a change to one changes the
 * contract of its container.
 */
using System.Numerics;
using System.Text.Json;
using Commons.Scripts.Utilities;
using Zavrin.Common;

namespace Zavrin.Game.Tests.Core;

public class ContainerTests
{
    /// <summary>
    /// The key is Type alone, so two records that differ only in Name clash.
    /// </summary>
    private sealed record Npc(int Type, string Name) : IItemCRUD
    {
        public object GetKey() => Type;
    }

    /// <summary>
    /// Fills the inherited items list, which stands for the authored content that Data is filled
    /// from.
    /// </summary>
    private sealed class NpcTable : CRUDSO<Npc>
    {
        public NpcTable(params Npc[] authored) => items.AddRange(authored);
    }

    /// <summary>
    /// Setting an equal value raises nothing. A silent set raises nothing either, and
    /// RaiseCurrentValue passes the current value as both old and new, hence (9, 9).
    /// </summary>
    [Fact]
    public void DataEvent_notifies_only_real_changes_and_always_stores()
    {
        var number = new DataEvent<long> { Value = 5 };
        var calls = new List<(long, long)>();
        number.OnValueChange += (a, b) => calls.Add((a, b));
        number.Value = 5;
        number.Value = 6;
        number.SetValueWithoutNotifyEvent(9);
        number.RaiseCurrentValue();
        Assert.Equal([(5L, 6L), (9L, 9L)], calls);

        var position = new DataEvent<Vector3>();
        var moved = 0;
        position.OnValueChange += (_, _) => moved++;
        // The smallest float above zero still counts as a move: the comparison has no tolerance.
        position.Value = new Vector3(0, 0, float.Epsilon);
        Assert.Equal(1, moved);

        var record = new DataEvent<string?>();
        var seen = new List<(string?, string?)>();
        record.OnValueChange += (a, b) => seen.Add((a, b));
        record.Value = null;
        record.Value = "a";
        // A separate string object with the same text, to show that values are compared by content
        // and not by reference.
        var equalCopy = new string("a".ToCharArray());
        record.Value = equalCopy;
        record.Value = null;
        Assert.Equal([(null, "a"), ("a", null)], seen);
    }

    [Fact]
    public void Global_ListEvent_raises_after_each_operation_except_when_a_conditional_one_changes_nothing()
    {
        var list = new global::ListEvent<int>();
        var raised = 0;
        list.OnValueChange = () => raised++;

        list.Remove(1);
        Assert.False(list.RemoveIfContain(1));
        list.Clear();
        list.AddRange([]);
        list.Add(1);
        list.Add(1);
        Assert.False(list.AddIfNotContain(1));

        // The five are Remove of a missing item, Clear of an empty list, AddRange of nothing and
        // the two Adds. The two conditional calls that return false add none.
        Assert.Equal(5, raised);
        Assert.Equal([1, 1], list.Items);
    }

    /// <summary>
    /// Unlike the global ListEvent, this one calls back even when a conditional operation returns
    /// false: "remove x" and the second "add a" are both reported. OnEmpty follows OnChange
    /// whenever a removal call ends with an empty list, so removing "a" while "b" remains does not
    /// raise it.
    /// </summary>
    [Fact]
    public void Zavrin_ListEvent_calls_its_callbacks_on_every_call_in_order()
    {
        var list = new Zavrin.ListEvent<string>();
        var calls = new List<string>();
        list.OnAddElement = e => calls.Add("add " + e);
        list.OnRemoveElement = e => calls.Add("remove " + e);
        list.OnChange = () => calls.Add("change");
        list.OnEmpty = () => calls.Add("empty");

        Assert.False(list.RemoveIfContain("x"));
        Assert.True(list.AddIfNotContain("a"));
        Assert.False(list.AddIfNotContain("a"));
        Assert.True(list.AddIfNotContain("b"));
        Assert.True(list.RemoveIfContain("a"));
        Assert.True(list.RemoveIfContain("b"));

        Assert.Equal(["remove x", "change", "empty", "add a", "change", "add a", "change", "add b", "change",
            "remove a", "change", "remove b", "change", "empty"], calls);
    }

    [Fact]
    public void OptionalValue_maps_and_compares_by_presence_first()
    {
        var mapped = 0;
        var absent = OptionalValue<int>.WithoutValue().Map(v => { mapped++; return v.ToString(System.Globalization.CultureInfo.InvariantCulture); });

        // Map on an absent value gives an absent result and never runs the function, as the
        // untouched counter shows.
        Assert.False(absent.isPresent);
        Assert.Equal(0, mapped);
        // Setting only value leaves isPresent false, so both are absent and equal although 3 and 4
        // differ.
        Assert.Equal(new OptionalValue<int> { value = 3 }, new OptionalValue<int> { value = 4 });
        Assert.NotEqual(OptionalValue<int>.WithValue(3), OptionalValue<int>.WithoutValue());
        // A bare 3 is not equal to an optional holding 3.
        Assert.False(OptionalValue<int>.WithValue(3).Equals(3));
        Assert.Equal("4", OptionalValue<int>.WithValue(2).Map(v => (v * 2).ToString(System.Globalization.CultureInfo.InvariantCulture)).value);
        Assert.Equal(0, OptionalValue<string>.WithoutValue().GetHashCode());
    }

    /// <summary>
    /// The first authored item of key 1 wins and "B" is dropped. A refused Create or Delete returns
    /// false and raises no event.
    /// </summary>
    [Fact]
    public void CRUDSO_keeps_the_first_item_of_a_key_and_refills_when_emptied()
    {
        var a = new Npc(1, "A");
        var table = new NpcTable(a, new Npc(1, "B"), new Npc(2, "C"));
        var events = new List<string>();
        table.OnAddElementEvent = n => events.Add("add " + n.Name);
        table.OnDeleteElementEvent = n => events.Add("delete " + n.Name);
        table.OnChangeEvent = () => events.Add("change");

        Assert.Same(a, table.Data[1]);
        Assert.False(table.Create(new Npc(2, "D")));
        Assert.True(table.Delete(1));
        Assert.True(table.Delete(2));
        Assert.False(table.Delete(2));
        // Both items are gone by now and the repeated Delete did not bring them back; reading Data
        // does, with A and C again, and without add events.
        Assert.Equal(2, table.Data.Count);

        Assert.Equal(["delete A", "change", "delete C", "change"], events);
    }

    /// <summary>
    /// The authored items are taken only while the table is empty. Create puts key 5 in first, so
    /// the later read of Data finds a filled table and leaves "A" out.
    /// </summary>
    [Fact]
    public void CRUDSO_created_into_before_its_first_read_never_takes_the_authored_items()
    {
        var table = new NpcTable(new Npc(1, "A"));

        Assert.True(table.Create(new Npc(5, "E")));

        Assert.Equal([5], table.Data.Keys);
    }

    [Fact]
    public void SerializableDictionary_round_trips_and_keeps_pairs_and_lookup_in_step()
    {
        var dict = new SerializableDictionary<int, string>();
        dict.Add(1, "a");
        dict.Add(2, "b");
        Assert.Throws<ArgumentException>(() => dict.Add(1, "x"));
        // The quiet counterpart of Add: the taken key neither throws nor overwrites, so Get(1)
        // below still gives "a".
        dict.AddIfNotContains(1, "x");

        var loaded = JsonSerializer.Deserialize<SerializableDictionary<int, string>>(JsonSerializer.Serialize(dict))!;
        Assert.Equal("a", loaded.Get(1));
        Assert.True(loaded.Remove(1));
        Assert.False(loaded.ContainsKey(1));
        Assert.Equal([(2, "b")], loaded.GenerateSerializableArray().Select(p => (p.Key, p.Value)));

        loaded.ClearDictionary();
        Assert.False(loaded.ContainsKey(2));
        // ClearDictionary empties only the lookup; the pair list, which is what gets serialized,
        // still holds key 2.
        Assert.Equal("""{"_pairs":[{"_key":2,"_value":"b"}]}""", JsonSerializer.Serialize(loaded));
        // Set adds pair by pair and does not roll back: key 3 is already in when key 2, taken
        // since the start of the test, throws.
        Assert.Throws<ArgumentException>(() => dict.Set(new Dictionary<int, string> { [3] = "c", [2] = "x" }));
        Assert.True(dict.ContainsKey(3));
    }

    /// <summary>
    /// Calling InitIfNeed first leaves an empty lookup although a pair was loaded, whereas Get
    /// straight after loading, as in the round trip above, does find its pair.
    /// </summary>
    [Fact]
    public void SerializableDictionary_InitIfNeed_does_not_build_from_stored_pairs()
    {
        var loaded = JsonSerializer.Deserialize<SerializableDictionary<int, string>>("""{"_pairs":[{"_key":1,"_value":"a"}]}""")!;

        loaded.InitIfNeed();

        Assert.Equal(0, loaded.Count);
    }

    /// <summary>
    /// Get clears every entry, the matching ones included, before it applies the first match; the
    /// second Tuesday is never applied. A key without an entry returns ValueDefault, and the get
    /// callback is not called for it.
    /// </summary>
    [Fact]
    public void DictionaryEnum_calls_unget_for_all_then_get_for_the_first_match()
    {
        var dict = new DictionaryEnum<DayOfWeek, string>
        {
            ValueDefault = "none",
            Data = [new() { Key = DayOfWeek.Monday, Value = "A" }, new() { Key = DayOfWeek.Tuesday, Value = "B" }, new() { Key = DayOfWeek.Tuesday, Value = "B2" }],
        };
        var calls = new List<string>();
        dict.SetUnGet(v => calls.Add("un " + v));
        dict.SetGet(v => calls.Add("get " + v));

        Assert.Equal("B", dict.Get(DayOfWeek.Tuesday));
        Assert.Equal(["un A", "un B", "un B2", "get B"], calls);
        calls.Clear();
        Assert.Equal("none", dict.Get(DayOfWeek.Sunday));
        Assert.Equal(["un A", "un B", "un B2"], calls);
    }

    private sealed class NameEvent : TypedEvent<string?>;

    private sealed class NameVariable : BaseVariableCreateInstance<string?, NameEvent>;

    [Fact]
    public void Variable_event_runs_before_the_value_is_stored_and_only_on_change()
    {
        var variable = new NameVariable();
        // InitEvent must come before the first listener.
        Assert.Throws<InvalidOperationException>(() => variable.AddListener(_ => { }));
        variable.InitEvent();
        var seen = new List<(string?, string?)>();
        // Reads the variable from inside its own listener: the pair holds the value still stored
        // and the one about to be, so (null, "a") shows that the event comes first.
        variable.AddListener(v => seen.Add((variable.Value, v)));

        variable.Value = null;
        variable.Value = "a";
        variable.Value = "a";
        variable.Value = null;

        Assert.Equal([(null, "a"), ("a", null)], seen);
    }

    private sealed record Plot(string Id, int Size) : IDataDictionaryItem
    {
        public object GetKey() => Id;
    }

    /// <summary>
    /// The first item holds both against a duplicate in the same Map call and against a later call,
    /// which adds to the dictionary and does not replace it.
    /// </summary>
    [Fact]
    public void DataDictionary_keeps_the_first_item_of_a_key()
    {
        var plots = new DataDictionary<Plot>();
        var first = new Plot("p1", 1);
        plots.Map([first, new Plot("p1", 2)]);
        plots.Map([new Plot("p1", 3)]);

        Assert.True(plots.TryGetValue("p1", out var found));
        Assert.Same(first, found);
        Assert.False(plots.TryGetValue("p2", out var missing));
        Assert.Null(missing);
    }
}
