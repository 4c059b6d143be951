// The pool's filling, growth, take-back and return rules, and what each misuse logs.
using Engine.Core;
using Engine.Resources;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Pool;

/// <summary>
/// Checks how a pool fills, hands out, takes back and destroys copies of a template. The
/// constructor registers a coin whose listeners write spawned and returned lines to _events, and
/// the tests read that list beside the pool's idle count, its active objects and the logged errors.
/// Copies move from idle to active through GetPooledObject and back through ReturnToPool.
/// Destroying objects takes effect at a step, so those tests step before they assert.
/// </summary>
public sealed class PoolTests : IDisposable
{
    private readonly FrameworkHost _world = new();
    private readonly Template _coin;
    private readonly List<string> _events = [];

    public PoolTests()
    {
        _world.Host.Templates.Register("Pooled/Coin", root =>
        {
            var pooled = root.AddComponent<PooledObject>();
            // The name is read when the event fires and not when the copy is built, so the lines
            // show the numbered name that the pool gave it.
            pooled.EventOnSpawnedFromPool.AddListener(() => _events.Add("spawned " + root.Name));
            pooled.EventOnBeforeReturnPool.AddListener(() => _events.Add("returned " + root.Name));
        });
        _coin = _world.Host.Templates.Load("Pooled/Coin")!;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Filling_makes_hidden_numbered_copies_under_a_pool_named_after_the_template()
    {
        // The arguments are fill on creation, may expand, initial size, template and maximum idle
        // size, where 0 sets no maximum. Filling raises no spawned event.
        var pool = Halvex.Pool.CreatePool(true, true, 3, _coin, 0);

        Assert.Equal("Pool_Coin", pool.SceneObject.Name);
        Assert.Equal(["Coin_0", "Coin_1", "Coin_2"], pool.SceneObject.Children.Select(static child => child.Name));
        Assert.All(pool.SceneObject.Children, static child => Assert.False(child.ActiveSelf));
        Assert.Equal(3, pool.IdleCount);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_pool_not_filled_on_creation_stays_empty_and_a_placed_pool_fills_itself()
    {
        Assert.Equal(0, Halvex.Pool.CreatePool(false, true, 3, _coin, 0).IdleCount);

        var placed = new SceneObject(_world.Host, "Placed");
        // The object stays off until the template and the flag are set, because the pool fills
        // itself when it is switched on. The 5 is its default size.
        placed.SetActive(false);
        var pool = placed.AddComponent<Halvex.Pool>();
        pool.ObjectToPool = _coin;
        pool.InitializeOnCreate = true;
        placed.SetActive(true);

        Assert.Equal(5, pool.IdleCount);
    }

    [Fact]
    public void Idle_copies_are_handed_out_oldest_first_then_an_expanding_pool_grows()
    {
        var pool = Halvex.Pool.CreatePool(true, true, 2, _coin, 0);

        // Two copies come from the idle ones, and the other two are made on demand with the
        // numbering carried on.
        var names = Enumerable.Range(0, 4).Select(_ => pool.GetPooledObject()!.SceneObject.Name).ToList();

        Assert.Equal(["Coin_0", "Coin_1", "Coin_2", "Coin_3"], names);
        Assert.Equal(["spawned Coin_0", "spawned Coin_1", "spawned Coin_2", "spawned Coin_3"], _events);
        Assert.All(pool.ActiveObjects, static pooled => Assert.True(pooled.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_full_non_expanding_pool_takes_back_its_oldest_active_copy()
    {
        var pool = Halvex.Pool.CreatePool(true, false, 2, _coin, 0);
        var first = pool.GetPooledObject()!;
        var second = pool.GetPooledObject()!;

        // With nothing idle and no growth allowed, the copy that has been out longest is reused
        // and moves to the end of the active list. It gets a new spawned event but no returned
        // one, so its holder is not told through that event.
        var third = pool.GetPooledObject();
        Assert.Same(first, third);
        Assert.Equal([second, first], pool.ActiveObjects);

        var fourth = pool.GetPooledObject();
        Assert.Same(second, fourth);
        Assert.Equal([first, second], pool.ActiveObjects);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(4, _events.Count(static line => line.StartsWith("spawned", StringComparison.Ordinal)));
        Assert.DoesNotContain(_events, static line => line.StartsWith("returned", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_non_expanding_pool_with_nothing_out_logs_and_gives_nothing()
    {
        // The pool was not filled, so there is neither an idle copy nor an active one to take
        // back.
        var pool = Halvex.Pool.CreatePool(false, false, 2, _coin, 0);

        Assert.Null(pool.GetPooledObject());
        Assert.Equal(["Cannot get PooledObject from Pool_Coin"], _world.Errors);
    }

    [Theory]
    [InlineData(true, 3, 3, true)]
    [InlineData(true, 3, 2, false)]
    [InlineData(true, 0, 50, false)]
    [InlineData(false, 3, 3, false)]
    public void A_return_is_destroyed_only_when_an_expanding_pool_already_holds_its_maximum(bool expand, int maxSize, int idleBefore, bool destroyed)
    {
        var pool = Halvex.Pool.CreatePool(false, expand, 0, _coin, maxSize);
        // One copy more than idleBefore is made, and taking it out leaves exactly idleBefore idle
        // at the return. The maximum does not limit filling: 4 copies are made under a maximum of
        // 3, and the fourth is destroyed when it comes back.
        pool.InitPoolSize = idleBefore + 1;
        pool.InitializePool();
        var pooled = pool.GetPooledObject()!;

        pool.ReturnToPool(pooled);
        _world.Step();

        Assert.Equal(destroyed, pooled.SceneObject.IsDestroyed);
        Assert.Equal(destroyed ? idleBefore : idleBefore + 1, pool.IdleCount);
        Assert.Contains("returned " + pooled.SceneObject.Name, _events);
    }

    [Fact]
    public void A_returned_copy_is_hidden_back_under_the_pool_and_comes_out_last()
    {
        var pool = Halvex.Pool.CreatePool(true, true, 2, _coin, 0);
        var coin = pool.GetPooledObject()!;
        // The copy is moved out of the pool's object first, to show that the return puts it back
        // there.
        coin.SceneObject.SetParent(null);

        coin.ReturnToPool();

        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Same(pool.SceneObject, coin.SceneObject.Parent);
        Assert.Empty(pool.ActiveObjects);
        Assert.Equal("Coin_1", pool.GetPooledObject()!.SceneObject.Name);
        Assert.Same(coin, pool.GetPooledObject());
    }

    [Fact]
    public void Returning_to_the_wrong_pool_is_logged_and_stops()
    {
        var mine = Halvex.Pool.CreatePool(true, true, 1, _coin, 0);
        var other = Halvex.Pool.CreatePool(true, true, 1, _coin, 0);
        var coin = mine.GetPooledObject()!;

        // The refused return changes nothing: the copy stays active and remains with its own pool.
        other.ReturnToPool(coin);

        Assert.Equal(["Cannot return Coin_0 to pool, because it's not in this pool"], _world.Errors);
        Assert.Equal([coin], mine.ActiveObjects);
        Assert.True(coin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Returning_a_copy_twice_is_logged_and_it_is_still_handed_out_once()
    {
        var pool = Halvex.Pool.CreatePool(true, true, 1, _coin, 0);
        var coin = pool.GetPooledObject()!;

        pool.ReturnToPool(coin);
        // The second return logs an error and raises the returned event again, but does not queue
        // the copy twice. The next two requests therefore give the coin and then a newly made
        // copy.
        pool.ReturnToPool(coin);

        Assert.Equal(["Something went wrong! Coin_0 isn't in activeObjects"], _world.Errors);
        Assert.Equal(2, _events.Count(static line => line == "returned Coin_0"));
        Assert.Same(coin, pool.GetPooledObject());
        Assert.NotSame(coin, pool.GetPooledObject());
    }

    [Fact]
    public void Return_all_returns_every_active_copy()
    {
        var pool = Halvex.Pool.CreatePool(true, true, 3, _coin, 0);
        for (int i = 0; i < 3; i++)
        {
            pool.GetPooledObject();
        }

        pool.ReturnAllToPool();

        Assert.Empty(pool.ActiveObjects);
        Assert.Equal(3, pool.IdleCount);
        // Copies go back in the order in which they were handed out.
        Assert.Equal(["returned Coin_0", "returned Coin_1", "returned Coin_2"], _events.Where(static line => line.StartsWith("returned", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroyed_copies_leave_the_pool_and_are_never_handed_out()
    {
        var pool = Halvex.Pool.CreatePool(true, true, 2, _coin, 0);
        var active = pool.GetPooledObject()!;
        var idle = pool.SceneObject.Children.Single(child => !child.ActiveSelf);

        active.SceneObject.Destroy();
        idle.Destroy();
        _world.Step();

        Assert.Empty(pool.ActiveObjects);
        var next = pool.GetPooledObject()!;
        Assert.False(next.SceneObject.IsDestroyed);
        // Both copies are gone, so this is a new object that has the name Coin_0 again. A name
        // does not identify one copy over the pool's lifetime.
        Assert.Equal("Coin_0", next.SceneObject.Name);
    }

    [Fact]
    public void The_first_pool_to_claim_a_copy_keeps_it_and_a_copy_without_a_pool_is_destroyed_on_return()
    {
        var mine = Halvex.Pool.CreatePool(true, true, 1, _coin, 0);
        var other = Halvex.Pool.CreatePool(false, true, 0, _coin, 0);
        var coin = mine.GetPooledObject()!;
        // Once a pool is set, a later assignment is ignored without an error.
        coin.Pool = other;
        Assert.Same(mine, coin.Pool);

        var loose = new SceneObject(_world.Host, "Loose").AddComponent<PooledObject>();
        loose.ReturnToPool();
        // Out of the pool's hierarchy, the coin survives when the pool's object is destroyed. Its
        // return then finds no live pool and destroys it, as with the loose object that had none.
        coin.SceneObject.SetParent(null);
        mine.SceneObject.Destroy();
        _world.Step();
        Assert.False(coin.SceneObject.IsDestroyed);
        coin.ReturnToPool();
        _world.Step();

        Assert.True(loose.SceneObject.IsDestroyed);
        Assert.True(coin.SceneObject.IsDestroyed);
    }
}
