/*
 * Tests hitting and breaking street objects: damage, drops, coins, experience, the drink button,
 * safes and the reset. ObjectsFixture supplies a running game with a chosen attack, Place puts
 * down an object with its hit points and its pairs of item and maximum count, and Hit strikes it
 * once. Goods are counted through the inventory, so tests that break an object repeatedly must
 * empty it between rounds. Where the damage roll matters, the object's draw is fixed by the test.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class ObjectsBreakingTests
{
    private const int Junk = 3;
    private const int Material = 12;

    /// <summary>
    /// Draws 0 and 4 are critical, 5 and 29 are not. A normal hit is 10, plus 45 in fever and 105
    /// with the boost: 10 + 45 + 105 = 160. A critical is 30, plus 110 and 210: 30 + 110 + 210 =
    /// 350.
    /// </summary>
    [Theory]
    // attack 10 at level 5: the draw decides normal or critical, fever and the boost add their flat parts
    [InlineData(5, false, false, 10f)]
    [InlineData(4, false, false, 30f)]
    [InlineData(0, false, false, 30f)]
    [InlineData(29, true, false, 55f)]
    [InlineData(4, true, false, 140f)]
    [InlineData(5, false, true, 115f)]
    [InlineData(4, false, true, 240f)]
    [InlineData(5, true, true, 160f)]
    [InlineData(4, true, true, 350f)]
    public void A_swing_takes_the_damage_of_its_draw_and_the_running_bonuses(int draw, bool fever, bool boost, float damage)
    {
        var f = new ObjectsFixture(attack: 10f, level: 5);
        f.world.fever_onoff = fever;
        f.stats.atk_plus_onoff = boost ? 1 : 0;
        // A thousand points outlast the largest hit of 350, so the object still stands and its bar
        // can be read.
        var o = f.Place<FixedJunk>(Junk, 1000f, Material, 1);
        o.draw = draw;
        f.Hit(o);
        Assert.Equal(1000f - damage, o.hp);
        Assert.Equal((1000f - damage) / 1000f, o.hp_bar!.transform.localScale.X, 3);
    }

    /// <summary>
    /// Two hits of 50 take 100 to exactly 0, which breaks it, while 101 is left standing with 1.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 0f)]
    [InlineData(101f, true, 1f)]
    public void It_breaks_when_its_points_reach_exactly_zero(float maxHp, bool standing, float left)
    {
        var f = new ObjectsFixture(attack: 50f);
        var o = f.Place<FixedJunk>(Junk, maxHp, Material, 1);
        float exp = f.stats.player_exp;
        f.Hit(o);
        Assert.True(o.gameObject.activeSelf);
        f.Hit(o);
        Assert.Equal(left, o.hp);
        Assert.Equal(standing, o.gameObject.activeSelf);
        Assert.Equal(standing ? 0 : 1, f.Count(Material));
        // Accepts either sign of progress, because gaining a level may leave the points no higher
        // than before.
        if (!standing) Assert.True(f.stats.player_exp > exp || f.stats.player_level > 1);
    }

    [Fact]
    public void The_drink_button_is_offered_once_a_hundred_points_are_gone_and_never_again()
    {
        var f = new ObjectsFixture(attack: 60f);
        var o = f.Place<FixedJunk>(Junk, 1000f, Material, 1);
        // The first hit takes 60 in all, short of a hundred. The second makes it 120 and sets the
        // flag.
        f.Hit(o);
        Assert.Equal(0, f.world.IsShowDrinkBtn);
        f.Hit(o);
        Assert.Equal(1, f.world.IsShowDrinkBtn);
        Assert.Equal(1, f.game.prefs.GetInt("showdrink", 0));
        // The 7 is a marker. If the third hit stored the flag again, the marker would be
        // overwritten.
        f.game.prefs.SetInt("showdrink", 7);
        f.Hit(o);
        Assert.Equal(7, f.game.prefs.GetInt("showdrink", 0));
    }

    [Fact]
    public void Losing_a_hundred_points_reveals_the_drink_button_a_moment_later()
    {
        var f = new ObjectsFixture(attack: 60f);
        var o = f.Place<FixedJunk>(Junk, 1000f, Material, 1);
        // Hidden first, so that its later appearance can only come from the hits. It must still be
        // hidden right after them and show once the delay has passed.
        f.world.drinkbtn!.SetActive(false);
        f.Hit(o);
        f.Hit(o);
        Assert.False(f.world.drinkbtn.activeSelf);
        f.game.Seconds(Tutorial_script.DrinkRevealDelay + 0.2);
        Assert.True(f.world.drinkbtn.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_carts_capacity_nothing_drops_but_experience_and_coins_still_come(bool full)
    {
        var f = new ObjectsFixture(attack: 500f);
        var o = f.Place<FixedJunk>(Junk, 10f, Material, 3, Material + 1, 2);
        float capacity = f.tables.cart_arr[f.world.use_cart].weight;
        // Exactly at capacity counts as full, while a tenth below still lets both kinds of goods
        // drop.
        f.world.player_weight = full ? capacity : capacity - 0.1f;
        float exp = f.stats.player_exp;
        int level = f.stats.player_level;
        // Cleared so that any weight message found later comes from this hit.
        f.world.effect_text.text = "";
        f.Hit(o);
        Assert.False(o.gameObject.activeSelf);
        Assert.InRange(f.ActiveCoins(), 8, 15);
        Assert.True(f.stats.player_exp > exp || f.stats.player_level > level);
        string weightText = f.game.host.platform.localization.Get("effect_weight");
        if (full)
        {
            Assert.Equal(0, f.Count(Material) + f.Count(Material + 1));
            Assert.Equal(weightText, f.world.effect_text.text);
        }
        else
        {
            Assert.InRange(f.Count(Material), 1, 3);
            Assert.InRange(f.Count(Material + 1), 1, 2);
            // Two kinds of goods dropped, so the first two pickup panels show and the other three
            // stay hidden.
            Assert.Equal(new[] { true, true, false, false, false }, f.world.itemget_object.Select(p => p.activeSelf));
            Assert.NotEqual(weightText, f.world.effect_text.text);
        }
    }

    /// <summary>
    /// With a maximum of 4, junk gives 1 to 4 and a monster 1 to 3. A monster with a maximum of 1
    /// still gives 1, not nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 4, new[] { 1, 2, 3, 4 })]
    [InlineData(true, 4, new[] { 1, 2, 3 })]
    [InlineData(true, 1, new[] { 1 })]
    public void Drop_counts_run_to_the_pairs_maximum_for_junk_and_stop_short_of_it_for_monsters(bool monster, int max, int[] counts)
    {
        var f = new ObjectsFixture(attack: 500f);
        const int Beast = 43;
        BreakableObject o = monster ? f.Place<FixedMonster>(Beast, 10f, Material, max) : f.Place<FixedJunk>(Junk, 10f, Material, max);
        var seen = new HashSet<int>();
        // Counts are random, so many breaks are needed to see them all. If four counts are equally
        // likely, the chance of missing one in 80 breaks is about 4 × 0.75^80, under one in a
        // billion.
        for (int i = 0; i < 80; i++)
        {
            // Emptying the slots and the weight makes Count show this break alone, and keeps the
            // cart from filling up and stopping the drops.
            foreach (var s in f.goods.inven_arr) { s.stats = 0; s.item_num = 0; }
            f.world.player_weight = 0;
            // Switching the broken object back on makes it ready to be broken again.
            o.gameObject.SetActive(true);
            f.Hit(o);
            Assert.False(o.gameObject.activeSelf);
            seen.Add(f.Count(Material));
        }
        // The set is sorted before comparing, so a missing count and an extra one both fail.
        Assert.Equal(counts, seen.Order());
    }

    [Fact]
    public void The_fever_monster_breaks_without_drops_or_a_weight_message_even_when_the_cart_is_full()
    {
        var f = new ObjectsFixture(attack: 500f);
        var o = f.Place<FixedMonster>(object_mob_script.FeverMonster, 10f, Material, 3);
        // Far beyond any load that would normally bring up the weight message, so an empty text
        // shows that this monster skips it.
        f.world.player_weight = 1e6f;
        f.world.effect_text.text = "";
        int before = f.game.registry._quest.quest_arr[16].achievement_ing;
        f.Hit(o);
        Assert.False(o.gameObject.activeSelf);
        Assert.Equal(0, f.Count(Material));
        Assert.Equal("", f.world.effect_text.text);
        // Breaking it still counts exactly once towards quest 16.
        Assert.Equal(before + 1, f.game.registry._quest.quest_arr[16].achievement_ing);
    }

    [Fact]
    public void A_safes_first_hit_offers_its_video_and_breaking_it_pays_gold_or_diamonds_but_no_scrap()
    {
        var f = new ObjectsFixture(attack: 500f);
        var o = f.Place<FixedJunk>(object_script.Safe, 10f);
        o.safe_num = 3;
        long gold = f.world.gold;
        int dia = f.world.dia;
        // One hit of 500 against 10 points is both the first hit and the breaking one, so the
        // video offer and the payout are checked together.
        f.Hit(o);
        Assert.Equal(3, f.world.safe_broke);
        Assert.True(f.world.ui_arr[29].activeSelf);
        Assert.False(o.gameObject.activeSelf);
        // The payout is one or the other: 50 to 999,999 gold with diamonds unchanged, or exactly 2
        // diamonds with gold unchanged.
        bool paidGold = f.world.gold - gold >= 50 && f.world.gold - gold <= 999_999 && f.world.dia == dia;
        bool paidDia = f.world.gold == gold && f.world.dia - dia == 2;
        Assert.True(paidGold ^ paidDia);
        Assert.All(f.goods.inven_arr, s => Assert.Equal(0, s.stats));
    }

    [Fact]
    public void The_day_reset_heals_a_damaged_object()
    {
        var f = new ObjectsFixture(attack: 10f);
        var o = f.Place<FixedJunk>(Junk, 100f, Material, 1);
        f.Hit(o);
        Assert.Equal(1, o.first_attack);
        // Switching the object off and on stands for the reset: enabling it must clear
        // first_attack, refill the bar and hide its frame.
        o.gameObject.SetActive(false);
        o.gameObject.SetActive(true);
        Assert.Equal(0, o.first_attack);
        Assert.Equal(1f, o.hp_bar!.transform.localScale.X);
        Assert.False(o.hp_frame!.activeSelf);
    }
}
