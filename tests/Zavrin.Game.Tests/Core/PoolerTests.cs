/*
 * Checks how Pooler hands out, takes back and destroys items, together with its helpers: the keyed
 * PoolDictionary, the timed AutoReturnToPooler and the static set-data and reset calls. Row is the
 * pooled component and records what the pool does to it. Items in use are listed in ExternalPool,
 * and both idle and used ones stay children of _parent, so tests compare those two collections.
 * Where destruction is expected, a host step runs before the result is inspected.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Core;

public class PoolerTests : GameTest
{
    /// <summary>
    /// Counts resets and keeps the last data it was given, so tests can see which pool calls
    /// reached it. The Pooler property is filled in by the pool when the item is made.
    /// </summary>
    public sealed class Row : Behaviour, IResetComponent, ISetDatable, IItemPool<Row>
    {
        public int Resets;
        public object? Data;

        public Pooler<Row>? Pooler { get; set; }

        public void ResetToDefault() => Resets++;

        public void SetData(object?[] args) => Data = args[0];
    }

    private readonly Transform _parent;

    public PoolerTests()
    {
        // The template name has to match itemPrefab in NewPooler. xUnit builds a new instance for
        // each test, so this registration and the parent are fresh every time.
        Host.Runtime.Templates.Register("Row", go => go.AddComponent<Row>());
        _parent = new GameObject("list").Transform;
    }

    private Pooler<Row> NewPooler(int maxPoolSize = 10) => new() { itemPrefab = "Row", parent = _parent, maxPoolSize = maxPoolSize };

    [Fact]
    public void Get_makes_an_active_named_item_under_the_parent_that_knows_its_pool()
    {
        var pooler = NewPooler();

        var row = pooler.Get();

        Assert.Same(_parent, row.Transform.Parent);
        Assert.Matches(@"^Pool_Row_\d{5}$", row.GameObject.Name);
        Assert.True(row.GameObject.ActiveSelf);
        Assert.Same(pooler, row.Pooler);
        Assert.Equal([row], pooler.ExternalPool);
        Assert.Equal(1, row.Resets);
    }

    [Fact]
    public void A_returned_item_is_handed_out_again_and_reset()
    {
        var pooler = NewPooler();
        var first = pooler.Get();
        pooler.Release(first);

        Assert.False(first.GameObject.ActiveSelf);
        var again = pooler.Get();

        Assert.Same(first, again);
        // The first Get brought the count to 1, so one trip through the pool adds a single reset.
        Assert.Equal(2, again.Resets);
        Assert.Single(_parent.Children);
    }

    [Fact]
    public void ReturnAll_keeps_at_most_the_maximum_and_destroys_the_rest()
    {
        var pooler = NewPooler();
        // Twelve items against a maximum of ten leave two to be destroyed, and the ten survivors
        // stay as inactive children.
        for (var i = 0; i < 12; i++)
            pooler.Get();

        pooler.ReturnAll();
        Host.Step();

        Assert.Empty(pooler.ExternalPool);
        Assert.Equal(10, _parent.Children.Count);
        Assert.All(_parent.Children, child => Assert.False(child.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_double_return_fails_and_changes_nothing()
    {
        var pooler = NewPooler();
        var row = pooler.Get();
        pooler.Release(row);

        Assert.Throws<InvalidOperationException>(() => pooler.Release(row));
        // The refused second return leaves the row in the pool, still available to Get.
        Assert.Same(row, pooler.Get());
    }

    [Fact]
    public void An_item_destroyed_while_handed_out_leaves_the_lists_and_is_never_handed_out()
    {
        var pooler = NewPooler();
        var doomed = pooler.Get();
        var kept = pooler.Get();
        EngineObject.DestroyImmediate(doomed.GameObject);

        // Releasing a destroyed item does not throw; it only drops the item from the list in use.
        pooler.Release(doomed);
        Assert.Equal([kept], pooler.ExternalPool);

        pooler.ReturnAll();
        var next = pooler.Get();
        Assert.Same(kept, next);
        // The only idle item was taken by the Get before, so this one has to make a new item
        // rather than bring back the destroyed one.
        Assert.True(pooler.Get().IsAlive());
    }

    [Fact]
    public void ReleaseLast_and_Clear_leave_the_items_in_use_alone()
    {
        var pooler = NewPooler();
        // With nothing handed out this does nothing and must not throw.
        pooler.ReleaseLast();
        var a = pooler.Get();
        var b = pooler.Get();
        var c = pooler.Get();

        pooler.ReleaseLast();
        Assert.Equal([a, b], pooler.ExternalPool);
        Assert.False(c.GameObject.ActiveSelf);

        // Clear destroys idle items only. Here that is c, which ReleaseLast has just put back.
        pooler.Clear();
        Host.Step();
        Assert.True(c.GameObject.IsDestroyed);
        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        Assert.Equal([a, b], pooler.ExternalPool);
    }

    [Fact]
    public void LoadDataAsScroller_returns_everything_then_fills_in_data_order_at_the_end()
    {
        var pooler = NewPooler();
        for (var i = 0; i < 5; i++)
            pooler.Get();
        // A child that does not belong to the pool shows that filled rows move behind foreign
        // siblings: the last three children must be the rows, in data order.
        var other = new GameObject("other", _parent);

        pooler.LoadDataAsScroller(["a", "b", "c"], Pooler<Row>.OnInitItemBySetData);

        Assert.Equal(["a", "b", "c"], pooler.ExternalPool.Select(row => row.Data));
        var order = _parent.Children.Select(child => child.GameObject).ToList();
        Assert.Equal(pooler.ExternalPool.Select(row => row.GameObject), order.TakeLast(3));
        Assert.Contains(other, order);
    }

    [Fact]
    public void A_keyed_pool_hands_out_one_item_per_key()
    {
        var keyed = new PoolDictionary<Row> { pooler = NewPooler() };
        var got = new List<Row>();
        var released = new List<Row>();
        keyed.OnGetItem = got.Add;
        keyed.OnReleaseItem = released.Add;

        var first = keyed.Get("player-1");
        // The same key returns the item already in use, yet OnGetItem runs again, so got holds it
        // twice.
        var second = keyed.Get("player-1");
        // An unknown key is ignored and does not call OnReleaseItem.
        keyed.Release("nobody");
        keyed.ReleaseAll();

        Assert.Same(first, second);
        Assert.Equal([first, first], got);
        Assert.Equal([first], released);
        Assert.Empty(keyed.Dictionary);
    }

    [Fact]
    public void Auto_return_restarts_its_wait_and_returns_once()
    {
        var pooler = NewPooler();
        var row = pooler.Get();
        var returned = 0;
        var auto = new AutoReturnToPooler<Row> { ItemPool = row, TimeWaitToReturn = 1f, OnReturnPool = () => returned++ };

        auto.StartWait();
        Host.StepSeconds(0.5);
        // 1.4 s after the first start but only 0.9 s after this one, nothing has been returned.
        // The next 0.2 s brings the second wait to 1.1 s, past its 1 s limit.
        auto.StartWait();
        Host.StepSeconds(0.9);
        Assert.Equal(0, returned);
        Host.StepSeconds(0.2);

        Assert.Equal(1, returned);
        Assert.Empty(pooler.ExternalPool);
    }

    [Fact]
    public void Set_data_goes_to_a_sibling_but_reset_only_to_the_component_itself()
    {
        var go = new GameObject("cell");
        var plain = go.AddComponent<Plain>();
        var row = go.AddComponent<Row>();

        // The call is made on a component that takes no data, so the data goes to the Row on the
        // same object. The reset below does not look further than the component it is given.
        ISetDatable.TrySetData(plain, ["x"]);
        IResetComponent.TryResetComponent(plain);

        Assert.Equal("x", row.Data);
        Assert.Equal(0, row.Resets);
    }

    /// <summary>
    /// Implements neither the data nor the reset interface.
    /// </summary>
    public sealed class Plain : Behaviour
    {
    }
}
