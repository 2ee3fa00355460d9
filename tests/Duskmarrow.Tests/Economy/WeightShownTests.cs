/*
 * Checks that the weight on screen agrees with the goods actually held. Paths names each way goods
 * come or go, with a setup and an act; the theory runs one path in a Weighed world and compares
 * the status text with Expected, which adds up the slots by itself. The final test covers the
 * display: the HUD text, the alarm and the open bag while one stack's weight moves below, above
 * and again below the cart's limit. Both tests write to slots and tables directly, so they call
 * check_weight to bring the text up to date before relying on it.
 */
using System.Globalization;
using Duskmarrow.Engine;
using Duskmarrow.Tests.World;

namespace Duskmarrow.Tests.Economy;

/// <summary>The carried weight on screen: where it shows, and that it follows every change to the bag and the pocket.</summary>
public class WeightShownTests
{
    /// <summary>Every kind of good weighs enough that any one of them coming or going moves the read-out.</summary>
    private static ObjectsFixture Weighed()
    {
        // The high attack lets the single Hit in the broken-object path finish the object, so that
        // it drops its goods.
        var f = new ObjectsFixture(attack: 1000f);
        foreach (var m in f.tables.source_arr) m.weight = 1.5f;
        foreach (var i in f.tables.item_arr) i.weight = 2f;
        // The goods seeded in this class weigh 23 at most (14 pieces at 1.5 and one pocket item at
        // 2), far below 200. That keeps the overweight display, for which Expected has no form,
        // out of the comparison.
        f.tables.cart_arr[f.world.use_cart].weight = 200;
        f.world.gold = 10_000_000;
        f.world.dia = 10_000;
        f.world.ui_clear();
        return f;
    }

    /// <summary>The read-out a player should see for what the slots hold now, worked out from the slots alone.</summary>
    private static string Expected(ObjectsFixture f)
    {
        // A bag slot weighs its material times item_num, while a pocket slot holds a single item
        // and has no count. Two pieces of scrap and one pocket item give 2 * 1.5 + 2, shown as
        // 5.0/200.
        float w = 0;
        foreach (var s in f.goods.inven_arr) if (s.stats == 1) w += f.tables.source_arr[s.item].weight * s.item_num;
        foreach (var p in f.goods.pocket_arr) if (p.stats == 1) w += f.tables.item_arr[p.item].weight;
        // The invariant culture fixes the decimal point, so the expected text is the same on a
        // machine whose locale writes a comma.
        var inv = CultureInfo.InvariantCulture;
        return $"{w.ToString("0.0", inv)}/{f.tables.cart_arr[f.world.use_cart].weight.ToString("0", inv)}";
    }

    private static void Scrap(ObjectsFixture f, int slot, int material, int count)
    {
        var s = f.goods.inven_arr[slot];
        s.stats = 1; s.item = material; s.item_num = count;
    }

    private static void Pocket(ObjectsFixture f, int slot, int item)
    {
        var p = f.goods.pocket_arr[slot];
        p.stats = 1; p.item = item;
    }

    /// <summary>Each way goods enter or leave: a name, what it needs in place, and the press that does it.</summary>
    private static readonly Dictionary<string, (Action<ObjectsFixture> setUp, Action<ObjectsFixture> act)> Paths = new()
    {
        ["buying in the store"] = (_ => { }, f => f.game.registry._store_stats.buy_store_item()),
        ["buying in the second store"] = (_ => { }, f => f.game.registry._store_stats.buy_store2_item()),
        ["buying at the stall"] = (_ => { }, f => f.game.registry._store_stats.buy_stall_item()),
        ["buying in the magic store"] = (_ => { }, f => f.game.registry._store_stats.buy_magicstore_item()),
        ["a gift pack's item"] = (_ => { }, f => f.game.registry._store_stats.buy_stall_item(0)),
        ["a quest's item reward"] = (f =>
        {
            // Puts the quest in the state in which its reward button pays out.
            var q = f.game.registry._quest.quest_arr[21];
            q.stats = 1;
        }, f => f.game.registry._quest.btn_quest_reward(21)),
        ["selling one stack"] = (f => { Scrap(f, 0, 5, 4); f.game.registry._store_stats.target_num_inven = 0; },
            f => f.game.registry._store_stats.sell_junkshop()),
        ["selling everything"] = (f => Scrap(f, 0, 5, 4), f => f.game.registry._store_stats.sellall_junkshop()),
        ["selling the unneeded"] = (f => Scrap(f, 0, 5, 4), f => f.game.registry._store_stats.sellunUseful_junkshop()),
        ["throwing scrap away"] = (f => Scrap(f, 3, 5, 4), f => f.world.drop_inven(3)),
        ["throwing a pocket item away"] = (f => Pocket(f, 2, 17), f => f.world.drop_inven(32)),
        ["using medicine"] = (f =>
        {
            // Pocket slot 0 is selection 30, the number that target_num_inven is given below.
            // Health is lowered so that the medicine has something to restore.
            Pocket(f, 0, 11);
            f.world.player_HP = 10;
            f.game.registry._store_stats.target_num_inven = 30;
        }, f => f.game.registry._store_stats.btn_use_pocket()),
        ["feeding her water"] = (f =>
        {
            Pocket(f, 0, 0);
            f.world.zombie_water = 10;
            f.game.registry._store_stats.target_num_inven = 30;
        }, f => f.game.registry._store_stats.btn_feed_pocket()),
        ["reviving her"] = (f =>
        {
            Scrap(f, 0, 17, 7);
            f.world.zombie_stats[0] = 7;
        }, f => f.game.registry._store_stats.btn_revive_pocket()),
        ["a broken object's drop"] = (_ => { }, f =>
        {
            var o = f.Place<FixedJunk>(3, 1f, 12, 3);
            f.Hit(o);
        }),
        ["losing half the bag outside"] = (f => { for (int i = 0; i < 6; i++) Scrap(f, i, i + 1, 2); }, f => f.world.halfclear_inven()),
    };

    /// <summary>
    /// The theory receives the key alone and looks up the delegates again, because a test runner
    /// can display and serialize a string but not a lambda.
    /// </summary>
    public static TheoryData<string> PathNames => new(Paths.Keys);

    [Theory]
    [MemberData(nameof(PathNames))]
    public void The_shown_weight_follows_every_change_to_the_bag_and_the_pocket(string path)
    {
        var f = Weighed();
        var (setUp, act) = Paths[path];
        // No setUp writes to pocket slot 5 or bag slot 10, so these goods stay beside the path's
        // own and both containers count towards the total.
        Pocket(f, 5, 3);
        Scrap(f, 10, 20, 2);
        setUp(f);
        // Scrap and Pocket bypass the game's own methods, so the text is refreshed by hand here.
        // No such call follows act: the path has to refresh the text itself.
        f.world.check_weight();
        string before = f.world.text_plyer_status[3].text;

        act(f);

        // Guards against an act that moved nothing, in which case the stale text would match and
        // the next assertion would pass without proving anything.
        Assert.NotEqual(before, Expected(f));
        Assert.Equal(Expected(f), f.world.text_plyer_status[3].text);
    }

    [Fact]
    public void The_weight_shows_on_the_HUD_and_in_the_bag_and_the_alarm_shows_when_he_carries_too_much()
    {
        var game = Games.Ready();
        var w = game.world;
        var t = game.registry._all_stats;
        t.cart_arr[w.use_cart].weight = 30;
        // With the pocket emptied, the single piece placed below makes up the whole weight of
        // 12.5.
        foreach (var p in game.registry._inven_stats.pocket_arr) p.stats = 0;
        var s = game.registry._inven_stats.inven_arr[0];
        s.stats = 1; s.item = 3; s.item_num = 1;
        t.source_arr[3].weight = 12.5f;
        w.check_weight();

        var hud = w.text_plyer_status[3];
        Assert.True(hud.gameObject.activeInHierarchy, "the HUD's weight read-out is hidden");
        Assert.Equal("12.5/30", hud.text);
        Assert.False(w.player_status_alarm[3].activeInHierarchy);

        // One above the limit of 30, which should raise the alarm.
        t.source_arr[3].weight = 31f;
        w.check_weight();
        Assert.True(w.player_status_alarm[3].activeInHierarchy, "the overweight alarm is hidden");

        w.ui_enter(14);
        game.Frames(1);
        // The reference is kept, so the last step shows the same open bag following a later
        // check_weight without being reopened.
        var bag = GameObject.Find("bag_weight_text")?.GetComponent<Text>();
        Assert.True(bag != null && bag.gameObject.activeInHierarchy, "the bag shows no weight");
        Assert.Equal("<color=red>31.0</color>/30", bag.text);
        Assert.True(GameObject.Find("bag_weight_alarm")?.activeInHierarchy == true, "the bag does not say he carries too much");

        t.source_arr[3].weight = 2f;
        w.check_weight();
        Assert.Equal("2.0/30", bag.text);
        Assert.Null(GameObject.Find("bag_weight_alarm"));
    }
}
