/*
 * Exercises the shop's trade buttons on store_stats against a headless game and checks the
 * resulting balances, slots, quest count and message. Each test gets its game from Games.Still,
 * writes gold, diamonds, drugs and slots straight into the live world and registry, then calls a
 * button method as a click would. Refused trades are compared through Snapshot, taken before and
 * after the click, while accepted trades are checked against exact amounts. The food boy test also
 * runs day_reset, because the number of sales left is tied to the day.
 */
namespace Duskmarrow.Tests.Activities;

public class TradeTests
{
    private static string Text(HeadlessGame g, string key) => g.host.platform.localization.Get(key);

    /// <summary>
    /// Joins the slots into strings so that the snapshot keeps the values of that moment; holding
    /// the lists themselves would show later changes on both sides of the comparison. Item counts
    /// are recorded for the bag only, since the pocket part consists of stats and item.
    /// </summary>
    private static (long, int, int, string, string, int) Snapshot(HeadlessGame g) =>
        (g.world.gold, g.world.dia, g.world.drug,
         string.Join(",", g.registry._inven_stats.inven_arr.Select(s => $"{s.stats}:{s.item}:{s.item_num}")),
         string.Join(",", g.registry._inven_stats.pocket_arr.Select(s => $"{s.stats}:{s.item}")),
         g.registry._quest.quest_arr[store_stats.TradeQuest].achievement_ing);

    /// <summary>
    /// Each row pairs a situation with a localization key, not with the shown text. The situation
    /// string is matched again in the test's switch and in its set-up conditions, so a new row
    /// needs its own arm there; an unmatched name lands in the last arm, btn_npc_buyfeiji.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "trade0 short of gold", "effect_money" },
        { "trade1 without diamonds", "effect_diamond" },
        { "trade2 short of drugs", "effect_medicines" },
        { "trade3 without the stew", "effect_item" },
        { "trade3 in fever", "_new_zhengzai" },
        { "trade4 without the chip", "effect_item" },
        { "exchange with 4 diamonds", "effect_diamond" },
        { "food with the boy gone", "effect_boygone" },
        { "goldtodia with 90 000 gold and nobody there", "effect_coins" },
        { "buysavedrug with a full bag", "effect_cartfull" },
        { "buyfeiji without the ingot", "effect_item" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_trade_shows_its_message_and_changes_nothing(string situation, string message)
    {
        var game = Games.Still();
        var w = game.world;
        var s = game.registry._store_stats;
        var bag = game.registry._inven_stats.inven_arr;
        // Gold sits one below the 500000 that the paying test spends on trade0. These are starting
        // values, and some situations override them further down.
        w.gold = 499999; w.dia = 0; w.drug = 499;
        // Only picks the action; nothing runs until act() is called, so the set-up below still
        // takes effect. Two arms send the figure away inside the action, after the first snapshot,
        // which is harmless to the comparison because Snapshot does not record who is present.
        Action act = situation switch
        {
            "trade0 short of gold" => s.btn_npc_trade0,
            "trade1 without diamonds" => s.btn_npc_trade1,
            "trade2 short of drugs" => s.btn_npc_trade2,
            "trade3 without the stew" => s.btn_npc_trade3,
            "trade3 in fever" => s.btn_npc_trade3,
            "trade4 without the chip" => s.btn_npc_trade4,
            "exchange with 4 diamonds" => s.btn_npc_exchange_1,
            "food with the boy gone" => () => { w.SetBuyFoodBoyState(false); s.btn_npc_purchasefood(); },
            "goldtodia with 90 000 gold and nobody there" => () => { w.SetCoinsNpcState(false); s.btn_npc_goldtodia(); },
            "buysavedrug with a full bag" => s.btn_npc_buysavedrug,
            _ => s.btn_npc_buyfeiji,
        };
        if (situation == "trade3 in fever") w.start_fever(false);
        if (situation == "exchange with 4 diamonds") w.dia = 4;
        if (situation.StartsWith("goldtodia")) w.gold = 90000;
        // Occupies every bag slot and raises the diamonds from 0 to 3, so that the full bag is the
        // reason the expected message gives.
        if (situation.StartsWith("buysavedrug")) { w.dia = 3; foreach (var b in bag) { b.stats = 1; b.item = 2; b.item_num = 1; } }
        if (situation == "trade3 in fever") { game.registry._inven_stats.pocket_arr[0].stats = 1; game.registry._inven_stats.pocket_arr[0].item = 9; }
        var before = Snapshot(game);
        act();
        Assert.Equal(Text(game, message), w.effect_text.text);
        Assert.Equal(before, Snapshot(game));
    }

    [Fact]
    public void Trades_pay_their_goods_and_count_the_trade_quest()
    {
        var game = Games.Still();
        var w = game.world;
        var s = game.registry._store_stats;
        // Read before any trade so that the later check counts only the trades made here.
        int quest = game.registry._quest.quest_arr[store_stats.TradeQuest].achievement_ing;
        w.gold = 500000; w.drug = 0;
        s.btn_npc_trade0();
        Assert.Equal((0L, 1000), (w.gold, w.drug));
        w.dia = 1;
        s.btn_npc_trade1();
        Assert.Equal((50000L, 0), (w.gold, w.dia));
        // One count for trade0 and one for trade1, hence plus 2.
        Assert.Equal(quest + 2, game.registry._quest.quest_arr[store_stats.TradeQuest].achievement_ing);
        var pocket = game.registry._inven_stats.pocket_arr;
        pocket[0].stats = 1; pocket[0].item = store_stats.FeverFood;
        s.btn_npc_trade3();
        Assert.True(w.IsInFever && w.fever_onoff);
        // Stats back at 0 means the slot was emptied, so the food was used up by the trade that
        // started the fever.
        Assert.Equal(0, pocket[0].stats);
    }

    [Fact]
    public void The_food_boy_leaves_on_the_fifth_sale_and_serves_again_after_the_day_reset()
    {
        var game = Games.Still();
        var w = game.world;
        var s = game.registry._store_stats;
        var pocket = game.registry._inven_stats.pocket_arr;
        // Fills six slots although only five sales are allowed: one food is left for the sixth
        // attempt, so its refusal comes from the missing boy and not from an empty pocket.
        void Stock() { for (int i = 0; i < 6; i++) { pocket[i].stats = 1; pocket[i].item = store_stats.SoldFood; } }
        w.day = 1;
        w.day_reset();
        Assert.True(w.npc_buy_food_boy!.activeSelf);
        Stock();
        long gold = w.gold;
        for (int i = 0; i < 5; i++) s.btn_npc_purchasefood();
        // Five sales at 10000 gold each.
        Assert.Equal(gold + 50000, w.gold);
        Assert.False(w.npc_buy_food_boy.activeSelf);
        s.btn_npc_purchasefood();
        Assert.Equal(Text(game, "effect_boygone"), w.effect_text.text);
        Assert.Equal(gold + 50000, w.gold);

        // The reset brings the boy back and restores his sales; the pocket is stocked again
        // because only one food was left.
        w.day_reset();
        Assert.True(w.npc_buy_food_boy.activeSelf, $"day {w.day}");
        Stock();
        s.btn_npc_purchasefood();
        Assert.Equal(gold + 60000, w.gold);
        // Five sales a day less the one just made leaves 4.
        Assert.Equal(4, store_stats.DealsLeft(w.npc_buy_food_boy, s.sell_food_time));
    }
}
