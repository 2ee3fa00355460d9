/*
 * Checks the junk shop's three sales (one stack, everything, only the unneeded) against a bag that
 * each test fills itself. EmptyInventory clears the bag of a ready game, Put places known stacks,
 * and the test compares gold, slots and quest counters from before and after the sale. A slot's
 * stats is 1 when occupied and 0 when empty, and the pay is the value of the goods times a
 * multiplier that follows player_level. LastSuccess is read after the sale, because it advances
 * the game by the frame in which the effect plays.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Economy;

public class ShopsJunkTests
{
    /// <summary>The feedback effect plays on the next frame; this runs it and reads what played.</summary>
    private static string? LastSuccess(HeadlessGame g)
    {
        g.Frames(1);
        return g.world.effect_object_arr[5].GetComponent<FeedbackEffect>()!.lastPlayed;
    }

    private static HeadlessGame EmptyInventory()
    {
        var game = Games.Ready();
        // Only the bag is cleared; the pocket keeps whatever the ready game holds, so a test that
        // depends on a pocket slot sets it itself.
        foreach (var slot in game.registry._inven_stats.inven_arr) { slot.stats = 0; slot.item = 0; slot.item_num = 0; }
        return game;
    }

    private static void Put(HeadlessGame g, int index, int material, int count)
    {
        var slot = g.registry._inven_stats.inven_arr[index];
        slot.stats = 1; slot.item = material; slot.item_num = count;
    }

    /// <summary>
    /// Ten pieces at 7 are worth 70, so the rows fix the multiplier at 1 for levels 1 to 3, at 2
    /// for levels 4 and 5, and at 5 for level 10, where 70 * 5 = 350.
    /// </summary>
    [Theory]
    [InlineData(1, 70)]
    [InlineData(2, 70)]
    [InlineData(3, 70)]
    [InlineData(4, 140)]
    [InlineData(5, 140)]
    [InlineData(10, 350)]
    public void A_stack_sells_at_its_price_times_the_level_multiplier(int level, long paid)
    {
        var game = EmptyInventory();
        var w = game.world;
        var s = game.registry._store_stats;
        // Setting the price here keeps the expected pay independent of the game's own table.
        game.registry._all_stats.source_arr[3].sell_price = 7;
        game.registry._player_stats.player_level = level;
        Put(game, 4, 3, 10);
        s.target_num_inven = 4;
        long gold = w.gold;
        int quest = game.registry._quest.quest_arr[27].achievement_ing;

        s.sell_junkshop();

        Assert.Equal(gold + paid, w.gold);
        Assert.Equal((0, 0), (game.registry._inven_stats.inven_arr[4].stats, game.registry._inven_stats.inven_arr[4].item_num));
        Assert.Equal(quest + 1, game.registry._quest.quest_arr[27].achievement_ing);
        Assert.Equal("success", LastSuccess(game));
    }

    [Theory]
    [InlineData(5)]   // an empty inventory slot
    [InlineData(33)]  // a pocket slot: the junk shop buys no shop items
    public void Selling_nothing_pays_nothing_but_still_counts_the_visit(int selection)
    {
        var game = EmptyInventory();
        var w = game.world;
        var s = game.registry._store_stats;
        // Selections from 30 on point into the pocket, so 33 is pocket slot 3. It has to be
        // occupied, or the second row would only repeat the empty-slot case.
        game.registry._inven_stats.pocket_arr[3].stats = 1;
        s.target_num_inven = selection;
        long gold = w.gold;
        int quest = game.registry._quest.quest_arr[27].achievement_ing;
        s.sell_junkshop();
        Assert.Equal(gold, w.gold);
        Assert.Equal(1, game.registry._inven_stats.pocket_arr[3].stats);
        Assert.Equal(quest + 1, game.registry._quest.quest_arr[27].achievement_ing);
        Assert.Null(LastSuccess(game));
    }

    [Fact]
    public void Selling_everything_pays_the_whole_value_and_counts_the_collecting_quests()
    {
        var game = EmptyInventory();
        var w = game.world;
        var t = game.registry._all_stats;
        var q = game.registry._quest.quest_arr;
        // Level 4 has multiplier 2, hence the value * 2 expected below.
        game.registry._player_stats.player_level = 4;
        Put(game, 0, 9, 6);
        Put(game, 7, 44, 2);
        Put(game, 12, 3, 5);
        int value = t.source_arr[9].sell_price * 6 + t.source_arr[44].sell_price * 2 + t.source_arr[3].sell_price * 5;
        int q11 = q[11].achievement_ing, q15 = q[15].achievement_ing;
        long gold = w.gold;

        game.registry._store_stats.sellall_junkshop();

        Assert.Equal(gold + value * 2, w.gold);
        Assert.All(game.registry._inven_stats.inven_arr, slot => Assert.Equal(0, slot.stats));
        // These quests count pieces, not stacks: the 6 of material 9 move quest 11 and the 2 of
        // material 44 move quest 15, while material 3 adds to neither.
        Assert.Equal((q11 + 6, q15 + 2), (q[11].achievement_ing, q[15].achievement_ing));
        // The emptied bag is worth 0, but the level's multiplier stays in the text.
        Assert.StartsWith("0 x 2", w.text_price_junkshop!.text);
    }

    [Fact]
    public void Selling_worthless_scrap_empties_the_bag_without_pay_or_fanfare()
    {
        var game = EmptyInventory();
        var w = game.world;
        // With every price at 0 a full bag is worth nothing, which separates the emptying of the
        // slots from the pay and the effect.
        foreach (var source in game.registry._all_stats.source_arr) source.sell_price = 0;
        Put(game, 0, 3, 5);
        Put(game, 1, 8, 2);
        long gold = w.gold;
        game.registry._store_stats.sellall_junkshop();
        Assert.Equal(gold, w.gold);
        Assert.All(game.registry._inven_stats.inven_arr, slot => Assert.Equal(0, slot.stats));
        Assert.Null(LastSuccess(game));
    }

    [Fact]
    public void Selling_the_unneeded_keeps_highlighted_stacks_and_materials_47_and_48()
    {
        var game = EmptyInventory();
        var w = game.world;
        var t = game.registry._all_stats;
        // Multiplier 1, so the spare stack pays its plain price times 5.
        game.registry._player_stats.player_level = 1;
        int needed = t.machine_upgrade_arr[w.machine_level[0]].item0;
        var wanted = new HashSet<int>();
        // Gathers both materials that each machine's upgrade asks for at its current level.
        foreach (int level in w.machine_level) { wanted.Add(t.machine_upgrade_arr[level].item0); wanted.Add(t.machine_upgrade_arr[level].item1); }
        // The search stays below 47 because 47 and 48 are kept whether a machine wants them or
        // not. A price above 0 is needed for the gold check to notice the sale.
        int spare = Enumerable.Range(0, 47).First(m => !wanted.Contains(m) && t.source_arr[m].sell_price > 0);
        Put(game, 0, needed, 4);
        Put(game, 1, 47, 3);
        Put(game, 2, 48, 2);
        Put(game, 3, spare, 5);
        w.check_inven();
        long gold = w.gold;

        game.registry._store_stats.sellunUseful_junkshop();

        var slots = game.registry._inven_stats.inven_arr;
        Assert.Equal(new[] { (needed, 4), (47, 3), (48, 2) }, slots.Take(3).Select(s => (s.item, s.item_num)));
        Assert.Equal(0, slots[3].stats);
        Assert.Equal(gold + t.source_arr[spare].sell_price * 5, w.gold);
    }

    [Fact]
    public void A_sale_completes_the_selling_step_of_the_tutorial()
    {
        var game = EmptyInventory();
        // The tutorial step is reached through a static instance, not through this game, so the
        // finally block returns it to 0 even when an assertion fails. Otherwise later tests could
        // start inside step 6.
        singletone.Instance.On_tutorial = 6;
        try
        {
            Put(game, 0, 3, 1);
            game.registry._store_stats.sellall_junkshop();
            Assert.Equal(1, game.registry._tuto.tutorial_arr[6].tuto_completed);
        }
        finally { singletone.Instance.On_tutorial = 0; }
    }
}
