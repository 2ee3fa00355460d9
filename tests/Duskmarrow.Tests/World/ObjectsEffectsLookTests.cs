/*
 * Checks what the player sees and gains when things are struck, dropped or picked up. Each test
 * builds its own ObjectsFixture, then either calls a collision handler directly or takes an effect
 * from the object pool, and lets the game run for a set time where the result needs it. It then
 * reads world counters, sprites, positions or fade values. Expected pay is taken from the live
 * machine tables, so the tests follow the data except where a number is written out.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class ObjectsEffectsLookTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_working_machine_pays_its_output_on_a_blow(int machine)
    {
        var f = new ObjectsFixture();
        var w = f.world;
        var (name, num) = ObjectsBuilder.WorkingMachines[machine];
        var struck = GameObject.FindAny(name)!.GetComponent<object_machine>()!;
        Assert.Equal(machine, num);
        Assert.Equal(num, struck.machine_num);
        Assert.NotNull(struck.GetComponent<Collider2D>());
        // Machines 0 and 1 get different levels, so a payout that read the other machine's level
        // would pick the wrong table slot: num[3] for gold, num[2] for drugs.
        w.machine_level[0] = 3;
        w.machine_level[1] = 2;
        long gold = w.gold;
        int drug = w.drug;
        float generator = w.generator = 100;

        struck.OnTriggerEnter2D(f.swing);

        var yields = f.tables.machine_arr;
        // All three counters are checked in each case, so a machine that also paid into another's
        // counter fails. Machine 2 adds a flat 30, taking the generator from 100 to 130.
        Assert.Equal(machine == 0 ? gold + yields[0].num[3] : gold, w.gold);
        Assert.Equal(machine == 1 ? drug + yields[1].num[2] : drug, w.drug);
        Assert.Equal(machine == 2 ? generator + 30 : generator, w.generator, 3);
    }

    [Fact]
    public void The_drop_row_fades_from_sight_while_the_pop_ups_stay_shown_and_a_new_break_brings_it_back_under_the_panels()
    {
        var f = new ObjectsFixture(attack: 500f);
        var row = f.world.itemget_object[0].transform.parent!;
        var look = row.gameObject.GetComponent<CanvasGroup>()!;
        // Siblings draw in index order, so the lower index puts the row beneath the panels.
        Assert.True(row.GetSiblingIndex() < f.world.SubUI.GetSiblingIndex(), "the row draws over the panels");

        f.Hit(f.Place<FixedJunk>(3, 10f, 12, 3));
        f.game.Frames(1);
        Assert.Equal(1f, look.alpha);
        // The extra 0.2 seconds carries the clock past the end of the fade, so alpha has reached
        // exactly 0.
        f.game.Seconds(DropPopupFade.Hold + DropPopupFade.FadeTime + 0.2);
        Assert.Equal(0f, look.alpha);
        // The fade works on the row's CanvasGroup alone. The pop-up stays active, so activeSelf
        // does not tell whether it can be seen.
        Assert.True(f.world.itemget_object[0].activeSelf);

        f.Hit(f.Place<FixedJunk>(3, 10f, 12, 3));
        f.game.Frames(1);
        Assert.Equal(1f, look.alpha);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_coin_comes_to_rest_with_its_picture_on_the_walking_line(int drawsBefore)
    {
        var f = new ObjectsFixture();
        // Each case throws the coin on a different path.
        for (int i = 0; i < drawsBefore; i++) f.stats.randomfloat(0, 1);
        var coin = f.game.registry._objPool.Get("field_coin_00")!;
        var man = f.game.registry._player.transform;
        // Moves the man out of the coin's way, since a touch would start the pick-up and hide the
        // picture.
        man.position += new Vector3(4, 0, 0);
        // Long enough for the coin to settle, yet short of its return to the pool, which the next
        // check confirms.
        f.game.Seconds(3);
        Assert.True(coin.activeSelf);
        Assert.InRange(coin.transform.position.Y, ObjectsBuilder.StreetY - 0.005f, ObjectsBuilder.StreetY + 0.005f);
    }

    [Fact]
    public void A_picked_up_coin_vanishes_and_shows_again_when_the_pool_hands_it_out_next()
    {
        var f = new ObjectsFixture();
        var pool = f.game.registry._objPool;
        var coin = pool.Get("field_coin_00")!;
        var picture = coin.GetComponent<SpriteRenderer>()!;
        var man = f.game.registry._player.GetComponent<BoxCollider2D>()!;
        coin.GetComponent<effect_field_coin_script>()!.OnCollisionEnter2D(
            new Collision2D { collider = man, otherCollider = coin.GetComponent<CircleCollider2D>()! });
        f.game.Seconds(1);
        Assert.False(picture.enabled);
        pool.Free(coin);
        // Draws copies until the same coin comes round again, because the pool need not hand out
        // the one freed last. A null would also end the loop.
        while (pool.Get("field_coin_00") is { } next && next != coin) { }
        Assert.True(picture.enabled);
        Assert.Equal("coin", picture.sprite?.name);
    }

    [Theory]
    [InlineData(5, "005")]
    [InlineData(1234, "1234")]
    [InlineData(2500000, "2500000")]
    public void The_gold_number_shows_one_digit_object_per_character(int output, string shown)
    {
        var f = new ObjectsFixture();
        // Must come before Get: the digits are read straight afterwards with no frame run between.
        f.tables.machine_arr[0].num[f.world.machine_level[0]] = output;
        var fx = f.game.registry._objPool.Get("gold_effect")!.GetComponent<destroy_gold_effect>()!;
        var lit = fx.num.Where(d => d.activeSelf).ToList();
        // Compares sprite names in list order, so 5 must light exactly digit_0, digit_0, digit_5,
        // padded to three places.
        Assert.Equal(shown.Select(c => $"digit_{c}"), lit.Select(d => d.GetComponent<SpriteRenderer>()!.sprite!.name));
        // The row reads left to right.
        Assert.Equal(lit.OrderBy(d => d.transform.localPosition.X), lit);
    }
}
