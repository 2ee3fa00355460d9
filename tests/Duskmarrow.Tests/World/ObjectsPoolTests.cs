/*
 * Exercises the object pool's contract and the life of a pooled coin. Copies leave a named pool's
 * unusedList through Get and come back through Free, by a timer, or after a coin has lain on the
 * street. The tests compare that list with the objects' active state, and also cover an empty
 * pool, an unknown name and an object the pool does not own. The coin tests add the payment, which
 * must happen once and be saved.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class ObjectsPoolTests
{
    [Fact]
    public void A_pool_run_dry_grows_and_the_new_copy_joins_the_free_list_when_freed()
    {
        var f = new ObjectsFixture();
        var pool = f.game.registry._objPool;
        var broken = pool.objectPoolList["effect_broken"];
        int made = broken.maxAmount;
        // A precondition: the pool must have finished making its copies, or taking maxAmount of
        // them would not be a plain drain of the list.
        Assert.Equal(made, broken.unusedList.Count);
        var taken = Enumerable.Range(0, made).Select(_ => pool.Get("effect_broken")!).ToList();
        Assert.Empty(broken.unusedList);
        Assert.All(taken, t => Assert.True(t.activeSelf));

        var extra = pool.Get("effect_broken");
        Assert.NotNull(extra);
        Assert.DoesNotContain(extra, taken);
        Assert.Same(broken.folder.transform, extra!.transform.parent);

        pool.Free(extra);
        Assert.False(extra.activeSelf);
        // The other copies are still out, so the freed one is alone in the list and the next Get
        // has to return it.
        Assert.Equal(new[] { extra }, broken.unusedList);
        Assert.Same(extra, pool.Get("effect_broken"));
    }

    [Fact]
    public void A_timed_effect_goes_back_to_its_pool_by_itself()
    {
        var f = new ObjectsFixture();
        var pool = f.game.registry._objPool.objectPoolList["effect_broken"];
        int free = pool.unusedList.Count;
        var fx = f.game.registry._objPool.Get("effect_broken")!;
        Assert.Equal(free - 1, pool.unusedList.Count);
        // Nothing calls Free here; running the clock is what brings the effect back.
        f.game.Seconds(1.5);
        Assert.False(fx.activeSelf);
        Assert.Equal(free, pool.unusedList.Count);
    }

    [Fact]
    public void Unknown_names_spawn_nothing_and_foreign_objects_are_left_alone()
    {
        var f = new ObjectsFixture();
        var pool = f.game.registry._objPool;
        Assert.Null(pool.Get("no_such_effect"));
        Assert.Contains(f.game.log.lines, l => l == "[ObjectPoolManager] Can't Find ObjectPool! - no_such_effect");
        var stray = new GameObject("stray");
        // The object belongs to no pool, so Free logs a line and leaves it active.
        pool.Free(stray);
        Assert.True(stray.activeSelf);
        Assert.Contains(f.game.log.lines, l => l.StartsWith("[ObjectPoolManager] Cant't Find Free ObjectPool! - "));
    }

    [Fact]
    public void A_coin_pays_two_gold_once_however_often_it_touches_the_man()
    {
        var f = new ObjectsFixture();
        var coin = f.game.registry._objPool.Get("field_coin_00")!.GetComponent<effect_field_coin_script>()!;
        var man = f.game.registry._player.GetComponent<BoxCollider2D>()!;
        var touch = new Collision2D { collider = man, otherCollider = coin.object_coin_col! };
        long gold = f.world.gold;
        coin.OnCollisionEnter2D(touch);
        // The second touch must add nothing: from 100 gold the total ends at 102, not 104.
        coin.OnCollisionEnter2D(touch);
        Assert.Equal(gold + effect_field_coin_script.Pay, f.world.gold);
        Assert.True(coin.object_coin_col!.isTrigger);
        // The literal 2 pins the value of Pay, and reading the stored key shows that the pay was
        // saved as well as added.
        Assert.Equal(gold + 2, SecurityPlayerPrefs.GetLong("PlayerGold", 0));
    }

    [Fact]
    public void A_coin_thrown_from_a_break_lands_on_the_street_and_returns_to_the_pool()
    {
        var f = new ObjectsFixture();
        var pool = f.game.registry._objPool.objectPoolList["field_coin_00"];
        var coin = f.game.registry._objPool.Get("field_coin_00")!;
        f.game.Seconds(1);
        // Checked early, while the coin is still out, because its position says nothing about the
        // fall once it is back in the pool.
        Assert.True(coin.transform.position.Y > -0.5f, "the coin fell through the street");
        f.game.Seconds(4);
        Assert.False(coin.activeSelf);
        Assert.Contains(coin, pool.unusedList);
    }
}
