/*
 * Checks what each kind of purchase charges, where the item lands and what gets logged. Tests
 * start from ReadyWithEmptyPocket, pick goods with a click_target method, set the balance and call
 * the matching buy method on store_stats. Results are read from the world's balances, the pocket
 * slots and the log lines. The pub drink and the cookie stand are the exceptions, as neither fills
 * a pocket slot.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Economy;

public class ShopsBuyingTests
{
    /// <summary>The feedback effect plays on the next frame; this runs it and reads what played.</summary>
    private static string? LastSuccess(HeadlessGame g)
    {
        g.Frames(1);
        return g.world.effect_object_arr[5].GetComponent<FeedbackEffect>()!.lastPlayed;
    }

    private static HeadlessGame ReadyWithEmptyPocket()
    {
        var game = Games.Ready();
        foreach (var p in game.registry._inven_stats.pocket_arr) { p.stats = 0; p.item = 0; }
        // With this at 0 only the first ten pocket slots, 0 to 9, can be filled, which the test of
        // locked slots depends on.
        game.world.buy_pocket_sheet_data = 0;
        return game;
    }

    [Fact]
    public void Exactly_the_price_buys_into_the_lowest_free_slot_and_leaves_no_gold()
    {
        var game = ReadyWithEmptyPocket();
        var w = game.world;
        var s = game.registry._store_stats;
        var pocket = game.registry._inven_stats.pocket_arr;
        // Slot 0 is taken beforehand, so the lowest free slot is 1, and the slots after it must
        // stay empty.
        pocket[0].stats = 1; pocket[0].item = 3;
        s.click_target_store(2);
        var item = game.registry._all_stats.item_arr[s.list_store_arr[2].item_num];
        w.gold = item.buy_price;

        s.buy_store_item();

        Assert.Equal(0, w.gold);
        Assert.Equal((1, s.list_store_arr[2].item_num), (pocket[1].stats, pocket[1].item));
        Assert.All(pocket.Skip(2), p => Assert.Equal(0, p.stats));
        Assert.Equal("success", LastSuccess(game));
        Assert.Contains(game.log.lines, l => l.StartsWith("[Analytics] PurchaseInStore", StringComparison.Ordinal) && l.Contains($"price={item.buy_price}"));
        // The price label still shows the selected item's price after the purchase.
        Assert.Equal(Currency.currency(item.buy_price), s.text_price_store!.text);
    }

    [Fact]
    public void The_last_unlocked_slot_is_used_while_locked_slots_stay_out_of_reach()
    {
        var game = ReadyWithEmptyPocket();
        var w = game.world;
        var s = game.registry._store_stats;
        var pocket = game.registry._inven_stats.pocket_arr;
        // Slots 0 to 8 are filled, so the first purchase takes slot 9. The second finds only
        // locked slots: gold stays the same and slot 10 stays empty, although there is gold to
        // spare.
        for (int i = 0; i < 9; i++) pocket[i].stats = 1;
        w.gold = 1_000_000;
        s.buy_stall_item();
        Assert.Equal(1, pocket[9].stats);
        long left = w.gold;
        s.buy_stall_item();
        Assert.Equal(left, w.gold);
        Assert.Equal(0, pocket[10].stats);
        Assert.Contains(game.log.lines, l => l.StartsWith("[Analytics] ParchaceWeapon", StringComparison.Ordinal));
    }

    [Fact]
    public void The_magic_store_takes_diamonds_and_reports_nothing()
    {
        var game = ReadyWithEmptyPocket();
        var w = game.world;
        var s = game.registry._store_stats;
        s.click_target_magicstore(1);
        int price = game.registry._all_stats.item_arr[s.list_magicstore_arr[1].item_num].buy_price;
        // Five diamonds more than the price, so the remainder of 5 shows that exactly the price
        // was taken, while gold must not move.
        w.dia = price + 5;
        long gold = w.gold;
        s.buy_magicstore_item();
        Assert.Equal((5, gold), (w.dia, w.gold));
        Assert.Equal(s.list_magicstore_arr[1].item_num, game.registry._inven_stats.pocket_arr[0].item);
        // Analytics lines containing "start" are let through, since they do not concern the
        // purchase.
        Assert.DoesNotContain(game.log.lines, l => l.StartsWith("[Analytics]", StringComparison.Ordinal) && !l.Contains("start"));
    }

    [Fact]
    public void A_gift_places_the_stall_item_for_free()
    {
        var game = ReadyWithEmptyPocket();
        var w = game.world;
        var s = game.registry._store_stats;
        long gold = w.gold; int dia = w.dia;
        // Passing an index makes it a gift: entry 9 of the stall list goes into the first free
        // slot and neither currency changes.
        s.buy_stall_item(9);
        Assert.Equal((gold, dia), (w.gold, w.dia));
        Assert.Equal((1, s.list_stall_arr[9].item_num), (game.registry._inven_stats.pocket_arr[0].stats, game.registry._inven_stats.pocket_arr[0].item));
    }

    [Fact]
    public void The_pub_drink_heals_ten_up_to_the_cap_and_fills_no_slot()
    {
        var game = ReadyWithEmptyPocket();
        var w = game.world;
        var s = game.registry._store_stats;
        int price = game.registry._all_stats.item_arr[store_stats.PubDrinkItem].buy_price;
        w.gold = price * 2;
        w.player_HP = 50;
        s.buy_pub_item();
        Assert.Equal(60, w.player_HP);
        Assert.Equal(price, w.gold);
        // Four points below the cap, a drink of ten would overshoot by six. Health stops at the
        // cap and the full price is still charged.
        w.player_HP = w.MaxHealth() - 4;
        s.buy_pub_item();
        Assert.Equal(w.MaxHealth(), w.player_HP);
        Assert.Equal(0, w.gold);
        Assert.All(game.registry._inven_stats.pocket_arr, p => Assert.Equal(0, p.stats));
    }

    [Fact]
    public void The_cookie_stand_opens_the_game_without_charging()
    {
        var game = ReadyWithEmptyPocket();
        var w = game.world;
        var s = game.registry._store_stats;
        s.click_target_cookie(0);
        // Gold equals the cookie price exactly, so any charge on opening would show up in the
        // final check.
        w.gold = game.registry._all_stats.cookie_price_arr[0];
        w.time_stats = 2;
        s.buy_cookie();
        Assert.True(w.ui_arr[0].activeSelf);
        Assert.Equal(game.registry._all_stats.cookie_price_arr[0], w.gold);
    }
}
