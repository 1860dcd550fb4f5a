/*
 * Checks two object pools: one that creates items from a template when none is free, and one
 * limited to the children already under a root. Items go back by being deactivated, with no
 * release call on the pool, and Retrieve activates them again. The growing pool reuses items in
 * the order they were released, and the fixed one returns null once all are taken.
 */
using Delve.Engine.Core;
using Delve.Game.Lifecycle;
using Xunit;

namespace Delve.Game.Tests.Utilities;

public sealed class PoolTests
{
    private sealed class Item : PoolItem { }

    private static readonly Template itemTemplate = new("item", parent =>
    {
        var go = new GameObject("item");
        go.transform.SetParent(parent, false);
        go.AddComponent<Item>();
        return go;
    });

    [Fact]
    public void ObjectsAreNumberedAndAReleasedOneComesBackFirst()
    {
        Scene.Reset();
        var pool = new Pool<Item>("nugget", itemTemplate, null);
        var a = pool.Retrieve();
        var b = pool.Retrieve();
        Assert.Equal(new[] { "nugget-0", "nugget-1" }, new[] { a.gameObject.name, b.gameObject.name });
        // Switching the object off is the release itself; the next Retrieve must return this item
        // instead of making a third, which the size of 2 confirms.
        a.gameObject.SetActive(false);
        Assert.Same(a, pool.Retrieve());
        Assert.True(a.gameObject.activeSelf);
        Assert.Equal(2, pool.size);
    }

    [Fact]
    public void ReleasedItemsComeBackInReleaseOrderExactlyOnce()
    {
        Scene.Reset();
        var pool = new Pool<Item>("p", itemTemplate, null);
        var a = pool.Retrieve();
        var b = pool.Retrieve();
        b.gameObject.SetActive(false);
        a.gameObject.SetActive(false);
        // The object is already inactive, so this must not queue it again. A double entry would
        // hand the same item to two users at once.
        a.gameObject.SetActive(false);
        Assert.Equal(2, pool.queue.Count);
        Assert.Same(b, pool.Retrieve());
        Assert.Same(a, pool.Retrieve());
        // Both released items are out again, so the pool has to build a new one and its size grows
        // from 2 to 3.
        Assert.IsType<Item>(pool.Retrieve());
        Assert.Equal(3, pool.size);
    }

    private sealed class Fixed : PoolItemFixed { }

    [Fact]
    public void FixedPoolHandsOutItsOnlyFreeItemAndNoneWhenEmpty()
    {
        Scene.Reset();
        var root = new GameObject("root");
        for (int i = 0; i < 3; i++)
        {
            var c = new GameObject("f" + i);
            c.transform.SetParent(root.transform, false);
            c.AddComponent<Fixed>();
        }
        // The three children exist before the pool is built on their root, and they are all it can
        // hand out.
        var pool = new PoolFixed<Fixed>(root.transform);
        var taken = new[] { pool.Retrieve()!, pool.Retrieve()! };
        var last = pool.Retrieve()!;
        Assert.Null(pool.Retrieve());
        last.gameObject.SetActive(false);
        Assert.Same(last, pool.Retrieve());
        // The set drops duplicates, so a count of 3 proves that no item was given out twice.
        Assert.Equal(3, new HashSet<Fixed>(taken.Append(last)).Count);
    }
}
