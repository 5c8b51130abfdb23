/*
 * Exercises ObjectPool through its counts and its callbacks. Each test takes objects with Get,
 * hands them back with Release, and then checks which instances come out again, which were
 * destroyed and what the pool still counts. CountAll covers objects in use as well as kept ones,
 * so it falls only when the pool lets go of an object.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Pooling;

namespace Zavrin.Engine.Tests.Pooling;

public class ObjectPoolTests : EngineTest
{
    private sealed class Item
    {
        public bool Active;
        public bool Destroyed;
    }

    [Fact]
    public void Reuses_released_objects_and_runs_the_callbacks()
    {
        var created = 0;
        var pool = new ObjectPool<Item>(
            () => { created++; return new Item(); },
            onGet: i => i.Active = true,
            onRelease: i => i.Active = false,
            onDestroy: i => i.Destroyed = true);

        var a = pool.Get();
        var b = pool.Get();
        Assert.True(a.Active);
        Assert.Equal((2, 2, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));

        pool.Release(a);
        Assert.False(a.Active);
        Assert.Equal((2, 1, 1), (pool.CountAll, pool.CountActive, pool.CountInactive));
        // The kept object is handed out before a new one is made, so the factory count stays at 2.
        Assert.Same(a, pool.Get());
        Assert.Equal(2, created);

        pool.Release(a);
        pool.Clear();
        Assert.True(a.Destroyed);
        // Clear destroys only what the pool holds. b is still in use, so it survives and stays
        // counted: 2 in all becomes 1.
        Assert.False(b.Destroyed);
        Assert.Equal((1, 1, 0), (pool.CountAll, pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void A_double_return_throws_and_leaves_the_pool_unchanged()
    {
        var released = 0;
        var pool = new ObjectPool<Item>(() => new Item(), onRelease: _ => released++);
        var item = pool.Get();
        pool.Release(item);

        // The refusal has to come before onRelease runs, or released would reach 2.
        Assert.Throws<InvalidOperationException>(() => pool.Release(item));
        Assert.Equal((1, 1), (released, pool.CountInactive));
        Assert.Same(item, pool.Get());
        // Had the second return been stored, this Get would hand the same item to two users.
        Assert.NotSame(item, pool.Get());
    }

    [Fact]
    public void Returns_beyond_the_maximum_are_destroyed()
    {
        var pool = new ObjectPool<Item>(() => new Item(), onDestroy: i => i.Destroyed = true, maxSize: 2);
        var items = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToList();

        items.ForEach(pool.Release);

        // The first two returns fill the pool; the third and fourth find it full and are
        // destroyed, taking CountAll from 4 to 2.
        Assert.Equal(new[] { false, false, true, true }, items.Select(i => i.Destroyed));
        Assert.Equal((2, 2, 0), (pool.CountAll, pool.CountInactive, pool.CountActive));
    }

    [Fact]
    public void Kept_game_objects_destroyed_with_their_scene_are_never_handed_out()
    {
        var pool = new ObjectPool<GameObject>(() => new GameObject("bullet"), onRelease: g => g.SetActive(false), onGet: g => g.SetActive(true));
        var first = pool.Get();
        pool.Release(first);
        // The object dies while the pool still holds it, so Get has to notice that and drop it
        // from the count.
        EngineObject.DestroyImmediate(first);

        var next = pool.Get();

        Assert.NotSame(first, next);
        Assert.True(next.IsAlive() && next.ActiveSelf);
        Assert.Equal((1, 1), (pool.CountAll, pool.CountActive));
    }
}
